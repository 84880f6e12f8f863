using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Plays the short effects of fighters, skills and menus on a small pool of sources that grows on
/// demand up to <see cref="audioCount"/> (a battle's loading makes it whole), and the one looping music track on its own source. The
/// switches and volumes come from the progress store; effects read the sound volume at every play,
/// the music reads its volume when a track starts or the settings screen asks.
/// </summary>
public sealed class AudioManager : Component
{
    public const string WarningPrefix = "warning: ";

    public static AudioManager? instance;

    public List<ClipInfor> listClip = [];
    public List<MusicInfor> listMusic = [];
    /// <summary>Effect rows looked up so far.</summary>
    public Dictionary<AudioType, ClipInfor> clipDiction = new();
    /// <summary>Effect sources in creation order; never more than <see cref="audioCount"/>.</summary>
    public List<AudioSource> listAudio = [];
    public bool isMute;
    public bool isMusicMute;
    public int audioCount = 12;
    public AudioSource musicAudio = null!;
    /// <summary>
    /// The track last asked for, muted or not: switching the music on plays it, and its own row
    /// gives the volume when the settings change.
    /// </summary>
    public MusicInfor? curMusic;

    HashSet<AudioType> _warned = new();

    protected override void OnCreate()
    {
        if (instance != null && instance != this && instance.Exists)
        {
            World.Destroy(GameObject);
            return;
        }
        instance = this;
        clipDiction = new Dictionary<AudioType, ClipInfor>();
        listAudio = [];
        _warned = new HashSet<AudioType>();
        CheckRows();
    }

    protected override void OnFirstFrame()
    {
        var store = GameManager.Ins;
        isMute = store.IsSoundOn != 1;
        isMusicMute = store.IsMusicOn != 1;
        // Muted, this only picks the track, so switching the music on later plays it.
        PlayMusic(MusicType.HomeMusic);
        // Loaded here rather than at creation: the desktop hands over its device between the two.
        // The battle's sounds are not rendered yet; they load once a battle is prepared.
        foreach (var row in listClip)
            if (row.clip is { IsRendered: true }) World.Audio.Preload(row.clip);
    }

    /// <summary>
    /// Called as a battle's loading screen starts: the sounds the menus did not need start rendering
    /// off the game thread (once per run), before the battle music asks for its own.
    /// </summary>
    public void PrepareBattleSounds() => SoundBook.RenderBattleSounds();

    /// <summary>
    /// Loads every effect ahead of its first play (one still rendering is waited for); with effects
    /// on, also looks up every row and makes the whole pool of sources, so a fight's sounds make nothing.
    /// </summary>
    public void PreloadAll()
    {
        foreach (var row in listClip)
            if (row.clip != null) World.Audio.Preload(row.clip);
        if (isMute) return;
        // the first row of a type, as a lookup finds it
        foreach (var row in listClip) clipDiction.TryAdd(row.type, row);
        while (listAudio.Count < audioCount) listAudio.Add(GameObject.AddComponent<AudioSource>());
    }

    // --- effects -------------------------------------------------------------------

    public void PlayAudio(AudioType audioType)
    {
        if (isMute) return;
        var row = Row(audioType);
        if (row?.clip == null) return;
        var source = FreeSource();
        if (source == null) return; // every source busy and the pool full: this one is not heard
        source.Clip = row.clip;
        source.Loop = false;
        source.Volume = row.volume * GameManager.Ins.SoundValue;
        source.Play();
    }

    /// <summary>Stops the sound of that type on the first source still playing it; nothing when none is.</summary>
    public void StopAudio(AudioType type)
    {
        if (!clipDiction.TryGetValue(type, out var row) || row.clip == null) return;
        foreach (var source in listAudio)
        {
            if (source.PlayedClip != row.clip || !source.IsPlaying) continue;
            source.Stop();
            return;
        }
    }

    public void PlayBtnClick() => PlayAudio(AudioType.BtnClick);

    /// <summary>Effects are muted unless <paramref name="sound"/> is 1.</summary>
    public void SetSoundAudio(int sound) => isMute = sound != 1;

    ClipInfor? Row(AudioType type)
    {
        if (clipDiction.TryGetValue(type, out var cached)) return cached;
        foreach (var row in listClip)
        {
            if (row.type != type) continue;
            clipDiction[type] = row;
            return row;
        }
        // A missing row must not break the fight that asked for it: say so once, then stay quiet.
        if (_warned.Add(type)) World.Log.Write($"{WarningPrefix}no sound row for {nameof(AudioType)}.{type}; it is skipped");
        return null;
    }

    AudioSource? FreeSource()
    {
        foreach (var source in listAudio)
            if (!source.IsPlaying) return source;
        if (listAudio.Count >= audioCount) return null;
        var added = GameObject.AddComponent<AudioSource>();
        listAudio.Add(added);
        return added;
    }

    // --- music ---------------------------------------------------------------------

    /// <summary>
    /// Starts the track from its beginning, looped, at its row's volume times the music volume.
    /// While music is muted it only becomes the current track. A track without a row changes nothing.
    /// </summary>
    public void PlayMusic(MusicType type)
    {
        var row = listMusic.FirstOrDefault(r => r.type == type);
        if (row == null) return;
        curMusic = row;
        musicAudio.Volume = row.volume * GameManager.Ins.MusicValue;
        musicAudio.Loop = true;
        musicAudio.Clip = row.clip;
        if (!isMusicMute) musicAudio.Play();
    }

    /// <summary>Restarts the current track, or stops it while music is muted.</summary>
    public void PlayMusic()
    {
        if (!isMusicMute) musicAudio.Play();
        else if (musicAudio.IsPlaying) musicAudio.Stop();
    }

    public void StopMusic()
    {
        if (musicAudio.IsPlaying) musicAudio.Stop();
    }

    /// <summary>Applies the music switch of the settings.</summary>
    public void ChangeMusic()
    {
        if (GameManager.Ins.IsMusicOn == 1)
        {
            isMusicMute = false;
            PlayMusic();
        }
        else
        {
            isMusicMute = true;
            musicAudio.Stop();
        }
    }

    /// <summary>Applies the stored music volume to the current track and, unless muted, restarts it.</summary>
    public void ChangeMusicVolume()
    {
        if ((curMusic ?? listMusic.FirstOrDefault()) is { } row)
            musicAudio.Volume = GameManager.Ins.MusicValue * row.volume;
        if (!isMusicMute) musicAudio.Play();
    }

    /// <summary>Music is muted unless <paramref name="sound"/> is 1; then the current track restarts or stops.</summary>
    public void SetMusic(int sound)
    {
        isMusicMute = sound != 1;
        PlayMusic();
    }

    // --- the tables ------------------------------------------------------------------

    /// <summary>Every identifier must have a row with a clip: a gap is a fault of the shipped tables.</summary>
    void CheckRows()
    {
        foreach (var type in Enum.GetValues<AudioType>())
            if (!listClip.Any(r => r.type == type && r.clip != null))
                World.Errors.Add($"{nameof(AudioManager)}: no sound for {nameof(AudioType)}.{type}");
        foreach (var type in Enum.GetValues<MusicType>())
            if (!listMusic.Any(r => r.type == type && r.clip != null))
                World.Errors.Add($"{nameof(AudioManager)}: no music for {nameof(MusicType)}.{type}");
    }
}
