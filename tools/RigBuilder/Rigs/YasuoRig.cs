using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Yasuo, the wandering swordsman of the wind: a blue wrap-top over cream trousers, a brown sash,
/// a high dark topknot, a long single-edged blade in the near hand. Faces +x.
///
/// One box ("normal_box") shows just after the "attack" of each normal strike, of the thrust and
/// of the tornado cast; the spin shows "spin_box" all round him; "dash_box" is never shown by an
/// animation (the driver shows its object while the dash runs). The wind swirl ("wind") belongs
/// to the overlay that loops while two stacks are held.
/// </summary>
public static class YasuoRig
{
    public const string Name = "yasuo";
    public const string NormalBox = "normal_box";
    public const string DashBox = "dash_box";
    public const string SpinBox = "spin_box";
    public const string ShootPoint = "shoot_point";
    public const string Wind = "wind";
    public const string Slash = "slash";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Top, Rgba Sleeve, Rgba Legs, Rgba Sash);

    static readonly Palette Own = new(Rgba.Hex("#3B6EA5"), Rgba.Hex("#2E5A8A"), Rgba.Hex("#E9E4D4"), Rgba.Hex("#7A5C3A"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#34343E"), Rgba.Hex("#24242C"), Rgba.Hex("#5A5A66"), Rgba.Hex("#8A1F2A"))),
        ("white", new(Rgba.Hex("#F4F4F0"), Rgba.Hex("#D8DCE2"), Rgba.Hex("#A9B2BE"), Rgba.Hex("#3B6EA5"))),
        ("yellow", new(Rgba.Hex("#F2C230"), Rgba.Hex("#D9A514"), Rgba.Hex("#6E5410"), Rgba.Hex("#2E5A8A"))),
        ("pink", new(Rgba.Hex("#F08DB8"), Rgba.Hex("#D96A9C"), Rgba.Hex("#F7E1EC"), Rgba.Hex("#6A2F52"))),
    ];

    static readonly Rgba Gust = Rgba.Hex("#C8F4FF");
    /// <summary>How long after its "attack" a strike's box shows (over a frame, so the retyping comes first), and for how long.</summary>
    const double BoxLag = 0.025;
    const double BoxTime = 0.12;

    public static RigDraft Build() => HeroSkins.Build(Draft, Own, Skins);

    static RigDraft Draft(Palette c)
    {
        var rig = new RigDraft(Name);
        AddSkeleton(rig, BodyBuild.Slim);
        var body = new BodyPalette(
            Skin: Rgba.Hex("#E8B990"), Hair: Rgba.Hex("#231C1A"), Eye: Rgba.Hex("#3A2A22"),
            Top: c.Top, Skirt: c.Legs, Sleeve: c.Sleeve, Forearm: Rgba.Hex("#E8B990"),
            Legs: c.Legs, Boots: Rgba.Hex("#3A2E26"), Belt: c.Sash);
        rig.AddPart("hair_tail", Head, Layer.Back, Draw.Poly(body.Hair, Draw.Ink, -0.06, 1.8, 0.02, 1.82, -0.22, 1.5, -0.3, 1.56));
        rig.AddPart("sash_tail", Hip, Layer.Back, Draw.Poly(c.Sash, Draw.Ink, -0.14, 1.0, -0.08, 0.98, -0.28, 0.7, -0.34, 0.76));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("hair", Head, Layer.HeadGear, Draw.Poly(body.Hair, Draw.Ink, -0.15, 1.6, -0.1, 1.76, 0.04, 1.8, 0.15, 1.72, 0.13, 1.66));
        rig.AddPart("topknot", Head, Layer.HeadGear, Draw.Ellipse(-0.04, 1.83, 0.12, 0.1, body.Hair));
        rig.AddPart("shoulder_guard", Torso, Layer.Chest, Draw.Box(0.06, 1.36, 0.2, 0.1, Rgba.Hex("#8A8F99"), 0.04, -10));

        Props.Sword(rig, HandNear, Layer.NearProp,
            new SwordStyle(1.05, 0.05, Rgba.Hex("#E8EEF2"), Rgba.Hex("#3A2E26"), Rgba.Hex("#2A2A32"), 0.12));
        // shown only by the overlay that plays under the action, so no body animation keys it
        rig.AddSlot(Wind, HandNear, Layer.Overlay, SlotRole.Overlay, rests: false);
        rig.Attach(Wind, Wind, Draw.Ellipse(0.04, 0.55, 0.34, 1.25, Gust.WithAlpha(0x80), ink: 0).InBone());

        rig.AddSlot(Slash, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Slash, "slash_flat", Draw.Ellipse(1.0, 1.1, 1.8, 0.2, Gust.WithAlpha(0xC0), rotation: -6, ink: 0));
        rig.Attach(Slash, "slash_rise", Draw.Ellipse(0.85, 1.3, 1.6, 0.2, Gust.WithAlpha(0xC0), rotation: 38, ink: 0));
        rig.Attach(Slash, "slash_thrust", Draw.Ellipse(1.25, 1.05, 2.1, 0.12, Gust.WithAlpha(0xD0), ink: 0));
        rig.Attach(Slash, "slash_ring", Draw.Ellipse(0, 0.95, 3.0, 1.1, Gust.WithAlpha(0x70), ink: 0));

        AddStars(rig);
        HitBoxes.Ahead(rig, NormalBox, 2.0, 1.0, 1.6);
        HitBoxes.Ahead(rig, DashBox, 1.0, 0.9, 1.6);
        HitBoxes.Add(rig, SpinBox, Root, new Vec(0, 0.9), 3.2, 1.8);
        // on the ground ahead of him: where the wall and the tornado start
        rig.AddPart(ShootPoint, Root, Layer.Marker, Draw.Point(1.3, 0), SlotRole.Marker);

        rig.SetupPose = Stance;
        AddMoves(rig);
        return rig;
    }

    // Knees soft, the blade low ahead in the near hand, the far hand at the sash.
    static readonly Pose Guard = Pose.Neutral.Rot(UpperArmNear, 20).Rot(LowerArmNear, 55).Rot(HandNear, -35)
        .Rot(UpperArmFar, 15).Rot(LowerArmFar, 60);

    static readonly Pose Stance = Guard.Rot(ThighNear, 12).Rot(ShinNear, -8).Rot(ThighFar, -10).Rot(ShinFar, -5);

    static Pose Lunge(Pose s) => s.Rot(Torso, -18).Rot(Head, 8)
        .Rot(ThighNear, 50).Rot(ShinNear, -25).Rot(ThighFar, -42).Rot(ShinFar, -12).Move(Hip, 0.1, -0.1);

    static void AddMoves(RigDraft rig)
    {
        var s = Stance;
        rig.AddAnimation(Motions.Idle("idle", 1.2, s));
        rig.AddAnimation(Motions.Locomotion("run", 0.55, Gait.Run, Pose.Neutral.Rot(UpperArmNear, -35).Rot(LowerArmNear, 15).Rot(HandNear, -120)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, s, Guard));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guard));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, s, Guard));

        // the combo: a step in ("move" to "move-end"), the cut ("attack"), then "call" for the next step
        var wound = s.Rot(Torso, 8).Rot(UpperArmNear, -45).Rot(LowerArmNear, 75).Rot(HandNear, 35);
        var cut = Lunge(s).Rot(UpperArmNear, 85).Rot(LowerArmNear, 5).Rot(HandNear, -70).Rot(UpperArmFar, 35);
        rig.AddAnimation(Strike("attack1", 0.5, wound, cut, 0.2, "slash_flat", true));
        var low = s.Rot(Torso, -8).Rot(UpperArmNear, 15).Rot(LowerArmNear, 10).Rot(HandNear, -125).Move(Hip, 0, -0.05);
        var high = s.Rot(Torso, 6).Rot(UpperArmNear, 150).Rot(LowerArmNear, 10).Rot(HandNear, -40).Rot(UpperArmFar, 55).Rot(ThighNear, 20);
        rig.AddAnimation(Strike("attack2", 0.5, low, high, 0.2, "slash_rise", true));
        var coil = s.Rot(Torso, 10).Rot(UpperArmNear, -30).Rot(LowerArmNear, 110).Rot(HandNear, -60).Move(Hip, -0.04, -0.08);
        var thrust = Lunge(s).Rot(UpperArmNear, 92).Rot(LowerArmNear, 0).Rot(HandNear, -88).Rot(UpperArmFar, -30);
        rig.AddAnimation(Strike("attack3", 0.65, coil, thrust, 0.26, "slash_thrust", false));

        // Q: the thrust, and the tornado cast's rising cut
        rig.AddAnimation(Cast("skill_q", 0.55, coil, thrust, 0.2, "slash_thrust", box: true).Build());
        rig.AddAnimation(Cast("skill_q_tornado", 0.7, low, high, 0.28, "slash_rise", box: true).Build());
        // the two stacks held: the wind swirls round the blade over whatever he does
        rig.AddAnimation(AnimationBuilder.Overlay("skill_q_charged", 0.6)
            .Show(Wind, 0, Wind)
            .Tint(Wind, 0, Rgba.White.WithAlpha(0x60)).Tint(Wind, 0.3, Rgba.White).Tint(Wind, 0.6, Rgba.White.WithAlpha(0x60))
            .Build());

        // W: the far palm thrust out; the wall rises at "call"
        var palm = s.Rot(Torso, -6).Rot(UpperArmFar, 90).Rot(LowerArmFar, 0).Rot(HandFar, 0).Rot(ThighNear, 22).Rot(ThighFar, -18);
        rig.AddAnimation(AnimationBuilder.Body("skill_w", 0.6)
            .Key(0, s).Key(0.2, s.Rot(UpperArmFar, 40).Rot(LowerArmFar, 90)).Key(0.3, palm).Key(0.45, palm).Key(0.6, s)
            .Event(0.3, "call").Build());

        // E: a low gliding dash, looped while the driver carries him; then the spin all round him
        var glide = Lunge(s).With(Motions.Bend(0.12)).Rot(UpperArmNear, -40).Rot(LowerArmNear, 10).Rot(HandNear, -130).Rot(Torso, -30);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_dash", 0.2).Key(0, glide).Key(0.1, glide.Shift(Hip, 0, 0.02)).Key(0.2, glide).Build());
        var spin = Pose.Neutral.Rot(UpperArmNear, 90).Rot(LowerArmNear, 0).Rot(HandNear, -90).Rot(UpperArmFar, 80).With(Motions.Bend(0.1));
        rig.AddAnimation(AnimationBuilder.Body("skill_eq", 0.5)
            .Key(0, glide).Key(0.1, spin).Key(0.4, spin).Key(0.5, s)
            .Rotate(Torso, new RotateKey(0, 0), new RotateKey(0.1, 0), new RotateKey(0.2, 180), new RotateKey(0.3, 360, Curve.Stepped),
                new RotateKey(0.31, 0), new RotateKey(0.5, 0))
            .Hide(Slash, 0).Show(Slash, 0.1, "slash_ring").Hide(Slash, 0.32)
            .Hide(SpinBox, 0).Show(SpinBox, 0.12, SpinBox).Hide(SpinBox, 0.3)
            .Build());

        // R: up into the air, the blade raised, the cuts at "attack", down again
        var aloft = Pose.Neutral.Rot(UpperArmNear, 165).Rot(LowerArmNear, 10).Rot(HandNear, -60).Rot(UpperArmFar, 40)
            .Rot(ThighNear, 60).Rot(ShinNear, -90).Rot(ThighFar, 30).Rot(ShinFar, -70).Move(Hip, 0, 0.2);
        var downcut = aloft.Rot(UpperArmNear, 60).Rot(HandNear, -90).Rot(Torso, -15);
        rig.AddAnimation(AnimationBuilder.Body("skill_r", 1.1)
            .Key(0, s).Key(0.15, Motions.Crouch(0.15).With(Guard)).Key(0.35, aloft).Key(0.45, downcut).Key(0.6, aloft).Key(0.75, downcut)
            .Key(0.95, s).Key(1.1, s)
            .Hide(Slash, 0).Show(Slash, 0.45, "slash_rise").Show(Slash, 0.75, "slash_flat").Hide(Slash, 0.85)
            .Event(0.45, "attack").Build());

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, s));
        rig.AddAnimation(Motions.Die("die", 1.0, s));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 170).Rot(LowerArmNear, 10).Rot(HandNear, -90).Rot(UpperArmFar, 20).Rot(LowerArmFar, 100).Rot(Head, 8)));
    }

    /// <summary>
    /// A combo step: "move" carries him in and "move-end" plants him before the cut ("attack"),
    /// whose box shows just after it; the first two steps end with "call".
    /// </summary>
    static AnimationDraft Strike(string name, double duration, Pose windup, Pose strike, double at, string slash, bool call)
    {
        var b = Cast(name, duration, windup, strike, at, slash, box: true, attack: false);
        b.Event(0.04, "move").Event(at - 0.06, "move-end").Event(at, "attack");
        if (call) b.Event(at + 0.1, "call");
        return b.Build();
    }

    /// <summary>Stance, wind-up, the strike at <paramref name="at"/> with its slash arc (and box), held, back to the stance.</summary>
    static AnimationBuilder Cast(string name, double duration, Pose windup, Pose strike, double at, string slash, bool box, bool attack = true)
    {
        var b = AnimationBuilder.Body(name, duration)
            .Key(0, Stance).Key(at * 0.6, windup).Key(at, strike).Key(Math.Min(at + 0.15, duration), strike).Key(duration, Stance)
            .Hide(Slash, 0).Show(Slash, at, slash).Hide(Slash, at + 0.1);
        if (box) b.Hide(NormalBox, 0).Show(NormalBox, at + BoxLag, NormalBox).Hide(NormalBox, at + BoxLag + BoxTime);
        if (attack) b.Event(at, "attack");
        return b;
    }
}
