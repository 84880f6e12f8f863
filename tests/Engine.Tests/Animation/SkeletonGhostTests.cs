/*
 * Runs a SkeletonGhost on a TinyRig fighter in a real world and watches the faded copies it leaves
 * behind. Fighter builds the pair with short timings, the tests switch Ghosting and advance the
 * world, and Copies reads the ghost's slots back from oldest to newest.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Animation;

[Collection("World")]
public sealed class SkeletonGhostTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test starts with its own
    /// world and clock.
    /// </summary>
    readonly World _world = new();

    (SkeletonAnimator Fighter, SkeletonGhost Ghost) Fighter()
    {
        var a = TinyRig.Spawn(_world);
        var ghost = (SkeletonGhost)a.GameObject.AddComponent(new SkeletonGhost { Animator = a, Interval = 0.05f, Lifetime = 0.2f, MaxGhosts = 3 });
        return (a, ghost);
    }

    /// <summary>The copies in the order they were taken, each with its first shape's world x and its alpha.</summary>
    static List<(float X, float Alpha)> Copies(SkeletonGhost g)
    {
        var list = new List<(float, float)>();
        for (var k = 0; k < g.Slots; k++)
        {
            // The slots form a ring: with 3 slots and the oldest at 2, the order visited is 2, 0,
            // 1.
            var slot = (g.OldestSlot + k) % g.Slots;
            var tint = g.TintOf(slot);
            // A slot without visible alpha holds no copy to report.
            if (tint.A <= 0f) continue;
            list.Add((g.ItemsOf(slot)[0].World.M31, tint.A));
        }
        return list;
    }

    [Fact]
    public void Copies_are_taken_only_while_ghosting_stay_where_they_were_taken_and_fade_out()
    {
        var (a, g) = Fighter();
        _world.Run(10);
        Assert.Equal(0, g.Count);

        g.Ghosting = true;
        _world.Run();
        Assert.Equal(1, g.Count);
        // the fighter moves on; its copy does not
        a.Transform.Position = new Vector3(2f, 0f, 0f);
        // One interval passes, so exactly one more copy is due, at the new position.
        _world.RunSeconds(0.05f);
        var copies = Copies(g);
        Assert.Equal(2, copies.Count);
        Assert.Equal(0f, copies[0].X, 3);
        Assert.Equal(2f, copies[1].X, 3);
        Assert.True(copies[0].Alpha < copies[1].Alpha, "the older copy must be fainter");

        // never more than the cap: the oldest gives way
        _world.RunSeconds(0.5f);
        Assert.Equal(3, g.Count);

        g.Ghosting = false;
        _world.RunSeconds(0.1f);
        // At a 0.05 s spacing the three copies are up to about 0.15 s old when ghosting stops.
        // After 0.1 s more the oldest has passed its 0.2 s lifetime and the middle one is near it,
        // hence one or two.
        Assert.InRange(g.Count, 1, 2);
        _world.RunSeconds(0.15f);
        Assert.Equal(0, g.Count);
    }

    [Fact]
    public void Hiding_drops_the_copies_and_a_pause_holds_them()
    {
        var (_, g) = Fighter();
        g.Ghosting = true;
        _world.Run(3);
        var n = g.Count;
        Assert.True(n > 0);
        _world.Time.Scale = 0f;
        // One second is five lifetimes, so the count can only hold if copies age by scaled time.
        _world.RunSeconds(1f);
        Assert.Equal(n, g.Count);
        _world.Time.Scale = 1f;

        g.GameObject.SetActive(false);
        Assert.Equal(0, g.Count);
    }
}
