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
            // A fair last fight of the first stage: about a minute for a hero of that stage, who dies
            // after a dozen blows; the swords hit hardest, the ball's pull and stun set up a blow.
            Boss("B1", "Ember Knight", 6000, 60, 1.0f, (1.5f, 3.2f), [1.4f, 1.8f, 1.5f], [4, 6, 8], (5, 8), (1.2f, 2.2f),
                "A warlord of ember and steel. Burning swords rain where he points, a golden blade sweeps the ground, and his flame drags you in.",
                mixAnim: "mix_fire", skillShowName: "skill"),
            // A step up from B1 that never walks: shoots from anywhere, so every skill bullet hits for less
            // than a shot's worth while the slam, the ground strike and the twice-cast spike hit hard.
            Boss("B2", "Gunmetal Marshal", 9000, 75, 1.0f, (2.0f, 9.0f), [1.6f, 2.0f, 0.8f, 1.8f], [3, 5, 7, 9], (5, 8), (1.4f, 2.4f),
                "A gunner in gunmetal plate who never takes a step. He blinks beside you to slam, shells the ground you stand on, and drives steel up out of it.",
                mixAnim: "", skillShowName: "skill3"),
            Boss("B3", "Prism Warden", 16000, 170, 2.2f, (2.0f, 5.0f), [1.6f, 2.0f, 2.4f, 3.0f], [6, 8, 10, 12], (5, 8), (1.8f, 3.0f),
                "A crystal sentinel whose beams sweep the field."),
            Boss("B4", "Cannon Baron", 22000, 200, 1.8f, (3.0f, 7.0f), [1.8f, 2.2f, 2.6f, 3.2f], [7, 9, 11, 13], (5, 8), (1.6f, 2.8f),
                "An armoured gunner who shells from afar."),
            // The campaign's last fight (level 40): a long one, the shield's 3 s in every 8 stretching it. The
            // wave hits hardest and the hand drags the hero into it; the zone burns twice a second and the
            // three ravens hit one by one, so each of those hits for less than a blow.
            Boss("B5", "Night Empress", 30000, 240, 1.2f, (1.5f, 4.0f), [1.8f, 1.2f, 0.6f, 0.9f], [4, 6, 9, 12], (4, 7), (1.4f, 2.4f),
                "The queen of the dark tide behind a veil of light. Her wave of night falls from above, a hand of shadow drags you to her, thunder burns the ground and her ravens put out the light.",
                mixAnim: "mix_shield", skillShowName: "skill4_left"),
        ],
    };

    static BossInitInfor Boss(string id, string name, float hp, float damage, float speed, (float Min, float Max) normalRange,
        float[] percentDmg, float[] skillRange, (float Min, float Max) skillCd, (float Min, float Max) normalCd, string description,
        string mixAnim = "appear", string skillShowName = "skill1") => new()
    {
        bossID = id,
        bossData = new BaseBossData
        {
            infor = new BossInfor
            {
                bossID = id,
                bossName = name,
                skeleAsset = "rigs/" + id.ToLowerInvariant(),
                mixAnim = mixAnim,
                idleName = "idle",
                skillShowName = skillShowName,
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
