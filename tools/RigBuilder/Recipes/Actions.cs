using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// Templates for attacks and reactions. Each returns its builder so a rig can add its own
/// slot keys (a bow's string, a glowing arrow) before building.
/// </summary>
public static class Actions
{
    public static AnimationBuilder Swing(SwingPlan s)
    {
        var b = AnimationBuilder.Body(s.Name, s.Duration)
            .Key(0, s.Stance)
            .Key(s.WindupTime, s.Windup)
            .Key(s.StrikeTime, s.Strike)
            .Key(s.HoldUntil, s.Strike)
            .Key(s.Duration, s.Stance);
        if (s.HitBox.Length > 0) b.Hide(s.HitBox, 0).Show(s.HitBox, s.BoxOn, s.HitBox).Hide(s.HitBox, s.BoxOff);
        foreach (var c in s.Cues) b.Event(c.Time, c.Name);
        return b;
    }

    /// <summary>The bow arm along the aim.</summary>
    public static Pose BowArm(double aim, double lean) => Pose.Neutral.Aim(near: false, aim, lean);

    /// <summary>
    /// The string hand at the nock, low in front of the chest: upper arm 100 degrees below the
    /// aim, forearm folded 130 degrees back up toward the bow.
    /// </summary>
    public static Pose Nocking(double aim, double lean) =>
        BowArm(aim, lean).Rot(UpperArmNear, aim - 10 - lean).Rot(LowerArmNear, 130).Rot(HandNear, 0);

    /// <summary>
    /// Full draw: the upper arm points back 5 degrees above the aim line, the forearm folds
    /// to 3 degrees below it, which puts the hand beside the shoulder on the arrow line at
    /// <see cref="Props.Nock"/> behind the bow hand.
    /// </summary>
    public static Pose FullDraw(double aim, double lean) =>
        BowArm(aim, lean).Rot(UpperArmNear, aim - 95 - lean).Rot(LowerArmNear, 182).Rot(HandNear, 0);

    /// <summary>The string hand flung back and open after the release.</summary>
    public static Pose Loosed(double aim, double lean) =>
        BowArm(aim, lean).Rot(UpperArmNear, aim - 105 - lean).Rot(LowerArmNear, 150).Rot(HandNear, -20);

    public static AnimationBuilder Shoot(ShotPlan s)
    {
        var b = AnimationBuilder.Body(s.Name, s.Duration)
            .Key(0, s.Start)
            .Key(s.NockTime, s.Ready.With(Nocking(s.Aim, s.Lean)))
            .Key(s.DrawTime, s.Ready.With(FullDraw(s.Aim, s.Lean)))
            .Key(s.ReleaseTime, s.Ready.With(FullDraw(s.Aim, s.Lean)))
            .Key(s.FollowTime, s.Ready.With(Loosed(s.Aim, s.Lean)).With(s.Recoil ?? Pose.Neutral))
            .Key(s.Duration, s.Stance);
        foreach (var c in s.Cues) b.Event(c.Time, c.Name);
        return b;
    }

    /// <summary>
    /// Bow slot keys of one shot: the arrow shows from <paramref name="nock"/>, the limbs and
    /// string bend from <paramref name="draw"/>, and everything snaps back at <paramref name="release"/>.
    /// Rest keys at 0 come first, since before its first key a slot holds that key.
    /// </summary>
    public static AnimationBuilder Loose(this AnimationBuilder b, double nock, double draw, double release, string arrow = Props.Arrow)
    {
        b.Hide(Props.Arrow, 0).Show(Props.Arrow, nock, arrow).Hide(Props.Arrow, release);
        foreach (var slot in new[] { Props.BowUpper, Props.BowLower, Props.StringUpper, Props.StringLower })
            b.Show(slot, 0, slot).Show(slot, draw, slot + Props.Drawn).Show(slot, release, slot);
        return b;
    }

    public static AnimationBuilder Cast(CastPlan s)
    {
        var b = AnimationBuilder.Body(s.Name, s.Duration)
            .Key(0, s.Stance)
            .Key(s.GatherTime, s.Gather)
            .Key(s.ReleaseTime, s.Release)
            .Key(s.HoldUntil, s.Release)
            .Key(s.Duration, s.Stance);
        if (s.Glow.Length > 0)
        {
            var faint = s.GlowColor.WithAlpha((byte)(s.GlowColor.A / 4));
            b.Show(s.Glow, 0, s.GlowAttachment).Hide(s.Glow, Math.Min(s.ReleaseTime + 0.1, s.Duration))
                .Tint(s.Glow, 0, faint).Tint(s.Glow, s.GatherTime, s.GlowColor.WithAlpha((byte)(s.GlowColor.A * 3 / 4)))
                .Tint(s.Glow, s.ReleaseTime, s.GlowColor);
        }
        foreach (var c in s.Cues) b.Event(c.Time, c.Name);
        return b;
    }

    /// <summary>
    /// A knocked-back flinch into <paramref name="recoil"/> and back, with a quick tint flash
    /// that is over by 40% of the time, so whatever cuts the reaction short leaves no tint.
    /// </summary>
    public static AnimationDraft HitReact(string name, double duration, Pose stance, Pose recoil, IReadOnlyList<string> slots, Rgba flash) =>
        AnimationBuilder.Body(name, duration)
            .Key(0, stance).Key(duration * 0.2, recoil).Key(duration, stance)
            .Tint(slots, 0, Rgba.White).Tint(slots, duration * 0.05, flash).Tint(slots, duration * 0.4, Rgba.White)
            .Build();
}
