using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Boss B2, the Gunmetal Marshal, and its two pooled objects.
///
/// "b2": a stationary gunner in gunmetal plate and a long teal coat, a visored helm, a glowing
/// reactor in the chest and a heavy arm cannon on the near forearm. 2.2 times a hero's size,
/// facing -x at x scale +1. He never walks, so the rig has no walk; he is never stunned or
/// flinches, so it has no stun or hit either. Fifteen bones: the body's fourteen and the coat.
/// The muzzle's "shoot_point" looks along the forearm and stays well above the feet in every
/// pose (the bullets aim down at the ground under the hero). "skill1_1" and "skill1_2" are
/// authored short: the driver plays them at 0.8 and 0.5.
///
/// "b2_rear": the steel spike that skill 4 drives up out of the ground, origin on the ground
/// line. Its "rise" (1.2 s) outlasts what is left of the boss's "skill4" after its "call"
/// (0.6 s) and ends well before the spike hides itself (2 s), so the second cast always follows
/// the first spike. Its hit box shows while the spike stands.
///
/// "b2_warning": the ring that flashes on the ground for the one second before the ground
/// strike, as wide as the strike's box.
/// </summary>
public static class BossB2Rig
{
    public const string Name = "b2";
    public const string Rear = "b2_rear";
    public const string Warning = "b2_warning";
    public const double Size = 2.2;

    public const string ShootPoint = "shoot_point";
    public const string SlamBox = "box_slam";
    public const string GroundBox = "box_ground";
    public const string RearBox = "box_rear";
    public const string Rise = "rise";
    public const string Warn = "warn";

    // overlays
    const string CoreGlow = "core_glow";
    const string Charge = "charge";
    const string Warp = "warp";
    const string WarpRing = "warp_ring";
    const string Shock = "shock";
    const string Quake = "quake";
    const string FistGlow = "fist_glow";

    /// <summary>Timing the driver and the spike rely on (authored seconds).</summary>
    public const double Skill4Length = 1.3;
    public const double Skill4Call = 0.7;
    public const double RiseLength = 1.2;
    /// <summary>Skill 3 fires its first shot on "attack"; the driver's wait between shots matches these recoils.</summary>
    public const double VolleyStart = 0.3;
    public const double VolleyStep = 0.25;

    /// <summary>Half-width of the ground strike's box, rig units (the warning ring matches it in world units).</summary>
    const double GroundReach = 0.9;

