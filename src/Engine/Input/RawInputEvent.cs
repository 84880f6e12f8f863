using System.Numerics;

namespace Wavebreak.Engine;

internal enum RawInputKind { PointerMove, PointerDown, PointerUp, PointerTap, Wheel, KeyDown, KeyUp }

/// <summary>One queued device event, consumed by the next poll.</summary>
internal readonly record struct RawInputEvent(RawInputKind Kind, Vector2 Position, float Wheel, Key Key)
{
    public bool IsPointerChannel => Kind is not (RawInputKind.KeyDown or RawInputKind.KeyUp);
}
