/*
 * Pairs each resource name with a delegate that builds its table. The list is made once, when the
 * class is first used, but a table is built only when its delegate is called. TuningFiles walks
 * the list to build, write and compare files, so a table left out here gets no file.
 */
using Wavebreak.Game;
using Wavebreak.TuningBuilder.Tables;

namespace Wavebreak.TuningBuilder;

/// <summary>Every table the game ships, by its resource name, with the code that builds it.</summary>
public static class TuningCatalog
{
    public static IReadOnlyList<(string Name, Func<object> Build)> All { get; } = Build();

    static List<(string, Func<object>)> Build()
    {
        // Single tables are listed by hand; names become file paths, so two equal names would
        // write to the same file.
        var all = new List<(string, Func<object>)>
        {
            (TuningData.HeroRoster, HeroTables.Roster),
            (TuningData.HeroEvolve, HeroTables.Evolve),
            (TuningData.Items, GearTable.Build),
            (TuningData.Quests, QuestTable.Build),
            (TuningData.Paths, PathTable.Build),
            (TuningData.Spells, SpellTable.Build),
            (TuningData.OtherItems, OtherItemTable.Build),
            (TuningData.FreeReward, RewardTables.FreeReward),
            (TuningData.HubSettings, RewardTables.HubSettings),
            (TuningData.Exp, ExpTable.Build),
            (TuningData.Bosses, BossTables.Bosses),
            (TuningData.BossMode, BossTables.BossMode),
            (TuningData.Currencies, StoreTables.Currencies),
            (TuningData.Packs, StoreTables.Packs),
            (TuningData.HeroPacks, StoreTables.HeroPacks),
            (TuningData.Enemies, EnemyTables.Enemies),
            (TuningData.MiniBosses, EnemyTables.MiniBosses),
        };
        // Each iteration has its own loop variable, so every delegate keeps its own hero type
        // although it runs later.
        foreach (var type in Enum.GetValues<HeroType>())
            all.Add((TuningData.BasePlayer(type), () => HeroTables.BasePlayer(type)));
        // Names end in the level number, 1 to 40, without zero padding.
        foreach (var level in LevelTables.Levels)
            all.Add((CampaignController.ResourcePrefix + level, () => LevelTables.Level(level)));
        return all;
    }

    /// <summary>The look of a record type's files: the builder's own, or the one they had when written by hand.</summary>
    public static TextLayout LayoutOf(Type type) =>
        type == typeof(EnemyData) ? EnemyTables.Layout
        : type == typeof(CampaignLevelData) ? LevelTables.Layout
        : TextLayout.Default;
}
