/*
 * Drives B5's animation driver directly in a small arena and checks each move by stepping the game
 * frame by frame. A typical test places hero and boss, calls a driver method, runs until an
 * animation, a pooled object or a hit appears, then compares positions, recorded hits and game
 * times. Some tests skip the driver and take a wave, ball, zone or raven straight from the enemy
 * object pool, linking it to her by hand before it acts. Later tests cut a move short by death,
 * win pose or follow-up wave and check which summons vanish. The last ones compare her rig data
 * with the timings the code relies on.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B5's own moves in the arena: the shield cycle, the blow mirrored to the hero's side, the
/// falling wave, the hand's grab, drag and follow-up (and its miss), the thunder ball and its
/// zone, the ravens, each with its damage factor; and what a cut chain or a boss out of the
/// fight must leave behind.
/// </summary>
[Collection("Game")]
public sealed class B5Tests
{
    /// <summary>
    /// One step at 60 per second, used as the tolerance for measured times. An expected 3 s is
    /// accepted from 3 - 1/60 to 3 + 2/60, since an event is seen only at the end of the step in
    /// which it happened.
    /// </summary>
    const float Frame = 1f / 60f;

    // --- the shield -------------------------------------------------------------------------------

    [Fact]
    public void The_shield_rises_5_s_after_creation_for_3_s_in_every_8_and_hits_do_nothing_while_it_is_up()
    {
        using var b = BossArena.B5(entrance: false);
        // Creation is dated one frame before the time the arena shows when it is handed over; the
        // rise and drop times below are all measured from this moment.
        var created = b.GameTime - Frame;
        var boss = b.Boss;
        var shield = b.Driver.shield;
        Assert.False(shield.ActiveSelf);
        Assert.True(boss.status.isImmortal, "the entrance keeps her immortal");
        Assert.Equal("start", b.Playing());
        Assert.False(BossArena.Heard(AudioType.canhbao_boss), "she comes without a warning");

        // the entrance's immortality ends with the entrance, whatever the shield does
        b.RunUntil(() => !b.Driver.isStart, 4f, "the entrance's end");
        Assert.False(boss.status.isImmortal);
        Assert.False(b.Driver.isHasShield);
        // This hit lands between the entrance's end and the first rise, proving that she can be
        // hurt before the loop checks that she can't.
        var health = boss.status.curHealth;
        b.HitBoss(100f);
        Assert.Equal(health - 100f, boss.status.curHealth);

        // up, from creation on: 5 s down, 3 s up, 5 s down, 3 s up
        var ups = new List<(double From, double To)>();
        var wasUp = false;
        // The limit decides the count asserted below: rises are due at 5 and 13 s and the next at
        // 21 s, so 20.5 s covers two full cycles and stops just before a third.
        while (b.GameTime - created < 20.5)
        {
            b.Step();
            var up = b.Driver.isHasShield;
            // A rise is stored with 0 as a placeholder for its end, and the next line fills that
            // in on the drop. A shield still up when the loop ended would leave 0 there and fail
            // the range check.
            if (up && !wasUp) ups.Add((b.GameTime - created, 0));
            if (!up && wasUp) ups[^1] = (ups[^1].From, b.GameTime - created);
            if (up)
            {
                Assert.True(boss.status.isImmortal);
                Assert.True(shield.ActiveSelf);
                Assert.Equal("mix_shield", b.Playing(4));
                // The shield animation runs on its own track 4 beside her body's pose. If it
                // touched the skill flag, she would stand idle while marked as using a skill,
                // which this rules out in each shielded step.
                Assert.False(boss.status.isUsingSkill && b.Playing() == "idle", "the glow shut the gate");
                health = boss.status.curHealth;
                b.HitBoss(100f);
                Assert.Equal(health, boss.status.curHealth);
            }
            wasUp = up;
        }
        Assert.Equal(2, ups.Count);
        Assert.InRange(ups[0].From, 5f - Frame, 5f + 2 * Frame);
        Assert.InRange(ups[0].To, 8f - Frame, 8f + 2 * Frame);
        Assert.InRange(ups[1].From, 13f - Frame, 13f + 2 * Frame);
        Assert.InRange(ups[1].To, 16f - Frame, 16f + 2 * Frame);
        Assert.False(boss.status.isImmortal);
        Assert.Equal("", b.Playing(4));
        // The flag and the immortality end at once, but the visual needs a moment longer, hence
        // the short run before its object is checked.
        b.RunSeconds(0.3f);
        Assert.False(shield.ActiveSelf, "the shield's visual shrinks away");
        b.AssertNoErrors();
    }

    [Fact]
    public void A_shield_already_up_when_the_cycle_starts_again_stays_3_s_then_the_cycle_goes_on()
    {
        using var b = BossArena.B5();
        b.RunUntil(() => b.Driver.isHasShield, 6f, "the shield");
        // hidden and shown again, as the object is when it is taken out and put back
        b.Boss.GameObject.SetActive(false);
        b.Boss.GameObject.SetActive(true);
        var from = b.GameTime;
        b.RunUntil(() => !b.Driver.isHasShield, 4f, "the drop");
        Assert.InRange(b.GameTime - from, 3f - Frame, 3f + 2 * Frame);
        b.RunUntil(() => b.Driver.isHasShield, 6f, "the next rise");
        Assert.InRange(b.GameTime - from, 8f - Frame, 8f + 2 * Frame);
        b.AssertNoErrors();
    }

    // --- the blow ---------------------------------------------------------------------------------

    /// <summary>Where the hero stands from the boss → her x scale during the blow and the ground mark it leaves.</summary>
    public static TheoryData<float, float, EnemyObjType> Blows => new()
    {
        { -2.5f, 1f, EnemyObjType.B5_NormalImpact },
        { 2.5f, -1f, EnemyObjType.B5_NormalImpactLeft },
    };

    [Theory, MemberData(nameof(Blows))]
    public void The_blow_strikes_the_heros_side_once_mirrored_for_a_hero_on_the_right_with_its_own_ground_mark(float offset, float scale, EnemyObjType mark)
    {
        // The boss stands at x 3 here, so the offsets put the hero at 0.5 on her left or 5.5 on
        // her right. Her rig faces left at scale 1, and the right side needs -1.
        using var b = BossArena.B5(heroX: 3f + offset);
        b.Driver.PlayNormalAttack();
        Assert.Equal("attack", b.Playing());
        Assert.Equal(scale, b.Boss.Transform.LocalScale.X);
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle after the blow");
        // The whole hit is compared as one value, and Assert.Single also fails on a second hit, so
        // a blow that connects in two frames would be caught.
        Assert.Equal(new Hit(BossArena.Damage, 1f, EffectType.E_Slash3_Big, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        Assert.NotEmpty(BossArena.Made(mark));
        Assert.Empty(BossArena.Made(mark == EnemyObjType.B5_NormalImpact ? EnemyObjType.B5_NormalImpactLeft : EnemyObjType.B5_NormalImpact));
        var impact = BossArena.Made(mark)[0].m_Transform.Position.X;
        // The product is positive only if both have the same sign: with offset -2.5 the mark must
        // lie below x 3, with 2.5 above it. One check thus serves both rows.
        Assert.True((impact - 3f) * offset > 0f, "the mark is on the hero's side");
        Assert.Equal(Vector3.One, b.Boss.Transform.LocalScale);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_blow_toward_the_left_after_a_cut_mirrored_blow_faces_left_and_every_idle_restores_her_facing()
    {
        // The hero at 5.5 is right of her, so the blow starts mirrored. Three ways out of the
        // mirror follow: a follow-up skill, an explicit idle, and a new blow toward the left.
        using var b = BossArena.B5(heroX: 5.5f);
        b.Driver.PlayNormalAttack();
        Assert.Equal(-1f, b.Boss.Transform.LocalScale.X);
        // a grab's follow-up cuts the mirrored blow
        b.Step(10);
        b.Driver.PlayAfterSkill2();
        Assert.Equal(Vector3.One, b.Boss.Transform.LocalScale);
        Assert.Equal("skill1", b.Playing());

        b.RunUntil(() => b.Playing() == "idle", 3f, "idle");
        b.Driver.PlayNormalAttack();
        b.Step(10);
        b.Driver.PlayIdle();
        Assert.Equal(Vector3.One, b.Boss.Transform.LocalScale);

        // the mirror left by a cut blow never reaches a blow toward the left
        b.Hero.Transform.Position = new Vector3(0.5f, b.Hero.Transform.Position.Y, 0f);
        // Sets by hand the state a cut blow could leave behind, so the next blow has to write its
        // own scale and can't rely on an earlier idle having reset it.
        b.Boss.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // Earlier blows in this test may have hit already; without the clear, the single-hit check
        // at the end could count them.
        b.Hero.Hits.Clear();
        b.Driver.PlayNormalAttack();
        Assert.Equal(Vector3.One, b.Boss.Transform.LocalScale);
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle");
        Assert.Single(b.Hero.Hits, static h => h.Type == EffectType.E_Slash3_Big);
        b.AssertNoErrors();
    }

    // --- skill 1: the wave ------------------------------------------------------------------------

    [Fact]
    public void The_wave_falls_from_over_her_head_at_4_a_second_and_hurts_the_hero_under_it_once()
    {
        // The hero stands 1.5 to the left of her, within the wave's reach, and stays there so that
        // the falling wave passes over him.
        using var b = BossArena.B5(heroX: 1.5f);
        b.Driver.PlaySkillAnim(0);
        Assert.Equal("skill1", b.Playing());
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_SongNangLuong).Count == 1, 2f, "the wave");
        var wave = BossArena.Shown(EnemyObjType.B5_SongNangLuong)[0];
        Assert.True(wave.m_Transform.Position.Y > 4f, "it starts over her head");
        Assert.Equal(new Vector2(0f, -4f), ((B5_SongNangLuong)wave.controller!).r2.Velocity);
        // The wave lives for one second; the extra tenth leaves room for the frame in which it is
        // removed. By then it has had its whole fall in which to hit, so a single recorded hit
        // proves it doesn't strike twice.
        b.RunSeconds(1.1f);
        Assert.False(wave.obj.ActiveSelf, "gone after a second");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(0), 1f, EffectType.B5_Skill1Impact, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle");
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_wave_whose_first_player_contact_has_no_hero_loses_its_hit()
    {
        using var b = BossArena.B5(heroX: 0f);
        // The decoy carries the player tag but no hero, and hangs at y 3 between the wave's start
        // at 4.2 and the hero below. The wave meets it first and spends its only hit there, so the
        // hero takes nothing although the wave goes on falling onto him.
        var decoy = b.World.CreateObject("Decoy");
        decoy.Tag = Tags.PLAYER;
        decoy.Transform.Position = new Vector3(0f, 3f, 0f);
        decoy.AddComponent(new BoxCollider { Size = new Vector2(1f, 0.5f) });
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_SongNangLuong, new Vector3(0f, 4.2f, 0f), 0f);
        ((B5_SongNangLuong)entry.controller!).OnInstance(b.Driver.Link);
        b.RunSeconds(1.05f);
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    // --- skill 2: the hand ------------------------------------------------------------------------

    [Fact]
    public void The_hand_reaches_from_far_off_grabs_and_drags_the_hero_to_her_and_she_follows_up_with_one_wave()
    {
        using var b = BossArena.B5(heroX: -3f, bossX: 3f);
        var camX = BossArena.Area.camSize.X;
        b.Driver.PlaySkillAnim(1);
        Assert.Equal("skill2", b.Playing());
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_Hand).Count == 1, 2f, "the hand");
        var hand = BossArena.Shown(EnemyObjType.B5_Hand)[0];
        // the boss is right of the hero: from the world's far left, pointing and reaching toward +x
        Assert.Equal(-2f * camX, hand.m_Transform.Position.X, 1);
        Assert.Equal(Arena.GroundTop + 0.8f, hand.m_Transform.Position.Y, 3);
        Assert.Equal(-1f, hand.m_Transform.LocalScale.X);
        Assert.True(((B5_Hand)hand.controller!).r2.Velocity.X > 0f);

        b.RunUntil(() => b.Hero.Hits.Count == 1, 4f, "the grab");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(1), 1f, EffectType.None, false, DamageState.Stun, 0.2f, 0f), b.Hero.Hits[0]);
        Assert.Equal(Arena.GroundTop, b.Hero.Transform.Position.Y, 3);
        // The hand is made a child of the hero, not the other way round, so it travels with him
        // while he is dragged. A null parent therefore marks the end of the drag, and that is what
        // the next wait looks for.
        Assert.Same(b.Hero.GameObject, hand.obj.Parent);
        var grabbedAt = b.GameTime;
        b.RunUntil(() => hand.obj.Parent == null, 1f, "the drag's end");
        Assert.InRange(b.GameTime - grabbedAt, 0.5f - Frame, 0.5f + 2 * Frame);
        // The drag ends at her own x, so the hero is directly under the wave that follows.
        Assert.Equal(3f, b.Hero.Transform.Position.X, 2);
        Assert.Equal("skill1", b.Playing());
        Assert.True(b.Boss.status.isUsingSkill, "the follow-up puts the decisions back to sleep");

        // a second call within 0.2 s does nothing; after that it may come again
        var entry = b.Boss.anim.skeleAnim.State.GetCurrent(2);
        b.Driver.PlayAfterSkill2();
        Assert.Same(entry, b.Boss.anim.skeleAnim.State.GetCurrent(2));
        // Waits just past the 0.2 s lock, after which isCanUse must be true again; otherwise the
        // next grab would get no follow-up.
        b.RunSeconds(0.25f);
        Assert.True(b.Driver.isCanUse);

        b.RunSeconds(0.3f);
        Assert.False(hand.obj.ActiveSelf, "the hand sinks away");
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle after the wave");
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_SongNangLuong).Count == 0, 1f, "the wave's fall");
        // Exactly two hits in order, the grab with the factor of skill 2 and then the wave with
        // the factor of skill 1. A third would mean that the follow-up had run twice.
        Assert.Equal(2, b.Hero.Hits.Count);
        Assert.Equal(BossArena.Damage * b.Factor(0), b.Hero.Hits[1].Damage);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_hand_from_the_right_starts_at_the_worlds_far_right_facing_left()
    {
        using var b = BossArena.B5(heroX: 4f, bossX: -2f);
        // Calls the step that spawns the hand directly, without playing the animation, so the hand
        // is there at once and can be checked without a wait.
        b.Driver.OnCallSkill2();
        var hand = Assert.Single(BossArena.Shown(EnemyObjType.B5_Hand));
        Assert.Equal(2f * BossArena.Area.camSize.X, hand.m_Transform.Position.X, 1);
        Assert.Equal(1f, hand.m_Transform.LocalScale.X);
        Assert.True(((B5_Hand)hand.controller!).r2.Velocity.X < 0f);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_hand_that_passes_her_without_a_grab_drops_and_is_gone_a_second_later_with_no_follow_up()
    {
        using var b = BossArena.B5(heroX: -3f, bossX: 3f);
        // Lifts the hero 20 units, out of the hand's reach, while his x still decides from which
        // side it comes.
        b.Hero.Transform.Position += new Vector3(0f, 20f, 0f);
        b.Driver.OnCallSkill2();
        var hand = Assert.Single(BossArena.Shown(EnemyObjType.B5_Hand));
        var h = (B5_Hand)hand.controller!;
        // The hand gives up once it is past her x of 3 without a grab. Its collider goes off so
        // that it can't catch anyone late, and it stops being kinematic so that gravity takes it
        // down.
        b.RunUntil(() => !h.isCheck, 4f, "the miss");
        Assert.True(hand.m_Transform.Position.X > 3f);
        Assert.False(h.col.Enabled);
        Assert.False(h.r2.IsKinematic);
        var missedAt = b.GameTime;
        b.RunUntil(() => !hand.obj.ActiveSelf, 2f, "gone");
        Assert.InRange(b.GameTime - missedAt, 1f - Frame, 1f + 2 * Frame);
        Assert.Empty(b.Hero.Hits);
        // The follow-up is started by the end of a drag. No grab means no drag, so she must
        // neither play skill1 nor have made a wave.
        Assert.NotEqual("skill1", b.Playing());
        Assert.Empty(BossArena.Made(EnemyObjType.B5_SongNangLuong));
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_out_of_the_fight_when_the_drag_ends_plays_no_follow_up_wave(bool dies)
    {
        using var b = BossArena.B5(heroX: -3f, bossX: 3f);
        b.Driver.OnCallSkill2();
        b.RunUntil(() => b.Hero.Hits.Count == 1, 4f, "the grab");
        // She leaves the fight during the drag, which would end 0.5 s after the grab. The one
        // second run below passes that moment, so a follow-up still pending would show as a
        // changed pose or a wave.
        var pose = b.OutOfFight(dies);
        b.RunSeconds(1f);
        Assert.Equal(pose, b.Playing());
        Assert.Empty(BossArena.Made(EnemyObjType.B5_SongNangLuong));
        // The direct call checks the method itself: it must refuse for a boss out of the fight,
        // whoever calls it.
        b.Driver.PlayAfterSkill2();
        Assert.Equal(pose, b.Playing());
        if (dies)
        {
            b.RunGameSeconds(3f);
            Assert.False(b.Boss.Exists, "the death show ended");
        }
        b.AssertNoErrors();
    }

    // --- skill 3: the thunder ball and its zone ---------------------------------------------------------

    [Fact]
    public void The_thunder_ball_grows_at_her_hand_is_hurled_on_the_attack_toward_where_the_hero_stood_and_leaves_its_zone_there()
    {
        using var b = BossArena.B5(heroX: -2f, bossX: 4f);
        b.Driver.PlaySkillAnim(2);
        Assert.Equal("skill3_1", b.Playing());
        b.RunUntil(() => b.Playing() == "skill3_2", 2f, "the hold");
        Assert.Equal(2f, b.Boss.anim.skeleAnim.State.GetCurrent(2)!.TimeScale);
        var entry = Assert.Single(BossArena.Shown(EnemyObjType.B5_ThunderBall));
        var ball = (B5_ThunderBall)entry.controller!;
        Assert.Same(ball, b.Driver.ball);
        var from = entry.m_Transform.Position;
        Assert.Equal(b.Driver.shootPoint.Position, from);
        // The direction is fixed when the ball is spawned: from the launch point to the ground
        // under the hero's x, here -2, scaled to length 1.
        Assert.Equal(Vector2.Normalize(new Vector2(-2f - from.X, Arena.GroundTop - from.Y)), ball.direc);
        Assert.True(entry.m_Transform.LocalScale.X < 0.2f, "it grows from nothing");

        // the hero walks off; the ball stays where it was spawned until the attack
        b.Hero.Transform.Position = new Vector3(-7f, b.Hero.Transform.Position.Y, 0f);
        b.RunUntil(() => b.Playing() == "skill3_3", 2f, "the throw");
        // The throw animation has begun but its attack event hasn't come yet, so the ball must not
        // have moved; the launch is a separate, later moment.
        Assert.Equal(from, entry.m_Transform.Position);
        b.RunUntil(() => ball.IsLaunched, 1f, "the launch");
        Assert.Equal(ball.direc * ball.speed, ball.r2.Velocity);
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_Thunder).Count == 1, 2f, "the zone");
        var struck = b.GameTime;
        Assert.False(entry.obj.ActiveSelf);
        var zone = BossArena.Shown(EnemyObjType.B5_Thunder)[0].m_Transform.Position;
        // The zone's x comes from following the flight line down to the ground, and its y is the
        // ground's top, not the ball's height on contact.
        Assert.Equal(-2f, zone.X, 2);
        Assert.Equal(Arena.GroundTop, zone.Y);
        Assert.Empty(b.Hero.Hits);
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle");
        // the zone burns 2 to 3 s, then it is gone
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_Thunder).Count == 0, 4f, "the zone's end");
        Assert.InRange(b.GameTime - struck, 2f, 3f);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_zone_hurts_whichever_hero_stands_in_it_at_most_once_per_half_second_and_passes_over_a_blinking_hero()
    {
        using var b = BossArena.B5(heroX: -6f, bossX: 6f);
        var second = b.Arena.SpawnDummy("Second", new Vector3(-6f, Arena.GroundTop + 0.9f, 0f), Tags.PLAYER, kinematic: true);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Thunder, new Vector3(0f, Arena.GroundTop, 0f), 0f);
        ((B5_Thunder)entry.controller!).b = b.Driver.Link;
        var heroes = new[] { b.Hero, second };
        var blinkEnds = new double[2];

        // the first hero stands in it for a second, the other for a second after it
        var hits = new List<(int Hero, double At)>();
        b.Hero.Transform.Position = new Vector3(0f, b.Hero.Transform.Position.Y, 0f);
        while (entry.obj.ActiveSelf)
        {
            b.Step();
            for (var i = 0; i < 2; i++)
            {
                var hero = heroes[i];
                // the hit blink a hero's driver would run
                if (hero.status.isAlpha && b.GameTime >= blinkEnds[i]) hero.status.isAlpha = false;
                if (hero.Hits.Count > hits.Count(h => h.Hero == i))
                {
                    var hit = hero.Hits[^1];
                    Assert.Equal(new Hit(BossArena.Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), hit);
                    hits.Add((i, b.GameTime));
                    hero.status.isAlpha = true;
                    blinkEnds[i] = b.GameTime + hit.Time;
                }
            }
            // The swap comes after the first hero's second hit, and the check on x makes it happen
            // only once. The second hero then gets the rest of the zone's life, which must be
            // enough for at least two hits of his own.
            if (hits.Count(h => h.Hero == 0) == 2 && second.Transform.Position.X != 0f)
            {
                b.Hero.Transform.Position = new Vector3(-6f, b.Hero.Transform.Position.Y, 0f);
                second.Transform.Position = new Vector3(0f, second.Transform.Position.Y, 0f);
            }
        }
        var first = hits.Where(h => h.Hero == 0).ToList();
        var other = hits.Where(h => h.Hero == 1).ToList();
        Assert.Equal(2, first.Count);
        Assert.True(other.Count >= 2, "the hero standing in it now is hurt");
        // Gaps are compared within each hero's own list, since the limit of one hit per half
        // second belongs to each hero and not to the zone.
        foreach (var list in new[] { first, other })
            for (var i = 1; i < list.Count; i++) Assert.InRange(list[i].At - list[i - 1].At, 0.5f - Frame / 2, 0.5f + 2 * Frame);

        // a hero already blinking from elsewhere takes nothing until the blink ends
        var third = EnemyObjPooler.ins.GetObject(EnemyObjType.B5_Thunder, new Vector3(0f, Arena.GroundTop, 0f), 0f);
        ((B5_Thunder)third.controller!).b = b.Driver.Link;
        second.Hits.Clear();
        // The blink is set by hand, not by this zone, so the zone has to read the hero's state and
        // can't rely on remembering its own last hit. One step after the blink ends, the hit must
        // come.
        second.status.isAlpha = true;
        b.RunSeconds(0.5f);
        Assert.Empty(second.Hits);
        second.status.isAlpha = false;
        b.Step();
        Assert.Single(second.Hits);
        b.AssertNoErrors();
    }

    /// <summary>How the ball meets the ground without a flight line: still (never launched), or flying level.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_with_no_flight_line_to_the_ground_puts_its_zone_under_itself(bool level)
    {
        // Both fighters stand far out at -8 and 8, so that the ball meets only the ground.
        using var b = BossArena.B5(heroX: -8f, bossX: 8f);
        // Starting 0.1 above the ground brings the ball into contact with it almost at once: the
        // level one flies along +x from -1, the other is never launched and stays at 1.
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_ThunderBall, new Vector3(level ? -1f : 1f, Arena.GroundTop + 0.1f, 0f), 0f);
        var ball = (B5_ThunderBall)entry.controller!;
        ball.OnInstance(b.Driver.Link, level ? Vector2.UnitX : -Vector2.UnitY);
        if (level) ball.OnAttack();
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B5_Thunder).Count == 1, 1f, "the zone");
        Assert.False(entry.obj.ActiveSelf);
        var zone = BossArena.Shown(EnemyObjType.B5_Thunder)[0].m_Transform.Position;
        // A level flight has no vertical part, so a line followed down to the ground never meets
        // it, and a division by that zero would give an infinite or undefined x. The zone must
        // fall back to the ball's own x.
        Assert.True(float.IsFinite(zone.X));
        Assert.Equal(entry.m_Transform.Position.X, zone.X, 3);
        Assert.Equal(Arena.GroundTop, zone.Y);
        b.AssertNoErrors();
    }

    // --- skill 4: the ravens ----------------------------------------------------------------------------

    [Fact]
    public void The_ravens_appear_in_a_row_toward_the_hero_and_dive_in_order_half_a_second_apart_from_the_attack()
    {
        using var b = BossArena.B5(heroX: -1f, bossX: 4f);
        b.Driver.PlaySkillAnim(3);
        Assert.Equal("skill4_right", b.Playing());
        b.RunUntil(() => b.Driver.ravens.Count == 3, 2f, "the call");
        var shoot = b.Driver.shootPoint.Position;
        // A copy of the list, so the three ravens can still be followed if the driver's own list
        // changes during the dives.
        var ravens = b.Driver.ravens.ToList();
        // the first one step behind the launch point, 1.5 under it (the hand has moved on a little since)
        Assert.InRange(ravens[0].Transform.Position.X - (shoot.X - 1f), -0.4f, 0.4f);
        Assert.InRange(ravens[0].Transform.Position.Y - (shoot.Y - 1.5f), -0.4f, 0.4f);
        for (var i = 0; i < 3; i++)
        {
            var p = ravens[i].Transform.Position;
            // Each raven stands 2 further along x than the one before: x, x + 2 and x + 4, all at
            // the same height.
            Assert.Equal(ravens[0].Transform.Position.X + 2f * i, p.X, 3);
            Assert.Equal(ravens[0].Transform.Position.Y, p.Y, 3);
            Assert.Equal(1f, ravens[i].Transform.LocalScale.X);
            Assert.True(ravens[i].IsHovering);
            Assert.Equal(Vector2.Zero, ravens[i].r2.Velocity);
        }

        var dives = new double[3];
        // 180 steps are 3 s, ample for three dives half a second apart. A time of 0 means not seen
        // yet, so only the first sighting is stored.
        for (var f = 0; f < 180; f++)
        {
            b.Step();
            // A raven that is already inactive counts as having dived too, because one that hit
            // and vanished within a single step might never be seen out of its hover.
            for (var i = 0; i < 3; i++)
                if (dives[i] == 0 && (!ravens[i].IsHovering || !ravens[i].GameObject.ActiveSelf)) dives[i] = b.GameTime;
        }
        for (var i = 1; i < 3; i++) Assert.InRange(dives[i] - dives[i - 1], 0.5f - Frame / 2, 0.5f + 1.5 * Frame);
        Assert.Equal("idle", b.Playing());
        // each dived down toward the hero's side
        Assert.Contains(b.Hero.Hits, h => h == new Hit(BossArena.Damage * b.Factor(3), 1f, EffectType.B5_Smoke, false, DamageState.None, 0f, 0f));
        // Every hit on the hero must carry the ravens' factor, so no other move of hers has mixed
        // into the count.
        Assert.All(b.Hero.Hits, h => Assert.Equal(BossArena.Damage * b.Factor(3), h.Damage));
        b.RunSeconds(2f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B5_Raven));
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_raven_dives_down_toward_its_side_and_on_the_ground_swoops_up_the_same_way_and_goes(float direction)
    {
        using var b = BossArena.B5(heroX: -8f, bossX: 8f);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Raven, new Vector3(0f, 2f, 0f), 0f);
        // The side is read from the x scale, which must be set before Appear and Attack. Scale 1
        // means a dive toward -x and scale -1 toward +x, so velocity times direction is negative
        // for both rows.
        entry.m_Transform.LocalScale = new Vector3(direction, 1f, 1f);
        var raven = (B5_Raven)entry.controller!;
        raven.Appear(b.Driver.Link);
        raven.Attack();
        var v = raven.r2.Velocity;
        Assert.True(v.Y < 0f && v.X * direction < 0f, $"dives at {v}");
        Assert.Equal(raven.speed, v.Length(), 3);
        // The turn from falling to rising marks the ground contact. Rotation then is -90 for scale
        // 1 and 90 for scale -1, while the sideways direction stays that of the dive.
        b.RunUntil(() => raven.r2.Velocity.Y > 0f, 2f, "the swoop");
        Assert.Equal(direction * -90f, entry.m_Transform.Rotation, 3);
        Assert.True(raven.r2.Velocity.X * direction < 0f, "on the same way");
        var swoop = b.GameTime;
        b.RunUntil(() => !entry.obj.ActiveSelf, 2f, "gone");
        Assert.InRange(b.GameTime - swoop, 1.5f - Frame, 1.5f + 2 * Frame);
        // The hero at -8 is out of its path, so the raven's end comes from its 1.5 s timer after
        // the swoop and not from a hit.
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    // --- a cut chain takes its summons --------------------------------------------------------------------

    /// <summary>What cuts the chain: the death, the win pose, or the follow-up wave of a grab.</summary>
    public enum Cut { Death, Win, FollowUp }

    [Theory]
    [InlineData(Cut.Death)]
    [InlineData(Cut.Win)]
    [InlineData(Cut.FollowUp)]
    public void A_thunder_ball_whose_chain_is_cut_before_the_throw_goes_with_it(Cut cut)
    {
        using var b = BossArena.B5(heroX: -2f, bossX: 4f);
        b.Driver.PlaySkillAnim(2);
        // In the hold the ball exists but hasn't been thrown, so it still depends on the chain:
        // whatever ends the chain must take the ball too.
        b.RunUntil(() => b.Playing() == "skill3_2", 2f, "the hold");
        var entry = Assert.Single(BossArena.Shown(EnemyObjType.B5_ThunderBall));
        CutNow(b, cut);
        Assert.False(entry.obj.ActiveSelf);
        // Runs past the time when the throw would have come. A cleanup that only hid the ball,
        // with the launch still pending, would show here as a ball or a zone.
        b.RunSeconds(2f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B5_ThunderBall));
        Assert.Empty(BossArena.Made(EnemyObjType.B5_Thunder));
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(Cut.Death)]
    [InlineData(Cut.Win)]
    [InlineData(Cut.FollowUp)]
    public void Ravens_whose_chain_is_cut_before_the_attack_go_with_it(Cut cut)
    {
        using var b = BossArena.B5(heroX: -1f, bossX: 4f);
        b.Driver.PlaySkillAnim(3);
        b.RunUntil(() => b.Driver.ravens.Count == 3, 2f, "the call");
        var ravens = b.Driver.ravens.ToList();
        // The ravens are called but the attack event hasn't come. All three are still bound to the
        // chain, so they have to disappear in the same instant, not after a step.
        CutNow(b, cut);
        Assert.All(ravens, r => Assert.False(r.GameObject.ActiveSelf));
        b.RunSeconds(2f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B5_Raven));
        Assert.DoesNotContain(b.Hero.Hits, static h => h.Type == EffectType.B5_Smoke);
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(Cut.Death)]
    [InlineData(Cut.Win)]
    public void Out_of_the_fight_no_dive_is_sent_after_the_ones_already_gone(Cut cut)
    {
        using var b = BossArena.B5(heroX: -1f, bossX: 4f);
        b.Driver.PlaySkillAnim(3);
        // This waits for the first dive, so the attack has come and the remaining dives are
        // already scheduled. Leaving the fight now must stop that schedule.
        b.RunUntil(() => b.Driver.ravens.Count == 3 && !b.Driver.ravens[0].IsHovering, 3f, "the first dive");
        var ravens = b.Driver.ravens.ToList();
        CutNow(b, cut);
        // Right after the cut the second raven may still hover or be gone already, but it must not
        // have dived.
        Assert.True(ravens[1].IsHovering || !ravens[1].GameObject.ActiveSelf);
        b.RunSeconds(1.5f);
        Assert.False(ravens[1].GameObject.ActiveSelf);
        Assert.False(ravens[2].GameObject.ActiveSelf);
        // Inactive alone isn't enough, since a raven that dived and finished would be inactive as
        // well; the zero velocity shows that it was never sent.
        Assert.True(ravens[2].r2.Velocity == Vector2.Zero, "the last raven never dived");
        b.AssertNoErrors();
    }

    [Fact]
    public void A_follow_up_wave_after_the_dives_were_sent_lets_them_go_on()
    {
        using var b = BossArena.B5(heroX: -1f, bossX: 4f);
        b.Driver.PlaySkillAnim(3);
        b.RunUntil(() => b.Driver.ravens.Count == 3 && !b.Driver.ravens[0].IsHovering, 3f, "the first dive");
        var ravens = b.Driver.ravens.ToList();
        // Unlike a death or a win, the follow-up leaves her in the fight. It takes back ravens
        // only before the attack; once the dives are under way they finish although skill1 has
        // replaced the pose.
        b.Driver.PlayAfterSkill2();
        Assert.Equal("skill1", b.Playing());
        var sent = 0;
        // 72 steps are 1.2 s, enough for the two dives still due at about 0.5 and 1 s after the
        // first. The highest count is kept, so a raven changing state after its dive can't lower
        // the result.
        for (var f = 0; f < 72; f++)
        {
            b.Step();
            sent = Math.Max(sent, ravens.Count(static r => !r.IsHovering));
        }
        Assert.Equal(3, sent);
        b.AssertNoErrors();
    }

    /// <summary>
    /// Ends the current move at once in the chosen way. Death and win take her out of the fight,
    /// whereas the follow-up only replaces the animation and she fights on.
    /// </summary>
    static void CutNow(BossArena<B5_PlayAnimation, B5_AI> b, Cut cut)
    {
        switch (cut)
        {
            case Cut.Death: b.OutOfFight(dies: true); break;
            case Cut.Win: b.OutOfFight(dies: false); break;
            case Cut.FollowUp: b.Driver.PlayAfterSkill2(); break;
        }
    }

    // --- the template against its rig ---------------------------------------------------------------------

    [Fact]
    public void Her_entrance_ends_before_the_first_shield_and_her_death_outlasts_its_bursts()
    {
        var rig = Arena.Rig(B5Template.RigName);
        // The entrance has an immortality of its own. It must be over before the first shield is
        // due, or the two would overlap and the end of one could clear the flag while the other
        // still needs it.
        Assert.True(rig.FindAnimation("start")!.Duration < B5_PlayAnimation.ShieldDown);
        var bursts = 5 + 1;
        var die = rig.FindAnimation("die")!.Duration / BossFramePlayAnimation.DieTimeScale + 0.53f;
        // Six bursts have five gaps between them, so the death must last longer than five
        // intervals. Its length is the animation's duration divided by its playing speed, plus
        // 0.53 s.
        Assert.True(die > (bursts - 1) * BossFramePlayAnimation.BurstInterval);
        // The moves tested above play skill4_right, so the left variant is held to the same
        // contract here: call must come first, as it makes the ravens that attack then sends.
        Assert.True(rig.FindAnimation("skill4_left")!.Events.Select(static e => e.Name).SequenceEqual(["call", "attack"]));
    }

    [Fact]
    public void She_stands_two_to_three_times_as_tall_as_a_hero_and_her_objects_play_animations_of_their_rigs()
    {
        // Compares the height of the head bone in each rig's setup pose, so the ratio doesn't
        // depend on any animation being played.
        static float Head(string rig) => new Skeleton(Arena.Rig(rig)).FindBone("head")!.WorldPosition.Y;
        Assert.InRange(Head(B5Template.RigName) / Head("rigs/ashe"), 2f, 3f);
        using var b = BossArena.B5();
        var pool = EnemyObjPooler.ins!;
        var hand = (B5_Hand)pool.GetObject(EnemyObjType.B5_Hand, Vector3.Zero, 0f).controller!;
        // Animations are looked up by name, so a name missing from the rig would only show up in
        // play; each one these objects use is therefore checked against the rig's data.
        foreach (var name in new[] { B5_Hand.Reach, B5_Hand.Hold }) Assert.NotNull(hand.skeleAnim.Skeleton.Data.FindAnimation(name));
        var raven = (B5_Raven)pool.GetObject(EnemyObjType.B5_Raven, Vector3.Zero, 0f).controller!;
        foreach (var name in new[] { raven.appear, raven.attack }) Assert.NotNull(raven.skeleAnim.Skeleton.Data.FindAnimation(name));
        foreach (var type in new[] { EffectType.B5_Skill1Impact, EffectType.B5_Smoke })
            Assert.NotNull(EffectPooler.ins!.GetPrefab(type));
        b.AssertNoErrors();
    }
}
