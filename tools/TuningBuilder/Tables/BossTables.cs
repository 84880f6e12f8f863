using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The five bosses, each a step up from the last, and the boss-mode scaling: every won fight
/// raises the next boss's level, its health by a quarter of the base and its drops, which pay a
/// little more than a campaign level of like difficulty.
/// </summary>
public static class BossTables
{
    /// <summary>Boss levels 1 to 11 have a gear table each; from 12 on the game's built-in one serves.</summary>
    public const int BossModeGearLevels = 11;
    /// <summary>The built-in table of level 12: tiers 0 to 8, a quarter each, which the tables rise to meet.</summary>
    const int TopTier = 8;
    const double TopChance = 0.25;

    public static BossData Bosses() => new()
    {
        data =
        [
            // A fair last fight of the first stage: about a minute for a hero of that stage, who dies
            // after a dozen blows; the swords hit hardest, the ball's pull and stun set up a blow.
            Boss("B1", "Ember Knight", 6000, 48, 1.0f, (1.5f, 3.2f), [1.4f, 1.8f, 1.5f], [4, 6, 8], (5, 8), (1.2f, 2.2f),
                "A warlord of ember and steel: swords of fire\nrain where he points, his flame drags you in.",
                mixAnim: "mix_fire", skillShowName: "skill", xPosition: 14f),
            // A step up from B1 that never walks: shoots from anywhere, so every skill bullet hits for less
            // than a shot's worth while the slam, the ground strike and the twice-cast spike hit hard.
            Boss("B2", "Gunmetal Marshal", 7000, 55, 1.0f, (2.0f, 9.0f), [1.6f, 2.0f, 0.8f, 1.8f], [3, 5, 7, 9], (5, 8), (1.4f, 2.4f),
                "A gunner in gunmetal plate who never walks:\nhe blinks in to slam and shells your ground.",
                mixAnim: "", skillShowName: "skill3", xPosition: 14f),
            // The last fight of the third stage, a walking caster: the beams and the hover hurt once every
            // half second while the hero stays in them, so each hit is light; a lobbed ball hits and its
            // halves slow, and the large ball stuns for a blow to follow.
            Boss("B3", "Prism Warden", 16000, 170, 1.1f, (0.8f, 3.0f), [0.8f, 0.6f, 1.2f, 1.8f], [6, 8, 10, 12], (5, 8), (1.8f, 3.0f),
                "A crystal sentinel: twin beams sweep the field,\nit hovers in flame and hurls splitting balls.",
                mixAnim: "", skillShowName: "skill3", xPosition: 14f),
            // A fair fight for the last stage: its bursts (0.15 of its damage a bullet) chip away from
            // anywhere; the mines and the saw (the first factor; the third is never read) hit hardest,
            // the chains stun for 2 s, and the spread's bullets hit a little harder than a burst's.
            Boss("B4", "Cannon Baron", 20000, 150, 1.8f, (3.0f, 7.0f), [1.6f, 1.4f, 1.0f, 1.3f], [7, 9, 11, 13], (5, 8), (1.6f, 2.8f),
                "A walking gun mech: bursts, mines and chains\nthat pin you, and a saw that rolls after you.",
                mixAnim: "mix_saw", skillShowName: "skill1", xPosition: 14f),
            // The campaign's last fight (level 40): a long one, the shield's 3 s in every 8 stretching it. The
            // wave hits hardest and the hand drags the hero into it; the zone burns twice a second and the
            // three ravens hit one by one, so each of those hits for less than a blow.
            Boss("B5", "Night Empress", 30000, 240, 1.2f, (1.5f, 4.0f), [1.8f, 1.2f, 0.6f, 0.9f], [4, 6, 9, 12], (4, 7), (1.4f, 2.4f),
                "The queen of the dark tide, veiled in light:\nnight falls, a hand drags you, ravens dive.",
                mixAnim: "mix_shield", skillShowName: "skill4_left", xPosition: 14f),
        ],
    };

    static BossInitInfor Boss(string id, string name, float hp, float damage, float speed, (float Min, float Max) normalRange,
        float[] percentDmg, float[] skillRange, (float Min, float Max) skillCd, (float Min, float Max) normalCd, string description,
        string mixAnim = "appear", string skillShowName = "skill1", float xPosition = 6f) => new()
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
        // the preview's feet on the card's floor: the fitted figure keeps a margin under it
        xPosition = xPosition,
    };

    public static BaseBossModeData BossMode() => new()
    {
        baseHP = 10000,
        baseDamage = 100,
        // the next boss after a win at level L draws from [L × plus + min, L × plus + max)
        minBaseCoin = 360,
        maxBaseCoin = 520,
        minBaseGem = 4,
        maxBaseGem = 7,
        minBaseExp = 1,
        maxBaseExp = 4,
        minBaseShard = 2,
        maxBaseShard = 4,
        minBaseDropItem = 1,
        maxBaseDropItem = 3,
        itemDrops = Enumerable.Range(1, BossModeGearLevels).Select(LevelGear).ToList(),
        plusHP = 2500,
        plusDamage = 12,
        plusCoin = 40,
        plusGem = 1,
        plusExp = 0.34f,
        plusShard = 1,
        plusDropItem = 0.25f,
    };

    /// <summary>
    /// The gear table of one boss level. A gear turn draws one value and picks every tier whose
    /// chance is above it, so the entries are chances of their own, not shares: tiers 0 up to a top
    /// that climbs with the level toward tier 8, each at a quarter, the two newest likelier while
    /// the level is low; at level 11 the table is all but the built-in one of level 12.
    /// </summary>
    static BossModeLevelDropItem LevelGear(int level)
    {
        var top = Math.Min(TopTier, 2 + (int)Math.Round(0.6 * (level - 1), MidpointRounding.AwayFromZero));
        var bonus = 0.3 * (BossModeGearLevels + 1 - level) / BossModeGearLevels;
        return new BossModeLevelDropItem
        {
            items = Enumerable.Range(0, InvenItemData.TierCount).Select(t => new ProbalityBossModeItem
            {
                id = t,
                probality = t > top ? 0f : (float)Math.Round(TopChance + (t >= top - 1 ? bonus : 0), 3),
            }).ToList(),
        };
    }
}
