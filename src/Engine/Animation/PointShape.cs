namespace Wavebreak.Engine;

/// <summary>A named anchor with no picture (shoot points, effect points); never drawn.</summary>
public sealed class PointShape : ShapeAttachment;
