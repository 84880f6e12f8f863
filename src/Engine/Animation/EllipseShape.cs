namespace Wavebreak.Engine;

/// <summary>An ellipse centred on (X, Y); width and height are full diameters.</summary>
public sealed class EllipseShape : ShapeAttachment
{
    public float Width { get; init; }
    public float Height { get; init; }
}
