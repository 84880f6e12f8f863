using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Zed, the shadow blade: dark plated armour, a crested helm, a red scarf and a blade along each
/// forearm. Faces +x. His darts leave "shoot_point" at the near hand; "blade_box" is the reach of
/// his combo, "slash_box" the ring of his E.
///
/// His shadow is a rig of its own built from the same figure: near-black, see-through, violet-rimmed,
/// with red eyes, so it reads at once as his dark double. It throws (Q), slashes (E, its own
/// "slash_box") and strikes from the air in R.
/// </summary>
public static class ZedRig
{
    public const string Name = "zed";
    public const string ShadowName = "zed_shadow";
    public const string ShootPoint = "shoot_point";
    public const string BladeBox = "blade_box";
    public const string SlashBox = "slash_box";
    public const string Slash = "slash";
    /// <summary>The dark haze round him while he casts.</summary>
    public const string Haze = "haze";

    /// <summary>The clothes a skin recolours.</summary>
    public sealed record Palette(Rgba Armor, Rgba Sleeve, Rgba Legs, Rgba Scarf, Rgba Skin, Rgba Eye, Rgba Blade);

    static readonly Palette Own = new(Rgba.Hex("#3A3147"), Rgba.Hex("#2A2235"), Rgba.Hex("#231C2C"), Rgba.Hex("#B3202A"),
        Rgba.Hex("#8A8F99"), Rgba.Hex("#FF3B3B"), Rgba.Hex("#C9CED8"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", Own with { Armor = Rgba.Hex("#24242B"), Sleeve = Rgba.Hex("#18181D"), Legs = Rgba.Hex("#121216") }),
        ("white", Own with { Armor = Rgba.Hex("#E6E8EE"), Sleeve = Rgba.Hex("#B9BEC9"), Legs = Rgba.Hex("#8E95A3"), Scarf = Rgba.Hex("#2B3F7A") }),
        ("yellow", Own with { Armor = Rgba.Hex("#E0B323"), Sleeve = Rgba.Hex("#9C7A10"), Legs = Rgba.Hex("#5E4A0C") }),
        ("pink", Own with { Armor = Rgba.Hex("#D8679A"), Sleeve = Rgba.Hex("#A2456F"), Legs = Rgba.Hex("#6B2C49"), Scarf = Rgba.Hex("#3A2A4A") }),
    ];

    /// <summary>The double: every fill near-black and see-through, the eye red.</summary>
    static readonly Palette Dark = new(Rgba.Hex("#2A1C3AE0"), Rgba.Hex("#1E1429E0"), Rgba.Hex("#160F1FE0"), Rgba.Hex("#5A1838E0"),
        Rgba.Hex("#32254AE0"), Rgba.Hex("#FF2A2A"), Rgba.Hex("#7A5AA8E0"));

    static readonly Rgba ShadowRim = Rgba.Hex("#9B5CFFB0");
    static readonly Rgba Red = Rgba.Hex("#FF3B3B");

    /// <summary>Reach of the combo's box ahead of the feet; the E ring reaches both ways.</summary>
    const double Reach = 1.7;
    const double SlashReach = 1.9;
    /// <summary>A box shows just after its "attack", so the event always comes first.</summary>
    const double BoxLag = 0.025;

    public static RigDraft Build()
    {
        var rig = Draft(Own, shadow: false);
        HeroSkins.Add(rig, c => Draft(c, shadow: false), Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    public static RigDraft BuildShadow()
    {
        var rig = Draft(Dark, shadow: true);
        rig.MapShapes(static (slot, shape) => slot.Role is SlotRole.Body or SlotRole.Prop ? Rimmed(shape) : shape);
        return rig;
    }

    static RigDraft Draft(Palette c, bool shadow)
    {
        var rig = new RigDraft(shadow ? ShadowName : Name);
        AddSkeleton(rig, BodyBuild.Slim);
        rig.AddSlot(Haze, Root, Layer.Back, SlotRole.Overlay);
        rig.Attach(Haze, Haze, Draw.Ellipse(0, 0.95, 1.4, 2.1, Rgba.Hex("#2A0F3A70"), ink: 0));

        var body = new BodyPalette(
            Skin: c.Skin, Hair: c.Armor, Eye: c.Eye,
            Top: c.Armor, Skirt: c.Sleeve, Sleeve: c.Sleeve, Forearm: c.Armor,
            Legs: c.Legs, Boots: c.Sleeve, Belt: c.Scarf);
        rig.AddPart("scarf_tail", Torso, Layer.Back, Draw.Poly(c.Scarf, Draw.Ink, -0.12, 1.4, -0.02, 1.36, -0.4, 1.08, -0.48, 1.16));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("helm", Head, Layer.HeadGear, Draw.Poly(c.Armor, Draw.Ink, -0.16, 1.54, 0.16, 1.54, 0.17, 1.7, 0.05, 1.8, -0.14, 1.76));
        rig.AddPart("helm_crest", Head, Layer.HeadGear, Draw.Poly(c.Blade, Draw.Ink, -0.12, 1.74, 0.02, 1.78, -0.3, 1.92));
        rig.AddPart("visor", Head, Layer.HeadGear, Draw.Box(0.1, 1.63, 0.16, 0.04, c.Eye, 0.015));
        rig.AddPart("scarf", Torso, Layer.Chest, Draw.Box(0, 1.4, 0.36, 0.09, c.Scarf, 0.04));
        // a blade along each forearm, past the fist
        foreach (var (hand, layer) in new[] { (HandFar, Layer.FarProp), (HandNear, Layer.NearProp) })
            rig.AddPart("blade" + hand[4..], hand, layer, Draw.Poly(c.Blade, Draw.Ink, -0.16, -0.05, 0.3, -0.05, 0.42, 0.02, -0.16, 0.01).InBone(), SlotRole.Prop);

        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_flat", Draw.Ellipse(0.95, 1.1, 1.6, 0.2, Rgba.White.WithAlpha(0xC0), rotation: -10, ink: 0));
        rig.Attach(Slash, "slash_rise", Draw.Ellipse(0.8, 1.25, 1.4, 0.18, Rgba.White.WithAlpha(0xC0), rotation: 35, ink: 0));
        rig.Attach(Slash, "slash_ring", Draw.Ellipse(0, 0.9, 3.6, 0.5, Rgba.White.WithAlpha(0x90), ink: 0));
        rig.Attach(Slash, "slash_dive", Draw.Ellipse(0.9, 0.9, 1.9, 0.16, Rgba.White.WithAlpha(0xC0), rotation: -30, ink: 0));

        if (!shadow) AddStars(rig);
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.12, 0).InBone(), SlotRole.Marker);
        if (!shadow) HitBoxes.Ahead(rig, BladeBox, Reach, 1.0, 1.5);
        HitBoxes.Add(rig, SlashBox, Root, new Vec(0, 0.9), 2 * SlashReach, 1.5);

        rig.SetupPose = Stance;
        if (shadow) AddShadowAnimations(rig);
        else AddAnimations(rig);
        return rig;
    }

    static ShapeDraft Rimmed(ShapeDraft shape) => shape switch
    {
        BoxDraft b when b.Paint.Outline != null => b with { Paint = b.Paint with { Outline = ShadowRim, OutlineWidth = 0.035 } },
        EllipseDraft e when e.Paint.Outline != null => e with { Paint = e.Paint with { Outline = ShadowRim, OutlineWidth = 0.035 } },
        PolygonDraft p when p.Paint.Outline != null => p with { Paint = p.Paint with { Outline = ShadowRim, OutlineWidth = 0.035 } },
        _ => shape,
    };

    // Low and ready, blades forward.
    static readonly Pose Guard = Pose.Neutral.Rot(UpperArmNear, 35).Rot(LowerArmNear, 70).Rot(HandNear, -10)
        .Rot(UpperArmFar, 20).Rot(LowerArmFar, 80).Rot(HandFar, -10);

    static readonly Pose Stance = Guard.With(Motions.Bend(0.05)).Rot(Torso, -6).Rot(Head, 4);

    static readonly Pose Lunge = Stance.Rot(Torso, -22).Rot(Head, 10)
        .Rot(ThighNear, 55).Rot(ShinNear, -25).Rot(ThighFar, -45).Rot(ShinFar, -10).Move(Hip, 0.12, -0.12);

    // The darts: wound back behind the ear, then flung flat ahead.
    static readonly Pose ThrowBack = Stance.Rot(Torso, 8).Rot(UpperArmNear, 150).Rot(LowerArmNear, 60).Rot(HandNear, 20);
    static readonly Pose ThrowOut = Lunge.Rot(UpperArmNear, 95).Rot(LowerArmNear, 0).Rot(HandNear, 0).Rot(UpperArmFar, -20);

    // E: coiled low, then both blades flung wide in a full turn.
    static readonly Pose Coil = Stance.With(Motions.Crouch(0.16)).Rot(UpperArmNear, -50).Rot(LowerArmNear, 60).Rot(UpperArmFar, 60).Rot(LowerArmFar, 60);
    static readonly Pose Spread = Stance.With(Motions.Bend(0.12)).Rot(Torso, 4)
        .Rot(UpperArmNear, 95).Rot(LowerArmNear, 0).Rot(HandNear, 0).Rot(UpperArmFar, -95).Rot(LowerArmFar, 0).Rot(HandFar, 0);

    static readonly Pose Cast = Stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 30).Rot(HandNear, -30).Rot(UpperArmFar, 60).Rot(LowerArmFar, 40);

