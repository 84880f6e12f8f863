using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The mech E17, "e17": a walking war machine with a small gun on its near arm, a big gun on its
/// far arm and a rocket pod on its back, facing -x at x scale +1. "attack" fires a burst from
/// "sung_nho" ("atk"); "skill1" launches three rockets from "rocket_point" ("atk"); "skill2"
/// advances ("move", "move_end") and fires the big gun from "sung_to" ("atk").
/// </summary>
public static class MechRig
{
    public const string Name = "e17";
    public const string SungNho = "sung_nho";
    public const string SungTo = "sung_to";
    public const string RocketPoint = "rocket_point";
    static readonly Rgba Plate = Rgba.Hex("#6E7A5A");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.2, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#9AA488"), Hair: Rgba.Hex("#3E4432"),
            Eye: Rgba.Hex("#FFD040"), Top: Plate, Skirt: Rgba.Hex("#4A5240"), Sleeve: Plate,
            Forearm: Rgba.Hex("#4A5240"), Legs: Rgba.Hex("#4A5240"), Boots: Rgba.Hex("#2A2E24"), Belt: Rgba.Hex("#C8A040")));
        rig.AddPart("cockpit", Head, Layer.HeadGear, Draw.Box(0.06, 1.68, 0.34, 0.16, Rgba.Hex("#FFD04080"), 0.04));
        rig.AddPart("pod", Torso, Layer.Back, Draw.Box(-0.22, 1.5, 0.34, 0.4, Rgba.Hex("#4A5240"), 0.04));
        rig.AddPart("pod_mouth", Torso, Layer.Back + 1, Draw.Ellipse(-0.16, 1.72, 0.2, 0.1, Rgba.Hex("#1E2018")));
        Props.Gun(rig, HandNear, Layer.NearProp, new GunStyle(0.55, Rgba.Hex("#3E4432"), Rgba.Hex("#2A2E24")));
        Props.Gun(rig, HandFar, Layer.Back + 2, new GunStyle(0.95, Rgba.Hex("#4A5240"), Rgba.Hex("#2A2E24")), "big_gun", "big_muzzle");
        rig.AddPart(SungNho, HandNear, Layer.Marker, Draw.Point(0.57, 0.05).InBone(), SlotRole.Marker);
        rig.AddPart(SungTo, HandFar, Layer.Marker, Draw.Point(0.97, 0.05).InBone(), SlotRole.Marker);
        rig.AddPart(RocketPoint, Torso, Layer.Marker, Draw.Point(-0.16, 1.76, 70), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 80).Rot(LowerArmNear, 10).Rot(HandNear, -90).Rot(UpperArmFar, 80).Rot(LowerArmFar, 10).Rot(HandFar, -90);
        var stance = hold.Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6).Move(Hip, 0, -0.03);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(UpperArmFar, 165), 1.15);
        var kick = stance.Rot(UpperArmNear, 86).Rot(Torso, 3);
        rig.AddAnimation(AnimationBuilder.Body("attack", 1.0).Key(0, stance).Key(0.35, stance).Key(0.42, kick).Key(1.0, stance)
            .Event(0.4, "atk").Build());
        var hunch = stance.Rot(Torso, -14).Rot(Head, -8).Move(Hip, 0, -0.06);
        rig.AddAnimation(AnimationBuilder.Body("skill1", 1.2).Key(0, stance).Key(0.45, hunch).Key(0.8, hunch).Key(1.2, stance)
            .Event(0.5, "atk").Build());
        var brace = stance.Rot(UpperArmFar, 86).Rot(Torso, -6);
        rig.AddAnimation(AnimationBuilder.Body("skill2", 1.4).Key(0, stance).Key(0.3, brace).Key(0.9, brace).Key(1.0, brace.Rot(Torso, 8)).Key(1.4, stance)
            .Event(0.2, "move").Event(0.8, "move_end").Event(0.9, "atk").Build());
    }
}
