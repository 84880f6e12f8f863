/*
 * Pins down the JSON that JsonRecords writes and accepts: compact text, fields in declaration
 * order, enums as numbers, and initialiser values for keys that are absent. The record types at
 * the top are the inputs, and their field order and default values are part of the expected
 * strings, so changing either breaks assertions below. Most tests compare exact text on the way
 * out or single fields on the way in, and some do both to prove a round trip.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavebreak.Engine.Tests.Storage;

/// <summary>
/// The gap before 5 matters: Brute must be written as its value 5, not as its position 2, and 7
/// stays free to act as an undefined value.
/// </summary>
public enum SpawnKind { Grunt = 0, Archer = 1, Brute = 5 }

public struct SpawnPoint
{
    public float x;
    public float y;
}

/// <summary>
/// The defaults differ from zero and null, so a test can tell a field that kept its initialiser
/// from one that was cleared.
/// </summary>
public class SmallRecord
{
    public int id = 1;
    public string name = "a";
    public SpawnKind kind = SpawnKind.Archer;
    public float speed = 1.5f;
}

public class SpawnRecord
{
    public SpawnKind kind;
    public int count = 1;
    public SpawnPoint at;
}

public class WaveRecord
{
    public float delay;
    public List<SpawnRecord> spawns = new();
}

public class LevelRecord
{
    public string title = "";
    public List<WaveRecord> waves = new();
    public SpawnKind[] kinds = [];
    public int? bonus;
}

public class BaseRecord
{
    public int b1 = 1;
    public int b2 = 2;
}

/// <summary>
/// Mixes member kinds so that the output shows which ones count: beyond the base fields only d1 and
/// Marked are written, while the plain property, the static, the internal and the private field are
/// left out.
/// </summary>
public class DerivedRecord : BaseRecord
{
    public int d1 = 3;
    public int NotWritten { get; set; } = 9;
    [JsonInclude] public int Marked { get; set; } = 8;
    public static int StaticField = 7;
    internal int internalField = 6;
    int _privateField = 5;
    public int ReadPrivate() => _privateField + internalField;
}

/// <summary>
/// Three values that JSON numbers cannot express, and 0.1f, which would show extra digits if it
/// were widened to double before being written.
/// </summary>
public class FloatRecord
{
    public float f = float.NaN;
    public double d = double.PositiveInfinity;
    public float g = float.NegativeInfinity;
    public float plain = 0.1f;
}

public class JsonRecordsTests
{
    [Fact]
    public void SmallRecordIsCompactInDeclarationOrderWithNumericEnum()
    {
        var json = JsonRecords.ToJson(new SmallRecord { id = 42, kind = SpawnKind.Brute });

        Assert.Equal("{\"id\":42,\"name\":\"a\",\"kind\":5,\"speed\":1.5}", json);
    }

    [Fact]
    public void NestedListsOfRecordsAndEnumsRoundTrip()
    {
        var level = new LevelRecord
        {
            title = "Shore",
            waves =
            [
                new WaveRecord
                {
                    delay = 0.5f,
                    spawns =
                    [
                        new SpawnRecord { kind = SpawnKind.Brute, count = 2, at = new SpawnPoint { x = 1.25f, y = -3f } },
                        new SpawnRecord { kind = SpawnKind.Archer },
                    ],
                },
                new WaveRecord { delay = 10f },
            ],
            kinds = [SpawnKind.Grunt, SpawnKind.Brute],
            bonus = 3,
        };

        var json = JsonRecords.ToJson(level);
        var back = JsonRecords.FromJson<LevelRecord>(json);

        // Values left unset in the input still appear: the second spawn shows count 1 from its
        // initialiser and a zeroed point. Whole floats such as -3f and 10f are written without a
        // decimal part.
        Assert.Equal(
            "{\"title\":\"Shore\",\"waves\":[" +
            "{\"delay\":0.5,\"spawns\":[{\"kind\":5,\"count\":2,\"at\":{\"x\":1.25,\"y\":-3}},{\"kind\":1,\"count\":1,\"at\":{\"x\":0,\"y\":0}}]}," +
            "{\"delay\":10,\"spawns\":[]}]," +
            "\"kinds\":[0,5],\"bonus\":3}",
            json);
        Assert.Equal("Shore", back.title);
        Assert.Equal(2, back.waves.Count);
        Assert.Equal(SpawnKind.Brute, back.waves[0].spawns[0].kind);
        Assert.Equal(2, back.waves[0].spawns[0].count);
        Assert.Equal(1.25f, back.waves[0].spawns[0].at.x);
        Assert.Equal(-3f, back.waves[0].spawns[0].at.y);
        Assert.Equal(SpawnKind.Archer, back.waves[0].spawns[1].kind);
        Assert.Empty(back.waves[1].spawns);
        Assert.Equal([SpawnKind.Grunt, SpawnKind.Brute], back.kinds);
        Assert.Equal(3, back.bonus);
        // Writing the copy again also covers the fields not asserted one by one, such as delay.
        Assert.Equal(json, JsonRecords.ToJson(back));
    }

    [Fact]
    public void MissingKeysKeepTheInitialiserDefaults()
    {
        var empty = JsonRecords.FromJson<SmallRecord>("{}");
        var partial = JsonRecords.FromJson<SmallRecord>("{\"id\":4}");
        // The empty object inside the list must be built through its own initialisers, so its
        // spawns list is present, not null.
        var nested = JsonRecords.FromJson<LevelRecord>("{\"waves\":[{}]}");

        Assert.Equal(1, empty.id);
        Assert.Equal("a", empty.name);
        Assert.Equal(SpawnKind.Archer, empty.kind);
        Assert.Equal(1.5f, empty.speed);
        Assert.Equal(4, partial.id);
        Assert.Equal("a", partial.name);
        Assert.Equal("", nested.title);
        Assert.NotNull(Assert.Single(nested.waves).spawns);
        Assert.Null(nested.bonus);
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndNamesAreExact()
    {
        // The unknown value is itself nested, so the reader has to skip all of it to reach speed
        // at the end.
        var record = JsonRecords.FromJson<SmallRecord>("{\"extra\":{\"deep\":[1,2]},\"ID\":9,\"Name\":\"no\",\"speed\":2}");

        Assert.Equal(1, record.id); // "ID" is not "id"
        Assert.Equal("a", record.name);
        Assert.Equal(2f, record.speed);
    }

    [Fact]
    public void EnumsReadFromNumbersIncludingUndefinedOnes()
    {
        var record = JsonRecords.FromJson<SmallRecord>("{\"kind\":7}");

        Assert.Equal((SpawnKind)7, record.kind);
        Assert.Contains("\"kind\":7", JsonRecords.ToJson(record));
    }

    [Fact]
    public void BaseFieldsComeFirstAndOnlyMarkedPropertiesAreWritten()
    {
        var record = new DerivedRecord();

        Assert.Equal("{\"b1\":1,\"b2\":2,\"d1\":3,\"Marked\":8}", JsonRecords.ToJson(record));
        Assert.Equal(11, record.ReadPrivate());
    }

    [Fact]
    public void RuntimeTypeIsWrittenWhenPassedAsItsBase()
    {
        // The type argument is inferred as BaseRecord here, yet d1 and Marked must appear in the
        // text.
        BaseRecord record = new DerivedRecord { d1 = 30 };

        Assert.Equal("{\"b1\":1,\"b2\":2,\"d1\":30,\"Marked\":8}", JsonRecords.ToJson(record));
    }

    [Fact]
    public void DerivedRecordReadsBaseAndOwnFields()
    {
        // The keys are out of declaration order and b1 is missing, so it keeps 1. NotWritten is
        // ignored on reading as well, so it stays 9 and not 99.
        var record = JsonRecords.FromJson<DerivedRecord>("{\"d1\":30,\"b2\":20,\"NotWritten\":99,\"Marked\":80}");

        Assert.Equal(1, record.b1);
        Assert.Equal(20, record.b2);
        Assert.Equal(30, record.d1);
        Assert.Equal(9, record.NotWritten);
        Assert.Equal(80, record.Marked);
    }

    [Fact]
    public void NaNAndInfinitiesAreNamedLiterals()
    {
        var json = JsonRecords.ToJson(new FloatRecord());
        var back = JsonRecords.FromJson<FloatRecord>(json);

        Assert.Equal("{\"f\":\"NaN\",\"d\":\"Infinity\",\"g\":\"-Infinity\",\"plain\":0.1}", json);
        Assert.True(float.IsNaN(back.f));
        Assert.Equal(double.PositiveInfinity, back.d);
        Assert.Equal(float.NegativeInfinity, back.g);
        Assert.Equal(0.1f, back.plain);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"id\":}")]
    [InlineData("{\"id\":\"text\"}")]
    [InlineData("[1]")]
    [InlineData("{\"id\":1}trailing")]
    public void BadJsonThrowsJsonException(string json)
    {
        // Assert.Throws accepts the exact type only, so both overloads must surface JsonException
        // itself, for broken syntax as well as for a wrong type or trailing text.
        Assert.Throws<JsonException>(() => JsonRecords.FromJson<SmallRecord>(json));
        Assert.Throws<JsonException>(() => JsonRecords.FromJson(json, typeof(SmallRecord)));
    }

    [Fact]
    public void TopLevelNull()
    {
        // A null document is refused only where the typed overload would have to return null for a
        // non-nullable result. The untyped overload hands null back, and int? can hold it.
        Assert.Throws<JsonException>(() => JsonRecords.FromJson<SmallRecord>("null"));
        Assert.Null(JsonRecords.FromJson("null", typeof(SmallRecord)));
        Assert.Null(JsonRecords.FromJson<int?>("null"));
        Assert.Equal("null", JsonRecords.ToJson<SmallRecord?>(null));
    }

    [Fact]
    public void UntypedFromJsonGivesTheRequestedType()
    {
        var value = JsonRecords.FromJson("{\"id\":3}", typeof(SmallRecord));

        var record = Assert.IsType<SmallRecord>(value);
        Assert.Equal(3, record.id);
        Assert.Equal("a", record.name);
    }

    [Fact]
    public void OptionsAreCachedAndReadOnly()
    {
        // Options must give one shared instance. Being read-only, it cannot be altered by one
        // caller for the others.
        Assert.Same(JsonRecords.Options, JsonRecords.Options);
        Assert.True(JsonRecords.Options.IsReadOnly);
    }
}
