namespace Wavebreak.Engine;

/// <summary>A bone of the rig with its setup pose (local to its parent).</summary>
public sealed class BoneData
{
    public required int Index { get; init; }
    public required string Name { get; init; }

    /// <summary>Null only for the root (bone 0).</summary>
    public BoneData? Parent { get; init; }

    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public float Length { get; init; }

    public override string ToString() => Name;
}
