using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>An empty hero controller left from the first layout; it does nothing.</summary>
public sealed class PlayerController : Component
{
    protected override void OnFirstFrame() { }

    protected override void OnFrame() { }
}
