/*
 * Renders small recipes and checks the sound by measuring its samples. Pitch counts zero crossings
 * to find a frequency, and Roughness averages the steps between samples to judge how much
 * high-frequency content is left. Other tests check the ends, peak and length of a clip, how noise
 * is seeded, clipping, and the envelope's curve by itself without any rendering.
 */
namespace Wavebreak.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    static SoundRecipe Blip() => new SoundRecipe("blip")
        .Tone(Waveform.Square, 880f, Envelope.Pluck(0.12f), sweepTo: 440f)
        .Noise(Envelope.Pluck(0.05f), 0.4f, lowPass: 3000f);

    /// <summary>
    /// The recipes cover awkward edges. "drone" and "hiss" have an attack and a release of 0, so
    /// their envelopes give no fade at either end, and "late" lists a layer that starts at 0.2 s
    /// before one that starts at once.
    /// </summary>
    public static TheoryData<SoundRecipe> Recipes => new()
    {
        Blip(),
        new SoundRecipe("drone").Tone(Waveform.Saw, 110f, new Envelope(0f, 0f, 1f, 0.3f, 0f), vibratoRate: 6f, vibratoDepth: 0.5f),
        new SoundRecipe("hiss").Noise(new Envelope(0f, 0.05f, 0.8f, 0.2f, 0f), highPass: 4000f),
        new SoundRecipe("late").Tone(Waveform.Triangle, 300f, Envelope.Swell(0.05f, 0.1f, 0.1f), start: 0.2f)
            .Tone(Waveform.Sine, 600f, Envelope.Pluck(0.1f)),
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_sound_starts_and_ends_in_silence_and_peaks_where_asked(SoundRecipe recipe)
    {
        var clip = SoundSynth.Render(recipe);
        var s = clip.Samples;
        // The second sample is checked as well, since a first sample of zero followed by a large
        // jump would still click.
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[1]) < 0.05f, $"starts at {s[0]}, {s[1]}");
        Assert.Equal(0f, s[^1]);
        Assert.True(MathF.Abs(s[^2]) < 0.05f, $"ends at {s[^2]}");
        Assert.Equal(recipe.Peak, clip.Peak, 1e-4f);
        // Rounding to whole samples may move the length, so two samples of difference are allowed.
        Assert.Equal(recipe.Duration, clip.Duration, 2f / clip.SampleRate);
    }

    [Fact]
    public void Rendering_is_deterministic_and_the_noise_is_seeded_by_name()
    {
        var a = SoundSynth.Render(Blip()).Samples.ToArray();
        var b = SoundSynth.Render(Blip()).Samples.ToArray();
        Assert.Equal(a, b);

        // The layers are the same and only the name differs, so the changed samples show that the
        // noise takes its seed from the name. With Seed set to 5 on both, the name no longer
        // matters.
        var renamed = new SoundRecipe("blop", [.. Blip().Layers]);
        Assert.NotEqual(a, SoundSynth.Render(renamed).Samples.ToArray());
        var seededA = SoundSynth.Render(new SoundRecipe("blip", [.. Blip().Layers]) { Seed = 5 });
        var seededB = SoundSynth.Render(new SoundRecipe("blop", [.. Blip().Layers]) { Seed = 5 });
        Assert.Equal(seededA.Samples.ToArray(), seededB.Samples.ToArray());
    }

    [Fact]
    public void Without_normalising_a_loud_mix_is_clipped_into_range()
    {
        // With normalising on, the mix would be scaled down to its peak and never reach the
        // clipping. A gain of 3 pushes the square wave well beyond 1, so the peak comes out at
        // exactly 1.
        var loud = new SoundRecipe("loud") { Normalize = false }
            .Tone(Waveform.Square, 200f, Envelope.Swell(0.01f, 0.1f, 0.01f), gain: 3f);
        var clip = SoundSynth.Render(loud);
        Assert.Equal(1f, clip.Peak);
        Assert.All(clip.Samples.ToArray(), v => Assert.InRange(v, -1f, 1f));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_tone_has_its_pitch_and_a_sweep_slides_it(Waveform wave)
    {
        var steady = SoundSynth.Render(new SoundRecipe("steady").Tone(wave, 441f, Envelope.Swell(0.01f, 1f, 0.01f)));
        // The middle of the clip is measured, away from the fades; 2 % of 441 allows about 8.8 Hz
        // either way.
        Assert.Equal(441f, Pitch(steady, 0.2f, 0.8f), 441f * 0.02f);

        var sweep = SoundSynth.Render(new SoundRecipe("sweep").Tone(wave, 200f, Envelope.Swell(0.01f, 1f, 0.01f), sweepTo: 800f));
        // The pitch moves all the time, so short windows near the two ends are used: the first
        // must still be close to 200 Hz and the last nearly at 800 Hz.
        Assert.InRange(Pitch(sweep, 0.02f, 0.1f), 190f, 240f);
        Assert.InRange(Pitch(sweep, 0.9f, 0.98f), 700f, 810f);
    }

    [Fact]
    public void A_low_pass_takes_the_fizz_out_of_noise()
    {
        // Both recipes are named "n" and so get the same noise, which leaves the filter as the
        // only difference. Normalising is off because it would raise the duller clip again and
        // spoil the comparison.
        var white = SoundSynth.Render(new SoundRecipe("n") { Normalize = false }.Noise(Envelope.Swell(0.01f, 0.5f, 0.01f)));
        var dull = SoundSynth.Render(new SoundRecipe("n") { Normalize = false }.Noise(Envelope.Swell(0.01f, 0.5f, 0.01f), lowPass: 500f));
        Assert.True(Roughness(dull) < Roughness(white) * 0.2f, $"{Roughness(dull)} vs {Roughness(white)}");
    }

    public static TheoryData<float, float> EnvelopePoints => new()
    {
        { 0f, 0f },
        { 0.05f, 0.5f },    // half way up the attack
        { 0.1f, 1f },
        { 0.3f, 0.4f },     // decay done: sustain
        { 0.6f, 0.4f },     // still holding
        { 0.8f, 0.1f },     // half way through the release: 0.4 × 0.5²
        { 0.9f, 0f },
        { 5f, 0f },
    };

    [Theory]
    [MemberData(nameof(EnvelopePoints))]
    public void Envelope_rises_falls_to_sustain_holds_and_releases(float t, float level)
    {
        // The arguments are attack, decay, sustain level, hold and release. The times add up to
        // 0.1 + 0.2 + 0.4 + 0.2 = 0.9 s, without the sustain because it is a level, and the
        // release runs from 0.7 to 0.9 s.
        var env = new Envelope(0.1f, 0.2f, 0.4f, 0.4f, 0.2f);
        Assert.Equal(0.9f, env.Duration, 1e-5f);
        Assert.Equal(level, env.Level(t), 1e-4f);
    }

    /// <summary>Frequency from upward zero crossings between two fractions of the clip.</summary>
    static float Pitch(AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        int a = (int)(from * s.Length), b = (int)(to * s.Length);
        int first = -1, last = -1, crossings = 0;
        for (var i = a + 1; i < b; i++)
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                // The first crossing only opens the measurement and each later one closes a
                // period. Five crossings 100 samples apart give 4 periods over 400 samples, which
                // at 44100 is 4 * 44100 / 400 = 441 Hz. With fewer than two crossings the result
                // is NaN.
                if (first < 0) first = i; else crossings++;
                last = i;
            }
        return crossings * clip.SampleRate / (float)(last - first);
    }

    /// <summary>
    /// Average absolute step from sample to sample: quick wiggles make it large and slow waves
    /// small. It also grows with loudness, so clips must share a level to be compared.
    /// </summary>
    static float Roughness(AudioClip clip)
    {
        var s = clip.Samples;
        double sum = 0;
        for (var i = 1; i < s.Length; i++) sum += MathF.Abs(s[i] - s[i - 1]);
        return (float)(sum / s.Length);
    }
}
