using System.Collections.Concurrent;
using System.Reflection;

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

    // a call through a delegate made once per method: a reflected invoke builds its invoker on its first calls
    static readonly ConcurrentDictionary<(Type, string), Action<object>?> Methods = new();
    static readonly MethodInfo OpenCall = typeof(NamedCallRunner).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Entries made with the runner, for the calls a battle has pending at once (every damage number shown waits on one).</summary>
    const int SpareEntries = 64;

    readonly World _world;
    readonly List<Entry> _entries = new(SpareEntries);
    // entries are never handed out, so a finished one can carry the next call
    readonly Stack<Entry> _free = new(SpareEntries);

    internal NamedCallRunner(World world)
    {
        _world = world;
        for (var i = 0; i < SpareEntries; i++) _free.Push(new Entry());
    }

    /// <summary>
    /// Looks up the method a call by <paramref name="method"/> on <paramref name="owner"/> would run, so
    /// its first call finds it ready: a copy made while a battle loads readies the calls it makes in the fight.
    /// </summary>
    public void Prepare(Component owner, string method) => Resolve(owner.GetType(), method);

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
        var m = Resolve(e.Owner.GetType(), e.Method);
        if (m == null)
        {
            _world.Errors.Add($"{e.Owner}: no method named {e.Method} to call");
            return;
        }
        try { m(e.Owner); }
        catch (TargetInvocationException ex) { _world.Errors.Report(ex.InnerException ?? ex, e.Owner); }
        catch (Exception ex) { _world.Errors.Report(ex, e.Owner); }
    }

    static Action<object>? Resolve(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m == null) continue;
            if (m.ReturnType != typeof(void)) return owner => m.Invoke(owner, null); // what it returns is dropped
            return (Action<object>)OpenCall.MakeGenericMethod(t).Invoke(null, [m])!;
        }
        return null;
    });

    // open over the instance: a virtual method still runs the owner's override
    static Action<object> Open<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return owner => call((T)owner);
    }
}
