using System.Text.Json.Serialization;
using Wavebreak.Engine;

namespace Wavebreak.Game;

// The enemy tuning: the regular-enemy table with its growth per level, one row per variant,
// the level row that spawns an enemy, and what Enemy.Config is handed.

/// <summary>Which kind of fighter an enemy is; the registry and the death reset branch on it.</summary>
public enum EnemyKind
{
    Normal = 0,
    MiniBoss = 1,
    Boss = 2,
}

/// <summary>The campaign version a level is played in.</summary>
public enum HardMode
{
    Normal = 0,
    Elite = 1,
}

/// <summary>An enemy table: growth per enemy level and one row per variant.</summary>
public sealed class EnemyData
{
    /// <summary>Health growth: a level-n enemy has (1 + addHP × (n − 1)) times its row's hp.</summary>
    public float addHP;
    /// <summary>Damage growth, the same way.</summary>
    public float addDamage;
    public List<EnemyInfor> infors = [];
}

/// <summary>One enemy variant. Its name's part before the first "." is the kind the level files ask for.</summary>
[Serializable]
public sealed class EnemyInfor
{
    public string name = "";
    public EnemyType type;
    public bool isShowDetail;
    LazyTemplate _template = LazyTemplate.None;

    /// <summary>The variant's template; set by the scene that builds it, never read from data.</summary>
    [JsonIgnore]
    public GameObject? prefab
    {
        get => _template.Value;
        set => _template = LazyTemplate.Of(value);
    }

    /// <summary>The slot behind <see cref="prefab"/>, which the pool's row shares; a pending one is built when first read.</summary>
    [JsonIgnore]
    public LazyTemplate template
    {
        get => _template;
        set => _template = value ?? LazyTemplate.None;
    }

    /// <summary>Whether the variant has or will have a template, without making it.</summary>
    [JsonIgnore]
    public bool HasPrefab => _template.HasTemplate;
    public float hp;
    public float damage;
    public float speed;
    public float attackCountDownMin;
    public float attackCountDownMax;
    public float minRangeNormalAttack;
    public float maxRangeNormalAttack;
    public float rangeSkill;
    public float skillTimeCountDown;
    public float rangePlusSpeed;
    public float percentSkill;
    public float startPosY;
}

/// <summary>One enemy row of a level: which enemy, how many, the experience each gives and its level.</summary>
[Serializable]
public sealed class EnemyInLevel
{
    public string Id = "";
    public int count;
    public int exp;
    public int levelEnemy;
}

/// <summary>What a regular enemy or mini-boss is configured from: its variant and the level row that spawns it.</summary>
public sealed class EnemyTemp
{
    public EnemyInfor infor = new();
    public EnemyInLevel level = new();
}

/// <summary>An authoring list of start heights per variant; not read in battle.</summary>
public sealed class StartPosData
{
    public List<EnemyStartPos> data = [];
}

[Serializable]
public sealed class EnemyStartPos
{
    public EnemyType type;
    public float startPosY;
}
