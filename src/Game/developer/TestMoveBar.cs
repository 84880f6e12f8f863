using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A check of the move pad's halves: it writes what the left half does, and "up" while the right half is not going down.</summary>
public sealed class TestMoveBar : Component
{
    protected override void OnFrame()
    {
        var log = World.Log;
        if (InputManager.IsLeft()) log.Write("Press");
        if (InputManager.IsLeftDown()) log.Write("Down");
        if (!InputManager.IsRightDown()) log.Write("up");
    }
}
