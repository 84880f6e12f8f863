namespace Wavebreak.Engine;

/// <summary>A named event of an animation at <see cref="Time"/> seconds, with its optional payload.</summary>
public sealed record AnimationEvent(string Name, int Int, float Float, string String, float Time);
