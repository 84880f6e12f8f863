using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The event bus: one ordered list of callbacks per <see cref="EventID"/>; a post calls them at
/// once, in the order they registered. A post walks the list as it stood when it began, and
/// registrations made inside a post count from the next one: the list grows past the end a post
/// walks to, and is copied only when it must change under a post (a removal) or outgrows its room.
/// A callback whose owner component no longer exists is skipped and dropped, so a destroyed boss's
/// decision component stops reacting; hidden (pooled) owners still receive every post.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string ObjectName = "Singleton - EventDispatcher";

    /// <summary>One registration: the callback and the component it belongs to, when known.</summary>
    public readonly record struct Listener(Component? Owner, Action<object?> Callback)
    {
        public bool IsDead => Owner is { Exists: false };
    }

    static EventDispatcher? s_instance;

    /// <summary>One event's registrations: the first <see cref="Count"/> of <see cref="Items"/>.</summary>
    sealed class Entry
    {
        public Listener[] Items = new Listener[4];
        public int Count;
        /// <summary>Posts of this event under way (a callback may post it again).</summary>
        public int Posting;

        public void Reserve(int room)
        {
            if (Posting == 0 && Items.Length < room) Array.Resize(ref Items, room);
        }

        public void Add(Listener l)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Count * 2); // a post under way keeps the old array
            Items[Count++] = l;
        }

        /// <summary>Drops the registrations of owners that no longer exist, in place (never under a post).</summary>
        public void DropDead()
        {
            var kept = 0;
            for (var i = 0; i < Count; i++)
                if (!Items[i].IsDead) Items[kept++] = Items[i];
            Array.Clear(Items, kept, Count - kept);
            Count = kept;
        }
    }

    readonly Dictionary<EventID, Entry> _listeners = new();

    /// <summary>The live bus; made on first use on a new object of its own.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (HasInstance) return s_instance!;
            var world = World.Current ?? throw new InvalidOperationException("the event bus needs a live world");
            world.CreateObject(ObjectName).AddComponent<EventDispatcher>();
            return s_instance ?? throw new InvalidOperationException("the event bus could not be made");
        }
    }

    public static bool HasInstance => s_instance is { Exists: true };

    protected override void OnCreate()
    {
        if (HasInstance && s_instance != this)
        {
            // One bus per scene: a second one removes itself and leaves the live one untouched.
            World.Destroy(GameObject);
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroyed()
    {
        if (s_instance != this) return;
        ClearAllListener();
        s_instance = null;
    }

    /// <summary>Appends <paramref name="callback"/>; a callback registered twice runs twice.</summary>
    public void RegisterListener(EventID eventID, Action<object?> callback) =>
        RegisterListener(eventID, callback, callback.Target as Component);

    /// <summary>Appends <paramref name="callback"/> on behalf of <paramref name="owner"/>, whose end silences it.</summary>
    public void RegisterListener(EventID eventID, Action<object?> callback, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_listeners.TryGetValue(eventID, out var entry)) _listeners[eventID] = entry = new Entry();
        entry.Add(new Listener(owner ?? callback.Target as Component, callback));
    }

    /// <summary>Makes room for <paramref name="room"/> registrations of the event, so those to come grow nothing.</summary>
    public void Reserve(EventID eventID, int room)
    {
        if (!_listeners.TryGetValue(eventID, out var entry)) _listeners[eventID] = entry = new Entry();
        entry.Reserve(room);
    }

    /// <summary>
    /// Calls every live callback of <paramref name="eventID"/> with <paramref name="param"/>, in order,
    /// before returning. Nothing is caught: a failing callback ends the post.
    /// </summary>
    public void PostEvent(EventID eventID, object? param = null)
    {
        if (!_listeners.TryGetValue(eventID, out var entry)) return;
        if (entry.Posting == 0) entry.DropDead();
        if (entry.Count == 0)
        {
            if (entry.Posting == 0) _listeners.Remove(eventID);
            return;
        }
        var items = entry.Items;
        var count = entry.Count;
        entry.Posting++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // an earlier callback of this post may have destroyed a later one's owner
                var listener = items[i];
                if (listener.IsDead) continue;
                listener.Callback(param);
            }
        }
        finally { entry.Posting--; }
    }

    /// <summary>Removes the last registration of <paramref name="callback"/>; the entry stays, possibly empty.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(eventID, out var entry) || entry.Count == 0) return;
        var at = Array.FindLastIndex(entry.Items, entry.Count - 1, entry.Count, l => l.Callback == callback);
        if (at < 0) return;
        // a post under way walks the array it began with: it gets a copy to change
        if (entry.Posting > 0) entry.Items = (Listener[])entry.Items.Clone();
        Array.Copy(entry.Items, at + 1, entry.Items, at, entry.Count - at - 1);
        entry.Items[--entry.Count] = default;
    }

    public void ClearAllListener() => _listeners.Clear();

    /// <summary>The registrations of one event in calling order (empty when it has none).</summary>
    public IReadOnlyList<Listener> ListenersOf(EventID eventID) =>
        _listeners.TryGetValue(eventID, out var entry) ? entry.Items[..entry.Count] : [];
}
