using System.Numerics;
using Raylib_cs;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the world from the UI's own draw list (<see cref="UiSnapshot"/>):
/// images with their fills, rounded panels, icons, rich texts, the key captions of touch
/// buttons, and scroll-view clipping by scissor. A pressed or dimmed widget tints everything
/// below it, so a dimmed button's label dims with it.
/// </summary>
public sealed class UiPainter(Painter painter, TextPainter text, IconPainter icons)
{
    static readonly Color CaptionBack = new(0.05f, 0.06f, 0.1f, 0.72f);

    readonly UiSnapshot _snapshot = new();
    readonly List<Vector2> _loop = new();
    readonly List<Vector2> _cut = new();
    float[] _runWidths = new float[8];
    Viewport _vp;
    RectF? _scissor;

    public void Draw(World world, Viewport vp)
    {
        _vp = vp;
        _snapshot.Build(world);
        _scissor = null;
        var items = _snapshot.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            SetClip(item.Clip);
            var turned = item.Turn is { } turn && BeginTurn(turn);
            // a widget that throws is logged and skipped; the frame goes on
            try { DrawItem(item); }
            catch (Exception e) { world.Errors.Report(e, item.Graphic); }
            finally { if (turned) Rlgl.PopMatrix(); }
        }
        SetClip(null);
    }

    // --- turning ----------------------------------------------------------------------------

    /// <summary>
    /// Turns what is drawn next by a canvas turn (a rotation about a point), taken into window
    /// pixels: the viewport only scales evenly and shifts, so the angle stays and the point moves.
    /// </summary>
    bool BeginTurn(Matrix3x2 canvasTurn)
    {
        var s = _vp.CanvasScale;
        var offset = new Vector2(_vp.X, _vp.Y);
        var toCanvas = Matrix3x2.CreateTranslation(-offset) * Matrix3x2.CreateScale(1f / s);
        var toWindow = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(offset);
        var m = toCanvas * canvasTurn * toWindow;
        var degrees = MathF.Atan2(m.M12, m.M11) * Num.Rad2Deg;
        if (MathF.Abs(degrees) < 1e-3f && m.Translation.LengthSquared() < 1e-6f) return false;
        Rlgl.PushMatrix();
        Rlgl.Translatef(m.M31, m.M32, 0f);
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        return true;
    }

    // --- clipping -------------------------------------------------------------------------

    /// <summary>Scissors to a canvas rectangle within the viewport; null: the whole viewport.</summary>
    void SetClip(RectF? canvasClip)
    {
        if (_scissor == canvasClip) return;
        _scissor = canvasClip;
        var full = new RectF(_vp.X, _vp.Y, _vp.Width, _vp.Height);
        var r = canvasClip is { } c ? _vp.CanvasToWindow(c).Intersect(full) : full;
        Scissor(r);
    }

    static void Scissor(RectF r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(r.Right) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>Narrows the scissor to a canvas rectangle within the item's clip; false when nothing is left to draw.</summary>
    bool Narrow(RectF canvasRect, RectF? itemClip)
    {
        var narrowed = itemClip is { } c ? c.Intersect(canvasRect) : canvasRect;
        if (narrowed.IsEmpty) return false;
        SetClip(narrowed);
        return true;
    }

    // --- items ----------------------------------------------------------------------------

    void DrawItem(UiDrawItem item)
    {
        var inherited = InheritedTint(item.Graphic.GameObject);
        var color = item.Color * inherited;
        switch (item.Graphic)
        {
            case UiImage image: DrawImage(item, image, color); break;
            case UiText label: DrawText(item, label, color, inherited); break;
        }
        if (!string.IsNullOrEmpty(item.Caption)) DrawCaption(item.Rect, item.Caption, color.A);
    }

    /// <summary>The pressed and dimmed tints of the widgets above this object.</summary>
    static Color InheritedTint(GameObject obj)
    {
        var tint = Color.White;
        for (var o = obj.Parent; o != null && o.GetComponent<Canvas>() == null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IGraphicStyle style && components[i].IsActiveAndEnabled) tint *= style.Tint;
        }
        return tint;
    }

    void DrawImage(UiDrawItem item, UiImage image, Color color)
    {
        if (color.A <= 0f) return;
        var rect = item.Rect;
        if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var bar = UiFill.BarRect(rect, image.FillMethod, image.FillAmount, image.FillOrigin);
            if (bar.IsEmpty) return;
            if (item.Icon == null) FillCut(image, rect, bar, color);
            else if (Narrow(bar, item.Clip))
            {
                DrawWhole(item, image, color, outline: false);
                SetClip(item.Clip);
            }
            DrawOutline(image, rect, color);
            return;
        }
        if (image.FillMethod == FillMethod.Radial && item.Icon == null)
        {
            if (image.FillAmount >= 1f) DrawWhole(item, image, color, outline: false);
            else DrawRadial(image, rect, color);
            DrawOutline(image, rect, color);
            return;
        }
        DrawWhole(item, image, color, outline: true);
    }

    void DrawWhole(UiDrawItem item, UiImage image, Color color, bool outline)
    {
        var r = _vp.CanvasToWindow(item.Rect);
        if (item.Icon != null)
        {
            var box = image.PreserveAspect ? r.FitAspect(1f) : r;
            icons.Draw(item.Icon, IconPainter.IntoRect(box.X, box.Y, box.Width, box.Height), color);
            return;
        }
        ShapeLoop(image, r);
        painter.FillConvex(_loop, color);
        if (outline) DrawOutline(image, item.Rect, color);
    }

    /// <summary>
    /// A fill bar's shape cut to the filled part, to the whole pixels a scissor would have kept,
    /// without a scissor (each change of it flushes the batch).
    /// </summary>
    void FillCut(UiImage image, RectF canvasRect, RectF canvasBar, Color color)
    {
        ShapeLoop(image, _vp.CanvasToWindow(canvasRect));
        var bar = _vp.CanvasToWindow(canvasBar);
        var min = new Vector2(MathF.Floor(bar.X), MathF.Floor(bar.Y));
        var max = new Vector2(MathF.Ceiling(bar.Right), MathF.Ceiling(bar.Bottom));
        ConvexClip.ToBox(_loop, min, max, _cut);
        painter.FillConvex(_loop, color);
    }

    void DrawOutline(UiImage image, RectF canvasRect, Color color)
    {
        if (image.OutlineWidth <= 0f || image.Icon != null) return;
        var r = _vp.CanvasToWindow(canvasRect);
        ShapeLoop(image, r);
        var oc = image.OutlineColor;
        painter.Stroke(_loop, MathF.Max(image.OutlineWidth * _vp.CanvasScale, 1f), oc.WithAlpha(oc.A * color.A), closed: true);
    }

    /// <summary>The image's shape filling a window rectangle, into the scratch loop.</summary>
    void ShapeLoop(UiImage image, RectF r)
    {
        _loop.Clear();
        var center = r.Center;
        var size = r.Size;
        switch (image.Shape)
        {
            case ImageShape.RoundedRect:
                var radius = image.CornerRadius * _vp.CanvasScale;
                UnitShapes.RoundedRect(_loop, center, size, radius, Math.Max(2, ShapePath.SegmentsFor(radius) / 4));
                break;
            case ImageShape.Circle:
                UnitShapes.Ellipse(_loop, center, size, ShapePath.SegmentsFor(MathF.Max(size.X, size.Y) * 0.5f));
                break;
            default:
                ShapePath.Rect(_loop, center, size);
                break;
        }
    }

    /// <summary>A clock sweep: a fan from the centre out to the shape's edge, clockwise from the origin's side.</summary>
    void DrawRadial(UiImage image, RectF canvasRect, Color color)
    {
        _loop.Clear();
        if (image.Shape == ImageShape.Rect)
        {
            var polygon = UiFill.RadialPolygon(canvasRect, image.FillAmount, image.FillOrigin, image.FillClockwise);
            foreach (var p in polygon) _loop.Add(_vp.CanvasToWindow(p));
        }
        else
        {
            var r = _vp.CanvasToWindow(canvasRect);
            var start = image.FillOrigin switch { FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, FillOrigin.Left => 270f, _ => 0f };
            var sweep = image.FillAmount * 360f * (image.FillClockwise ? 1f : -1f);
            var radius = image.Shape == ImageShape.RoundedRect ? image.CornerRadius * _vp.CanvasScale : -1f;
            var steps = Math.Max(2, (int)MathF.Ceiling(ShapePath.SegmentsFor(MathF.Max(r.Width, r.Height) * 0.5f) * image.FillAmount));
            _loop.Add(r.Center);
            for (var i = 0; i <= steps; i++)
                _loop.Add(EdgePoint(r, start + sweep * i / steps, radius));
        }
        if (_loop.Count >= 3) painter.FillConvex(_loop, color);
    }

    /// <summary>
    /// Where a ray from the centre at a screen angle (clockwise from up) meets the edge of an
    /// ellipse (radius &lt; 0) or of a rounded rectangle with that corner radius.
    /// </summary>
    static Vector2 EdgePoint(RectF r, float degrees, float cornerRadius)
    {
        var a = degrees * Num.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var c = r.Center;
        var h = r.Size * 0.5f;
        if (cornerRadius < 0f)
        {
            var ex = d.X / MathF.Max(h.X, 1e-6f);
            var ey = d.Y / MathF.Max(h.Y, 1e-6f);
            return c + d / MathF.Max(MathF.Sqrt(ex * ex + ey * ey), 1e-6f);
        }
        var tx = MathF.Abs(d.X) > 1e-6f ? h.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? h.Y / MathF.Abs(d.Y) : float.MaxValue;
        var p = d * MathF.Min(tx, ty);
        var rad = MathF.Min(cornerRadius, MathF.Min(h.X, h.Y));
        var inner = h - new Vector2(rad);
        if (MathF.Abs(p.X) <= inner.X || MathF.Abs(p.Y) <= inner.Y) return c + p;
        // in a corner: meet the corner's circle instead
        var cc = new Vector2(MathF.Sign(p.X) * inner.X, MathF.Sign(p.Y) * inner.Y);
        var b = Vector2.Dot(d, cc);
        var t = b + MathF.Sqrt(MathF.Max(b * b - cc.LengthSquared() + rad * rad, 0f));
        return c + d * t;
    }

    // --- texts ----------------------------------------------------------------------------

    void DrawText(UiDrawItem item, UiText label, Color color, Color inherited)
    {
        if (color.A <= 0f) return;
        var r = _vp.CanvasToWindow(item.Rect);
        var size = label.FontSize * _vp.CanvasScale;
        if (size < 1f) return;
        var lines = label.Lines;
        var lineHeight = size * 1.2f;
        var f = UiGeometry.Factors(label.Alignment);
        var top = r.Y + (r.Height - lines.Count * lineHeight) * f.Y + (lineHeight - size) * 0.5f;
        var runTint = inherited.WithAlpha(inherited.A * item.Color.A);
        for (var i = 0; i < lines.Count; i++)
        {
            var runs = lines[i].Runs;
            if (_runWidths.Length < runs.Count) _runWidths = new float[Math.Max(runs.Count, _runWidths.Length * 2)];
            var width = 0f;
            for (var k = 0; k < runs.Count; k++)
                width += _runWidths[k] = text.Measure(runs[k].Text, size, runs[k].Bold || label.Bold).X;
            var x = MathF.Round(r.X + (r.Width - width) * f.X);
            var y = MathF.Round(top + i * lineHeight);
            for (var k = 0; k < runs.Count; k++)
            {
                var run = runs[k];
                var runColor = run.Color is { } own ? own * runTint : color;
                text.Line(run.Text, new Vector2(x, y), size, runColor, run.Bold || label.Bold);
                x += _runWidths[k];
            }
        }
    }

    /// <summary>A touch button's key in a small dark badge in its lower right corner.</summary>
    void DrawCaption(RectF canvasRect, string caption, float alpha)
    {
        var s = _vp.CanvasScale;
        var fontCanvas = Math.Clamp(canvasRect.Height * 0.2f, 16f, 28f);
        var size = fontCanvas * s;
        var measured = text.Measure(caption, size, bold: true);
        var pad = 6f * s;
        var w = measured.X + pad * 2f;
        var h = size * 1.2f;
        var r = _vp.CanvasToWindow(canvasRect);
        var x = r.Right - w - 2f * s;
        var y = r.Bottom - h - 2f * s;
        _loop.Clear();
        UnitShapes.RoundedRect(_loop, new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w, h), h * 0.35f, 3);
        painter.FillConvex(_loop, CaptionBack.WithAlpha(CaptionBack.A * alpha));
        text.Line(caption, new Vector2(MathF.Round(x + pad), MathF.Round(y + (h - size) * 0.5f)), size, new Color(1f, 1f, 1f, alpha), bold: true);
    }
}
