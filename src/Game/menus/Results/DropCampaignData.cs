namespace Wavebreak.Game;

// The drop resource of a campaign level ("Drop/Level" and the level number), one per level,
// shared by its normal and elite versions. The keys are these field names, "probality" spelling
// included; a missing key reads as 0 or an empty list. Chances are percentages (0 to 100).

[Serializable]
public sealed class DropCampaignData
{
    /// <summary>Informative only; the resource name says which level it is.</summary>
    public int level;
    public int minCoinDrop;
    public int maxCoinDrop;
    public int minGemDrop;
    public int maxGemDrop;
    public float probalityGemDrop;
    public int minExpDrop;
    public int maxExpDrop;
    public float probalityExpDrop;
    public int minShardDrop;
    public int maxShardDrop;
    public float probalityShardDrop;
    /// <summary>Gear entries, rolled in list order.</summary>
    public List<ItemDropInfor> itemDrops = [];
}

/// <summary>One gear entry: a tier counted from 1 (rows id − 1, id + 15, id + 31) and how many picks.</summary>
[Serializable]
public sealed class ItemDropInfor
{
    public int id;
    public int minItemDrop;
    public int maxItemDrop;
    public float probalityItemDrop;
}
