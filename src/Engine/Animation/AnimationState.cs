using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// Plays animations of one rig on numbered tracks and tells handlers when entries start,
/// pass named events and complete.
///
/// The rules the game leans on:
/// - Start fires synchronously inside <see cref="SetAnimation"/> (and when a queued entry begins).
/// - Within one update: every event in time order (tracks ascending; every loop passed, in
///   order), then every completion, then the starts of queued entries that began.
/// - A looping entry completes at the end of every loop; a non-looping one once, and then
///   holds its last pose.
/// - An entry replaced by SetAnimation or cleared never completes; notifications of an update
///   are queued and drained in order, skipping those of entries dropped meanwhile, so handlers
///   may set or clear tracks from inside any callback.
/// - For each notification the entry's own handlers run first, then the state's.
/// Hard cuts: a new entry poses from its first frame; bones the old one keyed and the new one
/// does not keep their last pose (nothing resets on its own).
/// </summary>
public sealed class AnimationState
{
    enum NoticeKind : byte { Start, Event, Complete }

    readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, AnimationEvent? Event);

    readonly List<AnimationTrack?> _tracks = new();
    readonly List<Notice> _pending = new();
    readonly List<Notice> _completions = new();
    readonly List<Notice> _starts = new();
    // Entries off their tracks wait here until no notification can name them, then carry later animations.
    readonly List<TrackEntry> _retired = new();
    readonly Stack<TrackEntry> _free = new();
    int _delivering;
    bool _draining;
    ExceptionDispatchInfo? _failure;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track; multiplies each entry's own.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Receives exceptions thrown by handlers, so one failing handler does not stop the rest.
    /// When null, the first one is rethrown once the notifications in progress are delivered.
    /// </summary>
    public Action<Exception>? HandlerError { get; set; }

    /// <summary>Bumped whenever a track's entry changes, so a frozen skeleton still shows a newly set pose.</summary>
    internal int Version { get; private set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry, AnimationEvent>? Event;
    public event Action<TrackEntry>? Complete;

    /// <summary>Entries a new state keeps ready: its first plays, and the few more a busy frame's handlers start before the frame's end frees the old ones.</summary>
    const int SpareEntries = 8;

    /// <summary>Room for the notifications of a busy update and the entries it retires, made with the state rather than on its first plays.</summary>
    const int NoticeRoom = 8;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        for (var i = 0; i < SpareEntries; i++) _free.Push(new TrackEntry());
        _pending.Capacity = NoticeRoom;
        _completions.Capacity = SpareEntries;
        _retired.Capacity = SpareEntries;
    }

    // --- tracks --------------------------------------------------------------------------

    /// <summary>Replaces whatever plays or waits on the track (those never complete) and starts at once.</summary>
    /// <exception cref="ArgumentException">The rig has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var clip = Find(name);
        var t = TrackAt(track);
        t.Drop(_retired);
        var entry = NewEntry(clip, track, loop);
        t.Current = entry;
        Version++;
        DeliverNow(new Notice(NoticeKind.Start, entry, null)); // synchronous, also from inside a handler
        RethrowFailure();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. <paramref name="delay"/> &gt; 0: it
    /// starts when the previous entry's track time reaches the delay; &lt;= 0: at the previous
    /// entry's end plus the delay. On an empty track it starts after the delay (at once when &lt;= 0).
    /// </summary>
    /// <exception cref="ArgumentException">The rig has no animation of that name.</exception>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var clip = Find(name);
        var t = TrackAt(track);
        var entry = NewEntry(clip, track, loop);
        var previous = t.Queue.Count > 0 ? t.Queue[^1] : t.Current;
        if (previous == null)
        {
            if (delay <= 0f)
            {
                t.Current = entry;
                Version++;
                DeliverNow(new Notice(NoticeKind.Start, entry, null));
                RethrowFailure();
                return entry;
            }
            t.EmptyTime = 0f;
            entry.Delay = delay;
        }
        else entry.Delay = delay > 0f ? delay : Math.Max(0f, previous.Animation.Duration + delay);
        t.Queue.Add(entry);
        return entry;
    }

    /// <summary>Stops the track at once: its entry and queue are dropped without completing.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count || _tracks[track] is not { } t) return;
        if (t.Current == null && t.Queue.Count == 0) return;
        t.Drop(_retired);
        Version++;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Makes the track ready, empty, so its first animation makes nothing; an empty track plays as one never used.</summary>
    public void ReserveTrack(int track) => TrackAt(track);

    /// <summary>The entry playing on the track, or null when it is empty.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track]?.Current : null;

    /// <summary>
    /// Back to the state of a new one: every track dropped (their entries never complete), no
    /// handlers, the default speed. False, changing nothing, while notifications are being
    /// delivered: those must go on as they would on an abandoned state.
    /// </summary>
    internal bool TryResetToNew()
    {
        if (_draining || _delivering > 0) return false;
        foreach (var t in _tracks) t?.Drop(_retired);
        Recycle();
        _pending.Clear();
        _completions.Clear();
        _starts.Clear();
        _failure = null;
        TimeScale = 1f;
        Start = null;
        Event = null;
        Complete = null;
        return true;
    }

    // --- time ----------------------------------------------------------------------------

    /// <summary>Advances every track by <paramref name="delta"/> × <see cref="TimeScale"/> × each entry's scale, then delivers the notifications.</summary>
    public void Update(float delta)
    {
        var scaled = delta * TimeScale;
        if (!(scaled > 0f)) return; // zero, negative or NaN: time stands still, nothing fires

        // the tracks' span: nothing in the walk adds or drops a track
        foreach (var track in CollectionsMarshal.AsSpan(_tracks))
        {
            if (track is not { } t) continue;
            var current = t.Current;
            if (current != null) Advance(current, scaled * current.TimeScale);
            if (t.Queue.Count == 0) continue;
            var next = t.Queue[0];
            var due = current == null ? (t.EmptyTime += scaled) >= next.Delay : current.TrackTime >= next.Delay;
            if (!due) continue;
            t.Queue.RemoveAt(0);
            if (current != null) _retired.Add(current);
            t.Current = next;
            Version++;
            _starts.Add(new Notice(NoticeKind.Start, next, null));
        }

        // most updates end nothing and start nothing: skip the ranges' interface casts then
        if (_completions.Count > 0) _pending.AddRange(_completions);
        if (_starts.Count > 0) _pending.AddRange(_starts);
        _completions.Clear();
        _starts.Clear();
        Drain();
        Recycle();
        RethrowFailure();
    }

    /// <summary>Collects the events passed from the old to the new track time (into the pending list) and the completions.</summary>
    void Advance(TrackEntry e, float delta)
    {
        if (!(delta > 0f)) return;
        var d = e.Animation.Duration;
        var events = e.Animation.EventArray;
        var from = e.TrackTime;
        var to = from + delta;
        e.TrackTime = to;

        if (!e.Loop)
        {
            if (e.IsComplete) return; // holding the last pose: nothing more to pass
            var completes = to >= d;
            CollectEvents(events, from, completes ? d : to, completes, e);
            if (!completes) return;
            e.IsComplete = true;
            _completions.Add(new Notice(NoticeKind.Complete, e, null));
            return;
        }

        if (d <= 0f)
        {
            // A zero-length loop ends once per update; anything else would spin forever.
            CollectEvents(events, 0f, 0f, true, e);
            e.IsComplete = true;
            _completions.Add(new Notice(NoticeKind.Complete, e, null));
            return;
        }

        var firstLoop = (long)MathF.Floor(from / d);
        var lastLoop = (long)MathF.Floor(to / d);
        for (var k = firstLoop; k <= lastLoop; k++)
        {
            var start = k == firstLoop ? from - k * d : 0f;
            var end = k == lastLoop ? to - k * d : d;
            CollectEvents(events, start, end, k < lastLoop, e);
        }
        for (var k = firstLoop; k < lastLoop; k++)
        {
            e.IsComplete = true;
            _completions.Add(new Notice(NoticeKind.Complete, e, null));
        }
    }

    // Window [from, to), closed at its end when the end of the animation is reached there,
    // so an event at the very end fires before that loop's completion.
    void CollectEvents(AnimationEvent[] events, float from, float to, bool closed, TrackEntry e)
    {
        foreach (var ev in events)
        {
            if (ev.Time < from) continue;
            if (ev.Time < to || (closed && ev.Time <= to)) _pending.Add(new Notice(NoticeKind.Event, e, ev));
            else break; // sorted by time
        }
    }

    /// <summary>Poses the skeleton: tracks in ascending order, so higher tracks write over lower ones. Only keyed bones and slots change.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data)
            throw new ArgumentException($"an animation state of rig '{Data.Name}' cannot pose a skeleton of rig '{skeleton.Data.Name}'", nameof(skeleton));
        foreach (var t in CollectionsMarshal.AsSpan(_tracks))
            if (t?.Current is { } e)
                e.Animation.Apply(skeleton, e.AnimationTime);
    }

    // --- notifications -------------------------------------------------------------------

    TrackEntry NewEntry(AnimationClip clip, int track, bool loop)
    {
        Recycle();
        if (_free.Count == 0) return new TrackEntry(clip, track, loop);
        var entry = _free.Pop();
        entry.Init(clip, track, loop);
        return entry;
    }

    /// <summary>Frees the retired entries, unless a notification is on its way: it may name one of them.</summary>
    void Recycle()
    {
        if (_draining || _delivering > 0 || _retired.Count == 0) return;
        foreach (var e in _retired) _free.Push(e);
        _retired.Clear();
    }

    void DeliverNow(Notice n)
    {
        _delivering++;
        try { Deliver(n); }
        finally { _delivering--; }
    }

    void Drain()
    {
        if (_draining) return; // a nested update: the outer drain delivers what it appended
        _draining = true;
        try
        {
            for (var i = 0; i < _pending.Count; i++)
            {
                var n = _pending[i];
                if (!n.Entry.Dropped) Deliver(n);
            }
        }
        finally
        {
            _pending.Clear();
            _draining = false;
        }
    }

    void Deliver(Notice n)
    {
        var e = n.Entry;
        switch (n.Kind)
        {
            case NoticeKind.Start:
                Call(e.StartHandlers, e);
                Call(Start, e);
                break;
            case NoticeKind.Event:
                Call(e.EventHandlers, e, n.Event!);
                Call(Event, e, n.Event!);
                break;
            case NoticeKind.Complete:
                Call(e.CompleteHandlers, e);
                Call(Complete, e);
                break;
        }
    }

    void Call(Action<TrackEntry>? handlers, TrackEntry e)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(e); }
            catch (Exception x) { Fail(x); }
        }
    }

    void Call(Action<TrackEntry, AnimationEvent>? handlers, TrackEntry e, AnimationEvent ev)
    {
        if (handlers == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(e, ev); }
            catch (Exception x) { Fail(x); }
        }
    }

    void Fail(Exception x)
    {
        if (HandlerError != null) HandlerError(x);
        else _failure ??= ExceptionDispatchInfo.Capture(x);
    }

    void RethrowFailure()
    {
        if (_failure == null || _draining) return;
        var f = _failure;
        _failure = null;
        f.Throw();
    }

    // --- lookups -------------------------------------------------------------------------

    AnimationClip Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"rig '{Data.Name}' has no animation '{name}'", nameof(name));

    AnimationTrack TrackAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_tracks.Count <= index) _tracks.Add(null);
        return _tracks[index] ??= new AnimationTrack();
    }
}
