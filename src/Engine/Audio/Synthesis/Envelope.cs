using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>
/// Loudness over a layer's life: rise over <see cref="Attack"/> seconds, fall over
/// <see cref="Decay"/> seconds to the <see cref="Sustain"/> level (0..1), stay there for
/// <see cref="Hold"/> seconds, then fade out over <see cref="Release"/> seconds. Attack and
/// release never go below <see cref="MinEdge"/>, so every sound starts and ends without a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Hold, float Release)
{
    public const float MinEdge = 0.002f;

    /// <summary>A struck sound: quick rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay, float attack = 0.003f) => new(attack, decay, 0f, 0f, 0f);

    /// <summary>A held sound: rise, stay at full for <paramref name="hold"/> seconds, fade.</summary>
    public static Envelope Swell(float attack, float hold, float release) => new(attack, 0f, 1f, hold, release);

    float A => MathF.Max(Attack, MinEdge);
    float D => MathF.Max(Decay, 0f);
    float S => Math.Clamp(Sustain, 0f, 1f);
    float H => MathF.Max(Hold, 0f);
    float R => MathF.Max(Release, MinEdge);

    /// <summary>Seconds from the start to silence.</summary>
    public float Duration => A + D + H + R;

    /// <summary>The level at <paramref name="t"/> seconds after the start; 0 before and after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t)
    {
        if (t <= 0f) return 0f;
        var a = A;
        if (t < a) return t / a;
        t -= a;
        var d = D;
        var s = S;
        if (t < d)
        {
            // squared fall: fast at first, soft at the end, like a struck string
            var x = 1f - t / d;
            return s + (1f - s) * x * x;
        }
        t -= d;
        var h = H;
        if (t < h) return s;
        t -= h;
        var r = R;
        if (t >= r) return 0f;
        var y = 1f - t / r;
        return s * y * y;
    }
}
