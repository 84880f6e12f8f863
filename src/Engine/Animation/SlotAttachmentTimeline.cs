namespace Wavebreak.Engine;

/// <summary>A key of an attachment timeline; "" hides the slot.</summary>
public readonly record struct AttachmentKey(float Time, string Name);

/// <summary>Which attachment a slot shows over time (always stepped).</summary>
public sealed class SlotAttachmentTimeline : Timeline
{
    readonly AttachmentKey[] _keys;

    public int SlotIndex { get; }
    public IReadOnlyList<AttachmentKey> Keys => _keys;

    public SlotAttachmentTimeline(int slotIndex, AttachmentKey[] keys) : base(keys.Select(static k => k.Time).ToArray())
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        SlotIndex = slotIndex;
        _keys = keys;
    }

    public string Evaluate(float time) => _keys[Math.Max(KeyAt(time), 0)].Name;

    internal override void Apply(Skeleton skeleton, float time) =>
        skeleton.SlotAt(SlotIndex).ShowAttachment(Evaluate(time), skeleton);
}
