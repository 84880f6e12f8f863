/*
 * Runs the audio manager against a silent backend that records its calls, and checks which sounds
 * start or stop, at what volume and on which source. Start boots the game, steps one frame and
 * empties the log, so the calls a test sees are those it caused. Settings are saved by an earlier
 * boot, because the manager takes them up while starting. The tests share static instances such as
 * GameManager.Ins and AudioManager.instance, and belong to one collection so that they do not run
 * side by side.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class AudioManagerTests
{
    /// <summary>Started and one frame in (the manager reads the switches then), with an empty call log.</summary>
    static (GameHost Host, AudioManager Audio, SilentAudioBackend Backend) Start(TempDir dir, Action<GameManager>? settings = null)
    {
        // The first start exists only to provide a GameManager to write the settings through; the
        // second start on the same folder then finds them saved.
        if (settings != null)
        {
            Saves.Start(dir);
            settings(GameManager.Ins);
        }
        var host = Saves.Start(dir);
        host.Step();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        // Clearing comes after the frame, so music begun during start-up does not count in tests
        // that expect a single start.
        backend.ClearCalls();
        return (host, AudioManager.instance!, backend);
    }

    /// <summary>
    /// The list is a snapshot: calls logged later do not appear in it, so tests ask again after
    /// each action.
    /// </summary>
    static List<AudioCall> Calls(SilentAudioBackend b, AudioCallKind kind) => b.Calls.Where(c => c.Kind == kind).ToList();

    /// <summary>
    /// Single throws when a type has no row or two rows, so a faulty table fails here rather than
    /// giving a wrong clip.
    /// </summary>
    static AudioClip ClipOf(AudioManager audio, AudioType type) => audio.listClip.Single(r => r.type == type).clip!;

    // the sounds that are stopped by name must last long enough to need it
    static readonly AudioType[] HeldSounds =
        [AudioType.kata_xoaydao, AudioType.yi_skill2, AudioType.b3_skill42, AudioType.b3_skill12, AudioType.phunlua, AudioType.Battle_Victory, AudioType.Battle_Defeat];

    /// <summary>
    /// Guards the two sound tables themselves. Adding an identifier without a row, or with a row
    /// out of place, fails here because the row types must equal the enum's values in order.
    /// </summary>
    [Fact]
    public void Every_identifier_has_a_sound_of_its_own_and_every_track_a_loop()
    {
        using var dir = new TempDir();
        var (host, audio, _) = Start(dir);
        Saves.AssertNoErrors(host); // the start-up check of both tables

        Assert.Equal(Enum.GetValues<AudioType>(), audio.listClip.Select(r => r.type));
        foreach (var row in audio.listClip)
        {
            var clip = row.clip!;
            Assert.Equal(row.type.ToString(), clip.Name);
            // the large ball's hum lasts its whole flight
            Assert.InRange(clip.Duration, 0.04f, row.type == AudioType.b3_skill42 ? 6.5f : 3.5f);
            Assert.True(clip.Peak > 0.5f, $"{row.type} is nearly silent");
            Assert.InRange(row.volume, 0.3f, 1f);
        }
        Assert.All(HeldSounds, t => Assert.True(ClipOf(audio, t).Duration >= 1.5f, $"{t} ends too soon to be stopped"));
        // no two identifiers share one sound
        Assert.Equal(audio.listClip.Count, audio.listClip.Select(r => Fingerprint(r.clip!)).Distinct().Count());

        Assert.Equal(Enum.GetValues<MusicType>(), audio.listMusic.Select(r => r.type));
        Assert.All(audio.listMusic, r => Assert.True(r.clip!.Duration > 5f));
        Assert.DoesNotContain(host.World.Log.Lines, l => l.StartsWith(AudioManager.WarningPrefix));
    }

    /// <summary>
    /// Length, two sample values and the peak stand for the whole sound, which avoids comparing
    /// full sample arrays. Two clips that agree in all four count as the same sound and fail the
    /// test.
    /// </summary>
    static string Fingerprint(AudioClip clip)
    {
        var s = clip.Samples;
        return $"{clip.SampleCount}:{s[s.Length / 3]}:{s[s.Length / 2]}:{clip.Peak}";
    }

    /// <summary>
    /// Row volume 0.5 times setting 0.8 gives 0.4. The row is changed after start-up, so the volume
    /// has to be read when the sound plays.
    /// </summary>
    [Fact]
    public void An_effect_plays_at_its_row_volume_times_the_sound_setting()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir, gm => gm.SoundValue = 0.8f);
        audio.listClip.Single(r => r.type == AudioType.claim).volume = 0.5f;

        audio.PlayAudio(AudioType.claim);

        var start = Assert.Single(Calls(backend, AudioCallKind.Start));
        Assert.Same(ClipOf(audio, AudioType.claim), start.Clip);
        Assert.Equal(0.4f, start.Volume, 5);
        Assert.False(start.Loop);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// Sources are made on demand: while effects are off the list stays empty, and the first sound
    /// after switching on adds exactly one.
    /// </summary>
    [Fact]
    public void Switched_off_effects_neither_play_nor_make_sources_until_switched_on()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir, gm => gm.IsSoundOn = 0);

        audio.PlayAudio(AudioType.BtnClick);
        audio.PlayBtnClick();
        Assert.Empty(Calls(backend, AudioCallKind.Start));
        Assert.Empty(audio.listAudio);

        audio.SetSoundAudio(1);
        audio.PlayBtnClick();
        Assert.Single(Calls(backend, AudioCallKind.Start));
        Assert.Single(audio.listAudio);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// The limit is lowered to 2 so that two sounds fill it. The third is dropped, not queued: it
    /// is not heard later unless it is asked for again.
    /// </summary>
    [Fact]
    public void A_full_pool_drops_the_new_sound_and_reuses_a_source_once_it_is_free()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir);
        audio.audioCount = 2;

        audio.PlayAudio(AudioType.e1_dam1);
        audio.PlayAudio(AudioType.phunlua);
        audio.PlayAudio(AudioType.claim); // both busy: not heard
        Assert.Equal(2, Calls(backend, AudioCallKind.Start).Count);
        Assert.Equal(2, audio.listAudio.Count);

        // Waiting just past the end of the first sound frees source 0 while the longer one still
        // holds source 1. The new clip must therefore land on index 0 and the list must not grow.
        host.RunSeconds(ClipOf(audio, AudioType.e1_dam1).Duration + 0.05f);
        audio.PlayAudio(AudioType.claim);
        Assert.Same(ClipOf(audio, AudioType.claim), Calls(backend, AudioCallKind.Start).Last().Clip);
        Assert.Same(ClipOf(audio, AudioType.claim), audio.listAudio[0].PlayedClip);
        Assert.Equal(2, audio.listAudio.Count);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// Measures managed memory around PlayAudio once everything has been made ahead: the sources up
    /// to the limit and the clips' samples. An allocation in the play path shows up as a non-zero
    /// sum.
    /// </summary>
    [Fact]
    public void Once_a_battle_has_loaded_its_sounds_make_nothing_also_with_every_source_busy()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir);
        audio.PlayBtnClick(); // the menus have played their sounds
        audio.PrepareBattleSounds();
        audio.PreloadAll();
        // Rendering here keeps that work out of the measured calls, where a clip not yet rendered
        // could allocate.
        foreach (var row in audio.listClip) row.clip!.Render(); // the battle's sounds rendered off the game thread by now
        Assert.Equal(audio.audioCount, audio.listAudio.Count);
        var types = Enum.GetValues<AudioType>();

        long bytes = 0;
        // Each round asks for two types, for instance indexes 0 and 3 in the first. Stepping only
        // every third round lets some sources finish while others stay busy, so both reuse and
        // dropping occur. The step lies outside the measured span.
        for (var i = 0; i < 2 * types.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            audio.PlayAudio(types[i % types.Length]);
            audio.PlayAudio(types[(i * 7 + 3) % types.Length]);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (i % 3 == 0) host.Step();
        }

        Assert.Equal(0, bytes);
        // There are 2 x 2 = 4 requests per type. More starts than sources proves reuse, and at
        // least one fewer than the requests proves dropping.
        Assert.InRange(Calls(backend, AudioCallKind.Start).Count, audio.audioCount + 1, 4 * types.Length - 1); // some were dropped
        Assert.Equal(audio.audioCount, audio.listAudio.Count);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// A source keeps its place in the list after its sound ends and may then play another type.
    /// Stopping by type must neither touch the new sound on that source nor be misled by one that
    /// has finished.
    /// </summary>
    [Fact]
    public void StopAudio_stops_only_a_sound_of_that_type_that_is_still_playing()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir);

        audio.StopAudio(AudioType.phunlua); // never played
        audio.PlayAudio(AudioType.BtnClick);
        host.RunSeconds(0.2f);
        audio.PlayAudio(AudioType.phunlua); // takes the click's finished source
        audio.StopAudio(AudioType.BtnClick);
        Assert.Empty(Calls(backend, AudioCallKind.Stop));

        // two overlapping breaths: the first has ended, the second still plays on a later source
        host.RunSeconds(1f);
        audio.PlayAudio(AudioType.phunlua);
        var second = Calls(backend, AudioCallKind.Start).Last().Voice;
        // With D the length of the sound, the first began at 0 and the second at 1 s. This step
        // ends at D + 0.2 s: the first is over by 0.2 s and the second has 0.8 s left, so the stop
        // must pass over the first.
        host.RunSeconds(ClipOf(audio, AudioType.phunlua).Duration - 0.8f);
        audio.StopAudio(AudioType.phunlua);

        Assert.Equal(second, Assert.Single(Calls(backend, AudioCallKind.Stop)).Voice);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// Three calls meet the missing row, two plays and one stop, yet one warning is logged. The
    /// following claim sound shows that the manager goes on working.
    /// </summary>
    [Fact]
    public void A_missing_row_is_skipped_with_one_warning()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir);
        audio.listClip.RemoveAll(r => r.type == AudioType.Heal_1);

        audio.PlayAudio(AudioType.Heal_1);
        audio.PlayAudio(AudioType.Heal_1);
        audio.StopAudio(AudioType.Heal_1);
        audio.PlayAudio(AudioType.claim);

        Assert.Same(ClipOf(audio, AudioType.claim), Assert.Single(Calls(backend, AudioCallKind.Start)).Clip);
        var warning = Assert.Single(host.World.Log.Lines, l => l.StartsWith(AudioManager.WarningPrefix));
        Assert.Contains(nameof(AudioType.Heal_1), warning);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// While music is off, neither a volume change nor a request for a track may start anything.
    /// Changing IsMusicOn is not enough by itself: ChangeMusic is what applies it, in both
    /// directions.
    /// </summary>
    [Fact]
    public void Music_switched_on_after_a_silent_start_plays_the_home_track()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir, gm => { gm.IsMusicOn = 0; gm.MusicValue = 0.5f; });
        Assert.True(audio.isMusicMute);

        audio.ChangeMusicVolume(); // the settings screen opens: still silent
        audio.PlayMusic(MusicType.CampaignMusic);
        audio.PlayMusic(MusicType.HomeMusic);
        Assert.Empty(Calls(backend, AudioCallKind.Start));

        GameManager.Ins.IsMusicOn = 1;
        audio.ChangeMusic();

        var home = audio.listMusic.Single(r => r.type == MusicType.HomeMusic);
        var start = Assert.Single(Calls(backend, AudioCallKind.Start));
        Assert.Same(home.clip, start.Clip);
        Assert.True(start.Loop);
        Assert.Equal(home.volume * 0.5f, start.Volume, 5);

        GameManager.Ins.IsMusicOn = 0;
        audio.ChangeMusic();
        Assert.False(audio.musicAudio.IsPlaying);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void The_settings_volume_reaches_the_track_that_plays_at_that_tracks_row_volume()
    {
        using var dir = new TempDir();
        var (host, audio, backend) = Start(dir);
        // The two rows get different volumes so that a mix-up shows: the campaign row gives 0.8 x
        // 0.5 = 0.4, while the home row would give 0.15.
        var campaign = audio.listMusic.Single(r => r.type == MusicType.CampaignMusic);
        campaign.volume = 0.8f;
        audio.listMusic.Single(r => r.type == MusicType.HomeMusic).volume = 0.3f;

        LoadingScreen.ins!.SetUpOnLoadCampaign(null); // the battle music, as every battle entry plays it
        GameManager.Ins.MusicValue = 0.5f;
        audio.ChangeMusicVolume();

        var starts = Calls(backend, AudioCallKind.Start);
        // The first start comes from loading the campaign, the second from the volume change,
        // which reaches the backend as another start of the same clip.
        Assert.Equal(2, starts.Count);
        Assert.All(starts, s => Assert.Same(campaign.clip, s.Clip));
        Assert.Equal(0.4f, starts[1].Volume, 5);
        Saves.AssertNoErrors(host);
    }
}
