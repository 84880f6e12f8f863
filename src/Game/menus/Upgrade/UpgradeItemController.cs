using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The item upgrade. For now only its start operation; the upgrade button and the upgrade itself
/// come with the upgrade screen.
/// </summary>
public sealed class UpgradeItemController : Component
{
    public static UpgradeItemController? ins;

    /// <summary>Called by the start-up sequence, ninth.</summary>
    public void OnStart()
    {
        ins = this;
    }
}
