using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Boss B1, the Ember Knight: a towering sword-and-sorcery warlord in dark plate with a crimson
/// cape, a horned great helm with a burning visor, an ember-edged greatsword in the near hand and
/// a flame in the far one. 2.3 times a hero's size, facing -x at x scale +1; the boss never turns,
/// so it has a blow and a walk for each side.
///
/// Two bones beyond the body: the cape, and "aim_target", which rests on the ground ahead; the
/// game moves it to the aim point every frame and turns the far arm toward it while the "aim"
/// overlay plays. The far hand's "shoot_point" looks along the arm (its local down is the arm's
/// direction), so the magic ball leaves along the aimed arm. No stun stars: a boss is never stunned.
/// </summary>
public static class BossB1Rig
{
    public const string Name = "b1";
    public const double Size = 2.3;

    public const string AimTarget = "aim_target";
    public const string ShootPoint = "shoot_point";
    public const string FrontBox = "box_front";
    public const string BackBox = "box_back";
    public const string AimMark = "aim_mark";
    public const string BladeFire = "blade_fire";
    public const string HandFire = "hand_fire";
    public const string BladeGlow = "blade_glow";
    public const string CastGlow = "cast_glow";

    /// <summary>How far ahead of the feet the aim target rests, in rig units.</summary>
    const double AimReach = 2.0;
    const double BladeLength = 1.3;

    static readonly BodyBuild Frame = new(0.46, 1.32, 0.05);
    static readonly Garment Cape = new("cape", Torso, new Vec(-0.1, 1.44), -100, 1.1);
    static readonly BodyPalette Palette = new(Skin: Rgba.Hex("#7D8299"), Hair: Rgba.Hex("#1C1B24"), Eye: Rgba.Hex("#FF9A2A"),
        Top: Rgba.Hex("#3A3E52"), Skirt: Rgba.Hex("#7A1E2A"), Sleeve: Rgba.Hex("#2F3244"), Forearm: Rgba.Hex("#2A2C3C"),
        Legs: Rgba.Hex("#262836"), Boots: Rgba.Hex("#1B1C26"), Belt: Rgba.Hex("#C9A13B"));
    static readonly Rgba Plate = Rgba.Hex("#4C5169");
    static readonly Rgba Gold = Rgba.Hex("#D8B04A");
    static readonly Rgba Crimson = Rgba.Hex("#8E1F2C");
    static readonly Rgba Ember = Rgba.Hex("#FF8A1E");
    static readonly Rgba Flame = Rgba.Hex("#FFC23A");
    static readonly Rgba Arcane = Rgba.Hex("#FF5A2A");

    public static RigDraft Build()
    {
        var rig = new RigDraft(Name, facing: -1, scale: Size);
        AddBossSkeleton(rig, Frame, Cape);
        rig.AddBone(AimTarget, Root, new Vec(AimReach, 0), 0);
        rig.AddPart(Cape.Bone, Cape.Bone, Layer.Back, Draw.Poly(Crimson, Draw.Ink, 0.1, 1.44, -0.2, 1.47, -0.5, 0.72, -0.56, 0.3, -0.08, 0.34));
        rig.AddPart("cape_lining", Cape.Bone, Layer.Back, Draw.Poly(Rgba.Hex("#4A0E18"), 0, -0.1, 1.4, -0.2, 1.42, -0.46, 0.7, -0.5, 0.36, -0.34, 0.36));
        AddBody(rig, Palette, Frame);
        Armour(rig);
        Greatsword(rig);
        Overlays(rig);
        Anchors(rig);
        AddAnimations(rig);
        return rig;
    }

