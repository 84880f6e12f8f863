using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

/// <summary>
/// A fresh world with a wide ground (top at y = 0, tagged "Ground") between two walls at
/// x = ±10 (tagged "Wall"). Fails the test on dispose if any callback threw.
/// </summary>
public sealed class PhysicsArena : IDisposable
{
    public const int FighterLayer = 8;

    public World World { get; } = new();
    public PhysicsWorld Physics => World.Physics;
    public GameObject Ground { get; }

    public PhysicsArena()
    {
        Ground = Solid("Ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f), "Ground");
        Solid("LeftWall", new Vector2(-10.5f, 5f), new Vector2(1f, 20f), "Wall");
        Solid("RightWall", new Vector2(10.5f, 5f), new Vector2(1f, 20f), "Wall");
    }

    /// <summary>A bodiless box: static, or a static trigger zone.</summary>
    public GameObject Solid(string name, Vector2 centre, Vector2 size, string tag = Tags.Untagged, int layer = 0, bool trigger = false)
    {
        var o = World.CreateObject(name);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(centre, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A 1 × 2 box body with a contact log; at y = 1 it stands on the ground.</summary>
    public (GameObject Obj, Body Body, ContactLog Log) Fighter(string name, Vector2 position, BodyType type = BodyType.Dynamic, int layer = 0)
    {
        var o = World.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(position, 0f);
        var body = o.AddComponent<Body>();
        body.Type = type;
        o.AddComponent<BoxCollider>().Size = new Vector2(1f, 2f);
        return (o, body, o.AddComponent<ContactLog>());
    }

    /// <summary>Frames of 1/<paramref name="fps"/> s; at 50 fps every frame is exactly one physics step.</summary>
    public void Run(float seconds, int fps = 50)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++) World.Step(1f / fps);
    }

    public void Steps(int steps) => Run(steps * GameTime.FixedDelta);

    public void Dispose() => Assert.True(World.Errors.IsEmpty, World.Errors.ToString());
}
