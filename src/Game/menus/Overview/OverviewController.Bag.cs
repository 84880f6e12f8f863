/*
 * Runs the bag's tabs: a tab change sets the state flags, slides the header and relists the cells.
 * Gear goes through GearTab, ShowKind and ShowItem, other items through ShowOtherItem and
 * ShowOtherItemUI; both end either in a routine that pops cells in one at a time or, when
 * isEquipAction is set, in an immediate redraw that uses the flag up. Cells come from the shared
 * pool, so a list is hidden before the next is placed. MeasureTabs must run before the header can
 * slide.
 */
using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

// The bag under the overview: five tabs with a sliding header, the gear cells popping in one by
// one, and the other items.
public sealed partial class OverviewController
{
    /// <summary>
    /// Indexed by tab number, in the same order as TabImages, _tabs and the numbers given to
    /// PlayAnim; a new tab has to take the same place in each.
    /// </summary>
    public static readonly string[] Captions = ["WEAPON", "ARMOR", "RING", "OTHER", "INFOR"];

    public GameObject? content;
    public UiButton? weaponBtn;
    public UiButton? armorBtn;
    public UiButton? ringBtn;
    public UiButton? otherBtn;
    public UiButton? inforBtn;
    public UiImage? weaponBtnIm;
    public UiImage? armorBtnIm;
    public UiImage? ringBtnIm;
    public UiImage? otherBtnIm;
    public UiImage? inforBtnIm;
    public string selectedIm = "";
    public string unSelectedIm = "";
    public UiImage? slider;
    public UiText? sliderTxt;
    public float sliderTime = 0.5f;
    public float sliderWidth;
    public float btnWidth;
    public float startPosX;
    public float startPosY;
    public TabType tabType = TabType.Weapon;
    /// <summary>
    /// True on the INFOR tab as well as on OTHER: it marks the tabs that do not list gear.
    /// </summary>
    public bool isOnOtherTab;
    public bool isShowInvenItem = true;
    public List<InventoryItemUI> items = [];
    public float waitItemTime = 0.05f;
    /// <summary>
    /// The current pause between cells. It starts at waitItemTime and shrinks with each cell
    /// placed, and Pop takes its duration from it.
    /// </summary>
    public float waitItemTimeCount;
    /// <summary>
    /// Callbacks for a change of selection. They last only until the next list: ShowItem,
    /// ShowOtherItemUI and ShowInforPage empty the field, so a listener has to add itself again
    /// afterwards.
    /// </summary>
    public Action? OnChangeSelectedItem;
    public GameObject? otherItemBtnGO;
    public OtherItemType otherSelectedType = OtherItemType.Exp;
    public bool isSelectedOtherItem;

    Routine? _fill;
    UiRect?[] _tabs = [];
    UiRect? _sliderRect;
    readonly Tween?[] _tabMoves = new Tween?[5];
    Tween? _sliderFill;

    UiImage?[] TabImages => [weaponBtnIm, armorBtnIm, ringBtnIm, otherBtnIm, inforBtnIm];

