/*
 * Checks how an enemy's decision machine turns the hero's distance and random draws into a state,
 * a drift direction, an attack and movement. Setup spawns the enemy with its AI off and replaces
 * its random source with scripted draws, so each outcome can be worked out by hand. Some tests
 * call one decision method directly. Others enable the AI for a step, overwrite its fields and
 * then step again, because that first step may already have made a decision. The last two tests
 * put a FarAttackAI on the same enemy in place of its own AI.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The enemy decisions with a scripted random, on an E1 swordsman in the arena: its bands are
/// normal 0.9–1.3, skill 2.1–3.1, sight 6 (from the shipped table).
/// </summary>
[Collection("Game")]
public sealed class EnemyAITests
{
    /// <summary>
    /// The distance is used as the enemy's x, so a negative value puts it on the hero's left.
    /// Gravity is off so that only the AI moves the enemy. Without a script each draw is 0.5. The
    /// caller receives the arena undisposed and has to dispose it.
    /// </summary>
    static (Arena Arena, Enemy Enemy, EnemyAI Ai) Setup(float distance, Func<float>? random = null)
    {
        var arena = new Arena();
        arena.World.Physics.Gravity = Vector2.Zero;
        var enemy = Foes.Spawn(arena, EnemyType.E1_1, distance, ai: false);
        var ai = enemy.ai;
        ai.random = random ?? Foes.Script(0.5f);
        return (arena, enemy, ai);
    }

    /// <summary>hero distance → state and drift, with every share set so each decision leaves its own mark.</summary>
    public static TheoryData<float, EnemyAIState, int> Bands => new()
    {
        { 7f, EnemyAIState.MoveToPlayer, 0 },         // beyond sight
        { 4f, EnemyAIState.Freeze, 0 },               // in sight, beyond the attack bands
        { 2.5f, EnemyAIState.Freeze, 1 },             // skill band, no attack chosen
        { 1.1f, EnemyAIState.Freeze, 1 },             // normal band, no attack chosen
        { 0.5f, EnemyAIState.MoveToAttackRange, 0 },  // nearer than both
        { 1.7f, EnemyAIState.Freeze, 1 },             // between the bands: as the skill band, acted on at once
    };

    /// <summary>
    /// Shares of 0 and 1 take chance out of the choice, so only the distance decides. The first
    /// step runs with the AI on. The pending attack, the cooldown flag and the drift are then
    /// cleared, and isChangeState is set to ask for a fresh decision, so the second step's result
    /// owes nothing to the first. At 1.7, above the normal band's 1.3 and below the skill band's
    /// 2.1, the enemy must also have moved right within that one step.
    /// </summary>
    [Theory, MemberData(nameof(Bands))]
    public void The_distance_band_picks_the_decision(float distance, EnemyAIState expected, int drift)
    {
        var (arena, enemy, ai) = Setup(distance);
        using var _ = arena;
        ai.far_MoveToPlayerPercent = 1f;
        ai.see_MoveToPlayerPercent = 0f;
        ai.see_IdlePercent = 1f;
        ai.a_IdlePercent = 0f;
        ai.a_ForwardPercent = 1f;
        ai.na_MoveToAttackPercent = 1f;
        ai.Enabled = true;
        arena.Step();
        ai.Enabled = false;
        ai.nextAttackType = EnemyAttackType.None;
        ai.isCanAttack = false;
        ai.isChangeState = true;
        ai.directionFreeze = 0;
        var x = enemy.Transform.Position.X;
        ai.Enabled = true;
        arena.Step();

        Assert.Equal(expected, ai.state);
        Assert.Equal(drift, ai.directionFreeze);
        if (distance == 1.7f) Assert.True(enemy.Transform.Position.X > x, "the between-bands decision drifts in the same frame");
        arena.AssertNoErrors();
    }

    /// <summary>The documented shares beyond sight: walk 0.2, stand 0.7 of the rest, drift 0.15 of the rest each way.</summary>
    public static TheoryData<float[], EnemyAIState, int> FarShares => new()
    {
        { [0.2f], EnemyAIState.MoveToPlayer, 0 },
        { [0.21f, 0.7f], EnemyAIState.Freeze, 0 },
        { [0.21f, 0.85f], EnemyAIState.Freeze, 1 },
        { [0.21f, 0.86f], EnemyAIState.Freeze, -1 },
    };

    /// <summary>
    /// The rows sit on the edges of the shares, which are inclusive. A first draw of 0.2 still
    /// walks, while 0.21 goes on to a second draw. There 0.7 still stands, 0.85 (0.7 + 0.15) still
    /// drifts by 1, and 0.86 falls to the remaining direction. The AI is never enabled here, so no
    /// other decision uses up the scripted draws.
    /// </summary>
    [Theory, MemberData(nameof(FarShares))]
    public void Beyond_sight_the_shares_are_walk_stand_or_drift(float[] draws, EnemyAIState expected, int drift)
    {
        var (arena, _, ai) = Setup(8f, Foes.Script(0.5f, draws));
        using var __ = arena;
        ai.GetStateOnFarSeePlayer();
        Assert.Equal(expected, ai.state);
        Assert.Equal(drift, ai.directionFreeze);
    }

    /// <summary>last attack a skill, draw → kind: the extra share counts only after a normal attack.</summary>
    public static TheoryData<bool, float, EnemyAttackType> Kinds => new()
    {
        { false, 0.3f, EnemyAttackType.SkillAttack },
        { false, 0.49f, EnemyAttackType.SkillAttack },
        { false, 0.51f, EnemyAttackType.NormalAttack },
        { true, 0.31f, EnemyAttackType.NormalAttack },
    };

    /// <summary>
    /// After a normal attack the skill share is 0.3 + 0.2 = 0.5, so 0.49 gives a skill and 0.51 a
    /// normal attack. After a skill it is 0.3 alone, so 0.31 already gives a normal attack.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void The_next_attack_is_a_skill_by_its_share_once_the_skill_is_ready(bool lastWasSkill, float draw, EnemyAttackType kind)
    {
        var (arena, _, ai) = Setup(8f, Foes.Script(0f, draw));
        using var __ = arena;
        ai.percentSkill = 0.3f;
        ai.addPercentSkill = 0.2f;
        ai.isLastAttackIsSkill = lastWasSkill;
        ai.nextAttackType = EnemyAttackType.None;
        ai.isCanAttack = true;
        ai.isNextTurnCanUsingSkill = true;
        ai.GetAttackKind();
        Assert.Equal(kind, ai.nextAttackType);

        // nothing is chosen while the normal cooldown runs
        ai.nextAttackType = EnemyAttackType.None;
        // The script is down to its rest value of 0 by now, a draw that would fall under the skill
        // share, so None can only come from the cooldown flag.
        ai.isCanAttack = false;
        ai.GetAttackKind();
        Assert.Equal(EnemyAttackType.None, ai.nextAttackType);
    }

    [Fact]
    public void The_cooldowns_run_on_game_time_and_not_while_an_action_plays()
    {
        var (arena, enemy, ai) = Setup(8f, Foes.Script(0.5f));
        using var _ = arena;
        // beyond sight it only stands, so nothing but the clocks moves
        ai.far_MoveToPlayerPercent = 0f;
        ai.far_IdlePercent = 1f;
        ai.Enabled = true;
        arena.Step();
        ai.isCanAttack = false;
        ai.isNextTurnCanUsingSkill = false;
        // The counters are set through reflection to known remaining times: 0.9 s for the normal
        // attack and 5 s for the skill. They are set after the first step so that step cannot
        // change them.
        Foes.SetField(ai, "normalCDTimeCount", 0.9f);
        Foes.SetField(ai, "timeSkillCDCount", 5f);

        enemy.Driver.PlayNormalAttack();
        Assert.True(enemy.status.isUsingSkill);
        // If the action's 0.7 s counted, only 0.2 s would be left and the later 0.85 s run would
        // end the cooldown too early.
        arena.RunSeconds(0.7f);
        Assert.False(ai.isCanAttack);

        enemy.Driver.PlayIdle();
        arena.World.Time.Scale = 0f;
        arena.RunSeconds(2f);
        Assert.False(ai.isCanAttack);
        arena.World.Time.Scale = 1f;
        // the whole 0.9 s is still to run: none of it went during the action or the pause
        arena.RunSeconds(0.85f);
        Assert.False(ai.isCanAttack);
        arena.RunSeconds(0.1f);
        Assert.True(ai.isCanAttack);
        Assert.False(ai.isNextTurnCanUsingSkill);
        // The skill clock has run for 0.85 + 0.1 = 0.95 s so far. Another 4.2 s makes 5.15 s, just
        // past its 5 s.
        arena.RunSeconds(4.2f);
        Assert.True(ai.isNextTurnCanUsingSkill);
        arena.AssertNoErrors();
    }

    /// <summary>hero distance, attack → what the driver plays and with which index.</summary>
    public static TheoryData<float, EnemyAttackType, string, int> Attacks => new()
    {
        { 2.5f, EnemyAttackType.SkillAttack, "skill", 0 },
        { 1.5f, EnemyAttackType.SkillAttack, "skill", 1 },
        { 1.1f, EnemyAttackType.NormalAttack, "attack", 0 },
    };

    /// <summary>
    /// The enemy stands on the hero's left, so it has to turn right, which is an x scale of -1
    /// because the figure faces left at +1. The two skill rows show that the distance picks the
    /// index: 2.5 lies inside the skill band and gives 0, while 1.5 lies short of it and gives 1.
    /// GetDistance runs before Attack so that the attack works from the current distance.
    /// </summary>
    [Theory, MemberData(nameof(Attacks))]
    public void An_attack_faces_the_hero_plays_its_animation_and_clears_the_pending_attack(float distance, EnemyAttackType kind, string animation, int index)
    {
        var (arena, enemy, ai) = Setup(-distance);
        using var _ = arena;
        ai.Enabled = true;
        arena.Step();
        ai.Enabled = false;
        ai.nextAttackType = kind;
        ai.isCanAttack = true;
        ai.GetDistance();
        ai.Attack();

        Assert.Equal(animation, enemy.Playing());
        Assert.Equal(index, enemy.Driver.d);
        Assert.True(ai.isFaceRight);
        Assert.Equal(-1f, enemy.Transform.LocalScale.X);
        Assert.Equal(EnemyAttackType.None, ai.nextAttackType);
        Assert.False(ai.isCanAttack);
        Assert.True(ai.isChangeState);
    }

    [Fact]
    public void Closing_in_from_the_heros_left_is_faster_by_the_speed_bonus()
    {
        // Measures how far ten steps carry the enemy from one side, in an arena of its own so that
        // the two runs share nothing. The absolute value makes the sides comparable whichever way
        // each one moves.
        float Leg(float side)
        {
            var (arena, enemy, ai) = Setup(side * 0.5f);
            using var _ = arena;
            ai.Enabled = true;
            arena.Step();
            ai.isCanAttack = false;
            ai.isChangeState = false;
            ai.state = EnemyAIState.MoveToAttackRange;
            Foes.SetField(ai, "direcAT", 0f);
            Foes.SetField(ai, "timeMoveToATRangeCount", 5f);
            var x = enemy.Transform.Position.X;
            arena.Step(10);
            return MathF.Abs(enemy.Transform.Position.X - x);
        }

        var fromLeft = Leg(-1f);
        var fromRight = Leg(1f);
        // The bonus is 0.3 on top of 1, so the left leg covers 1.3 times the right one, compared
        // to two decimals.
        Assert.Equal(1f + 0.3f, fromLeft / fromRight, 2);
    }

    [Fact]
    public void Right_under_the_hero_a_melee_leg_stands_and_a_ranged_one_backs_off_along_its_facing()
    {
        var (arena, enemy, ai) = Setup(0f);
        using var _ = arena;
        ai.Enabled = true;
        arena.Step();
        ai.isCanAttack = false;
        ai.isChangeState = false;
        ai.state = EnemyAIState.MoveToAttackRange;
        // The exact same x makes the horizontal distance zero. A direction found by dividing by it
        // would be NaN, which this equality and the later IsFinite check would both catch.
        enemy.Transform.Position = enemy.Transform.Position with { X = arena.Hero.Transform.Position.X };
        arena.Step(3);
        Assert.Equal(arena.Hero.Transform.Position.X, enemy.Transform.Position.X);

        // the ranged machine on the same enemy
        ai.Enabled = false;
        var far = enemy.GameObject.AddComponent<FarAttackAI>();
        far.ChangeTarget(arena.Hero.Transform);
        far.random = Foes.Script(0.5f);
        enemy.ai = far;
        arena.Step();
        far.isChangeState = false;
        far.state = EnemyAIState.MoveFarPlayer;
        arena.Step(5);
        var x = enemy.Transform.Position.X;
        Assert.True(float.IsFinite(x));
        Assert.True(x < arena.Hero.Transform.Position.X, "facing left at x scale +1, it backs off to the left");
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_ranged_enemy_drifts_away_from_the_hero_on_its_forward_share()
    {
        var (arena, enemy, _) = Setup(3f);
        using var __ = arena;
        enemy.ai.Enabled = false;
        var far = enemy.GameObject.AddComponent<FarAttackAI>();
        far.ChangeTarget(arena.Hero.Transform);
        enemy.ai = far;
        arena.Step();
        far.Enabled = false;
        // The script is set only after the step and with the AI off, so both draws are left for
        // the two calls. With a stand share of 0.7 and a forward share of 0.1, 0.75 lies between
        // 0.7 and 0.8 and drifts away, while 0.95 lies beyond 0.8 and drifts back.
        far.random = Foes.Script(0.5f, 0.75f, 0.95f);
        far.GetDistance();
        far.OnGetFreezeState(0.7f, 0.1f);
        Assert.Equal(1, far.directionFreeze);   // hero on the left: away is right
        far.OnGetFreezeState(0.7f, 0.1f);
        Assert.Equal(-1, far.directionFreeze);  // the rest: towards the hero
    }
}
