using System.Numerics;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// Base of the shapes a body collides or triggers with. Shapes stay axis-aligned; size and
/// offset follow the absolute lossy scale of the object, and the offset's x follows the sign of
/// the x scale, so a mirrored fighter keeps its box on the side it faces.
/// A collider belongs to the nearest <see cref="Engine.Body"/> on its object or an ancestor; with
/// none it is static. It counts only while enabled, on an object active in the hierarchy, and
/// while its body (if any) is simulated.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger;

    /// <summary>Shape centre relative to the object, before scaling.</summary>
    public Vector2 Offset { get; set; }

    // this step's data, set by the physics world
    internal int PhysicsId;
    internal Body? StepBody;
    internal ShapeData StepShape; // centre relative to StepBody's start position, or in world space without a body
    internal int SweepIndex;      // index in the list a broad-phase sweep last took

    // the body and the contact hooks heard, kept while the world's hierarchy stands still
    Body? _body;
    ContactHooks _hears;
    long _keptAt = -1;

    /// <summary>The nearest body on this object or an ancestor; null for a static collider.</summary>
    public Body? Body
    {
        get
        {
            var obj = GameObject;
            if (obj.World is not { } world) return obj.GetComponentInParent<Body>();
            Keep(obj, world);
            return _body;
        }
    }

    /// <summary>The contact hooks some component of this object, or of its body's object, overrides.</summary>
    internal ContactHooks Hears
    {
        get
        {
            var obj = GameObject;
            if (obj.World is not { } world) return ContactHooks.All;
            Keep(obj, world);
            return _hears;
        }
    }

    void Keep(GameObject obj, World world)
    {
        if (_keptAt == world.StructureVersion) return;
        _body = obj.GetComponentInParent<Body>();
        _hears = HooksOf(obj);
        if (_body != null && _body.GameObject != obj) _hears |= HooksOf(_body.GameObject);
        _keptAt = world.StructureVersion;
    }

    static ContactHooks HooksOf(GameObject obj)
    {
        var hooks = ContactHooks.None;
        foreach (var c in CollectionsMarshal.AsSpan(obj.ComponentList)) hooks |= c.Traits.Contacts;
        return hooks;
    }

    /// <summary>World-space box around the shape, from the current transforms.</summary>
    public Aabb Bounds => ComputeShape().Bounds;

    internal bool Counts
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var body = Body;
            return body == null || body.Simulates;
        }
    }

    /// <summary>The shape in world space from the current transforms.</summary>
    internal abstract ShapeData ComputeShape();

    /// <summary>World centre of the shape and the absolute scale its size takes.</summary>
    private protected Vector2 ScaledCentre(out Vector2 absScale)
    {
        var s = Transform.LossyScale;
        absScale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var p = Transform.Position;
        return new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * absScale.Y);
    }

    // Sealed so a subclass can never skip registration.
    protected internal sealed override void OnCreate() => World.Physics.AddCollider(this);
    protected internal sealed override void OnDestroyed() => World.Physics.RemoveCollider(this);
}
