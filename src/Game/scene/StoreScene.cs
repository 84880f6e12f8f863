/*
 * Builds the store page in code and hands its parts to the store controller. Page makes the empty,
 * inactive page; Build later fills the one it finds in hub.storeUI, so that reference has to be
 * set first. Build loads the offer tables, creates the tabs, back button and scroll grid, and
 * registers in the pool the template made by CellTemplate, whose size the grid shares through
 * CellSize.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the store: the four tabs, the offers in a scroll view
/// and the pooled offer cell (title, picture, description and a button that shows the price, the
/// ready free reward or its countdown). Positions are canvas pixels under the header.
/// </summary>
public static class StoreScene
{
    /// <summary>
    /// Sizes both the template's rectangle and the grid's cells. Six cells with five 22-pixel gaps
    /// take 6 × 268 + 5 × 22 = 1718 of the grid's 1770 pixels, so little width is left. The offsets
    /// in CellTemplate are fixed numbers and do not follow a change here.
    /// </summary>
    public static readonly Vector2 CellSize = new(268f, 330f);

    /// <summary>The page under the hub, empty until <see cref="Build"/> fills it.</summary>
    public static GameObject Page(GameObject hub) => Fill(hub, "Store", active: false);

    /// <summary>
    /// Has to run once per page: a second call would add another ShopItem entry to the pool and
    /// another set of controls to the page.
    /// </summary>
    public static void Build(World world, UIController hub, StoreController store, UIItemPooller pool)
    {
        pool.data.Add(new UIItemPool { type = UiItemType.ShopItem, prefab = CellTemplate() });
        var data = world.Resources;
        store.packData = TuningData.Load<PackItemData>(data, TuningData.Packs);
        store.currenciesData = TuningData.Load<CurrenciesData>(data, TuningData.Currencies);
        var heroPacks = TuningData.Load<HeroPackData>(data, TuningData.HeroPacks).data;
        // Heroes and shards share one table; isShard puts each pack in exactly one list, in file
        // order, and a kind with no packs gives an empty list rather than null.
        store.heroData = new HeroPackData { data = heroPacks.FindAll(static h => !h.isShard) };
        store.shardData = new HeroPackData { data = heroPacks.FindAll(static h => h.isShard) };
        store.btnSprites = [MenuIcons.TabIdle, MenuIcons.TabSelected];
        store.coinSr = "coin";
        store.gemSr = "gem";

        var page = hub.storeUI;
        store.screen = page;
        store.packBtn = Tab(page, "PackTab", 0, "PACKS");
        store.currenciesBtn = Tab(page, "CurrencyTab", 1, "COINS");
        store.herosBtn = Tab(page, "HeroTab", 2, "HEROES");
        store.shardBtn = Tab(page, "ShardTab", 3, "SHARDS");
        store.backBtn = Button(page, "BackButton", TopLeft, new Vector2(1810, 175), new Vector2(160, 70), Blue, "HOME", 30f);

        var list = Panel(page, "List", TopLeft, new Vector2(960, 610), new Vector2(1800, 740), PanelColor, 30f).GameObject;
        store.content = ScrollGrid(list, new Vector2(1770, 720), CellSize, new Vector2(22f, 18f), 6, new UiPadding(12f, 18f, 12f, 18f));
        page.AddComponent(new ScreenRelay { shown = store.OnScreenShown });
    }

    static UiButton Tab(GameObject page, string name, int at, string caption)
    {
        // Steps of 250 against a width of 235 leave 15 pixels between neighbours: x is 250, 500,
        // 750 and 1000 for the four tabs.
        var obj = Node(page, name, TopLeft, new Vector2(250 + 250 * at, 175), new Vector2(235, 70));
        var image = obj.AddComponent<UiImage>();
        image.Icon = MenuIcons.TabIdle;
        image.PreserveAspect = false;
        var button = obj.AddComponent<UiButton>();
        obj.AddComponent<ButtonVfx>();
        Label(obj, "Label", Center, Vector2.Zero, new Vector2(225, 60), caption, 32f, bold: true);
        return button;
    }

    static GameObject CellTemplate()
    {
        var t = GameObject.CreateTemplate("ShopItem");
        t.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, CellSize);
        Panel(t, Raised, 26f, 3f);
        var cell = t.AddComponent<ShopItemUI>();
        cell.title = Label(t, "Title", Top, new Vector2(0, 32), new Vector2(256, 40), "", 26f, Gold, bold: true);
        var glow = Picture(t, "Glow", Top, new Vector2(0, 128), new Vector2(160, 160), MenuIcons.Shine);
        glow.Color = Color.White with { A = 0.35f };
        cell.icon = Picture(t, "Icon", Top, new Vector2(0, 128), new Vector2(126, 126), null);
        cell.description = Label(t, "Description", Top, new Vector2(0, 228), new Vector2(256, 56), "", 19f, Muted);

        cell.buyBtn = Button(t, "BuyButton", Bottom, new Vector2(0, -40), new Vector2(230, 62), Green);
        var button = cell.buyBtn.GameObject;
        // Price, ready reward and countdown share the button's centre, so they would overlap if
        // shown together; the template starts with the price on and the other two off.
        cell.getTxt = Node(button, "Price", Center, Vector2.Zero, new Vector2(220, 56));
        cell.prizeIcon = Picture(cell.getTxt, "PrizeIcon", Left, new Vector2(42, 0), new Vector2(44, 44), "gem");
        cell.costTxt = Label(cell.getTxt, "Cost", Center, new Vector2(22, 0), new Vector2(140, 52), "", 30f, bold: true);
        cell.middle = Node(button, "Ready", Center, Vector2.Zero, new Vector2(220, 56), active: false);
        Picture(cell.middle, "Video", Left, new Vector2(40, 0), new Vector2(44, 44), MenuIcons.Video);
        Label(cell.middle, "Label", Center, new Vector2(22, 0), new Vector2(150, 52), "FREE", 30f, bold: true);
        cell.countDownText = Label(button, "CountDown", Center, Vector2.Zero, new Vector2(220, 52), "", 24f, Gold, bold: true);
        cell.countDownText.GameObject.SetActive(false);
        ItemPoolController.AddTo(t, cell);
        return t;
    }
}
