using System.Numerics;
using Raylib_cs;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Filled shapes, strokes and textured strips in window pixels (y down), straight through
/// rlgl. Backface culling is off for the whole window, so loops may come in either winding
/// (world space is y up, and mirrored rigs flip their loops too).
/// </summary>
public sealed class Painter
{
    readonly List<int> _triangles = new();
    readonly List<Vector2> _strokeOuter = new();
    readonly List<Vector2> _strokeInner = new();

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Raylib_cs.Color ToRay(Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    static void SetColor(Color c) => Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));

    public static void TransformInPlace(List<Vector2> points, Matrix3x2 m, int start = 0)
    {
        for (var i = start; i < points.Count; i++) points[i] = Vector2.Transform(points[i], m);
    }

    /// <summary>How many pixels one unit of the matrix's source space covers (for curve detail).</summary>
    public static float PixelScale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A <= 0f) return;
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }

    /// <summary>A convex loop, as a fan from its first point.</summary>
    public void FillConvex(IReadOnlyList<Vector2> pts, Color color, int start = 0)
    {
        var n = pts.Count - start;
        if (n < 3 || color.A <= 0f) return;
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
        var p0 = pts[start];
        for (var i = start + 1; i < pts.Count - 1; i++)
        {
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.Vertex2f(pts[i].X, pts[i].Y);
            Rlgl.Vertex2f(pts[i + 1].X, pts[i + 1].Y);
        }
        Rlgl.End();
    }

    /// <summary>A convex loop whose colour runs from <paramref name="top"/> at the smallest y to <paramref name="bottom"/> at the largest.</summary>
    public void FillConvexGradient(IReadOnlyList<Vector2> pts, Color top, Color bottom)
    {
        if (pts.Count < 3) return;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in pts) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        var span = MathF.Max(maxY - minY, 1e-3f);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 1; i < pts.Count - 1; i++)
        {
            Vertex(pts[0]);
            Vertex(pts[i]);
            Vertex(pts[i + 1]);
        }
        Rlgl.End();

        void Vertex(Vector2 p)
        {
            SetColor(Color.Lerp(top, bottom, (p.Y - minY) / span));
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>Any simple loop: cut into ears, or fanned when the cut fails.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> pts, Color color)
    {
        if (pts.Count < 3 || color.A <= 0f) return;
        if (pts.Count == 3) { Triangle(pts[0], pts[1], pts[2], color); return; }
        _triangles.Clear();
        if (!ShapePath.Triangulate(pts, _triangles)) { FillConvex(pts, color); return; }
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
        foreach (var i in _triangles) Rlgl.Vertex2f(pts[i].X, pts[i].Y);
        Rlgl.End();
    }

    /// <summary>A stroke of <paramref name="width"/> pixels centred on the points, mitred at the corners.</summary>
    public void Stroke(IReadOnlyList<Vector2> pts, float width, Color color, bool closed)
    {
        var n = pts.Count;
        if (n < 2 || width <= 0f || color.A <= 0f) return;
        BuildStrokeEdges(pts, width * 0.5f, closed);
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var a = _strokeOuter[i]; var b = _strokeOuter[j]; var c = _strokeInner[j]; var d = _strokeInner[i];
            Rlgl.Vertex2f(a.X, a.Y); Rlgl.Vertex2f(b.X, b.Y); Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.Vertex2f(a.X, a.Y); Rlgl.Vertex2f(c.X, c.Y); Rlgl.Vertex2f(d.X, d.Y);
        }
        Rlgl.End();
    }

    void BuildStrokeEdges(IReadOnlyList<Vector2> pts, float half, bool closed)
    {
        _strokeOuter.Clear();
        _strokeInner.Clear();
        var n = pts.Count;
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
            Vector2 offset;
            if (len < 1e-4f) offset = nNext * half;
            else
            {
                miter /= len;
                // long spikes at sharp corners are cut to twice the half width
                var cos = MathF.Max(Vector2.Dot(miter, nNext), 0.5f);
                offset = miter * (half / cos);
            }
            _strokeOuter.Add(p + offset);
            _strokeInner.Add(p - offset);
        }
    }

    static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var l = d.Length();
        return l > 1e-6f ? d / l : Vector2.UnitX;
    }

    /// <summary>
    /// A textured ribbon along <paramref name="pts"/>: per point a half width, a u coordinate
    /// and a colour; v runs 0–1 across. The texture should repeat.
    /// </summary>
    public void TexturedRibbon(Texture2D texture, IReadOnlyList<Vector2> pts, IReadOnlyList<float> halfWidths,
        IReadOnlyList<float> us, IReadOnlyList<Color> colors, float vScale = 1f, float vOffset = 0f)
    {
        var n = pts.Count;
        if (n < 2) return;
        _strokeOuter.Clear();
        _strokeInner.Clear();
        for (var i = 0; i < n; i++)
        {
            var dPrev = i > 0 ? Dir(pts[i - 1], pts[i]) : Dir(pts[0], pts[1]);
            var dNext = i < n - 1 ? Dir(pts[i], pts[i + 1]) : dPrev;
            var nrm = new Vector2(-(dPrev.Y + dNext.Y), dPrev.X + dNext.X);
            var l = nrm.Length();
            nrm = l > 1e-4f ? nrm / l : new Vector2(-dNext.Y, dNext.X);
            var cos = MathF.Max(Vector2.Dot(nrm, new Vector2(-dNext.Y, dNext.X)), 0.5f);
            var off = nrm * (halfWidths[i] / cos);
            _strokeOuter.Add(pts[i] + off);
            _strokeInner.Add(pts[i] - off);
        }
        // rlgl resets the texture when the draw mode changes, so the texture goes after Begin
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        for (var i = 0; i < n - 1; i++)
        {
            Vert(_strokeOuter[i], us[i], vOffset, colors[i]);
            Vert(_strokeInner[i], us[i], vOffset + vScale, colors[i]);
            Vert(_strokeInner[i + 1], us[i + 1], vOffset + vScale, colors[i + 1]);
            Vert(_strokeOuter[i + 1], us[i + 1], vOffset, colors[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vert(Vector2 p, float u, float v, Color c)
        {
            SetColor(c);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>An axis-aligned box in pixels.</summary>
    public void FillRect(float x, float y, float w, float h, Color color)
    {
        if (w <= 0f || h <= 0f || color.A <= 0f) return;
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(color);
        Rlgl.Vertex2f(x, y); Rlgl.Vertex2f(x, y + h); Rlgl.Vertex2f(x + w, y + h);
        Rlgl.Vertex2f(x, y); Rlgl.Vertex2f(x + w, y + h); Rlgl.Vertex2f(x + w, y);
        Rlgl.End();
    }
}
