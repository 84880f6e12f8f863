/*
 * Writes one icon into a draw list as fills and outlines. Take looks the icon up by name, then
 * builds each part's loop in icon units, moves it to the screen and records it, outline stroke
 * first. The caller's loop is scratch space: it is emptied on entry and again for each part, so
 * its earlier points are lost.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Bench;

/// <summary>An icon's parts as the icon painter draws them: a stroke under each outlined part, then its fill; rings are strokes.</summary>
public static class IconCensus
{
    public static void Take(string? name, Matrix3x2 unitToScreen, Color tint, List<Vector2> loop, DrawList into)
    {
        loop.Clear();
        if (!IconLibrary.TryGet(name, out var icon))
        {
            // A null or unknown name still leaves a mark: a tinted grey square 0.8 units wide.
            ShapePath.RoundedRect(loop, Vector2.Zero, new Vector2(0.8f, 0.8f), 0.15f, 4);
            Painter.TransformInPlace(loop, unitToScreen);
            into.Fill(loop, new Color(0.5f, 0.52f, 0.6f, 0.6f) * tint);
            return;
        }
        var scale = Painter.PixelScale(unitToScreen);
        var segments = ShapePath.SegmentsFor(scale * 0.5f);
        var outline = icon.OutlineColor * tint;
        // At least one pixel: 0.02 units at 20 pixels per unit would be 0.4.
        var outlinePx = MathF.Max(icon.OutlineWidth * scale, 1f);
        foreach (var part in icon.Parts)
        {
            loop.Clear();
            var color = part.Color * tint;
            if (part.Kind == IconPartKind.Ring)
            {
                ShapePath.Ellipse(loop, part.Center, part.Size, segments);
                Painter.TransformInPlace(loop, unitToScreen);
                if (part.Outlined) into.Outline(loop, part.Width * scale + 2f * outlinePx, outline, closed: true);
                into.Outline(loop, part.Width * scale, color, closed: true);
                continue;
            }
            part.BuildOutline(loop, segments);
            Painter.TransformInPlace(loop, unitToScreen);
            // The stroke straddles the edge and the fill then covers its inner half, so double
            // width leaves outlinePx showing.
            if (part.Outlined) into.Outline(loop, 2f * outlinePx, outline, closed: true);
            into.Fill(loop, color);
        }
    }
}
