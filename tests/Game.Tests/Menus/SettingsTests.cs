/*
 * Opens the settings popup through the hub's button and works its controls, then compares three
 * places that must agree: the saved store, the audio manager and the faces drawn on the popup.
 * Sound is judged by the call log of a silent backend, which records starts, stops and volume
 * changes. Since the log accumulates, tests clear it right before the action whose calls they want
 * to judge. The last test leaves audio aside and follows a hero colour from its button to the
 * preview skeleton.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The settings popup: switches and volumes reach the store and the audio at once; the hero colour shows on the preview.</summary>
[Collection("Game")]
public sealed class SettingsTests
{
    const string Popup = Hub + "/SettingsPopup";
    const string Card = Popup + "/Card";

    /// <summary>
    /// Looked up again on each use, starting from the current `UIController`, so no reference to a
    /// popup of an earlier host is kept between tests.
    /// </summary>
    static SettingController Settings => UIController.ins!.GameObject.Find("SettingsPopup")!.GetComponent<SettingController>()!;

    /// <summary>The popup open, with an empty call log of the audio backend.</summary>
    static MenuHost Open(Action<GameManager>? save = null)
    {
        // `save` edits the store before the menus are built. The log is cleared last, so calls
        // made while starting up and opening the popup cannot satisfy or spoil a later assertion.
        var menus = new MenuHost(save);
        menus.Click($"{Hub}/Header/SettingButton");
        Assert.True(menus.Shown(Popup));
        Backend(menus).ClearCalls();
        return menus;
    }

    static SilentAudioBackend Backend(MenuHost menus) => (SilentAudioBackend)menus.World.Audio.Backend;

    /// <summary>
    /// `Single` throws unless exactly one row has the home music type, so a duplicated or missing
    /// row fails here and not in a misleading comparison.
    /// </summary>
    static AudioClip Home => AudioManager.instance!.listMusic.Single(r => r.type == MusicType.HomeMusic).clip!;

    [Fact]
    public void Opening_shows_the_stored_switches_and_volumes()
    {
        using var menus = Open(store =>
        {
            // Music is stored as off while the sound switch keeps its default, so the two faces
            // must differ. The two volumes differ as well, which would expose sliders wired to
            // each other's value.
            store.IsMusicOn = 0;
            store.MusicValue = 0.25f;
            store.SoundValue = 0.6f;
        });
        var s = Settings;
        Assert.Equal((MenuIcons.MusicOff, MenuIcons.SoundOn), (s.musicIm.Icon, s.soundIm.Icon));
        Assert.Equal((0.25f, 0.6f), (s.musicSlider.Value, s.soundSlider.Value));
        menus.AssertNoErrors();
    }

    [Fact]
    public void The_music_switch_stops_and_plays_the_track_and_its_face_follows_the_store()
    {
        using var menus = Open();
        var backend = Backend(menus);
        menus.Click($"{Card}/MusicButton");
        Assert.Equal(0, Store.IsMusicOn);
        Assert.False(AudioManager.instance!.musicAudio.IsPlaying);
        // `IsPlaying` alone would not show that the backend was told, so the log must hold a stop
        // too.
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Stop);
        Assert.Equal(MenuIcons.MusicOff, Settings.musicIm.Icon);

        // closed and opened again, the face still says off
        menus.Click($"{Card}/CloseButton");
        menus.Click($"{Hub}/Header/SettingButton");
        Assert.Equal(MenuIcons.MusicOff, Settings.musicIm.Icon);

        // Emptied so that the start found below can come only from the second press of the switch.
        backend.ClearCalls();
        menus.Click($"{Card}/MusicButton");
        Assert.Equal(1, Store.IsMusicOn);
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == Home);
        Assert.Equal(MenuIcons.MusicOn, Settings.musicIm.Icon);
    }

    [Fact]
    public void The_sound_switch_mutes_the_effects_at_once()
    {
        using var menus = Open();
        var backend = Backend(menus);
        menus.Click($"{Card}/SoundButton");
        Assert.Equal((0, true, MenuIcons.SoundOff), (Store.IsSoundOn, AudioManager.instance!.isMute, Settings.soundIm.Icon));
        // The press itself may have left calls in the log; clearing it makes the next check speak
        // for the claim effect alone.
        backend.ClearCalls();
        AudioManager.instance.PlayAudio(AudioType.claim);
        Assert.DoesNotContain(backend.Calls, c => c.Kind == AudioCallKind.Start);

        menus.Click($"{Card}/SoundButton");
        Assert.False(AudioManager.instance.isMute);
        AudioManager.instance.PlayAudio(AudioType.claim);
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Start);
    }

    [Fact]
    public void The_music_slider_changes_the_playing_track_at_once_without_restarting_it()
    {
        using var menus = Open();
        var backend = Backend(menus);
        var row = AudioManager.instance!.listMusic.Single(r => r.type == MusicType.HomeMusic);
        // a press at a quarter of the slider's width sets a quarter
        var rect = Settings.musicSlider.GetComponent<UiRect>()!.Rect;
        // the popup has just opened: a press counts once it has settled
        while (menus.Host.World.Input.IsSettling) menus.Step();
        // The press goes through real pointer input at X + Width * 0.25: a slider at X = 100 that
        // is 200 wide is pressed at 150. The two steps afterwards let the input reach the slider.
        menus.Host.PointerDown(rect.X + rect.Width * 0.25f, rect.Center.Y);
        menus.Host.PointerUp(rect.X + rect.Width * 0.25f, rect.Center.Y);
        menus.Step(2);

        // Two decimals are enough here, as the value comes from a screen position. The track's
        // volume is then checked against the stored value, not against 0.25, so that rounding does
        // not count twice.
        Assert.Equal(0.25f, Store.MusicValue, 2);
        // The volume played is the row's own volume times the setting: a row at 0.8 with the
        // slider at 0.25 would play at 0.2.
        Assert.Equal(row.volume * Store.MusicValue, AudioManager.instance.musicAudio.Volume, 4);
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.SetVolume);
        Assert.DoesNotContain(backend.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == Home);
        Assert.True(AudioManager.instance.musicAudio.IsPlaying);
    }

    [Fact]
    public void The_sound_slider_sets_the_volume_of_the_next_effect()
    {
        using var menus = Open();
        var backend = Backend(menus);
        // Assigning the value in code is enough to reach the store, with no pointer involved.
        Settings.soundSlider.Value = 0.5f;
        Assert.Equal(0.5f, Store.SoundValue);
        var row = AudioManager.instance!.listClip.Single(r => r.type == AudioType.claim);
        AudioManager.instance.PlayAudio(AudioType.claim);
        // Takes the last start in the log, which belongs to the effect just played.
        Assert.Equal(row.volume * 0.5f, backend.Calls.Last(c => c.Kind == AudioCallKind.Start).Volume, 4);
    }

    [Theory]
    [InlineData("PinkButton", 3, "pink")]
    [InlineData("WhiteButton", 1, "white")]
    [InlineData("YellowButton", 2, "yellow")]
    public void A_colour_is_stored_framed_and_worn_by_the_preview_and_choosing_it_again_changes_nothing(string button, int colour, string skin)
    {
        using var menus = Open();
        var s = Settings;
        // A fresh save wears black, a colour none of the rows uses, so each row is a real change.
        Assert.Equal("black", s.characterSkele.Skeleton!.Skin);
        Assert.Same(s.blackBtn.GameObject, s.selectedIm.GameObject.Parent);

        menus.Click($"{Card}/{button}");
        Assert.Equal(colour, Store.ColorCharacter);
        // The frame marks the choice by becoming a child of the chosen button, so its parent tells
        // which colour is selected.
        Assert.Same(menus.Find($"{Card}/{button}"), s.selectedIm.GameObject.Parent);
        // Kept from after the first choice: the second press must leave this very object in place,
        // and a rebuilt skeleton with the same skin would fail `Assert.Same`.
        var skeleton = s.characterSkele.Skeleton!;
        Assert.Equal(skin, skeleton.Skin);
        Assert.Equal("idle", s.characterSkele.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(s.characterSkele.IconName, s.characterSkele.image.Icon);
        // The preview's picture is found by name in the icon library; more than five parts shows
        // that a figure was drawn and not an empty entry.
        Assert.True(IconLibrary.TryGet(s.characterSkele.IconName, out var drawing) && drawing.Parts.Count > 5);

        menus.Click($"{Card}/{button}");
        Assert.Same(skeleton, s.characterSkele.Skeleton);
        menus.AssertNoErrors();
    }
}
