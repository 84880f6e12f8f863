using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The flying reaper E14, "e14": a hooded wraith whose ragged robe hides its tucked legs,
/// swinging a long scythe, facing -x at x scale +1; it hovers (the body is held in the air, the
/// rig stands on its own root). "attack" and "attack2" (its mini-boss's second) are the swoop's
/// strikes, "skill1" a heavy strike that leads into the dive ("skill1_2" loops along the ground,
/// "skill1_3" climbs out), "skill2" the scythe throw (the scythe leaves the hand at "atk");
/// "atk" arms every hit. "die" crumples, "die2" lies and fades. "mix_Fire" flickers the blade's
/// flame and the eyes (top track).
/// </summary>
public static class ReaperRig
{
    public const string Name = "e14";
    public const string NormalBox = "normal_box";
    public const string SkillBox = "skill_box";
    public const string ShootPoint = "shoot_point";
    public const string MixFire = "mix_Fire";
    public const string Dive = "skill1_2";
    public const string DiveEnd = "skill1_3";
    public const string Die2 = "die2";

    const string Fire = "blade_fire";
    const string Eyes = "eyes";
    static readonly string[] Scythe = ["scythe_shaft", "scythe_blade", Fire];
    static readonly Rgba Cloth = Rgba.Hex("#26222E");
    static readonly Rgba Unseen = Rgba.Hex("#00000000");
    static readonly string[] Legs = ["thigh_", "shin_", "foot_"];
    static readonly Rgba Flame = Rgba.Hex("#7CFF9A");

