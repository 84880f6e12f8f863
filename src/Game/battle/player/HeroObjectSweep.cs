using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Hides every hero skill object when a battle is left, the next level starts or any battle
/// starts, so no arrow or mark flies on into the next battle and calls back into a hero that is
/// gone. It sits beside the hero-object pool, which otherwise is never hidden all at once.
/// </summary>
public sealed class HeroObjectSweep : Component
{
    public PlayerObjPooler pool = null!;

    protected override void OnCreate()
    {
        this.RegisterListener(EventID.OnShowMainMenu, Sweep);
        this.RegisterListener(EventID.OnNextLevelCampaign, Sweep);
        this.RegisterListener(EventID.OnLoadNewCampaign, Sweep);
        this.RegisterListener(EventID.OnLoadNewBossMode, Sweep);
    }

    void Sweep(object? payload) => pool.HideAll();
}
