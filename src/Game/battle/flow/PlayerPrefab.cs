using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One hero template of the hero manager: the hero type it serves, its template object and its base data.</summary>
public struct PlayerPrefab
{
    public HeroType heroType;
    public GameObject prefab;
    public BasePlayerData data;
}
