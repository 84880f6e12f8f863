/*
 * Lists the owned gear for the forge and gear-up pages, which share one scroll view, and swaps the
 * panel that goes with them. The forge tabs go through ForgePage, which drops the picks, lights
 * the tab and lists one kind; the gear-up tab lists all gear. Listings end in ShowItem, which
 * clears both selection events and starts SpawnAnimation, and the cells set up there subscribe
 * again. isShowForgeItem and curType remember the page, so that RestoreShowItem can bring it back
 * after a forge or a removal.
 */
using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The gear screen: three kind tabs over the forge panel and the gear-up tab over the upgrade
/// panel, and the owned gear listed in a scroll view, highest star kind first, cells popping in
/// one by one. Every opening starts on the weapon tab with no picks.
/// </summary>
public sealed class GearUIController : Component
{
    /// <summary>
    /// Taken off the wait after each cell: from the default 0.03 the waits run 0.03, 0.027, 0.024,
    /// so the first ten add up to about 0.165 seconds.
    /// </summary>
    public const float DelayStep = 0.003f;
    public static readonly Color OnColour = Color.Hex("#4CAF6A");

    public static GearUIController? ins;

    public GameObject? content;
    public UiImage? gearBtnIm;
    public UiText? gearText;
    public UiButton? weaponBtn;
    public UiButton? armorBtn;
    public UiButton? ringBtn;
    public UiButton? gearUpLevelBtn;
    public UiImage? weaponBtnIm;
    public UiImage? armorBtnIm;
    public UiImage? ringBtnIm;
    public UiImage? gearUpLevelBtnIm;
    public string selectedIm = "";
    public string unSelectedIm = "";
    public GameObject? upgradePanel;
    public GameObject? forgePanel;
    public UiButton? backBtn;
    public float waitItemTime = 0.03f;
    public float waitItemTimeCount;
    /// <summary>
    /// True on the forge tabs, false on the gear-up page. InventoryItemUI.SetUp reads it to choose
    /// what a tap does, so it has to be set before a listing starts.
    /// </summary>
    public bool isShowForgeItem;
    public List<InventoryItemUI> items = [];
    public InvenItemType curType;
    public Action? OnSelectedForgeItem;
    public Action? OnSelectedUpgradeItem;
    Routine? _fill;

    /// <summary>Called by the start-up sequence, eleventh.</summary>
    public void OnStart()
    {
        ins = this;
        weaponBtn?.OnClick.AddListener(ShowWeaponPage);
        armorBtn?.OnClick.AddListener(ShowArmorPage);
        ringBtn?.OnClick.AddListener(ShowRingPage);
        gearUpLevelBtn?.OnClick.AddListener(ShowGearUpPage);
        items = [];
        this.RegisterListener(EventID.OnChangeItem, ChangeItem);
    }

    protected override void OnFirstFrame()
    {
        if (UIController.ins is { } hub) backBtn?.OnClick.AddListener(hub.ShowHomePage);
    }

    /// <summary>The screen shown: the hub's gear button lit, the weapon page.</summary>
    public void OnScreenShown()
    {
        Tint(OnColour);
        ShowWeaponPage();
    }

    public void OnScreenHidden() => Tint(Color.White);

    void Tint(Color colour)
    {
        if (gearBtnIm != null) gearBtnIm.Color = colour;
        if (gearText != null) gearText.Color = colour;
    }

    public void ShowWeaponPage() => ForgePage(weaponBtnIm, ShowWeaponItem);
    public void ShowArmorPage() => ForgePage(armorBtnIm, ShowArmorItem);
    public void ShowRingPage() => ForgePage(ringBtnIm, ShowRingItem);

    void ForgePage(UiImage? tab, Action list)
    {
        // Comes before the listing, because new cells compare their serials with the forge's picks
        // and would come up marked.
        ForgeItemController.ins?.HideAll();
        // The panels are switched only on the first opening or when coming from the gear-up page.
        if (!isShowForgeItem)
        {
            isShowForgeItem = true;
            upgradePanel?.SetActive(false);
            forgePanel?.SetActive(true);
        }
        UnSelectedAll();
        if (tab != null) tab.Icon = selectedIm;
        list();
    }

    public void ShowGearUpPage()
    {
        UnSelectedAll();
        if (gearUpLevelBtnIm != null) gearUpLevelBtnIm.Icon = selectedIm;
        isShowForgeItem = false;
        forgePanel?.SetActive(false);
        upgradePanel?.SetActive(true);
        ShowAllItem();
        OnSelectedUpgradeItem?.Invoke();
    }

