namespace Wavebreak.Engine;

/// <summary>
/// The named on-screen buttons ("A", "Q", "Up", "Spell", ...), read by name: went down this
/// frame, held, went up this frame. A name is held while something holds it: a pointer on one
/// of its <see cref="TouchButton"/>s, one of their keys, or the host. It latches in the input
/// step of the frame. A press only counts while some button of that name is shown and not
/// under a shown modal panel; a name that loses its last reachable button lets go.
/// </summary>
public sealed class TouchButtons
{
    enum HostKind { Tap, HoldOn, HoldOff }

    sealed class NameState
    {
        public readonly HashSet<object> Sources = new();
        public bool Held, WasHeld, Down, Up, ChangedThisPoll;
    }

    // sentinels for what the host holds
    static readonly object TapSource = new();
    static readonly object HostSource = new();

    readonly InputState _input;
    readonly Dictionary<string, NameState> _names = new();
    readonly List<(string Name, HostKind Kind)> _host = new();
    readonly List<(string Name, object Source)> _releaseNextPoll = new();
    readonly HashSet<TouchButton> _pointerPressedThisPoll = new();
    // the host commands' scratch, reused every poll
    readonly List<(string Name, HostKind Kind)> _hostBatch = new();
    readonly List<(string Name, HostKind Kind)> _hostWaiting = new();
    readonly HashSet<string> _hostBlocked = new();
    readonly List<object> _dropped = new();

    // a key as a source, boxed once so holding and letting go allocate nothing
    static readonly object[] KeySources = Enumerable.Range(0, (int)Key.F12 + 1).Select(static i => (object)(Key)i).ToArray();

    static object SourceOf(Key key) => (uint)key < (uint)KeySources.Length ? KeySources[(int)key] : key;

    internal TouchButtons(InputState input) => _input = input;

    public bool GetButtonDown(string name) => _names.TryGetValue(name, out var s) && s.Down;
    public bool GetButton(string name) => _names.TryGetValue(name, out var s) && s.Held;
    public bool GetButtonUp(string name) => _names.TryGetValue(name, out var s) && s.Up;

    /// <summary>A tap: down in the next frame, up in the one after. Ignored while no button of that name is reachable.</summary>
    public void Press(string name) => _host.Add((name, HostKind.Tap));

    /// <summary>Holds or lets go of a name from the next frame on; a hold of an unreachable name is dropped.</summary>
    public void Hold(string name, bool down) => _host.Add((name, down ? HostKind.HoldOn : HostKind.HoldOff));

    /// <summary>Some button of that name is shown, enabled and not under a shown modal panel.</summary>
    public bool IsAvailable(string name)
    {
        foreach (var (button, _) in _input.Ui.TouchButtons)
            if (button.ButtonName == name && _input.Ui.IsReachable(button.GameObject)) return true;
        return false;
    }

    // --- the poll (called by InputState) -------------------------------------------

    internal void BeginPoll()
    {
        _pointerPressedThisPoll.Clear();
        foreach (var s in _names.Values)
        {
            s.WasHeld = s.Held;
            s.ChangedThisPoll = false;
        }
        // releases held back a frame, so that a press got a frame of its own
        foreach (var (name, source) in _releaseNextPoll)
        {
            var s = State(name);
            s.Sources.Remove(source);
            s.ChangedThisPoll = true;
        }
        _releaseNextPoll.Clear();
    }

    internal void OnKey(Key key, bool down)
    {
        if (!down)
        {
            var source = SourceOf(key);
            foreach (var s in _names.Values) s.Sources.Remove(source);
            return;
        }
        foreach (var (button, _) in _input.Ui.TouchButtons)
            if (Array.IndexOf(button.SharedKeys, key) >= 0 && _input.Ui.IsReachable(button.GameObject))
                State(button.ButtonName).Sources.Add(SourceOf(key));
    }

    internal void PointerPressed(TouchButton button)
    {
        State(button.ButtonName).Sources.Add(button);
        _pointerPressedThisPoll.Add(button);
    }

    internal void PointerReleased(TouchButton button)
    {
        foreach (var (name, s) in _names)
        {
            if (!s.Sources.Contains(button)) continue;
            // down and up in one poll (a quick tap): keep it held for this frame
            if (_pointerPressedThisPoll.Contains(button)) _releaseNextPoll.Add((name, button));
            else s.Sources.Remove(button);
        }
    }

    internal void Latch()
    {
        RunHostCommands();
        DropUnreachable();
        foreach (var s in _names.Values)
        {
            s.Held = s.Sources.Count > 0;
            s.Down = s.Held && !s.WasHeld;
            s.Up = !s.Held && s.WasHeld;
        }
    }

    void RunHostCommands()
    {
        if (_host.Count == 0) return;
        var batch = _hostBatch;
        var waiting = _hostWaiting;
        var blocked = _hostBlocked;
        batch.Clear();
        waiting.Clear();
        blocked.Clear();
        batch.AddRange(_host);
        _host.Clear();
        foreach (var (name, kind) in batch)
        {
            var s = State(name);
            if (blocked.Contains(name)) { waiting.Add((name, kind)); continue; }
            if (kind == HostKind.Tap)
            {
                // a tap after a tap (or any change of this poll) waits, so each gets its down and up
                if (s.ChangedThisPoll || s.Sources.Contains(TapSource)) { blocked.Add(name); waiting.Add((name, kind)); continue; }
                if (!IsAvailable(name)) continue;
                s.Sources.Add(TapSource);
                s.ChangedThisPoll = true;
                _releaseNextPoll.Add((name, TapSource));
                continue;
            }
            var has = s.Sources.Contains(HostSource);
            if ((kind == HostKind.HoldOn) == has) continue; // already so
            if (s.ChangedThisPoll) { blocked.Add(name); waiting.Add((name, kind)); continue; }
            if (kind == HostKind.HoldOff) s.Sources.Remove(HostSource);
            else if (IsAvailable(name)) s.Sources.Add(HostSource);
            else continue;
            s.ChangedThisPoll = true;
        }
        _host.InsertRange(0, waiting);
    }

    void DropUnreachable()
    {
        foreach (var (name, s) in _names)
        {
            if (s.Sources.Count == 0) continue;
            if (!IsAvailable(name))
            {
                s.Sources.Clear();
                for (var i = _releaseNextPoll.Count - 1; i >= 0; i--)
                    if (_releaseNextPoll[i].Name == name) _releaseNextPoll.RemoveAt(i);
                continue;
            }
            foreach (var src in s.Sources)
                if (src is TouchButton b && !(b.IsActiveAndEnabled && _input.Ui.IsReachable(b.GameObject))) _dropped.Add(src);
            foreach (var src in _dropped) s.Sources.Remove(src);
            _dropped.Clear();
        }
    }

    NameState State(string name)
    {
        if (!_names.TryGetValue(name, out var s)) _names[name] = s = new NameState();
        return s;
    }
}
