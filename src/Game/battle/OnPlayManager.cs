using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle HUD. For now only its start operation: it publishes itself and registers its
/// listeners in the start-up sequence's order (which puts its battle-mode set-up before every
/// listener that registers later); the HUD, its buttons and the reactions come with the battle HUD.
/// </summary>
public sealed class OnPlayManager : Component
{
    public static OnPlayManager? Ins;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        Ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewCampaign);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewBossMode);
        this.RegisterListener(EventID.OnUpdatePlayerHealth, OnUpdatePlayerHealth);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainPage);
        this.RegisterListener(EventID.OnLoseBossMode, OnLoseBossMode);
        this.RegisterListener(EventID.OnLoseCampaignMode, OnLoseCampaignMode);
        this.RegisterListener(EventID.OnWinCampaignMode, OnLoseCampaignMode);
        this.RegisterListener(EventID.OnSwapHero, OnSwapHero);
        this.RegisterListener(EventID.OnHeroDead, OnHeroDead);
    }

    public void OnLoadNewCampaign(object? payload) { }
    public void OnLoadNewBossMode(object? payload) { }
    public void OnUpdatePlayerHealth(object? payload) { }
    public void OnShowMainPage(object? payload) { }
    public void OnLoseBossMode(object? payload) { }
    public void OnLoseCampaignMode(object? payload) { }
    public void OnSwapHero(object? payload) { }
    public void OnHeroDead(object? payload) { }
}
