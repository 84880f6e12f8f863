using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// Experience from level L to L + 1 at entry L, for every level up to one past the highest cap, which
/// a card used at the cap can reach (entry 0, before the first level, repeats entry 1). Level 1 to 2 is a quarter of one experience card; the
/// step grows quadratically, so the last levels of a cap take a few battles each.
/// </summary>
public static class ExpTable
{
    public static ExpData Build()
    {
        var top = HeroTables.MaxLevel.Max() + 1;
        var exps = new List<int> { Need(1) };
        for (var level = 1; level <= top; level++) exps.Add(Need(level));
        return new ExpData { expForLevels = exps };
    }

    static int Need(int level)
    {
        var n = level - 1;
        return (int)Rounding.Step(80 + 30 * n + 4 * n * n, 10);
    }
}
