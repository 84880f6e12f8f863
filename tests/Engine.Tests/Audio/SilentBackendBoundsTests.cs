/*
 * Floods a silent backend with one-shots beside one loop, then checks that old entries were
 * dropped while the loop and the newest one-shot are still there.
 */
namespace Wavebreak.Engine.Tests.Audio;

/// <summary>A long run without sound must not grow the silent backend without end.</summary>
public sealed class SilentBackendBoundsTests
{
    [Fact]
    public void The_log_and_the_one_shot_voices_stay_bounded_and_loops_stay_live()
    {
        var backend = new SilentAudioBackend();
        var clip = new AudioClip("blip", new float[10], 1000);
        var music = backend.Start(clip, 1f, loop: true);
        AudioVoice last = default;
        // Nothing here stops a voice, so the backend has to discard old one-shots itself.
        for (var i = 0; i < 10 * SilentAudioBackend.KeptOneShots; i++)
        {
            last = backend.Start(clip, 0.5f, loop: false);
            backend.SetVolume(last, 0.25f);
        }

        // The range leaves room for trimming in batches, up to twice the kept number; the extra 1
        // is the loop.
        Assert.InRange(backend.LiveVoices.Count, SilentAudioBackend.KeptOneShots, 2 * SilentAudioBackend.KeptOneShots + 1);
        Assert.Contains(music, backend.LiveVoices);
        Assert.Equal(1f, backend.VolumeOf(music));
        Assert.Equal(0.25f, backend.VolumeOf(last));
        Assert.InRange(backend.Calls.Count, SilentAudioBackend.KeptCalls, 2 * SilentAudioBackend.KeptCalls);
        Assert.Equal(new AudioCall(AudioCallKind.SetVolume, clip, last, 0.25f), backend.Calls[^1]);
    }
}
