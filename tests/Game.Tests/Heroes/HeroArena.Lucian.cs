using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>What Lucian's tests look at: his shots in flight, and a muzzle that holds still.</summary>
public static class LucianArena
{
    /// <summary>His shots out of the pool now.</summary>
    public static List<LucianMissle> Shots(this HeroArena<Lucian_PlayerPlayAnimation> a) =>
        PlayerObjPooler.ins!.compositePool.TryGetValue(PlayerCompositeType.Lucian_Missle, out var list)
            ? [.. list.Where(static e => e.obj.ActiveInHierarchy).Select(static e => e.controller.Cast<LucianMissle>()!)]
            : [];

    /// <summary>Shots leave from a point fixed on the hero instead of the animated muzzle, so their heights are exact.</summary>
    public static Transform FixMuzzle(this HeroArena<Lucian_PlayerPlayAnimation> a)
    {
        var muzzle = a.World.CreateObject("FixedMuzzle", a.Hero.GameObject).Transform;
        muzzle.LocalPosition = new Vector3(0.9f, 1.4f, 0f);
        a.Driver.shootPoint = muzzle;
        return muzzle;
    }
}
