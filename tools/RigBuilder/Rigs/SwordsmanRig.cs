using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The melee swordsman kind E1 in its three variants, one rig file each, all facing -x at
/// x scale +1 with the same animations, events and hit boxes:
/// "e1" a red-clad bandit with a short broad blade; "e1_2" a steel-blue guard with a plumed
/// helmet, a long sword and a round shield, a little taller; "e1_3" a bulky purple brute in a
/// horned helmet with a great sword, a quarter larger and heavier in every move.
/// </summary>
public static class SwordsmanRig
{
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";
    public const string DownPoint = "down_point";

    /// <summary>Colours and gear of one variant; <paramref name="Tempo"/> stretches the actions.</summary>
    sealed record Variant(string Name, double Scale, double Tempo, BodyBuild Build, BodyPalette Body, SwordStyle Sword,
        ShieldStyle? Shield, Action<RigDraft, BodyPalette> Dress);

    public static RigDraft Bandit() => Build(new Variant("e1", 1, 1, BodyBuild.Slim,
        new BodyPalette(Skin: Rgba.Hex("#D39A6A"), Hair: Rgba.Hex("#3B2A1E"), Eye: Rgba.Hex("#2A1A12"),
            Top: Rgba.Hex("#B5392C"), Skirt: Rgba.Hex("#7E2A21"), Sleeve: Rgba.Hex("#8C2B22"), Forearm: Rgba.Hex("#D39A6A"),
            Legs: Rgba.Hex("#5B4632"), Boots: Rgba.Hex("#3A2B20"), Belt: Rgba.Hex("#2A1E15")),
        new SwordStyle(0.55, 0.1, Rgba.Hex("#C8D0D8"), Rgba.Hex("#6B4A2A"), Rgba.Hex("#3A2A1E"), 0.16),
        null,
        static (rig, p) =>
        {
            var band = Rgba.Hex("#E0B44A");
            rig.AddPart("bandana_tail", Head, Layer.Back, Draw.Poly(band, Draw.Ink, -0.12, 1.7, -0.1, 1.64, -0.26, 1.56, -0.28, 1.6));
            rig.AddPart("bandana", Head, Layer.HeadGear, Draw.Poly(band, Draw.Ink, -0.12, 1.63, 0.15, 1.66, 0.14, 1.73, 0.06, 1.78, -0.05, 1.78, -0.12, 1.72));
            AddBrow(rig, p);
        }));

