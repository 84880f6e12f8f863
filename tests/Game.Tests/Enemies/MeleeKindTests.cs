using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The melee kinds E1 and E2 in the arena: their blows and skills strike the stand-in hero once
/// each with the kind's factor and effect, their events push the body as the kinds say, and E2's
/// flinch cuts its skill.
/// </summary>
[Collection("Game")]
public sealed class MeleeKindTests
{
    /// <summary>variant, where it stands, what it plays → damage factor and the hit effect its box carries.</summary>
    public static TheoryData<EnemyType, float, string, float, EffectType> Strikes => new()
    {
        { EnemyType.E1_1, 1.2f, "attack", 1f, EffectType.E_Slash },
        { EnemyType.E1_1, 2.2f, "skill", 2f, EffectType.E_SlashSkill },
        { EnemyType.E1_3, 1.6f, "attack", 1f, EffectType.E_Slash3_Small },
        { EnemyType.E2_1, 1.6f, "attack", 1f, EffectType.E_Slash2 },
        { EnemyType.E2_1, 2.5f, "skill", 2f, EffectType.E_SlashSkill },
        { EnemyType.E2_2, 2.6f, "skill", 2f, EffectType.E_Slash3_Big },
    };

    [Theory, MemberData(nameof(Strikes))]
    public void Each_blow_and_skill_strikes_the_hero_once_with_its_factor_of_the_current_damage(
        EnemyType type, float x, string animation, float factor, EffectType fx)
    {
        using var arena = new Arena();
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.status.damage = 10f;
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        arena.RunSeconds(enemy.anim.skeleAnim.State.GetCurrent(2)!.Animation.Duration + 0.1f);

        var hit = Assert.Single(arena.Hero.Hits);
        Assert.Equal(new Hit(10f * factor, 1f, fx, false, DamageState.None, 0f, 0f), hit);
        Assert.Equal("idle", enemy.Playing());
        Assert.False(enemy.status.isUsingSkill);
        arena.AssertNoErrors();
    }

    static Enemy Still(Arena arena, EnemyType type, float scaleX, int index)
    {
        arena.World.Physics.Gravity = Vector2.Zero;
        var enemy = Foes.Spawn(arena, type, 6f, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        switch (enemy.anim)
        {
            case E1_PlayAnimation e1: e1.index = index; break;
            case E2_PlayAnimation e2: e2.index = index; e2.value = 1f; break;
        }
        enemy.status.moveOnSkill = 5f;
        return enemy;
    }

    /// <summary>variant, index, x scale, animation, event time, event end time → velocity after "move", and after "move_end".</summary>
    public static TheoryData<EnemyType, int, float, string, float, float, Vector2, Vector2> Pushes => new()
    {
        // E1: the blow lunges forward at 3; at x scale −1 forward is +x
        { EnemyType.E1_1, 0, -1f, "attack", 0.3f, 0.45f, new(3f, 0f), Vector2.Zero },
        // the dash scales with |x scale| in variants 0 and 1; variant 2 is exactly moveOnSkill and keeps going
        { EnemyType.E1_1, 0, 1.3f, "skill", 0.35f, 0.62f, new(-6.5f, 0f), Vector2.Zero },
        { EnemyType.E1_1, 2, 1.3f, "skill", 0.35f, 0.62f, new(-5f, 0f), new(-5f, 0f) },
        // E2: the blow lunges at 6; the dash stops at "move_end"; the leap goes up at 45 degrees and flies on
        { EnemyType.E2_1, 0, 1f, "attack", 0.32f, 0.5f, new(-6f, 0f), Vector2.Zero },
        { EnemyType.E2_1, 0, 1f, "skill", 0.34f, 0.64f, new(-5f, 0f), Vector2.Zero },
        { EnemyType.E2_1, 1, -1f, "skill", 0.34f, 0.64f, new(5f / MathF.Sqrt(2f), 5f / MathF.Sqrt(2f)), new(5f / MathF.Sqrt(2f), 5f / MathF.Sqrt(2f)) },
    };

    [Theory, MemberData(nameof(Pushes))]
    public void Move_events_push_the_body_along_its_facing_and_move_end_stops_it(
        EnemyType type, int index, float scaleX, string animation, float move, float moveEnd, Vector2 pushed, Vector2 after)
    {
        using var arena = new Arena();
        var enemy = Still(arena, type, scaleX, index);
        if (animation == "attack") enemy.Driver.PlayNormalAttack();
        else enemy.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(move);
        AssertNear(pushed, enemy.anim.rb.Velocity);
        if (animation == "skill") Assert.True(Shown(EffectType.DashFX), "a dash shows its dust");
        arena.Step((int)MathF.Floor(moveEnd * 60f) + 1 - ((int)MathF.Floor(move * 60f) + 1));
        AssertNear(after, enemy.anim.rb.Velocity);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_hit_cuts_E2s_skill_before_it_arms_but_not_E1s()
    {
        using var arena = new Arena();
        var raider = Foes.Spawn(arena, EnemyType.E2_1, 5f, ai: false);
        var swordsman = Foes.Spawn(arena, EnemyType.E1_1, -5f, ai: false);
        raider.Driver.PlaySkillAnim(0);
        swordsman.Driver.PlaySkillAnim(0);
        arena.Step(6);
        raider.Hit(1f);
        swordsman.Hit(1f);

        Assert.Equal("hit", raider.Playing());
        Assert.Equal("skill", swordsman.Playing());
        arena.RunSeconds(1.2f);
        Assert.False(((E2_PlayAnimation)raider.anim).skillBox.IsArmed);
        Assert.Equal(Vector2.Zero, raider.anim.rb.Velocity with { Y = 0f });
        Assert.Equal("idle", raider.Playing());

        // stunned, it does not flinch
        raider.Hit(1f, DamageState.Stun, 1f);
        raider.Hit(1f);
        Assert.Equal("stun", raider.Playing());
        arena.AssertNoErrors();
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    static bool Shown(EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) && list.Any(e => e.obj.ActiveInHierarchy);
}
