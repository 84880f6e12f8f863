/*
 * Checks when StartRoutine may reuse a Routine handle passed as its second argument, and when it
 * must make a new one. Host supplies the bodies and logs their progress, so the log shows both
 * what ran and in which order. A body runs to its first yield inside StartRoutine, then once per
 * world frame, which is why the first entry appears before any Run. The theories pick their case
 * by comparing the label text, so labels and comparisons must stay in step.
 */
using System.Collections;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

/// <summary>A routine handed back to carry a new body must behave as a routine just started.</summary>
[Collection("World")]
public sealed class RoutineReuseTests
{
    sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public Routine? Self;

        public IEnumerator Say(string name, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Log.Add($"{name}{i}");
                yield return null;
            }
        }

        /// <summary>Stops itself and asks for its own handle to carry a new body.</summary>
        public IEnumerator Restarts()
        {
            // This yield lets StartRoutine return first, so the caller has stored the handle in
            // Self before the code below uses it.
            yield return null;
            Log.Add("restarts");
            Self!.Stop();
            Self = StartRoutine(Say("n", 2), Self);
            yield return null;
            Log.Add("old body went on");
        }
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("stopped this frame")]
    public void An_ended_routine_carries_the_new_body_at_the_end_of_the_order(string how)
    {
        var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        var first = host.StartRoutine(host.Say("a", how == "finished" ? 1 : 5));
        host.StartRoutine(host.Say("b", 9));
        // By now "a" has ended if it had one step, or is still going if it had five, and "b" has
        // logged b0 to b2, so b3 comes next.
        world.Run(2);
        if (how == "stopped this frame") first.Stop();
        host.Log.Clear();

        var again = host.StartRoutine(host.Say("c", 2), first);
        world.Run(3);

        Assert.Same(first, again);
        // at once to its first yield, then once a frame after the routine started before it
        Assert.Equal(["c0", "b3", "c1", "b4", "b5"], host.Log);
        Assert.False(again.IsRunning);
    }

    [Theory]
    [InlineData("running")]
    [InlineData("another owner's")]
    [InlineData("its own, from inside its body")]
    public void A_routine_that_cannot_be_taken_over_leaves_a_new_one_made(string which)
    {
        var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        var other = world.CreateObject("o").AddComponent<Host>();
        if (which == "its own, from inside its body")
        {
            var outer = host.Self = host.StartRoutine(host.Restarts());
            world.Run(4);
            // The handle's old body is still executing when it asks for reuse, so a new routine
            // must carry "n". The stop still holds: "old body went on" is not logged.
            Assert.NotSame(outer, host.Self);
            Assert.Equal(["restarts", "n0", "n1"], host.Log);
            Assert.True(world.Errors.IsEmpty, world.Errors.ToString());
            return;
        }
        // The other owner's one-step body has ended after the next frame, so ownership alone bars
        // its reuse; the host's five-step body is still running.
        var old = which == "running" ? host.StartRoutine(host.Say("a", 5)) : other.StartRoutine(other.Say("x", 1));
        world.Run();

        var made = host.StartRoutine(host.Say("c", 1), old);

        Assert.NotSame(old, made);
        Assert.Equal(which == "running", old.IsRunning);
    }

    [Fact]
    public void A_spare_routine_carries_its_owner_s_first_body_and_no_other_owner_s()
    {
        var world = new World();
        var host = world.CreateObject("h").AddComponent<Host>();
        var other = world.CreateObject("o").AddComponent<Host>();
        var spare = Routine.Spare(host);
        world.Run(2);
        Assert.False(spare.IsRunning);

        // Tried before the rightful owner's start, so that the Same check below also shows the
        // refusal left the spare usable.
        Assert.NotSame(spare, other.StartRoutine(other.Say("x", 1), spare));
        var made = host.StartRoutine(host.Say("a", 2), spare);
        world.Run(3);

        Assert.Same(spare, made);
        Assert.Equal(["a0", "a1"], host.Log);
        Assert.False(made.IsRunning);
    }
}
