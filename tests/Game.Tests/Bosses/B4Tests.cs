/*
 * Checks boss B4's timing, aim, movement and hits by stepping a small arena and looking at what
 * stands in it after each step. Nearly all tests start a move on the animation driver, or take an
 * object from the enemy object pool themselves, and so bypass the boss's decisions. Objects are
 * then found by type through BossArena, and hits are read from the hero's list. Time is counted in
 * frames by the tests, so limits carry a few frames of slack. Tests that need no hits keep the
 * hero out of reach.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B4's own moves in the arena: its opening and first skill delay, the gun burst and the
/// spread volley with their aim, the mines' fuses and blast, the warned chains, the saw, the
/// damage factor of each object, its aim point's start, and what must not go on once it is out
/// of the fight.
/// </summary>
[Collection("Game")]
public sealed class B4Tests
{
    /// <summary>
    /// The time one step is counted as; the slack in the time checks is given in multiples of it.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    static float Turn(float from, float to)
    {
        // The remainder keeps the sign of the difference and lies within a turn either way, so a
        // single correction is enough. From 350 to 10 gives -340, then 20; from 180 to 0 gives
        // -180, which becomes 180 because the lower end is excluded.
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    /// <summary>
    /// The fourth skill is told by its flag, since the volley plays the same attack animation as
    /// the normal burst and its name would not set them apart.
    /// </summary>
    static bool InSkill(BossArena<B4_PlayAnimation, B4_AI> b) =>
        b.Playing() is "skill1" or "skill2" or "skill3" || b.Driver.isOnSkill4;

    // --- decisions ------------------------------------------------------------------------------------

    [Fact]
    public void It_opens_with_a_burst_at_its_first_step_and_casts_its_first_skill_only_after_one_skill_cooldown()
    {
        using var b = BossArena.B4(decisions: true);
        var infor = b.Boss.Infor;
        b.Step();
        Assert.Equal("attack", b.Playing());
        Assert.Equal("target", b.Playing(1));
        Assert.True(b.Driver.isNormalAttack);
        // A step has already run, so one frame is added back to get the delay as it was drawn
        // before comparing it with the record's bounds.
        var delay = Foes.Field<float>(b.Ai, "timeSkillCDCount") + Frame;
        Assert.InRange(delay, infor.minCDSkill, infor.maxCDSkill);

        // the delay counts only while no burst plays
        var counted = 0f;
        // The opening burst is already playing, hence one burst counted and wasBurst true; only a
        // later change from no burst to burst adds another.
        var bursts = 1;
        var wasBurst = true;
        // Stops at the first skill, or after 3600 steps, a minute of frames, so that a boss that
        // never casts fails the check below instead of hanging.
        for (var i = 0; i < 60 * 60 && !InSkill(b); i++)
        {
            b.Step();
            if (!b.Boss.status.isUsingSkill) counted += Frame;
            var burst = b.Driver.isNormalAttack;
            if (burst && !wasBurst) bursts++;
            wasBurst = burst;
        }
        Assert.True(InSkill(b), "no skill was cast");
        // Two frames of slack cover the steps at the edges, where the flag may change before or
        // after the delay is counted down.
        Assert.True(counted >= delay - 2 * Frame, $"the first skill came after {counted} s of its {delay} s delay");
        Assert.True(bursts >= 2, "the normal bursts went on while the skill waited");
        b.AssertNoErrors();
    }

    [Fact]
    public void A_pending_attack_starts_at_once_whatever_the_distance()
    {
        using var b = BossArena.B4(heroX: -8f);
        var ai = b.Ai;
        // Sets up a boss whose only choice is the pending normal attack: skills are barred and
        // their delay is far off. The decisions are switched on last, so the first step sees the
        // whole state.
        ai.isNextTurnCanUsingSkill = false;
        Foes.SetField(ai, "timeSkillCDCount", 99f);
        ai.nextAttackType = EnemyAttackType.NormalAttack;
        ai.isChangeState = true;
        ai.Enabled = true;
        b.Step();
        Assert.Equal("attack", b.Playing());
        // The boss is still at x 3 with the hero at -8, 11 units away, so it attacked without
        // walking closer first.
        Assert.Equal(3f, b.Boss.Transform.Position.X, 3);
    }

    // --- the burst and the volley ---------------------------------------------------------------------

    /// <summary>Watches the gun: every shot's loop speed and aim, and the bullets it puts at the muzzle; a loop has three shots.</summary>
    sealed class GunWatch
    {
        /// <summary>
        /// One entry for each attack event, also when the shot put no bullet out; its Rotations
        /// list is then empty.
        /// </summary>
        public readonly List<(double At, float Speed, Vector3 Aim, List<float> Rotations)> Shots = [];

        /// <summary>
        /// Must be made before the attack begins, or the first shots are missed and Loops, which
        /// takes each third entry from index 0, falls out of step.
        /// </summary>
        public GunWatch(BossArena<B4_PlayAnimation, B4_AI> b, EnemyObjType type)
        {
            var d = b.Driver;
            // the driver heard the event first: this shot's bullets stand at the muzzle's height, not moved yet
            d.skeleAnim.State.Event += (e, ev) =>
            {
                // Events of other animations and other events of this one are passed over, so that
                // three entries stay equal to one loop.
                if (e.Animation.Name != d.attack || ev.Name != EventNames.ATTACK) return;
                var m = d.smallGunPoint.Position;
                // Earlier bullets of the type have flown on and fail the position test, which
                // leaves this shot's own. The list is built at once because the rotations and
                // positions belong to pooled objects that go on changing.
                Shots.Add((b.GameTime, e.TimeScale, d.targetPosition, BossArena.Shown(type)
                    .Where(x => MathF.Abs(x.m_Transform.Position.Y - m.Y) < 1e-4f && MathF.Abs(x.m_Transform.Position.X - m.X) <= 0.2f + 1e-4f)
                    .Select(static x => x.m_Transform.Rotation).ToList()));
            };
        }

        /// <summary>Each loop's speed and aim, from its first shot.</summary>
        public List<(float Speed, Vector3 Aim)> Loops => Shots.Where((_, i) => i % 3 == 0).Select(static s => (s.Speed, s.Aim)).ToList();
    }

    [Fact]
    public void A_burst_fires_only_inside_its_1_5_s_window_first_loop_at_speed_1_then_at_2_each_drifting_the_aim()
    {
        using var b = BossArena.B4(heroX: -5f);
        var d = b.Driver;
        var hero = b.Hero.Transform.Position;
        var gun = new GunWatch(b, EnemyObjType.B4_Bullet);
        var start = b.GameTime;
        d.PlayNormalAttack();
        // Checked before any step: the call itself puts the aim on the hero.
        Assert.Equal(new Vector3(hero.X, hero.Y, 0f), d.targetPosition with { Z = 0f });
        // Negative means the firing window is still open; the first step that finds isNormalAttack
        // off writes the time.
        var closedAt = -1.0;
        while (b.Playing() != "idle" && b.GameTime - start < 4.0)
        {
            b.Step();
            if (!d.isNormalAttack && closedAt < 0.0) closedAt = b.GameTime - start;
        }
        Assert.Equal("idle", b.Playing());
        Assert.InRange(closedAt, 1.5 - Frame, 1.5 + 2 * Frame);
        // The window's end does not cut the animation: the loop in play is finished, which may
        // take up to 0.25 s more, and only then does idle follow.
        Assert.InRange(b.GameTime - start - closedAt, 0.0, 0.25 + 2 * Frame);
        var loops = gun.Loops;
        Assert.Equal(1f, loops[0].Speed);
        Assert.All(loops.Skip(1), l => Assert.Equal(2f, l.Speed));
        Assert.InRange(loops.Count, 5, 7);
        for (var i = 1; i < loops.Count; i++)
        {
            // The aim drifts sideways by at most 0.5 between loops, to either side, while its
            // height stays the same.
            Assert.InRange(loops[i].Aim.X - loops[i - 1].Aim.X, -0.5f - 1e-4f, 0.5f + 1e-4f);
            Assert.Equal(loops[i - 1].Aim.Y, loops[i].Aim.Y);
        }
        // every shot of every loop fires one bullet while the window is open, and none after it
        Assert.Equal(3 * loops.Count, gun.Shots.Count);
        // Half a frame below the closing time splits shots of earlier steps from one in the
        // closing step without comparing times for equality. The former must show one bullet, the
        // latter and later ones none.
        foreach (var (at, _, _, bullets) in gun.Shots)
            Assert.Equal(at - start < closedAt - Frame / 2 ? 1 : 0, bullets.Count);
        // Twelve firing shots are four full loops, so the check above cannot pass on a burst that
        // hardly fired.
        Assert.True(gun.Shots.Count(static s => s.Rotations.Count == 1) >= 12);
        Assert.Empty(BossArena.Made(EnemyObjType.B4_Skill4Bullet));
        Assert.Equal("", b.Playing(1));
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_gun_looks_along_the_aim_point_while_it_fires_and_its_bullets_leave_along_the_gun()
    {
        using var b = BossArena.B4(heroX: -4f);
        var d = b.Driver;
        d.PlayNormalAttack();
        // Ten steps let the gun turn to its aim before its direction is measured.
        b.Step(10);
        var muzzle = d.smallGunPoint;
        var toAim = Vector2.Normalize(new Vector2(d.targetPosition.X - muzzle.Position.X, d.targetPosition.Y - muzzle.Position.Y));
        var right = new Vector2(muzzle.Right.X, muzzle.Right.Y);
        // A dot product of 0.97 between unit vectors allows about 14 degrees between gun and aim.
        Assert.True(Vector2.Dot(toAim, right) > 0.97f, $"the gun looks along {right}, the aim point lies along {toAim}");
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B4_Bullet).Count > 0, 1f, "a shot");
        var bullet = (B4_Bullet)BossArena.Shown(EnemyObjType.B4_Bullet)[0].controller!;
        // Looser, about 18 degrees, because toAim was measured before the shot and the aim may
        // have moved since.
        Assert.True(Vector2.Dot(Vector2.Normalize(bullet.r2.Velocity), toAim) > 0.95f);
        Assert.Equal(bullet.speed, bullet.r2.Velocity.Length(), 2);
        Assert.True(BossArena.Heard(AudioType.b4_skill4));
    }

    [Fact]
    public void The_volley_aims_3_5_right_of_the_hero_fires_three_ways_8_degrees_apart_and_steps_0_15_left_each_loop()
    {
        using var b = BossArena.B4(heroX: -3f);
        var d = b.Driver;
        var gun = new GunWatch(b, EnemyObjType.B4_Skill4Bullet);
        d.PlaySkillAnim(3);
        Assert.True(d.isOnSkill4);
        // The hero stands at x -3, so the aim starts at -3 + 3.5 = 0.5, on the ground instead of
        // at the hero's height.
        Assert.Equal(new Vector3(0.5f, Arena.GroundTop, 0f), d.targetPosition);
        b.RunUntil(() => b.Playing() == "idle", 4f, "the volley's end");
        Assert.False(d.isOnSkill4);
        var loops = gun.Loops;
        Assert.All(loops, l => Assert.Equal(2f, l.Speed));
        Assert.InRange(loops.Count, 8, 10);
        for (var i = 1; i < loops.Count; i++) Assert.Equal(-0.15f, loops[i].Aim.X - loops[i - 1].Aim.X, 3);
        // Shots that put nothing out are dropped here; the last loop may hold some, which is why
        // the count below asks for full firing from one loop fewer.
        var volleys = gun.Shots.Where(static s => s.Rotations.Count > 0).ToList();
        Assert.True(volleys.Count >= 3 * (loops.Count - 1));
        foreach (var (_, _, _, v) in volleys)
        {
            Assert.Equal(3, v.Count);
            // Angles are taken relative to the first bullet, so the aim's own direction drops out.
            // With bullets at 176, -176 and 168 degrees, Turn gives 0, 8 and -8 even across the
            // half turn, sorted to -8, 0, 8.
            var spread = v.Select(r => Turn(v[0], r)).Order().ToList();
            Assert.Equal([-8f, 0f, 8f], spread.Select(static s => MathF.Round(s, 2)));
        }
        Assert.True(BossArena.Heard(AudioType.b4_skill4) || volleys.Count > 0);
        Assert.Empty(BossArena.Made(EnemyObjType.B4_Bullet));
        b.AssertNoErrors();
    }

    // --- skill 1: the mines -----------------------------------------------------------------------

    [Fact]
    public void Skill_1_lobs_two_mines_from_the_mortar_one_to_each_side_and_they_settle_on_the_ground()
    {
        using var b = BossArena.B4(heroX: -8f);
        var d = b.Driver;
        // Skills are numbered from 0 in this call, so 0 plays "skill1".
        d.PlaySkillAnim(0);
        Assert.Equal("skill1", b.Playing());
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B4_Boom).Count == 2, 2f, "the mines");
        Assert.True(BossArena.Heard(AudioType.b4_skill1));
        // The controllers are kept in a list, so both mines can be followed on their own while the
        // pool's shown set changes.
        var mines = BossArena.Shown(EnemyObjType.B4_Boom).Select(static e => (B4_Boom)e.controller!).ToList();
        Assert.Equal([-1, 1], mines.Select(static m => MathF.Sign(m.r2.Velocity.X)).Order());
        foreach (var m in mines)
        {
            Assert.True(m.isRotate);
            Assert.False(m.r2.IsKinematic);
            var v = m.r2.Velocity;
            // The launch speed may vary by a fifth around the mine's own speed; the extra 0.5
            // below allows for the rise already slowed when the mines are first seen.
            Assert.InRange(v.Length(), 0.8f * m.speed - 0.5f, 1.2f * m.speed);
            // The rise is 2.5 to 6 times the sideways speed, a steep lob of about 68 to 81
            // degrees, with 0.3 of slack.
            Assert.InRange(v.Y / MathF.Abs(v.X), 2.5f - 0.3f, 6f + 0.3f);
        }
        b.RunUntil(() => mines.All(static m => m.r2.IsKinematic), 4f, "both mines land");
        Assert.All(mines, m =>
        {
            // Landing turns the body kinematic and rests it 0.1 above the ground, no longer
            // rotating.
            Assert.Equal(Arena.GroundTop + 0.1f, m.Transform.Position.Y, 3);
            Assert.False(m.isRotate);
            Assert.NotNull(m.t);
        });
        b.RunUntilPlaying("idle", 2f);
        b.AssertNoErrors();
    }

    /// <summary>A mine dropped straight down at x 0; gives it once it has landed.</summary>
    static B4_Boom LandedMine(BossArena<B4_PlayAnimation, B4_AI> b, float rangeToExp = 1.2f)
    {
        // The order counts: the fuse radius is written before OnInstance starts the mine, and the
        // velocity after it, so that the straight drop replaces whatever motion the start gave.
        var mine = (B4_Boom)EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Boom, new Vector3(0f, 0.6f, 0f), 0f).controller!;
        mine.rangeToExp = rangeToExp;
        mine.OnInstance(b.Driver.Link, 1f);
        mine.r2.Velocity = new Vector2(0f, -2f);
        b.RunUntil(() => mine.r2.IsKinematic, 1f, "the mine lands");
        return mine;
    }

    /// <summary>rangeToExp, where the hero stands from the mine, where it then walks, → hurt.</summary>
    public static TheoryData<float, float, float, bool> Blasts => new()
    {
        { 1.2f, 0.5f, 0.5f, true },
        // the blast reaches 2.3, whatever the fuse's radius
        { 3f, 2.6f, 2.6f, false },
        { 3f, 2.1f, 2.1f, true },
        // walked away in the 0.8 s
        { 1.2f, 0.5f, 3f, false },
    };

    /// <summary>
    /// Two distances are at work: rangeToExp decides whether the fuse is lit, and the blast's own
    /// reach of 2.3 decides who is hurt. With a radius of 3 and the hero at 2.6 the mine goes off
    /// and misses; at 2.1 it hits.
    /// </summary>
    [Theory, MemberData(nameof(Blasts))]
    public void A_landed_mine_the_hero_comes_near_blows_0_8_s_later_and_hurts_a_hero_within_2_3(float range, float near, float after, bool hurt)
    {
        using var b = BossArena.B4(heroX: 8f);
        var mine = LandedMine(b, range);
        b.Hero.Transform.Position = new Vector3(near, 0.9f, 0f);
        var t = 0f;
        var blinked = -1f;
        while (mine.GameObject.ActiveSelf && t < 2f)
        {
            b.Step();
            t += Frame;
            // The hero stays near for a tenth of a second, long enough to light the fuse, then
            // takes its second place. Walking from 0.5 to 3 does not stop the blast, but the hero
            // is judged where it stands when the mine blows.
            if (t > 0.1f) b.Hero.Transform.Position = new Vector3(after, 0.9f, 0f);
            // Keeps only the first moment the blinking animation is seen, 0.5 s in, which leaves
            // 0.3 s of warning before the blast at 0.8 s.
            if (blinked < 0f && mine.anim.State.GetCurrent(0)?.Animation.Name == "NoAnim") blinked = t;
        }
        Assert.InRange(blinked, 0.5f - Frame, 0.5f + 2 * Frame);
        Assert.InRange(t, 0.8f - Frame, 0.8f + 3 * Frame);
        var blast = Assert.Single(BossArena.Shown(EnemyObjType.B4_Exp));
        Assert.Equal(new Vector3(0f, Arena.GroundTop, 0f), blast.m_Transform.Position);
        Assert.Equal(hurt ? 1 : 0, b.Hero.Hits.Count);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_mine_nobody_comes_near_blows_30_s_after_landing_and_0_3_s_of_warning()
    {
        using var b = BossArena.B4(heroX: 8f);
        var mine = LandedMine(b);
        // Brackets the fuse from landing: at 29.9 s nothing has happened, at 30.1 s the mine
        // blinks, and at 30.4 s, past 30 + 0.3, it is gone and has blasted.
        b.RunSeconds(29.9f);
        Assert.True(mine.GameObject.ActiveSelf);
        Assert.Empty(BossArena.Made(EnemyObjType.B4_Exp));
        b.RunSeconds(0.2f);
        Assert.Equal("NoAnim", mine.anim.State.GetCurrent(0)?.Animation.Name);
        b.RunSeconds(0.3f);
        Assert.False(mine.GameObject.ActiveSelf);
        Assert.Single(BossArena.Made(EnemyObjType.B4_Exp));
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    // --- skill 2: the chains ----------------------------------------------------------------------

    [Fact]
    public void Skill_2_drops_four_warned_chains_alternately_left_and_right_tilted_away_and_all_end_together()
    {
        using var b = BossArena.B4(heroX: -8f);
        // Far above the ground the hero is out of the chains' reach, so all four can run their
        // course without a strike.
        b.Hero.Transform.Position = new Vector3(0f, 40f, 0f);
        var d = b.Driver;
        var area = BossArena.Area;
        var c = area.cam.Transform.Position.X;
        d.PlaySkillAnim(1);
        Assert.Equal("skill2", b.Playing());
        var warnings = new List<(float At, float X)>();
        var drops = new List<(float At, B4_Xich Chain)>();
        var chains = new Launches(EnemyObjType.B4_Xich);
        var fades = new Dictionary<B4_Xich, float>();
        var wasShown = false;
        var t = 0f;
        // Runs until four chains have dropped and none is shown any more, with six seconds as the
        // limit.
        for (var i = 0; i < 60 * 6 && (drops.Count < 4 || BossArena.Shown(EnemyObjType.B4_Xich).Count > 0); i++)
        {
            b.Step();
            t += Frame;
            var shown = BossArena.Shown(EnemyObjType.WarningVfx);
            // Only the change from hidden to shown counts, so a warning that stays up for many
            // frames is noted once, with its first position.
            if (shown.Count > 0 && !wasShown) warnings.Add((t, shown[0].m_Transform.Position.X));
            wasShown = shown.Count > 0;
            foreach (var e in chains.New()) drops.Add((t, (B4_Xich)e.controller!));
            // Notes the first step at which each chain is less than opaque, the start of its
            // fading.
            foreach (var (_, chain) in drops)
                if (!fades.ContainsKey(chain) && chain.sr.Alpha < 1f) fades[chain] = t;
        }
        Assert.True(BossArena.Heard(AudioType.b4_skill2) || warnings.Count == 4);
        Assert.Equal(4, warnings.Count);
        Assert.Equal(4, drops.Count);
        Assert.Empty(BossArena.Shown(EnemyObjType.WarningVfx));
        for (var k = 0; k < 4; k++)
        {
            var left = k % 2 == 0;
            Assert.True(left ? warnings[k].X <= c : warnings[k].X >= c, $"warning {k} at {warnings[k].X}");
            Assert.InRange(warnings[k].X, c - area.camSize.X, c + area.camSize.X);
            Assert.InRange(drops[k].At - warnings[k].At, 0.3f - Frame, 0.3f + Frame);
            // Each warning leads its chain by 0.3 s and the next warning follows 0.2 s later, so
            // chains drop every 0.5 s.
            if (k > 0) Assert.InRange(warnings[k].At - drops[k - 1].At, 0.2f - Frame, 0.2f + Frame);
            var tilt = Turn(0f, drops[k].Chain.Transform.Rotation);
            // Even turns fall on the left half with a tilt of 0 to 44 degrees, odd turns on the
            // right half with the same range negated.
            Assert.InRange(tilt, left ? 0f : -44f, left ? 44f : 0f);
            // Earlier chains stay longer by what the later ones still need. Counted from the first
            // drop, the chains come at 0, 0.5, 1 and 1.5 s and stay 2.5, 2, 1.5 and 1 s, so each
            // one ends at 2.5 s.
            Assert.Equal(1f + new[] { 1.5f, 1.0f, 0.5f, 0.0f }[k], drops[k].Chain.timeExist, 3);
        }
        Assert.Equal(4, fades.Count);
        Assert.InRange(fades.Values.Max() - fades.Values.Min(), 0f, 3 * Frame);
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_chain_that_strikes_the_hero_stuns_for_2_s_flashes_its_strike_and_blinks_out_at_once_with_no_life_left()
    {
        using var b = BossArena.B4(heroX: 0f);
        var d = b.Driver;
        // The negative last argument takes away the time a chain would otherwise stay, so it must
        // blink out as soon as it has landed.
        d.InstanceXich(new Vector2(0f, Arena.GroundTop), 20f, -2f);
        var chain = (B4_Xich)BossArena.Shown(EnemyObjType.B4_Xich)[0].controller!;
        // The strike line is turned in radians and measured from the horizontal: a tilt of 20
        // degrees becomes 90 - 20 = 70 degrees, about 1.22.
        Assert.Equal((90f - 20f) * Num.Deg2Rad, chain.hitLine.StartRotation!.Value, 4);
        var up = chain.Transform.Up;
        // The chain starts 6 units from its landing point, along its own up axis, so that it comes
        // down onto that point at its tilt.
        Assert.Equal(6f, Vector2.Distance(new Vector2(chain.Transform.Position.X, chain.Transform.Position.Y), Vector2.Zero), 3);
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(chain.Transform.Position.X, chain.Transform.Position.Y)), up) > 0.999f);
        b.RunUntil(() => b.Hero.Hits.Count > 0, 1f, "the strike");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(1), 1f, EffectType.None, false, DamageState.Stun, 2f, 0f), b.Hero.Hits[0]);
        Assert.True(chain.hitLine.GameObject.ActiveSelf);
        // The collider goes off at the landing, so a chain that merely lies there strikes nobody;
        // the single hit checked at the end rests on this.
        b.RunUntil(() => !chain.colObj.Enabled, 1f, "the landing");
        var alphas = new List<float>();
        while (chain.GameObject.ActiveSelf && alphas.Count < 60)
        {
            b.Step();
            alphas.Add(chain.sr.Alpha);
        }
        Assert.False(chain.GameObject.ActiveSelf);
        // The blink lasts 0.31 s, 18 whole frames at 60 a second, so 16 to 21 steps are accepted.
        Assert.InRange(alphas.Count, (int)(0.31f / Frame) - 2, (int)(0.31f / Frame) + 3);
        // The blink opens at 0.6 and must be back at full alpha within the first four steps, which
        // tells it from a plain fade.
        Assert.Equal(0.6f, alphas[0], 3);
        Assert.Contains(1f, alphas.Take(4));
        Assert.Single(b.Hero.Hits);
        b.AssertNoErrors();
    }

    // --- skill 3: the saw ---------------------------------------------------------------------------

    [Fact]
    public void The_saw_is_set_down_harmless_hops_and_rolls_toward_the_side_the_hero_was_on_when_it_appeared()
    {
        using var b = BossArena.B4(heroX: -4f);
        var d = b.Driver;
        d.PlaySkillAnim(2);
        Assert.Equal("skill3", b.Playing());
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B4_Saw).Count > 0, 2f, "the saw");
        Assert.True(BossArena.Heard(AudioType.b4_skill31));
        var entry = BossArena.Shown(EnemyObjType.B4_Saw)[0];
        var saw = (B4_Saw)entry.controller!;
        Assert.Equal(new Vector3(d.sawPoint.Position.X, Arena.GroundTop, 0f), entry.m_Transform.Position);
        // An unmirrored scale belongs to a hero on the left; the roll checked below goes that way
        // too.
        Assert.Equal(1f, entry.m_Transform.LocalScale.X);
        Assert.False(saw.col.Enabled);
        Assert.False(saw.fx.ActiveSelf);
        // the hero crosses to the other side: the saw keeps the side it was set down for
        b.Hero.Transform.Position = new Vector3(8f, 0.9f, 0f);
        // Starts at ground height, so only the dip of the hop is caught, not its rise.
        var lowest = 0f;
        var t = 0f;
        while (!saw.col.Enabled && t < 1.5f)
        {
            b.Step();
            t += Frame;
            lowest = MathF.Min(lowest, entry.m_Transform.Position.Y);
        }
        // The collider comes on after the 0.5 s wait and the 0.2 s hop, and that moment marks the
        // start of the roll.
        Assert.InRange(t, 0.5f + 0.2f - Frame, 0.5f + 0.2f + 3 * Frame);
        Assert.True(BossArena.Heard(AudioType.b4_skill32));
        // The hop dips to -0.2 and settles at -0.1, where the saw rolls.
        Assert.Equal(-0.2f, lowest, 2);
        Assert.Equal(-0.1f, entry.m_Transform.Position.Y, 2);
        Assert.Equal(new Vector2(-saw.speed, 0f), saw.r2.Velocity);
        Assert.True(saw.fx.ActiveSelf);
        // Together 5.1 s from the start of the roll: the saw is still out at 4.9 s and must be put
        // away by then.
        b.RunSeconds(4.9f);
        Assert.True(entry.obj.ActiveSelf);
        b.RunSeconds(0.2f);
        Assert.False(entry.obj.ActiveSelf);
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_reused_saw_set_down_on_the_hero_hurts_only_once_it_rolls()
    {
        using var b = BossArena.B4(heroX: -8f);
        var d = b.Driver;
        // The first saw is run until its collider is on and then put back in that state, so the
        // pool hands out a saw that was last dangerous. OnInstance is called directly, so 0.4 s
        // covers the hop without the half second's wait.
        var first = (B4_Saw)EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Saw, new Vector3(-5f, 0f, 0f), 0f).controller!;
        first.OnInstance(d.Link);
        b.RunSeconds(0.4f);
        Assert.True(first.col.Enabled);
        first.GameObject.SetActive(false);

        b.Hero.Transform.Position = new Vector3(d.sawPoint.Position.X, 0.9f, 0f);
        d.OnCallSkill3();
        var again = (B4_Saw)BossArena.Shown(EnemyObjType.B4_Saw)[0].controller!;
        Assert.Same(first, again);
        // Ends after the 0.5 s wait but inside the 0.2 s hop, with the hero right at the saw; the
        // hit may come only after that.
        b.RunSeconds(0.6f);
        Assert.Empty(b.Hero.Hits);
        b.RunUntil(() => b.Hero.Hits.Count > 0, 0.5f, "the rolling saw's hit");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(0), 1f, EffectType.B4_SawImpact, false, DamageState.None, 0f, 0f), b.Hero.Hits[0]);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_reused_saws_hop_roll_and_end_allocate_nothing()
    {
        using var b = BossArena.B4(heroX: -8f);
        var link = b.Driver.Link;
        ItemPoolController Roll()
        {
            var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Saw, new Vector3(-5f, 0f, 0f), 0f);
            var saw = (B4_Saw)entry.controller!;
            // Place sets the saw down and OnInstance starts it; both run in each use, so the
            // measured one covers the whole path.
            saw.Place();
            saw.OnInstance(link);
            return entry;
        }
        // the pool's and the world's first saw, to its end
        var first = Roll();
        // Six seconds outlast the hop and the roll of about 5 s, so the saw is back in the pool
        // before the measured use asks for one.
        b.RunSeconds(6f);
        Assert.False(first.obj.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = Roll();
        b.RunSeconds(0.4f);
        // Kept in a local and asserted later, so that no assertion runs between the two readings
        // of allocated bytes.
        var rolling = ((B4_Saw)again.controller!).col.Enabled;
        b.RunSeconds(5.6f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.True(rolling);
        Assert.False(again.obj.ActiveSelf);
        Assert.Equal(0, bytes);
        b.AssertNoErrors();
    }

    // --- damage ---------------------------------------------------------------------------------------

    /// <summary>object → the share of the boss's damage it deals, the effect and the state.</summary>
    public static TheoryData<string, float, EffectType, DamageState, float> Factors => new()
    {
        { "mine", -1f, EffectType.None, DamageState.None, 0f },
        { "chain", -2f, EffectType.None, DamageState.Stun, 2f },
        { "saw", -1f, EffectType.B4_SawImpact, DamageState.None, 0f },
        { "bullet", 0.15f, EffectType.None, DamageState.None, 0f },
        { "volley bullet", -4f, EffectType.None, DamageState.None, 0f },
    };

    /// <summary>
    /// A negative share is a mark, not an amount: it picks which skill factor the expected damage
    /// uses, as the switch near the end spells out. A positive share is applied to the boss's
    /// damage directly.
    /// </summary>
    [Theory, MemberData(nameof(Factors))]
    public void Each_object_hits_by_its_factor_of_the_bosss_damage_when_it_lands(string what, float share, EffectType effect, DamageState state, float time)
    {
        using var b = BossArena.B4(heroX: 0f);
        var link = b.Driver.Link;
        var pool = EnemyObjPooler.ins!;
        switch (what)
        {
            case "mine":
                LandedMine(b);
                break;
            case "chain":
                b.Driver.InstanceXich(Vector2.Zero, 0f, 0f);
                break;
            case "saw":
                ((B4_Saw)pool.GetObject(EnemyObjType.B4_Saw, new Vector3(2f, 0f, 0f), 0f).controller!).OnInstance(link);
                break;
            // Both bullets start at x 2 turned by 180 degrees, toward the hero at 0; the flag
            // given to OnInstance marks the volley's bullet.
            default:
                var skill = what != "bullet";
                var bullet = pool.GetObject(skill ? EnemyObjType.B4_Skill4Bullet : EnemyObjType.B4_Bullet, new Vector3(2f, 1f, 0f), 180f);
                ((B4_Bullet)bullet.controller!).OnInstance(link, skill);
                break;
        }
        // read when the hit lands
        b.Boss.status.damage = 40f;
        b.RunUntil(() => b.Hero.Hits.Count > 0, 2f, what);
        // With the damage raised to 40 after the launch, the plain bullet must deal 40 * 0.15 = 6,
        // and the volley's bullet the same 6 times the fourth skill's factor. A damage value
        // stored at launch would fail here.
        var damage = share switch { -1f => 40f * b.Factor(0), -2f => 40f * b.Factor(1), -4f => 40f * 0.15f * b.Factor(3), _ => 40f * share };
        Assert.Equal(new Hit(damage, 1f, effect, false, state, time, 0f), b.Hero.Hits[0]);
        b.AssertNoErrors();
    }

    // --- the aim ------------------------------------------------------------------------------------

    [Fact]
    public void The_aim_point_starts_on_the_aim_bone_where_it_stands_in_the_world_so_the_idle_pose_is_unchanged()
    {
        using var b = BossArena.B4();
        var d = b.Driver;
        Assert.Same(d.bone, d.skeleAnim.Skeleton.FindBone(d.boneName));
        // The bone's place is read in world units, the same space as the aim point, and both must
        // agree to three decimals.
        var bone = d.skeleAnim.BoneWorldPosition(d.boneName);
        Assert.Equal(bone.X, d.targetPosition.X, 3);
        Assert.Equal(bone.Y, d.targetPosition.Y, 3);
        // ahead of the boss at gun height, not near the world's origin
        Assert.True(d.targetPosition.X < 3f - 4f, $"the aim point starts at {d.targetPosition}");
        Assert.True(d.targetPosition.Y > 1.5f);
        Assert.NotNull(d.skeleAnim.Skeleton.FindBone(d.aimArm));
    }

    // --- out of the fight ---------------------------------------------------------------------------

    /// <summary>How the boss leaves the fight in the middle of its chains or its saw's wait.</summary>
    public static TheoryData<bool> Ends => new() { true, false };

    /// <summary>
    /// True kills the boss with a hit one above its current health; false posts the event that puts
    /// it in its win pose. Both must stop the skill in the same way.
    /// </summary>
    [Theory, MemberData(nameof(Ends))]
    public void Death_or_the_win_pose_during_the_chains_drops_no_more_and_hides_their_warning(bool dies)
    {
        using var b = BossArena.B4(heroX: -8f);
        b.Hero.Transform.Position = new Vector3(0f, 40f, 0f);
        b.Driver.PlaySkillAnim(1);
        // Stops at the first chain, with three still to come.
        b.RunUntil(() => BossArena.Made(EnemyObjType.B4_Xich).Count == 1, 2f, "the first chain");
        if (dies) b.HitBoss(b.Boss.status.curHealth + 1f);
        else EventDispatcher.Instance.PostEvent(EventID.OnDisableOnLose);
        // Checked before another step runs, so the warning must go within the death or the event
        // itself, not on a later update.
        Assert.Empty(BossArena.Shown(EnemyObjType.WarningVfx));
        // Two seconds would be enough for the remaining three chains, which come 0.5 s apart.
        b.RunGameSeconds(2f);
        Assert.Single(BossArena.Made(EnemyObjType.B4_Xich));
        Assert.Empty(BossArena.Shown(EnemyObjType.WarningVfx));
        b.AssertNoErrors();
    }

    [Theory, MemberData(nameof(Ends))]
    public void Death_or_the_win_pose_in_the_saws_half_second_puts_the_saw_away_unstarted(bool dies)
    {
        using var b = BossArena.B4(heroX: -4f);
        b.Driver.PlaySkillAnim(2);
        // Stops as soon as the saw is shown, at the start of its wait, before it has hopped.
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B4_Saw).Count > 0, 2f, "the saw");
        var saw = (B4_Saw)BossArena.Shown(EnemyObjType.B4_Saw)[0].controller!;
        if (dies) b.HitBoss(b.Boss.status.curHealth + 1f);
        else EventDispatcher.Instance.PostEvent(EventID.OnDisableOnLose);
        Assert.False(saw.GameObject.ActiveSelf);
        // Outlasts the 0.5 s wait and the 0.2 s hop, so a start left pending would show up as an
        // active saw or an enabled collider.
        b.RunGameSeconds(1.5f);
        Assert.False(saw.GameObject.ActiveSelf);
        Assert.False(saw.col.Enabled);
        Assert.Empty(b.Hero.Hits);
        b.AssertNoErrors();
    }

    [Fact]
    public void Mines_chains_and_saws_outliving_their_boss_hit_with_its_last_damage_and_call_nothing()
    {
        using var b = BossArena.B4(heroX: 0f);
        var d = b.Driver;
        var link = d.Link;
        // The small radius keeps the mine from being set off by the hero, who stands at its x,
        // until the boss is gone.
        var mine = LandedMine(b, rangeToExp: 0.1f);
        d.InstanceXich(new Vector2(-6f, 0f), 0f, 3f);
        var saw = (B4_Saw)EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Saw, new Vector3(6f, 0f, 0f), 0f).controller!;
        saw.OnInstance(link);
        // Written after the three objects were started and just before the boss is destroyed, so
        // hits of 30 times the factor show that its last damage is the one used.
        b.Boss.status.damage = 30f;
        b.World.Destroy(b.Boss.GameObject);
        b.Step();
        // the mine waits for the hero its boss aimed at
        b.Hero.Transform.Position = new Vector3(0f, 0.9f, 0f);
        // Widened only now, so the fuse is lit with the boss already destroyed; 1.5 s then covers
        // its 0.8 s.
        mine.rangeToExp = 1.2f;
        b.RunSeconds(1.5f);
        b.Hero.Transform.Position = new Vector3(-6f, 0.9f, 0f);
        b.RunSeconds(1.5f);
        Assert.Equal(3, b.Hero.Hits.Count);
        Assert.Contains(b.Hero.Hits, h => h.Damage == 30f * b.Factor(0) && h.Type == EffectType.None);
        Assert.Contains(b.Hero.Hits, h => h.Damage == 30f * b.Factor(0) && h.Type == EffectType.B4_SawImpact);
        // The hero now stands at the chain's x of -6, but the chain came down more than a second
        // earlier, and its collider is off once it has landed.
        Assert.DoesNotContain(b.Hero.Hits, h => h.State == DamageState.Stun);
        b.AssertNoErrors();
    }

    [Fact]
    public void Its_data_has_four_factors_ordered_bounds_and_a_speed_and_its_objects_name_what_their_rigs_hold()
    {
        using var b = BossArena.B4();
        var infor = b.Boss.Infor;
        // One factor for each of the four skills; the damage checks read them by index from 0 to
        // 3.
        Assert.Equal(4, infor.percentDmg.Count);
        Assert.All(infor.percentDmg, f => Assert.InRange(f, 0.5f, 3f));
        Assert.InRange(infor.minCDSkill, 1f, infor.maxCDSkill);
        Assert.InRange(infor.minCDNormalAT, 0.1f, infor.maxCDNormalAT);
        Assert.True(infor.baseSpeed > 0f);
        Assert.Equal("mix_saw", infor.mixAnim);
        Assert.Equal(b.Driver.mixSaw, infor.mixAnim);
        Assert.InRange(b.Ai.percentMoveToP, 0.2f, 1f);
        Assert.Equal(0.3f, b.Driver.timeBWSkill2);
        var mine = EnemyObjPooler.ins!.GetPrefab(EnemyObjType.B4_Boom)!;
        // The mine tests read this animation's name as the sign of the warning, so the rig must
        // hold it.
        Assert.True(mine.GetComponent<SkeletonAnimator>()!.Data!.HasAnimation("NoAnim"));
        // The prefab's collider is off, so a newly made saw is as harmless before its hop as a
        // reused one.
        Assert.False(EnemyObjPooler.ins.GetPrefab(EnemyObjType.B4_Saw)!.GetComponent<Collider>()!.Enabled);
    }
}
