using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>Children one after another along one axis, <see cref="Spacing"/> apart.</summary>
public abstract class StackLayout : LayoutGroup
{
    public float Spacing { get; set; }
    /// <summary>Children share the free width equally (horizontal) or take the full width (vertical).</summary>
    public bool ExpandChildWidth { get; set; }
    /// <summary>Children take the full height (horizontal) or share the free height equally (vertical).</summary>
    public bool ExpandChildHeight { get; set; }

    protected abstract bool Vertical { get; }

    internal override (bool Vertical, float Extent) Measure(RectF rect)
    {
        var children = LaidOutChildren();
        var total = MainSum(Sizes(children, rect.Inset(Padding))) + Spacing * Math.Max(0, children.Count - 1);
        return (Vertical, total + (Vertical ? Padding.Vertical : Padding.Horizontal));
    }

    internal override void Arrange(RectF rect)
    {
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        var area = rect.Inset(Padding);
        var sizes = Sizes(children, area);
        var align = UiGeometry.Factors(ChildAlignment);
        var main = MainSum(sizes) + Spacing * (children.Count - 1);
        var areaMain = Vertical ? area.Height : area.Width;
        var areaCross = Vertical ? area.Width : area.Height;
        var alignMain = Vertical ? align.Y : align.X;
        var alignCross = Vertical ? align.X : align.Y;
        var offset = (areaMain - main) * alignMain;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            var cross = (areaCross - (Vertical ? s.X : s.Y)) * alignCross;
            var at = Vertical ? new Vector2(cross, offset) : new Vector2(offset, cross);
            PlaceChild(children[i], new Vector2(Padding.Left, Padding.Top) + at, s);
            offset += (Vertical ? s.Y : s.X) + Spacing;
        }
    }

    /// <summary>The sizes along the stacking axis, added up in double as a sum over floats always was here.</summary>
    float MainSum(List<Vector2> sizes)
    {
        var sum = 0d;
        foreach (var s in sizes) sum += Vertical ? s.Y : s.X;
        return (float)sum;
    }

    readonly List<Vector2> _sizes = new();

    List<Vector2> Sizes(List<UiRect> children, RectF area)
    {
        var n = children.Count;
        var share = n == 0 ? 0f : ((Vertical ? area.Height : area.Width) - Spacing * (n - 1)) / n;
        var sizes = _sizes;
        sizes.Clear();
        foreach (var c in children)
        {
            var s = c.Size;
            if (Vertical)
            {
                if (ExpandChildWidth) s.X = area.Width;
                if (ExpandChildHeight) s.Y = share;
            }
            else
            {
                if (ExpandChildWidth) s.X = share;
                if (ExpandChildHeight) s.Y = area.Height;
            }
            sizes.Add(s);
        }
        return sizes;
    }
}
