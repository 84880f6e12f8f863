/*
 * Pairs each case name with a delegate that takes the data folder and returns mean microseconds
 * per frame, or null when it only prints figures.
 */
using System.Diagnostics;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>The headless cases, in the order they run.</summary>
public static class BenchCases
{
    /// <summary>
    /// Order matters: alloc reuses the levels and host that campaign-levels-1-10 leaves in
    /// BattleBench, and plays its own only without them.
    /// </summary>
    public static readonly BenchCase[] All =
    [
        new("bare-world", _ => BareWorld(20000)),
        new("menu-scene", dir => PerFrame(GameHost.Boot(dir), 20000)),
        new("100-skeletons", dir => SkeletonBench.Run(dir, 100, 2000)),
        new("campaign-levels-1-10", dir => BattleBench.Run(dir, 1, 10)),
        new("alloc", AllocFigures.Run),
        new("crowd", CrowdBench.Run),
        new("level-speed", LevelSpeed.Run),
        new("campaign-profiles", ProfileBench.Run),
    ];

    /// <summary>The engine alone: a world with no objects.</summary>
    static double BareWorld(int frames)
    {
        var world = new Wavebreak.Engine.World();
        // Untimed steps, so JIT compilation and first-use costs stay mostly out of the mean.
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
        // Needs frames above zero; 20000 frames in 50 ms give 2.5 us.
        return sw.Elapsed.TotalMicroseconds / frames;
    }
}
