namespace Wavebreak.Game;

// The smaller tuning tables of the hub: quests, rocket paths, spells, other items and the
// experience table. The asset containers are shared references (every reader sees the one loaded
// table). Their rows are [Serializable] records: a template copy gets rows of its own, and a
// reader that wants to change a row changes a copy (`row with { ... }`), never the shared table.
// Field names and order are the data files' keys. Pictures are icon names.

public sealed class QuestData
{
    public List<Quest> quests = [];
}

/// <summary>Rocket flight paths, authored as offsets from the launch point.</summary>
public sealed class PathData
{
    public List<PathWay> paths = [];
}

[Serializable]
public sealed record PathWay
{
    public System.Numerics.Vector3[] path = [];
}

public sealed class SpellData
{
    public List<SpellInfor> data = [];
}

[Serializable]
public sealed record SpellInfor
{
    public int index;
    public string spellName = "";
    public SpellType SpellType;
    public string icon = "";
    public float coolDownTime;
    public string vieDescription = "";
    public string engDescription = "";
    public float unlockCost;
    public PrizeType prizeType;
}

public sealed class OtherItemData
{
    public List<OtherItemInfor> data = [];
}

[Serializable]
public sealed record OtherItemInfor
{
    public int index;
    public OtherItemType type;
    public string icon = "";
    public string frameIcon = "";
}

/// <summary>The text resource "Exp/exp": entry L is the experience from level L to L + 1.</summary>
public sealed class ExpData
{
    public List<int> expForLevels = [];
}

/// <summary>The hub's own editor values, kept beside its tables.</summary>
public sealed class DataConfigSettings
{
    public int expCardValue = DataConfig.DefaultExpCardValue;
    public List<int> secondToRewards = [];
    /// <summary>Reward pictures: 0 coin, 1 gem, 2 experience card, 3 shard.</summary>
    public List<string> sprites = [];
}
