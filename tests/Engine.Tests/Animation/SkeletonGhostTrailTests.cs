/*
 * Exercises SkeletonGhostTrail, which records a skeleton's shapes at intervals while On and hands
 * them out again as draw items. Trail attaches one to a TinyRig fighter, the tests step the world,
 * and the results are read through Count and CollectDrawItems. Ghosts reduces the draw items to
 * one position and alpha per ghost, relying on them coming oldest first with a fixed number of
 * shapes each.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Animation;

[Collection("World")]
public sealed class SkeletonGhostTrailTests
{
    readonly World _world = new();

    /// <summary>
    /// The half-transparent colour lets a test check that ghost alpha starts from this colour and
    /// not from 1. Interval and lifetime are powers of two, so steps of 0.125 or 0.0625 add up
    /// exactly.
    /// </summary>
    SkeletonGhostTrail Trail(SkeletonAnimator skeleton) =>
        (SkeletonGhostTrail)skeleton.GameObject.AddComponent(new SkeletonGhostTrail
        {
            Skeleton = skeleton, Interval = 0.125f, Lifetime = 0.5f, MaxGhosts = 3, Color = new Color(1f, 1f, 1f, 0.5f),
        });

    [Fact]
    public void Switched_on_it_keeps_a_ghost_per_interval_up_to_its_cap_where_the_skeleton_stood()
    {
        var a = TinyRig.Spawn(_world);
        var trail = Trail(a);
        _world.Step(0.125f);
        Assert.Equal(0, trail.Count);

        trail.On = true;
        // Half an interval is enough for the first ghost: switching on does not wait out a full
        // interval.
        _world.Step(0.0625f);
        Assert.Equal(1, trail.Count);
        var items = new List<SkeletonDrawItem>();
        trail.CollectDrawItems(items);
        // Single also fixes that this pose yields one draw item per ghost, which lets the items
        // below be indexed as ghosts.
        var before = Assert.Single(items);

        a.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        // Eight steps make 0.5 s, or four intervals. With the first ghost that is more than three,
        // so the cap is reached and the ghost from the old position is gone.
        for (var i = 0; i < 8; i++) _world.Step(0.0625f);
        Assert.Equal(3, trail.Count);
        items.Clear();
        trail.CollectDrawItems(items);
        // oldest first, each older one fainter; the newest stands where the skeleton went
        Assert.Equal(3, items.Count);
        Assert.True(items[0].Tint.A < items[2].Tint.A);
        Assert.True(items[2].Tint.A <= 0.5f);
        // Comparing with the earlier item cancels the shape's own offset within the rig and leaves
        // just the move of 4.
        Assert.Equal(before.World.Translation.X + 4f, items[2].World.Translation.X, 4);
    }

    [Fact]
    public void Switched_off_its_ghosts_fade_out_and_no_new_ones_come_and_hiding_drops_them()
    {
        var a = TinyRig.Spawn(_world);
        var trail = Trail(a);
        trail.On = true;
        for (var i = 0; i < 3; i++) _world.Step(0.125f);
        Assert.True(trail.Count > 0);

        trail.On = false;
        // The newest ghost is now about 0.25 s old, half its lifetime; the next step takes it to
        // 0.55 s, past the 0.5 s limit.
        _world.Step(0.25f);
        Assert.True(trail.Count > 0);
        _world.Step(0.3f);
        Assert.Equal(0, trail.Count);

        trail.On = true;
        _world.Step(0.125f);
        Assert.True(trail.Count > 0);
        a.GameObject.SetActive(false);
        // No step lies between hiding and this check, so the ghosts must go at once and not on the
        // next update.
        Assert.Equal(0, trail.Count);
    }

    /// <summary>The live ghosts oldest first, each with its first shape's world x and its alpha (a ghost's shapes share one tint).</summary>
    static List<(float X, float Alpha)> Ghosts(SkeletonGhostTrail trail, int shapesPerGhost)
    {
        var items = new List<SkeletonDrawItem>();
        trail.CollectDrawItems(items);
        // Keeps the first item of each group: with two shapes per ghost, items 0, 2 and 4 remain.
        return [.. items.Where((_, i) => i % shapesPerGhost == 0).Select(static d => (d.World.M31, d.Tint.A))];
    }

    [Fact]
    public void Ghosts_stay_where_they_were_taken_the_older_fainter_and_a_pause_holds_them()
    {
        var skeleton = TinyRig.Spawn(_world);
        var shapes = new List<SkeletonDrawItem>();
        // The skeleton's own item count gives the number of shapes per ghost, which holds as long
        // as the pose shows the same shapes when ghosts are taken.
        skeleton.CollectDrawItems(shapes);
        var trail = (SkeletonGhostTrail)skeleton.GameObject.AddComponent(new SkeletonGhostTrail
        {
            Skeleton = skeleton, Interval = 0.05f, Lifetime = 0.2f, MaxGhosts = 3, Color = Color.White,
        });
        trail.On = true;
        _world.Run();
        Assert.Equal(1, trail.Count);
        // the fighter moves on; its ghost does not
        skeleton.Transform.Position = new Vector3(2f, 0f, 0f);
        _world.RunSeconds(0.05f);
        var ghosts = Ghosts(trail, shapes.Count);
        Assert.Equal(2, ghosts.Count);
        Assert.Equal(0f, ghosts[0].X, 3);
        Assert.Equal(2f, ghosts[1].X, 3);
        Assert.True(ghosts[0].Alpha < ghosts[1].Alpha, "the older ghost must be fainter");

        var n = trail.Count;
        _world.Time.Scale = 0f;
        _world.RunSeconds(1f);
        Assert.Equal(n, trail.Count);
    }
}
