namespace Wavebreak.RigBuilder;

/// <summary>The keys of one bone in one animation.</summary>
public sealed class BoneTimeline
{
    public List<RotateKey> Rotate { get; } = new();
    public List<TranslateKey> Translate { get; } = new();
    public List<ScaleKey> Scale { get; } = new();
}
