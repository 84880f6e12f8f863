/*
 * Edits the JSON of one save file in a player's folder and checks what the next start makes of it.
 * Damage holds the cases as rows: an edit on the parsed file, words expected in the log and a
 * check on the loaded store. The theory writes PreparedSave, notes its values, puts the edited
 * file on disk, starts again on the same folder and compares. The numbers in the rows rest on what
 * PreparedSave.Play writes, so a change there can break them. Two further tests cover a full level
 * list that must stay untouched and a serial counter that is too low.
 */
using Wavebreak.Engine;
using System.Text.Json.Nodes;
using static Wavebreak.Game.GameManager;

namespace Wavebreak.Game.Tests;

/// <summary>
/// Save files that read but hold values the game cannot use, on a player's prepared save: a wrong
/// field is repaired in place, a file of the wrong shape is kept aside and replaced by its default;
/// one line says so, every other value stays, and a level and a boss fight still start and run.
/// </summary>
[Collection("Game")]
public sealed class SaveValueTests
{
    /// <summary>
    /// Returns the node inside the parsed tree, not a copy, so setting one of its fields changes
    /// the text that is later written. A missing record throws here, before any restart.
    /// </summary>
    static JsonNode Item(JsonNode file, int i) => file["Items"]![i]!;

    /// <summary>
    /// Gives the live array, for edits that add, drop or clear whole records.
    /// </summary>
    static JsonArray Items(JsonNode file) => file["Items"]!.AsArray();

    /// <summary>
    /// Clones the records because a JsonNode that already has a parent throws when it is placed a
    /// second time. The clone of a[i] comes first, as the next assignment overwrites it; swapping 0
    /// and 4 leaves six spells as 4, 1, 2, 3, 0, 5.
    /// </summary>
    static void Swap(JsonArray a, int i, int j)
    {
        var x = a[i]!.DeepClone();
        a[i] = a[j]!.DeepClone();
        a[j] = x;
    }

