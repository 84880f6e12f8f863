using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The spear kind E5, "e5": a lean sand-coloured skirmisher with a long spear and a quiver of
/// javelins on his back, facing -x at x scale +1. The blow is a lunging thrust; "skill1" a heavy
/// slash with the spear swung flat; "skill2" a throw whose "atk_start" lets three spears go from
/// "shoot_point" above the shoulder.
/// </summary>
public static class SpearmanRig
{
    public const string Name = "e5";
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";
    public const string ShootPoint = "shoot_point";

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.0, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#A8764E"), Hair: Rgba.Hex("#1E1A16"),
            Eye: Rgba.Hex("#E8D27A"), Top: Rgba.Hex("#C8A66A"), Skirt: Rgba.Hex("#8E6E3E"), Sleeve: Rgba.Hex("#A8764E"),
            Forearm: Rgba.Hex("#6E5232"), Legs: Rgba.Hex("#6E5A3E"), Boots: Rgba.Hex("#3A2E22"), Belt: Rgba.Hex("#8A2E22")));
        rig.AddPart("quiver", Torso, Layer.Back, Draw.Box(-0.16, 1.25, 0.14, 0.55, Rgba.Hex("#6E4A2A"), 0.04, rotation: -20));
        rig.AddPart("javelins", Torso, Layer.Back, Draw.Line(new(-0.26, 1.45), new(-0.05, 1.85), 0.04, Rgba.Hex("#B0B8C0")));
        rig.AddPart("headband", Head, Layer.HeadGear, Draw.Box(0.0, 1.72, 0.34, 0.06, Rgba.Hex("#8A2E22"), 0.02));
        Props.Spear(rig, HandNear, Layer.NearProp, new SpearStyle(1.6, Rgba.Hex("#7A5A36"), Rgba.Hex("#D8DEE4")));
        FighterMoves.Finish(rig);
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(0.35, 1.5), SlotRole.Marker);

        HitBoxes.Ahead(rig, NormalBox, 2.1, 1.0, 1.2);
        HitBoxes.Ahead(rig, SkillBox, 1.9, 0.9, 1.7);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // the spear held level at the hip, point forward
        var hold = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 70).Rot(HandNear, -10).Rot(UpperArmFar, 45).Rot(LowerArmFar, 40);
        var stance = hold.Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6).Rot(Torso, -6).Move(Hip, 0, -0.02);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 0).Rot(HandNear, -80).Rot(Torso, 6));

        var coiled = stance.Rot(UpperArmNear, -30).Rot(LowerArmNear, 100).Rot(HandNear, -20).Rot(Torso, 8)
            .Rot(ThighNear, 30).Rot(ShinNear, -40).Move(Hip, -0.06, -0.08);
        var thrust = stance.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(UpperArmFar, 70).Rot(Torso, -22).Rot(Head, 10)
            .Rot(ThighNear, 50).Rot(ShinNear, -25).Rot(ThighFar, -40).Rot(ShinFar, -10).Move(Hip, 0.12, -0.12);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.8, stance, coiled, thrust, 0.28, 0.4, 0.5,
            [new(0.28, "move"), new(0.36, "atk_start"), new(0.4, "atk"), new(0.46, "move_end"), new(0.52, "atk_end")],
            NormalBox, 0.36, 0.52)).Build());

        // the heavy slash: spear swung overhead and brought down flat; the body stays put
        var over = stance.Rot(UpperArmNear, 190).Rot(LowerArmNear, 30).Rot(HandNear, 40).Rot(UpperArmFar, 170).Rot(Torso, 12);
        var slash = stance.Rot(UpperArmNear, 80).Rot(LowerArmNear, 0).Rot(HandNear, -100).Rot(UpperArmFar, 60).Rot(Torso, -26).Rot(Head, 10)
            .Rot(ThighNear, 45).Rot(ShinNear, -40).Move(Hip, 0.06, -0.14);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill1", 1.1, stance, over, slash, 0.45, 0.58, 0.78,
            [new(0.3, "move"), new(0.54, "atk_start"), new(0.58, "atk"), new(0.7, "move_end"), new(0.8, "atk_end")],
            SkillBox, 0.54, 0.8)).Build());

        // the throw: drawn back over the shoulder, flung; the spear leaves the hand at "atk_start"
        var cocked = stance.Rot(UpperArmNear, 215).Rot(LowerArmNear, 60).Rot(HandNear, 60).Rot(UpperArmFar, 60).Rot(Torso, 16)
            .Rot(ThighFar, -25).Move(Hip, -0.08, 0);
        var flung = stance.Rot(UpperArmNear, 110).Rot(LowerArmNear, 0).Rot(HandNear, -60).Rot(UpperArmFar, 20).Rot(Torso, -24).Rot(Head, 8)
            .Rot(ThighNear, 45).Rot(ShinNear, -30).Move(Hip, 0.1, -0.08);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill2", 1.1, stance, cocked, flung, 0.45, 0.56, 0.75,
            [new(0.3, "move"), new(0.54, "atk_start"), new(0.6, "atk"), new(0.7, "move_end"), new(0.8, "atk_end")]))
            .Hide("spear", 0.54).Hide("spear_head", 0.54).Show("spear", 0.95, "spear").Show("spear_head", 0.95, "spear_head").Build());
    }
}
