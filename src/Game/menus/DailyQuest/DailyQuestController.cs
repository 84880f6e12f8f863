using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The daily quests. For now only its start operation: it publishes itself and registers its
/// progress listeners in the start-up sequence's order; the prize tables, the quest rows and the
/// counting come with the quest screen.
/// </summary>
public sealed class DailyQuestController : Component
{
    public static DailyQuestController? ins;

    /// <summary>Called by the start-up sequence, fourth.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnUpgradeItem, OnUpgradeItem);
        this.RegisterListener(EventID.OnForgeItem, OnForgeItem);
        this.RegisterListener(EventID.OnOpenFreeChest, OnOpenFreeChest);
        this.RegisterListener(EventID.OnUsingSpell, OnUsingSpell);
        this.RegisterListener(EventID.OnWinCampaignMode, OnWinCampaignMode);
        this.RegisterListener(EventID.OnLoseBoss, OnLoseBoss);
    }

    public void OnUpgradeItem(object? payload) { }
    public void OnForgeItem(object? payload) { }
    public void OnOpenFreeChest(object? payload) { }
    public void OnUsingSpell(object? payload) { }
    public void OnWinCampaignMode(object? payload) { }
    public void OnLoseBoss(object? payload) { }
}
