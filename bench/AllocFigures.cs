namespace Wavebreak.Bench;

/// <summary>Bytes allocated per settled battle frame, per level, from the campaign case (played here if it did not run).</summary>
public static class AllocFigures
{
    public static double? Run(string dataDir)
    {
        var runs = BattleBench.Last;
        if (runs.Count == 0) runs = CampaignRun.Play(Wavebreak.Game.GameHost.Boot(Program.FreshDir(dataDir, "alloc"), seed: 7), 1, 10);
        foreach (var r in runs)
            Goal.Print($"alloc  level {r.Level,2}", $"{r.SettledBytesPerFrame:F0} B/frame", "0", r.SettledBytesPerFrame < 0.5);
        return null;
    }
}
