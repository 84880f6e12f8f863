using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Boss B3, the Prism Warden, and its large ball.
///
/// "b3": a walking crystal caster in a long violet robe with a hood crowned by crystal spikes,
/// 2.4 times a hero's size, facing -x at x scale +1. A prism floats before its chest on a bone
/// of its own ("prism"); the "shoot_point" sits in the prism, so the beams and the balls leave
/// from it. For the beams the prism sinks to a hero's chest height (the beams end up level and
/// must reach a standing hero), for the lob and the large ball it rises over the head. The
/// boss never turns: a blow and a walk for each side, and each blow is a crystal nova that shows
/// both boxes. Sixteen bones: the body's fourteen, the robe and the prism.
///
/// "b3_ball": the large ball of skill 4, a spinning crystal sphere half a unit across at scale 1.
/// </summary>
public static class BossB3Rig
{
    public const string Name = "b3";
    public const string Ball = "b3_ball";
    public const double Size = 2.4;

    public const string Prism = "prism";
    public const string ShootPoint = "shoot_point";
    public const string FrontBox = "box_front";
    public const string BackBox = "box_back";
    public const string Spin = "spin";

    /// <summary>Timing the driver relies on (authored seconds).</summary>
    public const double Skill2Length = 3.45;
    public const double Skill3Attack = 0.6;
    public const double Skill4Attack = 0.7;

    // overlays
    const string PrismGlow = "prism_glow";
    const string Nova = "nova";
    const string Halo = "halo";

    /// <summary>The prism's rest point, rig units ahead of and above the feet.</summary>
    const double PrismX = 0.52, PrismY = 1.05;
    /// <summary>How far the prism sinks for the beams (to about a hero's chest) and rises for the balls.</summary>
    const double Sink = -0.6, Lift = 0.5;

