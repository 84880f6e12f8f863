using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// The rules every walking boss shares, on boss B1: the entrance, the sleep while an action plays,
/// the attack choice and the skill pick with its repeat limit, the decisions by distance with
/// their walks and drifts, the death show with its bursts, and the win pose.
/// </summary>
[Collection("Game")]
public sealed class BossFrameTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void The_entrance_keeps_the_boss_immortal_and_still_until_its_animation_ends_and_its_first_step_casts_a_skill()
    {
        using var b = BossArena.B1(entrance: false);
        Assert.Equal("start", b.Playing());
        Assert.True(BossArena.Heard(AudioType.canhbao_boss));
        Assert.True(b.Boss.status.isImmortal);
        Assert.True(b.Boss.status.isUsingSkill);
        Assert.False(b.Boss.ai.Enabled);
        var health = b.Boss.status.curHealth;
        b.HitBoss(500f);
        Assert.Equal(health, b.Boss.status.curHealth);

        var frames = 0;
        while (b.Driver.isStart) { b.Step(); frames++; }
        Assert.InRange(frames * Frame, BossArena.EntranceTime - 2 * Frame, BossArena.EntranceTime + 2 * Frame);
        Assert.Equal("idle", b.Playing());
        Assert.Equal("mix_fire", b.Playing(4));
        Assert.True(b.Boss.ai.Enabled);
        Assert.False(b.Boss.status.isImmortal);
        Assert.False(b.Boss.status.isUsingSkill);

        // the skill is ready at the first step, so the pending normal attack turns into a skill at once
        b.Step();
        Assert.Contains(b.Playing(), new[] { "skill", "skill2_1", "skill3_1" });
        Assert.Equal(EnemyAttackType.None, b.Ai.nextAttackType);
        b.HitBoss(500f);
        Assert.Equal(health - 500f, b.Boss.status.curHealth);
        b.AssertNoErrors();
    }

    [Fact]
    public void While_a_skill_plays_the_decisions_and_their_cooldowns_stand_still_and_count_again_after_the_chain_ends()
    {
        using var b = BossArena.B1(decisions: true);
        b.Step(); // the first step casts a skill: let it, then start over from a known one
        var ai = b.Ai;
        b.Driver.PlaySkillAnim(0);
        ai.isCanAttack = false;
        ai.isNextTurnCanUsingSkill = false;
        Foes.SetField(ai, "normalCDTimeCount", 5f);
        Foes.SetField(ai, "timeSkillCDCount", 5f);
        var x = b.Boss.Transform.Position.X;
        b.RunSeconds(1f);
        Assert.Equal("skill", b.Playing());
        Assert.Equal(5f, Foes.Field<float>(ai, "normalCDTimeCount"));
        Assert.Equal(5f, Foes.Field<float>(ai, "timeSkillCDCount"));
        Assert.Equal(x, b.Boss.Transform.Position.X);

        b.RunUntilPlaying("idle");
        b.RunSeconds(0.5f);
        Assert.InRange(Foes.Field<float>(ai, "normalCDTimeCount"), 4.4f, 4.55f);
        Assert.InRange(Foes.Field<float>(ai, "timeSkillCDCount"), 4.4f, 4.55f);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_skill_replaces_only_a_pending_normal_attack_and_never_starts_before_the_normal_cooldown()
    {
        using var b = BossArena.B1();
        var ai = b.Ai;
        ai.random = Foes.Script(0.5f);
        ai.nextAttackType = EnemyAttackType.None;
        ai.isCanAttack = false;
        ai.isNextTurnCanUsingSkill = true;
        ai.GetAttackKind();
        Assert.Equal(EnemyAttackType.None, ai.nextAttackType);

        ai.isCanAttack = true;
        ai.isNextTurnCanUsingSkill = false;
        ai.GetAttackKind();
        Assert.Equal(EnemyAttackType.NormalAttack, ai.nextAttackType);

        ai.isNextTurnCanUsingSkill = true;
        ai.GetAttackKind();
        Assert.Equal(EnemyAttackType.SkillAttack, ai.nextAttackType);
        Assert.Equal(1, ai.skillIndex);
    }

    [Fact]
    public void The_fourth_repeat_of_a_pick_is_passed_over_once_and_the_skill_comes_back_on_the_next_pick()
    {
        using var b = BossArena.B1();
        var ai = b.Ai;
        // uniform values: 0.1 picks skill 0, 0.5 skill 1, 0.9 skill 2 (of three); 0.9 of the two left picks skill 1
        ai.random = Foes.Script(0.5f, 0.1f, 0.1f, 0.5f, 0.5f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f);
        var picks = new List<(int Skill, int Count)>();
        for (var i = 0; i < 8; i++)
        {
            ai.nextAttackType = EnemyAttackType.None;
            ai.isCanAttack = true;
            ai.isNextTurnCanUsingSkill = true;
            ai.GetAttackKind();
            Assert.Equal(EnemyAttackType.SkillAttack, ai.nextAttackType);
            picks.Add((ai.skillIndex, ai.skillCount));
        }
        Assert.Equal([(0, 0), (0, 1), (1, 1), (1, 2), (2, 2), (2, 3), (1, 0), (2, 0)], picks);
        Assert.Equal(2, ai.lastSkillIndex);
    }

    /// <summary>
    /// hero distance (the boss's normal range is 1.5–3.2), pending attack, the decision's draws →
    /// state after the decision, what plays, and the walk along x as a factor of the move speed.
    /// </summary>
    public static TheoryData<float, EnemyAttackType, float[], EnemyAIState, string, float> Decisions => new()
    {
        // a pending blow in range starts where the boss stands
        { 2.5f, EnemyAttackType.NormalAttack, [], EnemyAIState.None, "attack", 0f },
        // out of range but within 3 beyond it: a leg toward the hero, without a roll
        { 5f, EnemyAttackType.NormalAttack, [0.99f], EnemyAIState.MoveToAttackRange, "walk_left", -1f },
        // too near: a leg away from the hero (backing off to the right, still facing left)
        { 1f, EnemyAttackType.NormalAttack, [0.99f], EnemyAIState.MoveToAttackRange, "walk_right", 1f },
        // far: the roll walks to the hero at 1.2 × speed
        { 8f, EnemyAttackType.NormalAttack, [0.6f], EnemyAIState.MoveToPlayer, "walk_left", -1.2f },
        // far, the roll freezes: 0.75 drifts right at 0.7 × speed, away from the hero
        { 8f, EnemyAttackType.NormalAttack, [0.61f, 0.75f], EnemyAIState.Freeze, "walk_right", 0.7f },
        // far, the roll freezes: 0.95 drifts left
        { 8f, EnemyAttackType.NormalAttack, [0.61f, 0.95f], EnemyAIState.Freeze, "walk_left", -0.7f },
        // nothing pending, within 2 beyond the range: the roll closes to the range
        { 4.5f, EnemyAttackType.None, [0.5f], EnemyAIState.MoveToAttackRange, "walk_left", -1f },
        // nothing pending, farther: the roll walks to the hero; a failed roll stands in idle
        { 7f, EnemyAttackType.None, [0.5f], EnemyAIState.MoveToPlayer, "walk_left", -1.2f },
        { 7f, EnemyAttackType.None, [0.7f, 0.3f], EnemyAIState.Freeze, "idle", 0f },
        // a pending skill is cast at any distance
        { 8f, EnemyAttackType.SkillAttack, [], EnemyAIState.None, "skill2_1", 0f },
    };

    [Theory, MemberData(nameof(Decisions))]
    public void A_decision_attacks_closes_in_walks_or_drifts_by_the_distance_and_the_pending_attack(
        float distance, EnemyAttackType pending, float[] draws, EnemyAIState state, string playing, float factor)
    {
        using var b = BossArena.B1(heroX: 3f - distance);
        var ai = b.Ai;
        ai.random = Foes.Script(0.5f, draws);
        ai.nextAttackType = pending;
        ai.skillIndex = 1;
        ai.isCanAttack = false;
        ai.isNextTurnCanUsingSkill = false;
        Foes.SetField(ai, "normalCDTimeCount", 99f);
        Foes.SetField(ai, "timeSkillCDCount", 99f);
        ai.isChangeState = true;
        ai.Enabled = true;
        b.Step();
        Assert.Equal(state, ai.state);
        Assert.Equal(playing, b.Playing());

        var x = b.Boss.Transform.Position.X;
        b.Step(6);
        var speed = (b.Boss.Transform.Position.X - x) / (6 * Frame) / b.Boss.status.moveSpeed;
        Assert.Equal(factor, speed, 2);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_walk_to_the_hero_lasts_its_whole_counter_turning_as_it_passes_the_hero()
    {
        using var b = BossArena.B1(heroX: 2.6f);
        var ai = b.Ai;
        ai.isCanAttack = false;
        ai.isNextTurnCanUsingSkill = false;
        Foes.SetField(ai, "normalCDTimeCount", 99f);
        Foes.SetField(ai, "timeSkillCDCount", 99f);
        ai.nextAttackType = EnemyAttackType.None;
        ai.isChangeState = false;
        ai.state = EnemyAIState.MoveToPlayer;
        ai.Enabled = true;
        var seen = new HashSet<string>();
        var frames = 0;
        for (; frames < 180 && ai.state == EnemyAIState.MoveToPlayer; frames++)
        {
            b.Step();
            seen.Add(b.Playing());
            Assert.InRange(b.Boss.Transform.Position.X, 2.5f, 3f);
        }
        Assert.Equal(["walk_left", "walk_right"], seen.Order());
        // the counter set up by the decisions' start: 1.5 s, then one step to decide again
        Assert.InRange(frames * Frame, 1.5f - Frame, 1.5f + 4 * Frame);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_death_show_bursts_over_the_body_and_destroys_the_boss_0_53_s_after_the_half_speed_death()
    {
        using var b = BossArena.B1();
        var boss = b.Boss;
        var blasts = new List<float>();
        var wasShown = new HashSet<ItemPoolController>();
        void Watch(float at)
        {
            foreach (var e in BossArena.Made(EnemyObjType.E7_TenLuaEXP))
            {
                if (e.obj.ActiveInHierarchy && wasShown.Add(e)) blasts.Add(at);
                else if (!e.obj.ActiveInHierarchy) wasShown.Remove(e);
            }
        }

        b.HitBoss(boss.status.curHealth + 1f);
        Assert.True(boss.isDeath);
        Assert.True(BossArena.Heard(AudioType.b_die));
        Assert.Equal("die", b.Playing());
        var die = boss.anim.skeleAnim.State.GetCurrent(2)!;
        Assert.Equal(0.5f, die.TimeScale);
        Assert.False(boss.ai.Enabled);
        Assert.True(boss.anim.rb.IsKinematic);
        var lifetime = die.Animation.Duration / 0.5f + 0.53f;

        var start = b.GameTime;
        var t = 0f;
        Watch(t);
        while (boss.Exists && t < 10f)
        {
            b.Step();
            t = (float)(b.GameTime - start);
            Watch(t);
        }
        Assert.InRange(t, lifetime - 2 * Frame, lifetime + 2 * Frame);
        Assert.InRange(blasts.Count, 5 + 2, 5 + 3);
        Assert.Equal(0f, blasts[0]);
        for (var i = 1; i < blasts.Count; i++) Assert.Equal(0.2f, blasts[i] - blasts[i - 1], 1);
        Assert.Empty(BossArena.Shown(EnemyObjType.E7_TenLuaEXP));
        b.AssertNoErrors();
    }

    [Fact]
    public void When_the_heroes_lose_the_boss_takes_its_win_pose_for_good_even_mid_skill()
    {
        using var b = BossArena.B1(decisions: true);
        b.Step();
        b.Driver.PlaySkillAnim(2);
        b.RunUntilPlaying("skill3_2");
        EventDispatcher.Instance.PostEvent(EventID.OnDisableOnLose);
        Assert.Equal("win", b.Playing());
        Assert.False(b.Boss.ai.Enabled);
        b.RunSeconds(3f);
        Assert.Equal("win", b.Playing());
        Assert.False(b.Boss.ai.Enabled);
        Assert.Empty(BossArena.Made(EnemyObjType.B1_MagicBall));
        b.AssertNoErrors();
    }

    [Fact]
    public void A_boss_that_dies_during_its_aim_sweep_still_dies_is_destroyed_and_never_throws()
    {
        using var b = BossArena.B1();
        b.Driver.PlaySkillAnim(2);
        b.RunUntilPlaying("skill3_2");
        b.RunSeconds(0.3f);
        b.HitBoss(b.Boss.status.curHealth + 1f);
        Assert.Null(b.Driver.skill3Tween);
        var boss = b.Boss;
        var end = b.GameTime + 5.0;
        while (boss.Exists && b.GameTime < end)
        {
            Assert.Equal("die", b.Playing());
            b.Step();
        }
        Assert.False(boss.Exists);
        Assert.Empty(BossArena.Made(EnemyObjType.B1_MagicBall));
        b.AssertNoErrors();
    }

    [Fact]
    public void A_dead_boss_ignores_the_dash_its_ball_asks_for()
    {
        using var b = BossArena.B1();
        b.HitBoss(b.Boss.status.curHealth + 1f);
        b.Step();
        var x = b.Boss.Transform.Position.X;
        b.Driver.MoveToTarget(new Vector3(x - 3f, 0f, 0f));
        b.RunSeconds(0.5f);
        Assert.Equal(x, b.Boss.Transform.Position.X, 3);
        Assert.Equal("die", b.Playing());
    }
}
