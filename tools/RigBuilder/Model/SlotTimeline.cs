namespace Wavebreak.RigBuilder;

/// <summary>The keys of one slot in one animation.</summary>
public sealed class SlotTimeline
{
    public List<AttachmentKey> Attachment { get; } = new();
    public List<ColorKey> Color { get; } = new();
}
