using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Outlines of the basic shapes as point loops, counter-clockwise in a y-up space. Every
/// picture (sprites, skeleton parts, icons, UI panels) is filled from these, so a shape
/// looks the same wherever it is drawn.
/// </summary>
public static class ShapePath
{
    /// <summary>Curve segments for an arc of <paramref name="radiusPixels"/> on screen: smooth when big, cheap when small.</summary>
    public static int SegmentsFor(float radiusPixels, float fullTurn = 1f)
    {
        var n = (int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radiusPixels, 0f)) * 4f * fullTurn);
        return Math.Clamp(n, 3, 96);
    }

    public static void Rect(List<Vector2> into, Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        into.Add(center + new Vector2(-h.X, -h.Y));
        into.Add(center + new Vector2(h.X, -h.Y));
        into.Add(center + new Vector2(h.X, h.Y));
        into.Add(center + new Vector2(-h.X, h.Y));
    }

    /// <summary>A box whose corners are quarter circles of <paramref name="radius"/> (clamped to half the shorter side).</summary>
    public static void RoundedRect(List<Vector2> into, Vector2 center, Vector2 size, float radius, int cornerSegments)
    {
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        var r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(h.X, h.Y));
        if (r <= 1e-5f || cornerSegments < 1) { Rect(into, center, size); return; }
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            new(h.X - r, -h.Y + r), new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r),
        };
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = start + MathF.PI / 2f * i / cornerSegments;
                into.Add(center + corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
    }

    public static void Ellipse(List<Vector2> into, Vector2 center, Vector2 size, int segments)
    {
        segments = Math.Max(segments, 3);
        var h = size * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            into.Add(center + new Vector2(MathF.Cos(a) * h.X, MathF.Sin(a) * h.Y));
        }
    }

    /// <summary>An upward triangle filling the box: base along the bottom, apex at the top middle.</summary>
    public static void Triangle(List<Vector2> into, Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        into.Add(center + new Vector2(-h.X, -h.Y));
        into.Add(center + new Vector2(h.X, -h.Y));
        into.Add(center + new Vector2(0f, h.Y));
    }

    /// <summary>A pie slice from <paramref name="startDegrees"/> turning counter-clockwise by <paramref name="sweepDegrees"/>; the centre comes first.</summary>
    public static void Pie(List<Vector2> into, Vector2 center, Vector2 size, float startDegrees, float sweepDegrees, int segments)
    {
        var h = size * 0.5f;
        segments = Math.Max(segments, 1);
        into.Add(center);
        for (var i = 0; i <= segments; i++)
        {
            var a = (startDegrees + sweepDegrees * i / segments) * Num.Deg2Rad;
            into.Add(center + new Vector2(MathF.Cos(a) * h.X, MathF.Sin(a) * h.Y));
        }
    }

    /// <summary>A thick segment as a four-point loop (square ends).</summary>
    public static void Segment(List<Vector2> into, Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        var len = d.Length();
        var n = len > 1e-6f ? new Vector2(-d.Y, d.X) / len * (width * 0.5f) : new Vector2(0f, width * 0.5f);
        into.Add(a - n);
        into.Add(b - n);
        into.Add(b + n);
        into.Add(a + n);
    }

    /// <summary>Twice the signed area: positive for a counter-clockwise loop.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> loop)
    {
        var sum = 0f;
        for (var i = 0; i < loop.Count; i++)
        {
            var p = loop[i];
            var q = loop[(i + 1) % loop.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum;
    }

    /// <summary>
    /// Cuts a simple polygon (either winding) into triangles by ear clipping; appends index
    /// triples. False when the loop is not simple enough to cut, in which case a fan from the
    /// first point is the fallback.
    /// </summary>
    public static bool Triangulate(IReadOnlyList<Vector2> loop, List<int> triangles)
    {
        var n = loop.Count;
        if (n < 3) return false;
        var idx = new List<int>(n);
        for (var i = 0; i < n; i++) idx.Add(i);
        var ccw = SignedArea2(loop) >= 0f;
        var guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            var cut = false;
            for (var i = 0; i < idx.Count; i++)
            {
                var ia = idx[(i + idx.Count - 1) % idx.Count];
                var ib = idx[i];
                var ic = idx[(i + 1) % idx.Count];
                var a = loop[ia];
                var b = loop[ib];
                var c = loop[ic];
                var cross = Cross(b - a, c - b);
                if (ccw ? cross <= 0f : cross >= 0f) continue; // reflex corner
                var inside = false;
                foreach (var j in idx)
                {
                    if (j == ia || j == ib || j == ic) continue;
                    if (InTriangle(loop[j], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                idx.RemoveAt(i);
                cut = true;
                break;
            }
            if (!cut) return false;
        }
        if (idx.Count == 3)
        {
            triangles.Add(idx[0]);
            triangles.Add(idx[1]);
            triangles.Add(idx[2]);
        }
        return true;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var neg = d1 < 0f || d2 < 0f || d3 < 0f;
        var pos = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(neg && pos);
    }
}