    static readonly BodyBuild Frame = new(0.42, 1.28, 0.05);
    static readonly Garment Robe = new("robe", Hip, new Vec(-0.04, 1.0), -95, 0.8);
    static readonly BodyPalette Palette = new(Skin: Rgba.Hex("#B8C4E8"), Hair: Rgba.Hex("#241A3A"), Eye: Rgba.Hex("#FF5AD2"),
        Top: Rgba.Hex("#4A3478"), Skirt: Rgba.Hex("#3A2860"), Sleeve: Rgba.Hex("#3E2C66"), Forearm: Rgba.Hex("#32245A"),
        Legs: Rgba.Hex("#2A1E48"), Boots: Rgba.Hex("#1C1430"), Belt: Rgba.Hex("#7CF0FF"));
    static readonly Rgba Violet = Rgba.Hex("#5A3E98");
    static readonly Rgba Deep = Rgba.Hex("#2A1E48");
    static readonly Rgba Crystal = Rgba.Hex("#9BE8FF");
    static readonly Rgba Magenta = Rgba.Hex("#FF5AD2");
    static readonly Rgba Hot = Rgba.Hex("#F2FBFF");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name, facing: -1, scale: Size);
        AddBossSkeleton(rig, Frame, Robe);
        rig.AddBone(Prism, Root, new Vec(PrismX, PrismY), 90);
        rig.AddPart("robe_back", Robe.Bone, Layer.Back, Draw.Poly(Violet, Draw.Ink, -0.22, 1.0, 0.16, 1.0, 0.3, 0.04, -0.08, 0.0, -0.42, 0.1));
        rig.AddPart("robe_lining", Robe.Bone, Layer.Back, Draw.Poly(Deep, 0, -0.18, 0.96, 0.1, 0.96, 0.2, 0.1, -0.34, 0.14));
        AddBody(rig, Palette, Frame);
        Vestments(rig);
        PrismParts(rig);
        Overlays(rig);
        Anchors(rig);
        AddAnimations(rig);
        return rig;
    }

    /// <summary>The robe's front over the legs, the crystal mantle, the hood with its crown of spikes and the glowing eyes.</summary>
    static void Vestments(RigDraft rig)
    {
        var tw = Frame.TorsoWidth;
        rig.AddPart("robe_front", Hip, Layer.Waist, Draw.Poly(Violet, Draw.Ink, -0.2, 0.98, 0.2, 0.98, 0.3, 0.16, -0.26, 0.16));
        rig.AddPart("robe_hem", Hip, Layer.Waist, Draw.Box(0.02, 0.2, 0.56, 0.06, Crystal, 0.02));
        rig.AddPart("robe_stripe", Hip, Layer.Waist, Draw.Line(new(0.02, 0.96), new(0.05, 0.24), 0.05, Magenta));
        rig.AddPart("mantle", Torso, Layer.Torso, Draw.Poly(Deep, Draw.Ink,
            -tw / 2 - 0.04, 1.44, tw / 2 + 0.04, 1.44, tw / 2 + 0.08, 1.26, 0.02, 1.14, -tw / 2 - 0.06, 1.26));
        rig.AddPart("mantle_gem", Torso, Layer.Torso, Draw.Poly(Crystal, Draw.Ink, 0.02, 1.36, 0.08, 1.28, 0.02, 1.19, -0.04, 1.28));
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(Violet, Draw.Ink,
            -0.2, 1.46, 0.18, 1.46, 0.21, 1.62, 0.14, 1.8, -0.02, 1.86, -0.18, 1.78, -0.23, 1.6));
        rig.AddPart("hood_shade", Head, Layer.HeadGear, Draw.Ellipse(0.08, 1.6, 0.22, 0.2, Rgba.Hex("#140E24"), ink: 0));
        rig.AddPart("eyes", Head, Layer.HeadGear, Draw.Box(0.11, 1.61, 0.14, 0.035, Magenta, 0.015, ink: 0));
        foreach (var (x, h, lean) in new[] { (-0.12, 0.22, -0.05), (0.0, 0.3, 0.0), (0.11, 0.2, 0.05) })
            rig.AddPart($"crown_{(int)(x * 100 + 20)}", Head, Layer.HeadGear,
                Draw.Poly(Crystal, Draw.Ink, x - 0.05, 1.82, x + 0.05, 1.82, x + lean, 1.82 + h));
    }

    /// <summary>The floating prism: a tall crystal diamond with a bright core.</summary>
    static void PrismParts(RigDraft rig)
    {
        const double x = PrismX, y = PrismY;
        rig.AddPart("prism_body", Prism, Layer.NearHand + 1, Draw.Poly(Crystal, Draw.Ink, x, y + 0.22, x + 0.12, y, x, y - 0.22, x - 0.12, y), SlotRole.Prop);
        rig.AddPart("prism_facet", Prism, Layer.NearHand + 1, Draw.Poly(Hot, 0, x, y + 0.18, x + 0.06, y, x, y - 0.16), SlotRole.Prop);
        rig.AddPart("prism_core", Prism, Layer.NearHand + 1, Draw.Ellipse(x - 0.02, y, 0.07, 0.07, Magenta, ink: 0), SlotRole.Prop);
    }

    /// <summary>The prism's charge glow, the nova ring of the blows and the halo of the hover: shown only by the animations that name them.</summary>
    static void Overlays(RigDraft rig)
    {
        Overlay(rig, PrismGlow, Prism, Draw.Ellipse(PrismX, PrismY, 0.6, 0.6, Magenta.WithAlpha(0x80), ink: 0));
        rig.Attach(PrismGlow, "prism_glow_core", Draw.Ellipse(PrismX, PrismY, 0.3, 0.3, Hot.WithAlpha(0xB0), ink: 0));
        Overlay(rig, Nova, Root, Draw.Ellipse(0, 0.5, 3.0, 1.1, Crystal.WithAlpha(0x90), ink: 0.03));
        Overlay(rig, Halo, Torso, Draw.Ellipse(0, 1.2, 1.4, 1.7, Magenta.WithAlpha(0x40), ink: 0));
    }

    /// <summary>The shoot point in the prism and the two invisible nova boxes, one each side, down to the ground.</summary>
    static void Anchors(RigDraft rig)
    {
        rig.AddPart(ShootPoint, Prism, Layer.Marker, Draw.Point(PrismX, PrismY, 0), SlotRole.Marker);
        HitBoxes.Add(rig, FrontBox, Root, new Vec(0.8, 0.6), 1.3, 1.2);
        HitBoxes.Add(rig, BackBox, Root, new Vec(-0.8, 0.6), 1.3, 1.2);
    }

    static void AddAnimations(RigDraft rig)
    {
        // Both hands open toward the prism, the robe still, feet together.
        var guard = Pose.Neutral.Rot(UpperArmNear, 40).Rot(LowerArmNear, 50).Rot(HandNear, 10)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 60).Rot(HandFar, 10);
        var stance = guard.Rot(ThighNear, 8).Rot(ShinNear, -6).Rot(ThighFar, -8).Rot(ShinFar, -4).Rot(Torso, -2).Rot(Head, 3);
        rig.SetupPose = stance;
        var tinted = TintedSlots(rig);

        rig.AddAnimation(Float(Robe.Sway(Motions.Idle("idle", 1.8, stance, 0.02), (0, 0), (0.9, -4), (1.8, 0)),
            (0, 0, 0), (0.9, 0, 0.05), (1.8, 0, 0)));
        var glide = new Gait(Stride: 16, Knee: 20, ArmSwing: 4, Elbow: 8, Lean: 2, Bob: 0.02);
        rig.AddAnimation(Float(Robe.Sway(Motions.Locomotion("walk_left", 1.2, glide, guard), (0, 6), (0.6, 2), (1.2, 6)),
            (0, 0, 0), (0.6, 0, 0.04), (1.2, 0, 0)));
        rig.AddAnimation(Float(Robe.Sway(Motions.Locomotion("walk_right", 1.3, glide, guard), (0, -4), (0.65, -8), (1.3, -4)),
            (0, 0, 0), (0.65, 0, 0.04), (1.3, 0, 0)));

        // The blows: the prism swung to one side, then a crystal nova bursts round the feet on "attack" (both boxes show).
        var windFront = stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 20).Rot(Torso, 8).Rot(Head, -4);
        var strikeFront = stance.With(Motions.Bend(0.12)).Rot(UpperArmNear, 70).Rot(LowerArmNear, 0).Rot(Torso, -16).Rot(Head, 8);
        var windBack = stance.Rot(UpperArmFar, 150).Rot(LowerArmFar, 20).Rot(Torso, -6).Rot(Head, 4);
        var strikeBack = stance.With(Motions.Bend(0.12)).Rot(UpperArmFar, 30).Rot(LowerArmFar, 10).Rot(Torso, 14).Rot(Head, -8);
        foreach (var (name, wind, strike, dx) in new[] { ("attack_right", windFront, strikeFront, 0.25), ("attack_left", windBack, strikeBack, -0.9) })
        {
            var a = AnimationBuilder.Body(name, 1.0).Key(0, stance).Key(0.4, wind).Key(0.5, strike).Key(0.7, strike).Key(1.0, stance)
                .Hide(PrismGlow, 0).Show(PrismGlow, 0.2, PrismGlow).Tint(PrismGlow, 0.2, Clear).Tint(PrismGlow, 0.45, Rgba.White).Hide(PrismGlow, 0.6)
                .Hide(Nova, 0).Show(Nova, 0.5, Nova).Tint(Nova, 0.5, Rgba.White).Tint(Nova, 0.8, Clear).Hide(Nova, 0.8)
                .Hide(FrontBox, 0).Show(FrontBox, 0.5, FrontBox).Hide(FrontBox, 0.7)
                .Hide(BackBox, 0).Show(BackBox, 0.5, BackBox).Hide(BackBox, 0.7)
                .Event(0.5, "attack").Build();
            rig.AddAnimation(Float(Robe.Sway(a, (0, 0), (0.5, dx > 0 ? 10 : -10), (1.0, 0)), (0, 0, 0), (0.4, dx, 0.3), (0.5, dx * 0.6, -0.4), (1.0, 0, 0)));
        }

        // Skill 1: the prism sinks to a hero's chest and charges; held there while the beams sweep; it rises again.
        var channel = stance.With(Motions.Bend(0.1)).Rot(UpperArmNear, 60).Rot(LowerArmNear, 20).Rot(UpperArmFar, 55).Rot(LowerArmFar, 25)
            .Rot(Torso, -10).Rot(Head, 10);
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("skill1_1", 0.8).Key(0, stance).Key(0.5, channel).Key(0.8, channel)
            .Show(PrismGlow, 0, PrismGlow).Tint(PrismGlow, 0, Clear).Tint(PrismGlow, 0.8, Rgba.White).Build(), (0, 0), (0.5, 8), (0.8, 8)),
            (0, 0, 0), (0.5, 0, Sink), (0.8, 0, Sink)));
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("skill1_2", 0.4).Key(0, channel).Key(0.2, channel.Shift(Hip, 0, -0.01)).Key(0.4, channel)
            .Show(PrismGlow, 0, PrismGlow).Tint(PrismGlow, 0, Rgba.White).Tint(PrismGlow, 0.2, Rgba.White.WithAlpha(0x80)).Tint(PrismGlow, 0.4, Rgba.White)
            .Build(), (0, 8), (0.2, 10), (0.4, 8)), (0, 0, Sink), (0.2, 0.02, Sink), (0.4, 0, Sink)));
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("skill1_3", 0.6).Key(0, channel).Key(0.6, stance)
            .Show(PrismGlow, 0, PrismGlow).Tint(PrismGlow, 0, Rgba.White).Tint(PrismGlow, 0.4, Clear).Hide(PrismGlow, 0.4).Build(), (0, 8), (0.6, 0)),
            (0, 0, Sink), (0.6, 0, 0)));

        // Skill 2: it rises with arms spread and legs trailing, the halo lit, for the whole hover, and settles at the end.
        var spread = stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 10).Rot(UpperArmFar, 110).Rot(LowerArmFar, 15)
            .Rot(ThighNear, 14).Rot(ShinNear, -30).Rot(ThighFar, 4).Rot(ShinFar, -24).Rot(Torso, 4).Rot(Head, -6);
        var l = Skill2Length;
        var rise = AnimationBuilder.Body("skill2", l).Key(0, stance).Key(0.25, spread);
        for (var t = 0.25; t + 0.6 < l - 0.2 - 1e-9; t += 0.6) rise.Key(t + 0.3, spread.Turn(UpperArmNear, 8).Turn(UpperArmFar, -6).Shift(Hip, 0, 0.02)).Key(t + 0.6, spread);
        rise.Key(l - 0.2, spread).Key(l, stance)
            .Hide(Halo, 0).Show(Halo, 0.1, Halo).Tint(Halo, 0.1, Clear).Tint(Halo, 0.4, Rgba.White).Tint(Halo, l - 0.3, Rgba.White).Tint(Halo, l, Clear).Hide(Halo, l);
        rig.AddAnimation(Float(Robe.Sway(rise.Build(), (0, 0), (0.25, -20), (l - 0.2, -24), (l, 0)), (0, 0, 0), (0.25, 0, 0.1), (l - 0.2, 0, 0.1), (l, 0, 0)));

        // Skill 3: the prism lifted over the head; the two balls form in it and are lobbed on "attack".
        var lift = stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(UpperArmFar, 140).Rot(LowerArmFar, 25).Rot(Torso, 6).Rot(Head, -10);
        var toss = lift.Rot(UpperArmNear, 110).Rot(UpperArmFar, 100).Rot(Torso, -6).Rot(Head, 0);
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("skill3", 1.2).Key(0, stance).Key(0.4, lift).Key(Skill3Attack, toss).Key(0.85, toss).Key(1.2, stance)
            .Show(PrismGlow, 0, PrismGlow).Tint(PrismGlow, 0, Clear).Tint(PrismGlow, Skill3Attack, Rgba.White).Tint(PrismGlow, 0.9, Clear).Hide(PrismGlow, 0.9)
            .Event(Skill3Attack, "attack").Build(), (0, 0), (0.4, -6), (Skill3Attack, 8), (1.2, 0)),
            (0, 0, 0), (0.4, -0.1, Lift), (Skill3Attack, 0, Lift), (0.85, 0, Lift), (1.2, 0, 0)));

        // Skill 4: the prism drawn back and thrust ahead; the large ball leaves on "attack".
        var draw = stance.Rot(UpperArmNear, 100).Rot(LowerArmNear, 60).Rot(UpperArmFar, 60).Rot(LowerArmFar, 80).Rot(Torso, 10).Rot(Head, -4);
        var thrust = stance.Aim(near: true, 10, -10).Aim(near: false, 5, -10).Rot(Torso, -10).Rot(Head, 6).Shift(Hip, 0.05, 0);
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("skill4", 1.2).Key(0, stance).Key(0.5, draw).Key(Skill4Attack, thrust).Key(0.9, thrust).Key(1.2, stance)
            .Show(PrismGlow, 0, PrismGlow).Tint(PrismGlow, 0, Clear).Tint(PrismGlow, Skill4Attack, Rgba.White).Tint(PrismGlow, 1.0, Clear).Hide(PrismGlow, 1.0)
            .Event(Skill4Attack, "attack").Build(), (0, 0), (0.5, -8), (Skill4Attack, 12), (1.2, 0)),
            (0, 0, 0), (0.5, -0.3, 0.35), (Skill4Attack, 0.2, 0.35), (0.9, 0.2, 0.35), (1.2, 0, 0)));

        // Entrance: the crystals gather into it crouched, it stands and raises the prism high.
        var crouch = Pose.Neutral.With(Motions.Crouch(0.3)).Rot(Torso, -20).Rot(Head, -16).Rot(UpperArmNear, 20).Rot(UpperArmFar, 10);
        rig.AddAnimation(Float(Robe.Sway(AnimationBuilder.Body("start", 2.0)
            .Key(0, crouch).Key(0.6, crouch).Key(1.2, stance).Key(1.5, lift).Key(1.8, lift).Key(2.0, stance)
            .Show(Halo, 0, Halo).Tint(Halo, 0, Rgba.White).Tint(Halo, 0.8, Clear).Hide(Halo, 0.8)
            .Hide(PrismGlow, 0).Show(PrismGlow, 1.3, PrismGlow).Tint(PrismGlow, 1.3, Clear).Tint(PrismGlow, 1.6, Rgba.White).Tint(PrismGlow, 2.0, Clear).Hide(PrismGlow, 2.0)
            .Build(), (0, 16), (0.6, 16), (1.2, 0), (2.0, 0)), (0, 0, -0.5), (0.6, 0, -0.5), (1.2, 0, 0), (1.5, 0, Lift), (1.8, 0, Lift), (2.0, 0, 0)));

        rig.AddAnimation(Float(Robe.Sway(Motions.Win("win", 1.4, Pose.Neutral
            .Rot(UpperArmNear, 165).Rot(LowerArmNear, 15).Rot(UpperArmFar, 150).Rot(LowerArmFar, 20).Rot(Torso, 5).Rot(Head, 10)),
            (0, 0), (0.7, -5), (1.4, 0)), (0, 0, 0), (0.7, 0, Lift), (1.4, 0, Lift)));
        // Dying, the prism drops to the ground and its light goes out.
        rig.AddAnimation(Float(Robe.Sway(Motions.Die("die", 1.6, stance, tinted), (0, 0), (0.4, 10), (0.9, 60), (1.6, 65)),
            (0, 0, 0), (0.6, 0.1, -0.5), (1.0, 0.2, -PrismY + 0.1), (1.6, 0.2, -PrismY + 0.1)));
    }

    /// <summary>Keys the prism's float (time, dx, dy from its rest point) into a body animation, so no cut leaves it where another put it.</summary>
    static AnimationDraft Float(AnimationDraft a, params (double Time, double X, double Y)[] keys)
    {
        foreach (var (t, x, y) in keys) a.Bone(Prism).Translate.Add(new TranslateKey(t, x, y));
        return a;
    }

    // --- the large ball of skill 4 ----------------------------------------------------------------

    public static RigDraft BuildBall()
    {
        var rig = new RigDraft(Ball);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("shell", Root, new Vec(0, 0), 90);
        Overlay(rig, "aura", Root, Draw.Ellipse(0, 0, 0.65, 0.65, Magenta.WithAlpha(0x50), ink: 0));
        Overlay(rig, "sphere", Root, Draw.Ellipse(0, 0, 0.5, 0.5, Rgba.Hex("#6A4FCF"), ink: 0.02));
        Overlay(rig, "facet_a", "shell", Draw.Poly(Crystal, 0, 0, 0.21, 0.11, 0, 0, -0.21, -0.11, 0));
        Overlay(rig, "facet_b", "shell", Draw.Poly(Hot.WithAlpha(0xC0), 0, 0.15, 0.15, 0.05, 0, 0.15, -0.15, 0.25, 0));
        Overlay(rig, "core", Root, Draw.Ellipse(-0.04, 0.04, 0.15, 0.15, Hot, ink: 0));

        // The facets turn once every 0.6 s and the aura breathes.
        var spin = AnimationBuilder.Overlay(Spin, 0.6);
        foreach (var slot in new[] { "aura", "sphere", "facet_a", "facet_b", "core" }) spin.Show(slot, 0, slot);
        spin.Tint("aura", 0, Rgba.White).Tint("aura", 0.3, Rgba.White.WithAlpha(0x60)).Tint("aura", 0.6, Rgba.White);
        var a = spin.Build();
        a.Bone("shell").Rotate.AddRange([new RotateKey(0, 0), new RotateKey(0.3, -180), new RotateKey(0.6, -360)]);
        rig.AddAnimation(a);
        return rig;
    }

    /// <summary>A slot hidden in the setup pose that shows one attachment of its own name.</summary>
    static void Overlay(RigDraft rig, string slot, string bone, ShapeDraft shape)
    {
        rig.AddSlot(slot, bone, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(slot, slot, shape);
    }
}
