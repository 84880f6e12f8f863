namespace Wavebreak.Engine;

/// <summary>
/// One animation playing (or queued) on a track. Its own Start, Event and Complete run
/// before the state's handlers of the same notification. Start of an entry made by
/// <see cref="AnimationState.SetAnimation"/> has already fired when the call returns, so
/// only a queued entry's Start reaches handlers added to the entry.
/// Once it leaves its track (replaced, cleared, or followed by a queued one) and its
/// notifications are delivered, the state reuses it for a later animation: keep no reference
/// to an entry past its time on the track.
/// </summary>
public sealed class TrackEntry
{
    public AnimationClip Animation { get; private set; }
    public int TrackIndex { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Speed of this entry alone; multiplies the state's and the skeleton's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played, in this entry's own time; keeps growing past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where in the animation the pose is taken: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (!Loop) return Math.Min(TrackTime, d);
            return d > 0f ? TrackTime % d : 0f;
        }
    }

    /// <summary>The entry reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>For a queued entry: the previous entry's track time (or, on an empty track, the wait) at which it starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Replaced or cleared: it gets no further notification.</summary>
    internal bool Dropped;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry, AnimationEvent>? Event;
    public event Action<TrackEntry>? Complete;

    internal Action<TrackEntry>? StartHandlers => Start;
    internal Action<TrackEntry, AnimationEvent>? EventHandlers => Event;
    internal Action<TrackEntry>? CompleteHandlers => Complete;

    internal TrackEntry(AnimationClip animation, int trackIndex, bool loop) => Init(animation, trackIndex, loop);

    /// <summary>A spare, given its animation when it is first handed out.</summary>
    internal TrackEntry() => Animation = null!;

    /// <summary>As made: nothing played, no handlers.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Animation))]
    internal void Init(AnimationClip animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        TrackTime = 0f;
        IsComplete = false;
        Delay = 0f;
        Dropped = false;
        Start = null;
        Event = null;
        Complete = null;
    }

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}{(Loop ? " (loop)" : "")} at {Num.Text(TrackTime)} s";
}
