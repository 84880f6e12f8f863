using System.Reflection;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// One live scene: its objects, clocks, timers, physics and input, stepped frame by frame.
/// Only one world is live at a time (<see cref="Current"/>); making a new one clears the
/// game's singleton fields.
/// </summary>
public sealed partial class World
{
    public static World? Current { get; private set; }

    readonly List<GameObject> _roots = new();
    readonly List<Component> _all = new();
    readonly List<Component> _frameList = new();
    readonly List<Component> _lateList = new();
    readonly List<Component> _fixedList = new();
    readonly List<Component> _startQueue = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _componentDestroyQueue = new();
    readonly List<Action> _endOfFrame = new();
    readonly List<Canvas> _canvases = new();
    readonly List<Component> _startBatch = new();
    readonly List<GameObject> _destroyBatch = new();
    readonly ScratchLists<GameObject> _objectLists = new();
    readonly ScratchLists<Component> _componentLists = new();
    long _creationCounter;
    long _structureVersion;
    bool _needsCompaction;

    public GameTime Time { get; } = new();
    public ErrorLog Errors { get; } = new();
    public DebugLog Log { get; } = new();
    public RandomSource Random { get; }
    public IByteSource Bytes { get; set; }
    public RoutineRunner Routines { get; }
    public NamedCallRunner NamedCalls { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public Preferences? Prefs { get; }
    /// <summary>The data folder's writes, committed together at the end of each frame.</summary>
    public SaveJournal? Saves { get; }
    public TextResources? Resources { get; }
    public string? DataDir { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every canvas added to this world and not yet destroyed, shown or not, in creation order.</summary>
    internal List<Canvas> Canvases => _canvases;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        StaticInstances.ResetAll();
        Current = this;
        Random = new RandomSource(options.Seed);
        Bytes = options.Bytes ?? new SeededByteSource(options.Seed);
        if (options.Clock != null) Time.Clock = options.Clock;
        DataDir = options.DataDir;
        if (DataDir != null)
        {
            var saves = new SaveJournal(DataDir, Log.Write, Errors.Add, () => InFrame);
            // an interrupted commit is finished or dropped before anything reads the folder
            saves.Recover();
            AtEndOfFrame(() => saves.Commit());
            Saves = saves;
            Prefs = new Preferences(DataDir, msg => Errors.Add(msg), saves);
        }
        if (options.ResourceRoot != null) Resources = new TextResources(options.ResourceRoot);
        Routines = new RoutineRunner(this);
        NamedCalls = new NamedCallRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
    }

    /// <summary>
    /// Counts every change that can move a component lookup's answer: an object's parent, a
    /// component added, destroyed or taken out. What is worked out from the hierarchy may be kept
    /// while it stands still.
    /// </summary>
    internal long StructureVersion => _structureVersion;

    internal void StructureChanged() => _structureVersion++;

    /// <summary>Makes this the live world again (a test juggling two worlds).</summary>
    public void MakeCurrent() => Current = this;

    // --- the frame ---------------------------------------------------------------

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Runs <paramref name="callback"/> last in every frame, after the destroys (the saves' commit).</summary>
    public void AtEndOfFrame(Action callback) => _endOfFrame.Add(callback);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds, in the fixed engine order.</summary>
    public void Step(float realDelta)
    {
        Current = this;
        InFrame = true;
        Time.Advance(realDelta);
        Input.Poll();                             // 1. pointer and keys; touch buttons latch
        RunStartHooks();                          // 2. start hooks of newly active components
        Physics.Simulate(Time.Delta);             // 3. fixed steps, each with its contacts
        RunHooks(_frameList, static c => c.OnFrame());  // 4. per-frame hooks, creation order
        Routines.ResumeFrameWaits();              // 5. routines, then delayed calls by name
        NamedCalls.Run(Time.Delta);
        Animation.Advance(Time.Delta);            // 6. skeletons: events, then completions
        Tweens.Run(Time.Delta, Time.RealDelta);   // 7. tweens: game time, then real time
        RunHooks(_lateList, static c => c.OnLateFrame()); // 8. late hooks (camera)
        Routines.ResumeEndOfFrameWaits();         // 9. end-of-frame routine waits
        FlushDestroys();                          // 10. destroys requested this frame
        InFrame = false;
        foreach (var callback in _endOfFrame) Guard(this, callback); // 11. end-of-frame callbacks (the saves' commit)
    }

    void RunStartHooks()
    {
        if (_startQueue.Count == 0) return;
        var batch = _startBatch;
        batch.Clear();
        batch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static c => c.OnFirstFrame());
        }
        batch.Clear();
    }

