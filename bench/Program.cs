using System.Diagnostics;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>Headless frame costs. Prints one line per case: name, microseconds per frame.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "wavebreak-bench-" + Environment.ProcessId);
        try
        {
            foreach (var c in BenchCases.All)
            {
                if (args.Length > 0 && !args.Contains(c.Name)) continue;
                var us = c.Run(dataDir);
                Console.WriteLine($"{c.Name,-28} {us,10:F2} us/frame");
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        return 0;
    }
}

public sealed record BenchCase(string Name, Func<string, double> Run);

public static class BenchCases
{
    public static readonly BenchCase[] All =
    [
        new("bare-world", _ => BareWorld(20000)),
        new("menu-scene", dir => PerFrame(GameHost.Boot(dir), 20000)),
        new("100-skeletons", dir => SkeletonBench.Run(dir, 100, 2000)),
        new("campaign-levels-1-10", dir => BattleBench.Run(dir, 1, 10)),
    ];

    /// <summary>The engine alone: a world with no objects.</summary>
    static double BareWorld(int frames)
    {
        var world = new Wavebreak.Engine.World();
        for (var i = 0; i < 600; i++) world.Step(GameHost.FrameTime);
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.Step(GameHost.FrameTime);
        sw.Stop();
        return sw.Elapsed.TotalMicroseconds / frames;
    }

    /// <summary>Warms up, then times <paramref name="frames"/> frames.</summary>
    public static double PerFrame(GameHost host, int frames)
    {
        host.Step(600);
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        return sw.Elapsed.TotalMicroseconds / frames;
    }
}
