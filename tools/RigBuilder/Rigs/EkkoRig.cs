using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Ekko, the time-bender: a short jacket, a scarf, spiky pale hair and a long flat time blade in
/// the near hand. Faces +x. The recipe takes its colours as a <see cref="Look"/>, so a hero type
/// that borrows the kind wears its own rig from the same shapes: one line in the rig catalog,
/// <c>EkkoKind(EkkoRig.Look.Of(name, jacket, scarf, trousers))</c>.
///
/// Two boxes: "normal_box" shows just after each combo step's "attack", "skill3_box" (all round
/// him) in the E strike. "middle_target" is the body point his blade leaves from and returns to.
/// The shield bubble is an overlay of its own (appear, hold, vanish) that plays over any action.
/// </summary>
public static class EkkoRig
{
    public const string Name = "ekko";
    public const string NormalBox = "normal_box";
    public const string Skill3Box = "skill3_box";
    public const string MiddleTarget = "middle_target";
    public const string Bubble = "shield_bubble";
    public const string Trail = "time_trail";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Jacket, Rgba Sleeve, Rgba Legs, Rgba Scarf);

    /// <summary>A rig of this recipe: its name, its own colours, hair and blade; the four hero skins are the same for every look.</summary>
    public sealed record Look(string Name, Palette Own, Rgba Hair, Rgba Blade)
    {
        /// <summary>A look from a roster row's three colours (jacket, scarf, trousers), the sleeves a shade darker.</summary>
        public static Look Of(string name, string jacket, string scarf, string legs, string blade = "#3FF2D0")
        {
            var j = Rgba.Hex(jacket);
            return new(name, new(j, j.Darker(0.75), Rgba.Hex(legs), Rgba.Hex(scarf)), Rgba.Hex("#EEF3F0"), Rgba.Hex(blade));
        }
    }

    public static readonly Look Ekko = Look.Of(Name, "#2FB7A0", "#F2C14E", "#1E3A3A");

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#3E3E48"), Rgba.Hex("#2A2A32"), Rgba.Hex("#1B1B22"), Rgba.Hex("#8A1F2A"))),
        ("white", new(Rgba.Hex("#F4F1E8"), Rgba.Hex("#DAD5C8"), Rgba.Hex("#9AA3AE"), Rgba.Hex("#5B7FA8"))),
        ("yellow", new(Rgba.Hex("#FFD84A"), Rgba.Hex("#E8B81E"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#2FB7A0"))),
        ("pink", new(Rgba.Hex("#F7A8C8"), Rgba.Hex("#E27AA6"), Rgba.Hex("#7A3558"), Rgba.Hex("#3A3F58"))),
    ];

    const double Reach = 1.7;
    const double BladeLength = 0.9;
    /// <summary>How long after its "attack" a strike's box shows: over a frame, so the event comes first.</summary>
    const double BoxLag = 0.025;

    public static RigDraft Build() => Build(Ekko);

    public static RigDraft Build(Look look)
    {
        var rig = Draft(look, look.Own);
        HeroSkins.Add(rig, (Palette p) => Draft(look, p), Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    static RigDraft Draft(Look look, Palette c)
    {
        var rig = new RigDraft(look.Name);
        AddSkeleton(rig, BodyBuild.Slim);
        rig.AddSlot(Trail, Root, Layer.Back, SlotRole.Overlay);
        rig.Attach(Trail, Trail, Draw.Ellipse(-0.5, 0.95, 1.6, 1.5, look.Blade.WithAlpha(0x60), ink: 0));

        var body = new BodyPalette(
            Skin: Rgba.Hex("#B07A52"), Hair: look.Hair, Eye: Rgba.Hex("#F2C14E"),
            Top: c.Jacket, Skirt: c.Jacket, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#E9E2D0"),
            Legs: c.Legs, Boots: Rgba.Hex("#3A2E2A"), Belt: c.Scarf);
        rig.AddPart("scarf_tail", Torso, Layer.Back, Draw.Poly(c.Scarf, Draw.Ink, -0.08, 1.42, 0.02, 1.4, -0.2, 1.12, -0.3, 1.18));
        AddBody(rig, body, BodyBuild.Slim);
        // swept-back spikes over a cap of hair
        rig.AddPart("hair", Head, Layer.HeadGear, Draw.Ellipse(-0.02, 1.72, 0.3, 0.16, look.Hair));
        rig.AddPart("hair_spike_back", Head, Layer.HeadGear, Draw.Poly(look.Hair, Draw.Ink, -0.16, 1.66, -0.02, 1.74, -0.3, 1.9));
        rig.AddPart("hair_spike_top", Head, Layer.HeadGear, Draw.Poly(look.Hair, Draw.Ink, -0.08, 1.74, 0.08, 1.76, -0.06, 1.95));
        rig.AddPart("hair_spike_front", Head, Layer.HeadGear, Draw.Poly(look.Hair, Draw.Ink, 0.02, 1.74, 0.14, 1.7, 0.2, 1.88));
        rig.AddPart("scarf", Torso, Layer.Chest, Draw.Box(0.02, 1.42, 0.3, 0.09, c.Scarf, 0.04));
        rig.AddPart("hourglass_top", Torso, Layer.Chest, Draw.Poly(look.Blade, 0.012, -0.03, 1.3, 0.07, 1.3, 0.02, 1.24));
        rig.AddPart("hourglass_bottom", Torso, Layer.Chest, Draw.Poly(look.Blade, 0.012, 0.02, 1.24, 0.07, 1.18, -0.03, 1.18));

        Props.Sword(rig, HandNear, Layer.NearProp,
            new SwordStyle(BladeLength, 0.13, look.Blade, Rgba.Hex("#F2C14E"), Rgba.Hex("#3A2E2A"), 0.16));

        rig.AddSlot(Bubble, Root, Layer.Overlay, SlotRole.Overlay, rests: false);
        rig.Attach(Bubble, Bubble, Draw.Ellipse(0, 0.95, 1.5, 2.1, look.Blade.WithAlpha(0x50), ink: 0.03));

        AddStars(rig);
        HitBoxes.Ahead(rig, NormalBox, Reach, 1.0, 1.6);
        HitBoxes.Add(rig, Skill3Box, Root, new Vec(0.4, 1.0), 2.6, 1.8);
        rig.AddPart(MiddleTarget, Torso, Layer.Marker, Draw.Point(0.1, 1.15), SlotRole.Marker);

        rig.SetupPose = Stance;
        AddAnimations(rig, look);
        return rig;
    }

    // The blade held low and forward in a loose guard.
    static readonly Pose Guard = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 50).Rot(HandNear, -10)
        .Rot(UpperArmFar, -10).Rot(LowerArmFar, 30);

    static readonly Pose Stance = Guard.Rot(ThighNear, 12).Rot(ShinNear, -8).Rot(ThighFar, -10).Rot(ShinFar, -4).Rot(Torso, -3);

    static Pose Lunge(Pose s) => s.Rot(Torso, -18).Rot(Head, 8)
        .Rot(ThighNear, 50).Rot(ShinNear, -25).Rot(ThighFar, -40).Rot(ShinFar, -10).Move(Hip, 0.1, -0.1);

    static void AddAnimations(RigDraft rig, Look look)
    {
        var tinted = TintedSlots(rig);
        rig.AddAnimation(Motions.Idle("idle", 1.1, Stance));
        rig.AddAnimation(Motions.Locomotion("run", 0.55, Gait.Run, Pose.Neutral.Rot(UpperArmNear, -20).Rot(LowerArmNear, 30).Rot(HandNear, -120)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, Guard));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guard));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, Guard));

        // The combo: two swings and a heavy overhead; "call" comes after "attack", so a step cut by the next has landed.
        var wound = Stance.Rot(Torso, 12).Rot(UpperArmNear, -50).Rot(LowerArmNear, 80).Rot(HandNear, 40);
        var cut = Lunge(Stance).Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -70).Rot(UpperArmFar, 40);
        rig.AddAnimation(Strike("attack1", 0.5, wound, cut, 0.13, 0.2, 0.28, [new(0.2, "attack"), new(0.3, "call")]));
        var low = Stance.Rot(Torso, -10).Rot(UpperArmNear, 10).Rot(LowerArmNear, 10).Rot(HandNear, -120).Move(Hip, 0, -0.05);
        var high = Stance.Rot(Torso, 6).Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(HandNear, -40).Rot(UpperArmFar, 60);
        rig.AddAnimation(Strike("attack2", 0.5, low, high, 0.12, 0.2, 0.28, [new(0.2, "attack"), new(0.3, "call")]));
        var over = Stance.Rot(Torso, 14).Rot(UpperArmNear, 170).Rot(LowerArmNear, 30).Rot(HandNear, 20).Move(Hip, -0.03, 0.02);
        var smash = Lunge(Stance).Rot(UpperArmNear, 70).Rot(LowerArmNear, -5).Rot(HandNear, -80).Move(Hip, 0.12, -0.16);
        rig.AddAnimation(Strike("attack3", 0.7, over, smash, 0.2, 0.28, 0.42, [new(0.28, "attack")]));

        // Q: a side-arm throw of the blade's echo.
        var reach = Stance.Rot(Torso, 10).Rot(UpperArmFar, -60).Rot(LowerArmFar, 40);
        var fling = Lunge(Stance).Rot(UpperArmFar, 90).Rot(LowerArmFar, 0).Rot(HandFar, -20);
        rig.AddAnimation(AnimationBuilder.Body("skill_q", 0.6)
            .Key(0, Stance).Key(0.2, reach).Key(0.3, fling).Key(0.42, fling).Key(0.6, Stance).Event(0.3, "attack").Build());

        // W: an underarm lob, up and ahead.
        var scoop = Stance.With(Motions.Crouch(0.1)).Rot(UpperArmFar, -40).Rot(LowerArmFar, 10);
        var toss = Stance.Rot(Torso, 8).Rot(UpperArmFar, 150).Rot(LowerArmFar, 10).Rot(HandFar, -30);
        rig.AddAnimation(AnimationBuilder.Body("skill_w", 0.7)
            .Key(0, Stance).Key(0.22, scoop).Key(0.35, toss).Key(0.5, toss).Key(0.7, Stance).Event(0.35, "attack").Build());

        // The shield bubble over anything he does: appear, hold (looped), vanish.
        var bubble = look.Blade;
        rig.AddAnimation(AnimationBuilder.Overlay("shield_on", 0.3)
            .Show(Bubble, 0, Bubble).Tint(Bubble, 0, bubble.WithAlpha(0)).Tint(Bubble, 0.3, Rgba.White).Build());
        rig.AddAnimation(AnimationBuilder.Overlay("shield_hold", 1.0)
            .Show(Bubble, 0, Bubble).Tint(Bubble, 0, Rgba.White).Tint(Bubble, 0.5, Rgba.White.WithAlpha(0xA0)).Tint(Bubble, 1.0, Rgba.White).Build());
        rig.AddAnimation(AnimationBuilder.Overlay("shield_off", 0.3)
            .Show(Bubble, 0, Bubble).Tint(Bubble, 0, Rgba.White).Tint(Bubble, 0.3, bubble.WithAlpha(0)).Hide(Bubble, 0.3).Build());

        // E: a dash ("move" to "move-end") with a trail, the recast's vanishing, the strike where he reappears.
        var dash = Stance.With(Motions.Crouch(0.12)).Rot(Torso, -30).Rot(UpperArmNear, -60).Rot(LowerArmNear, 20).Rot(HandNear, -100);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_dash", 0.45)
            .Key(0, Stance).Key(0.08, dash).Key(0.35, dash).Key(0.45, Stance)
            .Hide(Trail, 0).Show(Trail, 0.08, Trail).Hide(Trail, 0.36).Tint(Trail, 0, Rgba.White)
            .Event(0.08, "move").Event(0.35, "move-end").Build());
        var ghost = Rgba.White.WithAlpha(0);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_blink", 0.25)
            .Key(0, Stance).Key(0.25, Stance.With(Motions.Crouch(0.1)))
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.25, ghost).Build());
        var rise = Stance.Rot(Torso, 10).Rot(UpperArmNear, 160).Rot(LowerArmNear, 20).Rot(HandNear, 10).Move(Hip, 0, 0.05);
        var slam = Lunge(Stance).Rot(UpperArmNear, 60).Rot(LowerArmNear, -5).Rot(HandNear, -90).Move(Hip, 0.06, -0.18);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_strike", 0.55)
            .Key(0, rise).Key(0.18, rise).Key(0.24, slam).Key(0.38, slam).Key(0.55, Stance)
            .Tint(tinted, 0, ghost).Tint(tinted, 0.12, Rgba.White)
            .Hide(Skill3Box, 0).Show(Skill3Box, 0.24, Skill3Box).Hide(Skill3Box, 0.36).Build());

        // R: he winds time back (fading out), then bursts where he lands again: "attack" at the landing, "call" the blast.
        var wind = Stance.Rot(UpperArmFar, 120).Rot(LowerArmFar, 60).Rot(UpperArmNear, 100).Rot(LowerArmNear, 40).Rot(Head, 10);
        rig.AddAnimation(AnimationBuilder.Body("skill_r_rewind", 0.6)
            .Key(0, Stance).Key(0.3, wind).Key(0.6, wind)
            .Show(Trail, 0, Trail).Tint(Trail, 0, Rgba.White).Tint(Trail, 0.6, ghost)
            .Tint(tinted, 0, Rgba.White).Tint(tinted, 0.6, ghost).Build());
        var crouch = Stance.With(Motions.Crouch(0.2)).Rot(UpperArmNear, 90).Rot(LowerArmNear, 20).Rot(HandNear, -120);
        var flare = Stance.Rot(UpperArmNear, 150).Rot(UpperArmFar, 150).Rot(LowerArmNear, 10).Rot(LowerArmFar, 10).Rot(Head, 12);
        rig.AddAnimation(AnimationBuilder.Body("skill_r_burst", 0.7)
            .Key(0, crouch).Key(0.1, crouch).Key(0.3, flare).Key(0.5, flare).Key(0.7, Stance)
            .Hide(Trail, 0).Tint(tinted, 0, ghost).Tint(tinted, 0.1, Rgba.White)
            .Event(0.1, "attack").Event(0.3, "call").Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, tinted, Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90)
            .Rot(UpperArmFar, 20).Rot(LowerArmFar, 110).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>A swing whose box shows just after its strike for 0.12 s.</summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike,
        double windupTime, double strikeTime, double holdUntil, Cue[] cues) =>
        Actions.Swing(new SwingPlan(name, duration, Stance, windup, strike, windupTime, strikeTime, holdUntil, cues,
            NormalBox, strikeTime + BoxLag, strikeTime + BoxLag + 0.12)).Build();
}
