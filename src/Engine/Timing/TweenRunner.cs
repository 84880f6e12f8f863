namespace Wavebreak.Engine;

/// <summary>Step 7 of the frame: game-time tweens, then real-time ones, each in creation order.</summary>
public sealed class TweenRunner
{
    readonly World _world;
    readonly List<Tween> _tweens = new();
    long _order;

    internal TweenRunner(World world) => _world = world;

    public int ActiveCount => _tweens.Count(t => t.IsActive && !t.InSequence);

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Order = _order++;
        tween.CreatedFrame = _world.Time.Frame;
        _tweens.Add(tween);
        return tween;
    }

    internal void Run(float gameDelta, float realDelta)
    {
        var count = _tweens.Count;
        Pass(count, real: false, gameDelta);
        Pass(count, real: true, realDelta);
        _tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    void Pass(int count, bool real, float delta)
    {
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            // a tween starts counting in the frame after the one that made it, like every timer
            if (t.RealTime != real || t.InSequence || !t.IsActive || t.CreatedFrame == _world.Time.Frame) continue;
            try { t.Advance(delta); }
            catch (Exception e) { t.Kill(); _world.Errors.Report(e, "tween"); }
        }
    }

    public void KillGroup(object group, bool complete = false)
    {
        foreach (var t in _tweens.ToArray())
            if (ReferenceEquals(t.Group, group) || Equals(t.Group, group)) t.Kill(complete);
    }

    public void KillTarget(object target, bool complete = false)
    {
        foreach (var t in _tweens.ToArray())
            if (ReferenceEquals(t.Target, target)) t.Kill(complete);
    }

    internal void KillOwner(GameObject owner)
    {
        foreach (var t in _tweens)
            if (t.Owner == owner) t.Kill();
    }
}
