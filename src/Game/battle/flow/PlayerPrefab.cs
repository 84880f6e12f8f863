using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One hero template of the hero manager: the hero type it serves, its template object and its base data.</summary>
public struct PlayerPrefab
{
    LazyTemplate? _template;

    public HeroType heroType;

    /// <summary>The template, made when first read if the roster left it for later; copies of the entry share it.</summary>
    public GameObject prefab
    {
        readonly get => _template?.Value!;
        set => _template = LazyTemplate.Of(value);
    }

    /// <summary>The slot behind <see cref="prefab"/>.</summary>
    public LazyTemplate template
    {
        readonly get => _template ?? LazyTemplate.None;
        set => _template = value;
    }

    public BasePlayerData data;
}
