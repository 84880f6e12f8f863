using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// The campaign result panels (and the boss-mode ones, beside them) on a canvas of their own above the battle (and below the loading
/// screen), the reward-tile template of the cell pool, and the free-reward popup.
/// </summary>
public static class ResultScene
{
    public const string CanvasName = "Results";
    public const int SortOrder = 80;
    public static readonly Vector2 TileSize = new(150, 176);
    /// <summary>[0] coin, [1] gem, [2] experience card, [3] shard.</summary>
    public static readonly string[] RewardIcons = ["coin", "gem", MenuIcons.ExpCard, MenuIcons.RandomShard];
    /// <summary>The win card's height: a margin under the lowest exit, without and with the coin offer.</summary>
    const float WinPlainHeight = 780f, WinOfferHeight = 872f;

    public static void Build(World world, GameObject root, UIItemPooller pool)
    {
        pool.data.Add(new UIItemPool { type = UiItemType.DropItem, prefab = TileTemplate() });

        var canvas = world.CreateObject(CanvasName, root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var holder = world.CreateObject("CampaignUI", canvas);
        var manager = holder.AddComponent<CampaignUIManager>();
        manager.winUI = WinPanel(holder);
        manager.loseUI = LosePanel(holder);
        BossResultScene.Build(canvas);
    }

    // --- the reward tile ----------------------------------------------------------------------

    /// <summary>The pooled tile: a framed icon over its amount, popping in before it reveals them.</summary>
    static GameObject TileTemplate()
    {
        var tile = GameObject.CreateTemplate("DropItem");
        tile.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, TileSize);
        var ui = Tile(tile);
        ItemPoolController.AddTo(tile, ui);
        return tile;
    }

    static DropItemUI Tile(GameObject tile)
    {
        Panel(tile, Raised, 24f, 4f).RaycastTarget = false;
        var well = Panel(tile, "Well", Top, new Vector2(0, 64), new Vector2(126, 108), Night, 18f);
        well.RaycastTarget = false;
        var ui = tile.AddComponent<DropItemUI>();
        ui.itemIcon = Picture(tile, "Icon", Top, new Vector2(0, 64), new Vector2(96, 96), null);
        ui.valueTxt = Label(tile, "Value", Bottom, new Vector2(0, -30), new Vector2(146, 46), "", 34f, bold: true);
        ui.appear = tile.AddComponent<TileAppear>();
        return ui;
    }

    public static FreeRewardPopup BuildFreeRewardPopup(GameObject canvas)
    {
        var popup = Child(canvas, "FreeRewardPopup", active: false);
        Veil(popup);
        var component = popup.AddComponent<FreeRewardPopup>();
        var card = Panel(popup, "Card", Center, Vector2.Zero, new Vector2(640, 560), PanelColor, 40f).GameObject;
        Picture(card, "Glow", Top, new Vector2(0, 220), new Vector2(360, 360), MenuIcons.Shine).GameObject.AddComponent<MenuMotion>().pulseRate = 0.6f;
        Label(card, "Title", Top, new Vector2(0, 64), new Vector2(600, 64), "FREE REWARD", 50f, Gold, bold: true);
        var tile = Node(card, "Tile", Top, new Vector2(0, 240), TileSize);
        component.itemUI = Tile(tile);
        // on the popup itself, below the card: "FreeRewardPopup/OkButton"
        var ok = Button(popup, "OkButton", Center, new Vector2(0, 190), new Vector2(240, 90), Green, "OK", 42f);
        component.okBtn = ok;
        return component;
    }

    // --- the win panel ------------------------------------------------------------------------

    static GameObject WinPanel(GameObject holder)
    {
        var panel = Child(holder, "WinPanel", active: false);
        Veil(panel, 0.62f);
        var win = panel.AddComponent<CampaignWinUI>();
        win.icons = [.. RewardIcons];

        // laid out top down: title, level, stars, the rewards under their heading, the exits right
        // under the tiles; the card's height follows what is shown (WinPanelLayout)
        var card = Panel(panel, "Card", Center, Vector2.Zero, new Vector2(1240, WinOfferHeight), PanelColor, 44f).GameObject;
        VictoryRibbon(card);

        var starRow = Node(card, "Stars", Top, new Vector2(0, 240), new Vector2(600, 190));
        var shine = Picture(starRow, "Shine", Center, Vector2.Zero, new Vector2(290, 290), MenuIcons.Shine);
        shine.GameObject.AddComponent<MenuMotion>().pulseRate = 0.5f;
        win.shunShine = shine.GameObject;
        shine.GameObject.SetActive(false);
        Vector2[] at = [new(-170, 20), new(0, -10), new(170, 20)];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 170f : 140f;
            Picture(starRow, "Slot" + (i + 1), Center, at[i], new Vector2(size), MenuIcons.StarSlot);
            var star = Picture(starRow, "Star" + (i + 1), Center, at[i], new Vector2(size), "star").GameObject;
            star.SetActive(false);
            win.stars.Add(star);
        }
        // the level on a plate of its own, above the rays
        var plate = Panel(card, "LevelPlate", Top, new Vector2(0, 114), new Vector2(340, 54), Night, 27f);
        plate.RaycastTarget = false;
        win.levelTxt = Label(plate.GameObject, "Level", Center, Vector2.Zero, new Vector2(320, 46), "", 36f, Gold, bold: true);

