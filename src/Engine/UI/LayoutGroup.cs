using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A container that places its active children (those with a <see cref="UiRect"/> that do not
/// ignore layout) in sibling order, inside its rectangle less <see cref="Padding"/>, the block
/// of them aligned by <see cref="ChildAlignment"/>. Layout runs every frame before input and
/// drawing. With <see cref="FitContent"/> the container grows or shrinks to hold its children
/// along the axis they stack on (a scroll view's content).
/// </summary>
public abstract class LayoutGroup : Component
{
    public UiPadding Padding { get; set; }
    public UiAlign ChildAlignment { get; set; } = UiAlign.UpperLeft;
    public bool FitContent { get; set; }

    /// <summary>Places the children inside this container's layout rectangle.</summary>
    internal abstract void Arrange(RectF rect);

    /// <summary>The container's extent the children need, on the stacking axis (x or y), padding included.</summary>
    internal abstract (bool Vertical, float Extent) Measure(RectF rect);

    /// <summary>Sets this container's size on its stacking axis to what its children need.</summary>
    internal void ApplyFit()
    {
        if (!FitContent) return;
        var own = GetComponent<UiRect>();
        if (own == null) return;
        var parent = GameObject.Parent is { } p ? UiGeometry.LayoutRect(p) : Canvas.Bounds;
        var (vertical, extent) = Measure(own.ComputeIn(parent));
        // with stretched anchors the size is what is added to the stretch
        var size = own.Size;
        if (vertical) size.Y = extent - (own.AnchorMax.Y - own.AnchorMin.Y) * parent.Height;
        else size.X = extent - (own.AnchorMax.X - own.AnchorMin.X) * parent.Width;
        own.Size = size;
    }

    readonly List<UiRect> _laidOut = new();

    /// <summary>The children to place; the list is reused by the next call (layout runs every frame).</summary>
    protected List<UiRect> LaidOutChildren()
    {
        var list = _laidOut;
        list.Clear();
        foreach (var child in GameObject.ChildList)
        {
            if (!child.Exists || !child.ActiveSelf) continue;
            var r = child.GetComponent<UiRect>();
            if (r != null && !r.IgnoreLayout) list.Add(r);
        }
        return list;
    }

    /// <summary>Puts a child's rectangle with its top-left corner at <paramref name="topLeft"/> of the parent's rectangle.</summary>
    protected static void PlaceChild(UiRect child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.Size = size;
        child.AnchoredPosition = topLeft + child.Pivot * size;
    }
}
