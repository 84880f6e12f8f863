/*
 * Exercises the player's progress kept by GameManager: levels, items, counts by kind, heroes and
 * counters. Each test starts a host on its own temporary folder through Saves, changes values
 * through GameManager.Ins, and compares the value in memory with what reached the save file or the
 * preferences. GameManager.Ins is static, so the tests fetch the store after the host has started.
 */
namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class ProgressStoreTests
{
    /// <summary>
    /// Shared between tests, which vary it through "with"; that makes a copy and leaves this record
    /// at index 0 and 2 stars.
    /// </summary>
    static readonly CampaignLevelInfor Pass0 = new() { index = 0, starCount = 2, state = LevelState.Pass };

    [Fact]
    public void Passing_the_newest_level_raises_the_counter_and_unlocks_the_next()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var store = GameManager.Ins;

        store.UpdateCampaignLevel(Pass0);

        // Passing index 0 appends index 1 as unlocked with no stars, and the counter becomes 1,
        // the number of levels passed.
        Assert.Equal([(0, 2, LevelState.Pass), (1, 0, LevelState.Unlock)], store.CampaignLevelInfor.Select(l => (l.index, l.starCount, l.state)));
        Assert.Equal(1, host.World.Prefs!.GetInt(GameManager.MaxLevelCampaignPassPath));
        // The file wraps the list as {"Items":[...]}. The range drops the nine characters of
        // {"Items": and the closing brace, leaving the bare array to compare.
        Assert.Equal(Saves.Json(store.CampaignLevelInfor), Saves.Read(dir, GameManager.CampaignLevelStatePath)[9..^1]);
    }

    /// <summary>
    /// Level 0 is stored with 2 stars, so 1 is worse, 2 only equals it and 3 beats it; an equal
    /// result must not write either.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Replaying_an_old_level_saves_only_when_it_beats_the_stars(int stars, bool saved)
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        store.UpdateCampaignLevel(Pass0);
        store.UpdateCampaignLevel(new CampaignLevelInfor { index = 1, starCount = 1, state = LevelState.Pass });
        var file = Saves.PathOf(dir, GameManager.CampaignLevelStatePath);
        // The marker makes any write visible, even one that would save the same list again. The
        // store goes on from its list in memory and does not miss the old text.
        File.WriteAllText(file, "marker");

        store.UpdateCampaignLevel(Pass0 with { starCount = stars });

        Assert.Equal(saved, File.ReadAllText(file) != "marker");
        Assert.Equal(saved ? stars : 2, store.CampaignLevelInfor[0].starCount);
        Assert.Equal(1, store.CampaignLevelInfor[1].starCount);
        Assert.Equal(2, store.MaxCampaignLevelPass);
    }

    [Fact]
    public void A_level_outside_the_list_is_refused_and_nothing_is_saved()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var before = Saves.Snapshot(dir);

        // Index 5 lies past the end of a fresh elite list. The exception has to come before both
        // writes, the list's and the counter's, which the two checks below confirm.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameManager.Ins.UpdateEliteLevel(Pass0 with { index = 5 }));

        Assert.Equal(before, Saves.Snapshot(dir));
        Assert.False(host.World.Prefs!.HasKey(GameManager.MaxEliteLevelPassPath));
    }

    [Fact]
    public void Pass_counters_are_only_raised()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var store = GameManager.Ins;
        store.MaxCampaignLevelPass = 4;
        store.MaxCampaignLevelPass = 4;
        // The setter ignores a value below the current one, so replaying an early level cannot
        // lower the counter.
        store.MaxCampaignLevelPass = 2;
        Assert.Equal(4, store.MaxCampaignLevelPass);
        Assert.Equal(4, host.World.Prefs!.GetInt(GameManager.MaxLevelCampaignPassPath));
    }

    [Fact]
    public void New_items_take_serials_in_turn_and_the_counter_is_saved()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var store = GameManager.Ins;
        // The counter holds the next serial to give out: from 5 the two items take 5 and 6, and it
        // ends at 7. The serial goes into p_index, while index is carried over from the item
        // passed in.
        store.MaxIndexItem = 5;
        var sword = new InvenItem { id = "Sword", index = 3, type = InvenItemType.Weapon };

        store.AddNewInvenItem(sword);
        store.AddNewInvenItemHasLevl(sword with { index = 35, type = InvenItemType.Ring }, 4);

        Assert.Equal([(5, 0, InvenItemType.Weapon, 3), (6, 4, InvenItemType.Ring, 35)],
            store.PlayerItemInfor.Select(i => (i.p_index, i.levelUpCount, i.type, i.index)));
        Assert.Equal(7, host.World.Prefs!.GetInt(GameManager.MaxIndexItemPath));

        var spawned = store.SpawnNewInvenItem(sword);
        Assert.Equal(7, spawned.p_index);
        Assert.Equal(2, store.PlayerItemInfor.Count); // a spawned item joins no list
    }

    [Fact]
    public void Items_are_changed_upgraded_and_removed_by_serial_or_by_value()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        var item = new InvenItem { id = "Ring", index = 40, type = InvenItemType.Ring };
        store.AddNewInvenItem(item);
        store.AddNewInvenItem(item);
        // Holds the item as it was before the upgrade. UpgradeItem finds its target by serial, but
        // RemoveInvenItem compares the whole value, so this stale copy removes nothing further
        // down.
        var first = store.PlayerItemInfor[0];

        store.UpgradeItem(first);
        store.ChangeInvenItem(store.PlayerItemInfor[1] with { isEquipment = true });
        store.RemoveInvenItem(first); // no longer equal: it was upgraded since
        Assert.Equal([(0, 1, false), (1, 0, true)], store.PlayerItemInfor.Select(i => (i.p_index, i.levelUpCount, i.isEquipment)));

        // The new string has the same characters but is another object, so the removal works only
        // if items are compared by content and not by reference.
        store.RemoveInvenItem(store.PlayerItemInfor[0] with { Id = new string("Ring".ToCharArray()) });
        Assert.Equal([1], store.PlayerItemInfor.Select(i => i.p_index));
        Assert.Contains("\"p_index\":1", Saves.Read(dir, GameManager.PlayerItempPath));
    }

    [Fact]
    public void Other_items_add_signed_amounts_without_a_floor_and_append_unknown_kinds()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        // Starting from one known record makes the sums plain: 3 - 5 gives -2, and YiShard, not
        // yet listed, is appended with the next index, 1. Asking for JhinShard gives 0 and adds no
        // record.
        store.PlayerOtherItem = [new PlayerOtherItemInfor { index = 0, count = 3, type = OtherItemType.Exp }];

        store.UpdateOtherItemValue(OtherItemType.Exp, -5);
        store.UpdateOtherItemValue(OtherItemType.YiShard, 2);

        Assert.Equal(-2, store.GetCountOtherItem(OtherItemType.Exp));
        Assert.Equal(0, store.GetCountOtherItem(OtherItemType.JhinShard));
        Assert.Equal([(0, -2, OtherItemType.Exp), (1, 2, OtherItemType.YiShard)], store.PlayerOtherItem.Select(i => (i.index, i.count, i.type)));
    }

    [Fact]
    public void Changing_a_hero_replaces_its_record_and_saves()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        var store = GameManager.Ins;
        var zeld = store.InstanceHero(HeroType.Zeld, true) with { level = 12 };

        store.ChangeHeroInfor(zeld);

        // Single also fails if the changed hero was appended beside its old record instead of
        // replacing it.
        Assert.Equal(12, store.PlayerHeroInfor.Single(h => h.type == HeroType.Zeld).level);
        Assert.Contains("\"heroName\":\"Zeld\",\"isUnlock\":true,\"level\":12", Saves.Read(dir, GameManager.PlayerHeroPath));
    }

    [Fact]
    public void Daily_counters_are_read_from_the_preferences_on_every_get()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        // The value is set behind the store's back, so a getter that kept its own copy would miss
        // the 7.
        host.World.Prefs!.SetInt(GameManager.ForgePath, 7);
        Assert.Equal(7, GameManager.Ins.ForgeCount);
    }

    [Fact]
    public void The_developer_reset_rewrites_the_defaults_and_forces_the_pass_counters_down()
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        var store = GameManager.Ins;
        store.UpdateCampaignLevel(Pass0);
        store.UpdateEliteLevel(Pass0);
        store.PlayerCoin = 900;

        // Both pass counters stand at 1 here, and their setters ignore lower values, so the reset
        // has to get them to 0 by another way.
        store.ClearData();

        Assert.Equal((0, 0, 0f), (store.MaxCampaignLevelPass, store.MaxEliteLevelPass, store.PlayerCoin));
        // The fallback of -1 tells a stored 0 from a key that was merely deleted.
        Assert.Equal(0, host.World.Prefs!.GetInt(GameManager.MaxLevelCampaignPassPath, -1));
        Assert.Equal(0, host.World.Prefs.GetInt(GameManager.MaxEliteLevelPassPath, -1));
        Assert.Single(store.CampaignLevelInfor);
        Assert.Equal("None", store.LastTimePlay);
        Saves.AssertNoErrors(host);
    }
}
