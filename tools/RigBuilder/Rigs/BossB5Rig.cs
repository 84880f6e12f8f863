using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Boss B5, the Night Empress: a tall summoner in a violet gown to the ground, a mantle of raven
/// feathers, long black hair under a silver crown, and hands that burn with violet light. 2.5
/// times a hero's size, facing -x at x scale +1; she never turns, so her blow is mirrored by the
/// game when the hero stands on her right.
///
/// One bone beyond the body: the gown, which every body animation sways. The far hand's
/// "shoot_point" is where the thunder ball gathers and the raven row is measured from (the poses
/// that use it hold that hand high); "skill1_point", high over her head a little ahead, is
/// where the energy wave starts its fall. "mix_shield" is the top-track glow of her shield.
/// </summary>
public static class BossB5Rig
{
    public const string Name = "b5";
    public const double Size = 2.5;

    public const string ShootPoint = "shoot_point";
    public const string Skill1Point = "skill1_point";
    public const string FrontBox = "box_front";

    public const string Attack = "attack";
    public const string AttackRight = "attack_right";
    public const string MixShield = "mix_shield";
    public const string Skill4Left = "skill4_left";
    public const string Skill4Right = "skill4_right";

    /// <summary>Timing the game relies on (authored seconds).</summary>
    public const double StartLength = 3.0;
    public const double DieLength = 1.6;

    // overlays
    const string HandGlowNear = "hand_glow_near";
    const string HandGlowFar = "hand_glow_far";
    const string Orb = "orb";
    const string Aura = "aura";
    const string Sigil = "sigil";
    const string Claw = "claw";

