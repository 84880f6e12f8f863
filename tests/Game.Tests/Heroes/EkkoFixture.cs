using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>What Ekko's tests share: a driver for training enemies that notes the stuns sent straight to it, and his objects in play.</summary>
public static class EkkoFixture
{
    /// <summary>A training enemy at <paramref name="x"/> whose driver notes each stun it is sent.</summary>
    public static (TrainingEnemy Enemy, StunNote Stuns) SpawnNotingEnemy(this HeroArena<Ekko_PlayAnimation> a, float x)
    {
        var enemy = a.SpawnEnemy(x);
        var note = (StunNote)enemy.GameObject.AddComponent(new StunNote());
        enemy.anim = note;
        return (enemy, note);
    }

    /// <summary>The skill objects of a key now out of the pool.</summary>
    public static List<T> ShownObjects<T>(PlayerCompositeType type) where T : Component =>
        PlayerObjPooler.ins!.compositePool.TryGetValue(type, out var list)
            ? [.. list.Where(static e => e.obj.ActiveInHierarchy).Select(static e => (T)e.controller!)]
            : [];

    /// <summary>Afterimages in the world.</summary>
    public static int Afterimages(this HeroArena<Ekko_PlayAnimation> a) =>
        a.World.FindAll<ShadowEkko_Input>(includeInactive: true).Count(static s => s.Exists);

    /// <summary>Hides him and shows him again a moment later, as a swap out and back does.</summary>
    public static void SwapOutAndBack(this HeroArena<Ekko_PlayAnimation> a, float away = 0.5f)
    {
        a.Hero.GameObject.SetActive(false);
        a.RunSeconds(away);
        a.Hero.GameObject.SetActive(true);
    }

    public static void Walk(this HeroArena<Ekko_PlayAnimation> a, string pad, float seconds)
    {
        a.Host.Hold(pad, true);
        a.RunSeconds(seconds);
        a.Host.Hold(pad, false);
        a.Step(2);
    }
}

/// <summary>A driver with no rig that only notes the stuns it is sent.</summary>
public sealed class StunNote : EntityPlayAnimation
{
    public readonly List<float> Stuns = [];

    protected override void OnFirstFrame() { }

    public override void PlayStun(float second, bool isLoop) => Stuns.Add(second);
}
