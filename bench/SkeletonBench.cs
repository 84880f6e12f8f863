/*
 * Measures frames of a booted game filled with animated skeletons. Run parses one rig file, gives
 * each new object an animator over that same shared data, and returns what BenchCases.PerFrame
 * measures on the host.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>Many rigs looping their first animation: the cost of the animation step.</summary>
public static class SkeletonBench
{
    public static double Run(string dataDir, int count, int frames)
    {
        var host = GameHost.Boot(dataDir);
        var data = LoadRig();
        for (var i = 0; i < count; i++)
        {
            var obj = host.World.CreateObject("rig" + i);
            // Rows of 20 by integer division: rig 45 stands at x 5, y 2.
            obj.Transform.Position = new Vector3(i % 20, i / 20, 0);
            var anim = new SkeletonAnimator { Data = data };
            obj.AddComponent(anim);
            var names = data.Animations.Keys.ToArray();
            // Rigs take the animations in turn: with three, rig 4 loops the one at index 1.
            anim.State.SetAnimation(0, names[i % names.Length], true);
        }
        return BenchCases.PerFrame(host, frames);
    }

    static SkeletonData LoadRig()
    {
        var rigs = Path.Combine(GameHost.ResourceRoot, "rigs");
        // Sorted, so the pick doesn't hang on the order in which the file system lists files.
        var file = Directory.Exists(rigs) ? Directory.GetFiles(rigs, "*.json").OrderBy(f => f).FirstOrDefault() : null;
        if (file == null) throw new InvalidOperationException("no rig files beside the benchmark; build the game first");
        return SkeletonData.Parse(File.ReadAllText(file));
    }
}
