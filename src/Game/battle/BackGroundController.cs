using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle backdrop. For now only its start operation: it publishes itself and registers its
/// listeners in the start-up sequence's order; the backdrop sets and their reactions come with the
/// battle background.
/// </summary>
public sealed class BackGroundController : Component
{
    public static BackGroundController? ins;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewGame);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainPage);
    }

    public void OnLoadNewGame(object? payload) { }

    public void OnShowMainPage(object? payload) { }
}
