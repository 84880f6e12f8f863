using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// The shown UI of a world in draw order, built in one walk: canvases by sort order (then
/// hierarchy order), each tree depth first, parents before children. The walk runs the layout
/// containers and scroll views, works out every rectangle and clip, and lists what to draw.
/// Input builds one each poll for hit tests and shares it (<see cref="InputState.Ui"/>), so the
/// renderer need not walk the UI again. Inactive objects and disabled components are left out.
/// Rebuilding reuses its lists: once they have grown, a build allocates nothing.
/// </summary>
public sealed class UiSnapshot
{
    readonly List<UiNode> _nodes = new();
    readonly List<UiDrawItem> _items = new();
    // Node indices: the world's own snapshot (the input's, one per world) keeps them on the
    // objects, stamped with its build, as a map's insert per node was a good part of the walk;
    // any other snapshot keeps a map, so it never takes an object's stamp from the world's.
    readonly Dictionary<GameObject, int>? _index;
    int _build;

    public UiSnapshot() : this(ownsObjects: false) { }

    internal UiSnapshot(bool ownsObjects) => _index = ownsObjects ? null : new Dictionary<GameObject, int>();
    readonly Dictionary<UiGraphic, IGraphicStyle> _styles = new();
    readonly List<(TouchButton Button, int Index)> _touch = new();
    readonly List<(KeyPointerMirror Mirror, int Index)> _mirrors = new();
    readonly List<UiGraphic> _graphics = new();
    readonly List<Canvas> _canvases = new();

    public IReadOnlyList<UiNode> Nodes => _nodes;
    /// <summary>What to draw, bottom first.</summary>
    public IReadOnlyList<UiDrawItem> Items => _items;
    /// <summary>Node index of the topmost shown modal panel, -1 when none: nodes before it get no input.</summary>
    public int ModalIndex { get; private set; } = -1;

    internal List<(TouchButton Button, int Index)> TouchButtons => _touch;

    public void Build(World world)
    {
        _nodes.Clear();
        _items.Clear();
        _build++;
        _index?.Clear();
        _styles.Clear();
        _touch.Clear();
        _mirrors.Clear();
        ModalIndex = -1;
        SortCanvases(world.Canvases);
        foreach (var canvas in _canvases)
        {
            Fit(canvas.GameObject, root: true);
            Visit(canvas.GameObject, canvas, Canvas.Bounds, UiAffine.Identity, null, null, root: true);
        }
    }

    /// <summary>The topmost raycast target under a canvas point, or null (nothing, or only what a modal panel covers).</summary>
    public GameObject? HitTest(Vector2 p)
    {
        var floor = Math.Max(ModalIndex, 0);
        for (var i = _nodes.Count - 1; i >= floor; i--)
        {
            var node = _nodes[i];
            if (node.ItemCount == 0 || !node.Rect.Contains(p) || (node.Clip is { } clip && !clip.Contains(p))) continue;
            for (var j = node.FirstItem; j < node.FirstItem + node.ItemCount; j++)
                if (_items[j].Graphic.RaycastTarget) return node.Object;
        }
        return null;
    }

    /// <summary>Shown, and not under a shown modal panel.</summary>
    public bool IsReachable(GameObject obj) => TryIndex(obj, out var i) && i >= ModalIndex;

    public bool TryGetNode(GameObject obj, out UiNode node)
    {
        if (TryIndex(obj, out var i)) { node = _nodes[i]; return true; }
        node = default;
        return false;
    }

    bool TryIndex(GameObject obj, out int index)
    {
        if (_index != null) return _index.TryGetValue(obj, out index);
        var shown = ReferenceEquals(obj.UiSnapshot, this) && obj.UiBuild == _build;
        index = shown ? obj.UiIndex : -1;
        return shown;
    }

    /// <summary>The topmost reachable key mirror for a key.</summary>
    internal KeyPointerMirror? TopMirror(Key key)
    {
        for (var i = _mirrors.Count - 1; i >= 0; i--)
        {
            var (mirror, index) = _mirrors[i];
            if (mirror.Key == key && index >= ModalIndex) return mirror;
        }
        return null;
    }

    // --- the walk ----------------------------------------------------------------

