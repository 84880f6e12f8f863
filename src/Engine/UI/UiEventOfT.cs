namespace Wavebreak.Engine;

/// <summary>A listener list that hands each listener a value (a toggle's state, a slider's value).</summary>
[Serializable]
public sealed class UiEvent<T>
{
    Action<T>? _listeners;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T> listener) => _listeners += listener;
    public void RemoveListener(Action<T> listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value)
    {
        if (_listeners == null) return;
        foreach (var d in _listeners.GetInvocationList())
        {
            var listener = (Action<T>)d;
            if (World.Current is { } world) world.Guard(listener, l => l(value));
            else listener(value);
        }
    }
}
