using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A rigid body without rotation. Its position is its object's transform position: read at
/// the start of every fixed step and written back after the move, so a transform write moves
/// the body and keeps its velocity. Colliders on its object and on descendants (up to the next
/// body) belong to it. It takes part while <see cref="Simulated"/>, enabled and active in the
/// hierarchy; otherwise its colliders drop out of the physics too.
/// </summary>
public sealed class Body : Component
{
    Vector2 _pendingForce;

    // this step's working copy of the position (set by the physics world)
    internal Vector2 StepStart;
    internal Vector2 StepPos;
    internal float StepPushed; // how far pushes by other bodies have moved it this step

    public BodyType Type { get; set; } = BodyType.Dynamic;

    /// <summary>Shortcut over <see cref="Type"/>: false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => Type == BodyType.Kinematic;
        set => Type = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>Multiplies the world's gravity on a dynamic body.</summary>
    public float GravityScale { get; set; } = 1f;
    /// <summary>Divides forces and impulses; a mass of zero or less counts as 1.</summary>
    public float Mass { get; set; } = 1f;
    public bool Simulated { get; set; } = true;

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var p = Transform.Position; Transform.Position = new Vector3(value, p.Z); }
    }

    /// <summary>
    /// Applied over the next fixed step only (v += force / mass × step), so a lift-off force gives
    /// the same jump at any frame rate. Forces added before one step add up. Dynamic bodies only.
    /// </summary>
    public void AddForce(Vector2 force)
    {
        if (Type == BodyType.Dynamic) _pendingForce += force;
    }

    /// <summary>Changes the velocity at once by impulse / mass. Dynamic bodies only.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Type == BodyType.Dynamic) Velocity += impulse / EffectiveMass;
    }

    internal float EffectiveMass => Mass > 0f ? Mass : 1f;

    internal bool Simulates => Simulated && IsActiveAndEnabled;

    internal Vector2 TakePendingForce()
    {
        var f = _pendingForce;
        _pendingForce = Vector2.Zero;
        return f;
    }

    // Sealed so a subclass can never skip registration.
    protected internal sealed override void OnCreate()
    {
        _pendingForce = Vector2.Zero; // a copy of a live body must not inherit its pending push
        World.Physics.AddBody(this);
    }

    protected internal sealed override void OnDestroyed() => World.Physics.RemoveBody(this);
}
