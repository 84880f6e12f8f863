/*
 * Steps B2 frame by frame in a seeded arena and checks what it plays, spawns, hits and where it
 * stands. Most tests call the driver directly with the decisions off, then wait for an animation
 * name, a spawned object or a recorded hit; the decision tests switch them on and replace the
 * random source. Pooled objects are also raised by hand to test bullets and spikes alone.
 * MainTrackStarts turns a whole skill into a list of started animations, so repeats can be
 * counted. The closing tests read the rigs' data and guard timings that the skills depend on.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B2's own moves in the arena: the teleport slam and its warned ground strike, the volley
/// and the normal shot, the twice-cast spike, each with its damage factor; the repeats below
/// 60 % health; its decisions from any distance; and what must not happen once it is dead.
/// </summary>
[Collection("Game")]
public sealed class B2Tests
{
    /// <summary>
    /// One step at 60 frames a second; the timing checks use it as their tolerance, because an
    /// event is noticed at the end of the step it falls in.
    /// </summary>
    const float Frame = 1f / 60f;

    // --- skill 1: the teleport slam, then the warned ground strike ----------------------------------

    [Fact]
    public void The_slam_lands_on_either_side_of_the_hero_facing_it_and_the_ground_strike_right_by_the_hero()
    {
        // The side is drawn from the seed, so up to eight seeds are tried until both signs have
        // turned up. The set drops repeats, and ordering it makes the comparison independent of
        // which side came first.
        var sides = new HashSet<float>();
        for (var seed = 1; seed <= 8 && sides.Count < 2; seed++) sides.Add(SlamAndStrike(seed));
        Assert.Equal([-1f, 1f], sides.Order());
    }

    /// <summary>One use of skill 1 at full health, checked step by step; gives the side it chose.</summary>
    static float SlamAndStrike(int seed)
    {
        // The boss starts 9 units from the hero, well outside the 1.5 to 3 checked below, so
        // standing in that range proves that it teleported.
        using var b = BossArena.B2(seed, heroX: -4f, bossX: 5f);
        var heroX = b.Hero.Transform.Position.X;
        b.Driver.PlaySkillAnim(0);
        Assert.Equal("skill1_1", b.Playing());
        // Playing() gives just the name, so the speed is read from the entry on track 2, the
        // boss's main track.
        Assert.Equal(0.8f, b.Boss.anim.skeleAnim.State.GetCurrent(2)!.TimeScale);
        Assert.True(BossArena.Heard(AudioType.b2_skill11));
        b.RunUntil(() => b.Playing() == "skill1_2", 2f, "the slam");
        Assert.Equal(0.5f, b.Boss.anim.skeleAnim.State.GetCurrent(2)!.TimeScale);
        Assert.True(BossArena.Heard(AudioType.b2_skill12));

        // the side's sign is the boss's x scale, so it faces the hero from either side
        var s = b.Boss.Transform.LocalScale.X;
        Assert.Contains(s, new[] { -1f, 1f });
        // Multiplying by the sign folds both sides into one positive distance: with the hero at
        // -4, a boss at -2 with scale 1 gives 2, and so does a boss at -6 with scale -1. A boss
        // facing away would give a negative number and fail the range.
        var offset = (b.Boss.Transform.Position.X - heroX) * s;
        Assert.InRange(offset, 1.5f, 3f);
        b.RunUntil(() => b.Hero.Hits.Count == 1, 1.3f, "the slam's hit");
        // The whole hit is compared, so a change to the effect, the state or the throw values
        // fails here as well as a wrong damage factor.
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(0), 1f, EffectType.B2_Skill1Impact, false, DamageState.None, 0f, 0f), b.Hero.Hits[0]);

        // An empty main track marks the second teleport. The x read at this moment is the
        // reference for the strike's place and for the final standing position.
        b.RunUntil(() => b.Playing() == "", 1.3f, "the second teleport");
        var x = b.Boss.Transform.Position.X;
        Assert.InRange(x, heroX - 1f, heroX + 1f);
        Assert.Equal(s, b.Boss.Transform.LocalScale.X);
        b.RunUntil(() => b.Hero.Hits.Count == 2, 1.5f, "the ground strike's hit");
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(1), 1f, EffectType.B2_Skill1Impact, false, DamageState.None, 0f, 0f), b.Hero.Hits[1]);
        // Exactly one strike object may exist, and it must be at the x noted during the teleport,
        // so the boss may not drift between landing and striking.
        var strike = Assert.Single(BossArena.Made(EnemyObjType.B2_Skill2Collision));
        Assert.Equal(new Vector3(x, Arena.GroundTop, 0f), strike.m_Transform.Position);

        b.RunUntil(() => b.Playing() == "idle", 1f, "idle after the strike");
        Assert.False(b.Boss.status.isUsingSkill);
        // it stays where the second teleport left it, facing the side the first chose
        b.RunSeconds(1f);
        Assert.Equal((x, s), (b.Boss.Transform.Position.X, b.Boss.Transform.LocalScale.X));
        Assert.Equal(2, b.Hero.Hits.Count);
        b.AssertNoErrors();
        return s;
    }

    [Fact]
    public void The_ground_strike_comes_one_second_after_its_warning_appears_at_the_bosss_feet_and_the_gate_stays_shut_meanwhile()
    {
        using var b = BossArena.B2(heroX: 0f, bossX: 4f);
        b.Driver.PlaySkillAnim(0);
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B2_Warning).Count > 0, 3f, "the warning");
        // Taken after the step in which the warning was first seen, so the delay measured below
        // can be off by about a frame.
        var warnedAt = b.World.Time.Total;
        var warning = Assert.Single(BossArena.Shown(EnemyObjType.B2_Warning));
        Assert.Equal(new Vector3(b.Boss.Transform.Position.X, Arena.GroundTop, 0f), warning.m_Transform.Position);
        Assert.Empty(BossArena.Made(EnemyObjType.B2_Skill2Collision));

        // The loop has no time limit of its own; the gate check inside also ends it if the boss
        // finishes the skill without striking.
        while (b.Playing() != "skill2")
        {
            Assert.True(b.Boss.status.isUsingSkill, "the decisions woke during the warning");
            Assert.Empty(BossArena.Made(EnemyObjType.B2_Skill2Collision));
            b.Step();
        }
        // With a frame of 1/60 s this accepts about 0.992 to 1.025 s: half a frame early for
        // rounding, one and a half late for stepping.
        Assert.InRange(b.World.Time.Total - warnedAt, 1f - Frame / 2, 1f + 1.5 * Frame);
        Assert.Single(BossArena.Shown(EnemyObjType.B2_Skill2Collision));
        Assert.True(BossArena.Heard(AudioType.b2_skill2));
        // the warning and the strike's burst end themselves
        b.RunSeconds(1.2f);
        Assert.Empty(BossArena.Shown(EnemyObjType.B2_Warning));
        Assert.Empty(BossArena.Shown(EnemyObjType.B2_Skill2Collision));
        b.AssertNoErrors();
    }

    /// <summary>share of health → how many times the chain of skill 1 plays in one use.</summary>
    public static TheoryData<float, int> SlamRepeats => new() { { 1f, 1 }, { 0.61f, 1 }, { 0.59f, 2 }, { 0.2f, 2 } };

    /// <summary>
    /// The shares 0.61 and 0.59 sit on either side of the threshold; exactly 0.6 is not covered.
    /// </summary>
    [Theory, MemberData(nameof(SlamRepeats))]
    public void Below_60_percent_health_each_use_of_skill_1_plays_its_whole_chain_twice(float share, int chains)
    {
        using var b = BossArena.B2(heroX: 0f, bossX: 4f);
        b.Health(share);
        // The second use shows that the repeat is armed afresh: a flag left over from the first
        // use would change the count of chains.
        for (var use = 0; use < 2; use++)
        {
            b.Driver.PlaySkillAnim(0);
            // The list includes the entry already playing, so the skill1_1 started by the call
            // above is counted. At share 0.59 it must hold two skill1_1 and two skill2.
            var started = MainTrackStarts(b, 12f);
            var winds = started.Count(static n => n == "skill1_1");
            var strikes = started.Count(static n => n == "skill2");
            Assert.Equal("idle", b.Playing());
            Assert.Equal((chains, chains), (winds, strikes));
            // The flag has to be down again once the boss idles, or the next use would begin
            // halfway through a repeat.
            Assert.False(b.Driver.isHealth60Left);
        }
        b.AssertNoErrors();
    }

    // --- skill 3 and the normal shot: aimed bullets --------------------------------------------------

    [Fact]
    public void The_volley_fires_four_bullets_a_quarter_second_apart_from_high_on_the_cannon_each_aimed_just_over_the_ground_under_the_hero()
    {
        using var b = BossArena.B2(heroX: -4f, bossX: 4f);
        // the hero stands aside while the bullets are counted, so they fly on to the ground
        var aimX = b.Hero.Transform.Position.X;
        b.Driver.PlaySkillAnim(2);
        Assert.Equal("skill3", b.Playing());
        Assert.True(BossArena.Heard(AudioType.b2_skill3));
        var launched = new List<(double At, Vector3 From, Vector2 Velocity)>();
        var bullets = new Launches(EnemyObjType.B2_Bullet);
        // 120 steps are 2 s, while four shots a quarter second apart span 0.75 s; the rest leaves
        // time for the wind-up, the flights and any unwanted fifth shot.
        for (var i = 0; i < 120; i++)
        {
            b.Step();
            foreach (var e in bullets.New())
            {
                launched.Add((b.World.Time.Total, e.m_Transform.Position, ((B2_Bullet)e.controller!).r2.Velocity));
                // Moving the hero up 20 after the first launch also shows that the aim follows the
                // ground under it: the later bullets must still pass close to the floor.
                if (launched.Count == 1) b.Hero.Transform.Position += new Vector3(0f, 20f, 0f);
            }
        }
        Assert.Equal(4, launched.Count);
        // Starts at 1 because each gap is measured from the shot before; four shots give three
        // gaps of about 0.242 to 0.275 s.
        for (var i = 1; i < launched.Count; i++)
            Assert.InRange(launched[i].At - launched[i - 1].At, 0.25f - Frame / 2, 0.25f + Frame * 1.5);
        foreach (var (_, from, v) in launched)
        {
            Assert.True(from.Y > Arena.GroundTop + 0.5f, $"a bullet left the muzzle at height {from.Y}");
            Assert.Equal(12f, v.Length(), 3);
            // along its flight, the bullet passes over the hero's x between 0.3 and 0.5 above the ground
            var k = (aimX - from.X) / v.X;
            // k is the flight time to the hero's x. A bullet leaving x = 2 at -10 a second towards
            // -4 takes (-4 - 2) / -10 = 0.6 s, and its height then is the start height plus 0.6
            // times its vertical speed. The 1e-3 absorbs float rounding.
            Assert.InRange(from.Y + k * v.Y, Arena.GroundTop + 0.3f - 1e-3f, Arena.GroundTop + 0.5f + 1e-3f);
        }
        Assert.True(BossArena.Made(EnemyObjType.B2_BulletImpact).Count >= 1, "a bullet burst on the ground");
        b.AssertNoErrors();
    }

    /// <summary>skill or normal → the boss's damage times this, and the impact it leaves.</summary>
    public static TheoryData<bool, EnemyObjType> BulletHits => new() { { true, EnemyObjType.B2_BulletImpact }, { false, EnemyObjType.B2_NormalImpact } };

    [Theory, MemberData(nameof(BulletHits))]
    public void A_bullet_hurts_the_hero_it_meets_by_the_bosss_damage_at_that_moment_and_bursts_there(bool isSkill, EnemyObjType impact)
    {
        using var b = BossArena.B2(heroX: -2f, bossX: 5f);
        // The bullet is launched without playing an attack, so no other shot can add a hit.
        b.Driver.OnInstanceBullet(isSkill);
        // the damage is read when the bullet lands
        b.Boss.status.damage = 40f;
        b.RunUntil(() => b.Hero.Hits.Count > 0, 2f, "the hit");
        // A skill bullet must deal 40 times the factor of skill 3 (index 2), a normal one the
        // plain 40. The damage set before the launch would give a different number.
        var factor = isSkill ? b.Factor(2) : 1f;
        Assert.Equal(new Hit(40f * factor, 1f, EffectType.None, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        Assert.Empty(BossArena.Shown(isSkill ? EnemyObjType.B2_Bullet : EnemyObjType.B2_NormalBullet));
        var burst = Assert.Single(BossArena.Made(impact));
        // The hero stands at -2, so the burst has to lie within 0.6 of it.
        Assert.InRange(burst.m_Transform.Position.X, -2.6f, -1.4f);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_normal_attack_shoots_one_bullet_on_its_attack_event_and_ends_in_idle()
    {
        using var b = BossArena.B2(heroX: -6f, bossX: 5f);
        b.Driver.PlayNormalAttack();
        Assert.Equal("attack", b.Playing());
        b.RunUntil(() => BossArena.Made(EnemyObjType.B2_NormalBullet).Count > 0, 1f, "the shot");
        Assert.True(BossArena.Heard(AudioType.b2_atk));
        Assert.True(b.Driver.shootEffect.ActiveSelf, "the muzzle flashes");
        b.RunUntil(() => b.Playing() == "idle", 1.2f, "idle");
        // The extra second lets a bullet still in flight land and would expose a second shot
        // before both are counted.
        b.RunSeconds(1f);
        Assert.Equal(new Hit(BossArena.Damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f), Assert.Single(b.Hero.Hits));
        Assert.Single(BossArena.Made(EnemyObjType.B2_NormalBullet));
        Assert.False(b.Driver.shootEffect.ActiveSelf, "the flash ends itself");
        b.AssertNoErrors();
    }

    [Fact]
    public void Below_60_percent_health_the_volley_fires_eight_bullets_in_two_volleys_then_idles()
    {
        using var b = BossArena.B2(heroX: -4f, bossX: 4f);
        b.Health(0.5f);
        b.Driver.PlaySkillAnim(2);
        var volleys = MainTrackStarts(b, 6f).Count(static n => n == "skill3");
        Assert.Equal("idle", b.Playing());
        Assert.Equal(2, volleys);
        // The hero stays in the line of fire here, so hits stand for bullets: two volleys of four.
        // They must have landed by the time the boss idles.
        Assert.Equal(8, b.Hero.Hits.Count);
        Assert.All(b.Hero.Hits, h => Assert.Equal(BossArena.Damage * b.Factor(2), h.Damage));
        b.AssertNoErrors();
    }

    [Fact]
    public void A_bullet_that_meets_neither_hero_nor_ground_hides_at_the_end_of_its_lifetime()
    {
        using var b = BossArena.B2(heroX: -4f, bossX: 4f);
        // Taken straight from the pool and sent upwards from height 3 with the hero 4 units to the
        // side, so nothing but its lifetime can end it.
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B2_Bullet, new Vector3(0f, 3f, 0f), 0f);
        var bullet = (B2_Bullet)entry.controller!;
        bullet.OnInstance(b.Driver.Link, Vector2.UnitY, true);
        b.RunSeconds(bullet.timeExist - 0.1f);
        Assert.True(entry.obj.ActiveSelf);
        // The two runs add up to timeExist + 0.1 s, which brackets the end: still shown 0.1 s
        // before it, hidden 0.1 s after.
        b.RunSeconds(0.2f);
        Assert.False(entry.obj.ActiveSelf);
        // a second flight of the same bullet gets a whole lifetime of its own
        entry = EnemyObjPooler.ins.GetObject(EnemyObjType.B2_Bullet, new Vector3(0f, 3f, 0f), 0f);
        // Without this check a fresh object from the pool would pass the rest of the test and say
        // nothing about the timer being restarted on reuse.
        Assert.Same(bullet, entry.controller);
        bullet.OnInstance(b.Driver.Link, Vector2.UnitY, true);
        b.RunSeconds(bullet.timeExist - 0.1f);
        Assert.True(entry.obj.ActiveSelf);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_bullet_passes_through_a_player_tagged_collider_that_has_no_hero_on_it()
    {
        // The hero is kept at -8, beyond the bullet's reach: 0.4 s at 12 units a second takes it
        // from 2 to about -2.8.
        using var b = BossArena.B2(heroX: -8f, bossX: 4f);
        var decoy = b.World.CreateObject("Decoy");
        decoy.Tag = Tags.PLAYER;
        decoy.Transform.Position = new Vector3(0f, 3f, 0f);
        decoy.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B2_Bullet, new Vector3(2f, 3f, 0f), 0f);
        ((B2_Bullet)entry.controller!).OnInstance(b.Driver.Link, -Vector2.UnitX, true);
        b.RunSeconds(0.4f);
        Assert.True(entry.obj.ActiveSelf);
        // The decoy is 1 wide around x = 0, so its left edge is at -0.5; a bullet beyond that has
        // crossed the whole box.
        Assert.True(entry.m_Transform.Position.X < -0.5f, "the bullet flew on past the decoy");
        Assert.Empty(BossArena.Made(EnemyObjType.B2_BulletImpact));
        b.AssertNoErrors();
    }

    // --- skill 4: the spike, always cast twice --------------------------------------------------------

    [Fact]
    public void Skill_4_raises_a_spike_by_the_hero_waits_for_it_with_the_gate_shut_and_casts_again_for_a_second_spike()
    {
        using var b = BossArena.B2(heroX: -2f, bossX: 5f);
        b.Driver.PlaySkillAnim(3);
        Assert.Equal("skill4", b.Playing());
        b.RunUntil(() => BossArena.Made(EnemyObjType.B2_Rear).Count == 1, 2f, "the first spike");
        Assert.True(BossArena.Heard(AudioType.b2_skill4));
        var first = (B2_Rear)BossArena.Made(EnemyObjType.B2_Rear)[0].controller!;
        Assert.InRange(first.Transform.Position.X, -2f - 1.5f, -2f + 1.5f);
        Assert.Equal(b.Boss.Transform.Position.Y, first.Transform.Position.Y, 3);

        b.RunUntil(() => b.Playing() == "idle", 1f, "the pause between the casts");
        // The count stays at 1 through the pause: it tells the first cast's end, when a second is
        // due, from the second's, when the skill is over.
        Assert.Equal(1, b.Driver.skill4Count);
        Assert.True(first.IsRising);
        // The end of the rise is what calls for the second cast. Until then the boss idles, so the
        // closed gate is all that keeps the decisions from starting another attack.
        while (first.IsRising)
        {
            Assert.True(b.Boss.status.isUsingSkill, "the decisions woke between the casts");
            b.Step();
        }
        Assert.Equal("skill4", b.Playing());
        Assert.Equal(2, b.Driver.skill4Count);

        // the second spike aims where the hero is when the first spike's rise ends
        b.Hero.Transform.Position = new Vector3(3f, b.Hero.Transform.Position.Y, 0f);
        // The first spike may still be showing, so it is left out by its controller. The ranges
        // cannot be confused either: -3.5 to -0.5 for the first, 1.5 to 4.5 for the second.
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B2_Rear).Count(e => e.controller != first) == 1, 2f, "the second spike");
        var second = BossArena.Shown(EnemyObjType.B2_Rear).Single(e => e.controller != first);
        Assert.InRange(second.m_Transform.Position.X, 3f - 1.5f, 3f + 1.5f);
        b.RunUntil(() => b.Playing() == "idle", 1.5f, "idle after the second cast");
        // Back to 0, so the next use of skill 4 starts with its first cast.
        Assert.Equal(0, b.Driver.skill4Count);
        Assert.False(b.Boss.status.isUsingSkill);
        // two spikes, never a third; both gone 2 s after they rose
        b.RunSeconds(2.5f);
        // Made still counts the spikes after they hide, which is why it proves there was no third;
        // Shown lists those on screen.
        Assert.Equal(2, BossArena.Made(EnemyObjType.B2_Rear).Count);
        Assert.Empty(BossArena.Shown(EnemyObjType.B2_Rear));
        Assert.Equal("idle", b.Playing());
        b.AssertNoErrors();
    }

    [Fact]
    public void A_spike_throws_a_hero_it_catches_at_once_for_0_8_s_and_from_0_3_s_on_deals_one_plain_hit()
    {
        using var b = BossArena.B2(heroX: 0f, bossX: 6f);
        var pool = EnemyObjPooler.ins!;
        var under = (B2_Rear)pool.GetObject(EnemyObjType.B2_Rear, new Vector3(0f, 0f, 0f), 0f).controller!;
        // The spike starts when given the boss's link, through which it finds the damage it deals.
        under.OnInstance(b.Driver.Link);
        b.RunSeconds(0.3f);
        // The hero stood on the spot from the start, so it gets the throw: ThrownAway for 0.8 s.
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(3), 1f, EffectType.B2_Skill4Impact, false, DamageState.ThrownAway, 0.8f, 0f), Assert.Single(b.Hero.Hits));
        b.RunSeconds(0.8f);
        Assert.Single(b.Hero.Hits); // one hit per spike

        // a spike the hero walks into once it has stood 0.3 s hits plainly
        b.Hero.Transform.Position = new Vector3(-5f, b.Hero.Transform.Position.Y, 0f);
        // One frame passes with the hero at -5, so it is 8 units clear when the next spike rises
        // at 3.
        b.Step();
        var aside = (B2_Rear)pool.GetObject(EnemyObjType.B2_Rear, new Vector3(3f, 0f, 0f), 0f).controller!;
        aside.OnInstance(b.Driver.Link);
        // Two frames past 0.3 s, about 0.333 s, puts the hero's arrival just after the throwing
        // window.
        b.RunSeconds(0.3f + 2 * Frame);
        b.Hero.Transform.Position = new Vector3(3f, b.Hero.Transform.Position.Y, 0f);
        b.Step(2);
        Assert.Equal(2, b.Hero.Hits.Count);
        // Same damage and effect as the first hit; the state and its duration are what differ.
        Assert.Equal(new Hit(BossArena.Damage * b.Factor(3), 1f, EffectType.B2_Skill4Impact, false, DamageState.None, 0f, 0f), b.Hero.Hits[1]);
        b.AssertNoErrors();
    }

    /// <summary>How the first spike ends outside its window: its rise cut short (before or after the cast ends) or the spike hidden.</summary>
    public enum SpikeEnd { RiseEndsEarly, HiddenDuringCast, HiddenAfterCast }

    [Theory]
    [InlineData(SpikeEnd.RiseEndsEarly)]
    [InlineData(SpikeEnd.HiddenDuringCast)]
    [InlineData(SpikeEnd.HiddenAfterCast)]
    public void Skill_4_casts_twice_even_when_the_first_spike_ends_outside_its_window(SpikeEnd end)
    {
        using var b = BossArena.B2(heroX: -2f, bossX: 5f);
        b.Driver.PlaySkillAnim(3);
        b.RunUntil(() => BossArena.Made(EnemyObjType.B2_Rear).Count == 1, 2f, "the first spike");
        var first = BossArena.Made(EnemyObjType.B2_Rear)[0];
        switch (end)
        {
            case SpikeEnd.RiseEndsEarly:
                // Twenty times the speed ends a rise of 1 s in 0.05 s, while the boss is still
                // casting. The end of the rise then comes before the boss waits for it and must
                // not be lost.
                first.obj.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.TimeScale = 20f;
                break;
            case SpikeEnd.HiddenDuringCast:
                // A hidden spike cannot finish its rise, so the second cast has to come without
                // that signal.
                first.obj.SetActive(false);
                break;
            case SpikeEnd.HiddenAfterCast:
                // A count of 1 means the first cast is over and the boss is already waiting when
                // the spike disappears.
                b.RunUntil(() => b.Driver.skill4Count == 1, 1f, "the first cast's end");
                first.obj.SetActive(false);
                break;
        }
        // Created after the first spike, so the tracker is expected to report the second one
        // alone.
        var spikes = new Launches(EnemyObjType.B2_Rear);
        var later = 0;
        // 360 steps are 6 s, enough for the second cast and for an unwanted third to show itself.
        for (var i = 0; i < 60 * 6; i++)
        {
            b.Step();
            later += spikes.New().Count;
        }
        // the second cast came, and nothing more: two spikes in all
        Assert.Equal(1, later);
        Assert.Equal((0, "idle"), (b.Driver.skill4Count, b.Playing()));
        Assert.False(b.Boss.status.isUsingSkill);
        b.AssertNoErrors();
    }

    // --- a dead boss stays dead -----------------------------------------------------------------------

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_out_of_the_fight_during_the_ground_strike_warning_never_strikes(bool dies)
    {
        using var b = BossArena.B2(heroX: 0f, bossX: 4f);
        b.Driver.PlaySkillAnim(0);
        b.RunUntil(() => BossArena.Shown(EnemyObjType.B2_Warning).Count > 0, 3f, "the warning");
        // The slam may already have hit before the warning, so the count is compared with this
        // value and not with zero.
        var hits = b.Hero.Hits.Count;
        // OutOfFight takes the boss out by death or by the other way, and gives the animation it
        // must still be playing at the end.
        var pose = b.OutOfFight(dies);
        // Longer than the one-second warning, so the moment of the strike passes within the run.
        b.RunSeconds(1.3f);
        Assert.Equal(pose, b.Playing());
        Assert.Empty(BossArena.Made(EnemyObjType.B2_Skill2Collision));
        Assert.Equal(hits, b.Hero.Hits.Count);
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_out_of_the_fight_between_its_two_casts_of_skill_4_is_not_called_back_by_its_spike(bool dies)
    {
        using var b = BossArena.B2(heroX: -2f, bossX: 5f);
        b.Driver.PlaySkillAnim(3);
        b.RunUntil(() => b.Driver.skill4Count == 1, 2f, "the first cast's end");
        var first = (B2_Rear)BossArena.Made(EnemyObjType.B2_Rear)[0].controller!;
        var pose = b.OutOfFight(dies);
        // The danger is the instant the rise ends, when a living boss would cast again; the five
        // further steps give a late callback time to act.
        b.RunUntil(() => !first.IsRising, 2f, "the first spike's rise");
        b.Step(5);
        Assert.Equal(pose, b.Playing());
        Assert.Single(BossArena.Made(EnemyObjType.B2_Rear));
        b.AssertNoErrors();
    }

    [Fact]
    public void Death_stops_a_running_volley()
    {
        using var b = BossArena.B2(heroX: -4f, bossX: 4f);
        b.Driver.PlaySkillAnim(2);
        var bullets = new Launches(EnemyObjType.B2_Bullet);
        var fired = 0;
        // The condition also does the counting: New() gives launches not reported before, so
        // adding its count on every check yields a running total. It stops halfway through the
        // volley of four.
        b.RunUntil(() => (fired += bullets.New().Count) == 2, 2f, "two bullets");
        b.Boss.TakenDamage(1e7f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        // One second covers the two remaining shots, which would have come within half a second.
        for (var i = 0; i < 60; i++)
        {
            b.Step();
            fired += bullets.New().Count;
        }
        Assert.Equal(2, fired);
        b.AssertNoErrors();
    }

    // --- its decisions ---------------------------------------------------------------------------------

    [Fact]
    public void It_attacks_from_any_distance_never_picks_skill_2_and_moves_only_by_the_two_teleports_of_skill_1()
    {
        using var b = BossArena.B2(heroX: -7f, bossX: 7f, decisions: true);
        // picks in turn: skill 1, skill 3, skill 4 (cooldowns drawn at the same shares)
        var shares = new[] { 0.1f, 0.5f, 0.9f };
        var draw = 0;
        // Every draw moves on by one, cooldowns included. Over the skill list {0, 2, 3}, 0.1 × 3 =
        // 0.3 picks the first, 0.5 × 3 = 1.5 the second and 0.9 × 3 = 2.7 the third.
        b.Ai.random = () => shares[draw++ % shares.Length];
        var started = new List<string>();
        var last = b.Playing();
        var x = b.Boss.Transform.Position.X;
        var previous = "";
        for (var i = 0; i < 60 * 40; i++)
        {
            b.Step();
            var now = b.Playing();
            // An empty track is not a start, so previous keeps "skill1_2" through the second
            // teleport, and the check on skill2 can rely on it.
            if (now != last && now.Length > 0)
            {
                started.Add(now);
                if (now == "skill2") Assert.Equal("skill1_2", previous);
                previous = now;
            }
            last = now;
            var moved = b.Boss.Transform.Position.X;
            // Compared with the step before, so any sideways move is caught in the frame it
            // happens; the threshold ignores float noise.
            if (MathF.Abs(moved - x) > 1e-3f)
                Assert.True(now == "skill1_2" || now == "", $"moved during '{now}'");
            x = moved;
        }
        Assert.Contains("attack", started);
        Assert.Contains("skill1_1", started);
        Assert.Contains("skill3", started);
        Assert.Contains("skill4", started);
        // the first decision after the entrance casts a skill
        Assert.Contains(started.First(static s => s != "idle"), new[] { "skill1_1", "skill3", "skill4" });
        b.AssertNoErrors();
    }

    [Fact]
    public void Its_first_decision_casts_the_picked_skill_at_once_and_idle_plays_only_once_between_attacks()
    {
        using var b = BossArena.B2(heroX: -8f, bossX: 8f, decisions: true);
        b.Ai.random = static () => 0.5f; // the middle of the list {0, 2, 3}: skill 3
        b.Step();
        Assert.Equal("skill3", b.Playing());
        // The picked attack must be cleared once cast, ready for the next decision.
        Assert.Equal(EnemyAttackType.None, b.Ai.nextAttackType);
        b.RunUntil(() => b.Playing() == "idle", 3f, "idle");
        // the decisions' own idle plays once, the first time they wait, and never again
        b.Step(2);
        Assert.True(b.Ai.isIdle);
        var state = b.Boss.anim.skeleAnim.State;
        var idle = state.GetCurrent(2);
        b.Step(10);
        // The entry is compared by reference: restarting idle would make a new entry under the
        // same name, which Playing() could not reveal.
        Assert.Same(idle, state.GetCurrent(2));
        b.RunUntil(() => b.Playing() == "attack", 4f, "the normal attack from afar");
        b.RunUntil(() => b.Playing() == "idle", 2f, "idle again");
        idle = state.GetCurrent(2);
        b.Step(10);
        Assert.Same(idle, state.GetCurrent(2));
        b.AssertNoErrors();
    }

    // --- helpers ---------------------------------------------------------------------------------------

    /// <summary>Steps until the boss idles (or the time runs out), giving the name of every entry started on its main track.</summary>
    static List<string> MainTrackStarts(BossArena<B2_PlayAnimation, B2_AI> b, float seconds)
    {
        var started = new List<string>();
        var state = b.Boss.anim.skeleAnim.State;
        // A skill started just before the call already has its entry on the track, and the loop
        // would miss it.
        TrackEntry? last = state.GetCurrent(2);
        if (last != null) started.Add(last.Animation.Name);
        // Running out of time ends the loop without failing, so callers check for "idle"
        // themselves. When idle is reached, it is the last name in the list.
        for (var i = 0; i < seconds * 60f && b.Playing() != "idle"; i++)
        {
            b.Step();
            var now = state.GetCurrent(2);
            // Entries are compared, not names, so the same animation played twice in a row counts
            // twice, as in the doubled volley.
            if (now != null && now != last) started.Add(now.Animation.Name);
            last = now;
        }
        return started;
    }

    // --- the template against its rigs --------------------------------------------------------------

    [Fact]
    public void Its_objects_play_animations_of_their_rigs_and_its_hits_have_effects()
    {
        using var b = BossArena.B2();
        var pool = EnemyObjPooler.ins!;
        var rear = (B2_Rear)pool.GetObject(EnemyObjType.B2_Rear, Vector3.Zero, 0f).controller!;
        // Looking up a name the rig lacks gives null, so a misspelt animation name in the template
        // fails here and not during a fight.
        Assert.NotNull(rear.skeleAnim.Skeleton.Data.FindAnimation(rear.s1));
        var warning = (AnimatedFx)pool.GetObject(EnemyObjType.B2_Warning, Vector3.Zero, 0f).controller!;
        Assert.NotNull(warning.skeleton.Skeleton.Data.FindAnimation(warning.animationName));
        foreach (var type in new[] { EffectType.B2_Skill1Impact, EffectType.B2_Skill4Impact })
            Assert.NotNull(EffectPooler.ins!.GetPrefab(type));
        b.AssertNoErrors();
    }

    [Fact]
    public void The_boss_stands_two_to_three_times_as_tall_as_a_hero()
    {
        // The height of the head bone in a newly built skeleton stands for the figure's height,
        // with no boss or hero needed in the world.
        static float Head(string rig) => new Skeleton(Arena.Rig(rig)).FindBone("head")!.WorldPosition.Y;
        Assert.InRange(Head(B2Template.RigName) / Head("rigs/ashe"), 2f, 3f);
    }

    // --- the rig's timing --------------------------------------------------------------------------------

    [Fact]
    public void The_spikes_rise_outlasts_the_rest_of_skill_4_after_its_call_and_ends_before_the_spike_hides()
    {
        var boss = Arena.Rig(B2Template.RigName);
        var skill4 = boss.FindAnimation("skill4")!;
        // Single also fails if the rig has no "call" event or more than one, since either would
        // upset the one spike per cast.
        var call = skill4.Events.Single(static e => e.Name == "call").Time;
        var rise = Arena.Rig(B2Objects.RearRig).FindAnimation(B2Objects.RearRise)!;
        // The boss must be back in idle before the rise ends, and the rise must end before the
        // spike hides, with 0.2 s to spare at both ends. If skill4 lasted 1.5 s with its call at
        // 0.7 s, the rise would need at least 1.0 s.
        Assert.InRange(rise.Duration, skill4.Duration - call + 0.2f, B2_Rear.LifeTime - 0.2f);
        // the volley's four shots fit in skill 3 after its "attack"
        var skill3 = boss.FindAnimation("skill3")!;
        var attack = skill3.Events.Single(static e => e.Name == "attack").Time;
        // Four shots at 0.25 s need 1 s after the event. A shorter tail would let the boss reach
        // idle, or a second volley, with shots outstanding.
        Assert.True(skill3.Duration - attack >= B2_PlayAnimation.VolleySize * 0.25f, "a volley outlasts its animation");
    }
}
