using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Fiora, the duellist: a navy doublet with gold trim, a red sash, a high dark ponytail and a long
/// thin rapier in the near hand. Faces +x. Her slash waves leave "shoot_point" at the blade's middle.
///
/// Three hit boxes: "normal_box" just after each combo step's "attack", "q_box" over the lunge
/// and "w_box" over the riposte. A box shows a frame after its event, so the driver has typed it.
/// </summary>
public static class FioraRig
{
    public const string Name = "fiora";
    public const string ShootPoint = "shoot_point";
    public const string NormalBox = "normal_box";
    public const string QBox = "q_box";
    public const string WBox = "w_box";
    public const string Slash = "slash";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Doublet, Rgba Sleeve, Rgba Legs, Rgba Sash);

    static readonly Palette Own = new(Rgba.Hex("#3F4E9E"), Rgba.Hex("#2E3A7A"), Rgba.Hex("#1F2640"), Rgba.Hex("#C0392B"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#3A3A44"), Rgba.Hex("#26262E"), Rgba.Hex("#18181E"), Rgba.Hex("#8A1F2A"))),
        ("white", new(Rgba.Hex("#F4F4F8"), Rgba.Hex("#D9DCE6"), Rgba.Hex("#9AA3B8"), Rgba.Hex("#3F6FB5"))),
        ("yellow", new(Rgba.Hex("#FFD84A"), Rgba.Hex("#E8B81E"), Rgba.Hex("#6E5510"), Rgba.Hex("#C0392B"))),
        ("pink", new(Rgba.Hex("#F7A8C8"), Rgba.Hex("#E27AA6"), Rgba.Hex("#6E2E50"), Rgba.Hex("#4A3F78"))),
    ];

    static readonly Rgba Gold = Rgba.Hex("#E6C36A");
    static readonly Rgba Steel = Rgba.Hex("#E4ECF5");
    static readonly Rgba Rose = Rgba.Hex("#FF8FC8");

    const double BladeLength = 1.05;
    /// <summary>A box shows this long after its event: over a frame, so the event always comes first.</summary>
    const double BoxLag = 0.025;

    public static RigDraft Build() => HeroSkins.Build(Draft, Own, Skins);

    static RigDraft Draft(Palette c)
    {
        var rig = new RigDraft(Name);
        AddSkeleton(rig, BodyBuild.Slim);
        var body = new BodyPalette(
            Skin: Rgba.Hex("#F1CDB0"), Hair: Rgba.Hex("#2B1E3A"), Eye: Rgba.Hex("#6A3FA0"),
            Top: c.Doublet, Skirt: c.Doublet, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#F2EEE6"),
            Legs: c.Legs, Boots: Rgba.Hex("#3A2A22"), Belt: c.Sash);
        rig.AddPart("ponytail", Head, Layer.Back, Draw.Ellipse(-0.17, 1.66, 0.1, 0.4, body.Hair, rotation: 35));
        rig.AddPart("sash_tail", Hip, Layer.Back, Draw.Poly(c.Sash, Draw.Ink, -0.15, 1.0, -0.09, 0.98, -0.2, 0.64, -0.27, 0.68));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("trim", Torso, Layer.Chest, Draw.Box(0.07, 1.2, 0.04, 0.46, Gold, 0.015));
        rig.AddPart("hair", Head, Layer.HeadGear, Draw.Poly(body.Hair, Draw.Ink,
            -0.14, 1.56, -0.13, 1.74, -0.02, 1.8, 0.12, 1.77, 0.16, 1.68));

        Props.Sword(rig, HandNear, Layer.NearProp, new SwordStyle(BladeLength, 0.035, Steel, Gold, Rgba.Hex("#3A2A22"), 0.16));
        // Half-way along the blade: where the waves leave.
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.04, 0.07 + BladeLength / 2, 90).InBone(), SlotRole.Marker);

        // The arcs of her cuts, white, tinted per strike.
        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_thrust", Draw.Ellipse(1.25, 1.15, 1.7, 0.1, Rgba.White.WithAlpha(0xC0), ink: 0));
        rig.Attach(Slash, "slash_rise", Draw.Ellipse(0.9, 1.3, 1.4, 0.18, Rgba.White.WithAlpha(0xC0), rotation: 35, ink: 0));
        rig.Attach(Slash, "slash_flat", Draw.Ellipse(1.0, 1.1, 1.6, 0.2, Rgba.White.WithAlpha(0xC0), rotation: -6, ink: 0));
        rig.Attach(Slash, "slash_low", Draw.Ellipse(0.95, 0.85, 1.5, 0.18, Rgba.White.WithAlpha(0xC0), rotation: -30, ink: 0));

        AddStars(rig);
        HitBoxes.Ahead(rig, NormalBox, 1.9, 1.0, 1.4);
        HitBoxes.Ahead(rig, QBox, 1.5, 1.0, 1.4);
        HitBoxes.Ahead(rig, WBox, 1.8, 1.0, 1.6);

        rig.SetupPose = Stance;
        AddAnimations(rig);
        return rig;
    }

    // En garde: the blade forward and a little up, the free hand raised behind.
    static readonly Pose Guard = Pose.Neutral.Rot(UpperArmNear, 35).Rot(LowerArmNear, 50).Rot(HandNear, -60)
        .Rot(UpperArmFar, -40).Rot(LowerArmFar, 100).Rot(HandFar, 20);

    static readonly Pose Stance = Guard.Rot(ThighNear, 16).Rot(ShinNear, -8).Rot(ThighFar, -12).Rot(ShinFar, -4).Rot(Torso, -3);

    static Pose Lunge(Pose s) => s.Rot(Torso, -18).Rot(Head, 10)
        .Rot(ThighNear, 60).Rot(ShinNear, -30).Rot(ThighFar, -45).Rot(ShinFar, -8).Move(Hip, 0.14, -0.14);

    // The arm straight along the blade.
    static Pose Thrust(Pose s, double aim = 0) => s.Rot(UpperArmNear, 90 + aim).Rot(LowerArmNear, 0).Rot(HandNear, -90)
        .Rot(UpperArmFar, -60).Rot(LowerArmFar, 80).Rot(HandFar, 30);

    static void AddAnimations(RigDraft rig)
    {
        var s = Stance;
        rig.AddAnimation(Motions.Idle("idle", 1.2, s));
        rig.AddAnimation(Motions.Locomotion("run", 0.55, Gait.Run, Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 40).Rot(HandNear, -40)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, s, Guard));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guard));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, s, Guard));

        // The combo: a quick thrust, a rising cut, a long lunging thrust; "call" after "attack".
        var drawBack = s.Rot(UpperArmNear, 10).Rot(LowerArmNear, 110).Rot(HandNear, -80).Rot(Torso, 6);
        rig.AddAnimation(Strike("attack1", 0.42, drawBack, Thrust(s).Move(Hip, 0.06, -0.03).Rot(ThighNear, 28), 0.1, 0.16, 0.24, "slash_thrust",
            [new(0.16, "attack"), new(0.26, "call")], Steel));
        var low = s.Rot(UpperArmNear, 0).Rot(LowerArmNear, 20).Rot(HandNear, -140).Rot(Torso, -6).Move(Hip, 0, -0.04);
        var high = s.Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(HandNear, -50).Rot(Torso, 6).Rot(Head, -4);
        rig.AddAnimation(Strike("attack2", 0.45, low, high, 0.1, 0.18, 0.26, "slash_rise", [new(0.18, "attack"), new(0.28, "call")], Steel));
        var coil = s.Rot(UpperArmNear, -20).Rot(LowerArmNear, 120).Rot(HandNear, -70).Rot(Torso, 10)
            .Rot(ThighNear, 30).Rot(ShinNear, -45).Move(Hip, -0.05, -0.1);
        rig.AddAnimation(Strike("attack3", 0.6, coil, Thrust(Lunge(s)), 0.16, 0.26, 0.4, "slash_thrust", [new(0.26, "attack")], Steel));

        AddLunge(rig, s);
        AddParry(rig, s);

        // E: a flat cut and a backhand low cut, each loosing a wave at "attack".
        var wideBack = s.Rot(UpperArmNear, -50).Rot(LowerArmNear, 60).Rot(HandNear, -30).Rot(Torso, 12);
        rig.AddAnimation(Strike("skill_e1", 0.55, wideBack, Thrust(s.Rot(Torso, -10), 10).Rot(ThighNear, 30), 0.14, 0.24, 0.34, "slash_flat",
            [new(0.24, "attack")], Rose, box: false));
        var overhead = s.Rot(UpperArmNear, 160).Rot(LowerArmNear, 20).Rot(HandNear, -20).Rot(Torso, 8);
        rig.AddAnimation(Strike("skill_e2", 0.55, overhead, Thrust(Lunge(s), -25), 0.14, 0.24, 0.34, "slash_low",
            [new(0.24, "attack")], Gold, box: false));

        AddDuel(rig, s);

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, s));
        rig.AddAnimation(Motions.Die("die", 1.0, s));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 100).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>A cut whose arc shows at the strike and whose normal box shows just after it for 0.12 s.</summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, string slash, Cue[] cues, Rgba tint, bool box = true)
    {
        var b = Actions.Swing(box
            ? new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues, NormalBox, strikeTime + BoxLag, strikeTime + BoxLag + 0.12)
            : new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues));
        return b.Hide(Slash, 0).Show(Slash, strikeTime, slash).Hide(Slash, strikeTime + 0.1).Tint(Slash, 0, tint).Build();
    }

    /// <summary>Q: a crouch, the lunge ("move" to "move-end") with its box out, then the thrust's ring ("attack").</summary>
    static void AddLunge(RigDraft rig, Pose s)
    {
        var crouch = s.With(Motions.Crouch(0.14)).Rot(UpperArmNear, 10).Rot(LowerArmNear, 100).Rot(HandNear, -80);
        var lunge = Thrust(Lunge(s));
        rig.AddAnimation(AnimationBuilder.Body("skill_q", 0.6)
            .Key(0, s).Key(0.08, crouch).Key(0.2, lunge).Key(0.4, lunge).Key(0.6, s)
            .Hide(QBox, 0).Show(QBox, 0.1, QBox).Hide(QBox, 0.32)
            .Hide(Slash, 0).Show(Slash, 0.18, "slash_thrust").Hide(Slash, 0.34).Tint(Slash, 0, Rose)
            .Event(0.08, "move").Event(0.28, "move-end").Event(0.3, "attack")
            .Build());
    }

    /// <summary>W: the blade upright before her, held, then the riposte ("attack") with its box.</summary>
    static void AddParry(RigDraft rig, Pose s)
    {
        var parry = s.Rot(UpperArmNear, 40).Rot(LowerArmNear, 80).Rot(HandNear, 0).Rot(Torso, 6).Rot(Head, -4)
            .Rot(UpperArmFar, -30).Rot(LowerArmFar, 60);
        var riposte = Thrust(Lunge(s), 10);
        rig.AddAnimation(AnimationBuilder.Body("skill_w", 0.9)
            .Key(0, s).Key(0.1, parry).Key(0.55, parry.Shift(Hip, 0, -0.02)).Key(0.62, riposte).Key(0.75, riposte).Key(0.9, s)
            .Hide(WBox, 0).Show(WBox, 0.6 + BoxLag, WBox).Hide(WBox, 0.75)
            .Hide(Slash, 0).Show(Slash, 0.6, "slash_rise").Hide(Slash, 0.72).Tint(Slash, 0, Gold)
            .Event(0.6, "attack")
            .Build());
    }

    /// <summary>
    /// R: the salute that opens it, four strike loops for the visits (each a different cut, one
    /// loop ≈ a visit's 0.2 s), and the closing flourish whose "call" leaves the healing zone.
    /// </summary>
    static void AddDuel(RigDraft rig, Pose s)
    {
        var salute = s.Rot(UpperArmNear, 100).Rot(LowerArmNear, 70).Rot(HandNear, 10).Rot(Head, 6);
        var gather = s.With(Motions.Crouch(0.16)).Rot(UpperArmNear, -30).Rot(LowerArmNear, 60).Rot(HandNear, -60).Rot(Torso, 10);
        rig.AddAnimation(AnimationBuilder.Body("skill_r_start", 0.5)
            .Key(0, s).Key(0.2, salute).Key(0.35, salute).Key(0.5, gather).Build());

        (string Name, Pose From, Pose To, string Arc)[] loops =
        [
            ("skill_r_strike1", gather, Thrust(Lunge(s)), "slash_thrust"),
            ("skill_r_strike2", s.Rot(UpperArmNear, 160).Rot(HandNear, -30), Thrust(Lunge(s), -35), "slash_low"),
            ("skill_r_strike3", s.Rot(UpperArmNear, -10).Rot(LowerArmNear, 30).Rot(HandNear, -140), s.Rot(UpperArmNear, 150).Rot(HandNear, -50), "slash_rise"),
            ("skill_r_strike4", s.Rot(UpperArmNear, -50).Rot(LowerArmNear, 60), Thrust(s.Rot(Torso, -12)), "slash_flat"),
        ];
        foreach (var (name, from, to, arc) in loops)
            rig.AddAnimation(AnimationBuilder.Body(name, 0.2)
                .Key(0, from).Key(0.08, to).Key(0.16, to).Key(0.2, from)
                .Hide(Slash, 0).Show(Slash, 0.06, arc).Hide(Slash, 0.16).Tint(Slash, 0, Rose)
                .Build());

        var flourish = s.Rot(UpperArmNear, 170).Rot(LowerArmNear, 5).Rot(HandNear, -90).Rot(Head, 8).Rot(Torso, 4);
        rig.AddAnimation(AnimationBuilder.Body("skill_r_end", 0.8)
            .Key(0, s).Key(0.25, flourish).Key(0.5, flourish).Key(0.8, s)
            .Event(0.35, "call")
            .Build());
    }
}
