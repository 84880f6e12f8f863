using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Turns its object at a steady speed (demo motion).</summary>
public sealed class Spinner : Component
{
    public float Speed;

    protected override void OnFrame() => Transform.LocalRotation += Speed * World.Time.Delta;
}
