/*
 * Turns an object tree into text so that two templates can be compared as strings. It makes two
 * passes over the tree: the first gives a path to the objects, transforms and components, the
 * second prints them and looks up references in those paths. The order matters, because a field
 * may point to an object that comes later in the tree. Field values are read by reflection,
 * private and inherited ones included.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// A template written out as text: every object with its place and flags, every component with
/// every field (references inside the tree by path, shared data by type and name), so two
/// templates compare as equal only when they are built alike.
/// </summary>
internal static class TemplateShape
{
    public static string Of(GameObject template)
    {
        // Keys are compared by identity, so two distinct objects that count as equal keep their
        // own paths.
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Index(template, "", paths);
        var text = new StringBuilder();
        Write(template, "", paths, text);
        return text.ToString();
    }

    /// <summary>
    /// The root's path is empty, a child adds its index after a slash, and a component adds its
    /// index after a hash. The second component of the root's first child is thus "/0#1".
    /// </summary>
    static void Index(GameObject obj, string path, Dictionary<object, string> paths)
    {
        paths[obj] = path;
        paths[obj.Transform] = path + "#transform";
        for (var i = 0; i < obj.Components.Count; i++) paths[obj.Components[i]] = $"{path}#{i}";
        for (var i = 0; i < obj.Children.Count; i++) Index(obj.Children[i], $"{path}/{i}", paths);
    }

    static void Write(GameObject obj, string path, Dictionary<object, string> paths, StringBuilder text)
    {
        var t = obj.Transform;
        text.AppendLine($"{path} '{obj.Name}' tag={obj.Tag} layer={obj.Layer} active={obj.ActiveSelf} at={t.LocalPosition} rot={t.LocalRotation} scale={t.LocalScale}");
        foreach (var c in obj.Components)
        {
            text.AppendLine($"  {c.GetType().Name} enabled={c.Enabled}");
            foreach (var f in Fields(c.GetType(), typeof(Component)))
                text.AppendLine($"    {f.Name} = {Value(f.GetValue(c), paths, 0)}");
        }
        // The path is built exactly as in Index; if the two differ, printed places and printed
        // references no longer match.
        for (var i = 0; i < obj.Children.Count; i++) Write(obj.Children[i], $"{path}/{i}", paths, text);
    }

    /// <summary>
    /// Walks up the base types one at a time, because reflection on a derived type leaves out the
    /// private fields of its bases. Asking only for declared fields keeps inherited ones from being
    /// listed twice. The stop type itself is left out.
    /// </summary>
    static IEnumerable<FieldInfo> Fields(Type type, Type stop)
    {
        for (var t = type; t != null && t != stop && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    static string Value(object? value, Dictionary<object, string> paths, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return '"' + s + '"';
            case Delegate d: return "delegate " + d.Method.Name;
            // The invariant culture keeps a number's text the same on machines with other decimal
            // signs.
            case IFormattable f when value.GetType().IsPrimitive || value is Enum: return f.ToString(null, CultureInfo.InvariantCulture);
            case GameObject or Transform or Component:
                // A reference that leaves the tree has no path, so it is marked as outside instead
                // of being followed.
                return paths.TryGetValue(value, out var path) ? "@" + path : "outside " + value;
            case SkeletonData rig: return "rig " + rig.Name;
        }
        // Ends the descent for objects that refer back to each other, which would otherwise
        // recurse without end.
        if (depth > 4) return value.GetType().Name;
        var type = value.GetType();
        // Strings were handled above, so they are not taken apart into characters here;
        // dictionaries are left for the next case, which prints keys with their values.
        if (value is IEnumerable items and not IDictionary)
            return "[" + string.Join(", ", items.Cast<object?>().Select(i => Value(i, paths, depth + 1))) + "]";
        if (value is IDictionary dict)
            return "{" + string.Join(", ", dict.Keys.Cast<object>().Select(k => $"{Value(k, paths, depth + 1)}: {Value(dict[k], paths, depth + 1)}")) + "}";
        if (type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0) return value.ToString()!;
        // Only the project's own types and structs are opened field by field; other classes give
        // just their type name.
        if (type.Namespace?.StartsWith("Wavebreak", StringComparison.Ordinal) == true || type.IsValueType)
            return type.Name + "(" + string.Join(", ", Fields(type, typeof(object)).Select(f => $"{f.Name}: {Value(f.GetValue(value), paths, depth + 1)}")) + ")";
        return type.Name;
    }
}
