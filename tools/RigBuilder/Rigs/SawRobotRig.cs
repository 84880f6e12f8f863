using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The saw robot E16, "e16": a squat steel robot with a buzz saw for a near hand, facing -x at x
/// scale +1. "attack" cuts with two boxes ("atk"), "attack2" opens its vent for the flame burst
/// ("atk"); "skill1" revs for the flame run, "skill2" aims the hook ("atk"), both with "move" and
/// "move_end"; "skill1_2" loops through the run and the swing, "skill1_3" ends them. The mini-boss
/// sets "skill1M_1".."skill2M_3" are its own takes on the same. "mix_Saw" spins the blade (top
/// track). The hook and its line leave from "shoot_point".
/// </summary>
public static class SawRobotRig
{
    public const string Name = "e16";
    public const string ShootPoint = "shoot_point";
    public const string MixSaw = "mix_Saw";
    public const string At1 = "at1";
    public const string At2 = "at2";
    public const string SkillBox = "skill_box";
    const string Saw = "saw";
    static readonly Rgba Steel = Rgba.Hex("#8A96A4");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.1, BodyBuild.Bulky, new BodyPalette(Skin: Steel, Hair: Rgba.Hex("#4A525C"),
            Eye: Rgba.Hex("#FF4A2A"), Top: Rgba.Hex("#C86A1E"), Skirt: Rgba.Hex("#4A525C"), Sleeve: Steel,
            Forearm: Rgba.Hex("#4A525C"), Legs: Rgba.Hex("#4A525C"), Boots: Rgba.Hex("#2A2E34"), Belt: Rgba.Hex("#E0C030")));
        rig.AddBone(Saw, HandNear, new Vec(0.24, 0.74), 0);
        rig.AddPart("visor", Head, Layer.HeadGear, Draw.Box(0.08, 1.66, 0.26, 0.08, Rgba.Hex("#2A2E34"), 0.02));
        rig.AddPart("vent", Torso, Layer.Chest, Draw.Box(0.12, 1.2, 0.14, 0.2, Rgba.Hex("#2A2E34"), 0.02));
        rig.AddPart("saw", Saw, Layer.NearProp, Draw.Ellipse(0.0, 0.0, 0.56, 0.56, Rgba.Hex("#D8DEE6")).InBone(), SlotRole.Prop);
        rig.AddPart("saw_hub", Saw, Layer.NearProp + 1, Draw.Box(0.0, 0.0, 0.4, 0.06, Rgba.Hex("#4A525C"), 0.02).InBone(), SlotRole.Prop);
        rig.AddPart(ShootPoint, Torso, Layer.Marker, Draw.Point(0.3, 1.25), SlotRole.Marker);
        FighterMoves.Finish(rig);
        HitBoxes.Ahead(rig, At1, 1.5, 1.0, 0.8);
        HitBoxes.Ahead(rig, At2, 1.7, 0.4, 0.7);
        HitBoxes.Ahead(rig, SkillBox, 1.8, 0.8, 1.6);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 60).Rot(LowerArmNear, 30).Rot(HandNear, 0).Rot(UpperArmFar, 30).Rot(LowerArmFar, 60);
        var stance = hold.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6).Move(Hip, 0, -0.04);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(UpperArmFar, 160), 1.1);
        var raise = stance.Rot(UpperArmNear, 130).Rot(Torso, 8);
        var cut = stance.Rot(UpperArmNear, 70).Rot(LowerArmNear, 0).Rot(Torso, -16).Move(Hip, 0.06, -0.04);
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.9).Key(0, stance).Key(0.35, raise).Key(0.45, cut).Key(0.65, cut).Key(0.9, stance)
            .Hide(At1, 0).Show(At1, 0.44, At1).Hide(At1, 0.6).Hide(At2, 0).Show(At2, 0.44, At2).Hide(At2, 0.6)
            .Event(0.45, "atk").Build());
        var vent = stance.Rot(Torso, -10).Rot(Head, 6).Move(Hip, -0.04, 0);
        rig.AddAnimation(AnimationBuilder.Body("attack2", 0.9).Key(0, stance).Key(0.4, vent).Key(0.7, vent).Key(0.9, stance)
            .Event(0.45, "atk").Build());
        var rev = stance.Rot(UpperArmNear, 90).Rot(Torso, -8).Move(Hip, 0.03, -0.05);
        var aim = stance.Rot(UpperArmFar, 80).Rot(LowerArmFar, 0).Rot(Torso, -4);
        var swing = stance.Rot(UpperArmNear, 100).Rot(UpperArmFar, 150).Rot(Torso, -20).Rot(ThighNear, 40).Rot(ShinNear, -50);
        foreach (var (suffix, k) in new[] { ("", 1.0), ("M", 0.9) })
        {
            double T(double t) => Math.Round(t * k, 3);
            var one = suffix.Length == 0 ? "skill1" : "skill1M_1";
            var two = suffix.Length == 0 ? "skill2" : "skill2M_1";
            rig.AddAnimation(AnimationBuilder.Body(one, T(0.8)).Key(0, stance).Key(T(0.5), rev).Key(T(0.8), rev)
                .Event(T(0.3), "move").Event(T(0.4), "atk").Event(T(0.5), "move_end").Build());
            rig.AddAnimation(AnimationBuilder.Body(two, T(0.9)).Key(0, stance).Key(T(0.4), aim).Key(T(0.9), aim)
                .Event(T(0.2), "move").Event(T(0.3), "move_end").Event(T(0.4), "atk").Build());
            foreach (var (loop, end, from) in new[] { ("1_2", "1_3", rev), ("2_2", "2_3", swing) })
            {
                if (suffix.Length == 0 && loop == "2_2") continue;
                var loopName = suffix.Length == 0 ? "skill" + loop : "skill" + loop[0] + "M_" + loop[2];
                var endName = suffix.Length == 0 ? "skill" + end : "skill" + end[0] + "M_" + end[2];
                var pose = suffix.Length == 0 ? swing : from;
                // the swing's box stands out through the loop; the robot arms it only for the swing
                rig.AddAnimation(AnimationBuilder.Body(loopName, T(0.4)).Key(0, pose).Key(T(0.2), pose.Move(Hip, 0, 0.03)).Key(T(0.4), pose)
                    .Show(SkillBox, 0, SkillBox).Hide(SkillBox, T(0.4)).Build());
                rig.AddAnimation(AnimationBuilder.Body(endName, T(0.5)).Key(0, pose).Key(T(0.5), stance).Build());
            }
        }
        rig.AddAnimation(AnimationBuilder.Overlay(MixSaw, 0.3)
            .Rotate(Saw, new RotateKey(0, 0), new RotateKey(0.15, 180), new RotateKey(0.3, 360)).Build());
    }
}
