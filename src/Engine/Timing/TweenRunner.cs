namespace Wavebreak.Engine;

/// <summary>Step 7 of the frame: game-time tweens, then real-time ones, each in creation order.</summary>
public sealed class TweenRunner
{
    /// <summary>A tween in running order; a tween made anew gets a new slot at the end and its old one goes stale.</summary>
    readonly record struct Slot(Tween Tween, int Generation)
    {
        public bool IsCurrent => Tween.Generation == Generation;
    }

    readonly World _world;
    // past the fifty or so a busy battle runs at once, so no fight grows it
    readonly List<Slot> _tweens = new(128);
    readonly ScratchLists<Tween> _lists = new();
    long _order;

    internal TweenRunner(World world) => _world = world;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var s in _tweens)
                if (s.IsCurrent && s.Tween.IsActive && !s.Tween.InSequence) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Order = _order++;
        tween.CreatedFrame = _world.Time.Frame;
        _tweens.Add(new Slot(tween, ++tween.Generation));
        return tween;
    }

    internal void Run(float gameDelta, float realDelta)
    {
        var count = _tweens.Count;
        Pass(count, real: false, gameDelta);
        Pass(count, real: true, realDelta);
        _tweens.RemoveAll(static s => !s.IsCurrent || !s.Tween.IsActive || s.Tween.InSequence);
    }

    void Pass(int count, bool real, float delta)
    {
        for (var i = 0; i < count; i++)
        {
            var s = _tweens[i];
            var t = s.Tween;
            // a tween starts counting in the frame after the one that made it, like every timer
            if (!s.IsCurrent || t.RealTime != real || t.InSequence || !t.IsActive || t.CreatedFrame == _world.Time.Frame) continue;
            try { t.Advance(delta); }
            catch (Exception e) { t.Kill(); _world.Errors.Report(e, "tween"); }
        }
    }

    public void KillGroup(object group, bool complete = false)
    {
        var batch = Current();
        foreach (var t in batch)
            if (ReferenceEquals(t.Group, group) || Equals(t.Group, group)) t.Kill(complete);
        _lists.Return(batch);
    }

    public void KillTarget(object target, bool complete = false)
    {
        var batch = Current();
        foreach (var t in batch)
            if (ReferenceEquals(t.Target, target)) t.Kill(complete);
        _lists.Return(batch);
    }

    internal void KillOwner(GameObject owner)
    {
        foreach (var s in _tweens)
            if (s.IsCurrent && s.Tween.Owner == owner) s.Tween.Kill();
    }

    /// <summary>A copy of the tweens in running order: a completion may start or kill others.</summary>
    List<Tween> Current()
    {
        var batch = _lists.Rent();
        foreach (var s in _tweens)
            if (s.IsCurrent) batch.Add(s.Tween);
        return batch;
    }
}
