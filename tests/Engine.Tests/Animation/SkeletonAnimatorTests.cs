/*
 * Exercises SkeletonAnimator inside a World, where one Step advances time, poses the skeleton and
 * brings along what hangs on it, such as bone followers and slot hit boxes. The tests spawn the
 * small test rig, set animations or bones by hand, step the world and compare the outcome with
 * values worked out from the rig: the arm starts at (0.5, 1) from the fighter's origin, and the
 * muzzle's tip lies 0.5 along the arm. Exceptions from handlers are collected in the world's
 * Errors instead of leaving Step, so a test has to look there to notice them.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Animation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, and each test gets a new
/// instance with its own _world.
/// </summary>
[Collection("World")]
public sealed class SkeletonAnimatorTests
{
    readonly World _world = new();

    static void AssertAngle(float expected, float actual)
    {
        // Wraps the difference into the range from −180 to 180, so equal directions match whatever
        // their number of turns. The remainder in C# can be negative, hence the 540 before the
        // second one. For expected 150 and actual −210: −360 % 360 = 0, 540 % 360 = 180, and 180 −
        // 180 = 0.
        var diff = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(diff) < 1e-3f, $"expected {expected} degrees, got {actual}");
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>A fighter at (10, 2) facing the other way (x scale -1), its arm turned 30 degrees.</summary>
    SkeletonAnimator MirroredFighter()
    {
        var a = TinyRig.Spawn(_world);
        a.Transform.LocalPosition = new Vector3(10, 2, 0);
        a.Transform.LocalScale = new Vector3(-1, 1, 1);
        a.Skeleton.FindBone("arm")!.Rotation = 30f; // no animation plays, so nothing overwrites it
        return a;
    }

    [Fact]
    public void The_three_time_scales_multiply_in_the_frame()
    {
        var a = TinyRig.Spawn(_world);
        var events = new List<string>();
        a.State.Event += (_, ev) => events.Add(ev.Name);
        var entry = a.State.SetAnimation(2, "attack", false);
        a.TimeScale = 0.5f;
        a.State.TimeScale = 2f;
        entry.TimeScale = 3f;

        // Animator, state and entry scale all apply: 0.25 × 0.5 × 2 × 3 = 0.75 s of track time.
        _world.Step(0.25f);

        Assert.Equal(0.75f, entry.TrackTime, 5);
        Assert.Equal(["atk_start", "atk"], events);
        Assert.Equal(90f, a.Skeleton.FindBone("arm")!.Rotation); // posed in the same frame
    }

    [Fact]
    public void A_skeleton_time_scale_of_zero_freezes_time_events_and_pose_but_shows_a_newly_set_animation()
    {
        var a = TinyRig.Spawn(_world);
        var events = 0;
        a.State.Event += (_, _) => events++;
        var attack = a.State.SetAnimation(2, "attack", false);
        _world.Step(0.375f / 2); _world.Step(0.375f / 2); // blade out, arm at 67.5
        // Reset here so that the counter holds only what fires during the freeze.
        events = 0;

        a.TimeScale = 0f;
        a.Skeleton.SetSlotsToSetupPose(); // the freeze hides the blade; the frozen animation must not bring it back
        _world.Step(0.25f);
        _world.Step(0.25f);
        Assert.Equal(0.375f, attack.TrackTime, 5);
        Assert.Equal(0, events);
        Assert.Null(a.Skeleton.FindSlot("blade")!.Attachment);
        Assert.Equal(67.5f, a.Skeleton.FindBone("arm")!.Rotation, 3);

        // An entry set during the freeze gets no time, yet its pose at time 0 must still reach the
        // skeleton: the arm goes from 67.5 to 10. With the scale back at 1 it plays on from 0.
        var swing = a.State.SetAnimation(2, "swing", false);
        _world.Step(0.25f);
        Assert.Equal(0f, swing.TrackTime);
        Assert.Equal(10f, a.Skeleton.FindBone("arm")!.Rotation); // its first pose, held

        a.TimeScale = 1f;
        _world.Step(0.25f);
        Assert.Equal(0.25f, swing.TrackTime, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bone_follower_tracks_a_bone_and_a_point_of_a_mirrored_skeleton(bool childOfFighter)
    {
        // made before the fighter, so it comes earlier in every per-frame list
        var parent = childOfFighter ? null : _world.CreateObject("effects");
        var gun = _world.CreateObject("gun", parent).AddComponent<BoneFollower>();
        var muzzle = _world.CreateObject("muzzle", parent).AddComponent<BoneFollower>();
        var a = MirroredFighter();
        // As children, the followers also inherit the fighter's position and mirrored scale; both
        // cases must still end at the same world position and angle.
        if (childOfFighter)
        {
            gun.GameObject.SetParent(a.GameObject, keepWorldPosition: false);
            muzzle.GameObject.SetParent(a.GameObject, keepWorldPosition: false);
        }
        gun.BoneName = "arm";
        gun.Animator = a;
        muzzle.PointSlot = "muzzle";
        muzzle.PointName = "tip";
        muzzle.Animator = a;

        _world.Step(1 / 60f);

        AssertNear(new Vector3(9.5f, 3f, 0), gun.Transform.Position);
        AssertAngle(150f, gun.Transform.Rotation); // 180 - 30 under the mirror
        // The arm is turned 30 degrees, so the tip lies at (0.5 + 0.433, 1 + 0.25) = (0.933, 1.25)
        // from the origin. The mirror subtracts x, which gives (9.067, 3.25) in the world.
        var tip = new Vector2(0.5f, 1f) + 0.5f * new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6));
        AssertNear(new Vector3(10f - tip.X, 2f + tip.Y, 0), muzzle.Transform.Position);
        AssertNear(a.PointWorldPosition("muzzle", "tip"), muzzle.Transform.Position);
        AssertAngle(150f, muzzle.Transform.Rotation);
        AssertAngle(150f, a.BoneWorldRotation("arm"));
    }

    /// <summary>A follower goes on following what its names, its animator's skeleton and skin show now.</summary>
    [Theory]
    [InlineData("the skin moves the point")]
    [InlineData("a point follower turns to a bone")]
    [InlineData("a bone follower takes another bone")]
    [InlineData("the skeleton is made anew")]
    public void A_bone_follower_follows_the_names_skeleton_and_skin_of_now(string change)
    {
        var obj = _world.CreateObject("fighter");
        // the black skin puts the muzzle's tip further out
        var json = TinyRig.Json.Replace("\"black\": {", "\"black\": {\n \"muzzle\": { \"tip\": { \"type\": \"point\", \"x\": 2, \"y\": 0 } },");
        var a = (SkeletonAnimator)obj.AddComponent(new SkeletonAnimator { Data = SkeletonData.Parse(json) });
        var follower = _world.CreateObject("follower").AddComponent<BoneFollower>();
        if (change == "a bone follower takes another bone") follower.BoneName = "arm";
        else (follower.PointSlot, follower.PointName) = ("muzzle", "tip");
        follower.Animator = a;
        // Lets the follower settle on the old names, skin and skeleton, so that the second frame
        // tests whether it notices the change.
        _world.Step(1 / 60f);

        switch (change)
        {
            case "the skin moves the point": a.Skeleton.SetSkin("black"); break;
            case "a point follower turns to a bone": (follower.PointSlot, follower.BoneName) = ("", "body"); break;
            case "a bone follower takes another bone": follower.BoneName = "body"; break;
            case "the skeleton is made anew": a.Initialize(true); break;
        }
        // Has to come after the switch: Initialize(true) replaces the skeleton, and a rotation
        // given to the old one would be lost.
        a.Skeleton.FindBone("arm")!.Rotation = 45f;
        _world.Step(1 / 60f);

        var expected = follower.PointSlot.Length > 0 ? a.PointWorldPosition("muzzle", "tip") : a.BoneWorldPosition(follower.BoneName);
        AssertNear(expected, follower.Transform.Position);
        // The other expectations come from the animator itself; this one is a fixed number. The
        // black skin's tip, 2 units out at 45 degrees, lies at (0.5 + 1.414, 1 + 1.414) = (1.914,
        // 2.414). It also fails if the text replacement in the JSON found nothing to replace.
        if (change == "the skin moves the point") AssertNear(new Vector3(0.5f + 2f * MathF.Sqrt(0.5f), 1f + 2f * MathF.Sqrt(0.5f), 0), expected);
        Assert.True(_world.Errors.IsEmpty, _world.Errors.ToString());
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_skeleton_and_their_followers_follow_their_own_copy()
    {
        var template = GameObject.CreateTemplate("fighter");
        var animator = new SkeletonAnimator { Data = TinyRig.Data(), InitialSkin = "black" };
        template.AddComponent(animator);
        var follower = new BoneFollower { BoneName = "arm", Animator = animator };
        GameObject.CreateTemplate("gun", template).AddComponent(follower);

        var left = _world.Instantiate(template, new Vector3(-5, 0, 0)).GetComponent<SkeletonAnimator>()!;
        var right = _world.Instantiate(template, new Vector3(5, 0, 0)).GetComponent<SkeletonAnimator>()!;
        var twin = _world.Instantiate(right.GameObject).GetComponent<SkeletonAnimator>()!; // a copy of a live object
        twin.Transform.Position = new Vector3(20, 0, 0);
        // arms moved apart: only a follower bound to its own copy sees its own arm
        left.Skeleton.FindBone("arm")!.X = 1f;
        // The right copy keeps the rig's 0.5, so the guns belong at −5 + 1 = −4, 5 + 0.5 = 5.5 and
        // 20 + 1.5 = 21.5. A follower bound to another copy would land at that copy's arm.
        twin.Skeleton.FindBone("arm")!.X = 1.5f;
        _world.Step(1 / 60f);

        Assert.NotSame(left.Skeleton, right.Skeleton);
        Assert.NotSame(right.Skeleton, twin.Skeleton);
        Assert.Equal("black", twin.Skeleton.Skin);
        Assert.Equal(-4f, left.GameObject.Find("gun")!.Position.X, 4);
        Assert.Equal(5.5f, right.GameObject.Find("gun")!.Position.X, 4);
        Assert.Equal(21.5f, twin.GameObject.Find("gun")!.Position.X, 4);
    }

    /// <summary>Logs its syncs; <see cref="OnSync"/> runs inside one.</summary>
    public sealed class Recorder : SkeletonListener
    {
        public List<string> Log = null!;
        public Action? OnSync;

        protected override void Sync(SkeletonAnimator animator)
        {
            // Logged before the callback runs, so that whatever the callback sets off appears
            // after this name.
            Log.Add(GameObject.Name);
            OnSync?.Invoke();
        }
    }

    Recorder Follow(SkeletonAnimator a, string name, List<string> log)
    {
        var r = _world.CreateObject(name).AddComponent<Recorder>();
        // Set before the animator is bound, because Sync adds to the log without a null check.
        r.Log = log;
        r.Animator = a;
        return r;
    }

    [Fact]
    public void Followers_sync_in_binding_order_one_bound_again_goes_last_and_one_leaving_mid_sync_skips_no_other()
    {
        var a = TinyRig.Spawn(_world);
        // Spawned second, so it advances after the first fighter; the order expected once f3 has
        // moved over depends on that.
        var other = TinyRig.Spawn(_world, "other");
        var log = new List<string>();
        var f = new[] { Follow(a, "f1", log), Follow(a, "f2", log), Follow(a, "f3", log) };
        _world.Step(1 / 60f);
        Assert.Equal(["f1", "f2", "f3"], log);

        f[1].Animator = other;
        f[1].Animator = a;
        log.Clear();
        _world.Step(1 / 60f);
        Assert.Equal(["f1", "f3", "f2"], log);

        // f3 leaves while f1 syncs: f2 after it is still called
        f[0].OnSync = () => f[2].Animator = other;
        log.Clear();
        _world.Step(1 / 60f);
        Assert.Equal(["f1", "f2", "f3"], log); // f3 now follows the other animator, which advances later
        f[0].OnSync = null;
        log.Clear();
        _world.Step(1 / 60f);
        Assert.Equal(["f1", "f2", "f3"], log);
    }

    [Fact]
    public void Followers_leaving_their_animator_allocate_nothing()
    {
        var a = TinyRig.Spawn(_world);
        // The capacity is reserved so that growth of the log itself cannot count as an allocation.
        var log = new List<string>(64);
        var f = Enumerable.Range(0, 5).Select(i => Follow(a, "f" + i, log)).ToArray();
        _world.Step(1 / 60f);
        _world.Destroy(f[0].GameObject); // the world's lists of destroyed objects grow once
        _world.Step(1 / 60f);
        log.Clear();

        // Counts what this thread allocates, and is read again before the assertions, which may
        // allocate themselves. In between, f3 leaves by being destroyed and f1 by being unbound;
        // f0 went during the warm-up, so f2 and f4 remain.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Destroy(f[3].GameObject);
        f[1].Animator = null;
        _world.Step(1 / 60f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(["f2", "f4"], log);
    }

    [Fact]
    public void A_skeletons_first_plays_on_tracks_0_and_1_and_its_reserved_ones_with_their_events_ends_and_cuts_allocate_nothing()
    {
        var ends = 0;
        // Seventy frames are about 1.17 s: attack ends once, swing once, and idle passes two loop
        // ends on each of two tracks, which makes 1 + 1 + 2 + 2 = 6 completions. Clearing track 4
        // then cuts a running loop, and one more frame plays the new idle on track 2.
        void Play(SkeletonAnimator rig, int frames)
        {
            rig.State.SetAnimation(0, "swing", false);
            rig.State.SetAnimation(1, "idle", true);
            rig.State.SetAnimation(2, "attack", false);
            rig.State.SetAnimation(4, "idle", true);
            for (var i = 0; i < frames; i++) _world.Step(1 / 60f);
            rig.State.ClearTrack(4);
            rig.State.SetAnimation(2, "idle", true);
            _world.Step(1 / 60f);
        }
        // A full run on another rig takes the one-time costs of these code paths before anything
        // is measured. This rig stays in the world, so its idle loops count in ends as well.
        var warm = TinyRig.Spawn(_world, "warm");
        warm.State.Complete += _ => ends++;
        Play(warm, 70);
        var rig = TinyRig.Spawn(_world);
        // Tracks 2 and 4 are reserved ahead of the measurement; tracks 0 and 1 must get by without
        // it.
        rig.State.ReserveTrack(2);
        rig.State.ReserveTrack(4);
        rig.State.Complete += _ => ends++;
        _world.Step(1 / 60f);
        ends = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(rig, 70);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ends >= 6, $"{ends} ends"); // the attack and the swing once, the idle overlays' loops
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_slot_hit_box_is_enabled_exactly_while_its_slot_shows_an_attachment()
    {
        var a = TinyRig.Spawn(_world);
        var box = _world.CreateObject("hitbox", a.GameObject).AddComponent<TinyRig.Probe>();
        var hitBox = new SlotHitBox { Animator = a, SlotName = "blade", Box = box };
        a.GameObject.AddComponent(hitBox);
        a.State.SetAnimation(2, "attack", false); // blade shown from 0.25 to 0.75

        var seen = new List<bool>();
        void Step(float dt)
        {
            _world.Step(dt);
            seen.Add(box.Enabled);
        }
        // The track time after each step is 0.125, 0.375, 0.625 and 0.875, so the blade's span
        // gives off, on, on, off.
        foreach (var dt in new[] { 0.125f, 0.25f, 0.25f, 0.25f }) Step(dt);
        // a skeleton made anew, then another slot, each read from the next frame on
        a.Initialize(true);
        // No animation plays on the new skeleton, so this attachment stays. The blade is still set
        // at the last step, and the box turning off there shows that it reads the new slot.
        a.Skeleton.SetAttachment("blade", "blade");
        Step(0.125f);
        a.Skeleton.SetAttachment("muzzle", "");
        hitBox.SlotName = "muzzle";
        Step(0.125f);

        Assert.Equal([false, true, true, false, true, false], seen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void An_after_local_pose_handler_aims_a_bone_over_the_animation_before_world_transforms(float facing)
    {
        var a = TinyRig.Spawn(_world);
        a.Transform.LocalPosition = new Vector3(10, 2, 0);
        a.Transform.LocalScale = new Vector3(facing, 1, 1);
        a.State.SetAnimation(2, "attack", true); // keys the arm's rotation every frame
        var armOrigin = new Vector3(10 + 0.5f * facing, 3, 0);
        var target = armOrigin + new Vector3(-2, 2, 0); // up and to the world's left
        // Runs after the animation has keyed the arm, which would otherwise overwrite the aim, and
        // before world transforms are computed, so the result shows in the same frame.
        a.AfterLocalPose += s => s.AimBone("arm", target);

        _world.Step(0.25f);

        // The target is offset by (−2, 2) from the arm, a direction of 135 degrees in the world
        // whichever way the fighter faces.
        AssertAngle(135f, a.BoneWorldRotation("arm"));
        AssertNear(armOrigin, a.BoneWorldPosition("arm"));

        a.AfterLocalPose += s => s.SetBoneWorldPosition("arm", target);
        _world.Step(0.25f);
        AssertNear(target, a.BoneWorldPosition("arm"));
    }

    [Fact]
    public void Initialize_makes_a_fresh_skeleton_and_state_and_drops_the_old_callbacks()
    {
        var a = TinyRig.Spawn(_world);
        var oldSkeleton = a.Skeleton;
        var oldCalls = 0;
        a.State.Start += _ => oldCalls++;
        a.State.Complete += _ => oldCalls++;
        a.State.SetAnimation(2, "attack", false);
        // Start is raised inside SetAnimation, so the count is already 1 and has to go back to 0.
        oldCalls = 0;

        a.Initialize(true);
        a.State.SetAnimation(2, "attack", false);
        // Four quarter steps play the whole 1 s attack, so both its start and its completion would
        // have reached the old handlers had they survived.
        _world.Step(0.25f); _world.Step(0.25f); _world.Step(0.25f); _world.Step(0.25f);

        Assert.NotSame(oldSkeleton, a.Skeleton);
        Assert.Equal(0, oldCalls);
        Assert.True(a.State.GetCurrent(2)!.IsComplete);

        a.Initialize(false); // keeps what exists
        // A rebuilt state would have no current entry on track 2.
        Assert.True(a.State.GetCurrent(2)!.IsComplete);
    }

    [Fact]
    public void The_draw_list_has_one_item_per_shown_picture_in_slot_order_with_the_full_matrix_and_tint()
    {
        var a = MirroredFighter();
        a.Color = new Color(1, 1, 1, 0.5f);
        a.Skeleton.FindSlot("body")!.Color = new Color(1, 0, 0, 1);
        a.Skeleton.SetAttachment("blade", "blade");
        _world.Step(1 / 60f);

        var items = new List<SkeletonDrawItem>();
        a.CollectDrawItems(items);

        Assert.Equal(["torso", "blade"], items.Select(i => i.Shape.Name)); // the muzzle point is never drawn
        // The tint is the animator's colour times the slot's: (1, 1, 1, 0.5) × (1, 0, 0, 1) = (1,
        // 0, 0, 0.5).
        Assert.Equal(new Color(1, 0, 0, 0.5f), items[0].Tint);
        Assert.Equal(new Vector2(10, 3), items[0].World.Translation);
        Assert.Equal(-1f, items[0].World.M11, 5); // mirrored
        Assert.Equal(9.5f, items[1].World.Translation.X, 5);

        // Emptied first, so an empty list afterwards means that the call with zero alpha added
        // nothing.
        items.Clear();
        a.Alpha = 0f;
        a.CollectDrawItems(items);
        Assert.Empty(items);
    }

    [Fact]
    public void A_handler_error_is_logged_and_the_frame_goes_on()
    {
        var a = TinyRig.Spawn(_world);
        var completions = 0;
        a.State.Event += (_, _) => throw new InvalidOperationException("bad handler");
        a.State.Complete += _ => completions++;
        a.State.SetAnimation(2, "idle", true);

        // Two steps reach idle's loop end at 0.5 s. The "move" event at 0.25 throws on the way,
        // yet the completion still arrives, once.
        _world.Step(0.25f); _world.Step(0.25f);

        Assert.Equal(1, completions);
        Assert.Contains("bad handler", _world.Errors.ToString());
        _world.Errors.Clear();
    }
}
