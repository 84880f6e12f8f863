using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The campaign levels: stage 1 one row each, as first written; stages 2 to 4 from their curves
/// and kind mixes. Whether a level calls a mini-boss or a boss follows from its rows, as the level
/// flow reads them.
/// </summary>
public static class LevelTables
{
    /// <summary>The look these files had when written by hand: an enemy row a line, spaced out.</summary>
    public static TextLayout Layout { get; } = new() { Spaced = true, LinePerRow = true };

    public const int LevelCount = 40;

    /// <summary>A level, the range its field is topped up to, and its enemy rows: kind, how many, experience each, their level.</summary>
    sealed record Row(int Level, int MinInGame, int MaxInGame, params (string Id, int Count, int Exp, int Level)[] Waves);

    static readonly Row[] StageOne =
    [
        new(1, 2, 3, ("E1", 6, 12, 1)),
        new(2, 2, 3, ("E1", 8, 12, 1)),
        new(3, 2, 4, ("E1", 6, 14, 2), ("E2", 3, 16, 1)),
        new(4, 2, 4, ("E1", 6, 14, 2), ("E2", 5, 16, 2)),
        new(5, 3, 4, ("E1", 7, 16, 3), ("E2", 6, 18, 2)),
        new(6, 3, 4, ("E1", 8, 16, 3), ("E2", 6, 18, 3), ("MB1", 1, 60, 3)),
        new(7, 3, 5, ("E1", 8, 18, 4), ("E2", 8, 20, 3), ("MB2", 1, 70, 4)),
        new(8, 3, 5, ("E1", 9, 18, 4), ("E2", 9, 20, 4), ("MB1", 1, 80, 4)),
        new(9, 3, 5, ("E1", 9, 20, 5), ("E2", 9, 22, 4), ("MB2", 1, 90, 4)),
        // B1 at level 1 and fewer foes beside it: a fresh game's hero meets it with no gear
        new(10, 3, 5, ("E1", 7, 20, 5), ("E2", 7, 22, 4), ("MB1", 1, 90, 3), ("B1", 1, 240, 1)),
    ];

    /// <summary>
    /// A stage of ten levels. Each curve runs from its first level's value to its last's; the regular
    /// total is split over the level's kinds, the stage's new kinds first. A mini-boss is worth
    /// <see cref="MiniBossExp"/> regular kills and fights at the stage's mini-boss level, which
    /// stays put so the second half's mini-bosses are no walls; a boss is worth <see cref="BossExp"/>
    /// and fights at its own level: bosses grow far more per level than their hero does.
    /// </summary>
    sealed record Stage(int First, (int From, int To) EnemyLevel, (int From, int To) Exp, (int From, int To) Total,
        (int From, int To) MinInGame, (int From, int To) MaxInGame, int MiniBossLevel, Mix[] Mixes);

    /// <summary>
    /// One level's kinds: its regular kinds, its mini-boss and its boss at its level, when it has them;
    /// <c>Eased</c> sets its regular foes that many levels below the stage's curve and <c>Fewer</c> takes
    /// that many off its regular total, for a mix that is a wall at the curve's; levels still never fall.
    /// </summary>
    sealed record Mix(string[] Kinds, string? MiniBoss = null, string? Boss = null, int BossLevel = 1, int Eased = 0, int Fewer = 0);

    const int MiniBossExp = 4;
    const int BossExp = 12;

