using Wavebreak.Game;

namespace Wavebreak.MenuTables;

/// <summary>
/// The drops of campaign levels 1 to 10: coins grow with the level, gems, cards and shards come by
/// chance, and gear of the level's tier band drops now and then, a tier higher more rarely.
/// </summary>
public static class DropTables
{
    public const int Levels = 10;

    public static DropCampaignData Level(int level)
    {
        // every tenth level is a stage's boss level: richer
        var boss = level % 10 == 0;
        var tier = 1 + (level - 1) / 4;
        var data = new DropCampaignData
        {
            level = level,
            minCoinDrop = 80 + 20 * level,
            maxCoinDrop = 130 + 30 * level,
            minGemDrop = boss ? 3 : 1,
            maxGemDrop = boss ? 6 : 1 + level / 4,
            probalityGemDrop = boss ? 100 : 20 + 2 * level,
            minExpDrop = 1,
            maxExpDrop = boss ? 4 : 1 + level / 3,
            probalityExpDrop = boss ? 100 : 50,
            minShardDrop = boss ? 2 : 0,
            maxShardDrop = boss ? 3 : 1,
            probalityShardDrop = boss ? 100 : 25,
            itemDrops =
            [
                new ItemDropInfor { id = tier, minItemDrop = 1, maxItemDrop = boss ? 2 : 1, probalityItemDrop = boss ? 100 : 30 },
                new ItemDropInfor { id = tier + 1, minItemDrop = 1, maxItemDrop = 1, probalityItemDrop = boss ? 30 : 6 },
            ],
        };
        return data;
    }
}
