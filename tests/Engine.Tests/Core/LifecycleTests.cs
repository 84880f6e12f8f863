/*
 * Pins when a World calls the hooks of its components. The hook-order tests give a recorder a list
 * owned by the test, move the world on with Run, and compare the whole list, so a missing, extra
 * or swapped call fails. Create and show are read straight after AddComponent or SetActive,
 * because they run inside those calls; start, frame and late appear only once Run has stepped the
 * world. The last two tests cover a throwing hook and the static fields that a new World clears.
 */
namespace Wavebreak.Engine.Tests.Core;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because building a World
/// changes static state.
/// </summary>
[Collection("World")]
public sealed class LifecycleTests
{
    /// <summary>
    /// Log and Label are set before AddComponent, which may call create and show at once; set
    /// later, those entries would land in the recorder's own default list.
    /// </summary>
    static Recorder Add(GameObject o, List<string> log, string label)
    {
        var r = new Recorder { Log = log, Label = label };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void Hooks_run_create_show_start_then_frame_in_that_order()
    {
        var world = new World();
        var log = new List<string>();
        var obj = world.CreateObject("a");
        Add(obj, log, "a");
        Assert.Equal(["a.create", "a.show"], log); // inside the add, before any frame
        // Two frames show that start comes once, ahead of the first frame call, while frame and
        // late repeat.
        world.Run(2);
        Assert.Equal(["a.create", "a.show", "a.start", "a.frame", "a.late", "a.frame", "a.late"], log);
    }

    [Fact]
    public void Start_waits_for_the_first_frame_in_which_the_object_is_active()
    {
        var world = new World();
        var log = new List<string>();
        var obj = world.CreateObject("a", active: false);
        Add(obj, log, "a");
        // Frames that pass while the object is hidden do not use up its start, which still comes
        // after SetActive below.
        world.Run(3);
        Assert.Empty(log); // hidden from birth: not even created

        obj.SetActive(true);
        Assert.Equal(["a.create", "a.show"], log);
        world.Run();
        Assert.Equal(["a.create", "a.show", "a.start", "a.frame", "a.late"], log);
    }

    [Fact]
    public void Hidden_objects_get_no_per_frame_calls_and_showing_again_does_not_recreate()
    {
        var world = new World();
        var log = new List<string>();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent);
        Add(child, log, "c");
        world.Run();
        // Drops the create, show and start entries, so that a second create or start after showing
        // again would stand out.
        log.Clear();

        parent.SetActive(false); // hiding the parent hides the child in the hierarchy
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // Three hidden frames yield a single hide: it marks the change and is not repeated.
        world.Run(3);
        Assert.Equal(["c.hide"], log);

        parent.SetActive(true);
        world.Run();
        Assert.Equal(["c.hide", "c.show", "c.frame", "c.late"], log);
    }

    [Fact]
    public void Enabled_gates_start_and_per_frame_but_not_show_and_hide()
    {
        var world = new World();
        var log = new List<string>();
        var obj = world.CreateObject("a", active: false);
        var r = Add(obj, log, "a");
        // Disabled while the object is still inactive, so create has not run yet and the
        // activation below meets an already disabled component.
        r.Enabled = false;
        obj.SetActive(true);
        world.Run(2);
        Assert.Equal(["a.create", "a.show"], log);

        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["a.create", "a.show", "a.hide", "a.show"], log);

        // The start still owed survives the hide and show above and is paid in the first frame
        // that finds the component enabled.
        r.Enabled = true;
        world.Run();
        Assert.Equal(["a.create", "a.show", "a.hide", "a.show", "a.start", "a.frame", "a.late"], log);
    }

    [Fact]
    public void A_batch_activation_runs_every_creation_hook_before_any_showing_hook_with_create_first_leading()
    {
        var world = new World();
        var log = new List<string>();
        var root = world.CreateObject("root", active: false);
        Add(world.CreateObject("x", root), log, "x");
        var seq = new FirstRecorder { Log = log, Label = "seq" };
        // Added after x, so only its attribute can bring seq.create to the front. The attribute
        // leaves showing alone: x.show still precedes seq.show.
        world.CreateObject("late", root).AddComponent(seq);
        root.SetActive(true);
        Assert.Equal(["seq.create", "x.create", "x.show", "seq.show"], log);
    }

    [CreateFirst]
    sealed class FirstRecorder : Recorder;

    [Fact]
    public void Components_created_during_a_frame_start_in_the_next_one()
    {
        var world = new World();
        var log = new List<string>();
        var spawner = new Spawner { Log = log };
        world.CreateObject("s").AddComponent(spawner);
        world.Run();
        Assert.Equal(["child.create", "child.show"], log);
        world.Run();
        Assert.Equal(["child.create", "child.show", "child.start", "child.frame", "child.late"], log);
    }

    sealed class Spawner : Component
    {
        public List<string> Log = new();
        /// <summary>
        /// Without this the second Run would spawn another child and add a second create and show
        /// to the log.
        /// </summary>
        bool _done;
        protected override void OnFrame()
        {
            if (_done) return;
            _done = true;
            // Create and show run inside this add, in the middle of the frame, yet the child gets
            // no late call in that same frame.
            World.CreateObject("child").AddComponent(new Recorder { Log = Log, Label = "child" });
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        var world = new World();
        var log = new List<string>();
        world.CreateObject("bad").AddComponent<Thrower>();
        Add(world.CreateObject("good"), log, "g");
        world.Run(2);
        // One error for each of the two frames: a component that threw is called again in the next
        // frame.
        Assert.Equal(2, world.Errors.Count);
        Assert.Contains("boom", world.Errors.Entries[0]);
        Assert.Equal(2, log.Count(l => l == "g.frame"));
    }

    sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Starting_a_world_clears_singleton_fields()
    {
        // The assembly is registered before the World is built, since the constructor is what
        // clears the fields.
        StaticInstances.Register(typeof(LifecycleTests).Assembly);
        Singleton.ins = new Singleton();
        Singleton.Instance = new Singleton();
        _ = new World();
        Assert.Null(Singleton.ins);
        Assert.Null(Singleton.Instance);
    }

    /// <summary>
    /// Has both a plain static field and a static property of its own type, so both forms are
    /// checked.
    /// </summary>
    sealed class Singleton
    {
        public static Singleton? ins;
        public static Singleton? Instance { get; set; }
    }
}
