using System.Collections;

namespace Wavebreak.Engine;

/// <summary>
/// Resumable routines. A routine runs synchronously up to its first yield; frame and
/// seconds waits resume in step 5 of a later frame, end-of-frame waits in step 9.
/// Hiding or destroying the owner stops its routines.
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>A routine in resume order; a routine started anew gets a new slot at the end and its old one goes stale.</summary>
    readonly record struct Slot(Routine Routine, int Generation)
    {
        public bool IsCurrent => Routine.Generation == Generation;
    }

    readonly World _world;
    // room for a busy fight's routines, so none grows the list
    readonly List<Slot> _routines = new(32);

    internal RoutineRunner(World world) => _world = world;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var s in _routines)
                if (s.IsCurrent && s.Routine.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Starts <paramref name="body"/>; a stopped or finished routine of the same owner passed as <paramref name="reuse"/> carries it instead of a new one.</summary>
    internal Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        Routine r;
        if (reuse is { IsRunning: false, Advancing: false } old && old.Owner == owner)
        {
            r = old;
            r.Restart(body);
        }
        else r = new Routine(owner, body);
        // a hidden object cannot run a routine: it would be stopped at once anyway
        if (!owner.Exists || !owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; return r; }
        _routines.Add(new Slot(r, ++r.Generation));
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _routines)
            if (s.IsCurrent && s.Routine.Owner == owner) s.Routine.IsRunning = false;
    }

    internal void ResumeFrameWaits() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _routines[i];
            var r = s.Routine;
            if (s.IsCurrent && r.IsRunning && Ready(r, endOfFrame)) Advance(r);
        }
        _routines.RemoveAll(static s => !s.IsCurrent || !s.Routine.IsRunning);
    }

    bool Ready(Routine r, bool endOfFrame)
    {
        var frame = _world.Time.Frame;
        switch (r.Waiting)
        {
            case Wait.EndOfFrameWait: return endOfFrame;
            case null or Wait.FrameWait: return !endOfFrame && r.YieldFrame < frame;
            case Wait.SecondsWait s:
                if (endOfFrame || r.YieldFrame >= frame) return false;
                var now = s.Real ? _world.Time.RealTotal : _world.Time.Total;
                return now - r.WaitStart >= s.Duration - Wait.Tolerance;
            case Wait.UntilWait u: return !endOfFrame && r.YieldFrame < frame && u.Condition();
            case Routine inner: return !endOfFrame && !inner.IsRunning;
            default: return !endOfFrame && r.YieldFrame < frame;
        }
    }

    void Advance(Routine r)
    {
        r.Advancing = true;
        try { Step(r); }
        finally { r.Advancing = false; }
    }

    void Step(Routine r)
    {
        try
        {
            while (r.IsRunning)
            {
                var top = r.Top!;
                if (!top.MoveNext())
                {
                    if (!r.Pop()) { r.IsRunning = false; return; }
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested) { r.Push(nested); continue; }
                r.Waiting = y;
                r.YieldFrame = _world.Time.Frame;
                if (y is Wait.SecondsWait s) r.WaitStart = s.Real ? _world.Time.RealTotal : _world.Time.Total;
                return;
            }
        }
        catch (Exception e)
        {
            r.IsRunning = false;
            _world.Errors.Report(e, r.Owner);
        }
    }
}
