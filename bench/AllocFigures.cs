using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// Bytes allocated per settled battle frame, per level, from the campaign case (played here if it
/// did not run); then the same levels once more in the same world, whose pools and text caches the
/// first pass filled: what a battle still allocates once nothing is met for the first time.
/// </summary>
public static class AllocFigures
{
    public static double? Run(string dataDir)
    {
        var runs = BattleBench.Last;
        var host = BattleBench.LastHost;
        if (runs.Count == 0 || host == null)
        {
            host = GameHost.Boot(Program.FreshDir(dataDir, "alloc"), seed: 7);
            runs = CampaignRun.Play(host, 1, 10);
        }
        foreach (var r in runs)
            Goal.Print($"alloc  level {r.Level,2}", $"{r.SettledBytesPerFrame:F0} B/frame", "0", r.SettledBytesPerFrame < 0.5);
        host.World.MakeCurrent();
        foreach (var r in CampaignRun.Play(host, runs[0].Level, runs[^1].Level))
            Goal.Print($"alloc  again level {r.Level,2}", $"{r.SettledBytesPerFrame:F0} B/frame", "0", r.SettledBytesPerFrame < 0.5);
        return null;
    }
}
