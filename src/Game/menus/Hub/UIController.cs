using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The menu hub. For now only its start operation: it publishes itself and registers its listeners
/// in the start-up sequence's order; its pages, the nine menu buttons and the reactions come with
/// the menu hub.
/// </summary>
public sealed class UIController : Component
{
    public static UIController? ins;

    /// <summary>Called by the start-up sequence, third.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, HidePagesForBattle);
        this.RegisterListener(EventID.OnLoadNewBossMode, HidePagesForBattle);
        this.RegisterListener(EventID.MoveToBossMode, OpenBossMode);
        this.RegisterListener(EventID.MoveToUpgradeItem, OpenUpgradeItem);
        this.RegisterListener(EventID.MoveToForgeItem, OpenForgeItem);
        this.RegisterListener(EventID.MoveToOpenFreeChest, OpenFreeChest);
        this.RegisterListener(EventID.MoveToCampainMode, OpenCampaign);
        this.RegisterListener(EventID.MoveToSpells, OpenSpells);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainMenu);
        this.RegisterListener(EventID.OnPostNoti, OnPostNoti);
    }

    public void HidePagesForBattle(object? payload) { }
    public void OpenBossMode(object? payload) { }
    public void OpenUpgradeItem(object? payload) { }
    public void OpenForgeItem(object? payload) { }
    public void OpenFreeChest(object? payload) { }
    public void OpenCampaign(object? payload) { }
    public void OpenSpells(object? payload) { }
    public void OnShowMainMenu(object? payload) { }
    public void OnPostNoti(object? payload) { }
}