    static readonly BodyBuild Frame = new(0.44, 1.3, 0.05);
    static readonly Garment Coat = new("coat", Hip, new Vec(-0.05, 1.0), -95, 0.7);
    static readonly BodyPalette Palette = new(Skin: Rgba.Hex("#8A94A6"), Hair: Rgba.Hex("#1A1F27"), Eye: Rgba.Hex("#3FE0FF"),
        Top: Rgba.Hex("#4E5666"), Skirt: Rgba.Hex("#1F4E5A"), Sleeve: Rgba.Hex("#3A4150"), Forearm: Rgba.Hex("#333A48"),
        Legs: Rgba.Hex("#2B313C"), Boots: Rgba.Hex("#1C2028"), Belt: Rgba.Hex("#C89B3C"));
    static readonly Rgba Gunmetal = Rgba.Hex("#5A6372");
    static readonly Rgba DarkSteel = Rgba.Hex("#2E343F");
    static readonly Rgba Teal = Rgba.Hex("#1F4E5A");
    static readonly Rgba Brass = Rgba.Hex("#C89B3C");
    static readonly Rgba Cyan = Rgba.Hex("#3FE0FF");
    static readonly Rgba Hot = Rgba.Hex("#E8FBFF");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name, facing: -1, scale: Size);
        AddBossSkeleton(rig, Frame, Coat);
        rig.AddPart("coat_back", Coat.Bone, Layer.Back, Draw.Poly(Teal, Draw.Ink, -0.24, 1.0, 0.14, 1.0, 0.2, 0.42, -0.02, 0.3, -0.34, 0.38));
        rig.AddPart("coat_lining", Coat.Bone, Layer.Back, Draw.Poly(Rgba.Hex("#123238"), 0, -0.2, 0.96, 0.1, 0.96, 0.14, 0.46, -0.28, 0.42));
        rig.AddPart("pack", Torso, Layer.Back, Draw.Box(-0.27, 1.24, 0.2, 0.44, DarkSteel, 0.05));
        rig.AddPart("pack_vent", Torso, Layer.Back, Draw.Box(-0.31, 1.5, 0.08, 0.16, Gunmetal, 0.02));
        AddBody(rig, Palette, Frame);
        Armour(rig);
        Cannon(rig);
        Overlays(rig);
        Anchors(rig);
        AddAnimations(rig);
        return rig;
    }

    /// <summary>Chest plate with the reactor, brass-trimmed pauldron over the cannon arm, knee plates and the visored helm.</summary>
    static void Armour(RigDraft rig)
    {
        var tw = Frame.TorsoWidth;
        var s = Frame.Shoulder;
        rig.AddPart("chestplate", Torso, Layer.Torso, Draw.Poly(Gunmetal, Draw.Ink,
            -tw / 2 + 0.01, 1.45, tw / 2 + 0.02, 1.45, tw / 2 + 0.05, 1.22, tw / 2 - 0.04, 1.03, -tw / 2 + 0.05, 1.03, -tw / 2, 1.24));
        rig.AddPart("reactor_rim", Torso, Layer.Torso, Draw.Ellipse(0.06, 1.26, 0.17, 0.17, DarkSteel));
        rig.AddPart("reactor", Torso, Layer.Torso, Draw.Ellipse(0.06, 1.26, 0.1, 0.1, Cyan, ink: 0));
        rig.AddPart("collar", Torso, Layer.Torso, Draw.Box(0.02, 1.46, 0.3, 0.07, Brass, 0.03));
        rig.AddPart("knee_far", ShinFar, Layer.FarLeg, Draw.Ellipse(-LegX + 0.05, KneeY, 0.19, 0.16, Gunmetal));
        rig.AddPart("knee_near", ShinNear, Layer.NearLeg, Draw.Ellipse(LegX + 0.05, KneeY, 0.2, 0.17, Gunmetal));
        rig.AddPart("pauldron_far", UpperArmFar, Layer.FarArm, Draw.Ellipse(-s - 0.02, ShoulderY - 0.03, 0.3, 0.22, Gunmetal));

        var helm = Rgba.Hex("#3C4452");
        rig.AddPart("helm", Head, Layer.HeadGear, Draw.Poly(helm, Draw.Ink,
            -0.17, 1.48, 0.16, 1.47, 0.2, 1.6, 0.16, 1.76, 0.02, 1.83, -0.14, 1.78, -0.19, 1.62));
        rig.AddPart("helm_ridge", Head, Layer.HeadGear, Draw.Poly(Gunmetal, Draw.Ink, -0.12, 1.8, 0.06, 1.83, -0.02, 1.9, -0.16, 1.86));
        rig.AddPart("visor", Head, Layer.HeadGear, Draw.Box(0.11, 1.63, 0.2, 0.07, Rgba.Hex("#0E1218"), 0.025, ink: 0));
        rig.AddPart("visor_glow", Head, Layer.HeadGear, Draw.Box(0.13, 1.63, 0.15, 0.03, Cyan, 0.015, ink: 0));
        rig.AddPart("antenna", Head, Layer.HeadGear, Draw.Line(new(-0.1, 1.8), new(-0.2, 2.02), 0.025, DarkSteel));
        rig.AddPart("antenna_tip", Head, Layer.HeadGear, Draw.Ellipse(-0.2, 2.03, 0.05, 0.05, Cyan, ink: 0));
    }

    /// <summary>
    /// The arm cannon along the near forearm, authored in the forearm's space (x down the arm): a
    /// heavy housing past the wrist, a banded barrel, a cyan coil, and the muzzle point at its end.
    /// It draws over the near hand, which it swallows.
    /// </summary>
    static void Cannon(RigDraft rig)
    {
        const int layer = Layer.NearHand + 1;
        rig.AddPart("pauldron_near", UpperArmNear, Layer.NearArm, Draw.Ellipse(Frame.Shoulder + 0.01, ShoulderY - 0.03, 0.36, 0.26, Gunmetal));
        rig.AddPart("pauldron_trim", UpperArmNear, Layer.NearArm, Draw.Line(new(Frame.Shoulder - 0.14, ShoulderY - 0.12), new(Frame.Shoulder + 0.16, ShoulderY - 0.12), 0.035, Brass));
        rig.AddPart("cannon", LowerArmNear, layer, Draw.Box(0.3, 0, 0.58, 0.22, DarkSteel, 0.05).InBone(), SlotRole.Prop);
        rig.AddPart("cannon_plate", LowerArmNear, layer, Draw.Box(0.26, 0.06, 0.42, 0.08, Gunmetal, 0.03).InBone(), SlotRole.Prop);
        rig.AddPart("cannon_coil", LowerArmNear, layer, Draw.Ellipse(0.36, -0.02, 0.16, 0.16, Cyan, ink: 0.02).InBone(), SlotRole.Prop);
        rig.AddPart("barrel", LowerArmNear, layer, Draw.Box(0.7, -0.01, 0.26, 0.11, Gunmetal, 0.02).InBone(), SlotRole.Prop);
        rig.AddPart("barrel_band", LowerArmNear, layer, Draw.Box(0.62, -0.01, 0.04, 0.14, Brass, 0.01).InBone(), SlotRole.Prop);
        rig.AddPart("muzzle", LowerArmNear, layer, Draw.Box(0.83, -0.01, 0.05, 0.15, DarkSteel, 0.015).InBone(), SlotRole.Prop);
    }

    /// <summary>Glows, the teleport light, the shock rings: shown only by the animations that name them.</summary>
    static void Overlays(RigDraft rig)
    {
        Overlay(rig, Warp, Root, Draw.Ellipse(0, 0.95, 1.1, 2.2, Cyan.WithAlpha(0x70), ink: 0));
        rig.Attach(Warp, "warp_core", Draw.Ellipse(0, 0.95, 0.5, 2.0, Hot.WithAlpha(0x90), ink: 0));
        Overlay(rig, WarpRing, Root, Draw.Ellipse(0, 0.03, 1.5, 0.3, Cyan.WithAlpha(0xA0), ink: 0.03));
        Overlay(rig, CoreGlow, Torso, Draw.Ellipse(0.06, 1.26, 0.32, 0.32, Cyan.WithAlpha(0xA0), ink: 0));
        Overlay(rig, Charge, LowerArmNear, Draw.Box(0.45, -0.01, 0.95, 0.38, Cyan.WithAlpha(0x60), 0.19, ink: 0).InBone());
        Overlay(rig, FistGlow, HandFar, Draw.Ellipse(0.06, 0, 0.3, 0.3, Cyan.WithAlpha(0xB0), ink: 0).InBone());
        Overlay(rig, Shock, Root, Draw.Ellipse(1.0, 0.04, 1.5, 0.26, Hot.WithAlpha(0xB0), ink: 0.03));
        Overlay(rig, Quake, Root, Draw.Ellipse(0, 0.04, 2 * GroundReach, 0.3, Cyan.WithAlpha(0xB0), ink: 0.03));
    }

    /// <summary>The muzzle point and the two invisible boxes: the slam ahead, the ground strike all round.</summary>
    static void Anchors(RigDraft rig)
    {
        rig.AddPart(ShootPoint, LowerArmNear, Layer.Marker, Draw.Point(0.86, -0.01, 0).InBone(), SlotRole.Marker);
        HitBoxes.Add(rig, SlamBox, Root, new Vec(0.95, 0.8), 1.3, 1.6, Clear);
        HitBoxes.Add(rig, GroundBox, Root, new Vec(0, 0.4), 2 * GroundReach, 0.8, Clear);
    }

    static void AddAnimations(RigDraft rig)
    {
        // The cannon held forward and a little down at the hip, the far hand loose, feet planted wide.
        var guard = Pose.Neutral.Rot(UpperArmNear, 38).Rot(LowerArmNear, 45).Rot(HandNear, 0)
            .Rot(UpperArmFar, 12).Rot(LowerArmFar, 25).Rot(HandFar, -5);
        var stance = guard.Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6)
            .Rot(Torso, -3).Rot(Head, 3).Move(Hip, 0, -0.02);
        rig.SetupPose = stance;
        var tinted = TintedSlots(rig);

        // The cannon levelled at the shoulder, the far hand bracing it; a kick up and back on each shot.
        var aim = stance.Aim(near: true, -10, -3).Rot(UpperArmFar, 70).Rot(LowerArmFar, 55).Rot(HandFar, 0).Rot(Torso, -3);
        var kick = aim.Turn(UpperArmNear, 12).Turn(Torso, 5).Turn(Head, -3).Shift(Hip, -0.04, 0);

        var idle = Motions.Idle("idle", 1.6, stance, 0.02);
        Pulse(idle, 1.6);
        rig.AddAnimation(Coat.Sway(idle, (0, 0), (0.8, -3), (1.6, 0)));

        // Normal shot: raise, fire on "attack", kick, settle.
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("attack", 1.0)
            .Key(0, stance).Key(0.3, aim).Key(0.45, aim).Key(0.5, kick).Key(0.7, aim).Key(1.0, stance)
            .Hide(CoreGlow, 0).Show(CoreGlow, 0.4, CoreGlow).Tint(CoreGlow, 0.4, Rgba.White).Tint(CoreGlow, 0.7, Clear).Hide(CoreGlow, 0.7)
            .Event(0.45, "attack").Build(), (0, 0), (0.5, 6), (1.0, 0)));

        // Skill 1, wind-up (played at 0.8): he sinks, the reactor flares and the light takes him.
        var gather = stance.With(Motions.Bend(0.16)).Rot(Torso, -14).Rot(Head, 8)
            .Rot(UpperArmNear, 10).Rot(LowerArmNear, 100).Rot(UpperArmFar, 40).Rot(LowerArmFar, 110);
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("skill1_1", 0.8)
            .Key(0, stance).Key(0.45, gather).Key(0.8, gather.Shift(Hip, 0, -0.02))
            .Show(CoreGlow, 0, CoreGlow).Tint(CoreGlow, 0, Clear).Tint(CoreGlow, 0.45, Rgba.White)
            .Hide(Warp, 0).Show(Warp, 0.5, Warp).Tint(Warp, 0.5, Clear).Tint(Warp, 0.8, Rgba.White)
            .Hide(WarpRing, 0).Show(WarpRing, 0.5, WarpRing).Tint(WarpRing, 0.5, Clear).Tint(WarpRing, 0.8, Rgba.White)
            .Build(), (0, 0), (0.45, 12), (0.8, 16)));

        // Skill 1, slam (played at 0.5): out of the light beside the hero, the cannon overhead, down
        // it comes (the box ahead shows as it lands), and he rises into the charge he holds while the
        // warning of the ground strike runs.
        var raised = stance.Rot(UpperArmNear, 170).Rot(LowerArmNear, 25).Rot(Torso, 8).Rot(Head, -6)
            .Rot(UpperArmFar, 120).Rot(LowerArmFar, 40).Move(Hip, -0.03, 0.02);
        var slam = stance.With(Motions.Bend(0.2)).Rot(UpperArmNear, 75).Rot(LowerArmNear, 15).Rot(Torso, -24).Rot(Head, 12)
            .Rot(UpperArmFar, -20).Rot(LowerArmFar, 30).Rot(ThighNear, 40).Rot(ShinNear, -42).Shift(Hip, 0.08, 0);
        var charge = stance.With(Motions.Bend(0.1)).Rot(UpperArmNear, 150).Rot(LowerArmNear, 35).Rot(Torso, 6).Rot(Head, -4)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 70);
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("skill1_2", 0.6)
            .Key(0, gather).Key(0.15, raised).Key(0.3, slam).Key(0.4, slam).Key(0.55, charge).Key(0.6, charge)
            .Show(Warp, 0, Warp).Tint(Warp, 0, Rgba.White).Tint(Warp, 0.15, Clear).Hide(Warp, 0.15)
            .Show(WarpRing, 0, WarpRing).Tint(WarpRing, 0, Rgba.White).Tint(WarpRing, 0.15, Clear).Hide(WarpRing, 0.15)
            .Hide(SlamBox, 0).Show(SlamBox, 0.29, SlamBox).Hide(SlamBox, 0.42)
            .Hide(Shock, 0).Show(Shock, 0.3, Shock).Tint(Shock, 0.3, Rgba.White).Tint(Shock, 0.5, Clear).Hide(Shock, 0.5)
            .Hide(Charge, 0).Show(Charge, 0.45, Charge).Tint(Charge, 0.45, Clear).Tint(Charge, 0.6, Rgba.White)
            .Build(), (0, 16), (0.15, -10), (0.3, 20), (0.6, 4)));

        // Skill 2, the ground strike: from the held charge the cannon is driven into the ground at his
        // feet; the box all round shows with the quake.
        var driven = stance.With(Motions.Bend(0.3)).Rot(UpperArmNear, 20).Rot(LowerArmNear, 5).Rot(Torso, -30).Rot(Head, 16)
            .Rot(UpperArmFar, 10).Rot(LowerArmFar, 40).Rot(ThighNear, 44).Rot(ShinNear, -50).Shift(Hip, 0.05, 0);
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("skill2", 0.8)
            .Key(0, charge).Key(0.12, charge.Turn(UpperArmNear, 12).Turn(Torso, 4)).Key(0.22, driven).Key(0.45, driven).Key(0.8, stance)
            .Show(Charge, 0, Charge).Tint(Charge, 0, Rgba.White).Hide(Charge, 0.24)
            .Hide(GroundBox, 0).Show(GroundBox, 0.22, GroundBox).Hide(GroundBox, 0.4)
            .Hide(Quake, 0).Show(Quake, 0.22, Quake).Tint(Quake, 0.22, Rgba.White).Tint(Quake, 0.6, Clear).Hide(Quake, 0.6)
            .Build(), (0, 4), (0.22, 24), (0.45, 20), (0.8, 0)));

        // Skill 3, the volley: four shots from "attack" on, one every VolleyStep, each with its kick.
        var volley = AnimationBuilder.Body("skill3", 1.5).Key(0, stance).Key(0.22, aim)
            .Hide(Charge, 0).Show(Charge, 0.1, Charge).Tint(Charge, 0.1, Clear).Tint(Charge, 0.3, Rgba.White);
        for (var i = 0; i < 4; i++)
        {
            var shot = VolleyStart + i * VolleyStep;
            volley.Key(shot, aim).Key(shot + 0.04, kick).Key(shot + 0.16, aim);
            volley.Tint(Charge, shot + 0.04, Rgba.White.WithAlpha(0x60)).Tint(Charge, shot + 0.16, Rgba.White);
        }
        var last = VolleyStart + 3 * VolleyStep + 0.16;
        volley.Key(1.5, stance).Hide(Charge, last + 0.05).Event(VolleyStart, "attack");
        rig.AddAnimation(Coat.Sway(volley.Build(), (0, 0), (0.3, 6), (1.1, 6), (1.5, 0)));

        // Skill 4: the far fist rises glowing and strikes the ground on "call", sending the spike up by the hero.
        var lift = stance.Rot(UpperArmFar, 135).Rot(LowerArmFar, 15).Rot(HandFar, 10).Rot(Torso, 6).Rot(Head, -6)
            .Rot(UpperArmNear, 25).Rot(LowerArmNear, 60);
        var punch = stance.With(Motions.Bend(0.3)).Rot(UpperArmFar, 50).Rot(LowerArmFar, 0).Rot(HandFar, 0).Rot(Torso, -34).Rot(Head, 18)
            .Rot(UpperArmNear, 10).Rot(LowerArmNear, 70).Rot(ThighNear, 46).Rot(ShinNear, -52).Shift(Hip, 0.04, 0);
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("skill4", Skill4Length)
            .Key(0, stance).Key(0.35, lift).Key(0.6, lift.Turn(UpperArmFar, 10)).Key(Skill4Call, punch).Key(0.9, punch).Key(Skill4Length, stance)
            .Hide(FistGlow, 0).Show(FistGlow, 0.1, FistGlow).Tint(FistGlow, 0.1, Clear).Tint(FistGlow, 0.6, Rgba.White).Tint(FistGlow, 1.0, Clear).Hide(FistGlow, 1.0)
            .Hide(WarpRing, 0).Show(WarpRing, Skill4Call, WarpRing).Tint(WarpRing, Skill4Call, Rgba.White).Tint(WarpRing, 1.0, Clear).Hide(WarpRing, 1.0)
            .Event(Skill4Call, "call").Build(), (0, 0), (0.35, -8), (Skill4Call, 22), (Skill4Length, 0)));

        // Entrance: he forms out of the light kneeling, stands, and raises the cannon.
        var kneel = Pose.Neutral.Move(Hip, -0.02, -0.36).Rot(ThighNear, 85).Rot(ShinNear, -90).Rot(ThighFar, -10).Rot(ShinFar, -110)
            .Rot(Torso, -16).Rot(Head, -14).Rot(UpperArmNear, 20).Rot(LowerArmNear, 70).Rot(UpperArmFar, 10).Rot(LowerArmFar, 30);
        var salute = stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(Torso, 4).Rot(Head, -8);
        rig.AddAnimation(Coat.Sway(AnimationBuilder.Body("start", 2.0)
            .Key(0, kneel).Key(0.6, kneel).Key(1.1, stance).Key(1.45, salute).Key(1.7, salute).Key(2.0, stance)
            .Show(Warp, 0, Warp).Tint(Warp, 0, Rgba.White).Tint(Warp, 0.6, Clear).Hide(Warp, 0.6)
            .Show(WarpRing, 0, WarpRing).Tint(WarpRing, 0, Rgba.White).Tint(WarpRing, 0.6, Clear).Hide(WarpRing, 0.6)
            .Hide(Charge, 0).Show(Charge, 1.3, Charge).Tint(Charge, 1.3, Clear).Tint(Charge, 1.5, Rgba.White).Tint(Charge, 1.9, Clear).Hide(Charge, 1.9)
            .Build(), (0, 24), (0.6, 24), (1.1, 0), (1.45, -6), (2.0, 0)));

        rig.AddAnimation(Coat.Sway(Motions.Win("win", 1.4, Pose.Neutral
            .Rot(UpperArmNear, 165).Rot(LowerArmNear, 15).Rot(UpperArmFar, 20).Rot(LowerArmFar, 90).Rot(Torso, 5).Rot(Head, 10)),
            (0, 0), (0.7, -5), (1.4, 0)));
        rig.AddAnimation(Coat.Sway(Motions.Die("die", 1.6, stance, tinted), (0, 0), (0.4, 10), (0.9, 60), (1.6, 65)));
    }

    /// <summary>The reactor breathes with the idle: a faint glow in and out.</summary>
    static void Pulse(AnimationDraft a, double duration)
    {
        a.Slot(CoreGlow).Attachment.Add(new AttachmentKey(0, CoreGlow));
        foreach (var (t, alpha) in new[] { (0.0, 0x20), (duration / 2, 0x90), (duration, 0x20) })
            a.Slot(CoreGlow).Color.Add(new ColorKey(t, Rgba.White.WithAlpha((byte)alpha)));
    }

    // --- the spike of skill 4 ------------------------------------------------------------------

    public static RigDraft BuildRear()
    {
        var rig = new RigDraft(Rear);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("spike", Root, new Vec(0, 0), 90, 1.9);
        rig.AddBone("shard_a", Root, new Vec(-0.35, 0), 110, 1.0);
        rig.AddBone("shard_b", Root, new Vec(0.3, 0), 72, 0.8);

        Overlay(rig, "crack", Root, Draw.Ellipse(0, 0.03, 1.5, 0.24, Cyan.WithAlpha(0xC0), ink: 0.03));
        Overlay(rig, "crack_core", Root, Draw.Ellipse(0, 0.03, 0.7, 0.1, Hot, ink: 0));
        Overlay(rig, "shard_a", "shard_a", Draw.Poly(Gunmetal, Draw.Ink, -0.5, 0, -0.2, 0, -0.52, 0.9, -0.62, 0.85));
        Overlay(rig, "shard_b", "shard_b", Draw.Poly(Gunmetal, Draw.Ink, 0.18, 0, 0.44, 0, 0.62, 0.72, 0.52, 0.76));
        Overlay(rig, "spike", "spike", Draw.Poly(Rgba.Hex("#6C7688"), Draw.Ink, -0.26, 0, 0.26, 0, 0.1, 1.55, 0, 1.9, -0.1, 1.55));
        Overlay(rig, "spike_edge", "spike", Draw.Line(new(0.02, 0.1), new(0.01, 1.7), 0.05, Cyan));
        HitBoxes.Add(rig, RearBox, Root, new Vec(0, 0.9), 0.9, 1.8, Clear);

        // The crack glows, the spike and its shards burst up (the box shows while they stand), sink, and the glow dies.
        const double up = 0.14, down = 0.8, gone = 1.0;
        var a = AnimationBuilder.Overlay(Rise, RiseLength)
            .Show("crack", 0, "crack").Tint("crack", 0, Clear).Tint("crack", up, Rgba.White).Tint("crack", RiseLength, Clear)
            .Show("crack_core", 0, "crack_core").Tint("crack_core", 0, Rgba.White).Tint("crack_core", gone, Clear).Hide("crack_core", gone)
            .Hide(RearBox, 0).Show(RearBox, up, RearBox).Hide(RearBox, 0.75);
        foreach (var (slot, delay) in new[] { ("spike", 0.0), ("spike_edge", 0.0), ("shard_a", 0.04), ("shard_b", 0.06) })
            a.Hide(slot, 0).Show(slot, up + delay, slot).Hide(slot, gone);
        var rise = a.Build();
        foreach (var (bone, delay) in new[] { ("spike", 0.0), ("shard_a", 0.04), ("shard_b", 0.06) })
            rise.Bone(bone).Scale.AddRange(
            [
                new ScaleKey(0, 0.05, 0.6), new ScaleKey(up + delay, 0.05, 0.6), new ScaleKey(up + delay + 0.08, 1.15, 1),
                new ScaleKey(up + delay + 0.16, 1, 1), new ScaleKey(down, 1, 1), new ScaleKey(gone, 0.05, 0.7), new ScaleKey(RiseLength, 0.05, 0.7),
            ]);
        rig.AddAnimation(rise);
        return rig;
    }

    // --- the warning of the ground strike -----------------------------------------------------

    /// <summary>Ring width in world units: the ground strike's box at the boss's size.</summary>
    public const double WarningWidth = 2 * GroundReach * Size;

    public static RigDraft BuildWarning()
    {
        var rig = new RigDraft(Warning);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddBone("arrows", Root, new Vec(0, 0.3), 90);
        var red = Rgba.Hex("#FF3B4A");
        Overlay(rig, "ring", Root, Draw.Ellipse(0, 0.04, WarningWidth, 0.5, red.WithAlpha(0x70), ink: 0.05));
        Overlay(rig, "ring_core", Root, Draw.Ellipse(0, 0.04, WarningWidth * 0.55, 0.22, Cyan.WithAlpha(0xB0), ink: 0));
        Overlay(rig, "chevron_a", "arrows", Draw.Poly(red, 0.03, -0.32, 0.45, 0.32, 0.45, 0, 0.85));
        Overlay(rig, "chevron_b", "arrows", Draw.Poly(red, 0.03, -0.32, 0.95, 0.32, 0.95, 0, 1.35));

        // Five hard flashes over the second, the chevrons climbing; clear at the end.
        var warn = AnimationBuilder.Overlay(Warn, 1.0);
        foreach (var slot in new[] { "ring", "ring_core", "chevron_a", "chevron_b" }) warn.Show(slot, 0, slot);
        for (var i = 0; i <= 10; i++)
        {
            var c = i == 10 ? Clear : i % 2 == 0 ? Rgba.White : Rgba.White.WithAlpha(0x50);
            warn.Tint("ring", 0.1 * i, c, Curve.Stepped).Tint("ring_core", 0.1 * i, c, Curve.Stepped)
                .Tint("chevron_a", 0.1 * i, c, Curve.Stepped).Tint("chevron_b", 0.1 * i, i % 2 == 1 ? Rgba.White : c, Curve.Stepped);
        }
        var w = warn.Build();
        w.Bone("arrows").Translate.AddRange([new TranslateKey(0, 0, 0), new TranslateKey(0.5, 0, 0.3), new TranslateKey(0.51, 0, 0), new TranslateKey(1.0, 0, 0.3)]);
        rig.AddAnimation(w);
        return rig;
    }

    /// <summary>A slot hidden in the setup pose that shows one attachment of its own name.</summary>
    internal static void Overlay(RigDraft rig, string slot, string bone, ShapeDraft shape)
    {
        rig.AddSlot(slot, bone, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(slot, slot, shape);
    }
}
