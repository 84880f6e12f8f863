namespace Wavebreak.RigBuilder;

/// <summary>
/// The pooled objects of boss B1, one small rig each:
/// "b1_warning", the burning rune on the ground that announces a falling sword ("warn") and the
/// flashing sign at the edge of the view that announces the crossing sword ("edge");
/// "b1_sword", a burning sword falling point first ("fall" on track 0, its flame trail
/// "fall_trail" on track 1) and stuck in the ground ("stuck", track 1), with a "yellow" skin
/// for the golden sword that crosses the arena;
/// "b1_ball", the magic ball ("fly", looped) and its burst ("burst").
/// Origins: the warning at the ground line minus 0.2 (where the boss places it), the sword 0.6
/// above its tip, the ball at its centre.
/// </summary>
public static class BossB1ObjectsRig
{
    public const string Warning = "b1_warning";
    public const string Sword = "b1_sword";
    public const string Ball = "b1_ball";

    public const string Warn = "warn";
    public const string Edge = "edge";
    public const string Fall = "fall";
    public const string FallTrail = "fall_trail";
    public const string Stuck = "stuck";
    public const string Yellow = "yellow";
    public const string Fly = "fly";
    public const string Burst = "burst";

    const string Root = "root";
    static readonly Rgba Red = Rgba.Hex("#FF3B2A");
    static readonly Rgba Ember = Rgba.Hex("#FF8A1E");
    static readonly Rgba Flame = Rgba.Hex("#FFC23A");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    // --- the warnings ----------------------------------------------------------------------

    public static RigDraft BuildWarning()
    {
        var rig = new RigDraft(Warning);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("rune", Root, new Vec(0, 0.2), 0);
        rig.AddBone("beam", Root, new Vec(0, 0.2), 90, 3);
        rig.AddBone("sign", Root, new Vec(0, 1.2), 90);

        Overlay(rig, "beam", "beam", 0, Draw.Box(0, 2.0, 0.7, 3.6, Red.WithAlpha(0x40), 0.3, ink: 0));
        Overlay(rig, "rune", "rune", 1, Draw.Ellipse(0, 0.2, 1.6, 0.4, Red.WithAlpha(0xC0), ink: 0.04));
        Overlay(rig, "rune_core", "rune", 2, Draw.Ellipse(0, 0.2, 0.8, 0.18, Flame.WithAlpha(0xD0), ink: 0));
        Overlay(rig, "chevron", "beam", 3, Draw.Poly(Red, 0.03, -0.3, 1.6, 0.3, 1.6, 0, 1.2));
        Overlay(rig, "sign", "sign", 4, Draw.Poly(Red, 0.05, -0.55, 0.0, 0.55, 0.0, 0, 0.95));
        Overlay(rig, "sign_bar", "sign", 5, Draw.Box(0, 0.52, 0.12, 0.36, Rgba.White, 0.05, ink: 0));
        Overlay(rig, "sign_dot", "sign", 5, Draw.Ellipse(0, 0.18, 0.13, 0.13, Rgba.White, ink: 0));

        // The rune opens, flares three times and goes out; the beam and chevron mark where the sword comes down.
        var warn = AnimationBuilder.Overlay(Warn, 0.9)
            .Show("beam", 0, "beam").Show("rune", 0, "rune").Show("rune_core", 0, "rune_core").Show("chevron", 0, "chevron")
            .Hide("sign", 0).Hide("sign_bar", 0).Hide("sign_dot", 0);
        for (var i = 0; i <= 6; i++)
        {
            var t = 0.9 * i / 6;
            var c = i == 6 ? Clear : i % 2 == 0 ? Rgba.White : Rgba.White.WithAlpha(0x70);
            warn.Tint("rune", t, c).Tint("rune_core", t, c).Tint("chevron", t, c).Tint("beam", t, i % 2 == 0 ? c : Rgba.White.WithAlpha(0x30));
        }
        var a = warn.Build();
        a.Bone("rune").Scale.AddRange([new ScaleKey(0, 0.3, 0.3), new ScaleKey(0.2, 1.1, 1.1), new ScaleKey(0.3, 1, 1), new ScaleKey(0.9, 1.05, 1.05)]);
        rig.AddAnimation(a);

        // The sign blinks hard four times.
        var edge = AnimationBuilder.Overlay(Edge, 1.2)
            .Hide("beam", 0).Hide("rune", 0).Hide("rune_core", 0).Hide("chevron", 0)
            .Show("sign", 0, "sign").Show("sign_bar", 0, "sign_bar").Show("sign_dot", 0, "sign_dot");
        for (var i = 0; i <= 8; i++)
        {
            var c = i == 8 ? Clear : i % 2 == 0 ? Rgba.White : Rgba.White.WithAlpha(0x30);
            edge.Tint("sign", 0.15 * i, c, Curve.Stepped).Tint("sign_bar", 0.15 * i, c, Curve.Stepped).Tint("sign_dot", 0.15 * i, c, Curve.Stepped);
        }
        rig.AddAnimation(edge.Build());
        return rig;
    }

