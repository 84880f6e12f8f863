using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

/// <summary>Scenes that try a broad phase where it can go wrong, each played from start to end.</summary>
public static class BroadPhaseScenes
{
    const BodyType Dynamic = BodyType.Dynamic;
    const BodyType Kinematic = BodyType.Kinematic;

    public static void Play(string scene, TrailScene s)
    {
        switch (scene)
        {
            case "edges": Edges(s, Vector2.Zero); break;
            case "edges far out": Edges(s, new Vector2(5000f, -3000f)); break;
            case "rounding far out": Rounding(s); break;
            case "far moves": FarMoves(s); break;
            case "switched": Switched(s); break;
            case "piled at one x": Piled(s); break;
            case "not finite": NotFinite(s); break;
            case "chain push": ChainPush(s); break;
            default: Random(s, int.Parse(scene.Split(' ')[1])); break;
        }
    }

    // Still kinematic trigger probes beside static boxes, one row per gap, then a probe walks along a row.
    static void Edges(TrailScene s, Vector2 o)
    {
        var rows = new (string Name, Vector2 Gap)[]
        {
            ("touching", Vector2.Zero), ("in-skin", new(0.009f, 0f)), ("past-skin", new(0.011f, 0f)),
            ("above-in-skin", new(0f, 0.009f)), ("above-past-skin", new(0f, 0.011f)),
        };
        for (var r = 0; r < rows.Length; r++)
        {
            var (name, gap) = rows[r];
            var y = 3f * r;
            s.Thing(name + "-probe", o + new Vector2(0f, y), Vector2.One, Kinematic, trigger: true);
            var shift = gap.Y > 0f ? new Vector2(0f, 1f + gap.Y) : new Vector2(1f + gap.X, 0f);
            s.Thing(name, o + new Vector2(0f, y) + shift, Vector2.One);
        }
        // one inside another, two with the same left edge, a circle off a corner whose boxes overlap
        s.Thing("big-probe", o + new Vector2(0f, 20f), new Vector2(6f, 6f), Kinematic, trigger: true);
        s.Thing("inside", o + new Vector2(1f, 20f), new Vector2(0.2f, 0.2f));
        s.Thing("same-edge-probe", o + new Vector2(-1f, 30f), new Vector2(2f, 1f), Kinematic, trigger: true);
        s.Thing("same-edge", o + new Vector2(-1.5f, 30.5f), new Vector2(1f, 1f));
        s.Thing("corner-probe", o + new Vector2(0f, 40f), new Vector2(1f, 1f), Kinematic, trigger: true, circle: true);
        s.Thing("corner", o + new Vector2(0.9f, 40.9f), Vector2.One);
        var walker = s.Thing("walker", o + new Vector2(-8f, 3f), new Vector2(0.5f, 0.5f), Kinematic, trigger: true, velocity: new Vector2(2f, 0f));
        s.Steps(203);
        walker.GetComponent<Body>()!.Velocity = new Vector2(-2f, 0f);
        s.Steps(100);
    }

    // So far out that a float's step passes the skin: pairs that touch, though their boxes' edges round apart.
    static void Rounding(TrailScene s)
    {
        var pairs = new (float X, float Half, float OtherX, float OtherHalf)[]
        {
            (450560.9f, 1.7944489f, 450564.03f, 1.3224753f),
            (306601.25f, 0.7596807f, 306604.06f, 2.043278f),
            (502855.94f, 1.8552978f, 502859.62f, 1.8255804f),
        };
        for (var i = 0; i < pairs.Length; i++)
        {
            var (x, half, otherX, otherHalf) = pairs[i];
            s.Thing("round" + i + "-probe", new Vector2(x, 3f * i), new Vector2(2f * half, 1f), Kinematic, trigger: true);
            s.Thing("round" + i, new Vector2(otherX, 3f * i), new Vector2(2f * otherHalf, 1f));
        }
        s.Steps(2);
    }

