namespace Wavebreak.RigBuilder;

/// <summary>
/// A bone as the recipe states it: the joint's position and the direction the bone points,
/// both in rig space of the setup pose, facing +x. The writer derives the parent-relative pose.
/// </summary>
public sealed record BoneDraft(string Name, string Parent, Vec Joint, double Direction, double Length);
