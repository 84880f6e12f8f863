using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// A thrown blade's sparks on a hero: the copies a battle makes ahead while loading show at every
/// hit and hide a second later, seeded from the world's random as a new copy is, and a hit after
/// the first makes none.
/// </summary>
[Collection("Game")]
public sealed class HitSparksTests
{
    static Arena Ready(bool ahead)
    {
        var arena = new Arena(heroX: -2f);
        arena.World.Physics.Gravity = Vector2.Zero;
        if (ahead)
        {
            var steps = new List<Action>();
            EnemyObjPooler.ins!.AddWarmSteps(new HashSet<string> { "E6" }, steps);
            foreach (var step in steps) step();
        }
        return arena;
    }

    static void HitHero(Arena arena, bool sparks = true)
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E6_Knife, new Vector3(1f, 0.9f, 0f), 0f);
        entry.m_Transform.LocalScale = Vector3.One;
        var knife = (Enemy_Missle)entry.controller!;
        if (!sparks) knife.fx = null;
        knife.OnInstance(12f, false);
        arena.RunSeconds(0.6f);
    }

    static List<GameObject> Sparks(Arena arena, bool shown) =>
        arena.World.Roots.Where(o => o.Name.StartsWith("E6_KnifeImpact") && o.ActiveSelf == shown).ToList();

    [Fact]
    public void Sparks_made_ahead_show_at_each_hit_and_hide_a_second_later_and_a_later_hit_makes_nothing()
    {
        using var arena = Ready(ahead: true);
        var kept = Sparks(arena, shown: false);
        Assert.NotEmpty(kept);
        HitHero(arena);
        Assert.Single(arena.Hero.Hits);
        var shown = Assert.Single(Sparks(arena, shown: true));
        Assert.Contains(shown, kept);
        arena.RunSeconds(Enemy_Missle.ImpactLife);
        Assert.Empty(Sparks(arena, shown: true));

        var before = GC.GetAllocatedBytesForCurrentThread();
        HitHero(arena);
        // a copy made per hit is several kilobytes
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1023);
        Assert.Equal(2, arena.Hero.Hits.Count);
        Assert.Single(Sparks(arena, shown: true));
        Assert.Equal(kept.Count, Sparks(arena, shown: false).Count + 1);
        arena.AssertNoErrors();
    }

    [Fact]
    public void Kept_sparks_draw_from_the_worlds_random_as_a_new_copy_does()
    {
        // without sparks, each hit's one draw made by hand: what a new copy's emitter takes at its showing
        static (int Hits, uint Next) ThreeHits(bool ahead, bool sparks)
        {
            using var arena = Ready(ahead);
            for (var i = 0; i < 3; i++)
            {
                HitHero(arena, sparks);
                if (!sparks) arena.World.Random.NextUInt32();
                arena.RunSeconds(Enemy_Missle.ImpactLife);
            }
            arena.AssertNoErrors();
            return (arena.Hero.Hits.Count, arena.World.Random.NextUInt32());
        }
        var drawn = ThreeHits(ahead: false, sparks: false);
        Assert.Equal(3, drawn.Hits);
        Assert.Equal(drawn, ThreeHits(ahead: true, sparks: true));
        Assert.Equal(drawn, ThreeHits(ahead: false, sparks: true));
    }
}