    /// <summary>name, file, damage, words of the one line it gets, kept aside (else repaired), what the store holds then.</summary>
    public static TheoryData<string, string, Action<JsonNode, TempDir>, string, bool, Action<GameManager>> Damage => new()
    {
        // level lists
        { "an empty level list", CampaignLevelStatePath, (f, _) => Items(f).Clear(), "an empty level list", true,
            s => Assert.Equal((10, 9), (s.CampaignLevelInfor.Count, s.MaxCampaignLevelPass)) },
        { "the spell list copied over the elite levels", CampaignLevelEliteStatePath, (f, d) => f["Items"] = JsonNode.Parse(Saves.Read(d, SpellPath))!["Items"]!.DeepClone(), "has no 'starCount'", true,
            s => Assert.Equal((3, 2), (s.EliteLevelInfors.Count, s.MaxEliteLevelPass)) },
        { "the normal levels copied over the elite levels", CampaignLevelEliteStatePath, (f, d) => f["Items"] = JsonNode.Parse(Saves.Read(d, CampaignLevelStatePath))!["Items"]!.DeepClone(), "9 levels passed where the pass counter says 2", true,
            s => Assert.Equal((3, 2), (s.EliteLevelInfors.Count, s.MaxEliteLevelPass)) },
        { "an unlocked level among the passed ones", CampaignLevelStatePath, (f, _) => Item(f, 4)["state"] = 1, "record 4 is Unlock", true,
            s => Assert.Equal(LevelState.Pass, s.CampaignLevelInfor[4].state) },
        { "a level state of 7", CampaignLevelStatePath, (f, _) => Item(f, 9)["state"] = 7, "record 9 is 7", true,
            s => Assert.Equal(LevelState.Unlock, s.CampaignLevelInfor[9].state) },
        { "a level record out of its place", CampaignLevelStatePath, (f, _) => Item(f, 2)["index"] = 5, "level record 2 had index 5", false,
            s => Assert.Equal((2, 2), (s.CampaignLevelInfor[2].index, s.CampaignLevelInfor[2].starCount)) },
        { "a level of 7 stars", CampaignLevelStatePath, (f, _) => Item(f, 3)["starCount"] = 7, "level 4 had 7 stars", false,
            s => Assert.Equal(3, s.CampaignLevelInfor[3].starCount) },
        // heroes
        { "the main hero at evolve step 9", PlayerHeroPath, (f, _) => Item(f, 0)["evolveLevel"] = 9, "evolve step 9, set to 5", false,
            s => Assert.Equal((5, 12), (s.PlayerHeroInfor[0].evolveLevel, s.PlayerHeroInfor[0].level)) },
        { "the main hero of type -1", PlayerHeroPath, (f, _) => Item(f, 0)["type"] = -1, "type -1, set to the missing MasterYin", false,
            s => Assert.Equal((HeroType.MasterYin, 12, HeroEquipState.MainHero), (s.PlayerHeroInfor[0].type, s.PlayerHeroInfor[0].level, s.PlayerHeroInfor[0].state)) },
        { "a hero at level 0", PlayerHeroPath, (f, _) => Item(f, 2)["level"] = 0, "at level 0, set to 1", false,
            s => Assert.Equal(1, s.PlayerHeroInfor[2].level) },
        { "the main hero past the experience table", PlayerHeroPath, (f, _) => Item(f, 0)["level"] = 999, "at level 999, set to 62", false,
            s => Assert.Equal(DataConfig.Ins!.exps.Count, s.PlayerHeroInfor[0].level) },
        { "two main heroes", PlayerHeroPath, (f, _) => Item(f, 3)["state"] = 0, "a second MainHero", false,
            s => Assert.Equal([HeroType.MasterYin], s.PlayerHeroInfor.Where(h => h.state == HeroEquipState.MainHero).Select(h => h.type)) },
        { "no main hero", PlayerHeroPath, (f, _) => Item(f, 0)["state"] = 2, "no main hero: MasterYin made the main hero", false,
            s => Assert.Equal(HeroEquipState.MainHero, s.PlayerHeroInfor[0].state) },
        { "an equip state of 4", PlayerHeroPath, (f, _) => Item(f, 5)["state"] = 4, "equip state 4", false,
            s => Assert.Equal(HeroEquipState.NoneEquip, s.PlayerHeroInfor[5].state) },
        { "a second record of a hero", PlayerHeroPath, (f, _) => Items(f).Add(Item(f, 5).DeepClone()), "a second record of", false,
            s => Assert.Equal(12, s.PlayerHeroInfor.Count) },
        { "a gear slot naming no owned item", PlayerHeroPath, (f, _) => Item(f, 0)["p_RingIndex"] = 77, "ring slot named item 77", false,
            s => Assert.Equal((-1, 0, 1), (s.PlayerHeroInfor[0].p_RingIndex, s.PlayerHeroInfor[0].p_WeaponIndex, s.PlayerHeroInfor[0].p_ArmroIndex)) },
        { "a negative shard count kept with a hero", PlayerHeroPath, (f, _) => Item(f, 1)["shardCount"] = -4, "-4 shards, set to 0", false,
            s => Assert.Equal(0, s.PlayerHeroInfor[1].shardCount) },
        // gear
        { "gear of a row the table has not", PlayerItempPath, (f, _) => Item(f, 2)["index"] = 99, "gear row 99", false,
            s => Assert.Equal([0, 1], s.PlayerItemInfor.Select(i => i.p_index)) },
        { "gear of another kind than its row", PlayerItempPath, (f, _) => Item(f, 2)["type"] = 0, "set to its row's Ring", false,
            s => Assert.Equal(InvenItemType.Ring, s.PlayerItemInfor[2].type) },
        { "gear of a kind of 7", PlayerItempPath, (f, _) => Item(f, 1)["type"] = 7, "had kind 7", false,
            s => Assert.Equal(InvenItemType.Armor, s.PlayerItemInfor[1].type) },
        { "gear with another row's id", PlayerItempPath, (f, _) => Item(f, 2)["Id"] = "W01", "set to its row's \"R09\"", false,
            s => Assert.Equal("R09", s.PlayerItemInfor[2].Id) },
        { "gear at upgrade level -2", PlayerItempPath, (f, _) => Item(f, 0)["levelUpCount"] = -2, "upgrade level -2", false,
            s => Assert.Equal(0, s.PlayerItemInfor[0].levelUpCount) },
        { "two items under one serial", PlayerItempPath, (f, _) => Item(f, 2)["p_index"] = 1, "taken by another; given 3", false,
            s => Assert.Equal([0, 1, 3, 4], s.PlayerItemInfor.Select(i => i.p_index).Append(s.MaxIndexItem)) },
        // spells
        { "five spells", SpellPath, (f, _) => Items(f).RemoveAt(5), "Smite was missing, added locked", false,
            s => Assert.Equal(6, s.PlayerSpell.Count) },
        { "a spell of unknown kind", SpellPath, (f, _) => Item(f, 4)["spellType"] = 9, "set to the missing Heal", false,
            s => Assert.Equal((SpellType.Heal, SpellEquipState.Unlock), (s.PlayerSpell[4].spellType, s.PlayerSpell[4].state)) },
        { "spells out of order", SpellPath, (f, _) => Swap(Items(f), 0, 4), "put back in spell order", false,
            s => Assert.Equal(Enum.GetValues<SpellType>(), s.PlayerSpell.Select(p => p.spellType)) },
        { "a spell state of 9", SpellPath, (f, _) => Item(f, 2)["state"] = 9, "Exhaust had state 9", false,
            s => Assert.Equal(SpellEquipState.Lock, s.PlayerSpell[2].state) },
        { "two equipped spells", SpellPath, (f, _) => Item(f, 4)["state"] = 2, "Heal was a second equipped spell", false,
            s => Assert.Equal((SpellEquipState.Equip, SpellEquipState.Unlock), (s.PlayerSpell[0].state, s.PlayerSpell[4].state)) },
        // star chests
        { "a chest at 16 stars", NormalRewardStatePath, (f, _) => Item(f, 0)["rewardState"]![0]!["star"] = 16, "wanted 16 stars, set to 15", false,
            s => Assert.Equal((15, RewardState.Claim), (s.NormalClaimStates[0].rewardState[0].star, s.NormalClaimStates[0].rewardState[0].state)) },
        { "nine stages", EliteRewardStatePath, (f, _) => Items(f).RemoveAt(9), "stage 10 was missing", false,
            s => Assert.Equal(10, s.EliteClaimStates.Count) },
        { "a stage without its chests", NormalRewardStatePath, (f, _) => Item(f, 3).AsObject().Remove("rewardState"), "has no 'rewardState'", true,
            s => Assert.Equal(RewardState.NoClaim, s.NormalClaimStates[0].rewardState[0].state) },
        { "a chest claim state of 5", EliteRewardStatePath, (f, _) => Item(f, 1)["rewardState"]![2]!["state"] = 5, "claim state 5", false,
            s => Assert.Equal(RewardState.NoClaim, s.EliteClaimStates[1].rewardState[2].state) },
        { "a stage numbered 33", NormalRewardStatePath, (f, _) => Item(f, 2)["stageID"] = 33, "had stage 33", false,
            s => Assert.Equal(3, s.NormalClaimStates[2].stageID) },
        // boss slots
        { "an unknown boss", LeftBossPath, (f, _) => f["bossID"] = "B99", "unknown boss \"B99\"", false,
            s => Assert.Equal(("B1", 1, 1f), (s.PlayerLeftBoss.bossID, s.PlayerLeftBoss.bossLevel, s.PlayerLeftBoss.healthPercent)) },
        { "a boss at level 0", LeftBossPath, (f, _) => f["bossLevel"] = 0, "boss level 0", false,
            s => Assert.Equal((1, 0.6f), (s.PlayerLeftBoss.bossLevel, s.PlayerLeftBoss.healthPercent)) },
        { "a boss with no health left", LeftBossPath, (f, _) => f["healthPercent"] = 0, "health left 0", false,
            s => Assert.Equal(1f, s.PlayerLeftBoss.healthPercent) },
        { "a boss with more than full health", RightBosspath, (f, _) => f["healthPercent"] = 1.5, "health left 1.5", false,
            s => Assert.Equal(1f, s.PlayerRightBoss.healthPercent) },
        { "a boss with health NaN", LeftBossPath, (f, _) => f["healthPercent"] = "NaN", "health left NaN", false,
            s => Assert.Equal(1f, s.PlayerLeftBoss.healthPercent) },
        { "a boss record without its level", RightBosspath, (f, _) => f.AsObject().Remove("bossLevel"), "has no 'bossLevel'", true,
            s => Assert.Equal(("B2", 1), (s.PlayerRightBoss.bossID, s.PlayerRightBoss.bossLevel)) },
        { "a negative coin prize", LeftBossPath, (f, _) => f["coinDrop"] = -50, "a prize below 0", false,
            s => Assert.Equal(0, s.PlayerLeftBoss.coinDrop) },
        // quests
        { "a quest state of 7", PlayerDaiQuest, (f, _) => Item(f, 1)["state"] = 7, "state 7, set to CanNotClaim", false,
            s => Assert.Equal(QuestState.CanNotClaim, s.P_Quest[1].state) },
        { "a prize of unknown kind", PlayerDaiQuest, (f, _) => Item(f, 0)["prizes"]![0]!["type"] = 9, "prize of unknown kind 9", false,
            s => Assert.Empty(s.P_Quest[0].prizes) },
        { "a negative quest progress", PlayerDaiQuest, (f, _) => Item(f, 2)["currentCount"] = -1, "progress -1", false,
            s => Assert.Equal(0, s.P_Quest[2].currentCount) },
        { "a quest naming event 99", PlayerDaiQuest, (f, _) => Item(f, 3)["moveCall"] = 99, "unknown event", false,
            s => Assert.Equal(EventID.None, s.P_Quest[3].moveCall) },
        // cards and shards
        { "a negative card count", PlayerOtherItemPath, (f, _) => Item(f, 0)["count"] = -3, "Exp had count -3, set to 0", false,
            s => Assert.Equal(0, s.GetCountOtherItem(OtherItemType.Exp)) },
        { "shards of unknown kind", PlayerOtherItemPath, (f, _) => Item(f, 2)["type"] = 99, "set to the missing AsheShard", false,
            s => Assert.Equal(30, s.GetCountOtherItem(OtherItemType.AsheShard)) },
        { "a second record of a kind", PlayerOtherItemPath, (f, _) => Items(f).Add(Item(f, 2).DeepClone()), "a second record of AsheShard", false,
            s => Assert.Equal(14, s.PlayerOtherItem.Count) },
        { "a missing kind", PlayerOtherItemPath, (f, _) => Items(f).RemoveAt(13), "JhinShard was missing", false,
            s => Assert.Equal(14, s.PlayerOtherItem.Count) },
    };

