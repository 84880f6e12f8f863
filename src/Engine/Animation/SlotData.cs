namespace Wavebreak.Engine;

/// <summary>A slot of the rig: which bone it hangs on and what it shows in the setup pose. Index is draw order.</summary>
public sealed class SlotData
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    public required BoneData Bone { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>"" when the slot shows nothing in the setup pose.</summary>
    public string AttachmentName { get; init; } = "";

    public override string ToString() => Name;
}
