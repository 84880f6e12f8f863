/*
 * Spawns one enemy at a time with its AI off, drives its animations by hand and compares the
 * recorded hits, body velocity and position with fixed numbers. Ready fixes the damage at 10 and
 * the random draw, so an expected hit of 20 means a factor of two. Play starts an animation and
 * runs the arena past its end, so its checks see the finished state. Tests about movement step the
 * clock to chosen moments instead, some with gravity off so that the driver's own motion is all
 * that shows. They finish by asserting that the arena logged no errors.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The cleaver E3 and the hammer E4 in the arena: the blows and skills strike with the kind's
/// factor and effect, the sweep hits once per box the hero stands in, the hammer's jump lands and
/// stops, its stun is rolled as the box is armed, and the closing step gives way to a freeze.
/// </summary>
[Collection("Game")]
public sealed class HeavyKindTests
{
    /// <summary>
    /// The default draw of 0.9 lies above both stun limits, one half and one fifth, so no stun is
    /// rolled unless a test passes a lower number. The draw is a constant function, so it doesn't
    /// matter how many times the driver asks for it.
    /// </summary>
    static Enemy Ready(Arena arena, EnemyType type, float x, float random = 0.9f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.status.damage = 10f;
        enemy.Driver.random = () => random;
        return enemy;
    }

    /// <summary>
    /// The duration is read from track 2 after the animation has started, because only then is the
    /// blow or skill the current entry there. The extra 0.3 s leaves time for the return to idle
    /// that callers check.
    /// </summary>
    static void Play(Arena arena, Enemy enemy, string animation)
    {
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        arena.RunSeconds(enemy.anim.skeleAnim.State.GetCurrent(2)!.Animation.Duration + 0.3f);
    }

    /// <summary>variant, where it stands, what it plays, the random draw → the hits the hero takes.</summary>
    public static TheoryData<EnemyType, float, string, float, Hit[]> Strikes => new()
    {
        { EnemyType.E3_1, 1.5f, "attack", 0.9f, [new(10f, 1f, EffectType.E_Slash2, false, DamageState.None, 0f, 0f)] },
        { EnemyType.E3_1, 1.5f, "skill", 0.9f, [new(20f, 1f, EffectType.E_Slash3_Big, false, DamageState.None, 0f, 0f)] },
        // the sweep: one hit from each box the hero stands in
        { EnemyType.E3_2, 1.4f, "skill", 0.9f, [.. Enumerable.Repeat(new Hit(10f, 1f, EffectType.E_Slash3_Small, false, DamageState.None, 0f, 0f), 3)] },
        { EnemyType.E3_2, 2.5f, "skill", 0.9f, [.. Enumerable.Repeat(new Hit(10f, 1f, EffectType.E_Slash3_Small, false, DamageState.None, 0f, 0f), 2)] },
        { EnemyType.E3_2, 3.0f, "skill", 0.9f, [new(10f, 1f, EffectType.E_Slash3_Small, false, DamageState.None, 0f, 0f)] },
        { EnemyType.E4_1, 1.6f, "attack", 0.9f, [new(10f, 1f, EffectType.E_SmallHammerFX, false, DamageState.None, 0f, 0f)] },
        // the heavy jump stuns on a draw under one half, the light one under one fifth; the stun is 0.5 s
        { EnemyType.E4_1, 3.2f, "skill", 0.45f, [new(20f, 1f, EffectType.E_HitBig, false, DamageState.Stun, 0.5f, 0f)] },
        { EnemyType.E4_1, 3.2f, "skill", 0.55f, [new(20f, 1f, EffectType.E_HitBig, false, DamageState.None, 0.5f, 0f)] },
        { EnemyType.E4_2, 3.2f, "skill", 0.15f, [new(10f, 1f, EffectType.E_HitBig, false, DamageState.Stun, 0.5f, 0f)] },
        { EnemyType.E4_2, 3.2f, "skill", 0.25f, [new(10f, 1f, EffectType.E_HitBig, false, DamageState.None, 0.5f, 0f)] },
    };

    /// <summary>
    /// Whole hit lists are compared, so a missing, extra or reordered hit fails as surely as a
    /// wrong factor. For example, E3_2 at 1.4 must give exactly three hits of 10, and at 2.5
    /// exactly two. The idle animation and the cleared isUsingSkill show that the move also ended
    /// properly.
    /// </summary>
    [Theory, MemberData(nameof(Strikes))]
    public void Each_blow_and_skill_strikes_with_its_factor_of_the_current_damage(EnemyType type, float x, string animation, float random, Hit[] hits)
    {
        using var arena = new Arena();
        var enemy = Ready(arena, type, x, random);
        Play(arena, enemy, animation);

        Assert.Equal(hits, arena.Hero.Hits);
        Assert.Equal("idle", enemy.Playing());
        Assert.False(enemy.status.isUsingSkill);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_cleavers_blow_lunges_at_3_and_its_skills_never_move_the_body()
    {
        using var arena = new Arena();
        // Without gravity the body's velocity comes from the lunge alone, so it can be compared
        // with exactly zero once the lunge is over.
        arena.World.Physics.Gravity = Vector2.Zero;
        var enemy = Ready(arena, EnemyType.E3_1, 6f);
        enemy.Driver.PlayNormalAttack();
        arena.Host.StepPast(0.3f);
        Assert.Equal(-3f, enemy.anim.rb.Velocity.X, 3);
        arena.Host.StepPast(0.18f);
        Assert.Equal(Vector2.Zero, enemy.anim.rb.Velocity);

        foreach (var type in new[] { EnemyType.E3_1, EnemyType.E3_2 })
        {
            var other = Ready(arena, type, -6f);
            var x = other.Transform.Position.X;
            other.Driver.PlaySkillAnim(0);
            // The velocity is checked in each of the 80 frames, since a short push that was
            // stopped again would be missed by a single look at the end.
            for (var i = 0; i < 80; i++)
            {
                arena.Step();
                Assert.Equal(Vector2.Zero, other.anim.rb.Velocity);
            }
            Assert.Equal(x, other.Transform.Position.X, 4);
        }
        arena.AssertNoErrors();
    }

    /// <summary>
    /// The sign of scaleX sets both the side and the facing: at scale 1 the hammer stands at 5 and
    /// jumps toward −x, at −1 it stands at −5 and jumps toward +x. At 45 degrees the horizontal
    /// share of the speed is speed / √2.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.E4_1, 1f)]
    [InlineData(EnemyType.E4_2, -1f)]
    public void The_hammers_jump_goes_up_at_45_degrees_shows_its_dust_and_stands_still_once_landed(EnemyType type, float scaleX)
    {
        using var arena = new Arena();
        var enemy = Ready(arena, type, scaleX * 5f);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        var speed = enemy.status.moveOnSkill;
        enemy.Driver.PlaySkillAnim(0);
        // The two variants leave the ground at different moments, so each is sampled just after
        // its own. Gravity is on here and already acts on the vertical speed, so that is only
        // checked for its sign.
        arena.Host.StepPast(type == EnemyType.E4_1 ? 0.32f : 0.272f);
        var v = enemy.anim.rb.Velocity;
        Assert.Equal(-scaleX * speed / MathF.Sqrt(2f), v.X, 2);
        Assert.True(v.Y > 0f, "it jumps up");
        Assert.True(Shown(EffectType.DashFX), "every move shows the dash effect");

        arena.RunSeconds(2f);
        Assert.Equal("idle", enemy.Playing());
        // The position is taken after the jump has ended in idle, then compared a second later:
        // leftover sideways speed would show as a slide.
        var x = enemy.Transform.Position.X;
        arena.RunSeconds(1f);
        Assert.Equal(0f, enemy.anim.rb.Velocity.X);
        Assert.Equal(x, enemy.Transform.Position.X, 3);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Runs the same landing check on E2_2, without Ready because neither damage nor the random
    /// draw matters here.
    /// </summary>
    [Fact]
    public void The_axe_raiders_leap_stands_still_once_landed()
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, EnemyType.E2_2, 5f, ai: false);
        enemy.Driver.PlaySkillAnim(0);
        arena.RunSeconds(2.5f);
        var x = enemy.Transform.Position.X;
        arena.RunSeconds(1f);
        Assert.Equal(0f, enemy.anim.rb.Velocity.X);
        Assert.Equal(x, enemy.Transform.Position.X, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_heavy_strikes_closing_step_moves_a_tenth_forward_and_a_freeze_right_after_cancels_it()
    {
        using var arena = new Arena();
        arena.World.Physics.Gravity = Vector2.Zero;
        var heavy = Ready(arena, EnemyType.E4_1, 6f);
        // With moveOnSkill at zero the jump itself covers no distance, so the whole change in x
        // after the animation's end comes from the closing step.
        heavy.status.moveOnSkill = 0f;
        heavy.Driver.PlaySkillAnim(0);
        var duration = heavy.anim.skeleAnim.State.GetCurrent(2)!.Animation.Duration;
        arena.Host.StepPast(duration);
        var x = heavy.Transform.Position.X;
        arena.RunSeconds(0.2f);
        Assert.Equal(x - 0.1f, heavy.Transform.Position.X, 2);

        // The freeze comes just after the animation ends, when the step would begin. Comparing to
        // four decimals makes even a small part of the 0.1 step fail the test.
        heavy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(duration);
        x = heavy.Transform.Position.X;
        heavy.Driver.Silent(1f);
        arena.RunSeconds(0.3f);
        Assert.Equal(x, heavy.Transform.Position.X, 4);

        // the light strike takes no step
        var light = Ready(arena, EnemyType.E4_2, -6f);
        light.status.moveOnSkill = 0f;
        light.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(light.anim.skeleAnim.State.GetCurrent(2)!.Animation.Duration);
        x = light.Transform.Position.X;
        arena.RunSeconds(0.3f);
        Assert.Equal(x, light.Transform.Position.X, 4);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Both enemies get a 1 s stun and then a 0.5 s freeze, and 2 s is long enough for either to
    /// run out. Only the kind differs, so the flag that stays on the hammer and clears on the
    /// cleaver shows whose freeze stops the stun's timer.
    /// </summary>
    [Fact]
    public void The_hammers_freeze_kills_a_running_stun_timer_so_the_stun_flag_stays()
    {
        using var arena = new Arena();
        var enemy = Ready(arena, EnemyType.E4_1, 5f);
        enemy.Hit(1f, DamageState.Stun, 1f);
        Assert.True(enemy.anim.isStun);
        enemy.Driver.Silent(0.5f);
        arena.RunSeconds(2f);
        Assert.True(enemy.anim.isStun, "the stun's end was killed with the freeze");

        var cleaver = Ready(arena, EnemyType.E3_1, -5f);
        cleaver.Hit(1f, DamageState.Stun, 1f);
        cleaver.Driver.Silent(0.5f);
        arena.RunSeconds(2f);
        Assert.False(cleaver.anim.isStun, "other kinds leave the stun timer alone");
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(EnemyType.E3_1)]
    [InlineData(EnemyType.E4_2)]
    public void Returned_to_the_pool_after_dying_in_a_juggle_it_comes_back_dynamic_and_cleared(EnemyType type)
    {
        using var arena = new Arena();
        var enemy = Ready(arena, type, 4f);
        enemy.Hit(1f, DamageState.ThrownAway, 1f);
        // The juggle state is set by hand so that the killing KeepThrown hit, 10 above the
        // remaining health, takes the path of a death in the air.
        enemy.isKeepAway = true;
        enemy.Hit(enemy.status.curHealth + 10f, DamageState.KeepThrown, 1f);
        Assert.True(enemy.isDeathInKeepAway);
        arena.RunSeconds(5f);
        Assert.False(enemy.GameObject.ActiveSelf);

        var again = Foes.Spawn(arena, type, 4f, ai: false);
        // Spawning must hand back the very same object, otherwise the checks below would look at a
        // fresh enemy and prove nothing about clearing the old state.
        Assert.Same(enemy, again);
        Assert.False(again.isDeathInKeepAway);
        Assert.False(again.isDeath);
        Assert.False(again.anim.rb.IsKinematic);
        Assert.Equal("idle", again.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>
    /// An effect type with no list in the pool counts as not shown, and pooled copies that are
    /// inactive are passed over.
    /// </summary>
    static bool Shown(EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) && list.Any(e => e.obj.ActiveInHierarchy);
}
