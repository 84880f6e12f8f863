using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The settings popup: music and effect switches and volumes, and the hero colour shown on a live
/// preview of the main hero. Every change goes straight into the progress store, which saves it,
/// and into the audio where it must be heard at once.
/// </summary>
public sealed class SettingController : Component
{
    public static readonly string[] Skins = ["black", "white", "yellow", "pink"];

    public UiButton musicBtn = null!;
    public UiButton soundBtn = null!;
    public UiImage musicIm = null!;
    public UiImage soundIm = null!;
    public string? musicOn;
    public string? musicOff;
    public string? soundOn;
    public string? soundOff;
    public UiSlider musicSlider = null!;
    public UiSlider soundSlider = null!;
    public UiButton blackBtn = null!;
    public UiButton whiteBtn = null!;
    public UiButton yellowBtn = null!;
    public UiButton pinkBtn = null!;
    public UiRect selectedIm = null!;
    public UiSkeletonView characterSkele = null!;
    public UiButton rateBtn = null!;
    public UiButton moreBtn = null!;
    public UiButton closeBtn = null!;

    readonly Dictionary<string, SkeletonData?> _rigs = new(StringComparer.Ordinal);

    static GameManager Store => GameManager.Ins;

    protected override void OnFirstFrame()
    {
        closeBtn.OnClick.AddListener(this.Hide);
        rateBtn.OnClick.AddListener(RateUs);
        moreBtn.OnClick.AddListener(MoreGame);
        soundBtn.OnClick.AddListener(ChangeSound);
        musicBtn.OnClick.AddListener(ChangeMusic);
        blackBtn.OnClick.AddListener(ChooseBlack);
        whiteBtn.OnClick.AddListener(ChooseWhite);
        yellowBtn.OnClick.AddListener(ChooseYellow);
        pinkBtn.OnClick.AddListener(ChoosePink);
        musicSlider.OnValueChanged.AddListener(OnMusicSliderChange);
        soundSlider.OnValueChanged.AddListener(OnSoundSliderChange);
    }

    protected override void OnShow() => ShowInfor();

    public void ShowInfor()
    {
        ShowMusicIm();
        ShowMusicVolume();
        ShowSoundIm();
        ShowSoundVolume();
        ShowColorCharater();
    }

    public void RateUs() { }

    public void MoreGame() { }

    // --- sound ---------------------------------------------------------------------------------

    public void ShowMusicIm() => musicIm.Icon = Store.IsMusicOn == 1 ? musicOn : musicOff;

    public void ShowSoundIm() => soundIm.Icon = Store.IsSoundOn == 1 ? soundOn : soundOff;

    /// <summary>The stored volume on the slider and on the track that plays (without restarting it).</summary>
    public void ShowMusicVolume()
    {
        musicSlider.SetValueWithoutNotify(Store.MusicValue);
        ApplyMusicVolume();
    }

    public void ShowSoundVolume() => soundSlider.SetValueWithoutNotify(Store.SoundValue);

    public void ChangeMusic()
    {
        Store.IsMusicOn = Store.IsMusicOn == 1 ? 0 : 1;
        AudioManager.instance?.ChangeMusic();
        ShowMusicIm();
    }

    public void ChangeSound()
    {
        Store.IsSoundOn = Store.IsSoundOn == 1 ? 0 : 1;
        ShowSoundIm();
        AudioManager.instance?.SetSoundAudio(Store.IsSoundOn);
    }

    /// <summary>Stores the volume and applies it to the playing track at once.</summary>
    public void OnMusicSliderChange(float value)
    {
        Store.MusicValue = value;
        ApplyMusicVolume();
    }

    /// <summary>Stores the volume; every effect reads it when it plays.</summary>
    public void OnSoundSliderChange(float value) => Store.SoundValue = value;

    // the track's own row volume times the setting, as the audio manager starts it
    static void ApplyMusicVolume()
    {
        if (AudioManager.instance is not { } audio) return;
        if ((audio.curMusic ?? audio.listMusic.FirstOrDefault()) is { } row)
            audio.musicAudio.Volume = row.volume * Store.MusicValue;
    }

    // --- hero colour ---------------------------------------------------------------------------

    public void ChooseBlack() => ChooseColor(0);
    public void ChooseWhite() => ChooseColor(1);
    public void ChooseYellow() => ChooseColor(2);
    public void ChoosePink() => ChooseColor(3);

    public void ChooseColor(int c)
    {
        if (c == Store.ColorCharacter) return;
        Store.ColorCharacter = c;
        if (DataConfig.Ins is { } config) HeroPortraits.Register(World.Resources, config.evolveData, c);
        ShowColorCharater();
    }

    /// <summary>The selection frame onto the chosen colour's button, and the preview in that skin.</summary>
    public void ShowColorCharater()
    {
        var c = Store.ColorCharacter;
        var button = c switch { 1 => whiteBtn, 2 => yellowBtn, 3 => pinkBtn, _ => blackBtn };
        selectedIm.GameObject.SetParent(button.GameObject, keepWorldPosition: false);
        selectedIm.AnchoredPosition = Vector2.Zero;
        ShowCharacter(Skins[c is >= 0 and <= 3 ? c : 0]);
    }

    /// <summary>The main hero's rig, rebuilt, idling, in the given skin.</summary>
    public void ShowCharacter(string skin)
    {
        var main = Store.PlayerHeroInfor.FirstOrDefault(h => h.state == HeroEquipState.MainHero);
        var row = DataConfig.Ins?.evolveData.infors.FirstOrDefault(r => r.type == main.type);
        characterSkele.skeletonData = Rig(row?.skeleton ?? "");
        characterSkele.Initialize();
        if (characterSkele.Skeleton is not { } skeleton) return;
        if (skeleton.Data.FindAnimation("idle") != null) characterSkele.State!.SetAnimation(0, "idle", true);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
    }

    /// <summary>A rig by resource name, read once; a missing one shows no preview (the hero's rig is not made yet).</summary>
    SkeletonData? Rig(string name)
    {
        if (_rigs.TryGetValue(name, out var known)) return known;
        var text = name.Length == 0 ? null : World.Resources?.Load(name);
        SkeletonData? data = null;
        if (text == null) World.Log.Write($"No rig '{name}' for the settings preview; it stays empty");
        else data = SkeletonData.Parse(text, name, World.Resources!.PathOf(name));
        _rigs[name] = data;
        return data;
    }
}
