using System.Collections;

namespace Wavebreak.Game;

/// <summary>
/// A routine body written out by hand so that it is kept and started again: an iterator would be a
/// new object at every start. <see cref="Stepping"/> tells whether it is inside its own step, where
/// starting it again (from a death it causes, say) would change the run under way; a caller then
/// makes a new one.
/// </summary>
public abstract class KeptRoutine : IEnumerator
{
    public bool Stepping { get; private set; }

    public abstract object? Current { get; }

    public bool MoveNext()
    {
        Stepping = true;
        try { return Step(); }
        finally { Stepping = false; }
    }

    /// <summary>One step of the routine: false once it is done.</summary>
    protected abstract bool Step();

    public void Reset() => throw new NotSupportedException();
}
