using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Rectangles of UI objects worked out on demand from the tree (for code that needs one
/// between frames); the per-frame <see cref="UiSnapshot"/> works them out in one walk.
/// An object with no <see cref="UiRect"/> takes its parent's rectangle.
/// </summary>
public static class UiGeometry
{
    public static RectF LayoutRect(GameObject obj) => Resolve(obj).Layout;

    public static RectF DisplayRect(GameObject obj)
    {
        var (layout, map) = Resolve(obj);
        return map.Apply(layout);
    }

    /// <summary>Alignment as fractions of the free space: x 0 left … 1 right, y 0 top … 1 bottom.</summary>
    public static Vector2 Factors(UiAlign align)
    {
        var i = (int)align;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }

    internal static bool IsCanvasRoot(GameObject obj) => UiRoles.Find(obj, UiRole.Canvas) != null;

    static UiRect? RectOf(GameObject obj) => (UiRect?)UiRoles.Find(obj, UiRole.Rect);

    internal static (RectF Layout, UiAffine Map) Resolve(GameObject obj)
    {
        if (IsCanvasRoot(obj) || obj.Parent == null) return (Canvas.Bounds, UiAffine.Identity);
        var (layout, map) = Resolve(obj.Parent);
        return Child(obj, layout, map);
    }

    internal static (RectF Layout, UiAffine Map) Child(GameObject obj, RectF parentLayout, UiAffine parentMap)
    {
        var rect = RectOf(obj);
        var layout = rect?.ComputeIn(parentLayout) ?? parentLayout;
        var t = obj.Transform;
        var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        var shift = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        if (scale == Vector2.One && shift == Vector2.Zero) return (layout, parentMap);
        return (layout, parentMap.Then(UiAffine.About(Pivot(rect, layout), scale, shift)));
    }

    /// <summary>The point an object scales and turns about: its rectangle's pivot, or the middle.</summary>
    static Vector2 Pivot(UiRect? rect, RectF layout) => rect != null ? layout.Min + rect.Pivot * layout.Size : layout.Center;

    /// <summary>
    /// The object's own turn about its pivot, in display pixels (y down), then its parents' (<paramref name="parentTurn"/>);
    /// a positive rotation turns counter-clockwise on screen, as in the world.
    /// </summary>
    internal static Matrix3x2? Turn(GameObject obj, RectF layout, UiAffine map, Matrix3x2? parentTurn)
    {
        var degrees = obj.Transform.LocalRotation;
        if (degrees == 0f) return parentTurn;
        var own = Matrix3x2.CreateRotation(-degrees * Num.Deg2Rad, map.Apply(Pivot(RectOf(obj), layout)));
        return parentTurn is { } parent ? own * parent : own;
    }
}
