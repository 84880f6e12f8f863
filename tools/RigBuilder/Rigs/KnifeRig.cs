/*
 * Builds the rig draft for one enemy: a coloured body with hood and knives, two hit boxes, a
 * marker point and the animations that use them. Build makes a fresh draft on each call and passes
 * it through the helpers, which add to it in place; AddAnimations runs last, once the parts and
 * boxes are there. The attack poses form a chain, hold to stance to lunge to each strike, so a
 * change to an early pose carries into those built on it.
 */
using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The knife kind E6, "e6": a hooded crimson assassin with a knife in each hand, facing -x at x
/// scale +1; "atk" is its hit event. "attack" and "attack2" are pushing slashes (one per hand,
/// "attack2" for the mini-boss); "skill1" a big dashing slash; "skill2" a dash that flings five
/// knives from "point_shooter" at "atk".
/// </summary>
public static class KnifeRig
{
    public const string Name = "e6";
    /// <summary>
    /// The same constant names the box where Build adds it and where a swing shows it, so the two
    /// cannot drift apart.
    /// </summary>
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";
    public const string PointShooter = "point_shooter";

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 0.98, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#D8A27A"), Hair: Rgba.Hex("#1A1414"),
            Eye: Rgba.Hex("#FFDA5A"), Top: Rgba.Hex("#8E1E2E"), Skirt: Rgba.Hex("#5E1420"), Sleeve: Rgba.Hex("#5E1420"),
            Forearm: Rgba.Hex("#2A2226"), Legs: Rgba.Hex("#2A2226"), Boots: Rgba.Hex("#1A1416"), Belt: Rgba.Hex("#C8A04A")));
        var hood = Rgba.Hex("#6E1624");
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(hood, Draw.Ink, -0.17, 1.5, 0.02, 1.52, 0.05, 1.82, -0.12, 1.86, -0.2, 1.7));
        rig.AddPart("scarf", Head, Layer.HeadGear, Draw.Box(0.08, 1.56, 0.16, 0.08, Rgba.Hex("#2A2226"), 0.02));
        rig.AddPart("scarf_tail", Torso, Layer.Back, Draw.Poly(hood, Draw.Ink, -0.1, 1.5, -0.36, 1.42, -0.32, 1.34, -0.08, 1.42));
        foreach (var (hand, layer, side) in new[] { (HandNear, Layer.NearProp, "near"), (HandFar, Layer.FarProp, "far") })
        {
            // InBone makes these points relative to the hand, unlike the hood's, which are in
            // figure space; the blade starts at 0.06, just where the grip ends.
            rig.AddPart($"knife_{side}", hand, layer, Draw.Poly(Rgba.Hex("#DCE2E8"), Draw.Ink, 0.0, 0.06, 0.08, 0.06, 0.06, 0.44, 0.02, 0.5).InBone(), SlotRole.Prop);
            rig.AddPart($"knife_{side}_grip", hand, layer, Draw.Capsule(new(0.04, -0.08), new(0.04, 0.06), 0.045, Rgba.Hex("#C8A04A")).InBone(), SlotRole.Prop);
        }
        FighterMoves.Finish(rig);
        rig.AddPart(PointShooter, Root, Layer.Marker, Draw.Point(0.45, 1.3), SlotRole.Marker);

        // The normal box reaches 1.45 ahead, the skill box 1.8, to suit the longer slash.
        HitBoxes.Ahead(rig, NormalBox, 1.45, 1.0, 1.4);
        HitBoxes.Ahead(rig, SkillBox, 1.8, 0.95, 1.7);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // Poses the arms alone, so it can be handed to Basics apart from the full stance.
        var hold = Pose.Neutral.Rot(UpperArmNear, 35).Rot(LowerArmNear, 75).Rot(HandNear, -20).Rot(UpperArmFar, 50).Rot(LowerArmFar, 70).Rot(HandFar, -20);
        var stance = hold.Rot(ThighNear, 22).Rot(ShinNear, -26).Rot(ThighFar, -16).Rot(ShinFar, -16).Rot(Torso, -12).Rot(Head, 6).Move(Hip, 0, -0.06);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 160).Rot(LowerArmNear, 20).Rot(UpperArmFar, 150).Rot(LowerArmFar, 20), 0.9);

        // Changes legs, hip and torso but keeps the stance's arms, so a strike must pose each arm
        // it wants to move.
        var lunge = stance.Rot(ThighNear, 50).Rot(ShinNear, -30).Rot(ThighFar, -40).Rot(ShinFar, -10).Move(Hip, 0.12, -0.12).Rot(Torso, -24);
        foreach (var (name, near) in new[] { ("attack", true), ("attack2", false) })
        {
            var (upper, lower, hand) = near ? (UpperArmNear, LowerArmNear, HandNear) : (UpperArmFar, LowerArmFar, HandFar);
            var back = stance.Rot(upper, -40).Rot(lower, 110).Rot(hand, 20).Rot(Torso, 6).Move(Hip, -0.05, -0.04);
            // Only the cutting arm is posed; the other stays in guard from the lunge.
            var cut = lunge.Rot(upper, 100).Rot(lower, 0).Rot(hand, -70);
            // The box is up from 0.32 to 0.48, the same times as "atk" and "atk_end"; keep the
            // pairs equal when retiming. "move_end" at 0.42 stops the push before the box goes.
            rig.AddAnimation(Actions.Swing(new SwingPlan(name, 0.7, stance, back, cut, 0.24, 0.34, 0.44,
                [new(0.24, "move"), new(0.32, "atk"), new(0.42, "move_end"), new(0.48, "atk_end")], NormalBox, 0.32, 0.48)).Build());
        }

        // the big slash: both knives crossed high, a dash, one wide cut with both
        var crossed = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 30).Rot(UpperArmFar, 190).Rot(LowerArmFar, 30).Rot(Torso, 10).Move(Hip, -0.06, -0.1);
        var wide = lunge.Rot(UpperArmNear, 70).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(UpperArmFar, 120).Rot(LowerArmFar, 0).Rot(HandFar, -60);
        // The move lasts 0.32 s here against 0.18 s in the plain slashes, and the box 0.28 s
        // against 0.16 s.
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill1", 1.0, stance, crossed, wide, 0.3, 0.46, 0.7,
            [new(0.3, "move"), new(0.44, "atk"), new(0.62, "move_end"), new(0.72, "atk_end")], SkillBox, 0.44, 0.72)).Build());

        // the fan: a dash with both arms flung forward, the knives leave at "atk"
        var gather = stance.Rot(UpperArmNear, -50).Rot(LowerArmNear, 120).Rot(UpperArmFar, -40).Rot(LowerArmFar, 120).Rot(Torso, 14).Move(Hip, -0.04, -0.08);
        var fling = lunge.Rot(UpperArmNear, 120).Rot(LowerArmNear, 0).Rot(HandNear, -40).Rot(UpperArmFar, 100).Rot(LowerArmFar, 0).Rot(HandFar, -40);
        // No box is passed, so this swing shows none; "atk" falls at 0.44, exactly when the fling
        // pose is reached.
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill2", 1.0, stance, gather, fling, 0.3, 0.44, 0.66,
            [new(0.3, "move"), new(0.44, "atk"), new(0.62, "move_end"), new(0.72, "atk_end")])).Build());
    }
}
