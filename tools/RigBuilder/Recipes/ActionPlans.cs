namespace Wavebreak.RigBuilder;

/// <summary>A named event at a time into its animation.</summary>
public readonly record struct Cue(double Time, string Name);

/// <summary>
/// A weapon swing: from the stance to the wind-up, the strike, a hold on the strike, back to
/// the stance. A hit-box slot, when named, shows its box of the same name from
/// <see cref="BoxOn"/> to <see cref="BoxOff"/>.
/// </summary>
public sealed record SwingPlan(
    string Name,
    double Duration,
    Pose Stance,
    Pose Windup,
    Pose Strike,
    double WindupTime,
    double StrikeTime,
    double HoldUntil,
    IReadOnlyList<Cue> Cues,
    string HitBox = "",
    double BoxOn = 0,
    double BoxOff = 0);

/// <summary>
/// A bow shot aimed along <see cref="Aim"/> degrees (0 forward) with the torso leaning by
/// <see cref="Lean"/>: nock, full draw, release, follow-through, back to the stance.
/// <see cref="Ready"/> is the body under the arms (legs, torso); <see cref="Start"/> the first
/// key (the previous step's follow-through, so a combo cut is seamless).
/// </summary>
public sealed record ShotPlan(
    string Name,
    double Duration,
    Pose Stance,
    Pose Start,
    Pose Ready,
    double Aim,
    double Lean,
    double NockTime,
    double DrawTime,
    double ReleaseTime,
    double FollowTime,
    IReadOnlyList<Cue> Cues)
{
    /// <summary>Written over the follow-through: a kick back after a heavy shot.</summary>
    public Pose? Recoil { get; init; }
}

/// <summary>
/// A cast: gather into <see cref="Gather"/>, thrust into <see cref="Release"/>, hold, recover.
/// A glow slot, when named, fades in while gathering, flares at the release and goes out.
/// </summary>
public sealed record CastPlan(
    string Name,
    double Duration,
    Pose Stance,
    Pose Gather,
    Pose Release,
    double GatherTime,
    double ReleaseTime,
    double HoldUntil,
    IReadOnlyList<Cue> Cues,
    string Glow = "",
    string GlowAttachment = "",
    Rgba GlowColor = default);
