using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// One shape to draw: <see cref="World"/> takes bone space to world space (bone world ×
/// object matrix); the shape's own X, Y and Rotation come on top (<see cref="ShapeWorld"/>).
/// <see cref="Tint"/> is slot colour × skeleton colour, alpha included.
/// </summary>
public readonly record struct SkeletonDrawItem(ShapeAttachment Shape, Matrix3x2 World, Color Tint)
{
    /// <summary>Shape space (centre at the origin) to world space.</summary>
    public Matrix3x2 ShapeWorld => Shape.LocalMatrix * World;
}
