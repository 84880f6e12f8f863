/*
 * Runs the boss-mode win and lose panels on a hosted game and compares what they show with the
 * save. Tests prepare two boss slots through Open, end a fight by event or by the WinBoss and
 * LoseBoss helpers, then advance simulated time, because the panels and their tiles appear with
 * delays. The win path under test has a fixed order: the slot gets its next boss as the panel
 * opens, the tiles are revealed, and the drops reach the save only on the way home. The game is
 * reached through static instances, so the state belongs to the host opened last.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The boss-mode win and lose panels: payout, reveal, the next boss in the slot and the exits.</summary>
[Collection("Game")]
public sealed class BossResultTests
{
    static readonly BossModeInfor Beaten = new()
    {
        bossID = "B1", bossLevel = 3, healthPercent = 0.5f, coinDrop = 700, gemDrop = 0, expDrop = 2, shardDrop = 3, itemDrop = 4,
    };

    /// <summary>
    /// Both slots share one set of drops and health, and differ in id and level (the right one is
    /// B2 at level 7), so an assertion can tell which slot was touched.
    /// </summary>
    static MenuHost Open(BossModeInfor left, int seed = 0) => new(store =>
    {
        Pass(store, [.. Enumerable.Repeat(3, UIController.BossModeLevels)]);
        store.PlayerLeftBoss = left;
        store.PlayerRightBoss = left with { bossID = "B2", bossLevel = 7 };
    }, seed);

    /// <summary>
    /// A tuple compares by value, so one assertion covers the whole purse. The last number counts
    /// saved gear rows, not a sum of amounts.
    /// </summary>
    static (float Coin, float Gem, int Exp, int Shard, int Items) Owned()
    {
        var s = Store;
        return (s.PlayerCoin, s.PlayerGem, s.GetCountOtherItem(OtherItemType.Exp), s.GetCountOtherItem(OtherItemType.RandomShard), s.PlayerItemInfor.Count);
    }

    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 0, 0)]
    public void A_win_pays_the_slots_drops_once_reveals_them_and_saves_a_stronger_other_boss_as_it_opens(bool left, int exp, int shard)
    {
        // The copy leaves the shared Beaten record alone. The second case sets cards and shards to
        // 0, which must drop their tiles from the reveal.
        var record = Beaten with { expDrop = exp, shardDrop = shard };
        using var menus = Open(record, seed: 5);
        var other = left ? Store.PlayerRightBoss : Store.PlayerLeftBoss;
        var fought = left ? record : other;
        var before = Owned();
        // No battle is played: the mode, the side and the fought record are set by hand, and must
        // be in place before the win event is posted.
        OnPlayManager.Ins!.mode = GameMode.BossMode;
        BossFight.isLeft = left;
        BossFight.infor = fought;
        Post(EventID.OnWinBossMode);
        // The two waits straddle one second: at 0.9 s the panel must still be hidden, and after
        // 1.1 s in total it may open.
        menus.RunSeconds(0.9f);
        Assert.False(menus.Shown(BossWin)); // a second after the event
        menus.RunSeconds(0.2f);
        menus.CloseAdvert();
        menus.Step(2);
        Assert.True(menus.Shown(BossWin));

        var win = BossWinUI;
        Assert.Equal(fought, win.curBossInfor);
        // the next boss is waiting in the slot already
        var next = left ? Store.PlayerLeftBoss : Store.PlayerRightBoss;
        var t = EnemyManager.ins!.baseBossModeData;
        // The next record's amounts come from the level just beaten, not from the new one: after
        // level 3 the next boss is level 4, but its ranges use 3. InRange includes both ends,
        // hence the -1 for a maximum that is excluded.
        var l = fought.bossLevel;
        Assert.NotEqual(fought.bossID, next.bossID);
        Assert.Equal((l + 1, 1f), (next.bossLevel, next.healthPercent));
        Assert.InRange(next.coinDrop, (int)(l * t.plusCoin + t.minBaseCoin), (int)(l * t.plusCoin + t.maxBaseCoin) - 1);
        Assert.InRange(next.itemDrop, (int)(l * t.plusDropItem + t.minBaseDropItem), (int)(l * t.plusDropItem + t.maxBaseDropItem) - 1);
        // The slot that was not fought must come through unchanged.
        Assert.Equal(other, left ? Store.PlayerRightBoss : Store.PlayerLeftBoss);

        // coin and gem always (a gem of 0 too), cards and shards only above 0, then the gear
        var icons = new List<string?> { "coin", "gem" };
        if (fought.expDrop > 0) icons.Add(MenuIcons.ExpCard);
        if (fought.shardDrop > 0) icons.Add(MenuIcons.RandomShard);
        Assert.Equal(icons, win.items.Select(static i => i.icon));
        Assert.Equal(fought.coinDrop, win.items[0].value);
        // The badge counts cards, shards and gear but neither coin nor gem: 2 + 3 + 4 = 9 for the
        // left case, 0 + 0 + 4 = 4 for the right.
        Assert.Equal(fought.expDrop + fought.shardDrop + fought.itemDrop, UIController.ins!.notiCount);
        // The remainder by TierCount turns a gear row into its tier, which is the index into the
        // chance table. Gear of a tier with no chance at this level must not drop.
        var table = BossModeWinUI.GearTable(t, l);
        Assert.All(win.invenItems, g => Assert.True(table[g.item.index % InvenItemData.TierCount].probality > 0, $"row {g.item.index}"));

        Assert.False(win.rayEffect.ActiveSelf);
        menus.RunSeconds(BossModeWinUI.FirstTileDelay + 0.05f);
        Assert.True(win.rayEffect.ActiveSelf);
        // curShow alone is not enough, since a tile's value text can still be hidden after the
        // tile has been counted.
        Assert.True(menus.Host.RunUntil(() => win.curShow >= win.dropCount && menus.Tiles().All(static x => x.valueTxt.GameObject.ActiveSelf), 12f));
        Assert.Equal(icons.Concat(win.invenItems.Select(static g => g.item.icon)), menus.Tiles().Select(static x => x.itemIcon.Icon));
        Assert.Equal(before, Owned()); // nothing is granted while the panel is up

        menus.Click($"{BossWin}/Card/HomeButton");
        Assert.False(menus.Shown(BossWin));
        Assert.True(menus.Shown($"{Hub}/HomePage") && menus.Shown($"{Hub}/Center"));
        // Gear adds one saved row per copy, so the expected growth is the sum of the counts and
        // not the number of tiles.
        var granted = (before.Coin + fought.coinDrop, before.Gem + fought.gemDrop, before.Exp + fought.expDrop, before.Shard + fought.shardDrop,
            before.Items + win.invenItems.Sum(static g => g.count));
        Assert.Equal(granted, Owned());
        // Showing the main menu once more must not pay a second time.
        Post(EventID.OnShowMainMenu);
        menus.Step(3);
        Assert.Equal(granted, Owned());
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_second_win_reveals_from_its_first_tile_and_the_next_boss_after_it_is_one_level_up_again()
    {
        using var menus = Open(Beaten);
        menus.WinBoss(isLeft: true);
        // Leaving in the middle of the reveal is the point: the reveal counter and the tiles of
        // the first win must not carry over into the second.
        menus.RunSeconds(1.2f); // a tile or two in, then home
        menus.Click($"{BossWin}/Card/HomeButton");
        // Read before the second win, because that win puts yet another boss into the slot.
        var second = Store.PlayerLeftBoss;

        menus.WinBoss(isLeft: true);
        Assert.Equal(second, BossWinUI.curBossInfor);
        Assert.Equal(0, BossWinUI.curShow);
        Assert.Empty(menus.Tiles());
        Assert.True(menus.Host.RunUntil(() => BossWinUI.curShow >= BossWinUI.dropCount, 12f));
        Assert.Equal(BossWinUI.dropCount, menus.Tiles().Count);
        // Two wins, one level each: 3 becomes 5.
        Assert.Equal(Beaten.bossLevel + 2, Store.PlayerLeftBoss.bossLevel);
        menus.AssertNoErrors();
    }

    [Fact]
    public void From_level_12_a_gear_turn_below_a_quarter_picks_each_of_the_tiers_0_to_8_once_and_else_none()
    {
        // One item drop means one gear turn per Reward call, so the picks below belong to a single
        // roll.
        using var menus = Open(Beaten with { bossLevel = 12, itemDrop = 1 }, seed: 2);
        menus.WinBoss(isLeft: true);
        var win = BossWinUI;
        Assert.Equal(Enumerable.Repeat(0.25f, 9), BossModeWinUI.GearTable(EnemyManager.ins!.baseBossModeData, 12).Select(static e => e.probality));
        var hits = 0;
        // Nine tiers at 0.25 come all together or not at all, so the turn makes one roll for the
        // whole table. Separate rolls would give counts between 0 and 9.
        for (var i = 0; i < 40; i++)
        {
            win.Reward();
            var picks = win.invenItems.Sum(static g => g.count);
            Assert.True(picks is 0 or 9, $"{picks} picks");
            if (picks == 0) continue;
            Assert.Equal(Enumerable.Range(0, 9), win.invenItems.Select(static g => g.item.index % InvenItemData.TierCount).Order());
            hits++;
        }
        // Both outcomes have to occur in the 40 turns; otherwise one half of the rule was not
        // tested.
        Assert.InRange(hits, 1, 39);
    }

    [Fact]
    public void With_a_single_boss_the_next_boss_is_the_same_one_a_level_up()
    {
        using var menus = Open(Beaten);
        var table = EnemyManager.ins!.bossData;
        // With B1 as the only row there is no other id to pick, so the usual change of boss has to
        // give way to a repeat.
        table.data = [.. table.data.Where(static r => r.bossID == "B1")];
        menus.WinBoss(isLeft: true);
        Assert.Equal(("B1", 4), (Store.PlayerLeftBoss.bossID, Store.PlayerLeftBoss.bossLevel));
        menus.AssertNoErrors();
    }

    [Fact]
    public void The_next_records_amounts_lie_between_level_times_plus_and_min_up_to_max_excluded()
    {
        var random = new RandomSource(11);
        // Level 3 × 10 adds 30 to the range 100 to 150, giving 130 up to 180 excluded. The 400
        // draws over 50 values are enough, with this seed, to hit both ends.
        var draws = Enumerable.Range(0, 400).Select(_ => BossModeWinUI.GetValue(random, 100, 150, 10f, 3)).ToList();
        Assert.Equal((130, 179), (draws.Min(), draws.Max()));
        // the sums are truncated: 3 × 0.34 + 1 = 2.02 up to 3 × 0.34 + 3 = 4.02
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(BossModeWinUI.GetValue(random, 1, 3, 0.34f, 3), 2, 3));
        // Equal bounds leave no range to draw from, and the result is the minimum itself: 9 × 0 +
        // 5 = 5.
        Assert.Equal(5, BossModeWinUI.GetValue(random, 5, 5, 0f, 9));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_lose_panel_fights_the_same_boss_again_at_once_with_its_health_left_or_goes_home(bool left, bool retry)
    {
        using var menus = Open(Beaten);
        // Recording starts before the tap, so that the retry's event is caught.
        var loads = menus.Record(EventID.OnLoadNewBossMode);
        menus.LoseBoss(left, healthLeft: 0.25f);
        var saved = left ? Store.PlayerLeftBoss : Store.PlayerRightBoss;
        Assert.Equal(0.25f, saved.healthPercent);

        menus.Host.Click($"{BossLose}/Card/{(retry ? "FightAgainButton" : "HomeButton")}");
        menus.Step();
        Assert.False(menus.Shown(BossLose));
        if (retry)
        {
            // The retry must carry the saved record, with its 0.25 health, exactly once. The home
            // case below must not post it at all.
            Assert.Equal([saved], loads.Cast<BossModeInfor>());
            Assert.False(LoadingScreen.ins!.GameObject.ActiveSelf);
        }
        else
        {
            Assert.Empty(loads);
            Assert.True(menus.Shown($"{Hub}/HomePage") && menus.Shown($"{Hub}/Center"));
        }
    }
}
