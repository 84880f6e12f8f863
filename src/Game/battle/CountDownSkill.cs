using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The skill and spell cooldowns. For now only its start operation: it publishes itself and
/// registers its listeners in the start-up sequence's order; the cooldowns, their buttons and the
/// reactions come with the hero input.
/// </summary>
public sealed class CountDownSkill : Component
{
    public static CountDownSkill? Ins;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        Ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadGame);
        this.RegisterListener(EventID.OnLoadNewGame, OnLoadNewGame);
        this.RegisterListener(EventID.OnEndGame, OnEndGame);
        this.RegisterListener(EventID.OnChangePlayer, OnChangePlayer);
        this.RegisterListener(EventID.OnSwapHero, OnSwaphero);
    }

    public void OnLoadGame(object? payload) { }
    public void OnLoadNewGame(object? payload) { }
    public void OnEndGame(object? payload) { }
    public void OnChangePlayer(object? payload) { }
    public void OnSwaphero(object? payload) { }
}
