using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// A filled loop in its own space, built once and then only transformed: the points, the
/// triangles that fill it (null: a fan from the first point, for convex loops) and, when
/// it is outlined, the stroke offsets of <see cref="StrokeMiters"/> for a half width of 1.
/// A point repeated straight after itself (a pill box's corners meet) is kept once: a
/// zero-length edge has no direction, and its stroke would spike one way in one space and
/// another in the next.
/// </summary>
public sealed class ShapeGeometry
{
    public Vector2[] Points { get; }
    public int[]? Triangles { get; }
    public Vector2[]? Miters { get; }

    public ShapeGeometry(Vector2[] points, int[]? triangles, bool outlined)
    {
        Points = points;
        Triangles = triangles;
        Miters = outlined ? StrokeMiters.Of(points, closed: true) : null;
    }

    public static ShapeGeometry Convex(List<Vector2> loop, bool outlined) => new(WithoutRepeats(loop), null, outlined);

    /// <summary>Cut into ears once; a loop the cut cannot handle is fanned, as it would be when drawn directly.</summary>
    public static ShapeGeometry Simple(List<Vector2> loop, bool outlined)
    {
        var points = WithoutRepeats(loop);
        if (points.Length <= 3) return new ShapeGeometry(points, null, outlined);
        var triangles = new List<int>();
        return new ShapeGeometry(points, ShapePath.Triangulate(points, triangles) ? [.. triangles] : null, outlined);
    }

    /// <summary>The loop with each point <paramref name="within"/> of the one before it (the last against the first too) left out.</summary>
    public static Vector2[] WithoutRepeats(List<Vector2> loop, float within = 1e-6f)
    {
        var kept = new List<Vector2>(loop.Count);
        var d2 = within * within;
        foreach (var p in loop)
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], p) > d2) kept.Add(p);
        while (kept.Count > 1 && Vector2.DistanceSquared(kept[^1], kept[0]) <= d2) kept.RemoveAt(kept.Count - 1);
        return [.. kept];
    }
}
