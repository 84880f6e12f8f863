using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Boss B4, the Cannon Baron, and its mine.
///
/// "b4": a walking gun mech in olive and hazard-yellow plate: a boxy hull with a lit cockpit on
/// two heavy legs, a gatling gun for a near forearm, a saw blade spinning on the far fist and a
/// mortar on its back. 2.4 times a hero's size, facing -x at x scale +1; it never turns, so it
/// has a walk for each side. Seventeen bones: the body's fourteen, the gatling ("gun", which the
/// game turns toward the aim point while the "target" overlay plays), the mortar and the blade,
/// and "aim_target", which rests ahead at gun height and which the game holds at the aim point.
/// The gatling's "shoot_point" looks out of the barrel (its right is the line of fire). "attack"
/// is the gun loop with three shots; "mix_saw" spins the blade on the top track.
///
/// "b4_boom": the mine, a round shell with a warning light; "NoAnim" blinks it red before it blows.
/// </summary>
public static class BossB4Rig
{
    public const string Name = "b4";
    public const string Boom = "b4_boom";
    public const double Size = 2.4;

    public const string AimTarget = "aim_target";
    public const string Gun = "gun";
    public const string Mortar = "mortar";
    public const string Blade = "saw";
    public const string ShootPoint = "shoot_point";
    public const string BigGunPoint = "big_gun_point";
    public const string SawPoint = "saw_point";
    public const string AimMark = "aim_mark";
    public const string Blink = "NoAnim";

    const string MuzzleFlash = "muzzle_flash";
    const string MortarFlash = "mortar_flash";
    const string Beacon = "beacon";
    const string MineLight = "mine_light";

    /// <summary>Authored seconds of the gun loop, and its three shots.</summary>
    public const double GunLoop = 0.5;
    public static readonly double[] Shots = [0.08, 0.24, 0.38];

    const double AimReach = 3.0;
    const double GunLength = 1.0;

