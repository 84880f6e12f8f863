namespace Wavebreak.Game;

/// <summary>A campaign level list: passed levels in order, then the one unlocked level (also after the last level).</summary>
public static class LevelListCheck
{
    /// <summary>
    /// Why the list is not a level list (null when it is), repairing field faults on the way.
    /// <paramref name="passCounter"/> is the saved pass counter when the preferences can be trusted:
    /// a list that claims more passed levels than it is another list (or another file) copied here.
    /// </summary>
    public static string? Check(List<CampaignLevelInfor> levels, int? passCounter, SaveRules rules, List<string> repairs)
    {
        if (levels.Count == 0) return "an empty level list";
        if (levels.Count > rules.LevelRecordsMax) return $"{levels.Count} levels, more than the {rules.LevelRecordsMax} a campaign has";
        for (var i = 0; i < levels.Count; i++)
        {
            var want = i == levels.Count - 1 ? LevelState.Unlock : LevelState.Pass;
            if (levels[i].state != want) return $"record {i} is {levels[i].state} where a run of passed levels and then the unlocked one is kept";
        }
        var passed = levels.Count - 1;
        if (passCounter is { } counter && passed > counter) return $"{passed} levels passed where the pass counter says {counter}";

        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (level.index != i)
            {
                repairs.Add($"level record {i} had index {level.index}, set to its place");
                level.index = i;
            }
            var most = level.state == LevelState.Pass ? 3 : 0;
            if (level.starCount < 0 || level.starCount > most)
            {
                var stars = Math.Clamp(level.starCount, 0, most);
                repairs.Add($"level {i + 1} had {level.starCount} stars, set to {stars}");
                level.starCount = stars;
            }
            levels[i] = level;
        }
        return null;
    }
}
