namespace Wavebreak.Engine;

/// <summary>A slot of a live skeleton: the tint and attachment it shows now.</summary>
public sealed class Slot
{
    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;

    /// <summary>Draw order: lower is drawn first (further back).</summary>
    public int Index => Data.Index;

    public Color Color { get; set; }

    /// <summary>What the slot shows; null when hidden or when the name is in neither the current nor the default skin.</summary>
    public ShapeAttachment? Attachment { get; private set; }

    /// <summary>"" when hidden.</summary>
    public string AttachmentName { get; private set; } = "";

    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    /// <summary>Shows the attachment of that name through the skeleton's skin; cheap when it is already shown.</summary>
    /// <summary>As made: the setup colour and nothing shown yet.</summary>
    internal void ResetToNew()
    {
        Color = Data.Color;
        AttachmentName = "";
        Attachment = null;
    }

    internal void ShowAttachment(string? name, Skeleton skeleton)
    {
        name ??= "";
        if (name == AttachmentName && (name.Length == 0 || Attachment != null)) return;
        AttachmentName = name;
        Attachment = name.Length == 0 ? null : skeleton.GetAttachment(Index, name);
    }

    /// <summary>Looks the current name up again (after a skin change).</summary>
    internal void Resolve(Skeleton skeleton) =>
        Attachment = AttachmentName.Length == 0 ? null : skeleton.GetAttachment(Index, AttachmentName);

    public override string ToString() => AttachmentName.Length == 0 ? Name : $"{Name} [{AttachmentName}]";
}
