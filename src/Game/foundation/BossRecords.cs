namespace Wavebreak.Game;

// Boss tuning: each boss's base data, the boss table of the enemy registry and the boss-mode
// scaling. Pictures are icon names; a skeleton is the name of a rig resource.

public sealed class BaseBossData
{
    public BossInfor infor = new();
}

[Serializable]
public sealed record BossInfor
{
    public string bossID = "";
    public string bossName = "";
    public string skeleAsset = "";
    // animation names
    public string mixAnim = "";
    public string idleName = "";
    public string skillShowName = "";
    public float baseHP;
    public float baseDmg;
    public float baseSpeed;
    public float minRangeNormalAttack;
    public float maxRangeNormalAttack;
    public List<float> percentDmg = [];
    public List<float> skillRange = [];
    public float minCDSkill;
    public float maxCDSkill;
    public float minCDNormalAT;
    public float maxCDNormalAT;
    public string bossDescription = "";
    public string icon = "";
}

public sealed class BossData
{
    public List<BossInitInfor> data = [];
}

[Serializable]
public sealed record BossInitInfor
{
    public string bossID = "";
    public BaseBossData bossData = new();
    Wavebreak.Engine.GameObject? _prefab;
    LazyTemplate? _later;

    /// <summary>The boss's template object; set by the scene that builds it, never read from data.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Wavebreak.Engine.GameObject? prefab
    {
        get
        {
            if (_later != null)
            {
                _prefab = _later.Value;
                _later = null;
            }
            return _prefab;
        }
        set => (_prefab, _later) = (value, null);
    }

    /// <summary>Whether the template has yet to be made.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsPending => _later != null;

    /// <summary>Whether the row has or will have a template, without making it.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasPrefab => _later?.HasTemplate ?? _prefab != null;

    /// <summary>Leaves the template to <paramref name="build"/>, run when <see cref="prefab"/> is first read.</summary>
    public void BuildLater(Func<Wavebreak.Engine.GameObject> build) => (_prefab, _later) = (null, LazyTemplate.Later(build));
    public float xPosition;
}

public sealed class BaseBossModeData
{
    public int baseHP;
    public int baseDamage;
    public int minBaseCoin;
    public int maxBaseCoin;
    public int minBaseGem;
    public int maxBaseGem;
    public int minBaseExp;
    public int maxBaseExp;
    public int minBaseShard;
    public int maxBaseShard;
    public int minBaseDropItem;
    public int maxBaseDropItem;
    /// <summary>Gear chances by boss level; within an entry, position i is tier i (rows i, i + 16, i + 32).</summary>
    public List<BossModeLevelDropItem> itemDrops = [];
    public int plusHP;
    public int plusDamage;
    public int plusCoin;
    public int plusGem;
    public float plusExp;
    public int plusShard;
    public float plusDropItem;
}

[Serializable]
public sealed record BossModeLevelDropItem
{
    public List<ProbalityBossModeItem> items = [];
}

[Serializable]
public sealed record ProbalityBossModeItem
{
    public int id;
    public float probality;
}
