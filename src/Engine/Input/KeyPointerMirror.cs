namespace Wavebreak.Engine;

/// <summary>
/// Lets a key drive this widget as a finger would (the arrow keys on the two pad halves):
/// see the key-finger rules on <see cref="InputState"/>. The widget needs its pointer handlers
/// on this object or an ancestor; it obeys the same hidden and modal rules as a pointer.
/// </summary>
public sealed class KeyPointerMirror : Component
{
    public Key Key { get; set; } = Key.None;
}
