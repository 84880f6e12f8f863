using System.Numerics;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

// The solver: one fixed step of every body, in registration order.
public sealed partial class PhysicsWorld
{
    readonly List<Body> _bodies = new(BodyRoom);
    readonly List<Collider> _colliders = new(ColliderRoom);

    // this step's working sets, refilled every step
    readonly List<Collider> _live = new(LiveRoom);
    readonly List<Collider> _dynamicSolids = new(LiveRoom);
    readonly List<Collider> _fixedSolids = new(LiveRoom);
    int _nextColliderId;

    /// <summary>Units per second squared; a dynamic body feels it times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Colliders in registration order, counting or not.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;
    public IReadOnlyList<Body> Bodies => _bodies;

    internal void AddBody(Body body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void RemoveBody(Body body) => _bodies.Remove(body);

    internal void AddCollider(Collider collider)
    {
        if (_colliders.Contains(collider)) return;
        collider.PhysicsId = _nextColliderId++;
        collider.StepBody = null;
        _colliders.Add(collider);
    }

    internal void RemoveCollider(Collider collider) => _colliders.Remove(collider);

    partial void StepBodies(float dt)
    {
        ReadBodyPositions();
        GatherLiveColliders();
        Integrate(dt);
        SeparateDynamicPairs();
        PushOutOfFixedSolids();
        WriteBodyPositions();
    }

    void ReadBodyPositions()
    {
        foreach (var b in CollectionsMarshal.AsSpan(_bodies))
        {
            if (!b.Simulates) continue;
            var p = b.Transform.Position;
            b.StepStart = b.StepPos = new Vector2(p.X, p.Y);
        }
    }

    // Shapes are taken once per step, anchored to their body so they follow its move.
    void GatherLiveColliders()
    {
        _live.Clear();
        _dynamicSolids.Clear();
        _fixedSolids.Clear();
        // spans, not the lists' enumerators: a step changes none of its lists, and precompiled code calls an enumerator per item
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
        {
            c.StepBody = null;
            if (!c.IsActiveAndEnabled) continue;
            var body = c.Body;
            if (body != null && !body.Simulates) continue;
            var shape = c.ComputeShape();
            c.StepBody = body;
            c.StepShape = body != null ? shape.At(shape.Centre - body.StepStart) : shape;
            _live.Add(c);
            if (c.IsTrigger) continue;
            if (body is { Type: BodyType.Dynamic }) _dynamicSolids.Add(c);
            else _fixedSolids.Add(c);
        }
    }

    void Integrate(float dt)
    {
        foreach (var b in CollectionsMarshal.AsSpan(_bodies))
        {
            if (!b.Simulates) continue;
            var force = b.TakePendingForce();
            switch (b.Type)
            {
                case BodyType.Dynamic:
                    var v = b.Velocity + (Gravity * b.GravityScale + force / b.EffectiveMass) * dt;
                    b.Velocity = v;
                    b.StepPos += v * dt;
                    break;
                case BodyType.Kinematic:
                    b.StepPos += b.Velocity * dt;
                    break;
            }
        }
    }

    // In the order of a loop over every pair; the sweep's pairs come sorted that way.
    void SeparateDynamicPairs()
    {
        if (!BroadPhase || !_pushSweep.FindPairs(_dynamicSolids, 2f * PushBudget, _candidates, _layerMatrix))
        {
            SeparateFrom(0, 1);
            return;
        }
        foreach (var c in CollectionsMarshal.AsSpan(_dynamicSolids)) c.StepBody!.StepPushed = 0f;
        for (var k = 0; k < _candidates.Count; k++)
        {
            var i = First(_candidates[k]);
            var j = Second(_candidates[k]);
            var a = _dynamicSolids[i];
            var b = _dynamicSolids[j];
            if (!Separate(a, b)) continue;
            // pushed this far, a body may reach a pair the sweep left out: the rest go one by one
            if (!(a.StepBody!.StepPushed <= PushBudget && b.StepBody!.StepPushed <= PushBudget))
            {
                SeparateFrom(i, j + 1);
                return;
            }
        }
    }

    /// <summary>Every pair from (i0, j0) on, in loop order.</summary>
    void SeparateFrom(int i0, int j0)
    {
        for (var i = i0; i < _dynamicSolids.Count; i++)
            for (var j = i == i0 ? j0 : i + 1; j < _dynamicSolids.Count; j++)
                Separate(_dynamicSolids[i], _dynamicSolids[j]);
    }

    // Equal shares: each body moves half way out and the two meet at their mean normal speed.
    bool Separate(Collider a, Collider b)
    {
        var ba = a.StepBody!;
        var bb = b.StepBody!;
        if (ba == bb || !Collide(a, b)) return false;
        var depth = ShapeMath.Contact(Placed(a), Placed(b), out var n);
        if (depth <= 0f) return false;
        ba.StepPos += n * (depth * 0.5f);
        bb.StepPos -= n * (depth * 0.5f);
        var moved = depth * 0.5f * (MathF.Abs(n.X) + MathF.Abs(n.Y));
        ba.StepPushed += moved;
        bb.StepPushed += moved;
        var va = Vector2.Dot(ba.Velocity, n);
        var vb = Vector2.Dot(bb.Velocity, n);
        if (va - vb >= 0f) return true; // already parting
        var mean = (va + vb) * 0.5f;
        ba.Velocity += n * (mean - va);
        bb.Velocity += n * (mean - vb);
        return true;
    }

    // Last, so nothing ends the step inside the ground or a wall.
    void PushOutOfFixedSolids()
    {
        foreach (var a in CollectionsMarshal.AsSpan(_dynamicSolids))
        {
            var body = a.StepBody!;
            foreach (var f in CollectionsMarshal.AsSpan(_fixedSolids))
            {
                if (!Collide(a, f)) continue;
                var depth = ShapeMath.Contact(Placed(a), Placed(f), out var n);
                if (depth <= 0f) continue;
                body.StepPos += n * depth;
                var into = Vector2.Dot(body.Velocity, n);
                if (into < 0f) body.Velocity -= n * into;
            }
        }
    }

    void WriteBodyPositions()
    {
        foreach (var b in CollectionsMarshal.AsSpan(_bodies))
        {
            if (!b.Simulates || b.StepPos == b.StepStart) continue;
            var z = b.Transform.Position.Z;
            b.Transform.Position = new Vector3(b.StepPos, z);
        }
    }

    /// <summary>A live collider's shape where its body stands now in this step.</summary>
    internal static ShapeData Placed(Collider c) =>
        c.StepBody is { } b ? c.StepShape.At(b.StepPos + c.StepShape.Centre) : c.StepShape;
}
