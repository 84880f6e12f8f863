/*
 * Draws one gear record and passes taps on it to the controller of the screen it stands on. SetUp
 * or SetUpOnEquipment stores the record, replaces the tap handler and registers a re-sync handler.
 * The forge, upgrade and overview controllers hold the real selection as a serial; when a change
 * is announced, the cells compare their own p_index with it and redraw their marks. SetUp relies
 * on GearUIController having chosen its page, because the page decides which handlers are used.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The owned-gear cell: the tier frame, the icon, "+n" and one or two stars. Its taps become forge
/// picks or the upgrade subject on the gear screen, or the overview's selection with a double tap
/// to equip. Panel cells (<see cref="isOnUpPanel"/>) are the fixed cells of the panels.
/// </summary>
public sealed class InventoryItemUI : Component
{
    public UiButton itemBtn = null!;
    public UiImage frameIm = null!;
    public UiImage itemIm = null!;
    public UiText levelTxt = null!;
    public GameObject selectedFrame = null!;
    public GameObject checkSelected = null!;
    public GameObject star1 = null!;
    public GameObject star2 = null!;
    public bool isOnUpPanel;
    public InvenItem itemData = new();
    public PlayerItemInfor pInfor;
    public bool isSelectedNow;
    public int clickCount;
    public float waitInClickCount = 0.5f;

    // made once: the re-sync handlers as the screens keep them
    Action? _onForge, _onUpgrade, _onChange;

    static ForgeItemController? Forge => ForgeItemController.ins;
    static UpgradeItemController? Upgrade => UpgradeItemController.ins;
    static GearUIController? Gear => GearUIController.ins;

    /// <summary>
    /// List cells are pooled and SetUp only turns this flag on for them, so without the reset a
    /// reused cell could come back marked for another item.
    /// </summary>
    protected override void OnHide() => isSelectedNow = false;

    /// <summary>The gear screen's set-up, as a list cell or a panel cell.</summary>
    public void SetUp(PlayerItemInfor record)
    {
        Read(record);
        // A reused cell may still carry the tap handler of another page, and one tap would then
        // run both.
        itemBtn.OnClick.RemoveAllListeners();
        if (Gear?.IsShowForgeItem() == true)
        {
            itemBtn.OnClick.AddListener(ItemShowForge);
            Gear.OnSelectedForgeItem += _onForge ??= OnSelectedForge;
            // The list is rebuilt after the first pick, so the new cell of a held pick has to come
            // up marked. A panel cell does not count as selected.
            if (Forge is { } forge && (pInfor.p_index == forge.curItem1Index || pInfor.p_index == forge.curItem2Index)) isSelectedNow = !isOnUpPanel;
            Marks(isSelectedNow && !isOnUpPanel);
        }
        else
        {
            itemBtn.OnClick.AddListener(ItemShowUpgrade);
            if (Gear != null) Gear.OnSelectedUpgradeItem += _onUpgrade ??= OnSelectedUpgrade;
            if (isOnUpPanel)
            {
                selectedFrame.SetActive(true);
                checkSelected.SetActive(false);
            }
            else
            {
                if (Upgrade is { } up && pInfor.p_index == up.itemIndex) isSelectedNow = true;
                Marks(isSelectedNow);
            }
        }
        Level();
    }

    /// <summary>The hero overview's set-up: a tap selects, a second within <see cref="waitInClickCount"/> equips.</summary>
    public void SetUpOnEquipment(PlayerItemInfor record)
    {
        // A count left from an earlier record would turn the first tap into a double tap.
        clickCount = 0;
        Read(record);
        checkSelected.SetActive(false);
        itemBtn.OnClick.RemoveAllListeners();
        itemBtn.OnClick.AddListener(ItemSelectOnEquipment);
        OverviewController.ins?.AddAction(_onChange ??= OnChangeSelected);
        Level();
    }

    /// <summary>The overview's equipment slots register their re-sync handler this way.</summary>
    public void AddAction() => OverviewController.ins?.AddAction(_onChange ??= OnChangeSelected);

    public void ItemShowForge()
    {
        var forge = Forge;
        if (forge == null) return;
        // A tap on a panel cell takes a pick back, just like a second tap on a marked list cell.
        if (isOnUpPanel || isSelectedNow)
        {
            isSelectedNow = false;
            Marks(false);
            forge.RemoveSelected(pInfor);
            return;
        }
        // The forge has to hold the first pick before the list is narrowed, because the relisted
        // cells read curItem1Index. With three picks held no case matches and the tap does
        // nothing.
        switch (forge.curItemSelected)
        {
            case 0:
                Select();
                forge.AddItemSelectedItem(pInfor);
                Gear?.ShowSelectedIndex(pInfor.index);
                break;
            case 1:
            case 2:
                Select();
                forge.AddItemSelectedItem(pInfor);
                break;
        }
    }

    public void ItemShowUpgrade()
    {
        var up = Upgrade;
        if (up == null) return;
        if (isOnUpPanel) up.RemoveItem();
        else if (isSelectedNow)
        {
            isSelectedNow = false;
            selectedFrame.SetActive(false);
            up.RemoveItem();
        }
        else
        {
            isSelectedNow = true;
            selectedFrame.SetActive(true);
            up.ShowItem(pInfor);
        }
        // Raised last, because the listening cells compare themselves with the upgrade
        // controller's itemIndex.
        Gear?.InvokeSelectedUpgrade();
    }

    public void ItemSelectOnEquipment()
    {
        var overview = OverviewController.ins;
        overview?.SetItemSelected(pInfor);
        // Two taps 0.4 s apart reach 2 and count as a double tap; 0.6 s apart they do not, because
        // the first tap's delay has set the count back to 0 at 0.5 s.
        clickCount++;
        // every tap makes its own window
        Tweens.Delay(waitInClickCount, ResetClicks, realTime: true).SetOwner(GameObject);
        if (clickCount == 2)
        {
            clickCount = 0;
            if (isOnUpPanel) overview?.UnEquip();
            else overview?.Equip();
            overview?.OnChangeSelectedItemAction();
        }
        else
        {
            overview?.OnChangeSelectedItemAction();
            if (overview?.isOnOtherTab != true) selectedFrame.SetActive(true);
        }
    }

    void ResetClicks() => clickCount = 0;

    public void OnSelectedForge()
    {
        // A panel cell hidden by a removal is still subscribed when the event is raised, so
        // inactive cells leave here.
        if (!GameObject.ActiveInHierarchy || Forge is not { } forge) return;
        // RemoveSelected raises the event when at most two picks are left, so comparing two
        // serials is enough.
        if (pInfor.p_index != forge.curItem1Index && pInfor.p_index != forge.curItem2Index)
        {
            isSelectedNow = false;
            Marks(false);
        }
        else if (!isOnUpPanel) Marks(true);
    }

    public void OnSelectedUpgrade()
    {
        if (!GameObject.ActiveInHierarchy || Upgrade is not { } up) return;
        if (pInfor.p_index != up.itemIndex)
        {
            isSelectedNow = false;
            Marks(false);
            return;
        }
        var serial = pInfor.p_index;
        // The level in the owned list may have changed since the cell was set up, so the record is
        // fetched again by serial before the label is drawn.
        pInfor = GameManager.Ins.PlayerItemInfor.Find(i => i.p_index == serial);
        isSelectedNow = true;
        Marks(true);
        Level();
    }

    public void OnChangeSelected()
    {
        if (!GameObject.ActiveInHierarchy || OverviewController.ins is not { } overview) return;
        selectedFrame.SetActive(pInfor.p_index == overview.GetSelectedId() && !overview.isOnOtherTab);
    }

    void Read(PlayerItemInfor record)
    {
        pInfor = record;
        var table = DataConfig.Ins!.itemData;
        itemData = table.items[record.index];
        // Two neighbouring star kinds share a frame: 4 and 5 both give frame 2. The second star
        // goes by the row instead, so row 6 shows one star and row 7 two.
        frameIm.Icon = table.frameIcons[itemData.starKind / 2];
        itemIm.Icon = itemData.icon;
        star1.SetActive(true);
        star2.SetActive(record.index % 2 == 1);
    }

    void Select()
    {
        isSelectedNow = true;
        Marks(true);
    }

    void Marks(bool shown)
    {
        selectedFrame.SetActive(shown);
        checkSelected.SetActive(shown);
    }

    void Level()
    {
        // An item without upgrades shows no label at all rather than "+0".
        levelTxt.GameObject.SetActive(pInfor.levelUpCount != 0);
        levelTxt.Text = "+" + pInfor.levelUpCount;
    }
}
