using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Vayne, the crossbow huntress: a breastplate over cloth, a winged circlet and a crossbow held in
/// the near hand. Faces +x. The recipe takes its name and colours, so a hero type that plays her
/// wears its own. Her bolts leave "shoot_point" at the crossbow's tip.
///
/// Two sets: the plain one and the empowered one ("_ult") played while her R lasts, with wings
/// of light behind her and the bolt glowing. The empowered Q is two animations: the first fades
/// her out (the blink comes at its end), the second fades her back in with the shot.
/// </summary>
public static class VayneRig
{
    public const string Valkyrie = "valkyrie";
    public const string ShootPoint = "shoot_point";
    public const string Wings = "wings";
    public const string BoltGlow = "bolt_glow";
    public const string Glare = "glare";
    /// <summary>W's shimmer; shown by an overlay under the action, so no body animation keys it.</summary>
    public const string Veil = "veil";
    public const string Bolt = "bolt";
    public const string Ult = "_ult";

    /// <summary>The roster's three colours: armour, cloth and trim.</summary>
    public sealed record Colours(Rgba Armour, Rgba Cloth, Rgba Trim);

    public static readonly Colours ValkyrieColours = new(Rgba.Hex("#B0B8C8"), Rgba.Hex("#2C3E66"), Rgba.Hex("#E8C547"));

