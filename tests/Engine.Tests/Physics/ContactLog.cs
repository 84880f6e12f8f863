/*
 * Records contacts as plain values, in the order they arrive, so a test can run some steps and
 * then query Events through Count and Of by kind and partner.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Physics;

/// <summary>One contact callback as a component received it.</summary>
public sealed record ContactEvent(string Kind, string Other, string OtherTag, int Step, Vector2 Normal);

/// <summary>Writes every contact callback it receives, with the physics step it came in.</summary>
public sealed class ContactLog : Component
{
    public readonly List<ContactEvent> Events = new();

    /// <summary>
    /// Already counts the step in progress: a contact found in the first step after StepsTaken read
    /// 10 is logged as 11.
    /// </summary>
    int StepNow => World.Physics.StepsTaken;

    /// <summary>
    /// Trigger callbacks carry no normal, so theirs is logged as zero.
    /// </summary>
    void Add(string kind, Collider other, Vector2 normal = default) =>
        Events.Add(new ContactEvent(kind, other.GameObject.Name, other.GameObject.Tag, StepNow, normal));

    protected override void OnCollisionBegin(Collision c) => Add("collision-begin", c.Other, c.Normal);
    protected override void OnCollisionEnd(Collision c) => Add("collision-end", c.Other, c.Normal);
    protected override void OnTriggerBegin(Collider other) => Add("trigger-begin", other);
    protected override void OnTriggerStay(Collider other) => Add("trigger-stay", other);
    protected override void OnTriggerEnd(Collider other) => Add("trigger-end", other);

    public int Count(string kind, string? other = null) =>
        Events.Count(e => e.Kind == kind && (other == null || e.Other == other));

    /// <summary>
    /// Lazy: each enumeration reads Events again.
    /// </summary>
    public IEnumerable<ContactEvent> Of(string kind) => Events.Where(e => e.Kind == kind);
}
