/*
 * Plays a timeline of tweens and callbacks as if it were one tween. The append methods and Join
 * give each step a start time and stretch Duration, so the order of the calls sets the layout.
 * Once it runs, the base class's Advance calls Apply, which turns the raw fraction into seconds
 * and hands each reached tween only the time it has not yet had. Make recycles an ended sequence
 * and its steps.
 */
namespace Wavebreak.Engine;

/// <summary>Tweens, pauses and callbacks played one after another (or joined to the previous one).</summary>
public sealed class Sequence : Tween
{
    sealed class Step
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public double Played;
        public bool Fired;
    }

    readonly List<Step> _steps;
    // steps of an earlier playing, handed out again when the sequence is made anew
    Stack<Step>? _free;
    /// <summary>
    /// Where Join places its tween. Without delays, Append 2 s, Join 3 s, Append 1 s gives starts
    /// 0, 0 and 3 and a Duration of 4.
    /// </summary>
    double _lastStart;
    double _time;

    internal Sequence(int room = 0) : base(0f)
    {
        SetEase(Ease.Linear);
        _steps = new List<Step>(room);
        if (room == 0) return;
        _free = new Stack<Step>(room);
        for (var i = 0; i < room; i++) _free.Push(new Step());
    }

    /// <summary>
    /// Made anew as a new sequence, when <paramref name="previous"/> has ended: its steps are let go,
    /// and each tween it held is ended and free again for its maker's <c>reuse:</c>.
    /// </summary>
    internal static Sequence Make(Sequence? previous)
    {
        if (!CanReuse(previous, out Sequence s)) return new Sequence();
        var free = s._free ??= new Stack<Step>(s._steps.Count);
        foreach (var step in s._steps)
        {
            if (step.Tween is { } t)
            {
                t.Kill();
                t.InSequence = false;
            }
            step.Tween = null;
            step.Callback = null;
            free.Push(step);
        }
        s._steps.Clear();
        s._lastStart = 0;
        s._time = 0;
        // CanReuse leaves Duration alone, and the next Append would start at the old end.
        s.Duration = 0f;
        s.SetEase(Ease.Linear);
        return s;
    }

    Step Take(double start, Tween? tween, Action? callback)
    {
        var s = _free is { Count: > 0 } free ? free.Pop() : new Step();
        s.Start = start;
        s.Tween = tween;
        s.Callback = callback;
        s.Played = 0;
        s.Fired = false;
        return s;
    }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = Duration;
        _steps.Add(Take(Duration, tween, null));
        // The delay is read now, so one set after appending does not lengthen the sequence.
        Duration = (float)(_lastStart + TotalOf(tween));
        return this;
    }

    /// <summary>Plays with the previous step, from its start.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        _steps.Add(Take(_lastStart, tween, null));
        Duration = (float)Math.Max(Duration, _lastStart + TotalOf(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // No step is stored; a Join after this starts with the pause, not after it.
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastStart = Duration;
        _steps.Add(Take(Duration, null, callback));
        return this;
    }

    static double TotalOf(Tween t) => t.Duration + t.DelayForSequence;

    /// <summary>
    /// The runner skips and then drops a tween with this flag, leaving the sequence to advance it.
    /// </summary>
    static void Adopt(Tween t) => t.InSequence = true;

    protected override void Begin() => _time = 0;

    protected override void Apply(float eased, float raw)
    {
        var target = raw * (double)Duration;
        if (Duration <= 0) target = 0;
        _time = target;
        foreach (var s in _steps)
        {
            if (target + 1e-9 < s.Start) continue;
            if (s.Callback != null)
            {
                // Marked first, as a callback that completes this sequence re-enters Apply and
                // would be called again.
                if (!s.Fired) { s.Fired = true; s.Callback(); }
                continue;
            }
            // Capped at the step's end: a 1 s tween starting at 2 that has played 0.5 gets 0.5
            // more when target jumps to 3.5.
            var local = Math.Min(target - s.Start, TotalOf(s.Tween!));
            var d = local - s.Played;
            // A zero-length tween gains no time, so Fired lets it through once; Advance ignores 0,
            // hence the tiny minimum.
            if (d > 0 || (!s.Fired && s.Tween!.Duration <= 0))
            {
                s.Fired = true;
                s.Played = local;
                s.Tween!.Advance(Math.Max(d, 1e-9));
            }
        }
    }

    protected override void OnLoop()
    {
        foreach (var s in _steps) { s.Played = 0; s.Fired = false; }
    }
}
