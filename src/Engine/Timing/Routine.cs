using System.Collections;

namespace Wavebreak.Engine;

/// <summary>A running resumable routine; stop it by handle. Stopping a finished one does nothing.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    /// <summary>The iterator running now; those it was nested in wait in <see cref="_outer"/>, made only when a routine nests.</summary>
    internal IEnumerator? Top;
    Stack<IEnumerator>? _outer;
    internal object? Waiting;        // the Wait or Routine it is parked on
    internal long YieldFrame;        // frame in which it yielded
    internal double WaitStart;       // clock value when the seconds-wait began
    /// <summary>Bumped each time the runner takes it on, so a slot left from an earlier run is known as stale.</summary>
    internal int Generation;
    /// <summary>Its body is being stepped: it cannot carry a new one until that step returns.</summary>
    internal bool Advancing;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    /// <summary>A stopped routine of <paramref name="owner"/> that never ran, for the owner to hold from its creation and pass as its first <c>reuse:</c>.</summary>
    public static Routine Spare(Component owner) => new(owner, null!) { IsRunning = false };

    /// <summary>As made for <paramref name="body"/>: nothing waited on, nothing nested.</summary>
    internal void Restart(IEnumerator body)
    {
        Top = body;
        _outer?.Clear();
        Waiting = null;
        YieldFrame = 0;
        WaitStart = 0;
        IsRunning = true;
    }

    internal void Push(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(Top!);
        Top = nested;
    }

    /// <summary>Back to the iterator the finished one was nested in; false when the body itself finished.</summary>
    internal bool Pop()
    {
        Top = _outer is { Count: > 0 } outer ? outer.Pop() : null;
        return Top != null;
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
