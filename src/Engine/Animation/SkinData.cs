namespace Wavebreak.Engine;

/// <summary>
/// Attachments by slot and name. The default skin ("") holds the rig's own pictures; a
/// named skin adds or replaces some of them.
/// </summary>
public sealed class SkinData
{
    readonly Dictionary<(int Slot, string Name), ShapeAttachment> _attachments;

    public string Name { get; }

    internal SkinData(string name, Dictionary<(int Slot, string Name), ShapeAttachment> attachments)
    {
        Name = name;
        _attachments = attachments;
    }

    public int Count => _attachments.Count;

    public ShapeAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public IEnumerable<(int SlotIndex, ShapeAttachment Attachment)> Attachments =>
        _attachments.Select(static kv => (kv.Key.Slot, kv.Value));

    public override string ToString() => Name.Length == 0 ? "(default skin)" : Name;
}
