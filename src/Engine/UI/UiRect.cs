using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Placement of a UI object inside its parent's rectangle, in canvas pixels (y down).
/// The anchors are fractions of the parent (0,0 top-left, 1,1 bottom-right); when both
/// anchors of an axis coincide, <see cref="Size"/> is the size on it, otherwise it is added
/// to the stretch between them. <see cref="AnchoredPosition"/> puts the <see cref="Pivot"/>
/// (a fraction of this rectangle) relative to the anchor point. The object's local scale
/// scales it about the pivot and its local x/y shift it, children included.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);
    /// <summary>Layout containers leave this child where it is.</summary>
    public bool IgnoreLayout { get; set; }

    protected internal override void OnShow() => World?.Input.NoteUiChange();

    protected internal override void OnHide() => World?.Input.NoteUiChange();

    /// <summary>Where it is drawn and hit on the canvas: layout, scale and shift applied.</summary>
    public RectF Rect => UiGeometry.DisplayRect(GameObject);

    /// <summary>Where its layout puts it, before the scales and shifts of it and its parents.</summary>
    public RectF LayoutRect => UiGeometry.LayoutRect(GameObject);

    /// <summary>This rectangle inside a parent rectangle.</summary>
    public RectF ComputeIn(RectF parent)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var size = aMax - aMin + Size;
        var pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        return RectF.FromMinSize(pivotAt - Pivot * size, size);
    }

    /// <summary>Fixed size at one anchor point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less an inset on each side.</summary>
    public UiRect Stretch(UiPadding inset = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-inset.Horizontal, -inset.Vertical);
        AnchoredPosition = new Vector2(inset.Left, inset.Top) + Pivot * Size;
        return this;
    }

    /// <summary>Top-left corner at a point of the parent's top-left-anchored space.</summary>
    public UiRect PlaceTopLeft(Vector2 topLeft, Vector2 size) => Place(Vector2.Zero, Vector2.Zero, topLeft, size);
}
