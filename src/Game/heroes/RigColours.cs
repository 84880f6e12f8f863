using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The fill of a rig's slots as one skin shows them (the default skin where it leaves a slot alone).</summary>
public sealed class RigColours(SkeletonData rig, string skin)
{
    public string Skin => skin;

    /// <summary>The fill of the slot's setup attachment; <paramref name="fallback"/> when the rig has no such slot.</summary>
    public Color Of(string slot, string fallback = "#8A8F99")
    {
        var data = rig.FindSlot(slot);
        if (data == null || data.AttachmentName.Length == 0) return Color.Hex(fallback);
        var shape = rig.FindSkin(skin)?.GetAttachment(data.Index, data.AttachmentName)
            ?? rig.DefaultSkin.GetAttachment(data.Index, data.AttachmentName);
        return shape?.Color ?? Color.Hex(fallback);
    }
}
