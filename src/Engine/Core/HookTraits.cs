using System.Collections.Concurrent;
using System.Reflection;

namespace Wavebreak.Engine;

/// <summary>
/// Which per-frame and contact hooks a component type overrides, so the frame loop and the contact
/// delivery skip the rest (a crowd's trigger stays would otherwise call every component of both sides);
/// and what the type is to the UI walk.
/// </summary>
internal sealed record HookTraits(bool Frame, bool Late, bool Fixed, bool CreateFirst, ContactHooks Contacts, UiRole Ui, bool Styles)
{
    static readonly ConcurrentDictionary<Type, HookTraits> Cache = new();

    public static HookTraits Of(Type t) => Cache.GetOrAdd(t, static t => new HookTraits(
        Overrides(t, "OnFrame"), Overrides(t, "OnLateFrame"), Overrides(t, "OnFixedStep"),
        t.GetCustomAttribute<CreateFirstAttribute>(true) != null, ContactsOf(t), UiRoles.Of(t), typeof(IGraphicStyle).IsAssignableFrom(t)));

    static ContactHooks ContactsOf(Type t)
    {
        var hooks = ContactHooks.None;
        if (Overrides(t, "OnCollisionBegin", typeof(Collision))) hooks |= ContactHooks.CollisionBegin;
        if (Overrides(t, "OnCollisionEnd", typeof(Collision))) hooks |= ContactHooks.CollisionEnd;
        if (Overrides(t, "OnTriggerBegin", typeof(Collider))) hooks |= ContactHooks.TriggerBegin;
        if (Overrides(t, "OnTriggerStay", typeof(Collider))) hooks |= ContactHooks.TriggerStay;
        if (Overrides(t, "OnTriggerEnd", typeof(Collider))) hooks |= ContactHooks.TriggerEnd;
        return hooks;
    }

    public static bool IsCreateFirst(Component c) => Of(c.GetType()).CreateFirst;

    static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>The contact hooks a component type overrides.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    CollisionBegin = 1,
    CollisionEnd = 2,
    TriggerBegin = 4,
    TriggerStay = 8,
    TriggerEnd = 16,
    All = CollisionBegin | CollisionEnd | TriggerBegin | TriggerStay | TriggerEnd,
}