    static readonly (string, Colours)[] Skins =
    [
        ("black", new(Rgba.Hex("#4B4B58"), Rgba.Hex("#1A1A20"), Rgba.Hex("#8A1F2A"))),
        ("white", new(Rgba.Hex("#F2F5F9"), Rgba.Hex("#C9D1DC"), Rgba.Hex("#8FB3D9"))),
        ("yellow", new(Rgba.Hex("#FFE79A"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#F2B705"))),
        ("pink", new(Rgba.Hex("#FFD6EA"), Rgba.Hex("#8A3564"), Rgba.Hex("#F06FA8"))),
    ];

    static readonly Rgba Light = Rgba.Hex("#FFE9A0");

    public static RigDraft Build(string name, Colours colours)
    {
        var rig = Draft(name, colours);
        HeroSkins.Add(rig, c => Draft(name, c), Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    static RigDraft Draft(string name, Colours c)
    {
        var rig = new RigDraft(name);
        AddSkeleton(rig, BodyBuild.Slim);
        rig.AddSlot(Veil, Root, Layer.Back, SlotRole.Overlay, rests: false);
        rig.Attach(Veil, Veil, Draw.Ellipse(0, 0.95, 1.1, 2.0, c.Armour.WithAlpha(0x50), ink: 0));
        rig.Attach(Veil, Veil + Ult, Draw.Ellipse(0, 0.95, 1.2, 2.1, Light.WithAlpha(0x60), ink: 0));
        rig.AddSlot(Wings, Torso, Layer.Back, SlotRole.Overlay);
        rig.Attach(Wings, Wings, Draw.Poly(Light.WithAlpha(0xB0), 0, -0.05, 1.32, -0.3, 1.95, -0.68, 1.9, -0.62, 1.42, -0.28, 1.1));

        var body = new BodyPalette(
            Skin: Rgba.Hex("#F1CDB0"), Hair: Rgba.Hex("#5A2E22"), Eye: Rgba.Hex("#2F3E8A"),
            Top: c.Armour, Skirt: c.Cloth, Sleeve: c.Cloth, Forearm: c.Armour,
            Legs: c.Cloth.Darker(0.8), Boots: Rgba.Hex("#3B2E2A"), Belt: c.Trim);
        rig.AddPart("hair", Head, Layer.Back, Draw.Ellipse(-0.16, 1.36, 0.1, 0.42, body.Hair, rotation: -8));
        rig.AddPart("cape", Torso, Layer.Back, Draw.Poly(c.Cloth, Draw.Ink, -0.1, 1.44, 0.06, 1.44, -0.08, 0.6, -0.36, 0.68));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("fringe", Head, Layer.HeadGear, Draw.Ellipse(0.02, 1.72, 0.28, 0.12, body.Hair));
        rig.AddPart("circlet", Head, Layer.HeadGear, Draw.Box(0.02, 1.75, 0.29, 0.05, c.Trim, 0.02));
        rig.AddPart("helm_wing", Head, Layer.HeadGear, Draw.Poly(c.Armour, Draw.Ink, -0.08, 1.74, -0.02, 1.78, -0.2, 1.96, -0.3, 1.92));
        rig.AddPart("pauldron", UpperArmNear, Layer.NearArm + 1, Draw.Ellipse(0.03, 1.35, 0.19, 0.13, c.Armour));
        rig.AddPart("breast_trim", Torso, Layer.Chest, Draw.Box(0.02, 1.1, 0.3, 0.04, c.Trim, 0.02));
        Crossbow(rig, c);
        rig.AddSlot(Glare, Head, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Glare, Glare, Draw.Ellipse(0.16, 1.625, 0.34, 0.1, Rgba.Hex("#FFF6D0C0"), ink: 0));
        AddStars(rig);
        // At the bolt's tip, along the crossbow.
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.62, 0.06).InBone(), SlotRole.Marker);

        rig.SetupPose = Plain.Stance;
        AddSet(rig, Plain);
        AddSet(rig, Empowered);
        AddOwnMoves(rig);
        return rig;
    }

    /// <summary>Stock along the hand, two limbs across its front, the string and the loaded bolt, with the empowered glow over them.</summary>
    static void Crossbow(RigDraft rig, Colours c)
    {
        var wood = Rgba.Hex("#6B4A33");
        var steel = Rgba.Hex("#D8DEE9");
        rig.AddPart("crossbow_stock", HandNear, Layer.NearProp, Draw.Box(0.16, 0.05, 0.62, 0.07, wood, 0.02).InBone(), SlotRole.Prop);
        rig.AddPart("crossbow_limb_up", HandNear, Layer.NearProp, Draw.Poly(steel, Draw.Ink, 0.4, 0.06, 0.45, 0.06, 0.4, 0.32, 0.35, 0.31).InBone(), SlotRole.Prop);
        rig.AddPart("crossbow_limb_down", HandNear, Layer.NearProp, Draw.Poly(steel, Draw.Ink, 0.4, 0.04, 0.45, 0.04, 0.4, -0.22, 0.35, -0.21).InBone(), SlotRole.Prop);
        rig.AddPart("crossbow_string", HandNear, Layer.NearProp, Draw.Line(new(0.36, 0.3), new(0.36, -0.2), 0.014, Rgba.Hex("#F4F1E8")).InBone(), SlotRole.Prop);
        rig.AddSlot(Bolt, HandNear, Layer.NearProp, SlotRole.Prop, Bolt, rests: true);
        rig.Attach(Bolt, Bolt, Draw.Poly(c.Trim, 0.016, 0.02, 0.045, 0.52, 0.045, 0.62, 0.06, 0.52, 0.075, 0.02, 0.075).InBone());
        rig.AddSlot(BoltGlow, HandNear, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(BoltGlow, BoltGlow, Draw.Capsule(new(0.05, 0.06), new(0.64, 0.06), 0.16, Light.WithAlpha(0x90), ink: 0).InBone());
    }

    /// <summary>One set: suffix, tempo, stance, the arms while running, and whether the wings and the glow show.</summary>
    sealed record MoveSet(string Suffix, double Tempo, Pose Stance, Pose RunHold, bool Lit);

    // The crossbow held level at the waist, the far hand under the stock.
    static readonly Pose Held = Pose.Neutral.Rot(UpperArmNear, 25).Rot(LowerArmNear, 55).Rot(HandNear, 10)
        .Rot(UpperArmFar, 20).Rot(LowerArmFar, 60);

    static readonly MoveSet Plain = new("", 1, Held.Rot(ThighNear, 8).Rot(ShinNear, -4).Rot(ThighFar, -6).Rot(ShinFar, -3),
        Held, Lit: false);

    // Empowered: the crossbow up at the shoulder, leaning into the hunt.
    static readonly Pose Raised = Pose.Neutral.Rot(UpperArmNear, 60).Rot(LowerArmNear, 30).Rot(HandNear, 0)
        .Rot(UpperArmFar, 45).Rot(LowerArmFar, 45);

    static readonly MoveSet Empowered = new(Ult, 0.8, Raised.With(Motions.Bend(0.06)).Rot(Torso, -6).Rot(Head, 4), Raised, Lit: true);

    /// <summary>Both arms along the aim, the crossbow at the shoulder.</summary>
    static Pose Aimed(double aim) => Pose.Neutral.Aim(near: true, aim).Rot(UpperArmFar, 70 + aim).Rot(LowerArmFar, 30);

    static void AddSet(RigDraft rig, MoveSet m)
    {
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("idle" + m.Suffix, 1.2)
            .Key(0, m.Stance).Key(0.6, Breath(m.Stance)).Key(1.2, m.Stance)).Build());
        rig.AddAnimation(Lit(m, Motions.Locomotion("run" + m.Suffix, Math.Round(0.6 * m.Tempo, 3), Gait.Run, m.RunHold)));
        AddShots(rig, m);
        AddGlare(rig, m);
        rig.AddAnimation(Shimmer(m));
    }

    static Pose Breath(Pose stance) => stance.Shift(Hip, 0, -0.015).Turn(Torso, -1.5).Turn(Head, 1.5)
        .Turn(UpperArmNear, 2).Turn(UpperArmFar, -2).Turn(ThighNear, 3).Turn(ShinNear, -6).Turn(ThighFar, 3).Turn(ShinFar, -6);

    /// <summary>
    /// A crossbow shot: up to the aim, the bolt leaves at "attack" with a kick of the arms, and a
    /// new bolt is loaded on the way back to the stance.
    /// </summary>
    static AnimationBuilder Shot(MoveSet m, string name, double duration, Pose start, Pose legs, double aimTime, double attack, Cue[] cues)
    {
        var aimed = legs.With(Aimed(0));
        var kick = aimed.Turn(UpperArmNear, 8).Turn(UpperArmFar, 8).Turn(Torso, 5).Shift(Hip, -0.03, 0);
        var b = AnimationBuilder.Body(name, duration)
            .Key(0, start).Key(aimTime, aimed).Key(attack, aimed).Key(attack + 0.06, kick).Key(duration, m.Stance)
            .Show(Bolt, 0, Bolt).Hide(Bolt, attack).Show(Bolt, Math.Min(attack + 0.16, duration), Bolt);
        foreach (var c in cues) b.Event(c.Time, c.Name);
        return Lit(m, b);
    }

    static readonly Pose Planted = Pose.Neutral
        .Rot(ThighNear, 18).Rot(ShinNear, -6).Rot(ThighFar, -16).Rot(ShinFar, -4).Rot(Torso, 2).Rot(Head, -2);

    static readonly Pose Kneel = Pose.Neutral.Move(Hip, -0.05, -0.34)
        .Rot(ThighNear, 75).Rot(ShinNear, -75).Rot(ThighFar, -10).Rot(ShinFar, -80).Rot(Torso, 3).Rot(Head, -3);

    /// <summary>The plain set's three-step combo and tumble, or the empowered set's single shot and the two halves of its blink.</summary>
    static void AddShots(RigDraft rig, MoveSet m)
    {
        if (!m.Lit)
        {
            // each "call" after its "attack", so a step cut by the next has shot
            var crouched = Planted.Shift(Hip, 0, -0.04).Turn(ThighNear, 8).Turn(ShinNear, -14).Turn(ThighFar, 6).Turn(ShinFar, -10);
            rig.AddAnimation(Shot(m, "attack1", 0.45, m.Stance, Planted, 0.12, 0.18, [new(0.18, "attack"), new(0.28, "call")]).Build());
            rig.AddAnimation(Shot(m, "attack2", 0.45, Planted.With(Aimed(0)), crouched, 0.1, 0.17, [new(0.17, "attack"), new(0.27, "call")]).Build());
            rig.AddAnimation(Shot(m, "attack3", 0.6, crouched.With(Aimed(0)), Kneel, 0.16, 0.25, [new(0.25, "attack")]).Build());
            rig.AddAnimation(Tumble(m));
            return;
        }
        rig.AddAnimation(Shot(m, "attack1" + m.Suffix, 0.36, m.Stance, Planted, 0.08, 0.12, [new(0.12, "attack")]).Build());

        // the blink: she crouches and fades almost out; the second half fades her in and shoots
        var tinted = TintedSlots(rig);
        var ghost = Rgba.White.WithAlpha(0x30);
        var crouch = m.Stance.With(Motions.Crouch(0.18)).With(Raised);
        rig.AddAnimation(Lit(m, AnimationBuilder.Body("skill_q" + m.Suffix, 0.35)
            .Key(0, m.Stance).Key(0.2, crouch).Key(0.35, crouch)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.2, Rgba.White).Tint(tinted, 0.35, ghost)).Build());
        rig.AddAnimation(Shot(m, "skill_q" + m.Suffix + "_shot", 0.55, Kneel.With(Aimed(0)), Kneel, 0.1, 0.22, [new(0.22, "attack")])
            .Tint(tinted, 0, ghost).Tint(tinted, 0.12, Rgba.White).Build());
    }

    /// <summary>
    /// Q: a forward roll ("move" starts it, "move-end" stops it), up onto one knee and a shot
    /// ("attack"), then back to the stance.
    /// </summary>
    static AnimationDraft Tumble(MoveSet m)
    {
        var crouch = Motions.Crouch(0.16).With(Held);
        var tuck = Held.Move(Hip, 0, -0.35).Rot(ThighNear, 95).Rot(ShinNear, -130).Rot(ThighFar, 85).Rot(ShinFar, -120)
            .Rot(Torso, -25).Rot(Head, 10);
        var aimed = Kneel.With(Aimed(0));
        var b = AnimationBuilder.Body("skill_q", 0.8)
            .Key(0, m.Stance).Key(0.06, crouch).Key(0.12, tuck).Key(0.36, tuck).Key(0.45, aimed).Key(0.55, aimed)
            .Key(0.61, aimed.Turn(UpperArmNear, 8).Turn(UpperArmFar, 8)).Key(0.8, m.Stance)
            .Show(Bolt, 0, Bolt).Hide(Bolt, 0.55).Show(Bolt, 0.72, Bolt);
        // a full forward turn of the body about the hip, in quarter turns
        b.Rotate(Hip,
            new RotateKey(0.06, 0), new RotateKey(0.13, -90), new RotateKey(0.2, -180), new RotateKey(0.27, -270),
            new RotateKey(0.34, -360, Curve.Stepped), new RotateKey(0.35, 0));
        b.Event(0.06, "move").Event(0.4, "move-end").Event(0.55, "attack");
        return b.Build();
    }

    /// <summary>E: the crossbow raised, a hard glare from under the circlet. No events: it does nothing but show.</summary>
    static void AddGlare(RigDraft rig, MoveSet m)
    {
        double T(double t) => Math.Round(t * m.Tempo, 3);
        var up = Planted.With(Aimed(20)).Rot(Head, 6);
        var b = AnimationBuilder.Body("skill_e" + m.Suffix, T(0.9))
            .Key(0, m.Stance).Key(T(0.2), up).Key(T(0.7), up).Key(T(0.9), m.Stance)
            .Show(Glare, 0, "").Show(Glare, T(0.2), Glare).Hide(Glare, T(0.72))
            .Tint(Glare, 0, Rgba.White.WithAlpha(0x40)).Tint(Glare, T(0.3), m.Lit ? Light : Rgba.White).Tint(Glare, T(0.7), Rgba.White.WithAlpha(0x40));
        rig.AddAnimation(Lit(m, b).Build());
    }

    /// <summary>W, on the overlay track: the veil shimmers round her and goes. It keys nothing else.</summary>
    static AnimationDraft Shimmer(MoveSet m) =>
        AnimationBuilder.Overlay("skill_w" + m.Suffix, 0.6)
            .Show(Veil, 0, Veil + m.Suffix).Hide(Veil, 0.6)
            .Tint(Veil, 0, Rgba.White.WithAlpha(0x20)).Tint(Veil, 0.2, Rgba.White).Tint(Veil, 0.6, Rgba.White.WithAlpha(0x20))
            .Build();

    /// <summary>The moves of the plain set only: the jumps, R, the hit blink, stun, death and the cheer.</summary>
    static void AddOwnMoves(RigDraft rig)
    {
        var s = Plain.Stance;
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, s, Held));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Held));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, s, Held));

        // R: the crossbow raised overhead while the wings of light unfold behind her
        var overhead = s.Rot(Torso, 5).Rot(Head, 10).Rot(UpperArmNear, 165).Rot(LowerArmNear, 10).Rot(HandNear, 60)
            .Rot(UpperArmFar, 120).Rot(LowerArmFar, 20).Rot(ThighNear, 12).Rot(ThighFar, -12);
        rig.AddAnimation(AnimationBuilder.Body("skill_r", 1.0)
            .Key(0, s).Key(0.3, overhead).Key(0.7, overhead).Key(1.0, Empowered.Stance)
            .Show(Wings, 0, "").Show(Wings, 0.35, Wings).Show(BoltGlow, 0, "").Show(BoltGlow, 0.6, BoltGlow)
            .Tint(Wings, 0.35, Rgba.White.WithAlpha(0)).Tint(Wings, 1.0, Rgba.White)
            .Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, s));
        rig.AddAnimation(Motions.Die("die", 1.0, s));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 165).Rot(LowerArmNear, 10).Rot(HandNear, 60)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 120).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>In the empowered set the wings and the bolt's glow show through the whole move.</summary>
    static AnimationBuilder Lit(MoveSet m, AnimationBuilder b) => m.Lit ? b.Show(Wings, 0, Wings).Show(BoltGlow, 0, BoltGlow).Tint(Wings, 0, Rgba.White) : b;

    static AnimationDraft Lit(MoveSet m, AnimationDraft a)
    {
        if (!m.Lit) return a;
        a.Slot(Wings).Attachment.Add(new AttachmentKey(0, Wings));
        a.Slot(BoltGlow).Attachment.Add(new AttachmentKey(0, BoltGlow));
        a.Slot(Wings).Color.Add(new ColorKey(0, Rgba.White));
        return a;
    }
}
