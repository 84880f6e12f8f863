using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The event bus: one ordered list of callbacks per <see cref="EventID"/>; a post calls them at
/// once, in the order they registered. Lists are copied on change, so a post walks the list as it
/// stood when it began and registrations made inside a post count from the next one.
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

    readonly Dictionary<EventID, Listener[]> _listeners = new();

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
        var list = _listeners.TryGetValue(eventID, out var old) ? old : [];
        _listeners[eventID] = [.. list, new Listener(owner ?? callback.Target as Component, callback)];
    }

    /// <summary>
    /// Calls every live callback of <paramref name="eventID"/> with <paramref name="param"/>, in order,
    /// before returning. Nothing is caught: a failing callback ends the post.
    /// </summary>
    public void PostEvent(EventID eventID, object? param = null)
    {
        if (!_listeners.TryGetValue(eventID, out var list)) return;
        if (Array.Exists(list, static l => l.IsDead))
        {
            list = Array.FindAll(list, static l => !l.IsDead);
            _listeners[eventID] = list;
        }
        if (list.Length == 0)
        {
            _listeners.Remove(eventID);
            return;
        }
        foreach (var listener in list)
        {
            // an earlier callback of this post may have destroyed a later one's owner
            if (listener.IsDead) continue;
            listener.Callback(param);
        }
    }

    /// <summary>Removes the last registration of <paramref name="callback"/>; the entry stays, possibly empty.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(eventID, out var list)) return;
        var at = Array.FindLastIndex(list, l => l.Callback == callback);
        if (at < 0) return;
        _listeners[eventID] = [.. list[..at], .. list[(at + 1)..]];
    }

    public void ClearAllListener() => _listeners.Clear();

    /// <summary>The registrations of one event in calling order (empty when it has none).</summary>
    public IReadOnlyList<Listener> ListenersOf(EventID eventID) =>
        _listeners.TryGetValue(eventID, out var list) ? list : [];
}
