namespace Wavebreak.RigBuilder;

/// <summary>
/// Builds an animation from key poses, slot keys and events. A body animation keys the
/// rotation of every body bone and the hip's offset at each key pose (0 where the pose says
/// nothing), so a hard cut from any other animation never leaves a limb where that one put it.
/// An overlay animation keys only what it names.
/// </summary>
public sealed class AnimationBuilder
{
    readonly string _name;
    readonly IReadOnlyList<string>? _body;
    readonly List<(double Time, Pose Pose, Curve Curve)> _poses = new();
    readonly Dictionary<string, List<RotateKey>> _rotate = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<TranslateKey>> _translate = new(StringComparer.Ordinal);
    readonly List<(string Slot, AttachmentKey Key)> _shows = new();
    readonly List<(string Slot, ColorKey Key)> _tints = new();
    readonly List<EventKey> _events = new();

    public double Duration { get; }

    AnimationBuilder(string name, double duration, IReadOnlyList<string>? body)
    {
        _name = name;
        Duration = duration;
        _body = body;
    }

    public static AnimationBuilder Body(string name, double duration) => new(name, duration, Humanoid.BodyBones);

    public static AnimationBuilder Overlay(string name, double duration) => new(name, duration, null);

    public AnimationBuilder Key(double time, Pose pose, Curve curve = Curve.Linear)
    {
        CheckTime(time, "pose");
        _poses.Add((time, pose, curve));
        return this;
    }

    /// <summary>Explicit rotation keys for one bone; they replace what the poses say about it.</summary>
    public AnimationBuilder Rotate(string bone, params RotateKey[] keys)
    {
        foreach (var k in keys) CheckTime(k.Time, $"rotate of '{bone}'");
        _rotate[bone] = keys.ToList();
        return this;
    }

    /// <summary>Explicit offset keys for one bone; they replace what the poses say about it.</summary>
    public AnimationBuilder Translate(string bone, params TranslateKey[] keys)
    {
        foreach (var k in keys) CheckTime(k.Time, $"translate of '{bone}'");
        _translate[bone] = keys.ToList();
        return this;
    }

    /// <summary>
    /// The slot shows <paramref name="attachment"/> from <paramref name="time"/> on ("" hides it);
    /// a second key for the slot at the same time replaces the first.
    /// </summary>
    public AnimationBuilder Show(string slot, double time, string attachment)
    {
        CheckTime(time, $"attachment of '{slot}'");
        _shows.RemoveAll(x => x.Slot == slot && x.Key.Time == time);
        _shows.Add((slot, new AttachmentKey(time, attachment)));
        return this;
    }

    public AnimationBuilder Hide(string slot, double time) => Show(slot, time, "");

    public AnimationBuilder Tint(string slot, double time, Rgba color, Curve curve = Curve.Linear)
    {
        CheckTime(time, $"colour of '{slot}'");
        _tints.Add((slot, new ColorKey(time, color, curve)));
        return this;
    }

    public AnimationBuilder Tint(IEnumerable<string> slots, double time, Rgba color, Curve curve = Curve.Linear)
    {
        foreach (var s in slots) Tint(s, time, color, curve);
        return this;
    }

    public AnimationBuilder Event(double time, string name)
    {
        CheckTime(time, $"event '{name}'");
        _events.Add(new EventKey(time, name));
        return this;
    }

    public AnimationDraft Build()
    {
        var a = new AnimationDraft(_name, Duration, overlay: _body == null);
        var poses = _poses.OrderBy(static p => p.Time).ToList();
        if (_body != null && poses.Count == 0) poses.Add((0, Pose.Neutral, Curve.Linear));

        var rotated = (_body ?? []).Concat(poses.SelectMany(static p => p.Pose.RotatedBones)).Distinct().ToList();
        foreach (var bone in rotated.Where(b => !_rotate.ContainsKey(b)))
            foreach (var (t, pose, curve) in poses)
                a.Bone(bone).Rotate.Add(new RotateKey(t, pose.RotationOf(bone), curve));

        var moved = (_body != null ? new[] { Humanoid.Hip } : []).Concat(poses.SelectMany(static p => p.Pose.MovedBones)).Distinct().ToList();
        foreach (var bone in moved.Where(b => !_translate.ContainsKey(b)))
            foreach (var (t, pose, curve) in poses)
            {
                var d = pose.OffsetOf(bone);
                a.Bone(bone).Translate.Add(new TranslateKey(t, d.X, d.Y, curve));
            }

        foreach (var (bone, keys) in _rotate) a.Bone(bone).Rotate.AddRange(keys);
        foreach (var (bone, keys) in _translate) a.Bone(bone).Translate.AddRange(keys);
        foreach (var (slot, k) in _shows) a.Slot(slot).Attachment.Add(k);
        foreach (var (slot, k) in _tints) a.Slot(slot).Color.Add(k);
        a.Events.AddRange(_events);
        return a;
    }

    void CheckTime(double time, string what)
    {
        if (time < 0 || time > Duration + 1e-9)
            throw new ArgumentOutOfRangeException(nameof(time), $"animation '{_name}': {what} at {time} s is outside 0..{Duration}");
    }
}
