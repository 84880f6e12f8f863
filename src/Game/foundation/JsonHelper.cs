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

    /// <summary>The same JSON as <see cref="ToJson{T}"/>, as UTF-8 appended to <paramref name="output"/>.</summary>
    public static void WriteJson<T>(System.Buffers.IBufferWriter<byte> output, List<T> array) =>
        JsonRecords.WriteJson(output, new Wrapper<T> { Items = array });

    /// <summary>The wrapped list; a wrapper without a list (<c>{}</c>, <c>{"Items":null}</c>) fails like broken JSON.</summary>
    public static List<T> FromJson<T>(string json) =>
        JsonRecords.FromJson<Wrapper<T>>(json).Items
        ?? throw new System.Text.Json.JsonException("the wrapper has no Items list");
}
