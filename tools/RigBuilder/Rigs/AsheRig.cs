using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Ashe, the frost archer: blue hooded cape, pale tunic, an ice-blue bow in the far hand.
/// Faces +x. Her arrows, bird and great arrow leave "shoot_point" at the bow.
/// </summary>
public static class AsheRig
{
    public const string Name = "ashe";
    public const string ShootPoint = "shoot_point";
    public const string FrostGlow = "frost_glow";
    public const string GreatArrow = "arrow_great";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Tunic, Rgba Sleeve, Rgba Legs, Rgba Cape);

    static readonly Palette Own = new(Rgba.Hex("#DCEEFF"), Rgba.Hex("#3A7BD5"), Rgba.Hex("#2C3E6E"), Rgba.Hex("#2F6FC9"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#4B4B58"), Rgba.Hex("#26262E"), Rgba.Hex("#1A1A20"), Rgba.Hex("#2E2E38"))),
        ("white", new(Rgba.Hex("#FFFFFF"), Rgba.Hex("#E3E8EF"), Rgba.Hex("#B7BFCC"), Rgba.Hex("#F2F5F9"))),
        ("yellow", new(Rgba.Hex("#FFE79A"), Rgba.Hex("#F2B705"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#E0A800"))),
        ("pink", new(Rgba.Hex("#FFD6EA"), Rgba.Hex("#F06FA8"), Rgba.Hex("#8A3564"), Rgba.Hex("#E45A98"))),
    ];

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
        var body = new BodyPalette(
            Skin: Rgba.Hex("#F6D7BD"), Hair: Rgba.Hex("#E9EEF5"), Eye: Rgba.Hex("#2F5FA8"),
            Top: c.Tunic, Skirt: c.Tunic, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#EAF4FF"),
            Legs: c.Legs, Boots: Rgba.Hex("#6B4A33"), Belt: Rgba.Hex("#8C6A3F"));

        rig.AddPart("hair", Head, Layer.Back, Draw.Ellipse(-0.15, 1.36, 0.09, 0.34, body.Hair, rotation: -8));
        rig.AddPart("cape", Torso, Layer.Back, Draw.Poly(c.Cape, Draw.Ink, -0.1, 1.44, 0.06, 1.44, -0.06, 0.62, -0.34, 0.7));
        rig.AddPart("quiver_fletch", Torso, Layer.Back, Draw.Poly(Rgba.Hex("#F4F6FA"), 0.016,
            -0.31, 1.42, -0.22, 1.42, -0.2, 1.5, -0.27, 1.56, -0.33, 1.5));
        rig.AddPart("quiver", Torso, Layer.Back, Draw.Box(-0.17, 1.22, 0.12, 0.44, Rgba.Hex("#7A5233"), 0.04, 25));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(c.Cape, Draw.Ink,
            -0.17, 1.49, -0.07, 1.49, 0.14, 1.77, 0.07, 1.82, -0.08, 1.81, -0.18, 1.66));

        Props.Bow(rig, HandFar, Layer.FarProp, Layer.Chest, new BowStyle(Rgba.Hex("#A9DDF3"), Rgba.Hex("#F4F8FF"), Rgba.Hex("#D8C08A")));
        rig.Attach(Props.Arrow, GreatArrow, Props.ArrowShape(Rgba.Hex("#BDF1FF"), 0.95, 0.06));
        rig.AddSlot(FrostGlow, HandFar, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(FrostGlow, FrostGlow, Draw.Ellipse(0.05, 0, 0.55, 0.55, Rgba.Hex("#9BE7FF90"), ink: 0).InBone());
        AddStars(rig);
        // Along the bow arm, just past the grip: the nocked arrow's tip.
        rig.AddPart(ShootPoint, HandFar, Layer.Marker, Draw.Point(0.2, 0).InBone(), SlotRole.Marker);

        rig.SetupPose = Stance;
        AddAnimations(rig);
        return rig;
    }

    // The bow is kept upright in the far hand: the wrist turns the hand to point forward.
    static readonly Pose BowUp = Pose.Neutral.Rot(HandFar, 45);

    // The whole bow arm as it stands, for moves whose own arm swing would tip the bow over.
    static readonly Pose BowHeld = BowUp.Rot(UpperArmFar, 15).Rot(LowerArmFar, 30);

    static readonly Pose Stance = BowHeld
        .Rot(UpperArmNear, -5).Rot(LowerArmNear, 15)
        .Rot(ThighNear, 8).Rot(ShinNear, -4).Rot(ThighFar, -6).Rot(ShinFar, -3);

    // Feet apart for a shot, leaning back a little.
    static readonly Pose Ready = Pose.Neutral
        .Rot(ThighNear, 18).Rot(ShinNear, -6).Rot(ThighFar, -16).Rot(ShinFar, -4).Rot(Torso, 2).Rot(Head, -2);

    static void AddAnimations(RigDraft rig)
    {
        rig.AddAnimation(Motions.Idle("idle", 1.2, Stance));
        rig.AddAnimation(Motions.Locomotion("run", 0.6, Gait.Run, BowUp));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, BowHeld));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, BowHeld));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, BowHeld));

        // The combo: each step starts from the previous step's follow-through, which is where
        // its "call" cuts in, and "call" comes after "attack" so every step's arrow is loosed.
        var follow1 = Ready.With(Actions.Loosed(0, 2));
        rig.AddAnimation(Actions.Shoot(new ShotPlan("attack1", 0.5, Stance, Stance, Ready, 0, 2,
                NockTime: 0.1, DrawTime: 0.2, ReleaseTime: 0.22, FollowTime: 0.3, [new(0.22, "attack"), new(0.3, "call")]))
            .Loose(0.06, 0.14, 0.22).Build());

        var crouched = Ready.Shift(Hip, 0, -0.04).Turn(ThighNear, 8).Turn(ShinNear, -14).Turn(ThighFar, 6).Turn(ShinFar, -10);
        var follow2 = crouched.With(Actions.Loosed(0, 2));
        rig.AddAnimation(Actions.Shoot(new ShotPlan("attack2", 0.5, Stance, follow1, crouched, 0, 2,
                NockTime: 0.09, DrawTime: 0.17, ReleaseTime: 0.19, FollowTime: 0.27, [new(0.19, "attack"), new(0.27, "call")]))
            .Loose(0.05, 0.12, 0.19).Build());

        var braced = Ready.Rot(Torso, 6).Rot(Head, -5).Shift(Hip, -0.03, -0.05)
            .Turn(ThighNear, 10).Turn(ShinNear, -15).Turn(ThighFar, 4).Turn(ShinFar, -8);
        rig.AddAnimation(Actions.Shoot(new ShotPlan("attack3", 0.7, Stance, follow2, braced, 0, 6,
                NockTime: 0.12, DrawTime: 0.26, ReleaseTime: 0.3, FollowTime: 0.4, [new(0.3, "attack")]))
            .Loose(0.08, 0.18, 0.3).Build());

        // Q: a frost glow on the bow hand, looping on a track above the action; it keys nothing else.
        var glow = Rgba.Hex("#9BE7FF");
        rig.AddAnimation(AnimationBuilder.Overlay("skill_q", 0.6)
            .Show(FrostGlow, 0, FrostGlow)
            .Tint(FrostGlow, 0, glow.WithAlpha(0x50)).Tint(FrostGlow, 0.3, glow.WithAlpha(0xB0)).Tint(FrostGlow, 0.6, glow.WithAlpha(0x50))
            .Build());

        rig.AddAnimation(BackFlip());

        // E: the bow raised skyward, frost gathering, the bird loosed up and forward.
        var skyward = Ready.With(Actions.BowArm(30, 4)).Rot(Torso, 4);
        rig.AddAnimation(Actions.Cast(new CastPlan("skill_e", 0.9, Stance,
                Gather: skyward.Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(HandNear, 0),
                Release: skyward.Rot(UpperArmNear, 100).Rot(LowerArmNear, 10).Rot(HandNear, -10),
                GatherTime: 0.3, ReleaseTime: 0.45, HoldUntil: 0.55, [new(0.45, "attack")],
                FrostGlow, FrostGlow, glow.WithAlpha(0xD0)))
            .Build());

        // R: kneel, a long draw of the great arrow in a growing glow, a heavy release.
        var kneel = Pose.Neutral.Move(Hip, -0.05, -0.34)
            .Rot(ThighNear, 75).Rot(ShinNear, -75).Rot(ThighFar, -10).Rot(ShinFar, -80).Rot(Torso, 3).Rot(Head, -3);
        rig.AddAnimation(Actions.Shoot(new ShotPlan("skill_r", 1.3, Stance, Stance, kneel, 0, 3,
                NockTime: 0.3, DrawTime: 0.7, ReleaseTime: 0.8, FollowTime: 0.92, [new(0.8, "attack")]) { Recoil = Pose.Neutral.Move(Hip, -0.14, -0.34).Rot(Torso, 9) })
            .Loose(0.2, 0.45, 0.8, GreatArrow)
            .Show(FrostGlow, 0, "").Show(FrostGlow, 0.25, FrostGlow).Hide(FrostGlow, 0.86)
            .Tint(FrostGlow, 0.25, glow.WithAlpha(0x30)).Tint(FrostGlow, 0.78, glow.WithAlpha(0xE0))
            .Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmFar, 165).Rot(LowerArmFar, 10).Rot(HandFar, -80)
            .Rot(UpperArmNear, 30).Rot(LowerArmNear, 120).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>
    /// W: crouch, leap ("move"), flip backwards through a full turn of the hip, hang
    /// ("move-end"), loose three volleys aimed down at the ground ahead ("attack" starts the
    /// volley routine: at once, +0.3 s, +0.6 s), drop ("move"), land ("move-end").
    /// </summary>
    static AnimationDraft BackFlip()
    {
        const double aim = -35, lean = -4;
        var crouch = Motions.Crouch(0.12).With(BowUp);
        var tuck = BowUp.Rot(ThighNear, 85).Rot(ShinNear, -120).Rot(ThighFar, 75).Rot(ShinFar, -110).Rot(Torso, -10).Rot(Head, -5)
            .Rot(UpperArmFar, 40).Rot(LowerArmFar, 60).Rot(UpperArmNear, 30).Rot(LowerArmNear, 90);
        var hang = Pose.Neutral.Rot(ThighNear, 45).Rot(ShinNear, -75).Rot(ThighFar, 20).Rot(ShinFar, -60).Rot(Torso, lean).Rot(Head, -12);
        var drawn = hang.With(Actions.FullDraw(aim, lean));
        var loosed = hang.With(Actions.Loosed(aim, lean));
        var nocked = hang.With(Actions.Nocking(aim, lean));
        var fall = BowUp.Rot(ThighNear, 10).Rot(ShinNear, -15).Rot(ThighFar, -10).Rot(ShinFar, -20)
            .Rot(UpperArmFar, 60).Rot(LowerArmFar, 20).Rot(UpperArmNear, 70).Rot(LowerArmNear, 30).Rot(Torso, -6);
        var land = Motions.Crouch(0.13).With(BowUp).Turn(UpperArmNear, 55).Turn(UpperArmFar, 50);

        var b = AnimationBuilder.Body("skill_w", 1.5)
            .Key(0, Stance).Key(0.06, crouch).Key(0.15, tuck).Key(0.34, tuck);
        double[] volleys = [0.45, 0.75, 1.05];
        foreach (var v in volleys)
        {
            if (v > volleys[0]) b.Key(v - 0.13, nocked);
            b.Key(v - 0.05, drawn).Key(v, drawn).Key(v + 0.07, loosed);
            b.Loose(v - 0.08, v - 0.05, v);
        }
        b.Key(1.2, fall).Key(1.3, land).Key(1.5, Stance);
        // A full backward turn of the whole body about the hip, in quarter turns.
        b.Rotate(Hip,
            new RotateKey(0.06, 0), new RotateKey(0.15, 90), new RotateKey(0.24, 180), new RotateKey(0.33, 270),
            new RotateKey(0.42, 360, Curve.Stepped), new RotateKey(0.43, 0));
        b.Event(0.06, "move").Event(0.3, "move-end").Event(0.45, "attack").Event(1.12, "move").Event(1.3, "move-end");
        return b.Build();
    }
}
