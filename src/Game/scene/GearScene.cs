/*
 * Builds the gear screen's object tree in code and hands its buttons, labels, pictures and panels
 * to the three controllers, which drive them afterwards. Build is the entry point: it registers
 * the pooled cell, then fills the hub's page with tabs, list, forge panel and upgrade panel. Fixed
 * panel cells and the pooled list cell both go through Dress, so they share one look. ScreenRelay
 * components pass show and hide events back to the controllers. Offsets run from the named anchor
 * with y pointing down, so items anchored at the bottom use negative y.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the gear screen: the four tabs, the owned gear in a
/// scroll view, the forge panel (three picks, the preview, name, price, the effect) and the
/// upgrade panel (the item, its levels and stats, price, the effect), and the pooled cell.
/// Positions are canvas pixels, beside the hub's left column.
/// </summary>
public static class GearScene
{
    /// <summary>
    /// Sizes the grid cells, panel cells, pooled template and selection frame together. The icon,
    /// star, level and check offsets in Dress are fixed pixels chosen for 150, so they need
    /// adjusting by hand if this changes.
    /// </summary>
    public const float CellSide = 150f;
    static readonly Vector2 Cell = new(CellSide, CellSide);

    /// <summary>The page under the hub, empty until <see cref="Build"/> fills it.</summary>
    public static GameObject Page(GameObject hub) => Fill(hub, "GearScreen", active: false);

    /// <summary>
    /// Needs hub.gearUI and hub.gearBtn to be set already, since the page and the hub button are
    /// read from them. Meant to run once per page: another call would add a second set of children
    /// and a second pool row.
    /// </summary>
    public static void Build(UIController hub, GearUIController gear, ForgeItemController forge, UpgradeItemController upgrade, UIItemPooller pool)
    {
        pool.data.Add(new UIItemPool { type = UiItemType.InvenItem, prefab = CellTemplate() });
        var page = hub.gearUI;
        gear.selectedIm = MenuIcons.TabSelected;
        gear.unSelectedIm = MenuIcons.TabIdle;
        // The hub button's picture and caption are looked up by child name. If a child is renamed
        // or absent, the field is simply left null and nothing fails here.
        gear.gearBtnIm = hub.gearBtn.GameObject.Find("Icon")?.GetComponent<UiImage>();
        gear.gearText = hub.gearBtn.GameObject.Find("Label")?.GetComponent<UiText>();

        (gear.weaponBtn, gear.weaponBtnIm) = Tab(page, "WeaponTab", 0, "WEAPON");
        (gear.armorBtn, gear.armorBtnIm) = Tab(page, "ArmorTab", 1, "ARMOR");
        (gear.ringBtn, gear.ringBtnIm) = Tab(page, "RingTab", 2, "RING");
        (gear.gearUpLevelBtn, gear.gearUpLevelBtnIm) = Tab(page, "GearUpTab", 3, "GEAR UP");
        gear.backBtn = Button(page, "BackButton", TopLeft, new Vector2(1810, 175), new Vector2(160, 70), Blue, "HOME", 30f);

        var list = Panel(page, "List", TopLeft, new Vector2(735, 600), new Vector2(830, 720), PanelColor, 30f).GameObject;
        // Five cells fill the width: 5 * 150 + 4 gaps of 8 + 2 * 8 padding = 798, just inside the
        // 800 wide view. A larger cell or gap needs a wider view or fewer columns.
        gear.content = ScrollGrid(list, new Vector2(800, 690), Cell, new Vector2(8f, 8f), 5, new UiPadding(8f, 8f, 8f, 8f));

        gear.forgePanel = ForgePanel(page, forge);
        gear.upgradePanel = UpgradePanel(page, upgrade);
        // Attached last, so the relay cannot call OnScreenShown before the tabs, list and panels
        // it may touch have been assigned.
        page.AddComponent(new ScreenRelay { shown = gear.OnScreenShown, hidden = gear.OnScreenHidden });
    }

    static (UiButton, UiImage) Tab(GameObject page, string name, int at, string caption)
    {
        // Tabs step by 205 and are 195 wide, leaving a gap of 10; indexes 0 to 3 land at x = 430,
        // 635, 840 and 1045.
        var obj = Node(page, name, TopLeft, new Vector2(430 + 205 * at, 175), new Vector2(195, 70));
        var image = obj.AddComponent<UiImage>();
        image.Icon = MenuIcons.TabIdle;
        // Lets the background stretch to the tab's 195 by 70 instead of keeping the drawing's own
        // proportions.
        image.PreserveAspect = false;
        var button = obj.AddComponent<UiButton>();
        obj.AddComponent<ButtonVfx>();
        Label(obj, "Label", Center, Vector2.Zero, new Vector2(185, 60), caption, 30f, bold: true);
        return (button, image);
    }

    /// <summary>
    /// Creates the forge panel, stores its parts in the controller and returns it. Unlike the
    /// upgrade panel it is left active, so it is the one in view until something switches them.
    /// </summary>
    static GameObject ForgePanel(GameObject page, ForgeItemController forge)
    {
        var panel = Panel(page, "ForgePanel", TopLeft, new Vector2(1500, 600), new Vector2(640, 720), PanelColor, 30f).GameObject;
        Label(panel, "Title", Top, new Vector2(0, 50), new Vector2(600, 60), "FORGE", 46f, Gold, bold: true);
        Label(panel, "Hint", Top, new Vector2(0, 100), new Vector2(600, 40), "Three of a kind make one of the next tier", 24f, Muted);
        forge.selectedItem1 = PanelCell(panel, "Pick1", new Vector2(-190, 210));
        forge.selectedItem2 = PanelCell(panel, "Pick2", new Vector2(0, 210));
        forge.selectedItem3 = PanelCell(panel, "Pick3", new Vector2(190, 210));
        Picture(panel, "Arrow", Top, new Vector2(0, 330), new Vector2(56, 56), MenuIcons.Next);
        forge.upgradeItem = PanelCell(panel, "Result", new Vector2(0, 440));
        forge.ItemNameText = Label(panel, "Name", Top, new Vector2(0, 535), new Vector2(600, 50), "", 34f, bold: true);
        Picture(panel, "CoinIcon", Top, new Vector2(-60, 595), new Vector2(50, 50), "coin");
        forge.forgeCostTxt = Label(panel, "Cost", Top, new Vector2(80, 595), new Vector2(200, 50), "0", 34f, Gold, bold: true, align: UiAlign.MiddleLeft);
        forge.forgeBtn = Button(panel, "ForgeButton", Top, new Vector2(0, 665), new Vector2(280, 80), Green, "FORGE", 38f);

        // Placed at the result cell's position so the flash plays over the forged item; it stays
        // inactive until the effect is wanted.
        var fx = Node(panel, "ForgeFx", Top, new Vector2(0, 440), new Vector2(300, 300), active: false);
        var flash = Picture(fx, "Flash", Center, Vector2.Zero, new Vector2(300, 300), MenuIcons.Shine);
        fx.AddComponent<AnimationCallBack>();
        // Only this burst sets endsForge; the upgrade panel's burst, made by Flash, leaves it at
        // its default.
        fx.AddComponent(new ForgeBurst { flash = flash, endsForge = true });
        forge.forgeFx = fx;
        panel.AddComponent(new ScreenRelay { hidden = forge.HideAll });
        // The picks and the result are hidden once built, so the panel starts without blank
        // frames.
        foreach (var cell in new[] { forge.selectedItem1, forge.selectedItem2, forge.selectedItem3, forge.upgradeItem }) cell.GameObject.SetActive(false);
        return panel;
    }

    static GameObject UpgradePanel(GameObject page, UpgradeItemController upgrade)
    {
        var panel = Panel(page, "UpgradePanel", TopLeft, new Vector2(1500, 600), new Vector2(640, 720), PanelColor, 30f).GameObject;
        // Switched off before the relay is added below, so this first hide does not reach
        // OnPanelHidden.
        panel.SetActive(false);
        Label(panel, "Title", Top, new Vector2(0, 50), new Vector2(600, 60), "UPGRADE", 46f, Gold, bold: true);
        upgrade.upgradeItem = PanelCell(panel, "Item", new Vector2(0, 170));
        upgrade.upgradeItem.GameObject.SetActive(false);
        upgrade.itemName = Label(panel, "Name", Top, new Vector2(0, 270), new Vector2(600, 50), "", 36f, bold: true);
        upgrade.curLevelTxt = Label(panel, "CurLevel", Top, new Vector2(-120, 325), new Vector2(220, 50), "", 32f);
        Picture(panel, "LevelArrow", Top, new Vector2(0, 325), new Vector2(50, 50), MenuIcons.Next);
        upgrade.nextLevelTxt = Label(panel, "NextLevel", Top, new Vector2(120, 325), new Vector2(220, 50), "", 32f, Green, bold: true);

        // An empty node: the first row's icon, values and arrow are children of the panel, so
        // toggling image1 does not hide them.
        upgrade.image1 = Node(panel, "OneStat", Top, new Vector2(0, 400), new Vector2(600, 70));
        upgrade.icon1 = Picture(panel, "Icon1", Top, new Vector2(-220, 400), new Vector2(60, 60), MenuIcons.StatAttack);
        upgrade.curValue1 = Label(panel, "CurValue1", Top, new Vector2(-70, 400), new Vector2(200, 50), "", 32f);
        Picture(panel, "ValueArrow1", Top, new Vector2(60, 400), new Vector2(44, 44), MenuIcons.Next);
        upgrade.nextValue1 = Label(panel, "NextValue1", Top, new Vector2(180, 400), new Vector2(200, 50), "", 32f, Green, bold: true);
        // Here the row's parts are children of image2, so toggling it shows or hides the whole
        // second row. Their x offsets repeat those of the first row, which keeps the columns
        // aligned.
        upgrade.image2 = Node(panel, "TwoStats", Top, new Vector2(0, 470), new Vector2(600, 70), active: false);
        upgrade.icon2 = Picture(upgrade.image2, "Icon2", Center, new Vector2(-220, 0), new Vector2(60, 60), MenuIcons.StatCritDamage);
        upgrade.curValue2 = Label(upgrade.image2, "CurValue2", Center, new Vector2(-70, 0), new Vector2(200, 50), "", 32f);
        Picture(upgrade.image2, "ValueArrow2", Center, new Vector2(60, 0), new Vector2(44, 44), MenuIcons.Next);
        upgrade.nextValue2 = Label(upgrade.image2, "NextValue2", Center, new Vector2(180, 0), new Vector2(200, 50), "", 32f, Green, bold: true);
        upgrade.sprites = [MenuIcons.StatHealth, MenuIcons.StatAttack, MenuIcons.StatCrit, MenuIcons.StatCritDamage];

        Picture(panel, "CoinIcon", Top, new Vector2(-60, 560), new Vector2(50, 50), "coin");
        // Left alignment keeps the number beside the coin however many digits it has.
        upgrade.upgradeCostTx = Label(panel, "Cost", Top, new Vector2(80, 560), new Vector2(200, 50), "", 34f, Gold, bold: true, align: UiAlign.MiddleLeft);
        upgrade.upgradeBtn = Button(panel, "UpgradeButton", Top, new Vector2(0, 650), new Vector2(280, 80), Green, "UPGRADE", 38f);
        var fx = Node(panel, "UpgradeFx", Top, new Vector2(0, 170), new Vector2(260, 260), active: false);
        Flash(fx);
        upgrade.upgradeFX = fx;
        panel.AddComponent(new ScreenRelay { hidden = upgrade.OnPanelHidden });
        return panel;
    }

    /// <summary>A flash that hides itself when it has played.</summary>
    static void Flash(GameObject fx)
    {
        var flash = Picture(fx, "Flash", Center, Vector2.Zero, new Vector2(260, 260), MenuIcons.Shine);
        fx.AddComponent<ForgeBurst>().flash = flash;
    }

    /// <summary>A fixed cell of a panel (a pick, a result, an equipment slot).</summary>
    internal static InventoryItemUI PanelCell(GameObject parent, string name, Vector2 at)
    {
        var obj = Node(parent, name, Top, at, Cell);
        var cell = Dress(obj);
        // Set only for fixed panel cells; cells copied from CellTemplate keep the default.
        cell.isOnUpPanel = true;
        return cell;
    }

    /// <summary>
    /// Builds the list cell that the pool copies. It has no parent, so it places its own rect, and
    /// unlike a panel cell it also gets ItemDrag and the pool controller.
    /// </summary>
    static GameObject CellTemplate()
    {
        var t = GameObject.CreateTemplate("InvenItem");
        t.AddComponent<UiRect>().Place(Center, Center, Vector2.Zero, Cell);
        var cell = Dress(t);
        t.AddComponent<ItemDrag>();
        ItemPoolController.AddTo(t, cell);
        return t;
    }

    /// <summary>
    /// Adds the cell component and its visuals to an object that already has its rect, and returns
    /// the cell with its references filled. The frame and icon pictures get no image here; whoever
    /// shows an item must supply them.
    /// </summary>
    static InventoryItemUI Dress(GameObject obj)
    {
        var cell = obj.AddComponent<InventoryItemUI>();
        cell.frameIm = obj.AddComponent<UiImage>();
        cell.frameIm.PreserveAspect = false;
        cell.itemBtn = obj.AddComponent<UiButton>();
        cell.itemIm = Picture(obj, "Icon", Center, new Vector2(0, -6), new Vector2(104, 104), null);
        cell.levelTxt = Label(obj, "Level", TopRight, new Vector2(-34, 22), new Vector2(70, 36), "", 26f, Gold, bold: true);
        cell.star1 = Picture(obj, "Star1", Bottom, new Vector2(-16, -18), new Vector2(30, 30), MenuIcons.GearStar).GameObject;
        cell.star2 = Picture(obj, "Star2", Bottom, new Vector2(16, -18), new Vector2(30, 30), MenuIcons.GearStar).GameObject;
        cell.selectedFrame = Picture(obj, "Selected", Center, Vector2.Zero, Cell, MenuIcons.GearSelected).GameObject;
        // The selection frame and check mark start hidden, while the stars are left as created, so
        // star visibility has to be set when an item is shown.
        cell.selectedFrame.SetActive(false);
        cell.checkSelected = Picture(obj, "Check", TopLeft, new Vector2(30, 30), new Vector2(44, 44), MenuIcons.GearCheck).GameObject;
        cell.checkSelected.SetActive(false);
        return cell;
    }
}
