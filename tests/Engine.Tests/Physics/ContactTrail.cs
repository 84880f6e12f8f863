using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object hears into one list for the whole world, in delivery order.</summary>
public sealed class ContactTrail : Component
{
    public List<string> Into = new();

    void Add(string kind, Collider other, Vector2 normal = default) =>
        Into.Add($"{World.Physics.StepsTaken} {GameObject.Name} {kind} {other.GameObject.Name} {normal.X:R} {normal.Y:R}");

    // the collision's own side too, so a refilled collision that kept an old side shows
    protected override void OnCollisionBegin(Collision c) => Add("collision-begin/" + c.Collider.GameObject.Name, c.Other, c.Normal);
    protected override void OnCollisionEnd(Collision c) => Add("collision-end/" + c.Collider.GameObject.Name, c.Other, c.Normal);
    protected override void OnTriggerBegin(Collider other) => Add("trigger-begin", other);
    protected override void OnTriggerStay(Collider other) => Add("trigger-stay", other);
    protected override void OnTriggerEnd(Collider other) => Add("trigger-end", other);
}
