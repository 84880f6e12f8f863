/*
 * Drives a single boss through its attacks in a small arena and checks what is shown, heard and
 * hit at given moments. Each test builds its own arena, starts a move through the driver or takes
 * a projectile straight from the pool, steps the world until an animation, sound or pooled object
 * appears, and compares positions, times and recorded hits. PlaySkillAnim counts from 0, so index
 * 0 is skill 1 and index 3 is skill 4. The pool and the play area are reached through statics, and
 * xUnit does not run tests of one collection in parallel, so these tests do not disturb each other
 * there.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B3's own moves in the arena: the nova blow to each side, the two sweeping beams, the
/// flame hover, the lob with its split and slowing halves, the stunning large ball, each with
/// its damage factor; and what death and the win pose put out.
/// </summary>
[Collection("Game")]
public sealed class B3Tests
{
    /// <summary>
    /// Length of one world step in seconds, about 0.0167. Time limits are widened by halves or
    /// small multiples of it, because a change can only be seen once the step that made it is over.
    /// </summary>
    const float Frame = 1f / 60f;

    // --- the normal attack ------------------------------------------------------------------------

    /// <summary>hero x (boss at 3) → the blow played.</summary>
    public static TheoryData<float, string> Blows => new() { { -1f, "attack_right" }, { 6f, "attack_left" } };

    /// <summary>
    /// The animation names run opposite to the hero's side: with the boss at 3, a hero at -1 stands
    /// to its left and gets attack_right, while one at 6 stands to its right and gets attack_left.
    /// </summary>
    [Theory, MemberData(nameof(Blows))]
    public void The_blow_toward_either_side_arms_both_boxes_at_its_attack(float heroX, string blow)
    {
        using var b = BossArena.B3(heroX: heroX);
        b.Driver.PlayNormalAttack();
        Assert.Equal(blow, b.Playing());
        // Checked before the attack sound, so that the later check proves the attack itself armed
        // the boxes and they were not armed from the start of the wind-up.
        Assert.False(b.Driver.at1.IsArmed || b.Driver.at2.IsArmed);
        b.RunUntil(() => BossArena.Heard(AudioType.b3_atk), 1f, "the blow's attack");
        Assert.True(b.Driver.at1.IsArmed && b.Driver.at2.IsArmed, "both boxes armed");
        b.RunUntil(() => b.Playing() == "idle", 1.5f, "idle after the blow");
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    // --- skill 1: the beams -----------------------------------------------------------------------

    [Fact]
    public void The_beams_sweep_out_from_the_ground_on_both_sides_hurt_at_most_once_per_blink_then_hold_and_end()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        var d = b.Driver;
        // The skill passes through three animations: skill1_1 until the beams come on, skill1_2
        // while they burn, and skill1_3 once they are out.
        d.PlaySkillAnim(0);
        Assert.Equal("skill1_1", b.Playing());
        b.RunUntil(() => d.line1.Enabled, 2f, "the beams on");
        Assert.Equal("skill1_2", b.Playing());
        Assert.True(BossArena.Heard(AudioType.b3_skill11) && BossArena.Heard(AudioType.b3_skill12));
        // The clock starts at the step that first shows the beams, so the 2.5 s measured below
        // covers skill1_2 alone, without the wind-up.
        var started = b.GameTime;
        // the first step strikes the ground 4 either side of the boss, from the prism at about a hero's chest
        AssertNear(new Vector2(7f, 0f), d.line1.WorldPoint(1));
        AssertNear(new Vector2(-1f, 0f), d.line2.WorldPoint(1));
        Assert.InRange(d.line1.WorldPoint(0).Y, 0.8f, 1.5f);
        Assert.Equal(2, BossArena.Shown(EnemyObjType.B3_BeamEnd).Count);

        // Collects hits until skill1_2 gives way. The 4 s limit only keeps a stuck skill from
        // looping forever; the elapsed time is checked on the next line, because the helper
        // returns quietly when its time runs out.
        var hits = Blinking(b, () => b.Playing() != "skill1_2", 4f);
        Assert.InRange(b.GameTime - started, 2.5f - 3 * Frame, 2.5f + 3 * Frame);
        Assert.Equal("skill1_3", b.Playing());
        // a blink of 0.5 s between hits: about five in the 2.5 s, each the beams' share
        Assert.InRange(hits.Count, 4, 6);
        // Half a frame is allowed for rounding in the summed step times. A second hit landing
        // inside a blink would be listed too and would fail here.
        for (var i = 1; i < hits.Count; i++) Assert.True(hits[i].At - hits[i - 1].At >= 0.5f - Frame / 2, $"hit {i} came {hits[i].At - hits[i - 1].At} s after the last");
        Assert.All(hits, h => Assert.Equal(new Hit(BossArena.Damage * b.Factor(0), 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), h.Hit));

        // The helper returned on the first step outside skill1_2, so the beams, their end objects
        // and the sound must all have stopped by that same step, not some time during skill1_3.
        Assert.False(d.line1.Enabled || d.line2.Enabled);
        Assert.Empty(BossArena.Shown(EnemyObjType.B3_BeamEnd));
        Assert.False(BossArena.Heard(AudioType.b3_skill12));
        b.RunUntil(() => b.Playing() == "idle", 1f, "idle after the end");
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_aim_points_move_five_units_out_a_frame_and_the_hold_keeps_the_last_directions()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        // Lifted far above the arena so that the hero neither stops a beam nor takes a hit; the
        // empty hit list at the end confirms it.
        b.Hero.Transform.Position = new Vector3(-3f, 40f, 0f);
        var d = b.Driver;
        var x = b.Boss.Transform.Position.X;
        d.PlaySkillAnim(0);
        b.RunUntil(() => d.line2.Enabled, 2f, "the beams on");
        // The start of the beam as last drawn. Each new direction is worked out from the start of
        // the step before, so this is renewed only after the comparison in the loop.
        var from = d.line2.WorldPoint(0);
        for (var i = 1; i <= 4; i++)
        {
            var offset = d.line2.TextureOffset.X;
            b.Step();
            // Where the left beam should point after i steps: the first strike lies 4 left of the
            // boss, and each step moves the aim 5 further. With the boss at 3 that gives x = -6
            // for i = 1 and -21 for i = 4, at height 0. Only directions are compared, since the
            // drawn end may stop short of the aim point.
            var aim = Vector2.Normalize(new Vector2(x - 4f - 5f * i, 0f) - from);
            AssertNear(aim, Vector2.Normalize(d.line2.WorldPoint(1) - d.line2.WorldPoint(0)));
            from = d.line2.WorldPoint(0);
            // each beam's texture keeps its repeat length and scrolls on its own
            Assert.Equal(d.line2.Length / d.textureLengthScale, d.line2.TextureScale.X, 3);
            // The offset falls by one frame's worth of scroll on each step, measured from the
            // value read just before that step.
            Assert.Equal(offset - Frame * d.textureScrollSpeed, d.line2.TextureOffset.X, 3);
        }
        // The scale follows each beam's own length, and the two lengths differ here, so equal
        // scales would mean that the beams share one texture setting.
        Assert.NotEqual(d.line1.TextureScale, d.line2.TextureScale);
        // the hold (from 2 s of sweep on): one start and one direction each, for all its frames
        b.RunGameSeconds(2.05f);
        var held = (d.line1.WorldPoint(0), d.line1.WorldPoint(1), d.line2.WorldPoint(1));
        b.Step(20);
        Assert.Equal("skill1_2", b.Playing());
        Assert.Equal(held, (d.line1.WorldPoint(0), d.line1.WorldPoint(1), d.line2.WorldPoint(1)));
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    /// <summary>play area half-width, walls kept → where the right beam ends once its aim is far out.</summary>
    public static TheoryData<float, bool, string> BeamEnds => new()
    {
        // the walls stand beyond the play area's border: the beam stops at the border
        { 6f, true, "border" },
        // nothing within reach: the beam is drawn its full 30 along its ray, and ends there
        { 100f, false, "full" },
    };

    [Theory, MemberData(nameof(BeamEnds))]
    public void A_beam_that_meets_nothing_within_reach_ends_at_the_border_or_its_full_length_and_the_sweep_runs_on(float halfWidth, bool walls, string end)
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        // Narrows or widens the play area after the arena is built. At 6 the border is what stops
        // the right beam; at 100 it lies well beyond the beam's 30 units.
        BossArena.Area.maxSizeX = halfWidth;
        // the arena's walls and the battle stage's
        if (!walls)
            foreach (var wall in b.World.FindAll<BoxCollider>().Where(static c => c.GameObject.Name.StartsWith("Wall", StringComparison.Ordinal)).ToList())
                wall.GameObject.SetActive(false);
        b.Hero.Transform.Position = new Vector3(-3f, 40f, 0f);
        var d = b.Driver;
        d.PlaySkillAnim(0);
        b.RunUntil(() => d.line1.Enabled, 2f, "the beams on");
        // Ten steps at 5 units each carry the aim about 50 units further out than the first
        // strike, past both the border and the beam's full length, so the end is no longer set by
        // the ground.
        b.Step(10);
        var start = d.line1.WorldPoint(0);
        var tip = d.line1.WorldPoint(1);
        if (end == "border") Assert.Equal(6f, tip.X, 3);
        else Assert.Equal(30f, Vector2.Distance(start, tip), 3);
        var beamEnd = BossArena.Shown(EnemyObjType.B3_BeamEnd).Select(static e => e.m_Transform.Position).ToList();
        // The end object must sit on the drawn tip even where the beam struck nothing. Both beams
        // have one, so the list is searched for the one at this tip.
        Assert.Contains(beamEnd, p => Vector2.Distance(new Vector2(p.X, p.Y), tip) < 1e-3f);
        b.RunUntilPlaying("skill1_3", 3f);
        Assert.False(d.line1.Enabled);
        b.AssertNoErrors();
    }

    // --- skill 2: the hover -----------------------------------------------------------------------

    /// <summary>hero's x offset from the boss (kept every frame), hero's height → burns.</summary>
    public static TheoryData<float, float, int> Burns => new() { { -0.5f, 0.9f, 7 }, { -2f, 0.9f, 0 }, { -0.5f, 5f, 0 } };

    /// <summary>
    /// The first row stands 0.5 to the side and below the boss and burns; the second is low enough
    /// but 2 away; the third is near enough but at height 5, above the flame.
    /// </summary>
    [Theory, MemberData(nameof(Burns))]
    public void The_hover_rises_drifts_toward_the_hero_and_burns_a_hero_below_and_near_it_seven_times_at_most(float dx, float heroY, int burns)
    {
        using var b = BossArena.B3(heroX: 0f, bossX: 1f);
        var d = b.Driver;
        var (x0, y0) = (b.Boss.Transform.Position.X, b.Boss.Transform.Position.Y);
        d.PlaySkillAnim(1);
        var started = b.GameTime;
        Assert.Equal("skill2", b.Playing());
        // The driver moves the body itself during the hover, so the body has to be kinematic from
        // the first moment of the skill.
        Assert.True(d.rb.IsKinematic);
        Assert.True(BossArena.Heard(AudioType.b2_skill2) && BossArena.Heard(AudioType.phunlua));
        var hitTimes = new List<double>();
        var risen = false;
        while (b.Playing() == "skill2")
        {
            // Moved before every step to follow the drifting boss. A hero left standing would
            // change its distance to the flame, and the burn count would then depend on the drift
            // instead of on the offset of the row.
            b.Hero.Transform.Position = new Vector3(b.Boss.Transform.Position.X + dx, heroY, 0f);
            var count = b.Hero.Hits.Count;
            b.Step();
            if (b.Hero.Hits.Count > count) hitTimes.Add(b.GameTime - started);
            // By 0.3 s the boss has risen its full 1.5 with the flame lit but has not yet moved
            // sideways, which shows that the rise comes before the drift. The flag makes this
            // check run once.
            if (!risen && b.GameTime - started >= 0.3)
            {
                risen = true;
                Assert.Equal(y0 + 1.5f, b.Boss.Transform.Position.Y, 3);
                Assert.True(d.flame.ActiveSelf);
                Assert.Equal(x0, b.Boss.Transform.Position.X, 3);
            }
        }
        Assert.True(risen);
        Assert.InRange(b.GameTime - started, 3.45f - Frame, 3.45f + 2 * Frame);
        // it drifted 3 toward the hero's side (the left)
        Assert.Equal(x0 - 3f, b.Boss.Transform.Position.X, 2);
        Assert.Equal(burns, hitTimes.Count);
        // Burns are due at 0.4, 0.9, 1.4 and so on, the seventh at 0.4 + 6 × 0.5 = 3.4 s. The
        // skill ends at about 3.45 s, so there is no room for an eighth.
        for (var i = 0; i < hitTimes.Count; i++) Assert.InRange(hitTimes[i], 0.4 + 0.5 * i - Frame, 0.4 + 0.5 * i + 2 * Frame);
        // Passes on an empty list, so for the rows without burns it is the count above that does
        // the checking.
        Assert.All(b.Hero.Hits, h => Assert.Equal(new Hit(BossArena.Damage * b.Factor(1), 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), h));

        // down again, the flame out, the body left kinematic
        Assert.Equal("idle", b.Playing());
        Assert.False(d.flame.ActiveSelf);
        Assert.False(BossArena.Heard(AudioType.phunlua));
        b.RunSeconds(1f);
        Assert.Equal(y0, b.Boss.Transform.Position.Y, 3);
        Assert.True(d.rb.IsKinematic);
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    // --- skill 3: the lob -------------------------------------------------------------------------

    [Fact]
    public void The_lob_holds_two_big_balls_launches_them_on_its_attack_and_each_splits_into_two_halves_that_end_on_the_ground()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        b.Hero.Transform.Position = new Vector3(-3f, 40f, 0f);
        // the flag that would turn a low-health lob into the hover stays unset: the lob ends in idle
        b.Health(0.1f);
        var d = b.Driver;
        d.PlaySkillAnim(2);
        var started = b.World.Time.Total;
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B3_FirstBullet).Count == 2, 1f, "the held balls");
        // The balls are due 0.1 s into the skill. The limits allow half a frame early and one and
        // a half late, as they are seen only at the end of a step.
        Assert.InRange(b.World.Time.Total - started, 0.1f - Frame / 2, 0.1f + 1.5 * Frame);
        // Keeps the driver's references now, so the same two balls can be followed after the
        // launch, when they are no longer held.
        List<B3_Skill3Bullet> held = [d.skill3Bullet1!, d.skill3Bullet2!];
        Assert.All(held, ball =>
        {
            Assert.True(ball.r2.IsKinematic);
            Assert.InRange(ball.t.LocalScale.X, 4.5f, 5f);
        });
        var atPrism = d.shootPoint.Position;
        Assert.All(held, ball => Assert.True(Vector3.Distance(ball.t.Position, atPrism) < 0.6f));

        b.RunUntil(() => BossArena.Heard(AudioType.b3_skill3), 1.5f, "the launch");
        var speed = held[0].speed1;
        // The first ball goes up and to the right along (1, 3.5), the second along (-2, 3.5).
        // Normalizing gives both the same speed: the second gets about -0.50 of it sideways and
        // 0.87 upward. The margin of 0.4 allows for velocity changed by the time the sound is
        // noticed.
        AssertNear(Vector2.Normalize(new Vector2(1f, 3.5f)) * speed, held[0].r2.Velocity, 0.4f);
        AssertNear(Vector2.Normalize(new Vector2(-2f, 3.5f)) * speed, held[1].r2.Velocity, 0.4f);
        Assert.All(held, ball => Assert.False(ball.r2.IsKinematic));
        Assert.All(held, ball => Assert.True(ball.t.LocalScale.X < 5f, "still shrinking in flight"));

        // each lands, splits into two halves leaving 0.4 above it, and each half ends on the ground with an impact
        var halves = new List<Vector2>();
        // Tells a half seen for the first time from one already counted, so each velocity is taken
        // on the first step that shows it. A pooled object shown again would not be added, so
        // reaching four takes four different objects.
        var seen = new HashSet<ItemPoolController>();
        b.RunUntil(() =>
        {
            foreach (var e in BossArena.Shown(EnemyObjType.B3_SecondBullet))
                if (seen.Add(e)) halves.Add(((B3_Skill3Bullet)e.controller!).r2.Velocity);
            return seen.Count == 4 && BossArena.Shown(EnemyObjType.B3_SecondBullet).Count == 0;
        }, 8f, "the halves");
        Assert.Empty(BossArena.Shown(EnemyObjType.B3_FirstBullet));
        var half = held[0].speed2;
        // Each of the two balls yields one half going right and one going left at the same
        // sideways speed, hence two of each.
        Assert.Equal(2, halves.Count(v => Math.Abs(v.X - half) < 1e-3f));
        Assert.Equal(2, halves.Count(v => Math.Abs(v.X + half) < 1e-3f));
        // Halves leave with an upward speed of four times their sideways speed. The range reaches
        // only downward from that, since by the time they are first seen they may have slowed but
        // cannot have gained height speed.
        Assert.All(halves, v => Assert.InRange(v.Y, 4f * half - 0.4f, 4f * half));
        // Four impacts for four halves, so the two big balls made none when they split. Made also
        // counts objects that are no longer shown.
        Assert.Equal(4, BossArena.Made(EnemyObjType.B3_Skill3Impact).Count);
        Assert.Equal("idle", b.Playing());
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_lobbed_ball_landing_on_the_hero_hits_it_and_splits_and_its_halves_slow_it()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        var pool = EnemyObjPooler.ins!;
        // Spawned right on the hero, so the contact comes within the next few steps without a
        // flight through the arena.
        var ball = (B3_Skill3Bullet)pool.GetObject(EnemyObjType.B3_FirstBullet, b.Hero.Transform.Position, 0f).controller!;
        ball.OnInstance(b.Driver.Link, 1f);
        b.Step(3);
        var plain = new Hit(BossArena.Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        var slowed = new Hit(BossArena.Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.AbateSpeed, 2f, 0.5f);
        // The order matters: the ball hits first without any state, then its two halves appear on
        // the hero and each slows it for 2 s. All three use the damage factor of skill 3, at index
        // 2.
        Assert.Equal([plain, slowed, slowed], b.Hero.Hits);
        Assert.Equal(2, BossArena.Made(EnemyObjType.B3_Skill3Impact).Count);

        // a half on a collider tagged "Player" without a fighter still ends there with its impact
        var post = b.World.CreateObject("Post");
        post.Tag = Tags.PLAYER;
        post.Transform.Position = new Vector3(5f, 3f, 0f);
        post.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        b.Step();
        var lone = (B3_Skill3Bullet)pool.GetObject(EnemyObjType.B3_SecondBullet, post.Transform.Position, 0f).controller!;
        lone.OnInstanceSecond(b.Driver.Link, 0f, 0f);
        b.Step(2);
        Assert.False(lone.GameObject.ActiveSelf);
        Assert.Equal(3, BossArena.Made(EnemyObjType.B3_Skill3Impact).Count);
        // Still the three hits from before: ending on the post must not be credited to the hero.
        Assert.Equal(3, b.Hero.Hits.Count);
        b.AssertNoErrors();
    }

    // --- skill 4: the large ball ------------------------------------------------------------------

    [Fact]
    public void The_large_ball_flies_from_the_prism_at_the_heros_feet_stuns_it_bursts_and_stops_its_hum()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        var hero = b.Hero.Transform.Position;
        b.Driver.PlaySkillAnim(3);
        Assert.Equal("skill4", b.Playing());
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B3_Bullet).Count == 1, 1.5f, "the ball");
        Assert.True(BossArena.Heard(AudioType.b3_skill41) && BossArena.Heard(AudioType.b3_skill42));
        var ball = (B3_Bullet)BossArena.Shown(EnemyObjType.B3_Bullet)[0].controller!;
        Assert.Equal(4.3f, ball.Transform.LocalScale.X, 3);
        Assert.Equal(ball.skill4Speed, ball.r2.Velocity.Length(), 3);
        var from = ball.Transform.Position;
        var v = ball.r2.Velocity;
        // Follows the ball's straight path to the hero's x and gives its height there. For
        // example, a ball at (3, 1.2) with velocity (-10, -1) and a hero at x = -3 gives 1.2 + (-6
        // / -10) × -1 = 0.6. The accepted range lies 0.1 to 0.61 above the hero's position.
        var overHero = from.Y + (hero.X - from.X) / v.X * v.Y;
        Assert.InRange(overHero, hero.Y + 0.3f - 0.2f, hero.Y + 0.6f + 0.01f);

        b.RunUntil(() => b.Hero.Hits.Count > 0, 2f, "the stun");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(3), 1f, EffectType.None, false, DamageState.Stun, 2f, 0.5f), Assert.Single(b.Hero.Hits));
        // Ball, explosion and hum are checked on the very step of the hit, so the burst may not
        // lag behind the stun.
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.Single(BossArena.Shown(EnemyObjType.B3_Explosion));
        Assert.False(BossArena.Heard(AudioType.b3_skill42));
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle");
        b.AssertNoErrors();
    }

    /// <summary>launch direction → it bursts on the ground (its hum stopped) or vanishes after 6 s (its hum playing on).</summary>
    public static TheoryData<float, bool> Flights => new() { { -1f, true }, { 1f, false } };

    [Theory, MemberData(nameof(Flights))]
    public void The_large_ball_bursts_on_the_ground_or_vanishes_after_six_seconds_and_only_a_burst_stops_its_hum(float up, bool bursts)
    {
        // Hero and boss stand at the two sides, clear of x = 2, so the ball meets either the
        // ground or nothing.
        using var b = BossArena.B3(heroX: -6f, bossX: 6f);
        var ball = (B3_Bullet)EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Bullet, new Vector3(2f, 4f, 0f), 0f).controller!;
        ball.OnInstanceUlt(b.Driver.Link, new Vector2(0f, up));
        // The two checks at 5.9 s and 6.1 s bracket the 6 s lifetime: a ball sent upward must
        // still be there at the first and be gone at the second. One sent downward must have burst
        // before either.
        b.RunSeconds(5.9f);
        Assert.Equal(!bursts, ball.GameObject.ActiveSelf);
        b.RunSeconds(0.2f);
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.Equal(!bursts, BossArena.Heard(AudioType.b3_skill42));
        var explosions = BossArena.Made(EnemyObjType.B3_Explosion);
        Assert.Equal(bursts ? 1 : 0, explosions.Count);
        // The explosion is placed at the top of the ground straight below the ball, not at the
        // ball's centre when it touched.
        if (bursts) Assert.Equal(new Vector3(2f, Arena.GroundTop, 0f), explosions[0].m_Transform.Position);
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_unused_split_mode_sinks_a_ball_that_parts_into_two_rolling_halves_and_a_hero_it_touches_makes_it_part_at_once()
    {
        using var b = BossArena.B3(heroX: -6f, bossX: 3f);
        var d = b.Driver;
        // with nobody below: a second of sinking, then two halves rolling apart for a second
        d.CallAttackSkill3();
        var sinking = (B3_Bullet)Assert.Single(BossArena.Shown(EnemyObjType.B3_Bullet)).controller!;
        Assert.True(sinking.isSkill3);
        b.RunSeconds(0.9f);
        Assert.True(sinking.GameObject.ActiveSelf);
        // Takes the time to about 1.1 s, just past the one second of sinking, so the halves are
        // caught soon after they appear.
        b.RunSeconds(0.2f);
        var halves = BossArena.Shown(EnemyObjType.B3_Bullet).Select(static e => (B3_Bullet)e.controller!).ToList();
        Assert.Equal(2, halves.Count);
        // The halves are pooled under the same type as the sinking ball, so a count of two could
        // include it; this rules that out.
        Assert.DoesNotContain(sinking, halves);
        // Sorted so that the left-going half comes first, whichever of them the pool lists first.
        Assert.Equal([-sinking.timeSpeedSecondBall, sinking.timeSpeedSecondBall], halves.Select(static h => h.r2.Velocity.X).Order());
        Assert.All(halves, h => Assert.Equal(Arena.GroundTop + 0.4f, h.Transform.Position.Y, 2));
        // The halves are up to 0.1 s old by now, so this carries them past their one second of
        // rolling.
        b.RunSeconds(1.1f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B3_Bullet));

        // a hero under it: the touch completes the fall at once (the halves appear), and it is slowed
        var at = d.shootPoint.Position;
        b.Hero.Transform.Position = new Vector3(at.X, 0.9f, 0f);
        d.CallAttackSkill3();
        b.RunUntil(() => b.Hero.Hits.Count > 0, 1f, "the touch");
        var slowed = new Hit(BossArena.Damage * b.Factor(2), 1f, EffectType.None, false, DamageState.AbateSpeed, 2f, 0.5f);
        // the halves appear inside the hero, a fall's length too early, and slow it too
        b.Step(2);
        // One hit from the sinking ball and one from each half, all of the same kind.
        Assert.Equal([slowed, slowed, slowed], b.Hero.Hits);
        Assert.NotEmpty(BossArena.Shown(EnemyObjType.B3_Explosion));
        b.AssertNoErrors();
    }

    // --- death and the win pose -------------------------------------------------------------------

    public static TheoryData<int, bool> Ends => new() { { 0, false }, { 0, true }, { 1, false }, { 1, true } };

    [Theory, MemberData(nameof(Ends))]
    public void Death_or_the_win_pose_puts_out_the_beams_their_ends_the_flame_the_drift_and_the_channelled_sounds(int skill, bool win)
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        var d = b.Driver;
        d.PlaySkillAnim(skill);
        // Long enough for the skill to be in full swing, yet well before its own end, so that
        // whatever goes out afterwards was put out by the death or the win pose.
        b.RunGameSeconds(skill == 0 ? 1.5f : 1f);
        Assert.True(skill == 0 ? d.line1.Enabled : d.flame.ActiveSelf, "the skill is on");
        End(b, win);
        b.Step();
        // Read one step after the end, once it has taken effect. The position must then stay
        // exactly the same for half a second, so even a slight leftover drift would fail.
        var x = b.Boss.Transform.Position.X;
        b.RunGameSeconds(0.5f);
        Assert.False(d.line1.Enabled || d.line2.Enabled);
        Assert.Empty(BossArena.Shown(EnemyObjType.B3_BeamEnd));
        Assert.False(d.flame.ActiveSelf);
        Assert.False(BossArena.Heard(AudioType.b3_skill12) || BossArena.Heard(AudioType.phunlua));
        Assert.Equal(x, b.Boss.Transform.Position.X);
        Assert.Equal(win ? "win" : "die", b.Playing());
        b.AssertNoErrors();
    }

    /// <summary>ends before the balls form (0.1 s), or while they are held; by death or the win pose.</summary>
    public static TheoryData<bool, bool> LobEnds => new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory, MemberData(nameof(LobEnds))]
    public void A_lob_cut_short_by_death_or_the_win_pose_leaves_no_ball_hanging(bool formed, bool win)
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        b.Driver.PlaySkillAnim(2);
        if (formed) b.RunUntil(() => BossArena.Shown(EnemyObjType.B3_FirstBullet).Count == 2, 1f, "the held balls");
        else b.Step();
        End(b, win);
        // Runs well past the moment at which the balls would have formed, so that a creation left
        // pending would show up in the counts.
        b.RunGameSeconds(1.5f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B3_FirstBullet));
        // Two balls were made only if the lob got that far, and none may appear afterwards.
        // Together with the empty list of halves this shows that held balls are removed without
        // splitting.
        Assert.Equal(formed ? 2 : 0, BossArena.Made(EnemyObjType.B3_FirstBullet).Count);
        Assert.Empty(BossArena.Made(EnemyObjType.B3_SecondBullet));
        b.AssertNoErrors();
    }

    [Fact]
    public void Balls_that_outlast_the_boss_still_hit_with_its_last_damage()
    {
        using var b = BossArena.B3(heroX: -3f, bossX: 3f);
        // Taken while the boss is alive and used after it is gone, both to launch the later half
        // and to work out the expected damage.
        var link = b.Driver.Link;
        var pool = EnemyObjPooler.ins!;
        var ball = (B3_Bullet)pool.GetObject(EnemyObjType.B3_Bullet, new Vector3(-6f, 4f, 0f), 0f).controller!;
        // With no direction the ball stays where it was spawned, so the hero can be brought to it
        // later. It would vanish after 6 s, so the wait for the boss to be destroyed has to stay
        // below that.
        ball.OnInstanceUlt(link, Vector2.Zero);
        b.HitBoss(b.Boss.status.curHealth + 1f);
        b.RunUntil(() => !b.Boss.Exists, 5f, "the boss destroyed");
        Assert.True(ball.GameObject.ActiveSelf, "the ball outlived the boss");

        b.Hero.Transform.Position = new Vector3(-6f, 3.5f, 0f);
        b.Step(2);
        // This half is created only after the boss has been destroyed, so unlike the ball above it
        // also covers a projectile set up from the link of a dead boss.
        var half = (B3_Skill3Bullet)pool.GetObject(EnemyObjType.B3_SecondBullet, new Vector3(-3f, 0.9f, 0f), 0f).controller!;
        b.Hero.Transform.Position = new Vector3(-3f, 0.9f, 0f);
        half.OnInstanceSecond(link, 0f, 0f);
        b.Step(2);
        Assert.Equal(
            [new Hit(BossArena.Damage * link.Infor.percentDmg[3], 1f, EffectType.None, false, DamageState.Stun, 2f, 0.5f),
             new Hit(BossArena.Damage * link.Infor.percentDmg[2], 1f, EffectType.None, false, DamageState.AbateSpeed, 2f, 0.5f)],
            b.Hero.Hits);
        b.AssertNoErrors();
    }

    // --- helpers ------------------------------------------------------------------------------------

    /// <summary>Ends the fight for the boss: the heroes lose (the win pose) or it dies.</summary>
    static void End(BossArena<B3_PlayAnimation, B3_AI> b, bool win)
    {
        // For a kill, the damage is one more than the health left, so a single hit is enough
        // whatever the boss's health.
        if (win) b.Driver.PlayWinAnim();
        else b.HitBoss(b.Boss.status.curHealth + 1f);
    }

    /// <summary>
    /// Steps until <paramref name="done"/>, the stand-in hero blinking as a hero does: an alpha hit
    /// sets its blink for the hit's time. Gives each hit with its game time.
    /// </summary>
    static List<(double At, Hit Hit)> Blinking(BossArena<B3_PlayAnimation, B3_AI> b, Func<bool> done, float seconds)
    {
        var hits = new List<(double, Hit)>();
        var until = 0.0;
        var end = b.GameTime + seconds;
        while (!done() && b.GameTime < end)
        {
            var count = b.Hero.Hits.Count;
            b.Step();
            // Cleared only after the step has run, so the step that reaches the end of the blink
            // is still covered by it. After a hit at 1.0 s with a blink of 0.5 s, the flag falls
            // at 1.5 s and the next hit can come one frame later, at about 1.517 s. The tiny
            // margin absorbs rounding in the summed time.
            if (b.Hero.status.isAlpha && b.GameTime >= until - 1e-6) b.Hero.status.isAlpha = false;
            if (b.Hero.Hits.Count == count) continue;
            // Takes the newest hit, so a step gives at most one entry in the list.
            var hit = b.Hero.Hits[^1];
            hits.Add((b.GameTime, hit));
            if (hit.State != DamageState.AlphaState) continue;
            b.Hero.status.isAlpha = true;
            until = b.GameTime + hit.Time;
        }
        return hits;
    }

    /// <summary>
    /// Compares by distance, so the margin is the radius of a circle around the expected point and
    /// not a limit on each axis.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
