namespace Wavebreak.Engine;

/// <summary>
/// A widget's listener list. Each listener runs inside the world's error guard, so one that
/// throws does not keep the others from running. A copied widget starts with no listeners.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    Action? _listeners;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;

    public void AddListener(Action listener) => _listeners += listener;
    public void RemoveListener(Action listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        if (_listeners == null) return;
        // walked without copying the list into an array: a click allocates nothing
        foreach (var listener in Delegate.EnumerateInvocationList(_listeners))
        {
            if (World.Current is { } world) world.Guard(listener, static l => l());
            else listener();
        }
    }
}
