namespace Wavebreak.RigBuilder;

/// <summary>
/// The healing zone Fiora leaves at the end of her R: a rose disc on the ground with a ring that
/// turns and petals of light rising from it, looping ("zone"). Centre on the ground at the origin.
/// </summary>
public static class FioraZoneRig
{
    public const string Name = "fiora_zone";
    public const string Loop = "zone";

    const string Root = "root";
    const string Ring = "ring";
    const string Disc = "disc";
    static readonly string[] Petals = ["petal_a", "petal_b", "petal_c"];

    static readonly Rgba Rose = Rgba.Hex("#FF8FC8");
    static readonly Rgba Pale = Rgba.Hex("#FFE3F1");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Disc, Root, new Vec(0, 0), 0);
        rig.AddBone(Ring, Root, new Vec(0, 0.05), 0);
        double[] xs = [-0.8, 0.1, 0.85];
        for (var i = 0; i < Petals.Length; i++) rig.AddBone(Petals[i], Root, new Vec(xs[i], 0.1), 90);

        rig.AddPart(Disc, Disc, 0, Draw.Ellipse(0, 0.05, 3.2, 0.6, Rose.WithAlpha(0x50), ink: 0));
        // the ring seen edge-on: a bright band that sweeps wide and narrow
        rig.AddPart(Ring, Ring, 2, Draw.Box(0, 0, 2.6, 0.05, Pale.WithAlpha(0xC0), 0.025, ink: 0));
        foreach (var p in Petals) rig.AddPart(p, p, 3, Draw.Ellipse(0, 0.1, 0.14, 0.26, Pale.WithAlpha(0xD0), ink: 0));

        rig.AddAnimation(ZoneLoop());
        return rig;
    }

    /// <summary>The disc breathes, the band sweeps across, and each petal rises and fades in turn.</summary>
    static AnimationDraft ZoneLoop()
    {
        const double d = 1.2;
        var a = new AnimationDraft(Loop, d, overlay: false);
        var disc = a.Bone(Disc).Scale;
        disc.Add(new ScaleKey(0, 1, 1));
        disc.Add(new ScaleKey(d / 2, 1.06, 1.1));
        disc.Add(new ScaleKey(d, 1, 1));
        var band = a.Bone(Ring).Scale;
        band.Add(new ScaleKey(0, 0.3, 1));
        band.Add(new ScaleKey(d / 2, 1, 1));
        band.Add(new ScaleKey(d, 0.3, 1));
        for (var i = 0; i < Petals.Length; i++)
        {
            var start = i * d / 3;
            var rise = a.Bone(Petals[i]).Translate;
            if (start > 0) rise.Add(new TranslateKey(0, 0, 0));
            rise.Add(new TranslateKey(start, 0, 0));
            rise.Add(new TranslateKey(Math.Min(d, start + 0.8), 0, 1.4));
            if (start + 0.8 < d) rise.Add(new TranslateKey(d, 0, 1.4));
            var tint = a.Slot(Petals[i]).Color;
            if (start > 0) tint.Add(new ColorKey(0, Rgba.White.WithAlpha(0)));
            tint.Add(new ColorKey(start, Rgba.White));
            tint.Add(new ColorKey(Math.Min(d, start + 0.8), Rgba.White.WithAlpha(0)));
        }
        return a;
    }
}
