using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

/// <summary>
/// A world without gravity whose things all write to one trail: every contact in delivery
/// order and, after each step, where every body stands and how fast it goes, to the last bit.
/// </summary>
public sealed class TrailScene
{
    public World World { get; } = new();
    public PhysicsWorld Physics => World.Physics;
    public List<string> Trail { get; } = new();

    public TrailScene(bool broadPhase)
    {
        Physics.BroadPhase = broadPhase;
        Physics.Gravity = Vector2.Zero;
    }

    /// <summary>A box (or a circle of diameter size.X) with a trail; a body when a type is given; a child when a parent is.</summary>
    public GameObject Thing(string name, Vector2 at, Vector2 size, BodyType? body = null, bool trigger = false,
        bool circle = false, Vector2 velocity = default, int layer = 0, GameObject? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Layer = layer;
        if (parent == null) o.Transform.Position = new Vector3(at, 0f);
        else o.Transform.LocalPosition = new Vector3(at, 0f);
        if (body is { } type)
        {
            var b = o.AddComponent<Body>();
            b.Type = type;
            b.Velocity = velocity;
        }
        if (circle) o.AddComponent(new CircleCollider { Radius = size.X * 0.5f, IsTrigger = trigger });
        else o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        o.AddComponent<ContactTrail>().Into = Trail;
        return o;
    }

    public void Steps(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step(GameTime.FixedDelta);
            foreach (var b in Physics.Bodies)
            {
                var p = b.Transform.Position;
                Trail.Add($"{Physics.StepsTaken} @ {b.Name} {p.X:R} {p.Y:R} {b.Velocity.X:R} {b.Velocity.Y:R}");
            }
        }
    }
}
