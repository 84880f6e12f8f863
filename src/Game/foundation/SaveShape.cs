using System.Reflection;
using System.Text.Json;

namespace Wavebreak.Game;

/// <summary>
/// Whether a save file that reads is this file at all: every record must carry each of its
/// record's keys (and nested lists theirs). The store writes every key, so a record without one is
/// another file's (a spell list copied over a level list has no "starCount") or cut about by hand.
/// Keys the record does not know are let pass.
/// </summary>
public static class SaveShape
{
    /// <summary>Why the document is not a list of <typeparamref name="T"/> in its wrapper (or, unwrapped, one record); null when it is.</summary>
    public static string? Problem<T>(string json, bool wrapped)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (!wrapped) return Problem(root, typeof(T), "the record");
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Items", out var items) || items.ValueKind != JsonValueKind.Array)
            return "not a list in its wrapper";
        var i = 0;
        foreach (var item in items.EnumerateArray())
        {
            if (Problem(item, typeof(T), $"record {i}") is { } problem) return problem;
            i++;
        }
        return null;
    }

    static string? Problem(JsonElement element, Type type, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) return $"{where} is not a record";
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!element.TryGetProperty(field.Name, out var value)) return $"{where} has no '{field.Name}'";
            if (RecordListOf(field.FieldType) is not { } inner) continue;
            if (value.ValueKind != JsonValueKind.Array) return $"{where} has no list under '{field.Name}'";
            var i = 0;
            foreach (var item in value.EnumerateArray())
            {
                if (Problem(item, inner, $"{where}, '{field.Name}' {i}") is { } problem) return problem;
                i++;
            }
        }
        return null;
    }

    // a list of records (not of numbers or texts) is checked record by record
    static Type? RecordListOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && type.GetGenericArguments()[0] is { IsValueType: true, IsPrimitive: false, IsEnum: false } inner
            ? inner
            : null;
}
