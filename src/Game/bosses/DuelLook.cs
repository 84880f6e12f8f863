using System.Numerics;

namespace Wavebreak.Game;

/// <summary>
/// What sets one boss's duel in <c>--scene boss</c> apart: where it stands, the stand-in hero's rig
/// and reach, the opening, the colours and the skyline.
/// </summary>
public sealed record DuelLook
{
    public required Func<BossInfor, string> Caption { get; init; }
    public float BossX { get; init; } = 3f;
    public string HeroRig { get; init; } = "rigs/ashe";
    public float? HeroReach { get; init; }
    /// <summary>Last touches on the boss before the duel starts (scripted opening draws, ranges).</summary>
    public Action<Engine.World, Boss>? Prepare { get; init; }
    public required string Background { get; init; }
    public required string CaptionColor { get; init; }
    public required (string Top, string Bottom) Sky { get; init; }
    public required (string Name, string Colour, Vector2[] Points) Far { get; init; }
    public required (string Name, string Colour, Vector2[] Points) Near { get; init; }
    public required (string Top, string Bottom, string Lip) Ground { get; init; }
}
