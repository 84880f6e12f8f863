/*
 * Advances an angle by 2.4 radians a second at any frame rate, one lap in about 2.6 seconds.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Moves its object around a circle (demo motion).</summary>
public sealed class Orbiter : Component
{
    public Vector2 Centre;
    public float Radius = 0.8f;
    float _angle;

    protected override void OnFrame()
    {
        _angle += 2.4f * World.Time.Delta;
        // Centre alone fixes the path, overriding wherever the object was placed.
        Transform.Position = new Vector3(Centre + new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * Radius, 0f);
    }
}
