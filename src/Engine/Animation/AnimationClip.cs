namespace Wavebreak.Engine;

/// <summary>One named animation of a rig: bone and slot timelines and named events, over <see cref="Duration"/> seconds.</summary>
public sealed class AnimationClip
{
    readonly Timeline[] _timelines;
    readonly AnimationEvent[] _events;

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Sorted by time; events of equal time keep their authored order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The rig this clip was loaded with; it only applies to skeletons of that rig.</summary>
    public SkeletonData? Owner { get; internal set; }

    public AnimationClip(string name, float duration, IEnumerable<Timeline> timelines, IEnumerable<AnimationEvent> events)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        _timelines = timelines.ToArray();
        _events = events.OrderBy(static e => e.Time).ToArray(); // OrderBy is stable
    }

    internal AnimationEvent[] EventArray => _events;

    /// <summary>Writes the pose at <paramref name="time"/> (seconds from the start, not wrapped) into the keyed bones and slots.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        if (Owner != null && skeleton.Data != Owner)
            throw new ArgumentException($"animation '{Name}' of rig '{Owner.Name}' cannot pose a skeleton of rig '{skeleton.Data.Name}'");
        foreach (var t in _timelines) t.Apply(skeleton, time);
    }

    public override string ToString() => $"{Name} ({Num.Text(Duration)} s)";
}
