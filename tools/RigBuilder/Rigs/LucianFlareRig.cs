namespace Wavebreak.RigBuilder;

/// <summary>
/// Lucian's flare, one rig centred on the origin: "w1" the spinning spark in flight (looped),
/// "w2" its burst, a ring of light that grows to its area (radius about 1.6) and fades, its end
/// hiding the flare.
/// </summary>
public static class LucianFlareRig
{
    public const string Name = "lucian_flare";
    public const string Flight = "w1";
    public const string Burst = "w2";
    /// <summary>Radius the burst's ring reaches; the flare's area trigger matches it.</summary>
    public const double BurstRadius = 1.6;

    const string Root = "root";
    const string Spark = "spark";
    const string Cross = "spark_cross";
    const string Core = "core";
    const string Ring = "ring";
    const string Glow = "glow";

    static readonly Rgba Light = Rgba.Hex("#FFF2B8");
    static readonly Rgba Hot = Rgba.Hex("#FFB347");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 0);
        rig.AddBone(Spark, Root, new Vec(0, 0), 0);
        rig.AddBone(Ring, Root, new Vec(0, 0), 0);

        rig.AddPart(Glow, Spark, 0, Draw.Ellipse(0, 0, 0.7, 0.7, Hot.WithAlpha(0x60), ink: 0));
        // a four-pointed spark: two crossed diamonds
        rig.AddPart(Spark, Spark, 1, Draw.Poly(Light, 0, 0, 0.32, -0.08, 0, 0, -0.32, 0.08, 0));
        rig.AddPart(Cross, Spark, 1, Draw.Poly(Light, 0, 0.32, 0, 0, 0.08, -0.32, 0, 0, -0.08));
        rig.AddPart(Core, Spark, 2, Draw.Ellipse(0, 0, 0.2, 0.2, Rgba.White, ink: 0));
        rig.AddSlot(Ring, Ring, 3, SlotRole.Overlay);
        rig.Attach(Ring, Ring, Draw.Ellipse(0, 0, 2 * BurstRadius, 2 * BurstRadius, Hot.WithAlpha(0x70), ink: 0.06));

        rig.AddAnimation(FlightLoop());
        rig.AddAnimation(BurstOut());
        return rig;
    }

    /// <summary>The spark spins a quarter turn per loop (it is four-fold, so the loop is seamless) and its glow breathes.</summary>
    static AnimationDraft FlightLoop()
    {
        var a = new AnimationDraft(Flight, 0.24, overlay: false);
        a.Bone(Spark).Rotate.Add(new RotateKey(0, 0));
        a.Bone(Spark).Rotate.Add(new RotateKey(0.24, -90));
        a.Bone(Spark).Scale.Add(new ScaleKey(0, 1, 1));
        a.Bone(Spark).Scale.Add(new ScaleKey(0.12, 1.2, 1.2));
        a.Bone(Spark).Scale.Add(new ScaleKey(0.24, 1, 1));
        foreach (var slot in new[] { Glow, Spark, Cross, Core }) a.Slot(slot).Color.Add(new ColorKey(0, Rgba.White));
        a.Slot(Ring).Attachment.Add(new AttachmentKey(0, ""));
        return a;
    }

    /// <summary>The spark flares and goes out while the ring grows from a third of its size and fades.</summary>
    static AnimationDraft BurstOut()
    {
        const double d = 0.45;
        var a = new AnimationDraft(Burst, d, overlay: false);
        a.Bone(Spark).Rotate.Add(new RotateKey(0, 0));
        a.Bone(Spark).Scale.Add(new ScaleKey(0, 1.2, 1.2));
        a.Bone(Spark).Scale.Add(new ScaleKey(0.1, 2.2, 2.2));
        a.Bone(Spark).Scale.Add(new ScaleKey(0.25, 0.4, 0.4));
        foreach (var slot in new[] { Glow, Spark, Cross, Core })
        {
            a.Slot(slot).Color.Add(new ColorKey(0, Rgba.White));
            a.Slot(slot).Color.Add(new ColorKey(0.1, Rgba.White));
            a.Slot(slot).Color.Add(new ColorKey(0.25, Clear));
        }
        a.Bone(Ring).Scale.Add(new ScaleKey(0, 0.35, 0.35));
        a.Bone(Ring).Scale.Add(new ScaleKey(0.12, 1, 1));
        a.Bone(Ring).Scale.Add(new ScaleKey(d, 1.08, 1.08));
        a.Slot(Ring).Attachment.Add(new AttachmentKey(0, Ring));
        a.Slot(Ring).Color.Add(new ColorKey(0, Rgba.White));
        a.Slot(Ring).Color.Add(new ColorKey(0.2, Rgba.White));
        a.Slot(Ring).Color.Add(new ColorKey(d, Clear));
        return a;
    }
}
