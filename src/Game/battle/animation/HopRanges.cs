namespace Wavebreak.Game;

/// <summary>
/// The ranges a juggle draws its three hops from, in draw order: up and ahead (all three
/// coordinates), straight up, then back (<see cref="Back"/>) and up (<see cref="BackUp"/>).
/// </summary>
public readonly record struct HopRanges((float Min, float Max) Ahead, (float Min, float Max) Up, (float Min, float Max) Back, (float Min, float Max) BackUp)
{
    public static readonly HopRanges Common = new((0.3f, 0.6f), (0.3f, 0.6f), (0.5f, 1f), (0.4f, 0.7f));
    /// <summary>The smaller hops of the bomber and the laser mage.</summary>
    public static readonly HopRanges Small = new((0.2f, 0.4f), (0.1f, 0.2f), (0.6f, 1f), (0.2f, 0.3f));
}
