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

    readonly List<Step> _steps = new();
    double _lastStart;
    double _time;

    internal Sequence() : base(0f) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = Duration;
        _steps.Add(new Step { Start = Duration, Tween = tween });
        Duration = (float)(_lastStart + TotalOf(tween));
        return this;
    }

    /// <summary>Plays with the previous step, from its start.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        _steps.Add(new Step { Start = _lastStart, Tween = tween });
        Duration = (float)Math.Max(Duration, _lastStart + TotalOf(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastStart = Duration;
        _steps.Add(new Step { Start = Duration, Callback = callback });
        return this;
    }

    static double TotalOf(Tween t) => t.Duration + t.DelayForSequence;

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
                if (!s.Fired) { s.Fired = true; s.Callback(); }
                continue;
            }
            var local = Math.Min(target - s.Start, TotalOf(s.Tween!));
            var d = local - s.Played;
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
