using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>One row of a battle pool's template list: the template to copy and its key. The first row of a key wins.</summary>
[Serializable]
public abstract class PoolRow<TKey> where TKey : struct, Enum
{
    LazyTemplate _template = LazyTemplate.None;

    /// <summary>The template, made now if the row left it for later.</summary>
    public GameObject? prefab
    {
        get => _template.Value;
        set => _template = LazyTemplate.Of(value);
    }

    /// <summary>The row's slot: a pending one makes the template when <see cref="prefab"/> is first read.</summary>
    public LazyTemplate template
    {
        get => _template;
        set => _template = value ?? LazyTemplate.None;
    }

    public TKey type;

    /// <summary>The kind whose battles show the row (a hero's, an enemy kind's or a boss's name); none: any battle may.</summary>
    public string? kind;

    /// <summary>Marks the row as shown in battles of <paramref name="owner"/>, unless it is marked already.</summary>
    public void MarkKind(string owner) => kind ??= owner;
}

[Serializable] public sealed class PlayerCompositeData : PoolRow<PlayerCompositeType>;
[Serializable] public sealed class EffectData : PoolRow<EffectType>;
[Serializable] public sealed class EnemyObjPool : PoolRow<EnemyObjType>;
[Serializable] public sealed class EnemyPool : PoolRow<EnemyType>;
