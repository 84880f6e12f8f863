namespace Wavebreak.RigBuilder;

/// <summary>Fill and optional outline of a shape.</summary>
public readonly record struct Paint(Rgba Fill, Rgba? Outline, double OutlineWidth)
{
    /// <summary>How much darker than its fill an outline is drawn: the flat style's ink line.</summary>
    public const double OutlineShade = 0.5;

    public static Paint Flat(Rgba fill) => new(fill, null, 0);

    public static Paint Outlined(Rgba fill, double width) =>
        width > 0 ? new(fill, fill.Darker(OutlineShade).WithAlpha(fill.A), width) : Flat(fill);
}
