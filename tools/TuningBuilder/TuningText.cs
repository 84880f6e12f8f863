using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wavebreak.Engine;

namespace Wavebreak.TuningBuilder;

/// <summary>
/// A table's file text: the game's own JSON for records (fields in declaration order, enums as
/// numbers), laid out one row per line so a diff shows which row changed. Rows that hold rows of
/// their own open up; lists of plain values wrap.
/// </summary>
public static class TuningText
{
    const int LineWidth = 110;

    static readonly JsonSerializerOptions Options = new(JsonRecords.Options)
    {
        // the files are not HTML: keep non-ASCII text readable
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object table)
    {
        var node = JsonNode.Parse(JsonSerializer.Serialize(table, table.GetType(), Options))!;
        var text = new StringBuilder();
        Append(text, node, 0, isRow: false);
        return text.Append('\n').ToString();
    }

    static string Compact(JsonNode? node) => node?.ToJsonString(Options) ?? "null";

    static bool IsScalar(JsonNode? node) => node is not (JsonObject or JsonArray);

    static void Append(StringBuilder text, JsonNode? node, int depth, bool isRow)
    {
        var compact = Compact(node);
        var fits = compact.Length + depth * 2 <= LineWidth;
        switch (node)
        {
            case JsonArray array when fits || array.All(IsScalar):
                AppendWrapped(text, array, depth);
                return;
            case JsonArray array:
                AppendLines(text, '[', ']', depth, array.Select(e => (Key: (string?)null, Value: e)).ToList(), isRow: true);
                return;
            case JsonObject obj when depth > 0 && (fits || (isRow && obj.All(static kv => IsScalar(kv.Value) || kv.Value is JsonArray a && a.All(IsScalar)))):
                text.Append(compact);
                return;
            case JsonObject obj:
                AppendLines(text, '{', '}', depth, obj.Select(kv => ((string?)kv.Key, kv.Value)).ToList(), isRow: false);
                return;
            default:
                text.Append(compact);
                return;
        }
    }

    static void AppendLines(StringBuilder text, char open, char close, int depth, List<(string? Key, JsonNode? Value)> entries, bool isRow)
    {
        var pad = new string(' ', (depth + 1) * 2);
        text.Append(open).Append('\n');
        for (var i = 0; i < entries.Count; i++)
        {
            text.Append(pad);
            if (entries[i].Key is { } key) text.Append(JsonSerializer.Serialize(key, Options)).Append(": ");
            Append(text, entries[i].Value, depth + 1, isRow);
            text.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        text.Append(' ', depth * 2).Append(close);
    }

    /// <summary>Plain values side by side, wrapped at the line width.</summary>
    static void AppendWrapped(StringBuilder text, JsonArray array, int depth)
    {
        var items = array.Select(Compact).ToList();
        var oneLine = "[" + string.Join(",", items) + "]";
        if (oneLine.Length + depth * 2 <= LineWidth)
        {
            text.Append(oneLine);
            return;
        }
        var pad = new string(' ', (depth + 1) * 2);
        text.Append("[\n").Append(pad);
        var column = pad.Length;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i] + (i + 1 < items.Count ? "," : "");
            if (column > pad.Length && column + item.Length + 1 > LineWidth)
            {
                text.Append('\n').Append(pad);
                column = pad.Length;
            }
            else if (column > pad.Length)
            {
                text.Append(' ');
                column++;
            }
            text.Append(item);
            column += item.Length;
        }
        text.Append('\n').Append(' ', depth * 2).Append(']');
    }
}
