using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A picture (or, for <see cref="PointShape"/>, an anchor) placed in its bone's space.
/// Shared by every skeleton made from the same data, so it never changes after loading.
/// </summary>
public abstract class ShapeAttachment
{
    public required string Name { get; init; }

    /// <summary>Centre in the bone's space.</summary>
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>Degrees, counter-clockwise, relative to the bone.</summary>
    public float Rotation { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>No outline when null.</summary>
    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>The shape's own placement in its bone's space: rotate, then translate.</summary>
    public Matrix3x2 LocalMatrix => Matrix3x2.CreateRotation(Rotation * Num.Deg2Rad) * Matrix3x2.CreateTranslation(X, Y);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
