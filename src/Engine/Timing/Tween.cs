namespace Wavebreak.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A running tween or delayed call. Game time by default (it stops at time scale 0 and then
/// writes nothing), real time when flagged. Pausing, resuming or killing one that has ended
/// does nothing. Tweens survive hiding and die silently with their owner object.
/// </summary>
public abstract class Tween
{
    List<Action>? _onComplete;
    Action? _onStep;
    Action? _onStart;
    double _delayLeft;
    double _elapsed;
    int _loops = 1;
    int _loopsDone;
    LoopType _loopType;
    bool _begun;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; protected set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool RealTime { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive { get; private set; } = true;
    public GameObject? Owner { get; private set; }
    public object? Group { get; private set; }
    /// <summary>What it drives (a transform, a graphic), for kill-by-target.</summary>
    public object? Target { get; protected internal set; }
    /// <summary>Seconds of its own time that have run, delay excluded.</summary>
    public double Elapsed => _elapsed + _loopsDone * (double)Duration;

    internal bool InSequence;
    internal double DelayForSequence => _delayLeft;
    internal long Order;
    internal long CreatedFrame;
    /// <summary>Bumped each time the runner takes it on, so a slot left from an earlier run is known as stale.</summary>
    internal int Generation;

    [ThreadStatic] static ScratchLists<Action>? t_callbacks;

    /// <summary>
    /// Whether <paramref name="previous"/> may be made anew instead of allocating: one of this kind
    /// that has ended (completed or killed) and plays in no sequence. Only the caller holds it.
    /// </summary>
    internal static bool CanReuse<T>(Tween? previous, out T tween) where T : Tween
    {
        if (previous is T t && !t.IsActive && !t.InSequence)
        {
            t.ResetToNew();
            tween = t;
            return true;
        }
        tween = null!;
        return false;
    }

    /// <summary>Ended before it ever ran, with room for a completion, so its first reuse allocates nothing.</summary>
    internal Tween AsSpare()
    {
        IsActive = false;
        _onComplete ??= new List<Action>(1);
        return this;
    }

    /// <summary>Back to the state of a tween just made: no callbacks, no delay, one loop, default ease, game time.</summary>
    void ResetToNew()
    {
        _onComplete?.Clear();
        _onStep = null;
        _onStart = null;
        _delayLeft = 0;
        _elapsed = 0;
        _loops = 1;
        _loopsDone = 0;
        _loopType = LoopType.Restart;
        _begun = false;
        Ease = Ease.OutQuad;
        RealTime = false;
        IsPaused = false;
        IsActive = true;
        Owner = null;
        Group = null;
        Target = null;
    }

    // --- configuration (fluent) ------------------------------------------------

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { _delayLeft = Math.Max(0f, seconds); return this; }
    public Tween SetRealTime(bool real = true) { RealTime = real; return this; }
    public Tween SetOwner(GameObject? owner) { Owner = owner; return this; }
    public Tween SetGroup(object? group) { Group = group; return this; }
    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { _loops = loops; _loopType = type; return this; }
    public Tween OnComplete(Action action) { (_onComplete ??= new()).Add(action); return this; }
    public Tween OnStep(Action action) { _onStep += action; return this; }
    /// <summary>Runs when it first moves (after its delay; in a sequence, when its step is reached).</summary>
    public Tween OnStart(Action action) { _onStart += action; return this; }

    // --- control ---------------------------------------------------------------

    public void Pause() { if (IsActive) IsPaused = true; }
    public void Resume() { if (IsActive) IsPaused = false; }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_begun) { _begun = true; Begin(); _onStart?.Invoke(); }
            _loopsDone = Math.Max(0, _loops - 1);
            _elapsed = Duration;
            ApplyAt(EndFraction());
            Finish();
        }
        else IsActive = false;
    }

    /// <summary>Jumps to the end and completes (a kill with completion).</summary>
    public void Complete() => Kill(true);

    // --- stepping ----------------------------------------------------------------

    /// <summary>Advances by <paramref name="dt"/> of its own clock; writes only when time moves.</summary>
    internal void Advance(double dt)
    {
        if (!IsActive || IsPaused || dt <= 0) return;
        if (Owner != null && !Owner.Exists) { IsActive = false; return; }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 1e-6) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
            _onStart?.Invoke();
            if (!IsActive) return;
        }
        _elapsed += dt;
        while (IsActive)
        {
            if (_elapsed < Duration - 1e-6)
            {
                ApplyAt((float)(_elapsed / Duration));
                _onStep?.Invoke();
                return;
            }
            _loopsDone++;
            if (_loops >= 0 && _loopsDone >= _loops)
            {
                _loopsDone = Math.Max(0, _loops - 1);
                _elapsed = Duration;
                ApplyAt(EndFraction());
                _onStep?.Invoke();
                Finish();
                return;
            }
            _elapsed -= Duration;
            if (Duration <= 0) { _elapsed = 0; }
            OnLoop();
            if (Duration <= 0) return; // a zero-length endless loop plays once a frame
        }
    }

    float EndFraction() => _loopType == LoopType.Yoyo && _loops > 0 && _loops % 2 == 0 ? 0f : 1f;

    void ApplyAt(float raw)
    {
        var t = _loopType == LoopType.Yoyo && _loopsDone % 2 == 1 ? 1f - raw : raw;
        Apply(Easing.Apply(Ease, t), t);
    }

    void Finish()
    {
        IsActive = false;
        if (_onComplete == null) return;
        // a copy, as a completion may add to the list or make this tween anew
        var lists = t_callbacks ??= new ScratchLists<Action>();
        var callbacks = lists.RentCopy(_onComplete);
        foreach (var a in callbacks) a();
        lists.Return(callbacks);
    }

    /// <summary>Captures start values when the tween first moves.</summary>
    protected virtual void Begin() { }
    /// <summary>Writes the target at eased fraction <paramref name="eased"/> (raw fraction <paramref name="raw"/>).</summary>
    protected abstract void Apply(float eased, float raw);
    protected virtual void OnLoop() { }
}
