namespace Wavebreak.RigBuilder;

/// <summary>An animation the game plays by name, with the events it keys on, in time order.</summary>
public sealed record AnimationNeed(string Name, params string[] Events);

/// <summary>
/// What the game relies on in one rig: the animations (and their events), skins, point
/// anchors, hit-box slots, and which template field takes which animation name.
/// </summary>
public sealed record RigEntry(
    string Name,
    Func<RigDraft> Build,
    bool Humanoid,
    IReadOnlyList<AnimationNeed> Animations,
    IReadOnlyList<string> Skins,
    IReadOnlyList<string> Points,
    IReadOnlyList<string> HitBoxes,
    IReadOnlyDictionary<string, string> AnimationFields)
{
    public string FileName => Name + ".json";

    /// <summary>Every event name the rig must list.</summary>
    public IReadOnlyList<string> Events => Animations.SelectMany(static a => a.Events).Distinct().ToList();
}
