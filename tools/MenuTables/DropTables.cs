using Wavebreak.Game;

namespace Wavebreak.MenuTables;

/// <summary>
/// The drops of campaign levels 1 to 40: coins grow with the level and the stage, gems, cards and
/// shards come by chance and more of them each stage, and gear of the level's tier band drops now
/// and then, a tier higher more rarely. The band climbs three tiers a stage, so the campaign drops
/// tiers 1 to 13 and the top ones are left to forging.
/// </summary>
public static class DropTables
{
    public const int Levels = 40;
    const int StageLength = 10;

    public static DropCampaignData Level(int level)
    {
        // every tenth level is a stage's boss level: richer
        var boss = level % StageLength == 0;
        var stage = 1 + (level - 1) / StageLength;
        var i = (level - 1) % StageLength;
        var more = stage - 1;
        var tier = 1 + 3 * more + i / 4;
        var coins = 1 + 0.25 * more;
        var data = new DropCampaignData
        {
            level = level,
            minCoinDrop = (int)Math.Round((80 + 20 * level) * coins),
            maxCoinDrop = (int)Math.Round((130 + 30 * level) * coins),
            minGemDrop = boss ? 3 + 2 * more : stage,
            maxGemDrop = boss ? 6 + 3 * more : stage + (i + 1) / 4,
            probalityGemDrop = boss ? 100 : Math.Min(80, 20 + 2 * level),
            minExpDrop = stage,
            maxExpDrop = boss ? 4 + 2 * more : stage + (i + 1) / 3,
            probalityExpDrop = boss ? 100 : 50 + 5 * more,
            minShardDrop = boss ? 2 + more : more,
            maxShardDrop = boss ? 3 + 2 * more : 1 + more,
            probalityShardDrop = boss ? 100 : 25 + 5 * more,
            itemDrops =
            [
                new ItemDropInfor { id = tier, minItemDrop = 1, maxItemDrop = boss ? 2 : 1, probalityItemDrop = boss ? 100 : 30 },
                new ItemDropInfor { id = tier + 1, minItemDrop = 1, maxItemDrop = 1, probalityItemDrop = boss ? 30 : 6 },
            ],
        };
        return data;
    }
}
