using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class BroadPhaseTests
{
    /// <summary>
    /// What the scene must write when every pair is tried, so it tests what it means to: a line
    /// that starts with its step starts a trail line, another is found in one, and one with a
    /// leading "!" is found in none.
    /// </summary>
    public static TheoryData<string, string[]> Scenes => new()
    {
        { "edges", ["1 touching-probe trigger-begin touching", "1 in-skin-probe trigger-begin in-skin", "!past-skin-probe trigger",
            "1 above-in-skin-probe trigger-begin above-in-skin", "!above-past-skin-probe trigger", "1 big-probe trigger-begin inside",
            "1 same-edge-probe trigger-begin same-edge", "!corner-probe trigger", "walker trigger-end in-skin"] },
        { "edges far out", ["1 touching-probe trigger-begin touching", "1 big-probe trigger-begin inside"] },
        { "rounding far out", ["1 round0-probe trigger-begin round0", "1 round1-probe trigger-begin round1", "1 round2-probe trigger-begin round2"] },
        { "far moves", ["1 shot trigger-begin T1", "2 shot trigger-end T1", "2 shot trigger-begin T2", "3 shot trigger-begin T3",
            "!shot trigger-begin T0", "5 runner collision-begin/runner post", "7 runner collision-end/runner post"] },
        { "switched", ["1 P0-hand trigger-begin Z0", "3 Z0 trigger-end P0-hand", "5 P0-hand trigger-begin Z0", "3 Z1 trigger-end P1",
            "5 Z2 trigger-begin P2", "3 Z3 trigger-end P3", "3 Z4 trigger-end P4", "5 late trigger-begin Z4", "3 Z5 trigger-stay P5",
            "7 Z6 trigger-end P6"] },
        { "piled at one x", ["1 B0 collision-begin/B0 B1", "B23 collision-begin/B23 B22", "Z5 trigger-begin B"] },
        { "not finite", ["3 @ B1 Infinity", "5 @ B4 NaN"] },
        { "chain push", ["1 B collision-begin/B C", "1 E collision-begin/E F"] },
        { "random 1", ["trigger-begin", "collision-begin", "collision-end"] },
        { "random 2", ["trigger-begin", "collision-begin", "collision-end"] },
        { "random 3", ["trigger-begin", "collision-begin", "collision-end"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void BroadPhaseFindsTheSamePairsInTheSameOrderAsTryingEveryPair(string scene, string[] expected)
    {
        var everyPair = Play(scene, broadPhase: false);
        foreach (var line in expected)
        {
            var wanted = !line.StartsWith('!');
            var text = wanted ? line : line[1..];
            var seen = everyPair.Any(l => char.IsDigit(text[0]) ? l.StartsWith(text) : l.Contains(text));
            Assert.True(seen == wanted, $"{scene}: {line}");
        }

        var swept = Play(scene, broadPhase: true);
        Assert.Equal(everyPair, swept);
    }

    static List<string> Play(string scene, bool broadPhase)
    {
        var s = new TrailScene(broadPhase);
        BroadPhaseScenes.Play(scene, s);
        Assert.True(s.World.Errors.IsEmpty, s.World.Errors.ToString());
        return s.Trail;
    }

    // a step busier than any before it allocates nothing while it stays within a battle's size
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_crowded_step_of_a_battle_s_size_grows_no_list(bool broadPhase)
    {
        var world = new World();
        world.Physics.BroadPhase = broadPhase;
        var crowd = new List<GameObject>();
        for (var i = 0; i < 14; i++)
        {
            // moving triggers that will all overlap: every one pairs with every other
            var o = world.CreateObject($"t{i}");
            o.Transform.Position = new Vector3(i < 3 ? 0.05f * i : 10f * i, 0f, 0f);
            o.AddComponent(new Body { Type = BodyType.Kinematic });
            o.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
            crowd.Add(o);
        }
        world.RunSeconds(0.1f); // apart but for the first three: contacts have been found and sorted before
        for (var i = 0; i < crowd.Count; i++) crowd[i].Transform.Position = new Vector3(0.05f * i, 0f, 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.RunSeconds(0.1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
