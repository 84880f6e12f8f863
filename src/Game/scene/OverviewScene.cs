/*
 * Lays out the hero overview and hands the created parts to OverviewController, which keeps them
 * in its fields. It works in two steps: Page makes the empty, hidden page while MenuScene builds
 * the hub, and Build fills it later, so the hub's overviewUI, overViewBtn and notiGO must be set
 * by then. Build registers the icons and the pool's cell, runs one method per section, lets
 * HeroPanelsScene add its panels and connects the show and hide callbacks last.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the hero overview: the hero panel (name, stars, the two
/// figures, level and experience, four stats, the evolve button), the three equipment slots with
/// equip and unequip, the tab bar with its sliding header, the bag in a scroll view, the use
/// button, the effects and the level notice, and the other-item cell of the UI pool.
/// Positions are canvas pixels, beside the hub's left column.
/// </summary>
public static class OverviewScene
{
    /// <summary>
    /// Five tabs of this width run from x 1000 to 1600. With a height of 84 around y 530 they end
    /// at 572, just above the bag, whose top edge is at 580.
    /// </summary>
    public const float TabWidth = 120f;
    public const float SliderWidth = 300f;
    const float TabsX = 1000f;
    const float TabsY = 530f;
    /// <summary>
    /// Used as a pivot, not as an anchor: a rect placed with it is positioned by its left edge and
    /// grows to the right when widened.
    /// </summary>
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    public static GameObject Page(GameObject hub) => Fill(hub, "Overview", active: false);

    /// <summary>
    /// Meant to run once per pool and controller, since the pool entry and the stars are appended
    /// to lists and a second run would add them again.
    /// </summary>
    public static void Build(World world, UIController hub, OverviewController overview, UIItemPooller pool)
    {
        OverviewIcons.Register(world);
        pool.data.Add(new UIItemPool { type = UiItemType.OtherItem, prefab = OtherCellTemplate() });
        var page = hub.overviewUI;
        // Icon and Label are the child names that MenuScene gives its hub buttons. If one is
        // renamed, the field here becomes null without an error.
        overview.overviewBtnIm = hub.overViewBtn.GameObject.Find("Icon")?.GetComponent<UiImage>();
        overview.overviewTxt = hub.overViewBtn.GameObject.Find("Label")?.GetComponent<UiText>();
        overview.notiGO = hub.notiGO;
        overview.selectedIm = MenuIcons.TabSelected;
        overview.unSelectedIm = MenuIcons.TabIdle;
        overview.backBtn = Button(page, "BackButton", TopLeft, new Vector2(1810, 175), new Vector2(160, 70), Blue, "HOME", 30f);

        HeroPanel(page, overview);
        Equipment(page, overview);
        Tabs(page, overview);
        Bag(page, overview);

        // The text starts empty and is reached through toasteTxt. The lookup below relies on Toast
        // naming its caption Label.
        var notice = MenuScene.Toast(page, "LevelNotice", "", 905f);
        overview.toatseGO = notice.GetComponent<Notice>();
        overview.toatseGO!.showTime = 2f;
        overview.toasteTxt = notice.Find("Label")!.GetComponent<UiText>();
        overview.toatseGO.text = overview.toasteTxt;
        HeroPanelsScene.Build(page, overview, pool);
        // Added after the sections, so the controller's fields are filled before the page can
        // report being shown or hidden.
        page.AddComponent(new ScreenRelay { shown = overview.OnShowInEnable, hidden = overview.OnScreenHidden });
    }

    /// <summary>
    /// The panel covers x 340 to 960 on the canvas, clear of the hub's left column, which ends at
    /// 295. Positions inside it are offsets from its top centre.
    /// </summary>
    static void HeroPanel(GameObject page, OverviewController o)
    {
        var panel = Panel(page, "HeroPanel", TopLeft, new Vector2(650, 560), new Vector2(620, 820), PanelColor, 30f).GameObject;
        o.mainHeroName = Label(panel, "MainName", Top, new Vector2(-80, 44), new Vector2(440, 56), "", 44f, bold: true);
        // Stars sit at x -200, -140, -80, -20 and 40, so the row is centred on -80 like the name
        // and the main figure. Each has a slot picture at the same spot that remains when the star
        // is hidden. The list keeps this order: index 0 is the leftmost star.
        for (var i = 0; i < 5; i++)
        {
            Picture(panel, "StarSlot" + (i + 1), Top, new Vector2(-200 + 60 * i, 100), new Vector2(52, 52), MenuIcons.StarSlot);
            o.stars.Add(Picture(panel, "Star" + (i + 1), Top, new Vector2(-200 + 60 * i, 100), new Vector2(52, 52), OverviewIcons.EvolveStar).GameObject);
        }

        (o.mainCharacter, o.mainHeroBtn) = Figure(panel, "MainHero", new Vector2(-80, 315), new Vector2(340, 330));
        (o.supCharacter, o.supportHeroBtn) = Figure(panel, "SupportHero", new Vector2(195, 230), new Vector2(190, 170));
        o.supportHeroName = Label(panel, "SupportName", Top, new Vector2(195, 340), new Vector2(200, 40), "", 28f, Muted, bold: true);
        o.changeBtn = Button(panel, "ChangeButton", Top, new Vector2(195, 420), new Vector2(190, 90), Blue, "CHANGE", 30f);
        o.changeTxt = o.changeBtn.GameObject.Find("Label")!.GetComponent<UiText>();

        // Both effects are centred on the main figure and start hidden. The variable is reused, so
        // each object must be stored in its field before the next one is made.
        var fx = Node(panel, "LevelUpFx", Top, new Vector2(-80, 315), new Vector2(300, 300), active: false);
        Flash(fx);
        o.upLevelFX = fx;
        fx = Node(panel, "EvolveFx", Top, new Vector2(-80, 315), new Vector2(380, 380), active: false);
        Flash(fx);
        o.upgradeFX = fx;

        o.levelTxt = Label(panel, "Level", Top, new Vector2(-215, 520), new Vector2(160, 48), "LVL 1", 36f, Gold, bold: true, align: UiAlign.MiddleLeft);
        var track = Panel(panel, "ExpBar", Top, new Vector2(70, 520), new Vector2(420, 30), Night, 15f);
        track.RaycastTarget = false;
        // The inset of 4 leaves a 412×22 bar inside the 420×30 track, and its radius of 10 stays
        // below half that height. Progress is meant to show through the horizontal fill from the
        // left, not by resizing the rect.
        var fill = Fill(track.GameObject, "Fill", UiPadding.All(4)).AddComponent<UiImage>();
        fill.Shape = ImageShape.RoundedRect;
        fill.CornerRadius = 10f;
        fill.Color = Color.Hex("#5BD16B");
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        o.expSlider = fill;

        // Two columns of 280 at ±150 leave a gap of 20 between them and 20 to the panel's sides;
        // rows 75 apart leave 11 between the 64-high plates.
        o.hpInforTxt = Stat(panel, "Health", new Vector2(-150, 595), MenuIcons.StatHealth);
        o.dmgInforTxt = Stat(panel, "Attack", new Vector2(150, 595), MenuIcons.StatAttack);
        o.critInforTxt = Stat(panel, "Crit", new Vector2(-150, 670), MenuIcons.StatCrit, "0%");
        o.critDmgInforTxt = Stat(panel, "CritDamage", new Vector2(150, 670), MenuIcons.StatCritDamage, "0%");

        o.evolveBtn = Button(panel, "EvolveButton", Top, new Vector2(0, 760), new Vector2(340, 92), Purple, "EVOLVE", 30f);
        o.evolveBtnIm = o.evolveBtn.GetComponent<UiImage>();
        o.evolveTxt = o.evolveBtn.GameObject.Find("Label")!.GetComponent<UiText>();
    }

    /// <summary>A hero's figure on its stage; a tap opens the roster.</summary>
    static (UiSkeletonView, UiButton) Figure(GameObject panel, string name, Vector2 at, Vector2 size)
    {
        // The stage plate carries the button, so the figure's image above it gives up pointer
        // hits. The inset of 8 keeps the figure off the plate's edge: a 340×330 stage leaves it
        // 324×314.
        var stage = Panel(panel, name, Top, at, size, Night, 24f);
        var view = Fill(stage.GameObject, "Figure", UiPadding.All(8));
        var image = view.AddComponent<UiImage>();
        image.RaycastTarget = false;
        var skeleton = view.AddComponent<UiSkeletonView>();
        skeleton.image = image;
        var button = stage.GameObject.AddComponent<UiButton>();
        return (skeleton, button);
    }

    /// <summary>
    /// Returns only the value text, with authored showing until something else is written. In the
    /// 280-wide row the icon covers 11 to 61 and the value box 65 to 255, both counted from the
    /// left.
    /// </summary>
    internal static UiText Stat(GameObject panel, string name, Vector2 at, string icon, string authored = "0")
    {
        var row = Panel(panel, name, Top, at, new Vector2(280, 64), Night, 20f).GameObject;
        Picture(row, "Icon", Left, new Vector2(36, 0), new Vector2(50, 50), icon);
        return Label(row, "Value", Left, new Vector2(160, 0), new Vector2(190, 50), authored, 34f, bold: true);
    }

    static void Equipment(GameObject page, OverviewController o)
    {
        var panel = Panel(page, "Equipment", TopLeft, new Vector2(1290, 340), new Vector2(600, 300), PanelColor, 30f).GameObject;
        Label(panel, "Title", Top, new Vector2(0, 38), new Vector2(560, 50), "EQUIPMENT", 34f, Gold, bold: true);
        o.weaponUI = Slot(panel, "Weapon", -195f, "WEAPON");
        o.armorUI = Slot(panel, "Armor", 0f, "ARMOR");
        o.ringUI = Slot(panel, "Ring", 195f, "RING");

        // The equip pair and the use button below share one place beside the equipment panel. Only
        // the equip pair starts active, and the controller receives both parent objects so that it
        // can swap them.
        var gear = Node(page, "ItemButtons", TopLeft, new Vector2(1745, 360), new Vector2(260, 240));
        o.equipBtn = Button(gear, "EquipButton", Top, new Vector2(0, 60), new Vector2(240, 90), Green, "EQUIP", 36f);
        o.equipBtnIm = o.equipBtn.GetComponent<UiImage>();
        o.unEquipBtn = Button(gear, "UnequipButton", Top, new Vector2(0, 175), new Vector2(240, 90), Orange, "UNEQUIP", 34f);
        o.unequipBtnIm = o.unEquipBtn.GetComponent<UiImage>();
        o.itemBtnGO = gear;

        var other = Node(page, "UseButtons", TopLeft, new Vector2(1745, 360), new Vector2(260, 240), active: false);
        o.useBtn = Button(other, "UseButton", Top, new Vector2(0, 110), new Vector2(240, 110), Green, "USE", 40f);
        o.useBtnIm = o.useBtn.GetComponent<UiImage>();
        o.otherItemBtnGO = other;
        // Both buttons start in the dimmed colour, set on the plate images stored just above.
        OverviewController.ChangeColor(o.equipBtnIm, OverviewController.Dimmed);
        OverviewController.ChangeColor(o.unequipBtnIm, OverviewController.Dimmed);
    }

    /// <summary>
    /// The frame picture stays visible while the gear cell over it starts hidden, so an empty slot
    /// still shows as a frame. Both must keep the same centre, (x, 160), to line up.
    /// </summary>
    static InventoryItemUI Slot(GameObject panel, string name, float x, string caption)
    {
        Picture(panel, name + "Frame", Top, new Vector2(x, 160), new Vector2(GearScene.CellSide, GearScene.CellSide), "frame-tier-01");
        var cell = GearScene.PanelCell(panel, name + "Slot", new Vector2(x, 160));
        cell.GameObject.SetActive(false);
        Label(panel, name + "Label", Top, new Vector2(x, 262), new Vector2(180, 36), caption, 26f, Muted, bold: true);
        return cell;
    }

    static void Tabs(GameObject page, OverviewController o)
    {
        (o.weaponBtn, o.weaponBtnIm) = Tab(page, "WeaponTab", 0, "gear-w01");
        (o.armorBtn, o.armorBtnIm) = Tab(page, "ArmorTab", 1, "gear-a01");
        (o.ringBtn, o.ringBtnIm) = Tab(page, "RingTab", 2, "gear-r01");
        (o.otherBtn, o.otherBtnIm) = Tab(page, "OtherTab", 3, MenuIcons.ExpCard);
        (o.inforBtn, o.inforBtnIm) = Tab(page, "InforTab", 4, OverviewIcons.InforTab);

        var bar = Node(page, "Slider", TopLeft, Vector2.Zero, new Vector2(SliderWidth, 84), active: false);
        // Node pivots at the centre, so the rect is placed again by its left edge, which puts the
        // slider's start on the first tab's. The zero position given to Node is only provisional.
        bar.GetComponent<UiRect>()!.Place(TopLeft, LeftMiddle, new Vector2(TabsX, TabsY), new Vector2(SliderWidth, 84));
        var fill = bar.AddComponent<UiImage>();
        fill.Icon = MenuIcons.TabSelected;
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        o.slider = fill;
        o.sliderTxt = Label(bar, "Caption", Center, Vector2.Zero, new Vector2(SliderWidth - 20f, 60), "", 34f, bold: true);
        // The caption is switched off separately from its bar, so activating the bar alone does
        // not show it.
        o.sliderTxt.GameObject.SetActive(false);
    }

    /// <summary>
    /// Counts from zero: at 3 puts the left edge at 1000 + 3 × 120 = 1360 and the right edge at
    /// 1480. As with the slider, the second Place replaces Node's centre pivot.
    /// </summary>
    static (UiButton, UiImage) Tab(GameObject page, string name, int at, string icon)
    {
        var obj = Node(page, name, TopLeft, Vector2.Zero, new Vector2(TabWidth, 84));
        obj.GetComponent<UiRect>()!.Place(TopLeft, LeftMiddle, new Vector2(TabsX + TabWidth * at, TabsY), new Vector2(TabWidth, 84));
        var image = obj.AddComponent<UiImage>();
        image.Icon = MenuIcons.TabIdle;
        // Lets the tab picture stretch to the full 120×84 instead of keeping its proportions.
        image.PreserveAspect = false;
        var button = obj.AddComponent<UiButton>();
        obj.AddComponent<ButtonVfx>();
        Picture(obj, "Icon", Center, new Vector2(0, -4), new Vector2(60, 60), icon);
        return (button, image);
    }

    /// <summary>
    /// Repeats the steps of ScrollGrid with its own numbers, so a change to that method does not
    /// reach the bag.
    /// </summary>
    static void Bag(GameObject page, OverviewController o)
    {
        var list = Panel(page, "Bag", TopLeft, new Vector2(1445, 775), new Vector2(910, 390), PanelColor, 30f).GameObject;
        var view = Node(list, "View", Center, Vector2.Zero, new Vector2(880, 360));
        view.AddComponent<UiImage>().Color = Color.Hex("#00000000");
        var scroll = view.AddComponent<ScrollView>();
        var content = Node(view, "Content", Top, Vector2.Zero, new Vector2(880, 360));
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(GearScene.CellSide, GearScene.CellSide);
        grid.Spacing = new Vector2(16f, 12f);
        // Four gaps of 16 take 64 of the 880 width, so five cells and the side padding must fit
        // into the remaining 816. Check this when CellSide changes.
        grid.Columns = 5;
        grid.Padding = new UiPadding(22f, 12f, 22f, 12f);
        grid.FitContent = true;
        scroll.Content = content.GetComponent<UiRect>();
        // The controller gets the grid object itself, the parent under which cells are laid out.
        o.content = content;
    }

    /// <summary>
    /// The picture takes its size from the effect's rect, so fx must come from Node and have its
    /// final size before this call.
    /// </summary>
    static void Flash(GameObject fx)
    {
        var flash = Picture(fx, "Flash", Center, Vector2.Zero, fx.GetComponent<UiRect>()!.Size, MenuIcons.Shine);
        flash.RaycastTarget = false;
        fx.AddComponent<ForgeBurst>().flash = flash;
    }

    /// <summary>
    /// The template has no parent, so its root is set up by hand rather than through Node. Picture
    /// and Label then see a template as parent and create template children.
    /// </summary>
    static GameObject OtherCellTemplate()
    {
        var side = new Vector2(GearScene.CellSide, GearScene.CellSide);
        var t = GameObject.CreateTemplate("OtherItem");
        t.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, side);
        var cell = t.AddComponent<OtherItemUI>();
        cell.frameIcon = t.AddComponent<UiImage>();
        cell.frameIcon.PreserveAspect = false;
        cell.itemBtn = t.AddComponent<UiButton>();
        // No icon yet, as the template stands for no particular item; the count is empty for the
        // same reason.
        cell.icon = Picture(t, "Icon", Center, new Vector2(0, -8), new Vector2(100, 100), null);
        cell.countTxt = Label(t, "Count", Bottom, new Vector2(0, -24), new Vector2(140, 40), "", 28f, bold: true);
        cell.selectedFrame = Picture(t, "Selected", Center, Vector2.Zero, side, MenuIcons.GearSelected).GameObject;
        cell.selectedFrame.SetActive(false);
        // Called last, when the cell's references are all set.
        ItemPoolController.AddTo(t, cell);
        return t;
    }
}
