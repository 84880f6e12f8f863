namespace Wavebreak.Engine;

/// <summary>
/// A rig as loaded from its JSON file: bone tree with setup pose, slots in draw order,
/// skins of shape attachments, animations and event names. Immutable and shared by every
/// skeleton of the rig.
/// </summary>
public sealed class SkeletonData
{
    readonly BoneData[] _bones;
    readonly SlotData[] _slots;
    readonly Dictionary<string, BoneData> _bonesByName;
    readonly Dictionary<string, SlotData> _slotsByName;
    readonly Dictionary<string, SkinData> _skins;
    readonly Dictionary<string, AnimationClip> _animations;
    readonly string[] _eventNames;

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>In draw order: the first is drawn first (at the back).</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>By name; "" is the default skin, always present.</summary>
    public IReadOnlyDictionary<string, SkinData> Skins => _skins;
    public SkinData DefaultSkin { get; }
    public IReadOnlyDictionary<string, AnimationClip> Animations => _animations;
    public IReadOnlyList<string> EventNames => _eventNames;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, SkinData> skins,
        Dictionary<string, AnimationClip> animations, string[] eventNames)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _bonesByName = bones.ToDictionary(static b => b.Name);
        _slotsByName = slots.ToDictionary(static s => s.Name);
        if (!skins.ContainsKey("")) skins[""] = new SkinData("", new());
        _skins = skins;
        DefaultSkin = skins[""];
        _animations = animations;
        _eventNames = eventNames;
        foreach (var a in animations.Values) a.Owner = this;
    }

    /// <summary>Reads a rig in the format of docs/rig-format.md.</summary>
    /// <exception cref="FormatException">The text is not valid JSON or breaks a rule of the format; the message names the problem.</exception>
    public static SkeletonData Parse(string json) => SkeletonJsonReader.Read(json);

    /// <summary>As <see cref="Parse(string)"/>, for the rig of a resource (and its file), which the error names.</summary>
    /// <exception cref="InvalidDataException">The rig does not read.</exception>
    public static SkeletonData Parse(string json, string resource, string? file)
    {
        try
        {
            return SkeletonJsonReader.Read(json);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
        {
            throw new InvalidDataException($"rig '{resource}'{(file != null ? $" ({file})" : "")} does not read: {e.Message}", e);
        }
    }

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);
    public SkinData? FindSkin(string name) => _skins.GetValueOrDefault(name);
    public AnimationClip? FindAnimation(string name) => _animations.GetValueOrDefault(name);
    public bool HasAnimation(string name) => _animations.ContainsKey(name);

    public override string ToString() => Name;
}
