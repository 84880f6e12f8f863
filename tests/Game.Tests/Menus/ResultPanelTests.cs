/*
 * Plays campaign wins and losses through a hosted menu and checks the panels, the saved levels and
 * what the player receives. A win goes through fixed stages: WinLevel saves the level and opens
 * the panel with a random roll, the tiles are revealed over time, and an exit button grants the
 * drops. Tests that need known amounts call WinUI.Reward with a table from Drops after the panel
 * is open, which replaces that roll. Owned and Rolled give the same five amounts in the same
 * order, so a grant can be compared with its roll. Store, WinUI and Campaign are static and
 * shared, hence the common "Game" collection.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The campaign win and lose panels: offer, drops, tiles, stars, the level pass and the exits.</summary>
[Collection("Game")]
public sealed class ResultPanelTests
{
    const string Card = Win + "/Card";

    /// <summary>
    /// Builds a drop table with a known outcome: minimum and maximum are equal, so the amounts are
    /// fixed, and a probability of 0 leaves a drop out while 100 makes it certain. With the
    /// defaults the result is 100 coins and nothing else.
    /// </summary>
    static DropCampaignData Drops(int coin = 100, float gem = 0, float exp = 0, float shard = 0, ItemDropInfor[]? gear = null) => new()
    {
        minCoinDrop = coin,
        maxCoinDrop = coin,
        minGemDrop = 2, maxGemDrop = 2, probalityGemDrop = gem,
        minExpDrop = 1, maxExpDrop = 1, probalityExpDrop = exp,
        minShardDrop = 1, maxShardDrop = 1, probalityShardDrop = shard,
        itemDrops = [.. gear ?? []],
    };

    /// <summary>
    /// An entry that is certain to drop and makes exactly the given number of picks from one tier.
    /// </summary>
    static ItemDropInfor Gear(int tier, int picks) => new() { id = tier, minItemDrop = picks, maxItemDrop = picks, probalityItemDrop = 100 };

    /// <summary>What the player owns that a win can grant.</summary>
    static (float Coin, float Gem, int Exp, int Shard, int Items) Owned()
    {
        var s = Store;
        return (s.PlayerCoin, s.PlayerGem, s.GetCountOtherItem(OtherItemType.Exp), s.GetCountOtherItem(OtherItemType.RandomShard), s.PlayerItemInfor.Count);
    }

    /// <summary>What the shown roll will grant, read off its tiles.</summary>
    static (float Coin, float Gem, int Exp, int Shard, int Items) Rolled()
    {
        var w = WinUI;
        // Adds up the tiles that carry the given icon, so a currency that did not drop counts as 0
        // instead of failing.
        float Sum(int icon) => w.items.Where(i => i.icon == w.icons[icon]).Sum(i => i.value);
        // Gear is summed by count and not by tile, because several picks of one row share a tile
        // but are granted as separate items.
        return (Sum(0), Sum(1), (int)Sum(2), (int)Sum(3), w.invenItems.Sum(t => t.count));
    }

    /// <summary>
    /// Subtracts field by field; the gain since an earlier Owned can then be compared with Rolled
    /// in a single assertion.
    /// </summary>
    static (float, float, int, int, int) Minus((float, float, int, int, int) a, (float, float, int, int, int) b) =>
        (a.Item1 - b.Item1, a.Item2 - b.Item2, a.Item3 - b.Item3, a.Item4 - b.Item4, a.Item5 - b.Item5);

    /// <summary>
    /// The rows sit on both sides of the limits and show that a limit belongs to the higher offer:
    /// 0.1 already doubles, 0.8 triples and 0.95 quadruples. Of the range from 0 to 1, that leaves
    /// 10% for no offer, 70% for double, 15% for triple and 5% for quadruple.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, "")]
    [InlineData(0.0999f, 1, "")]
    [InlineData(0.1f, 2, "X2 COIN")]
    [InlineData(0.7999f, 2, "X2 COIN")]
    [InlineData(0.8f, 3, "X3 COIN")]
    [InlineData(0.9499f, 3, "X3 COIN")]
    [InlineData(0.95f, 4, "X4 COIN")]
    [InlineData(0.9999f, 4, "X4 COIN")]
    public void The_coin_offer_is_none_double_triple_or_quadruple_by_the_roll(float r, int multiplier, string caption) =>
        Assert.Equal((multiplier, caption), CampaignWinUI.CoinOffer(r));

    /// <summary>
    /// The flag early leaves the panel before the tiles are revealed, since the grant must follow
    /// the roll and not what has been shown so far.
    /// </summary>
    [Theory]
    [InlineData("home", false)]
    [InlineData("home", true)]
    [InlineData("retry", false)]
    [InlineData("next", true)]
    public void A_win_rates_saves_and_reveals_its_drops_and_any_exit_grants_them_exactly_once(string exit, bool early)
    {
        // Nine results of three stars pass levels 1 to 9, which makes level 10 the next one to
        // win; the fixed seed keeps the roll repeatable.
        using var menus = new MenuHost(store => Pass(store, 3, 3, 3, 3, 3, 3, 3, 3, 3), seed: 4);
        var backend = (SilentAudioBackend)menus.World.Audio.Backend;
        // Clears the sounds made while the menus started, so a victory clip found below was
        // started by this win.
        backend.ClearCalls();
        // Taken before the win, because it serves twice: unchanged while the panel is up, and as
        // the base for the gain after the exit.
        var before = Owned();
        menus.WinLevel(10, 2);

        var victory = AudioManager.instance!.listClip.Single(r => r.type == AudioType.Battle_Victory).clip;
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == victory);
        Assert.Equal("LEVEL 10", WinUI.levelTxt!.Text);
        // saved as passed when the panel opens; the next level unlocks
        Assert.Equal(new CampaignLevelInfor { index = 9, starCount = 2, state = LevelState.Pass }, Store.CampaignLevelInfor[9]);
        // Levels count from 1 and records from 0, so level 10 is record 9 and the level it unlocks
        // is record 10.
        Assert.Equal(new CampaignLevelInfor { index = 10, starCount = 0, state = LevelState.Unlock }, Store.CampaignLevelInfor[10]);
        Assert.Equal(10, Store.MaxCampaignLevelPass);
        // level 10 drops everything: gems, cards, shards and gear
        var rolled = Rolled();
        // Guards the comparisons below: a kind that rolled 0 would pass them without being tested.
        Assert.True(rolled.Gem > 0 && rolled.Exp > 0 && rolled.Shard > 0 && rolled.Items > 0, rolled.ToString());
        // Cards, shards and gear raise the notice count by their number; coins and gems do not.
        Assert.Equal(UIController.ins!.notiCount, rolled.Exp + rolled.Shard + rolled.Items);

        if (!early)
        {
            menus.RevealAll();
            var tiles = menus.Tiles();
            Assert.Equal(WinUI.dropCount, tiles.Count);
            // Tiles come in a fixed order, coin first and gear last, so the two ends of the row
            // are compared with the roll.
            Assert.Equal(("coin", DropItemUI.AmountText(WinUI.items[0].value)), (tiles[0].itemIcon.Icon, tiles[0].valueTxt.Text));
            // The panel keeps hold of the coin tile so that a watched video can later change its
            // amount.
            Assert.Same(tiles[0], WinUI.cacheCoin);
            Assert.Equal(WinUI.invenItems[^1].item.icon, tiles[^1].itemIcon.Icon);
            Assert.Equal([true, true, false], WinUI.stars.Select(s => s.ActiveSelf));
            Assert.True(WinUI.shunShine.ActiveSelf);
        }
        Assert.Equal(before, Owned()); // nothing is granted while the panel is up

        // Recording has to start before the click, or an event raised by the exit would be missed.
        var starts = menus.Record(EventID.OnLoadNewCampaign);
        var nexts = menus.Record(EventID.OnNextLevelCampaign);
        var button = exit switch { "home" => "HomeButton", "retry" => "FightAgainButton", _ => "NextLevelButton" };
        // The panel has two areas, with and without the coin offer, and each holds its own copy of
        // the exit buttons. The roll decides which is visible, so the click goes to the active
        // one.
        var area = WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin";
        menus.Click($"{Card}/{area}/{button}");

        Assert.False(menus.Shown(Win));
        // Holds for the early exit as well: drops whose tiles had not appeared are granted in
        // full.
        Assert.Equal(rolled, Minus(Owned(), before));
        Assert.Empty(menus.Tiles());
        Assert.All(WinUI.stars, s => Assert.False(s.ActiveSelf));
        switch (exit)
        {
            case "home":
                Assert.True(menus.Shown($"{Hub}/HomePage") && menus.Shown($"{Hub}/Center"));
                Assert.Equal(HeaderManager.CoinText(Store.PlayerCoin), HeaderManager.ins!.coinValueTxt.Text);
                break;
            case "retry":
                Assert.Equal([10], menus.Prepared);
                // The level is prepared at once, but its start event comes after the loading
                // screen, so the clock has to run before the event can be seen.
                menus.RunSeconds(2.2f);
                Assert.Equal([10], starts.Cast<int>());
                break;
            default:
                Assert.Equal([11], menus.Prepared);
                // The next-level exit moves the current level on to 11 and then announces itself
                // with an event of its own, not with the one that retry raises.
                Assert.Equal(11, Campaign.curLevel);
                menus.RunSeconds(2.2f);
                Assert.Single(nexts);
                break;
        }
        // nothing is granted twice, whatever shows or hides next
        Post(EventID.OnShowMainMenu);
        // Showing the main menu again gives a leftover grant the chance to run; the gain must
        // still equal one roll.
        menus.Step(3);
        Assert.Equal(rolled, Minus(Owned(), before));
    }

    /// <summary>
    /// Elite and normal results live in separate records with separate maxima, so a win in one mode
    /// must leave the other untouched.
    /// </summary>
    [Fact]
    public void An_elite_win_saves_into_the_elite_records_and_the_daily_quests_count_only_normal_wins()
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3, HardMode.Elite);
        Assert.Equal(new CampaignLevelInfor { index = 0, starCount = 3, state = LevelState.Pass }, Store.EliteLevelInfors[0]);
        // Read as a pair, the elite maximum moves to 1 while the normal one stays at 0.
        Assert.Equal((1, 0), (Store.MaxEliteLevelPass, Store.MaxCampaignLevelPass));
        Assert.Equal(LevelState.Unlock, Store.CampaignLevelInfor[0].state);
        Assert.Equal(0, Store.WinCampaignCount);

        // The first panel is left before the next win, as in play, so the second win starts from
        // the menus.
        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        menus.WinLevel(1, 1);
        Assert.Equal(1, Store.WinCampaignCount);
        // One star here against three in elite shows that the normal win wrote its own record.
        Assert.Equal(1, Store.CampaignLevelInfor[0].starCount);
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_watched_video_pays_the_multiplier_at_once_and_the_coin_tile_shows_the_multiplied_amount()
    {
        using var menus = new MenuHost();
        menus.RunSeconds(1f); // the advert services have loaded
        menus.WinLevel(1, 3);
        // Replaces the random roll with 100 coins, and the lines below force a triple offer, since
        // the win itself may have rolled none.
        WinUI.Reward(Drops(coin: 100));
        WinUI.coinMul = 3;
        WinUI.hasCoin.Show();
        WinUI.noHasCoin.Hide();
        menus.RevealAll();
        Assert.Equal("100", WinUI.cacheCoin!.valueTxt.Text);

        menus.Click($"{Card}/HasCoin/CoinReward");
        menus.RunSeconds(5.2f); // the video plays to its end
        menus.CloseAdvert();
        // The video pays just the extra part at once, 100 * (3 - 1) = 200. The base 100 follows on
        // exit, which brings the total to 300.
        Assert.Equal(200f, Store.PlayerCoin);
        Assert.Equal("200", HeaderManager.ins!.coinValueTxt.Text);
        Assert.Equal("300", WinUI.cacheCoin.valueTxt.Text);
        // The offer area gives way to the plain one, so the same offer cannot be taken a second
        // time.
        Assert.True(WinUI.noHasCoin.ActiveSelf && !WinUI.hasCoin.ActiveSelf);

        menus.Click($"{Card}/NoHasCoin/HomeButton");
        // Had the exit granted the multiplied amount, the total would be 500; 300 shows that it
        // adds the base roll alone.
        Assert.Equal(300f, Store.PlayerCoin);
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_video_watched_before_the_coin_tile_comes_shows_on_it_and_a_new_roll_starts_without_it()
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3);
        WinUI.Reward(Drops(coin: 100));
        WinUI.coinMul = 4;
        // Ends the video before a coin tile exists, so the panel has to remember the reward and
        // apply it when the tile arrives: 100 * 4 = 400.
        WinUI.CompleteReward(true);
        menus.RevealAll();
        Assert.Equal("400", WinUI.cacheCoin!.valueTxt.Text);

        WinUI.Reward(Drops(coin: 50));
        // A new roll must forget both the old tile and the reward flag, or its 50 coins would be
        // shown as multiplied too.
        Assert.Null(WinUI.cacheCoin);
        Assert.False(WinUI.isCoinRewarded);
        menus.RevealAll();
        // Single also proves that the tiles of the earlier roll were removed.
        Assert.Equal("50", Assert.Single(menus.Tiles()).valueTxt.Text);
    }

    [Fact]
    public void A_gem_roll_of_0_still_shows_its_tile_but_cards_and_shards_of_0_show_none()
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3);
        var data = Drops(gem: 100, exp: 100, shard: 100);
        // Probability stays at 100 while the amount becomes 0, so the drop is chosen but empty.
        // That is the case in which gems and the other two kinds differ.
        data.minGemDrop = data.maxGemDrop = 0;
        data.minExpDrop = data.maxExpDrop = 0;
        data.minShardDrop = data.maxShardDrop = 0;
        WinUI.Reward(data);
        menus.RevealAll();
        Assert.Equal(["coin", "gem"], menus.Tiles().Select(t => t.itemIcon.Icon));
        Assert.Equal("0", menus.Tiles()[1].valueTxt.Text);
    }

    [Fact]
    public void Seven_tiles_keep_the_currencies_in_the_big_row_and_split_the_gear_over_the_small_rows()
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3);
        WinUI.Reward(Drops(gem: 100, exp: 100, shard: 100, gear: [Gear(1, 1), Gear(2, 1), Gear(3, 1)]));
        menus.RevealAll();
        // One coin tile, three more currencies and three gear entries make seven, the count on
        // which the split into rows depends.
        Assert.Equal(7, WinUI.dropCount);
        // T / 2 + 1 = 4: gear tiles 4 in the top row, 5 and 6 in the bottom row
        Assert.Equal(
            [WinUI.BigReward, WinUI.BigReward, WinUI.BigReward, WinUI.BigReward, WinUI.topSmallReward, WinUI.bottomSmallReward, WinUI.bottomSmallReward],
            menus.Tiles().Select(t => t.GameObject.Parent));
    }

    /// <summary>
    /// Crosses four tiles and seven tiles with the offer area on and off, because both change the
    /// height of the card's content.
    /// </summary>
    public static TheoryData<int, bool> Layouts => new() { { 0, false }, { 0, true }, { 3, false }, { 3, true } };

    /// <summary>Gear entries (three make seven tiles), and whether the coin offer is up.</summary>
    [Theory, MemberData(nameof(Layouts))]
    public void The_win_card_fits_the_screen_and_its_exits_sit_under_the_tiles_clear_of_its_edge(int gearEntries, bool offer)
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3);
        // A count of 0 gives an empty range and so no gear; 3 gives one pick from each of the
        // tiers 1 to 3.
        WinUI.Reward(Drops(gem: 100, exp: 100, shard: 100, gear: [.. Enumerable.Range(1, gearEntries).Select(static t => Gear(t, 1))]));
        // Both areas are set by hand, so the layout measured does not depend on the offer the win
        // happened to roll.
        WinUI.hasCoin.SetActive(offer);
        WinUI.noHasCoin.SetActive(!offer);
        menus.RevealAll();
        // Built after the reveal, so it measures the tiles in the places where they end up.
        var ui = new UiSnapshot();
        ui.Build(menus.World);
        // An object missing from the snapshot fails with its path, instead of passing on an empty
        // rectangle.
        RectF Rect(GameObject o) => ui.TryGetNode(o, out var n) ? n.Rect : throw new ArgumentException(o.Path);

        var card = Rect(menus.Find(Card));
        Assert.True(card.Y >= 0f && card.Bottom <= Canvas.Height, $"card {card}");
        var tilesBottom = menus.Tiles().Max(t => Rect(t.GameObject).Bottom);
        var area = offer ? WinUI.hasCoin : WinUI.noHasCoin;
        var buttons = area.GetComponentsInChildren<UiButton>().Select(b => Rect(b.GameObject)).ToList();
        // Y grows downwards, so this is the gap from the lowest tile to the highest button. The
        // lower bound rules out an overlap and the upper one a button row that has drifted away.
        Assert.InRange(buttons.Min(static r => r.Y) - tilesBottom, 8f, 60f);
        // The same kind of check at the other end: the lowest button keeps 30 to 80 units to the
        // card's lower edge.
        Assert.InRange(card.Bottom - buttons.Max(static r => r.Bottom), 30f, 80f);
    }

    [Fact]
    public void Picks_of_the_same_row_in_one_entry_share_a_tile_and_each_pick_is_an_owned_item()
    {
        using var menus = new MenuHost(seed: 7);
        menus.WinLevel(1, 3);
        var owned = Store.PlayerItemInfor.Count;
        WinUI.Reward(Drops(gear: [Gear(2, 12)]));
        // Twelve picks fall on the three rows of this tier, 1, 17 and 33, so there must be between
        // one and three tiles however the picks are spread.
        Assert.InRange(WinUI.invenItems.Count, 1, 3);
        Assert.Equal(12, WinUI.invenItems.Sum(t => t.count));
        Assert.Equal(WinUI.invenItems.Count, WinUI.invenItems.Select(t => t.item.index).Distinct().Count());
        Assert.All(WinUI.invenItems, t => Assert.Contains(t.item.index, new[] { 1, 17, 33 }));
        menus.RevealAll();
        // The first tile is the coin, so the gear texts are compared from the second one on.
        Assert.Equal(WinUI.invenItems.Select(t => Num.Text(t.count)), menus.Tiles().Skip(1).Select(t => t.valueTxt.Text));

        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        // Granted items are added behind those already owned, so skipping the old count leaves
        // just the new ones.
        var items = Store.PlayerItemInfor.Skip(owned).ToList();
        Assert.Equal(12, items.Count);
        // Sharing a tile must not mean sharing a serial: heroes refer to worn gear by p_index, so
        // two items with one serial could not be told apart.
        Assert.Equal(12, items.Select(i => i.p_index).Distinct().Count());
        foreach (var tile in WinUI.invenItems) Assert.Equal(tile.count, items.Count(i => i.index == tile.item.index));
    }

    [Fact]
    public void After_the_last_level_the_next_level_exits_are_dimmed_and_do_nothing()
    {
        // Thirty-nine passed levels make 40 the next one, and no level follows it.
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, 39)]));
        menus.WinLevel(40, 3);
        Assert.True(WinUI.nextLevelBtn.Dimmed && WinUI.hasCoinnextLevelBtn.Dimmed);
        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/NextLevelButton");
        // Calls the method directly after the click, so the refusal has to come from NextLevel
        // itself and not just from the dimmed button.
        WinUI.NextLevel();
        Assert.True(menus.Shown(Win));
        Assert.Empty(menus.Prepared);
        Assert.Equal(40, Campaign.curLevel);
        // No loading screen may open either, since no level start would follow to close it.
        Assert.False(LoadingScreen.ins!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_win_panel_takes_no_tile_requests_and_a_later_win_shows_only_its_own_tiles()
    {
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, 9)]));
        menus.WinLevel(10, 3);
        menus.RunSeconds(1f); // a tile or two in, then away
        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        var left = WinUI.curShow;
        // A precondition: some tiles are still waiting, so a stray request would have something to
        // reveal.
        Assert.True(left < WinUI.dropCount);

        // a tile of the menus finishes its reveal and asks for the next one
        var popup = DataConfig.Ins!.pp!;
        popup.Show();
        popup.SetUP("coin", 5);
        // Long enough for the popup's tile to finish, which the next line confirms; the win
        // panel's counter must not have moved in that time.
        menus.RunSeconds(1.5f);
        Assert.True(popup.rewardValueTxt.GameObject.ActiveSelf);
        Assert.Equal(left, WinUI.curShow);
        Assert.DoesNotContain(menus.Tiles(), t => t.GameObject.Parent == WinUI.BigReward);

        menus.Click("Main/Canvas/FreeRewardPopup/OkButton");
        // Read after the popup is closed and before the second win, so the difference at the end
        // is that win's coins alone.
        var coins = Store.PlayerCoin;
        menus.WinLevel(10, 3);
        menus.RevealAll();
        Assert.Equal(WinUI.dropCount, menus.Tiles().Count);
        // The tile must show the amount of the second roll, not one left over from the panel that
        // was quit early.
        Assert.Equal(DropItemUI.AmountText(WinUI.items[0].value), menus.Tiles()[0].valueTxt.Text);
        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        Assert.Equal(coins + WinUI.items[0].value, Store.PlayerCoin);
    }

    [Fact]
    public void A_level_without_a_drop_table_drops_nothing_and_is_still_saved()
    {
        // Gives the host a copy of the resources without a drop table for level 11. It is declared
        // before the host and therefore disposed after it, so the files outlast their reader.
        using var resources = new ResourceCopy(CampaignWinUI.DropPrefix + "11" + TextResources.Extension, null);
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, 10)]), resourceRoot: resources.Path);
        var before = Owned();
        menus.WinLevel(11, 3);
        menus.RunSeconds(1f);
        Assert.Equal(0, WinUI.dropCount);
        // Not even a coin tile appears, as the coin amount comes from the missing table as well.
        Assert.Empty(menus.Tiles());
        Assert.Equal(11, Store.MaxCampaignLevelPass);
        menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        Assert.Equal(before, Owned());
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_ready_advert_comes_before_the_panel()
    {
        using var menus = new MenuHost();
        // Gives the full-screen advert time to load; the panel waits behind an advert that is
        // ready.
        menus.RunSeconds(1f);
        // Posts the win event directly and steps two frames, so the moment between the win and its
        // panel can be examined.
        Post(EventID.OnWinCampaignMode);
        menus.Step(2);
        Assert.False(menus.Shown(Win));
        Assert.True(menus.Shown("Main/Adverts/CardCanvas/AdCard"));
        menus.CloseAdvert();
        menus.Step(2);
        Assert.True(menus.Shown(Win));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lose_panel_fights_the_level_again_or_goes_home_and_saves_nothing(bool retry)
    {
        // Level 1 is passed, so level 2 can be lost and the highest passed level must still be 1
        // at the end.
        using var menus = new MenuHost(store => Pass(store, 3));
        var backend = (SilentAudioBackend)menus.World.Audio.Backend;
        backend.ClearCalls();
        // Kept as text, so a record changed in place cannot change the expected value along with
        // it.
        var saved = Saves.Json(Store.CampaignLevelInfor);
        var starts = menus.Record(EventID.OnLoadNewCampaign);
        menus.LoseLevel(2);
        var defeat = AudioManager.instance!.listClip.Single(r => r.type == AudioType.Battle_Defeat).clip;
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == defeat);
        Assert.False(menus.Shown(Win));

        menus.Click($"{Lose}/Card/{(retry ? "FightAgainButton" : "HomeButton")}");
        Assert.False(menus.Shown(Lose));
        if (retry)
        {
            // Retry prepares the lost level 2 again at once, and the start event follows when
            // loading is done.
            Assert.Equal([2], menus.Prepared);
            menus.RunSeconds(2.2f);
            Assert.Equal([2], starts.Cast<int>());
        }
        else Assert.True(menus.Shown($"{Hub}/HomePage") && menus.Shown($"{Hub}/Center"));
        Assert.Equal(saved, Saves.Json(Store.CampaignLevelInfor));
        Assert.Equal(1, Store.MaxCampaignLevelPass);
    }
    /// <summary>A win posted from inside a frame, as the battle's own wait posts it.</summary>
    sealed class WinPoster : Component
    {
        /// <summary>
        /// Set by the test to request one win in the next frame; OnFrame clears it again.
        /// </summary>
        public bool Armed;

        protected override void OnFrame()
        {
            if (!Armed) return;
            // Cleared before the event is posted, so one arming posts one win even if a listener
            // throws or further frames follow.
            Armed = false;
            this.PostEvent(EventID.OnWinCampaignMode);
        }
    }

    [Fact]
    public void The_frame_deciding_a_win_allocates_nothing_from_the_first_win_on()
    {
        using var menus = new MenuHost(save: static _ => { }); // a save of an earlier run: its day has begun
        var poster = menus.World.CreateObject("WinPoster").AddComponent<WinPoster>();
        menus.RunSeconds(1f); // the full-screen advert loads
        // Allocated here, outside the measured stretch, and filled by index so that storing a
        // result adds nothing.
        var bytes = new long[2];
        // Two rounds, so that neither the first win, with its one-time work, nor a repeated one
        // may allocate.
        for (var round = 0; round < bytes.Length; round++)
        {
            Campaign.curLevel = 1;
            poster.Armed = true;
            // The counter belongs to this thread, and just menus.Step stands between the two
            // readings. Assertions, paths built from strings and the clicks stay outside, as they
            // allocate themselves.
            var before = GC.GetAllocatedBytesForCurrentThread();
            menus.Step();
            bytes[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            // the counts, the saves and the advert before the panel all ran in that frame
            Assert.Equal(round + 1, Store.WinCampaignCount);
            Assert.True(menus.Shown("Main/Adverts/CardCanvas/AdCard"));
            menus.CloseAdvert();
            menus.Step(2);
            Assert.True(menus.Shown(Win));
            menus.Click($"{Card}/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
            // Lets another advert load, since the second round expects the advert card in the
            // frame of its win too.
            menus.RunSeconds(1f);
        }
        Assert.Equal([0, 0], bytes);
    }
}
