namespace Wavebreak.Game;

/// <summary>What the tables allow a saved record to hold, for the checks of the save files at start.</summary>
public sealed record SaveRules
{
    /// <summary>Four stages of ten levels, and the unlocked record after the last one.</summary>
    public int LevelRecordsMax { get; init; } = CampaignWinUI.LastLevel + 1;
    /// <summary>The highest hero level the experience table reaches: its last entry takes a hero there.</summary>
    public int MaxHeroLevel { get; init; }
    /// <summary>The highest evolve step every per-level table has an entry for and the evolve lists lead to (-1 when one is empty).</summary>
    public int LastEvolve { get; init; }
    public IReadOnlyList<InvenItem> Gear { get; init; } = [];
    public IReadOnlyList<OtherItemInfor> OtherItems { get; init; } = [];
    public IReadOnlyList<Quest> Quests { get; init; } = [];
    public IReadOnlySet<string> BossIds { get; init; } = new HashSet<string>();

    public static SaveRules From(DataConfig config, IEnumerable<string> bossIds)
    {
        var evolve = config.evolveData;
        var steps = new List<int> { evolve.maxLevel.Count };
        foreach (var row in evolve.infors) steps.AddRange([row.baseHP.Count, row.baseAttack.Count, row.addHpUpLevel.Count, row.addAttackUpLevel.Count]);
        return new SaveRules
        {
            MaxHeroLevel = Math.Max(1, config.exps.Count),
            // the lists of what an evolve takes stop one short of the last step
            LastEvolve = Math.Min(steps.Min() - 1, Math.Min(evolve.levelWantToEvolve.Count, evolve.shardWantToEvolve.Count)),
            Gear = config.itemData.items,
            OtherItems = config.otherItemData.data,
            Quests = config.questData.quests,
            BossIds = bossIds.ToHashSet(StringComparer.Ordinal),
        };
    }

    /// <summary>The gear row a saved item names by its <c>index</c>, if there is one.</summary>
    public InvenItem? GearRow(int index)
    {
        foreach (var row in Gear)
            if (row.index == index) return row;
        return null;
    }
}
