namespace Wavebreak.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in the order the world calls it:
///   creation   OnCreate    once, when the object is first active in the hierarchy
///                          (inside Instantiate / AddComponent / the activation call)
///   showing    OnShow      every time the object becomes active in the hierarchy
///   start      OnFirstFrame once, before the per-frame work of the first frame in which
///                          the object is active and the component enabled
///   fixed      OnFixedStep every physics step, while active and enabled
///   per frame  OnFrame     every frame, while active and enabled (also at time scale 0)
///   late       OnLateFrame every frame after animation and tweens, while active and enabled
///   hiding     OnHide      every time the object stops being active in the hierarchy
///   destroyed  OnDestroyed once, right after the hiding hook of a destroy
/// Contact callbacks reach disabled components too; nothing reaches a destroyed one.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool Removed;
    internal long CreationIndex;
    HookTraits? _traits;
    /// <summary>The hooks this component's type overrides, looked up once.</summary>
    internal HookTraits Traits => _traits ??= HookTraits.Of(GetType());

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World ?? throw new InvalidOperationException($"{GameObject.Name} is a template, not in a world");

    /// <summary>Gates the start hook and the per-frame hooks, not showing and hiding.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) _gameObject?.World?.QueueStart(this);
        }
    }

    /// <summary>Enabled, on a live object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Removed && _gameObject is { Exists: true, ActiveInHierarchy: true };

    /// <summary>False once destroyed (or once its object is).</summary>
    public bool Exists => !Removed && _gameObject is { Exists: true };

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    // --- hooks -------------------------------------------------------------

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnShow() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnHide() { }
    protected internal virtual void OnDestroyed() { }

    // Contacts, called by the physics world after each fixed step.
    protected internal virtual void OnCollisionBegin(Collision collision) { }
    protected internal virtual void OnCollisionEnd(Collision collision) { }
    protected internal virtual void OnTriggerBegin(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerEnd(Collider other) { }

    // --- lookups -----------------------------------------------------------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    // --- timers owned by this component --------------------------------------

    /// <summary>
    /// Runs the iterator at once up to its first yield; it stops when the object hides or dies.
    /// A routine of this component that has stopped or finished, held by the caller alone, may be
    /// passed as <paramref name="reuse"/> to carry the new body instead of a new handle.
    /// </summary>
    public Routine StartRoutine(System.Collections.IEnumerator body, Routine? reuse = null) => World.Routines.Start(this, body, reuse);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => _gameObject?.World?.Routines.StopAll(this);

    /// <summary>Calls the method of that name on this component's runtime type after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string methodName, float delay) => World.NamedCalls.Schedule(this, methodName, delay, -1f);
    public void CallRepeating(string methodName, float delay, float interval) => World.NamedCalls.Schedule(this, methodName, delay, interval);
    public void CancelCall(string methodName) => _gameObject?.World?.NamedCalls.Cancel(this, methodName);
    public void CancelAllCalls() => _gameObject?.World?.NamedCalls.Cancel(this, null);
    public bool IsCallPending(string methodName) => _gameObject?.World?.NamedCalls.IsPending(this, methodName) ?? false;

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