        // the rewards: currencies (and gear, up to six tiles) in the big row, more gear in two small rows
        RewardsHeading(card, 394f);
        win.BigReward = Row(card, "BigReward", 514f, 1.0f);
        win.topSmallReward = Row(card, "TopSmallReward", 652f, 0.55f);
        win.bottomSmallReward = Row(card, "BottomSmallReward", 750f, 0.55f);

        // the exits: plain, or with the coin offer over them
        win.noHasCoin = Fill(card, "NoHasCoin");
        (win.mainMenuBtn, win.fightAgainbtn, win.nextLevelBtn) = Exits(win.noHasCoin, 690f);
        win.hasCoin = Fill(card, "HasCoin", active: false);
        win.coinReward = Button(win.hasCoin, "CoinReward", Top, new Vector2(0, 678), new Vector2(520, 84), Color.Hex("#E0A526"), "", 40f, MenuIcons.Video);
        win.coinPlus = win.coinReward.GameObject.Find("Label")!.GetComponent<UiText>()!;
        win.coinPlus.Color = Color.Hex("#3A2408");
        (win.hasCoinMainMenuBtn, win.hasCoinfightAgainbtn, win.hasCoinnextLevelBtn) = Exits(win.hasCoin, 782f);

        var layout = card.AddComponent<WinPanelLayout>();
        (layout.win, layout.card) = (win, card.GetComponent<UiRect>()!);
        layout.exits = [win.noHasCoin.GetComponent<UiRect>()!, win.hasCoin.GetComponent<UiRect>()!];
        (layout.plainHeight, layout.offerHeight, layout.smallRowsHeight) = (WinPlainHeight, WinOfferHeight, 197f);
        return panel;
    }

    /// <summary>A centred row of tiles; the small rows show their tiles scaled down.</summary>
    internal static GameObject Row(GameObject card, string name, float y, float scale)
    {
        var row = Node(card, name, Top, new Vector2(0, y), new Vector2(1180, TileSize.Y));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 18f;
        layout.ChildAlignment = UiAlign.MiddleCenter;
        row.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return row;
    }

    static (UiButton Home, UiButton Again, UiButton Next) Exits(GameObject area, float y)
    {
        var home = Button(area, "HomeButton", Top, new Vector2(-330, y), new Vector2(280, 92), Blue, "HOME", 38f, MenuIcons.Back);
        var again = Button(area, "FightAgainButton", Top, new Vector2(0, y), new Vector2(300, 92), Orange, "RETRY", 38f);
        var next = Button(area, "NextLevelButton", Top, new Vector2(330, y), new Vector2(280, 92), Green, "NEXT", 38f, MenuIcons.Next);
        return (home, again, next);
    }

    // --- the lose panel -----------------------------------------------------------------------

    static GameObject LosePanel(GameObject holder)
    {
        var (panel, home, again) = LosePanel(holder, "Level up your heroes and try again.");
        var lose = panel.AddComponent<CampaignLoseUI>();
        (lose.backHomeBtn, lose.fightAgainBtn) = (home, again);
        return panel;
    }

    /// <summary>A lose panel: the ribbon, the emblem, a tip, and the home and retry buttons.</summary>
    internal static (GameObject Panel, UiButton Home, UiButton Again) LosePanel(GameObject holder, string tip)
    {
        var panel = Child(holder, "LosePanel", active: false);
        Veil(panel, 0.7f);
        var card = Panel(panel, "Card", Center, Vector2.Zero, new Vector2(1000, 700), Color.Hex("#24263A"), 44f).GameObject;
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0, 16), new Vector2(560, 110), Color.Hex("#5A5F73"), 30f);
        ribbon.RaycastTarget = false;
        Label(ribbon.GameObject, "Title", Center, new Vector2(0, -2), new Vector2(540, 90), "DEFEAT", 74f, Color.Hex("#E8EAF0"), bold: true);
        Picture(card, "Emblem", Top, new Vector2(0, 260), new Vector2(230, 230), MenuIcons.Defeat);
        Label(card, "Tip", Top, new Vector2(0, 430), new Vector2(900, 50), tip, 36f, Muted);
        var home = Button(card, "HomeButton", Bottom, new Vector2(-170, -100), new Vector2(280, 96), Blue, "HOME", 40f, MenuIcons.Back);
        var again = Button(card, "FightAgainButton", Bottom, new Vector2(170, -100), new Vector2(280, 96), Orange, "RETRY", 40f);
        return (panel, home, again);
    }

    internal static void VictoryRibbon(GameObject card)
    {
        var ribbon = Panel(card, "Ribbon", Top, new Vector2(0, 16), new Vector2(640, 110), Color.Hex("#E0A526"), 30f);
        ribbon.RaycastTarget = false;
        Label(ribbon.GameObject, "Title", Center, new Vector2(0, -2), new Vector2(620, 90), "VICTORY", 74f, Color.Hex("#3A2408"), bold: true);
    }

    internal static void RewardsHeading(GameObject card, float y)
    {
        var heading = Panel(card, "RewardsTitle", Top, new Vector2(0, y), new Vector2(360, 48), Night, 24f);
        heading.RaycastTarget = false;
        Label(heading.GameObject, "Label", Center, Vector2.Zero, new Vector2(340, 40), "REWARDS", 32f, MenuKit.TextColor, bold: true);
    }
}