    /// <summary>
    /// Where keptAside is true, the file as a whole is given up. With the normal levels copied over
    /// the elite ones, it shows 9 passed levels while the counter says 2, so the list comes back
    /// from the counter with 3 records: 2 passed and the next one. Where it is false, the file is
    /// mended in place: a chest wanting 16 stars goes back to 15 and stays claimed.
    /// </summary>
    [Theory, MemberData(nameof(Damage))]
    public void A_wrong_value_is_repaired_or_its_file_kept_aside_and_the_game_plays_on(
        string damage, string file, Action<JsonNode, TempDir> edit, string line, bool keptAside, Action<GameManager> check)
    {
        using var dir = new TempDir();
        // Leaves valid files with known records for the edits to hit, such as items with serials 0
        // to 2 and an unlocked Heal as spell 4.
        PreparedSave.Write(dir);
        // Values reads the store in memory, so it must run before the restart loads the damaged
        // file.
        var before = PreparedSave.Values();
        var node = JsonNode.Parse(Saves.Read(dir, file))!;
        // The folder goes along because some edits copy records from another save file into this
        // one.
        edit(node, dir);
        var damaged = node.ToJsonString();
        File.WriteAllText(Saves.PathOf(dir, file), damaged);

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        // Lines with "'Max " count too, since a start can also report a corrected counter. A
        // repair that left a counter out of step would otherwise go unseen.
        var notes = host.World.Log.Lines.Where(l => l.Contains($"'{file}'") || l.Contains("'Max ")).ToList();
        // A second line fails the row, so one fault must not trip two rules. The main hero of type
        // -1 takes the type missing from the list, MasterYin, and no other line may then report
        // MasterYin as absent.
        Assert.True(notes.Count == 1 && notes[0].Contains(line), $"{damage}: {string.Join("\n", notes)}");
        // Works both ways: a mended file must leave no ".corrupt" copy, and a rejected one must
        // leave a copy with the exact damaged text.
        Assert.Equal(keptAside, File.Exists(Saves.PathOf(dir, file + ".corrupt")));
        if (keptAside) Assert.Equal(damaged, Saves.Read(dir, file + ".corrupt"));
        // A repair can move a value elsewhere. When item 2 is given serial 1, that serial is taken
        // twice; the later item gets 3, the next free one, and MaxIndexItem goes on to 4, hence
        // the expected 0, 1, 3, 4, whose last number is the counter. A record of unknown kind
        // keeps its other fields: spell 4 becomes the missing Heal and is still unlocked.
        check(GameManager.Ins);
        // The preferences are left out along with the damaged file, because a repair may rightly
        // raise MaxIndexItem, which is kept there.
        PreparedSave.AssertOthersUnchanged(before, file, Preferences.FileName);
        // Coins stand first in the array that Values builds for the preferences; position 0
        // depends on that order.
        Assert.Equal(JsonNode.Parse(before[Preferences.FileName])![0]!.GetValue<float>(), GameManager.Ins.PlayerCoin);
        // Comes after the comparisons, so nothing changed by playing can disturb them.
        PreparedSave.AssertPlayable(host);

        // the repair was written: the next start finds nothing to say
        var again = Saves.Start(dir);
        Assert.DoesNotContain(again.World.Log.Lines, l => l.Contains($"'{file}'"));
    }

