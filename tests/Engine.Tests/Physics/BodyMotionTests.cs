/*
 * Moves bodies in a PhysicsArena and checks where they end up, how fast they go and which contacts
 * they log. Frames and fixed steps are separate here: Run takes seconds and a frame rate, while
 * Steps asks for fixed steps directly. Each arena is disposed at the end of its test or helper.
 * The two Near helpers carry the tolerant comparisons.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class BodyMotionTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 2.37f)]
    [InlineData(true, 0f)]
    [InlineData(true, -1.13f)]   // heights that do not round evenly must not make the contact flicker
    public void BodyDroppedOnGroundBeginsOneContactOverALongRest(bool circle, float groundTop)
    {
        using var arena = new PhysicsArena();
        arena.Ground.Transform.Y = groundTop - 0.5f;
        var groundLog = arena.Ground.AddComponent<ContactLog>();
        var hero = arena.World.CreateObject("Hero");
        hero.Transform.Position = new Vector3(0.3f, groundTop + 3f, 0f);
        var body = hero.AddComponent<Body>();
        // Both shapes reach 0.7 below their centre, so one resting height below serves for both.
        if (circle) hero.AddComponent<CircleCollider>().Radius = 0.7f;
        else hero.AddComponent<BoxCollider>().Size = new Vector2(1f, 1.4f);
        var log = hero.AddComponent<ContactLog>();

        arena.Run(6f, fps: 60);

        // A single entry also rules out an end event: a contact lost and made again would log
        // more.
        var begin = Assert.Single(log.Events);
        Assert.Equal(("collision-begin", "Ground"), (begin.Kind, begin.OtherTag));
        Near(Vector2.UnitY, begin.Normal);
        var seen = Assert.Single(groundLog.Events);
        Assert.Equal(("collision-begin", "Hero"), (seen.Kind, seen.Other));
        // Each side gets the normal that points towards itself: up for the hero, down for the
        // ground.
        Near(-Vector2.UnitY, seen.Normal);
        Near(groundTop + 0.7f, hero.Transform.Y); // standing on the ground, not sunk into it
        Near(Vector2.Zero, body.Velocity);
    }

    /// <summary>
    /// At 30 frames a second some frames hold two steps, at 144 many hold none. A force added in a
    /// frame must still act for exactly one step.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void JumpForceOverOneStepReachesTheSameApexAtAnyFrameRate(int fps)
    {
        var (apex, landings) = Jump(fps);
        var (reference, _) = Jump(50); // one step per frame

        // Makes sure that a jump took place, since two runs without one would agree as well.
        Assert.True(reference > 1.5f, $"apex {reference}");
        Near(reference, apex, 1e-4f);
        Assert.Equal(2, landings); // the first touch, then once after the jump
    }

    static (float Apex, int Landings) Jump(int fps)
    {
        using var arena = new PhysicsArena();
        var hero = arena.Fighter("Hero", new Vector2(0f, 1f));
        hero.Body.GravityScale = 5f;
        var jumper = hero.Obj.AddComponent<Jumper>();
        jumper.Force = new Vector2(0f, 800f);
        arena.Run(2f, fps);
        // The fighter starts at y = 1, so the apex is given as height above that.
        return (jumper.Apex - 1f, hero.Log.Count("collision-begin", "Ground"));
    }

    /// <summary>Adds the lift-off force once from a per-frame hook, as an animation callback would.</summary>
    sealed class Jumper : Component
    {
        public Vector2 Force;
        public float Apex = float.MinValue;
        bool _done;

        protected override void OnFrame()
        {
            // The wait lets the first landing come before the jump, which the count of two
            // landings relies on; _done keeps the force to a single frame.
            if (_done || World.Time.Total < 0.3) return;
            _done = true;
            GetComponent<Body>()!.AddForce(Force);
        }

        // every step, so a frame that holds two steps cannot hide the top
        protected override void OnFixedStep() => Apex = MathF.Max(Apex, Transform.Y);
    }

    [Fact]
    public void TransformWriteMovesTheBodyAndKeepsItsVelocity()
    {
        using var arena = new PhysicsArena();
        var (obj, body, _) = arena.Fighter("Runner", new Vector2(0f, 8f));
        body.Velocity = new Vector2(2f, 0f);
        // Lets gravity build up some speed first, so the test can tell a kept velocity from one
        // reset by the write.
        arena.Steps(5);
        var before = body.Velocity;

        obj.Transform.Position = new Vector3(-3f, 6f, 0f);
        arena.Steps(1);

        const float dt = GameTime.FixedDelta;
        // Gravity is added to the velocity first, and the new velocity then moves the body from
        // the written position, not from the old one.
        var v = before + arena.Physics.Gravity * dt;
        Near(v, body.Velocity);
        Near(new Vector2(-3f, 6f) + v * dt, new Vector2(obj.Transform.X, obj.Transform.Y));
    }

    [Fact]
    public void TimeScaleZeroRunsNoStepsAndNoCallbacks()
    {
        using var arena = new PhysicsArena();
        // Reaches from y = -1 to 7, so the hero starts inside it and a single step would be enough
        // to log an event.
        var zone = arena.Solid("Zone", new Vector2(0f, 3f), new Vector2(2f, 8f), trigger: true);
        var hero = arena.Fighter("Hero", new Vector2(0f, 1.5f));
        arena.World.Time.Scale = 0f;

        arena.Run(2f, fps: 60);

        Assert.Equal(0, arena.Physics.StepsTaken);
        Assert.Empty(hero.Log.Events);
        Assert.Equal(1.5f, hero.Obj.Transform.Y);

        arena.World.Time.Scale = 1f;
        arena.Run(1f);
        Assert.Equal(1, hero.Log.Count("collision-begin", "Ground"));
        Assert.Equal(1, hero.Log.Count("trigger-begin", zone.Name));

        // paused again while touching: the stays stop, nothing ends
        var before = hero.Log.Events.Count;
        arena.World.Time.Scale = 0f;
        arena.Run(1f, fps: 60);
        Assert.Equal(before, hero.Log.Events.Count);
    }

    /// <summary>
    /// A NaN difference fails the comparison, so a body that ends at NaN cannot pass.
    /// </summary>
    internal static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    internal static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
