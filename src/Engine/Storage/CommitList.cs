using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Wavebreak.Engine;

/// <summary>
/// The small file that makes one commit of several files all or nothing: it names each temporary
/// file and the file it replaces. It is written (itself atomically) only once every temporary is
/// on disk, so a list that is there and reads whole means "rename all of these"; it is deleted
/// once the renames are done.
/// </summary>
public static class CommitList
{
    public const string FileName = ".commit";

    public readonly record struct Entry(string Temporary, string Target);

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static void Write(string folder, IReadOnlyList<Entry> entries)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(bytes)) WriteUtf8(writer, entries);
        AtomicFile.WriteAllText(PathIn(folder), Encoding.UTF8.GetString(bytes.WrittenSpan));
    }

    /// <summary>The list's text into <paramref name="writer"/>, flushed (a reused writer makes nothing).</summary>
    public static void WriteUtf8(Utf8JsonWriter writer, IReadOnlyList<Entry> entries)
    {
        writer.WriteStartObject();
        writer.WriteNumber("count", entries.Count);
        writer.WriteStartArray("files");
        for (var i = 0; i < entries.Count; i++)
        {
            writer.WriteStartObject();
            writer.WriteString("temp", entries[i].Temporary);
            writer.WriteString("target", entries[i].Target);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// The entries of a whole list, or null when it does not read, its count disagrees, or an entry
    /// is not a temporary of this folder for a plain file name of this folder: such a list is never
    /// acted on, so a damaged or foreign list can rename nothing outside the data folder.
    /// </summary>
    public static List<Entry>? Read(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("count", out var count) || count.ValueKind != JsonValueKind.Number
                || !root.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Array)
                return null;
            var entries = new List<Entry>();
            foreach (var file in files.EnumerateArray())
            {
                if (file.ValueKind != JsonValueKind.Object
                    || !file.TryGetProperty("temp", out var temp) || temp.ValueKind != JsonValueKind.String
                    || !file.TryGetProperty("target", out var target) || target.ValueKind != JsonValueKind.String)
                    return null;
                var entry = new Entry(temp.GetString()!, target.GetString()!);
                if (!IsPlainName(entry.Target) || !AtomicFile.IsTemporaryName(entry.Temporary, out var of) || of != entry.Target)
                    return null;
                entries.Add(entry);
            }
            return count.TryGetInt32(out var n) && n == entries.Count ? entries : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A name of a file directly in the folder: no separator, not "." or "..".</summary>
    public static bool IsPlainName(string name) =>
        // the span search: every stage asks, and the array form would make its array each time
        name.Length > 0 && name != "." && name != ".." && name.AsSpan().IndexOfAny('/', '\\', '\0') < 0;
}