    /// <summary>Breastplate with a burning rune, gold-trimmed pauldrons, knee guards and the horned helm.</summary>
    static void Armour(RigDraft rig)
    {
        var tw = Frame.TorsoWidth;
        var s = Frame.Shoulder;
        rig.AddPart("breastplate", Torso, Layer.Torso, Draw.Poly(Plate, Draw.Ink,
            -tw / 2 + 0.02, 1.44, tw / 2 + 0.01, 1.44, tw / 2 + 0.04, 1.2, tw / 2 - 0.05, 1.02, -tw / 2 + 0.06, 1.02, -tw / 2, 1.22));
        rig.AddPart("rune", Torso, Layer.Torso, Draw.Poly(Ember, 0.015, 0.06, 1.34, 0.12, 1.24, 0.06, 1.12, 0.0, 1.24));
        rig.AddPart("gorget", Torso, Layer.Torso, Draw.Box(0.02, 1.45, 0.3, 0.08, Gold, 0.03));
        rig.AddPart("knee_far", ShinFar, Layer.FarLeg, Draw.Ellipse(-LegX + 0.04, KneeY, 0.2, 0.17, Plate));
        rig.AddPart("knee_near", ShinNear, Layer.NearLeg, Draw.Ellipse(LegX + 0.04, KneeY, 0.2, 0.17, Plate));
        rig.AddPart("pauldron_far", UpperArmFar, Layer.FarArm, Draw.Ellipse(-s - 0.02, ShoulderY - 0.02, 0.36, 0.26, Plate));
        rig.AddPart("pauldron_near", UpperArmNear, Layer.NearArm, Draw.Ellipse(s + 0.01, ShoulderY - 0.02, 0.38, 0.27, Plate));
        rig.AddPart("pauldron_trim", UpperArmNear, Layer.NearArm, Draw.Line(new(s - 0.15, ShoulderY - 0.1), new(s + 0.17, ShoulderY - 0.1), 0.035, Gold));

        var helm = Rgba.Hex("#2B2E3D");
        var horn = Rgba.Hex("#E8DCC0");
        rig.AddPart("horn_far", Head, Layer.HeadGear, Draw.Poly(horn, Draw.Ink, -0.1, 1.74, -0.16, 1.68, -0.34, 1.98));
        rig.AddPart("helm", Head, Layer.HeadGear, Draw.Poly(helm, Draw.Ink,
            -0.17, 1.5, 0.17, 1.48, 0.19, 1.66, 0.12, 1.8, -0.04, 1.84, -0.16, 1.76));
        rig.AddPart("helm_crest", Head, Layer.HeadGear, Draw.Poly(Gold, Draw.Ink, -0.04, 1.84, 0.04, 1.82, -0.02, 1.94, -0.1, 1.92));
        rig.AddPart("horn_near", Head, Layer.HeadGear, Draw.Poly(horn, Draw.Ink, 0.1, 1.74, 0.18, 1.7, 0.34, 2.0));
        rig.AddPart("visor", Head, Layer.HeadGear, Draw.Box(0.1, 1.63, 0.17, 0.06, Rgba.Hex("#111219"), 0.02, ink: 0));
        rig.AddPart("visor_glow", Head, Layer.HeadGear, Draw.Ellipse(0.12, 1.63, 0.13, 0.035, Ember, ink: 0));
    }

