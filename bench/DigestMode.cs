using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// <c>--digest</c>: campaign levels 1–10 played by the bot from a first launch under a fixed seed
/// and clock, one course hash per level and one over all. Equal output before and after a
/// change means the battles played out the same.
/// </summary>
public static class DigestMode
{
    public const int Seed = 7;

    public static int Run(string dataDir)
    {
        var runs = PlayFresh(Program.FreshDir(dataDir, "digest"));
        foreach (var r in runs) Console.WriteLine(Line(r));
        Console.WriteLine($"digest all       {Combined(runs)}");
        return 0;
    }

    /// <summary>Levels 1–10 from a first launch in <paramref name="dir"/>: the same battles on every run.</summary>
    public static List<LevelRun> PlayFresh(string dir, Action<LevelRun>? onLevel = null) =>
        CampaignRun.Play(GameHost.Boot(dir, Seed, new FixedClock()), 1, 10, onLevel);

    public static string Line(LevelRun r) => $"digest level {r.Level,2}  {r.Result,-7} {r.Frames,6} frames  {r.Digest}";

    public static string Combined(IEnumerable<LevelRun> runs) => StableHash(string.Join(",", runs.Select(static r => $"{r.Level}:{r.Digest}")));

    static string StableHash(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h.ToString("x16");
    }
}
