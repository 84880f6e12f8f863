using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The three calls every component makes on the bus (and the unused removal). Each goes through
/// <see cref="EventDispatcher.Instance"/>, so the first use makes the bus. The registering component
/// becomes the callback's owner: once it is destroyed its callback no longer runs.
/// </summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback, listener);

    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, null);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, param);

    public static void RemoveEvent(this Component sender, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(eventID, callback);
}
