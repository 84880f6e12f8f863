/*
 * Covers the Skeleton runtime on its own: setup poses, skins, attachments, timeline sampling and
 * world matrices. Most tests pose the skeleton built from TinyRig by applying an animation or
 * setting bones directly, then read the local pose back. World values need a further step,
 * UpdateWorldTransform, after the pose has changed. The last test rebuilds the same chain from
 * scene objects to check that both hierarchies combine transforms alike.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Animation;

[Collection("World")]
public sealed class SkeletonTests
{
    readonly SkeletonData _data = TinyRig.Data();
    readonly Skeleton _skeleton;

    /// <summary>
    /// Built in the constructor because a field initialiser may not refer to another instance
    /// field.
    /// </summary>
    public SkeletonTests() => _skeleton = new Skeleton(_data);

    Bone Arm => _skeleton.FindBone("arm")!;
    Slot Blade => _skeleton.FindSlot("blade")!;

    [Fact]
    public void Bones_and_slots_go_back_to_the_setup_pose_separately()
    {
        var attack = _data.FindAnimation("attack")!;
        // At 0.5 s the arm has reached its 90 degree key and the blade, shown from 0.25 to 0.75,
        // is visible, so bones and slots both differ from the setup pose.
        attack.Apply(_skeleton, 0.5f);
        _skeleton.FindSlot("body")!.Color = Color.Red;
        Assert.Equal(90f, Arm.Rotation);
        Assert.IsType<LineShape>(Blade.Attachment);

        _skeleton.SetBonesToSetupPose();
        Assert.Equal(0f, Arm.Rotation);
        Assert.Equal("blade", Blade.AttachmentName); // slots untouched

        // Poses the bones again, since the reset above cleared them; otherwise the next check
        // could not tell whether the slot reset left them alone.
        attack.Apply(_skeleton, 0.5f);
        _skeleton.SetSlotsToSetupPose();
        Assert.Equal(90f, Arm.Rotation); // bones untouched
        Assert.Null(Blade.Attachment);
        Assert.Equal(Color.White, _skeleton.FindSlot("body")!.Color);
        Assert.Equal("tip", _skeleton.FindSlot("muzzle")!.AttachmentName);
    }

    [Fact]
    public void A_skin_replaces_its_attachments_falls_back_to_the_default_and_an_unknown_name_keeps_the_current_one()
    {
        var body = _skeleton.FindSlot("body")!;
        // Kept to prove at the end that returning to the default skin brings back this same
        // object.
        var defaultTorso = body.Attachment;

        Assert.True(_skeleton.SetSkin("black"));
        Assert.Equal("black", _skeleton.Skin);
        Assert.Equal(Color.Hex("#222222FF"), body.Attachment!.Color); // shown at once, same name
        Assert.NotNull(_skeleton.GetAttachment("blade", "blade"));   // not in the skin: the default's

        // An unknown skin is reported by the return value and changes nothing, unlike an unknown
        // attachment, which throws.
        Assert.False(_skeleton.SetSkin("pink"));
        Assert.Equal("black", _skeleton.Skin);
        Assert.Equal(Color.Hex("#222222FF"), body.Attachment!.Color);

        Assert.True(_skeleton.SetSkin(""));
        Assert.Same(defaultTorso, body.Attachment);
    }

    [Fact]
    public void Set_attachment_shows_and_hides_and_rejects_unknown_names()
    {
        _skeleton.SetAttachment("blade", "blade");
        Assert.IsType<LineShape>(Blade.Attachment);
        _skeleton.SetAttachment("blade", null);
        Assert.Null(Blade.Attachment);
        _skeleton.SetAttachment("blade", "blade");
        // The empty name hides just as null does. The blade is shown again first, so that this
        // call has something to hide.
        _skeleton.SetAttachment("blade", "");
        Assert.Null(Blade.Attachment);

        // The first call has a known slot with an unknown attachment, the second an unknown slot;
        // both are rejected.
        Assert.Throws<ArgumentException>(() => _skeleton.SetAttachment("blade", "axe"));
        Assert.Throws<ArgumentException>(() => _skeleton.SetAttachment("shield", "blade"));
    }

    // swing: arm 10 (stepped) at 0.25, 50 at 0.75, 30 at 1; body scale (1,1) to (2,3) and colour white to clear over 1 s
    public static TheoryData<float, float, float, float, float> SwingPoses => new()
    {
        { 0f, 10f, 1f, 1f, 1f },         // before the first key the first holds
        { 0.5f, 10f, 1.5f, 2f, 0.5f },   // a stepped key holds until the next
        { 0.75f, 50f, 1.75f, 2.5f, 0.25f },
        { 0.875f, 40f, 1.875f, 2.75f, 0.125f }, // linear between keys
        { 1.5f, 30f, 2f, 3f, 0f },       // after the last key the last holds
    };

    [Theory]
    [MemberData(nameof(SwingPoses))]
    public void Timelines_hold_outside_their_keys_step_or_interpolate_between_them(float time, float armAngle, float scaleX, float scaleY, float alpha)
    {
        // Apply alone sets the local values read here, so no world update is needed. For 0.875 s
        // the arm is halfway from 50 at 0.75 to 30 at 1, giving 40, while the body's y scale is 1
        // + 2 × 0.875 = 2.75.
        _data.FindAnimation("swing")!.Apply(_skeleton, time);

        var body = _skeleton.FindBone("body")!;
        Assert.Equal(armAngle, Arm.Rotation, 4);
        Assert.Equal(scaleX, body.ScaleX, 4);
        Assert.Equal(scaleY, body.ScaleY, 4);
        Assert.Equal(alpha, _skeleton.FindSlot("body")!.Color.A, 4);
    }

    [Fact]
    public void Translate_keys_add_to_the_setup_position_and_children_move_with_their_parent()
    {
        _data.FindAnimation("idle")!.Apply(_skeleton, 0.25f); // body y + 0.125
        // Apply changes only the local pose; without this call the arm's world position would not
        // include the body's rise.
        _skeleton.UpdateWorldTransform();

        Assert.Equal(1.125f, _skeleton.FindBone("body")!.Y, 5);
        // The x comes from the arm's own offset and the y from the body. These fractions are exact
        // in binary, so no tolerance is needed.
        Assert.Equal(new Vector2(0.5f, 1.125f), Arm.WorldPosition);
    }

    /// <summary>Each world update leaves every bone where its pose and its parents' put it now, whichever of them moved.</summary>
    [Theory]
    [InlineData("nothing moves")]
    [InlineData("the root turns")]
    [InlineData("the body moves")]
    [InlineData("the arm scales")]
    [InlineData("the arm turns there and back")]
    [InlineData("an animation poses it")]
    public void World_matrices_follow_every_pose_change_down_the_chain(string change)
    {
        var root = _skeleton.FindBone("root")!;
        var body = _skeleton.FindBone("body")!;
        // Brings the matrices up to date before anything moves, so the loop tests updates of
        // already computed matrices and not just the first computation.
        _skeleton.UpdateWorldTransform();
        for (var frame = 0; frame < 3; frame++)
        {
            // "nothing moves" matches no case, which covers repeated updates of an unchanged pose.
            switch (change)
            {
                case "the root turns": root.Rotation += 30f; break;
                case "the body moves": body.X -= 0.25f; break;
                // The scale runs -2, 4, -8, so the arm flips between mirrored and unmirrored as it
                // grows.
                case "the arm scales": Arm.ScaleX *= -2f; break;
                // Angles go 45, 0, 45: returning to an earlier value must refresh the matrix just
                // like reaching a new one.
                case "the arm turns there and back": Arm.Rotation = frame % 2 == 0 ? 45f : 0f; break;
                case "an animation poses it": _data.FindAnimation("swing")!.Apply(_skeleton, 0.5f * frame); break;
            }
            _skeleton.UpdateWorldTransform();
            // ComputeWorldMatrix provides the expected value for the stored matrix. The comparison
            // is exact, so both must arrive at the same floats.
            foreach (var bone in _skeleton.Bones) Assert.Equal(bone.ComputeWorldMatrix(), bone.WorldMatrix);
        }
    }

    [Fact]
    public void Bone_world_matrices_follow_the_same_convention_as_scene_transforms()
    {
        var body = _skeleton.FindBone("body")!;
        body.Rotation = 90f;
        body.ScaleX = 2f;
        Arm.Rotation = 30f;
        Arm.ScaleY = -1.5f;
        _skeleton.UpdateWorldTransform();

        var world = new World();
        // The root sits at the origin without turn or scale, so the scene chain can start at the
        // body. The positions below repeat TinyRig's bone offsets and must change with them.
        var bodyObj = world.CreateObject("body");
        bodyObj.Transform.LocalPosition = new Vector3(0, 1, 0);
        bodyObj.Transform.LocalRotation = 90f;
        bodyObj.Transform.LocalScale = new Vector3(2, 1, 1);
        var armObj = world.CreateObject("arm", bodyObj);
        armObj.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        armObj.Transform.LocalRotation = 30f;
        armObj.Transform.LocalScale = new Vector3(1, -1.5f, 1);

        AssertMatrix(armObj.Transform.LocalToWorld, Arm.WorldMatrix);
        // Scaling must come before turning: the other way round, the arm's offset would escape the
        // body's x scale and end at y 1.5.
        Assert.Equal(0f, Arm.WorldPosition.X, 5);
        Assert.Equal(2f, Arm.WorldPosition.Y, 5); // (0.5, 0) scaled to (1, 0), turned up, one unit above the root
    }

    static void AssertMatrix(Matrix3x2 expected, Matrix3x2 actual)
    {
        // Five decimals allow for rounding, as the two hierarchies may reach the same matrix
        // through different arithmetic.
        Assert.Equal(expected.M11, actual.M11, 5);
        Assert.Equal(expected.M12, actual.M12, 5);
        Assert.Equal(expected.M21, actual.M21, 5);
        Assert.Equal(expected.M22, actual.M22, 5);
        Assert.Equal(expected.M31, actual.M31, 5);
        Assert.Equal(expected.M32, actual.M32, 5);
    }
}
