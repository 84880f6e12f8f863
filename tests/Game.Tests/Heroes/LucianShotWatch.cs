using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>
/// Counts Lucian's shots as they leave a fixed muzzle, looked at once a frame: a shot fired in a
/// frame stands at the muzzle at its end (a reused one for a frame more, before its body moves it),
/// so a fired shot is one at the muzzle that was not there at the last look.
/// </summary>
public sealed class LucianShotWatch(HeroArena<Lucian_PlayerPlayAnimation> a, Transform muzzle)
{
    HashSet<LucianMissle> _atMuzzle = [];

    /// <summary>The shots fired since the last look.</summary>
    public List<LucianMissle> Look()
    {
        var now = a.Shots().Where(s => MathF.Abs(s.Transform.Position.X - muzzle.Position.X) < 0.01f).ToHashSet();
        var fired = now.Where(s => !_atMuzzle.Contains(s)).ToList();
        _atMuzzle = now;
        return fired;
    }

    /// <summary>Runs <paramref name="seconds"/> frame by frame and counts the shots fired meanwhile.</summary>
    public int Over(float seconds)
    {
        var fired = 0;
        for (var i = (int)MathF.Round(seconds / GameHost.FrameTime); i > 0; i--)
        {
            a.Step();
            fired += Look().Count;
        }
        return fired;
    }
}
