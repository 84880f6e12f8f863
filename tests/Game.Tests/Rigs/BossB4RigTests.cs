using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.RigBuilder;
using Wavebreak.RigBuilder.Output;

namespace Wavebreak.Game.Tests.Rigs;

/// <summary>Boss B4's rig: its size against a hero's, and the muzzle looking out of the gun it sits on.</summary>
public sealed class BossB4RigTests
{
    static SkeletonData Load(RigEntry entry) => SkeletonData.Parse(RigWriter.Write(entry.Build()));

    [Fact]
    public void The_mech_stands_two_to_three_times_as_tall_as_a_hero()
    {
        static float Head(SkeletonData d) => new Skeleton(d).FindBone(Humanoid.Head)!.WorldPosition.Y;
        Assert.InRange(Head(Load(RigCatalog.B4)) / Head(Load(RigCatalog.Ashe)), 2f, 3f);
    }

    [Fact]
    public void The_shoot_point_sits_at_the_end_of_the_gun_and_its_right_is_the_guns_line_of_fire()
    {
        var data = Load(RigCatalog.B4);
        var skeleton = new Skeleton(data);
        var slot = skeleton.FindSlot(BossB4Rig.ShootPoint)!;
        Assert.Equal(BossB4Rig.Gun, slot.Bone.Name);
        var point = (PointShape)skeleton.GetAttachment(slot.Index, BossB4Rig.ShootPoint)!;
        var right = Vector2.TransformNormal(Vector2.TransformNormal(Vector2.UnitX, Matrix3x2.CreateRotation(point.Rotation * MathF.PI / 180)), slot.Bone.WorldMatrix);
        var along = Vector2.TransformNormal(Vector2.UnitX, slot.Bone.WorldMatrix);
        Assert.True(Vector2.Dot(Vector2.Normalize(right), Vector2.Normalize(along)) > 0.999f);
        // the muzzle leaves the gun ahead of the mech (it faces −x)
        var muzzle = slot.Bone.LocalToSkeleton(new Vector2(point.X, point.Y));
        Assert.True(muzzle.X < slot.Bone.WorldPosition.X);
    }
}
