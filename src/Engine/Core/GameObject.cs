using System.Numerics;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// A node of the scene: a name, tag, layer, transform, ordered children and components.
/// An object made with <see cref="CreateTemplate"/> lives outside every world: it never
/// gets a hook and serves only as the source of <see cref="World.Instantiate"/>.
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    bool _activeInHierarchy;
    bool _exists = true;

    internal bool DestroyQueued;
    internal bool CreatedHooksDone;

    // this object's node in its world's UI snapshot, and which build of it that was
    internal UiSnapshot? UiSnapshot;
    internal int UiBuild;
    internal int UiIndex;

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            World?.StructureChanged();
        }
    }
    GameObject? _parent;
    public World? World { get; private set; }
    public bool IsTemplate => World is null;

    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // the lists themselves, for engine walks that run every frame (their enumerators do not box)
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool Exists => _exists;

    /// <summary>Null-safe existence test: the object is set and not destroyed.</summary>
    public static bool IsAlive(GameObject? obj) => obj is { _exists: true };

    internal GameObject(string name, World? world)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
    }

    /// <summary>A detached object tree that never runs; copy it into a world with Instantiate.</summary>
    public static GameObject CreateTemplate(string name, GameObject? parent = null)
    {
        var obj = new GameObject(name, null);
        if (parent != null)
        {
            if (!parent.IsTemplate) throw new InvalidOperationException("a template can only sit under a template");
            parent.AddChildInternal(obj, -1);
        }
        return obj;
    }

    // --- activation ----------------------------------------------------------

    /// <summary>Shows or hides this object; hooks run at once for every component that changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || !_exists) return;
        _activeSelf = value;
        World?.RefreshActive(this);
    }

    internal bool ComputeActiveInHierarchy() => _exists && _activeSelf && (Parent == null ? World != null : Parent._activeInHierarchy);
    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;
    internal void MarkDead() { _exists = false; _activeInHierarchy = false; }

    // --- hierarchy -----------------------------------------------------------

    /// <summary>Moves this object under a new parent (null: root), keeping its world position unless told not to.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || !_exists) return;
        if (parent != null && parent.World != World) throw new InvalidOperationException("parent belongs to another world");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        Parent?._children.Remove(this);
        if (Parent == null) World?.RemoveRoot(this);
        Parent = null;
        if (parent != null) parent.AddChildInternal(this, -1);
        else World?.AddRoot(this);
        if (keepWorldPosition)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        World?.RefreshActive(this);
    }

    internal void AddChildInternal(GameObject child, int index)
    {
        child.Parent = this;
        if (index < 0 || index >= _children.Count) _children.Add(child);
        else _children.Insert(index, child);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? World?.RootIndex(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { World?.SetRootIndex(this, index); return; }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var c in node._children)
                if (c._exists && c.Name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first walk of this object and its descendants, parents first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    // --- components ----------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (!_exists) throw new InvalidOperationException($"{Name} was destroyed");
        component.Attach(this);
        _components.Add(component);
        World?.StructureChanged();
        World?.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentInternal(Component c)
    {
        _components.Remove(c);
        World?.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        // over the list's span: called everywhere, and a list's enumerator costs a call per item in precompiled code
        foreach (var c in CollectionsMarshal.AsSpan(_components))
            if (!c.Removed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.Removed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>On this object or the first descendant (depth first) that has one.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!o._exists || (!includeInactive && !o.IsTemplate && !o._activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in SelfAndDescendants())
        {
            if (!o._exists || (!includeInactive && !o.IsTemplate && !o._activeInHierarchy)) continue;
            foreach (var c in o._components)
                if (!c.Removed && c is T t) list.Add(t);
        }
        return list;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    // shortcuts used all over the game
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
}
