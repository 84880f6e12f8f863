using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The drone E15, "e15": a small hover-bot with a rotor on its dome and a jet under its feet,
/// facing -x at x scale +1. "attack" fires an arrow ("atk"); "skill1" dips for the flame run,
/// which loops "skill1_2" and ends with "skill1_3"; "skill2" fires the light beam ("atk").
/// "mix_Fire" flickers the jet (top track, with the idle); "die2" is a spare fall.
/// Shots leave from "shoot_point" at the gun.
/// </summary>
public static class DroneRig
{
    public const string Name = "e15";
    public const string ShootPoint = "shoot_point";
    public const string MixFire = "mix_Fire";
    const string Rotor = "rotor";
    const string Jet = "jet";
    static readonly Rgba Shell = Rgba.Hex("#B8C4D0");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 0.9, BodyBuild.Slim, new BodyPalette(Skin: Shell, Hair: Rgba.Hex("#5A6A7A"),
            Eye: Rgba.Hex("#3AE0FF"), Top: Rgba.Hex("#5A6A7A"), Skirt: Rgba.Hex("#3E4A56"), Sleeve: Shell,
            Forearm: Rgba.Hex("#3E4A56"), Legs: Rgba.Hex("#3E4A56"), Boots: Rgba.Hex("#2A323A"), Belt: Rgba.Hex("#E0A030")));
        rig.AddBone(Rotor, Head, new Vec(0, 1.9), 0);
        rig.AddBone(Jet, Root, new Vec(0, -0.05), 0);
        rig.AddPart("dome", Head, Layer.HeadGear, Draw.Ellipse(0.0, 1.72, 0.42, 0.3, Rgba.Hex("#8AE8FF80")));
        rig.AddPart("rotor_mast", Rotor, Layer.HeadGear, Draw.Capsule(new(0, 1.82), new(0, 1.94), 0.04, Rgba.Hex("#3E4A56")));
        rig.AddPart("rotor", Rotor, Layer.HeadGear + 1, Draw.Box(0, 1.95, 0.9, 0.05, Rgba.Hex("#2A323A"), 0.02));
        rig.AddPart("jet", Jet, Layer.Back, Draw.Ellipse(0, -0.12, 0.22, 0.34, Rgba.Hex("#FF8A2AC0"), ink: 0));
        Props.Gun(rig, HandNear, Layer.NearProp, new GunStyle(0.5, Rgba.Hex("#3E4A56"), Rgba.Hex("#2A323A")));
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.52, 0.05).InBone(), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // legs tucked as it hovers, the gun held level
        var hold = Pose.Neutral.Rot(UpperArmNear, 80).Rot(LowerArmNear, 10).Rot(HandNear, -90).Rot(UpperArmFar, 40).Rot(LowerArmFar, 60);
        var stance = hold.Rot(ThighNear, 40).Rot(ShinNear, -60).Rot(ThighFar, 30).Rot(ShinFar, -55);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 0).Rot(UpperArmFar, 165));
        var kick = stance.Rot(UpperArmNear, 86).Rot(Torso, 4);
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.8).Key(0, stance).Key(0.3, stance).Key(0.36, kick).Key(0.8, stance)
            .Event(0.34, "atk").Build());
        var dip = stance.Rot(Torso, -18).Rot(Head, -10).Move(Hip, 0.05, -0.06);
        rig.AddAnimation(AnimationBuilder.Body("skill1", 0.7).Key(0, stance).Key(0.5, dip).Key(0.7, dip).Event(0.5, "atk").Build());
        rig.AddAnimation(AnimationBuilder.Body("skill1_2", 0.4).Key(0, dip).Key(0.2, dip.Move(Hip, 0, 0.03)).Key(0.4, dip).Build());
        rig.AddAnimation(AnimationBuilder.Body("skill1_3", 0.5).Key(0, dip).Key(0.5, stance).Build());
        var charge = stance.Rot(UpperArmNear, 70).Rot(Torso, -6);
        rig.AddAnimation(AnimationBuilder.Body("skill2", 1.1).Key(0, stance).Key(0.5, charge).Key(0.62, kick).Key(1.1, stance)
            .Event(0.6, "atk").Build());
        rig.AddAnimation(Motions.Die("die2", 1.0, stance, TintedSlots(rig)));
        rig.AddAnimation(AnimationBuilder.Overlay(MixFire, 0.3)
            .Rotate(Rotor, new RotateKey(0, 0), new RotateKey(0.15, 10), new RotateKey(0.3, 0))
            .Tint(Jet, 0, Rgba.Hex("#FFFFFFFF")).Tint(Jet, 0.15, Rgba.Hex("#FFFFFF80")).Tint(Jet, 0.3, Rgba.Hex("#FFFFFFFF")).Build());
    }
}
