/*
 * Checks what Instantiate and InstantiateHidden carry from a template to a copy, and when the
 * copy's hooks run. Small components hold one field of each interesting kind, and the tests
 * compare references between source and copy to see whether a field was remapped, cloned, shared
 * or dropped. Templates never run their hooks, so a counter or log on the copy shows only the
 * copy's own life. One test stands apart and covers how a Transform deals with a mirrored parent.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Core;

[Collection("World")]
public sealed class InstantiateTests
{
    /// <summary>
    /// Stats carries [Serializable] and gets cloned with its list, while Shared below lacks it and
    /// is passed on by reference.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public float hp = 10;
        public List<int> levels = new();
    }

    public sealed class Shared { public int value; }

    public sealed class Holder : Component
    {
        public GameObject? hand;
        public Holder? self;
        public Transform? tip;
        public GameObject? outside;
        public Stats stats = new();
        public Shared? shared;
        public List<GameObject> parts = new();
        public float[] numbers = [1, 2];
        public Action? callback;
        public int created;
        protected override void OnCreate() => created++;
    }

    [Fact]
    public void A_copy_remaps_references_into_its_own_tree_and_keeps_outside_ones()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var template = GameObject.CreateTemplate("hero");
        var hand = GameObject.CreateTemplate("hand", template);
        hand.Transform.LocalPosition = new Vector3(1, 2, 0);
        var holder = template.AddComponent<Holder>();
        holder.hand = hand;
        holder.self = holder;
        holder.tip = hand.Transform;
        holder.outside = outside;
        holder.shared = new Shared { value = 3 };
        holder.stats.hp = 42;
        holder.stats.levels.Add(7);
        holder.parts.Add(hand);
        holder.callback = () => { };
        Assert.Equal(0, holder.created); // templates never run

        var copy = world.Instantiate(template, new Vector3(5, 0, 0));
        var h = copy.GetComponent<Holder>()!;
        var copyHand = copy.Find("hand")!;
        // A reference to something inside the template tree has to lead to its counterpart in the
        // copy; one still pointing at the template would let the copy move or change the template.
        Assert.Same(copyHand, h.hand);
        Assert.Same(h, h.self);
        Assert.Same(copyHand.Transform, h.tip);
        Assert.Same(outside, h.outside);
        Assert.Same(holder.shared, h.shared);          // shared data stays shared
        Assert.NotSame(holder.stats, h.stats);         // plain records are copied
        Assert.Equal(42, h.stats.hp);
        Assert.Equal([7], h.stats.levels);
        Assert.NotSame(holder.numbers, h.numbers);
        Assert.Same(copyHand, Assert.Single(h.parts));
        // The delegate is not carried over, so the copy must set its own.
        Assert.Null(h.callback);
        Assert.Equal(1, h.created);
        // The copy stands at (5, 0, 0) and the hand's local offset is (1, 2, 0), which gives (6,
        // 2, 0).
        Assert.Equal(new Vector3(6, 2, 0), copyHand.Transform.Position);

        h.stats.levels.Add(8);
        Assert.Equal([7], holder.stats.levels);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_hidden_until_shown()
    {
        var world = new World();
        var template = GameObject.CreateTemplate("fx");
        template.SetActive(false);
        var rec = template.AddComponent<Holder>();
        var copy = world.Instantiate(template);
        Assert.False(copy.ActiveInHierarchy);
        // OnCreate waits for the first showing, so code that relies on it cannot assume it ran
        // just because the copy exists.
        Assert.Equal(0, copy.GetComponent<Holder>()!.created);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.created);
        Assert.Equal(0, rec.created);
    }

    [Fact]
    public void Transform_mirrors_children_by_scale_but_right_follows_rotation_only()
    {
        var world = new World();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // A scale of -1 takes the child from x = 1 to x = -1, but Right stays +1 because no
        // rotation changed. Code that flips an object by scale cannot read its facing from Right.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(-1f, child.Transform.Position.X, 5);
        Assert.Equal(1f, parent.Transform.Right.X, 5);

        child.Transform.Position = new Vector3(3, 4, 0);
        // Setting a world position has to undo the parent's scale: 3 / -1 = -3 in x, while y stays
        // 4.
        Assert.Equal(new Vector3(-3, 4, 0), child.Transform.LocalPosition);
    }

    public sealed class Ticker : Component
    {
        public int frames;
        protected override void OnFrame() => frames++;
    }

    [Fact]
    public void A_component_switched_off_in_the_template_stays_off_in_the_copy()
    {
        var world = new World();
        var template = GameObject.CreateTemplate("t");
        var off = template.AddComponent<Ticker>();
        off.Enabled = false;
        // Switched off before it is added, whereas the ticker above is switched off afterwards;
        // both ways must survive the copy.
        var collider = template.AddComponent(new BoxCollider { Enabled = false });
        var on = GameObject.CreateTemplate("child", template).AddComponent<Ticker>();

        var copy = world.Instantiate(template);
        world.Run(3);
        Assert.False(copy.GetComponent<Ticker>()!.Enabled);
        Assert.Equal(0, copy.GetComponent<Ticker>()!.frames);
        Assert.False(copy.GetComponent<BoxCollider>()!.Enabled);
        // The child's ticker is left on as a control: it shows that frames really ran, so the 0
        // above means switched off.
        Assert.True(copy.Children[0].GetComponent<Ticker>()!.frames > 0);
        Assert.True(on.Enabled && !collider.Enabled);
    }

    [Fact]
    public void A_copy_made_hidden_runs_no_hook_until_shown_then_runs_them_as_a_fresh_copy_would()
    {
        var world = new World();
        var template = GameObject.CreateTemplate("boss");
        template.AddComponent(new Recorder { Label = "boss" });
        // The template itself is active, so it is this call alone that makes the copy hidden.
        var copy = world.InstantiateHidden(template);
        copy.Transform.Position = new Vector3(3f, 1f, 0f);
        world.Run(3);
        var log = copy.GetComponent<Recorder>()!.Log;
        Assert.Empty(log);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        world.Run();
        // A full first life from create to late, with no trace of the three frames spent hidden.
        // The position set while hidden is kept as well.
        Assert.Equal(["boss.create", "boss.show", "boss.start", "boss.frame", "boss.late"], log);
        Assert.Equal(new Vector3(3f, 1f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_made_hidden_has_its_skeleton_built_so_its_first_showing_allocates_nothing()
    {
        var world = new World();
        var template = GameObject.CreateTemplate("boss");
        template.AddComponent(new SkeletonAnimator { Data = Animation.TinyRig.Data() });
        var copy = world.InstantiateHidden(template);
        var rig = copy.GetComponent<SkeletonAnimator>()!;
        Assert.True(rig.IsInitialized);
        var skeleton = rig.Skeleton;
        // the world's own lists grow on a first showing of anything
        world.InstantiateHidden(template).SetActive(true);
        // The second copy has now been shown and run, so one-time growth has happened before
        // measuring starts.
        world.Run(3);

        // This counter covers the current thread only and does not go down on a garbage
        // collection, so a difference of 0 means nothing was allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.SetActive(true);
        var shown = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Run(2);
        // Both numbers are counted from the same starting point: the first covers the showing
        // alone, the second the showing and the two frames after it.
        Assert.Equal((0, 0), (shown, GC.GetAllocatedBytesForCurrentThread() - before));
        Assert.Same(skeleton, copy.GetComponent<SkeletonAnimator>()!.Skeleton);
    }

    /// <summary>
    /// The [KeepOwn] fields keep what the copy's own initializer or constructor made, while plain
    /// has no mark and is taken from the source.
    /// </summary>
    public sealed class Keeper : Component
    {
        [KeepOwn] public Tween fade = Tweens.Spare(TweenKind.Alpha);
        [KeepOwn] public readonly Action hide;
        public Tween? plain;
        public int hides;

        /// <summary>
        /// The delegate is bound to this instance. If a copy took the template's delegate, calling
        /// it would raise the template's count instead of its own.
        /// </summary>
        public Keeper() => hide = Hide;

        void Hide() => hides++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_keeps_the_fields_its_own_construction_made_and_takes_the_rest_from_the_source(bool hidden)
    {
        var world = new World();
        var template = GameObject.CreateTemplate("fx");
        var source = template.AddComponent<Keeper>();
        source.plain = Tweens.Spare(TweenKind.Delay);

        var copy = (hidden ? world.InstantiateHidden(template) : world.Instantiate(template)).GetComponent<Keeper>()!;

        Assert.NotSame(source.fade, copy.fade);
        Assert.False(copy.fade.IsActive);
        copy.hide();
        // One call through the copy's delegate gives 0 on the source and 1 on the copy, which
        // proves whose Hide was called.
        Assert.Equal((0, 1), (source.hides, copy.hides));
        Assert.Same(source.plain, copy.plain);
    }
}
