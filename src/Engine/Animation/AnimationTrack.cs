namespace Wavebreak.Engine;

/// <summary>One numbered track of an animation state: the playing entry and those queued after it.</summary>
internal sealed class AnimationTrack
{
    public TrackEntry? Current;
    public readonly List<TrackEntry> Queue = new();

    /// <summary>Time spent empty since the first entry was queued on an empty track.</summary>
    public float EmptyTime;

    /// <summary>Marks the playing and queued entries dropped, hands them to <paramref name="retired"/> and empties the track.</summary>
    public void Drop(List<TrackEntry> retired)
    {
        if (Current != null)
        {
            Current.Dropped = true;
            retired.Add(Current);
        }
        foreach (var e in Queue)
        {
            e.Dropped = true;
            retired.Add(e);
        }
        Current = null;
        Queue.Clear();
        EmptyTime = 0f;
    }
}
