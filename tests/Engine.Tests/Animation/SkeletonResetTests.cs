/*
 * Compares SkeletonAnimator.Reset with Initialize(true) after both fighters have been put through
 * the same changes. Worn produces such a fighter through Spawn, and the first test compares skins,
 * bones and slots one by one, then runs on to see that nothing from before the reset is heard. The
 * second test calls Reset from within an event handler, where the state object is replaced and not
 * reused.
 */
namespace Wavebreak.Engine.Tests.Animation;

/// <summary>Resetting in place must leave exactly what a fresh initialisation makes, in the objects already there.</summary>
[Collection("World")]
public sealed class SkeletonResetTests
{
    readonly World _world = new();
    /// <summary>
    /// One parsed rig serves all animators of a test, so their attachments come from the same data
    /// and can be compared directly.
    /// </summary>
    readonly SkeletonData _rig = TinyRig.Data();

    SkeletonAnimator Spawn(string initialSkin)
    {
        // Data and skin are set before the component is added, because adding it creates the
        // skeleton and state at once.
        var animator = new SkeletonAnimator { Data = _rig, InitialSkin = initialSkin };
        _world.CreateObject("fighter").AddComponent(animator);
        return animator;
    }

    /// <summary>A fighter mid-attack with its pose, tints, skin, speeds and handlers all changed.</summary>
    SkeletonAnimator Worn(string initialSkin, List<string> log)
    {
        var a = Spawn(initialSkin);
        a.State.Start += e => log.Add("start " + e.Animation.Name);
        a.State.Complete += e => log.Add("complete " + e.Animation.Name);
        var attack = a.State.SetAnimation(2, "attack", false);
        attack.Complete += _ => log.Add("old entry complete");
        a.State.AddAnimation(0, "idle", true, 0.5f);
        a.State.TimeScale = 3f;
        // At time scale 3 this moves the attack to 0.375 s, where the arm is turned to 67.5
        // degrees and the blade is showing.
        _world.Step(0.125f);
        // Switches to whichever of the two skins the fighter did not start with, so a reset that
        // left the skin alone would be noticed in both theory cases.
        a.Skeleton.SetSkin(initialSkin == "" ? "black" : "");
        a.Skeleton.FindBone("body")!.ScaleY = 4f;
        a.Skeleton.FindSlot("body")!.Color = new Color(1f, 0f, 0f, 0.5f);
        a.Skeleton.SetAttachment("blade", "blade");
        // Drops what the setup itself logged; whatever appears later comes from handlers that
        // outlived the reset.
        log.Clear();
        return a;
    }

    [Theory]
    [InlineData("")]
    [InlineData("black")]
    public void Reset_matches_a_fresh_initialisation_and_keeps_the_objects(string initialSkin)
    {
        // Both fighters live in one world, so the step in the second Worn call also advances this
        // one. They are comparable only after both have been restored.
        var fresh = Worn(initialSkin, new List<string>());
        var log = new List<string>();
        var reset = Worn(initialSkin, log);
        var skeleton = reset.Skeleton;
        var state = reset.State;

        reset.Reset();
        fresh.Initialize(true);

        Assert.Same(skeleton, reset.Skeleton);
        Assert.Same(state, reset.State);
        Assert.Equal(fresh.Skeleton.Skin, reset.Skeleton.Skin);
        for (var i = 0; i < fresh.Skeleton.Bones.Count; i++)
        {
            var (f, r) = (fresh.Skeleton.Bones[i], reset.Skeleton.Bones[i]);
            // WorldMatrix is part of the comparison, so Reset must also bring world transforms up
            // to date and not just the local pose.
            Assert.Equal((f.X, f.Y, f.Rotation, f.ScaleX, f.ScaleY, f.WorldMatrix), (r.X, r.Y, r.Rotation, r.ScaleX, r.ScaleY, r.WorldMatrix));
        }
        for (var i = 0; i < fresh.Skeleton.Slots.Count; i++)
        {
            var (f, r) = (fresh.Skeleton.Slots[i], reset.Skeleton.Slots[i]);
            Assert.Equal((f.Color, f.AttachmentName, f.Attachment), (r.Color, r.AttachmentName, r.Attachment));
        }
        Assert.Equal(1f, reset.State.TimeScale);
        Assert.Null(reset.State.GetCurrent(0));
        Assert.Null(reset.State.GetCurrent(2));

        // no handler of before, no queued entry, and the dropped entry never completes
        reset.State.SetAnimation(1, "idle", false);
        // Two seconds outlast the 0.5 s idle and would also outlast the dropped 1 s attack and the
        // 0.5 s queue delay, so any leftover would have shown itself.
        for (var i = 0; i < 8; i++) _world.Step(0.25f);
        Assert.Empty(log);
        Assert.True(reset.State.GetCurrent(1)!.IsComplete);
        Assert.Null(reset.State.GetCurrent(0));
    }

    [Fact]
    public void Inside_the_state_notifications_reset_makes_fresh_objects_and_the_rest_are_still_delivered()
    {
        var a = Spawn("");
        var old = a.State;
        var log = new List<string>();
        a.State.Event += (_, ev) =>
        {
            log.Add(ev.Name);
            // Resets while the old state is still delivering this update's events; atk and atk_end
            // must still arrive from it afterwards.
            if (ev.Name == "atk_start") a.Reset();
        };
        a.State.TimeScale = 4f; // the whole attack in one update
        a.State.SetAnimation(0, "attack", false);
        // 0.25 s at scale 4 covers the full second, so the events at 0, 0.5 and 1 are all due in
        // this step.
        _world.Step(0.25f);

        Assert.NotSame(old, a.State);
        Assert.Equal(["atk_start", "atk", "atk_end"], log);
    }
}
