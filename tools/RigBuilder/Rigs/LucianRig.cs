using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// The gunslinger: a long coat over a shirt, short dark hair, a pistol in each hand. Faces +x.
/// The recipe takes its look as an argument, so another hero type can wear the same moves in
/// its own colours. Shots and the flare leave "shoot_point" at the near pistol's muzzle.
///
/// The combo moves on when a step completes, so its steps carry "attack" and no "call". The
/// third step is also his passive shot, played on the top track over any pose: it keys the whole
/// body. R's body loop and its overlay loop play together; the overlay, on the track below the
/// action, keys only the muzzle bursts, which no body animation keys.
/// </summary>
public static class LucianRig
{
    public const string Name = "lucian";
    public const string ShootPoint = "shoot_point";
    public const string Skill1Box = "skill1_box";
    public const string Beam = "beam";
    public const string FlashNear = "flash_near";
    public const string FlashFar = "flash_far";
    public const string BurstNear = "burst_near";
    public const string BurstFar = "burst_far";

    /// <summary>The clothes a hero skin recolours.</summary>
    public sealed record Palette(Rgba Coat, Rgba Shirt, Rgba Legs, Rgba Trim);

    /// <summary>One wearer's look: his own clothes, skin, hair and eyes, the pistols, and the light of his shots.</summary>
    public sealed record Look(Palette Own, Rgba Skin, Rgba Hair, Rgba Eye, GunStyle Guns, Rgba Light);

    public static readonly Look Lucian = new(
        new(Rgba.Hex("#2E3440"), Rgba.Hex("#D8DEE9"), Rgba.Hex("#3B4252"), Rgba.Hex("#88C0D0")),
        Rgba.Hex("#B98262"), Rgba.Hex("#1E1E24"), Rgba.Hex("#3A5A6A"),
        new GunStyle(0.36, Rgba.Hex("#4C566A"), Rgba.Hex("#ECEFF4")), Rgba.Hex("#FFF2B8"));

