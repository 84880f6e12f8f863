/*
 * Yields one sample per Next call, read at the stored phase before that phase moves on by
 * frequency / sampleRate, so calls must follow sample order on the same struct, not on a copy.
 */
using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>A band-limited oscillator: the saw and square edges are smoothed (poly-BLEP) so high notes do not alias into hiss.</summary>
internal struct Oscillator
{
    float _phase;

    public Oscillator(float phase) => _phase = phase - MathF.Floor(phase);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(Waveform wave, float frequency, int sampleRate)
    {
        var dt = Math.Clamp(frequency / sampleRate, 0f, 0.5f);
        var p = _phase;
        float v;
        switch (wave)
        {
            case Waveform.Square:
                v = (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt);
                break;
            case Waveform.Saw:
                v = 2f * p - 1f - Blep(p, dt);
                break;
            case Waveform.Triangle:
                v = 1f - 4f * MathF.Abs(p - 0.5f);
                break;
            default:
                v = Dsp.Sine(p);
                break;
        }
        // One subtraction is enough: p is below 1 and dt at most 0.5, so the sum stays under 1.5.
        _phase = Wrap(p + dt);
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Wrap(float p) => p >= 1f ? p - 1f : p;

    /// <summary>
    /// Nonzero only within one step of the jump at phase 0. For a saw, just before the wrap 1 - 1
    /// gives 0 and just after it -1 - (-1) gives 0, so both sides meet.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
