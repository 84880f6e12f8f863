using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>Strokes and textured ribbons.</summary>
public sealed partial class Painter
{
    readonly List<Vector2> _strokeOuter = new();
    readonly List<Vector2> _strokeInner = new();
    Vector2[] _miters = new Vector2[64];

    public void Stroke(List<Vector2> pts, float width, Color color, bool closed) => Stroke(CollectionsMarshal.AsSpan(pts), width, color, closed);

    /// <summary>A stroke of <paramref name="width"/> pixels centred on the points, mitred at the corners.</summary>
    public void Stroke(ReadOnlySpan<Vector2> pts, float width, Color color, bool closed)
    {
        if (pts.Length < 2 || width <= 0f || color.A <= 0f) return;
        if (_miters.Length < pts.Length) _miters = new Vector2[Math.Max(pts.Length, _miters.Length * 2)];
        var miters = _miters.AsSpan(0, pts.Length);
        StrokeMiters.Compute(pts, closed, miters);
        Stroke(pts, miters, Matrix3x2.Identity, width * 0.5f, color, closed);
    }

    /// <summary>
    /// A stroke along screen points whose edge offsets (<see cref="StrokeMiters"/>, half width 1)
    /// were worked out in another space: each is carried to the screen by the matrix's linear part
    /// and scaled by <paramref name="half"/>, in that space's units.
    /// </summary>
    public void Stroke(ReadOnlySpan<Vector2> pts, ReadOnlySpan<Vector2> miters, Matrix3x2 toScreen, float half, Color color, bool closed)
    {
        var n = pts.Length;
        if (n < 2 || half <= 0f || color.A <= 0f) return;
        half = StrokeMiters.SignedHalf(toScreen, half);
        // one quad a segment: rlgl cuts it along a–c, as the two triangles were
        BeginQuads(color);
        var segments = closed ? n : n - 1;
        var offset0 = StrokeMiters.Carry(miters[0], toScreen, half);
        var offsetI = offset0;
        for (var i = 0; i < segments; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var offsetJ = j == 0 ? offset0 : StrokeMiters.Carry(miters[j], toScreen, half);
            var a = pts[i] + offsetI; var b = pts[j] + offsetJ; var c = pts[j] - offsetJ; var d = pts[i] - offsetI;
            Vertex(a); Vertex(b); Vertex(c); Vertex(d);
            offsetI = offsetJ;
        }
        Rlgl.End();
    }

    /// <summary>
    /// A convex loop of kept geometry, filled and outlined by a stroke of <paramref name="half"/>
    /// each side (in the geometry's space), drawn as two fans: the stroke's outer edge in the
    /// outline colour, then its inner edge in the fill colour. Where both are opaque that is the
    /// same picture as a fill with the stroke over it, from a third fewer vertices; the caller
    /// checks that, and that the inner edge stays inside (half well under the inset).
    /// </summary>
    public void FillOutlined(ShapeGeometry geometry, ReadOnlySpan<Vector2> pts, Matrix3x2 toScreen, float half, Color fill, Color outline)
    {
        var edge = Scratch(pts.Length);
        StrokeMiters.Edge(geometry, pts, toScreen, -half, edge);
        FillConvex(edge, outline);
        StrokeMiters.Edge(geometry, pts, toScreen, half, edge);
        FillConvex(edge, fill);
    }

    /// <summary>
    /// A textured ribbon along <paramref name="pts"/>: per point a half width, a u coordinate
    /// and a colour; v runs 0–1 across. The texture should repeat.
    /// </summary>
    public void TexturedRibbon(Texture2D texture, ReadOnlySpan<Vector2> pts, ReadOnlySpan<float> halfWidths,
        ReadOnlySpan<float> us, ReadOnlySpan<Color> colors, float vScale = 1f, float vOffset = 0f)
    {
        var n = pts.Length;
        if (n < 2) return;
        _strokeOuter.Clear();
        _strokeInner.Clear();
        for (var i = 0; i < n; i++)
        {
            var dPrev = i > 0 ? StrokeMiters.Dir(pts[i - 1], pts[i]) : StrokeMiters.Dir(pts[0], pts[1]);
            var dNext = i < n - 1 ? StrokeMiters.Dir(pts[i], pts[i + 1]) : dPrev;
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

        static void Vert(Vector2 p, float u, float v, Color c)
        {
            SetColor(c);
            Rlgl.TexCoord2f(u, v);
            Vertex(p);
        }
    }
}