    static readonly Stage[] Stages =
    [
        // steeper than stage 1: a hero that wore stage 1's gear and evolved clears it, in elite its first
        // levels too; one that did not falls by the middle. Level 19 spares the gunners, whose bursts with
        // MB8's made it a wall. Levels 19 and 20 stay at level 18's foes, and 19 fields fewer: in elite, for
        // a hero who cleared the stage in normal first, MB8's bullets that keep the hero off the others
        // and the field beside B2 made walls of them at the curve's.
        new(11, EnemyLevel: (10, 14), Exp: (22, 34), Total: (24, 28), MinInGame: (3, 5), MaxInGame: (5, 7), MiniBossLevel: 6,
        [
            new(["E3", "E1"]),
            new(["E4", "E2"]),
            new(["E5", "E3", "E4"]),
            new(["E6", "E5", "E1"], "MB3"),
            new(["E7", "E6", "E3"], "MB4"),
            new(["E8", "E1", "E2", "E3"], "MB5"),
            new(["E5", "E7", "E2"], "MB6"),
            new(["E6", "E3", "E7"], "MB7"),
            new(["E4", "E5", "E6"], "MB8", Eased: 1, Fewer: 6),
            new(["E4", "E3", "E2"], Boss: "B2", BossLevel: 1, Eased: 1),
        ]),
        new(21, EnemyLevel: (9, 13), Exp: (34, 48), Total: (24, 33), MinInGame: (3, 4), MaxInGame: (5, 7), MiniBossLevel: 10,
        [
            new(["E9", "E3"]),
            new(["E10", "E4"]),
            new(["E11", "E9", "E5"]),
            new(["E12", "E10", "E6"]),
            new(["E13", "E11", "E7"]),
            new(["E9", "E12", "E8"], "MB9"),
            new(["E10", "E13", "E1"], "MB10"),
            new(["E11", "E12", "E2"], "MB11"),
            new(["E9", "E13", "E5"], "MB12"),
            new(["E10", "E11", "E12", "E13"], "MB13", "B3", BossLevel: 4),
        ]),
        new(31, EnemyLevel: (13, 18), Exp: (48, 64), Total: (28, 42), MinInGame: (4, 5), MaxInGame: (6, 7), MiniBossLevel: 14,
        [
            new(["E14", "E9"]),
            new(["E15", "E13"]),
            new(["E16", "E14", "E7"]),
            new(["E17", "E15", "E8"]),
            new(["E15", "E16", "E17", "E12"], Boss: "B4", BossLevel: 12),
            new(["E14", "E17", "E3", "E10"], "MB14"),
            new(["E15", "E16", "E17", "E6"], "MB15"),
            new(["E14", "E15", "E8", "E2", "E5"], "MB16"),
            new(["E16", "E17", "E9", "E13", "E8"], "MB17"),
            new(["E14", "E15", "E16", "E17", "E7", "E11", "E12"], Boss: "B5", BossLevel: 7),
        ]),
    ];

    public static IEnumerable<int> Levels => Enumerable.Range(1, LevelCount);

    public static CampaignLevelData Level(int level)
    {
        var row = level <= StageOne.Length ? StageOne[level - 1] : Generated(level);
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

    static Row Generated(int level)
    {
        var stage = Stages.Last(s => s.First <= level);
        var i = level - stage.First;
        var mix = stage.Mixes[i];
        int At((int From, int To) curve) => curve.From + (int)Math.Round((curve.To - curve.From) * i / (double)(stage.Mixes.Length - 1), MidpointRounding.AwayFromZero);
        var enemyLevel = At(stage.EnemyLevel) - mix.Eased;
        var exp = At(stage.Exp);
        var kinds = mix.Kinds;
        var total = At(stage.Total) - mix.Fewer;
        var waves = new List<(string, int, int, int)>();
        for (var k = 0; k < kinds.Length; k++)
            waves.Add((kinds[k], total / kinds.Length + (k < total % kinds.Length ? 1 : 0), exp, enemyLevel));
        if (mix.MiniBoss is { } miniBoss) waves.Add((miniBoss, 1, exp * MiniBossExp, stage.MiniBossLevel));
        if (mix.Boss is { } boss) waves.Add((boss, 1, exp * BossExp, mix.BossLevel));
        return new Row(level, At(stage.MinInGame), At(stage.MaxInGame), [.. waves]);
    }
}
