/*
 * Exercises the event bus in a bare world, without booting the game: who hears a post, in which
 * order, and what changes when listeners are added, removed or destroyed before or during it. Most
 * tests call BareWorld, hang Ear components on objects through Listener, and compare one shared
 * log with an expected sequence, so that order, repetition and payload are checked together. The
 * bus is reached through the static EventDispatcher.Instance and comes into being on first use, so
 * BareWorld has to run first. The shared xUnit collection keeps these tests from running in
 * parallel with others that use the same statics.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class EventBusTests
{
    /// <summary>A listener that writes what it hears into a shared log.</summary>
    sealed class Ear : Component
    {
        /// <summary>
        /// Filled in by Listener right after the component is added; Hear throws if it runs before
        /// that.
        /// </summary>
        public List<string> Log = null!;
        public string Label = "";

        /// <summary>
        /// Label "a" with payload "hi" logs "a=hi"; a null payload logs the bare "a".
        /// </summary>
        public void Hear(object? payload) => Log.Add(Label + (payload == null ? "" : "=" + payload));
    }

    static World BareWorld()
    {
        StaticInstances.Register(typeof(GameHost).Assembly);
        return new World();
    }

    /// <summary>
    /// The tag names both the object and its log label. A parent is passed when a test wants to
    /// hide the listener by deactivating the object above it.
    /// </summary>
    static Ear Listener(World world, List<string> log, string tag, GameObject? parent = null)
    {
        var ear = world.CreateObject(tag, parent).AddComponent<Ear>();
        ear.Log = log;
        ear.Label = tag;
        return ear;
    }

    [Fact]
    public void Posting_before_any_registration_makes_the_bus_object_and_nothing_else()
    {
        var world = BareWorld();
        // Has to be asked before the first read of Instance, because that read creates the bus.
        Assert.False(EventDispatcher.HasInstance);

        EventDispatcher.Instance.PostEvent(EventID.OnEnemyDie, 3);

        Assert.True(EventDispatcher.HasInstance);
        // Single covers both halves of the claim: the bus object is a root, and the post created
        // no other root beside it.
        var root = Assert.Single(world.Roots);
        Assert.Equal("Singleton - EventDispatcher", root.Name);
        Assert.Same(EventDispatcher.Instance, root.GetComponent<EventDispatcher>());
        Assert.Empty(EventDispatcher.Instance.ListenersOf(EventID.OnEnemyDie));
    }

    [Fact]
    public void Callbacks_run_in_registration_order_and_twice_when_registered_twice()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        var b = Listener(world, log, "b");
        a.RegisterListener(EventID.OnLog, a.Hear);
        b.RegisterListener(EventID.OnLog, b.Hear);
        // The same owner and callback again. It is kept as a third entry and not merged with the
        // first, so each post writes three lines.
        a.RegisterListener(EventID.OnLog, a.Hear);

        a.PostEvent(EventID.OnLog, "hi");
        // Who posts makes no difference to who hears. The omitted payload arrives as null, hence
        // the labels without "=".
        b.PostEvent(EventID.OnLog);

        Assert.Equal(["a=hi", "b=hi", "a=hi", "a", "b", "a"], log);
    }

    [Fact]
    public void Posting_an_event_nobody_listens_to_does_nothing()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        a.RegisterListener(EventID.OnLog, a.Hear);
        // OnLog does have a listener here, so the empty log shows that registrations are kept
        // apart by event.
        a.PostEvent(EventID.OnCacheCampaign, 5);
        Assert.Empty(log);
    }

    [Fact]
    public void A_registration_made_during_a_post_counts_from_the_next_post()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        var b = Listener(world, log, "b");
        // The callback registers b on every run. Post 1 begins with [a] and logs only a=1; post 2
        // begins with [a, b], gains a second b on the way, and still logs b=2 just once.
        a.RegisterListener(EventID.OnLog, p => { a.Hear(p); b.RegisterListener(EventID.OnLog, b.Hear); });

        a.PostEvent(EventID.OnLog, 1);
        Assert.Equal(["a=1"], log);
        a.PostEvent(EventID.OnLog, 2);
        Assert.Equal(["a=1", "a=2", "b=2"], log);
    }

    [Fact]
    public void A_removal_or_a_same_event_post_inside_a_post_leaves_the_walk_it_began_with()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        var b = Listener(world, log, "b");
        var c = Listener(world, log, "c");
        // Lets only the first run of the callback post again; without it the callback would
        // recurse without end.
        var depth = 0;
        a.RegisterListener(EventID.OnLog, p =>
        {
            a.Hear(p);
            b.RemoveEvent(EventID.OnLog, b.Hear);
            if (depth++ == 0) a.PostEvent(EventID.OnLog, 2);
        });
        b.RegisterListener(EventID.OnLog, b.Hear);
        c.RegisterListener(EventID.OnLog, c.Hear);

        // The outer post walks [a, b, c]. Its first callback logs a=1, removes b and posts 2,
        // which walks [a, c] and logs a=2 and c=2. The outer walk then goes on with the list it
        // began with, so b=1 still comes although b is already removed, followed by c=1.
        a.PostEvent(EventID.OnLog, 1);
        Assert.Equal(["a=1", "a=2", "c=2", "b=1", "c=1"], log);
        log.Clear();
        a.PostEvent(EventID.OnLog, 3);
        Assert.Equal(["a=3", "c=3"], log);
    }

    [Fact]
    public void Posting_registering_into_room_and_dropping_the_destroyed_allocate_nothing()
    {
        var world = BareWorld();
        var heard = 0;
        Action<object?> hear = _ => heard++;
        var ears = Enumerable.Range(0, 6).Select(i => Listener(world, [], "e" + i)).ToList();
        // Five of the six ears share one delegate, each as its own owner. ears[5] is held back so
        // that its registration falls inside the measured stretch.
        for (var i = 0; i < 5; i++) EventDispatcher.Instance.RegisterListener(EventID.OnLog, hear, ears[i]);
        ears[0].PostEvent(EventID.OnLog);
        world.Destroy(ears[1].GameObject);
        world.Step(GameHost.FrameTime);

        // Objects, delegate, a first post and the destruction all come before this reading, so
        // only one registration and two posts are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        EventDispatcher.Instance.RegisterListener(EventID.OnLog, hear, ears[5]);
        ears[0].PostEvent(EventID.OnLog);
        ears[0].PostEvent(EventID.OnLog);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The first post reaches five ears. One is then destroyed and ears[5] joins, so each of
        // the two measured posts reaches five again: 15 in all.
        Assert.Equal(5 + 5 + 5, heard);
        Assert.Equal(5, EventDispatcher.Instance.ListenersOf(EventID.OnLog).Count);
    }

    [Fact]
    public void A_listener_may_post_from_inside_its_callback()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        var b = Listener(world, log, "b");
        a.RegisterListener(EventID.OnNextLevelCampaign, _ => a.PostEvent(EventID.OnLoadNewCampaign, 4));
        b.RegisterListener(EventID.OnLoadNewCampaign, b.Hear);
        a.RegisterListener(EventID.OnNextLevelCampaign, a.Hear);

        a.PostEvent(EventID.OnNextLevelCampaign);

        // The nested post runs to its end inside a's first callback, so b=4 is logged before the
        // outer post gets to a's second one.
        Assert.Equal(["b=4", "a"], log);
    }

    [Fact]
    public void A_failing_callback_ends_the_post()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        // Registered ahead of a.Hear, so the empty log proves that the exception stops the walk,
        // besides reaching the caller of PostEvent.
        a.RegisterListener(EventID.OnLog, _ => throw new InvalidOperationException("boom"));
        a.RegisterListener(EventID.OnLog, a.Hear);

        Assert.Throws<InvalidOperationException>(() => a.PostEvent(EventID.OnLog));
        Assert.Empty(log);
    }

    [Fact]
    public void Removal_takes_the_last_registration_and_an_emptied_entry_goes_at_its_next_post()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        var b = Listener(world, log, "b");
        a.RegisterListener(EventID.OnLog, a.Hear);
        b.RegisterListener(EventID.OnLog, b.Hear);
        a.RegisterListener(EventID.OnLog, a.Hear);

        // Turns [a, b, a] into [a, b]. Taking the first match instead would leave [b, a] and fail
        // the order check below.
        a.RemoveEvent(EventID.OnLog, a.Hear);
        a.PostEvent(EventID.OnLog);
        Assert.Equal(["a", "b"], log);

        a.RemoveEvent(EventID.OnLog, a.Hear);
        b.RemoveEvent(EventID.OnLog, b.Hear);
        a.RemoveEvent(EventID.OnEnemyDie, a.Hear); // no entry: nothing
        a.PostEvent(EventID.OnLog);
        // The log was not cleared, so the same two lines mean that the last post ran no callback.
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Destroyed_listeners_fall_silent_while_hidden_ones_still_hear_in_order()
    {
        var world = BareWorld();
        var log = new List<string>();
        var pool = world.CreateObject("Pool");
        var hidden = Listener(world, log, "hidden", pool);
        var boss = Listener(world, log, "boss");
        var live = Listener(world, log, "live");
        foreach (var ear in new[] { hidden, boss, live }) ear.RegisterListener(EventID.OnSwapHero, ear.Hear);
        pool.SetActive(false);
        world.Destroy(boss.GameObject);

        live.PostEvent(EventID.OnSwapHero);

        Assert.Equal(["hidden", "live"], log);
        // The owner of a destroyed object drops out of the list without a RemoveEvent call, while
        // the one under the inactive pool stays in its place.
        Assert.Equal([hidden, live], EventDispatcher.Instance.ListenersOf(EventID.OnSwapHero).Select(l => l.Owner));
    }

    [Fact]
    public void A_listener_destroyed_by_an_earlier_callback_of_the_same_post_is_skipped()
    {
        var world = BareWorld();
        var log = new List<string>();
        var killer = Listener(world, log, "killer");
        var victim = Listener(world, log, "victim");
        // Unlike a RemoveEvent during a post, which still lets the callback run in the current
        // walk, destroying the owner silences it at once. Whether an owner is alive therefore has
        // to be judged just before its callback, not when the walk starts.
        killer.RegisterListener(EventID.OnHeroDead, _ => world.Destroy(victim.GameObject));
        victim.RegisterListener(EventID.OnHeroDead, victim.Hear);

        killer.PostEvent(EventID.OnHeroDead);

        Assert.Empty(log);
    }

    [Fact]
    public void A_second_bus_placed_in_the_scene_removes_itself_and_leaves_the_live_one_untouched()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        a.RegisterListener(EventID.OnLog, a.Hear);
        var live = EventDispatcher.Instance;

        var second = world.CreateObject("Second bus").AddComponent<EventDispatcher>();

        // The extra bus is already gone when AddComponent returns; no world step is needed.
        Assert.False(second.GameObject.Exists);
        Assert.Same(live, EventDispatcher.Instance);
        a.PostEvent(EventID.OnLog);
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void After_the_bus_is_destroyed_the_next_use_makes_a_fresh_empty_one()
    {
        var world = BareWorld();
        var log = new List<string>();
        var a = Listener(world, log, "a");
        a.RegisterListener(EventID.OnLog, a.Hear);
        var old = EventDispatcher.Instance;

        world.Destroy(old.GameObject);
        Assert.False(EventDispatcher.HasInstance);
        // This post creates the new bus. Registrations lived in the old one and are not carried
        // over, so a hears nothing and would have to register again.
        a.PostEvent(EventID.OnLog);

        Assert.Empty(log);
        Assert.NotSame(old, EventDispatcher.Instance);
        Assert.Empty(EventDispatcher.Instance.ListenersOf(EventID.OnLog));
    }

    [Fact]
    public void A_health_record_reaches_its_listener_whole()
    {
        var world = BareWorld();
        HealthInfor? heard = null;
        var a = Listener(world, [], "a");
        // Payloads travel as plain objects and the listener casts them back. A payload of another
        // type would leave heard null and fail the check below.
        a.RegisterListener(EventID.OnUpdatePlayerHealth, p => heard = p as HealthInfor);

        a.PostEvent(EventID.OnUpdatePlayerHealth, new HealthInfor { maxHealth = 100, curHealth = 60 });

        Assert.Equal((100f, 60f), (heard!.maxHealth, heard.curHealth));
    }
}
