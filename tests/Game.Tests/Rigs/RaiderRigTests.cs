/*
 * Poses both raiders at the impact of each blow and checks that the axe reaches the matching hit
 * box, then compares the two rigs with each other. Rigs go through the written JSON and back, so
 * the engine's reading of them is what gets measured.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.RigBuilder;
using Wavebreak.RigBuilder.Output;

namespace Wavebreak.Game.Tests.Rigs;

/// <summary>The axe raiders of kind E2 face −x, land the blade in the box their events arm, and differ at a glance.</summary>
public sealed class RaiderRigTests
{
    static SkeletonData Load(RigEntry entry) => SkeletonData.Parse(RigWriter.Write(entry.Build()));

    /// <summary>
    /// These names have to be in the catalogue, since the lookup result is used without a null
    /// check.
    /// </summary>
    public static TheoryData<string> Raiders => ["e2", "e2_2"];

    [Theory, MemberData(nameof(Raiders))]
    public void The_axe_head_is_inside_the_armed_box_at_each_impact(string name)
    {
        var data = Load(RigCatalog.Find(name)!);
        // A new skeleton per blow keeps the pose of one from affecting the other.
        foreach (var (animation, box) in new[] { ("attack", RaiderRig.NormalBox), ("skill", RaiderRig.SkillBox) })
        {
            var skeleton = new Skeleton(data);
            var clip = data.FindAnimation(animation)!;
            clip.Apply(skeleton, clip.Events.Single(static e => e.Name == "atk").Time);
            skeleton.UpdateWorldTransform();
            var slot = skeleton.FindSlot(RaiderRig.AxeHead)!;
            var head = (PolygonShape)skeleton.GetAttachment(slot.Index, RaiderRig.AxeHead)!;
            // Raiders face negative x, so the point with the smallest x is the leading edge of the
            // axe.
            var edge = head.Points.Select(p => slot.Bone.LocalToSkeleton(p)).MinBy(static p => p.X);
            var (centre, size) = TemplateKit.SlotBox(data, box);
            Assert.True(centre.X < -0.3f, $"{name} {box} is not ahead of the raider");
            Assert.InRange(edge.X, centre.X - size.X / 2, centre.X + size.X / 2);
            Assert.InRange(edge.Y, centre.Y - size.Y / 2, centre.Y + size.Y / 2);
        }
    }

    [Fact]
    public void The_two_raiders_differ_in_size_colour_and_axe()
    {
        var a = Load(RigCatalog.E2);
        var b = Load(RigCatalog.E2_2);
        // Bone 0 is the root, whose scale sets the size of the whole rig.
        Assert.NotEqual(a.Bones[0].ScaleX, b.Bones[0].ScaleX);
        Assert.NotEqual(Torso(a), Torso(b));
        Assert.Null(a.FindSlot("axe_back"));
        Assert.NotNull(b.FindSlot("axe_back"));

        // Read from the default skin, so no skeleton or pose is needed.
        static Color Torso(SkeletonData d) => d.DefaultSkin.GetAttachment(d.FindSlot("torso")!.Index, "torso")!.Color;
    }
}
