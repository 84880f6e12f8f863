namespace Wavebreak.RigBuilder;

/// <summary>
/// One animation. An overlay animation plays on a track above or below the action and keys
/// only what it owns; a body animation owns the whole pose.
/// </summary>
public sealed class AnimationDraft
{
    public string Name { get; }
    public double Duration { get; }
    public bool Overlay { get; }
    public Dictionary<string, BoneTimeline> Bones { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SlotTimeline> Slots { get; } = new(StringComparer.Ordinal);
    public List<EventKey> Events { get; } = new();

    public AnimationDraft(string name, double duration, bool overlay)
    {
        if (duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration), $"animation '{name}' needs a positive duration");
        Name = name;
        Duration = duration;
        Overlay = overlay;
    }

    public BoneTimeline Bone(string name) =>
        Bones.TryGetValue(name, out var t) ? t : Bones[name] = new BoneTimeline();

    public SlotTimeline Slot(string name) =>
        Slots.TryGetValue(name, out var t) ? t : Slots[name] = new SlotTimeline();
}
