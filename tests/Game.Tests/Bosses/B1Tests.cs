/*
 * Checks boss B1's attacks one by one in a small arena with a recording hero. A test places the
 * hero, starts a move directly on the driver or takes one of its objects from the pool, and steps
 * time until an animation, object or hit shows up. Expected hits are compared as whole records,
 * with damage worked out from a known base and the factor of the skill. Other tests remove or
 * interrupt the boss in mid-skill, since its swords outlive it, or check its data against its rig
 * and boxes.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using Wavebreak.RigBuilder;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B1's own moves in the arena: a blow to each side, the sword rain, the crossing sword and
/// the magic ball with its pull, stun and dash, each with its constants, warnings, damage factor
/// and sounds; its aim point; and the objects that outlive it.
/// </summary>
[Collection("Game")]
public sealed class B1Tests
{
    /// <summary>
    /// One simulation step in seconds, used to turn step counts into times and as the slack in
    /// timing checks.
    /// </summary>
    const float Frame = 1f / 60f;
    /// <summary>
    /// Set on the boss so that an expected hit is this value times the skill's factor.
    /// </summary>
    const float Damage = 10f;

    /// <summary>Where the hero stands from the boss → the blow, its box, and its sound.</summary>
    public static TheoryData<float, string, string, AudioType> Blows => new()
    {
        { -2.5f, "attack", "at1", AudioType.b1_atk2 },
        { 2.5f, "attack2", "at2", AudioType.b1_atk1 },
    };

    /// <summary>
    /// The boss stands at x 3, so the offsets put the hero at 0.5 and 5.5, one on either side of
    /// it.
    /// </summary>
    [Theory, MemberData(nameof(Blows))]
    public void The_normal_attack_strikes_toward_the_heros_side_once_with_the_current_damage_and_cracks_the_ground(
        float offset, string animation, string box, AudioType sound)
    {
        using var b = BossArena.B1(heroX: 3f + offset);
        b.Boss.status.damage = Damage;
        // The decision part is on only while the attack is started, with the choice forced to the
        // normal blow. It is switched off again so that no further decision gets into the frames
        // being watched.
        b.Boss.ai.Enabled = true;
        b.Ai.nextAttackType = EnemyAttackType.NormalAttack;
        b.Ai.isNextTurnCanUsingSkill = false;
        Foes.SetField(b.Ai, "timeSkillCDCount", 99f);
        b.Ai.isChangeState = true;
        b.Driver.PlayNormalAttack();
        b.Boss.ai.Enabled = false;
        Assert.Equal(animation, b.Playing());
        var attack = box == "at1" ? b.Driver.at1 : b.Driver.at2;

        var heard = false;
        var armed = false;
        // Seventy steps are about 1.17 s. The sound is asked for after each one and remembered, so
        // it counts whenever it falls in that time.
        for (var i = 0; i < 70; i++)
        {
            b.Step();
            heard |= BossArena.Heard(sound);
            armed |= attack.IsArmed;
        }
        Assert.True(heard);
        // The hero stays in reach throughout, so exactly one record also shows that a blow does
        // not hit again on later frames.
        var hit = Assert.Single(b.Hero.Hits);
        Assert.Equal(new Hit(Damage, 1f, EffectType.E_Slash3_Big, false, DamageState.None, 0f, 0f), hit);
        Assert.NotEmpty(BossArena.Made(EnemyObjType.B1_NormalImpact));
        b.RunSeconds(0.5f);
        Assert.Equal("idle", b.Playing());
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_sword_rain_puts_five_warnings_3_apart_from_the_views_right_edge_and_each_drops_a_sword_that_sticks()
    {
        using var b = BossArena.B1(heroX: -8f);
        b.Boss.status.damage = Damage;
        var area = BossArena.Area;
        // The right edge is the camera's centre plus camSize.X, so that value is half the view's
        // width.
        var right = area.cam.Transform.Position.X + area.camSize.X;
        b.Driver.PlaySkillAnim(0);
        Assert.Equal("skill", b.Playing());
        b.RunSeconds(0.72f);
        Assert.True(BossArena.Heard(AudioType.b_goiskill));

        var warnings = new List<(float X, float At)>();
        var t = 0f;
        // Steps one frame at a time and notes a warning when its x is new. This works because a
        // warning stays where it appeared; the loop gives up after a second, and the count check
        // then fails.
        for (; warnings.Count < 5 && t < 1f; t += Frame)
        {
            foreach (var w in BossArena.Shown(EnemyObjType.B1_Warning))
                if (warnings.All(seen => seen.X != w.m_Transform.Position.X)) warnings.Add((w.m_Transform.Position.X, t));
            b.Step();
        }
        Assert.Equal(5, warnings.Count);
        Assert.InRange(warnings[0].X, right - 0.4f, right + 0.4f);
        for (var i = 1; i < 5; i++)
        {
            // The row runs leftwards: if the first warning were at 8, the others would be at 5, 2,
            // -1 and -4.
            Assert.Equal(-3f, warnings[i].X - warnings[i - 1].X, 3);
            // The warnings are 0.05 s apart, which is three steps. One step of slack either way
            // allows for when a step notices them, and the extra 0.001 covers rounding in the
            // summed time.
            Assert.InRange(warnings[i].At - warnings[i - 1].At, 0.05f - Frame - 0.001f, 0.05f + Frame);
        }
        Assert.All(BossArena.Shown(EnemyObjType.B1_Warning), w => Assert.Equal(area.groundY - 0.2f, w.m_Transform.Position.Y, 3));

        // the hero stands under the third warning; the sword above it comes down on the hero
        b.Hero.Transform.Position = new Vector3(warnings[2].X, b.Hero.Transform.Position.Y, 0f);
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B1_Sword).Count > 0, 2f, "a sword falls");
        var sword = BossArena.Shown(EnemyObjType.B1_Sword)[0];
        Assert.Equal(area.camSize.Y + 1.5f + 1.2f, sword.m_Transform.Position.Y, 3);
        // The first sword to fall belongs to the first warning, so swords drop in the order the
        // warnings appeared.
        Assert.Equal(warnings[0].X, sword.m_Transform.Position.X, 3);

        b.RunSeconds(1.5f);
        // Five swords fall but only one hits, because the neighbouring ones come down 3 units to
        // either side of the hero.
        var hit = Assert.Single(b.Hero.Hits);
        Assert.Equal(new Hit(Damage * b.Factor(0), 1f, EffectType.None, false, DamageState.None, 0f, 0f), hit);
        var swords = BossArena.Made(EnemyObjType.B1_Sword);
        Assert.Equal(5, swords.Count);
        // All five rest at the same height above the ground line, which also shows that none was
        // put away before it landed.
        Assert.All(swords, s => Assert.Equal(area.groundY + 0.2f, s.m_Transform.Position.Y, 3));
        Assert.All(swords, s => Assert.Equal("stuck", ((B1_Sword)s.controller!).skeleAnim.State.GetCurrent(1)?.Animation.Name));
        Assert.Equal(5, BossArena.Made(EnemyObjType.B1_CollisionGround).Count);
        Assert.Equal("idle", b.Playing());

        // stuck for a second, faded by the next half, and back in the pool at full alpha
        b.RunSeconds(1.6f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B1_Sword));
        // The fade lowers the alpha of a pooled object; if it were not set back, the next sword
        // from the pool would start out invisible.
        Assert.All(swords, s => Assert.Equal(1f, ((B1_Sword)s.controller!).skeleAnim.Color.A));
        // The hero has stood at the stuck sword all this time, and the count of hits has not
        // grown.
        Assert.Single(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_falling_sword_hurts_each_time_a_hero_enters_it_and_a_landed_one_never()
    {
        using var b = BossArena.B1(heroX: -8f);
        b.Boss.status.damage = Damage;
        // Taken straight from the pool, without skill or warning, so the fall starts at a known
        // height of 6.
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_Sword, new Vector3(0f, 6f, 0f), 0f);
        var sword = (B1_Sword)entry.controller!;
        sword.OnInstance(b.Driver.Link);
        // the hero steps in, out and in again while the sword falls past
        b.Hero.Transform.Position = new Vector3(0f, 4.5f, 0f);
        b.Step(4);
        // Moving out for two steps ends the contact, so the return below counts as a new entry and
        // gives the second hit.
        b.Hero.Transform.Position = new Vector3(-4f, 4.5f, 0f);
        b.Step(2);
        b.Hero.Transform.Position = new Vector3(0f, 3f, 0f);
        b.RunSeconds(0.6f);
        Assert.Equal(2, b.Hero.Hits.Count);
        // The landed sword's collider is off, which is why the hero put on the spot afterwards
        // takes nothing.
        Assert.False(sword.col.Enabled);
        b.Hero.Transform.Position = new Vector3(0f, 0.9f, 0f);
        b.Step(3);
        Assert.Equal(2, b.Hero.Hits.Count);
        Assert.True(BossArena.Heard(AudioType.b1_skill12));
    }

    [Fact]
    public void The_crossing_sword_comes_from_far_off_one_side_with_a_warning_at_that_edge_speeds_up_and_hurts_on_every_contact()
    {
        var sides = new HashSet<float>();
        // The side depends on the seed, so up to six seeds are tried until both have come up. The
        // check after the loop fails if only one side was ever seen.
        for (var seed = 0; seed < 6 && sides.Count < 2; seed++)
        {
            using var b = BossArena.B1(seed: seed, heroX: -3f);
            b.Boss.status.damage = Damage;
            var area = BossArena.Area;
            var camX = area.cam.Transform.Position.X;
            b.Driver.PlaySkillAnim(1);
            b.RunUntilPlaying("skill2_2", 1f);
            Assert.True(BossArena.Heard(AudioType.b1_skill21));
            var entry = Assert.Single(BossArena.Shown(EnemyObjType.B1_YellowSword));
            var sword = (B1_YellowSword)entry.controller!;
            var warning = Assert.Single(BossArena.Shown(EnemyObjType.B1_WarningSkill2));
            // The sword starts beyond the view, so the sign of its x gives its side: 1 for the
            // right, -1 for the left. The expected positions, scale and direction below are all
            // mirrored by it.
            var side = MathF.Sign(entry.m_Transform.Position.X);
            sides.Add(side);
            // Compared in whole units only, unlike the heights and the warning's place, which are
            // checked to three decimals.
            Assert.Equal(side * (2f * area.camSize.X + 5f), entry.m_Transform.Position.X, 0);
            Assert.Equal(area.groundY + 0.8f, entry.m_Transform.Position.Y, 3);
            Assert.Equal(camX + side * (area.camSize.X - 0.2f), warning.m_Transform.Position.X, 3);
            Assert.Equal(area.groundY + 0.6f, warning.m_Transform.Position.Y, 3);
            Assert.Equal(side, entry.m_Transform.LocalScale.X);
            // It flies away from the side it came from, so a sword on the right has direction -1.
            Assert.Equal(-side, sword.direction);

            b.RunSeconds(1f);
            // It starts at 10 and gains 4 per second, so it is at about 14 after one second.
            Assert.Equal(10f + 4f * 1f, sword.speed, 0);
            Assert.Equal("skill2_2", b.Playing());
            b.RunUntil(() => b.Hero.Hits.Count > 0, 2f, "the sword reaches the hero");
            Assert.Equal(new Hit(Damage * b.Factor(1), 1f, EffectType.None, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
            Assert.True(BossArena.Heard(AudioType.b1_skill22));
            var impact = Assert.Single(BossArena.Shown(EnemyObjType.B1_Skill2Impact));
            Assert.Equal(-side, impact.m_Transform.LocalScale.X);

            // a second contact hurts again
            b.Hero.Transform.Position = new Vector3(entry.m_Transform.Position.X - side * 3f, b.Hero.Transform.Position.Y, 0f);
            b.RunUntil(() => b.Hero.Hits.Count >= 2, 1f, "the sword reaches the hero again");
            Assert.Equal(2, b.Hero.Hits.Count);

            // the flight's end finishes the skill and puts the sword away
            b.RunUntilPlaying("skill2_3", 3f);
            Assert.Empty(BossArena.Shown(EnemyObjType.B1_YellowSword));
            b.RunUntilPlaying("idle", 1f);
            b.AssertNoErrors();
        }
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void A_crossing_sword_whose_boss_died_is_still_put_away_and_calls_nothing()
    {
        using var b = BossArena.B1(heroX: -8f);
        b.Driver.PlaySkillAnim(1);
        b.RunUntilPlaying("skill2_2", 1f);
        // One point more than the current health kills the boss while its sword is on the way.
        b.HitBoss(b.Boss.status.curHealth + 1f);
        b.RunGameSeconds(3.3f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B1_YellowSword));
        // Had the sword's end still called the boss, the closing animation of the skill would have
        // replaced the death animation.
        Assert.Equal("die", b.Playing());
        b.AssertNoErrors();
    }

    [Fact]
    public void The_aim_point_starts_on_the_aim_bone_in_the_world_and_the_next_sweep_starts_where_the_last_ended()
    {
        using var b = BossArena.B1(heroX: -2f);
        var d = b.Driver;
        var bone = d.skeleAnim.BoneWorldPosition(d.boneName);
        Assert.Equal(bone.X, d.targetPosition.X, 3);
        Assert.Equal(bone.Y, d.targetPosition.Y, 3);
        // ahead of the boss (at x 3), on the ground: world coordinates, not the skeleton's
        Assert.Equal(3f - 2f * 2.3f, d.targetPosition.X, 2);
        Assert.Equal(0f, d.targetPosition.Y, 2);
        Assert.Equal(d.targetPosition, d.baseTargetPos);

        d.PlaySkillAnim(2);
        b.RunUntilPlaying("skill3_3", 3f);
        // The sweep ends on the hero's x, here -2.
        Assert.Equal(-2f, d.targetPosition.X, 2);
        b.RunUntilPlaying("idle", 2f);
        b.Hero.Transform.Position = new Vector3(1f, b.Hero.Transform.Position.Y, 0f);
        d.PlaySkillAnim(2);
        b.RunUntilPlaying("skill3_2", 2f);
        // At the start of the second sweep the point is still near -2, although the hero now
        // stands at 1. A sweep that began from the resting place would start near -1.6.
        Assert.Equal(-2f, d.targetPosition.X, 1);
        b.RunUntilPlaying("skill3_3", 2f);
        Assert.Equal(1f, d.targetPosition.X, 2);
    }

    [Fact]
    public void The_magic_ball_leaves_along_the_aimed_arm_hurts_once_in_flight_then_pulls_stuns_and_calls_the_boss_in()
    {
        using var b = BossArena.B1(heroX: -2f);
        b.Boss.status.damage = Damage;
        var d = b.Driver;
        d.PlaySkillAnim(2);
        Assert.Equal("skill3_1", b.Playing());
        // The aim plays on track 1 over the body's animation on the main track, so both have to be
        // checked.
        Assert.Equal("aim", b.Playing(1));
        b.RunUntilPlaying("skill3_2", 1f);
        // the far arm follows the aim point while the aim overlay plays
        b.RunSeconds(0.3f);
        var toAim = Vector2.Normalize(new Vector2(d.targetPosition.X - d.shootPoint.Position.X, d.targetPosition.Y - d.shootPoint.Position.Y));
        // The product of two unit vectors is the cosine of the angle between them, so 0.97 allows
        // about 14 degrees. The shoot point looks along its downward axis, hence the minus sign.
        Assert.True(Vector2.Dot(toAim, -d.shootPoint.Up) > 0.97f, "the shoot point looks along the aimed arm");
        var aimBone = d.skeleAnim.BoneWorldPosition(d.boneName);
        Assert.Equal(d.targetPosition.X, aimBone.X, 1);

        b.RunUntil(() => BossArena.Shown(EnemyObjType.B1_MagicBall).Count > 0, 2f, "the ball is thrown");
        var entry = Assert.Single(BossArena.Shown(EnemyObjType.B1_MagicBall));
        var ball = (B1_MagicBall)entry.controller!;
        Assert.True(BossArena.Heard(AudioType.b1_skill32));
        var flight = Vector2.Normalize(ball.r2.Velocity);
        var toHero = Vector2.Normalize(new Vector2(-2f - entry.m_Transform.Position.X, 0f - entry.m_Transform.Position.Y));
        // The same measure with 0.95, about 18 degrees, because the arm need not point exactly at
        // the hero's place when the ball leaves.
        Assert.True(Vector2.Dot(flight, toHero) > 0.95f, $"the ball flies at {flight}, not toward the aim point {toHero}");
        Assert.Equal(9f, ball.r2.Velocity.Length(), 2);

        // growing in flight; one hit on the way down; settled on the ground line
        var scale = entry.m_Transform.LocalScale.X;
        b.RunUntil(() => !ball.isScaler, 2f, "the ball lands");
        Assert.True(entry.m_Transform.LocalScale.X > scale);
        // Checked once the ball has landed, so the flight as a whole gave one hit.
        Assert.Equal(new Hit(Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        Assert.Equal(0.1f, entry.m_Transform.Position.Y, 3);

        // 3.15 s after landing: the zone bursts, the hero is pulled onto the ball and stunned, the boss dashes in
        var ballX = entry.m_Transform.Position.X;
        var frames = 0;
        b.Step(40);
        Assert.Equal("idle", b.Playing());
        // The steps just run are added so that the count goes on from the landing and not from the
        // start of the loop.
        frames += 40;
        for (; b.Hero.Hits.Count < 2 && frames < 300; frames++)
        {
            // Two seconds after landing the zone must be showing; it is gone again by the time of
            // the stun hit.
            if (frames == 120) Assert.Single(BossArena.Shown(EnemyObjType.B1_Skill3Impact));
            b.Step();
        }
        // 3.15 s are 189 steps, and the range accepts 188 to 192 of them.
        Assert.InRange(frames * Frame, 3.15f - Frame, 3.15f + 3 * Frame);
        Assert.True(BossArena.Heard(AudioType.b1_skill31));
        // The second hit has the same damage as the first and adds the stun of 1.5 s.
        Assert.Equal(new Hit(Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.Stun, 1.5f, 0f), b.Hero.Hits[1]);
        Assert.True(b.Hero.status.isPullBack);
        Assert.Empty(BossArena.Shown(EnemyObjType.B1_Skill3Impact));
        // The pull takes less than this time, after which its flag is off and the hero is on the
        // ball.
        b.RunSeconds(0.35f);
        Assert.False(b.Hero.status.isPullBack);
        Assert.Equal(ballX, b.Hero.Transform.Position.X, 2);
        Assert.Equal(-0.2f, b.Hero.Transform.Position.Y, 2);
        // The dash aims 0.15 to the right of the ball; 0.3 is the allowed distance from there and
        // 0.01 is for rounding.
        Assert.InRange(b.Boss.Transform.Position.X, ballX + 0.15f - 0.3f - 0.01f, ballX + 0.15f + 0.3f + 0.01f);
        // Which blow follows depends on the side the hero is on when the dash ends, so either one
        // is accepted.
        Assert.Contains(b.Playing(), new[] { "attack", "attack2" });
        b.RunSeconds(0.5f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B1_MagicBall));
        b.AssertNoErrors();
    }

    [Fact]
    public void A_skill_3_cut_short_by_a_dash_leaves_no_arm_aiming_and_no_mark_on_the_ground()
    {
        using var b = BossArena.B1(heroX: -2f);
        b.Driver.PlaySkillAnim(2);
        // Ten steps are enough for the aim to be playing but too few for the throw, so the dash
        // interrupts the skill halfway.
        b.Step(10);
        Assert.Equal("aim", b.Playing(1));
        b.Driver.MoveToTarget(new Vector3(0f, 0f, 0f));
        b.RunSeconds(0.4f);
        Assert.Contains(b.Playing(), new[] { "attack", "attack2" });
        Assert.Equal("", b.Playing(1));
        // The mark is drawn by a slot of the boss's own skeleton, so it would stay visible after
        // the skill if its attachment were not removed.
        Assert.Null(b.Driver.skeleAnim.Skeleton.FindSlot(BossB1Rig.AimMark)!.Attachment);
        b.RunSeconds(1.2f);
        Assert.Equal("idle", b.Playing());
        // Looks at the balls made, not just those shown, so one thrown and already put away would
        // be found too.
        Assert.Empty(BossArena.Made(EnemyObjType.B1_MagicBall));
        b.AssertNoErrors();
    }

    /// <summary>hero distance from the landed ball, immortal → pulled and stunned.</summary>
    public static TheoryData<float, bool, bool> Pulls => new()
    {
        { 3.4f, false, true },
        { 3.6f, false, false },
        { 1f, true, false },
    };

    [Theory, MemberData(nameof(Pulls))]
    public void The_ball_pulls_and_stuns_only_a_hero_within_3_5_who_is_not_immortal(float distance, bool immortal, bool pulled)
    {
        using var b = BossArena.B1(heroX: -8f);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_MagicBall, new Vector3(0f, 0.1f, 0f), 0f);
        var ball = (B1_MagicBall)entry.controller!;
        // With no velocity the ball stays where it is. The hero is put at the same height, 0.1, so
        // the distance is purely horizontal.
        ball.OnInstance(b.Driver.Link, Vector2.Zero);
        b.Hero.Transform.Position = new Vector3(-distance, 0.1f, 0f);
        b.Hero.status.isImmortal = immortal;
        // Pull and blow are called directly, in this order, without waiting out the time after a
        // landing.
        ball.PullBack();
        ball.AttackPlayer();
        Assert.Equal(pulled, ball.p != null);
        Assert.Equal(pulled, b.Hero.status.isPullBack);
        Assert.Equal(pulled ? 1 : 0, b.Hero.Hits.Count(static h => h.State == DamageState.Stun));
    }

    [Fact]
    public void Swords_still_falling_when_the_boss_is_gone_hit_with_its_last_damage_and_call_nothing()
    {
        using var b = BossArena.B1(heroX: -8f);
        b.Boss.status.damage = Damage;
        b.Driver.PlaySkillAnim(0);
        // By now the first warning is on the ground but its sword has not come down, so the boss
        // goes away with the drop still pending.
        b.RunSeconds(0.75f);
        var first = BossArena.Shown(EnemyObjType.B1_Warning)[0];
        b.Hero.Transform.Position = new Vector3(first.m_Transform.Position.X, b.Hero.Transform.Position.Y, 0f);
        b.World.Destroy(b.Boss.GameObject);
        b.RunSeconds(2f);
        // The damage still carries the boss's value and the skill's factor, so the sword must not
        // need the living boss at the moment it hits.
        Assert.Equal(new Hit(Damage * b.Factor(0), 1f, EffectType.None, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        b.AssertNoErrors();
    }

    [Fact]
    public void The_flames_loop_on_the_top_track_from_every_idle_without_touching_the_gate()
    {
        using var b = BossArena.B1();
        // Starting a skill sets the flag, so the checks after the idle show that the idle clears
        // it and that the flames on track 4 do not set it again.
        b.Driver.PlaySkillAnim(0);
        Assert.True(b.Boss.status.isUsingSkill);
        b.Driver.PlayIdle();
        Assert.Equal("mix_fire", b.Playing(4));
        Assert.False(b.Boss.status.isUsingSkill);
        // A second later the flames still play and the flag is still off, so the loop going round
        // has no effect on it.
        b.RunSeconds(1f);
        Assert.Equal("mix_fire", b.Playing(4));
        Assert.False(b.Boss.status.isUsingSkill);
    }

    [Fact]
    public void Its_data_has_a_factor_per_skill_ordered_bounds_and_a_normal_range_its_blows_reach_and_it_walks_to_the_hero()
    {
        using var b = BossArena.B1();
        var infor = b.Boss.Infor;
        // The factors are looked up by skill index, so the list needs an entry for each of the
        // indices 0, 1 and 2.
        Assert.Equal(3, infor.percentDmg.Count);
        Assert.All(infor.percentDmg, f => Assert.InRange(f, 1f, 3f));
        // The lower bound is checked against the upper one; a pair in the wrong order would leave
        // no valid range to pick from.
        Assert.InRange(infor.minCDSkill, 1f, infor.maxCDSkill);
        Assert.InRange(infor.minCDNormalAT, 0.1f, infor.maxCDNormalAT);
        Assert.InRange(infor.minRangeNormalAttack, 0.5f, infor.maxRangeNormalAttack);
        Assert.True(infor.baseSpeed > 0f);
        Assert.InRange(b.Ai.percentMoveToP, 0.3f, 1f);
        // a hero (0.8 wide) at either end of the range stands in the box of the side it is on
        foreach (var box in new[] { b.Driver.at1, b.Driver.at2 })
        {
            // The absolute offset lets one calculation serve the left and the right box. An offset
            // of 2 and a width of 3, for example, reach from 0.5 to 3.5 away from the boss.
            var shape = box.GetComponent<BoxCollider>()!;
            var near = MathF.Abs(shape.Offset.X) - shape.Size.X / 2f;
            var far = MathF.Abs(shape.Offset.X) + shape.Size.X / 2f;
            // Half the hero's width, 0.4, is added at the near end and taken off at the far end,
            // so touching the box with an edge is enough.
            Assert.True(near < infor.minRangeNormalAttack + 0.4f, $"a hero at {infor.minRangeNormalAttack} is short of the box ({near})");
            Assert.True(far > infor.maxRangeNormalAttack - 0.4f, $"a hero at {infor.maxRangeNormalAttack} is beyond the box ({far})");
        }
    }

    [Fact]
    public void Its_aim_names_bones_of_its_rig_and_its_objects_play_animations_of_theirs()
    {
        using var b = BossArena.B1();
        var d = b.Driver;
        Assert.NotNull(d.skeleAnim.Skeleton.FindBone(d.aimArm));
        // The driver must hold the very bone of its current skeleton; another bone of the same
        // name would move without any effect on the pose.
        Assert.Same(d.bone, d.skeleAnim.Skeleton.FindBone(d.boneName));
        var pool = EnemyObjPooler.ins!;
        (EnemyObjType Type, Func<GameObject, IEnumerable<string>> Names)[] objects =
        [
            (EnemyObjType.B1_Warning, o => [o.GetComponent<B1_Warning>()!.anim]),
            (EnemyObjType.B1_Sword, o => { var s = o.GetComponent<B1_Sword>()!; return [s.s2, s.s3, s.s4]; }),
            (EnemyObjType.B1_MagicBall, o => { var m = o.GetComponent<B1_MagicBall>()!; return [m.s1, m.s2]; }),
            (EnemyObjType.B1_WarningSkill2, o => [o.GetComponent<AnimatedFx>()!.animationName]),
        ];
        // The names are read from the pool's templates and looked up in the rig of the same
        // template, so a misspelt name shows up here and not in the middle of a fight.
        foreach (var (type, names) in objects)
        {
            var template = pool.GetPrefab(type)!;
            var rig = template.GetComponent<SkeletonAnimator>()!.Data!;
            Assert.All(names(template), n => Assert.True(rig.HasAnimation(n), $"{type}: no animation {n}"));
        }
        var golden = pool.GetPrefab(EnemyObjType.B1_YellowSword)!.GetComponentInChildren<SkeletonAnimator>()!;
        // This sword is checked by its skin: the name set on the template has to exist in its rig.
        Assert.NotNull(golden.Data!.FindSkin(golden.InitialSkin));
    }
}
