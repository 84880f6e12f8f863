using System.Text.Json;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Carries a list as <c>{"Items":[...]}</c>, since the record reader and writer want an object at the top.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public List<T>? Items;
    }

    public static string ToJson<T>(List<T> array) => JsonRecords.ToJson(new Wrapper<T> { Items = array });

    static readonly JsonEncodedText ItemsKey = JsonEncodedText.Encode(nameof(Wrapper<int>.Items));

    /// <summary>
    /// The same JSON as <see cref="ToJson{T}"/>, as UTF-8 appended to <paramref name="output"/>; a list of
    /// the saved records is written without the serializer, so it makes nothing.
    /// </summary>
    public static void WriteJson<T>(System.Buffers.IBufferWriter<byte> output, List<T> array)
    {
        if (SavedRecordsJson.Of<T>.Write == null)
        {
            JsonRecords.WriteJson(output, new Wrapper<T> { Items = array });
            return;
        }
        JsonRecords.WriteWith(output, array, static (writer, items) =>
        {
            writer.WriteStartObject();
            writer.WritePropertyName(ItemsKey);
            SavedRecordsJson.List(writer, items, SavedRecordsJson.Of<T>.Write!);
            writer.WriteEndObject();
        });
    }

    /// <summary>The wrapped list; a wrapper without a list (<c>{}</c>, <c>{"Items":null}</c>) fails like broken JSON.</summary>
    public static List<T> FromJson<T>(string json) =>
        JsonRecords.FromJson<Wrapper<T>>(json).Items
        ?? throw new JsonException("the wrapper has no Items list");
}
