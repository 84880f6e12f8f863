using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Spins its object about the axis into the screen, on game time; it starts upright each time it is shown when asked.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 500f;
    public Transform t = null!;
    public bool isSetIden = true;

    protected override void OnCreate() => t = Transform;

    protected override void OnShow()
    {
        if (isSetIden) t.LocalRotation = 0f;
    }

    protected override void OnFrame() => t.LocalRotation += speed * World.Time.Delta;
}