    // --- the swords ------------------------------------------------------------------------

    /// <summary>Blade, edge and guard colours of one skin.</summary>
    sealed record Steel(Rgba Blade, Rgba Edge, Rgba Guard, Rgba Grip);

    static readonly Steel Dark = new(Rgba.Hex("#3E4356"), Ember, Rgba.Hex("#D8B04A"), Rgba.Hex("#3A2418"));
    static readonly Steel Golden = new(Rgba.Hex("#F2C94C"), Rgba.Hex("#FFF4B8"), Rgba.Hex("#B8862A"), Rgba.Hex("#6B4A1E"));

    /// <summary>The tip is 0.6 under the origin; the blade runs up to the guard at 1.1, the grip to 1.5.</summary>
    public const double TipDepth = 0.6;

    public static RigDraft BuildSword()
    {
        var rig = new RigDraft(Sword);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("trail", Root, new Vec(0, 1.5), 90, 1.5);
        rig.AddBone("embers", Root, new Vec(0, -TipDepth), 0);

        Overlay(rig, "trail", "trail", 0, Draw.Ellipse(0, 2.3, 0.42, 2.2, Ember.WithAlpha(0x70), ink: 0));
        rig.Attach("trail", "trail_b", Draw.Ellipse(0, 2.1, 0.34, 2.5, Flame.WithAlpha(0x60), ink: 0));
        SwordParts(rig, RigDraft.DefaultSkin, Dark);
        SwordParts(rig, Yellow, Golden);
        Overlay(rig, "embers", "embers", 20, Draw.Ellipse(0, -TipDepth, 1.0, 0.26, Ember.WithAlpha(0xB0), ink: 0));

        rig.AddAnimation(AnimationBuilder.Overlay(Fall, 0.3)
            .Tint("edge", 0, Rgba.White).Tint("edge", 0.15, Rgba.White.WithAlpha(0x90)).Tint("edge", 0.3, Rgba.White).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(FallTrail, 0.24)
            .Show("trail", 0, "trail").Show("trail", 0.12, "trail_b").Hide("embers", 0).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(Stuck, 0.6)
            .Hide("trail", 0).Show("embers", 0, "embers")
            .Tint("embers", 0, Rgba.White).Tint("embers", 0.3, Rgba.White.WithAlpha(0x60)).Tint("embers", 0.6, Rgba.White).Build());
        return rig;
    }

    static void SwordParts(RigDraft rig, string skin, Steel s)
    {
        const double w = 0.11, guardY = 1.1;
        const double tip = -TipDepth;
        var parts = new (string Slot, ShapeDraft Shape)[]
        {
            ("grip", Draw.Capsule(new(0, guardY), new(0, 1.5), 0.08, s.Grip)),
            ("pommel", Draw.Ellipse(0, 1.55, 0.14, 0.14, s.Guard)),
            ("blade", Draw.Poly(s.Blade, Draw.Ink, -w, guardY, w, guardY, w, tip + 0.3, 0, tip, -w, tip + 0.3)),
            ("edge", Draw.Line(new(w - 0.02, guardY - 0.05), new(w - 0.02, tip + 0.32), 0.04, s.Edge)),
            ("guard", Draw.Box(0, guardY, 0.56, 0.1, s.Guard, 0.04)),
        };
        var layer = 10;
        foreach (var (slot, shape) in parts)
        {
            if (skin == RigDraft.DefaultSkin) rig.AddSlot(slot, Root, layer++, SlotRole.Prop, slot);
            rig.AttachTo(skin, slot, slot, shape);
        }
    }

