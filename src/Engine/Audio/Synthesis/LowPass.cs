using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>A two-pole (two one-poles in a row) low-pass, soft enough for pads and noise.</summary>
internal struct LowPass
{
    float _a, _b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float x, float coefficient)
    {
        _a += coefficient * (x - _a);
        _b += coefficient * (_a - _b);
        return _b;
    }
}
