using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The 48 gear templates: weapons (attack), armors (health) and rings (crit and crit damage, a
/// little attack), sixteen tiers each, every tier 25 % above the one below. A level of upgrade adds
/// a tenth of the tier's base: at upgrade level 10 (about 3,300 coin) a first-tier weapon adds some
/// 40 % to the starting hero's attack and a first-tier armor 30 % to its health, the edge stage 2
/// asks for.
/// </summary>
public static class GearTable
{
    const double TierGrowth = 1.25;

    static readonly string[] Materials =
    [
        "Wooden", "Copper", "Iron", "Bronze", "Steel", "Silver", "Jade", "Gold",
        "Crystal", "Mythril", "Obsidian", "Runic", "Dragon", "Celestial", "Void", "Eternal",
    ];

    static readonly (InvenItemType Type, string Letter, string Noun)[] Kinds =
    [
        (InvenItemType.Weapon, "w", "Blade"),
        (InvenItemType.Armor, "a", "Mail"),
        (InvenItemType.Ring, "r", "Ring"),
    ];

    public static InvenItemData Build()
    {
        var data = new InvenItemData();
        for (var t = 0; t < InvenItemData.TierCount; t++) data.frameIcons.Add($"frame-tier-{t + 1:00}");
        for (var k = 0; k < Kinds.Length; k++)
            for (var t = 0; t < InvenItemData.TierCount; t++)
                data.items.Add(Row(k, t));
        return data;
    }

    static InvenItem Row(int k, int t)
    {
        var (type, letter, noun) = Kinds[k];
        var g = Math.Pow(TierGrowth, t);
        var item = new InvenItem
        {
            id = $"{letter.ToUpperInvariant()}{t + 1:00}",
            index = InvenItemData.Row(t, k),
            type = type,
            starKind = t / 4 + 1,
            itemName = $"{Materials[t]} {noun}",
            icon = $"gear-{letter}{t + 1:00}",
            // the coin price of forging three of the tier below into this row
            upgradeStarCost = Rounding.Step(400 * Math.Pow(1.3, t), 10),
            maxLevelUpgrade = 10 + 2 * t,
            baseUpgradeCost = Rounding.Step(150 * Math.Pow(1.25, t), 10),
        };
        item.addCostUpLevel = Rounding.Step(item.baseUpgradeCost * 0.25, 5);
        switch (type)
        {
            case InvenItemType.Weapon:
                item.baseAttack = Rounding.To(15 * g, 0);
                item.addAttackUpLevel = Rounding.To(item.baseAttack * 0.1, 1);
                item.baseCrit = Rounding.To(0.01 + 0.003 * t, 3);
                item.numeralAttackUpgradeStar = Rounding.To(item.baseAttack * 0.2, 1);
                break;
            case InvenItemType.Armor:
                item.baseHp = Rounding.Step(200 * g, 5);
                item.addHpUpLevel = Rounding.To(item.baseHp * 0.1, 0);
                item.numeralHpUpgradeStar = Rounding.To(item.baseHp * 0.2, 0);
                break;
            default:
                item.baseAttack = Rounding.To(6 * g, 0);
                item.addAttackUpLevel = Rounding.To(item.baseAttack * 0.1, 1);
                item.baseCrit = Rounding.To(0.02 + 0.006 * t, 3);
                item.addCritUpLevel = 0.002f;
                item.baseCritDamage = Rounding.To(0.1 + 0.03 * t, 2);
                item.addCritDamageUpLevel = 0.01f;
                item.numeralCritUpgradeStar = 0.01f;
                item.numeralCritDamageUpgradeStar = 0.05f;
                break;
        }
        return item;
    }
}
