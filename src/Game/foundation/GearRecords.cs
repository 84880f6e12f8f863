namespace Wavebreak.Game;

// The gear templates: 48 rows in three blocks of sixteen tiers. Rows i, i + 16 and i + 32 are
// tier i (0 to 15) of the weapon, the armor and the ring; a row's index is its position and tier
// 15 is the highest. The forge and every drop roll rely on this order.

public sealed class InvenItemData
{
    public const int TierCount = 16;
    public const int RowCount = TierCount * 3;

    /// <summary>Frame pictures, one per tier.</summary>
    public List<string> frameIcons = [];
    public List<InvenItem> items = [];

    /// <summary>The row of tier <paramref name="tier"/> of gear kind <paramref name="kind"/> (0 weapon, 1 armor, 2 ring).</summary>
    public static int Row(int tier, int kind) => tier + TierCount * kind;
}

[Serializable]
public sealed record InvenItem
{
    public string id = "";
    public int index;
    public InvenItemType type;
    public int starKind;
    public string itemName = "";
    public string icon = "";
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
