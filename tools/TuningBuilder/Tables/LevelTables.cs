using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The campaign levels, one row each: the range the field is topped up to and the enemy rows.
/// Whether a level calls a mini-boss or a boss follows from its rows, as the level flow reads them.
/// </summary>
public static class LevelTables
{
    /// <summary>The look these files had when written by hand: an enemy row a line, spaced out.</summary>
    public static TextLayout Layout { get; } = new() { Spaced = true, LinePerRow = true };

    /// <summary>A level, the range its field is topped up to, and its enemy rows: kind, how many, experience each, their level.</summary>
    sealed record Row(int Level, int MinInGame, int MaxInGame, params (string Id, int Count, int Exp, int Level)[] Waves);

    static readonly Row[] Rows =
    [
        new(1, 2, 3, ("E1", 6, 12, 1)),
        new(2, 2, 3, ("E1", 8, 12, 1)),
        new(3, 2, 4, ("E1", 6, 14, 2), ("E2", 3, 16, 1)),
        new(4, 2, 4, ("E1", 6, 14, 2), ("E2", 5, 16, 2)),
        new(5, 3, 4, ("E1", 7, 16, 3), ("E2", 6, 18, 2)),
        new(6, 3, 4, ("E1", 8, 16, 3), ("E2", 6, 18, 3), ("MB1", 1, 60, 3)),
        new(7, 3, 5, ("E1", 8, 18, 4), ("E2", 8, 20, 3), ("MB2", 1, 70, 4)),
        new(8, 3, 5, ("E1", 9, 18, 4), ("E2", 9, 20, 4), ("MB1", 1, 80, 4)),
        new(9, 3, 5, ("E1", 10, 20, 5), ("E2", 10, 22, 4), ("MB2", 1, 90, 5)),
        new(10, 3, 5, ("E1", 10, 20, 5), ("E2", 10, 22, 5), ("MB1", 1, 90, 5), ("B1", 1, 240, 5)),
    ];

    public static IEnumerable<int> Levels => Rows.Select(static r => r.Level);

    public static CampaignLevelData Level(int level)
    {
        var row = Rows.Single(r => r.Level == level);
        return new CampaignLevelData
        {
            levelIndex = row.Level,
            isHasMiniBoss = row.Waves.Any(static w => LevelCheck.IsMiniBoss(w.Id)),
            isHasBoss = row.Waves.Any(static w => LevelCheck.IsBoss(w.Id)),
            minInGame = row.MinInGame,
            maxInGame = row.MaxInGame,
            enemies = row.Waves.Select(static w => new EnemyInLevel { Id = w.Id, count = w.Count, exp = w.Exp, levelEnemy = w.Level }).ToList(),
        };
    }
}