    static readonly (string, Palette)[] Skins =
    [
        ("black", new(Rgba.Hex("#1C1C22"), Rgba.Hex("#4B4B58"), Rgba.Hex("#26262E"), Rgba.Hex("#8A8F99"))),
        ("white", new(Rgba.Hex("#F2F5F9"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#B7BFCC"), Rgba.Hex("#5B7FA8"))),
        ("yellow", new(Rgba.Hex("#E0A800"), Rgba.Hex("#FFE79A"), Rgba.Hex("#7C5F0E"), Rgba.Hex("#2E2E38"))),
        ("pink", new(Rgba.Hex("#E45A98"), Rgba.Hex("#FFD6EA"), Rgba.Hex("#8A3564"), Rgba.Hex("#F2F5F9"))),
    ];

    /// <summary>Reach of Q's piercing beam and its box ahead of the feet, and their height.</summary>
    const double BeamReach = 7;
    const double BeamY = 1.45;

    public static RigDraft Build() => Build(Name, Lucian);

    /// <summary>The rig <paramref name="name"/> in <paramref name="look"/>, with the four hero skins over it.</summary>
    public static RigDraft Build(string name, Look look)
    {
        var rig = Draft(name, look);
        HeroSkins.Add(rig, p => Draft(name, look with { Own = p }), Skins);
        HeroRim.Apply(rig);
        return rig;
    }

    static RigDraft Draft(string name, Look look)
    {
        var c = look.Own;
        var rig = new RigDraft(name);
        AddSkeleton(rig, BodyBuild.Slim);
        var body = new BodyPalette(
            Skin: look.Skin, Hair: look.Hair, Eye: look.Eye,
            Top: c.Coat, Skirt: c.Coat, Sleeve: c.Coat, Forearm: c.Shirt,
            Legs: c.Legs, Boots: Rgba.Hex("#2A2420"), Belt: c.Trim);

        rig.AddPart("coat_tail", Hip, Layer.Back, Draw.Poly(c.Coat, Draw.Ink, -0.16, 1.0, 0.1, 1.0, 0.06, 0.42, -0.3, 0.46));
        AddBody(rig, body, BodyBuild.Slim);
        rig.AddPart("collar", Torso, Layer.Chest, Draw.Poly(c.Trim, Draw.Ink, -0.12, 1.46, 0.1, 1.46, 0.06, 1.38, -0.1, 1.38));
        rig.AddPart("shirt", Torso, Layer.Chest, Draw.Poly(c.Shirt, Draw.Ink, 0.02, 1.38, 0.1, 1.38, 0.09, 1.0, 0.03, 1.0));
        rig.AddPart("hair", Head, Layer.HeadGear, Draw.Poly(look.Hair, Draw.Ink, -0.13, 1.6, -0.1, 1.74, 0.02, 1.8, 0.14, 1.75, 0.15, 1.69));

        Props.Gun(rig, HandFar, Layer.FarProp, look.Guns, "gun_far", "");
        Props.Gun(rig, HandNear, Layer.NearProp, look.Guns, "gun_near", ShootPoint);
        var muzzle = 0.02 + look.Guns.Length + 0.07;
        foreach (var (slot, hand, rests) in new[] { (FlashNear, HandNear, true), (FlashFar, HandFar, true), (BurstNear, HandNear, false), (BurstFar, HandFar, false) })
        {
            rig.AddSlot(slot, hand, Layer.Overlay, SlotRole.Overlay, rests: rests);
            rig.Attach(slot, slot, Draw.Ellipse(muzzle, 0.07, 0.2, 0.14, look.Light.WithAlpha(0xE0), ink: 0).InBone());
        }
        rig.AddSlot(Beam, Root, Layer.Overlay, SlotRole.Overlay);
        rig.Attach(Beam, Beam, Draw.Box((1.0 + BeamReach) / 2, BeamY, BeamReach - 1.0, 0.12, look.Light.WithAlpha(0xD0), 0.06, ink: 0));
        AddStars(rig);
        HitBoxes.Ahead(rig, Skill1Box, BeamReach, BeamY - 0.15, 0.8);

        rig.SetupPose = Stance;
        AddAnimations(rig);
        return rig;
    }

    // Both pistols held low ahead, feet a little apart.
    static readonly Pose Guns = Pose.Neutral
        .Rot(UpperArmNear, 30).Rot(LowerArmNear, 50).Rot(HandNear, -15)
        .Rot(UpperArmFar, 20).Rot(LowerArmFar, 55).Rot(HandFar, -15);

    static readonly Pose Stance = Guns.Rot(ThighNear, 10).Rot(ShinNear, -6).Rot(ThighFar, -8).Rot(ShinFar, -4);

    // Feet planted apart for a shot.
    static readonly Pose Ready = Pose.Neutral
        .Rot(ThighNear, 18).Rot(ShinNear, -6).Rot(ThighFar, -16).Rot(ShinFar, -4).Rot(Torso, 2).Rot(Head, -2);

    static Pose Aim(bool near, double degrees = 0) => Pose.Neutral.Aim(near, degrees);

    /// <summary>The arm thrown up by the shot.</summary>
    static Pose Kick(bool near) => Aim(near, 16).Rot(near ? HandNear : HandFar, 10);

    static readonly Pose AimNear = Guns.With(Aim(true));
    static readonly Pose AimBoth = Aim(true).With(Aim(false));

    static void AddAnimations(RigDraft rig)
    {
        rig.AddAnimation(Motions.Idle("idle", 1.2, Stance));
        rig.AddAnimation(Motions.Locomotion("run", 0.6, Gait.Run, Pose.Neutral.Rot(HandNear, -15).Rot(HandFar, -15)));
        rig.AddAnimation(Motions.JumpUp("jump_up", 0.2, Stance, Guns));
        rig.AddAnimation(Motions.JumpAir("jump_air", 0.4, Guns));
        rig.AddAnimation(Motions.JumpLand("jump_land", 0.45, Stance, Guns));

        // The combo: near pistol, far pistol, both; each step fires at its "attack", from the near muzzle.
        rig.AddAnimation(Fire("attack1", 0.4, Ready.With(AimNear), Ready.With(Guns.With(Kick(true))), 0.12, [FlashNear]).Build());
        // both pistols up for the second, so the shot leaving the near muzzle starts where the far one fires
        rig.AddAnimation(Fire("attack2", 0.4, Ready.With(AimBoth), Ready.With(AimBoth).With(Kick(false)), 0.12, [FlashFar]).Build());
        var braced = Ready.Rot(Torso, 6).Rot(Head, -4).Shift(Hip, -0.02, -0.04).Turn(ThighNear, 8).Turn(ShinNear, -12);
        rig.AddAnimation(Fire("attack3", 0.5, braced.With(AimBoth), braced.With(Kick(true)).With(Kick(false)), 0.14, [FlashNear, FlashFar]).Build());

        rig.AddAnimation(Lunge());
        rig.AddAnimation(Flare());
        AddDash(rig);
        AddBarrage(rig);

        rig.AddAnimation(Motions.Blink("hit", 0.4, TintedSlots(rig), Rgba.Hex("#FF8C8CA0")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, Stance));
        rig.AddAnimation(Motions.Die("die", 1.0, Stance));
        rig.AddAnimation(Motions.Win("win", 1.0, Pose.Neutral
            .Rot(UpperArmNear, 160).Rot(LowerArmNear, 10).Rot(HandNear, -80)
            .Rot(UpperArmFar, 30).Rot(LowerArmFar, 100).Rot(Torso, 4).Rot(Head, 8)));
    }

    /// <summary>A shot: the arm comes up, fires with a muzzle flash at <paramref name="fireTime"/>, kicks and settles back.</summary>
    static AnimationBuilder Fire(string name, double duration, Pose aim, Pose kick, double fireTime, string[] flashes)
    {
        var b = AnimationBuilder.Body(name, duration)
            .Key(0, Stance).Key(fireTime * 0.6, aim).Key(fireTime, aim).Key(fireTime + 0.05, kick).Key(fireTime + 0.16, aim).Key(duration, Stance)
            .Event(fireTime, "attack");
        foreach (var f in flashes) b.Hide(f, 0).Show(f, fireTime, f).Hide(f, fireTime + 0.06);
        return b;
    }

    /// <summary>
    /// Q: a low lunge ("move" to "move-end"), then the near pistol fires a beam that runs far ahead
    /// ("attack"); its box shows just after, over a frame, so the box is armed before it can touch.
    /// "call" ends it, once the box is gone.
    /// </summary>
    static AnimationDraft Lunge()
    {
        var low = Pose.Neutral.Move(Hip, 0.06, -0.14).Rot(Torso, -22).Rot(Head, 14)
            .Rot(ThighNear, 60).Rot(ShinNear, -50).Rot(ThighFar, -40).Rot(ShinFar, -20)
            .Rot(UpperArmNear, -30).Rot(LowerArmNear, 40).Rot(UpperArmFar, -40).Rot(LowerArmFar, 40);
        var aim = Ready.Shift(Hip, 0, -0.06).Turn(ThighNear, 10).Turn(ShinNear, -12).With(AimNear);
        var kick = aim.With(Kick(true));
        return AnimationBuilder.Body("skill_q", 0.75)
            .Key(0, Stance).Key(0.05, low).Key(0.2, low).Key(0.27, aim).Key(0.3, aim).Key(0.35, kick).Key(0.5, aim).Key(0.75, Stance)
            .Hide(FlashNear, 0).Show(FlashNear, 0.3, FlashNear).Hide(FlashNear, 0.37)
            .Hide(Beam, 0).Show(Beam, 0.3, Beam).Hide(Beam, 0.47)
            .Tint(Beam, 0.3, Rgba.White).Tint(Beam, 0.47, Rgba.White.WithAlpha(0x30))
            .Hide(Skill1Box, 0).Show(Skill1Box, 0.325, Skill1Box).Hide(Skill1Box, 0.45)
            .Event(0.05, "move").Event(0.2, "move-end").Event(0.3, "attack").Event(0.5, "call")
            .Build();
    }

    /// <summary>W: the near pistol raised a little, the flare fired at "attack"; "call" ends it.</summary>
    static AnimationDraft Flare()
    {
        var aim = Ready.With(Guns).With(Aim(true, 8)).Rot(UpperArmFar, -20).Rot(LowerArmFar, 60);
        var kick = aim.With(Aim(true, 30)).Rot(HandNear, 15);
        return Fire("skill_w", 0.6, aim, kick, 0.22, [FlashNear])
            .Event(0.4, "call")
            .Build();
    }

    /// <summary>E in three stages: gather low, dash (the driver moves him), land aiming, ready for the shot that ends it.</summary>
    static void AddDash(RigDraft rig)
    {
        var gather = Motions.Crouch(0.14).With(Guns.Rot(UpperArmNear, -10).Rot(UpperArmFar, -20));
        var dash = Pose.Neutral.Move(Hip, 0.05, -0.1).Rot(Torso, -28).Rot(Head, 16)
            .Rot(ThighNear, 55).Rot(ShinNear, -30).Rot(ThighFar, -45).Rot(ShinFar, -35)
            .Rot(UpperArmNear, -45).Rot(LowerArmNear, 30).Rot(UpperArmFar, -55).Rot(LowerArmFar, 25);
        rig.AddAnimation(AnimationBuilder.Body("skill_e_1", 0.12).Key(0, Stance).Key(0.12, gather).Build());
        rig.AddAnimation(AnimationBuilder.Body("skill_e_2", 0.24).Key(0, gather).Key(0.06, dash).Key(0.24, dash).Build());
        rig.AddAnimation(AnimationBuilder.Body("skill_e_3", 0.2).Key(0, dash).Key(0.2, Ready.With(AimNear)).Build());
    }

    /// <summary>
    /// R: both pistols level, kicking in turn every 0.1 s while the feet shuffle back (the body
    /// loop); the muzzle bursts, in the same turn, are the overlay loop.
    /// </summary>
    static void AddBarrage(RigDraft rig)
    {
        var feetA = Pose.Neutral.Rot(ThighNear, 16).Rot(ShinNear, -10).Rot(ThighFar, -14).Rot(ShinFar, -6).Rot(Torso, 6).Rot(Head, -4);
        var feetB = Pose.Neutral.Rot(ThighNear, 4).Rot(ShinNear, -18).Rot(ThighFar, -4).Rot(ShinFar, -10).Rot(Torso, 6).Rot(Head, -4).Move(Hip, 0, -0.03);
        var b = AnimationBuilder.Body("skill_r", 0.4);
        for (var i = 0; i <= 8; i++)
        {
            var t = i * 0.05;
            var feet = i % 8 < 4 ? feetA : feetB;
            var arms = (i % 4) switch { 0 => AimBoth.With(Kick(true)), 2 => AimBoth.With(Kick(false)), _ => AimBoth };
            b.Key(t, feet.With(arms));
        }
        rig.AddAnimation(b.Build());

        rig.AddAnimation(AnimationBuilder.Overlay("mix_r", 0.2)
            .Show(BurstNear, 0, BurstNear).Hide(BurstNear, 0.04)
            .Show(BurstFar, 0, "").Show(BurstFar, 0.1, BurstFar).Hide(BurstFar, 0.14)
            .Build());
    }
}
