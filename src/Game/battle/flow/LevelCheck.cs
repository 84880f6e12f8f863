namespace Wavebreak.Game;

/// <summary>
/// The rules a level must meet before a battle is built on it. A level that breaks one is not
/// played: the player sees a notice and stays on the map, rather than entering a battle that
/// cannot spawn or never ends. The shape rules come from the level flow (the queue shuffle takes
/// at most 255 entries, the first wave is drawn from the queue, a mini-boss or boss row is
/// spawned once); the names must resolve in the enemy registry to a template.
/// </summary>
public static class LevelCheck
{
    public const int MaxQueue = 255;

    /// <summary>What is wrong with the level's shape, in reading order; empty when nothing is.</summary>
    public static List<string> ShapeProblems(CampaignLevelData level)
    {
        var problems = new List<string>();
        var regular = 0;
        foreach (var row in level.enemies)
        {
            if (row.count < 0) problems.Add($"row {row.Id} has a negative count");
            if (IsRegular(row.Id)) regular += Math.Max(0, row.count);
            else if (IsMiniBoss(row.Id) || IsBoss(row.Id))
            {
                if (row.count != 1) problems.Add($"row {row.Id} must have count 1, not {row.count}");
            }
            else problems.Add($"row '{row.Id}' is neither an enemy (E), a mini-boss (MB) nor a boss (B)");
        }
        if (level.minInGame < 1) problems.Add($"minInGame {level.minInGame} is below 1");
        if (level.maxInGame < level.minInGame) problems.Add($"maxInGame {level.maxInGame} is below minInGame {level.minInGame}");
        if (level.maxInGame > regular) problems.Add($"maxInGame {level.maxInGame} is above the {regular} regular enemies");
        if (regular > MaxQueue) problems.Add($"{regular} regular enemies are more than {MaxQueue}");
        return problems;
    }

    /// <summary>The shape problems, then every name the registry cannot turn into an enemy.</summary>
    public static List<string> Problems(CampaignLevelData level, EnemyManager registry)
    {
        var problems = ShapeProblems(level);
        foreach (var row in level.enemies)
            if (Missing(row.Id, registry) is { } why) problems.Add(why);
        return problems;
    }

    /// <summary>Why the registry has no template for <paramref name="id"/>, or nothing when it has one.</summary>
    public static string? Missing(string id, EnemyManager registry)
    {
        if (IsMiniBoss(id))
        {
            var row = registry.miniBossData.infors.Find(r => r.name == id);
            return row == null ? $"no mini-boss {id}" : !row.HasPrefab ? $"mini-boss {id} has no template yet" : null;
        }
        if (IsBoss(id))
        {
            var row = registry.bossData.data.Find(r => r.bossID == id);
            return row == null ? $"no boss {id}" : !row.HasPrefab ? $"boss {id} has no template yet" : null;
        }
        if (IsRegular(id))
        {
            if (!registry.enemyTypeData.TryGetValue(id, out var variants) || variants.Count == 0) return $"no enemy kind {id}";
            return variants.Exists(static v => !v.HasPrefab) ? $"enemy kind {id} has a variant without a template" : null;
        }
        return null;
    }

    // the level flow tells rows apart by their first letters ("MB" is not a "B")
    public static bool IsMiniBoss(string id) => id.StartsWith("MB", StringComparison.Ordinal);
    public static bool IsBoss(string id) => id.StartsWith('B');
    public static bool IsRegular(string id) => id.StartsWith('E');
}