    /// <summary>
    /// Takes the header's measures from the layout. The first tab's resting place is the origin for
    /// the others, and PlayAnim keeps sending that tab back to it, whichever tab is opened.
    /// </summary>
    void MeasureTabs()
    {
        _tabs = [.. new[] { weaponBtn, armorBtn, ringBtn, otherBtn, inforBtn }.Select(static b => b?.GetComponent<UiRect>())];
        _sliderRect = slider?.GetComponent<UiRect>();
        if (_sliderRect != null) sliderWidth = _sliderRect.Size.X;
        if (_tabs[0] is { } first)
        {
            btnWidth = first.Size.X;
            (startPosX, startPosY) = (first.AnchoredPosition.X, first.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// Skips the check for the current tab, so the weapons are relisted even when their tab is
    /// already open.
    /// </summary>
    public void ShowFirstPage() => GearTab(TabType.Weapon);

    public void ShowWeaponPage() => OpenGearTab(InvenItemType.Weapon, check: true);
    public void ShowArmorPage() => OpenGearTab(InvenItemType.Armor, check: true);
    public void ShowRingPage() => OpenGearTab(InvenItemType.Ring, check: true);

    /// <summary>A gear kind's tab as its button opens it; without the check also when it is current.</summary>
    void OpenGearTab(InvenItemType kind, bool check = false)
    {
        // The cast needs the gear kinds and their tabs to have equal numbers in both enums.
        var tab = (TabType)(int)kind;
        if (check && tabType == tab) return;
        GearTab(tab);
    }

    void GearTab(TabType tab)
    {
        tabType = tab;
        isOnOtherTab = false;
        itemBtnGO?.Show();
        skillShowGO?.Hide();
        otherItemBtnGO?.Hide();
        isSelectedOtherItem = false;
        ForgeItemController.ins?.HideAll();
        isShowInvenItem = true;
        // Resets every tab picture first, so that just the opened tab carries the selected one.
        UnSelectedAll();
        PlayAnim((int)tab);
        if (TabImages[(int)tab] is { } image) image.Icon = selectedIm;
        switch (tab)
        {
            case TabType.Weapon: ShowWeaponItem(); break;
            case TabType.Armor: ShowArmorItem(); break;
            default: ShowRingItem(); break;
        }
    }

    public void ShowOtherPage()
    {
        // Pressing the open tab again does nothing, which keeps the slide and the cells from
        // starting over.
        if (tabType == TabType.Other) return;
        tabType = TabType.Other;
        isOnOtherTab = true;
        itemBtnGO?.Hide();
        otherItemBtnGO?.Show();
        UnSelectedAll();
        OnChangeSelectedItem?.Invoke();
        if (otherBtnIm != null) otherBtnIm.Icon = selectedIm;
        isShowInvenItem = false;
        PlayOtherAnim();
        ShowOtherItem();
        CheckSetUpUseBtn();
    }

    public void ShowInforPage()
    {
        if (tabType == TabType.Infor) return;
        tabType = TabType.Infor;
        isOnOtherTab = true;
        HideAllItem();
        // An index of -1 means no gear is selected. The listeners hear of it once and are then
        // dropped, since this page has no cells to select.
        itemSelected.p_index = -1;
        OnChangeSelectedItem?.Invoke();
        OnChangeSelectedItem = null;
        // A list still popping in would otherwise go on placing cells over this page.
        StopRoutine(_fill);
        itemBtnGO?.Hide();
        otherItemBtnGO?.Hide();
        UnSelectedAll();
        if (inforBtnIm != null) inforBtnIm.Icon = selectedIm;
        isShowInvenItem = false;
        PlayInforAnim();
        SetUpSkills();
    }

    void SetUpSkills() => skillShowGO?.SetUp(selectedHero);

    public void UnSelectedAll()
    {
        foreach (var image in TabImages)
            if (image != null) image.Icon = unSelectedIm;
    }

    public void PlayWeaponAnim() => PlayAnim(0);
    public void PlayArmorAnim() => PlayAnim(1);
    public void PlayRingAnim() => PlayAnim(2);
    public void PlayOtherAnim() => PlayAnim(3);
    public void PlayInforAnim() => PlayAnim(4);

    /// <summary>The bar hides under tab k, the tabs right of it make room, then it fills and shows k's caption.</summary>
    void PlayAnim(int k)
    {
        if (_sliderRect == null || slider == null) return;
        slider.GameObject.Hide();
        // The bar waits, hidden and empty, at the opened tab's resting place until that tab's move
        // completes.
        _sliderRect.AnchoredPosition = new Vector2(startPosX + btnWidth * k, startPosY);
        slider.FillAmount = 0f;
        sliderTxt?.GameObject.Hide();
        for (var i = 0; i < _tabs.Length; i++)
        {
            if (_tabs[i] is not { } rect) continue;
            // Tabs up to k rest at their own places; those to the right shift by sliderWidth -
            // btnWidth / 2. With startPosX 50, btnWidth 100, sliderWidth 180 and k = 1, tab 1
            // stays at 150 and tab 2 goes from 250 to 50 + 180 + 150 = 380.
            var to = i <= k ? startPosX + btnWidth * i : startPosX + sliderWidth + btnWidth * (i - 0.5f);
            // Starts from where the tab is now, so a press in the middle of a slide continues
            // without a jump.
            var from = rect.AnchoredPosition.X;
            // Ends the earlier move, or two tweens would write the same tab's position.
            _tabMoves[i]?.Kill();
            var move = Tweens.Number(from, to, sliderTime, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }).SetOwner(GameObject);
            // The opened tab's move starts the fill even when the tab stays in place, so with
            // sliderTime 0.5 the caption appears after about 0.5 + 0.5 = 1 second.
            if (i == k) move.OnComplete(() => FillSlider(k));
            _tabMoves[i] = move;
        }
    }

    void FillSlider(int k)
    {
        if (slider == null) return;
        slider.GameObject.Show();
        _sliderFill?.Kill();
        _sliderFill = Tweens.Number(0f, 1f, sliderTime, v => slider.FillAmount = v).SetOwner(GameObject).OnComplete(() =>
        {
            if (sliderTxt == null) return;
            sliderTxt.Text = Captions[k];
            sliderTxt.GameObject.Show();
        });
    }

    public void ShowWeaponItem() => ShowKind(InvenItemType.Weapon);
    public void ShowArmorItem() => ShowKind(InvenItemType.Armor);
    public void ShowRingItem() => ShowKind(InvenItemType.Ring);

    void ShowKind(InvenItemType kind)
    {
        // Hiding comes before the clearing because HideAllItem finds the gear cells through items;
        // the other way round, the old cells would stay visible.
        HideAllItem();
        items.Clear();
        ShowItem(Unequipped(kind));
    }

    /// <summary>The bag's items of a kind: none that a hero holds, highest star kind first, ties in owned order.</summary>
    static List<PlayerItemInfor> Unequipped(InvenItemType kind)
    {
        var table = Config.itemData.items;
        // The item's index is its position in the config table and must lie within it.
        // OrderByDescending is a stable sort, which is what keeps equal star kinds in owned order.
        return [.. Store.PlayerItemInfor.Where(i => i.type == kind && !i.isEquipment).OrderByDescending(i => table[i.index].starKind)];
    }

    /// <summary>
    /// Relists a kind at once, without touching the selection, the listeners or items, so Place can
    /// recognise the cells it gets back.
    /// </summary>
    public void ShowInvenItem(InvenItemType type)
    {
        var list = Unequipped(type);
        HideAllItem();
        NormalShowItem(list);
    }

    public void ShowItem(List<PlayerItemInfor> infors)
    {
        ArgumentNullException.ThrowIfNull(infors);
        // Emptied before the three slots' AddAction calls, since whatever they add would be lost
        // if this came later.
        OnChangeSelectedItem = null;
        weaponUI?.AddAction();
        ringUI?.AddAction();
        armorUI?.AddAction();
        // an empty page leaves nothing to equip, nor a stale item to take off
        if (infors.Count == 0) ClearSelection();
        // After an equip action the cells are redrawn together and the first item is not selected
        // anew. The flag serves one redraw, so the next list pops in again.
        if (isEquipAction)
        {
            NormalShowItem(infors);
            isEquipAction = false;
            return;
        }
        // Two routines running together would mix their cells in the same content and both shorten
        // the shared pause.
        StopRoutine(_fill);
        _fill = StartRoutine(SpawnAnimation(infors));
    }

    public void NormalShowItem(List<PlayerItemInfor> infors)
    {
        foreach (var record in infors) Place(record);
    }

    InventoryItemUI Place(PlayerItemInfor record)
    {
        var cell = (InventoryItemUI)UIItemPooller.ins!.GetObject(UiItemType.InvenItem, content!.Transform).controller!;
        // a redraw after equip keeps the list, and the pool hands back the same cells
        if (!items.Contains(cell)) items.Add(cell);
        cell.SetUpOnEquipment(record);
        return cell;
    }

    IEnumerator SpawnAnimation(List<PlayerItemInfor> infors)
    {
        if (infors.Count == 0) yield break;
        waitItemTimeCount = waitItemTime;
        // Selects the first item before its cell is placed, so the cell is set up with the
        // selection already made.
        SetItemSelected(infors[0]);
        for (var i = 0; i < infors.Count; i++)
        {
            Pop(Place(infors[i]).Transform);
            yield return Wait.Seconds(waitItemTimeCount);
            waitItemTimeCount -= GearUIController.DelayStep;
            // The listeners are told once, after the first cell and its pause, without waiting for
            // the rest of the list.
            if (i == 0) OnChangeSelectedItem?.Invoke();
        }
    }

    void Pop(Transform cell)
    {
        cell.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        // Lasts one and a half pauses, so a cell is still growing when the next one appears: the
        // first takes 0.05 * 1.5 = 0.075 seconds.
        Tweens.Scale(cell, 1f, waitItemTimeCount * 1.5f);
    }

    public void ShowOtherItem()
    {
        skillShowGO?.Hide();
        HideAllItem();
        items.Clear();
        // Gear and other items are not selected together: the gear choice is cleared and announced
        // before ShowOtherItemUI drops the listeners.
        itemSelected.p_index = -1;
        OnChangeSelectedItem?.Invoke();
        // Used-up stacks stay out of the bag. ToList also gives the routine a list of its own; a
        // foreach that spans several frames would throw if the store's list changed meanwhile.
        var list = Store.PlayerOtherItem.Where(static i => i.count != 0).ToList();
        isSelectedOtherItem = true;
        ShowOtherItemUI(list);
    }

    public void ShowOtherItemUI(List<PlayerOtherItemInfor> infors)
    {
        OnChangeSelectedItem = null;
        if (isEquipAction)
        {
            NormalShowOtherItem(infors);
            isEquipAction = false;
            return;
        }
        StopRoutine(_fill);
        _fill = StartRoutine(SpawnOtherAnimation(infors));
    }

    public void NormalShowOtherItem(List<PlayerOtherItemInfor> infors)
    {
        foreach (var record in infors) PlaceOther(record);
    }

    /// <summary>
    /// Unlike Place, this does not record the cell in items, so HideAllItem has to reach it through
    /// the pool.
    /// </summary>
    OtherItemUI PlaceOther(PlayerOtherItemInfor record)
    {
        var cell = (OtherItemUI)UIItemPooller.ins!.GetObject(UiItemType.OtherItem, content!.Transform).controller!;
        cell.SetUp(record);
        return cell;
    }

    IEnumerator SpawnOtherAnimation(List<PlayerOtherItemInfor> infors)
    {
        waitItemTimeCount = waitItemTime;
        foreach (var record in infors)
        {
            Pop(PlaceOther(record).Transform);
            yield return Wait.Seconds(waitItemTimeCount);
            waitItemTimeCount -= GearUIController.DelayStep;
        }
    }

    public void HideAllItem()
    {
        // Gear cells are found through items, other cells through the pool's own list, which may
        // not exist before the first one is made.
        foreach (var cell in items) cell.GameObject.SetActive(false);
        if (UIItemPooller.ins?.compositePool.GetValueOrDefault(UiItemType.OtherItem) is { } others)
            foreach (var entry in others) entry.obj.SetActive(false);
    }

    public void UpdateBagItem()
    {
        // Makes the relisting immediate, so a changed count does not replay the pop of each cell.
        isEquipAction = true;
        ShowOtherItem();
    }

    /// <summary>Nothing posts it; it relists what the bag shows.</summary>
    public void ChangeItem(object? payload)
    {
        isSelectedOtherItem = false;
        // A missing controller or page fails the pattern too, so nothing is relisted unless the
        // overview is on screen.
        if (UIController.ins?.overviewUI is not { ActiveInHierarchy: true }) return;
        if (!isShowInvenItem)
        {
            ShowOtherItem();
            return;
        }
        // The payload is read only while gear is listed, and must then be a boxed gear kind; null
        // would throw here.
        var kind = (InvenItemType)payload!;
        if (kind is not (InvenItemType.Weapon or InvenItemType.Armor or InvenItemType.Ring))
            throw new ArgumentOutOfRangeException(nameof(payload), payload, "no such gear kind");
        OpenGearTab(kind, check: true);
    }

    public void AddAction(Action? callback)
    {
        if (callback != null) OnChangeSelectedItem += callback;
    }

    public void OnChangeSelectedItemAction() => OnChangeSelectedItem?.Invoke();

    public void SetUpSelectedOtherItem(OtherItemType type)
    {
        // Set before the relisting because each cell's SetUp compares its type with this one to
        // decide whether its frame shows.
        otherSelectedType = type;
        isSelectedOtherItem = true;
        itemBtnGO?.Hide();
        otherItemBtnGO?.Show();
        isEquipAction = true;
        ShowOtherItem();
        CheckSetUpUseBtn();
    }

    public bool IsSelectedOtherItem() => isSelectedOtherItem;

    public OtherItemType GetOtherSelectedType() => otherSelectedType;
}
