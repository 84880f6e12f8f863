using System.Numerics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Where a stroke's edges sit around each point of a path, for a half width of 1: the outer
/// edge is point + offset, the inner point − offset. Corners are mitred, and long spikes at
/// sharp corners are cut to twice the half width.
/// </summary>
public static class StrokeMiters
{
    public static void Compute(ReadOnlySpan<Vector2> pts, bool closed, Span<Vector2> into)
    {
        var n = pts.Length;
        for (var i = 0; i < n; i++)
        {
            var p = pts[i];
            var hasPrev = closed || i > 0;
            var hasNext = closed || i < n - 1;
            var dPrev = hasPrev ? Dir(pts[(i - 1 + n) % n], p) : Vector2.Zero;
            var dNext = hasNext ? Dir(p, pts[(i + 1) % n]) : Vector2.Zero;
            if (!hasPrev) dPrev = dNext;
            if (!hasNext) dNext = dPrev;
            var nPrev = new Vector2(-dPrev.Y, dPrev.X);
            var nNext = new Vector2(-dNext.Y, dNext.X);
            var miter = nPrev + nNext;
            var len = miter.Length();
            if (len < 1e-4f) { into[i] = nNext; continue; }
            miter /= len;
            var cos = MathF.Max(Vector2.Dot(miter, nNext), 0.5f);
            into[i] = miter / cos;
        }
    }

    /// <summary>
    /// The half width to scale carried offsets by: negative under a mirror, which turns the
    /// offsets' normals inside out, so outer stays outer.
    /// </summary>
    public static float SignedHalf(Matrix3x2 toScreen, float half) => toScreen.GetDeterminant() < 0f ? -half : half;

    /// <summary>An offset worked out in another space, carried to the screen (<paramref name="signedHalf"/> from <see cref="SignedHalf"/>).</summary>
    public static Vector2 Carry(Vector2 miter, Matrix3x2 toScreen, float signedHalf) => Vector2.TransformNormal(miter, toScreen) * signedHalf;

    /// <summary>
    /// One edge of a stroke along kept geometry on the screen: <paramref name="inward"/> in the
    /// geometry's units, positive for the inner edge, negative for the outer.
    /// </summary>
    public static void Edge(ShapeGeometry geometry, ReadOnlySpan<Vector2> screen, Matrix3x2 toScreen, float inward, Span<Vector2> into)
    {
        var miters = geometry.Miters ?? throw new ArgumentException("the geometry has no outline", nameof(geometry));
        // a counter-clockwise loop's miters point in; a matrix keeps inside inside, mirror or not
        var signed = inward * geometry.Turn;
        for (var i = 0; i < screen.Length; i++) into[i] = screen[i] + Carry(miters[i], toScreen, signed);
    }

    /// <summary>A new array of the offsets (for geometry built once and kept).</summary>
    public static Vector2[] Of(ReadOnlySpan<Vector2> loop, bool closed)
    {
        var offsets = new Vector2[loop.Length];
        Compute(loop, closed, offsets);
        return offsets;
    }

    public static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var l = d.Length();
        return l > 1e-6f ? d / l : Vector2.UnitX;
    }
}