    // A shot that crosses ten units a step, a body thrown across the field by a transform write.
    static void FarMoves(TrailScene s)
    {
        for (var i = 0; i < 4; i++) s.Thing("T" + i, new Vector2(-10f + 10f * i, 5f), Vector2.One);
        s.Thing("shot", new Vector2(-10f, 5f), new Vector2(0.6f, 0f), Kinematic, trigger: true, circle: true, velocity: new Vector2(500f, 0f));
        var runner = s.Thing("runner", new Vector2(-14f, 0f), Vector2.One, Dynamic);
        s.Thing("post", new Vector2(14f, 0f), Vector2.One);
        s.Steps(4);
        runner.Transform.Position = new Vector3(13.5f, 0f, 0f);
        s.Steps(2);
        runner.Transform.Position = new Vector3(-14f, 0f, 0f);
        s.Steps(2);
    }

    // Overlapping pairs along x; one side of each is switched off, hidden, destroyed, or stops simulating, then back.
    static void Switched(TrailScene s)
    {
        var probes = new GameObject[7];
        for (var i = 0; i < probes.Length; i++)
        {
            probes[i] = s.Thing("P" + i, new Vector2(-9f + 3f * i, 0f), Vector2.One, Dynamic);
            s.Thing("Z" + i, new Vector2(-8.6f + 3f * i, 0.3f), Vector2.One, trigger: true);
        }
        var child = s.Thing("P0-hand", new Vector2(0.8f, 0f), new Vector2(0.5f, 0.5f), trigger: true, parent: probes[0]);
        s.Steps(2);
        child.GetComponent<Collider>()!.Enabled = false;
        probes[1].GetComponent<Collider>()!.Enabled = false;
        probes[2].SetActive(false);
        probes[3].GetComponent<Body>()!.Simulated = false;
        s.World.Destroy(probes[4]);
        probes[5].GetComponent<Collider>()!.IsTrigger = true;
        s.Steps(2);
        child.GetComponent<Collider>()!.Enabled = true;
        probes[1].GetComponent<Collider>()!.Enabled = true;
        probes[2].SetActive(true);
        probes[3].GetComponent<Body>()!.Simulated = true;
        probes[5].GetComponent<Collider>()!.IsTrigger = false;
        s.Thing("late", new Vector2(3f, 0.5f), Vector2.One, Dynamic); // on Z4, where P4 stood
        s.Steps(2);
        s.World.Destroy(probes[6]);
        s.Steps(2);
    }

    // A column of bodies all at one x, deep in one another, with triggers among them, under gravity on a floor.
    static void Piled(TrailScene s)
    {
        s.Physics.Gravity = new Vector2(0f, -9.81f);
        s.Thing("floor", new Vector2(0f, -0.5f), new Vector2(30f, 1f));
        for (var i = 0; i < 24; i++)
            s.Thing("B" + i, new Vector2(0f, 0.5f + 0.4f * i), new Vector2(1f + 0.1f * (i % 3), 1f), Dynamic, circle: i % 4 == 3);
        for (var i = 0; i < 6; i++)
            s.Thing("Z" + i, new Vector2(0f, 1f + 2f * i), new Vector2(0.5f, 0.5f), Dynamic, trigger: true);
        s.Steps(150);
    }

