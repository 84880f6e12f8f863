/*
 * Checks a key-value store that keeps ints, floats and strings in prefs.json inside a given
 * folder. Each setter or delete is written through at once, so the tests check persistence by
 * opening a second Preferences on the same folder, with no save call between. Other tests plant a
 * prefs.json before construction, or block the folder, and collect the lines passed to the
 * optional log callback to see how damage and failed writes are handled.
 */
using System.Text.Json;

namespace Wavebreak.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void ValuesSurviveANewInstanceOnTheSameFolder()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetInt("Current Level", 7);
        prefs.SetInt("negative", -42);
        prefs.SetFloat("Music Volume", 0.35f);
        prefs.SetFloat("whole float", 2f);
        prefs.SetFloat("tiny", 1e-7f);
        prefs.SetFloat("huge", 3.4e38f);
        prefs.SetString("Player Name", "Ada \"the\" Brave — ✓");
        prefs.SetString("empty", "");

        // This instance shares nothing with the first but the folder, so the values below can only
        // come from disk.
        var again = new Preferences(temp.Path);

        Assert.Equal(7, again.GetInt("Current Level"));
        Assert.Equal(-42, again.GetInt("negative"));
        Assert.Equal(0.35f, again.GetFloat("Music Volume"));
        Assert.Equal(2f, again.GetFloat("whole float"));
        Assert.Equal(0, again.GetInt("whole float")); // still a float after the reload, not an int
        Assert.Equal(1e-7f, again.GetFloat("tiny"));
        Assert.Equal(3.4e38f, again.GetFloat("huge"));
        Assert.Equal("Ada \"the\" Brave — ✓", again.GetString("Player Name"));
        Assert.True(again.HasKey("empty"));
        // A stored empty string is a value like any other and must win over the caller's default.
        Assert.Equal("", again.GetString("empty", "default"));
    }

    [Fact]
    public void FileIsAFlatJsonObjectOfKeyToValue()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetInt("gold", 150);
        prefs.SetFloat("volume", 1f);
        prefs.SetString("hero", "Knight");

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(temp.Path, "prefs.json")));
        var root = doc.RootElement;

        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        // GetRawText compares the number as it is spelled in the file. The int is 150, while the
        // whole float keeps its ".0", which is what lets a reload tell the two types apart.
        Assert.Equal("150", root.GetProperty("gold").GetRawText());
        Assert.Equal("1.0", root.GetProperty("volume").GetRawText());
        Assert.Equal("Knight", root.GetProperty("hero").GetString());
        Assert.Equal(3, root.EnumerateObject().Count());
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);

        Assert.False(prefs.HasKey("nope"));
        Assert.Equal(0, prefs.GetInt("nope"));
        Assert.Equal(5, prefs.GetInt("nope", 5));
        Assert.Equal(0f, prefs.GetFloat("nope"));
        Assert.Equal(1.5f, prefs.GetFloat("nope", 1.5f));
        Assert.Equal("", prefs.GetString("nope"));
        Assert.Equal("x", prefs.GetString("nope", "x"));
        Assert.False(File.Exists(Path.Combine(temp.Path, "prefs.json"))); // reading writes nothing
    }

    [Fact]
    public void ReadingAKeyOfAnotherType()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetInt("i", 3);
        prefs.SetFloat("f", 2.5f);
        prefs.SetString("s", "12");

        // Runs the same checks on the live instance and on a reloaded one, since the type must
        // survive the file. The one conversion is int to float: 3 reads as 3f, but 2.5f is not cut
        // to an int and the text "12" is not parsed, so those reads give the default.
        foreach (var p in new[] { prefs, new Preferences(temp.Path) })
        {
            Assert.Equal(-1, p.GetInt("f", -1));
            Assert.Equal(-1, p.GetInt("s", -1));
            Assert.Equal(3f, p.GetFloat("i", -1f));
            Assert.Equal(-1f, p.GetFloat("s", -1f));
            Assert.Equal("d", p.GetString("i", "d"));
            Assert.Equal("d", p.GetString("f", "d"));
        }
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetInt("k", 1);
        prefs.SetString("k", "now text");

        // A key has one value whatever its type: the int is gone after the second set, so GetInt
        // falls back to 0.
        var again = new Preferences(temp.Path);
        Assert.Equal("now text", again.GetString("k"));
        Assert.Equal(0, again.GetInt("k"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllAreWrittenThrough()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.SetInt("c", 3);

        prefs.DeleteKey("b");
        // Deleting a key that does not exist must pass quietly.
        prefs.DeleteKey("not there");
        Assert.False(prefs.HasKey("b"));
        var afterDelete = new Preferences(temp.Path);
        Assert.True(afterDelete.HasKey("a"));
        Assert.False(afterDelete.HasKey("b"));
        Assert.True(afterDelete.HasKey("c"));

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("a"));
        var afterDeleteAll = new Preferences(temp.Path);
        Assert.False(afterDeleteAll.HasKey("a"));
        Assert.False(afterDeleteAll.HasKey("c"));
    }

    [Fact]
    public void CorruptFileIsLoggedTreatedAsEmptyAndKeptUntilTheNextSet()
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "prefs.json");
        // The text breaks off inside the second key. Although gold is complete before the break,
        // it is not salvaged: the whole file counts as empty.
        File.WriteAllText(file, "{\"gold\": 12, \"half");
        var lines = new List<string>();

        var prefs = new Preferences(temp.Path, lines.Add);

        Assert.Single(lines);
        Assert.False(prefs.HasKey("gold"));
        Assert.Equal("{\"gold\": 12, \"half", File.ReadAllText(file));
        prefs.DeleteKey("gold"); // nothing to delete: still untouched
        Assert.Equal("{\"gold\": 12, \"half", File.ReadAllText(file));

        // The first real change replaces the damaged text with a valid file, which the next
        // instance can load.
        prefs.SetInt("level", 2);

        var again = new Preferences(temp.Path);
        Assert.Equal(2, again.GetInt("level"));
        Assert.False(again.HasKey("gold"));
    }

    /// <summary>
    /// Well-formed JSON is not enough: an array or a bare string at the top is reported with one
    /// line, just like a damaged file.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    public void TopLevelThatIsNotAnObjectIsCorrupt(string contents)
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "prefs.json"), contents);
        var lines = new List<string>();

        var prefs = new Preferences(temp.Path, lines.Add);

        Assert.Single(lines);
        Assert.False(prefs.HasKey("1"));
    }

    [Fact]
    public void ValuesOfOtherJsonKindsAreSkippedTheRestIsKept()
    {
        using var temp = new TempFolder();
        // One entry per case. The spelling decides the type: 2.0 is a float, so GetInt gives 0 for
        // it, and 1e3 reads as 1000f. 9999999999 is above the int maximum of 2147483647.
        File.WriteAllText(Path.Combine(temp.Path, "prefs.json"),
            "{\"a\": 1, \"b\": true, \"c\": null, \"d\": [1], \"e\": 2.0, \"f\": 1e3, \"g\": 9999999999}");
        var lines = new List<string>();

        var prefs = new Preferences(temp.Path, lines.Add);

        Assert.Equal(3, lines.Count); // b, c and d
        Assert.Equal(1, prefs.GetInt("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(2f, prefs.GetFloat("e"));
        Assert.Equal(0, prefs.GetInt("e"));
        Assert.Equal(1000f, prefs.GetFloat("f"));
        Assert.Equal(9999999999f, prefs.GetFloat("g")); // too big for an int: kept as a float
    }

    [Fact]
    public void FailedWriteIsLoggedAndTheValueStillChanges()
    {
        using var temp = new TempFolder();
        // A plain file sits where the parent folder should be, so "blocker/data" cannot be created
        // and each write fails.
        var blocker = temp.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var lines = new List<string>();
        var prefs = new Preferences(Path.Combine(blocker, "data"), lines.Add);

        prefs.SetInt("gold", 10);
        prefs.SetFloat("volume", 0.5f);

        // One line for each failed set, and none from the constructor, for which a missing folder
        // is no error.
        Assert.Equal(2, lines.Count);
        Assert.Equal(10, prefs.GetInt("gold"));
        Assert.Equal(0.5f, prefs.GetFloat("volume"));
    }

    [Fact]
    public void SettingTheSameValueAgainRetriesAfterAFailedWrite()
    {
        using var temp = new TempFolder();
        var folder = temp.File("later");
        File.WriteAllText(folder, "blocks the folder for now");
        var lines = new List<string>();
        var prefs = new Preferences(folder, lines.Add);
        prefs.SetInt("gold", 10);
        Assert.Single(lines);

        File.Delete(folder);
        // The value equals the one in memory, but the disk never received it. A shortcut that
        // skipped unchanged values without regard to the failed write would lose it here.
        prefs.SetInt("gold", 10);

        Assert.Equal(10, new Preferences(folder).GetInt("gold"));
    }

    [Fact]
    public void NonFiniteFloatsDoNotBreakTheFile()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.PositiveInfinity);
        prefs.SetFloat("-inf", float.NegativeInfinity);
        // Set last, so reading it back shows that the special floats before it left a file that
        // still parses.
        prefs.SetInt("after", 1);

        var again = new Preferences(temp.Path);

        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("-inf"));
        Assert.Equal(1, again.GetInt("after"));
    }

    [Fact]
    public void WritesLeaveNoTemporaryFiles()
    {
        using var temp = new TempFolder();
        var prefs = new Preferences(temp.Path);
        for (int i = 0; i < 5; i++) prefs.SetInt("k" + i, i);

        // Compares the full folder listing, so any leftover from the five writes would fail the
        // test.
        Assert.Equal([Path.Combine(temp.Path, "prefs.json")], Directory.GetFileSystemEntries(temp.Path));
    }
}
