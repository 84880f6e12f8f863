using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The mage E13, "e13": a hooded mage in a long violet robe with a crooked staff, facing -x at x
/// scale +1. "attack" is a short blow of the staff ("atk", the box ahead shows); "skill1" raises
/// the staff and calls the thunder down ("atk"); "skill2" gathers a ball beside it ("call") and
/// hurls it ("atk"). The ball appears at "shoot_point", ahead of the staff hand.
/// </summary>
public static class MageRig
{
    public const string Name = "e13";
    public const string NormalBox = "normal_box";
    public const string ShootPoint = "shoot_point";

    const string Glow = "staff_glow";
    static readonly Rgba Robe = Rgba.Hex("#4A3A7A");
    static readonly Rgba Spark = Rgba.Hex("#9FE3FFE0");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.0, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#B89A86"), Hair: Rgba.Hex("#2A2240"),
            Eye: Rgba.Hex("#9FE3FF"), Top: Robe, Skirt: Rgba.Hex("#3A2E62"), Sleeve: Robe,
            Forearm: Rgba.Hex("#3A2E62"), Legs: Rgba.Hex("#2E2650"), Boots: Rgba.Hex("#1E1A30"), Belt: Rgba.Hex("#C8A04A")));
        // the robe falls to the ankles over the legs; the hood shades the face
        rig.AddPart("robe", Hip, Layer.Waist - 1, Draw.Poly(Rgba.Hex("#3A2E62"), Draw.Ink, -0.2, 1.0, 0.2, 1.0, 0.3, 0.1, -0.3, 0.1));
        rig.AddPart("robe_hem", Hip, Layer.Waist - 1, Draw.Box(0, 0.12, 0.6, 0.06, Rgba.Hex("#C8A04A"), 0.02));
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(Robe, Draw.Ink, -0.19, 1.48, 0.2, 1.52, 0.17, 1.76, 0.02, 1.86, -0.16, 1.8));
        rig.AddPart("hood_shade", Head, Layer.HeadGear, Draw.Ellipse(0.1, 1.6, 0.12, 0.16, Rgba.Hex("#1A1430"), ink: 0));
        rig.AddPart("hood_eye", Head, Layer.HeadGear + 1, Draw.Ellipse(0.12, 1.62, 0.035, 0.035, Rgba.Hex("#9FE3FF"), ink: 0));
        Props.Staff(rig, HandNear, Layer.NearProp, new StaffStyle(1.5, Rgba.Hex("#5A3E26"), Rgba.Hex("#7FD4FF")));
        rig.AddSlot(Glow, HandNear, Layer.NearProp + 1, SlotRole.Overlay);
        rig.Attach(Glow, Glow, Draw.Ellipse(0.02, 1.06, 0.36, 0.36, Spark, ink: 0).InBone());
        FighterMoves.Finish(rig);
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(0.7, 1.35), SlotRole.Marker);
        HitBoxes.Ahead(rig, NormalBox, 1.5, 1.0, 1.4);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // the staff held upright before the body
        var hold = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 60).Rot(HandNear, 0).Rot(UpperArmFar, 15).Rot(LowerArmFar, 30);
        var stance = hold.Rot(ThighNear, 8).Rot(ThighFar, -6).Move(Hip, 0, -0.01);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 0).Rot(HandNear, -10).Rot(Torso, 4));

        var back = stance.Rot(UpperArmNear, 160).Rot(LowerArmNear, 30).Rot(HandNear, 40).Rot(Torso, 10).Move(Hip, -0.04, 0);
        var blow = stance.Rot(UpperArmNear, 80).Rot(LowerArmNear, 0).Rot(HandNear, -70).Rot(Torso, -18).Rot(Head, 8)
            .Rot(ThighNear, 30).Rot(ShinNear, -20).Move(Hip, 0.08, -0.06);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.8, stance, back, blow, 0.3, 0.4, 0.5, [new(0.4, "atk")], NormalBox, 0.4, 0.55)).Build());

        // the thunder: the staff raised high, brought down as the bolt falls
        var raised = stance.Rot(UpperArmNear, 175).Rot(LowerArmNear, 5).Rot(HandNear, 0).Rot(UpperArmFar, 150).Rot(Torso, 8).Rot(Head, -10);
        var called = stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 0).Rot(HandNear, -20).Rot(UpperArmFar, 110).Rot(Torso, -8).Rot(Head, 6);
        rig.AddAnimation(Actions.Cast(new CastPlan("skill1", 1.2, stance, raised, called, 0.5, 0.65, 0.9, [new(0.65, "atk")], Glow, Glow, Spark)).Build());

        // the ball: gathered before the free hand, then thrown from the staff
        var gather = stance.Rot(UpperArmFar, 80).Rot(LowerArmFar, 20).Rot(UpperArmNear, 70).Rot(Torso, 6).Move(Hip, -0.03, 0);
        var hurl = stance.Rot(UpperArmNear, 95).Rot(LowerArmNear, 0).Rot(HandNear, -80).Rot(UpperArmFar, 60).Rot(Torso, -16).Rot(Head, 8)
            .Rot(ThighNear, 24).Move(Hip, 0.06, -0.04);
        rig.AddAnimation(Actions.Cast(new CastPlan("skill2", 1.4, stance, gather, hurl, 0.35, 0.95, 1.1,
            [new(0.3, "call"), new(0.95, "atk")], Glow, Glow, Spark)).Build());
    }
}
