/*
 * Checks how raw key and pointer events queue up until world.Run and are then read as per-frame
 * state. A press and its release never land in the same frame here: the release, and whatever must
 * stay behind it, waits for the next run, so game code polling once a frame sees both.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class InputQueueTests
{
    [Fact]
    public void A_key_down_and_up_in_one_poll_read_as_down_in_one_frame_and_up_in_the_next()
    {
        var world = new World();
        world.Input.KeyDown(Key.A);
        world.Input.KeyUp(Key.A);
        world.Input.KeyDown(Key.Q);

        world.Run();
        Assert.True(world.Input.GetKeyDown(Key.A));
        Assert.True(world.Input.GetKey(Key.A));
        Assert.False(world.Input.GetKeyUp(Key.A));
        Assert.True(world.Input.GetKeyDown(Key.Q)); // other keys are not held back

        // Nothing new was fed in; the release seen now is the one held back by the first run.
        world.Run();
        Assert.False(world.Input.GetKeyDown(Key.A));
        Assert.True(world.Input.GetKeyUp(Key.A));
        Assert.False(world.Input.GetKey(Key.A));
        Assert.True(world.Input.GetKey(Key.Q));

        world.Run();
        Assert.False(world.Input.GetKeyUp(Key.A));
        Assert.Equal(0, world.Input.PendingEventCount);
    }

    [Fact]
    public void A_pointer_down_and_up_in_one_poll_are_spread_over_two_frames_in_order()
    {
        var world = new World();
        world.Input.PointerDown(new Vector2(10, 10));
        world.Input.PointerUp(new Vector2(20, 20));
        // If this overtook the waiting up, the first frame would read (30, 30) instead of the
        // press position (10, 10).
        world.Input.PointerMove(new Vector2(30, 30)); // after the up, so it waits with it

        world.Run();
        Assert.True(world.Input.PointerWentDown);
        Assert.True(world.Input.IsPointerHeld);
        Assert.Equal(new Vector2(10, 10), world.Input.PointerPosition);

        world.Run();
        Assert.True(world.Input.PointerWentUp);
        Assert.False(world.Input.PointerWentDown);
        Assert.False(world.Input.IsPointerHeld);
        Assert.Equal(new Vector2(30, 30), world.Input.PointerPosition);
    }

    [Fact]
    public void Repeated_downs_of_a_held_key_are_not_new_presses()
    {
        var world = new World();
        world.Input.KeyDown(Key.Left);
        world.Run();
        // No KeyUp came in between, so the key stays held and GetKeyDown must not fire again.
        world.Input.KeyDown(Key.Left); // key repeat
        world.Run();
        Assert.True(world.Input.GetKey(Key.Left));
        Assert.False(world.Input.GetKeyDown(Key.Left));
    }
}
