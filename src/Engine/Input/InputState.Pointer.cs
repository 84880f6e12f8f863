using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Pointer dispatch. Every pointer event of the queue is hit-tested against this poll's UI
/// (topmost canvas first, then the latest in hierarchy order; a shown modal panel hides
/// everything below it) and delivered: enter and exit as the pointer crosses widgets (held or
/// not), down to the topmost widget, up to the one that got the down, click when released over
/// that same widget, double click, drag, scroll.
/// </summary>
public sealed partial class InputState
{
    public const float DoubleClickSeconds = 0.3f;
    /// <summary>
    /// Real seconds after a click that showed or hid part of the UI during which presses are
    /// ignored, so a quick second tap does not also reach what the new page put under the finger.
    /// </summary>
    public const float SettleSeconds = 0.25f;
    /// <summary>Canvas pixels a held pointer must travel before it drags (and no longer clicks).</summary>
    public const float DragThreshold = 10f;

    readonly List<GameObject> _hover = new();
    readonly ScratchLists<GameObject> _objectLists = new();
    readonly ScratchLists<Component> _componentLists = new();
    Vector2 _pointerPos;
    Vector2 _pointerPollStart;
    bool _pointerKnown;
    bool _pointerHeld;
    bool _pointerWentDown;
    bool _pointerWentUp;
    float _wheel;
    int _pointerChangesThisPoll;

    GameObject? _pressHit;
    GameObject? _pressDown;
    GameObject? _pressClick;
    GameObject? _pressDouble;
    GameObject? _dragTarget;
    Vector2 _pressStart;
    bool _dragging;

    int _uiChanges;
    double _settleUntil = double.NegativeInfinity;
    bool _pressIgnored;

    GameObject? _lastClicked;
    double _lastClickTime = double.NegativeInfinity;

    public Vector2 PointerPosition => _pointerPos;
    /// <summary>True while presses are still ignored after a click that changed the UI.</summary>
    public bool IsSettling => _world.Time.RealTotal < _settleUntil;

    /// <summary>A UI node was shown or hidden.</summary>
    internal void NoteUiChange() => _uiChanges++;
    public bool IsPointerHeld => _pointerHeld;
    public bool PointerWentDown => _pointerWentDown;
    public bool PointerWentUp => _pointerWentUp;
    /// <summary>How far the pointer moved during this poll.</summary>
    public Vector2 PointerDelta => _pointerPos - _pointerPollStart;
    /// <summary>Wheel notches of this poll.</summary>
    public float WheelDelta => _wheel;
    /// <summary>The topmost raycast target under the pointer, if any.</summary>
    public GameObject? Hovered => _hover.Count > 0 ? _hover[0] : null;

    void BeginPointerPoll()
    {
        _pointerChangesThisPoll = 0;
        _pointerWentDown = false;
        _pointerWentUp = false;
        _pointerPollStart = _pointerPos;
        _wheel = 0f;
    }

    /// <summary>Counts the down/up changes an event makes; false when it must wait for the next poll.</summary>
    bool TakePointerTransitions(RawInputEvent e)
    {
        var changes = e.Kind switch
        {
            RawInputKind.PointerDown => _pointerHeld ? 0 : 1,
            RawInputKind.PointerUp => _pointerHeld ? 1 : 0,
            RawInputKind.PointerTap => _pointerHeld ? 3 : 2,
            _ => 0,
        };
        if (changes == 0) return true;
        if (_pointerChangesThisPoll > 0) return false;
        _pointerChangesThisPoll = changes;
        return true;
    }

    void ApplyPointer(RawInputEvent e)
    {
        switch (e.Kind)
        {
            case RawInputKind.PointerMove:
                MovePointer(e.Position);
                break;
            case RawInputKind.PointerDown:
                MovePointer(e.Position);
                if (!_pointerHeld) PressPointer();
                break;
            case RawInputKind.PointerUp:
                MovePointer(e.Position);
                if (_pointerHeld) ReleasePointer();
                break;
            case RawInputKind.PointerTap:
                MovePointer(e.Position);
                if (_pointerHeld) ReleasePointer();
                PressPointer();
                ReleasePointer();
                break;
            case RawInputKind.Wheel:
                _wheel += e.Wheel;
                ScrollPointer(e.Wheel);
                break;
        }
    }

    void MovePointer(Vector2 p)
    {
        var first = !_pointerKnown;
        _pointerKnown = true;
        if (!first && p == _pointerPos) return;
        var delta = first ? Vector2.Zero : p - _pointerPos;
        _pointerPos = p;
        if (first) _pointerPollStart = p;
        UpdateChain(_hover, Ui.HitTest(p), p);
        if (_pointerHeld) DragPointer(delta);
    }

    void PressPointer()
    {
        _pointerHeld = true;
        // a press while the UI settles after a page change goes nowhere, up and click included
        _pressIgnored = IsSettling;
        if (_pressIgnored) return;
        _pointerWentDown = true;
        var hit = Ui.HitTest(_pointerPos);
        _pressHit = hit;
        _pressStart = _pointerPos;
        _dragging = false;
        // resolve every role first: the down handler may change the UI
        _pressDown = Bubble<IPointerDownHandler>(hit);
        _pressClick = Bubble<IPointerClickHandler>(hit);
        _pressDouble = Bubble<IDoubleClickHandler>(hit);
        _dragTarget = Bubble<IDragHandler>(hit);
        var e = new PointerEvent(_pointerPos, Vector2.Zero, hit);
        if (_pressDown != null) Send<IPointerDownHandler>(_pressDown, e, static (h, e) => h.OnPointerDown(e), enabledOnly: true);
    }

