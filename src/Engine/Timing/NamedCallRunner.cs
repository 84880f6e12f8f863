using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>
/// Delayed calls by method name on game time. The name resolves on the runtime type: the
/// most derived parameterless method of that name wins, also one a subclass redeclares with
/// <c>new</c>. Calls survive hiding and die with the object.
/// </summary>
public sealed class NamedCallRunner
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public double Remaining;
        public float Interval;      // < 0: once
        public long ScheduledFrame;
        public bool Cancelled;
    }

    /// <summary>A resolved name: the method, and a call of its own type (null for one that returns a value).</summary>
    sealed record Target(MethodInfo Method, Action<Component>? Call);

    static readonly ConcurrentDictionary<(Type, string), Target?> Methods = new();

    readonly World _world;
    readonly List<Entry> _entries = new();
    // entries are never handed out, so a finished one can carry the next call
    readonly Stack<Entry> _free = new();

    internal NamedCallRunner(World world) => _world = world;

    internal void Schedule(Component owner, string method, float delay, float interval)
    {
        if (!owner.Exists) return;
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Method = method;
        e.Remaining = Math.Max(0f, delay);
        e.Interval = interval;
        e.ScheduledFrame = _world.Time.Frame;
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (method == null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    internal void Run(float gameDelta)
    {
        var count = _entries.Count;
        var frame = _world.Time.Frame;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.ScheduledFrame >= frame) continue;
            if (!e.Owner.Exists) { e.Cancelled = true; continue; }
            e.Remaining -= gameDelta;
            if (e.Remaining > 1e-5) continue;
            if (e.Interval >= 0f) e.Remaining += Math.Max(e.Interval, GameTime.FixedDelta);
            else e.Cancelled = true;
            Invoke(e);
        }
        Compact();
    }

    /// <summary>Drops the cancelled entries, keeping the order of the rest, and keeps them for reuse.</summary>
    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) { _entries[kept++] = e; continue; }
            e.Owner = null!;
            _free.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    void Invoke(Entry e)
    {
        var target = Resolve(e.Owner.GetType(), e.Method);
        if (target == null)
        {
            _world.Errors.Add($"{e.Owner}: no method named {e.Method} to call");
            return;
        }
        if (target.Call is { } call)
        {
            try { call(e.Owner); }
            catch (Exception ex) { _world.Errors.Report(ex, e.Owner); }
            return;
        }
        try { target.Method.Invoke(e.Owner, null); }
        catch (TargetInvocationException ex) { _world.Errors.Report(ex.InnerException ?? ex, e.Owner); }
    }

    static Target? Resolve(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return new Target(m, TypedCall(m));
        }
        return null;
    });

    // reflection's invoke makes its invoker over a method's first calls (emitting code at the second),
    // in whichever frame they come; a delegate made with the name's lookup calls it without a byte
    static Action<Component>? TypedCall(MethodInfo m)
    {
        if (m.ReturnType != typeof(void) || m.DeclaringType is not { ContainsGenericParameters: false } type || !typeof(Component).IsAssignableFrom(type))
            return null;
        // an Action of the declaring type, called as one of Component: only owners of that type reach it
        return Unsafe.As<Action<Component>>(m.CreateDelegate(typeof(Action<>).MakeGenericType(type)));
    }
}
