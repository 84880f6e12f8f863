namespace Wavebreak.Engine;

/// <summary>A circle; an uneven scale takes its larger axis.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override ShapeData ComputeShape()
    {
        var centre = ScaledCentre(out var scale);
        return ShapeData.Circle(centre, Radius * MathF.Max(scale.X, scale.Y));
    }
}
