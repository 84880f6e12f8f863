using System.Numerics;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Draws icons of the <see cref="IconLibrary"/> from their shapes. An icon lives in a unit box
/// (−0.5 to 0.5, y up); the caller passes the matrix from that box to window pixels. Icons
/// never change once registered, so each part's loop is built once per curve detail.
/// </summary>
public sealed class IconPainter(Painter painter)
{
    readonly List<Vector2> _loop = new();
    readonly GeometryCache<ShapeGeometry> _geometry = new();
    readonly ScreenPoints _screen = new();

    /// <summary>The matrix that puts the unit box into a y-down pixel rectangle.</summary>
    public static Matrix3x2 IntoRect(float x, float y, float w, float h) =>
        Matrix3x2.CreateScale(w, -h) * Matrix3x2.CreateTranslation(x + w * 0.5f, y + h * 0.5f);

    /// <summary>False (and a plain placeholder) when no icon has that name.</summary>
    public bool Draw(string? name, Matrix3x2 unitToScreen, Color tint)
    {
        if (IconLibrary.TryGet(name, out var icon))
        {
            Draw(icon, unitToScreen, tint);
            return true;
        }
        _loop.Clear();
        ShapePath.RoundedRect(_loop, Vector2.Zero, new Vector2(0.8f, 0.8f), 0.15f, 4);
        Painter.TransformInPlace(_loop, unitToScreen);
        painter.FillConvex(_loop, new Color(0.5f, 0.52f, 0.6f, 0.6f) * tint);
        return false;
    }

    public void Draw(IconDrawing icon, Matrix3x2 unitToScreen, Color tint)
    {
        var scale = Painter.PixelScale(unitToScreen);
        var segments = ShapePath.SegmentsFor(scale * 0.5f);
        var outline = icon.OutlineColor * tint;
        var outlinePx = MathF.Max(icon.OutlineWidth * scale, 1f);
        // offsets carry over only where the box keeps its aspect (icons are drawn square)
        var carry = scale > 1e-6f && Painter.IsSimilarity(unitToScreen);
        var parts = icon.Parts;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var color = part.Color * tint;
            var geometry = _geometry.GetOrBuild(part, segments, _loop, Build);
            var screen = _screen.Of(geometry.Points, unitToScreen);
            if (part.Kind == IconPartKind.Ring)
            {
                var w = part.Width * scale;
                if (part.Outlined) Stroke(geometry, screen, unitToScreen, carry, w + 2f * outlinePx, outline);
                Stroke(geometry, screen, unitToScreen, carry, w, color);
                continue;
            }
            if (part.Outlined) Stroke(geometry, screen, unitToScreen, carry, 2f * outlinePx, outline);
            painter.Fill(geometry, screen, color);
        }
    }

    void Stroke(ShapeGeometry geometry, ReadOnlySpan<Vector2> screen, Matrix3x2 unitToScreen, bool carry, float widthPx, Color color)
    {
        if (carry && geometry.Miters is { } miters)
            painter.Stroke(screen, miters, unitToScreen, widthPx * 0.5f / Painter.PixelScale(unitToScreen), color, closed: true);
        else
            painter.Stroke(screen, widthPx, color, closed: true);
    }

    /// <summary>A part's loop in the unit box: a ring's is its centre line, which both its strokes follow.</summary>
    public static ShapeGeometry Build(IconPart part, int segments, List<Vector2> scratch)
    {
        scratch.Clear();
        if (part.Kind == IconPartKind.Ring) ShapePath.Ellipse(scratch, part.Center, part.Size, segments);
        else part.BuildOutline(scratch, segments);
        var outlined = part.Outlined || part.Kind == IconPartKind.Ring;
        return part.Kind == IconPartKind.Polygon ? ShapeGeometry.Simple(scratch, outlined) : ShapeGeometry.Convex(scratch, outlined);
    }
}
