using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The gunner E8, "e8": a rifleman in a field coat and cap, facing -x at x scale +1. "attack"
/// fires twice ("atk" per bullet); "skill1" a burst of five; "skill2" one heavy shot whose recoil
/// slides it back ("move", "atk", "move_end"). Bullets leave from "shoot_point" at the muzzle.
/// </summary>
public static class RiflemanRig
{
    public const string Name = "e8";
    public const string ShootPoint = "shoot_point";
    const double GunLength = 0.9;

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.0, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#D8A27A"), Hair: Rgba.Hex("#3A2A1E"),
            Eye: Rgba.Hex("#1E1A16"), Top: Rgba.Hex("#5E6A3A"), Skirt: Rgba.Hex("#4A5430"), Sleeve: Rgba.Hex("#5E6A3A"),
            Forearm: Rgba.Hex("#4A5430"), Legs: Rgba.Hex("#4A4236"), Boots: Rgba.Hex("#2A241C"), Belt: Rgba.Hex("#6E4A2A")));
        rig.AddPart("cap", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#4A5430"), Draw.Ink, -0.15, 1.7, 0.16, 1.7, 0.12, 1.8, -0.1, 1.82));
        rig.AddPart("cap_peak", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#3A4426"), Draw.Ink, 0.1, 1.69, 0.28, 1.68, 0.14, 1.74));
        rig.AddPart("bandolier", Torso, Layer.Chest, Draw.Line(new(-0.14, 1.36), new(0.14, 0.98), 0.05, Rgba.Hex("#8A6A3A")));
        Props.Gun(rig, HandNear, Layer.NearProp, new GunStyle(GunLength, Rgba.Hex("#5A3E26"), Rgba.Hex("#3A3E46")));
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.02 + GunLength, 0.07).InBone(), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // the rifle held at the hip, then shouldered level to fire
        var hold = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 70).Rot(HandNear, 0).Rot(UpperArmFar, 50).Rot(LowerArmFar, 50);
        var stance = hold.Rot(ThighNear, 14).Rot(ShinNear, -10).Rot(ThighFar, -12).Rot(ShinFar, -6).Move(Hip, 0, -0.02);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 0).Rot(HandNear, -90));
        var aim = stance.Rot(UpperArmNear, 80).Rot(LowerArmNear, 10).Rot(HandNear, -90).Rot(UpperArmFar, 75).Rot(LowerArmFar, 25).Rot(Torso, -5);
        var kick = aim.Rot(UpperArmNear, 86).Rot(Torso, 2).Rot(Head, -4);

        Shots(rig, "attack", 0.9, aim, kick, [0.3, 0.45]);
        Shots(rig, "skill1", 1.2, aim, kick, [0.3, 0.42, 0.54, 0.66, 0.78]);

        // the heavy shot: braced low, a big kick and a slide back
        var brace = aim.With(Motions.Bend(0.12)).Rot(ThighFar, -30).Rot(ShinFar, -10);
        var recoil = brace.Rot(UpperArmNear, 100).Rot(Torso, 12).Rot(Head, -8).Move(Hip, -0.06, 0);
        rig.AddAnimation(AnimationBuilder.Body("skill2", 1.2).Key(0, stance).Key(0.35, brace).Key(0.45, recoil).Key(0.75, brace).Key(1.2, stance)
            .Event(0.4, "move").Event(0.42, "atk").Event(0.7, "move_end").Build());
    }

    static void Shots(RigDraft rig, string name, double duration, Pose aim, Pose kick, double[] times)
    {
        var b = AnimationBuilder.Body(name, duration).Key(0, rig.SetupPose).Key(0.22, aim);
        foreach (var t in times) b.Key(t, kick).Key(t + 0.06, aim).Event(t, "atk");
        b.Key(duration, rig.SetupPose);
        rig.AddAnimation(b.Build());
    }
}