    /// <summary>
    /// Keeps a finished campaign from being taken for damage. Each pass of the newest level appends
    /// the next one, so 40 passes leave 41 records and a counter of 40. The file must keep the same
    /// text through a restart, with the extra record neither trimmed nor reported.
    /// </summary>
    [Fact]
    public void A_level_list_after_the_last_level_holds_its_41_records_as_they_are()
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        // The passes must run in order, since an index outside the list is refused and each record
        // is added by passing the one before it.
        for (var i = 0; i < 40; i++) GameManager.Ins.UpdateCampaignLevel(new CampaignLevelInfor { index = i, starCount = 3, state = LevelState.Pass });
        var saved = Saves.Read(dir, CampaignLevelStatePath);

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal((41, 40), (GameManager.Ins.CampaignLevelInfor.Count, GameManager.Ins.MaxCampaignLevelPass));
        Assert.Equal(saved, Saves.Read(dir, CampaignLevelStatePath));
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("Save file"));
    }

    /// <summary>
    /// The counter is the serial the next item takes, so a value at or below an owned serial would
    /// give out a duplicate. The prepared player owns 0, 1 and 2, so loading has to raise the
    /// counter to the highest plus one, 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void A_serial_counter_below_an_owned_item_is_raised()
    {
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        // Unlike the pass counters, this one can be set lower, so the bad state is saved through
        // the store itself.
        GameManager.Ins.MaxIndexItem = 1;

        var host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(3, GameManager.Ins.MaxIndexItem);
        Assert.Single(host.World.Log.Lines, l => l.Contains("'Max Index Item' was 1, raised to 3"));
    }
}
