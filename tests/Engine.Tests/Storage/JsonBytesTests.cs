/*
 * Checks that JsonRecords.WriteJson puts the same bytes in a buffer as encoding the string from
 * JsonRecords.ToJson would give. Each row of Records is written twice after a prefix, so a single
 * comparison covers the content, the appending and the reuse of the writer.
 */
using System.Buffers;
using System.Text;

namespace Wavebreak.Engine.Tests.Storage;

/// <summary>Saves write UTF-8 straight into a buffer: the bytes must be those of the text form, whatever the record.</summary>
public sealed class JsonBytesTests
{
    public static TheoryData<string, object?> Records => new()
    {
        { "small", new SmallRecord { id = 42, name = "Élan \"quoted\" <tag> & ü", kind = SpawnKind.Brute } },
        { "nested lists", new LevelRecord
            {
                title = "Shore ✓",
                waves = [new WaveRecord { delay = 0.5f, spawns = [new SpawnRecord { kind = SpawnKind.Brute, count = 2, at = new SpawnPoint { x = 1.25f, y = -3f } }] }],
                kinds = [SpawnKind.Grunt, SpawnKind.Brute],
                bonus = 3,
            } },
        { "base first, marked properties", new DerivedRecord() },
        { "named floats", new FloatRecord() },
        { "as its base", (BaseRecord)new DerivedRecord() },
        { "null", null },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_bytes_are_the_utf8_of_the_text_and_the_buffer_is_appended_to(string what, object? record)
    {
        var output = new ArrayBufferWriter<byte>();
        output.Write("prefix"u8);

        JsonRecords.WriteJson(output, record);
        JsonRecords.WriteJson(output, record); // the writer kept per thread starts afresh each time

        var text = JsonRecords.ToJson(record);
        var once = Encoding.UTF8.GetBytes(text);
        // For the null row the expected bytes spell "prefixnullnull"; a writer that overwrote the
        // buffer or carried state into the second call would break the sequence.
        Assert.True(output.WrittenSpan.SequenceEqual([.. "prefix"u8, .. once, .. once]), what);
    }
}
