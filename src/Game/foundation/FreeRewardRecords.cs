namespace Wavebreak.Game;

// The free-reward roll: amount ranges (both ends included), the chances of the five buckets
// and the gear tiers a gear reward may be.

public sealed class FreeRewardropData
{
    public const int CoinBucket = 0;
    public const int GemBucket = 1;
    public const int ExpBucket = 2;
    public const int ShardBucket = 3;
    public const int GearBucket = 4;

    public int minCoin;
    public int maxCoin;
    public int minGem;
    public int maxGem;
    public int minExp;
    public int maxExp;
    public int minShard;
    public int maxShard;
    /// <summary>Chances of the buckets coin, gem, experience card, shard, gear, in that order.</summary>
    public List<float> probality = [];
    public List<FreeItemDrop> itemDrops = [];
}

[Serializable]
public sealed record FreeItemDrop
{
    /// <summary>A gear tier, 0 to 15.</summary>
    public int itemId;
    public float probality;
}

/// <summary>
/// One free-reward roll before it is granted: the bucket, the amount (1 for gear) and, for gear,
/// the tier and the kind (0 weapon, 1 armor, 2 ring).
/// </summary>
public readonly record struct FreeRewardRoll(int Bucket, int Amount, int Tier, int Kind);
