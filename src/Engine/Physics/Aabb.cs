/*
 * Box tests that rely on Min not exceeding Max on either axis, as nothing here reorders the
 * corners.
 */
using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>
    /// Touching edges count: 0..1 and 1..2 overlap on X.
    /// </summary>
    public bool Overlaps(Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
