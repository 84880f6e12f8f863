/*
 * Starts the game on folders whose saves were spoilt on disk. Most tests let Saves set up a valid
 * folder, damage a file behind the store's back and call Saves.Start on the same folder, which is
 * where loading and recovery run. They then compare GameManager.Ins, the files, the ".corrupt"
 * copies and the log. The last test blocks a write instead, while the host is running.
 */
namespace Wavebreak.Game.Tests;

/// <summary>Damaged or missing saves: the default of what can't be read, one notice, the damaged copy kept, the rest loads.</summary>
[Collection("Game")]
public sealed class RecoveryTests
{
    public static TheoryData<string, string> DamagedFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in GameManager.SaveFiles)
        {
            // The two boss slots are single objects, while the other files wrap a list in "Items".
            // The damage follows that shape, so it gets past the outer form and fails on the
            // content.
            var isRecord = file is GameManager.LeftBossPath or GameManager.RightBosspath;
            data.Add(file, isRecord ? "{\"bossID\":7,\"bossLevel\":\"high\"}" : "{\"Items\":[7,\"x\"]}"); // wrong types
            data.Add(file, isRecord ? "{\"bossID\":\"B1\",\"bossLe" : "{\"Items\":[{\"index\":0,"); // truncated
            data.Add(file, ""); // empty
        }
        // These rows add a hero list with one field of the wrong type, a null list, and an array
        // without its "Items" wrapper.
        data.Add(GameManager.PlayerHeroPath, "{\"Items\":[{\"type\":7,\"heroName\":\"Master Yin\",\"level\":\"max\"}]}");
        data.Add(GameManager.PlayerHeroPath, "{\"Items\":null}");
        data.Add(GameManager.SpellPath, "[]");
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_file_is_kept_aside_and_replaced_by_its_default(string file, string damaged)
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        // Taken before the damage, as the text that the next start has to write again.
        var defaults = File.ReadAllText(Saves.PathOf(dir, file));
        GameManager.Ins.PlayerCoin = 321; // the rest must still load
        File.WriteAllText(Saves.PathOf(dir, file), damaged);

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(damaged, File.ReadAllText(Saves.PathOf(dir, file + ".corrupt")));
        Assert.Equal(defaults, File.ReadAllText(Saves.PathOf(dir, file)));
        Assert.Single(host.World.Log.Lines, l => l.Contains($"'{file}'"));
        Assert.Equal(321f, GameManager.Ins.PlayerCoin);
        // Twelve heroes is the default list, so this holds for the rows that damage the hero file
        // as well as for the others.
        Assert.Equal(12, GameManager.Ins.PlayerHeroInfor.Count);
        Assert.NotNull(UIController.ins); // the start-up went on
    }

    [Fact]
    public void A_missing_save_file_gets_its_default_written_back()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        var defaults = Saves.Read(dir, GameManager.LeftBossPath);
        // With no file there is nothing to put aside, so the notice says "is missing" and the
        // default is written at once.
        File.Delete(Saves.PathOf(dir, GameManager.LeftBossPath));

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(defaults, Saves.Read(dir, GameManager.LeftBossPath));
        Assert.Equal("B1", GameManager.Ins.PlayerLeftBoss.bossID);
        Assert.Single(host.World.Log.Lines, l => l.Contains("'Left Boss path' is missing"));
    }

    [Fact]
    public void A_damaged_quest_file_is_kept_aside_before_a_new_day_rewrites_it()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        File.WriteAllText(Saves.PathOf(dir, GameManager.PlayerDaiQuest), "{\"Items\":[{");

        // Starting two days later also brings the daily renewal of the quests, which writes the
        // same file. The damaged text must be copied first, or the renewal would overwrite it.
        var host = Saves.Start(dir, Saves.T0.AddDays(2));

        Saves.AssertNoErrors(host);
        Assert.Equal("{\"Items\":[{", Saves.Read(dir, GameManager.PlayerDaiQuest + ".corrupt"));
        Assert.Equal(JsonHelper.ToJson(DataConfig.Ins!.questData.quests), Saves.Read(dir, GameManager.PlayerDaiQuest));
        Assert.Single(host.World.Log.Lines, l => l.Contains("'Player Daily Quest 111111'"));
    }

    [Fact]
    public void Preferences_that_are_not_json_are_kept_aside_and_the_save_files_still_load()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        var store = GameManager.Ins;
        // Two passed levels and two items bring both counters to 2. The counters live in the
        // preferences and the lists in files of their own, so spoiling the preferences loses only
        // the former.
        store.UpdateCampaignLevel(new CampaignLevelInfor { index = 0, starCount = 3, state = LevelState.Pass });
        store.UpdateCampaignLevel(new CampaignLevelInfor { index = 1, starCount = 1, state = LevelState.Pass });
        store.AddNewInvenItem(new InvenItem { id = "Axe", index = 4, type = InvenItemType.Weapon });
        store.AddNewInvenItem(new InvenItem { id = "Axe", index = 4, type = InvenItemType.Weapon });
        var prefs = Path.Combine(dir.Path, "prefs.json");
        File.WriteAllText(prefs, "coins = lots");

        var host = Saves.Start(dir);

        // the preferences report their own read failure; the start carries on
        Assert.Single(host.Errors.Entries);
        host.Errors.Clear();
        Assert.Equal("coins = lots", File.ReadAllText(prefs + ".corrupt"));
        store = GameManager.Ins;
        // Two passed levels plus the one unlocked after them.
        Assert.Equal(3, store.CampaignLevelInfor.Count);
        Assert.Equal(2, store.PlayerItemInfor.Count);
        // counters lost with the preferences follow the lists, so the next level and the next serial stay right
        Assert.Equal(2, store.MaxCampaignLevelPass);
        Assert.Equal(2, store.MaxIndexItem);
        // Coins are kept nowhere else, so unlike the counters they cannot be worked out again and
        // start from 0.
        Assert.Equal(0f, store.PlayerCoin);
        Assert.Equal(1, host.World.Prefs!.GetInt(GameManager.IsFirstGame));

        // A further start must find valid files and report nothing, which shows that the recovered
        // state was saved.
        var again = Saves.Start(dir);
        Saves.AssertNoErrors(again);
        Assert.Equal(3, GameManager.Ins.CampaignLevelInfor.Count);
        Assert.DoesNotContain(again.World.Log.Lines, l => l.Contains("kept as") || l.Contains(" was "));
    }

    [Fact]
    public void A_damaged_level_list_is_rebuilt_from_its_pass_counter()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        // Three passes raise the elite counter to 3 in the preferences, which stay intact. From it
        // the list can be rebuilt as indexes 0 to 2 passed and index 3 unlocked.
        for (var i = 0; i < 3; i++)
            GameManager.Ins.UpdateEliteLevel(new CampaignLevelInfor { index = i, starCount = 2, state = LevelState.Pass });
        File.WriteAllText(Saves.PathOf(dir, GameManager.CampaignLevelEliteStatePath), "{\"Items\":[{\"index\":");

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(
            [(0, LevelState.Pass), (1, LevelState.Pass), (2, LevelState.Pass), (3, LevelState.Unlock)],
            GameManager.Ins.EliteLevelInfors.Select(l => (l.index, l.state)));
        Assert.Equal(3, GameManager.Ins.MaxEliteLevelPass);
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_value_stays_in_memory()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        // The file has to go first, since a folder cannot be created under the name of an existing
        // file.
        File.Delete(Saves.PathOf(dir, GameManager.SpellPath));
        Directory.CreateDirectory(Saves.PathOf(dir, GameManager.SpellPath)); // nothing can be renamed over a folder

        GameManager.Ins.PlayerSpell = [];

        // The failure reaches the host's error list and does not throw out of the setter, so play
        // can continue with the new value.
        Assert.Single(host.Errors.Entries, e => e.Contains("Save failed") && e.Contains("Spell Path"));
        host.Errors.Clear();
        Assert.Empty(GameManager.Ins.PlayerSpell);
        // A save goes through a temporary file, which must not be left behind when the final
        // rename fails.
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), f => f.EndsWith(".tmp"));
    }
}
