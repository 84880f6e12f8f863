namespace Wavebreak.Game;

// The tuning tables the progress store reads at start: quest templates for the daily reset and
// the other-item rows for the first run. Their pictures join them with the screens that draw them.

public sealed class QuestData
{
    public List<Quest> quests = [];
}

public struct OtherItemInfor
{
    public int index;
    public OtherItemType type;
}

public sealed class OtherItemData
{
    public List<OtherItemInfor> data = [];
}

/// <summary>One gear template row: rows i, i + 16 and i + 32 are tier i of weapon, armor and ring.</summary>
public struct InvenItem
{
    public string id;
    public int index;
    public InvenItemType type;
    public int starKind;
    public string itemName;
    public float numeralAttackUpgradeStar;
    public float numeralHpUpgradeStar;
    public float numeralCritUpgradeStar;
    public float numeralCritDamageUpgradeStar;
    public float upgradeStarCost;
    public float baseAttack;
    public float addAttackUpLevel;
    public float baseHp;
    public float addHpUpLevel;
    public float baseCrit;
    public float addCritUpLevel;
    public float baseCritDamage;
    public float addCritDamageUpLevel;
    public int maxLevelUpgrade;
    public float baseUpgradeCost;
    public float addCostUpLevel;
}
