using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// What a widget learns about a pointer event: where it is on the canvas, how far it moved
/// since the last event (drags), the topmost widget under it, and wheel notches (scrolls).
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, GameObject? Hit, float Scroll = 0f);
