/*
 * Renders the preset loops and some hand-made ones and measures the samples. The main concern is
 * the seam, where the last sample is followed by the first when the clip repeats. StepQuantile
 * supplies the yardstick, the loop's own steps between neighbouring samples, so the limits follow
 * the material instead of being fixed numbers. The remaining tests cover repeatable rendering,
 * differences between presets and refused settings.
 */
namespace Wavebreak.Engine.Tests.Audio;

public sealed class MusicLoopTests
{
    public static TheoryData<string> Presets => new() { "home", "battle", "boss" };

    static MusicLoop Preset(string name) => name switch
    {
        "home" => MusicPresets.Home,
        "battle" => MusicPresets.Battle,
        _ => MusicPresets.Boss,
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_is_a_short_bar_exact_loop_without_a_click_at_the_seam(string name)
    {
        var loop = Preset(name);
        var clip = loop.Render();

        Assert.InRange(clip.Duration, 8f, 16f);
        // A bar has four beats of 60 / Tempo seconds, so 4 bars at tempo 120 would last 4 * 4 * 60
        // / 120 = 8 s. The tolerance is one sample.
        Assert.Equal(loop.Bars * 4 * 60.0 / loop.Tempo, clip.Duration, 1.0 / clip.SampleRate);
        Assert.Equal(loop.Peak, clip.Peak, 1e-4f);
        var s = clip.Samples;
        var seam = MathF.Abs(s[0] - s[^1]);
        // The jump from the last sample to the first may be no larger than the 99th percentile of
        // the jumps inside the loop.
        Assert.True(seam <= StepQuantile(s, 0.99), $"seam step {seam} against the loop's own steps");
    }

    [Fact]
    public void Held_notes_ring_across_the_seam_into_the_start()
    {
        // only a pad, every chord held to the end of its bar: a renderer that cut notes at the
        // loop's end would jump from full chord to silence there
        var padOnly = new MusicLoop
        {
            Tempo = 120f, Chords = [1, 4], Bass = "", Arpeggio = "", Kick = "", Hat = "", DrumGain = 0f,
            PadSound = new MusicInstrument(Waveform.Saw, 0.3f, Cutoff: 800f, Gate: 1f, Attack: 0.2f, Decay: 0f, Sustain: 1f, Release: 0.5f),
        };
        var s = padOnly.Render().Samples;
        var seam = MathF.Abs(s[0] - s[^1]);
        // The median is used here, a stricter yardstick than the 99th percentile, because a lone
        // filtered pad has no drum hits with large steps of their own.
        Assert.True(seam <= 3f * StepQuantile(s, 0.5f), $"seam step {seam}");
        // The pad's attack takes 0.2 s, so the first chord has hardly begun within 200 samples;
        // the level there has to come from the last chord's 0.5 s release wrapped round to the
        // start.
        Assert.True(Rms(s[..200]) > 0.1f, "the last chord's fade is heard at the start");
    }

    [Fact]
    public void Rendering_is_deterministic_and_the_seed_changes_the_lead()
    {
        var a = MusicPresets.Battle.Render().Samples.ToArray();
        Assert.Equal(a, MusicPresets.Battle.Render().Samples.ToArray());
        // The with expression copies the preset and changes only Seed, so any difference in the
        // samples comes from the seed.
        Assert.NotEqual(a, (MusicPresets.Battle with { Seed = 99 }).Render().Samples.ToArray());
    }

    [Fact]
    public void The_three_presets_differ_in_pace_key_and_mode()
    {
        MusicLoop[] all = [MusicPresets.Home, MusicPresets.Battle, MusicPresets.Boss];
        Assert.Equal(3, all.Select(m => m.Tempo).Distinct().Count());
        Assert.Equal(3, all.Select(m => m.Key).Distinct().Count());
        Assert.Equal(MusicScale.Major, MusicPresets.Home.Scale);
        Assert.True(MusicPresets.Home.Tempo < MusicPresets.Battle.Tempo && MusicPresets.Battle.Tempo < MusicPresets.Boss.Tempo);
    }

    [Fact]
    public void A_loop_without_tempo_or_chords_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new MusicLoop { Tempo = 0f }.Render());
        Assert.Throws<ArgumentException>(() => new MusicLoop { Chords = [] }.Render());
    }

    /// <summary>
    /// Sorts the absolute steps between neighbours and picks the one at fraction q, rounding the
    /// index down: of 101 steps, q = 0.5 takes index 50. The span needs at least two samples, or
    /// there is no step to pick.
    /// </summary>
    static float StepQuantile(ReadOnlySpan<float> s, double q)
    {
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(q * (steps.Length - 1))];
    }

    /// <summary>
    /// Root of the mean square, summed in double so that small squares are not lost in a large
    /// total. An empty span gives NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }
}