    public static RigDraft Guard() => Build(new Variant("e1_2", 1.05, 1, BodyBuild.Sturdy,
        new BodyPalette(Skin: Rgba.Hex("#E2AD84"), Hair: Rgba.Hex("#5A4030"), Eye: Rgba.Hex("#1E2430"),
            Top: Rgba.Hex("#3D5A8C"), Skirt: Rgba.Hex("#2E4570"), Sleeve: Rgba.Hex("#A7B1BC"), Forearm: Rgba.Hex("#A7B1BC"),
            Legs: Rgba.Hex("#2C3548"), Boots: Rgba.Hex("#40444C"), Belt: Rgba.Hex("#7A5A30")),
        new SwordStyle(0.75, 0.07, Rgba.Hex("#DDE4EA"), Rgba.Hex("#D8B24A"), Rgba.Hex("#4A3424")),
        new ShieldStyle(0.5, 0.44, Rgba.Hex("#3D5A8C"), Rgba.Hex("#D8B24A")),
        static (rig, p) =>
        {
            AddBrow(rig, p);
            Helmet(rig, Rgba.Hex("#B8C2CC"));
            rig.AddPart("plume", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#C23B3B"), Draw.Ink, -0.08, 1.79, 0.06, 1.79, 0.0, 1.86, -0.14, 1.85));
        }));

    public static RigDraft Brute() => Build(new Variant("e1_3", 1.25, 1.15, BodyBuild.Bulky,
        new BodyPalette(Skin: Rgba.Hex("#B07A52"), Hair: Rgba.Hex("#2A1E16"), Eye: Rgba.Hex("#B01818"),
            Top: Rgba.Hex("#5C2D70"), Skirt: Rgba.Hex("#3E1E4C"), Sleeve: Rgba.Hex("#3E1E4C"), Forearm: Rgba.Hex("#4A4A52"),
            Legs: Rgba.Hex("#2B1D33"), Boots: Rgba.Hex("#1F1F24"), Belt: Rgba.Hex("#7A1E1E")),
        new SwordStyle(1.05, 0.14, Rgba.Hex("#8E9BA8"), Rgba.Hex("#7A1E1E"), Rgba.Hex("#2A1E16"), 0.28),
        null,
        static (rig, p) =>
        {
            var horn = Rgba.Hex("#EDE3C8");
            AddBrow(rig, p);
            rig.AddPart("horn_back", Head, Layer.HeadGear, Draw.Poly(horn, Draw.Ink, -0.09, 1.76, -0.15, 1.7, -0.24, 1.94));
            Helmet(rig, Rgba.Hex("#4B4B55"));
            rig.AddPart("horn_front", Head, Layer.HeadGear, Draw.Poly(horn, Draw.Ink, 0.09, 1.75, 0.16, 1.7, 0.26, 1.94));
        }));

    static void AddBrow(RigDraft rig, BodyPalette p) =>
        rig.AddPart("brow", Head, Layer.Head, Draw.Line(new(0.055, 1.69), new(0.145, 1.665), 0.028, p.Hair));

    static void Helmet(RigDraft rig, Rgba metal)
    {
        rig.AddPart("helmet_guard", Head, Layer.HeadGear, Draw.Box(-0.09, 1.6, 0.11, 0.16, metal, 0.03));
        rig.AddPart("helmet", Head, Layer.HeadGear, Draw.Poly(metal, Draw.Ink,
            -0.15, 1.655, 0.165, 1.655, 0.15, 1.72, 0.07, 1.79, -0.06, 1.8, -0.14, 1.73));
    }

    static RigDraft Build(Variant v)
    {
        var rig = new RigDraft(v.Name, facing: -1, scale: v.Scale);
        AddSkeleton(rig, v.Build);
        AddBody(rig, v.Body, v.Build);
        v.Dress(rig, v.Body);
        Props.Sword(rig, HandNear, Layer.NearProp, v.Sword);
        if (v.Shield != null) Props.Shield(rig, HandFar, Layer.FarShield, v.Shield);
        AddStars(rig);
        // Reach of the blow and of the dashing thrust, ahead of the body; invisible. Both
        // reach just past the blade's tip at the impact, which sits about 0.88 past the blade's length.
        var reach = 0.88 + v.Sword.Length + 0.12;
        HitBoxes.Ahead(rig, NormalBox, reach, 1.0, 1.6);
        HitBoxes.Ahead(rig, SkillBox, reach, 0.9, 1.1);
        rig.AddPart(DownPoint, Root, Layer.Marker, Draw.Point(0, 0), SlotRole.Marker);
        AddAnimations(rig, v);
        return rig;
    }

    static void AddAnimations(RigDraft rig, Variant v)
    {
        double T(double t) => Math.Round(t * v.Tempo, 3);
        var shielded = v.Shield != null;

        // Sword held up before the chest; the shield, when there is one, pushed forward.
        var swordUp = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 55).Rot(HandNear, 10);
        var offHand = shielded
            ? Pose.Neutral.Rot(UpperArmFar, 40).Rot(LowerArmFar, 50).Rot(HandFar, -10)
            : Pose.Neutral.Rot(UpperArmFar, 25).Rot(LowerArmFar, 40);
        var hold = shielded ? swordUp.With(offHand) : swordUp;
        var stance = swordUp.With(offHand)
            .Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6).Rot(Torso, -4).Rot(Head, 3).Move(Hip, 0, -0.02);

