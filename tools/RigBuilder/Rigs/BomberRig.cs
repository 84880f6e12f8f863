/*
 * Builds the rig draft of a bomb thrower: a shared fighter body, then his own gear, then the
 * clips. Build adds the fuse bone before the parts that hang on it, and hands the finished rig to
 * AddAnimations, whose clips refer to those parts by slot name. The throwing clips hide the bomb
 * in the hand at the moment they raise "atk", so a thrown bomb can take its place.
 */
using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The bomber E10, "e10": a stout sapper with a satchel of bombs and a lit fuse on his helmet,
/// facing -x at x scale +1. "attack" tosses a small bomb flat, "skill" heaves a big one ("atk"
/// each). "mix_Fire" flickers the fuse (top track, with the idle). Bombs leave from "shoot_point" in the hand.
/// </summary>
public static class BomberRig
{
    public const string Name = "e10";
    public const string ShootPoint = "shoot_point";
    public const string MixFire = "mix_Fire";

    const string Fuse = "fuse";

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.05, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#C89468"), Hair: Rgba.Hex("#3A2A1E"),
            Eye: Rgba.Hex("#1E1A16"), Top: Rgba.Hex("#6A5A3A"), Skirt: Rgba.Hex("#4E422A"), Sleeve: Rgba.Hex("#6A5A3A"),
            Forearm: Rgba.Hex("#C89468"), Legs: Rgba.Hex("#3E3A30"), Boots: Rgba.Hex("#241E18"), Belt: Rgba.Hex("#8A5A2A")));
        // The fuse has its own bone under the head, so the cord and flame follow each nod and can
        // also be moved apart from the helmet.
        rig.AddBone(Fuse, Head, new Vec(0.0, 1.86), 90);
        rig.AddPart("helmet", Head, Layer.HeadGear, Draw.Ellipse(0.0, 1.76, 0.36, 0.2, Rgba.Hex("#5A5E48")));
        rig.AddPart("fuse", Fuse, Layer.HeadGear + 1, Draw.Line(new(0.0, 1.84), new(0.05, 1.98), 0.025, Rgba.Hex("#D8C8A0")));
        rig.AddPart("fuse_fire", Fuse, Layer.HeadGear + 2, Draw.Ellipse(0.06, 2.02, 0.1, 0.13, Rgba.Hex("#FF9A2A"), ink: 0));
        rig.AddPart("satchel", Torso, Layer.Back, Draw.Box(-0.22, 1.0, 0.3, 0.3, Rgba.Hex("#5A3E26"), 0.05));
        rig.AddPart("satchel_bomb", Torso, Layer.Back + 1, Draw.Ellipse(-0.22, 1.2, 0.2, 0.2, Rgba.Hex("#24262C")));
        rig.AddPart("held_bomb", HandNear, Layer.NearProp, Draw.Ellipse(0.05, 0.02, 0.2, 0.2, Rgba.Hex("#24262C")).InBone(), SlotRole.Prop);
        // Same offset in the hand as held_bomb, so a bomb launched here starts where the held one
        // was; move the two together.
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.05, 0.02).InBone(), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 70).Rot(UpperArmFar, 30).Rot(LowerArmFar, 50);
        // Built on hold, so a change to hold's arms also reaches the stance and the throw poses
        // derived from it.
        var stance = hold.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6).Move(Hip, 0, -0.03);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(UpperArmFar, 165));

        // wound back behind the head, then the arm snaps forward and lets go
        var back = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 40).Rot(Torso, 12).Move(Hip, -0.05, -0.02);
        // The near upper arm drops from 200 to 70 degrees and the torso tips from 12 to -12 within
        // 0.1 s, which gives the snap.
        var toss = stance.Rot(UpperArmNear, 70).Rot(LowerArmNear, 0).Rot(Torso, -12).Rot(ThighNear, 30).Move(Hip, 0.06, -0.05);
        // Hide and "atk" share 0.4 and must move together, or the bomb would vanish early or be
        // seen twice. It returns at 0.75, before the clip ends at 0.8; the key at 0 restores it if
        // an earlier throw was cut short.
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.8).Key(0, stance).Key(0.3, back).Key(0.4, toss).Key(0.8, stance)
            .Show("held_bomb", 0, "held_bomb").Hide("held_bomb", 0.4).Show("held_bomb", 0.75, "held_bomb")
            .Event(0.4, "atk").Build());
        var heave = stance.Rot(UpperArmNear, 230).Rot(LowerArmNear, 30).Rot(UpperArmFar, 210).Rot(Torso, 18).Move(Hip, -0.08, -0.1);
        var lob = stance.Rot(UpperArmNear, 120).Rot(LowerArmNear, 0).Rot(UpperArmFar, 110).Rot(Torso, -16).Rot(ThighNear, 34).Move(Hip, 0.08, -0.04);
        // Same pattern, slower: 0.5 s of wind-up, release at 0.62, bomb back in hand at 1.1.
        rig.AddAnimation(AnimationBuilder.Body("skill", 1.2).Key(0, stance).Key(0.5, heave).Key(0.62, lob).Key(1.2, stance)
            .Show("held_bomb", 0, "held_bomb").Hide("held_bomb", 0.62).Show("held_bomb", 1.1, "held_bomb")
            .Event(0.62, "atk").Build());
        // Keys only the flame's tint, leaving the body to the clip below. First and last colours
        // match, so the loop has no jump.
        rig.AddAnimation(AnimationBuilder.Overlay(MixFire, 0.5)
            .Tint("fuse_fire", 0, Rgba.Hex("#FFD04AFF")).Tint("fuse_fire", 0.25, Rgba.Hex("#FF5A1AC0")).Tint("fuse_fire", 0.5, Rgba.Hex("#FFD04AFF")).Build());
    }
}