    // Those present at the start, in order. While the hooks run the list only grows (the frame's
    // compaction comes after), so a span taken now reads what the list's indexer would, an indexer
    // that precompiled code calls for every item.
    void RunHooks(List<Component> list, Action<Component> hook)
    {
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            Guard(c, hook);
        }
    }

    /// <summary>Called by the physics world before each fixed step.</summary>
    internal void RunFixedHooks() => RunHooks(_fixedList, static c => c.OnFixedStep());

    /// <summary>Runs a game callback; an exception is logged and the frame goes on.</summary>
    public void Guard(object where, Action action)
    {
        try { action(); }
        catch (Exception e) { Errors.Report(e, where); }
    }

    public void Guard<T>(T target, Action<T> action) where T : class
    {
        try { action(target); }
        catch (Exception e) { Errors.Report(e, target); }
    }

    // --- objects -------------------------------------------------------------------

    /// <summary>A new empty object, active, at the root or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        var obj = new GameObject(name, this);
        if (!active) obj.SetActive(false);
        if (parent != null)
        {
            if (parent.World != this) throw new InvalidOperationException("parent belongs to another world");
            parent.AddChildInternal(obj, -1);
        }
        else _roots.Add(obj);
        RefreshActive(obj);
        return obj;
    }

    /// <summary>
    /// Copies a template (or a live object) with its whole tree and its components' field
    /// values; references into the copied tree point at the copy. If the copy is active, every
    /// creation hook runs, then every showing hook, before this returns.
    /// </summary>
    public GameObject Instantiate(GameObject source, GameObject? parent = null)
    {
        var copy = ObjectCopier.Copy(source, this);
        if (parent != null)
        {
            if (parent.World != this) throw new InvalidOperationException("parent belongs to another world");
            parent.AddChildInternal(copy, -1);
        }
        else _roots.Add(copy);
        RefreshActive(copy);
        return copy;
    }

    public GameObject Instantiate(GameObject source, System.Numerics.Vector3 position, GameObject? parent = null)
    {
        // Place before activation so creation hooks already see the spawn point.
        var copy = ObjectCopier.Copy(source, this);
        if (parent != null) parent.AddChildInternal(copy, -1);
        else _roots.Add(copy);
        copy.Transform.Position = position;
        RefreshActive(copy);
        return copy;
    }

    /// <summary>
    /// A copy of <paramref name="source"/> at the root, stored hidden whatever the source's state:
    /// none of its hooks run until it is first shown, which runs them as <see cref="Instantiate(GameObject, GameObject?)"/>
    /// would have. For copies made ahead of their use, so its skeletons are built now (their
    /// creation keeps a skeleton already built): the first showing makes nothing.
    /// </summary>
    public GameObject InstantiateHidden(GameObject source)
    {
        var copy = ObjectCopier.Copy(source, this);
        copy.SetActive(false); // before it joins the scene: nothing is shown, so nothing runs
        _roots.Add(copy);
        foreach (var rig in copy.GetComponentsInChildren<SkeletonAnimator>(includeInactive: true))
            if (rig.Data != null) rig.Initialize(false);
        return copy;
    }

    /// <summary>Destroys at the end of the frame; it reports "no longer exists" at once.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || !obj.Exists || obj.World != this) return;
        Kill(obj);
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys and frees at once.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.World != this) return;
        if (obj.Exists) Kill(obj);
        Free(obj);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.Removed || c.GameObject.World != this) return;
        if (c.GameObject.ActiveInHierarchy) Guard(c, static c => c.OnHide());
        Guard(c, static c => c.OnDestroyed());
        c.Removed = true;
        StructureChanged();
        StopTimersOf(c);
        _componentDestroyQueue.Add(c);
    }

    void Kill(GameObject obj)
    {
        var tree = _objectLists.Rent();
        CollectTree(obj, tree);
        foreach (var o in tree)
            if (o.ActiveInHierarchy)
            {
                var components = _componentLists.RentCopy(o.ComponentList);
                foreach (var c in components)
                    if (!c.Removed && c.Created) { StopTimersOf(c); Guard(c, static c => c.OnHide()); }
                _componentLists.Return(components);
            }
        foreach (var o in tree)
        {
            var components = _componentLists.RentCopy(o.ComponentList);
            foreach (var c in components)
                if (!c.Removed && c.Created) Guard(c, static c => c.OnDestroyed());
            _componentLists.Return(components);
        }
        foreach (var o in tree)
        {
            o.MarkDead();
            foreach (var c in o.ComponentList) { c.Removed = true; StopTimersOf(c); }
            StructureChanged();
            Tweens.KillOwner(o);
        }
        _objectLists.Return(tree);
        _needsCompaction = true;
    }

    /// <summary>The live objects of a tree, parents first, as <see cref="GameObject.SelfAndDescendants"/> walks it.</summary>
    static void CollectTree(GameObject obj, List<GameObject> into)
    {
        if (obj.Exists) into.Add(obj);
        foreach (var child in obj.ChildList) CollectTree(child, into);
    }

    void Free(GameObject obj)
    {
        if (obj.Parent != null) obj.DetachFromParent();
        else _roots.Remove(obj);
        _needsCompaction = true;
    }

    void StopTimersOf(Component c)
    {
        Routines.StopAll(c);
        NamedCalls.Cancel(c, null);
    }

    void FlushDestroys()
    {
        if (_destroyQueue.Count > 0)
        {
            var batch = _destroyBatch;
            batch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in batch) Free(o);
            batch.Clear();
        }
        if (_componentDestroyQueue.Count > 0)
        {
            foreach (var c in _componentDestroyQueue) c.GameObject.RemoveComponentInternal(c);
            _componentDestroyQueue.Clear();
            _needsCompaction = true;
        }
        if (_needsCompaction)
        {
            _needsCompaction = false;
            _all.RemoveAll(static c => c.Removed);
            _frameList.RemoveAll(static c => c.Removed);
            _lateList.RemoveAll(static c => c.Removed);
            _fixedList.RemoveAll(static c => c.Removed);
            _canvases.RemoveAll(static c => c.Removed);
            Animation.Compact();
        }
    }

    // --- finding -------------------------------------------------------------------

    /// <summary>An object by path from the roots ("Canvas/Home/PlayButton"), live ones only.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (!r.Exists || r.Name != head) continue;
            if (slash < 0) return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first live object of that name anywhere (depth first), active or not.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var r in _roots)
            foreach (var o in r.SelfAndDescendants())
                if (o.Exists && o.Name == name) return o;
        return null;
    }

    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var r in _roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                if (o.Exists) yield return o;
    }

    /// <summary>Live components of a type in creation order, active or not.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _all)
            if (!c.Removed && c is T t && (includeInactive || c.GameObject.ActiveInHierarchy)) yield return t;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal void AddRoot(GameObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);
    internal int RootIndex(GameObject o) => _roots.IndexOf(o);
    internal void SetRootIndex(GameObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    // --- activation and hooks --------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        c.CreationIndex = _creationCounter++;
        Register(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        c.Created = true;
        Guard(c, static c => c.OnCreate());
        if (c.Removed || !c.GameObject.ActiveInHierarchy) return;
        Guard(c, static c => c.OnShow());
        QueueStart(c);
    }

    void Register(Component c)
    {
        _all.Add(c);
        var traits = HookTraits.Of(c.GetType());
        if (traits.Frame) _frameList.Add(c);
        if (traits.Late) _lateList.Add(c);
        if (traits.Fixed) _fixedList.Add(c);
        if (c is IAnimated a) Animation.Register(a);
        if (c is Canvas canvas) _canvases.Add(canvas);
    }

    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || c.Removed) return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    /// <summary>
    /// Recomputes the hierarchy flags below <paramref name="top"/> and runs the hooks of what
    /// changed: creation hooks (those marked CreateFirst before the rest), then showing hooks;
    /// or hiding hooks for what went inactive.
    /// </summary>
    internal void RefreshActive(GameObject top)
    {
        var shown = _objectLists.Rent();
        var hidden = _objectLists.Rent();
        Collect(top, shown, hidden);

        foreach (var o in hidden)
        {
            var components = _componentLists.RentCopy(o.ComponentList);
            foreach (var c in components)
                if (!c.Removed && c.Created)
                {
                    Routines.StopAll(c);
                    Guard(c, static c => c.OnHide());
                }
            _componentLists.Return(components);
        }
        _objectLists.Return(hidden);

        if (shown.Count == 0) { _objectLists.Return(shown); return; }
        var toCreate = _componentLists.Rent();
        foreach (var o in shown)
            foreach (var c in o.ComponentList)
                if (!c.Created && !c.Removed) toCreate.Add(c);
        if (toCreate.Count > 0)
        {
            // those marked CreateFirst before the rest, each group in order
            var ordered = _componentLists.Rent();
            foreach (var c in toCreate)
                if (HookTraits.IsCreateFirst(c)) ordered.Add(c);
            foreach (var c in toCreate)
                if (!HookTraits.IsCreateFirst(c)) ordered.Add(c);
            foreach (var c in ordered)
            {
                if (c.Removed || !c.GameObject.ActiveInHierarchy) continue;
                c.Created = true;
                Guard(c, static c => c.OnCreate());
            }
            _componentLists.Return(ordered);
        }
        _componentLists.Return(toCreate);
        foreach (var o in shown)
        {
            if (!o.ActiveInHierarchy) continue;
            o.CreatedHooksDone = true;
            var components = _componentLists.RentCopy(o.ComponentList);
            foreach (var c in components)
            {
                if (c.Removed || !c.Created || !o.ActiveInHierarchy) continue;
                Guard(c, static c => c.OnShow());
                QueueStart(c);
            }
            _componentLists.Return(components);
        }
        _objectLists.Return(shown);
    }

    static void Collect(GameObject o, List<GameObject> shown, List<GameObject> hidden)
    {
        var was = o.ActiveInHierarchy;
        var now = o.ComputeActiveInHierarchy();
        if (was != now)
        {
            o.SetActiveInHierarchyFlag(now);
            (now ? shown : hidden).Add(o);
        }
        else if (!now && !was) return; // nothing below can change while this stays hidden
        foreach (var child in o.ChildList) Collect(child, shown, hidden);
    }
}
