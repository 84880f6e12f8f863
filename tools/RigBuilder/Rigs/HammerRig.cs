using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The hammer kind E4, "e4": a broad smith in a leather apron with a long war hammer, facing -x at
/// x scale +1. Its blow is a short overhead knock in place; "skill1" (heavy) and "skill2" (light)
/// are forward jumps, "move" at the take-off and "atk_start" as the hammer comes down on landing.
/// </summary>
public static class HammerRig
{
    public const string Name = "e4";
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.1, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#B9825A"), Hair: Rgba.Hex("#6A3A1E"),
            Eye: Rgba.Hex("#1E1A16"), Top: Rgba.Hex("#8A5A34"), Skirt: Rgba.Hex("#5E3C22"), Sleeve: Rgba.Hex("#B9825A"),
            Forearm: Rgba.Hex("#4A3A2E"), Legs: Rgba.Hex("#3E3428"), Boots: Rgba.Hex("#241E18"), Belt: Rgba.Hex("#2A1E15")));
        rig.AddPart("beard", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#6A3A1E"), Draw.Ink, 0.0, 1.6, 0.17, 1.58, 0.13, 1.42, 0.03, 1.4));
        rig.AddPart("cap", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#3A3A42"), Draw.Ink, -0.15, 1.7, 0.16, 1.71, 0.1, 1.83, -0.1, 1.84));
        // the hammer: a long haft with a heavy block at its end, its face forward
        const double x = 0.04, back = -0.3, top = 0.85;
        rig.AddPart("hammer_haft", HandNear, Layer.NearProp, Draw.Capsule(new(x, back), new(x, top), 0.055, Rgba.Hex("#6B4A2A")).InBone(), SlotRole.Prop);
        rig.AddPart("hammer_head", HandNear, Layer.NearProp, Draw.Box(x, top + 0.05, 0.5, 0.3, Rgba.Hex("#7E8894"), 0.04).InBone(), SlotRole.Prop);
        rig.AddPart("hammer_band", HandNear, Layer.NearProp, Draw.Box(x, top + 0.05, 0.1, 0.32, Rgba.Hex("#C89A3A"), 0.02).InBone(), SlotRole.Prop);
        FighterMoves.Finish(rig);

        HitBoxes.Ahead(rig, NormalBox, 1.9, 0.9, 1.7);
        HitBoxes.Ahead(rig, SkillBox, 2.0, 0.6, 1.4);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 15).Rot(LowerArmNear, 80).Rot(HandNear, 0).Rot(UpperArmFar, 30).Rot(LowerArmFar, 70);
        var stance = hold.Rot(ThighNear, 18).Rot(ShinNear, -14).Rot(ThighFar, -16).Rot(ShinFar, -6).Rot(Torso, -4).Move(Hip, 0, -0.04);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 175).Rot(LowerArmNear, 5).Rot(HandNear, -90).Rot(Torso, 8), 1.1);

        var raised = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 20).Rot(HandNear, 25).Rot(UpperArmFar, 185).Rot(LowerArmFar, 25)
            .Rot(Torso, 12).Move(Hip, -0.03, 0);
        var knock = stance.Rot(UpperArmNear, 70).Rot(LowerArmNear, 5).Rot(HandNear, -85).Rot(UpperArmFar, 65).Rot(LowerArmFar, 10)
            .Rot(Torso, -22).Rot(Head, 10).Rot(ThighNear, 30).Rot(ShinNear, -25).Move(Hip, 0.05, -0.1);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.9, stance, raised, knock, 0.4, 0.52, 0.66,
            [new(0.48, "atk_start"), new(0.52, "atk"), new(0.68, "atk_end")], NormalBox, 0.48, 0.68)).Build());

        // The jumps: a crouch, take-off with the hammer high, the strike as it lands.
        var crouch = stance.With(Motions.Crouch(0.22)).Rot(UpperArmNear, 190).Rot(LowerArmNear, 30).Rot(UpperArmFar, 180).Rot(LowerArmFar, 30);
        var air = stance.Rot(UpperArmNear, 210).Rot(LowerArmNear, 20).Rot(UpperArmFar, 200).Rot(LowerArmFar, 20).Rot(Torso, 12)
            .Rot(ThighNear, 70).Rot(ShinNear, -90).Rot(ThighFar, 40).Rot(ShinFar, -80);
        var slam = stance.Rot(UpperArmNear, 80).Rot(LowerArmNear, 0).Rot(HandNear, -95).Rot(UpperArmFar, 75).Rot(LowerArmFar, 5)
            .Rot(Torso, -35).Rot(Head, 14).Rot(ThighNear, 60).Rot(ShinNear, -70).Rot(ThighFar, -10).Rot(ShinFar, -40).Move(Hip, 0.08, -0.2);
        foreach (var (name, k) in new[] { ("skill1", 1.0), ("skill2", 0.85) })
        {
            double T(double t) => Math.Round(t * k, 3);
            rig.AddAnimation(AnimationBuilder.Body(name, T(1.4))
                .Key(0, stance).Key(T(0.3), crouch).Key(T(0.45), air).Key(T(0.78), slam).Key(T(1.05), slam).Key(T(1.4), stance)
                .Hide(SkillBox, 0).Show(SkillBox, T(0.74), SkillBox).Hide(SkillBox, T(1.0))
                .Event(T(0.32), "move").Event(T(0.74), "atk_start").Event(T(0.78), "atk").Event(T(0.9), "move_end").Event(T(1.0), "atk_end")
                .Build());
        }
    }
}
