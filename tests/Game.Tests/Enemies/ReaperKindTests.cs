/*
 * Puts a reaper in the air with its AI off and its random scripted, requests one attack or skill,
 * or deals it a hit, and then steps the arena to fixed moments to compare positions, animations
 * and hits. The helpers end in Aloft, which gives the normal kinds and the mini-boss the same
 * height, damage and kind of script. Many step times are sums of the phases of a move, so changing
 * a phase's length in the reaper shifts the moments these tests look at. The hero stands at x 0
 * unless a test moves it away to keep it from being hit.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The flying reaper E14 and its mini-boss: the swoop with its end point, duration and fly-away,
/// cut short by a reaction; the dive's steps (deeper for the mini-boss) and the lift a reaction
/// gives a sunk reaper; the scythe's flight out, wait, return and one-hit end; the two-stage death
/// and recycling; the landing after a throw; the mini-boss's drawn strike.
/// </summary>
[Collection("Game")]
public sealed class ReaperKindTests
{
    /// <summary>
    /// The height a reaper is placed at by default, and the one it is expected to climb back to
    /// after a swoop or a dive.
    /// </summary>
    const float Hover = 2.2f;
    /// <summary>
    /// The hit expected of swoop, dash and scythe alike: the damage of 10 set in Aloft at a factor
    /// of 1, with no effect and no reaction.
    /// </summary>
    static readonly Hit Strike = new(10f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

    static Enemy Ready(Arena arena, EnemyType type, float x, float y = Hover, params float[] draws)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        return Aloft(enemy, x, y, draws);
    }

    static Enemy ReadyBoss(Arena arena, float x, params float[] draws) => Aloft(Foes.SpawnMiniBoss(arena, "MB14", x, ai: false), x, Hover, draws);

    /// <summary>
    /// Spawning takes only an x, so the height is set afterwards. The script is installed last, so
    /// that its first draw belongs to the test's first request.
    /// </summary>
    static Enemy Aloft(Enemy enemy, float x, float y, float[] draws)
    {
        enemy.Transform.Position = new Vector3(x, y, 0f);
        enemy.status.damage = 10f;
        enemy.Driver.random = Foes.Script(0.5f, draws);
        return enemy;
    }

    static E14_PlayAnimation Reaper(Enemy enemy) => (E14_PlayAnimation)enemy.anim;

    /// <summary>
    /// The query is lazy: activity is tested when the result is enumerated, so every Assert.Single
    /// sees the pool as it is at that call.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    /// <summary>
    /// Compares x and y only; z is ignored.
    /// </summary>
    static void AssertAt(Vector3 expected, Vector3 actual, float tolerance = 0.02f)
    {
        Assert.InRange(actual.X, expected.X - tolerance, expected.X + tolerance);
        Assert.InRange(actual.Y, expected.Y - tolerance, expected.Y + tolerance);
    }

    /// <summary>where the reaper starts, the draw of the curve (straight, or bulging) → its x scale during the swoop.</summary>
    public static TheoryData<float, float, float> Swoops => new()
    {
        { 5f, 0.5f, 1f }, { -5f, 0.5f, -1f }, { 5f, 0.9f, 1f }, { -5f, 0.1f, -1f },
    };

    [Theory, MemberData(nameof(Swoops))]
    public void The_swoop_ends_short_of_the_hero_at_half_a_second_a_unit_strikes_and_flies_on_past_the_hero(float x, float curve, float scale)
    {
        using var arena = new Arena();
        // short of the hero by 0.8, the curve, 2.5 on past the hero, back at 2.2 up
        var enemy = Ready(arena, EnemyType.E14_1, x, Hover, 0.5f, curve, 0.5f, 0.5f);
        var reaper = Reaper(enemy);
        enemy.Driver.PlayNormalAttack();
        Assert.Equal(scale, enemy.Transform.LocalScale.X);
        // The hero is at x 0, so the end point lies 0.8 to the reaper's own side: x 0.8 when it
        // comes from 5, and -0.8 when it comes from -5.
        var end = new Vector3(scale * 0.8f, Arena.GroundTop + 0.9f, 0f);
        // Half a second for each unit of the straight line, also for the bulging curves. From x 5
        // the 4.2 units across alone make it longer than 2.1 s.
        var duration = 0.5f * Vector3.Distance(end, new Vector3(x, Hover, 0f));

        arena.Host.StepPast(duration - 0.1f);
        // the flight loops its move for longer than one loop, the AI kept waiting
        Assert.Equal("run", enemy.Playing());
        Assert.True(enemy.status.isUsingSkill);
        Assert.True(reaper.isOnNormalAttack);
        // Together with the step before, this stops 0.02 s after the computed arrival, so both an
        // early and a late strike would fail.
        arena.Host.StepPast(0.12f);
        Assert.Equal("attack", enemy.Playing());
        AssertAt(end, enemy.Transform.Position);

        arena.RunSeconds(0.8f);
        Assert.Equal([Strike], arena.Hero.Hits);
        arena.RunSeconds(1.05f);
        // The fly-away goes on in the swoop's direction: from 0.8 to -1.7 for a start at 5,
        // mirrored for a start at -5.
        AssertAt(new Vector3(end.X - scale * 2.5f, Hover, 0f), enemy.Transform.Position);
        Assert.Equal("idle", enemy.Playing());
        // Both flags must be clear by now, or the reaper would still count as busy with its
        // attack.
        Assert.False(reaper.isOnNormalAttack);
        Assert.False(enemy.status.isUsingSkill);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("freeze")]
    public void A_reaction_stops_the_swoop_in_the_air_and_nothing_of_it_follows(string reaction)
    {
        using var arena = new Arena();
        var enemy = Ready(arena, EnemyType.E14_1, 5f);
        enemy.Driver.PlayNormalAttack();
        // One second is still in mid-flight, since the swoop from x 5 takes more than two.
        arena.Host.StepPast(1f);
        if (reaction == "stun") enemy.Hit(1f, DamageState.Stun, 0.5f);
        else enemy.Driver.Silent(0.5f);
        var at = enemy.Transform.Position;
        Assert.False(Reaper(enemy).isOnNormalAttack);
        // Just short of the reaction's 0.5 s, so the reaper is still held.
        arena.Host.StepPast(0.45f);
        Assert.Equal(at, enemy.Transform.Position);
        // the AI is back once the reaction ends; kept off, nothing of the swoop goes on
        arena.Host.StepPast(0.1f);
        enemy.ai.Enabled = false;
        // Taken again because the AI may have moved the reaper between the reaction's end and
        // being switched off.
        at = enemy.Transform.Position;
        arena.RunSeconds(2.5f);
        Assert.Equal(at, enemy.Transform.Position);
        Assert.Empty(arena.Hero.Hits);
        Assert.NotEqual("attack", enemy.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>Whether the mini-boss dives, how deep its first and second steps go.</summary>
    public static TheoryData<bool, float, float> Dives => new() { { false, 0.7f, 0.5f }, { true, 1.4f, 1.0f } };

    [Theory, MemberData(nameof(Dives))]
    public void The_dive_sinks_runs_low_dashes_six_to_eight_and_climbs_back_then_ends_in_idle(bool boss, float first, float second)
    {
        using var arena = new Arena();
        // the mini-boss draws the dive; a dash of 7, a climb 0.25 on, back at 2.2 up
        var enemy = boss ? ReadyBoss(arena, 5f, 0.1f) : Ready(arena, EnemyType.E14_1, 5f);
        var reaper = Reaper(enemy);
        enemy.Driver.PlaySkillAnim(0);
        Assert.Equal("skill1", enemy.Playing());

        var lowest = float.MaxValue;
        Vector3? dashFrom = null, dashTo = null, climbed = null;
        float? climbedAt = null;
        var t0 = arena.World.Time.Total;
        var wasDashing = false;
        // The idle check counts only after 1.5 s, so that an early idle cannot end the run before
        // the dive has been sampled.
        arena.Host.RunUntil(() => enemy.Playing() == "idle" && arena.World.Time.Total - t0 > 1.5, 5f, () =>
        {
            var p = enemy.Transform.Position;
            lowest = MathF.Min(lowest, p.Y);
            // The dash has no animation name of its own here; its effect being switched on marks
            // the start, and being switched off marks the end.
            if (reaper.fx.ActiveSelf && !wasDashing) dashFrom = p;
            if (!reaper.fx.ActiveSelf && wasDashing) dashTo = p;
            // Must come after both comparisons, which need the state of the step before.
            wasDashing = reaper.fx.ActiveSelf;
            if (climbed == null && enemy.Playing() == "skill1_3")
            {
                climbed = p;
                // The opening strike takes about 1 s and the dive's phases 2.1 s, which puts the
                // end of the climb near 3.1 s.
                climbedAt = (float)(arena.World.Time.Total - t0);
                Assert.False(reaper.glow.ActiveSelf);
            }
            if (enemy.Playing() == "skill1_2") Assert.True(reaper.glow.ActiveSelf);
        });

        // The first step down is the deepest point; the second one rises a little, from -0.7 to
        // -0.5 or from -1.4 to -1.0, and the dash runs at that height.
        Assert.Equal(-first, lowest, 2);
        AssertAt(new Vector3(4.8f, -second, 0f), dashFrom!.Value, 0.05f);
        // The dash runs from 4.8 to -2.2 and so crosses the hero at 0. The tolerance is wider
        // because the end is sampled once a step while the reaper moves fast.
        AssertAt(new Vector3(4.8f - 7f, -second, 0f), dashTo!.Value, 0.15f);
        AssertAt(new Vector3(4.8f - 7.25f, Hover, 0f), climbed!.Value, 0.05f);
        // the strike, then 0.4 + 0.5 + 1 + 0.2 of dive
        Assert.InRange(climbedAt!.Value, 3.05f, 3.2f);
        Assert.Equal("idle", enemy.Playing());
        Assert.Equal([Strike], arena.Hero.Hits); // the dash passes the hero once, at 1 x the damage
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("freeze")]
    public void A_reaction_during_the_low_run_lifts_the_reaper_back_to_hovering_height(string reaction)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_1, 5f);
        var reaper = Reaper(enemy);
        enemy.Driver.PlaySkillAnim(0);
        // 1.0 s of opening strike and 0.6 s of dive: 0.4 s for sinking and 0.2 s into the low run.
        arena.Host.StepPast(1.0f + 0.6f);
        Assert.True(enemy.Transform.Position.Y < 0f);
        if (reaction == "stun") enemy.Hit(1f, DamageState.Stun, 0.5f);
        else enemy.Driver.Silent(0.5f);
        // No step lies between the reaction and this check, so the lift has to happen within the
        // call to Hit or Silent.
        Assert.InRange(enemy.Transform.Position.Y, reaper.minH, reaper.maxH);
        Assert.False(reaper.glow.ActiveSelf);
        Assert.False(reaper.fx.ActiveSelf);
        // Outlasts the 0.5 s reaction, to show that the reaper does not drop again when it ends.
        arena.RunSeconds(0.6f);
        Assert.InRange(enemy.Transform.Position.Y, reaper.minH, reaper.maxH);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_scythe_flies_out_waits_and_returns_to_where_the_shoot_point_is_then_and_hides()
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_2, 5f);
        var reaper = Reaper(enemy);
        enemy.Driver.PlaySkillAnim(0);
        // Just after the throw, when the scythe has left the pool and has hardly moved.
        arena.Host.StepPast(0.53f);
        var scythe = Assert.Single(Active(EnemyObjType.E14_Scrythe));
        var from = reaper.shootPoint.Position;
        var skeleton = scythe.obj.GetComponent<SkeletonAnimator>()!;
        string Playing() => skeleton.State.GetCurrent(0)?.Animation.Name ?? "";
        Assert.Equal("spin", Playing());

        arena.Host.StepPast(0.62f);
        var far = scythe.m_Transform.Position;
        // The throw carries it about 5 units towards the hero's side, measured from the shoot
        // point.
        Assert.InRange(far.X, from.X - 5.5f, from.X - 4.5f);
        Assert.Equal(Arena.GroundTop + 0.6f, far.Y, 2);
        Assert.Equal("idle", Playing());
        arena.RunSeconds(0.7f);
        // Exact equality, since the scythe must not move at all during its wait.
        Assert.Equal(far, scythe.m_Transform.Position);

        // Moves the thrower during the wait, so that a return aimed at the old shoot point would
        // miss the place checked below.
        enemy.Transform.Position = new Vector3(3f, Hover, 0f);
        // One step lets the shoot point follow the moved reaper before its position is read.
        arena.Step();
        var back = reaper.shootPoint.Position;
        arena.RunSeconds(0.15f);
        Assert.Equal("spin", Playing());
        Assert.True(arena.Host.RunUntil(() => !scythe.obj.ActiveSelf, 1f));
        AssertAt(back, scythe.m_Transform.Position, 0.05f);
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void One_hit_on_the_hero_ends_the_scythe_even_during_its_wait()
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_2, 5f);
        enemy.Driver.PlaySkillAnim(0);
        // 0.7 s after the throw the flight out is over and the wait has begun.
        arena.Host.StepPast(0.53f + 0.7f);
        var scythe = Assert.Single(Active(EnemyObjType.E14_Scrythe));
        // Puts the hero onto the resting scythe; the two steps after it give physics time to
        // report the contact.
        arena.Hero.Transform.Position = scythe.m_Transform.Position;
        arena.Step(2);
        Assert.False(scythe.obj.ActiveSelf);
        Assert.Equal([Strike], arena.Hero.Hits);
        Assert.Contains(EffectPooler.ins!.compositePool[EffectType.B2_Skill1Impact], e => e.obj.ActiveSelf);

        // the wait is stopped with the flight: no return starts afterwards
        var at = scythe.m_Transform.Position;
        arena.RunSeconds(1.5f);
        Assert.False(scythe.obj.ActiveSelf);
        Assert.Equal(at, scythe.m_Transform.Position);
        Assert.Single(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_scythe_flies_on_after_its_thrower_is_stunned_and_a_destroyed_mini_bosss_returns_to_its_last_known_place()
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_2, 5f);
        enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.53f);
        var scythe = Assert.Single(Active(EnemyObjType.E14_Scrythe));
        // The stun of 3 s lasts as long as the scythe is given to come back, so the thrower cannot
        // be what brings it home.
        enemy.Hit(1f, DamageState.Stun, 3f);
        arena.RunSeconds(1f);
        Assert.True(scythe.obj.ActiveSelf);
        // The first scythe has to be hidden before the mini-boss throws, or the Assert.Single for
        // the larger one would find two.
        Assert.True(arena.Host.RunUntil(() => !scythe.obj.ActiveSelf, 2f));

        // the mini-boss draws the throw; its scythe is a fifth larger
        var boss = ReadyBoss(arena, 2f, 0.9f);
        boss.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.55f);
        var big = Assert.Single(Active(EnemyObjType.E14_Scrythe));
        Assert.Equal(1.2f, MathF.Abs(big.m_Transform.LocalScale.X), 3);
        // Must be read before the destruction, after which the shoot point is gone.
        var last = Reaper(boss).shootPoint.Position;
        arena.World.Destroy(boss.GameObject);
        Assert.True(arena.Host.RunUntil(() => !big.obj.ActiveSelf, 3f));
        AssertAt(last, big.m_Transform.Position, 0.05f);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_dead_reaper_falls_with_its_collider_off_plays_its_second_death_and_goes_back_to_the_pool()
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_1, 3f);
        var reaper = Reaper(enemy);
        enemy.Hit(1e6f);
        Assert.Equal("die", enemy.Playing());
        // Checked with no step in between: the collider goes off within the killing hit itself.
        Assert.False(reaper.col.Enabled);
        arena.Host.StepPast(0.35f);
        Assert.Equal(Arena.GroundTop, enemy.Transform.Position.Y, 3);
        Assert.Equal("die2", enemy.Playing());
        Assert.True(arena.Host.RunUntil(() => !enemy.GameObject.ActiveSelf, 1.2f));
        // The collider has to be on again by the time the reaper is back in the pool, or the next
        // one taken from it could not be hit.
        Assert.True(reaper.col.Enabled);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_second_reapers_two_stage_death_keeps_its_skeleton_and_allocates_nothing()
    {
        using var arena = new Arena(heroX: -2f);
        var first = Ready(arena, EnemyType.E14_1, 3f);
        // Spawned before the measurement, so that its creation does not count as part of its
        // death.
        var second = Ready(arena, EnemyType.E14_1, 5f);
        // the world's, the pool's and the kind's first death
        first.Hit(1e6f);
        Assert.True(arena.Host.RunUntil(() => !first.GameObject.ActiveSelf, 2f));
        var skeleton = second.anim.skeleAnim.Skeleton;
        var state = second.anim.skeleAnim.State;

        // Created ahead of the measurement, because making the delegate allocates.
        Func<bool> gone = () => !second.GameObject.ActiveSelf;

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Hit(1e6f);
        var recycled = arena.Host.RunUntil(gone, 2f);
        // Read before any assertion, since the assertions may allocate themselves.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(recycled);
        // reset where it stands once the second death's end was delivered, not remade from within it
        Assert.Same(skeleton, second.anim.skeleAnim.Skeleton);
        Assert.Same(state, second.anim.skeleAnim.State);
        Assert.True(Reaper(second).col.Enabled);
        Assert.Equal(0, bytes);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("freeze")]
    public void A_reaper_killed_while_stunned_or_frozen_stays_dead_and_is_recycled(string reaction)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_1, 3f);
        if (reaction == "stun") enemy.Hit(1f, DamageState.Stun, 0.6f);
        else enemy.Driver.Silent(0.6f);
        // A few steps put the killing hit inside the reaction rather than at its start.
        arena.Step(6);
        enemy.Hit(1e6f);
        // Longer than the 0.6 s of the reaction, so its end falls within the death.
        arena.RunSeconds(0.7f);
        // the stun's end or the freeze's release has passed: no idle, no decisions
        Assert.Equal("die2", enemy.Playing());
        Assert.False(enemy.ai.Enabled);
        Assert.True(arena.Host.RunUntil(() => !enemy.GameObject.ActiveSelf, 1f));
        // A flag left set would go along to the next use of this pooled reaper.
        Assert.False(enemy.anim.isStun);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(1.0f, 1.3f)]
    [InlineData(Hover, Hover)]
    public void A_thrown_reaper_lands_no_lower_than_1_3_above_the_ground(float from, float landing)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, EnemyType.E14_1, 3f, from);
        enemy.Hit(1f, DamageState.ThrownAway, 1f);
        arena.RunSeconds(1.35f);
        // The landing height is the larger of the starting height and 1.3: a throw from 1.0 ends
        // at 1.3, one from 2.2 ends at 2.2 again.
        Assert.Equal(Arena.GroundTop + landing, enemy.Transform.Position.Y, 3);
        // Kinematic again, so gravity no longer pulls at the landed reaper.
        Assert.True(enemy.anim.rb.IsKinematic);
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(0.2f, "attack", 0)]
    [InlineData(0.8f, "attack2", 1)]
    public void The_mini_bosss_swoop_ends_in_the_strike_it_drew(float draw, string strike, int index)
    {
        using var arena = new Arena();
        var boss = ReadyBoss(arena, 5f, draw);
        boss.Driver.PlayNormalAttack();
        // The strike is drawn with the request, before the flight, so the index is already set
        // here.
        Assert.Equal(index, Reaper(boss).index);
        // The swoop loops "run" until it arrives, so the first other animation is the strike.
        Assert.True(arena.Host.RunUntil(() => boss.Playing() != "run", 4f));
        Assert.Equal(strike, boss.Playing());
        arena.RunSeconds(0.9f);
        Assert.Single(arena.Hero.Hits);
        arena.AssertNoErrors();
    }
}
