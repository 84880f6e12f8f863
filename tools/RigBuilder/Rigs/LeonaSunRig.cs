namespace Wavebreak.RigBuilder;

/// <summary>
/// Leona's two skill objects, one rig: "exp" is W's burst, a ring of light that swells from her
/// middle and fades (origin at its centre); "u1", "u2", "u3" are R's strike (origin on the ground):
/// a sun gathers high above the mark, its beam falls, and the blast flares on the ground.
/// </summary>
public static class LeonaSunRig
{
    public const string Name = "leona_sun";
    public const string Exp = "exp";
    public const string U1 = "u1";
    public const string U2 = "u2";
    public const string U3 = "u3";

    /// <summary>Height of the gathering sun above the ground.</summary>
    public const double SkyHeight = 4.3;

    const string Root = "root";
    const string Ring = "ring";
    const string Orb = "orb";
    const string Beam = "beam";
    const string Flare = "flare";
    const string Mark = "mark";

    static readonly Rgba Sun = Rgba.Hex("#FFD45C");
    static readonly Rgba Light = Rgba.Hex("#FFF6D0");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone(Ring, Root, new Vec(0, 0), 0);
        rig.AddBone(Mark, Root, new Vec(0, 0), 0);
        rig.AddBone(Flare, Root, new Vec(0, 0), 90);
        rig.AddBone(Orb, Root, new Vec(0, SkyHeight), 0);
        rig.AddBone(Beam, Root, new Vec(0, SkyHeight), 90);

        Overlay(rig, Ring, Ring, 0, Draw.Ellipse(0, 0, 4, 4, Sun.WithAlpha(0x38), ink: 0.08));
        Overlay(rig, "ring_core", Ring, 1, Draw.Ellipse(0, 0, 2.4, 2.4, Light.WithAlpha(0x40), ink: 0));
        Overlay(rig, Mark, Mark, 2, Draw.Ellipse(0, 0.03, 1.8, 0.3, Sun.WithAlpha(0x90), ink: 0.03));
        // the column stands above the sun at rest and falls by its own length onto the ground
        Overlay(rig, Beam, Beam, 3, Draw.Box(0, SkyHeight * 1.5, 1.0, SkyHeight, Sun.WithAlpha(0xC0), 0.3, ink: 0));
        Overlay(rig, "beam_core", Beam, 4, Draw.Box(0, SkyHeight * 1.5, 0.36, SkyHeight, Light, 0.15, ink: 0));
        Overlay(rig, Flare, Flare, 5, Draw.Ellipse(0, 0.6, 2.2, 1.5, Sun.WithAlpha(0xB0), ink: 0.04));
        Overlay(rig, "flare_core", Flare, 6, Draw.Ellipse(0, 0.45, 1.2, 0.8, Light, ink: 0));
        Overlay(rig, Orb, Orb, 7, Draw.Ellipse(0, SkyHeight, 1.0, 1.0, Sun, ink: 0.05));
        Overlay(rig, "orb_core", Orb, 8, Draw.Ellipse(0, SkyHeight, 0.5, 0.5, Light, ink: 0));

        rig.AddAnimation(Burst());
        rig.AddAnimation(Gather());
        rig.AddAnimation(Fall());
        rig.AddAnimation(Blast());
        return rig;
    }

    static void Overlay(RigDraft rig, string slot, string bone, int layer, ShapeDraft shape)
    {
        rig.AddSlot(slot, bone, layer, SlotRole.Overlay);
        rig.Attach(slot, slot, shape);
    }

    /// <summary>W's ring: swells out of her in a blink, then fades.</summary>
    static AnimationDraft Burst()
    {
        var a = AnimationBuilder.Overlay(Exp, 0.5)
            .Show(Ring, 0, Ring).Show("ring_core", 0, "ring_core")
            .Tint(Ring, 0, Rgba.White).Tint(Ring, 0.2, Rgba.White).Tint(Ring, 0.5, Clear)
            .Tint("ring_core", 0, Rgba.White).Tint("ring_core", 0.3, Clear)
            .Build();
        a.Bone(Ring).Scale.AddRange([new ScaleKey(0, 0.15, 0.15), new ScaleKey(0.18, 1.05, 1.05), new ScaleKey(0.5, 1.15, 1.15)]);
        return a;
    }

    /// <summary>u1: the sun gathers high above, its mark glows on the ground below.</summary>
    static AnimationDraft Gather()
    {
        var a = AnimationBuilder.Overlay(U1, 0.45)
            .Show(Orb, 0, Orb).Show("orb_core", 0, "orb_core").Show(Mark, 0, Mark)
            .Hide(Beam, 0).Hide("beam_core", 0).Hide(Flare, 0).Hide("flare_core", 0)
            .Tint(Orb, 0, Clear).Tint(Orb, 0.3, Rgba.White).Tint(Mark, 0, Clear).Tint(Mark, 0.45, Rgba.White)
            .Build();
        a.Bone(Orb).Scale.AddRange([new ScaleKey(0, 0.2, 0.2), new ScaleKey(0.35, 1.1, 1.1), new ScaleKey(0.45, 1, 1)]);
        return a;
    }

    /// <summary>u2: the beam falls from the sun to the ground.</summary>
    static AnimationDraft Fall()
    {
        var a = AnimationBuilder.Overlay(U2, 0.18)
            .Show(Orb, 0, Orb).Show("orb_core", 0, "orb_core").Show(Mark, 0, Mark)
            .Show(Beam, 0, Beam).Show("beam_core", 0, "beam_core")
            .Build();
        a.Bone(Beam).Translate.AddRange([new TranslateKey(0, 0, 0), new TranslateKey(0.18, 0, -SkyHeight)]);
        return a;
    }

    /// <summary>u3: the blast flares on the ground as the beam and the sun fade.</summary>
    static AnimationDraft Blast()
    {
        var a = AnimationBuilder.Overlay(U3, 0.6)
            .Show(Beam, 0, Beam).Show("beam_core", 0, "beam_core").Show(Orb, 0, Orb).Show("orb_core", 0, "orb_core")
            .Show(Flare, 0, Flare).Show("flare_core", 0, "flare_core").Show(Mark, 0, Mark)
            .Tint(Beam, 0, Rgba.White).Tint(Beam, 0.35, Clear).Tint("beam_core", 0, Rgba.White).Tint("beam_core", 0.3, Clear)
            .Tint(Orb, 0, Rgba.White).Tint(Orb, 0.25, Clear).Tint("orb_core", 0, Rgba.White).Tint("orb_core", 0.25, Clear)
            .Tint(Flare, 0, Rgba.White).Tint(Flare, 0.35, Rgba.White).Tint(Flare, 0.6, Clear)
            .Tint("flare_core", 0, Rgba.White).Tint("flare_core", 0.4, Clear)
            .Tint(Mark, 0, Rgba.White).Tint(Mark, 0.6, Clear)
            .Build();
        a.Bone(Flare).Scale.AddRange([new ScaleKey(0, 0.3, 0.2), new ScaleKey(0.12, 1.1, 1.15), new ScaleKey(0.6, 1.2, 1.3)]);
        a.Bone(Beam).Translate.AddRange([new TranslateKey(0, 0, -SkyHeight), new TranslateKey(0.6, 0, -SkyHeight)]);
        return a;
    }
}
