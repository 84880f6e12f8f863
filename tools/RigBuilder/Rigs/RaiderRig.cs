using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The axe raider kind E2 in its two variants, both facing -x at x scale +1 with the same
/// animations, events and hit boxes as the swordsmen: "e2" a moss-green hooded raider with a
/// long-hafted bearded axe, whose skill is a low ground dash; "e2_2" a taller rust-orange
/// berserker with a double-bitted axe, whose skill is a leap that comes down in a chop.
/// </summary>
public static class RaiderRig
{
    public const string NormalBox = SwordsmanRig.NormalBox;
    public const string SkillBox = SwordsmanRig.SkillBox;
    public const string DownPoint = SwordsmanRig.DownPoint;
    public const string AxeHead = "axe_head";

    /// <summary>A long haft through the fist with the head at its end; <paramref name="DoubleBit"/> adds a back blade.</summary>
    sealed record AxeStyle(double Haft, double Head, Rgba Wood, Rgba Steel, bool DoubleBit);

    sealed record Variant(string Name, double Scale, bool Leaps, BodyBuild Build, BodyPalette Body, AxeStyle Axe,
        Action<RigDraft, BodyPalette> Dress);

    public static RigDraft Raider() => Build(new Variant("e2", 1.0, false, BodyBuild.Slim,
        new BodyPalette(Skin: Rgba.Hex("#C99168"), Hair: Rgba.Hex("#2C2418"), Eye: Rgba.Hex("#F2E27A"),
            Top: Rgba.Hex("#4E6B3A"), Skirt: Rgba.Hex("#3A4F2B"), Sleeve: Rgba.Hex("#3A4F2B"), Forearm: Rgba.Hex("#7A5A3A"),
            Legs: Rgba.Hex("#4A3C2C"), Boots: Rgba.Hex("#2E261C"), Belt: Rgba.Hex("#9A7A3A")),
        new AxeStyle(1.15, 0.3, Rgba.Hex("#7A5230"), Rgba.Hex("#B9C3CC"), false),
        static (rig, p) =>
        {
            var hood = Rgba.Hex("#3E5A2E");
            rig.AddPart("hood_tail", Head, Layer.Back, Draw.Poly(hood, Draw.Ink, -0.12, 1.72, -0.1, 1.56, -0.3, 1.45));
            rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(hood, Draw.Ink, -0.16, 1.48, 0.0, 1.52, 0.02, 1.8, -0.1, 1.84, -0.17, 1.72));
            rig.AddPart("hood_brim", Head, Layer.HeadGear, Draw.Poly(hood, Draw.Ink, 0.0, 1.71, 0.18, 1.72, 0.12, 1.81, 0.0, 1.83));
            rig.AddPart("mask", Head, Layer.HeadGear, Draw.Box(0.11, 1.56, 0.1, 0.07, Rgba.Hex("#2A2A2A"), 0.02));
        }));

    public static RigDraft Berserker() => Build(new Variant("e2_2", 1.12, true, BodyBuild.Sturdy,
        new BodyPalette(Skin: Rgba.Hex("#E0A37A"), Hair: Rgba.Hex("#D8642A"), Eye: Rgba.Hex("#1E1A16"),
            Top: Rgba.Hex("#B5532A"), Skirt: Rgba.Hex("#6E2E18"), Sleeve: Rgba.Hex("#E0A37A"), Forearm: Rgba.Hex("#5A4030"),
            Legs: Rgba.Hex("#5E4A36"), Boots: Rgba.Hex("#3A2E22"), Belt: Rgba.Hex("#2A1E15")),
        new AxeStyle(0.95, 0.34, Rgba.Hex("#4A3524"), Rgba.Hex("#D5DCE2"), true),
        static (rig, p) =>
        {
            // a wild crest of hair and a braided beard
            rig.AddPart("crest", Head, Layer.HeadGear, Draw.Poly(p.Hair, Draw.Ink, -0.14, 1.7, 0.12, 1.74, 0.06, 1.9, -0.08, 1.93, -0.18, 1.8));
            rig.AddPart("beard", Head, Layer.HeadGear, Draw.Poly(p.Hair, Draw.Ink, 0.02, 1.56, 0.16, 1.56, 0.12, 1.44, 0.05, 1.4));
            rig.AddPart("war_paint", Head, Layer.Head, Draw.Line(new(0.06, 1.66), new(0.15, 1.64), 0.03, Rgba.Hex("#2F5FA8")));
        }));

    static void Axe(RigDraft rig, AxeStyle a)
    {
        const double x = 0.04;
        double back = -0.3, top = back + a.Haft, h = a.Head;
        rig.AddPart("axe_haft", HandNear, Layer.NearProp, Draw.Capsule(new(x, back), new(x, top), 0.05, a.Wood).InBone(), SlotRole.Prop);
        // the bit sticks out ahead of the haft (+x in the hand's space is down the arm; the edge faces -x)
        rig.AddPart(AxeHead, HandNear, Layer.NearProp,
            Draw.Poly(a.Steel, Draw.Ink, x, top - 0.02, x - h * 0.5, top + h * 0.35, x - h, top + h * 0.1, x - h, top - h * 0.55, x - h * 0.5, top - h * 0.55, x, top - h * 0.3).InBone(),
            SlotRole.Prop);
        if (a.DoubleBit)
            rig.AddPart("axe_back", HandNear, Layer.NearProp,
                Draw.Poly(a.Steel, Draw.Ink, x, top - 0.02, x + h * 0.6, top + h * 0.25, x + h * 0.6, top - h * 0.45, x, top - h * 0.3).InBone(),
                SlotRole.Prop);
        rig.AddPart("axe_cap", HandNear, Layer.NearProp, Draw.Ellipse(x, top + 0.02, 0.07, 0.07, a.Steel).InBone(), SlotRole.Prop);
    }

    static RigDraft Build(Variant v)
    {
        var rig = new RigDraft(v.Name, facing: -1, scale: v.Scale);
        AddSkeleton(rig, v.Build);
        AddBody(rig, v.Body, v.Build);
        v.Dress(rig, v.Body);
        Axe(rig, v.Axe);
        AddStars(rig);
        // The blow reaches far ahead (a long haft and a long step); the skill box is a little
        // taller so the leap's chop still lands on a hero who stands up.
        var reach = 1.0 + v.Axe.Haft + 0.2;
        HitBoxes.Ahead(rig, NormalBox, reach, 1.0, 1.5);
        HitBoxes.Ahead(rig, SkillBox, reach, 0.95, 1.7);
        rig.AddPart(DownPoint, Root, Layer.Marker, Draw.Point(0, 0), SlotRole.Marker);
        AddAnimations(rig, v);
        return rig;
    }

    static void AddAnimations(RigDraft rig, Variant v)
    {
        // Both hands on the haft, axe head up behind the shoulder.
        var hold = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 95).Rot(HandNear, 5)
            .Rot(UpperArmFar, 35).Rot(LowerArmFar, 70);
        var stance = hold.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6)
            .Rot(Torso, -6).Rot(Head, 5).Move(Hip, 0, -0.03);

        rig.SetupPose = stance;
        rig.AddAnimation(Motions.Idle("idle", 1.1, stance, 0.02));
        rig.AddAnimation(Motions.Locomotion("walk", 1.0, Gait.Walk, hold));
        rig.AddAnimation(Motions.Locomotion("run", 0.55, Gait.Run, hold));

        // The long lunging blow: drawn back over the far shoulder, then a long step and a flat
        // sweep with the arm straight out; "move" starts the step, "atk_start" arms the box.
        var drawn = stance.Rot(UpperArmNear, 160).Rot(LowerArmNear, 40).Rot(HandNear, 40).Rot(Torso, 12)
            .Rot(UpperArmFar, 120).Rot(LowerArmFar, 40)
            .Rot(ThighNear, 5).Rot(ShinNear, -5).Rot(ThighFar, -20).Rot(ShinFar, -15).Move(Hip, -0.08, -0.02);
        var sweep = stance.Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -80).Rot(Torso, -20).Rot(Head, 8)
            .Rot(UpperArmFar, 70).Rot(LowerArmFar, 20)
            .Rot(ThighNear, 50).Rot(ShinNear, -35).Rot(ThighFar, -35).Rot(ShinFar, -5).Move(Hip, 0.14, -0.12);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.9, stance, drawn, sweep,
            0.3, 0.44, 0.56,
            [new(0.32, "move"), new(0.36, "atk_start"), new(0.44, "atk"), new(0.5, "move_end"), new(0.56, "atk_end")],
            NormalBox, 0.36, 0.56)).Build());

        if (v.Leaps)
        {
            // The leap: a deep crouch, airborne with the axe high, and a chop as it comes down.
            var crouch = stance.With(Motions.Crouch(0.22)).Rot(UpperArmNear, 150).Rot(LowerArmNear, 60).Rot(Torso, -25);
            var chop = stance.Rot(UpperArmNear, 70).Rot(LowerArmNear, 0).Rot(HandNear, -95).Rot(Torso, -30).Rot(Head, 12)
                .Rot(UpperArmFar, 60).Rot(LowerArmFar, 15)
                .Rot(ThighNear, 70).Rot(ShinNear, -90).Rot(ThighFar, 20).Rot(ShinFar, -100).Move(Hip, 0.06, 0.05);
            rig.AddAnimation(Actions.Swing(new SwingPlan("skill", 1.3, stance, crouch, chop,
                0.34, 0.7, 0.86,
                [new(0.36, "move"), new(0.5, "atk_start"), new(0.7, "atk"), new(0.8, "move_end"), new(0.9, "atk_end")],
                SkillBox, 0.5, 0.9)).Build());
        }
        else
        {
            // The ground dash: low and forward with the axe held out like a ram, then a sweep.
            var low = stance.With(Motions.Crouch(0.15)).Rot(UpperArmNear, 100).Rot(LowerArmNear, 30).Rot(HandNear, -60)
                .Rot(Torso, -35).Rot(Head, 20);
            var ram = stance.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(Torso, -30).Rot(Head, 18)
                .Rot(UpperArmFar, 80).Rot(LowerArmFar, 10)
                .Rot(ThighNear, 60).Rot(ShinNear, -30).Rot(ThighFar, -45).Rot(ShinFar, -10).Move(Hip, 0.16, -0.16);
            rig.AddAnimation(Actions.Swing(new SwingPlan("skill", 1.1, stance, low, ram,
                0.3, 0.42, 0.68,
                [new(0.34, "move"), new(0.38, "atk_start"), new(0.46, "atk"), new(0.64, "move_end"), new(0.72, "atk_end")],
                SkillBox, 0.38, 0.72)).Build());
        }

        var tinted = TintedSlots(rig);
        var recoil = stance.Rot(Torso, 20).Rot(Head, 15).Rot(UpperArmNear, 5).Turn(UpperArmFar, -20)
            .Turn(ThighNear, 10).Move(Hip, -0.08, -0.03);
        rig.AddAnimation(Actions.HitReact("hit", 0.4, stance, recoil, tinted, Rgba.Hex("#FF7A7AFF")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, stance));
        rig.AddAnimation(Motions.Die("die", 1.2, stance, tinted));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 175).Rot(LowerArmNear, 5).Rot(HandNear, -90)
            .Rot(UpperArmFar, 160).Rot(LowerArmFar, 20).Rot(Torso, 8).Rot(Head, 12)));
    }
}
