using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The melee kind E3, "e3": a stocky slate-grey mercenary with a broad cleaver-like blade, facing
/// -x at x scale +1. Its blow lunges; "skill1" is one heavy overhead strike, "skill2" a wide sweep
/// that shows three boxes side by side ahead of it, overlapping by half, so a hero near it stands
/// in all three and one at the far end in one.
/// </summary>
public static class CleaverRig
{
    public const string Name = "e3";
    public const string NormalBox = "normal_box";
    public const string Skill1Box = "skill1_box";
    public static readonly string[] SweepBoxes = ["skill_box1", "skill_box2", "skill_box3"];

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.05, BodyBuild.Sturdy, new BodyPalette(Skin: Rgba.Hex("#C98F66"), Hair: Rgba.Hex("#2B2B2B"),
            Eye: Rgba.Hex("#1E1A16"), Top: Rgba.Hex("#5A6472"), Skirt: Rgba.Hex("#3E4652"), Sleeve: Rgba.Hex("#4A525E"),
            Forearm: Rgba.Hex("#7A6046"), Legs: Rgba.Hex("#3A3A40"), Boots: Rgba.Hex("#26262A"), Belt: Rgba.Hex("#A8742E")));
        // a shaven head with a scar, and a leather pauldron
        rig.AddPart("scar", Head, Layer.Head, Draw.Line(new(0.07, 1.72), new(0.13, 1.62), 0.02, Rgba.Hex("#8A4A3A")));
        rig.AddPart("pauldron", UpperArmNear, Layer.NearArm + 1, Draw.Ellipse(0.02, 1.33, 0.26, 0.18, Rgba.Hex("#7A5230")));
        // the broad blade: wide, squared at the tip, a notch in its back
        const double x = 0.04, y0 = 0.07, length = 0.72, w = 0.13;
        rig.AddPart("cleaver_grip", HandNear, Layer.NearProp, Draw.Capsule(new(x, -0.12), new(x, y0), 0.05, Rgba.Hex("#3A2A1E")).InBone(), SlotRole.Prop);
        rig.AddPart("cleaver", HandNear, Layer.NearProp, Draw.Poly(Rgba.Hex("#C4CCD4"), Draw.Ink,
            x - w, y0, x + w * 1.2, y0, x + w * 1.5, y0 + length, x - w * 0.6, y0 + length + 0.05, x - w, y0 + length * 0.55).InBone(), SlotRole.Prop);
        rig.AddPart("cleaver_edge", HandNear, Layer.NearProp, Draw.Line(new(x - w + 0.02, y0 + 0.05), new(x - w * 0.6 + 0.02, y0 + length), 0.035, Rgba.Hex("#F2F6FA")).InBone(), SlotRole.Prop);
        rig.AddPart("cleaver_guard", HandNear, Layer.NearProp, Draw.Box(x, y0, 0.3, 0.06, Rgba.Hex("#A8742E"), 0.02).InBone(), SlotRole.Prop);
        FighterMoves.Finish(rig);

        HitBoxes.Ahead(rig, NormalBox, 1.75, 1.0, 1.6);
        HitBoxes.Ahead(rig, Skill1Box, 1.85, 0.95, 1.8);
        // the sweep's three boxes: 1.5 wide each, starting 0.5 apart
        for (var i = 0; i < SweepBoxes.Length; i++)
            HitBoxes.Add(rig, SweepBoxes[i], Root, new Vec(0.1 + 0.5 * i + 0.75, 0.8), 1.5, 1.4);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 25).Rot(LowerArmNear, 60).Rot(HandNear, 10).Rot(UpperArmFar, 20).Rot(LowerArmFar, 45);
        var stance = hold.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6).Rot(Torso, -5).Move(Hip, 0, -0.03);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90).Rot(Torso, 6));

        // The lunging blow: "move" pushes at the step, "atk_start" arms the box, "move_end" stops.
        var drawn = stance.Rot(UpperArmNear, 185).Rot(LowerArmNear, 25).Rot(HandNear, 30).Rot(Torso, 10)
            .Rot(ThighNear, 20).Rot(ThighFar, -5).Move(Hip, -0.05, -0.03);
        var chop = stance.Rot(UpperArmNear, 60).Rot(LowerArmNear, 10).Rot(HandNear, -75).Rot(Torso, -16).Rot(Head, 6)
            .Rot(ThighNear, 40).Rot(ShinNear, -30).Rot(ThighFar, -28).Rot(ShinFar, -8).Move(Hip, 0.1, -0.1);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.85, stance, drawn, chop, 0.3, 0.42, 0.52,
            [new(0.3, "move"), new(0.38, "atk_start"), new(0.42, "atk"), new(0.48, "move_end"), new(0.55, "atk_end")],
            NormalBox, 0.38, 0.55)).Build());

        // The heavy strike: raised high in both hands, brought straight down; the body stays put.
        var high = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 15).Rot(HandNear, 20).Rot(UpperArmFar, 190).Rot(LowerArmFar, 20)
            .Rot(Torso, 14).Rot(Head, -6).Move(Hip, -0.04, 0.02);
        var slam = stance.Rot(UpperArmNear, 75).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(UpperArmFar, 70).Rot(LowerArmFar, 5)
            .Rot(Torso, -30).Rot(Head, 14).Rot(ThighNear, 45).Rot(ShinNear, -50).Rot(ThighFar, -20).Rot(ShinFar, -30).Move(Hip, 0.06, -0.18);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill1", 1.2, stance, high, slam, 0.5, 0.62, 0.85,
            [new(0.58, "atk_start"), new(0.62, "atk"), new(0.85, "atk_end")], Skill1Box, 0.58, 0.85)).Build());

        // The sweep: wound back low, then a wide flat arc far ahead; all three boxes show together.
        var wound = stance.Rot(UpperArmNear, -60).Rot(LowerArmNear, 40).Rot(HandNear, 30).Rot(Torso, 20).Rot(Head, -8)
            .Rot(ThighNear, 25).Rot(ShinNear, -20).Rot(ThighFar, -25).Move(Hip, -0.08, -0.08);
        var arc = stance.Rot(UpperArmNear, 95).Rot(LowerArmNear, 0).Rot(HandNear, -95).Rot(Torso, -25).Rot(Head, 10)
            .Rot(ThighNear, 55).Rot(ShinNear, -45).Rot(ThighFar, -35).Rot(ShinFar, -5).Move(Hip, 0.12, -0.14);
        var sweep = Actions.Swing(new SwingPlan("skill2", 1.1, stance, wound, arc, 0.45, 0.58, 0.8,
            [new(0.54, "atk_start"), new(0.58, "atk"), new(0.8, "atk_end")]));
        foreach (var box in SweepBoxes) sweep.Hide(box, 0).Show(box, 0.54, box).Hide(box, 0.8);
        rig.AddAnimation(sweep.Build());
    }
}
