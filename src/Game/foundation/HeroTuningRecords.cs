namespace Wavebreak.Game;

// Hero tuning: the growth tables of every hero type, each template's base data, and the roster
// that says which fighting kind each type plays. Pictures are icon names; a skeleton is the
// name of a rig resource ("rigs/yi").

public sealed class PlayerEvolveData
{
    /// <summary>One row per hero type, in type order.</summary>
    public List<HeroEvolveInfor> infors = [];
    /// <summary>Level cap, per evolve level.</summary>
    public List<int> maxLevel = [];
    /// <summary>Level needed to evolve, per evolve level.</summary>
    public List<int> levelWantToEvolve = [];
    /// <summary>Shards an evolve costs, per evolve level.</summary>
    public List<int> shardWantToEvolve = [];
}

[Serializable]
public sealed record HeroEvolveInfor
{
    public string icon = "";
    public string skeleton = "";
    public HeroType type;
    public OtherItemType shardType;
    // indexed by evolve level: base value and growth per level
    public List<float> baseHP = [];
    public List<float> baseAttack = [];
    public List<float> addHpUpLevel = [];
    public List<float> addAttackUpLevel = [];
}

/// <summary>A hero template's base data (resource "tuning/basePlayer/&lt;HeroType&gt;").</summary>
public sealed class BasePlayerData
{
    public PlayerInfor infor = new();
}

[Serializable]
public sealed record PlayerInfor
{
    public int index;
    public string heroName = "";
    public HeroType heroType;
    public bool isShowDetail;
    public float hp;
    public float damage;
    public float baseSpeed;
    public float crit;
    public float critDamage;
    public float rangeAttack;
    public float cdSkill1;
    public float cdSkill2;
    public float cdSkill3;
    public float cdSkill4;
    // 1.5 = 150 %
    public float percentDamageSkill1;
    public float percentDamageSkill2;
    public float percentDamageSkill3;
    public float percentDamageSkill4;
    public float passiveDamage;
    public List<string> skillIcons = [];
    public string specialIcon = "";
    public List<string> skillNames = [];
    public List<string> skillDescriptions = [];
}

/// <summary>
/// Which of the ten fighting kinds each of the twelve hero types plays, with the rig it wears and
/// its colours (main, trim, accent; "#RRGGBB"). Three types borrow a kind another type is not
/// named for, and wear a rig of their own built from that kind's recipe in these colours.
/// </summary>
public sealed class HeroRosterData
{
    public static readonly IReadOnlyList<string> Kinds = ["Ashe", "Ekko", "Fiora", "Katarina", "Leona", "Lucian", "Vayne", "Yasuo", "Yi", "Zed"];

    public List<HeroRosterInfor> heroes = [];
}

[Serializable]
public sealed record HeroRosterInfor
{
    public HeroType type;
    public string kind = "";
    public string rig = "";
    public List<string> colors = [];
}
