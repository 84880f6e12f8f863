using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The campaign level flow. For now only the battle state other fighters read: the version and
/// the number of the level under way; it publishes itself when created. Waves, spawns and the
/// win come with the level flow.
/// </summary>
public sealed class CampaignController : Component
{
    public static CampaignController? ins;

    /// <summary>The 1-based number of the level prepared or played.</summary>
    public int curLevel = 1;
    /// <summary>Which version of the level is played; set by the campaign map.</summary>
    public HardMode hardMode = HardMode.Normal;

    protected override void OnCreate() => ins = this;
}
