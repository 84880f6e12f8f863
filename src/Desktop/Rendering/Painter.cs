using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Filled shapes, strokes and textured strips in window pixels (y down), straight through
/// rlgl, all as quads: rlgl indexes those, so they take fewer vertices than triangle lists,
/// and staying in one draw mode keeps the batch in few draws. Backface culling is off for the
/// whole window, so loops may come in either winding (world space is y up, and mirrored rigs
/// flip their loops too).
/// </summary>
public sealed partial class Painter
{
    Vector2[] _scratch = new Vector2[64];

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Raylib_cs.Color ToRay(Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    static void SetColor(Color c) => Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));

    static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    /// <summary>
    /// Starts untextured quads. Text is quads too, and rlgl keeps a draw's texture while the mode
    /// stays the same, so the plain white texture is put back explicitly.
    /// </summary>
    static void BeginQuads(Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        SetColor(color);
    }

    public static void TransformInPlace(List<Vector2> points, Matrix3x2 m, int start = 0) =>
        TransformInPlace(CollectionsMarshal.AsSpan(points)[start..], m);

    public static void TransformInPlace(Span<Vector2> points, Matrix3x2 m)
    {
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(points[i], m);
    }

    public static void Transform(ReadOnlySpan<Vector2> from, Matrix3x2 m, Span<Vector2> into)
    {
        for (var i = 0; i < from.Length; i++) into[i] = Vector2.Transform(from[i], m);
    }

    /// <summary>How many pixels one unit of the matrix's source space covers (for curve detail).</summary>
    public static float PixelScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// Rotation, mirror and one scale only: such a matrix keeps stroke widths even, so
    /// offsets worked out in the source space can be carried over instead of redone.
    /// </summary>
    public static bool IsSimilarity(Matrix3x2 m)
    {
        var xx = m.M11 * m.M11 + m.M12 * m.M12;
        var yy = m.M21 * m.M21 + m.M22 * m.M22;
        var xy = m.M11 * m.M21 + m.M12 * m.M22;
        var tolerance = 1e-4f * (xx + yy);
        return MathF.Abs(xx - yy) <= tolerance && MathF.Abs(xy) <= tolerance;
    }

    public void FillConvex(List<Vector2> pts, Color color, int start = 0) => FillConvex(CollectionsMarshal.AsSpan(pts)[start..], color);

    /// <summary>
    /// A convex loop, as a fan from its first point. Sent as quads of two fan triangles each
    /// (rlgl indexes them), a third fewer vertices than a triangle list; an odd last triangle
    /// repeats its last point.
    /// </summary>
    public void FillConvex(ReadOnlySpan<Vector2> pts, Color color)
    {
        if (pts.Length < 3 || color.A <= 0f) return;
        BeginQuads(color);
        var p0 = pts[0];
        var last = pts.Length - 1;
        for (var i = 1; i < last; i += 2)
        {
            Vertex(p0); Vertex(pts[i]); Vertex(pts[i + 1]); Vertex(pts[Math.Min(i + 2, last)]);
        }
        Rlgl.End();
    }

    /// <summary>A loop filled by index triples into its points (each a quad with its last corner twice, to stay in one draw with the rest).</summary>
    public void FillTriangles(ReadOnlySpan<Vector2> pts, ReadOnlySpan<int> triangles, Color color)
    {
        if (triangles.Length < 3 || color.A <= 0f) return;
        BeginQuads(color);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vertex(pts[triangles[i]]); Vertex(pts[triangles[i + 1]]); Vertex(pts[triangles[i + 2]]); Vertex(pts[triangles[i + 2]]);
        }
        Rlgl.End();
    }

    /// <summary>A loop of cached geometry already moved to the screen: its own triangles, or a fan.</summary>
    public void Fill(ShapeGeometry geometry, ReadOnlySpan<Vector2> screen, Color color)
    {
        if (geometry.Triangles is { } triangles) FillTriangles(screen, triangles, color);
        else FillConvex(screen, color);
    }

    /// <summary>A convex loop whose colour runs from <paramref name="top"/> at the smallest y to <paramref name="bottom"/> at the largest.</summary>
    public void FillConvexGradient(ReadOnlySpan<Vector2> pts, Color top, Color bottom)
    {
        if (pts.Length < 3) return;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in pts) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        var span = MathF.Max(maxY - minY, 1e-3f);
        BeginQuads(top);
        var last = pts.Length - 1;
        for (var i = 1; i < last; i += 2)
        {
            GradientVertex(pts[0], top, bottom, minY, span);
            GradientVertex(pts[i], top, bottom, minY, span);
            GradientVertex(pts[i + 1], top, bottom, minY, span);
            GradientVertex(pts[Math.Min(i + 2, last)], top, bottom, minY, span);
        }
        Rlgl.End();
    }

    static void GradientVertex(Vector2 p, Color top, Color bottom, float minY, float span)
    {
        SetColor(Color.Lerp(top, bottom, (p.Y - minY) / span));
        Vertex(p);
    }

    Span<Vector2> Scratch(int count)
    {
        if (_scratch.Length < count) _scratch = new Vector2[Math.Max(count, _scratch.Length * 2)];
        return _scratch.AsSpan(0, count);
    }

    /// <summary>A disc of a unit circle's points, scaled: no sin or cos per frame.</summary>
    public void FillCircle(Vector2 center, float radius, int segments, Color color)
    {
        if (color.A <= 0f) return;
        var unit = UnitShapes.Circle(segments);
        var pts = Scratch(unit.Length);
        for (var i = 0; i < unit.Length; i++) pts[i] = center + unit[i] * radius;
        FillConvex(pts, color);
    }

    /// <summary>A segment with round ends of <paramref name="width"/> pixels.</summary>
    public void FillCapsule(Vector2 a, Vector2 b, float width, Color color)
    {
        if (color.A <= 0f) return;
        var r = width * 0.5f;
        var pts = Scratch(UnitShapes.CapsuleSpokes(ShapePath.SegmentsFor(r, 0.5f)).Length);
        UnitShapes.Capsule(a, b, r, pts);
        FillConvex(pts, color);
    }

    /// <summary>An axis-aligned box in pixels.</summary>
    public void FillRect(float x, float y, float w, float h, Color color)
    {
        if (w <= 0f || h <= 0f || color.A <= 0f) return;
        BeginQuads(color);
        Vertex(new(x, y)); Vertex(new(x, y + h)); Vertex(new(x + w, y + h)); Vertex(new(x + w, y));
        Rlgl.End();
    }
}
