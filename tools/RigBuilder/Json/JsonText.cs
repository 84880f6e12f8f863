/*
 * Turns a JNode tree into text by walking it recursively into one StringBuilder. The public Write
 * starts at indent 0 and ends the text with a single newline; the private one picks a layout for
 * each node: empty, on one line, or spread over several. Numbers all pass through Number and
 * strings and keys through WriteString, so equal trees give identical text on any machine's
 * culture.
 */
using System.Globalization;
using System.Text;

namespace Wavebreak.RigBuilder.Json;

/// <summary>
/// Writes a <see cref="JNode"/> as stable, diff-friendly text: numbers rounded to 4 decimals in
/// the invariant culture, "\n" line ends, two-space indent, and any object or array that holds
/// only plain values (or plain arrays) on one line, so each key of a timeline is one line.
/// </summary>
public static class JsonText
{
    public const int Decimals = 4;

    public static string Write(JNode node)
    {
        var sb = new StringBuilder();
        Write(node, 0, sb);
        sb.Append('\n');
        return sb.ToString();
    }

    /// <summary>A number as it appears in the text.</summary>
    public static string Number(double v)
    {
        // Thrown before anything is appended for this number, but text already built for earlier
        // nodes is lost with the exception.
        if (!double.IsFinite(v)) throw new ArgumentOutOfRangeException(nameof(v), "JSON has no NaN or infinity");
        // Halves go away from zero: 0.03125 becomes 0.0313, where the default rounding to even
        // would give 0.0312.
        var r = Math.Round(v, Decimals, MidpointRounding.AwayFromZero);
        // A tiny negative such as -0.00001 rounds to negative zero, which equals 0 and so is
        // caught here.
        if (r == 0) return "0"; // never "-0"
        return r.ToString("0.####", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller has already placed the node's first character on the line, so indent is used only
    /// for the lines that follow it.
    /// </summary>
    static void Write(JNode node, int indent, StringBuilder sb)
    {
        switch (node)
        {
            case JNum n: sb.Append(Number(n.Value)); return;
            case JStr s: WriteString(s.Value, sb); return;
            // Empty containers must be matched before the flat cases: All is true for no items, so
            // they would otherwise come out with two spaces between the brackets.
            case JArr a when a.Items.Count == 0: sb.Append("[]"); return;
            case JObj o when o.Members.Count == 0: sb.Append("{}"); return;
            case JArr a when IsFlat(a):
                sb.Append("[ ");
                for (var i = 0; i < a.Items.Count; i++)
                {
                    if (i > 0) sb.Append(", ");
                    Write(a.Items[i], indent, sb);
                }
                sb.Append(" ]");
                return;
            case JObj o when IsFlat(o):
                sb.Append("{ ");
                for (var i = 0; i < o.Members.Count; i++)
                {
                    if (i > 0) sb.Append(", ");
                    WriteString(o.Members[i].Key, sb);
                    sb.Append(": ");
                    Write(o.Members[i].Value, indent, sb);
                }
                sb.Append(" }");
                return;
            case JArr a:
                sb.Append("[\n");
                for (var i = 0; i < a.Items.Count; i++)
                {
                    sb.Append(' ', indent + 2);
                    Write(a.Items[i], indent + 2, sb);
                    sb.Append(i < a.Items.Count - 1 ? ",\n" : "\n");
                }
                sb.Append(' ', indent).Append(']');
                return;
            case JObj o:
                sb.Append("{\n");
                for (var i = 0; i < o.Members.Count; i++)
                {
                    sb.Append(' ', indent + 2);
                    WriteString(o.Members[i].Key, sb);
                    sb.Append(": ");
                    Write(o.Members[i].Value, indent + 2, sb);
                    sb.Append(i < o.Members.Count - 1 ? ",\n" : "\n");
                }
                sb.Append(' ', indent).Append('}');
                return;
            default:
                throw new ArgumentException($"unknown node {node.GetType().Name}", nameof(node));
        }
    }

    static bool IsPlain(JNode n) => n is JNum or JStr;

    static bool IsFlat(JArr a) => a.Items.All(IsPlain);

    /// <summary>
    /// An array of numbers as a member keeps its object on one line, but a nested object, even an
    /// empty one, or an array of arrays spreads it out.
    /// </summary>
    static bool IsFlat(JObj o) => o.Members.All(m => IsPlain(m.Value) || m.Value is JArr a && IsFlat(a));

    static void WriteString(string s, StringBuilder sb)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