    // A body flung to infinity, another put at no number at all, among bodies and triggers that touch.
    static void NotFinite(TrailScene s)
    {
        var bodies = new GameObject[6];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = s.Thing("B" + i, new Vector2(0.6f * i, 0f), Vector2.One, Dynamic);
            s.Thing("Z" + i, new Vector2(0.6f * i, 0.8f), Vector2.One, trigger: true);
        }
        s.Steps(2);
        bodies[1].GetComponent<Body>()!.Velocity = new Vector2(float.PositiveInfinity, 0f);
        s.Steps(2);
        bodies[4].Transform.Position = new Vector3(float.NaN, 0f, 0f);
        s.Steps(2);
    }

    // Pushes that carry the middle body into a third: first a small push over a small gap, then a
    // deep one over a gap wider than the sweep's padding, which leaves that pair out.
    static void ChainPush(TrailScene s)
    {
        s.Thing("D", new Vector2(0f, 5f), new Vector2(2f, 1f), Dynamic);
        s.Thing("E", new Vector2(1.8f, 5f), new Vector2(2f, 1f), Dynamic);
        s.Thing("F", new Vector2(3.85f, 5f), new Vector2(2f, 1f), Dynamic); // 0.05 past E
        s.Thing("A", new Vector2(0f, 0f), new Vector2(2f, 3f), Dynamic);
        s.Thing("B", new Vector2(0.5f, 0f), new Vector2(2f, 3f), Dynamic);
        s.Thing("C", new Vector2(3.2f, 0f), new Vector2(2f, 3f), Dynamic); // 0.7 past B
        s.Steps(10);
    }

    // Bodies of every kind, boxes and circles, solids and triggers on three layers, poked at random every step.
    static void Random(TrailScene s, int seed)
    {
        var rnd = new Random(seed);
        s.Physics.Gravity = new Vector2(0f, -9.81f);
        s.Physics.SetLayerCollision(8, 9, false);
        s.Physics.SetLayerCollision(9, 9, false);
        s.Thing("ground", new Vector2(0f, -0.5f), new Vector2(34f, 1f));
        s.Thing("left", new Vector2(-16.5f, 5f), new Vector2(1f, 12f));
        s.Thing("right", new Vector2(16.5f, 5f), new Vector2(1f, 12f));
        var things = new List<GameObject>();
        for (var i = 0; i < 40; i++) things.Add(RandomThing(s, rnd, "R" + i));
        for (var step = 0; step < 300; step++)
        {
            for (var k = 0; k < 3; k++) Poke(s, rnd, things);
            s.Steps(1);
        }
    }

    static GameObject RandomThing(TrailScene s, Random rnd, string name)
    {
        BodyType? type = rnd.Next(6) switch { 0 => null, 1 => BodyType.Static, 2 => Kinematic, _ => Dynamic };
        var o = s.Thing(name, Spot(rnd), new Vector2(Range(rnd, 0.2f, 2f), Range(rnd, 0.2f, 2f)), type,
            trigger: rnd.Next(3) == 0, circle: rnd.Next(3) == 0, velocity: Speed(rnd), layer: rnd.Next(3) switch { 0 => 0, 1 => 8, _ => 9 });
        if (o.GetComponent<Body>() is { } b) b.GravityScale = rnd.Next(2);
        if (rnd.Next(3) == 0)
            s.Thing(name + "-hand", new Vector2(Range(rnd, -1f, 1f), Range(rnd, -1f, 1f)), new Vector2(0.6f, 0.4f), trigger: true, parent: o);
        return o;
    }

    static void Poke(TrailScene s, Random rnd, List<GameObject> things)
    {
        var o = things[rnd.Next(things.Count)];
        var roll = rnd.Next(40);
        if (!o.Exists) return;
        var c = o.GetComponent<Collider>()!;
        var b = o.GetComponent<Body>();
        switch (roll)
        {
            case 0: c.Enabled = !c.Enabled; break;
            case 1: o.SetActive(!o.ActiveSelf); break;
            case 2: if (rnd.Next(4) == 0) s.World.Destroy(o); break;
            case 3: o.Transform.Position = new Vector3(Spot(rnd), 0f); break;
            case 4: if (b != null) b.Velocity = Speed(rnd); break;
            case 5: c.IsTrigger = !c.IsTrigger; break;
            case 6: if (b != null) b.Simulated = !b.Simulated; break;
            case 7: things.Add(RandomThing(s, rnd, "R" + things.Count)); break;
        }
    }

    static Vector2 Spot(Random rnd) => new(Range(rnd, -15f, 15f), Range(rnd, 0.3f, 6f));
    static Vector2 Speed(Random rnd) => new(Range(rnd, -6f, 6f), Range(rnd, -2f, 2f));
    static float Range(Random rnd, float min, float max) => min + (max - min) * (float)rnd.NextDouble();
}
