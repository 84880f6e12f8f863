using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>Turns a <see cref="SoundRecipe"/> into a clip. Pure: the same recipe and rate give the same samples.</summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 22050;

    // filter cutoffs glide in small blocks: exp() per sample would cost more than the noise itself
    const int GlideBlock = 32;

    public static AudioClip Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // one sample past the end, where every envelope is back at zero
        var buffer = new float[(int)MathF.Floor(recipe.Duration * sampleRate) + 2];
        var seed = recipe.EffectiveSeed;
        for (var k = 0; k < recipe.Layers.Count; k++)
        {
            switch (recipe.Layers[k])
            {
                case ToneLayer tone: AddTone(buffer, tone, sampleRate); break;
                case NoiseLayer noise: AddNoise(buffer, noise, sampleRate, unchecked(seed + k * 7919)); break;
            }
        }
        if (recipe.Normalize) Dsp.Normalize(buffer, Math.Clamp(recipe.Peak, 0f, 1f));
        else Dsp.Clip(buffer);
        return AudioClip.Wrap(recipe.Name, buffer, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start: skip the slow first-tier code
    static void AddTone(float[] buffer, ToneLayer layer, int rate)
    {
        var env = layer.Envelope;
        var length = env.Duration;
        var first = (int)MathF.Round(MathF.Max(layer.Start, 0f) * rate);
        var count = Math.Min((int)MathF.Ceiling(length * rate) + 1, buffer.Length - first);
        if (count <= 0) return;

        var freq = MathF.Max(layer.Frequency, 1f);
        // an even slide in pitch: the same factor every sample
        var step = layer.SweepTo is { } to && to > 0f ? MathF.Pow(MathF.Max(to, 1f) / freq, 1f / (length * rate)) : 1f;
        var vibrato = layer.VibratoRate > 0f && layer.VibratoDepth != 0f;
        var vibDepth = layer.VibratoDepth * MathF.Log(2f) / 12f;
        var osc = new Oscillator(0f);
        var gain = layer.Gain;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var f = freq;
            if (vibrato) f *= MathF.Exp(vibDepth * Dsp.Sine(layer.VibratoRate * t));
            buffer[first + i] += osc.Next(layer.Wave, f, rate) * env.Level(t) * gain;
            freq *= step;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddNoise(float[] buffer, NoiseLayer layer, int rate, int seed)
    {
        var env = layer.Envelope;
        var length = env.Duration;
        var first = (int)MathF.Round(MathF.Max(layer.Start, 0f) * rate);
        var count = Math.Min((int)MathF.Ceiling(length * rate) + 1, buffer.Length - first);
        if (count <= 0) return;

        var rng = new Xoshiro128(seed);
        var lowFrom = layer.LowPass;
        var lowTo = layer.LowPassTo ?? lowFrom;
        var lowPassed = lowFrom > 0f || lowTo > 0f;
        var highCoef = Dsp.OnePole(layer.HighPass, rate);
        var low = new LowPass();
        var lowCoef = 1f;
        var highState = 0f;
        var gain = layer.Gain;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var x = Dsp.Noise(ref rng);
            if (layer.HighPass > 0f)
            {
                highState += highCoef * (x - highState);
                x -= highState;
            }
            if (lowPassed)
            {
                if (i % GlideBlock == 0) lowCoef = Dsp.OnePole(Glide(lowFrom, lowTo, t / length), rate);
                x = low.Next(x, lowCoef);
            }
            buffer[first + i] += x * env.Level(t) * gain;
        }
    }

    // cutoffs move evenly in pitch; an open end (0) means no filter at that end
    static float Glide(float from, float to, float x)
    {
        var nyquist = 20000f;
        if (from <= 0f) from = nyquist;
        if (to <= 0f) to = nyquist;
        return from * MathF.Pow(to / from, Math.Clamp(x, 0f, 1f));
    }
}
