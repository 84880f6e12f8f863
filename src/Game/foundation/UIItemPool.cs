using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One row of the cell pool's template list: the first row of a kind gives that kind's template.</summary>
[Serializable]
public sealed class UIItemPool
{
    public UiItemType type;
    public GameObject? prefab;
}
