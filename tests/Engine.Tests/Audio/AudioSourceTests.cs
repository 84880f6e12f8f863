/*
 * Drives an AudioSource through its public members and checks two things: what the source says
 * about itself, mainly IsPlaying, and what reached the backend. Each test builds a new Speaker,
 * whose world has already run one frame, then plays and reads the recorded calls or the live
 * voices. No sound device is involved, so voice numbers, volumes and the order of calls are the
 * evidence. Time moves only when a test runs the world, which lets the tests place a check just
 * before or just after a clip's end.
 */
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests in the "World" collection
/// do not overlap.
/// </summary>
[Collection("World")]
public sealed class AudioSourceTests
{
    [Fact]
    public void Volume_and_mute_reach_the_backend_at_once_also_while_playing()
    {
        var s = new Speaker();
        s.Source.Volume = 0.25f;
        s.Source.Play();
        var voice = s.LastStart.Voice;
        // A volume set before Play has to travel in the Start call itself; sent afterwards, the
        // sound would begin at the wrong level.
        Assert.Equal(0.25f, s.LastStart.Volume);

        s.Source.Volume = 0.6f;           // no frame in between
        Assert.Equal(new AudioCall(AudioCallKind.SetVolume, s.Half, voice, 0.6f), s.Backend.Calls[^1]);
        s.Source.Mute = true;
        Assert.Equal(0f, s.Backend.VolumeOf(voice));
        Assert.True(s.Source.IsPlaying);  // muted is silent, not stopped
        s.Source.Mute = false;
        // The 0.6 comes back without being set again, so muting must send 0 to the backend while
        // the source keeps its own Volume.
        Assert.Equal(0.6f, s.Backend.VolumeOf(voice));
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp passes NaN through; here it has to end up as 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_within_zero_and_one(float set, float expected)
    {
        var s = new Speaker();
        s.Source.Volume = set;
        s.Source.Play();
        Assert.Equal(expected, s.Source.Volume);
        Assert.Equal(expected, s.LastStart.Volume);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]    // a paused game still hears its sounds end
    [InlineData(0.25f)]
    public void IsPlaying_lasts_the_clips_length_of_real_time_whatever_the_time_scale(float scale)
    {
        var s = new Speaker();
        s.World.Time.Scale = scale;
        s.Source.Play();
        s.World.Run(29);                  // 0.483 s of a 0.5 s clip
        Assert.True(s.Source.IsPlaying);
        // Now 31 frames have run, about 0.517 s, which is just past the clip's 0.5 s.
        s.World.Run(2);
        Assert.False(s.Source.IsPlaying);
        Assert.Empty(s.CallsOf(AudioCallKind.Stop)); // it ended by itself
    }

    [Fact]
    public void A_looped_source_keeps_playing_until_stopped()
    {
        var s = new Speaker();
        s.Source.Loop = true;
        s.Source.Play();
        Assert.True(s.LastStart.Loop);
        // Five seconds is ten lengths of the half-second clip, so a source timed like a one-shot
        // would have ended long before.
        s.World.RunSeconds(5f);
        Assert.True(s.Source.IsPlaying);
        Assert.Empty(s.CallsOf(AudioCallKind.Stop));

        s.Source.Stop();
        Assert.False(s.Source.IsPlaying);
        Assert.Empty(s.Backend.LiveVoices);
    }

    public static TheoryData<string> Silencers => new() { "stop", "hide", "hide parent", "destroy", "destroy component" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Stop_hide_and_destroy_stop_the_voice(string how)
    {
        var s = new Speaker();
        var parent = s.World.CreateObject("parent");
        // The parent link lets "hide parent" silence the source while the object's own active flag
        // stays on.
        s.Object.SetParent(parent);
        s.Source.Play();
        var voice = s.LastStart.Voice;

        switch (how)
        {
            case "stop": s.Source.Stop(); break;
            case "hide": s.Object.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "destroy": s.World.Destroy(s.Object); break;
            case "destroy component": s.World.Destroy(s.Source); break;
        }

        Assert.False(s.Source.IsPlaying);
        // Comparing the whole list demands exactly one Stop, for this voice; a hook that stopped
        // it a second time would fail here.
        Assert.Equal([voice], s.CallsOf(AudioCallKind.Stop).Select(c => c.Voice));
        // Both objects are shown whatever the case was. After "destroy" this call lands on an
        // object that is already gone, and the last assertion requires that no error is recorded
        // for it.
        s.Object.SetActive(true);
        parent.SetActive(true);
        s.World.Run();
        Assert.False(s.Source.IsPlaying); // showing again does not resume
        Assert.True(s.World.Errors.IsEmpty, s.World.Errors.ToString());
    }

    [Fact]
    public void Play_restarts_from_the_top_and_replaces_the_sound_before()
    {
        var s = new Speaker();
        s.Source.Play();
        s.World.Run(20);
        var other = AudioClip.Silence("other", 0.5f);
        s.Source.Clip = other;
        Assert.True(s.Source.IsPlaying);  // changing the clip leaves the sound alone
        s.Source.Play();

        // The old voice is stopped before the new clip is loaded and started. There is no Load for
        // "half" on the second play, and the clip change itself left no call.
        Assert.Equal("Load half | Start half voice 1 volume 1 | Stop voice 1 | Load other | Start other voice 2 volume 1",
            s.Log);
        Assert.Same(other, s.Source.PlayedClip);
        // By now 49 frames, about 0.817 s, have passed since the first play but only 0.483 s since
        // the second, so IsPlaying can be true only if the timer was restarted.
        s.World.Run(29);
        Assert.True(s.Source.IsPlaying);  // timed from the second play
    }

    [Fact]
    public void Sources_play_together_and_a_shared_clip_is_loaded_once()
    {
        var s = new Speaker();
        var second = s.World.CreateObject("second").AddComponent<AudioSource>();
        second.Clip = s.Half;
        s.Source.Play();
        second.Play();
        s.Source.PlayOneShot(s.Half, 0.5f);

        // Three starts from two sources share one Load, so loading goes by clip and not by source
        // or by play.
        Assert.Single(s.CallsOf(AudioCallKind.Load));
        Assert.Equal(3, s.Backend.LiveVoices.Count);
        Assert.Equal(0.5f, s.LastStart.Volume);
        Assert.True(second.IsPlaying);

        s.Source.Stop();                  // ends its one-shot too, not the other source
        Assert.Single(s.Backend.LiveVoices);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_hidden_source_or_a_missing_clip_plays_nothing()
    {
        var s = new Speaker();
        s.Object.SetActive(false);
        s.Source.Play();
        // The object is shown again first, so that the two null cases below are tested on a source
        // that could otherwise play.
        s.Object.SetActive(true);
        s.Source.Clip = null;
        s.Source.Play();
        s.Source.PlayOneShot(null);
        Assert.Empty(s.CallsOf(AudioCallKind.Start));
        Assert.False(s.Source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_leaves_the_original_alone()
    {
        var s = new Speaker();
        s.Source.Loop = true;
        s.Source.Play();
        var copy = s.World.Instantiate(s.Object).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.True(copy.Loop);
        // Had the copy taken over the original's voice, this Stop or the Destroy after it would
        // silence the original and leave a Stop call in the log.
        copy.Stop();
        s.World.Destroy(copy.GameObject);
        Assert.Empty(s.CallsOf(AudioCallKind.Stop));
        Assert.True(s.Source.IsPlaying);
    }

    [Fact]
    public void A_new_backend_takes_over_the_loops_and_reloads_clips()
    {
        var s = new Speaker();
        var old = s.Backend;
        var music = s.World.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = AudioClip.Silence("tune", 2f);
        music.Loop = true;
        music.Volume = 0.4f;
        music.Play();
        s.Source.Play();                  // a one-shot effect: not carried over

        var next = new SilentAudioBackend();
        // Assigning the backend does the whole handover at once; no frame runs before the checks
        // below.
        s.World.Audio.Backend = next;

        Assert.Empty(old.LiveVoices);
        // Voice numbers start at 1 again in the new backend. The "half" clip is neither loaded nor
        // started there, because its source does not loop.
        Assert.Equal("Load tune | Start tune voice 1 volume 0.4 loop", string.Join(" | ", next.Calls));
        Assert.True(music.IsPlaying);
        Assert.True(s.Source.IsPlaying);  // still timed, just not heard
        music.Volume = 0.2f;
        // The last call is the SetVolume just made, so its voice is the one the source now holds;
        // a handle left over from the old backend would not carry this volume.
        Assert.Equal(0.2f, next.VolumeOf(next.Calls[^1].Voice));
    }
}
