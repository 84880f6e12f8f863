using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The laser mage E11, "e11": a robed mage with a crystal staff, facing -x at x scale +1.
/// "attack" holds the beam from "atk" to "atk_end"; "skill" raises the staff and casts ("atk").
/// "mix_Pipe" pulses the crystal (top track, with the idle). The beam and the casts start at
/// "shoot_point" on the crystal; "laser_direction" is the point whose up is the beam, forward and a little down.
/// </summary>
public static class RobedMageRig
{
    public const string Name = "e11";
    public const string ShootPoint = "shoot_point";
    public const string LaserDirection = "laser_direction";
    public const string MixPipe = "mix_Pipe";
    /// <summary>Degrees below the horizontal the beam points.</summary>
    public const double BeamDip = 12;

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.0, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#E0B896"), Hair: Rgba.Hex("#D8D8E0"),
            Eye: Rgba.Hex("#3A2A6A"), Top: Rgba.Hex("#4A3A8A"), Skirt: Rgba.Hex("#3A2E6E"), Sleeve: Rgba.Hex("#4A3A8A"),
            Forearm: Rgba.Hex("#E0B896"), Legs: Rgba.Hex("#3A2E6E"), Boots: Rgba.Hex("#2A2240"), Belt: Rgba.Hex("#C8A04A")));
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(Rgba.Hex("#3A2E6E"), Draw.Ink, -0.2, 1.6, 0.16, 1.62, 0.06, 1.98, -0.12, 1.86));
        rig.AddPart("robe", Torso, Layer.Chest + 1, Draw.Poly(Rgba.Hex("#4A3A8A"), Draw.Ink, -0.22, 1.3, 0.2, 1.3, 0.3, 0.3, -0.32, 0.3));
        rig.AddPart("staff", HandNear, Layer.NearProp, Draw.Capsule(new(0.02, -0.5), new(0.02, 0.55), 0.05, Rgba.Hex("#6A4A2A")).InBone(), SlotRole.Prop);
        rig.AddPart("crystal", HandNear, Layer.NearProp + 1, Draw.Poly(Rgba.Hex("#B38CFF"), Draw.Ink, 0.02, 0.55, 0.1, 0.68, 0.02, 0.82, -0.06, 0.68).InBone(), SlotRole.Prop);
        rig.AddPart("crystal_glow", HandNear, Layer.NearProp + 2, Draw.Ellipse(0.02, 0.68, 0.3, 0.3, Rgba.Hex("#D8C0FF80"), ink: 0).InBone(), SlotRole.Overlay);
        rig.AddPart(ShootPoint, HandNear, Layer.Marker, Draw.Point(0.02, 0.68).InBone(), SlotRole.Marker);
        // its x axis is turned a quarter back from the beam, so its up is the beam
        rig.AddPart(LaserDirection, Root, Layer.Marker, Draw.Point(0.4, 1.2, -BeamDip - 90), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 60).Rot(HandNear, -80).Rot(UpperArmFar, 20).Rot(LowerArmFar, 40);
        var stance = hold.Rot(ThighNear, 8).Rot(ShinNear, -6).Rot(ThighFar, -8);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90));

        var aim = stance.Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -95).Rot(UpperArmFar, 70).Rot(LowerArmFar, 20).Rot(Torso, -6);
        var push = aim.Rot(Torso, -10).Rot(ThighNear, 20).Move(Hip, 0.04, -0.03);
        rig.AddAnimation(AnimationBuilder.Body("attack", 1.6).Key(0, stance).Key(0.3, aim).Key(0.4, push).Key(1.3, push).Key(1.6, stance)
            .Show("crystal_glow", 0.35, "crystal_glow").Hide("crystal_glow", 1.3)
            .Event(0.4, "atk").Event(1.3, "atk_end").Build());
        var raise = stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(HandNear, -100).Rot(UpperArmFar, 140).Rot(Torso, 8);
        var cast = stance.Rot(UpperArmNear, 100).Rot(LowerArmNear, 0).Rot(HandNear, -95).Rot(UpperArmFar, 90).Rot(Torso, -8).Rot(ThighNear, 24);
        rig.AddAnimation(AnimationBuilder.Body("skill", 1.2).Key(0, stance).Key(0.45, raise).Key(0.6, cast).Key(1.2, stance)
            .Show("crystal_glow", 0.4, "crystal_glow").Hide("crystal_glow", 0.7)
            .Event(0.6, "atk").Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixPipe, 1.0)
            .Tint("crystal", 0, Rgba.Hex("#FFFFFFFF")).Tint("crystal", 0.5, Rgba.Hex("#E0D0FFFF")).Tint("crystal", 1.0, Rgba.Hex("#FFFFFFFF")).Build());
    }
}