    /// <summary>Children first, so nested containers that fit their content are sized before their parents measure them.</summary>
    static void Fit(GameObject obj, bool root)
    {
        if (!obj.Exists || !obj.ActiveInHierarchy) return;
        if (!root && UiGeometry.IsCanvasRoot(obj)) return;
        // spans, not the lists' indexers: the walk changes no list it walks, and precompiled code calls an indexer per item
        foreach (var child in CollectionsMarshal.AsSpan(obj.ChildList)) Fit(child, root: false);
        foreach (var c in CollectionsMarshal.AsSpan(obj.ComponentList))
        {
            if (c.Traits.Ui != UiRole.Layout) continue;
            var g = Unsafe.As<LayoutGroup>(c);
            if (g.IsActiveAndEnabled && g.FitContent) g.ApplyFit();
        }
    }

    void Visit(GameObject obj, Canvas canvas, RectF parentLayout, UiAffine parentMap, RectF? clip, Matrix3x2? parentTurn, bool root)
    {
        if (!obj.Exists || !obj.ActiveInHierarchy) return;
        if (!root && UiGeometry.IsCanvasRoot(obj)) return; // a nested canvas is a layer of its own

        var (layout, map) = root ? (Canvas.Bounds, UiAffine.Identity) : UiGeometry.Child(obj, parentLayout, parentMap);
        var rect = map.Apply(layout);
        var turn = root ? null : UiGeometry.Turn(obj, layout, map, parentTurn);
        var index = _nodes.Count;
        if (_index != null) _index[obj] = index;
        else
        {
            obj.UiSnapshot = this;
            obj.UiBuild = _build;
            obj.UiIndex = index;
        }
        var childClip = clip;

        _graphics.Clear();
        foreach (var c in CollectionsMarshal.AsSpan(obj.ComponentList))
        {
            if (!c.IsActiveAndEnabled) continue;
            var traits = c.Traits;
            switch (traits.Ui)
            {
                case UiRole.Graphic: _graphics.Add(Unsafe.As<UiGraphic>(c)); break;
                case UiRole.Modal: ModalIndex = index; break;
                case UiRole.Touch: _touch.Add((Unsafe.As<TouchButton>(c), index)); break;
                case UiRole.Mirror: _mirrors.Add((Unsafe.As<KeyPointerMirror>(c), index)); break;
                case UiRole.Layout: Unsafe.As<LayoutGroup>(c).Arrange(layout); break;
                case UiRole.Scroll:
                    var sv = Unsafe.As<ScrollView>(c);
                    sv.Apply(layout);
                    if (sv.Clip) childClip = clip is { } outer ? outer.Intersect(rect) : rect;
                    break;
            }
            if (traits.Styles && Unsafe.As<IGraphicStyle>(c).StyledGraphic is { } target) _styles[target] = Unsafe.As<IGraphicStyle>(c);
        }

        var first = _items.Count;
        foreach (var g in CollectionsMarshal.AsSpan(_graphics)) _items.Add(Draw(g, rect, clip, turn));
        _nodes.Add(new UiNode(obj, canvas, rect, layout, clip) { FirstItem = first, ItemCount = _items.Count - first });

        foreach (var child in CollectionsMarshal.AsSpan(obj.ChildList)) Visit(child, canvas, layout, map, childClip, turn, root: false);
    }

    UiDrawItem Draw(UiGraphic g, RectF rect, RectF? clip, Matrix3x2? turn)
    {
        var icon = (g as UiImage)?.Icon;
        if (_styles.Count == 0 || !_styles.TryGetValue(g, out var style)) return new UiDrawItem(g, rect, clip, g.Color, icon, false, null, turn);
        return new UiDrawItem(g, rect, clip, g.Color * style.Tint, style.Icon ?? icon, style.Dimmed, style.Caption, turn);
    }

    /// <summary>The shown canvases by sort order, then hierarchy order; a stable sort keeps creation order for ties.</summary>
    void SortCanvases(List<Canvas> all)
    {
        _canvases.Clear();
        foreach (var c in all)
        {
            if (!c.IsActiveAndEnabled) continue;
            var i = _canvases.Count;
            _canvases.Add(c);
            while (i > 0 && Compare(_canvases[i - 1], c) > 0)
            {
                _canvases[i] = _canvases[i - 1];
                i--;
            }
            _canvases[i] = c;
        }
    }

    static int Compare(Canvas a, Canvas b)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : HierarchyCompare(a.GameObject, b.GameObject);
    }

    /// <summary>Depth-first order of two objects: sibling indices from the roots down, an ancestor before its descendants.</summary>
    static int HierarchyCompare(GameObject a, GameObject b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (var d = depthA; d > depthB; d--) x = x.Parent!;
        for (var d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    static int Depth(GameObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent) depth++;
        return depth;
    }
}
