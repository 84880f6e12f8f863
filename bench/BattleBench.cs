using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The campaign-levels case: levels played by the bot (<see cref="CampaignRun"/>), one line per
/// level with the result, simulated seconds per wall second, frame-cost percentiles, the bytes
/// allocated per settled frame and the hero's level.
/// </summary>
public static class BattleBench
{
    /// <summary>The levels of the last run, for the figures printed after the case.</summary>
    public static List<LevelRun> Last { get; private set; } = [];

    /// <summary>The world the last run played in, its pools and caches as the levels left them.</summary>
    public static GameHost? LastHost { get; private set; }

    public static double Run(string dataDir, int firstLevel, int lastLevel)
    {
        // a first launch of its own: the cases before it booted the home page in the run's folder
        var host = GameHost.Boot(Program.FreshDir(dataDir, "campaign"), seed: 7);
        var runs = CampaignRun.Play(host, firstLevel, lastLevel, Print, static level => Console.WriteLine($"level {level,2}: not available"));
        Console.WriteLine($"cleared {runs.Count(static r => r.Result == "won")} of {runs.Count}");
        Last = runs;
        LastHost = host;
        var frames = runs.Sum(static r => (long)r.Frames);
        return frames > 0 ? runs.Sum(static r => r.MeanFrameUs * r.Frames) / frames : 0;
    }

    static void Print(LevelRun r) =>
        Console.WriteLine($"level {r.Level,2}: {r.Result,-7} {r.SimulatedSeconds,6:F1} s  {r.Speed,7:F0}x real  " +
            $"p50 {r.P50,7:F1} us  p95 {r.P95,7:F1} us  p99 {r.P99,7:F1} us  {r.SettledBytesPerFrame,8:F0} B/frame  hero level {r.HeroLevel}");
}
