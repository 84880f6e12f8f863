using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Katarina's E (its gate, its two targets and spins) and her R (ticks, stuns, its end and cooldown).</summary>
[Collection("Game")]
public sealed class KatarinaSkillTests
{
    const float E = 2.4f, R = 0.3f;

    [Fact]
    public void E_with_no_knife_and_no_enemy_does_nothing_and_starts_no_cooldown()
    {
        using var a = HeroArena.Katarina();
        a.Press("E");
        a.Step(3);
        Assert.Equal("idle", a.MainAnimation);
        Assert.DoesNotContain("skill_e_1", a.MainStarts);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill3);
        a.AssertNoErrors();
    }

    /// <summary>
    /// With knives lying she blinks to the nearest one, takes it, gets a second off E and spins
    /// wide (strictly within 4); without, to the enemy nearest by horizontal distance, however
    /// far, for the narrow spin (strictly within 2.5) and no cut. Each hit is her E factor.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void E_blinks_to_the_nearest_knife_else_to_the_nearest_enemy_and_spins_with_its_own_reach(bool knives)
    {
        using var a = HeroArena.Katarina();
        var x = a.Position.X;
        // behind her is nearer than ahead
        var target = x - 2.5f;
        GameObject? near = null, far = null;
        if (knives)
        {
            near = KatarinaPickupTests.DropKnife(a, target).GameObject;
            far = KatarinaPickupTests.DropKnife(a, x + 4f).GameObject;
        }
        var reach = knives ? 4f : 2.5f;
        // both farther from her than the target
        var inside = a.SpawnEnemy(target - reach + 0.1f);
        var outside = a.SpawnEnemy(target - reach - 0.1f);
        if (!knives) a.SpawnEnemy(target);
        // ahead and farther: never the target
        var ahead = a.SpawnEnemy(x + 6f);
        var cd = HeroArena.Cooldowns;
        cd.isOnGame = false; // the countdown holds, so only cuts move it

        a.Press("E");
        Assert.Equal("skill_e_1", a.MainAnimation);
        Assert.Equal(cd.cdSkill3, cd.cdSkill3Count);
        var spin = knives ? "skill_e_3" : "skill_e_2";
        Assert.True(a.RunUntil(() => a.MainAnimation == spin, 1f), $"no {spin} (main track: {a.MainAnimation})");
        Assert.Equal(target, a.Position.X, 3);
        Assert.Equal(cd.cdSkill3 - (knives ? 1f : 0f), cd.cdSkill3Count, 3);
        if (knives)
        {
            Assert.False(near!.ActiveSelf);
            Assert.Equal([far!], a.Driver.knifes);
        }
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));

        var hit = new Hit(a.Status.damage * E, 1f, EffectType.Kata_Impact, false, DamageState.None, 0f, 0f);
        Assert.Equal([KatarinaKnifeTests.Round(hit)], inside.Hits.Select(KatarinaKnifeTests.Round));
        Assert.Empty(outside.Hits);
        Assert.Empty(ahead.Hits);
        a.AssertNoErrors();
    }

    /// <summary>
    /// R ticks at the cast and every 0.2 game seconds, 18 ticks, on every enemy within 3.5 (the
    /// edge included); a pause holds it; its cooldown starts when it ends, about 3.6 s after the cast.
    /// </summary>
    [Fact]
    public void R_ticks_eighteen_times_on_game_time_and_its_cooldown_starts_at_its_end()
    {
        using var a = HeroArena.Katarina(x: -4f);
        var edge = a.SpawnEnemy(-0.5f);
        var beyond = a.SpawnEnemy(-0.4f);
        var cd = HeroArena.Cooldowns;

        a.Press("R");
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.Single(edge.Hits);
        a.World.Time.Scale = 0f;
        a.RunSeconds(1f);
        Assert.Single(edge.Hits);
        a.World.Time.Scale = 1f;

        a.RunSeconds(3.3f);
        Assert.Equal(17, edge.Hits.Count);
        Assert.True(cd.isCanUseSkill4, "R's cooldown started before its end");
        Assert.True(a.RunUntil(() => !cd.isCanUseSkill4, 0.5f), "R's cooldown never started");
        Assert.Equal(18, edge.Hits.Count);
        Assert.Equal("idle", a.MainAnimation);
        Assert.False(a.Driver.isUlt);

        var hit = new Hit(a.Status.damage * R, 1f, EffectType.Kata_Impact, false, DamageState.None, 0f, 0f);
        Assert.All(edge.Hits, h => Assert.Equal(KatarinaKnifeTests.Round(hit), KatarinaKnifeTests.Round(h)));
        Assert.Empty(beyond.Hits);
        a.AssertNoErrors();
    }

    /// <summary>
    /// From its second tick R shrugs off stuns and a second R ends it at once with its cooldown;
    /// before that a second R does nothing and a stun ends it with no cooldown.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, true)]
    public void R_ignores_stuns_and_ends_on_a_second_press_once_it_ticks(float after, bool ticking)
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(-2f);
        var cd = HeroArena.Cooldowns;
        a.Press("R");
        a.RunSeconds(after);
        Assert.Equal(ticking, a.Driver.isUlt);

        a.Press("R");
        Assert.Equal(ticking ? "idle" : "skill_r", a.MainAnimation);
        Assert.Equal(!ticking, cd.isCanUseSkill4);
        if (ticking)
        {
            var hits = enemy.Hits.Count;
            a.RunSeconds(0.5f);
            Assert.Equal(hits, enemy.Hits.Count);
            return;
        }

        a.Hero.Stun(0.3f);
        Assert.True(a.Status.isStun);
        Assert.Equal("stun", a.MainAnimation);
        Assert.False(a.Driver.isUlt);
        var before = enemy.Hits.Count;
        a.RunSeconds(1f);
        Assert.Equal(before, enemy.Hits.Count);
        Assert.True(cd.isCanUseSkill4, "a stun before R ticked started its cooldown");
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_while_R_ticks_is_ignored_and_R_runs_on()
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(-2f);
        a.Press("R");
        a.RunSeconds(0.5f);
        a.Hero.Stun(2f);
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.Stun, 2f, 0f);
        Assert.False(a.Status.isStun);
        Assert.False(a.Driver.isStun);
        Assert.Equal("skill_r", a.MainAnimation);
        var hits = enemy.Hits.Count;
        a.RunSeconds(1f);
        Assert.Equal(hits + 5, enemy.Hits.Count);
        Assert.True(a.Hero.input.Enabled);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_throw_while_R_ticks_ends_it_with_no_cooldown()
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(-2f);
        a.Press("R");
        a.RunSeconds(0.5f);
        a.Hero.ThrownAway(0.6f);
        Assert.False(a.Driver.isUlt);
        Assert.True(a.Status.isStun);
        var hits = enemy.Hits.Count;
        a.RunSeconds(1.5f);
        Assert.Equal(hits, enemy.Hits.Count);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill4);
        a.AssertNoErrors();
    }

    /// <summary>A kill takes its enemy off the live list in the middle of a tick; the rest of the tick still reaches everyone.</summary>
    [Fact]
    public void A_kill_in_the_middle_of_an_R_tick_leaves_no_enemy_unstruck()
    {
        using var a = HeroArena.Katarina();
        var enemies = new[] { a.SpawnEnemy(-3f), a.SpawnEnemy(-2f), a.SpawnEnemy(-1f) };
        var first = enemies[0];
        first.OnHit = () => EnemyManager.ins!.enemies.Remove(first);
        a.Press("R");
        Assert.All(enemies, e => Assert.Single(e.Hits));
        a.RunSeconds(0.25f);
        Assert.Equal([1, 2, 2], enemies.Select(e => e.Hits.Count));
        a.AssertNoErrors();
    }

    /// <summary>
    /// A swap in the middle of R ends it with nothing left over: no gate against stuns, no loop, no
    /// ticks, no held-back pickup and no cooldown.
    /// </summary>
    [Fact]
    public void A_swap_in_the_middle_of_R_leaves_no_R_state()
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(-2f);
        a.Press("R");
        a.RunSeconds(0.5f);
        a.Driver.ShowPassive(a.World.CreateObject("PickedUp"));
        Assert.True(a.Driver.isUsingPassiveAfter);

        a.Hero.GameObject.SetActive(false);
        a.RunSeconds(0.5f);
        a.Hero.GameObject.SetActive(true);
        Assert.False(a.Driver.isUlt);
        Assert.False(a.Driver.isUsingPassiveAfter);
        Assert.Equal("idle", a.MainAnimation);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill4);
        var hits = enemy.Hits.Count;
        a.RunSeconds(4f);
        Assert.Equal(hits, enemy.Hits.Count);
        Assert.Null(a.Track(a.Driver.topTrack));

        a.Hero.Stun(0.3f);
        Assert.True(a.Status.isStun);
        a.AssertNoErrors();
    }
}
