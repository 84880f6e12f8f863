/*
 * Checks who is told about a contact, in which step and how often, by letting objects with contact
 * logs meet in a small arena and counting what they wrote. The hit box tests share HitScene, while
 * TriggerPairs and Thing build pairs from short descriptions. A contact test changes something and
 * then steps again before it asserts, since the change is reported by a later step. Disposing the
 * arena also asserts that no callback threw, so each test holds it in a using.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class ContactTests
{
    /// <summary>A kinematic hero with a trigger hit box on a child, next to a target resting on the ground.</summary>
    sealed class HitScene : IDisposable
    {
        public readonly PhysicsArena Arena = new();
        public readonly (GameObject Obj, Body Body, ContactLog Log) Hero;
        public readonly (GameObject Obj, Body Body, ContactLog Log) Target;
        public readonly GameObject HitBox;
        public readonly BoxCollider Box;
        public readonly ContactLog HitLog;

        public HitScene(bool hitBoxShown = true)
        {
            // Each fighter is 1 wide: the hero covers x from -0.5 to 0.5 and the target 1.5 to
            // 2.5, so their bodies start apart and the hit box, centred on the target, is what
            // links them.
            Hero = Arena.Fighter("Hero", new Vector2(0f, 1f), BodyType.Kinematic);
            Target = Arena.Fighter("Target", new Vector2(2f, 1f));
            Target.Obj.Tag = "Enemy";
            HitBox = Arena.World.CreateObject("HitBox", Hero.Obj, active: hitBoxShown);
            HitBox.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
            Box = HitBox.AddComponent<BoxCollider>();
            Box.IsTrigger = true;
            HitLog = HitBox.AddComponent<ContactLog>();
        }

        public void Dispose() => Arena.Dispose();
    }

    [Theory]
    [InlineData("switched on")]
    [InlineData("shown")]
    [InlineData("moved into place")]
    public void HitBoxArrivingInsideTargetBeginsOnceThenStaysEveryStepThenEnds(string arrival)
    {
        // Each arrival starts with the hit box out of play in its own way: an inactive object, a
        // disabled collider, or an enabled one at x = -6, eight units from the target.
        using var s = new HitScene(hitBoxShown: arrival != "shown");
        if (arrival == "switched on") s.Box.Enabled = false;
        if (arrival == "moved into place") s.HitBox.Transform.LocalPosition = new Vector3(-6f, 0f, 0f);
        s.Arena.Steps(10);
        Assert.DoesNotContain(s.Target.Log.Events, e => e.Kind.StartsWith("trigger"));

        switch (arrival)
        {
            case "switched on": s.Box.Enabled = true; break;
            case "shown": s.HitBox.SetActive(true); break;
            default: s.HitBox.Transform.LocalPosition = new Vector3(2f, 0f, 0f); break;
        }
        // Read before stepping, so the begin is due in step arrived + 1 and the 9 stays in arrived
        // + 2 to arrived + 10; the begin takes the place of a first stay.
        var arrived = s.Arena.Physics.StepsTaken;
        s.Arena.Steps(10);

        // the target, the hit box and the hero that owns the hit box's body each hear it once per step
        foreach (var (log, other) in new[] { (s.Target.Log, "HitBox"), (s.HitLog, "Target"), (s.Hero.Log, "Target") })
        {
            var begin = Assert.Single(log.Of("trigger-begin"));
            Assert.Equal((other, arrived + 1), (begin.Other, begin.Step));
            Assert.Equal(Enumerable.Range(arrived + 2, 9), log.Of("trigger-stay").Select(e => e.Step));
        }

        // Moving the hero carries the child along to x = -3, clear of the target, so all three
        // logs hear one end in the next step.
        s.Hero.Obj.Transform.Position = new Vector3(-5f, 1f, 0f);
        s.Arena.Steps(5);
        foreach (var log in new[] { s.Target.Log, s.HitLog, s.Hero.Log })
        {
            var end = Assert.Single(log.Of("trigger-end"));
            Assert.Equal(arrived + 11, end.Step);
            Assert.Equal(9, log.Count("trigger-stay"));
        }
    }

    /// <summary>Who hears a staying hit box follows the hierarchy of the step it is in, whatever changed it.</summary>
    [Theory]
    [InlineData("a second log joins the hit box", "HitBox2", true)]
    [InlineData("the hit box moves to a new owner", "Owner", true)]
    [InlineData("the hit box moves to a new owner", "Hero", false)]
    [InlineData("the hero's body is destroyed", "Hero", false)]
    [InlineData("the hero's log is destroyed", "Hero", false)]
    [InlineData("a body joins the hit box", "Hero", false)]
    public void StaysGoToTheListenersTheHierarchyHoldsNow(string change, string listener, bool hears)
    {
        using var s = new HitScene();
        var owner = s.Arena.Fighter("Owner", new Vector2(0f, 6f), BodyType.Kinematic);
        s.Arena.Steps(5);
        Assert.Equal(4, s.Hero.Log.Count("trigger-stay"));

        var logs = new Dictionary<string, ContactLog> { ["Hero"] = s.Hero.Log, ["Owner"] = owner.Log };
        switch (change)
        {
            case "a second log joins the hit box": logs["HitBox2"] = s.HitBox.AddComponent<ContactLog>(); break;
            // Keeping the world position leaves the hit box on the target. With its local offset
            // kept instead it would land at (2, 6) and the contact would end.
            case "the hit box moves to a new owner": s.HitBox.SetParent(owner.Obj, keepWorldPosition: true); break;
            case "the hero's body is destroyed": s.Arena.World.Destroy(s.Hero.Body); break;
            case "the hero's log is destroyed": s.Arena.World.Destroy(s.Hero.Log); break;
            // The nearest body owns the collider, so a body on the hit box itself takes it away
            // from the hero.
            case "a body joins the hit box": s.HitBox.AddComponent<Body>().Type = BodyType.Kinematic; break;
        }
        var log = logs[listener];
        var before = log.Count("trigger-stay");
        s.Arena.Steps(3);
        Assert.Equal(hears ? 3 : 0, log.Count("trigger-stay") - before);
        // 4 stays before plus 3 after: the change must not end and restart the contact, as a
        // second begin would cost the target a stay.
        Assert.Equal(7, s.Target.Log.Count("trigger-stay"));
    }

    /// <summary>
    /// A side that was hidden, destroyed or switched off gets no end. The hero counts with the hit
    /// box's side: it stays active itself, but hears nothing once the collider its body owns is out
    /// of play.
    /// </summary>
    [Theory]
    [InlineData("separated", true, true)]
    [InlineData("hit box hidden", false, true)]
    [InlineData("hit box switched off", false, true)]
    [InlineData("target hidden", true, false)]
    [InlineData("target destroyed", true, false)]
    public void EndGoesOnlyToTheSideStillLive(string how, bool hitBoxHearsEnd, bool targetHearsEnd)
    {
        using var s = new HitScene();
        s.Arena.Steps(3);
        Assert.Equal(1, s.Target.Log.Count("trigger-begin"));

        switch (how)
        {
            case "separated": s.Target.Obj.Transform.X = -6f; break;
            case "hit box hidden": s.HitBox.SetActive(false); break;
            case "hit box switched off": s.Box.Enabled = false; break;
            case "target hidden": s.Target.Obj.SetActive(false); break;
            case "target destroyed": s.Arena.World.Destroy(s.Target.Obj); break;
        }
        s.Arena.Steps(3);

        Assert.Equal(hitBoxHearsEnd ? 1 : 0, s.HitLog.Count("trigger-end"));
        Assert.Equal(hitBoxHearsEnd ? 1 : 0, s.Hero.Log.Count("trigger-end"));
        Assert.Equal(targetHearsEnd ? 1 : 0, s.Target.Log.Count("trigger-end"));
    }

    /// <summary>
    /// Two descriptions that Thing turns into objects, then whether the pair is reported. That
    /// takes a trigger on at least one side and a kinematic or dynamic body on at least one side; a
    /// body of type Static counts as not moving.
    /// </summary>
    public static TheoryData<string, string, bool> TriggerPairs => new()
    {
        { "kinematic trigger", "static solid", true },
        { "kinematic trigger", "static trigger", true },  // trigger–trigger
        { "kinematic trigger", "kinematic trigger", true },
        { "kinematic solid", "static trigger", true },
        { "dynamic trigger", "static solid", true },
        { "static trigger", "static solid", false },    // nobody moves
        { "static trigger", "static trigger", false },
        { "static body trigger", "static solid", false },
        { "kinematic solid", "static solid", false },   // solid pairs need a dynamic side
    };

    [Theory]
    [MemberData(nameof(TriggerPairs))]
    public void TriggerReportsNeedASideWithAMovingBody(string a, string b, bool reported)
    {
        using var arena = new PhysicsArena();
        var logA = Thing(arena, "A", a);
        var logB = Thing(arena, "B", b);

        arena.Steps(5);

        foreach (var log in new[] { logA, logB })
        {
            Assert.Equal(reported ? 1 : 0, log.Count("trigger-begin"));
            // Both things share one point for all 5 steps, so a reported pair gives 1 begin and 4
            // stays.
            Assert.Equal(reported ? 4 : 0, log.Count("trigger-stay"));
            Assert.Equal(0, log.Count("collision-begin"));
        }
    }

    /// <summary>
    /// The first word picks the body and the last the trigger flag: "static solid" gets no body at
    /// all, "kinematic trigger" a kinematic body and a trigger circle.
    /// </summary>
    static ContactLog Thing(PhysicsArena arena, string name, string kind)
    {
        var o = arena.World.CreateObject(name);
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        var bodyType = kind.Split(' ')[0];
        // Tested first because this kind also starts with "static", which in the next branch means
        // no body.
        if (kind.StartsWith("static body")) o.AddComponent<Body>().Type = BodyType.Static;
        else if (bodyType != "static")
        {
            var body = o.AddComponent<Body>();
            body.Type = bodyType == "kinematic" ? BodyType.Kinematic : BodyType.Dynamic;
            body.GravityScale = 0f;
        }
        o.AddComponent<CircleCollider>().IsTrigger = kind.EndsWith("trigger");
        return o.AddComponent<ContactLog>();
    }

    [Fact]
    public void KinematicProjectileIsNeverPushedAndReportsTheWallItCrosses()
    {
        using var arena = new PhysicsArena();
        var shot = arena.World.CreateObject("Shot");
        shot.Transform.Position = new Vector3(5f, 5f, 0f);
        var body = shot.AddComponent<Body>();
        body.IsKinematic = true;
        // 10 units per second is 0.2 per step, small against the wall's width of 1, so the shot
        // cannot skip over it between steps.
        body.Velocity = new Vector2(10f, 0f);
        shot.AddComponent<CircleCollider>().IsTrigger = true;
        var log = shot.AddComponent<ContactLog>();

        arena.Run(1f);

        BodyMotionTests.Near(new Vector2(15f, 5f), new Vector2(shot.Transform.X, shot.Transform.Y));
        Assert.Equal(new Vector2(10f, 0f), body.Velocity);
        Assert.Equal(1, log.Count("trigger-begin", "RightWall"));
        Assert.Equal(1, log.Count("trigger-end", "RightWall"));
    }

    [Fact]
    public void CopiesOfATemplateEachLandAndADestroyedCopyLeavesThePhysics()
    {
        using var arena = new PhysicsArena();
        var template = GameObject.CreateTemplate("Soldier");
        template.AddComponent<Body>().GravityScale = 2f;
        var feet = GameObject.CreateTemplate("Feet", template);
        feet.AddComponent<BoxCollider>().Offset = new Vector2(0f, 0.5f); // child collider: belongs to the body above
        template.AddComponent<ContactLog>();
        var before = arena.Physics.Colliders.Count;

        var one = arena.World.Instantiate(template, new Vector3(-2f, 4f, 0f));
        var two = arena.World.Instantiate(template, new Vector3(2f, 4f, 0f));
        arena.Run(2f);

        foreach (var copy in new[] { one, two })
        {
            // The log sits on the root and the collider on the child; the root hears the landing
            // because its body owns the child's collider.
            Assert.Equal(1, copy.GetComponent<ContactLog>()!.Count("collision-begin", "Ground"));
            BodyMotionTests.Near(0f, copy.Transform.Y); // the feet's box bottom sits on the ground
        }
        Assert.Equal(before + 2, arena.Physics.Colliders.Count);
        arena.World.Destroy(one);
        // No step runs in between: Destroy takes the collider out of the physics at once.
        Assert.Equal(before + 1, arena.Physics.Colliders.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LayerMatrixDecidesWhetherFightersMeetWhileBothLand(bool fightersCollide)
    {
        using var arena = new PhysicsArena();
        // Changes the fighters' layer against itself and nothing else; the ground is on layer 0,
        // so both land either way.
        arena.Physics.SetLayerCollision(PhysicsArena.FighterLayer, PhysicsArena.FighterLayer, fightersCollide);
        var a = arena.Fighter("A", new Vector2(-1.5f, 3f), layer: PhysicsArena.FighterLayer);
        var b = arena.Fighter("B", new Vector2(1.5f, 3f), layer: PhysicsArena.FighterLayer);
        // The facing sides start 2 apart and close at 4 per second, so they meet after 0.5 s, well
        // inside the run.
        a.Body.Velocity = new Vector2(2f, 0f);
        b.Body.Velocity = new Vector2(-2f, 0f);

        arena.Run(1.5f);

        foreach (var f in new[] { a, b })
        {
            Assert.Equal(1, f.Log.Count("collision-begin", "Ground"));
            BodyMotionTests.Near(1f, f.Obj.Transform.Y);
        }
        // Signed, so a swap shows: it starts at 3, ends at 1 when two boxes of width 1 stand side
        // by side, and would reach -3 if each covered its full 3 units.
        var gap = b.Obj.Transform.X - a.Obj.Transform.X;
        if (fightersCollide)
        {
            BodyMotionTests.Near(1f, gap, 0.02f); // side by side, stopped
            Assert.Equal(1, a.Log.Count("collision-begin", "B"));
            Assert.Equal(1, b.Log.Count("collision-begin", "A"));
        }
        else
        {
            Assert.True(gap < -2f, $"they should have passed each other, gap {gap}");
            Assert.Equal(0, a.Log.Count("collision-begin", "B"));
            Assert.Equal(0, b.Log.Count("collision-begin", "A"));
        }
    }

    [Fact]
    public void LayerMatrixIsSymmetricAndAllPairsMeetByDefault()
    {
        using var arena = new PhysicsArena();
        Assert.True(arena.Physics.LayersCollide(3, 31));
        // Written as (3, 31) and read back as (31, 3), while (3, 3) stays on: one call changes one
        // unordered pair. Layers run up to 31, so 32 throws.
        arena.Physics.SetLayerCollision(3, 31, false);
        Assert.False(arena.Physics.LayersCollide(31, 3));
        Assert.True(arena.Physics.LayersCollide(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => arena.Physics.SetLayerCollision(32, 0, false));
    }
}