    public void UnSelectedAll()
    {
        foreach (var tab in new[] { weaponBtnIm, armorBtnIm, ringBtnIm, gearUpLevelBtnIm })
            if (tab != null) tab.Icon = unSelectedIm;
    }

    public void ShowWeaponItem() => ShowKind(InvenItemType.Weapon);
    public void ShowArmorItem() => ShowKind(InvenItemType.Armor);
    public void ShowRingItem() => ShowKind(InvenItemType.Ring);

    void ShowKind(InvenItemType type)
    {
        curType = type;
        // Hidden before the list is cleared, since items holds the references needed to reach the
        // old cells.
        HideAllItem();
        items.Clear();
        ShowItem(Ordered(GameManager.Ins.PlayerItemInfor.Where(i => i.type == type)));
    }

    public void ShowAllItem()
    {
        HideAllItem();
        items.Clear();
        ShowItem(Ordered(GameManager.Ins.PlayerItemInfor));
    }

    /// <summary>Highest star kind first; equal ones keep the owned list's order.</summary>
    static List<PlayerItemInfor> Ordered(IEnumerable<PlayerItemInfor> owned)
    {
        var table = DataConfig.Ins!.itemData;
        // Builds a new list, because the fill walks it over many frames and a change to the owned
        // list during that time would break the enumeration.
        return [.. owned.OrderByDescending(i => table.items[i.index].starKind)];
    }

    /// <summary>Only the copies of one template row, after a first forge pick.</summary>
    public void ShowSelectedIndex(int index)
    {
        // curType stays as it was, so RestoreShowItem can widen the list to the whole kind again.
        HideAllItem();
        ShowItem([.. GameManager.Ins.PlayerItemInfor.Where(i => i.index == index)]);
    }

    /// <summary>
    /// On a forge tab this goes through the page methods and so drops the picks too; on the gear-up
    /// page it only relists.
    /// </summary>
    public void RestoreShowItem()
    {
        if (!isShowForgeItem)
        {
            ShowAllItem();
            return;
        }
        switch (curType)
        {
            case InvenItemType.Weapon: ShowWeaponPage(); break;
            case InvenItemType.Armor: ShowArmorPage(); break;
            case InvenItemType.Ring: ShowRingPage(); break;
            default: throw new ArgumentOutOfRangeException(nameof(curType), curType, "no such gear kind");
        }
    }

    /// <summary>Nothing posts it; it relists what the screen shows.</summary>
    public void ChangeItem(object? payload)
    {
        // A hidden screen needs no relisting, as OnScreenShown lists afresh.
        if (!GameObject.ActiveInHierarchy) return;
        if (!isShowForgeItem)
        {
            ShowAllItem();
            return;
        }
        // The payload has to be a boxed InvenItemType here, and null throws; the gear-up page
        // above ignores it.
        switch ((InvenItemType)payload!)
        {
            case InvenItemType.Weapon: ShowWeaponPage(); break;
            case InvenItemType.Armor: ShowArmorPage(); break;
            case InvenItemType.Ring: ShowRingPage(); break;
            default: throw new ArgumentOutOfRangeException(nameof(payload), payload, "no such gear kind");
        }
    }

    public bool IsShowForgeItem() => isShowForgeItem;

    public void HideAllItem()
    {
        foreach (var cell in items) cell.GameObject.SetActive(false);
    }

    public void InvokeSelectedUpgrade() => OnSelectedUpgradeItem?.Invoke();

    public void ShowItem(List<PlayerItemInfor> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Cells of the last listing would otherwise stay subscribed; the new ones add their
        // handlers in SetUp.
        OnSelectedForgeItem = null;
        OnSelectedUpgradeItem = null;
        // A fill still running would go on adding cells of the old listing among the new ones.
        StopRoutine(_fill);
        _fill = StartRoutine(SpawnAnimation(list));
    }

    IEnumerator SpawnAnimation(List<PlayerItemInfor> list)
    {
        waitItemTimeCount = waitItemTime;
        foreach (var record in list)
        {
            var entry = UIItemPooller.ins!.GetObject(UiItemType.InvenItem, content!.Transform);
            var cell = (InventoryItemUI)entry.controller!;
            // Kept so that the next listing can hide this cell.
            items.Add(cell);
            cell.SetUp(record);
            cell.Transform.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 0.7f);
            // Grows to full size in one and a half waits, 0.045 seconds for the first cell by
            // default.
            Tweens.Scale(cell.Transform, 1f, waitItemTimeCount * 1.5f);
            yield return Wait.Seconds(waitItemTimeCount);
            waitItemTimeCount -= DelayStep;
        }
    }
}
