namespace Wavebreak.Engine;

/// <summary>A rectangle centred on (X, Y), corners rounded by <see cref="Radius"/>.</summary>
public sealed class BoxShape : ShapeAttachment
{
    public float Width { get; init; }
    public float Height { get; init; }
    public float Radius { get; init; }
}
