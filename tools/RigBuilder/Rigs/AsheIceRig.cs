namespace Wavebreak.RigBuilder;

/// <summary>
/// Ashe's two ice bursts, one rig: "ice_small" is the crystal her bird bursts into in the air (its
/// end starts the rain of arrows), "ice_big" the block her great arrow raises round an enemy's feet
/// (its end hides it). Both grow, hold, crack into shards and fade. Feet at the origin.
/// </summary>
public static class AsheIceRig
{
    public const string Name = "ashe_ice";
    public const string Small = "ice_small";
    public const string Big = "ice_big";

    const string Root = "root";
    const string Block = "block";
    const string Frost = "frost";
    const string Facet = "facet";
    const string Glint = "glint";
    static readonly string[] Shards = ["shard_l", "shard_r", "shard_t"];

    static readonly Rgba Ice = Rgba.Hex("#9FDCFFB8");
    static readonly Rgba Light = Rgba.Hex("#E8F8FFD8");
    static readonly Rgba Deep = Rgba.Hex("#5AB4F0C0");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Frost, Root, new Vec(0, 0), 0);
        rig.AddBone(Block, Root, new Vec(0, 0), 90, 1.8);
        rig.AddBone(Shards[0], Root, new Vec(-0.35, 0.9), 150);
        rig.AddBone(Shards[1], Root, new Vec(0.4, 0.7), 30);
        rig.AddBone(Shards[2], Root, new Vec(0.05, 1.6), 85);

        rig.AddPart(Frost, Frost, 0, Draw.Ellipse(0, 0.03, 1.9, 0.32, Rgba.Hex("#CFEFFF90"), ink: 0));
        // a faceted block, wider at the foot; the facet and glint catch the light
        rig.AddPart(Block, Block, 10, Draw.Poly(Ice, 0.03, -0.62, 0, 0.62, 0, 0.74, 0.9, 0.4, 1.8, -0.3, 1.86, -0.72, 1.0));
        rig.AddPart(Facet, Block, 11, Draw.Poly(Light, 0, -0.42, 0.2, -0.12, 0.2, -0.02, 1.5, -0.4, 1.1));
        rig.AddPart(Glint, Block, 12, Draw.Poly(Rgba.Hex("#FFFFFFE0"), 0, 0.28, 1.42, 0.36, 1.6, 0.44, 1.42, 0.36, 1.24));
        var points = new[]
        {
            new[] { -0.2, -0.12, 0.2, -0.08, 0.05, 0.22 },
            new[] { -0.18, -0.1, 0.22, -0.12, 0.0, 0.2 },
            new[] { -0.14, -0.14, 0.16, -0.1, 0.02, 0.24 },
        };
        for (var i = 0; i < Shards.Length; i++)
        {
            rig.AddSlot(Shards[i], Shards[i], 20, SlotRole.Overlay);
            rig.Attach(Shards[i], Shards[i], Draw.Poly(Deep, 0.02, points[i]));
        }

        rig.AddAnimation(Burst(Small, 0.5, grow: 0.12, crack: 0.38, frost: false));
        rig.AddAnimation(Burst(Big, 1.2, grow: 0.18, crack: 0.95, frost: true));
        return rig;
    }

    /// <summary>
    /// Grows out of nothing with an overshoot, holds, cracks: the block goes and its shards fly out
    /// and fade by the end. The small one shows no frost on the ground (it bursts in the air); its
    /// template sizes and centres it.
    /// </summary>
    static AnimationDraft Burst(string name, double duration, double grow, double crack, bool frost)
    {
        var a = new AnimationDraft(name, duration, overlay: false);
        var block = a.Bone(Block);
        block.Scale.Add(new ScaleKey(0, 0.3, 0.05));
        block.Scale.Add(new ScaleKey(grow, 1.12, 1.1));
        block.Scale.Add(new ScaleKey(grow + 0.08, 1, 1));
        block.Scale.Add(new ScaleKey(crack, 1, 1));
        block.Scale.Add(new ScaleKey(duration, 1.08, 1.04));

        foreach (var slot in new[] { Block, Facet, Glint })
        {
            var tint = a.Slot(slot).Color;
            tint.Add(new ColorKey(0, Rgba.White));
            tint.Add(new ColorKey(crack, Rgba.White));
            tint.Add(new ColorKey(crack + 0.06, Clear));
        }
        a.Slot(Glint).Color.Insert(1, new ColorKey(grow + 0.08, Clear));
        a.Slot(Glint).Color.Insert(2, new ColorKey(grow + 0.2, Rgba.White));

        var frostTint = a.Slot(Frost).Color;
        frostTint.Add(new ColorKey(0, frost ? Rgba.White.WithAlpha(0x40) : Clear));
        if (frost)
        {
            frostTint.Add(new ColorKey(grow, Rgba.White));
            frostTint.Add(new ColorKey(duration, Clear));
        }

        // the shards start inside the block and fly out along their bones
        (double X, double Y)[] flight = [(-0.9, 0.3), (0.9, 0.2), (0.1, 0.8)];
        for (var i = 0; i < Shards.Length; i++)
        {
            var bone = a.Bone(Shards[i]);
            var (x, y) = flight[i];
            bone.Translate.Add(new TranslateKey(crack, 0, 0));
            bone.Translate.Add(new TranslateKey(duration, x, y - 0.3));
            bone.Rotate.Add(new RotateKey(crack, 0));
            bone.Rotate.Add(new RotateKey(duration, i == 1 ? -140 : 140));
            var slot = a.Slot(Shards[i]);
            slot.Attachment.Add(new AttachmentKey(0, ""));
            slot.Attachment.Add(new AttachmentKey(crack, Shards[i]));
            slot.Color.Add(new ColorKey(crack, Rgba.White));
            slot.Color.Add(new ColorKey(duration, Clear));
        }
        return a;
    }
}
