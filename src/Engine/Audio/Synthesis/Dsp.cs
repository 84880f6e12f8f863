using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>The small signal toolkit shared by the effect synthesizer and the music renderer.</summary>
internal static class Dsp
{
    const int TableSize = 4096;
    static readonly float[] SineTable = BuildSine();

    static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase in 0..1, from a table: cheap and the same on every run.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * TableSize;
        var i = Math.Min((int)x, TableSize - 1);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
    }

    /// <summary>Smoothing coefficient of a one-pole low-pass at <paramref name="cutoff"/> Hz.</summary>
    public static float OnePole(float cutoff, int sampleRate)
    {
        if (cutoff <= 0f) return 1f;
        var c = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, sampleRate * 0.49f) / sampleRate);
        return Math.Clamp(c, 0f, 1f);
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Noise in -1..1 from our seeded generator.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Noise(ref Xoshiro128 rng) => (rng.NextUInt32() >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start: skip the slow first-tier code
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1e-9f) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    public static void Clip(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
    }
}
