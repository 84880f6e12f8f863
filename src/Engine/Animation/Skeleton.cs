namespace Wavebreak.Engine;

/// <summary>
/// A pose instance of a rig: bones with local poses and world matrices, slots with their
/// tint and attachment, and the current skin. Many skeletons share one <see cref="SkeletonData"/>.
/// </summary>
public sealed class Skeleton
{
    readonly Bone[] _bones;
    readonly Slot[] _slots;
    SkinData? _skin;

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> Slots => _slots;
    public Bone RootBone => _bones[0];

    /// <summary>Name of the current skin; "" for the default skin alone.</summary>
    public string Skin => _skin?.Name ?? "";

    /// <summary>The current skin, null for the default skin alone.</summary>
    internal SkinData? SkinData => _skin;

    /// <summary>Who built this skeleton (the animator uses it to tell its own skeleton from a copied reference).</summary>
    internal object? Owner { get; init; }

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones)
            _bones[b.Index] = new Bone(b, b.Parent == null ? null : _bones[b.Parent.Index]);
        _slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots)
            _slots[s.Index] = new Slot(s, _bones[s.Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>Back to the state the constructor leaves: no skin, the setup pose, world transforms worked out.</summary>
    internal void ResetToNew()
    {
        _skin = null;
        foreach (var s in _slots) s.ResetToNew();
        foreach (var b in _bones) b.SetToSetupPose();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public Bone? FindBone(string name)
    {
        var d = Data.FindBone(name);
        return d == null ? null : _bones[d.Index];
    }

    public Slot? FindSlot(string name)
    {
        var d = Data.FindSlot(name);
        return d == null ? null : _slots[d.Index];
    }

    /// <summary>
    /// Switches to a named skin ("" or null: the default skin alone). An unknown name keeps
    /// the current skin and returns false. Slots keep their attachment names and show the new
    /// skin's version of them.
    /// </summary>
    public bool SetSkin(string? name)
    {
        SkinData? next = null;
        if (!string.IsNullOrEmpty(name))
        {
            next = Data.FindSkin(name);
            if (next == null) return false;
        }
        if (next == _skin) return true;
        _skin = next;
        foreach (var s in _slots) s.Resolve(this);
        return true;
    }

    /// <summary>The attachment of that name for a slot: the current skin's first, then the default skin's.</summary>
    public ShapeAttachment? GetAttachment(int slotIndex, string name) =>
        _skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    public ShapeAttachment? GetAttachment(string slotName, string name)
    {
        var slot = Data.FindSlot(slotName);
        return slot == null ? null : GetAttachment(slot.Index, name);
    }

    /// <summary>Shows an attachment in a slot; "" or null hides the slot.</summary>
    /// <exception cref="ArgumentException">The slot is unknown, or no skin has that attachment for it.</exception>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"rig '{Data.Name}' has no slot '{slotName}'", nameof(slotName));
        if (!string.IsNullOrEmpty(attachmentName) && GetAttachment(slot.Index, attachmentName) == null)
            throw new ArgumentException($"rig '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}' in skin '{Skin}' or the default skin", nameof(attachmentName));
        slot.ShowAttachment(attachmentName, this);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Setup colour and setup attachment of every slot.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots)
        {
            s.Color = s.Data.Color;
            s.ShowAttachment(s.Data.AttachmentName, this);
        }
    }

    /// <summary>World matrices from the local poses; parents come before children in the data.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in _bones)
        {
            var local = b.KeptLocalMatrix(out var moved);
            var parent = b.Parent;
            if (parent != null && parent.WorldMoved) moved = true;
            b.WorldMoved = moved;
            // a still pose under a still parent keeps the world matrix it has
            if (moved) b.WorldMatrix = parent == null ? local : local * parent.WorldMatrix;
        }
    }

    /// <summary>A bone by index, without the list interface the public view goes through.</summary>
    internal Bone BoneAt(int index) => _bones[index];

    internal Slot SlotAt(int index) => _slots[index];

    public override string ToString() => $"skeleton of {Data.Name}";
}
