/*
 * Builds the spell screen: Page creates it inactive and empty under the hub, and Build fills it
 * and wires the parts into the SpellController. Build reads hub.spellUI and hub.spellBtn, so both
 * must be set before it runs. SpellButton makes the row's pictures and the larger area's picture
 * alike, with isDes telling them apart. A ScreenRelay on the page carries the controller's shown
 * and hidden callbacks.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the spell screen: the row of six spell buttons and the
/// description area (the selected spell's picture, name, text, price and the buy and use
/// buttons). Positions are canvas pixels, beside the hub's left column.
/// </summary>
public static class SpellScene
{
    /// <summary>
    /// Centre line of the title, the button row and the description; the two panels, 1380 wide, run
    /// from 435 to 1815.
    /// </summary>
    const float Middle = 1125f;
    const float Side = 170f;

    /// <summary>The page under the hub, empty until <see cref="Build"/> fills it.</summary>
    public static GameObject Page(GameObject hub) => Fill(hub, "Spells", active: false);

    public static void Build(UIController hub, SpellController spells, DataConfig config)
    {
        var page = hub.spellUI;
        spells.screen = page;
        spells.spellData = config.SpellData;
        spells.frameIcons = [StoreIcons.SpellFrameLocked, StoreIcons.SpellFrameOwned];
        spells.prizeIcons = ["coin", "gem"];
        // The hub button's own picture and caption are looked up by child name, so renaming either
        // child leaves its field null.
        spells.spellIcon = hub.spellBtn.GameObject.Find("Icon")?.GetComponent<UiImage>();
        spells.spellText = hub.spellBtn.GameObject.Find("Label")?.GetComponent<UiText>();

        Label(page, "Title", TopLeft, new Vector2(Middle, 185), new Vector2(800, 70), "SPELLS", 56f, Gold, bold: true);
        spells.backBtn = Button(page, "BackButton", TopLeft, new Vector2(1810, 175), new Vector2(160, 70), Blue, "HOME", 30f);
        var row = Panel(page, "Row", TopLeft, new Vector2(Middle, 360), new Vector2(1380, 230), PanelColor, 30f).GameObject;
        var types = Enum.GetValues<SpellType>();
        spells.items = new SpellItemUI[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            // Centres the buttons on the row: six types give offsets from -550 to 550 in steps of
            // 220. The outer edges then lie 635 from the middle, inside the panel's half width of
            // 690; a seventh type would reach 745.
            var item = SpellButton(row, "Spell" + (i + 1), new Vector2((i - (types.Length - 1) / 2f) * 220f, 0f), types[i]);
            spells.items[i] = item;
        }

        var area = Panel(page, "Description", TopLeft, new Vector2(Middle, 750), new Vector2(1380, 480), PanelColor, 30f).GameObject;
        spells.descriptionGO = area;
        spells.descriptionSpell = SpellButton(area, "Picture", new Vector2(-480, -20), SpellType.Ignite, isDes: true);
        spells.spellNameDesTxt = Label(area, "Name", Center, new Vector2(110, -160), new Vector2(900, 64), "", 48f, bold: true, align: UiAlign.MiddleLeft);
        spells.descriptionTxt = Label(area, "Text", Center, new Vector2(110, -60), new Vector2(900, 110), "", 30f, Muted, align: UiAlign.UpperLeft);
        // Has the same place and size as the use button added below, so the two overlap whenever
        // both are active.
        spells.buyBtn = Button(area, "BuyButton", Center, new Vector2(260, 150), new Vector2(340, 96), Green);
        spells.prizeIconIm = Picture(spells.buyBtn.GameObject, "PrizeIcon", Left, new Vector2(60, 0), new Vector2(60, 60), "coin");
        spells.costTxt = Label(spells.buyBtn.GameObject, "Cost", Left, new Vector2(200, 0), new Vector2(200, 70), "", 40f, bold: true, align: UiAlign.MiddleLeft);
        spells.useBtn = Button(area, "UseButton", Center, new Vector2(260, 150), new Vector2(340, 96), Blue, "USE", 44f);
        page.AddComponent(new ScreenRelay { shown = spells.OnScreenShown, hidden = spells.OnScreenHidden });
    }

    /// <summary>A framed spell picture with its check mark; it spins while selected, unless it is the description's.</summary>
    static SpellItemUI SpellButton(GameObject parent, string name, Vector2 at, SpellType type, bool isDes = false)
    {
        var obj = Node(parent, name, Center, at, new Vector2(Side));
        var frame = obj.AddComponent<UiImage>();
        frame.Icon = StoreIcons.SpellFrameLocked;
        // Without a button component the description's picture is display only; the row's pictures
        // are the ones to click.
        if (!isDes) obj.AddComponent<UiButton>();
        Picture(obj, "Icon", Center, Vector2.Zero, new Vector2(Side * 0.72f), null);
        Picture(obj, "Check", TopRight, new Vector2(-22, 22), new Vector2(54, 54), MenuIcons.GearCheck).GameObject.SetActive(false);
        var rotate = obj.AddComponent<RotateObject>();
        rotate.speed = 90f;
        rotate.Enabled = false;
        var item = obj.AddComponent<SpellItemUI>();
        item.type = type;
        item.isDes = isDes;
        // Comes last, when the child pictures, the type and isDes are all in place.
        item.Add();
        return item;
    }
}
