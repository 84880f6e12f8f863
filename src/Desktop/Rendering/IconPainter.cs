using System.Numerics;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Draws icons of the <see cref="IconLibrary"/> from their shapes. An icon lives in a unit box
/// (−0.5 to 0.5, y up); the caller passes the matrix from that box to window pixels.
/// </summary>
public sealed class IconPainter(Painter painter)
{
    readonly List<Vector2> _loop = new();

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
        foreach (var part in icon.Parts)
        {
            var color = part.Color * tint;
            if (part.Kind == IconPartKind.Ring)
            {
                _loop.Clear();
                ShapePath.Ellipse(_loop, part.Center, part.Size, segments);
                Painter.TransformInPlace(_loop, unitToScreen);
                var w = part.Width * scale;
                if (part.Outlined) painter.Stroke(_loop, w + 2f * outlinePx, outline, closed: true);
                painter.Stroke(_loop, w, color, closed: true);
                continue;
            }
            _loop.Clear();
            part.BuildOutline(_loop, segments);
            Painter.TransformInPlace(_loop, unitToScreen);
            if (part.Outlined) painter.Stroke(_loop, 2f * outlinePx, outline, closed: true);
            if (part.Kind == IconPartKind.Polygon) painter.FillPolygon(_loop, color);
            else painter.FillConvex(_loop, color);
        }
    }
}
