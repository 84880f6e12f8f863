namespace Wavebreak.Engine;

public enum ImageShape { Rect, RoundedRect, Circle }

/// <summary>How much of an image shows: all of it, or a part growing with the fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// Where a fill starts. Default: left for horizontal, bottom for vertical, top (12 o'clock)
/// for radial. Horizontal takes Left or Right, vertical Bottom or Top, radial any of the four.
/// </summary>
public enum FillOrigin { Default, Left, Right, Top, Bottom }
