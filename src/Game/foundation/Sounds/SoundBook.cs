using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Every sound of the game: one recipe per effect identifier from the four families, one loop per
/// music track. Rendered once per run, on first use, in parallel (clips never change, so every
/// scene built afterwards shares them); the rows handed out are fresh for each scene.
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

    static readonly Lazy<(ClipInfor[] Clips, MusicInfor[] Music)> Rendered = new(Render);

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

    /// <summary>The effect table of a new scene, in identifier order.</summary>
    public static List<ClipInfor> ClipRows() =>
        Rendered.Value.Clips.Select(r => new ClipInfor { type = r.type, clip = r.clip, volume = r.volume }).ToList();

    /// <summary>The music table of a new scene, in track order.</summary>
    public static List<MusicInfor> MusicRows() =>
        Rendered.Value.Music.Select(r => new MusicInfor { type = r.type, clip = r.clip, volume = r.volume }).ToList();

    static (ClipInfor[], MusicInfor[]) Render()
    {
        var effects = Recipes().Rows.ToArray();
        var clips = new ClipInfor[effects.Length];
        var music = new MusicInfor[Music.Count];
        // Effects and loops together: the three loops are the long ones, so they start first.
        Parallel.For(0, music.Length + clips.Length, i =>
        {
            if (i < music.Length)
            {
                var (type, loop, volume) = Music[i];
                music[i] = new MusicInfor { type = type, clip = loop.Render(), volume = volume };
                return;
            }
            var (id, (recipe, rowVolume)) = effects[i - music.Length];
            clips[i - music.Length] = new ClipInfor { type = id, clip = SoundSynth.Render(recipe), volume = rowVolume };
        });
        return (clips, music);
    }
}
