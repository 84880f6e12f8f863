using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>An axis-aligned box.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full width and height before scaling.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override ShapeData ComputeShape()
    {
        var centre = ScaledCentre(out var scale);
        return ShapeData.Box(centre, Size * scale * 0.5f);
    }
}
