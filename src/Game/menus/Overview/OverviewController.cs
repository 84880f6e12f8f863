using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hero overview. Its start operation: it publishes itself, registers its listener, wires its
/// five tabs and starts an empty cell list; the pages and the lists come with the overview screen.
/// </summary>
public sealed class OverviewController : Component
{
    public static OverviewController? ins;

    public List<ItemPoolController> items = [];
    // the five tabs, set with the overview screen
    public UiButton? weaponBtn;
    public UiButton? armorBtn;
    public UiButton? ringBtn;
    public UiButton? otherBtn;
    public UiButton? inforBtn;

    /// <summary>Called by the start-up sequence, tenth.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnChangeItem, OnChangeItem);
        weaponBtn?.OnClick.AddListener(ShowWeaponPage);
        armorBtn?.OnClick.AddListener(ShowArmorPage);
        ringBtn?.OnClick.AddListener(ShowRingPage);
        otherBtn?.OnClick.AddListener(ShowOtherPage);
        inforBtn?.OnClick.AddListener(ShowInforPage);
        items = [];
    }

    public void OnChangeItem(object? payload) { }

    // the tab pages come with the overview screen
    public void ShowWeaponPage() { }
    public void ShowArmorPage() { }
    public void ShowRingPage() { }
    public void ShowOtherPage() { }
    public void ShowInforPage() { }

    // --- what the gear cells' overview mode calls (the overview's own page comes with its screen) ----

    /// <summary>The bag's other-items tab is current: cells then show no selection frame.</summary>
    public bool isOnOtherTab;
    int selectedId = -1;
    Action? onChangeSelected;

    public void SetItemSelected(PlayerItemInfor record) => selectedId = record.p_index;

    public int GetSelectedId() => selectedId;

    /// <summary>A cell's re-sync handler, run by <see cref="OnChangeSelectedItemAction"/>.</summary>
    public void AddAction(Action action) => onChangeSelected += action;

    public void OnChangeSelectedItemAction() => onChangeSelected?.Invoke();

    // equipping and taking off come with the overview screen
    public void Equip(PlayerItemInfor record) { }
    public void UnEquip(PlayerItemInfor record) { }
}
