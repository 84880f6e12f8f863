using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A viewport (this object's rectangle) onto a larger <see cref="Content"/> rectangle, its
/// direct child. The wheel and pointer drags scroll it; the offset is clamped so the content
/// never leaves a gap at either end (content smaller than the viewport stays at the start).
/// The scroll view owns the content's position on the scrolling axes: it pins the content's
/// anchor and pivot there to the top (or left) edge. What lies outside the viewport is clipped:
/// neither drawn nor hit.
/// </summary>
public sealed class ScrollView : Component, IScrollHandler, IDragHandler
{
    public UiRect? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Canvas pixels per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;
    public bool Clip { get; set; } = true;

    /// <summary>How far the content is scrolled from its start, in canvas pixels (both ≥ 0).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The largest offset the content allows on each axis.</summary>
    public Vector2 MaxOffset => MaxOffsetIn(UiGeometry.LayoutRect(GameObject));

    /// <summary>Where the content shows, on the canvas: the renderer clips the content to it.</summary>
    public RectF ClipRect => UiGeometry.DisplayRect(GameObject);

    public void ScrollTo(Vector2 offset)
    {
        Offset = offset;
        Apply(UiGeometry.LayoutRect(GameObject));
    }

    public void ScrollBy(Vector2 delta) => ScrollTo(Offset + delta);

    public void ScrollToStart() => ScrollTo(Vector2.Zero);

    public void OnScroll(PointerEvent e)
    {
        var step = e.Scroll * WheelStep;
        ScrollBy(Vertical ? new Vector2(0f, -step) : new Vector2(-step, 0f));
    }

    public void OnDrag(PointerEvent e) =>
        ScrollBy(new Vector2(Horizontal ? -e.Delta.X : 0f, Vertical ? -e.Delta.Y : 0f));

    /// <summary>Pins the content, clamps the offset and moves the content by it.</summary>
    internal void Apply(RectF viewport)
    {
        var c = Content;
        if (c == null) { Offset = Vector2.Zero; return; }
        if (Vertical) Pin(c, axisY: true);
        if (Horizontal) Pin(c, axisY: false);
        var max = MaxOffsetIn(viewport);
        Offset = new Vector2(
            Horizontal ? Math.Clamp(Offset.X, 0f, max.X) : 0f,
            Vertical ? Math.Clamp(Offset.Y, 0f, max.Y) : 0f);
        var p = c.AnchoredPosition;
        if (Horizontal) p.X = -Offset.X;
        if (Vertical) p.Y = -Offset.Y;
        c.AnchoredPosition = p;
    }

    Vector2 MaxOffsetIn(RectF viewport)
    {
        if (Content == null) return Vector2.Zero;
        var size = Content.ComputeIn(viewport).Size;
        return new Vector2(
            Horizontal ? MathF.Max(0f, size.X - viewport.Width) : 0f,
            Vertical ? MathF.Max(0f, size.Y - viewport.Height) : 0f);
    }

    static void Pin(UiRect c, bool axisY)
    {
        if (axisY)
        {
            if (c.AnchorMin.Y != 0f || c.AnchorMax.Y != 0f || c.Pivot.Y != 0f)
            {
                c.AnchorMin = c.AnchorMin with { Y = 0f };
                c.AnchorMax = c.AnchorMax with { Y = 0f };
                c.Pivot = c.Pivot with { Y = 0f };
            }
        }
        else if (c.AnchorMin.X != 0f || c.AnchorMax.X != 0f || c.Pivot.X != 0f)
        {
            c.AnchorMin = c.AnchorMin with { X = 0f };
            c.AnchorMax = c.AnchorMax with { X = 0f };
            c.Pivot = c.Pivot with { X = 0f };
        }
    }
}
