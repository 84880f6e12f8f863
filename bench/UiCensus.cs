/*
 * Records the UI of one frame as draw-list entries in window pixels. Take rebuilds the snapshot
 * from the world, then goes through its items in order, tints each by its ancestors and hands it
 * to the image or text method, with any caption last. The viewport stored by Take is what those
 * methods convert and scale with, so it must be set before they run. Loop and snapshot are fields
 * reused from call to call, so one instance can't serve two calls at once.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Bench;

/// <summary>
/// Walks the UI's draw list the way the desktop's UI painter does and writes down each filled
/// shape, outline and text run it draws. Bars and clock sweeps go down as their whole shape,
/// and text runs at the left of their line.
/// </summary>
public sealed class UiCensus(bool fontHasBold)
{
    static readonly Color CaptionBack = new(0.05f, 0.06f, 0.1f, 0.72f);

    readonly UiSnapshot _snapshot = new();
    readonly List<Vector2> _loop = new();
    Viewport _vp;

    public void Take(World world, Viewport vp, DrawList into)
    {
        _vp = vp;
        _snapshot.Build(world);
        foreach (var item in _snapshot.Items)
        {
            var inherited = InheritedTint(item.Graphic.GameObject);
            var color = item.Color * inherited;
            switch (item.Graphic)
            {
                case UiImage image: Image(item, image, color, into); break;
                case UiText label: Text(item, label, color, into); break;
            }
            // Comes after the item's own graphic, so the caption lies on top; it follows the
            // item's alpha but not its hue.
            if (!string.IsNullOrEmpty(item.Caption)) Caption(item.Rect, item.Caption, color.A, into);
        }
    }

    /// <summary>
    /// Multiplies the tints of the active styles above the object. The walk starts at the parent
    /// and stops at the nearest canvas, so styles on the object itself or on the canvas's own
    /// object add nothing here.
    /// </summary>
    static Color InheritedTint(GameObject obj)
    {
        var tint = Color.White;
        for (var o = obj.Parent; o != null && o.GetComponent<Canvas>() == null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is IGraphicStyle style && c.IsActiveAndEnabled) tint *= style.Tint;
        return tint;
    }

    void Image(UiDrawItem item, UiImage image, Color color, DrawList into)
    {
        if (color.A <= 0f) return;
        // A bar filled to nothing leaves no entry; any other bar goes on with its full rectangle.
        if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical
            && UiFill.BarRect(item.Rect, image.FillMethod, image.FillAmount, image.FillOrigin).IsEmpty) return;
        var r = _vp.CanvasToWindow(item.Rect);
        if (item.Icon != null)
        {
            var box = image.PreserveAspect ? r.FitAspect(1f) : r;
            IconCensus.Take(item.Icon, IconPainter.IntoRect(box.X, box.Y, box.Width, box.Height), color, _loop, into);
            return;
        }
        ShapeLoop(image, r);
        into.Fill(_loop, color);
        if (image.OutlineWidth > 0f && image.Icon == null)
            into.Outline(_loop, MathF.Max(image.OutlineWidth * _vp.CanvasScale, 1f), image.OutlineColor, closed: true);
    }

    void ShapeLoop(UiImage image, RectF r)
    {
        _loop.Clear();
        switch (image.Shape)
        {
            case ImageShape.RoundedRect:
                var radius = image.CornerRadius * _vp.CanvasScale;
                // SegmentsFor counts for a full circle, so a corner gets a quarter of it, and at
                // least 2 to stay round.
                ShapePath.RoundedRect(_loop, r.Center, r.Size, radius, Math.Max(2, ShapePath.SegmentsFor(radius) / 4));
                break;
            case ImageShape.Circle:
                ShapePath.Ellipse(_loop, r.Center, r.Size, ShapePath.SegmentsFor(MathF.Max(r.Size.X, r.Size.Y) * 0.5f));
                break;
            default:
                ShapePath.Rect(_loop, r.Center, r.Size);
                break;
        }
    }

    void Text(UiDrawItem item, UiText label, Color color, DrawList into)
    {
        if (color.A <= 0f) return;
        var r = _vp.CanvasToWindow(item.Rect);
        var size = label.FontSize * _vp.CanvasScale;
        // Text under one pixel high is skipped.
        if (size < 1f) return;
        var lines = label.Lines;
        for (var i = 0; i < lines.Count; i++)
            foreach (var run in lines[i].Runs)
            {
                var bold = run.Bold || label.Bold;
                // Lines are 1.2 font sizes apart: at 20 pixels, the third starts 48 below the
                // first.
                var at = new Vector2(r.X, r.Y + i * size * 1.2f);
                into.Text(run.Text, at, size, bold, color);
                // Without a bold face, bold text is entered twice, so that it costs two text calls
                // in the replay.
                if (bold && !fontHasBold) into.Text(run.Text, at, size, bold, color);
            }
    }

    void Caption(RectF canvasRect, string caption, float alpha, DrawList into)
    {
        var s = _vp.CanvasScale;
        // A fifth of the item's height, kept within 16 to 28 canvas units before scaling: heights
        // 50, 100 and 200 give 16, 20 and 28.
        var size = Math.Clamp(canvasRect.Height * 0.2f, 16f, 28f) * s;
        var h = size * 1.2f;
        var w = h * 2f;
        var r = _vp.CanvasToWindow(canvasRect);
        _loop.Clear();
        // The plate sits in the item's bottom right corner and is two line heights wide, whatever
        // the caption's length.
        ShapePath.RoundedRect(_loop, new Vector2(r.Right - w * 0.5f, r.Bottom - h * 0.5f), new Vector2(w, h), h * 0.35f, 3);
        into.Fill(_loop, CaptionBack.WithAlpha(CaptionBack.A * alpha));
        into.Text(caption, new Vector2(r.Right - w, r.Bottom - h), size, true, new Color(1f, 1f, 1f, alpha));
    }
}
