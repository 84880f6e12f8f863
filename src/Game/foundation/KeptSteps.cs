using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A kept routine body that yields waits of seconds (or the next frame) from its steps;
/// <see cref="At"/> is where the next step goes on, 0 at a start.
/// </summary>
public abstract class KeptSteps : KeptRoutine
{
    object? _current;

    protected int At;

    public override object? Current => _current;

    /// <summary>This body from its first step again.</summary>
    public KeptSteps Anew()
    {
        At = 0;
        _current = null;
        return this;
    }

    /// <summary>Resume after <paramref name="seconds"/> of game time.</summary>
    protected bool WaitFor(float seconds)
    {
        _current = Wait.Seconds(seconds);
        return true;
    }

    /// <summary>Resume in the next frame.</summary>
    protected bool NextFrame()
    {
        _current = null;
        return true;
    }

    /// <summary>The routine is over.</summary>
    protected bool Over()
    {
        _current = null;
        return false;
    }
}

/// <summary>
/// A routine that acts, waits some seconds and acts again, kept and started anew with
/// <see cref="Of"/> where an iterator would be a new object at every start. With
/// <c>skipNone</c> a wait of no time is not waited at all: both actions run in the first step.
/// </summary>
public sealed class KeptWait : KeptSteps
{
    float _seconds;
    Action? _first, _last;
    bool _skipNone;

    /// <summary>This body made anew, or a new one where it is inside its own step (a start from within it).</summary>
    public static KeptWait Ready(ref KeptWait kept) => kept.Stepping ? kept = new KeptWait() : kept;

    public KeptWait Of(float seconds, Action? last, Action? first = null, bool skipNone = false)
    {
        _seconds = seconds;
        _first = first;
        _last = last;
        _skipNone = skipNone;
        Anew();
        return this;
    }

    protected override bool Step()
    {
        if (At++ == 0)
        {
            _first?.Invoke();
            if (!_skipNone || _seconds > 0f) return WaitFor(_seconds);
        }
        _last?.Invoke();
        return Over();
    }
}