    /// <summary>A long dark blade with a burning edge and a heavy gold guard, held in the near hand (authored in its space).</summary>
    static void Greatsword(RigDraft rig)
    {
        const double x = 0.04, y0 = 0.09, w = 0.075;
        const double tip = y0 + BladeLength;
        rig.AddPart("sword_grip", HandNear, Layer.NearProp, Draw.Capsule(new(x, -0.16), new(x, y0), 0.05, Rgba.Hex("#3A2418")).InBone(), SlotRole.Prop);
        rig.AddPart("sword_pommel", HandNear, Layer.NearProp, Draw.Ellipse(x, -0.18, 0.09, 0.09, Gold).InBone(), SlotRole.Prop);
        rig.AddPart("sword", HandNear, Layer.NearProp,
            Draw.Poly(Rgba.Hex("#3E4356"), Draw.Ink, x - w, y0, x + w, y0, x + w, tip - 0.2, x, tip, x - w, tip - 0.16).InBone(), SlotRole.Prop);
        rig.AddPart("sword_edge", HandNear, Layer.NearProp, Draw.Line(new(x + w - 0.015, y0 + 0.05), new(x + w - 0.015, tip - 0.2), 0.03, Ember).InBone(), SlotRole.Prop);
        rig.AddPart("sword_fuller", HandNear, Layer.NearProp, Draw.Line(new(x - 0.01, y0 + 0.08), new(x - 0.01, tip - 0.3), 0.025, Rgba.Hex("#1F2230")).InBone(), SlotRole.Prop);
        rig.AddPart("sword_guard", HandNear, Layer.NearProp, Draw.Box(x, y0, 0.4, 0.07, Gold, 0.03).InBone(), SlotRole.Prop);
    }

