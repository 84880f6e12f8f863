namespace Wavebreak.RigBuilder;

/// <summary>Colours of a humanoid's body and clothes; outlines are derived (darker fill).</summary>
public sealed record BodyPalette(
    Rgba Skin,
    Rgba Hair,
    Rgba Eye,
    Rgba Top,
    Rgba Skirt,
    Rgba Sleeve,
    Rgba Forearm,
    Rgba Legs,
    Rgba Boots,
    Rgba Belt);
