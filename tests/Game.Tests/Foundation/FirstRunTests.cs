/*
 * Boots the game on an empty temporary folder and pins down what the first start leaves behind:
 * preference values, save files with their exact JSON text, and the starting roster. Saves.Start
 * does the boot, after which the tests read GameManager.Ins or the files, so it must come first.
 * Later tests start again on the same folder, or change the store, to show that data loads back,
 * saves to the same bytes, and keeps normal progress apart from elite. Everything flattens the
 * store into one string, so that two starts can be compared by value.
 */
namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class FirstRunTests
{
    [Fact]
    public void First_start_writes_the_marker_the_first_run_preferences_and_the_eleven_files()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        Saves.AssertNoErrors(host);
        var prefs = host.World.Prefs!;

        Assert.Equal(1, prefs.GetInt(GameManager.IsFirstGame));
        // the first run leaves "None", so the next start resets the day again and stamps it
        Assert.Equal("None", prefs.GetString(GameManager.LastTime));
        // The fallback of -1 differs from the expected value here and in the loops below, so a key
        // that was never written fails instead of passing by its default.
        foreach (var key in new[] { GameManager.MusicOnOffPath, GameManager.SoundOnOffPath })
            Assert.Equal(1, prefs.GetInt(key, -1));
        foreach (var key in new[] { GameManager.SoundValuePath, GameManager.MusicValuePath })
            Assert.Equal(1f, prefs.GetFloat(key, -1));
        foreach (var key in new[] { GameManager.PlayerCoinPath, GameManager.PlayerGemPath })
            Assert.Equal(0f, prefs.GetFloat(key, -1));
        foreach (var key in new[]
                 {
                     GameManager.ColorCharacterPath, GameManager.FreeRewardCountPath, GameManager.UpgradePath, GameManager.ForgePath,
                     GameManager.OpenChestPath, GameManager.UsingSpellPath, GameManager.WinCampaignPath, GameManager.LoseBossPath,
                 })
            Assert.Equal(0, prefs.GetInt(key, -1));
        Assert.Equal("None", prefs.GetString(GameManager.FreeRewardTimePath));
        // written only when raised above 0, and the serial counter only by a new item
        foreach (var key in new[] { GameManager.MaxIndexItemPath, GameManager.MaxLevelCampaignPassPath, GameManager.MaxEliteLevelPassPath })
            Assert.False(prefs.HasKey(key), key);

        Assert.All(GameManager.SaveFiles, f => Assert.True(File.Exists(Saves.PathOf(dir, f)), f));
        Assert.Equal(GameManager.SaveFiles.Length + 1, Directory.GetFiles(dir.Path).Length); // and prefs.json, no leftovers
    }

    [Fact]
    public void First_run_files_hold_the_defaults_in_the_wrapper_format()
    {
        using var dir = new TempDir();
        Saves.Start(dir);

        // Field names, field order and number format are all part of the expected text, so
        // renaming or reordering a field of the saved record fails here.
        var hero = "{\"type\":7,\"heroName\":\"Master Yin\",\"isUnlock\":true,\"level\":1,\"curExp\":0,\"evolveLevel\":0," +
                   "\"p_WeaponIndex\":-1,\"p_ArmroIndex\":-1,\"p_RingIndex\":-1,\"shardCount\":0,\"state\":0}";
        // Pins the first hero whole and the second only up to its unlock flag; the roster test
        // checks the rest through the loaded objects.
        Assert.StartsWith("{\"Items\":[" + hero + ",{\"type\":0,\"heroName\":\"Ashen\",\"isUnlock\":false,", Saves.Read(dir, "Player Hero"));
        // An empty list is still written, as a wrapper with no items.
        Assert.Equal("{\"Items\":[]}", Saves.Read(dir, "Player Item"));
        // Only level 0 exists at first. State 1 is LevelState.Unlock, as the last test of this
        // class reads it back.
        Assert.Equal("{\"Items\":[{\"index\":0,\"starCount\":0,\"state\":1}]}", Saves.Read(dir, "Campaign Level State path"));
        Assert.Equal("{\"Items\":[{\"index\":0,\"starCount\":0,\"state\":1}]}", Saves.Read(dir, "Campaign Level Elite State Path"));
        // Three chests per stage, at 15, 25 and 30 stars. State 1 reads back as
        // RewardState.NoClaim.
        var stage1 = "{\"stageID\":1,\"rewardState\":[{\"star\":15,\"state\":1},{\"star\":25,\"state\":1},{\"star\":30,\"state\":1}]}";
        Assert.StartsWith("{\"Items\":[" + stage1 + ",{\"stageID\":2,", Saves.Read(dir, "Normal Reward State path"));
        Assert.Equal(Saves.Read(dir, "Normal Reward State path"), Saves.Read(dir, "Elite Reward State path"));
        // Six entries whose index equals their type; i = 2 gives
        // {"index":2,"spellType":2,"state":0}. The doubled braces are literal ones inside the
        // interpolated string.
        Assert.Equal("{\"Items\":[" + string.Join(",", Enumerable.Range(0, 6).Select(i => $"{{\"index\":{i},\"spellType\":{i},\"state\":0}}")) + "]}",
            Saves.Read(dir, "Spell Path"));
        Assert.Equal("{\"Items\":[" + string.Join(",", Enumerable.Range(0, 14).Select(i => $"{{\"index\":{i},\"count\":0,\"type\":{i}}}")) + "]}",
            Saves.Read(dir, "Other Item Path"));
        // The expected text comes from the loaded configuration, so this check follows changes to
        // the quest table. DataConfig.Ins is set only once the game has started.
        Assert.Equal(JsonHelper.ToJson(DataConfig.Ins!.questData.quests), Saves.Read(dir, "Player Daily Quest 111111"));
        // the boss slots are bare records, no wrapper
        Assert.Equal("{\"bossID\":\"B1\",\"bossLevel\":1,\"healthPercent\":1,\"coinDrop\":1000,\"gemDrop\":5,\"expDrop\":2,\"shardDrop\":2,\"itemDrop\":5}",
            Saves.Read(dir, "Left Boss path"));
        // The two boss records differ in nothing but the id.
        Assert.Equal(Saves.Read(dir, "Left Boss path").Replace("B1", "B2"), Saves.Read(dir, "Right Boss Path"));
    }

    [Fact]
    public void First_run_roster_is_twelve_heroes_with_only_Master_Yin_unlocked_and_no_support_hero()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var heroes = GameManager.Ins.PlayerHeroInfor;

        // Hero 7 is moved to the front and the others follow in ascending order, without a second
        // 7 between 6 and 8. The order matters because the main hero is looked up at position 0
        // below.
        Assert.Equal(
            new[] { 7, 0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 11 },
            heroes.Select(h => (int)h.type));
        Assert.Equal(["Master Yin", "Ashen", "Ekoon"], heroes.Take(3).Select(h => h.heroName));
        // Checks two things at once: a single hero is unlocked, and it is Master Yin. A second
        // unlocked hero would make the list longer, a wrong one would make it [false].
        Assert.Equal([true], heroes.Where(h => h.isUnlock).Select(h => h.type == HeroType.MasterYin));
        Assert.Equal(HeroEquipState.MainHero, heroes[0].state);
        Assert.All(heroes.Skip(1), h => Assert.Equal(HeroEquipState.NoneEquip, h.state));
        Assert.All(heroes, h => Assert.Equal((1, 0, 0, -1, -1, -1, 0), (h.level, h.curExp, h.evolveLevel, h.p_WeaponIndex, h.p_ArmroIndex, h.p_RingIndex, h.shardCount)));
    }

    [Fact]
    public void Test_mode_unlocks_every_hero_the_first_run_makes()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        // The start has already made a roster with the flag off, and the flag acts while heroes
        // are being made, so it is set first and the roster is then built again.
        store.isTestMode = true;
        store.InitPlayerHero();
        Assert.All(store.PlayerHeroInfor, h => Assert.True(h.isUnlock));
    }

    [Fact]
    public void Second_start_loads_everything_back_and_resaving_unchanged_data_is_byte_identical()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var before = Saves.Snapshot(dir);
        // Kept as a string and not as references, so the second start cannot alter what it is
        // compared with.
        var first = Everything(GameManager.Ins);

        var host = Saves.Start(dir);
        Saves.AssertNoErrors(host);
        var store = GameManager.Ins;
        Assert.Equal(first, Everything(store));
        // The second start resets the day, since the stored stamp is still "None", yet the quest
        // file comes out with the same bytes as well.
        Assert.All(before, kv => Assert.Equal(kv.Value, File.ReadAllBytes(Saves.PathOf(dir, kv.Key))));

        // These assignments are not idle: each goes through the property's setter, which is what
        // saves the data. There is one for each of the eleven files.
        store.PlayerHeroInfor = store.PlayerHeroInfor;
        store.PlayerItemInfor = store.PlayerItemInfor;
        store.PlayerSpell = store.PlayerSpell;
        store.CampaignLevelInfor = store.CampaignLevelInfor;
        store.EliteLevelInfors = store.EliteLevelInfors;
        store.NormalClaimStates = store.NormalClaimStates;
        store.EliteClaimStates = store.EliteClaimStates;
        store.PlayerOtherItem = store.PlayerOtherItem;
        store.P_Quest = store.P_Quest;
        store.PlayerLeftBoss = store.PlayerLeftBoss;
        store.PlayerRightBoss = store.PlayerRightBoss;
        Assert.All(before, kv => Assert.Equal(kv.Value, File.ReadAllBytes(Saves.PathOf(dir, kv.Key))));
    }

    [Fact]
    public void Normal_and_elite_progress_never_share_a_list()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        store.UpdateCampaignLevel(new CampaignLevelInfor { index = 0, starCount = 3, state = LevelState.Pass });
        var chests = store.NormalClaimStates[0].rewardState;
        // The chest is copied with a new state and put back into the list; the assignment below
        // then saves the whole list.
        chests[0] = chests[0] with { state = RewardState.Claim };
        store.NormalClaimStates = store.NormalClaimStates;

        // Passing level 0 grew the normal list from one entry to two, while the elite list keeps
        // its single unlocked level.
        Assert.Equal(2, store.CampaignLevelInfor.Count);
        Assert.Equal([LevelState.Unlock], store.EliteLevelInfors.Select(l => l.state));
        Assert.All(store.EliteClaimStates.SelectMany(s => s.rewardState), c => Assert.Equal(RewardState.NoClaim, c.state));
    }

    /// <summary>
    /// Compares by value, although a second start builds new objects. A newly saved property has to
    /// be added to this array, or the reload test will not notice its loss.
    /// </summary>
    static string Everything(GameManager s) => Saves.Json(new object[]
    {
        s.PlayerHeroInfor, s.PlayerItemInfor, s.PlayerSpell, s.CampaignLevelInfor, s.EliteLevelInfors, s.NormalClaimStates,
        s.EliteClaimStates, s.PlayerOtherItem, s.P_Quest, s.PlayerLeftBoss, s.PlayerRightBoss, s.PlayerCoin, s.PlayerGem,
        s.MaxCampaignLevelPass, s.MaxEliteLevelPass, s.MaxIndexItem, s.IsSoundOn, s.IsMusicOn, s.SoundValue, s.MusicValue, s.ColorCharacter,
    });
}
