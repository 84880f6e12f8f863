using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>Overlap depth, separation normal and ray hits for boxes and circles.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// How deep <paramref name="a"/> sits in <paramref name="b"/> (negative: the gap between them)
    /// and the unit normal that pushes a out of b. Boxes separate along the axis of least
    /// penetration.
    /// </summary>
    public static float Contact(in ShapeData a, in ShapeData b, out Vector2 normal)
    {
        if (!a.IsCircle && !b.IsCircle) return BoxBox(a, b, out normal);
        if (a.IsCircle && b.IsCircle) return CircleCircle(a, b, out normal);
        if (a.IsCircle) return CircleBox(a, b, out normal);
        var depth = CircleBox(b, a, out normal);
        normal = -normal;
        return depth;
    }

    static float BoxBox(in ShapeData a, in ShapeData b, out Vector2 normal)
    {
        var d = a.Centre - b.Centre;
        var px = a.Half.X + b.Half.X - MathF.Abs(d.X);
        var py = a.Half.Y + b.Half.Y - MathF.Abs(d.Y);
        if (px < py)
        {
            normal = new Vector2(d.X >= 0f ? 1f : -1f, 0f);
            return px;
        }
        normal = new Vector2(0f, d.Y >= 0f ? 1f : -1f);
        return py;
    }

    static float CircleCircle(in ShapeData a, in ShapeData b, out Vector2 normal)
    {
        var d = a.Centre - b.Centre;
        var dist = d.Length();
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        return a.Radius + b.Radius - dist;
    }

    static float CircleBox(in ShapeData circle, in ShapeData box, out Vector2 normal)
    {
        var d = circle.Centre - box.Centre;
        var inside = MathF.Abs(d.X) <= box.Half.X && MathF.Abs(d.Y) <= box.Half.Y;
        if (inside)
        {
            // centre inside the box: leave by the nearest face
            var px = box.Half.X - MathF.Abs(d.X);
            var py = box.Half.Y - MathF.Abs(d.Y);
            if (px < py)
            {
                normal = new Vector2(d.X >= 0f ? 1f : -1f, 0f);
                return circle.Radius + px;
            }
            normal = new Vector2(0f, d.Y >= 0f ? 1f : -1f);
            return circle.Radius + py;
        }
        var closest = box.Centre + Vector2.Clamp(d, -box.Half, box.Half);
        var away = circle.Centre - closest;
        var dist = away.Length();
        normal = dist > 1e-6f ? away / dist : Vector2.UnitY;
        return circle.Radius - dist;
    }

    /// <summary>
    /// First hit of the ray origin + t × dir (dir of unit length) with 0 ≤ t ≤ maxDistance. A ray
    /// starting inside the shape hits at once, with the normal facing back along the ray.
    /// </summary>
    public static bool Raycast(in ShapeData s, Vector2 origin, Vector2 dir, float maxDistance, out float t, out Vector2 normal)
    {
        return s.IsCircle
            ? RayCircle(s, origin, dir, maxDistance, out t, out normal)
            : RayBox(s, origin, dir, maxDistance, out t, out normal);
    }

    static bool RayBox(in ShapeData s, Vector2 origin, Vector2 dir, float maxDistance, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = -dir;
        var min = s.Centre - s.Half;
        var max = s.Centre + s.Half;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var enter = Vector2.Zero;
        if (!Slab(origin.X, dir.X, min.X, max.X, Vector2.UnitX, ref tMin, ref tMax, ref enter)) return false;
        if (!Slab(origin.Y, dir.Y, min.Y, max.Y, Vector2.UnitY, ref tMin, ref tMax, ref enter)) return false;
        if (tMax < 0f || tMin > tMax) return false;
        if (tMin <= 0f) return true; // inside
        if (tMin > maxDistance) return false;
        t = tMin;
        normal = enter;
        return true;
    }

    static bool Slab(float o, float d, float min, float max, Vector2 axis, ref float tMin, ref float tMax, ref Vector2 enter)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        var n = -axis; // entering through the min face
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            n = axis;
        }
        if (t1 > tMin)
        {
            tMin = t1;
            enter = n;
        }
        if (t2 < tMax) tMax = t2;
        return true;
    }

    static bool RayCircle(in ShapeData s, Vector2 origin, Vector2 dir, float maxDistance, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = -dir;
        var m = origin - s.Centre;
        var b = Vector2.Dot(m, dir);
        var c = Vector2.Dot(m, m) - s.Radius * s.Radius;
        if (c <= 0f) return true; // inside
        if (b > 0f) return false;  // outside and pointing away
        var disc = b * b - c;
        if (disc < 0f) return false;
        var hit = -b - MathF.Sqrt(disc);
        if (hit > maxDistance) return false;
        t = MathF.Max(hit, 0f);
        var outward = origin + dir * t - s.Centre;
        var len = outward.Length();
        if (len > 1e-6f) normal = outward / len;
        return true;
    }
}
