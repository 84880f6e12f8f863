using System.Collections;

namespace Wavebreak.Engine;

/// <summary>A running resumable routine; stop it by handle. Stopping a finished one does nothing.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;        // the Wait or Routine it is parked on
    internal long YieldFrame;        // frame in which it yielded
    internal double WaitStart;       // clock value when the seconds-wait began

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
