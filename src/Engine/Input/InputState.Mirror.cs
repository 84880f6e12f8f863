using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// The arrow keys as one finger on the pad halves (<see cref="KeyPointerMirror"/>): pressing a
/// key puts the finger down on its half; pressing the other while one is held slides the
/// finger across (exit, enter); letting go of the half the finger is on while the other is
/// still held slides it back; letting go of the last lifts it (up to the half that got the
/// down, then exit). Hidden halves and halves under a modal panel ignore their key.
/// </summary>
public sealed partial class InputState
{
    readonly List<(Key Key, KeyPointerMirror Mirror)> _mirrorKeys = new();
    readonly List<GameObject> _fingerChain = new();
    KeyPointerMirror? _finger;
    GameObject? _fingerDown;
    GameObject? _fingerClick;

    void MirrorKey(Key key, bool down)
    {
        if (key == Key.None) return;
        if (down)
        {
            var mirror = Ui.TopMirror(key);
            if (mirror == null) return;
            RemoveMirrorKey(key);
            _mirrorKeys.Add((key, mirror));
            if (_finger == null) FingerDown(mirror);
            else if (_finger != mirror) FingerSlide(mirror);
            return;
        }
        var index = IndexOfMirrorKey(key);
        if (index < 0) return;
        var released = _mirrorKeys[index].Mirror;
        _mirrorKeys.RemoveAt(index);
        if (released != _finger || HoldsMirror(released)) return;
        var other = LastReachableHeldMirror();
        if (other != null) FingerSlide(other);
        else FingerUp();
    }

    /// <summary>A half that got hidden or covered under the finger lets go of it.</summary>
    void RefreshFinger()
    {
        if (_mirrorKeys.Count == 0 && _finger == null) return;
        var kept = 0;
        for (var i = 0; i < _mirrorKeys.Count; i++)
        {
            var m = _mirrorKeys[i];
            if (m.Mirror.IsActiveAndEnabled && Ui.IsReachable(m.Mirror.GameObject)) _mirrorKeys[kept++] = m;
        }
        _mirrorKeys.RemoveRange(kept, _mirrorKeys.Count - kept);
        if (_finger == null || HoldsMirror(_finger)) return;
        var other = LastReachableHeldMirror();
        if (other != null) FingerSlide(other);
        else FingerUp();
    }

    void RemoveMirrorKey(Key key)
    {
        for (var i = _mirrorKeys.Count - 1; i >= 0; i--)
            if (_mirrorKeys[i].Key == key) _mirrorKeys.RemoveAt(i);
    }

    int IndexOfMirrorKey(Key key)
    {
        for (var i = 0; i < _mirrorKeys.Count; i++)
            if (_mirrorKeys[i].Key == key) return i;
        return -1;
    }

    bool HoldsMirror(KeyPointerMirror mirror)
    {
        foreach (var m in _mirrorKeys)
            if (m.Mirror == mirror) return true;
        return false;
    }

    KeyPointerMirror? LastReachableHeldMirror()
    {
        for (var i = _mirrorKeys.Count - 1; i >= 0; i--)
        {
            var m = _mirrorKeys[i].Mirror;
            if (m.IsActiveAndEnabled && Ui.IsReachable(m.GameObject)) return m;
        }
        return null;
    }

    void FingerDown(KeyPointerMirror mirror)
    {
        var target = mirror.GameObject;
        _finger = mirror;
        UpdateChain(_fingerChain, target, FingerPoint(target));
        _fingerDown = Bubble<IPointerDownHandler>(target);
        _fingerClick = Bubble<IPointerClickHandler>(target);
        var e = new PointerEvent(FingerPoint(target), Vector2.Zero, target);
        if (_fingerDown != null) Send<IPointerDownHandler>(_fingerDown, e, static (h, e) => h.OnPointerDown(e), enabledOnly: true);
    }

    void FingerSlide(KeyPointerMirror mirror)
    {
        _finger = mirror;
        UpdateChain(_fingerChain, mirror.GameObject, FingerPoint(mirror.GameObject));
    }

    void FingerUp()
    {
        var on = _finger?.GameObject;
        var at = on != null ? FingerPoint(on) : Vector2.Zero;
        var e = new PointerEvent(at, Vector2.Zero, on);
        var upTarget = _fingerDown ?? Bubble<IPointerUpHandler>(on);
        var clickTarget = _fingerClick;
        _finger = null;
        _fingerDown = _fingerClick = null;
        if (upTarget != null) Send<IPointerUpHandler>(upTarget, e, static (h, e) => h.OnPointerUp(e), enabledOnly: false);
        // a click needs the finger still on the pressed widget, and that widget not covered
        if (clickTarget != null && on != null && Ui.IsReachable(on) && Bubble<IPointerClickHandler>(on) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, e, static (h, e) => h.OnPointerClick(e), enabledOnly: true);
        UpdateChain(_fingerChain, null, at); // the finger lifts off
    }

    Vector2 FingerPoint(GameObject target) => Ui.TryGetNode(target, out var node) ? node.Rect.Center : UiGeometry.DisplayRect(target).Center;
}