    /// <summary>Flames, glows and the aim mark: shown only by the animations that name them.</summary>
    static void Overlays(RigDraft rig)
    {
        const double x = 0.04, y0 = 0.09;
        rig.AddSlot(BladeFire, HandNear, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(BladeFire, "fire_a", Draw.Ellipse(x + 0.07, y0 + 0.65, 0.16, 1.15, Ember.WithAlpha(0x70), ink: 0).InBone());
        rig.Attach(BladeFire, "fire_b", Draw.Ellipse(x + 0.09, y0 + 0.7, 0.2, 1.05, Flame.WithAlpha(0x60), ink: 0).InBone());

        rig.AddSlot(BladeGlow, HandNear, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(BladeGlow, BladeGlow, Draw.Capsule(new(x, y0), new(x, y0 + BladeLength), 0.22, Flame.WithAlpha(0x90), ink: 0).InBone());

        rig.AddSlot(HandFire, HandFar, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(HandFire, "flame_a", Draw.Ellipse(0.1, 0, 0.2, 0.26, Ember.WithAlpha(0xB0), ink: 0).InBone());
        rig.Attach(HandFire, "flame_b", Draw.Ellipse(0.12, 0, 0.24, 0.22, Flame.WithAlpha(0xA0), ink: 0).InBone());

        rig.AddSlot(CastGlow, HandFar, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(CastGlow, CastGlow, Draw.Ellipse(0.16, 0, 0.46, 0.46, Arcane.WithAlpha(0xB0), ink: 0).InBone());

        // Shown by skill 3's own steps until the throw, so every other move hides it again.
        rig.AddSlot(AimMark, AimTarget, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(AimMark, AimMark, Draw.Ellipse(AimReach, 0.03, 0.9, 0.2, Arcane.WithAlpha(0xA0), ink: 0.03));
    }

    /// <summary>The launch point and the two invisible blow boxes, one ahead and one behind, reaching down to the ground.</summary>
    static void Anchors(RigDraft rig)
    {
        rig.AddPart(ShootPoint, HandFar, Layer.Marker, Draw.Point(0.16, 0, 90).InBone(), SlotRole.Marker);
        HitBoxes.Add(rig, FrontBox, Root, new Vec(1.05, 0.9), 1.7, 1.9);
        HitBoxes.Add(rig, BackBox, Root, new Vec(-1.05, 0.9), 1.7, 1.9);
    }

    static void AddAnimations(RigDraft rig)
    {
        // Greatsword held angled up ahead, the flame hand low and ready, feet wide.
        var guard = Pose.Neutral.Rot(UpperArmNear, 25).Rot(LowerArmNear, 35).Rot(HandNear, 5)
            .Rot(UpperArmFar, 18).Rot(LowerArmFar, 50).Rot(HandFar, -10);
        var stance = guard.Rot(ThighNear, 16).Rot(ShinNear, -12).Rot(ThighFar, -14).Rot(ShinFar, -6)
            .Rot(Torso, -5).Rot(Head, 4).Move(Hip, 0, -0.03);
        rig.SetupPose = stance;
        var tinted = TintedSlots(rig);

        rig.AddAnimation(Cape.Sway(Motions.Idle("idle", 1.4, stance, 0.02), (0, 0), (0.7, -4), (1.4, 0)));
        var heavy = new Gait(Stride: 20, Knee: 26, ArmSwing: 8, Elbow: 10, Lean: 4, Bob: 0.03);
        rig.AddAnimation(Cape.Sway(Walk("walk_left", 1.1, heavy, guard, forward: true), (0, 4), (0.55, -2), (1.1, 4)));
        rig.AddAnimation(Cape.Sway(Walk("walk_right", 1.2, heavy, guard, forward: false), (0, -6), (0.6, -10), (1.2, -6)));

        // Normal blows: "attack" marks the hit frame, and the side's box shows from it for 0.2 s.
        var raised = stance.Rot(UpperArmNear, 200).Rot(LowerArmNear, 25).Rot(HandNear, 20).Rot(Torso, 10).Rot(Head, -4)
            .Rot(UpperArmFar, 60).Rot(LowerArmFar, 30).Move(Hip, -0.05, -0.02);
        var slam = stance.Rot(UpperArmNear, 60).Rot(LowerArmNear, 0).Rot(HandNear, -72).Rot(Torso, -22).Rot(Head, 10)
            .Rot(UpperArmFar, -20).Rot(LowerArmFar, 30)
            .Rot(ThighNear, 38).Rot(ShinNear, -34).Rot(ThighFar, -26).Rot(ShinFar, -8).Move(Hip, 0.1, -0.12);
        rig.AddAnimation(Cape.Sway(Actions.Swing(new SwingPlan("attack", 1.1, stance, raised, slam, 0.42, 0.58, 0.8,
            [new(0.58, "attack")], FrontBox, 0.59, 0.79)).Build(), (0, 0), (0.42, -12), (0.58, 14), (1.1, 0)));

        var wound = stance.Rot(UpperArmNear, 110).Rot(LowerArmNear, 40).Rot(HandNear, 0).Rot(Torso, -12)
            .Rot(UpperArmFar, 30).Rot(ThighNear, 24).Move(Hip, 0.05, -0.04);
        var backhand = stance.Rot(UpperArmNear, -75).Rot(LowerArmNear, -10).Rot(HandNear, -85).Rot(Torso, 16).Rot(Head, -10)
            .Rot(UpperArmFar, 40).Rot(LowerArmFar, 60)
            .Rot(ThighNear, -10).Rot(ShinNear, -20).Rot(ThighFar, 28).Rot(ShinFar, -30).Move(Hip, -0.12, -0.1);
        rig.AddAnimation(Cape.Sway(Actions.Swing(new SwingPlan("attack2", 1.1, stance, wound, backhand, 0.4, 0.6, 0.8,
            [new(0.6, "attack")], BackBox, 0.61, 0.81)).Build(), (0, 0), (0.4, 10), (0.6, -16), (1.1, 0)));

        // Skill 1: the blade raised to the sky, burning brighter; "call" brings the swords down.
        var skyward = stance.Rot(UpperArmNear, 175).Rot(LowerArmNear, 5).Rot(HandNear, -90).Rot(Torso, 6).Rot(Head, 14)
            .Rot(UpperArmFar, 40).Rot(LowerArmFar, 60).Rot(ThighNear, 10).Rot(ThighFar, -10);
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill", 1.6)
            .Key(0, stance).Key(0.45, skyward).Key(1.2, skyward.Shift(Hip, 0, 0.02)).Key(1.6, stance)
            .Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, Flame.WithAlpha(0)).Tint(BladeGlow, 0.45, Rgba.White)
            .Tint(BladeGlow, 0.7, Flame).Tint(BladeGlow, 1.3, Rgba.White).Tint(BladeGlow, 1.6, Flame.WithAlpha(0))
            .Event(0.7, "call").Build(), (0, 0), (0.45, -8), (1.2, -6), (1.6, 0)));

        // Skill 2: the blade swept low to the side, then held out level while the golden sword crosses.
        var summon = stance.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(Torso, -8)
            .Rot(UpperArmFar, 120).Rot(LowerArmFar, 30).Rot(HandFar, -20).With(Motions.Bend(0.1));
        var low = stance.Rot(UpperArmNear, -30).Rot(LowerArmNear, 20).Rot(HandNear, -60).Rot(Torso, 12).With(Motions.Bend(0.12));
        var gold = Rgba.Hex("#FFE27A");
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill2_1", 0.8).Key(0, stance).Key(0.35, low).Key(0.8, summon)
            .Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, gold.WithAlpha(0)).Tint(BladeGlow, 0.8, gold).Build(),
            (0, 0), (0.35, 10), (0.8, -10)));
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill2_2", 0.6).Key(0, summon).Key(0.3, summon.Shift(Hip, 0, -0.015).Turn(UpperArmFar, 6)).Key(0.6, summon)
            .Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, gold).Tint(BladeGlow, 0.3, gold.WithAlpha(0x90)).Tint(BladeGlow, 0.6, gold).Build(),
            (0, -10), (0.3, -14), (0.6, -10)));
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill2_3", 0.6).Key(0, summon).Key(0.6, stance)
            .Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, gold).Tint(BladeGlow, 0.4, gold.WithAlpha(0)).Build(),
            (0, -10), (0.6, 0)));

        // Skill 3: the flame hand gathers, holds the aim, then throws ("attack") and the glow goes out.
        var gather = stance.Rot(UpperArmFar, 80).Rot(LowerArmFar, 70).Rot(HandFar, 20).Rot(Torso, 4)
            .Rot(UpperArmNear, 10).Rot(LowerArmNear, 30).Rot(ThighNear, 22).Rot(ThighFar, -18).Move(Hip, -0.04, -0.05);
        var aim = gather.Rot(UpperArmFar, 70).Rot(LowerArmFar, 0).Rot(HandFar, 0).Rot(Torso, -8);
        var thrown = aim.Rot(Torso, -18).Rot(Head, 8).Move(Hip, 0.06, -0.07);
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill3_1", 0.7).Key(0, stance).Key(0.45, gather).Key(0.7, aim)
            .Show(AimMark, 0, AimMark).Show(CastGlow, 0, CastGlow).Tint(CastGlow, 0, Rgba.White.WithAlpha(0x20)).Tint(CastGlow, 0.7, Rgba.White).Build(),
            (0, 0), (0.7, 6)));
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill3_2", 0.5).Key(0, aim).Key(0.25, aim.Shift(Hip, 0, -0.01)).Key(0.5, aim)
            .Show(AimMark, 0, AimMark).Show(CastGlow, 0, CastGlow).Tint(CastGlow, 0, Rgba.White).Tint(CastGlow, 0.25, Rgba.White.WithAlpha(0x90)).Tint(CastGlow, 0.5, Rgba.White).Build(),
            (0, 6), (0.25, 8), (0.5, 6)));
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("skill3_3", 0.6).Key(0, aim).Key(0.15, thrown).Key(0.35, thrown).Key(0.6, stance)
            .Show(CastGlow, 0, CastGlow).Hide(CastGlow, 0.16).Show(AimMark, 0, AimMark).Hide(AimMark, 0.15)
            .Event(0.15, "attack").Build(), (0, 6), (0.15, 16), (0.6, 0)));

        // The aim overlay (track 1): while it plays the arm follows the mark, which pulses.
        var mark = AnimationBuilder.Overlay("aim", 3.0);
        for (var i = 0; i <= 10; i++) mark.Tint(AimMark, 0.3 * i, i % 2 == 0 ? Rgba.White : Rgba.White.WithAlpha(0x60));
        rig.AddAnimation(mark.Build());

        // The flames (top track) flicker while he idles and on through his moves.
        rig.AddAnimation(AnimationBuilder.Overlay("mix_fire", 0.36)
            .Show(BladeFire, 0, "fire_a").Show(BladeFire, 0.12, "fire_b").Show(BladeFire, 0.24, "fire_a")
            .Show(HandFire, 0, "flame_b").Show(HandFire, 0.12, "flame_a").Show(HandFire, 0.24, "flame_b")
            .Tint(BladeFire, 0, Rgba.White).Tint(BladeFire, 0.18, Rgba.White.WithAlpha(0xA0)).Tint(BladeFire, 0.36, Rgba.White)
            .Build());

        // Entrance: kneeling on the planted blade, he rises and lifts it with a roar.
        var kneel = Pose.Neutral.Move(Hip, -0.02, -0.36).Rot(ThighNear, 85).Rot(ShinNear, -90).Rot(ThighFar, -8).Rot(ShinFar, -84)
            .Rot(Torso, -18).Rot(Head, -12).Rot(UpperArmNear, 50).Rot(LowerArmNear, 10).Rot(HandNear, -150)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 40);
        rig.AddAnimation(Cape.Sway(AnimationBuilder.Body("start", 2.0)
            .Key(0, kneel).Key(0.6, kneel).Key(1.2, stance).Key(1.55, skyward).Key(1.8, skyward).Key(2.0, stance)
            .Show(BladeGlow, 0, BladeGlow).Tint(BladeGlow, 0, Flame.WithAlpha(0)).Tint(BladeGlow, 1.55, Rgba.White).Tint(BladeGlow, 2.0, Flame.WithAlpha(0))
            .Build(), (0, 20), (0.6, 20), (1.2, 0), (1.55, -10), (2.0, 0)));

        rig.AddAnimation(Cape.Sway(Motions.Win("win", 1.4, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 80).Rot(Torso, 6).Rot(Head, 12)), (0, 0), (0.7, -6), (1.4, 0)));
        rig.AddAnimation(Cape.Sway(Motions.Die("die", 1.6, stance, tinted), (0, 0), (0.4, 10), (0.9, 70), (1.6, 75)));
    }

    /// <summary>
    /// A stride cycle; walking backward plays the forward cycle's keys in reverse order, so the
    /// feet push the body the other way while he still faces ahead.
    /// </summary>
    internal static AnimationDraft Walk(string name, double duration, Gait g, Pose hold, bool forward)
    {
        var contact = Pose.Neutral
            .Rot(ThighNear, g.Stride).Rot(ShinNear, -0.25 * g.Knee).Rot(ThighFar, -0.8 * g.Stride).Rot(ShinFar, -g.Knee)
            .Rot(Torso, -g.Lean).Rot(Head, g.Lean * 0.6).Move(Hip, 0, -g.Bob);
        var passing = Pose.Neutral
            .Rot(ThighNear, -0.1 * g.Stride).Rot(ShinNear, -0.15 * g.Knee).Rot(ThighFar, 0.45 * g.Stride).Rot(ShinFar, -1.3 * g.Knee)
            .Rot(Torso, -g.Lean).Rot(Head, g.Lean * 0.6).Move(Hip, 0, g.Bob);
        var keys = forward
            ? new[] { contact, passing, contact.Swapped(), passing.Swapped() }
            : new[] { contact, passing.Swapped(), contact.Swapped(), passing };
        var b = AnimationBuilder.Body(name, duration);
        for (var i = 0; i < 4; i++) b.Key(duration * i / 4, keys[i].With(hold).Turn(UpperArmNear, i % 2 == 0 ? g.ArmSwing : 0));
        return b.Key(duration, keys[0].With(hold).Turn(UpperArmNear, g.ArmSwing)).Build();
    }
}
