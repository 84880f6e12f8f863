using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>Two colliders touching after a step; A registered before B, the normal points from B to A.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, long Key, bool IsTrigger, Vector2 Normal)
{
    /// <summary>Ids plus the kind, so a collider switching between solid and trigger ends one contact and begins the other.</summary>
    public static long KeyOf(Collider a, Collider b, bool trigger) =>
        ((long)a.PhysicsId << 32) | ((long)(uint)b.PhysicsId << 1) | (trigger ? 1L : 0L);
}

internal enum ContactKind
{
    CollisionBegin,
    CollisionEnd,
    TriggerBegin,
    TriggerStay,
    TriggerEnd,
}