        rig.SetupPose = stance;
        rig.AddAnimation(Motions.Idle("idle", T(1.0), stance, 0.015));
        rig.AddAnimation(Motions.Locomotion("walk", T(1.0), Gait.Walk, hold));
        rig.AddAnimation(Motions.Locomotion("run", T(0.6), Gait.Run, hold));

        // Overhead chop with a lunge: "move" pushes forward, "atk_start" arms the blow's box,
        // "atk" is the impact, "move_end" stops, "atk_end" closes the box.
        var raised = stance.Rot(UpperArmNear, 195).Rot(LowerArmNear, 20).Rot(HandNear, 30).Rot(Torso, 8)
            .Rot(UpperArmFar, shielded ? 50 : 60).Rot(LowerArmFar, 30)
            .Rot(ThighNear, 20).Rot(ShinNear, -8).Rot(ThighFar, -5).Rot(ShinFar, -12).Move(Hip, -0.04, -0.03);
        var chop = stance.Rot(UpperArmNear, 55).Rot(LowerArmNear, 10).Rot(HandNear, -75).Rot(Torso, -15).Rot(Head, 6)
            .Rot(UpperArmFar, shielded ? 40 : -20).Rot(LowerArmFar, 30)
            .Rot(ThighNear, 35).Rot(ShinNear, -30).Rot(ThighFar, -25).Rot(ShinFar, -8).Move(Hip, 0.08, -0.08);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", T(0.8), stance, raised, chop,
            T(0.28), T(0.4), T(0.5),
            [new(T(0.3), "move"), new(T(0.35), "atk_start"), new(T(0.4), "atk"), new(T(0.45), "move_end"), new(T(0.5), "atk_end")],
            NormalBox, T(0.35), T(0.5))).Build());

        // Dashing thrust: crouch with the blade drawn back at the hip, then a long lunge with
        // the arm and blade straight ahead; the box stays armed through the dash.
        var coiled = Pose.Neutral.Rot(Torso, -15).Rot(Head, 8)
            .Rot(UpperArmNear, -40).Rot(LowerArmNear, 100).Rot(HandNear, -45)
            .Rot(UpperArmFar, shielded ? 45 : 50).Rot(LowerArmFar, 40).Rot(HandFar, shielded ? -10 : 0)
            .Rot(ThighNear, 40).Rot(ShinNear, -60).Rot(ThighFar, -10).Rot(ShinFar, -50).Move(Hip, -0.05, -0.14);
        var thrust = Pose.Neutral.Rot(Torso, -25).Rot(Head, 15)
            .Rot(UpperArmNear, 110).Rot(LowerArmNear, 0).Rot(HandNear, -85)
            .Rot(UpperArmFar, shielded ? 30 : -40).Rot(LowerArmFar, 20).Rot(HandFar, shielded ? -10 : 0)
            .Rot(ThighNear, 55).Rot(ShinNear, -25).Rot(ThighFar, -45).Rot(ShinFar, -10).Move(Hip, 0.12, -0.12);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill", T(1.1), stance, coiled, thrust,
            T(0.32), T(0.42), T(0.66),
            [new(T(0.35), "move"), new(T(0.38), "atk_start"), new(T(0.45), "atk"), new(T(0.62), "move_end"), new(T(0.7), "atk_end")],
            SkillBox, T(0.38), T(0.7))).Build());

        var tinted = TintedSlots(rig);
        var recoil = stance.Rot(Torso, 18).Rot(Head, 14).Rot(UpperArmNear, 10).Rot(LowerArmNear, 70).Turn(UpperArmFar, -15)
            .Turn(ThighNear, 8).Move(Hip, -0.07, -0.03);
        rig.AddAnimation(Actions.HitReact("hit", 0.4, stance, recoil, tinted, Rgba.Hex("#FF7A7AFF")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, stance));
        rig.AddAnimation(Motions.Die("die", T(1.2), stance, tinted));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 100).Rot(Torso, 5).Rot(Head, 10)));
    }
}
