using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Every sound of the game: one recipe per effect identifier from the four families, one loop per
/// music track. The menus' sounds and the home track are rendered once per run, on first use, on
/// one thread (they are few, and the home page needs no more threads); the battle's wait until a
/// battle is first prepared (<see cref="RenderBattleSounds"/>), or until something reads them.
/// Clips never change, so every scene built afterwards shares them; the rows handed out are fresh
/// for each scene.
/// </summary>
public static class SoundBook
{
    /// <summary>Music track, its loop and its row volume; music sits under the effects.</summary>
    public static readonly IReadOnlyList<(MusicType Type, MusicLoop Loop, float Volume)> Music =
    [
        (MusicType.HomeMusic, MusicPresets.Home, 0.55f),
        (MusicType.CampaignMusic, MusicPresets.Battle, 0.5f),
        (MusicType.BossModeMusic, MusicPresets.Boss, 0.5f),
    ];

    /// <summary>The track the home page plays.</summary>
    public const MusicType HomeTrack = MusicType.HomeMusic;

    static readonly Lazy<(ClipInfor[] Clips, MusicInfor[] Music)> Rendered = new(Render);
    static Task? _battleSounds;

    /// <summary>The recipes of all effects, by identifier.</summary>
    public static SoundTable Recipes()
    {
        var table = new SoundTable();
        MenuSounds.AddTo(table);
        HeroSounds.AddTo(table);
        EnemySounds.AddTo(table);
        BossSounds.AddTo(table);
        return table;
    }

    /// <summary>The effects of the menus and results, which the home page may play at once.</summary>
    public static IReadOnlyCollection<AudioType> MenuEffects()
    {
        var table = new SoundTable();
        MenuSounds.AddTo(table);
        return [.. table.Rows.Keys];
    }

    /// <summary>Renders the menus' effects and the home track now, if no scene has made them yet; safe off the game thread.</summary>
    public static void RenderMenuSounds() => _ = Rendered.Value;

    /// <summary>The effect table of a new scene, in identifier order.</summary>
    public static List<ClipInfor> ClipRows() =>
        Rendered.Value.Clips.Select(r => new ClipInfor { type = r.type, clip = r.clip, volume = r.volume }).ToList();

    /// <summary>The music table of a new scene, in track order.</summary>
    public static List<MusicInfor> MusicRows() =>
        Rendered.Value.Music.Select(r => new MusicInfor { type = r.type, clip = r.clip, volume = r.volume }).ToList();

    /// <summary>
    /// Starts rendering, off the game thread, every sound the menus do not need, once per run; the
    /// loops first, as they take longest. A sound asked for before its turn renders at once.
    /// </summary>
    public static Task RenderBattleSounds()
    {
        var (clips, music) = Rendered.Value;
        AudioClip[] waiting = [.. music.Select(static m => m.clip!).Concat(clips.Select(static c => c.clip!)).Where(static c => !c.IsRendered)];
        lock (Rendered) return _battleSounds ??= Task.Run(() => Parallel.ForEach(waiting, static c => c.Render()));
    }

    static (ClipInfor[], MusicInfor[]) Render()
    {
        var effects = Recipes().Rows.ToArray();
        var menu = MenuEffects();
        var clips = new ClipInfor[effects.Length];
        var music = new MusicInfor[Music.Count];
        for (var i = 0; i < music.Length; i++)
        {
            var (type, loop, volume) = Music[i];
            music[i] = new MusicInfor { type = type, clip = AudioClip.Later(loop.Name, SoundSynth.DefaultSampleRate, () => loop.Render()), volume = volume };
        }
        for (var i = 0; i < clips.Length; i++)
        {
            var (id, (recipe, rowVolume)) = effects[i];
            clips[i] = new ClipInfor { type = id, clip = AudioClip.Later(recipe.Name, SoundSynth.DefaultSampleRate, () => SoundSynth.Render(recipe)), volume = rowVolume };
        }
        // What the home page may play right away, rendered now: its track and the menus' effects.
        foreach (var m in music)
            if (m.type == HomeTrack) m.clip!.Render();
        foreach (var c in clips)
            if (menu.Contains(c.type)) c.clip!.Render();
        return (clips, music);
    }
}
