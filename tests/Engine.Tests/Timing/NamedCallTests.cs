/*
 * Checks calls that a component schedules by method name: CallLater stores a name and a delay, and
 * the world looks up and runs the method while its frames are stepped. The small components here
 * log or count what ran, and errors are read from world.Errors, since a bad call is reported there
 * and not thrown out of Run. Two tests measure allocation on the current thread, so warm-up work
 * must come before the first counter reading. The shared "World" collection keeps xUnit from
 * running this class in parallel with the others in it.
 */
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Timing;

[Collection("World")]
public sealed class NamedCallTests
{
    public class Base : Component
    {
        public readonly List<string> Log = new();
        public virtual void OnWin() => Log.Add("base win");
        public void InActive() => Log.Add("base inactive");
        public void Later(string method, float delay) => CallLater(method, delay);
        public void Fail() => throw new InvalidOperationException("failed on purpose");
        int Count() => Log.Count; // a value is returned, and dropped
    }

    public sealed class Derived : Base
    {
        public override void OnWin() => Log.Add("derived win");
        /// <summary>
        /// Hides the base method without overriding it. A call through a Base reference would log
        /// "base inactive", so "derived inactive" shows that the lookup goes by the object's own
        /// type.
        /// </summary>
        public new void InActive() => Log.Add("derived inactive");
    }

    [Fact]
    public void A_call_by_name_runs_the_most_derived_method_also_one_redeclared_with_new()
    {
        var world = new World();
        var d = world.CreateObject("d").AddComponent<Derived>();
        d.Later(nameof(Base.OnWin), 0.1f);
        d.Later(nameof(Base.InActive), 0.1f);
        world.RunSeconds(0.2f);
        Assert.Equal(["derived win", "derived inactive"], d.Log);
    }

    [Fact]
    public void Calls_wait_on_game_time_survive_hiding_and_can_be_cancelled_by_name()
    {
        var world = new World();
        var obj = world.CreateObject("d");
        var d = obj.AddComponent<Derived>();
        d.Later(nameof(Base.OnWin), 1f);
        d.Later(nameof(Base.InActive), 1f);
        // At scale 0 no game time passes, so after two real seconds the full one-second delay is
        // still left to wait.
        world.Time.Scale = 0f;
        world.RunSeconds(2f);
        Assert.Empty(d.Log);
        world.Time.Scale = 1f;
        obj.SetActive(false);
        Assert.True(d.IsCallPending(nameof(Base.OnWin)));
        // Cancelling one name must leave the other pending: after 1.1 s the log holds the win and
        // no "derived inactive".
        d.CancelCall(nameof(Base.InActive));
        world.RunSeconds(1.1f);
        Assert.Equal(["derived win"], d.Log);
        d.CancelCall("nothing pending"); // harmless
    }

    public sealed class Odd : Component
    {
        public int Count;
        public int Counted() => ++Count;
        void Fails() => throw new InvalidOperationException("boom");
        public void Later(string method) => CallLater(method, 0f);
    }

    [Fact]
    public void A_method_returning_a_value_runs_by_name_and_one_that_throws_is_reported_with_its_own_exception()
    {
        var world = new World();
        var odd = world.CreateObject("odd").AddComponent<Odd>();
        odd.Later(nameof(Odd.Counted));
        // Passed as a plain string because the method is private, out of reach of nameof from
        // here; the lookup has to find non-public methods too.
        odd.Later("Fails");
        world.Run(2);
        Assert.Equal(1, odd.Count);
        var error = Assert.Single(world.Errors.Entries);
        Assert.Contains("boom", error);
        // Reflection wraps what an invoked method throws in a TargetInvocationException, so the
        // report must carry the inner exception instead.
        Assert.DoesNotContain(nameof(System.Reflection.TargetInvocationException), error);
    }

    /// <summary>Called by no other test, so its method is looked up here for the first time.</summary>
    public sealed class Prepared : Component
    {
        public int Ticks;
        void Tick() => Ticks++;
        public void Later() => CallLater(nameof(Tick), 0f);
    }

    [Fact]
    public void A_call_prepared_ahead_allocates_nothing_when_it_is_made_and_runs()
    {
        var world = new World();
        var p = world.CreateObject("p").AddComponent<Prepared>();
        world.NamedCalls.Prepare(p, "Tick");
        // Frames run before the first reading, so whatever the world allocates on its first steps
        // stays out of the count. The later window covers both making the call and running it.
        world.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        p.Later();
        world.Run(3);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, p.Ticks);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_missing_method_is_reported_not_thrown()
    {
        var world = new World();
        var d = world.CreateObject("d").AddComponent<Derived>();
        d.Later("NoSuchMethod", 0f);
        world.Run(2);
        Assert.Contains("NoSuchMethod", Assert.Single(world.Errors.Entries));
    }

    [Fact]
    public void A_failing_call_is_reported_and_one_returning_a_value_still_runs()
    {
        var world = new World();
        var d = world.CreateObject("d").AddComponent<Derived>();
        d.Later(nameof(Base.Fail), 0f);
        // Count is private to Base while the component is a Derived, and reflection on a derived
        // type does not list private base methods, so the lookup must climb the base types. A miss
        // would add a second error and break the Single check below.
        d.Later("Count", 0f);
        d.Later(nameof(Base.OnWin), 0f);
        world.Run(2);
        Assert.Contains("failed on purpose", Assert.Single(world.Errors.Entries));
        Assert.Equal(["derived win"], d.Log);
    }

    [Fact]
    public void Calls_by_name_after_the_first_of_each_allocate_nothing()
    {
        var world = new World();
        var d = world.CreateObject("d").AddComponent<Derived>();
        d.Later(nameof(Base.OnWin), 0f);
        d.Later(nameof(Base.InActive), 0f);
        world.Run(2);
        d.Log.Capacity = 16; // the log's growth is not the runner's

        long bytes = 0;
        for (var i = 0; i < 3; i++)
        {
            d.Later(nameof(Base.OnWin), 0f);
            d.Later(nameof(Base.InActive), 0f);
            // Read after the two calls are made, so this window covers running them and not
            // scheduling them. The log ends with 2 + 3 * 2 = 8 entries, within its capacity of 16.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Run(2);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(8, d.Log.Count);
        Assert.Equal(0, bytes);
    }
}