    void ReleasePointer()
    {
        _pointerHeld = false;
        if (_pressIgnored)
        {
            _pressIgnored = false;
            return;
        }
        _pointerWentUp = true;
        var hit = Ui.HitTest(_pointerPos);
        var e = new PointerEvent(_pointerPos, Vector2.Zero, hit);
        var upTarget = _pressDown ?? Bubble<IPointerUpHandler>(_pressHit);
        // the up always reaches the pressed widget, even one hidden meanwhile, so nothing stays stuck down
        if (upTarget != null) Send<IPointerUpHandler>(upTarget, e, static (h, e) => h.OnPointerUp(e), enabledOnly: false);
        if (!(_dragging && _dragTarget != null))
        {
            hit = Ui.HitTest(_pointerPos);
            var click = Bubble<IPointerClickHandler>(hit);
            var dbl = Bubble<IDoubleClickHandler>(hit);
            if (click != null && click == _pressClick)
            {
                var changes = _uiChanges;
                Send<IPointerClickHandler>(click, e, static (h, e) => h.OnPointerClick(e), enabledOnly: true);
                if (_uiChanges != changes) _settleUntil = _world.Time.RealTotal + SettleSeconds;
            }
            if (dbl != null && dbl == _pressDouble) CountDoubleClick(dbl, e);
            else _lastClicked = null;
        }
        _pressHit = _pressDown = _pressClick = _pressDouble = _dragTarget = null;
        _dragging = false;
    }

    void CountDoubleClick(GameObject target, PointerEvent e)
    {
        var now = _world.Time.RealTotal;
        if (target == _lastClicked && now - _lastClickTime <= DoubleClickSeconds + 1e-6)
        {
            _lastClicked = null; // a third click starts a new pair
            Send<IDoubleClickHandler>(target, e, static (h, e) => h.OnDoubleClick(e), enabledOnly: true);
            return;
        }
        _lastClicked = target;
        _lastClickTime = now;
    }

    void DragPointer(Vector2 delta)
    {
        if (!_dragging)
        {
            if (Vector2.Distance(_pointerPos, _pressStart) <= DragThreshold) return;
            _dragging = true;
            delta = _pointerPos - _pressStart; // the first drag carries the travel held back by the threshold
        }
        if (_dragTarget == null) return;
        var e = new PointerEvent(_pointerPos, delta, _pressHit);
        Send<IDragHandler>(_dragTarget, e, static (h, e) => h.OnDrag(e), enabledOnly: true);
    }

    void ScrollPointer(float notches)
    {
        var hit = Ui.HitTest(_pointerPos);
        var target = Bubble<IScrollHandler>(hit);
        if (target == null) return;
        var e = new PointerEvent(_pointerPos, Vector2.Zero, hit, notches);
        Send<IScrollHandler>(target, e, static (h, e) => h.OnScroll(e), enabledOnly: true);
    }

    void RefreshHover()
    {
        if (_pointerKnown) UpdateChain(_hover, Ui.HitTest(_pointerPos), _pointerPos);
        RefreshFinger();
    }

    /// <summary>
    /// Moves a hover chain (the hit object and its ancestors up to the canvas) onto a new hit:
    /// exits for what it left, deepest first; enters for what it reached, outermost first.
    /// </summary>
    void UpdateChain(List<GameObject> chain, GameObject? hit, Vector2 at)
    {
        if (chain.Count == 0 ? hit == null : chain[0] == hit) return;
        var next = _objectLists.Rent();
        for (var o = hit; o != null; o = o.Parent)
        {
            next.Add(o);
            if (o.GetComponent<Canvas>() != null) break;
        }
        var left = _objectLists.Rent();
        foreach (var o in chain)
            if (!next.Contains(o)) left.Add(o);
        var reached = _objectLists.Rent();
        for (var i = next.Count - 1; i >= 0; i--)
            if (!chain.Contains(next[i])) reached.Add(next[i]);
        chain.Clear();
        chain.AddRange(next);
        var e = new PointerEvent(at, Vector2.Zero, hit);
        foreach (var o in left) Send<IPointerExitHandler>(o, e, static (h, e) => h.OnPointerExit(e), enabledOnly: false);
        foreach (var o in reached) Send<IPointerEnterHandler>(o, e, static (h, e) => h.OnPointerEnter(e), enabledOnly: true);
        _objectLists.Return(next);
        _objectLists.Return(left);
        _objectLists.Return(reached);
    }

    /// <summary>The hit object or its nearest ancestor (within its canvas) with an enabled handler of that kind.</summary>
    static GameObject? Bubble<T>(GameObject? hit) where T : class
    {
        for (var o = hit; o != null && o.Exists; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>Calls the handlers on a copy of the component list: a handler may add or remove components.</summary>
    void Send<T>(GameObject target, PointerEvent e, Action<T, PointerEvent> call, bool enabledOnly) where T : class
    {
        if (!target.Exists) return;
        var components = _componentLists.RentCopy(target.ComponentList);
        foreach (var c in components)
        {
            if (c is not T handler || !c.Exists || (enabledOnly && !c.IsActiveAndEnabled)) continue;
            try { call(handler, e); }
            catch (Exception ex) { _world.Errors.Report(ex, c); }
        }
        _componentLists.Return(components);
        InvalidateUi();
    }
}
