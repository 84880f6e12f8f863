using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// The raw device queue. The desktop (or a test, or the headless host) queues pointer and
/// key events at any time; the next poll consumes them in order. A pointer or a key changes
/// state at most once per poll: a second change (a down and its up arriving together) waits
/// for the next poll, so "went down" and "went up" each get a frame of their own.
/// </summary>
public sealed partial class InputState
{
    // room from the start, so a first busy poll in a fight grows nothing
    readonly List<RawInputEvent> _queue = new(16);
    readonly List<RawInputEvent> _deferred = new(16);
    readonly List<RawInputEvent> _batch = new(16);
    readonly HashSet<Key> _keysHeld = new(8);
    readonly HashSet<Key> _keysDown = new(8);
    readonly HashSet<Key> _keysUp = new(8);
    readonly HashSet<Key> _keysChangedThisPoll = new(8);
    readonly HashSet<Key> _keysBlockedThisPoll = new(8);
    readonly UiSnapshot _ui = new(ownsObjects: true);
    bool _uiValid;
    TouchButtons? _touch;

    /// <summary>The named on-screen buttons: "went down this frame", held, "went up this frame".</summary>
    public TouchButtons Touch => _touch ??= new TouchButtons(this);

    // --- queueing (desktop, tests, host) ------------------------------------------

    /// <summary>The pointer went down at a point of the 1920×1080 canvas.</summary>
    public void PointerDown(Vector2 canvasPos) => _queue.Add(new(RawInputKind.PointerDown, canvasPos, 0f, Key.None));
    public void PointerUp(Vector2 canvasPos) => _queue.Add(new(RawInputKind.PointerUp, canvasPos, 0f, Key.None));
    public void PointerMove(Vector2 canvasPos) => _queue.Add(new(RawInputKind.PointerMove, canvasPos, 0f, Key.None));

    /// <summary>
    /// A quick tap: down and up in the same poll, so a widget's click lands in one frame.
    /// A touch button it hits still reads "down" for that frame and "up" in the next.
    /// </summary>
    public void PointerTap(Vector2 canvasPos) => _queue.Add(new(RawInputKind.PointerTap, canvasPos, 0f, Key.None));

    /// <summary>Mouse wheel notches; positive scrolls up (content moves down).</summary>
    public void Wheel(float delta) => _queue.Add(new(RawInputKind.Wheel, default, delta, Key.None));

    public void KeyDown(Key key) => _queue.Add(new(RawInputKind.KeyDown, default, 0f, key));
    public void KeyUp(Key key) => _queue.Add(new(RawInputKind.KeyUp, default, 0f, key));

    // --- reading -----------------------------------------------------------------

    public bool GetKey(Key key) => _keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);
    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Events still waiting for a later poll (a test can check nothing is stuck).</summary>
    public int PendingEventCount => _queue.Count;

    // --- the poll ----------------------------------------------------------------

    partial void PollDevices()
    {
        BeginPoll();
        _ = Ui;                  // layout runs every frame, whether or not anything is pressed
        Drain();                 // device events in arrival order, pointer events dispatched to widgets
        RefreshHover();          // the UI may have moved under a pointer that stood still
        Touch.Latch();           // host presses, visibility and modal rule, down/up edges
    }

    void BeginPoll()
    {
        _uiValid = false;
        _keysDown.Clear();
        _keysUp.Clear();
        _keysChangedThisPoll.Clear();
        _keysBlockedThisPoll.Clear();
        BeginPointerPoll();
        Touch.BeginPoll();
    }

    void Drain()
    {
        if (_queue.Count == 0) return;
        // events queued by handlers while draining belong to the next poll
        _batch.AddRange(_queue);
        _queue.Clear();
        _deferred.Clear();
        var pointerBlocked = false;
        foreach (var e in _batch)
        {
            if (e.IsPointerChannel)
            {
                if (!pointerBlocked && TakePointerTransitions(e)) ApplyPointer(e);
                else { pointerBlocked = true; _deferred.Add(e); }
                continue;
            }
            if (_keysBlockedThisPoll.Contains(e.Key)) { _deferred.Add(e); continue; }
            var changes = e.Kind == RawInputKind.KeyDown ? !_keysHeld.Contains(e.Key) : _keysHeld.Contains(e.Key);
            if (changes && !_keysChangedThisPoll.Add(e.Key))
            {
                _keysBlockedThisPoll.Add(e.Key);
                _deferred.Add(e);
                continue;
            }
            if (changes) ApplyKey(e.Key, e.Kind == RawInputKind.KeyDown);
        }
        _batch.Clear();
        _queue.InsertRange(0, _deferred);
        _deferred.Clear();
    }

    void ApplyKey(Key key, bool down)
    {
        if (down) { _keysHeld.Add(key); _keysDown.Add(key); }
        else { _keysHeld.Remove(key); _keysUp.Add(key); }
        MirrorKey(key, down);
        Touch.OnKey(key, down);
    }

    // --- the UI as seen by input ---------------------------------------------------

    /// <summary>
    /// The UI as this frame's input step saw it: draw order, rects, clips, modal, touch buttons.
    /// The poll builds it (laying out the containers) and rebuilds it after any handler ran, so
    /// after <see cref="World.Step"/> it holds the layout of that frame's input step; what later
    /// hooks of the frame moved or showed appears in the next frame's (before the first step it is
    /// built on first read). The renderer may draw from its <see cref="UiSnapshot.Items"/> instead
    /// of walking the UI again; it must not call <see cref="UiSnapshot.Build"/> on it.
    /// </summary>
    public UiSnapshot Ui
    {
        get
        {
            if (!_uiValid)
            {
                _ui.Build(_world);
                _uiValid = true;
            }
            return _ui;
        }
    }

    internal void InvalidateUi() => _uiValid = false;
}
