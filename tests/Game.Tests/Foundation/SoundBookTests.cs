/*
 * Boots the game on a temp folder, takes one step, and checks through the static
 * AudioManager.instance which clips hold samples at that point. One test covers what the boot
 * renders by itself, one awaits the battle render and compares it with fresh renders of the
 * recipes, and one reads the calls recorded by a silent audio backend. Since that static belongs
 * to the latest boot, each test starts its own host before touching it.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>The home page's sounds are there at once; the battle's render when a battle is prepared, the same as if rendered at the start.</summary>
[Collection("Game")]
public sealed class SoundBookTests
{
    [Fact]
    public void The_menus_effects_and_the_home_track_are_rendered_by_the_boot()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        host.Step();
        var audio = AudioManager.instance!;
        var menu = SoundBook.MenuEffects();
        // An empty menu set would let the check over listClip pass without looking at a clip, so
        // one known member is pinned first.
        Assert.Contains(AudioType.BtnClick, menu);
        Assert.DoesNotContain(AudioType.yi_skill2, menu);
        Assert.All(audio.listClip.Where(r => menu.Contains(r.type)), r => Assert.True(r.clip!.IsRendered, r.type.ToString()));
        Assert.True(audio.listMusic.Single(static r => r.type == SoundBook.HomeTrack).clip!.IsRendered);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public async Task The_battles_sounds_render_off_the_game_thread_into_the_same_samples_as_their_recipes()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        host.Step();
        var audio = AudioManager.instance!;
        // The limit turns a render that never completes into a failure instead of a hung run.
        await SoundBook.RenderBattleSounds().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.All(audio.listClip, static r => Assert.True(r.clip!.IsRendered, r.type.ToString()));
        Assert.All(audio.listMusic, static r => Assert.True(r.clip!.IsRendered, r.type.ToString()));

        var recipes = SoundBook.Recipes().Rows;
        // Rendering each recipe a second time gives the reference, so this holds only while the
        // synth yields identical samples for identical input.
        foreach (var row in audio.listClip)
            Assert.Equal(SoundSynth.Render(recipes[row.type].Recipe).Samples.ToArray(), row.clip!.Samples.ToArray());
        foreach (var (type, loop, _) in SoundBook.Music)
        {
            var clip = audio.listMusic.Single(r => r.type == type).clip!;
            Assert.Equal(loop.Name, clip.Name);
            Assert.Equal(loop.Render().Samples.ToArray(), clip.Samples.ToArray());
        }
    }

    [Fact]
    public void The_loading_screen_loads_every_effect_into_the_sound_device_before_the_battle_starts()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        host.Step();
        var backend = (SilentAudioBackend)host.World.Audio.Backend;
        var started = false;
        LoadingScreen.ins!.SetUpOnLoadCampaign(() => started = true);
        // The loads are read only after the start callback has fired within these 2.5 simulated
        // seconds.
        host.RunSeconds(2.5f);
        Assert.True(started);
        var loaded = backend.Calls.Where(static c => c.Kind == AudioCallKind.Load).Select(static c => c.Clip).ToHashSet();
        Assert.All(AudioManager.instance!.listClip, r => Assert.Contains(r.clip!, loaded));
        Saves.AssertNoErrors(host);
    }
}
