using System.Numerics;
using Raylib_cs;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>Text in window pixels: plain lines, aligned blocks and outlined labels.</summary>
public sealed class TextPainter(FontSet fonts)
{
    static readonly Vector2[] OutlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public FontSet Fonts => fonts;

    /// <summary>
    /// A halo drawn once at the alpha of the offset copies it replaces: those overlapped about
    /// three deep across the outline, so a see-through outline was much denser than its alpha.
    /// </summary>
    public static float Overlapped(float alpha) => 1f - MathF.Pow(1f - Math.Clamp(alpha, 0f, 1f), 3f);

    static Raylib_cs.Color Ray(Color c) => Painter.ToRay(c);

    public Vector2 Measure(string text, float size, bool bold = false) => fonts.Measure(text, size, bold);

    /// <summary>One line with its top-left corner at <paramref name="position"/>.</summary>
    public void Line(string text, Vector2 position, float size, Color color, bool bold = false, Color? outline = null, float outlineWidth = 0f, float rotation = 0f, Vector2 origin = default)
    {
        if (text.Length == 0 || size < 1f) return;
        var font = fonts.Face(bold);
        var spacing = fonts.Spacing(size);
        if (outline is { } oc && outlineWidth > 0f && oc.A > 0f)
        {
            var alpha = oc.A * color.A;
            if (fonts.Halo(bold, outlineWidth / size) is { } halo)
                Raylib.DrawTextPro(halo, text, position, origin, rotation, size, spacing, Ray(oc.WithAlpha(Overlapped(alpha))));
            else
            {
                var ray = Ray(oc.WithAlpha(alpha));
                foreach (var o in OutlineOffsets)
                    Raylib.DrawTextPro(font, text, position + o * outlineWidth, origin, rotation, size, spacing, ray);
            }
        }
        var fill = Ray(color);
        Raylib.DrawTextPro(font, text, position, origin, rotation, size, spacing, fill);
        if (bold && !fonts.HasBold)
            Raylib.DrawTextPro(font, text, position + new Vector2(MathF.Max(1f, size / 24f), 0f), origin, rotation, size, spacing, fill);
    }

    /// <summary>
    /// Lines split at "\n", placed by <paramref name="align"/> around <paramref name="anchor"/>
    /// horizontally and centred on it vertically.
    /// </summary>
    public void Block(string text, Vector2 anchor, float size, TextAlign align, Color color, bool bold = false,
        Color? outline = null, float outlineWidth = 0f, float rotation = 0f)
    {
        // one line (the usual damage number or caption) is drawn from the string itself, not a copy
        var count = text.AsSpan().Count('\n') + 1;
        var lineHeight = size * 1.15f;
        var top = -count * lineHeight * 0.5f;
        var start = 0;
        for (var i = 0; i < count; i++)
        {
            var end = i == count - 1 ? text.Length : text.IndexOf('\n', start);
            var line = count == 1 ? text : text[start..end];
            start = end + 1;
            var w = Measure(line, size, bold).X;
            var x = align switch { TextAlign.Left => 0f, TextAlign.Right => -w, _ => -w * 0.5f };
            // rotate about the anchor: the origin is the anchor's offset from the line's corner
            var origin = new Vector2(-x, -(top + i * lineHeight));
            Line(line, anchor, size, color, bold, outline, outlineWidth, rotation, origin);
        }
    }
}
