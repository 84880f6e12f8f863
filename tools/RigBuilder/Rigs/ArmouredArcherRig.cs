using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The armoured archer E7, "e7": a bulky steel-clad figure with an arm crossbow and a rocket pod on
/// its back, facing -x at x scale +1. "attack" looses a volley ("atk" once); "skill1" fires three
/// rockets from the pod ("atk" each); "skill2" steps back and blasts round itself ("move",
/// "move_end", "atk"). The chest plate lifts in the overlays "mix_Open" and "mix_Idle" (looped,
/// the core glowing) and drops back in "mix_Close"; "mix_rotate" turns the pod's drum (sub track).
/// Shoot points "p_0" (the pod's mouth) to "p_3" (down the chest front).
/// </summary>
public static class ArmouredArcherRig
{
    public const string Name = "e7";
    public static readonly string[] Points = ["p_0", "p_1", "p_2", "p_3"];
    public const string MixClose = "mix_Close";
    public const string MixIdle = "mix_Idle";
    public const string MixOpen = "mix_Open";
    public const string MixRotate = "mix_rotate";

    const string Pod = "pod";
    const string Drum = "drum";
    const string Plate = "plate";
    static readonly Rgba Steel = Rgba.Hex("#7E8A98");
    static readonly Rgba Dark = Rgba.Hex("#3E4652");
    static readonly Rgba Core = Rgba.Hex("#6AE8FF");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.1, BodyBuild.Bulky, new BodyPalette(Skin: Rgba.Hex("#C8946A"), Hair: Rgba.Hex("#2A2A2A"),
            Eye: Rgba.Hex("#FF5A3A"), Top: Steel, Skirt: Dark, Sleeve: Steel, Forearm: Dark,
            Legs: Rgba.Hex("#4A525E"), Boots: Rgba.Hex("#2A2E36"), Belt: Rgba.Hex("#C89A3A")));
        rig.AddBone(Pod, Torso, new Vec(-0.2, 1.4), 90, 0.4);
        rig.AddBone(Drum, Pod, new Vec(-0.2, 1.62), 90);
        rig.AddBone(Plate, Torso, new Vec(0.1, 1.36), -90);
        rig.AddPart("pod", Pod, Layer.Back, Draw.Box(-0.2, 1.62, 0.26, 0.56, Dark, 0.05, rotation: -8));
        rig.AddPart("pod_mouth", Pod, Layer.Back + 1, Draw.Ellipse(-0.17, 1.9, 0.2, 0.1, Rgba.Hex("#1E2228")));
        rig.AddPart("drum", Drum, Layer.Back + 2, Draw.Poly(Steel, Draw.Ink, -0.3, 1.62, -0.2, 1.72, -0.1, 1.62, -0.2, 1.52));
        rig.AddPart("helm", Head, Layer.HeadGear, Draw.Poly(Steel, Draw.Ink, -0.16, 1.55, 0.17, 1.56, 0.17, 1.74, 0.06, 1.84, -0.1, 1.84, -0.17, 1.72));
        rig.AddPart("visor", Head, Layer.HeadGear + 1, Draw.Box(0.1, 1.67, 0.14, 0.04, Rgba.Hex("#FF5A3A"), 0.01, ink: 0));
        rig.AddPart("core", Torso, Layer.Chest, Draw.Ellipse(0.1, 1.2, 0.16, 0.16, Core, ink: 0.02));
        rig.AddPart("plate", Plate, Layer.Chest + 1, Draw.Poly(Steel, Draw.Ink, -0.06, 1.36, 0.22, 1.36, 0.24, 1.04, 0.1, 0.98, -0.06, 1.04));
        rig.AddPart("arm_bow", HandNear, Layer.NearProp, Draw.Box(0.06, 0.04, 0.14, 0.46, Dark, 0.03).InBone(), SlotRole.Prop);
        rig.AddPart("arm_bow_string", HandNear, Layer.NearProp, Draw.Line(new(0.12, -0.2), new(0.12, 0.28), 0.02, Rgba.Hex("#E8E2D0")).InBone(), SlotRole.Prop);
        FighterMoves.Finish(rig);
        Vec[] points = [new(-0.17, 1.95), new(0.42, 1.32), new(0.4, 1.18), new(0.38, 1.04)];
        for (var i = 0; i < Points.Length; i++) rig.AddPart(Points[i], i == 0 ? Pod : Root, Layer.Marker, Draw.Point(points[i].X, points[i].Y), SlotRole.Marker);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        var hold = Pose.Neutral.Rot(UpperArmNear, 30).Rot(LowerArmNear, 70).Rot(HandNear, -10).Rot(UpperArmFar, 20).Rot(LowerArmFar, 40);
        var stance = hold.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6).Rot(Torso, -3).Move(Hip, 0, -0.03);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 160).Rot(LowerArmNear, 10).Rot(UpperArmFar, 150).Rot(LowerArmFar, 15), 1.1);

        // the volley: the crossbow arm levelled at the hero, a jolt as it looses
        var aim = stance.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(Torso, -8);
        var kick = aim.Rot(UpperArmNear, 100).Rot(Torso, 4).Move(Hip, -0.04, -0.03);
        rig.AddAnimation(AnimationBuilder.Body("attack", 0.9).Key(0, stance).Key(0.25, aim).Key(0.35, kick).Key(0.6, aim).Key(0.9, stance)
            .Event(0.3, "atk").Build());

        // the rockets: kneel, the pod tipped forward over the shoulder, three launches
        var kneel = stance.With(Motions.Bend(0.18)).Rot(Torso, -18).Rot(UpperArmNear, 40).Rot(LowerArmNear, 60);
        var rockets = AnimationBuilder.Body("skill1", 1.4).Key(0, stance).Key(0.3, kneel).Key(1.1, kneel).Key(1.4, stance)
            .Rotate(Pod, new RotateKey(0, 0), new RotateKey(0.3, -35), new RotateKey(1.1, -35), new RotateKey(1.4, 0));
        foreach (var at in new[] { 0.45, 0.65, 0.85 }) rockets.Event(at, "atk");
        rig.AddAnimation(rockets.Build());

        // the self-blast: a step back, a crouch as the core flares, the blast
        var brace = stance.With(Motions.Bend(0.22)).Rot(Torso, 10).Rot(UpperArmNear, -30).Rot(LowerArmNear, 90).Rot(UpperArmFar, -20).Rot(LowerArmFar, 90);
        var burst = stance.Rot(Torso, -6).Rot(Head, -12).Rot(UpperArmNear, 120).Rot(LowerArmNear, 10).Rot(UpperArmFar, 110).Rot(LowerArmFar, 10);
        rig.AddAnimation(AnimationBuilder.Body("skill2", 1.2).Key(0, stance).Key(0.45, brace).Key(0.6, burst).Key(0.85, burst).Key(1.2, stance)
            .Tint("core", 0, Rgba.White).Tint("core", 0.55, Rgba.Hex("#FFFFFFFF")).Tint("core", 0.6, Rgba.Hex("#FFF4A0FF")).Tint("core", 1.0, Rgba.White)
            .Event(0.2, "move").Event(0.45, "move_end").Event(0.6, "atk").Build());

        // the armour overlays move only the plate (top track) and the drum (sub track)
        var open = new RotateKey(0, 0);
        rig.AddAnimation(AnimationBuilder.Overlay(MixOpen, 0.3).Rotate(Plate, open, new RotateKey(0.3, 35))
            .Translate(Plate, new TranslateKey(0, 0, 0), new TranslateKey(0.3, 0.06, 0.1)).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixIdle, 0.8).Rotate(Plate, new RotateKey(0, 35), new RotateKey(0.4, 32), new RotateKey(0.8, 35))
            .Translate(Plate, new TranslateKey(0, 0.06, 0.1), new TranslateKey(0.8, 0.06, 0.1))
            .Tint("core", 0, Rgba.White).Tint("core", 0.4, Rgba.Hex("#FFFFFF80")).Tint("core", 0.8, Rgba.White).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixClose, 0.35).Rotate(Plate, new RotateKey(0, 35), new RotateKey(0.35, 0))
            .Translate(Plate, new TranslateKey(0, 0.06, 0.1), new TranslateKey(0.35, 0, 0)).Build());
        rig.AddAnimation(AnimationBuilder.Overlay(MixRotate, 1.2)
            .Rotate(Drum, new RotateKey(0, 0), new RotateKey(0.6, 180), new RotateKey(1.2, 360)).Build());
    }
}
