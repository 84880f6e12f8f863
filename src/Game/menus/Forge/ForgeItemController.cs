using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The forge. For now only its start operation; the forge button and the forge itself come with
/// the forge screen.
/// </summary>
public sealed class ForgeItemController : Component
{
    public static ForgeItemController? ins;

    /// <summary>Whether the forge selection may change (not while a forge plays).</summary>
    public bool isCanChange;

    /// <summary>Called by the start-up sequence, eighth.</summary>
    public void OnStart()
    {
        ins = this;
        isCanChange = true;
    }
}
