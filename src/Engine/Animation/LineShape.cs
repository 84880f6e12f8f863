using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>A thick segment from (X1, Y1) to (X2, Y2) in the bone's space; X and Y of the base are unused.</summary>
public sealed class LineShape : ShapeAttachment
{
    public float X1 { get; init; }
    public float Y1 { get; init; }
    public float X2 { get; init; }
    public float Y2 { get; init; }
    public float Width { get; init; }

    public Vector2 Start => new(X1, Y1);
    public Vector2 End => new(X2, Y2);
}
