using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The charger E12, "e12": a horned brute with a furnace pipe on its back, facing -x at x scale
/// +1. The charge winds up ("at1", whose "move" lifts the diving variant, "move_end" stops it),
/// holds its pose ("at2", looped) and recovers ("at3"); "at1b" to "at3b" are the mini-boss's second
/// set, with its own box. "skill" flames or bolts ("atk"), "skill1_2" loops the flame run.
/// "hucDirection" points down and forward, the dive's way; "mix_Pipe" puffs the pipe.
/// </summary>
public static class ChargerRig
{
    public const string Name = "e12";
    public const string AtBox = "normal_box";
    public const string At2Box = "at2_box";
    public const string BoltBox = "skill_box";
    public const string HucDirection = "huc_direction";
    public const string MixPipe = "mix_Pipe";
    public static readonly string[] SetOne = ["at1", "at2", "at3"];
    public static readonly string[] SetTwo = ["at1b", "at2b", "at3b"];

    const string Pipe = "pipe";

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.1, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#8A5A4A"), Hair: Rgba.Hex("#2A1A14"),
            Eye: Rgba.Hex("#FFD04A"), Top: Rgba.Hex("#5A2A2A"), Skirt: Rgba.Hex("#3E1E1E"), Sleeve: Rgba.Hex("#5A2A2A"),
            Forearm: Rgba.Hex("#8A5A4A"), Legs: Rgba.Hex("#3A2E2A"), Boots: Rgba.Hex("#1E1814"), Belt: Rgba.Hex("#8A8E96")));
        rig.AddBone(Pipe, Torso, new Vec(-0.2, 1.3), 90);
        rig.AddPart("horn_near", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#E8DCC0"), Draw.Ink, 0.06, 1.78, 0.16, 1.8, 0.3, 1.98));
        rig.AddPart("horn_far", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#D0C4A8"), Draw.Ink, -0.08, 1.8, 0.02, 1.82, -0.06, 2.0));
        rig.AddPart("pipe", Pipe, Layer.Back, Draw.Capsule(new(-0.24, 1.2), new(-0.3, 1.75), 0.09, Rgba.Hex("#4A4E58")));
        rig.AddPart("pipe_smoke", Pipe, Layer.Back + 1, Draw.Ellipse(-0.31, 1.86, 0.2, 0.15, Rgba.Hex("#B0B0B0A0"), ink: 0));
        rig.AddPart(HucDirection, Root, Layer.Marker, Draw.Point(0.3, 0.6, -35), SlotRole.Marker);
        FighterMoves.Finish(rig);
        HitBoxes.Ahead(rig, AtBox, 1.2, 0.9, 1.5);
        HitBoxes.Ahead(rig, At2Box, 1.5, 0.8, 1.3);
        HitBoxes.Ahead(rig, BoltBox, 2.6, 0.9, 1.2);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 80).Rot(UpperArmFar, 40).Rot(LowerArmFar, 70);
        var stance = hold.Rot(ThighNear, 18).Rot(ShinNear, -14).Rot(ThighFar, -16).Rot(ShinFar, -8).Rot(Torso, -8).Move(Hip, 0, -0.05);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(UpperArmFar, 165), 1.1);

        var crouch = stance.Rot(Torso, -25).Rot(Head, 15).Rot(ThighNear, 40).Rot(ShinNear, -50).Rot(ThighFar, 10).Rot(ShinFar, -40).Move(Hip, -0.06, -0.2);
        var horns = stance.Rot(Torso, -40).Rot(Head, 25).Rot(UpperArmNear, -20).Rot(UpperArmFar, -30).Rot(ThighNear, 50).Rot(ThighFar, -40).Move(Hip, 0.05, -0.12);
        // the charge's boxes are shown by the driver, not by these animations
        foreach (var set in new[] { SetOne, SetTwo })
        {
            rig.AddAnimation(AnimationBuilder.Body(set[0], 0.7).Key(0, stance).Key(0.4, crouch).Key(0.7, horns)
                .Event(0.3, "move").Event(0.65, "move_end").Build());
            rig.AddAnimation(AnimationBuilder.Body(set[1], 0.4).Key(0, horns).Key(0.2, horns.Rot(Head, 5)).Key(0.4, horns).Build());
            rig.AddAnimation(AnimationBuilder.Body(set[2], 0.6).Key(0, horns).Key(0.6, stance).Build());
        }
        var roar = stance.Rot(Torso, 10).Rot(Head, -20).Rot(UpperArmNear, 120).Rot(UpperArmFar, 130).Move(Hip, 0, 0.02);
        var thrust = stance.Rot(Torso, -20).Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(ThighNear, 30).Move(Hip, 0.06, -0.06);
        rig.AddAnimation(AnimationBuilder.Body("skill", 1.0).Key(0, stance).Key(0.4, roar).Key(0.5, thrust).Key(1.0, stance)
            .Event(0.5, "atk").Build());
        rig.AddAnimation(AnimationBuilder.Body("skill1_2", 0.5).Key(0, thrust).Key(0.25, thrust.Rot(Torso, 6)).Key(0.5, thrust)
            .Build());
        // named as every fighter's blow, never played: the charge is its attack
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.6).Key(0, stance).Key(0.3, horns).Key(0.6, stance).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixPipe, 0.9)
            .Translate(Pipe, new TranslateKey(0, 0, 0), new TranslateKey(0.45, 0, 0.03), new TranslateKey(0.9, 0, 0))
            .Tint("pipe_smoke", 0, Rgba.Hex("#FFFFFF00")).Tint("pipe_smoke", 0.3, Rgba.White).Tint("pipe_smoke", 0.9, Rgba.Hex("#FFFFFF00")).Build());
    }
}