    // E's full turn about the hip, in quarter turns.
    static readonly RotateKey[] Spin =
    [
        new(0, 0), new(0.14, 0), new(0.18, 90), new(0.22, 180), new(0.26, 270), new(0.3, 360, Curve.Stepped), new(0.31, 0),
    ];

    static void AddAnimations(RigDraft rig)
    {
        var tinted = TintedSlots(rig);
        rig.AddAnimation(Motions.Idle("idle", 1.2, Stance));
        rig.AddAnimation(Motions.Locomotion("run", 0.6, Gait.Run, Pose.Neutral.Rot(UpperArmNear, -40).Rot(LowerArmNear, 30).Rot(HandNear, -40)
            .Rot(UpperArmFar, -40).Rot(LowerArmFar, 30)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, Guard));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guard));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, Guard));

        // The combo: "move" carries him in, "move-end" plants him, "attack" cuts, "call" hands over.
        var wound1 = Stance.Rot(Torso, 10).Rot(UpperArmNear, -30).Rot(LowerArmNear, 100).Rot(HandNear, 30);
        var cut1 = Lunge.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -10);
        rig.AddAnimation(Strike("attack1", 0.5, wound1, cut1, 0.1, 0.18, 0.28, "slash_flat", BladeBox,
            [new(0.04, "move"), new(0.14, "move-end"), new(0.18, "attack"), new(0.3, "call")]));
        var wound2 = Stance.Rot(Torso, -8).Rot(UpperArmFar, -40).Rot(LowerArmFar, 100).Rot(UpperArmNear, 20).Rot(LowerArmNear, 20);
        var cut2 = Lunge.Rot(UpperArmFar, 120).Rot(LowerArmFar, 0).Rot(HandFar, -10).Rot(UpperArmNear, -20);
        rig.AddAnimation(Strike("attack2", 0.5, wound2, cut2, 0.1, 0.18, 0.28, "slash_rise", BladeBox,
            [new(0.04, "move"), new(0.14, "move-end"), new(0.18, "attack"), new(0.3, "call")]));
        var cross = Stance.With(Motions.Crouch(0.12)).Rot(UpperArmNear, 150).Rot(LowerArmNear, 40).Rot(UpperArmFar, 150).Rot(LowerArmFar, 40);
        var down = Lunge.Rot(UpperArmNear, 60).Rot(LowerArmNear, 0).Rot(UpperArmFar, 50).Rot(LowerArmFar, 0);
        rig.AddAnimation(Strike("attack3", 0.7, cross, down, 0.16, 0.26, 0.42, "slash_dive", BladeBox,
            [new(0.12, "move"), new(0.22, "move-end"), new(0.26, "attack")]));

        // Q: a hop forward and the darts flung from the near hand.
        rig.AddAnimation(AnimationBuilder.Body("skill_q", 0.6)
            .Key(0, Stance).Key(0.12, ThrowBack).Key(0.24, ThrowBack).Key(0.3, ThrowOut).Key(0.42, ThrowOut).Key(0.6, Stance)
            .Event(0.05, "move").Event(0.15, "move-end").Event(0.3, "attack").Build());

        // W: the hands gather the haze and send the shadow ahead.
        rig.AddAnimation(Hazed(AnimationBuilder.Body("skill_w", 0.6)
            .Key(0, Stance).Key(0.25, Cast).Key(0.4, ThrowOut.Rot(UpperArmFar, 70)).Key(0.6, Stance), 0, 0.6)
            .Event(0.4, "call").Build());

        // E: the spinning slash; its ring shows with the box.
        rig.AddAnimation(AnimationBuilder.Body("skill_e", 0.7)
            .Key(0, Stance).Key(0.14, Coil).Key(0.28, Spread).Key(0.45, Spread).Key(0.7, Stance)
            .Rotate(Hip, Spin)
            .Event(0.1, "move").Event(0.25, "move-end").Event(0.28, "attack")
            .Hide(Slash, 0).Show(Slash, 0.28, "slash_ring").Hide(Slash, 0.4).Tint(Slash, 0, Red.WithAlpha(0xD0))
            .Hide(SlashBox, 0).Show(SlashBox, 0.28 + BoxLag, SlashBox).Hide(SlashBox, 0.45).Build());

        // R: he gathers, sinks into the haze (his shadows rise), then strikes through everyone.
        var crouch = Stance.With(Motions.Crouch(0.2));
        rig.AddAnimation(Hazed(AnimationBuilder.Body("skill_r_1", 0.5)
            .Key(0, Stance).Key(0.25, Cast).Key(0.5, crouch), 0, 0.5)
            .Event(0.45, "call").Build());
        rig.AddAnimation(Hazed(AnimationBuilder.Body("skill_r_2", 1.0)
            .Key(0, crouch).Key(0.3, crouch.Shift(Hip, 0, -0.05)).Key(1.0, crouch), 0, 1.0)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.3, Rgba.White.WithAlpha(0xD0)).Tint(tinted, 1.0, Rgba.White.WithAlpha(0xD0))
            .Event(0.3, "call").Build());
        rig.AddAnimation(AnimationBuilder.Body("skill_r_4", 0.7)
            .Key(0, crouch).Key(0.2, Coil).Key(0.3, Spread).Key(0.5, Spread).Key(0.7, Stance)
            .Tint(tinted, 0, Rgba.White.WithAlpha(0xD0)).Tint(tinted, 0.3, Rgba.White)
            .Hide(Slash, 0).Show(Slash, 0.3, "slash_ring").Hide(Slash, 0.45).Tint(Slash, 0, Red)
            .Event(0.3, "attack").Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, tinted, Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 160).Rot(LowerArmNear, 20).Rot(HandNear, -60)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 100).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>
    /// The shadow's moves: it rises out of the ground and sinks back, idles, throws (Q), slashes (E,
    /// its box on for the ring) and, hanging in the air facing Zed, throws down and calls his strike (R).
    /// </summary>
    static void AddShadowAnimations(RigDraft rig)
    {
        var tinted = TintedSlots(rig);
        var sunk = Stance.Move(Hip, 0, -0.9).Rot(ThighNear, 90).Rot(ShinNear, -150).Rot(ThighFar, 90).Rot(ShinFar, -150);
        rig.AddAnimation(Motions.Idle("idle", 1.2, Stance));
        rig.AddAnimation(Hazed(AnimationBuilder.Body("appear", 0.4).Key(0, sunk).Key(0.3, Stance).Key(0.4, Stance), 0, 0.4)
            .Tint(tinted, 0, Rgba.White.WithAlpha(0)).Tint(tinted, 0.3, Rgba.White).Build());
        rig.AddAnimation(Hazed(AnimationBuilder.Body("quit", 0.4).Key(0, Stance).Key(0.4, sunk), 0, 0.4)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.4, Rgba.White.WithAlpha(0)).Build());
        rig.AddAnimation(AnimationBuilder.Body("skill_q", 0.6)
            .Key(0, Stance).Key(0.12, ThrowBack).Key(0.24, ThrowBack).Key(0.3, ThrowOut).Key(0.42, ThrowOut).Key(0.6, Stance)
            .Event(0.3, "attack").Build());
        rig.AddAnimation(AnimationBuilder.Body("skill_e", 0.7)
            .Key(0, Stance).Key(0.14, Coil).Key(0.28, Spread).Key(0.45, Spread).Key(0.7, Stance)
            .Rotate(Hip, Spin)
            .Hide(Slash, 0).Show(Slash, 0.28, "slash_ring").Hide(Slash, 0.4).Tint(Slash, 0, Rgba.Hex("#9B5CFFD0"))
            .Hide(SlashBox, 0).Show(SlashBox, 0.28 + BoxLag, SlashBox).Hide(SlashBox, 0.45).Build());
        // R: crouched in the air, a throw down at 45 degrees, then the call; it fades as it ends
        var perch = Stance.With(Motions.Crouch(0.18));
        var flung = perch.Rot(UpperArmNear, 45).Rot(LowerArmNear, 0).Rot(HandNear, 0).Rot(Torso, -20);
        rig.AddAnimation(Hazed(AnimationBuilder.Body("skill_r_3", 0.8)
            .Key(0, perch).Key(0.2, perch.Rot(UpperArmNear, 150).Rot(LowerArmNear, 60)).Key(0.3, flung).Key(0.6, flung).Key(0.8, perch), 0, 0.8)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.55, Rgba.White).Tint(tinted, 0.8, Rgba.White.WithAlpha(0))
            .Event(0.3, "attack").Event(0.45, "call").Build());
    }

    /// <summary>
    /// A swing whose slash arc shows at the strike and whose box shows just after it for 0.12 s.
    /// </summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, string slash, string box, Cue[] cues)
    {
        var b = Actions.Swing(new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues,
            box, strikeTime + BoxLag, strikeTime + BoxLag + 0.12));
        b.Hide(Slash, 0).Show(Slash, strikeTime, slash).Hide(Slash, strikeTime + 0.1).Tint(Slash, 0, Red.WithAlpha(0xD0));
        return b.Build();
    }

    /// <summary>The haze shows from <paramref name="from"/> to <paramref name="to"/>, breathing.</summary>
    static AnimationBuilder Hazed(AnimationBuilder b, double from, double to) =>
        b.Show(Haze, from, Haze).Tint(Haze, from, Rgba.White.WithAlpha(0x40)).Tint(Haze, (from + to) / 2, Rgba.White).Tint(Haze, to, Rgba.White.WithAlpha(0x40));
}
