using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The gear screen. Its start operation: it publishes itself, wires its four tabs, starts an empty
/// cell list and registers its listener; the pages and lists come with the gear screen.
/// </summary>
public sealed class GearUIController : Component
{
    public static GearUIController? ins;

    public List<ItemPoolController> items = [];
    // the four tabs, set with the gear screen
    public UiButton? weaponBtn;
    public UiButton? armorBtn;
    public UiButton? ringBtn;
    public UiButton? gearUpLevelBtn;

    /// <summary>Called by the start-up sequence, eleventh.</summary>
    public void OnStart()
    {
        ins = this;
        weaponBtn?.OnClick.AddListener(ShowWeaponPage);
        armorBtn?.OnClick.AddListener(ShowArmorPage);
        ringBtn?.OnClick.AddListener(ShowRingPage);
        gearUpLevelBtn?.OnClick.AddListener(ShowGearUpPage);
        items = [];
        this.RegisterListener(EventID.OnChangeItem, OnChangeItem);
    }

    public void OnChangeItem(object? payload) { }

    // the pages come with the gear screen
    public void ShowWeaponPage() { }
    public void ShowArmorPage() { }
    public void ShowRingPage() { }
    public void ShowGearUpPage() { }

    /// <summary>The item view after a forge, its picks cleared (comes with the gear screen).</summary>
    public void RestoreShowItem() { }
}
