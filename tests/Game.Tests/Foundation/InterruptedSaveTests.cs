/*
 * Builds by hand the folder that a save cut off midway leaves behind, starts the game on it and
 * checks the files, the log and the loaded values. PreparedSave.Write lays down a known save and
 * Temporary adds files under the names AtomicFile gives. The commit list then decides the outcome:
 * if it is cut short the temporaries are removed, if it is complete the outstanding renames are
 * carried out. The leftovers must be in place before Saves.Start, because recovery happens during
 * that start.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>What a killed save leaves behind, as the next start finds it: a listed commit is finished, anything else unlisted is swept.</summary>
[Collection("Game")]
public sealed class InterruptedSaveTests
{
    static string Temporary(TempDir dir, string file, string text)
    {
        var name = AtomicFile.TemporaryName(file);
        File.WriteAllText(Saves.PathOf(dir, name), text);
        return name;
    }

    [Fact]
    public void Leftover_temporaries_and_an_unfinished_list_are_removed_and_the_saves_stay_as_they_were()
    {
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        var before = PreparedSave.Values();
        // Taken before the leftovers are added, so an equal snapshot after the start means that
        // they are gone and the saves untouched.
        var files = Saves.Snapshot(dir);
        var hero = Temporary(dir, GameManager.PlayerHeroPath, "{\"Items\":[");
        Temporary(dir, Preferences.FileName, "{\"Player Coin Path\":999999.0}");
        Temporary(dir, GameManager.PlayerItempPath, "");
        // a list cut short as it was written names a temporary that is there
        File.WriteAllText(Saves.PathOf(dir, CommitList.FileName), $"{{\"count\":3,\"files\":[{{\"temp\":\"{hero}\",\"target\":\"Player Hero\"}}");

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(files, Saves.Snapshot(dir));
        PreparedSave.AssertOthersUnchanged(before);
        Assert.Single(host.World.Log.Lines, l => l.StartsWith("Dropped an unfinished commit list"));
        // The three are the hero, preferences and item temporaries; neither a truncated nor an
        // empty one is kept.
        Assert.Single(host.World.Log.Lines, l => l.StartsWith("Removed 3 temporary files"));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), f => Path.GetFileName(f).StartsWith('.'));
        PreparedSave.AssertPlayable(host);
    }

    [Fact]
    public void A_whole_list_is_finished_before_anything_reads_the_files()
    {
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        var before = PreparedSave.Values();
        // Replace returns the text unchanged if the old value is missing, so a changed prepared
        // save would surface at the coin and level check below.
        var prefs = File.ReadAllText(Saves.PathOf(dir, Preferences.FileName)).Replace("12345.0", "20000.0");
        var items = Saves.Read(dir, GameManager.PlayerItempPath).Replace("\"levelUpCount\":2", "\"levelUpCount\":3");
        var entries = new List<CommitList.Entry>
        {
            new(Temporary(dir, Preferences.FileName, prefs), Preferences.FileName),
            new(Temporary(dir, GameManager.PlayerItempPath, items), GameManager.PlayerItempPath),
        };
        CommitList.Write(dir.Path, entries);
        // the first rename ran before the stop
        File.Move(Saves.PathOf(dir, entries[0].Temporary), Saves.PathOf(dir, Preferences.FileName), overwrite: true);

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal((20000f, 3), (GameManager.Ins.PlayerCoin, GameManager.Ins.PlayerItemInfor[0].levelUpCount));
        PreparedSave.AssertOthersUnchanged(before, Preferences.FileName, GameManager.PlayerItempPath);
        // The test itself moved the first temporary, so recovery finds one of the two left to
        // rename. The coins therefore come from that earlier move and the item level from
        // recovery.
        Assert.Single(host.World.Log.Lines, l => l.StartsWith("Finished an interrupted save: 1 of 2"));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), f => Path.GetFileName(f).StartsWith('.'));
    }
}
