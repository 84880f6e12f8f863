using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wavebreak.Engine;

/// <summary>
/// Deep copy of an object tree for Instantiate. Component fields are copied by value;
/// references to objects, transforms and components inside the copied tree are pointed at
/// their copies; lists, arrays and [Serializable] plain records are copied; a component switched
/// off stays off; delegates are dropped (they belong to the source); a field marked
/// <see cref="KeepOwnAttribute"/> keeps what the copy's construction made; everything else (shared
/// data, assets) is shared.
/// </summary>
internal static class ObjectCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    static readonly ConcurrentDictionary<Type, PropertyInfo> CapacityCache = new();

    public static GameObject Copy(GameObject source, World world)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, world, null, map);
        var pairs = map.Where(static kv => kv.Key is Component).ToArray();
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return copy;
    }

    static GameObject CopyTree(GameObject src, World world, GameObject? parent, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.Name, world) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        parent?.AddChildInternal(dst, -1);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c.Removed) continue;
            // not yet active, so adding registers the component without running hooks
            var copy = dst.AddComponent((Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!);
            // a component switched off in the source stays off in the copy
            if (!c.Enabled) copy.Enabled = false;
            map[c] = copy;
        }
        foreach (var child in src.Children)
            if (child.Exists) CopyTree(child, world, dst, map);
        return dst;
    }

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    static FieldInfo[] FieldsOf(Type t) => FieldCache.GetOrAdd(t, static t =>
    {
        var list = new List<FieldInfo>();
        for (var ty = t; ty != null && ty != typeof(Component) && ty != typeof(object); ty = ty.BaseType)
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(KeepOwnAttribute), false)) list.Add(f);
        return list.ToArray();
    });

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case Delegate: return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            if (elem.IsPrimitive || elem.IsEnum) return array.Clone();
            var copy = Array.CreateInstance(elem, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            // the copy has the room its source made (a list sized ahead of its use)
            var copy = (IList)Activator.CreateInstance(type, Math.Max(src.Count, CapacityOf(type, value)))!;
            foreach (var item in src) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsValueType) return value;
        if (value is IDictionary dict && type.GetConstructor(Type.EmptyTypes) != null)
        {
            // runtime tables must never be shared between copies
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value, map);
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            foreach (var f in RecordFields(type)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }

    static int CapacityOf(Type listType, object list) =>
        (int)CapacityCache.GetOrAdd(listType, static t => t.GetProperty(nameof(List<int>.Capacity))!).GetValue(list)!;

    static FieldInfo[] RecordFields(Type t) => FieldCache.GetOrAdd(t, static t =>
    {
        var list = new List<FieldInfo>();
        for (var ty = t; ty != null && ty != typeof(object); ty = ty.BaseType)
            list.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });
}
