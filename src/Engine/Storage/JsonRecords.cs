using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Wavebreak.Engine;

/// <summary>
/// JSON for plain records through System.Text.Json, the way the game's data expects it:
/// public fields by their exact names, in declaration order, base-class fields first;
/// public properties only when marked <see cref="JsonIncludeAttribute"/>; enums as numbers; compact;
/// missing keys keep the field initialisers' defaults; unknown keys are ignored;
/// NaN and the infinities read and write as the named literals "NaN", "Infinity", "-Infinity".
/// </summary>
public static class JsonRecords
{
    /// <summary>The one cached set of options (read-only), for callers that need STJ directly.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Writes the value's runtime type, so a derived record passed as its base keeps its own fields.</summary>
    public static string ToJson<T>(T value)
    {
        if (value is null) return "null";
        return JsonSerializer.Serialize(value, value.GetType(), Options);
    }

    /// <summary>Throws <see cref="JsonException"/> on malformed JSON, on a type mismatch, or on a top-level null for a class.</summary>
    /// <summary>
    /// The same JSON as <see cref="ToJson{T}"/>, as UTF-8 appended to <paramref name="output"/>, through a
    /// writer kept per thread: a save made this way allocates no text.
    /// </summary>
    public static void WriteJson<T>(IBufferWriter<byte> output, T value) => WriteWith(output, value, static (writer, value) =>
    {
        if (value is null) writer.WriteNullValue();
        else JsonSerializer.Serialize(writer, value, value.GetType(), Options);
    });

    /// <summary>
    /// Lets <paramref name="write"/> fill <paramref name="output"/> through the writer kept per thread,
    /// set to this class's output options (for a hand-made document that must match the serializer's).
    /// </summary>
    public static void WriteWith<TState>(IBufferWriter<byte> output, TState state, Action<Utf8JsonWriter, TState> write)
    {
        ArgumentNullException.ThrowIfNull(output);
        var writer = t_writer ??= new Utf8JsonWriter(output, WriterOptions);
        writer.Reset(output);
        try
        {
            write(writer, state);
            writer.Flush();
        }
        finally
        {
            writer.Reset(NoOutput);
        }
    }

    // what the serializer writes a string with, so that both forms carry the same bytes
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        IndentCharacter = Options.IndentCharacter,
        IndentSize = Options.IndentSize,
        NewLine = Options.NewLine,
        MaxDepth = Options.MaxDepth == 0 ? 64 : Options.MaxDepth,
        SkipValidation = true,
    };

    static readonly ArrayBufferWriter<byte> NoOutput = new(1);
    [ThreadStatic] static Utf8JsonWriter? t_writer;

    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var value = JsonSerializer.Deserialize<T>(json, Options);
        // A reference type's null is refused (the signature promises a value); Nullable<T> may be null.
        if (value is null && !typeof(T).IsValueType)
            throw new JsonException($"JSON 'null' where a {typeof(T).Name} was expected");
        return value!;
    }

    /// <summary>Throws <see cref="JsonException"/> on malformed JSON or a type mismatch; "null" gives null.</summary>
    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        return JsonSerializer.Deserialize(json, type, Options);
    }

    static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(FieldsInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;

        var kept = new List<JsonPropertyInfo>(info.Properties.Count);
        foreach (var property in info.Properties)
        {
            var member = property.AttributeProvider as MemberInfo;
            if (member is PropertyInfo && !member.IsDefined(typeof(JsonIncludeAttribute), inherit: true))
                continue;
            kept.Add(property);
        }

        // STJ lists the derived type's members before its base's; the game expects base first.
        // Within a type, the metadata token follows declaration order. An explicit [JsonPropertyOrder] still rules.
        var ordered = kept
            .OrderBy(p => p.Order)
            .ThenBy(p => Depth((p.AttributeProvider as MemberInfo)?.DeclaringType))
            .ThenBy(p => (p.AttributeProvider as MemberInfo)?.MetadataToken ?? int.MaxValue)
            .ToList();

        info.Properties.Clear();
        foreach (var property in ordered) info.Properties.Add(property);
    }

    static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
