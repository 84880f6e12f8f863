using System.Collections;

namespace Wavebreak.Engine;

/// <summary>
/// Resumable routines. A routine runs synchronously up to its first yield; frame and
/// seconds waits resume in step 5 of a later frame, end-of-frame waits in step 9.
/// Hiding or destroying the owner stops its routines.
/// </summary>
public sealed class RoutineRunner
{
    readonly World _world;
    readonly List<Routine> _routines = new();

    internal RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // a hidden object cannot run a routine: it would be stopped at once anyway
        if (!owner.Exists || !owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; return r; }
        _routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void ResumeFrameWaits() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && Ready(r, endOfFrame)) Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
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
                return now - r.WaitStart >= s.Duration - 1e-5;
            case Wait.UntilWait u: return !endOfFrame && r.YieldFrame < frame && u.Condition();
            case Routine inner: return !endOfFrame && !inner.IsRunning;
            default: return !endOfFrame && r.YieldFrame < frame;
        }
    }

    void Advance(Routine r)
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
