using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Templates for a humanoid's whole-body motions: idle, walk and run cycles, the three jump
/// phases, stun, death, win and the hit blink. Each takes its duration and the poses that make
/// it the fighter's own (a stance, and a "hold" pose for what the hands keep doing, such as a
/// sword held up while running).
/// </summary>
public static class Motions
{
    public static AnimationDraft Idle(string name, double duration, Pose stance, double bob = 0.02)
    {
        var breath = stance.Shift(Hip, 0, -bob).Turn(Torso, -1.5).Turn(Head, 1.5)
            .Turn(UpperArmNear, 2).Turn(UpperArmFar, -2).Turn(ThighNear, 3).Turn(ShinNear, -6).Turn(ThighFar, 3).Turn(ShinFar, -6);
        return AnimationBuilder.Body(name, duration).Key(0, stance).Key(duration / 2, breath).Key(duration, stance).Build();
    }

    /// <summary>A looping stride: contact, passing, the other contact, the other passing.</summary>
    public static AnimationDraft Locomotion(string name, double duration, Gait g, Pose hold)
    {
        var contact = Pose.Neutral
            .Rot(ThighNear, g.Stride).Rot(ShinNear, -0.25 * g.Knee).Rot(ThighFar, -0.8 * g.Stride).Rot(ShinFar, -g.Knee)
            .Rot(UpperArmNear, -g.ArmSwing).Rot(LowerArmNear, g.Elbow).Rot(UpperArmFar, g.ArmSwing).Rot(LowerArmFar, g.Elbow + g.ArmSwing / 2)
            .Rot(Torso, -g.Lean).Rot(Head, g.Lean * 0.6).Move(Hip, 0, -g.Bob);
        var passing = Pose.Neutral
            .Rot(ThighNear, -0.1 * g.Stride).Rot(ShinNear, -0.15 * g.Knee).Rot(ThighFar, 0.45 * g.Stride).Rot(ShinFar, -1.3 * g.Knee)
            .Rot(LowerArmNear, g.Elbow).Rot(LowerArmFar, g.Elbow)
            .Rot(Torso, -g.Lean).Rot(Head, g.Lean * 0.6).Move(Hip, 0, g.Bob);
        return AnimationBuilder.Body(name, duration)
            .Key(0, contact.With(hold))
            .Key(duration / 4, passing.With(hold))
            .Key(duration / 2, contact.Swapped().With(hold))
            .Key(duration * 3 / 4, passing.Swapped().With(hold))
            .Key(duration, contact.With(hold))
            .Build();
    }

    /// <summary>The crouch before lift-off.</summary>
    public static AnimationDraft JumpUp(string name, double duration, Pose stance, Pose hold) =>
        AnimationBuilder.Body(name, duration).Key(0, stance).Key(duration, Crouch(0.15).With(hold)).Build();

    /// <summary>Airborne: stretch out of the take-off, then tuck and hold the tuck until landing.</summary>
    public static AnimationDraft JumpAir(string name, double duration, Pose hold)
    {
        var stretch = Pose.Neutral.Rot(ThighNear, 15).Rot(ShinNear, -10).Rot(ThighFar, -20).Rot(ShinFar, -25).Rot(Torso, -5)
            .Rot(UpperArmNear, 60).Rot(LowerArmNear, 40).Rot(UpperArmFar, 40).Rot(LowerArmFar, 40);
        var tuck = Pose.Neutral.Rot(ThighNear, 65).Rot(ShinNear, -95).Rot(ThighFar, 40).Rot(ShinFar, -80).Rot(Torso, -8).Rot(Head, 5)
            .Rot(UpperArmNear, 35).Rot(LowerArmNear, 60).Rot(UpperArmFar, 25).Rot(LowerArmFar, 55);
        return AnimationBuilder.Body(name, duration)
            .Key(0, stretch.With(hold)).Key(duration * 0.45, tuck.With(hold)).Key(duration, tuck.With(hold)).Build();
    }

    /// <summary>Absorb the landing and rise back to the stance.</summary>
    public static AnimationDraft JumpLand(string name, double duration, Pose stance, Pose hold) =>
        AnimationBuilder.Body(name, duration)
            .Key(0, Crouch(0.13).Turn(UpperArmNear, 55).Turn(UpperArmFar, 50).With(hold))
            .Key(duration, stance).Build();

    /// <summary>
    /// Knees bent so the feet stay under the hip while it sinks by <paramref name="depth"/>:
    /// the thigh turns forward by a, the shin back by 2a, with cos a = 1 - depth / leg length.
    /// Only the hip and legs are keyed.
    /// </summary>
    public static Pose Bend(double depth)
    {
        var leg = 0.9 - AnkleY;
        var a = Math.Acos(1 - depth / leg) * 180 / Math.PI;
        return Pose.Neutral.Move(Hip, 0, -depth)
            .Rot(ThighNear, a).Rot(ShinNear, -2 * a).Rot(ThighFar, a * 0.9).Rot(ShinFar, -1.8 * a);
    }

