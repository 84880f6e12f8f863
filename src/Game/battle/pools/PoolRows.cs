using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One row of a battle pool's template list: the template to copy and its key. The first row of a key wins.</summary>
[Serializable]
public abstract class PoolRow<TKey> where TKey : struct, Enum
{
    public GameObject? prefab;
    public TKey type;
}

[Serializable] public sealed class PlayerCompositeData : PoolRow<PlayerCompositeType>;
[Serializable] public sealed class EffectData : PoolRow<EffectType>;
[Serializable] public sealed class EnemyObjPool : PoolRow<EnemyObjType>;
[Serializable] public sealed class EnemyPool : PoolRow<EnemyType>;
