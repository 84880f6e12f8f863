/*
 * Starts the game on temporary folders with damaged or missing preferences and checks what the
 * start makes of them. Each LostMarkers case pairs a description with a damaging action and a
 * flag; the theory writes a prepared save, records it, applies the damage, starts once to see the
 * repair and again to see that it lasted. The two facts cover folders without a save, one with
 * leftover preferences and one empty. Results are read from GameManager.Ins, the files on disk and
 * the world's log, so a start has to come before them.
 */
using System.Text.Json.Nodes;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// Preferences without the first-run marker beside save files: not a first run. The saves are kept,
/// the counters rebuilt from them, the marker written again, with one line; only a folder without
/// any save runs the first run, and that keeps aside whatever it would overwrite.
/// </summary>
[Collection("Game")]
public sealed class FirstRunMarkerTests
{
    static string Prefs(TempDir dir) => Saves.PathOf(dir, Preferences.FileName);

    /// <summary>
    /// Rewrites the whole file around one change. The file must exist and hold a JSON object,
    /// otherwise the parse or AsObject throws.
    /// </summary>
    static void EditPrefs(TempDir dir, Action<JsonObject> edit)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Prefs(dir)))!.AsObject();
        edit(prefs);
        File.WriteAllText(Prefs(dir), prefs.ToJsonString());
    }

    /// <summary>
    /// Moves a value to another key unchanged. The clone has no parent, which JsonObject demands of
    /// a node it takes in. In the last damage case the value stays in the file, but the lookup by
    /// the marker's key misses it.
    /// </summary>
    static void Rename(JsonObject prefs, string from, string to)
    {
        var value = prefs[from]!.DeepClone();
        prefs.Remove(from);
        prefs[to] = value;
    }

    /// <summary>damage, whether the other preferences survive it.</summary>
    public static TheoryData<string, Action<TempDir>, bool> LostMarkers => new()
    {
        { "prefs.json missing", d => File.Delete(Prefs(d)), false },
        { "prefs.json holding {}", d => File.WriteAllText(Prefs(d), "{}"), false },
        { "the marker's key missing", d => EditPrefs(d, p => p.Remove(GameManager.IsFirstGame)), true },
        { "one byte of the marker's key flipped", d => EditPrefs(d, p => Rename(p, GameManager.IsFirstGame, GameManager.IsFirstGame[..^1] + "0")), true },
    };

    [Theory, MemberData(nameof(LostMarkers))]
    public void Saves_without_the_marker_are_kept_and_the_counters_rebuilt_from_them(string damage, Action<TempDir> lose, bool othersKept)
    {
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        // Both this and the file snapshot are taken before the damage, so they are the reference
        // for everything compared later.
        var before = PreparedSave.Values();
        var files = Saves.Snapshot(dir);
        lose(dir);

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        var store = GameManager.Ins;
        Assert.Equal((9, 2, 3), (store.MaxCampaignLevelPass, store.MaxEliteLevelPass, store.MaxIndexItem));
        Assert.Equal(1, host.World.Prefs!.GetInt(GameManager.IsFirstGame));
        var lines = host.World.Log.Lines.Where(l => l.Contains("first-run marker")).ToList();
        // Exactly one line may mention the marker. Assert.True carries a message of its own, so a
        // failure names the damage case and prints the lines found.
        Assert.True(lines.Count == 1, $"{damage}: {string.Join("\n", lines)}");
        var line = lines[0];
        Assert.Contains("(9 normal and 2 elite levels passed, next item serial 3)", line);
        // A lost marker must not be mistaken for damaged saves: no complaint about a save file,
        // and nothing set aside.
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("Save file"));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), f => f.EndsWith(".corrupt"));
        if (othersKept)
        {
            Assert.Equal(files, Saves.Snapshot(dir));
            PreparedSave.AssertOthersUnchanged(before);
        }
        else
        {
            // without the stamp of the last reset the day starts over: only the quests and daily values change
            Assert.Equal(files.Where(f => f.Key != GameManager.PlayerDaiQuest), Saves.Snapshot(dir).Where(f => f.Key != GameManager.PlayerDaiQuest));
            PreparedSave.AssertOthersUnchanged(before, GameManager.PlayerDaiQuest, Preferences.FileName);
            // Coins are kept in the preferences and in no save file, so unlike the level counters
            // they cannot be rebuilt and start again at 0.
            Assert.Equal(0f, store.PlayerCoin);
        }
        PreparedSave.AssertPlayable(host);

        // The repaired folder now has its marker, so this start must be silent about it and arrive
        // at the same three counters.
        var again = Saves.Start(dir);
        Saves.AssertNoErrors(again);
        Assert.DoesNotContain(again.World.Log.Lines, l => l.Contains("first-run marker") || l.Contains(" was "));
        Assert.Equal((9, 2, 3), (GameManager.Ins.MaxCampaignLevelPass, GameManager.Ins.MaxEliteLevelPass, GameManager.Ins.MaxIndexItem));
    }

    [Fact]
    public void A_first_run_keeps_aside_preferences_it_would_overwrite()
    {
        using var dir = new TempDir();
        // Preferences alone do not count as a save, so the first run goes ahead. The old text
        // survives only in the copy set aside, and the 500 coins do not enter the new game.
        File.WriteAllText(Prefs(dir), "{\"Player Coin Path\":500.0}");

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal("{\"Player Coin Path\":500.0}", File.ReadAllText(Prefs(dir) + ".corrupt"));
        Assert.Equal(0f, GameManager.Ins.PlayerCoin);
        Assert.Single(host.World.Log.Lines, l => l.Contains("'prefs.json' has no first-run marker"));
        Assert.All(GameManager.SaveFiles, f => Assert.Equal(EntryKind.File, FileEntry.Of(Saves.PathOf(dir, f))));
    }

    [Fact]
    public void A_folder_with_no_save_runs_the_first_run_quietly()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        Saves.AssertNoErrors(host);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("first-run marker") || l.Contains("kept as"));
        // Silence alone could also mean that nothing happened; the twelve heroes prove that the
        // first run did its work.
        Assert.Equal(12, GameManager.Ins.PlayerHeroInfor.Count);
    }
}
