/*
 * Checks AudioClip.Later by counting how often its render delegate runs and by comparing the
 * result with a clip rendered directly. The two can be compared sample by sample because Blip
 * builds an equal recipe each time and rendering is deterministic.
 */
namespace Wavebreak.Engine.Tests.Audio;

/// <summary>Clips rendered when first needed: once, on any thread, the same samples as at once.</summary>
public sealed class LaterClipTests
{
    static SoundRecipe Blip() => new SoundRecipe("blip")
        .Tone(Waveform.Square, 880f, Envelope.Pluck(0.12f), sweepTo: 440f)
        .Noise(Envelope.Pluck(0.05f), 0.4f, lowPass: 3000f);

    [Fact]
    public void A_later_clip_renders_once_when_first_read_and_matches_one_rendered_at_once()
    {
        var renders = 0;
        var later = AudioClip.Later("blip", SoundSynth.DefaultSampleRate, () =>
        {
            Interlocked.Increment(ref renders);
            return SoundSynth.Render(Blip());
        });
        // Name and rate come from the arguments to Later, so reading them must not start a render.
        Assert.Equal(("blip", SoundSynth.DefaultSampleRate), (later.Name, later.SampleRate));
        Assert.False(later.IsRendered);
        Assert.Equal(0, renders);

        var now = SoundSynth.Render(Blip());
        Assert.True(now.IsRendered);
        Assert.Equal(now.Samples.ToArray(), later.Samples.ToArray());
        Assert.True(later.IsRendered);
        Assert.Equal((now.SampleCount, now.Duration, now.Peak), (later.SampleCount, later.Duration, later.Peak));
        later.Render();
        Assert.Equal(1, renders);
    }

    [Fact]
    public void Threads_asking_together_get_one_render()
    {
        var renders = 0;
        var later = AudioClip.Later("blip", SoundSynth.DefaultSampleRate, () =>
        {
            // The delegate could run on several threads if the clip failed to guard it, and a
            // plain increment might then lose a count and hide the second render.
            Interlocked.Increment(ref renders);
            // Keeps the render open for a while so that other workers ask while it is still
            // running.
            Thread.Sleep(20);
            return SoundSynth.Render(Blip());
        });
        var counts = new int[8];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, counts.Length, i => counts[i] = later.SampleCount);
        Assert.Equal(1, renders);
        Assert.All(counts, c => Assert.Equal(later.SampleCount, c));
    }

    [Fact]
    public void A_render_at_another_rate_than_promised_is_refused_when_read()
    {
        // Later cannot notice the mismatch of 44100 and 22050 yet, since nothing has been
        // rendered; the first read is where it shows. A rate of 0 is refused at creation.
        var later = AudioClip.Later("blip", 44100, () => SoundSynth.Render(Blip(), 22050));
        Assert.Throws<InvalidOperationException>(() => later.SampleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Later("x", 0, () => AudioClip.Silence("x", 1f)));
    }
}
