/*
 * Tests three machines whose drivers are called directly, with the AI off, and checks them at set
 * moments of their animations. Ready places an enemy with a damage of 10, Length gives the time to
 * step, and Active finds the pooled bullets, rockets and blasts that the moves put out. Plain and
 * Burn build the expected hits, which are compared with what the hero recorded. Objects from the
 * pool are reused, so several tests look at what a second user gets, while others interrupt a move
 * halfway and check that its hook, flame or pending release is gone.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The drone E15, the saw robot E16 and the mech E17 in the arena: their blows, flame runs,
/// beams, hooks and rockets, the drone's fall and blast, the robot's own stun, and the faults
/// mended in them (a dead machine woken, a robot left in the air, a rocket dragged by its last use).
/// </summary>
[Collection("Game")]
public sealed class MachineKindTests
{
    /// <summary>
    /// The position is written again after the spawn so that y can lift a flying machine off the
    /// ground. With a damage of 10 the expected hits show their factor: 20 is twice, 10/3 a third.
    /// </summary>
    static Enemy Ready(Arena arena, EnemyType type, float x, float scaleX = 1f, float y = 0f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.Transform.Position = new Vector3(x, y, 0f);
        enemy.status.damage = 10f;
        return enemy;
    }

    /// <summary>
    /// Measures whatever plays on the main track at the moment of the call, so it must be called
    /// after the animation has started. Called again after a death, it gives the length of the
    /// dying animation.
    /// </summary>
    static float Length(Enemy enemy) => enemy.anim.skeleAnim.State.GetCurrent(enemy.anim.mainTrack)!.Animation.Duration;

    /// <summary>
    /// A key the pool has no list for gives an empty result. The filter runs each time the result
    /// is enumerated, so a caller that steps the arena and still wants the same objects must keep a
    /// list.
    /// </summary>
    static IEnumerable<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy) : [];

    /// <summary>
    /// The expected hit of a plain blow, with no state and no time; the damage is given with the
    /// move's factor already in it.
    /// </summary>
    static Hit Plain(float damage, EffectType fx = EffectType.None) => new(damage, 1f, fx, false, DamageState.None, 0f, 0f);

    /// <summary>
    /// The expected hit of a flame, which also puts the hero in AlphaState with a time of 0.5.
    /// </summary>
    static Hit Burn(float damage) => new(damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);

    // --- the drone ---------------------------------------------------------------------------

    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(-4f, -1f)]
    public void The_drones_arrow_flies_along_its_facing_for_a_third_of_its_damage(float x, float scaleX)
    {
        using var arena = new Arena();
        var drone = Ready(arena, EnemyType.E15_1, x, scaleX);
        drone.Driver.PlayNormalAttack();
        // The animation's length covers the shot, and the extra 0.6 s gives the arrow time to
        // reach the hero and the drone time to return to idle.
        arena.RunSeconds(Length(drone) + 0.6f);

        Assert.Equal([Plain(10f / 3f)], arena.Hero.Hits);
        Assert.Equal("idle", drone.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>where the hero stands across from the drone (+ behind it at x scale +1), alpha → burnt.</summary>
    [Theory]
    [InlineData(1.4f, false, true)]
    [InlineData(-1.4f, false, true)]
    [InlineData(1.6f, false, false)]
    [InlineData(-1.6f, false, false)]
    [InlineData(0.5f, true, false)]
    public void The_flame_burns_the_hero_on_either_side_within_its_range_at_any_height(float across, bool alpha, bool burnt)
    {
        using var arena = new Arena();
        var drone = Ready(arena, EnemyType.E15_1, 4f, y: 2.5f);
        // The distances of 1.4 and 1.6 lie on either side of the flame's limit, in front and
        // behind. The drone hovers at 2.5 while the hero stands at 0.9, so only the distance
        // across can count. In the last case the hero is well within range and only the shield
        // spares it.
        arena.Hero.Transform.Position = new Vector3(4f + across, 0.9f, 0f);
        arena.Hero.status.isAlpha = alpha;
        ((E15_PlayAnimation)drone.Driver).CheckRange();
        Assert.Equal(burnt ? [Burn(20f)] : [], arena.Hero.Hits);
    }

    [Fact]
    public void The_flame_run_moves_3_forward_with_the_flame_shown_and_ends_in_idle()
    {
        using var arena = new Arena(heroX: -8f);
        var drone = Ready(arena, EnemyType.E15_1, 4f, y: 1f);
        var driver = (E15_PlayAnimation)drone.Driver;
        drone.Driver.PlaySkillAnim(0);
        // The opening animation is the current one when its length is read; just past its end the
        // run with the flame must have taken over.
        arena.Host.StepPast(Length(drone) + 0.05f);
        Assert.Equal("skill1_2", drone.Playing());
        Assert.True(driver.flame.ActiveSelf);
        arena.RunSeconds(driver.timeFire);
        // Starting at 4 and moving 3 toward −x, the drone must be at 1 when timeFire is over, with
        // the flame already out and the closing animation playing.
        Assert.Equal(1f, drone.Transform.Position.X, 2);
        Assert.False(driver.flame.ActiveSelf);
        Assert.Equal("skill1_3", drone.Playing());
        arena.RunSeconds(1f);
        Assert.Equal("idle", drone.Playing());
        Assert.False(drone.status.isUsingSkill);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_light_beam_bursts_on_the_hero_for_twice_the_damage()
    {
        using var arena = new Arena();
        var drone = Ready(arena, EnemyType.E15_2, 4f);
        drone.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(1.05f);

        Assert.Equal([Plain(20f)], arena.Hero.Hits);
        // Beam and burst are separate pooled objects: by the time the burst shows, the beam must
        // have gone back.
        Assert.Single(Active(EnemyObjType.B3_Skill3Impact));
        Assert.Empty(Active(EnemyObjType.E15_LightBeam));
        arena.RunSeconds(1f);
        Assert.Equal("idle", drone.Playing());
        arena.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dying_drone_stops_falls_to_the_ground_and_leaves_its_blast(bool midRun)
    {
        using var arena = new Arena(heroX: -8f);
        var drone = Ready(arena, EnemyType.E15_1, 4f, y: 2f);
        var driver = (E15_PlayAnimation)drone.Driver;
        if (midRun)
        {
            drone.Driver.PlaySkillAnim(0);
            // Half a second beyond the opening animation the drone is in the middle of its flame
            // run, so its death has a movement and a flame to stop.
            arena.Host.StepPast(Length(drone) + 0.5f);
        }
        var x = drone.Transform.Position.X;
        drone.Hit(drone.status.curHealth + 1f);
        Assert.False(driver.flame.ActiveSelf);
        // The drone is dying by now, so this is the length of its death animation and not of the
        // skill.
        var death = Length(drone);
        arena.Host.StepPast(0.5f);
        Assert.Equal(x, drone.Transform.Position.X, 3);
        // Half a second into the dying the drone must still hang where it was killed. The same x
        // shows that the run stopped, and the height of 2 that the fall waits for the animation's
        // end.
        Assert.Equal(2f, drone.Transform.Position.Y, 3);
        // the fall takes 0.1 s, the reset follows at once and the return 0.03 s later
        arena.Host.StepPast(death - 0.5f + E15_PlayAnimation.FallTime + 0.1f);
        Assert.False(drone.GameObject.ActiveSelf);
        var blast = Assert.Single(Active(EnemyObjType.E15_Exp));
        // The blast belongs at the x where the drone was killed, which also shows that it fell
        // straight down.
        Assert.Equal(x, blast.m_Transform.Position.X, 3);
        arena.AssertNoErrors();
    }

    /// <summary>A stun end or a freeze release pending when the machine dies must not wake it.</summary>
    [Theory]
    [InlineData(EnemyType.E15_1, "stun")]
    [InlineData(EnemyType.E15_1, "freeze")]
    [InlineData(EnemyType.E16_1, "freeze")]
    [InlineData(EnemyType.E17_1, "freeze")]
    public void A_machine_killed_while_stunned_or_frozen_stays_dead(EnemyType type, string reaction)
    {
        using var arena = new Arena(heroX: -8f);
        var enemy = Ready(arena, type, 4f);
        if (reaction == "stun") enemy.Stun(0.3f);
        else enemy.Driver.Silent(0.3f);
        // The kill comes while the 0.3 s release is still pending, and the 0.4 s stepped next
        // carry the clock past it. A release that still ran would show in the AI, the animation or
        // isUsingSkill.
        enemy.Hit(enemy.status.curHealth + 1f);
        arena.Host.StepPast(0.4f);

        Assert.False(enemy.ai.Enabled);
        Assert.Equal("die", enemy.Playing());
        Assert.True(enemy.status.isUsingSkill);
        arena.AssertNoErrors();
    }

    // --- the saw robot -----------------------------------------------------------------------

    [Theory]
    [InlineData(EnemyType.E16_1, 2)]
    [InlineData(EnemyType.E16_2, 1)]
    public void The_robots_blow_cuts_with_two_boxes_or_bursts_into_flame(EnemyType type, int hits)
    {
        using var arena = new Arena();
        var robot = Ready(arena, type, 1.2f);
        robot.Driver.PlayNormalAttack();
        arena.RunSeconds(Length(robot) + 0.1f);

        // The first variant's two boxes each give a plain hit of 10, the second gives a single hit
        // of 10 that carries the flame effect.
        Assert.Equal(type == EnemyType.E16_1 ? [Plain(10f), Plain(10f)] : [Plain(10f, EffectType.E16_FlameHit)], arena.Hero.Hits);
        Assert.Equal(hits, arena.Hero.Hits.Count);
        Assert.Equal("idle", robot.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>hero's offset from the robot (negative: in front at x scale +1), the robot's x scale → burnt.</summary>
    [Theory]
    [InlineData(-1.9f, 1f, true)]
    [InlineData(1.9f, 1f, false)]
    [InlineData(1.9f, -1f, true)]
    [InlineData(-2.1f, 1f, false)]
    public void The_robots_flame_burns_only_in_front_within_its_range(float offset, float scaleX, bool burnt)
    {
        using var arena = new Arena();
        var robot = Ready(arena, EnemyType.E16_1, 4f, scaleX);
        // Being in front depends on offset and scale together: 1.9 is behind a robot at scale 1
        // and in front of one at −1. The offsets 1.9 and 2.1 lie on either side of the range. The
        // range check is called directly, so no animation or timing plays a part.
        arena.Hero.Transform.Position = new Vector3(4f + offset, 0f, 0f);
        ((E16_PlayAnimation)robot.Driver).CheckRange();
        Assert.Equal(burnt ? [Burn(20f)] : [], arena.Hero.Hits);
    }

    [Fact]
    public void The_hook_shot_hops_back_up_and_the_swing_strikes_hard_then_lands()
    {
        using var arena = new Arena(heroX: 2f);
        var robot = Ready(arena, EnemyType.E16_2, 6f);
        var driver = (E16_PlayAnimation)robot.Driver;
        robot.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.38f);
        // The position is taken just before the hop, as both the hop back and the swing are
        // measured from it.
        var x = robot.Transform.Position.X;
        arena.Host.StepPast(0.07f);
        Assert.True(driver.hook.GameObject.ActiveSelf);
        // While it is out, the hook has no parent, so it doesn't move along with the hopping
        // robot.
        Assert.Null(driver.hook.Parent);
        Assert.True(driver.line.Enabled);
        arena.Host.StepPast(0.25f);
        Assert.Equal(x + E16_PlayAnimation.HopBack, robot.Transform.Position.X, 2);
        Assert.Equal(E16_PlayAnimation.HopHeight, robot.Transform.Position.Y, 2);

        arena.RunSeconds(3f);
        Assert.Equal([new Hit(20f, 1f, EffectType.E_HitBig, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        // The swing starts from where the hop ended, so the final x is the start plus HopBack
        // minus SwingLength. The robot must be back on the ground, and the hook under shootPoint
        // again and hidden.
        Assert.Equal(x + E16_PlayAnimation.HopBack - E16_PlayAnimation.SwingLength, robot.Transform.Position.X, 2);
        Assert.Equal(Arena.GroundTop, robot.Transform.Position.Y, 2);
        Assert.Equal(driver.shootPoint, driver.hook.Parent);
        Assert.False(driver.hook.GameObject.ActiveSelf);
        Assert.False(driver.line.Enabled);
        Assert.False(driver.trail.ActiveSelf);
        Assert.Equal("idle", robot.Playing());
        arena.AssertNoErrors();
    }

    /// <summary>A stun, a freeze or a throw in the swing or the hop: the robot ends on the ground with the hook stowed.</summary>
    [Theory]
    [InlineData("stun", 1.1f)]
    [InlineData("stun", 0.5f)]
    [InlineData("freeze", 0.5f)]
    [InlineData("freeze", 1.1f)]
    [InlineData("throw", 0.5f)]
    public void Any_reaction_in_the_hook_skill_drops_the_robot_and_stows_the_hook(string reaction, float at)
    {
        using var arena = new Arena(heroX: -8f);
        var robot = Ready(arena, EnemyType.E16_2, 6f);
        var driver = (E16_PlayAnimation)robot.Driver;
        robot.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(at);
        // Makes sure the robot is really in the air at the chosen moment, at 0.5 s in the hop and
        // at 1.1 s in the swing; otherwise landing on the ground would prove nothing.
        Assert.True(robot.Transform.Position.Y > 0.2f);
        switch (reaction)
        {
            case "stun": robot.Stun(3f); break;
            case "freeze": robot.Driver.Silent(3f); break;
            default: robot.Driver.ThrowAway(0.6f); break;
        }
        // The stun and the freeze last 3 s but only 0.3 s pass, so the robot must come down during
        // the reaction and not at its end. A throw of 0.6 s has its own flight and gets a full
        // second to land.
        arena.RunSeconds(reaction == "throw" ? 1f : 0.3f);

        Assert.Equal(Arena.GroundTop, robot.Transform.Position.Y, 2);
        Assert.Equal(driver.shootPoint, driver.hook.Parent);
        Assert.False(driver.hook.GameObject.ActiveSelf);
        Assert.False(driver.line.Enabled);
        Assert.False(driver.trail.ActiveSelf);
        arena.AssertNoErrors();
    }

    // --- the mech ----------------------------------------------------------------------------

    [Fact]
    public void The_mechs_burst_is_three_growing_bullets_from_one_point_each_hitting_once()
    {
        using var arena = new Arena();
        var mech = Ready(arena, EnemyType.E17_1, 4f);
        var driver = (E17_PlayAnimation)mech.Driver;
        mech.Driver.PlayNormalAttack();
        arena.Host.StepPast(0.41f);
        var first = Assert.Single(Active(EnemyObjType.E17_Bullet));
        // A bullet just fired is still small, which shows that it grows on its way instead of
        // leaving the gun at full size.
        Assert.True(first.m_Transform.LocalScale.X < 0.5f);
        var muzzle = first.m_Transform.Position;
        // Two delays later the other two shots are out as well. The bullets have flown different
        // distances by then, so only their height can be compared with the muzzle. That there are
        // three is settled by the hits below.
        arena.Host.StepPast(2 * driver.timeDelayCall);
        var bullets = Active(EnemyObjType.E17_Bullet).ToList();
        Assert.All(bullets, b => Assert.Equal(muzzle.Y, b.m_Transform.Position.Y, 3));
        arena.RunSeconds(1f);

        Assert.Equal([Plain(10f), Plain(10f), Plain(10f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_bullet_grows_to_twice_its_shooters_scale_in_a_second()
    {
        using var arena = new Arena(heroX: -8f);
        var mech = Ready(arena, EnemyType.E17_1, 8f);
        ((E17_PlayAnimation)mech.Driver).InstanceBullet(new Vector3(8f, 3f, 0f));
        var bullet = Assert.Single(Active(EnemyObjType.E17_Bullet));
        // The bullet is looked at before any frame has run, so 0.2 is its starting scale. The
        // shooter's scale is 1, and just under a second later the bullet must be close to 2,
        // having flown more than 10 units toward −x.
        Assert.Equal(0.2f, bullet.m_Transform.LocalScale.X, 2);
        arena.Host.StepPast(0.97f);
        Assert.Equal(2f, bullet.m_Transform.LocalScale.X, 1);
        Assert.True(bullet.m_Transform.Position.X < 8f - 10f);
    }

    /// <summary>The three rockets fly their curves mirrored to the facing, the first dives at once, the last waits longest, and every dive ends in a hit.</summary>
    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(-6f, -1f)]
    public void The_homing_rockets_fly_mirrored_curves_and_dive_one_after_another(float x, float scaleX)
    {
        using var arena = new Arena();
        var mech = Ready(arena, EnemyType.E17_1, x, scaleX);
        var driver = (E17_PlayAnimation)mech.Driver;
        mech.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.51f);
        var from = driver.RocketPoint.Position;
        // The rockets are kept in a list because the same three are looked at again later, when
        // some may already be spent.
        var rockets = Active(EnemyObjType.E17_Rocket).Select(static r => (E17_Rocket)r.controller!).ToList();
        Assert.Equal(3, rockets.Count);
        var duration = Foes.Field<float>(rockets[0], "duration");
        // Stops 0.02 s before the curves end, while the rockets are close to their last points but
        // none has begun its dive.
        arena.Host.StepPast(duration - 0.02f);

        var paths = DataConfig.Ins!.pathData.paths;
        for (var i = 0; i < 3; i++)
        {
            var end = paths[i + 2].path[^1];
            // Rocket i flies path i + 2, whose points are offsets from the launch point. At scale
            // 1 an end with x 3 lies 3 to the left of it, at −1 3 to the right. The comparison
            // rounds to whole units, as the rockets aren't quite at the end yet.
            var expected = from + new Vector3(-scaleX * end.X, end.Y, 0f);
            Assert.Equal(expected.X, rockets[i].Transform.Position.X, 0);
            Assert.Equal(expected.Y, rockets[i].Transform.Position.Y, 0);
        }
        arena.Host.StepPast(0.05f);
        // A cleared isFollow means that the dive has begun. Just past the end of the curves the
        // first rocket is diving while the last still waits.
        Assert.False(rockets[0].isFollow);
        Assert.True(rockets[2].isFollow);
        arena.RunSeconds(3f);

        // Hits without damage are left out of the count, so three hits of 10 stand for three
        // rockets that struck.
        Assert.Equal(3, arena.Hero.Hits.Count(static h => h.Damage > 0f));
        Assert.All(arena.Hero.Hits.Where(static h => h.Damage > 0f), h => Assert.Equal(10f, h.Damage));
        Assert.Empty(Active(EnemyObjType.E17_Rocket));
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_dive_goes_to_the_aim_taken_as_it_starts()
    {
        using var arena = new Arena();
        var mech = Ready(arena, EnemyType.E17_1, 6f);
        mech.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.51f);
        var first = (E17_Rocket)Active(EnemyObjType.E17_Rocket).First().controller!;
        arena.Host.StepPast(Foes.Field<float>(first, "duration") + 0.03f);
        Assert.False(first.isFollow);
        // The hero is moved only after the dive has begun. The blast must then appear around
        // AimAhead, where the dive was aimed, and not near the new position at −6.
        arena.Hero.Transform.Position = new Vector3(-6f, 0.9f, 0f);
        arena.Host.StepPast(Foes.Field<float>(first, "targetDuration") + 0.1f);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.Contains(Active(EnemyObjType.E10_Exp), b => MathF.Abs(b.m_Transform.Position.X - E17_Rocket.AimAhead) < 0.3f);
        arena.AssertNoErrors();
    }

    /// <summary>A rocket spent during its wait and taken again carries neither the old wait nor the old follow.</summary>
    [Fact]
    public void A_rocket_launched_again_flies_its_new_path_untouched_by_the_last_use()
    {
        using var arena = new Arena(heroX: -8f);
        var mech = Ready(arena, EnemyType.E17_1, 6f);
        var driver = (E17_PlayAnimation)mech.Driver;
        // Path 4 is the one flown by the last rocket of a volley, which waits longest, so there is
        // time to catch it waiting at the end of its curve.
        driver.InstanceSkill2(4);
        var rocket = (E17_Rocket)Assert.Single(Active(EnemyObjType.E17_Rocket)).controller!;
        var duration = Foes.Field<float>(rocket, "duration");
        arena.Host.StepPast(duration + 0.05f);
        Assert.True(rocket.isFollow);
        // Putting the rocket away by hand in the middle of its wait leaves the first use
        // unfinished, with its follow flag still up.
        rocket.GameObject.SetActive(false);

        // The second launch starts 3 units away from the first, so a rocket drawn along by its
        // earlier use would miss the new end point.
        mech.Transform.Position = new Vector3(3f, 0f, 0f);
        arena.Step();
        driver.InstanceSkill2(4);
        var again = (E17_Rocket)Assert.Single(Active(EnemyObjType.E17_Rocket)).controller!;
        // The pool must return the same rocket, or the checks on its flag and flight would say
        // nothing about reuse.
        Assert.Same(rocket, again);
        Assert.False(again.isFollow);
        var from = driver.RocketPoint.Position;
        arena.Host.StepPast(duration - 0.02f);
        var end = DataConfig.Ins!.pathData.paths[4].path[^1];
        Assert.Equal(from.X - end.X, again.Transform.Position.X, 0);
        Assert.Equal(from.Y + end.Y, again.Transform.Position.Y, 0);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_late_hide_passes_over_a_blast_taken_again_by_another_user()
    {
        using var arena = new Arena(heroX: -8f);
        var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Exp, new Vector3(3f, 0f, 0f), 0f);
        PoolUse.HideLater(blast.obj, E17_Rocket.BlastLife);
        arena.Host.StepPast(0.3f);
        blast.obj.SetActive(false);
        var other = EnemyObjPooler.ins.GetObject(EnemyObjType.E10_Exp, new Vector3(5f, 0f, 0f), 0f);
        Assert.Same(blast, other);
        // By now 0.65 s have passed since the first hide was ordered, so it has come due, and the
        // blast must still be showing for its second user.
        arena.Host.StepPast(0.35f);
        Assert.True(other.obj.ActiveSelf);

        // A hide ordered during the second use must still work, so the earlier one was skipped
        // because its use was over and not because hiding had stopped for this object.
        PoolUse.HideLater(other.obj, 0.1f);
        arena.Host.StepPast(0.15f);
        Assert.False(other.obj.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-5f, -1f)]
    public void The_straight_rocket_leaves_the_big_gun_while_the_mech_advances(float x, float scaleX)
    {
        using var arena = new Arena();
        // With gravity off, the body's velocity is the advance alone and can be compared with
        // exactly zero once it stops.
        arena.World.Physics.Gravity = Vector2.Zero;
        var mech = Ready(arena, EnemyType.E17_2, x, scaleX);
        mech.Driver.PlaySkillAnim(0);
        arena.Host.StepPast(0.25f);
        Assert.Equal(-scaleX * E17Template.MoveSpeed, mech.anim.rb.Velocity.X, 3);
        arena.Host.StepPast(0.6f);
        // About 0.85 s into the skill the advance is over, and the rocket is looked for 0.1 s
        // later.
        Assert.Equal(Vector2.Zero, mech.anim.rb.Velocity);
        arena.Host.StepPast(0.1f);
        var rocket = Assert.Single(Active(EnemyObjType.E7_TenLua));
        var velocity = rocket.obj.GetComponent<Body>()!.Velocity;
        Assert.Equal(-scaleX * 8f, velocity.X, 2);
        // the nose (the art's left) leads
        var nose = -rocket.m_Transform.Right * rocket.m_Transform.LocalScale.X;
        // The nose direction takes in both the rotation and the sign of the scale, so a rocket may
        // be turned either way. A positive product means that it flies nose first, whichever side
        // it flies to.
        Assert.True(Vector2.Dot(nose, velocity) > 0f, $"nose {nose}, flying {velocity}");
        arena.RunSeconds(1.5f);

        Assert.Equal([Plain(20f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_straight_rocket_that_meets_nothing_is_put_away_outside_the_play_area()
    {
        using var arena = new Arena(heroX: 8f);
        var mech = Ready(arena, EnemyType.E17_2, 0f);
        ((E17_PlayAnimation)mech.Driver).InstanceSkill3();
        var rocket = Assert.Single(Active(EnemyObjType.E7_TenLua));
        var edge = Resolution.Ins!.maxSizeX + E7_TenLua.OutsideMargin;
        // The rocket flies toward −x at 8 units a second, so this time brings it to half a unit
        // before the edge, where it must still be active. The next 0.2 s carry it 1.6 further,
        // about 1.1 past the edge, and it must be gone.
        arena.Host.StepPast((edge - 0.5f + rocket.m_Transform.Position.X) / 8f);
        Assert.True(rocket.obj.ActiveSelf);
        arena.Host.StepPast(0.2f);
        Assert.False(rocket.obj.ActiveSelf);
    }
}
