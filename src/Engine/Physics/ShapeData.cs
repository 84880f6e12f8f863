/*
 * Holds an immutable snapshot of a shape that colliders compute and ShapeMath tests, built by Box
 * or Circle and moved by At.
 */
using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>A collider's shape reduced to numbers: a box (centre, half size) or a circle (centre, radius).</summary>
internal readonly struct ShapeData
{
    public readonly Vector2 Centre;
    /// <summary>
    /// A circle stores its radius on both axes, so Bounds needs no separate case.
    /// </summary>
    public readonly Vector2 Half;
    public readonly float Radius;
    public readonly bool IsCircle;

    ShapeData(Vector2 centre, Vector2 half, float radius, bool isCircle)
    {
        Centre = centre;
        Half = half;
        Radius = radius;
        IsCircle = isCircle;
    }

    /// <summary>
    /// Abs keeps a negative size, such as -2 wide, from swapping the corners of Bounds.
    /// </summary>
    public static ShapeData Box(Vector2 centre, Vector2 half) => new(centre, Vector2.Abs(half), 0f, false);
    public static ShapeData Circle(Vector2 centre, float radius) => new(centre, new Vector2(MathF.Abs(radius)), MathF.Abs(radius), true);

    public ShapeData At(Vector2 centre) => new(centre, Half, Radius, IsCircle);

    public Aabb Bounds => new(Centre - Half, Centre + Half);
}