    public static RigDraft Build()
    {
        var rig = FighterMoves.Body(Name, 1.05, BodyBuild.Slim, new BodyPalette(Skin: Rgba.Hex("#D8D4C8"), Hair: Cloth,
            Eye: Flame, Top: Cloth, Skirt: Cloth, Sleeve: Rgba.Hex("#2E2A38"),
            Forearm: Rgba.Hex("#2E2A38"), Legs: Cloth, Boots: Cloth, Belt: Rgba.Hex("#5A5466")));
        // a wraith: nothing under the robe, so no stride shows below it
        rig.MapShapes(static (slot, shape) => Legs.Any(slot.Name.StartsWith) && shape is BoxDraft b ? b with { Paint = Paint.Flat(Unseen) } : shape);
        // the ragged robe down over the legs, the deep hood, two green eyes in its dark
        rig.AddPart("robe", Hip, Layer.Waist - 1, Draw.Poly(Cloth, Draw.Ink, -0.2, 1.02, 0.2, 1.02, 0.32, 0.3, 0.05, 0.12, -0.3, 0.26));
        rig.AddPart("robe_rag", Hip, Layer.Waist - 1, Draw.Poly(Rgba.Hex("#1C1922"), Draw.Ink, -0.3, 0.36, -0.05, 0.3, -0.2, 0.02));
        rig.AddPart("hood", Head, Layer.HeadGear, Draw.Poly(Cloth, Draw.Ink, -0.2, 1.46, 0.22, 1.5, 0.2, 1.78, 0.0, 1.9, -0.18, 1.8));
        rig.AddPart("hood_dark", Head, Layer.HeadGear, Draw.Ellipse(0.11, 1.62, 0.14, 0.2, Rgba.Hex("#0C0A10"), ink: 0));
        rig.AddPart(Eyes, Head, Layer.HeadGear + 1, Draw.Ellipse(0.13, 1.64, 0.07, 0.03, Flame, ink: 0));
        // the scythe: a long shaft through the fist, a blade at its top curving forward and down
        const double x = 0.04, top = 1.25;
        rig.AddPart("scythe_shaft", HandNear, Layer.NearProp, Draw.Capsule(new(x, -0.45), new(x, top), 0.05, Rgba.Hex("#4A3A2A")).InBone(), SlotRole.Prop);
        rig.AddPart("scythe_blade", HandNear, Layer.NearProp, Draw.Poly(Rgba.Hex("#C8CED6"), Draw.Ink,
            x, top + 0.04, x + 0.5, top + 0.02, x + 0.85, top - 0.32, x, top - 0.08).InBone(), SlotRole.Prop);
        rig.AddPart(Fire, HandNear, Layer.NearProp + 1, Draw.Ellipse(x + 0.45, top - 0.1, 0.5, 0.14, Flame.WithAlpha(140), rotation: -30, ink: 0).InBone(),
            SlotRole.Overlay);
        FighterMoves.Finish(rig);
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(0.6, 1.2), SlotRole.Marker);
        HitBoxes.Ahead(rig, NormalBox, 1.7, 0.9, 1.6);
        HitBoxes.Ahead(rig, SkillBox, 1.9, 0.8, 1.8);
        AddAnimations(rig);
        return rig;
    }

    static void AddAnimations(RigDraft rig)
    {
        // legs tucked under the robe, the scythe held upright before the body
        var hold = Pose.Neutral.Rot(UpperArmNear, 35).Rot(LowerArmNear, 55).Rot(HandNear, 0).Rot(UpperArmFar, 25).Rot(LowerArmFar, 40);
        var stance = hold.Rot(ThighNear, 35).Rot(ShinNear, -70).Rot(ThighFar, 20).Rot(ShinFar, -60).Rot(Torso, -4);
        FighterMoves.Basics(rig, stance, hold, Pose.Neutral.Rot(UpperArmNear, 170).Rot(LowerArmNear, 0).Rot(HandNear, -20).Rot(Torso, 4));

        var raised = stance.Rot(UpperArmNear, 170).Rot(LowerArmNear, 30).Rot(HandNear, 30).Rot(Torso, 12).Rot(Head, -6);
        var reap = stance.Rot(UpperArmNear, 70).Rot(LowerArmNear, -10).Rot(HandNear, -80).Rot(Torso, -24).Rot(Head, 10).Move(Hip, 0.1, -0.06);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack", 0.8, stance, raised, reap, 0.3, 0.42, 0.52, [new(0.42, "atk")], NormalBox, 0.42, 0.58)).Build());
        // the second strike comes from below, an upward reap
        var low = stance.Rot(UpperArmNear, -20).Rot(LowerArmNear, 40).Rot(HandNear, -30).Rot(Torso, -12).Move(Hip, -0.04, -0.04);
        var up = stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 0).Rot(HandNear, 40).Rot(Torso, 14).Rot(Head, -8).Move(Hip, 0.08, 0.04);
        rig.AddAnimation(Actions.Swing(new SwingPlan("attack2", 0.8, stance, low, up, 0.3, 0.42, 0.52, [new(0.42, "atk")], NormalBox, 0.42, 0.58)).Build());

        // the heavy strike before the dive, and the scythe throw
        var high = raised.Rot(UpperArmFar, 160).Rot(LowerArmFar, 20).Rot(Torso, 16);
        var cleave = reap.Rot(UpperArmFar, 60).Rot(Torso, -30).Move(Hip, 0.14, -0.1);
        rig.AddAnimation(Actions.Swing(new SwingPlan("skill1", 1.0, stance, high, cleave, 0.45, 0.56, 0.7, [new(0.56, "atk")], SkillBox, 0.56, 0.72)).Build());
        var cocked = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 50).Rot(HandNear, 50).Rot(Torso, 14).Move(Hip, -0.06, 0);
        var flung = stance.Rot(UpperArmNear, 100).Rot(LowerArmNear, 0).Rot(HandNear, -60).Rot(Torso, -20).Rot(Head, 8).Move(Hip, 0.08, 0);
        var thrown = Actions.Swing(new SwingPlan("skill2", 1.1, stance, cocked, flung, 0.4, 0.52, 0.7, [new(0.52, "atk")]));
        foreach (var slot in Scythe) thrown.Show(slot, 0, slot).Hide(slot, 0.52).Show(slot, 1.1, slot);
        rig.AddAnimation(thrown.Build());

        // the dive: leaning far forward, the blade trailing low; the box shows all along
        var lean = stance.Rot(Torso, -40).Rot(Head, 25).Rot(UpperArmNear, 100).Rot(LowerArmNear, -20).Rot(HandNear, -60).Rot(UpperArmFar, -30);
        rig.AddAnimation(AnimationBuilder.Body(Dive, 0.4).Key(0, lean).Key(0.2, lean.Shift(Hip, 0, 0.04).Turn(Torso, 4)).Key(0.4, lean)
            .Show(SkillBox, 0, SkillBox).Hide(SkillBox, 0.4).Build());
        rig.AddAnimation(AnimationBuilder.Body(DiveEnd, 0.5).Key(0, lean).Key(0.25, raised).Key(0.5, stance).Hide(SkillBox, 0).Build());

        // the second stage of the death: the fallen body lies, then fades away
        var down = Pose.Neutral.Move(Hip, -0.3, -0.76).Rot(Hip, 85).Rot(Head, 8).Rot(UpperArmNear, 150).Rot(UpperArmFar, 120).Rot(ThighNear, 30);
        var fade = TintedSlots(rig);
        rig.AddAnimation(AnimationBuilder.Body(Die2, 1.0).Key(0, stance.Rot(Torso, -30)).Key(0.3, down).Key(1.0, down)
            .Tint(fade, 0.4, Rgba.White).Tint(fade, 1.0, Rgba.White.WithAlpha(0)).Build());

        rig.AddAnimation(AnimationBuilder.Overlay(MixFire, 0.6)
            .Tint(Fire, 0, Flame.WithAlpha(90)).Tint(Fire, 0.3, Flame.WithAlpha(200)).Tint(Fire, 0.6, Flame.WithAlpha(90))
            .Tint(Eyes, 0, Rgba.White).Tint(Eyes, 0.3, Rgba.Hex("#FFFFFF80")).Tint(Eyes, 0.6, Rgba.White).Build());
    }
}