    // --- the magic ball ------------------------------------------------------------------

    public static RigDraft BuildBall()
    {
        var rig = new RigDraft(Ball);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("swirl", Root, new Vec(0, 0), 0);
        rig.AddBone("core", Root, new Vec(0, 0), 0);
        rig.AddBone("shock", Root, new Vec(0, 0), 0);
        var arcane = Rgba.Hex("#FF5A2A");
        rig.AddPart("halo", "core", 0, Draw.Ellipse(0, 0, 0.95, 0.95, arcane.WithAlpha(0x50), ink: 0));
        rig.AddPart("orb", "core", 1, Draw.Ellipse(0, 0, 0.5, 0.5, Ember, ink: 0.04));
        rig.AddPart("orb_heart", "core", 2, Draw.Ellipse(0.05, 0.06, 0.24, 0.24, Flame, ink: 0));
        rig.AddPart("swirl", "swirl", 3, Draw.Ellipse(0, 0, 0.78, 0.22, Rgba.Hex("#FFE0A0A0"), rotation: 25, ink: 0.02));
        Overlay(rig, "shock", "shock", 4, Draw.Ellipse(0, 0, 1.0, 1.0, Rgba.Hex("#FFF1C2C0"), ink: 0.05));

        var fly = AnimationBuilder.Overlay(Fly, 0.4)
            .Rotate("swirl", new RotateKey(0, 0), new RotateKey(0.2, 180), new RotateKey(0.4, 360))
            .Hide("shock", 0)
            .Tint("halo", 0, Rgba.White).Tint("halo", 0.2, Rgba.White.WithAlpha(0x80)).Tint("halo", 0.4, Rgba.White)
            .Tint("orb", 0, Rgba.White).Tint("orb_heart", 0, Rgba.White).Tint("swirl", 0, Rgba.White);
        var flight = fly.Build();
        flight.Bone("core").Scale.AddRange([new ScaleKey(0, 1, 1), new ScaleKey(0.2, 1.08, 1.08), new ScaleKey(0.4, 1, 1)]);
        flight.Bone("shock").Scale.Add(new ScaleKey(0, 1, 1));
        rig.AddAnimation(flight);

        var burst = AnimationBuilder.Overlay(Burst, 0.5)
            .Show("shock", 0, "shock")
            .Tint("shock", 0, Rgba.White).Tint("shock", 0.5, Clear)
            .Tint("halo", 0, Rgba.White).Tint("halo", 0.35, Clear)
            .Tint("orb", 0, Rgba.White).Tint("orb", 0.2, Clear)
            .Tint("orb_heart", 0, Rgba.White).Tint("orb_heart", 0.15, Clear)
            .Tint("swirl", 0, Rgba.White).Tint("swirl", 0.2, Clear)
            .Rotate("swirl", new RotateKey(0, 0), new RotateKey(0.5, 540));
        var b = burst.Build();
        b.Bone("core").Scale.AddRange([new ScaleKey(0, 1, 1), new ScaleKey(0.2, 1.8, 1.8), new ScaleKey(0.5, 2.2, 2.2)]);
        b.Bone("shock").Scale.AddRange([new ScaleKey(0, 0.3, 0.3), new ScaleKey(0.5, 3.2, 3.2)]);
        rig.AddAnimation(b);
        return rig;
    }

    /// <summary>A slot hidden in the setup pose that shows one attachment of its own name.</summary>
    static void Overlay(RigDraft rig, string slot, string bone, int layer, ShapeDraft shape)
    {
        rig.AddSlot(slot, bone, layer, SlotRole.Overlay);
        rig.Attach(slot, slot, shape);
    }
}
