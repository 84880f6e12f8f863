using System.Numerics;

namespace Wavebreak.Engine.Tests.Animation;

[Collection("World")]
public sealed class SkeletonGhostTrailTests
{
    readonly World _world = new();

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
        _world.Step(0.0625f);
        Assert.Equal(1, trail.Count);
        var items = new List<SkeletonDrawItem>();
        trail.CollectDrawItems(items);
        var before = Assert.Single(items);

        a.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        for (var i = 0; i < 8; i++) _world.Step(0.0625f);
        Assert.Equal(3, trail.Count);
        items.Clear();
        trail.CollectDrawItems(items);
        // oldest first, each older one fainter; the newest stands where the skeleton went
        Assert.Equal(3, items.Count);
        Assert.True(items[0].Tint.A < items[2].Tint.A);
        Assert.True(items[2].Tint.A <= 0.5f);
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
        _world.Step(0.25f);
        Assert.True(trail.Count > 0);
        _world.Step(0.3f);
        Assert.Equal(0, trail.Count);

        trail.On = true;
        _world.Step(0.125f);
        Assert.True(trail.Count > 0);
        a.GameObject.SetActive(false);
        Assert.Equal(0, trail.Count);
    }
}
