using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>A convex or simple polygon, drawn as a fan from its first point. Points are in the shape's own space.</summary>
public sealed class PolygonShape : ShapeAttachment
{
    public IReadOnlyList<Vector2> Points { get; init; } = [];
}
