/*
 * Measures the boss rig as the engine sees it: the rig is built, written to JSON and parsed again,
 * then posed on a skeleton. Sizes and anchors are read at rest, while blows are read at the moment
 * of their event. Forward is towards negative x.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.RigBuilder;
using Wavebreak.RigBuilder.Output;

namespace Wavebreak.Game.Tests.Rigs;

/// <summary>Boss B1's rig: its size against a hero's, its blows landing in the boxes of their sides, and its aim anchors.</summary>
public sealed class BossB1RigTests
{
    static SkeletonData Load(RigEntry entry) => SkeletonData.Parse(RigWriter.Write(entry.Build()));

    [Fact]
    public void The_boss_stands_two_to_three_times_as_tall_as_a_hero()
    {
        static float Head(SkeletonData d) => new Skeleton(d).FindBone(Humanoid.Head)!.WorldPosition.Y;
        var ratio = Head(Load(RigCatalog.B1)) / Head(Load(RigCatalog.Ashe));
        Assert.InRange(ratio, 2f, 3f);
    }

    /// <summary>
    /// Side is the sign of x: -1 for the box ahead of the boss, 1 for the one behind.
    /// </summary>
    [Theory]
    [InlineData("attack", BossB1Rig.FrontBox, -1)]
    [InlineData("attack2", BossB1Rig.BackBox, 1)]
    public void Each_blow_lands_its_blade_tip_in_the_box_of_its_side(string animation, string box, int side)
    {
        var data = Load(RigCatalog.B1);
        var skeleton = new Skeleton(data);
        var clip = data.FindAnimation(animation)!;
        // Poses the blow at its impact; Single also demands that the clip has exactly one "attack"
        // event.
        clip.Apply(skeleton, clip.Events.Single(static e => e.Name == "attack").Time);
        skeleton.UpdateWorldTransform();
        var blade = (PolygonShape)skeleton.GetAttachment("sword", "sword")!;
        var hand = skeleton.FindBone(Humanoid.HandNear)!;
        // The tip is the blade point furthest towards the struck side. For side -1, points at x -3
        // and -1 score 3 and 1, so -3 is chosen.
        var tip = blade.Points.Select(p => hand.LocalToSkeleton(p)).MaxBy(p => side * p.X);
        var (centre, size) = TemplateKit.SlotBox(data, box);
        Assert.Equal(side, MathF.Sign(centre.X));
        Assert.InRange(tip.X, centre.X - size.X / 2, centre.X + size.X / 2);
        Assert.InRange(tip.Y, centre.Y - size.Y / 2, centre.Y + size.Y / 2);
        // the boxes reach under the ground line, so a blow leaves its crack
        Assert.True(centre.Y - size.Y / 2 < 0f);
    }

    [Fact]
    public void The_aim_bone_rests_on_the_ground_ahead_and_the_shoot_point_looks_along_the_far_hand()
    {
        var data = Load(RigCatalog.B1);
        var skeleton = new Skeleton(data);
        // No clip has been applied, so this is the position at rest.
        var aim = skeleton.FindBone(BossB1Rig.AimTarget)!.WorldPosition;
        Assert.True(aim.X < -2f, $"the aim bone rests at x {aim.X}, not ahead of the boss");
        Assert.Equal(0f, aim.Y, 3);

        var slot = skeleton.FindSlot(BossB1Rig.ShootPoint)!;
        var point = (PointShape)skeleton.GetAttachment(slot.Index, BossB1Rig.ShootPoint)!;
        var up = Vector2.TransformNormal(Vector2.TransformNormal(Vector2.UnitY, Matrix3x2.CreateRotation(point.Rotation * MathF.PI / 180)), slot.Bone.WorldMatrix);
        var along = Vector2.TransformNormal(Vector2.UnitX, slot.Bone.WorldMatrix);
        // The point's downward direction must match the hand bone's x axis. A dot product above
        // 0.999 allows about 2.5 degrees between them.
        Assert.True(Vector2.Dot(Vector2.Normalize(-up), Vector2.Normalize(along)) > 0.999f);
        Assert.Equal(Humanoid.HandFar, slot.Bone.Name);
    }
}