    /// <summary>A gathering crouch: bent knees, leaning in, arms swung back.</summary>
    public static Pose Crouch(double depth) =>
        Bend(depth).Rot(Torso, -15).Rot(Head, 10)
            .Rot(UpperArmNear, -35).Rot(LowerArmNear, 25).Rot(UpperArmFar, -30).Rot(LowerArmFar, 25);

    /// <summary>A looping daze: sway side to side while two stars circle above the head.</summary>
    public static AnimationDraft Stun(string name, double duration, Pose stance)
    {
        var sway = Pose.Neutral.Rot(Head, 12).Rot(Torso, 5).Rot(UpperArmNear, 14).Rot(LowerArmNear, 10).Rot(UpperArmFar, -8).Rot(LowerArmFar, 12)
            .Rot(ThighNear, 8).Rot(ShinNear, -14).Rot(ThighFar, 6).Rot(ShinFar, -12).Move(Hip, 0.02, -0.05);
        var back = Pose.Neutral.Rot(Head, -10).Rot(Torso, -4).Rot(UpperArmNear, -8).Rot(LowerArmNear, 12).Rot(UpperArmFar, 14).Rot(LowerArmFar, 10)
            .Rot(ThighNear, 6).Rot(ShinNear, -12).Rot(ThighFar, 8).Rot(ShinFar, -14).Move(Hip, -0.02, -0.04);
        var b = AnimationBuilder.Body(name, duration)
            .Key(0, stance.With(sway)).Key(duration / 2, stance.With(back)).Key(duration, stance.With(sway))
            .Show(StarSlotA, 0, Star).Show(StarSlotB, 0, Star);
        const int steps = 8;
        foreach (var (bone, phase) in new[] { (StarA, 0.0), (StarB, Math.PI) })
        {
            var moves = new TranslateKey[steps + 1];
            var spins = new RotateKey[steps + 1];
            for (var i = 0; i <= steps; i++)
            {
                var t = duration * i / steps;
                var a = phase + 2 * Math.PI * i / steps;
                moves[i] = new TranslateKey(t, 0.2 * Math.Cos(a), 0.05 * Math.Sin(a));
                spins[i] = new RotateKey(t, 360.0 * i / steps);
            }
            b.Translate(bone, moves).Rotate(bone, spins);
        }
        return b.Build();
    }

    /// <summary>
    /// Knees give, then the body falls on its back and settles; with <paramref name="fade"/>
    /// slots the body also fades out over the last quarter.
    /// </summary>
    public static AnimationDraft Die(string name, double duration, Pose stance, IReadOnlyList<string>? fade = null)
    {
        var buckle = stance.With(Bend(0.25)).Shift(Hip, -0.03, 0).Rot(Torso, -12).Rot(Head, -10).Rot(UpperArmNear, 20).Rot(UpperArmFar, 15);
        var down = Pose.Neutral.Move(Hip, -0.3, -0.76).Rot(Hip, 85).Rot(Torso, 3).Rot(Head, 8)
            .Rot(ThighNear, 8).Rot(ShinNear, -12).Rot(ThighFar, -4).Rot(ShinFar, -6)
            .Rot(UpperArmNear, 150).Rot(LowerArmNear, 20).Rot(UpperArmFar, 120).Rot(LowerArmFar, 30);
        var b = AnimationBuilder.Body(name, duration)
            .Key(0, stance)
            .Key(duration * 0.25, buckle)
            .Key(duration * 0.55, down)
            .Key(duration * 0.65, down.Shift(Hip, 0, 0.05))
            .Key(duration * 0.75, down)
            .Key(duration, down);
        if (fade != null) b.Tint(fade, duration * 0.75, Rgba.White).Tint(fade, duration, Rgba.White.WithAlpha(0));
        return b.Build();
    }

    /// <summary>A looping cheer: bounce on the spot with the <paramref name="cheer"/> pose.</summary>
    public static AnimationDraft Win(string name, double duration, Pose cheer) =>
        AnimationBuilder.Body(name, duration)
            .Key(0, cheer.With(Bend(0.06)))
            .Key(duration / 2, cheer.Shift(Hip, 0, 0.06).Turn(UpperArmNear, 10).Turn(UpperArmFar, 10))
            .Key(duration, cheer.With(Bend(0.06)))
            .Build();

    /// <summary>
    /// An overlay blink (played on a track under the action): the tinted slots flash to
    /// <paramref name="flash"/> <paramref name="flashes"/> times per loop, hard cuts, ending untinted.
    /// </summary>
    public static AnimationDraft Blink(string name, double duration, IReadOnlyList<string> slots, Rgba flash, int flashes = 2)
    {
        var b = AnimationBuilder.Overlay(name, duration);
        var steps = 2 * flashes;
        for (var i = 0; i <= steps; i++)
            b.Tint(slots, duration * i / steps, i % 2 == 1 ? flash : Rgba.White, Curve.Stepped);
        return b.Build();
    }
}
