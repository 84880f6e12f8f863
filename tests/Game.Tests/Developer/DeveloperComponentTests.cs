/*
 * Exercises the developer components one by one in a small simulated world: each test attaches the
 * component, sets its fields, advances time by steps or seconds and reads the outcome. Most use an
 * Arena, while the pad follower needs a Battlefield with a level running. Time is simulated, so
 * the checks around a deadline depend on the sum of the runs before them.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Developer;

/// <summary>The developer components: the wrappers, contact damage, the early enemy controller, the pad follower, the path flight, the aim bone and the test laser.</summary>
[Collection("Game")]
public sealed class DeveloperComponentTests
{
    [Fact]
    public void The_wrappers_log_warn_only_when_false_and_assert()
    {
        using var arena = new Arena();
        var log = arena.World.Log;
        // The whole log is compared below, so lines written while the arena was set up must not be
        // in it.
        log.Clear();
        Common.Log("a {0}", 1);
        Common.Warning(true, "quiet");
        Common.Warning(false, "loud");
        Common.LogWarning("w", (object)"ctx");
        Assert.Equal(["a 1", "warning: loud", "warning: w (ctx)"], log.Lines);
        Common.Assert(true);
        Assert.Throws<InvalidOperationException>(() => Common.Assert(false, "no {0}", "way"));
    }

    [Fact]
    public void Contact_damage_reaches_only_a_fighter_of_the_other_side_with_the_owners_damage()
    {
        using var arena = new Arena();
        var owner = arena.SpawnDummy("Owner", new Vector3(5f, 0.9f, 0f));
        owner.characterType = CharacterType.Enemy;
        owner.status.damage = 12f;
        var box = arena.World.CreateObject("Box");
        // The box starts between the two fighters, touching neither, so that each contact begins
        // only when the loop moves it there.
        box.Transform.Position = new Vector3(-3f, 0.9f, 0f);
        box.AddComponent(new Body { IsKinematic = true });
        box.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.5f, 0.5f) });
        box.AddComponent<Attacker>().character = owner;
        var friend = arena.SpawnDummy("Friend", new Vector3(-6f, 0.9f, 0f), kinematic: true);
        friend.characterType = CharacterType.Enemy;
        arena.Hero.characterType = CharacterType.Player;

        foreach (var x in new[] { 0f, -6f })
        {
            // The first stop is on the hero and the second on the friend, who shares the owner's
            // Enemy side and so must stay unhurt.
            box.Transform.Position = new Vector3(x, 0.9f, 0f);
            arena.Step(3);
        }
        // Three steps of overlap give a single hit, so damage comes once for a contact and not on
        // each step. The 12 is the owner's status.damage, as the box has no damage of its own.
        Assert.Equal([new Hit(12f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        Assert.Empty(friend.Hits);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, false)]
    public void The_early_controller_picks_its_skill_below_the_skill_rate(float draw, bool skill)
    {
        using var arena = new Arena();
        var obj = arena.World.CreateObject("Early");
        var controller = obj.AddComponent<CountingController>();
        // Replacing the random source fixes the draw: 0.1 falls below the skill rate and 0.5 does
        // not.
        controller.random = () => draw;
        controller.isCanAttack = true;
        controller.isCanUsingSkill = true;
        arena.Step();
        Assert.Equal(skill ? 1 : 0, controller.Skills);
        Assert.Equal(skill ? 0 : 1, controller.Normals);
        // Using the skill spends the permission, while a normal attack leaves it standing.
        Assert.Equal(!skill, controller.isCanUsingSkill);
    }

    /// <summary>
    /// The overrides do not call the base attacks, so only the controller's choice is measured.
    /// </summary>
    sealed class CountingController : EnemyController
    {
        public int Skills, Normals;
        public override void SkillAttack() => Skills++;
        public override void NormalAttack() => Normals++;
    }

    [Fact]
    public void The_pad_follower_moves_with_the_held_half()
    {
        using var field = new Battlefield();
        // the pad reads only in a battle
        field.StartLevel(1, Battlefield.Level(1, 1, ("E1", 1)));
        field.ShieldHeroes();
        var mover = field.World.CreateObject("Follower").AddComponent<PlayerController1>();
        mover.speed = 2f;
        field.Host.Hold("PadRight", true);
        field.RunSeconds(0.5f);
        var x = mover.Transform.Position.X;
        // Speed 2 held for half a second is about 1 unit; the range leaves room for a slower start
        // and frame rounding.
        Assert.InRange(x, 0.7f, 1.1f);
        field.Host.Hold("PadRight", false);
        // The right half is released first, so that only one direction is held during the second
        // run.
        field.Host.Hold("PadLeft", true);
        field.RunSeconds(0.5f);
        Assert.True(mover.Transform.Position.X < x - 0.7f);
    }

    [Fact]
    public void A_path_flight_lasts_four_seconds_and_the_mirrored_one_flips_x()
    {
        using var arena = new Arena();
        // Both flights read this one path, whose end at x = 4 must come out as 4 for MovePath and
        // -4 for MovePath2.
        var data = new PathData { paths = [new PathWay { path = [new(0f, 0f, 0f), new(2f, 1f, 0f), new(4f, 0f, 0f)] }] };
        var a = arena.World.CreateObject("A").AddComponent<TestMoveWithPath>();
        a.data = data;
        var b = arena.World.CreateObject("B").AddComponent<TestMoveWithPath>();
        b.data = data;
        a.MovePath();
        b.MovePath2();
        arena.RunSeconds(3.5f);
        Assert.True(MathF.Abs(a.Transform.Position.X - 4f) > 0.01f, "still on its way");
        // The runs add up to 4.05 seconds, just past the end of the flight.
        arena.RunSeconds(0.55f);
        Assert.Equal(4f, a.Transform.Position.X, 3);
        Assert.Equal(-4f, b.Transform.Position.X, 3);
    }

    [Fact]
    public void The_aim_bone_follows_its_target_and_the_test_laser_grows_over_its_time()
    {
        using var arena = new Arena();
        var rig = arena.World.CreateObject("AimRig");
        var skeleton = rig.AddComponent(new SkeletonAnimator { Data = Arena.Rig("rigs/b1") }) as SkeletonAnimator;
        var aim = rig.AddComponent<BossTargetTest>();
        aim.boneName = "aim_target";
        aim.targetPosition = new Vector3(-3f, 2f, 0f);
        aim.anim = "idle";
        aim.targetAnim = "aim";
        // The bone is read only after stepping, since the component and the skeleton need updates
        // to bring it to the target.
        arena.Step(2);
        var at = skeleton!.BoneWorldPosition("aim_target");
        Assert.Equal(-3f, at.X, 2);
        Assert.Equal(2f, at.Y, 2);

        var line = arena.World.CreateObject("Laser");
        var laser = line.AddComponent<LineRenderer>();
        laser.SetPosition(0, Vector3.Zero);
        laser.SetPosition(1, Vector3.Zero);
        var test = line.AddComponent<TestLaser>();
        test.laser = laser;
        test.timeInit = 1f;
        test.timeShow = 0.5f;
        test.ShowLaser();
        arena.RunSeconds(0.5f);
        // Half of timeInit has passed, so the far end must be on its way, neither at the start nor
        // at full reach.
        Assert.InRange(laser.GetPosition(1).X, 2f, 9f);
        arena.RunSeconds(0.55f);
        // At 1.05 seconds the growth of 1 second is over and the 0.5 seconds of showing have
        // begun.
        Assert.Equal(TestLaser.Reach, laser.GetPosition(1).X, 3);
        Assert.True(laser.Enabled);
        // This brings the total to 1.65 seconds, past timeInit + timeShow = 1.5, when the line is
        // switched off.
        arena.RunSeconds(0.6f);
        Assert.False(laser.Enabled);
    }
}
