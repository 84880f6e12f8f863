/*
 * Turns a tuning table into the JSON text of its file. The table is serialized and parsed back
 * into a node tree, whole numbers in chosen fields gain a decimal point, and the tree is then
 * written into one StringBuilder. Append decides for each node whether it stays on one line, wraps
 * or opens up, and recurses through AppendLines with a growing depth, at two spaces per level.
 * Inline gives the one-line spelling, which serves both as output and as the measure of whether a
 * node fits. The decimals must be set before layout, since they change the widths.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wavebreak.Engine;

namespace Wavebreak.TuningBuilder;

/// <summary>
/// A table's file text: the game's own JSON for records (fields in declaration order, enums as
/// numbers), laid out one row per line so a diff shows which row changed. Rows that hold rows of
/// their own open up; lists of plain values wrap. A record type the catalog gives a layout of its
/// own is spelled that way.
/// </summary>
public static class TuningText
{
    const int LineWidth = 110;

    /// <summary>
    /// A copy of the record options, so the changed encoder stays local to this class. Keys and
    /// values both go through it and are escaped alike.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonRecords.Options)
    {
        // the files are not HTML: keep non-ASCII text readable
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object table) => Write(table, TuningCatalog.LayoutOf(table.GetType()));

    public static string Write(object table, TextLayout layout)
    {
        var node = JsonNode.Parse(JsonSerializer.Serialize(table, table.GetType(), Options))!;
        KeepDecimals(node, layout.Decimals);
        var text = new StringBuilder();
        Append(text, node, 0, isRow: false, layout);
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// A null node is JSON null, so it counts as a scalar.
    /// </summary>
    static bool IsScalar(JsonNode? node) => node is not (JsonObject or JsonArray);

    /// <summary>The node on one line; a row given its depth breaks before the layout's break fields.</summary>
    static string Inline(JsonNode? node, TextLayout layout, int? rowDepth = null)
    {
        switch (node)
        {
            // An empty object falls to the default case and prints as {} without padding.
            case JsonObject obj when obj.Count > 0:
                var pad = layout.Padded ? " " : "";
                var text = new StringBuilder("{").Append(pad);
                var first = true;
                foreach (var (key, value) in obj)
                {
                    // The first field never breaks. Nested values are inlined without a depth, so
                    // only the row's own fields can break; at depth 2 the row sits at 4 spaces and
                    // its continuation lines at 6.
                    if (!first)
                        text.Append(rowDepth is { } depth && layout.BreakBefore.Contains(key)
                            ? ",\n" + new string(' ', (depth + 1) * 2)
                            : layout.Comma);
                    first = false;
                    text.Append(JsonSerializer.Serialize(key, Options)).Append(layout.Colon).Append(Inline(value, layout));
                }
                return text.Append(pad).Append('}').ToString();
            case JsonArray array:
                return "[" + string.Join(layout.Comma, array.Select(e => Inline(e, layout))) + "]";
            default:
                return node?.ToJsonString(Options) ?? "null";
        }
    }

    static void Append(StringBuilder text, JsonNode? node, int depth, bool isRow, TextLayout layout)
    {
        // Measured without a row depth, so forced breaks don't shorten the result. At depth 2, 106
        // characters fit and 107 don't.
        var fits = Inline(node, layout).Length + depth * 2 <= LineWidth;
        switch (node)
        {
            // Lists of scalars, empty ones included, come here at any length. Other lists must
            // fit, and under LinePerRow must hold no objects.
            case JsonArray array when array.All(IsScalar) || (fits && !(layout.LinePerRow && array.Any(static e => e is JsonObject))):
                AppendWrapped(text, array, depth, layout);
                return;
            case JsonArray array:
                AppendLines(text, '[', ']', depth, array.Select(e => (Key: (string?)null, Value: e)).ToList(), isRow: true, layout);
                return;
            // The root always opens up. A row whose fields are scalars or flat lists stays inline
            // even past the line width.
            case JsonObject obj when depth > 0 && (fits || (isRow && obj.All(static kv => IsScalar(kv.Value) || kv.Value is JsonArray a && a.All(IsScalar)))):
                text.Append(Inline(obj, layout, depth));
                return;
            case JsonObject obj:
                AppendLines(text, '{', '}', depth, obj.Select(kv => ((string?)kv.Key, kv.Value)).ToList(), isRow: false, layout);
                return;
            default:
                text.Append(Inline(node, layout));
                return;
        }
    }

    static void AppendLines(StringBuilder text, char open, char close, int depth, List<(string? Key, JsonNode? Value)> entries, bool isRow, TextLayout layout)
    {
        var pad = new string(' ', (depth + 1) * 2);
        text.Append(open).Append('\n');
        for (var i = 0; i < entries.Count; i++)
        {
            text.Append(pad);
            if (entries[i].Key is { } key) text.Append(JsonSerializer.Serialize(key, Options)).Append(": ");
            Append(text, entries[i].Value, depth + 1, isRow, layout);
            text.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        text.Append(' ', depth * 2).Append(close);
    }

    /// <summary>Values side by side, wrapped at the line width.</summary>
    static void AppendWrapped(StringBuilder text, JsonArray array, int depth, TextLayout layout)
    {
        var items = array.Select(e => Inline(e, layout)).ToList();
        var oneLine = "[" + string.Join(layout.Comma, items) + "]";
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
            // The extra 1 is the joining space: at column 105 a 4-character item ends at 110 and
            // stays, a 5-character one wraps. An item that starts a line is written whatever its
            // length.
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

    /// <summary>Gives the whole numbers of the named fields, anywhere in the table, a decimal point.</summary>
    static void KeepDecimals(JsonNode? node, IReadOnlySet<string> fields)
    {
        if (fields.Count == 0) return;
        switch (node)
        {
            case JsonObject obj:
                // The keys are copied first because replacing a value during enumeration would
                // throw.
                foreach (var key in obj.Select(static kv => kv.Key).ToList())
                {
                    // Text decides: 3 becomes 3.0 and -4 becomes -4.0, while 1.5 or an exponent
                    // form is left alone.
                    if (fields.Contains(key) && obj[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number
                        && value.ToJsonString().All(static c => char.IsAsciiDigit(c) || c == '-'))
                        obj[key] = JsonNode.Parse(value.ToJsonString() + ".0");
                    else
                        KeepDecimals(obj[key], fields);
                }
                return;
            case JsonArray array:
                foreach (var item in array) KeepDecimals(item, fields);
                return;
        }
    }
}
