using System.Collections.Concurrent;
using System.Reflection;

namespace Wavebreak.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop skips the rest.</summary>
internal sealed record HookTraits(bool Frame, bool Late, bool Fixed, bool CreateFirst)
{
    static readonly ConcurrentDictionary<Type, HookTraits> Cache = new();

    public static HookTraits Of(Type t) => Cache.GetOrAdd(t, static t => new HookTraits(
        Overrides(t, "OnFrame"), Overrides(t, "OnLateFrame"), Overrides(t, "OnFixedStep"),
        t.GetCustomAttribute<CreateFirstAttribute>(true) != null));

    public static bool IsCreateFirst(Component c) => Of(c.GetType()).CreateFirst;

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
