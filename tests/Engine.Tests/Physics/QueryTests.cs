/*
 * Checks the physics queries against colliders at known places, so each expected name and distance
 * can be worked out by hand. Lane sets up a row along y = 5 for the raycast and overlap tests, and
 * the last test reads a scaled box's bounds in an arena of its own. No test takes a step:
 * colliders must answer as soon as they are added, switched or hidden.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class QueryTests
{
    /// <summary>Along y = 5 from x = 0: a trigger zone (faces x = 1), a box on layer 1 (x = 2.5), a circle on layer 2 (x = 5.5), the right wall (x = 10).</summary>
    sealed class Lane : IDisposable
    {
        public readonly PhysicsArena Arena = new();
        public readonly GameObject Near;

        public Lane()
        {
            Arena.Solid("Zone", new Vector2(1.5f, 5f), Vector2.One, trigger: true);
            Near = Arena.Solid("Near", new Vector2(3f, 5f), Vector2.One, layer: 1);
            var far = Arena.World.CreateObject("Far");
            far.Layer = 2;
            far.Transform.Position = new Vector3(6f, 5f, 0f);
            far.AddComponent<CircleCollider>();
        }

        public PhysicsWorld Physics => Arena.Physics;
        public void Dispose() => Arena.Dispose();
    }

    /// <summary>
    /// The mask has one bit per layer: ~(1 &lt;&lt; 1) leaves out layer 1, so the ray passes Near
    /// and stops at Far, and 1 &lt;&lt; 3 accepts a layer with nothing on it. In rows without a hit
    /// the expected distance is not read.
    /// </summary>
    [Theory]
    [InlineData(~0, false, 100f, "Near", 2.5f)]
    [InlineData(~(1 << 1), false, 100f, "Far", 5.5f)]
    [InlineData(~((1 << 1) | (1 << 2)), false, 100f, "RightWall", 10f)]
    [InlineData(~0, true, 100f, "Zone", 1f)]
    [InlineData(~0, false, 2f, null, 0f)]
    [InlineData(1 << 3, false, 100f, null, 0f)]
    public void RaycastFindsTheNearestAcceptedCollider(int mask, bool hitTriggers, float distance, string? expected, float expectedDistance)
    {
        using var lane = new Lane();

        // The direction has length 2, but distance is in world units: the row with distance 2
        // misses Near at 2.5, which a reach of 2 × 2 would hit.
        var hit = lane.Physics.Raycast(new Vector2(0f, 5f), new Vector2(2f, 0f), distance, mask, hitTriggers);

        if (expected == null)
        {
            Assert.Null(hit);
            return;
        }
        Assert.NotNull(hit);
        Assert.Equal(expected, hit.Value.Collider.GameObject.Name);
        BodyMotionTests.Near(expectedDistance, hit.Value.Distance);
        BodyMotionTests.Near(new Vector2(expectedDistance, 5f), hit.Value.Point);
        BodyMotionTests.Near(-Vector2.UnitX, hit.Value.Normal);
    }

    [Fact]
    public void RaycastSkipsSwitchedOffAndHiddenColliders()
    {
        using var lane = new Lane();
        var down = -Vector2.UnitY;

        // Near's top is at y = 5.5, so the ray from y = 8 travels 2.5.
        var hit = lane.Physics.Raycast(new Vector2(3f, 8f), down, 20f);
        Assert.Equal("Near", hit?.Collider.Name);
        BodyMotionTests.Near(2.5f, hit!.Value.Distance);
        BodyMotionTests.Near(Vector2.UnitY, hit.Value.Normal);

        lane.Near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("Ground", lane.Physics.Raycast(new Vector2(3f, 8f), down, 20f)?.Collider.Name);

        // Switched back on, so that hiding the object is the sole reason for the next miss.
        lane.Near.GetComponent<BoxCollider>()!.Enabled = true;
        lane.Near.SetActive(false);
        Assert.Equal("Ground", lane.Physics.Raycast(new Vector2(3f, 8f), down, 20f)?.Collider.Name);
    }

    [Fact]
    public void OverlapQueriesFilterByLayerAndTriggerAndKeepRegistrationOrder()
    {
        using var lane = new Lane();
        var p = lane.Physics;
        static string[] Names(List<Collider> list) => list.Select(c => c.Name).ToArray();

        // Covers x from 1.7 to 2.7, reaching into Zone, which ends at 2, and Near, which starts at
        // 2.5.
        Assert.Equal(new[] { "Zone", "Near" }, Names(p.OverlapCircle(new Vector2(2.2f, 5f), 0.5f)));
        Assert.Equal(new[] { "Near" }, Names(p.OverlapCircle(new Vector2(2.2f, 5f), 0.5f, includeTriggers: false)));
        Assert.Equal(new[] { "Zone" }, Names(p.OverlapCircle(new Vector2(2.2f, 5f), 0.5f, layerMask: 1 << 0)));
        // Covers x from 3.4 to 5.6, a tenth into Near on the left and into Far on the right.
        Assert.Equal(new[] { "Near", "Far" }, Names(p.OverlapBox(new Vector2(4.5f, 5f), new Vector2(2.2f, 0.2f))));
        Assert.Equal(new[] { "Far" }, Names(p.OverlapPoint(new Vector2(6f, 5.4f))));
        Assert.Empty(p.OverlapPoint(new Vector2(6.45f, 5.45f))); // inside the circle's box, outside the circle
    }

    [Theory]
    [InlineData(1f, 1f, 1.5f, 2.25f, 1f, 0.5f)]
    [InlineData(-1f, 1f, 0.5f, 2.25f, 1f, 0.5f)]   // mirrored: the offset flips, the box stays
    [InlineData(-2f, 2f, 0f, 2.5f, 2f, 1f)]
    [InlineData(2f, -1f, 2f, 2.25f, 2f, 0.5f)]     // only x mirrors the offset
    public void BoxFollowsTheAbsoluteScaleWithTheOffsetMirroredByX(float sx, float sy, float cx, float cy, float w, float h)
    {
        using var arena = new PhysicsArena();
        var o = arena.World.CreateObject("Fighter");
        o.Transform.Position = new Vector3(1f, 2f, 0f);
        o.Transform.LocalScale = new Vector3(sx, sy, 1f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(1f, 0.5f);
        box.Offset = new Vector2(0.5f, 0.25f);

        // For scale (-2, 2) the centre is x = 1 + 0.5 × -2 = 0 and y = 2 + 0.25 × 2 = 2.5, and the
        // size is 1 × 2 by 0.5 × 2.
        BodyMotionTests.Near(new Vector2(cx, cy), box.Bounds.Centre);
        BodyMotionTests.Near(new Vector2(w, h), box.Bounds.Size);
    }
}
