namespace Wavebreak.RigBuilder;

/// <summary>
/// Invisible hit boxes: one slot each with one box of the slot's own name, hidden at rest and
/// shown only while a blow can land.
/// </summary>
public static class HitBoxes
{
    /// <summary>The fighters' box colour; alpha 0 keeps the box unseen.</summary>
    static readonly Rgba Clear = new(255, 60, 60, 0);

    public static void Add(RigDraft rig, string slot, string bone, Vec center, double width, double height, Rgba? clear = null)
    {
        var c = clear ?? Clear;
        rig.AddSlot(slot, bone, Layer.Overlay, SlotRole.HitBox, color: c);
        rig.Attach(slot, slot, new BoxDraft(center, width, height, Paint.Flat(c)));
    }

    /// <summary>A box on the root from just ahead of the body out to <paramref name="reach"/>, centred at height <paramref name="y"/>.</summary>
    public static void Ahead(RigDraft rig, string slot, double reach, double y, double height) =>
        Add(rig, slot, Humanoid.Root, new Vec((0.1 + reach) / 2, y), reach - 0.1, height);
}
