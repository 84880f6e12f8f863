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

    /// <summary>
    /// For a convex loop: how far in from its edges the centre of its points is (0 for
    /// others). An outline narrower than this can be drawn as two nested fills.
    /// </summary>
    public float Inset { get; }

    /// <summary>+1 when the loop runs counter-clockwise, −1 clockwise: a miter then points in, or out.</summary>
    public float Turn { get; }

    public ShapeGeometry(Vector2[] points, int[]? triangles, bool outlined)
    {
        Points = points;
        Triangles = triangles;
        Miters = outlined ? StrokeMiters.Of(points, closed: true) : null;
        Inset = triangles == null ? InsetOf(points) : 0f;
        Turn = ShapePath.SignedArea2(points) >= 0f ? 1f : -1f;
    }

    /// <summary>The least distance from the points' centre to an edge's line; 0 when the centre is outside an edge (not convex).</summary>
    static float InsetOf(Vector2[] points)
    {
        var n = points.Length;
        if (n < 3) return 0f;
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= n;
        var turn = MathF.Sign(ShapePath.SignedArea2(points));
        var least = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var edge = points[(i + 1) % n] - a;
            var length = edge.Length();
            if (length < 1e-9f) continue;
            // signed distance, positive on the loop's inner side
            var d = turn * (edge.X * (centre.Y - a.Y) - edge.Y * (centre.X - a.X)) / length;
            if (d <= 0f) return 0f;
            least = MathF.Min(least, d);
        }
        return least == float.MaxValue ? 0f : least;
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
