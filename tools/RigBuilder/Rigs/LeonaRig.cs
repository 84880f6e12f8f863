using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Leona, the sun knight: gilded plate over a cream tunic, auburn hair under a sun diadem, a
/// broad sword in the near hand and a round sun shield on the far arm. Faces +x.
///
/// Three invisible boxes: "at12_box" shows in the first two combo steps, "skill1_box" in the
/// shield bash (Q), "skill3_box" in the third step and in E's strike and dash. Each shows just
/// after its "attack", so the event that sets the box's mode always comes first. The guard of
/// light ("sun_guard") is keyed only by W's animations, so its stance loop reads over whatever
/// the body does on the main track. "shoot_point", at her middle, is where W's burst appears.
/// </summary>
public static class LeonaRig
{
    public const string Name = "leona";
    public const string At12Box = "at12_box";
    public const string Skill1Box = "skill1_box";
    public const string Skill3Box = "skill3_box";
    public const string ShootPoint = "shoot_point";
    public const string Guard = "sun_guard";
    public const string ShieldGlow = "shield_glow";
    public const string Slash = "slash";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Plate, Rgba Tunic, Rgba Legs, Rgba Trim);

    static readonly Palette Own = new(Rgba.Hex("#E2A93B"), Rgba.Hex("#FFF1C1"), Rgba.Hex("#8A5A2B"), Rgba.Hex("#B5651D"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#3E3A40"), Rgba.Hex("#5A5560"), Rgba.Hex("#1E1C22"), Rgba.Hex("#8A6A2A"))),
        ("white", new(Rgba.Hex("#F2F2F5"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#A9AFBA"), Rgba.Hex("#D8B24A"))),
        ("yellow", new(Rgba.Hex("#FFD84A"), Rgba.Hex("#FFF6C8"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#E08A1E"))),
        ("pink", new(Rgba.Hex("#F7A8C8"), Rgba.Hex("#FFE4F0"), Rgba.Hex("#7A3558"), Rgba.Hex("#D4507E"))),
    ];

    static readonly Rgba Sun = Rgba.Hex("#FFD45C");
    static readonly Rgba Steel = Rgba.Hex("#F1F4F8");

    const double BladeLength = 0.85;
    /// <summary>How long after its "attack" a box shows: over a frame, so the event always comes first.</summary>
    const double BoxLag = 0.025;
    const double BoxTime = 0.12;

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
        AddSkeleton(rig, BodyBuild.Sturdy);
        // behind everything: the guard of light W raises; only W's animations key it (it goes on under the others)
        rig.AddSlot(Guard, Root, Layer.Back, SlotRole.Overlay, rests: false);
        rig.Attach(Guard, Guard, Draw.Ellipse(0.05, 0.95, 1.8, 2.3, Sun.WithAlpha(0x70), ink: 0.04));

        var body = new BodyPalette(
            Skin: Rgba.Hex("#F0C9A4"), Hair: Rgba.Hex("#9A3E1E"), Eye: Rgba.Hex("#6B3A12"),
            Top: c.Plate, Skirt: c.Trim, Sleeve: c.Tunic, Forearm: c.Plate,
            Legs: c.Legs, Boots: c.Plate, Belt: c.Trim);
        rig.AddPart("hair", Head, Layer.Back, Draw.Poly(body.Hair, Draw.Ink, -0.13, 1.74, 0.02, 1.76, -0.04, 1.2, -0.22, 1.1, -0.26, 1.4));
        rig.AddPart("cape", Torso, Layer.Back, Draw.Poly(c.Trim, Draw.Ink, -0.12, 1.44, 0.04, 1.44, -0.1, 0.6, -0.36, 0.66));
        AddBody(rig, body, BodyBuild.Sturdy);
        rig.AddPart("pauldron", Torso, Layer.Chest, Draw.Ellipse(0.02, 1.38, 0.3, 0.18, c.Plate));
        rig.AddPart("diadem", Head, Layer.HeadGear, Draw.Poly(Sun, Draw.Ink, -0.12, 1.74, 0.14, 1.74, 0.12, 1.8, 0.02, 1.9, -0.1, 1.8));

        Props.Shield(rig, HandFar, Layer.Chest, new ShieldStyle(0.62, 0.62, c.Plate, Sun));
        rig.AddSlot(ShieldGlow, HandFar, Layer.Overlay, SlotRole.Overlay, rests: false);
        rig.Attach(ShieldGlow, ShieldGlow, Draw.Ellipse(0.03, 0.02, 0.8, 0.8, Sun.WithAlpha(0x90), ink: 0).InBone());
        Props.Sword(rig, HandNear, Layer.NearProp, new SwordStyle(BladeLength, 0.1, Steel, Sun, Rgba.Hex("#5A3A1E"), 0.24));

        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_flat", Draw.Ellipse(1.0, 1.1, 1.6, 0.22, Sun.WithAlpha(0xC0), rotation: -10, ink: 0));
        rig.Attach(Slash, "slash_rise", Draw.Ellipse(0.9, 1.25, 1.5, 0.2, Sun.WithAlpha(0xC0), rotation: 35, ink: 0));
        rig.Attach(Slash, "slash_chop", Draw.Ellipse(1.0, 0.9, 1.4, 0.24, Sun.WithAlpha(0xC0), rotation: -55, ink: 0));
        rig.Attach(Slash, "slash_zenith", Draw.Ellipse(1.25, 1.05, 2.3, 0.26, Sun.WithAlpha(0xD0), ink: 0));

        AddStars(rig);
        HitBoxes.Ahead(rig, At12Box, 1.7, 1.0, 1.6);
        HitBoxes.Ahead(rig, Skill1Box, 1.4, 1.0, 1.6);
        HitBoxes.Ahead(rig, Skill3Box, 2.1, 1.0, 1.6);
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(0, 0.9), SlotRole.Marker);

        rig.SetupPose = Stance;
        AddAnimations(rig);
        return rig;
    }

    // Sword up before the chest, the shield pushed forward on the far arm.
    static readonly Pose Hold = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 55).Rot(HandNear, 10)
        .Rot(UpperArmFar, 40).Rot(LowerArmFar, 50).Rot(HandFar, -10);

    static readonly Pose Stance = Hold
        .Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6).Rot(Torso, -4).Rot(Head, 3).Move(Hip, 0, -0.02);

    static readonly Pose Lunge = Stance.Rot(Torso, -18).Rot(Head, 10)
        .Rot(ThighNear, 50).Rot(ShinNear, -25).Rot(ThighFar, -40).Rot(ShinFar, -10).Move(Hip, 0.1, -0.12);

    // The shield raised high over her head, the sword low.
    static readonly Pose Raised = Stance.Rot(UpperArmFar, 160).Rot(LowerArmFar, 10).Rot(HandFar, 0)
        .Rot(UpperArmNear, 10).Rot(LowerArmNear, 30).Rot(Torso, 4).Rot(Head, 8);

    static void AddAnimations(RigDraft rig)
    {
        rig.AddAnimation(Motions.Idle("idle", 1.2, Stance, 0.015));
        rig.AddAnimation(Motions.Locomotion("run", 0.66, Gait.Run, Hold));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, Hold));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Hold));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, Hold));

        // 1: a flat cut from over the shoulder.
        var wound = Stance.Rot(Torso, 10).Rot(UpperArmNear, -40).Rot(LowerArmNear, 70).Rot(HandNear, 40);
        var cut = Stance.Rot(Torso, -15).Rot(Head, 6).Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -70)
            .Rot(ThighNear, 25).Rot(ShinNear, -15).Rot(ThighFar, -15).Move(Hip, 0.05, -0.04);
        rig.AddAnimation(Strike("attack1", 0.5, wound, cut, 0.14, 0.2, 0.28, At12Box, "slash_flat", [new(0.2, "attack"), new(0.3, "call")]));

        // 2: a rising backhand.
        var low = Stance.Rot(Torso, -10).Rot(UpperArmNear, 15).Rot(LowerArmNear, 10).Rot(HandNear, -120)
            .Rot(ThighNear, 20).Rot(ShinNear, -20).Move(Hip, 0, -0.05);
        var high = Stance.Rot(Torso, 5).Rot(Head, -4).Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(HandNear, -40)
            .Rot(ThighNear, 18).Rot(ShinNear, -8).Rot(ThighFar, -12).Move(Hip, 0.04, 0);
        rig.AddAnimation(Strike("attack2", 0.5, low, high, 0.12, 0.2, 0.28, At12Box, "slash_rise", [new(0.2, "attack"), new(0.3, "call")]));

        // 3: a heavy overhead chop with a step in.
        var overhead = Stance.Rot(UpperArmNear, 190).Rot(LowerArmNear, 20).Rot(HandNear, 30).Rot(Torso, 8)
            .Rot(ThighNear, 20).Rot(ShinNear, -8).Rot(ThighFar, -5).Rot(ShinFar, -12).Move(Hip, -0.04, -0.03);
        var chop = Lunge.Rot(UpperArmNear, 60).Rot(LowerArmNear, 10).Rot(HandNear, -75);
        rig.AddAnimation(Strike("attack3", 0.7, overhead, chop, 0.2, 0.3, 0.42, Skill3Box, "slash_chop", [new(0.3, "attack")]));

        // Q: a shield bash at a run: "move" carries her in, "move-end" plants her, "attack" is the blow.
        var braced = Stance.With(Motions.Bend(0.1)).Rot(Torso, -10).Rot(UpperArmFar, 20).Rot(LowerArmFar, 70);
        var bash = Lunge.Rot(UpperArmFar, 85).Rot(LowerArmFar, 0).Rot(HandFar, -10).Rot(UpperArmNear, -20).Rot(LowerArmNear, 40);
        var q = AnimationBuilder.Body("skill_q", 0.7)
            .Key(0, Stance).Key(0.1, braced).Key(0.28, bash).Key(0.45, bash).Key(0.7, Stance)
            .Hide(Skill1Box, 0).Show(Skill1Box, 0.3 + BoxLag, Skill1Box).Hide(Skill1Box, 0.3 + BoxLag + BoxTime)
            .Show(ShieldGlow, 0, "").Show(ShieldGlow, 0.26, ShieldGlow).Hide(ShieldGlow, 0.45)
            .Tint(ShieldGlow, 0.26, Rgba.White).Tint(ShieldGlow, 0.45, Rgba.White.WithAlpha(0x30))
            .Event(0.1, "move").Event(0.28, "move-end").Event(0.3, "attack");
        rig.AddAnimation(q.Build());

        AddGuard(rig);
        AddZenith(rig);

        // R: the sword raised to the sky, the sun called down at "call".
        var skyward = Stance.Rot(UpperArmNear, 175).Rot(LowerArmNear, 5).Rot(HandNear, -90)
            .Rot(Torso, 6).Rot(Head, 12).Rot(ThighNear, 12).Rot(ThighFar, -12);
        rig.AddAnimation(AnimationBuilder.Body("skill_r", 0.9)
            .Key(0, Stance).Key(0.3, skyward).Key(0.65, skyward).Key(0.9, Stance)
            .Event(0.5, "call").Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Raised));
    }

    /// <summary>A swing whose slash shows at the strike and whose box shows just after its "attack".</summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, string box, string slash, Cue[] cues)
    {
        var b = Actions.Swing(new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues,
            box, strikeTime + BoxLag, strikeTime + BoxLag + BoxTime));
        return b.Hide(Slash, 0).Show(Slash, strikeTime, slash).Hide(Slash, strikeTime + 0.1).Build();
    }

    /// <summary>
    /// W: the opening raises the shield as the guard of light fades in; the stance loop only keys
    /// the guard (so it pulses over a walk or a fight); the burst thrusts the shield up and the
    /// guard flares out and goes.
    /// </summary>
    static void AddGuard(RigDraft rig)
    {
        var faint = Rgba.White.WithAlpha(0x90);
        rig.AddAnimation(AnimationBuilder.Body("skill_w_open", 0.45)
            .Key(0, Stance).Key(0.3, Raised).Key(0.45, Raised)
            .Show(Guard, 0, Guard).Tint(Guard, 0, Rgba.White.WithAlpha(0)).Tint(Guard, 0.45, faint)
            .Show(ShieldGlow, 0, ShieldGlow).Tint(ShieldGlow, 0, Rgba.White.WithAlpha(0)).Tint(ShieldGlow, 0.45, Rgba.White)
            .Build());
        rig.AddAnimation(AnimationBuilder.Overlay("skill_w_guard", 1.0)
            .Show(Guard, 0, Guard).Tint(Guard, 0, faint).Tint(Guard, 0.5, Rgba.White).Tint(Guard, 1.0, faint)
            .Show(ShieldGlow, 0, ShieldGlow).Tint(ShieldGlow, 0, Rgba.White).Tint(ShieldGlow, 0.5, faint).Tint(ShieldGlow, 1.0, Rgba.White)
            .Build());
        var thrust = Raised.Rot(UpperArmFar, 175).Rot(Torso, -4).With(Motions.Bend(0.06));
        rig.AddAnimation(AnimationBuilder.Body("skill_w_burst", 0.5)
            .Key(0, Raised).Key(0.12, thrust).Key(0.3, thrust).Key(0.5, Stance)
            .Show(Guard, 0, Guard).Tint(Guard, 0, Rgba.White).Tint(Guard, 0.15, Rgba.White.WithAlpha(0xFF)).Tint(Guard, 0.4, Rgba.White.WithAlpha(0)).Hide(Guard, 0.45)
            .Show(ShieldGlow, 0, ShieldGlow).Tint(ShieldGlow, 0, Rgba.White).Hide(ShieldGlow, 0.4)
            .Build());
    }

    /// <summary>
    /// E in four stages: the strike that throws the blade's light ahead ("attack", then "call"),
    /// a short gather, the dash along the light (its box shows) and the landing.
    /// </summary>
    static void AddZenith(RigDraft rig)
    {
        var drawn = Stance.With(Motions.Crouch(0.12)).Rot(Torso, -25).Rot(UpperArmNear, -60).Rot(LowerArmNear, 20).Rot(HandNear, -40);
        var thrown = Lunge.Rot(UpperArmNear, 100).Rot(LowerArmNear, 0).Rot(HandNear, -80);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill_e_strike", 0.6, Stance, drawn, thrown, 0.15, 0.25, 0.45,
                [new(0.25, "attack"), new(0.45, "call")], Skill3Box, 0.25 + BoxLag, 0.25 + BoxLag + BoxTime))
            .Hide(Slash, 0).Show(Slash, 0.25, "slash_zenith").Hide(Slash, 0.4).Build());

        var gather = thrown.With(Motions.Bend(0.14)).Rot(Torso, -30);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_gather", 0.2).Key(0, thrown).Key(0.2, gather).Build());

        var flying = Pose.Neutral.Rot(Torso, -35).Rot(Head, 20)
            .Rot(UpperArmNear, 100).Rot(LowerArmNear, 0).Rot(HandNear, -85).Rot(UpperArmFar, 60).Rot(LowerArmFar, 40)
            .Rot(ThighNear, 60).Rot(ShinNear, -70).Rot(ThighFar, -30).Rot(ShinFar, -40).Move(Hip, 0.08, -0.1);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_dash", 0.3)
            .Key(0, gather).Key(0.06, flying).Key(0.3, flying)
            .Hide(Skill3Box, 0).Show(Skill3Box, BoxLag, Skill3Box).Hide(Skill3Box, 0.28)
            .Hide(Slash, 0).Show(Slash, 0, "slash_zenith").Hide(Slash, 0.28)
            .Build());

        var landed = Stance.With(Motions.Crouch(0.16)).Rot(UpperArmNear, 70).Rot(LowerArmNear, 10).Rot(HandNear, -70);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_land", 0.35).Key(0, flying).Key(0.1, landed).Key(0.35, Stance).Build());
    }
}
