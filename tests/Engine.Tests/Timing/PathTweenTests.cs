/*
 * Checks Tweens.MovePath by stepping a world and reading the mover's position and rotation. The
 * way begins where the mover stands, at the origin for a new object, and the listed points follow.
 * Linear ease is set throughout so that elapsed time maps straight to progress and the expected
 * places can be worked out by hand. Tweens are made through static calls that go to the current
 * world, which matters where a test holds two worlds.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

/// <summary>The path move: through every point to the last, at an even pace once cut into pieces, turned along the way by its look-ahead.</summary>
[Collection("World")]
public sealed class PathTweenTests
{
    static readonly Vector3[] Corner = [new(2f, 0f, 0f), new(4f, 0f, 0f), new(4f, 4f, 0f)];

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void The_mover_passes_near_every_point_and_ends_on_the_last(int resolution)
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var seen = new List<Vector3>();
        Tweens.MovePath(obj.Transform, Corner, 1f, resolution: resolution).SetEase(Ease.Linear);
        // 66 frames are 1.1 s, enough for the one-second move to end. The straight legs add up to
        // 2 + 2 + 4 = 8 units, about 0.13 a frame, so the samples can step over a point and a
        // tolerance is needed.
        for (var i = 0; i < 66; i++)
        {
            world.Run();
            seen.Add(obj.Transform.Position);
        }
        Assert.All(Corner, p => Assert.Contains(seen, s => Vector3.Distance(s, p) < 0.15f));
        Assert.Equal(Corner[^1], obj.Transform.Position);
    }

    [Fact]
    public void Cut_into_pieces_it_keeps_an_even_pace_however_long_each_segment()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        // one short segment, one long one: by parameter half the time is spent on the short one
        Vector3[] path = [new(1f, 0f, 0f), new(9f, 0f, 0f)];
        Tweens.MovePath(obj.Transform, path, 1f, resolution: 10).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);
        // The way is 9 long, so half the time at an even pace gives x = 4.5; going by parameter,
        // the mover would only be at 1.
        Assert.InRange(obj.Transform.Position.X, 4.3f, 4.7f);
    }

    [Theory]
    [InlineData(0.01f, 0f)]
    [InlineData(-0.01f, 180f)]
    public void The_look_ahead_turns_the_mover_along_the_way_or_its_back_to_it(float lookAhead, float degrees)
    {
        var world = new World();
        var obj = world.CreateObject("o");
        Vector3[] path = [new(3f, 0f, 0f), new(6f, 0f, 0f)];
        Tweens.MovePath(obj.Transform, path, 1f, resolution: 10, lookAhead: lookAhead).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);
        // Half a turn may come out as 180 or -180, the same heading, so the sign is dropped.
        Assert.Equal(degrees, MathF.Abs(obj.Transform.Rotation), 1);
    }

    [Fact]
    public void On_a_falling_arc_the_turned_mover_ends_heading_down()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        Vector3[] arc = [new(2f, 2f, 0f), new(4f, 0f, 0f), new(5f, -3f, 0f)];
        var t = Tweens.MovePath(obj.Transform, arc, 1f, resolution: 10, lookAhead: 0.01f).SetEase(Ease.Linear);
        world.RunSeconds(0.2f);
        Assert.InRange(obj.Transform.Rotation, 0f, 90f);
        world.RunSeconds(0.75f);
        // At 0.95 s the mover is near the end of the leg from (4, 0) to (5, -3), whose straight
        // slope is about -72 degrees.
        Assert.InRange(obj.Transform.Rotation, -90f, -30f);

        // a second use of the same tween starts anew from where the mover stands
        world.RunSeconds(0.1f);
        obj.Transform.Position = Vector3.Zero;
        Tweens.MovePath(obj.Transform, arc, 1f, resolution: 10, lookAhead: 0.01f, reuse: t).SetEase(Ease.Linear);
        world.RunSeconds(1.05f);
        Assert.Equal(arc[^1], obj.Transform.Position);
    }

    /// <summary>One kept path tween over ways of other lengths: each plays as a new one would, and once grown it makes nothing.</summary>
    [Fact]
    public void A_kept_path_tween_plays_a_shorter_or_longer_way_as_a_new_one_and_grows_nothing_again()
    {
        Vector3[] shorter = [new(3f, 1f, 0f)];
        // The first two rounds may allocate while the kept tween meets each length once; the last
        // two repeat the same lengths and must add nothing.
        Vector3[][] ways = [Corner, shorter, Corner, shorter];
        var world = new World();
        var obj = world.CreateObject("o");
        Tween? kept = null;
        var bytes = new List<long>();
        foreach (var way in ways)
        {
            var fresh = new World();
            var alone = fresh.CreateObject("o");
            Tweens.MovePath(alone.Transform, way, 1f, resolution: 10).SetEase(Ease.Linear);
            fresh.RunSeconds(0.4f);

            // Making the fresh world turned the static Tweens calls to it, so this world must be
            // made current again before the kept tween is used.
            world.MakeCurrent();
            obj.Transform.Position = Vector3.Zero;
            var before = GC.GetAllocatedBytesForCurrentThread();
            kept = Tweens.MovePath(obj.Transform, way, 1f, resolution: 10, reuse: kept).SetEase(Ease.Linear);
            world.RunSeconds(0.4f);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(alone.Transform.Position, obj.Transform.Position);
            // The tween is still running at 0.4 of 1 s, and a running tween is not taken over, so
            // it must be ended before the next round.
            kept.Kill();
        }
        Assert.Equal([0L, 0L], bytes.Skip(2));
    }
}
