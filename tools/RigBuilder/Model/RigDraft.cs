namespace Wavebreak.RigBuilder;

/// <summary>
/// A rig as recipes build it: everything in rig space facing +x, checked as it is added so a
/// broken recipe fails where it is written. <see cref="Facing"/> -1 mirrors the whole rig when written.
/// </summary>
public sealed class RigDraft
{
    public const string DefaultSkin = "";

    readonly List<BoneDraft> _bones = new();
    readonly List<SlotDraft> _slots = new();
    readonly List<(string Skin, List<(string Slot, string Attachment, ShapeDraft Shape)> Entries)> _skins = new();
    readonly List<AnimationDraft> _animations = new();

    public string Name { get; }

    /// <summary>+1: the drawing faces +x at x scale +1; -1: it faces -x.</summary>
    public int Facing { get; }

    /// <summary>Setup scale of the root bone: the whole fighter grows about its feet.</summary>
    public double Scale { get; }

    /// <summary>
    /// The pose the rig rests in when its bones go back to setup (a stance rather than arms
    /// hanging straight). Shapes are still authored on the straight figure; the writer turns
    /// the setup bones by this pose and writes every key relative to it, so animations look
    /// the same either way.
    /// </summary>
    public Pose SetupPose { get; set; } = Pose.Neutral;

    public IReadOnlyList<BoneDraft> Bones => _bones;
    public IReadOnlyList<AnimationDraft> Animations => _animations;

    /// <summary>Slots in draw order (layer, then the order of adding).</summary>
    public IReadOnlyList<SlotDraft> DrawOrder => _slots.OrderBy(static s => s.Layer).ToList();

    public IEnumerable<string> SkinNames => _skins.Select(static s => s.Skin);

    /// <summary>Makes sure a skin exists, even one that ends up replacing nothing.</summary>
    public void DeclareSkin(string skin)
    {
        if (SkinEntries(skin) == null) AddSkin(skin);
    }

    public RigDraft(string name, int facing = 1, double scale = 1)
    {
        if (facing is not (1 or -1)) throw new ArgumentOutOfRangeException(nameof(facing));
        Name = name;
        Facing = facing;
        Scale = scale;
        _skins.Add((DefaultSkin, new()));
    }

    public BoneDraft AddBone(string name, string parent, Vec joint, double direction, double length = 0)
    {
        if (FindBone(name) != null) throw Fail($"bone '{name}' is added twice");
        if (_bones.Count == 0 ? parent.Length > 0 : FindBone(parent) == null)
            throw Fail($"bone '{name}': parent '{parent}' must be added first (and only the first bone has none)");
        var b = new BoneDraft(name, parent, joint, direction, length);
        _bones.Add(b);
        return b;
    }

    /// <param name="rests">Default: overlays and hit boxes rest (hidden); see <see cref="SlotDraft"/>.</param>
    public SlotDraft AddSlot(string name, string bone, int layer, SlotRole role = SlotRole.Body, string attachment = "", Rgba? color = null, bool? rests = null)
    {
        if (FindSlot(name) != null) throw Fail($"slot '{name}' is added twice");
        if (FindBone(bone) == null) throw Fail($"slot '{name}': unknown bone '{bone}'");
        var s = new SlotDraft(name, bone, layer, role, attachment, color ?? Rgba.White, rests ?? role is SlotRole.Overlay or SlotRole.HitBox);
        _slots.Add(s);
        return s;
    }

    /// <summary>Adds a slot that shows one attachment of the same name in the setup pose.</summary>
    public void AddPart(string name, string bone, int layer, ShapeDraft shape, SlotRole role = SlotRole.Body)
    {
        AddSlot(name, bone, layer, role, name);
        Attach(name, name, shape);
    }

    public void Attach(string slot, string attachment, ShapeDraft shape) => AttachTo(DefaultSkin, slot, attachment, shape);

    public void AttachTo(string skin, string slot, string attachment, ShapeDraft shape)
    {
        if (FindSlot(slot) == null) throw Fail($"attachment '{attachment}': unknown slot '{slot}'");
        if (attachment.Length == 0) throw Fail($"slot '{slot}': an attachment needs a name");
        var entries = SkinEntries(skin) ?? AddSkin(skin);
        if (entries.Any(e => e.Slot == slot && e.Attachment == attachment))
            throw Fail($"skin '{skin}', slot '{slot}': attachment '{attachment}' is added twice");
        entries.Add((slot, attachment, shape));
    }

    /// <summary>Every attachment of every skin replaced by <paramref name="map"/> of its slot and shape.</summary>
    public void MapShapes(Func<SlotDraft, ShapeDraft, ShapeDraft> map)
    {
        foreach (var (_, entries) in _skins)
            for (var i = 0; i < entries.Count; i++)
            {
                var (slot, attachment, shape) = entries[i];
                entries[i] = (slot, attachment, map(FindSlot(slot)!, shape));
            }
    }

    public IReadOnlyList<(string Slot, string Attachment, ShapeDraft Shape)> Skin(string skin) =>
        SkinEntries(skin) ?? throw Fail($"no skin '{skin}'");

    /// <summary>
    /// Adds an animation. A body animation also puts every resting slot it does not key back
    /// to its setup attachment (see <see cref="SlotDraft"/>).
    /// </summary>
    public void AddAnimation(AnimationDraft a)
    {
        if (_animations.Any(x => x.Name == a.Name)) throw Fail($"animation '{a.Name}' is added twice");
        foreach (var bone in a.Bones.Keys)
            if (FindBone(bone) == null) throw Fail($"animation '{a.Name}': unknown bone '{bone}'");
        foreach (var (slot, t) in a.Slots)
        {
            if (FindSlot(slot) == null) throw Fail($"animation '{a.Name}': unknown slot '{slot}'");
            foreach (var k in t.Attachment)
                if (k.Name.Length > 0 && !HasAttachment(slot, k.Name))
                    throw Fail($"animation '{a.Name}', slot '{slot}': attachment '{k.Name}' is in no skin");
        }
        foreach (var e in a.Events)
            if (e.Time < 0 || e.Time > a.Duration) throw Fail($"animation '{a.Name}': event '{e.Name}' at {e.Time} is outside 0..{a.Duration}");
        if (!a.Overlay)
            foreach (var s in _slots)
                if (s.Rests && !(a.Slots.TryGetValue(s.Name, out var st) && st.Attachment.Count > 0))
                    a.Slot(s.Name).Attachment.Add(new AttachmentKey(0, s.Attachment));
        _animations.Add(a);
    }

    public BoneDraft? FindBone(string name) => _bones.Find(b => b.Name == name);
    public SlotDraft? FindSlot(string name) => _slots.Find(s => s.Name == name);
    public AnimationDraft? FindAnimation(string name) => _animations.Find(a => a.Name == name);

    public bool HasAttachment(string slot, string attachment) =>
        _skins.Any(s => s.Entries.Any(e => e.Slot == slot && e.Attachment == attachment));

    List<(string Slot, string Attachment, ShapeDraft Shape)>? SkinEntries(string skin) =>
        _skins.Find(s => s.Skin == skin).Entries;

    List<(string Slot, string Attachment, ShapeDraft Shape)> AddSkin(string skin)
    {
        var entries = new List<(string, string, ShapeDraft)>();
        _skins.Add((skin, entries));
        return entries;
    }

    InvalidOperationException Fail(string what) => new($"rig '{Name}': {what}");
}
