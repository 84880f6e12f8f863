using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>The free-reward roll and the hub's own values: four rewards a day, 5, 15 and 30 minutes apart.</summary>
public static class RewardTables
{
    public static FreeRewardropData FreeReward() => new()
    {
        minCoin = 500,
        maxCoin = 1500,
        minGem = 2,
        maxGem = 6,
        minExp = 1,
        maxExp = 3,
        minShard = 1,
        maxShard = 3,
        probality = [0.40f, 0.20f, 0.20f, 0.15f, 0.05f],
        // low tiers only: a free reward helps, it does not skip the forge
        itemDrops =
        [
            new FreeItemDrop { itemId = 0, probality = 0.40f },
            new FreeItemDrop { itemId = 1, probality = 0.30f },
            new FreeItemDrop { itemId = 2, probality = 0.15f },
            new FreeItemDrop { itemId = 3, probality = 0.10f },
            new FreeItemDrop { itemId = 4, probality = 0.05f },
        ],
    };

    public static DataConfigSettings HubSettings() => new()
    {
        expCardValue = DataConfig.DefaultExpCardValue,
        secondToRewards = [0, 300, 900, 1800],
        sprites = ["coin", "gem", "item-exp", "item-shard-random"],
    };
}
