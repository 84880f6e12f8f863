/*
 * Checks how a routine moves through its yields: null and Wait.Frame, waits in game or real
 * seconds, and a nested enumerator. Host's bodies log as they pass each point, and the tests step
 * the world and compare the log. The frame counts rest on a step of 1/60 s, so a half-second wait
 * takes 30 frames.
 */
using System.Collections;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

[Collection("World")]
public sealed class RoutineTests
{
    sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Steps()
        {
            Log.Add("begin");
            yield return null;
            Log.Add("frame");
            yield return Wait.Seconds(0.5f);
            Log.Add("half second");
            // The outer body goes on only after the nested one has run to its end, so "inner" is
            // logged before "after inner".
            yield return Inner();
            Log.Add("after inner");
        }

        IEnumerator Inner()
        {
            yield return Wait.Frame;
            Log.Add("inner");
        }

        public IEnumerator Ticker()
        {
            // The loop has no end of its own; it finishes only when the routine is stopped from
            // outside.
            while (true) { Log.Add("tick"); yield return null; }
        }

        public IEnumerator Waits(bool real)
        {
            yield return real ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
            Log.Add("done");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_then_resumes_frame_by_frame()
    {
        var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        host.StartRoutine(host.Steps());
        Assert.Equal(["begin"], host.Log);
        world.Run();
        Assert.Equal(["begin", "frame"], host.Log);
        // The wait began in the frame that logged "frame". After 29 more frames it is one short of
        // half a second, so the log still has two entries.
        world.Run(29);
        Assert.Equal(2, host.Log.Count);
        world.Run();
        Assert.Equal("half second", host.Log[^1]);
        world.Run(2);
        Assert.Equal(["begin", "frame", "half second", "inner", "after inner"], host.Log);
    }

    [Fact]
    public void Hiding_the_object_stops_its_routines_for_good()
    {
        var world = new World();
        var obj = world.CreateObject("h");
        var host = obj.AddComponent<Host>();
        var r = host.StartRoutine(host.Ticker());
        world.Run(2);
        obj.SetActive(false);
        Assert.False(r.IsRunning);
        obj.SetActive(true);
        world.Run(3);
        // One tick at the start plus one in each of two frames makes 3; showing the object again
        // adds none.
        Assert.Equal(3, host.Log.Count);
        r.Stop(); // stopping a stopped routine does nothing
    }

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(0.2f, false, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(1f, false, true)]
    public void Second_waits_use_game_time_unless_real(float scale, bool real, bool doneAfterOneSecond)
    {
        var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        world.Time.Scale = scale;
        host.StartRoutine(host.Waits(real));
        world.RunSeconds(1.05f);
        Assert.Equal(doneAfterOneSecond, host.Log.Contains("done"));
        if (scale == 0.2f && !real)
        {
            // 1.05 s at scale 0.2 is just 0.21 s of game time; 4 s more makes 5.05 s real, or 1.01
            // s of game time, enough to end the wait.
            world.RunSeconds(4f);
            Assert.Contains("done", host.Log); // 1 s of game time is 5 s of real time at 0.2
        }
    }
}
