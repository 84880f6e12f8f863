using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Katarina, the knife dancer: crimson coat over dark leggings, long red hair, a dagger in each
/// hand. Faces +x. Her thrown knife leaves "shoot_point", the up-knife "spawn_w_knife" over her
/// head and the rain falls from around "missle_point", high ahead; all three sit on the root.
/// Every spin shows the blade whirl round her waist; "passive" keys the whole body, since it
/// plays on the top track over whatever she was doing.
/// </summary>
public static class KatarinaRig
{
    public const string Name = "katarina";
    public const string ShootPoint = "shoot_point";
    public const string MisslePoint = "missle_point";
    public const string SpawnWKnife = "spawn_w_knife";
    public const string BladeBox = "blade_box";
    public const string Whirl = "whirl";
    public const string Slash = "slash";
    public const string DaggerNear = "dagger_near";
    public const string DaggerFar = "dagger_far";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Coat, Rgba Sleeve, Rgba Legs, Rgba Trim);

    static readonly Palette Own = new(Rgba.Hex("#8E1B2C"), Rgba.Hex("#6E1422"), Rgba.Hex("#2B2B33"), Rgba.Hex("#E5A23B"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#3A3A44"), Rgba.Hex("#26262E"), Rgba.Hex("#17171C"), Rgba.Hex("#9A9AA8"))),
        ("white", new(Rgba.Hex("#F4F1EC"), Rgba.Hex("#D9D4CC"), Rgba.Hex("#8E96A3"), Rgba.Hex("#C9A24A"))),
        ("yellow", new(Rgba.Hex("#F2B705"), Rgba.Hex("#C99400"), Rgba.Hex("#5A4508"), Rgba.Hex("#8E1B2C"))),
        ("pink", new(Rgba.Hex("#F06FA8"), Rgba.Hex("#C9507F"), Rgba.Hex("#5A2440"), Rgba.Hex("#FFD6EA"))),
    ];

    static readonly Rgba Steel = Rgba.Hex("#E4E9F0");
    static readonly Rgba Crimson = Rgba.Hex("#FF4D5E");

    /// <summary>Reach of the dagger's box ahead of the feet: short, she fights up close.</summary>
    const double Reach = 1.5;
    /// <summary>How long after its "attack" a strike's box shows: over a frame, so the event comes first.</summary>
    const double BoxLag = 0.025;

    public static RigDraft Build()
    {
        var rig = Draft(Own);
        HeroSkins.Add(rig, Draft, Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    static RigDraft Draft(Palette c)
    {
        var rig = new RigDraft(Name);
        AddSkeleton(rig, BodyBuild.Slim);
        var body = new BodyPalette(
            Skin: Rgba.Hex("#F3D2B8"), Hair: Rgba.Hex("#C0262E"), Eye: Rgba.Hex("#3FA34D"),
            Top: c.Coat, Skirt: c.Coat, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#2B2B33"),
            Legs: c.Legs, Boots: Rgba.Hex("#1E1E24"), Belt: c.Trim);

        rig.AddPart("hair", Head, Layer.Back, Draw.Poly(body.Hair, Draw.Ink, -0.12, 1.74, 0.02, 1.76, -0.1, 1.2, -0.3, 1.16, -0.26, 1.5));
        rig.AddPart("coat_tail", Hip, Layer.Back, Draw.Poly(c.Coat, Draw.Ink, -0.14, 1.0, 0.02, 1.0, -0.12, 0.56, -0.32, 0.62));
        Dagger(rig, DaggerFar, HandFar, Layer.FarProp);
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("fringe", Head, Layer.HeadGear, Draw.Poly(body.Hair, Draw.Ink, -0.12, 1.66, 0.0, 1.8, 0.16, 1.74, 0.12, 1.66));
        rig.AddPart("scar", Head, Layer.HeadGear, Draw.Line(new(0.08, 1.68), new(0.12, 1.57), 0.012, Rgba.Hex("#B5656A")));
        rig.AddPart("collar", Torso, Layer.Chest, Draw.Box(0.02, 1.4, 0.22, 0.06, c.Trim, 0.02));
        Dagger(rig, DaggerNear, HandNear, Layer.NearProp);

        // the whirl of blades round her waist, two frames swapped fast; the wide pair for the long spins
        rig.AddSlot(Whirl, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Whirl, "whirl_a", Draw.Ellipse(0.05, 1.0, 2.4, 0.5, Steel.WithAlpha(0x70), rotation: 6, ink: 0));
        rig.Attach(Whirl, "whirl_b", Draw.Ellipse(0.05, 1.05, 2.6, 0.42, Crimson.WithAlpha(0x70), rotation: -6, ink: 0));
        rig.Attach(Whirl, "whirl_wide_a", Draw.Ellipse(0.05, 0.95, 3.6, 0.6, Steel.WithAlpha(0x70), rotation: 5, ink: 0));
        rig.Attach(Whirl, "whirl_wide_b", Draw.Ellipse(0.05, 1.0, 3.8, 0.5, Crimson.WithAlpha(0x70), rotation: -5, ink: 0));
        // the combo's slash arcs
        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_low", Draw.Ellipse(0.85, 1.0, 1.4, 0.18, Crimson.WithAlpha(0xC0), rotation: -12, ink: 0));
        rig.Attach(Slash, "slash_high", Draw.Ellipse(0.8, 1.25, 1.3, 0.18, Crimson.WithAlpha(0xC0), rotation: 30, ink: 0));
        rig.Attach(Slash, "slash_cross", Draw.Ellipse(0.9, 1.1, 1.5, 0.2, Steel.WithAlpha(0xC0), rotation: -35, ink: 0));

        AddStars(rig);
        HitBoxes.Ahead(rig, BladeBox, Reach, 1.0, 1.6);
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(0.45, 1.1), SlotRole.Marker);
        rig.AddPart(SpawnWKnife, Root, Layer.Marker, Draw.Point(0.1, 2.0), SlotRole.Marker);
        rig.AddPart(MisslePoint, Root, Layer.Marker, Draw.Point(2.6, 5.2), SlotRole.Marker);

        rig.SetupPose = Stance;
        AddAnimations(rig);
        return rig;
    }

    /// <summary>A short dagger in the hand's space: the blade leaves the fist along +y.</summary>
    static void Dagger(RigDraft rig, string slot, string hand, int layer)
    {
        const double x = 0.04, w = 0.035, y0 = 0.06, tip = 0.4;
        rig.AddPart(slot, hand, layer, Draw.Poly(Steel, Draw.Ink, x - w, y0, x + w, y0, x + w, tip - 0.08, x, tip, x - w, tip - 0.05).InBone(), SlotRole.Prop);
        rig.AddPart(slot + "_guard", hand, layer, Draw.Box(x, y0, 0.14, 0.04, Rgba.Hex("#E5A23B"), 0.015).InBone(), SlotRole.Prop);
    }

    // Low and light on her feet, both daggers held point-forward.
    static readonly Pose Guard = Pose.Neutral
        .Rot(UpperArmNear, 30).Rot(LowerArmNear, 60).Rot(HandNear, -30)
        .Rot(UpperArmFar, 20).Rot(LowerArmFar, 70).Rot(HandFar, -40);

    static readonly Pose Stance = Guard.With(Motions.Bend(0.04))
        .Rot(ThighNear, 14).Rot(ShinNear, -14).Rot(ThighFar, -6).Rot(ShinFar, -8).Rot(Torso, -4).Rot(Head, 3);

    // Both arms flung out, one ahead and one behind: the pose of every spin.
    static readonly Pose Spread = Pose.Neutral.With(Motions.Bend(0.12))
        .Rot(UpperArmNear, 95).Rot(LowerArmNear, 5).Rot(HandNear, -80)
        .Rot(UpperArmFar, -95).Rot(LowerArmFar, -5).Rot(HandFar, 80).Rot(Torso, -6);

    static void AddAnimations(RigDraft rig)
    {
        rig.AddAnimation(Motions.Idle("idle", 1.0, Stance));
        rig.AddAnimation(Motions.Locomotion("run", 0.5, Gait.Run, Pose.Neutral.Rot(HandNear, -60).Rot(HandFar, -60)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, Guard));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guard));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, Guard));

        // The combo: a low cut, a rising backhand, a cross of both blades. "call" comes after
        // "attack", so a step cut by the next one has landed.
        var wound = Stance.Rot(Torso, 8).Rot(UpperArmNear, -30).Rot(LowerArmNear, 90).Rot(HandNear, 30);
        var cut = Lunge().Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -80);
        rig.AddAnimation(Strike("attack1", 0.45, wound, cut, 0.1, 0.16, 0.24, "slash_low", [new(0.16, "attack"), new(0.26, "call")]));

        var low = Stance.Rot(UpperArmFar, -40).Rot(LowerArmFar, 20).Rot(Torso, 6).Move(Hip, 0, -0.04);
        var rise = Lunge().Rot(UpperArmFar, 130).Rot(LowerArmFar, 10).Rot(HandFar, -60).Rot(UpperArmNear, -20);
        rig.AddAnimation(Strike("attack2", 0.45, low, rise, 0.1, 0.16, 0.24, "slash_high", [new(0.16, "attack"), new(0.26, "call")]));

        var crossed = Stance.Rot(UpperArmNear, 150).Rot(LowerArmNear, 30).Rot(UpperArmFar, 150).Rot(LowerArmFar, 30).Rot(Torso, 10);
        var cross = Lunge().Rot(UpperArmNear, 60).Rot(LowerArmNear, 0).Rot(HandNear, -70).Rot(UpperArmFar, 80).Rot(LowerArmFar, 0).Rot(HandFar, -70);
        rig.AddAnimation(Strike("attack3", 0.6, crossed, cross, 0.14, 0.24, 0.36, "slash_cross", [new(0.24, "attack")]));

        rig.AddAnimation(Throw());
        rig.AddAnimation(UpThrow());
        rig.AddAnimation(Vanish(rig));
        rig.AddAnimation(Spin(rig, "skill_e_2", 0.6, wide: false, afterBlink: true, loop: false, [0.22]));
        rig.AddAnimation(Spin(rig, "skill_e_3", 0.7, wide: true, afterBlink: true, loop: false, [0.24]));
        rig.AddAnimation(Spin(rig, "skill_r", 0.4, wide: true, afterBlink: false, loop: true, []));
        rig.AddAnimation(Spin(rig, "passive", 0.5, wide: false, afterBlink: false, loop: false, []));

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 160).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 40).Rot(LowerArmFar, 100).Rot(Torso, 4).Rot(Head, 8)));
    }

    static Pose Lunge() => Stance.Rot(Torso, -18).Rot(Head, 10)
        .Rot(ThighNear, 50).Rot(ShinNear, -25).Rot(ThighFar, -40).Rot(ShinFar, -10).Move(Hip, 0.1, -0.1);

    /// <summary>A swing whose arc shows at the strike and whose box shows just after its "attack" for 0.12 s.</summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, string slash, Cue[] cues)
    {
        var b = Actions.Swing(new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues,
            BladeBox, strikeTime + BoxLag, strikeTime + BoxLag + 0.12));
        b.Show(Slash, strikeTime, slash).Hide(Slash, strikeTime + 0.1);
        return b.Build();
    }

    /// <summary>
    /// Q: a quick dash ("move" to "move-end"), then the near dagger flung ahead at "attack"; it is
    /// gone from her hand until she draws another at the end.
    /// </summary>
    static AnimationDraft Throw()
    {
        var dash = Lunge().Rot(UpperArmNear, -40).Rot(LowerArmNear, 100).Rot(HandNear, 40);
        var fling = Stance.Rot(Torso, -14).Rot(UpperArmNear, 95).Rot(LowerArmNear, -5).Rot(HandNear, -90)
            .Rot(ThighNear, 30).Rot(ShinNear, -20).Rot(ThighFar, -30).Move(Hip, 0.06, -0.06);
        return AnimationBuilder.Body("skill_q", 0.7)
            .Key(0, Stance).Key(0.08, dash).Key(0.2, dash).Key(0.3, fling).Key(0.45, fling).Key(0.7, Stance)
            .Hide(DaggerNear, 0.3).Show(DaggerNear, 0.6, DaggerNear)
            .Event(0.05, "move").Event(0.2, "move-end").Event(0.3, "attack")
            .Build();
    }

    /// <summary>W: a crouch, then the near dagger thrown straight up at "call".</summary>
    static AnimationDraft UpThrow()
    {
        var crouch = Motions.Crouch(0.14).With(Guard).Rot(UpperArmNear, -20).Rot(LowerArmNear, 40);
        var up = Stance.Rot(UpperArmNear, 175).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(Head, 14).Rot(Torso, 6);
        return AnimationBuilder.Body("skill_w", 0.7)
            .Key(0, Stance).Key(0.18, crouch).Key(0.3, up).Key(0.45, up).Key(0.7, Stance)
            .Hide(DaggerNear, 0.3).Show(DaggerNear, 0.6, DaggerNear)
            .Event(0.3, "call")
            .Build();
    }

    /// <summary>E's wind-up: she crouches and fades out, so its end (where she blinks) is a blink.</summary>
    static AnimationDraft Vanish(RigDraft rig)
    {
        var tinted = TintedSlots(rig);
        var crouch = Motions.Crouch(0.18).With(Guard);
        return AnimationBuilder.Body("skill_e_1", 0.35)
            .Key(0, Stance).Key(0.2, crouch).Key(0.35, crouch)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.2, Rgba.White).Tint(tinted, 0.35, Rgba.White.WithAlpha(0x10))
            .Build();
    }

    /// <summary>
    /// A spin on the spot: the arms swap ahead and behind each quarter while the whirl flickers
    /// between its two frames. A spin after the blink fades her back in first; the looped one
    /// (R) starts and ends mid-spin, so its loop has no seam.
    /// </summary>
    static AnimationDraft Spin(RigDraft rig, string name, double duration, bool wide, bool afterBlink, bool loop, double[] strikes)
    {
        var (a, b) = wide ? ("whirl_wide_a", "whirl_wide_b") : ("whirl_a", "whirl_b");
        var other = Spread.Rot(UpperArmNear, -95).Rot(LowerArmNear, -5).Rot(HandNear, 80)
            .Rot(UpperArmFar, 95).Rot(LowerArmFar, 5).Rot(HandFar, -80).Rot(Torso, 6);
        var builder = AnimationBuilder.Body(name, duration);
        if (!loop) builder.Key(0, Stance);
        const int quarters = 4;
        var (from, to) = loop ? (0.0, duration) : (0.05, duration * 0.85);
        for (var i = 0; i < quarters; i++)
        {
            var t = from + (to - from) * i / quarters;
            builder.Key(t, i % 2 == 0 ? Spread : other).Show(Whirl, t, i % 2 == 0 ? a : b);
        }
        if (loop) builder.Key(duration, Spread);
        else builder.Key(to, Spread).Key(duration, Stance).Hide(Whirl, 0).Hide(Whirl, to);
        if (afterBlink)
        {
            var tinted = TintedSlots(rig);
            builder.Tint(tinted, 0, Rgba.White.WithAlpha(0x10)).Tint(tinted, 0.08, Rgba.White);
        }
        foreach (var t in strikes) builder.Event(t, "attack");
        return builder.Build();
    }
}
