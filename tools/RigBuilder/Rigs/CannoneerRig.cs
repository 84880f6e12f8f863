using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The cannon E9, "e9": a squat gunner hauling a cannon on its shoulder, facing -x at x scale +1.
/// "attack" fires a small shell ("atk"); "skill1" raises the barrel and lobs a big shell, "skill2"
/// fires one level, both stepping back ("move", "atk", "move_end"). "mix_Pipe" puffs the exhaust
/// pipe on the back (top track, with the idle). Shells leave from "shoot_point" at the muzzle.
/// </summary>
public static class CannoneerRig
{
    public const string Name = "e9";
    public const string ShootPoint = "shoot_point";
    public const string MixPipe = "mix_Pipe";

    const string Barrel = "barrel";
    const string Pipe = "pipe";
    static readonly Rgba Iron = Rgba.Hex("#4A4E58");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.12, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#B8845E"), Hair: Rgba.Hex("#5A3A22"),
            Eye: Rgba.Hex("#1E1A16"), Top: Rgba.Hex("#8E3A2A"), Skirt: Rgba.Hex("#5E2A1E"), Sleeve: Rgba.Hex("#8E3A2A"),
            Forearm: Rgba.Hex("#B8845E"), Legs: Rgba.Hex("#3E3830"), Boots: Rgba.Hex("#241E18"), Belt: Rgba.Hex("#C89A3A")));
        rig.AddBone(Barrel, Torso, new Vec(0.0, 1.45), 0, 0.9);
        rig.AddBone(Pipe, Torso, new Vec(-0.2, 1.3), 90);
        rig.AddPart("goggles", Head, Layer.HeadGear, Draw.Box(0.09, 1.68, 0.16, 0.07, Rgba.Hex("#C8A04A"), 0.02));
        rig.AddPart("pipe", Pipe, Layer.Back, Draw.Capsule(new(-0.22, 1.2), new(-0.26, 1.7), 0.08, Iron));
        rig.AddPart("pipe_smoke", Pipe, Layer.Back + 1, Draw.Ellipse(-0.27, 1.82, 0.18, 0.14, Rgba.Hex("#B0B0B0A0"), ink: 0));
        rig.AddPart("barrel", Barrel, Layer.NearArm - 1, Draw.Capsule(new(-0.3, 1.45), new(0.72, 1.45), 0.26, Iron));
        rig.AddPart("barrel_band", Barrel, Layer.NearArm - 1, Draw.Box(0.1, 1.45, 0.08, 0.3, Rgba.Hex("#C89A3A"), 0.02));
        rig.AddPart("muzzle", Barrel, Layer.NearArm - 1, Draw.Ellipse(0.74, 1.45, 0.1, 0.26, Rgba.Hex("#1E2026")));
        rig.AddPart(ShootPoint, Barrel, Layer.Marker, Draw.Point(0.8, 1.45), SlotRole.Marker);
        FighterMoves.Finish(rig);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // both hands up on the barrel over the shoulder
        var hold = Pose.Neutral.Rot(UpperArmNear, 60).Rot(LowerArmNear, 80).Rot(HandNear, -20).Rot(UpperArmFar, 70).Rot(LowerArmFar, 80);
        var stance = hold.Rot(ThighNear, 18).Rot(ShinNear, -14).Rot(ThighFar, -16).Rot(ShinFar, -8).Move(Hip, 0, -0.04);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(UpperArmFar, 165).Rot(LowerArmFar, 10), 1.15);

        var braced = stance.Rot(Torso, -6).Rot(ThighFar, -26).Move(Hip, 0, -0.06);
        var kicked = braced.Rot(Torso, 8).Rot(Head, -6).Move(Hip, -0.05, -0.04);
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.9).Key(0, stance).Key(0.3, braced).Key(0.38, kicked).Key(0.6, braced).Key(0.9, stance)
            .Rotate(Barrel, new RotateKey(0, 0), new RotateKey(0.35, 0), new RotateKey(0.42, 8), new RotateKey(0.9, 0))
            .Event(0.35, "atk").Build());
        foreach (var (name, lift) in new[] { ("skill1", 20.0), ("skill2", 0.0) })
            rig.AddAnimation(AnimationBuilder.Body(name, 1.3).Key(0, stance).Key(0.4, braced).Key(0.55, kicked).Key(0.9, braced).Key(1.3, stance)
                .Rotate(Barrel, new RotateKey(0, 0), new RotateKey(0.4, lift), new RotateKey(0.5, lift), new RotateKey(0.6, lift + 10), new RotateKey(1.3, 0))
                .Event(0.25, "move").Event(0.5, "atk").Event(0.65, "move_end").Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixPipe, 0.9)
            .Translate(Pipe, new TranslateKey(0, 0, 0), new TranslateKey(0.45, 0, 0.03), new TranslateKey(0.9, 0, 0))
            .Tint("pipe_smoke", 0, Rgba.Hex("#FFFFFF00")).Tint("pipe_smoke", 0.3, Rgba.White).Tint("pipe_smoke", 0.9, Rgba.Hex("#FFFFFF00")).Build());
    }
}
