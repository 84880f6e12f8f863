using System.Reflection;

namespace Wavebreak.Engine;

/// <summary>
/// Clears the game's singleton fields (ins, Ins, Instance, instance, s_instance) when a new
/// world starts, so one test's managers never leak into the next.
/// </summary>
public static class StaticInstances
{
    static readonly string[] Names = ["ins", "Ins", "instance", "Instance", "s_instance"];
    static readonly List<Assembly> Assemblies = new();
    static FieldInfo[]? _fields;

    public static void Register(Assembly assembly)
    {
        lock (Assemblies)
        {
            if (Assemblies.Contains(assembly)) return;
            Assemblies.Add(assembly);
            _fields = null;
        }
    }

    public static void ResetAll()
    {
        FieldInfo[] fields;
        lock (Assemblies) fields = _fields ??= Collect();
        foreach (var f in fields) f.SetValue(null, null);
    }

    // an auto-property's backing field is named <Ins>k__BackingField
    static string PlainName(string field) =>
        field.StartsWith('<') && field.EndsWith(">k__BackingField") ? field[1..field.IndexOf('>')] : field;

    static FieldInfo[] Collect()
    {
        var list = new List<FieldInfo>();
        foreach (var asm in Assemblies)
            foreach (var type in asm.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsLiteral && !f.IsInitOnly && !f.FieldType.IsValueType && Array.IndexOf(Names, PlainName(f.Name)) >= 0)
                        list.Add(f);
            }
        return list.ToArray();
    }
}