    static readonly BodyBuild Frame = new(0.4, 1.2, 0.05);
    static readonly Garment Gown = new("gown", Hip, new Vec(0, 0.95), -90, 0.9);
    static readonly BodyPalette Palette = new(Skin: Rgba.Hex("#D9CCE6"), Hair: Rgba.Hex("#120E1C"), Eye: Rgba.Hex("#B45CFF"),
        Top: Rgba.Hex("#3A1F52"), Skirt: Rgba.Hex("#2A1540"), Sleeve: Rgba.Hex("#2E1A44"), Forearm: Rgba.Hex("#3A2456"),
        Legs: Rgba.Hex("#1C1028"), Boots: Rgba.Hex("#140B1E"), Belt: Rgba.Hex("#B9B3CC"));
    static readonly Rgba Violet = Rgba.Hex("#B45CFF");
    static readonly Rgba Lilac = Rgba.Hex("#E6C8FF");
    static readonly Rgba Silver = Rgba.Hex("#C9C6D8");
    static readonly Rgba Feather = Rgba.Hex("#1A1426");
    static readonly Rgba GownDark = Rgba.Hex("#241235");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name, facing: -1, scale: Size);
        AddBossSkeleton(rig, Frame, Gown);
        rig.AddPart("hair_back", Head, Layer.Back, Draw.Poly(Palette.Hair, Draw.Ink, -0.16, 1.74, 0.1, 1.78, 0.06, 1.3, -0.08, 1.0, -0.26, 1.08));
        rig.AddPart("mantle_back", Torso, Layer.Back, Draw.Poly(Feather, Draw.Ink, -0.3, 1.5, 0.22, 1.5, 0.1, 1.1, -0.2, 0.86, -0.42, 1.0));
        AddBody(rig, Palette, Frame);
        Attire(rig);
        Overlays(rig);
        Anchors(rig);
        AddAnimations(rig);
        return rig;
    }

    /// <summary>The gown over the legs, the bodice, the feather mantle on the shoulders and the crown.</summary>
    static void Attire(RigDraft rig)
    {
        var tw = Frame.TorsoWidth;
        rig.AddPart("gown", Gown.Bone, Layer.Waist, Draw.Poly(Palette.Skirt, Draw.Ink,
            -tw / 2 - 0.02, 0.98, tw / 2 + 0.02, 0.98, 0.36, 0.03, 0.1, -0.01, -0.16, 0.0, -0.38, 0.04));
        rig.AddPart("gown_fold", Gown.Bone, Layer.Waist, Draw.Poly(GownDark, 0, 0.02, 0.9, 0.08, 0.9, 0.18, 0.05, -0.04, 0.05));
        rig.AddPart("gown_hem", Gown.Bone, Layer.Waist, Draw.Line(new(-0.37, 0.05), new(0.35, 0.04), 0.035, Violet));
        rig.AddPart("bodice", Torso, Layer.Chest, Draw.Poly(Palette.Top, Draw.Ink, -tw / 2 + 0.02, 1.42, tw / 2, 1.42, tw / 2 - 0.03, 1.0, -tw / 2 + 0.04, 1.0));
        rig.AddPart("gem", Torso, Layer.Chest, Draw.Poly(Violet, 0.015, 0.05, 1.34, 0.1, 1.26, 0.05, 1.16, 0.0, 1.26));
        rig.AddPart("mantle", Torso, Layer.Chest, Draw.Poly(Feather, Draw.Ink, -0.28, 1.5, 0.26, 1.5, 0.3, 1.36, 0.1, 1.28, -0.14, 1.28, -0.3, 1.38));
        rig.AddPart("hair_front", Head, Layer.HeadGear, Draw.Poly(Palette.Hair, Draw.Ink, -0.15, 1.78, 0.16, 1.76, 0.12, 1.66, -0.17, 1.45));
        foreach (var (i, x, h) in new[] { (0, -0.1, 0.12), (1, 0.0, 0.18), (2, 0.1, 0.12) })
            rig.AddPart($"crown_spike_{i}", Head, Layer.HeadGear, Draw.Poly(Silver, Draw.Ink, x - 0.045, 1.8, x + 0.045, 1.8, x, 1.8 + h));
        rig.AddPart("crown", Head, Layer.HeadGear, Draw.Box(0.0, 1.79, 0.3, 0.06, Silver, 0.02));
        rig.AddPart("crown_gem", Head, Layer.HeadGear, Draw.Ellipse(0.0, 1.8, 0.06, 0.06, Violet, ink: 0));
    }

    /// <summary>Glows on the hands, the thunder orb, the shield aura, the summoning sigil and the claw trail: shown by the animations that name them.</summary>
    static void Overlays(RigDraft rig)
    {
        Overlay(rig, HandGlowNear, HandNear, Draw.Ellipse(0.06, 0, 0.3, 0.3, Violet.WithAlpha(0xB0), ink: 0).InBone());
        Overlay(rig, HandGlowFar, HandFar, Draw.Ellipse(0.06, 0, 0.3, 0.3, Violet.WithAlpha(0xB0), ink: 0).InBone());
        Overlay(rig, Orb, HandFar, Draw.Ellipse(0.2, 0, 0.44, 0.44, Lilac.WithAlpha(0xC0), ink: 0.02).InBone());
        Overlay(rig, Aura, Root, Draw.Ellipse(0, 1.0, 1.2, 2.2, Violet.WithAlpha(0x38), ink: 0.02));
        Overlay(rig, Sigil, Root, Draw.Ellipse(0, 0.03, 1.8, 0.32, Violet.WithAlpha(0xB0), ink: 0.03));
        Overlay(rig, Claw, Root, Draw.Ellipse(1.0, 0.8, 1.7, 0.28, Lilac.WithAlpha(0xC0), rotation: -35, ink: 0));
    }

    /// <summary>The two launch points and the invisible blow box ahead, reaching down to the ground.</summary>
    static void Anchors(RigDraft rig)
    {
        rig.AddPart(ShootPoint, HandFar, Layer.Marker, Draw.Point(0.2, 0, 0).InBone(), SlotRole.Marker);
        rig.AddPart(Skill1Point, Root, Layer.Marker, Draw.Point(0.3, 1.95, 0), SlotRole.Marker);
        HitBoxes.Add(rig, FrontBox, Root, new Vec(1.0, 0.9), 1.6, 1.9);
    }

    static void AddAnimations(RigDraft rig)
    {
        // Upright and still, the near hand poised at the waist, the far hand loose at her side.
        var stance = Pose.Neutral.Rot(UpperArmNear, 15).Rot(LowerArmNear, 45).Rot(HandNear, 10)
            .Rot(UpperArmFar, 10).Rot(LowerArmFar, 20).Rot(Torso, 2).Rot(Head, -3);
        rig.SetupPose = stance;
        var tinted = TintedSlots(rig);

        rig.AddAnimation(Gown.Sway(Glow(Motions.Idle("idle", 1.6, stance, 0.015), 1.6), (0, 0), (0.8, -3), (1.6, 0)));
        var glide = new Gait(Stride: 16, Knee: 20, ArmSwing: 6, Elbow: 0, Lean: 2, Bob: 0.015);
        var hold = Pose.Neutral.Rot(UpperArmNear, 15).Rot(LowerArmNear, 45).Rot(UpperArmFar, 10).Rot(LowerArmFar, 20);
        rig.AddAnimation(Gown.Sway(Motions.Locomotion("walk_left", 1.2, glide, hold), (0, 4), (0.6, -4), (1.2, 4)));
        rig.AddAnimation(Gown.Sway(Motions.Locomotion("walk_right", 1.3, glide, hold), (0, -4), (0.65, 4), (1.3, -4)));

        // The blow: the near hand drawn back, then raked forward and down, a claw of light ahead;
        // "attack" marks the hit frame and the box shows from it. The other side's blow is the same rake with the far hand.
        var drawn = stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 40).Rot(Torso, 10).Rot(Head, -6).Shift(Hip, -0.03, 0);
        var rake = stance.Rot(UpperArmNear, 60).Rot(LowerArmNear, -5).Rot(HandNear, -20).Rot(Torso, -18).Rot(Head, 8)
            .Rot(UpperArmFar, -20).With(Motions.Bend(0.08)).Shift(Hip, 0.06, 0);
        rig.AddAnimation(Gown.Sway(Actions.Swing(new SwingPlan(Attack, 1.0, stance, drawn, rake, 0.35, 0.5, 0.7,
            [new(0.5, "attack")], FrontBox, 0.5, 0.7))
            .Show(HandGlowNear, 0, HandGlowNear).Hide(HandGlowNear, 0.75)
            .Hide(Claw, 0).Show(Claw, 0.48, Claw).Tint(Claw, 0.48, Rgba.White).Tint(Claw, 0.7, Clear).Hide(Claw, 0.7)
            .Build(), (0, 0), (0.35, -8), (0.5, 12), (1.0, 0)));
        var drawnFar = stance.Rot(UpperArmFar, 150).Rot(LowerArmFar, 40).Rot(Torso, 8).Shift(Hip, -0.03, 0);
        var rakeFar = stance.Rot(UpperArmFar, 60).Rot(LowerArmFar, -5).Rot(Torso, -16).Rot(Head, 6).With(Motions.Bend(0.08));
        rig.AddAnimation(Gown.Sway(Actions.Swing(new SwingPlan(AttackRight, 1.0, stance, drawnFar, rakeFar, 0.35, 0.5, 0.7, []))
            .Show(HandGlowFar, 0, HandGlowFar).Hide(HandGlowFar, 0.75).Build(), (0, 0), (0.35, -8), (0.5, 12), (1.0, 0)));

        // The shield's glow (top track), breathing while the shield is up.
        rig.AddAnimation(AnimationBuilder.Overlay(MixShield, 0.8)
            .Show(Aura, 0, Aura).Tint(Aura, 0, Rgba.White).Tint(Aura, 0.4, Rgba.White.WithAlpha(0x70)).Tint(Aura, 0.8, Rgba.White).Build());

        // Skill 1: both hands thrown up, the wave of night falls from over her head on "attack".
        var skyward = stance.Rot(UpperArmNear, 165).Rot(LowerArmNear, 10).Rot(UpperArmFar, 170).Rot(LowerArmFar, 10)
            .Rot(Torso, 6).Rot(Head, 14).Shift(Hip, 0, 0.02);
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("skill1", 1.4)
            .Key(0, stance).Key(0.5, skyward).Key(0.8, skyward.Turn(Torso, -4)).Key(1.05, skyward).Key(1.4, stance)
            .Show(HandGlowNear, 0, HandGlowNear).Show(HandGlowFar, 0, HandGlowFar)
            .Tint(HandGlowNear, 0, Clear).Tint(HandGlowNear, 0.7, Rgba.White).Tint(HandGlowNear, 1.2, Clear)
            .Tint(HandGlowFar, 0, Clear).Tint(HandGlowFar, 0.7, Rgba.White).Tint(HandGlowFar, 1.2, Clear)
            .Event(0.8, "attack").Build(), (0, 0), (0.5, -6), (0.8, 8), (1.4, 0)));

        // Skill 2: the far hand thrust ahead; the hand of shadow leaves on "call".
        var thrust = stance.Rot(UpperArmFar, 95).Rot(LowerArmFar, 0).Rot(HandFar, 0).Rot(Torso, -10).Rot(Head, 4)
            .Rot(UpperArmNear, -15).Shift(Hip, 0.04, 0);
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("skill2", 1.2)
            .Key(0, stance).Key(0.35, stance.Rot(UpperArmFar, 40).Rot(LowerArmFar, 90).Rot(Torso, 8)).Key(0.5, thrust).Key(0.9, thrust).Key(1.2, stance)
            .Show(HandGlowFar, 0, HandGlowFar).Tint(HandGlowFar, 0, Clear).Tint(HandGlowFar, 0.5, Rgba.White).Tint(HandGlowFar, 1.1, Clear)
            .Event(0.5, "call").Build(), (0, 0), (0.5, 10), (1.2, 0)));

        // Skill 3: the far hand raised high gathers the thunder orb, holds it (played at 2), and hurls it on "attack".
        var raise = stance.Rot(UpperArmFar, 160).Rot(LowerArmFar, 15).Rot(HandFar, 0).Rot(Torso, 4).Rot(Head, 10)
            .Rot(UpperArmNear, 40).Rot(LowerArmNear, 80);
        var hurl = stance.Rot(UpperArmFar, 70).Rot(LowerArmFar, -10).Rot(Torso, -16).Rot(Head, 6).With(Motions.Bend(0.06));
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("skill3_1", 0.8).Key(0, stance).Key(0.6, raise).Key(0.8, raise)
            .Show(Orb, 0, Orb).Tint(Orb, 0, Clear).Tint(Orb, 0.8, Rgba.White).Build(), (0, 0), (0.8, -6)));
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("skill3_2", 1.0).Key(0, raise).Key(0.5, raise.Shift(Hip, 0, 0.02).Turn(UpperArmFar, 5)).Key(1.0, raise)
            .Show(Orb, 0, Orb).Tint(Orb, 0, Rgba.White).Tint(Orb, 0.5, Rgba.White.WithAlpha(0x90)).Tint(Orb, 1.0, Rgba.White).Build(),
            (0, -6), (0.5, -9), (1.0, -6)));
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("skill3_3", 0.7).Key(0, raise).Key(0.25, hurl).Key(0.45, hurl).Key(0.7, stance)
            .Show(Orb, 0, Orb).Hide(Orb, 0.25).Event(0.25, "attack").Build(), (0, -6), (0.25, 14), (0.7, 0)));

        // Skill 4: a sigil opens at her feet and the far hand calls three ravens ("call"), then sends them ("attack").
        foreach (var name in new[] { Skill4Left, Skill4Right })
        {
            var lean = name == Skill4Left ? -1 : 1;
            var call = stance.Rot(UpperArmFar, 150).Rot(LowerArmFar, 20).Rot(UpperArmNear, 120).Rot(LowerArmNear, 30)
                .Rot(Torso, 4 * lean).Rot(Head, 12);
            var send = stance.Rot(UpperArmFar, 100).Rot(LowerArmFar, 0).Rot(UpperArmNear, 80).Rot(Torso, -8 * lean).Rot(Head, 4);
            rig.AddAnimation(Gown.Sway(AnimationBuilder.Body(name, 1.6)
                .Key(0, stance).Key(0.4, call).Key(0.75, call.Shift(Hip, 0, 0.02)).Key(0.9, send).Key(1.2, send).Key(1.6, stance)
                .Show(Sigil, 0, Sigil).Tint(Sigil, 0, Clear).Tint(Sigil, 0.4, Rgba.White).Tint(Sigil, 1.4, Clear).Hide(Sigil, 1.4)
                .Show(HandGlowFar, 0, HandGlowFar).Tint(HandGlowFar, 0, Clear).Tint(HandGlowFar, 0.4, Rgba.White).Tint(HandGlowFar, 1.3, Clear)
                .Event(0.4, "call").Event(0.9, "attack").Build(), (0, 0), (0.4, -8 * lean), (0.9, 10 * lean), (1.6, 0)));
        }

        // Entrance: she rises out of the sigil, head bowed, and opens her arms.
        var bowed = stance.With(Motions.Bend(0.3)).Rot(Torso, -20).Rot(Head, -20).Rot(UpperArmNear, -10).Rot(UpperArmFar, -10);
        var open = stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 10).Rot(UpperArmFar, 125).Rot(LowerArmFar, 10).Rot(Head, 10);
        rig.AddAnimation(Gown.Sway(AnimationBuilder.Body("start", StartLength)
            .Key(0, bowed).Key(1.0, bowed).Key(1.8, stance).Key(2.3, open).Key(2.6, open).Key(StartLength, stance)
            .Show(Sigil, 0, Sigil).Tint(Sigil, 0, Rgba.White).Tint(Sigil, 1.8, Clear).Hide(Sigil, 1.8)
            .Show(Aura, 0, Aura).Tint(Aura, 0, Rgba.White).Tint(Aura, 1.4, Clear).Hide(Aura, 1.4)
            .Show(HandGlowNear, 0, HandGlowNear).Show(HandGlowFar, 0, HandGlowFar)
            .Tint(HandGlowNear, 1.8, Clear).Tint(HandGlowNear, 2.3, Rgba.White).Tint(HandGlowNear, StartLength, Clear)
            .Tint(HandGlowFar, 1.8, Clear).Tint(HandGlowFar, 2.3, Rgba.White).Tint(HandGlowFar, StartLength, Clear)
            .Build(), (0, 6), (1.0, 6), (1.8, 0), (2.3, -6), (StartLength, 0)));

        rig.AddAnimation(Gown.Sway(Motions.Win("win", 1.4, Pose.Neutral
            .Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(UpperArmFar, 30).Rot(LowerArmFar, 60).Rot(Torso, 4).Rot(Head, 12)),
            (0, 0), (0.7, -5), (1.4, 0)));
        rig.AddAnimation(Gown.Sway(Motions.Die("die", DieLength, stance, tinted), (0, 0), (0.4, 8), (0.9, 50), (DieLength, 55)));
    }

    /// <summary>Her near hand smoulders with the idle.</summary>
    static AnimationDraft Glow(AnimationDraft a, double duration)
    {
        a.Slot(HandGlowNear).Attachment.Add(new AttachmentKey(0, HandGlowNear));
        foreach (var (t, alpha) in new[] { (0.0, 0x30), (duration / 2, 0xA0), (duration, 0x30) })
            a.Slot(HandGlowNear).Color.Add(new ColorKey(t, Rgba.White.WithAlpha((byte)alpha)));
        return a;
    }

    /// <summary>A slot hidden in the setup pose that shows one attachment of its own name.</summary>
    static void Overlay(RigDraft rig, string slot, string bone, ShapeDraft shape)
    {
        rig.AddSlot(slot, bone, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(slot, slot, shape);
    }
}
