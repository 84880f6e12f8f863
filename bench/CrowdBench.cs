using System.Diagnostics;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The cost of a headless battle frame with exactly N enemies alive and fighting
/// (<see cref="CrowdBattle"/>): once all N are in and a settling time has passed, the mean
/// frame, and its ratio to the smallest count.
/// </summary>
public static class CrowdBench
{
    static readonly int[] Counts = [5, 20, 50, 100];
    const int SettleFrames = 600;
    const int MeasuredFrames = 3000;
    const double GoalRatio = 2.5;

    public static double? Run(string dataDir)
    {
        // a short battle first, so the first count is not the one that pays for the JIT
        Measure(Program.FreshDir(dataDir, "crowd-warm-up"), Counts[1], SettleFrames);
        double? baseUs = null;
        foreach (var n in Counts)
        {
            var (us, alive) = Measure(Program.FreshDir(dataDir, "crowd-" + n), n, MeasuredFrames);
            baseUs ??= us;
            var ratio = us / baseUs.Value;
            var byCount = n / (double)Counts[0];
            Goal.Print($"crowd  {n,3} enemies", $"{us,8:F1} us/frame  {ratio,5:F2}x of {Counts[0]}{(alive != n ? $"  ({alive} alive)" : "")}",
                n == Counts[0] ? "the base" : $"≤ {GoalRatio}x, ≤ {byCount:F0}x by count", ratio <= GoalRatio && ratio <= byCount);
        }
        return null;
    }

    static (double Us, int Alive) Measure(string dir, int count, int measuredFrames)
    {
        var host = GameHost.Boot(dir, seed: 7, clock: new FixedClock());
        var battle = new CrowdBattle(host, count);
        battle.BringAllIn();
        for (var i = 0; i < SettleFrames; i++)
        {
            battle.BeforeFrame();
            host.Step();
        }
        long ticks = 0;
        for (var i = 0; i < measuredFrames; i++)
        {
            battle.BeforeFrame();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            ticks += Stopwatch.GetTimestamp() - t0;
        }
        battle.Release();
        return (ticks * 1e6 / Stopwatch.Frequency / measuredFrames, CrowdBattle.Alive());
    }
}
