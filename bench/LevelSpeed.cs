using System.Globalization;

namespace Wavebreak.Bench;

/// <summary>
/// Simulated seconds per wall second of every level, cold and warm. Cold: the first run of the
/// levels in a fresh process (this benchmark started again as a child), start-up and JIT
/// included. Warm: the same levels again in this process after they have run once. Both play
/// from a first launch under one seed and clock, so their course digests must agree.
/// </summary>
public static class LevelSpeed
{
    public const string ChildFlag = "--cold-levels";
    const double GoalSpeed = 300;

    public static double? Run(string dataDir)
    {
        var cold = Cold(Program.FreshDir(dataDir, "cold"));
        // the levels have run once in this process when the campaign case ran; else they run now
        if (BattleBench.Last.Count == 0) DigestMode.PlayFresh(Program.FreshDir(dataDir, "warm-up"));
        var warm = DigestMode.PlayFresh(Program.FreshDir(dataDir, "warm"));
        Console.WriteLine("speed  simulated s per wall s; cold: a fresh process, JIT cold; warm: JIT warmed by a run of the levels before");
        foreach (var w in warm)
        {
            var c = cold.Find(r => r.Level == w.Level);
            var coldText = c != null ? $"{c.Speed,5:F0}x cold" : "  n/a cold";
            Goal.Print($"speed  level {w.Level,2}", $"{coldText}  {w.Speed,5:F0}x warm", $"≥ {GoalSpeed:F0}x", w.Speed >= GoalSpeed && c?.Speed >= GoalSpeed);
        }
        var same = cold.Count == warm.Count && cold.Zip(warm).All(static p => p.First.Digest == p.Second.Digest);
        Console.WriteLine($"digest cold run = warm run      {(same ? "same" : "DIFFERENT")} over {warm.Count} levels ({DigestMode.Combined(warm)})");
        return null;
    }

    /// <summary>The levels in a fresh process; it prints one machine line per level.</summary>
    static List<LevelRun> Cold(string dir)
    {
        var runs = new List<LevelRun>();
        var code = ChildProcess.Run(ChildProcess.Self(ChildFlag, dir), line =>
        {
            var f = line.Split(' ');
            if (f.Length != 7 || f[0] != "cold") return;
            double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
            int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
            lock (runs) runs.Add(new LevelRun(I(f[1]), f[5], D(f[2]), D(f[3]), I(f[4]), 0, 0, 0, 0, 0, f[6], 0));
        }, TimeSpan.FromMinutes(3));
        if (code != 0) Console.WriteLine($"speed  cold run exited {code}");
        return runs;
    }

    public static int RunAsChild()
    {
        var dir = Environment.GetCommandLineArgs().Last();
        try
        {
            DigestMode.PlayFresh(dir, static r => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cold {r.Level} {r.SimulatedSeconds:R} {r.WallSeconds:R} {r.Frames} {r.Result} {r.Digest}")));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        return 0;
    }
}
