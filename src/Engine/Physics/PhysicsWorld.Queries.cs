using System.Numerics;

namespace Wavebreak.Engine;

// Queries read the transforms as they are now, so they see moves made since the last step.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>; ties go to the
    /// earlier registered. A ray starting inside a collider hits it at distance 0.
    /// </summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0, bool hitTriggers = false)
    {
        var length = direction.Length();
        if (!(length > 0f) || !(distance >= 0f)) return null;
        var dir = direction / length;
        RaycastHit? best = null;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!ShapeMath.Raycast(c.ComputeShape(), origin, dir, distance, out var t, out var normal)) continue;
            if (best is { } b && b.Distance <= t) continue;
            best = new RaycastHit(c, origin + dir * t, normal, t);
        }
        return best;
    }

    /// <summary>Colliders that touch the circle, in registration order.</summary>
    public List<Collider> OverlapCircle(Vector2 centre, float radius, int layerMask = ~0, bool includeTriggers = true) =>
        Overlap(ShapeData.Circle(centre, radius), layerMask, includeTriggers);

    /// <summary>Colliders that touch the box of full <paramref name="size"/> about <paramref name="centre"/>.</summary>
    public List<Collider> OverlapBox(Vector2 centre, Vector2 size, int layerMask = ~0, bool includeTriggers = true) =>
        Overlap(ShapeData.Box(centre, size * 0.5f), layerMask, includeTriggers);

    /// <summary>Colliders that contain the point (their edge included).</summary>
    public List<Collider> OverlapPoint(Vector2 point, int layerMask = ~0, bool includeTriggers = true) =>
        Overlap(ShapeData.Box(point, Vector2.Zero), layerMask, includeTriggers);

    List<Collider> Overlap(ShapeData probe, int layerMask, bool includeTriggers)
    {
        var found = new List<Collider>();
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            var shape = c.ComputeShape();
            if (ShapeMath.Contact(probe, shape, out _) >= 0f) found.Add(c);
        }
        return found;
    }

    static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & LayerBit(c.GameObject)) != 0 && c.Counts;
}
