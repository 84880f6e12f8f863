using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The five bosses, each a step up from the last, and the boss-mode scaling: every won fight
/// raises the next boss's level, its health by a quarter of the base and its drops.
/// </summary>
public static class BossTables
{
    public const int BossModeLevelBands = 10;

    public static BossData Bosses() => new()
    {
        data =
        [
            Boss("B1", "Siege Golem", 8000, 110, 2.0f, (1.5f, 3.0f), [1.5f, 2.0f, 2.5f], [4, 6, 8], (6, 10), (2.0f, 3.5f),
                "A walking fortress that hurls boulders and shakes the ground."),
            Boss("B2", "Blade Tyrant", 12000, 140, 2.6f, (1.4f, 2.6f), [1.6f, 2.2f, 2.6f, 3.0f], [3, 5, 7, 9], (5, 9), (1.8f, 3.0f),
                "A warlord of whirling steel who closes in fast."),
            Boss("B3", "Prism Warden", 16000, 170, 2.2f, (2.0f, 5.0f), [1.6f, 2.0f, 2.4f, 3.0f], [6, 8, 10, 12], (5, 8), (1.8f, 3.0f),
                "A crystal sentinel whose beams sweep the field."),
            Boss("B4", "Cannon Baron", 22000, 200, 1.8f, (3.0f, 7.0f), [1.8f, 2.2f, 2.6f, 3.2f], [7, 9, 11, 13], (5, 8), (1.6f, 2.8f),
                "An armoured gunner who shells from afar."),
            Boss("B5", "Night Empress", 30000, 240, 2.8f, (1.5f, 4.0f), [1.8f, 2.4f, 3.0f, 3.6f], [4, 6, 9, 12], (4, 7), (1.4f, 2.4f),
                "The queen of the dark tide, swift and merciless."),
        ],
    };

    static BossInitInfor Boss(string id, string name, float hp, float damage, float speed, (float Min, float Max) normalRange,
        float[] percentDmg, float[] skillRange, (float Min, float Max) skillCd, (float Min, float Max) normalCd, string description) => new()
    {
        bossID = id,
        bossData = new BaseBossData
        {
            infor = new BossInfor
            {
                bossID = id,
                bossName = name,
                skeleAsset = "rigs/" + id.ToLowerInvariant(),
                mixAnim = "appear",
                idleName = "idle",
                skillShowName = "skill1",
                baseHP = hp,
                baseDmg = damage,
                baseSpeed = speed,
                minRangeNormalAttack = normalRange.Min,
                maxRangeNormalAttack = normalRange.Max,
                percentDmg = [.. percentDmg],
                skillRange = [.. skillRange],
                minCDSkill = skillCd.Min,
                maxCDSkill = skillCd.Max,
                minCDNormalAT = normalCd.Min,
                maxCDNormalAT = normalCd.Max,
                bossDescription = description,
                icon = "boss-" + id.ToLowerInvariant(),
            },
        },
        xPosition = 6f,
    };

    public static BaseBossModeData BossMode() => new()
    {
        baseHP = 10000,
        baseDamage = 100,
        minBaseCoin = 800,
        maxBaseCoin = 1200,
        minBaseGem = 3,
        maxBaseGem = 6,
        minBaseExp = 1,
        maxBaseExp = 3,
        minBaseShard = 1,
        maxBaseShard = 3,
        minBaseDropItem = 3,
        maxBaseDropItem = 6,
        itemDrops = Enumerable.Range(0, BossModeLevelBands).Select(LevelBand).ToList(),
        plusHP = 2500,
        plusDamage = 12,
        plusCoin = 150,
        plusGem = 1,
        plusExp = 0.5f,
        plusShard = 1,
        plusDropItem = 0.5f,
    };

    /// <summary>Gear chances of one level band: a bell around a tier that climbs 1.5 tiers a band; position i is tier i.</summary>
    static BossModeLevelDropItem LevelBand(int band)
    {
        var peak = Math.Min(InvenItemData.TierCount - 1, band * 1.5);
        var weights = Enumerable.Range(0, InvenItemData.TierCount)
            .Select(t => Math.Abs(t - peak) > 3 ? 0 : Math.Exp(-(t - peak) * (t - peak) / 2)).ToArray();
        var sum = weights.Sum();
        return new BossModeLevelDropItem
        {
            // rounded down, so the chances never add up past 1
            items = weights.Select((w, t) => new ProbalityBossModeItem { id = t, probality = (float)(Math.Floor(w / sum * 1000) / 1000) }).ToList(),
        };
    }
}
