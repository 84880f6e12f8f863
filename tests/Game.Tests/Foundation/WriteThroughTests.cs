/*
 * Checks that changes to the GameManager's saved data reach the data folder and survive a new
 * boot. The first class sets one property per case, boots again on the same folder and compares
 * what is read. The second looks at how lists are saved: changes staged inside a batch and written
 * when it ends, the JSON text produced by the hand-written writers, separate worlds, and
 * allocation while staging. GameManager.Ins always refers to the current world's store, so tests
 * that use two worlds must keep their own reference or switch worlds explicitly.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>Every property is on disk the moment it is set: the next start (no shutdown in between) reads it back.</summary>
[Collection("Game")]
public sealed class WriteThroughTests
{
    /// <summary>
    /// Each row holds a name for the failure message, a change and a read. Lists are read as JSON
    /// because two lists with equal content are not Equals. The level rows append the highest
    /// passed level to that text, so a single update checks both the list and the derived number.
    /// Rows that edit a list assign it back, since the assignment is what saves it.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, Func<GameManager, object>> Properties => new()
    {
        { "PlayerCoin", s => s.PlayerCoin = 1250.5f, s => s.PlayerCoin },
        { "PlayerGem", s => s.PlayerGem = 42, s => s.PlayerGem },
        { "MaxCampaignLevelPass", s => s.MaxCampaignLevelPass = 0, s => s.MaxCampaignLevelPass }, // not raised: stays 0
        { "MaxIndexItem", s => s.MaxIndexItem = 17, s => s.MaxIndexItem },
        { "IsSoundOn", s => s.IsSoundOn = 0, s => s.IsSoundOn },
        { "IsMusicOn", s => s.IsMusicOn = 0, s => s.IsMusicOn },
        { "SoundValue", s => s.SoundValue = 0.25f, s => s.SoundValue },
        { "MusicValue", s => s.MusicValue = 0.75f, s => s.MusicValue },
        { "ColorCharacter", s => s.ColorCharacter = 3, s => s.ColorCharacter },
        { "FreeRewardCount", s => s.FreeRewardCount = 2, s => s.FreeRewardCount },
        { "FreeRewardTime", s => s.FreeRewardTime = "2026-01-02 02_00_00", s => s.FreeRewardTime },
        { "UpgradeCount", s => s.UpgradeCount = 1, s => s.UpgradeCount },
        { "ForgeCount", s => s.ForgeCount = 2, s => s.ForgeCount },
        { "OpenChestCount", s => s.OpenChestCount = 3, s => s.OpenChestCount },
        { "UsingSpellCount", s => s.UsingSpellCount = 4, s => s.UsingSpellCount },
        { "WinCampaignCount", s => s.WinCampaignCount = 5, s => s.WinCampaignCount },
        { "LoseBossCount", s => s.LoseBossCount = 6, s => s.LoseBossCount },
        { "PlayerHeroInfor", s => { var h = s.PlayerHeroInfor; h[3] = h[3] with { isUnlock = true, level = 9, state = HeroEquipState.SupportHero }; s.PlayerHeroInfor = h; }, s => Saves.Json(s.PlayerHeroInfor) },
        { "PlayerItemInfor", s => s.PlayerItemInfor = [new PlayerItemInfor { Id = "A04", type = InvenItemType.Armor, index = 19, levelUpCount = 2, p_index = 0, isEquipment = true }], s => Saves.Json(s.PlayerItemInfor) },
        { "PlayerSpell", s => { var l = s.PlayerSpell; l[4] = l[4] with { state = SpellEquipState.Equip }; s.PlayerSpell = l; }, s => Saves.Json(s.PlayerSpell) },
        { "EliteClaimStates", s => { var l = s.EliteClaimStates; l[9].rewardState[2] = new RewardStar { star = 30, state = RewardState.Claim }; s.EliteClaimStates = l; }, s => Saves.Json(s.EliteClaimStates) },
        { "PlayerOtherItem", s => s.UpdateOtherItemValue(OtherItemType.ZedShard, 12), s => Saves.Json(s.PlayerOtherItem) },
        { "P_Quest", s => s.P_Quest = [new Quest { questName = "Forge twice", id = 2, countToGet = 2, currentCount = 1, prizes = [new PrizeQuest { type = QuestPrizeType.Gem, count = 5 }], moveCall = EventID.MoveToForgeItem }], s => Saves.Json(s.P_Quest) },
        { "PlayerLeftBoss", s => s.PlayerLeftBoss = s.PlayerLeftBoss with { bossID = "B4", bossLevel = 3, healthPercent = 0.35f }, s => s.PlayerLeftBoss },
        { "PlayerRightBoss", s => s.PlayerRightBoss = s.PlayerRightBoss with { itemDrop = 9 }, s => s.PlayerRightBoss },
        { "CampaignLevelInfor", s => s.UpdateCampaignLevel(new CampaignLevelInfor { index = 0, starCount = 2, state = LevelState.Pass }), s => Saves.Json(s.CampaignLevelInfor) + s.MaxCampaignLevelPass },
        { "EliteLevelInfors", s => s.UpdateEliteLevel(new CampaignLevelInfor { index = 0, starCount = 1, state = LevelState.Pass }), s => Saves.Json(s.EliteLevelInfors) + s.MaxEliteLevelPass },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void A_set_value_is_there_at_the_next_start(string property, Action<GameManager> set, Func<GameManager, object> read)
    {
        using var dir = new TempDir();
        // Two starts get the defaults and the day stamp out of the way, so the start after the
        // change has no first-run work that could overwrite the value.
        Saves.Established(dir);
        set(GameManager.Ins);
        // The expected value is read back from the store and not taken from the row, so a setter
        // that adjusts or declines a value is still compared fairly. It must be read before the
        // next start, which replaces GameManager.Ins.
        var expected = read(GameManager.Ins);

        var host = Saves.Start(dir); // same day: the daily values survive too
        Saves.AssertNoErrors(host);
        // Both values are boxed, so Equals compares numbers, strings and JSON text by content.
        Assert.True(Equals(expected, read(GameManager.Ins)), $"{property}: {expected} then {read(GameManager.Ins)}");
    }
}

/// <summary>A list store is turned into its file when the frame's commit runs, from the list as it is then.</summary>
[Collection("Game")]
public sealed class DeferredListSaveTests
{
    [Fact]
    public void The_file_holds_the_last_change_of_the_frame_in_the_same_text_as_a_direct_save()
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        var store = GameManager.Ins;
        var world = host.World;
        // two changes inside one frame: one commit, the later one on disk
        world.Saves!.Batch(() =>
        {
            // The same list object is changed and assigned twice, so the second edit also alters
            // the list that the first assignment handed over.
            var heroes = store.PlayerHeroInfor;
            heroes[0] = heroes[0] with { curExp = 5 };
            store.PlayerHeroInfor = heroes;
            heroes[0] = heroes[0] with { curExp = 9 };
            store.PlayerHeroInfor = heroes;
            // Still inside the batch, the pending text must already show the second change, so a
            // reader before the commit does not see old data.
            Assert.Contains("\"curExp\":9", world.Saves.TryGetPending(GameManager.PlayerHeroPath, out var pending) ? pending : "");
        });
        // Batch has returned, so the commit is done and the file can be compared, first as exact
        // text and then through the loader.
        Assert.Equal(JsonHelper.ToJson(store.PlayerHeroInfor), Saves.Read(dir, GameManager.PlayerHeroPath));
        Assert.Equal(9, SavingDataWithJson.LoadListData<PlayerHeroInfor>(GameManager.PlayerHeroPath)[0].curExp);
    }

    [Fact]
    public void Every_saved_list_is_written_without_the_serializer_in_its_bytes()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        // Nothing is set in this test; the files compared are those the two starts left behind.
        var store = GameManager.Ins;
        (string Path, string Text, bool Plain)[] files =
        [
            (GameManager.PlayerHeroPath, JsonHelper.ToJson(store.PlayerHeroInfor), SavedRecordsJson.Of<PlayerHeroInfor>.Write != null),
            (GameManager.PlayerItempPath, JsonHelper.ToJson(store.PlayerItemInfor), SavedRecordsJson.Of<PlayerItemInfor>.Write != null),
            (GameManager.SpellPath, JsonHelper.ToJson(store.PlayerSpell), SavedRecordsJson.Of<PlayerSpellInfor>.Write != null),
            (GameManager.CampaignLevelStatePath, JsonHelper.ToJson(store.CampaignLevelInfor), SavedRecordsJson.Of<CampaignLevelInfor>.Write != null),
            (GameManager.NormalRewardStatePath, JsonHelper.ToJson(store.NormalClaimStates), SavedRecordsJson.Of<StageClaimInfor>.Write != null),
            (GameManager.PlayerOtherItemPath, JsonHelper.ToJson(store.PlayerOtherItem), SavedRecordsJson.Of<PlayerOtherItemInfor>.Write != null),
            (GameManager.PlayerDaiQuest, JsonHelper.ToJson(store.P_Quest), SavedRecordsJson.Of<Quest>.Write != null),
        ];
        // A non-null Write shows that the type has a hand-written writer. The text check then
        // shows that the file equals what ToJson gives for the list in memory; the path names the
        // failing file.
        foreach (var (path, text, plain) in files)
        {
            Assert.True(plain, path);
            Assert.Equal(text, Saves.Read(dir, path));
        }
    }

    [Fact]
    public void The_hand_written_records_match_the_serializer_on_every_field()
    {
        // Mixes accented letters, quotes, angle brackets, an ampersand, a line break and a symbol,
        // the places where two JSON writers are most likely to escape differently.
        const string odd = "Élan \"quoted\" <tag> & ü \n ✓";
        // Filled records use distinct values, with negatives and int.MaxValue among them, so
        // swapped or dropped fields show up. The default entry next to them covers unset fields.
        Same([new PlayerHeroInfor { type = (HeroType)8, heroName = odd, isUnlock = true, level = 31, curExp = -5, evolveLevel = 2,
            p_WeaponIndex = 7, p_ArmroIndex = -1, p_RingIndex = int.MaxValue, shardCount = 12, state = (HeroEquipState)1 }, default]);
        Same([new PlayerItemInfor { Id = "w-12", type = (InvenItemType)2, index = 3, levelUpCount = 9, p_index = 44, isEquipment = true }, default]);
        Same([new CampaignLevelInfor { index = 40, starCount = 3, state = (LevelState)2 }]);
        // Covers a reward list with entries, an empty one, and a record left at its default.
        Same([new StageClaimInfor { stageID = 4, rewardState = [new RewardStar { star = 30, state = (RewardState)1 }, default] },
            new StageClaimInfor { stageID = 1, rewardState = [] }, default]);
        Same([new PlayerSpellInfor { index = 5, spellType = (SpellType)5, state = (SpellEquipState)1 }]);
        Same([new PlayerOtherItemInfor { index = 2, count = 1000, type = (OtherItemType)1 }]);
        // The null description and the nested prizes take the writer through a missing string and
        // an inner list.
        Same([new Quest { questName = odd, questDescription = null!, id = 9, countToGet = 50, currentCount = 51, state = (QuestState)2,
            prizes = [new PrizeQuest { type = (QuestPrizeType)1, count = 300 }], idCall = (EventID)3, moveCall = (EventID)4 }, default]);
    }

    /// <summary>
    /// Requires a writer for T first, then writes the list into a memory buffer and compares the
    /// decoded UTF-8 with ToJson. The whole text must match, including field order and escapes.
    /// </summary>
    static void Same<T>(List<T> list)
    {
        Assert.NotNull(SavedRecordsJson.Of<T>.Write);
        var bytes = new System.Buffers.ArrayBufferWriter<byte>();
        JsonHelper.WriteJson(bytes, list);
        Assert.Equal(JsonHelper.ToJson(list), System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan));
    }

    [Fact]
    public void Two_worlds_write_their_own_lists_under_the_same_name()
    {
        using var a = new TempDir();
        using var b = new TempDir();
        var first = Saves.Established(a);
        // Kept because the next start replaces GameManager.Ins with the second world's store.
        var firstStore = GameManager.Ins;
        Saves.Established(b);
        var heroes = GameManager.Ins.PlayerHeroInfor;
        heroes[0] = heroes[0] with { curExp = 7 };
        GameManager.Ins.PlayerHeroInfor = heroes;

        // Makes the first world current again before its store is changed, so the save goes to
        // folder A although B was booted last.
        first.World.MakeCurrent();
        var own = firstStore.PlayerHeroInfor;
        own[0] = own[0] with { curExp = 3 };
        firstStore.PlayerHeroInfor = own;

        // Both files have the same name, so 3 in A and 7 in B show that neither world's save
        // replaced the other's.
        Assert.Contains("\"curExp\":3", Saves.Read(a, GameManager.PlayerHeroPath));
        Assert.Contains("\"curExp\":7", Saves.Read(b, GameManager.PlayerHeroPath));
    }

    /// <summary>A kill's experience saves the heroes in a fight: the list read at start has its content ready.</summary>
    [Fact]
    public void A_list_read_at_start_is_staged_in_a_frame_without_allocating()
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        var store = GameManager.Ins;
        // The changed record is built before the batch, so its cost stays out of the measurement.
        var hero = store.PlayerHeroInfor[0] with { curExp = 9 };
        // Starts at -1 so that a batch body that never ran cannot pass as zero bytes.
        var bytes = -1L;
        host.World.Saves!.Batch(() =>
        {
            // The counter covers this thread alone, so work on other threads does not disturb it.
            // Only the ChangeHeroInfor call lies between the two readings; the commit happens
            // after the body and is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            store.ChangeHeroInfor(hero);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, bytes);
        // Shows that the allocation-free call really saved the change and did not simply do
        // nothing.
        Assert.Contains("\"curExp\":9", Saves.Read(dir, GameManager.PlayerHeroPath));
    }
}
