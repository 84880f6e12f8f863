using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One recipe and one row volume per effect identifier, as the sound families add them.</summary>
public sealed class SoundTable
{
    readonly SortedDictionary<AudioType, (SoundRecipe Recipe, float Volume)> _rows = new();

    public IReadOnlyDictionary<AudioType, (SoundRecipe Recipe, float Volume)> Rows => _rows;

    /// <summary>Adds the sound of <paramref name="type"/>; the recipe is named after it. A second one is a mistake.</summary>
    public void Add(AudioType type, float volume, Func<SoundRecipe, SoundRecipe> build)
    {
        if (_rows.ContainsKey(type)) throw new InvalidOperationException($"{type} has two sounds");
        _rows[type] = (build(new SoundRecipe(type.ToString())), volume);
    }
}
