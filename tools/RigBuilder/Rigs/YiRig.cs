using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Master Yin, the wandering swordsman: ochre robe over green trousers, a wide straw hat, a long
/// braid and a long slim blade in the near hand. Faces +x.
///
/// Every move comes in two sets: the plain one and the one played while his R runs ("_ult"),
/// quicker, with the blade glowing gold. The driver compares names as text, so every attack
/// name starts with "attack" and its step digit, and the R slash starts with the plain slash's
/// name. One hit box ("sword_box") shows just after each strike's "attack" for a short window.
/// </summary>
public static class YiRig
{
    public const string Name = "yi";
    public const string SwordBox = "sword_box";
    public const string BladeGlow = "blade_glow";
    /// <summary>The R aura; shown only by the R overlay, which plays under the action, so no body animation keys it.</summary>
    public const string Aura = "aura";
    /// <summary>The meditation's calm glow.</summary>
    public const string Calm = "calm";
    public const string Slash = "slash";
    public const string Ult = "_ult";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Robe, Rgba Sleeve, Rgba Legs, Rgba Sash);

    static readonly Palette Own = new(Rgba.Hex("#C8A13A"), Rgba.Hex("#A9832A"), Rgba.Hex("#4E7D3A"), Rgba.Hex("#3C6A2E"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#3E3E48"), Rgba.Hex("#2A2A32"), Rgba.Hex("#1B1B22"), Rgba.Hex("#8A1F2A"))),
        ("white", new(Rgba.Hex("#F4F1E8"), Rgba.Hex("#DAD5C8"), Rgba.Hex("#9AA3AE"), Rgba.Hex("#5B7FA8"))),
        ("yellow", new(Rgba.Hex("#FFD84A"), Rgba.Hex("#E8B81E"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#C0392B"))),
        ("pink", new(Rgba.Hex("#F7A8C8"), Rgba.Hex("#E27AA6"), Rgba.Hex("#7A3558"), Rgba.Hex("#3A3F58"))),
    ];

    static readonly Rgba Gold = Rgba.Hex("#FFD45A");
    static readonly Rgba Steel = Rgba.Hex("#CFE8FF");
    static readonly Rgba Jade = Rgba.Hex("#8EF0B0");

    /// <summary>Reach of the blade's box ahead of the feet.</summary>
    const double Reach = 1.9;
    const double BladeLength = 0.95;
    /// <summary>How long after its "attack" a strike's box shows: over a frame, so the event always comes first.</summary>
    const double BoxLag = 0.025;

    public static RigDraft Build()
    {
        var rig = Draft(Own);
        HeroSkins.Add(rig, Draft, Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    static RigDraft Draft(Palette c)
    {
        var rig = new RigDraft(Name);
        AddSkeleton(rig, BodyBuild.Slim);
        // behind everything, added first: the R aura and the meditation's glow
        rig.AddSlot(Aura, Root, Layer.Back, SlotRole.Overlay, rests: false);
        rig.Attach(Aura, Aura, Draw.Ellipse(0, 1.0, 1.3, 2.3, Gold.WithAlpha(0x50), ink: 0));
        rig.AddSlot(Calm, Root, Layer.Back, SlotRole.Overlay);
        rig.Attach(Calm, Calm, Draw.Ellipse(0.05, 0.7, 1.5, 1.5, Jade.WithAlpha(0x50), ink: 0));

        var body = new BodyPalette(
            Skin: Rgba.Hex("#E9BE96"), Hair: Rgba.Hex("#2A2320"), Eye: Rgba.Hex("#3A6B2A"),
            Top: c.Robe, Skirt: c.Robe, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#F5E6B3"),
            Legs: c.Legs, Boots: Rgba.Hex("#4A3A2A"), Belt: c.Sash);
        rig.AddPart("braid", Head, Layer.Back, Draw.Ellipse(-0.16, 1.4, 0.08, 0.42, body.Hair, rotation: -10));
        rig.AddPart("sash_tail", Hip, Layer.Back, Draw.Poly(c.Sash, Draw.Ink, -0.16, 1.0, -0.1, 0.98, -0.24, 0.66, -0.3, 0.7));
        AddBody(rig, body, BodyBuild.Slim);
        var straw = Rgba.Hex("#D9C27A");
        rig.AddPart("hat", Head, Layer.HeadGear, Draw.Poly(straw, Draw.Ink, -0.3, 1.73, 0.34, 1.73, 0.04, 1.97));
        rig.AddPart("hat_band", Head, Layer.HeadGear, Draw.Box(0.02, 1.76, 0.3, 0.04, c.Sash, 0.015));

        Props.Sword(rig, HandNear, Layer.NearProp,
            new SwordStyle(BladeLength, 0.06, Rgba.Hex("#E8EEF2"), Rgba.Hex("#C8A13A"), Rgba.Hex("#3A2A1E"), 0.12));
        rig.AddSlot(BladeGlow, HandNear, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(BladeGlow, BladeGlow, Draw.Capsule(new(0.04, 0.07), new(0.04, 0.07 + BladeLength), 0.15, Gold.WithAlpha(0x90), ink: 0).InBone());

        // The slash arcs: flat, rising and thrusting, drawn white and tinted by each strike.
        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_flat", Draw.Ellipse(1.0, 1.15, 1.7, 0.22, Rgba.White.WithAlpha(0xC0), rotation: -8, ink: 0));
        rig.Attach(Slash, "slash_rise", Draw.Ellipse(0.85, 1.3, 1.5, 0.2, Rgba.White.WithAlpha(0xC0), rotation: 40, ink: 0));
        rig.Attach(Slash, "slash_thrust", Draw.Ellipse(1.2, 1.05, 1.9, 0.12, Rgba.White.WithAlpha(0xC0), ink: 0));
        rig.Attach(Slash, "slash_cross", Draw.Ellipse(0.9, 1.1, 1.6, 0.18, Rgba.White.WithAlpha(0xC0), rotation: -40, ink: 0));

        AddStars(rig);
        HitBoxes.Ahead(rig, SwordBox, Reach, 1.0, 1.6);

        rig.SetupPose = Plain.Stance;
        AddSet(rig, Plain);
        AddSet(rig, Fury);
        AddOwnMoves(rig);
        return rig;
    }

    /// <summary>One animation set: its name suffix, tempo, stance, the arms while moving, and the strikes' colour.</summary>
    sealed record MoveSet(string Suffix, double Tempo, Pose Stance, Pose Hold, Pose RunHold, Rgba SlashColor, bool Glow);

    // The calm guard: blade low ahead, pointing forward and up.
    static readonly Pose Guard = Pose.Neutral.Rot(UpperArmNear, 25).Rot(LowerArmNear, 40).Rot(HandNear, -20)
        .Rot(UpperArmFar, 10).Rot(LowerArmFar, 25);

    static readonly MoveSet Plain = new("", 1, Guard
            .Rot(ThighNear, 10).Rot(ShinNear, -6).Rot(ThighFar, -8).Rot(ShinFar, -4),
        Guard, Guard, Steel.WithAlpha(0xD0), Glow: false);

    // While R runs: lower, leaning in, the blade further forward; he runs with it trailing.
    static readonly Pose Poised = Pose.Neutral.Rot(UpperArmNear, 60).Rot(LowerArmNear, 20).Rot(HandNear, -50)
        .Rot(UpperArmFar, 30).Rot(LowerArmFar, 40);

    static readonly MoveSet Fury = new(Ult, 0.75, Poised.With(Motions.Bend(0.08)).Rot(Torso, -10).Rot(Head, 6),
        Poised, Pose.Neutral.Rot(UpperArmNear, -30).Rot(LowerArmNear, 10).Rot(HandNear, -130), Gold, Glow: true);

    static void AddSet(RigDraft rig, MoveSet m)
    {
        var tinted = TintedSlots(rig);
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("idle" + m.Suffix, 1.2)
            .Key(0, m.Stance).Key(0.6, Breath(m.Stance)).Key(1.2, m.Stance)).Build());
        rig.AddAnimation(Lit(m, Motions.Locomotion("run" + m.Suffix, Math.Round(0.6 * m.Tempo, 3), Gait.Run, m.RunHold)));
        rig.AddAnimation(Lit(m, Motions.JumpUp("jump_up" + m.Suffix, 0.2, m.Stance, m.Hold)));
        rig.AddAnimation(Lit(m, Motions.JumpAir("jump_air" + m.Suffix, 0.4, m.Hold)));
        rig.AddAnimation(Lit(m, Motions.JumpLand("jump_land" + m.Suffix, 0.45, m.Stance, m.Hold)));
        rig.AddAnimation(Motions.Blink("hit" + m.Suffix, 0.4, tinted, m.Glow ? Rgba.Hex("#FFB070A0") : Rgba.Hex("#FF8C8CA0")));
        AddStrikes(rig, m);
        AddMeditation(rig, m);
    }

    static Pose Breath(Pose stance) => stance.Shift(Hip, 0, -0.015).Turn(Torso, -1.5).Turn(Head, 1.5)
        .Turn(UpperArmNear, 2).Turn(UpperArmFar, -2).Turn(ThighNear, 3).Turn(ShinNear, -6).Turn(ThighFar, 3).Turn(ShinFar, -6);

    /// <summary>
    /// The three steps of the combo, the slash (E) and the untouchable flurry (Q). Each strike's
    /// "attack" is where the box shows (it is retyped there); "call" comes after it, so a step
    /// cut by the next one has landed.
    /// </summary>
    static void AddStrikes(RigDraft rig, MoveSet m)
    {
        double T(double t) => Math.Round(t * m.Tempo, 3);
        var s = m.Stance;

        // 1: a flat cut from over the shoulder to straight ahead.
        var wound = s.Rot(Torso, 10).Rot(UpperArmNear, -40).Rot(LowerArmNear, 70).Rot(HandNear, 40).Rot(UpperArmFar, -10);
        var cut = s.Rot(Torso, -15).Rot(Head, 6).Rot(UpperArmNear, 80).Rot(LowerArmNear, 5).Rot(HandNear, -70)
            .Rot(UpperArmFar, 40).Rot(LowerArmFar, 30).Rot(ThighNear, 25).Rot(ShinNear, -15).Rot(ThighFar, -15).Move(Hip, 0.05, -0.04);
        rig.AddAnimation(Strike(m, "attack1", 0.5, wound, cut, 0.14, 0.2, 0.28, "slash_flat", [new(T(0.2), "attack"), new(T(0.3), "call")]));

        // 2: a rising cut from low behind to high overhead.
        var low = s.Rot(Torso, -10).Rot(UpperArmNear, 20).Rot(LowerArmNear, 10).Rot(HandNear, -120)
            .Rot(ThighNear, 20).Rot(ShinNear, -20).Move(Hip, 0, -0.05);
        var high = s.Rot(Torso, 5).Rot(Head, -4).Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(HandNear, -40)
            .Rot(UpperArmFar, 60).Rot(LowerArmFar, 20).Rot(ThighNear, 18).Rot(ShinNear, -8).Rot(ThighFar, -12).Move(Hip, 0.04, 0);
        rig.AddAnimation(Strike(m, "attack2", 0.5, low, high, 0.12, 0.2, 0.28, "slash_rise", [new(T(0.2), "attack"), new(T(0.3), "call")]));

        // 3: a lunging thrust; "move" carries him in, "move-end" plants him.
        var coil = s.Rot(Torso, 10).Rot(UpperArmNear, -30).Rot(LowerArmNear, 110).Rot(HandNear, -60)
            .Rot(ThighNear, 30).Rot(ShinNear, -45).Rot(ThighFar, -10).Rot(ShinFar, -30).Move(Hip, -0.04, -0.1);
        var thrust = Lunge(s).Rot(UpperArmNear, 95).Rot(LowerArmNear, 0).Rot(HandNear, -75).Rot(UpperArmFar, -30).Rot(LowerArmFar, 10);
        rig.AddAnimation(Strike(m, "attack3", 0.7, coil, thrust, 0.16, 0.26, 0.4, "slash_thrust",
            [new(T(0.16), "move"), new(T(0.26), "attack"), new(T(0.3), "move-end")]));

        // E: a dashing cross-cut from the blade held low behind to high ahead.
        var drawn = s.With(Motions.Crouch(0.14)).Rot(Torso, -30).Rot(UpperArmNear, -70).Rot(LowerArmNear, 20).Rot(HandNear, -40);
        var sweep = Lunge(s).Rot(UpperArmNear, 110).Rot(LowerArmNear, 0).Rot(HandNear, -60).Rot(UpperArmFar, 50).Rot(LowerArmFar, 20);
        rig.AddAnimation(Strike(m, "skill_e", 0.8, drawn, sweep, 0.18, 0.3, 0.45, "slash_cross",
            [new(T(0.18), "move"), new(T(0.3), "attack"), new(T(0.36), "move-end")]));

        rig.AddAnimation(Flurry(rig, m));
    }

    static Pose Lunge(Pose s) => s.Rot(Torso, -20).Rot(Head, 10)
        .Rot(ThighNear, 55).Rot(ShinNear, -25).Rot(ThighFar, -45).Rot(ShinFar, -10).Move(Hip, 0.12, -0.12);

    /// <summary>
    /// A swing whose slash arc shows at the strike and whose box shows just after it for 0.12 s
    /// (scaled by the set's tempo): the "attack" at the strike retypes the box, and a box already
    /// showing when its event fires would hit once with the type it had before.
    /// </summary>
    static AnimationDraft Strike(MoveSet m, string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, string slash, Cue[] cues)
    {
        double T(double t) => Math.Round(t * m.Tempo, 3);
        var b = Actions.Swing(new SwingPlan(name + m.Suffix, T(duration), m.Stance, windup, strike,
            T(windupTime), T(strikeTime), T(holdUntil), cues, SwordBox, T(strikeTime + BoxLag), T(strikeTime + BoxLag + 0.12)));
        b.Hide(Slash, 0).Show(Slash, T(strikeTime), slash).Hide(Slash, T(strikeTime + 0.1)).Tint(Slash, 0, m.SlashColor);
        return Lit(m, b).Build();
    }

    /// <summary>
    /// Q: he crouches, fades almost out and cuts three times about him (the one "attack" strikes
    /// every enemy in reach), then stands back in his stance, whole again.
    /// </summary>
    static AnimationDraft Flurry(RigDraft rig, MoveSet m)
    {
        double T(double t) => Math.Round(t * m.Tempo, 3);
        var s = m.Stance;
        var crouch = s.With(Motions.Crouch(0.16)).Rot(UpperArmNear, -20).Rot(LowerArmNear, 60).Rot(HandNear, 30);
        var cutA = Lunge(s).Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -75);
        var cutB = s.Rot(Torso, 8).Rot(UpperArmNear, 160).Rot(LowerArmNear, 5).Rot(HandNear, -45).Move(Hip, -0.06, 0.04);
        var cutC = Lunge(s).Rot(UpperArmNear, 40).Rot(LowerArmNear, 0).Rot(HandNear, -100).Rot(Torso, -30);
        var tinted = TintedSlots(rig);
        var ghost = Rgba.White.WithAlpha(0x55);
        var b = AnimationBuilder.Body("skill_q" + m.Suffix, T(0.9))
            .Key(0, s).Key(T(0.12), crouch).Key(T(0.3), cutA).Key(T(0.45), cutB).Key(T(0.6), cutC).Key(T(0.72), cutC).Key(T(0.9), s)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, T(0.12), ghost).Tint(tinted, T(0.72), ghost).Tint(tinted, T(0.9), Rgba.White)
            .Tint(Slash, 0, m.SlashColor)
            .Hide(Slash, 0).Show(Slash, T(0.3), "slash_flat").Show(Slash, T(0.45), "slash_rise").Show(Slash, T(0.6), "slash_cross").Hide(Slash, T(0.7))
            .Event(T(0.45), "attack");
        return Lit(m, b).Build();
    }

    /// <summary>W: sit down, meditate in a calm glow, stand up. The meditation keeps its glow pulsing.</summary>
    static void AddMeditation(RigDraft rig, MoveSet m)
    {
        var seated = Pose.Neutral.Move(Hip, -0.05, -0.5)
            .Rot(ThighNear, 90).Rot(ShinNear, -165).Rot(ThighFar, 85).Rot(ShinFar, -160).Rot(Head, 6)
            .Rot(UpperArmNear, 20).Rot(LowerArmNear, 70).Rot(HandNear, -90).Rot(UpperArmFar, 25).Rot(LowerArmFar, 75);
        var calm = Jade.WithAlpha(0x70);
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("skill_w_sit" + m.Suffix, 0.5).Key(0, m.Stance).Key(0.4, seated).Key(0.5, seated)
            .Show(Calm, 0, Calm).Tint(Calm, 0, calm.WithAlpha(0)).Tint(Calm, 0.5, calm)).Build());
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("skill_w_meditate" + m.Suffix, 2.5)
            .Key(0, seated).Key(1.25, seated.Shift(Hip, 0, 0.015).Turn(Head, -3)).Key(2.5, seated)
            .Show(Calm, 0, Calm).Tint(Calm, 0, calm).Tint(Calm, 0.6, Jade.WithAlpha(0xB0)).Tint(Calm, 1.25, calm)
            .Tint(Calm, 1.9, Jade.WithAlpha(0xB0)).Tint(Calm, 2.5, calm)).Build());
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("skill_w_rise" + m.Suffix, 0.5).Key(0, seated).Key(0.4, m.Stance).Key(0.5, m.Stance)
            .Show(Calm, 0, Calm).Tint(Calm, 0, calm).Tint(Calm, 0.5, calm.WithAlpha(0))).Build());
    }

    /// <summary>The moves of one set only: R's cast, the R overlay, stun, death and the cheer.</summary>
    static void AddOwnMoves(RigDraft rig)
    {
        var s = Plain.Stance;
        // R: the blade raised straight up, gold running along it and flaring round him.
        var raised = s.Rot(Torso, 5).Rot(Head, 10).Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 90).Rot(ThighNear, 12).Rot(ThighFar, -12);
        rig.AddAnimation(AnimationBuilder.Body("skill_r", 1.0)
            .Key(0, s).Key(0.3, raised).Key(0.7, raised).Key(1.0, Fury.Stance)
            .Hide(BladeGlow, 0).Show(BladeGlow, 0.3, BladeGlow)
            .Tint(BladeGlow, 0.3, Gold.WithAlpha(0x30)).Tint(BladeGlow, 0.6, Gold.WithAlpha(0xFF)).Tint(BladeGlow, 1.0, Rgba.White)
            .Build());

        // Loops under idle and the run while R lasts: the gold aura breathes.
        rig.AddAnimation(AnimationBuilder.Overlay("mix_ult", 1.0)
            .Show(Aura, 0, Aura)
            .Tint(Aura, 0, Rgba.White.WithAlpha(0x70)).Tint(Aura, 0.5, Rgba.White).Tint(Aura, 1.0, Rgba.White.WithAlpha(0x70))
            .Build());

        rig.AddAnimation(Motions.Stun("stun", 0.8, s));
        rig.AddAnimation(Motions.Die("die", 1.0, s));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 20).Rot(LowerArmFar, 110).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>In the R set the blade glows through the whole move.</summary>
    static AnimationBuilder Lit(MoveSet m, AnimationBuilder b) => m.Glow ? b.Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, Rgba.White) : b;

    static AnimationDraft Lit(MoveSet m, AnimationDraft a)
    {
        if (!m.Glow) return a;
        a.Slot(BladeGlow).Attachment.Add(new AttachmentKey(0, BladeGlow));
        a.Slot(BladeGlow).Color.Add(new ColorKey(0, Rgba.White));
        return a;
    }
}
