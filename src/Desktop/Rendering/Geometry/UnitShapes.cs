using System.Numerics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Unit circles and capsule spokes by segment count, worked out once: the shapes that are
/// rebuilt every frame (particles, sprites, panels) scale these instead of calling sin and cos.
/// Points come in the same order and places as <see cref="Wavebreak.Engine.ShapePath"/>'s.
/// </summary>
public static class UnitShapes
{
    static Vector2[]?[] _circles = new Vector2[]?[97];
    static Vector2[]?[] _capsules = new Vector2[]?[97];

    /// <summary>(cos, sin) of i/segments of a turn, for i from 0; at least 3 points.</summary>
    public static Vector2[] Circle(int segments)
    {
        segments = Math.Max(segments, 3);
        if (segments >= _circles.Length) Array.Resize(ref _circles, segments + 1);
        return _circles[segments] ??= BuildCircle(segments);
    }

    static Vector2[] BuildCircle(int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    /// <summary>
    /// A capsule along +x: half circles of n segments, first around the far end (from −90°
    /// up through 0°), then around the near end; 2(n + 1) unit spokes.
    /// </summary>
    public static Vector2[] CapsuleSpokes(int segments)
    {
        var n = Math.Max(2, segments);
        if (n >= _capsules.Length) Array.Resize(ref _capsules, n + 1);
        return _capsules[n] ??= BuildCapsule(n);
    }

    static Vector2[] BuildCapsule(int n)
    {
        var spokes = new Vector2[2 * (n + 1)];
        for (var i = 0; i <= n; i++)
        {
            var t = -MathF.PI / 2f + MathF.PI * i / n;
            spokes[i] = new Vector2(MathF.Cos(t), MathF.Sin(t));
            spokes[n + 1 + i] = -spokes[i];
        }
        return spokes;
    }

    /// <summary>
    /// A convex loop round a segment with ends of <paramref name="radius"/>, the spokes turned
    /// along it; <paramref name="into"/> takes exactly the spokes' count of points.
    /// </summary>
    public static void Capsule(Vector2 a, Vector2 b, float radius, Span<Vector2> into)
    {
        var spokes = CapsuleSpokes(Wavebreak.Engine.ShapePath.SegmentsFor(radius, 0.5f));
        var d = b - a;
        var len = d.Length();
        var dir = len > 1e-4f ? d / len : Vector2.UnitX;
        var half = spokes.Length / 2;
        for (var i = 0; i < spokes.Length; i++)
        {
            var s = spokes[i];
            var turned = new Vector2(dir.X * s.X - dir.Y * s.Y, dir.Y * s.X + dir.X * s.Y);
            into[i] = (i < half ? b : a) + turned * radius;
        }
    }

    /// <summary>The loop of <see cref="Wavebreak.Engine.ShapePath.Ellipse"/>, from the table.</summary>
    public static void Ellipse(List<Vector2> into, Vector2 center, Vector2 size, int segments)
    {
        var h = size * 0.5f;
        foreach (var u in Circle(segments)) into.Add(center + u * h);
    }

    /// <summary>The loop of <see cref="Wavebreak.Engine.ShapePath.RoundedRect"/>, its corners from the table.</summary>
    public static void RoundedRect(List<Vector2> into, Vector2 center, Vector2 size, float radius, int cornerSegments)
    {
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        var r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(h.X, h.Y));
        if (r <= 1e-5f || cornerSegments < 1) { Wavebreak.Engine.ShapePath.Rect(into, center, size); return; }
        var turn = 4 * cornerSegments;
        var circle = Circle(turn);
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            new(h.X - r, -h.Y + r), new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r),
        };
        for (var c = 0; c < 4; c++)
        {
            // corner c starts a quarter turn before c quarter turns: -90°, 0°, 90°, 180°
            var first = (c - 1) * cornerSegments + turn;
            for (var i = 0; i <= cornerSegments; i++)
                into.Add(center + corners[c] + circle[(first + i) % turn] * r);
        }
    }
}