    static readonly BodyBuild Frame = new(0.62, 1.5, 0.06);
    static readonly Rgba Olive = Rgba.Hex("#5E6B3A");
    static readonly Rgba DarkOlive = Rgba.Hex("#3A4426");
    static readonly Rgba Steel = Rgba.Hex("#4A4F58");
    static readonly Rgba DarkSteel = Rgba.Hex("#2A2D33");
    static readonly Rgba Hazard = Rgba.Hex("#F2C230");
    static readonly Rgba Glass = Rgba.Hex("#7FE3FF");
    static readonly Rgba Red = Rgba.Hex("#FF3B2A");
    static readonly Rgba Fire = Rgba.Hex("#FFB347");
    static readonly Rgba Clear = Rgba.Hex("#FFFFFF00");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name, facing: -1, scale: Size);
        AddBossSkeleton(rig, Frame, null);
        rig.AddBone(AimTarget, Root, new Vec(AimReach, ElbowY), 0);
        rig.AddBone(Gun, LowerArmNear, new Vec(Frame.Shoulder, ElbowY), -90, GunLength);
        rig.AddBone(Mortar, Torso, new Vec(-0.2, 1.5), 60, 0.7);
        rig.AddBone(Blade, HandFar, new Vec(-Frame.Shoulder, WristY - 0.1), 0);
        Hull(rig);
        Weapons(rig);
        Overlays(rig);
        AddAnimations(rig);
        return rig;
    }

    /// <summary>Legs, hull, cockpit and sensor head: the body slots, in the humanoid's layers.</summary>
    static void Hull(RigDraft rig)
    {
        rig.AddPart("mortar_barrel", Mortar, Layer.Back, Draw.Box(0.35, 0, 0.7, 0.24, DarkSteel, 0.05).InBone());
        rig.AddPart("mortar_band", Mortar, Layer.Back, Draw.Box(0.5, 0, 0.06, 0.3, Hazard, 0.02).InBone());
        rig.AddPart("mortar_base", Torso, Layer.Back, Draw.Box(-0.22, 1.45, 0.34, 0.24, Steel, 0.05));
        foreach (var near in new[] { false, true })
        {
            var side = near ? "near" : "far";
            var x = near ? LegX : -LegX;
            var layer = near ? Layer.NearLeg : Layer.FarLeg;
            var plate = near ? Olive : DarkOlive;
            rig.AddPart($"thigh_{side}", $"thigh_{side}", layer, Draw.Capsule(new(x, 0.9), new(x, KneeY), 0.26, plate));
            rig.AddPart($"knee_{side}", $"shin_{side}", layer, Draw.Ellipse(x + 0.04, KneeY, 0.26, 0.22, Steel));
            rig.AddPart($"shin_{side}", $"shin_{side}", layer, Draw.Capsule(new(x, KneeY), new(x, AnkleY + 0.04), 0.22, plate));
            rig.AddPart($"foot_{side}", $"shin_{side}", layer, Draw.Box(x + 0.08, 0.05, 0.42, 0.11, DarkSteel, 0.04));
        }
        rig.AddPart("upper_arm_far", UpperArmFar, Layer.FarArm, Draw.Capsule(new(-Frame.Shoulder, ShoulderY), new(-Frame.Shoulder, ElbowY), 0.2, DarkOlive));
        rig.AddPart("lower_arm_far", LowerArmFar, Layer.FarArm, Draw.Capsule(new(-Frame.Shoulder, ElbowY), new(-Frame.Shoulder, WristY), 0.18, Steel));
        rig.AddPart("fist_far", HandFar, Layer.FarHand, Draw.Ellipse(-Frame.Shoulder, WristY - 0.05, 0.2, 0.2, DarkSteel));

        var tw = Frame.TorsoWidth;
        rig.AddPart("pelvis", Hip, Layer.Waist, Draw.Box(0, 0.92, tw * 0.8, 0.2, Steel, 0.05));
        rig.AddPart("hull", Torso, Layer.Torso, Draw.Poly(Olive, Draw.Ink,
            -tw / 2, 1.02, tw / 2 - 0.04, 1.02, tw / 2 + 0.1, 1.2, tw / 2 + 0.06, 1.5, -tw / 2 + 0.04, 1.56, -tw / 2 - 0.04, 1.3));
        rig.AddPart("hull_stripe", Torso, Layer.Torso, Draw.Line(new(-tw / 2 + 0.02, 1.1), new(tw / 2 - 0.02, 1.1), 0.06, Hazard));
        rig.AddPart("cockpit", Torso, Layer.Torso, Draw.Poly(Glass, 0.02, 0.08, 1.26, tw / 2 + 0.04, 1.24, tw / 2 + 0.02, 1.44, 0.1, 1.46));
        rig.AddPart("vent", Torso, Layer.Torso, Draw.Box(-0.14, 1.3, 0.16, 0.14, DarkSteel, 0.03));
        rig.AddPart("head", Head, Layer.Head, Draw.Ellipse(0.02, 1.62, 0.26, 0.18, Steel));
        rig.AddPart("eye", Head, Layer.Head, Draw.Ellipse(0.11, 1.62, 0.09, 0.05, Red, ink: 0));
        rig.AddPart("antenna", Head, Layer.HeadGear, Draw.Line(new(-0.06, 1.7), new(-0.12, 1.9), 0.025, DarkSteel));
        rig.AddPart("upper_arm_near", UpperArmNear, Layer.NearArm, Draw.Capsule(new(Frame.Shoulder, ShoulderY), new(Frame.Shoulder, ElbowY), 0.22, Olive));
        rig.AddPart("pauldron", UpperArmNear, Layer.NearArm, Draw.Ellipse(Frame.Shoulder, ShoulderY - 0.02, 0.34, 0.26, Olive));
        rig.AddPart("pauldron_stripe", UpperArmNear, Layer.NearArm, Draw.Line(new(Frame.Shoulder - 0.12, ShoulderY - 0.06), new(Frame.Shoulder + 0.12, ShoulderY - 0.06), 0.04, Hazard));
    }

    /// <summary>The gatling along the gun bone (x out of the barrel), and the blade on the far fist.</summary>
    static void Weapons(RigDraft rig)
    {
        const int layer = Layer.NearHand;
        rig.AddPart("gun_housing", Gun, layer, Draw.Box(0.25, 0, 0.5, 0.28, DarkSteel, 0.06).InBone(), SlotRole.Prop);
        rig.AddPart("gun_plate", Gun, layer, Draw.Box(0.22, 0.08, 0.36, 0.08, Hazard, 0.03).InBone(), SlotRole.Prop);
        foreach (var y in new[] { -0.07, 0.0, 0.07 })
            rig.AddPart($"barrel_{(int)Math.Round(y * 100 + 7)}", Gun, layer, Draw.Box(0.72, y, 0.48, 0.05, Steel, 0.02).InBone(), SlotRole.Prop);
        rig.AddPart("gun_ring", Gun, layer, Draw.Box(0.86, 0, 0.05, 0.22, DarkSteel, 0.02).InBone(), SlotRole.Prop);

        // two squares a quarter turn apart read as a toothed blade once it spins
        var steel = Rgba.Hex("#B8BEC8");
        rig.AddPart("saw_blade", Blade, Layer.FarHand + 1, Draw.Box(0, 0, 0.46, 0.46, steel, 0.03).InBone(), SlotRole.Prop);
        rig.AddPart("saw_teeth", Blade, Layer.FarHand + 1, Draw.Box(0, 0, 0.46, 0.46, steel, 0.03, rotation: 45).InBone(), SlotRole.Prop);
        rig.AddPart("saw_hub", Blade, Layer.FarHand + 1, Draw.Ellipse(0, 0, 0.14, 0.14, Hazard).InBone(), SlotRole.Prop);
    }

    /// <summary>Flashes, the aim mark and the anchors.</summary>
    static void Overlays(RigDraft rig)
    {
        Overlay(rig, MuzzleFlash, Gun, Draw.Ellipse(1.02, 0, 0.34, 0.26, Fire.WithAlpha(0xD0), ink: 0).InBone());
        Overlay(rig, MortarFlash, Mortar, Draw.Ellipse(0.78, 0, 0.4, 0.34, Fire.WithAlpha(0xD0), ink: 0).InBone());
        Overlay(rig, Beacon, Head, Draw.Ellipse(-0.12, 1.92, 0.1, 0.1, Red, ink: 0));
        // shown by the gun loop: a red reticle where the gun points
        Overlay(rig, AimMark, AimTarget, Draw.Ellipse(AimReach, ElbowY, 0.36, 0.36, Red.WithAlpha(0x90), ink: 0.03));
        rig.AddPart(ShootPoint, Gun, Layer.Marker, Draw.Point(GunLength, 0, 180).InBone(), SlotRole.Marker);
        rig.AddPart(BigGunPoint, Mortar, Layer.Marker, Draw.Point(0.75, 0).InBone(), SlotRole.Marker);
        rig.AddPart(SawPoint, Root, Layer.Marker, Draw.Point(1.1, 0), SlotRole.Marker);
    }

    static void AddAnimations(RigDraft rig)
    {
        // Gatling held forward at the hip, the saw fist raised, knees bent under the weight.
        var guard = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 80).Rot(HandNear, 0)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 70).Rot(HandFar, 0);
        var stance = guard.Rot(ThighNear, 18).Rot(ShinNear, -20).Rot(ThighFar, -12).Rot(ShinFar, -14).Move(Hip, 0, -0.05);
        rig.SetupPose = stance;
        var tinted = TintedSlots(rig);

        var idle = AnimationBuilder.Body("idle", 1.2).Key(0, stance).Key(0.6, stance.Shift(Hip, 0, -0.03).Turn(Torso, -2)).Key(1.2, stance)
            .Show(Beacon, 0, Beacon).Tint(Beacon, 0, Rgba.White, Curve.Stepped).Tint(Beacon, 0.6, Clear, Curve.Stepped).Tint(Beacon, 1.2, Rgba.White);
        rig.AddAnimation(idle.Build());
        var stomp = new Gait(Stride: 18, Knee: 24, ArmSwing: 4, Elbow: 6, Lean: 3, Bob: 0.05);
        rig.AddAnimation(BossB1Rig.Walk("walk_left", 1.2, stomp, guard, forward: true));
        rig.AddAnimation(BossB1Rig.Walk("walk_right", 1.3, stomp, guard, forward: false));

        // The gun loop: three shots a loop, each a flash and a kick; the reticle shows where it points.
        var aim = stance.Rot(UpperArmNear, 60).Rot(LowerArmNear, 30);
        var kick = aim.Turn(UpperArmNear, 6).Shift(Hip, -0.02, 0);
        var loop = AnimationBuilder.Body("attack", GunLoop).Key(0, aim).Show(AimMark, 0, AimMark);
        foreach (var t in Shots)
        {
            loop.Key(t, aim).Key(t + 0.04, kick).Key(t + 0.1, aim).Event(t, "attack");
            loop.Show(MuzzleFlash, t, MuzzleFlash).Hide(MuzzleFlash, t + 0.06);
        }
        rig.AddAnimation(loop.Key(GunLoop, aim).Build());
        // The aim overlay: the reticle locks on, from faint to full.
        rig.AddAnimation(AnimationBuilder.Overlay("target", 0.3)
            .Tint(AimMark, 0, Rgba.White.WithAlpha(0x30)).Tint(AimMark, 0.15, Rgba.White).Tint(AimMark, 0.2, Rgba.White.WithAlpha(0x80)).Tint(AimMark, 0.3, Rgba.White).Build());

        // The blade spins on the top track.
        rig.AddAnimation(AnimationBuilder.Overlay("mix_saw", 0.4)
            .Rotate(Blade, new RotateKey(0, 0), new RotateKey(0.1, -90), new RotateKey(0.2, -180), new RotateKey(0.3, -270), new RotateKey(0.4, -360)).Build());

        // Skill 1: it crouches, the mortar fires ("attack") and it rocks back.
        var brace = stance.With(Motions.Bend(0.12)).Rot(Torso, 10).Rot(Head, -6);
        var recoil = brace.Turn(Torso, -14).Shift(Hip, -0.06, 0.02);
        rig.AddAnimation(AnimationBuilder.Body("skill1", 1.0).Key(0, stance).Key(0.35, brace).Key(0.45, recoil).Key(0.6, brace).Key(1.0, stance)
            .Show(MortarFlash, 0.45, MortarFlash).Hide(MortarFlash, 0.58).Event(0.45, "attack").Build());

        // Skill 2: the saw fist raised to the sky, the beacon flaring; "call" brings the chains.
        var signal = stance.Rot(UpperArmFar, 170).Rot(LowerArmFar, 10).Rot(Torso, 6).Rot(Head, 10);
        var s2 = AnimationBuilder.Body("skill2", 1.2).Key(0, stance).Key(0.4, signal).Key(0.9, signal).Key(1.2, stance)
            .Show(Beacon, 0, Beacon).Event(0.45, "call");
        for (var i = 0; i <= 6; i++) s2.Tint(Beacon, 0.2 * i, i % 2 == 0 ? Rgba.White : Clear, Curve.Stepped);
        rig.AddAnimation(s2.Build());

        // Skill 3: the saw fist slams down ahead ("call" sets the saw on the ground).
        var raise = stance.Rot(UpperArmFar, 140).Rot(LowerArmFar, 30).Rot(Torso, 8);
        var slam = stance.With(Motions.Bend(0.15)).Rot(UpperArmFar, 70).Rot(LowerArmFar, 0).Rot(Torso, -16).Rot(Head, 8);
        rig.AddAnimation(AnimationBuilder.Body("skill3", 1.0).Key(0, stance).Key(0.35, raise).Key(0.5, slam).Key(0.7, slam).Key(1.0, stance)
            .Event(0.5, "call").Build());

        // Entrance: it powers up from a crouch, the cockpit lights, the beacon flashes.
        var off = stance.With(Motions.Bend(0.3)).Rot(Torso, -20).Rot(Head, -20).Rot(UpperArmNear, 0).Rot(LowerArmNear, 20).Rot(UpperArmFar, 0).Rot(LowerArmFar, 10);
        var start = AnimationBuilder.Body("start", 2.0).Key(0, off).Key(0.7, off).Key(1.3, stance).Key(1.6, aim).Key(2.0, stance)
            .Tint("cockpit", 0, Rgba.Hex("#404040")).Tint("cockpit", 0.7, Rgba.Hex("#404040")).Tint("cockpit", 1.0, Rgba.White)
            .Show(Beacon, 0, Beacon);
        for (var i = 0; i <= 10; i++) start.Tint(Beacon, 1.0 + 0.1 * i, i % 2 == 0 ? Rgba.White : Clear, Curve.Stepped);
        rig.AddAnimation(start.Build());

        rig.AddAnimation(Motions.Win("win", 1.4, stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(UpperArmFar, 150).Rot(Torso, 4)));
        rig.AddAnimation(Motions.Die("die", 1.6, stance, tinted));
    }

    // --- the mine ---------------------------------------------------------------------------------

    public static RigDraft BuildBoom()
    {
        var rig = new RigDraft(Boom);
        rig.AddBone(Root, "", new Vec(0, 0), 90);
        rig.AddPart("shell", Root, Layer.Torso, Draw.Ellipse(0, 0, 0.42, 0.42, DarkOlive));
        rig.AddPart("band", Root, Layer.Torso + 1, Draw.Box(0, 0, 0.44, 0.08, Hazard, 0.02));
        rig.AddPart("cap", Root, Layer.Torso + 2, Draw.Ellipse(0, 0.17, 0.14, 0.08, Steel));
        Overlay(rig, MineLight, Root, Draw.Ellipse(0, 0.05, 0.16, 0.16, Red, ink: 0));
        // the warning: the light and a halo flash red, hard cuts, three times in its 0.3 s
        var blink = AnimationBuilder.Overlay(Blink, 0.3).Show(MineLight, 0, MineLight);
        for (var i = 0; i <= 6; i++)
            blink.Tint(MineLight, 0.05 * i, i % 2 == 0 ? Rgba.White : Clear, Curve.Stepped).Tint(["shell", "band"], 0.05 * i, i % 2 == 0 ? Rgba.Hex("#FF8A80") : Rgba.White, Curve.Stepped);
        rig.AddAnimation(blink.Build());
        return rig;
    }

    static void Overlay(RigDraft rig, string slot, string bone, ShapeDraft shape) => BossB2Rig.Overlay(rig, slot, bone, shape);
}
