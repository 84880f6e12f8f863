using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wavebreak.Engine;

/// <summary>
/// Key-value preferences (int, float, text) written through at once to <c>prefs.json</c>:
/// a flat JSON object of key to value. Ints are JSON integers; floats are JSON numbers that always carry
/// a decimal point or exponent, so they read back as floats; texts are JSON strings.
/// A non-finite float is stored as the string "NaN", "Infinity" or "-Infinity" (JSON has no such numbers);
/// <see cref="GetFloat"/> accepts those strings, so such a value survives a reload as a float.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    static readonly JsonDocumentOptions ReadOptions = new()
    {
        // Lenient: a player may have edited the file by hand.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        // The file is not HTML: keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly object _gate = new();
    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    readonly Action<string>? _log;
    readonly SaveJournal? _journal;
    Content? _content;
    // False while the file may differ from memory (never written, corrupt, or the last write failed):
    // then even a set to the current value writes, so the file catches up.
    bool _fileInSync;

    public Preferences(string folder, Action<string>? log = null) : this(folder, log, null)
    {
    }

    /// <summary>With a journal, each change goes into its next commit instead of straight to disk.</summary>
    public Preferences(string folder, Action<string>? log, SaveJournal? journal)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _log = log;
        _journal = journal;
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceValue.Kinds.Int ? v.Int : defaultValue;
    }

    /// <summary>An int key reads as a float; a text key reads as the default (unless it is a non-finite float's name).</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) return defaultValue;
            return v.Kind switch
            {
                PreferenceValue.Kinds.Float => v.Float,
                PreferenceValue.Kinds.Int => v.Int,
                _ when TryParseNonFinite(v.Text, out var nf) => nf,
                _ => defaultValue,
            };
        }
    }

    /// <summary>A number key reads as the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceValue.Kinds.Text ? v.Text : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>A null value is stored as "" rather than failing.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    /// <summary>Every key held, in no particular order.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
                return [.. _values.Keys];
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.Remove(key)) return; // deleting nothing leaves the disk alone
            Save();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Save();
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Games often set the same value every frame; skip the disk then, unless the file lags behind.
            if (_fileInSync && _values.TryGetValue(key, out var old) && old.Same(value)) return;
            _values[key] = value;
            Save();
        }
    }

    void Save()
    {
        if (_journal != null)
        {
            // the journal keeps it until a commit succeeds, so the file never lags for good
            _journal.Stage(FileName, _content ??= new Content(this));
            _fileInSync = true;
            return;
        }
        // A failed write is logged; the in-memory value stands, so the game goes on.
        _fileInSync = AtomicFile.TryWriteAllText(FilePath, Serialize(), _log);
    }

    string Serialize()
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(bytes, WriteOptions)) WriteValues(writer);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    void WriteValues(Utf8JsonWriter writer)
    {
        Span<byte> number = stackalloc byte[FloatTextMax];
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            writer.WritePropertyName(key);
            switch (value.Kind)
            {
                case PreferenceValue.Kinds.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                case PreferenceValue.Kinds.Float when float.IsFinite(value.Float):
                    writer.WriteRawValue(FloatText(value.Float, number), skipInputValidation: true);
                    break;
                case PreferenceValue.Kinds.Float:
                    writer.WriteStringValue(NonFiniteName(value.Float));
                    break;
                default:
                    writer.WriteStringValue(value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>The file as the journal writes it at its commit: one per store, with a writer kept for it.</summary>
    sealed class Content(Preferences prefs) : ISaveContent
    {
        Utf8JsonWriter? _writer;

        public void WriteUtf8(IBufferWriter<byte> output)
        {
            lock (prefs._gate)
            {
                if (_writer == null) _writer = new Utf8JsonWriter(output, WriteOptions);
                else _writer.Reset(output);
                prefs.WriteValues(_writer);
                _writer.Reset(NoOutput);
            }
        }

        static readonly ArrayBufferWriter<byte> NoOutput = new(1);
    }

    const int FloatTextMax = 32;

    /// <summary>Shortest round-trip text, with ".0" added where needed so the number reads back as a float.</summary>
    static ReadOnlySpan<byte> FloatText(float f, Span<byte> space)
    {
        f.TryFormat(space, out var written, "R", CultureInfo.InvariantCulture);
        if (space[..written].IndexOfAny((byte)'.', (byte)'E', (byte)'e') >= 0) return space[..written];
        ".0"u8.CopyTo(space[written..]);
        return space[..(written + 2)];
    }

    static string NonFiniteName(float f) =>
        float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    static bool TryParseNonFinite(string s, out float value)
    {
        switch (s)
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: value = 0; return false;
        }
    }

    void Load()
    {
        var kind = FileEntry.Of(FilePath);
        if (kind is EntryKind.Absent or EntryKind.NotAFile)
        {
            // Nothing on disk means nothing to catch up with.
            _fileInSync = true;
            return;
        }
        try
        {
            // never opened when empty: a pipe in its place would block here for ever
            if (kind == EntryKind.Empty) throw new JsonException("the file is empty");
            var text = File.ReadAllText(FilePath, Encoding.UTF8);
            using var doc = JsonDocument.Parse(text, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the top level is a {doc.RootElement.ValueKind}, not an object");

            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var value = ReadValue(property.Value);
                if (value == null)
                {
                    _log?.Invoke($"Preferences: ignored '{property.Name}' in '{FilePath}': a {property.Value.ValueKind} is not an int, float or text");
                    continue;
                }
                _values[property.Name] = value.Value; // a repeated key: the last one wins
            }
            _fileInSync = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Treated as empty; the file stays as it is until the next change writes a fresh one.
            _values.Clear();
            _fileInSync = false;
            _log?.Invoke($"Preferences: could not read '{FilePath}', starting empty: {e.GetType().Name}: {e.Message}");
        }
    }

    static PreferenceValue? ReadValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return PreferenceValue.Of(element.GetString()!);
            case JsonValueKind.Number:
                var raw = element.GetRawText();
                bool looksFloat = raw.AsSpan().IndexOfAny('.', 'E', 'e') >= 0;
                if (!looksFloat && element.TryGetInt32(out var i)) return PreferenceValue.Of(i);
                // An integer too large for an int is kept as the nearest float rather than dropped.
                return element.TryGetDouble(out var d) ? PreferenceValue.Of((float)d) : null;
            default:
                return null;
        }
    }
}
