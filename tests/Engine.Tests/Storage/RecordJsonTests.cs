/*
 * Compares RecordJson, which writes structs without the serializer, with the text
 * JsonRecords.ToJson gives for the same values. CanWrite says whether a type is supported; the
 * tests check it first, then compare single rows and lists, and also check that unsupported types
 * are turned down. Written runs a piece of writing code against a fresh buffer and returns the
 * result as text.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavebreak.Engine.Tests.Storage;

/// <summary>
/// Backed by a byte, with 255 at the top of its range, so an enum that is not int-sized is covered
/// too.
/// </summary>
public enum SmallKind : byte { None = 0, Some = 7, Most = 255 }

public struct PrizeRow
{
    public SmallKind kind;
    public int count;
}

/// <summary>
/// One field for each shape the writer is tested on: number widths, both enum sizes, nullable text,
/// lists and a nested struct. A newly supported field type belongs here and in Rows.
/// </summary>
public struct EveryFieldRow
{
    public string? name;
    public int id;
    public long big;
    public uint unsigned;
    public short small;
    public bool flag;
    public float share;
    public double exact;
    public SpawnKind spawn;
    public SmallKind small_kind;
    public List<PrizeRow>? prizes;
    public List<int>? numbers;
    public List<string?>? words;
    public PrizeRow single;
}

/// <summary>
/// The attribute changes the key to "other", so a writer going by field names would differ from the
/// serializer.
/// </summary>
public struct RenamedRow
{
    [JsonPropertyName("other")] public int id;
}

/// <summary>
/// The serializer would also write the marked property, so fields alone do not give the full
/// record.
/// </summary>
public struct RowWithProperty
{
    public int id;
    [JsonInclude] public int Twice => id * 2;
}

/// <summary>The serializer-free writer of value records must give the serializer's bytes, or leave the record to it.</summary>
public sealed class RecordJsonTests
{
    public static TheoryData<string, EveryFieldRow> Rows => new()
    {
        { "defaults", default },
        { "everything set", new EveryFieldRow
            {
                name = "Élan \"quoted\" <tag> & ü \n ✓", id = -42, big = long.MinValue, unsigned = uint.MaxValue, small = -7, flag = true,
                share = 0.1f, exact = 1e-300, spawn = SpawnKind.Brute, small_kind = SmallKind.Most,
                prizes = [new PrizeRow { kind = SmallKind.Some, count = 3 }, default], numbers = [1, -2, int.MaxValue], words = ["a", null, ""],
                single = new PrizeRow { kind = SmallKind.Some, count = -1 },
            } },
        { "named floats", new EveryFieldRow { share = float.NaN, exact = double.NegativeInfinity } },
        { "infinity and empty lists", new EveryFieldRow { share = float.PositiveInfinity, exact = double.NaN, prizes = [], numbers = [], words = [] } },
        { "large floats", new EveryFieldRow { share = 3.4028235e38f, exact = 123456789.125 } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_and_a_list_of_rows_come_out_as_the_serializer_writes_them(string what, EveryFieldRow row)
    {
        Assert.True(RecordJson<EveryFieldRow>.CanWrite);
        Assert.Equal(JsonRecords.ToJson(row), Written(w => RecordJson<EveryFieldRow>.Write(w, row)));
        // A default row between two filled ones checks that nothing carries over from one element
        // to the next.
        List<EveryFieldRow> list = [row, default, row];
        Assert.Equal(JsonRecords.ToJson(list), Written(w => RecordJson<EveryFieldRow>.WriteList(w, list)));
        Assert.Equal("null", Written(static w => RecordJson<EveryFieldRow>.WriteList(w, null)));
        _ = what;
    }

    [Fact]
    public void What_the_writer_cannot_match_is_left_to_the_serializer()
    {
        Assert.False(RecordJson<RenamedRow>.CanWrite);
        Assert.False(RecordJson<RowWithProperty>.CanWrite);
        Assert.False(RecordJson<SmallRecord>.CanWrite); // a class may have a base
        Assert.False(RecordJson<int>.CanWrite);
        // Ignoring CanWrite must end in an exception, not in JSON that differs from the
        // serializer's.
        Assert.Throws<NotSupportedException>(() => Written(static w => RecordJson<RenamedRow>.Write(w, default)));
    }

    /// <summary>
    /// The action is passed on as state, which lets the inner lambda be static. Nothing is flushed
    /// here, so the text is complete only because WriteWith has done so by the time it returns.
    /// </summary>
    static string Written(Action<Utf8JsonWriter> write)
    {
        var output = new ArrayBufferWriter<byte>();
        JsonRecords.WriteWith(output, write, static (w, write) => write(w));
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }
}
