using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// A sprite's kept geometry with what it was built from: sprites can be changed at any time,
/// so it is only used while <see cref="Matches"/> holds.
/// </summary>
public sealed class SpriteGeometry
{
    readonly SpriteShape _shape;
    readonly Vector2 _size, _pivot;
    readonly float _cornerRadius;
    readonly bool _flipX, _flipY, _outlined;
    readonly Vector2[]? _points;

    public ShapeGeometry Geometry { get; }

    public SpriteGeometry(SpriteRenderer s, int segments, List<Vector2> scratch)
    {
        _shape = s.Shape;
        _size = s.Size;
        _pivot = s.Pivot;
        _cornerRadius = s.CornerRadius;
        _flipX = s.FlipX;
        _flipY = s.FlipY;
        _outlined = s.OutlineWidth > 0f;
        _points = s.Points is { } points ? [.. points] : null;
        scratch.Clear();
        s.BuildOutline(scratch, segments);
        Geometry = s.Shape == SpriteShape.Polygon ? ShapeGeometry.Simple(scratch, _outlined) : ShapeGeometry.Convex(scratch, _outlined);
    }

    /// <summary>The sprite still has the shape this was built from (its polygon's points compared by value).</summary>
    public bool Matches(SpriteRenderer s) =>
        s.Shape == _shape && s.Size == _size && s.Pivot == _pivot && s.CornerRadius == _cornerRadius
        && s.FlipX == _flipX && s.FlipY == _flipY && s.OutlineWidth > 0f == _outlined
        && (s.Points == null ? _points == null : _points != null && s.Points.AsSpan().SequenceEqual(_points));
}
