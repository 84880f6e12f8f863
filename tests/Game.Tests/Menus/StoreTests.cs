/*
 * Drives the store menu through a test host: it taps buttons, then compares balances, owned items,
 * icons and header text with the row data behind the cells. A test begins with Open, which
 * prepares a save and enters the store from the hub. After that the tests read shared static state
 * (the save, the store controller, the cell pool), so Shop and Cells have meaning only once a host
 * is open. The shared collection keeps tests in it from running in parallel, which that static
 * state needs. Cells are picked again after a tab change, because the list holds whatever the pool
 * shows at that moment.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// The store: its tabs and where the hub and the header lead, every purchase with its price,
/// sound, header and contents, the guards that keep a purchase from charging for nothing, and the
/// free reward's four claims a day with their countdown.
/// </summary>
[Collection("Game")]
public sealed class StoreTests
{
    const string Page = Hub + "/Store";
    const string Header = Hub + "/Header";

    /// <summary>
    /// A property rather than a field, so it looks the controller up on each use and follows the
    /// host opened last; with no host open there is no controller to read.
    /// </summary>
    static StoreController Shop => StoreController.ins!;

    /// <summary>The hub's store open, from a save with these balances; <paramref name="save"/> shapes the rest.</summary>
    static MenuHost Open(float coins, float gems, Action<GameManager>? save = null)
    {
        var menu = new MenuHost(store =>
        {
            store.PlayerCoin = coins;
            store.PlayerGem = gems;
            // the same day as the boot, so the free reward is not reset on the way in
            store.LastTimePlay = TimeStamp.Write(Saves.T0);
            // Runs last, so a test's own changes win over the balances and the play time set
            // above.
            save?.Invoke(store);
        });
        menu.Click(Hub + "/Center/StoreButton");
        return menu;
    }

    /// <summary>The offer cells shown now, in the order of their rows.</summary>
    static List<ShopItemUI> Cells() =>
        (UIItemPooller.ins!.compositePool.GetValueOrDefault(UiItemType.ShopItem) ?? [])
            .Where(static e => e.obj.ActiveInHierarchy).Select(static e => (ShopItemUI)e.controller!).ToList();

    /// <summary>
    /// Goes by the button object of the cell, since tests pick cells by row or by their data and
    /// have no fixed path for them.
    /// </summary>
    static void Buy(MenuHost menu, ShopItemUI cell) => menu.Tap(cell.buyBtn.GameObject);

    /// <summary>
    /// True only while an audio source is still playing the clip listed first for this type. So a
    /// positive check belongs right after the purchase, and a negative one has to come before any
    /// purchase that succeeds in the same host.
    /// </summary>
    static bool Heard(AudioType type)
    {
        var audio = AudioManager.instance!;
        var clip = audio.listClip.First(r => r.type == type).clip;
        return audio.listAudio.Any(s => s.IsPlaying && s.PlayedClip == clip);
    }

    /// <summary>
    /// The order here defines the tab numbers used in this class: 0 packs, 1 currencies, 2 heroes,
    /// 3 shards.
    /// </summary>
    static string[] Tabs() => [Shop.packIm!.Icon!, Shop.currenciesIm!.Icon!, Shop.heroIm!.Icon!, Shop.shardIm!.Icon!];

    /// <summary>
    /// The four icons expected when one tab is chosen: Lit(2) gives idle, idle, selected, idle,
    /// ready to compare with Tabs().
    /// </summary>
    static string[] Lit(int tab) => [.. Enumerable.Range(0, 4).Select(i => i == tab ? MenuIcons.TabSelected : MenuIcons.TabIdle)];

    /// <summary>
    /// Checks the state on entry first, then walks a table of buttons within one session, so a row
    /// begins in the menu state that the row before it left.
    /// </summary>
    [Fact]
    public void The_store_opens_on_the_packs_tab_and_the_hub_and_header_buttons_open_their_tabs()
    {
        using var menu = Open(0, 0);
        Assert.True(menu.Shown(Page));
        Assert.Equal(Lit(0), Tabs());
        // Compared as sequences, so both the number of cells and their order must follow the pack
        // rows. The later lookups by row number depend on this.
        Assert.Equal(Shop.packData.infors.Select(static p => p.packName), Cells().Select(static c => c.title.Text));
        // Row 0 of the packs tab is the free reward, which shows no price; the paid packs
        // therefore start at row 1, and the check below skips one cell.
        var free = Cells()[0];
        Assert.True(free.middle.ActiveSelf, "the day's first free reward is ready");
        Assert.False(free.getTxt.ActiveSelf);
        Assert.All(Cells().Skip(1), c => Assert.Equal((c.getTxt.ActiveSelf, c.prizeIcon.Icon), (true, Shop.gemSr)));

        // Columns are the button, the tab it should light and the cells expected there. A tab of
        // -1 marks a button that leads away from the store. The order counts: the header buttons
        // and the hero tab are pressed with the store still open from the row before.
        foreach (var (button, tab, rows) in new[]
        {
            (Hub + "/Center/ShardPackButton", 3, Shop.shardData.data.Count),
            (Hub + "/Center/ComboPackButton", 0, Shop.packData.infors.Count),
            (Header + "/Coin/AddButton", 1, Shop.currenciesData.data.Count),
            (Header + "/Gem/AddButton", 1, Shop.currenciesData.data.Count),
            (Hub + "/Center/QuestButton", -1, 0),
            (Hub + "/Center/StoreButton", 0, Shop.packData.infors.Count),
            (Page + "/HeroTab", 2, Shop.heroData.data.Count),
        })
        {
            // Buttons in the hub's centre are pressed from the home page, so the menu returns
            // there first. Header and tab buttons are pressed where the menu already stands.
            if (button.StartsWith(Hub + "/Center", StringComparison.Ordinal)) UIController.ins!.ShowHomePage();
            Assert.True(menu.Get<UiButton>(button).Interactable, button);
            Assert.Null(menu.World.Find(button + "/ComingSoon"));
            menu.Click(button);
            Assert.Equal(tab >= 0, menu.Shown(Page));
            // The quest row ends here: the store is closed, so there are no tabs or cells to
            // compare.
            if (tab < 0) continue;
            Assert.True(menu.Shown(Page), button);
            Assert.Equal(Lit(tab), Tabs());
            Assert.Equal(rows, Cells().Count);
            Assert.All(Cells(), static c => Assert.True(IconLibrary.TryGet(c.icon.Icon, out _), $"{c.title.Text} has a picture"));
        }
        menu.Click(Page + "/BackButton");
        Assert.False(menu.Shown(Page));
        Assert.True(menu.Shown(Hub + "/Center"));
        menu.AssertNoErrors();
    }

    /// <summary>
    /// Buys the three gear packs eight times over, 24 purchases from one balance of 10,000 gems, so
    /// a rise in pack costs may call for a larger starting balance.
    /// </summary>
    [Fact]
    public void A_gear_pack_gives_a_weapon_an_armor_and_a_ring_of_one_tier_of_its_set_and_charges_gems()
    {
        // The tiers each pack may give. A tier is also the weapon's index, while the armor lies 16
        // further and the ring 32 further: tier 5 gives items 5, 21 and 37.
        var sets = new Dictionary<PackType, int[]>
        {
            [PackType.RandomGear1] = [2, 3, 4], [PackType.RandomGear2] = [5, 6, 7], [PackType.RandomGear3] = [8, 9, 10],
        };
        using var menu = Open(0, 10_000);
        var tiers = new HashSet<int>();
        for (var round = 0; round < 8; round++)
            foreach (var (type, set) in sets)
            {
                var cell = Cells().Single(c => c.packInfor.packType == type);
                // Remembering the count lets Skip pick out the new items below, which relies on a
                // purchase adding to the end of the list.
                var before = Store.PlayerItemInfor.Count;
                var gems = Store.PlayerGem;
                Buy(menu, cell);
                Assert.True(Heard(AudioType.Chest_Opening));
                Assert.Equal(gems - cell.packInfor.cost, Store.PlayerGem);
                Assert.Equal(HeaderManager.ins!.gemTxt.Text, Num.Text(Store.PlayerGem));
                var got = Store.PlayerItemInfor.Skip(before).ToList();
                // The weapon comes first, so its index is the tier, and the other two items are
                // checked against it.
                var t = got[0].index;
                Assert.Contains(t, set);
                tiers.Add(t);
                Assert.Equal([t, t + 16, t + 32], got.Select(static i => i.index));
                Assert.Equal([InvenItemType.Weapon, InvenItemType.Armor, InvenItemType.Ring], got.Select(static i => i.type));
                Assert.All(got, static i => Assert.Equal(0, i.levelUpCount));
                // The three new items need different p_index values; they are compared with one
                // another here, not with the items owned earlier.
                Assert.Equal(3, got.Select(static i => i.p_index).Distinct().Count());
            }
        // Three packs with a fixed tier each would leave exactly three values in the set, so a
        // fourth proves that at least one pack varied. With even draws, the chance that all three
        // repeat a single tier for eight rounds is negligible.
        Assert.True(tiers.Count > 3, "the tier is drawn, not fixed");
        menu.AssertNoErrors();
    }

    /// <summary>
    /// The pack rows have to be experience packs: the contents check expects 10 for SilverExp and
    /// 50 for the other. Adding a gear pack row here would need a check of its own.
    /// </summary>
    public static TheoryData<string, int> Offers => new()
    {
        // tab, row: one case per purchase kind
        { "packs", 4 }, { "packs", 5 }, { "coins", 0 }, { "coins", 2 }, { "heroes", 0 }, { "heroes", 1 }, { "shards", 0 }, { "shards", 7 },
    };

    /// <summary>
    /// Taps the same cell twice, first one unit short and then with the exact price, so both sides
    /// of the affordability limit are covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_purchase_charges_its_currency_and_gives_its_contents_and_a_short_balance_does_nothing(string tab, int row)
    {
        using var menu = Open(0, 0);
        OpenTab(menu, tab);
        var cell = Cells()[row];
        var (coinPrice, gemPrice) = Price(tab, cell);
        // One of the two prices is zero, so the sum is the price whichever currency it is in.
        var price = coinPrice + gemPrice;
        Assert.Equal(coinPrice > 0 ? Shop.coinSr : Shop.gemSr, cell.prizeIcon.Icon);

        // a balance one short of the price
        Store.PlayerCoin = coinPrice > 0 ? price - 1 : 1e6f;
        // The currency that is not asked for gets a million, so a purchase that looked at the
        // wrong balance would go through and show. For a price of 100 gems this gives 99 gems and
        // 1,000,000 coins.
        Store.PlayerGem = gemPrice > 0 ? price - 1 : 1e6f;
        var owned = Snapshot();
        Buy(menu, cell);
        Assert.Equal(owned, Snapshot());
        Assert.False(Heard(AudioType.Chest_Opening));

        // Brings the paying balance to exactly the price: 99 becomes 100. The purchase must now
        // succeed, so having just enough counts as enough.
        Store.PlayerCoin += 1;
        Store.PlayerGem += 1;
        var (coins, gems) = (Store.PlayerCoin, Store.PlayerGem);
        Buy(menu, cell);
        Assert.True(Heard(AudioType.Chest_Opening));
        // Only the currency tab pays out coins. Its expected coin balance is the old one plus the
        // reward, while its price leaves the gems.
        var gain = tab == "coins" ? cell.currencyInfor.rewardValue : 0f;
        Assert.Equal((coins - coinPrice + gain, gems - gemPrice), (Store.PlayerCoin, Store.PlayerGem));
        var header = HeaderManager.ins!;
        // The test wrote the balances straight into the save, so a header text is compared only
        // for a currency that this purchase moved.
        if (coinPrice + gain > 0) Assert.Equal(HeaderManager.CoinText(Store.PlayerCoin), header.coinTxt.Text);
        if (gemPrice > 0) Assert.Equal(Num.Text(Store.PlayerGem), header.gemTxt.Text);
        switch (tab)
        {
            case "packs":
                Assert.Equal(owned.Exp + (cell.packInfor.packType == PackType.SilverExp ? 10 : 50), Snapshot().Exp);
                break;
            case "heroes":
                var hero = Store.PlayerHeroInfor.Single(h => h.type == cell.heroInfor.heroReward);
                Assert.True(hero.isUnlock);
                // A bought hero starts at level 1, with no evolve level and no shards.
                Assert.Equal((1, 0, 0), (hero.level, hero.evolveLevel, hero.shardCount));
                // bought once: a second tap changes nothing
                (coins, gems) = (Store.PlayerCoin, Store.PlayerGem);
                Buy(menu, cell);
                Assert.Equal((coins, gems), (Store.PlayerCoin, Store.PlayerGem));
                break;
            case "shards":
                // The shard kind is found through the hero's evolve row, so a shard offer depends
                // on that row existing; the refusal test below covers a hero without one.
                var shard = DataConfig.Ins!.evolveData.infors.First(r => r.type == cell.heroInfor.heroReward).shardType;
                // An exact total rather than a gain, which holds because the save opened here
                // starts with none of these shards.
                Assert.Equal(ShopItemUI.ShardsPerPack, Store.GetCountOtherItem(shard));
                break;
        }
        menu.AssertNoErrors();
    }

    /// <summary>
    /// The switch applies to the tab name alone and its result is appended to the page path. Any
    /// name not listed opens the shard tab.
    /// </summary>
    static void OpenTab(MenuHost menu, string tab) => menu.Click(Page + tab switch
    {
        "packs" => "/PackTab",
        "coins" => "/CurrencyTab",
        "heroes" => "/HeroTab",
        _ => "/ShardTab",
    });

    /// <summary>What the cell charges: (coins, gems).</summary>
    static (float, float) Price(string tab, ShopItemUI cell) => tab switch
    {
        "packs" => (0f, cell.packInfor.cost),
        "coins" => (0f, cell.currencyInfor.cost),
        "heroes" when cell.heroInfor.prizeType == PrizeType.Coin => (cell.heroInfor.cost, 0f),
        _ => (0f, cell.heroInfor.cost),
    };

    /// <summary>
    /// What the player owns, as one tuple that compares by value. Shards are the items whose type
    /// lies above RandomShard, so this depends on the order of that enum. Balances are left out,
    /// and a test that needs them compares them separately.
    /// </summary>
    static (int Items, int Exp, int Shards, int Unlocked) Snapshot() => (Store.PlayerItemInfor.Count, Store.GetCountOtherItem(OtherItemType.Exp),
        Store.PlayerOtherItem.Where(static o => o.type > OtherItemType.RandomShard).Sum(static o => o.count), Store.PlayerHeroInfor.Count(static h => h.isUnlock));

    /// <summary>
    /// Makes three offers undeliverable in turn and taps each, then checks balances and belongings
    /// once for all three, since any charge or gift along the way would still show at the end.
    /// </summary>
    [Fact]
    public void Offers_that_cannot_deliver_charge_nothing_and_a_shard_offer_shows_and_takes_gems_whatever_its_row_says()
    {
        // A million of both currencies, so that a refusal cannot come from a short balance.
        using var menu = Open(1e6f, 1e6f);
        // the first hero to buy has lost its record (a save without it is repaired on loading)
        Store.PlayerHeroInfor.RemoveAll(static h => h.type == HeroType.Ashen);
        var coins = Store.PlayerCoin;
        var gems = Store.PlayerGem;
        var before = Snapshot();
        // Row 1 is the first paid pack, as row 0 holds the free reward.
        var cell = Cells()[1];

        // a gem pack of a kind the store does not open
        cell.SetUpPackItem(cell.packInfor with { packType = PackType.Hero2015 });
        Buy(menu, cell);
        // a hero with no record
        OpenTab(menu, "heroes");
        // Secures the premise: if the hero rows were reordered, the test would stop here instead
        // of tapping a hero whose record still exists.
        Assert.Equal(HeroType.Ashen, Cells()[0].heroInfor.heroReward);
        Buy(menu, Cells()[0]);
        // shards of a hero with no evolve row
        OpenTab(menu, "shards");
        cell = Cells()[0];
        // The copy made by the with expression changes this cell's row only, so the shared shard
        // table keeps its values.
        cell.SetUpHeroShardItem(cell.heroInfor with { heroReward = (HeroType)99 });
        Buy(menu, cell);
        Assert.Equal((coins, gems, before), (Store.PlayerCoin, Store.PlayerGem, Snapshot()));
        Assert.False(Heard(AudioType.Chest_Opening));
        // The refused purchase must not bring the missing record back either.
        Assert.DoesNotContain(Store.PlayerHeroInfor, static h => h.type == HeroType.Ashen);

        // a shard row priced in coins still shows the gem and charges gems
        cell.SetUpHeroShardItem(Shop.shardData.data[1] with { prizeType = PrizeType.Coin });
        Assert.Equal(Shop.gemSr, cell.prizeIcon.Icon);
        Buy(menu, cell);
        // The cost is read from the cell after its new row is set, so it is the price of shard row
        // 1; the coins must stay as they were.
        Assert.Equal((coins, gems - cell.heroInfor.cost), (Store.PlayerCoin, Store.PlayerGem));

        // a row without a picture leaves its cell hidden
        cell.SetUpPackItem(new PackInfor { packName = "Blank", prizeType = PrizeType.Gem, cost = 1, packType = PackType.GoldExp });
        Assert.False(cell.GameObject.ActiveSelf);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// Walks through a whole day of claims in one session. The first is free of videos; each later
    /// one is tried during the wait, then with a video closed early, then with one watched to the
    /// end.
    /// </summary>
    [Fact]
    public void The_first_free_claim_needs_no_video_later_ones_a_video_watched_to_the_end_and_four_a_day_is_all()
    {
        using var menu = Open(0, 0);
        var config = DataConfig.Ins!;
        var ads = ManagerAds.Ins!;
        var chests = menu.Record(EventID.OnOpenFreeChest);
        // Waits in seconds, indexed by the claims already made, and kept short so the test can sit
        // through them: 2 after the first claim, 3 after the second, 4 after the third.
        config.secondToRewards = [0, 2, 3, 4];
        // Looks the cell up again on each call, so the checks read the cell that is shown now.
        ShopItemUI Free() => Cells()[0];

        Buy(menu, Free());
        Assert.Equal(1, Store.FreeRewardCount);
        Assert.Single(chests);
        Assert.True(menu.Shown("Main/Canvas/FreeRewardPopup"), "the reward is shown");
        menu.Click("Main/Canvas/FreeRewardPopup/OkButton");
        Assert.False(Free().middle.ActiveSelf);
        Assert.True(Free().countDownText.GameObject.ActiveSelf);
        // The wait after the first claim is 2 seconds and has already begun to run while the popup
        // was handled, so 1 whole second is left. The text has no leading zeros.
        Assert.Equal("0:1", Free().countDownText.Text);

        for (var claim = 2; claim <= DataConfig.FreeRewardsPerDay; claim++)
        {
            // a tap during the countdown does nothing
            Buy(menu, Free());
            Assert.Equal(claim - 1, Store.FreeRewardCount);
            // Waits for both the countdown and the loading of a video, with 0.2 seconds to spare.
            // For claim 2 the countdown part is entry 1, which is 2 seconds.
            menu.RunSeconds(config.secondToRewards[claim - 1] + ads.mainService.loadSeconds + 0.2f);
            Assert.True(Free().middle.ActiveSelf, "ready again after the wait");
            Assert.True(config.noti!.ActiveSelf);

            // a video closed early pays nothing; one watched to the end pays
            Buy(menu, Free());
            Assert.True(ads.mainService.card.IsRewarded);
            menu.RunSeconds(1f);
            menu.Click(ads.mainService.card.closeBtn.GameObject.Path);
            // Lets two frames pass so that the result of the closed video has arrived before the
            // count is read.
            menu.Step(2);
            Assert.Equal(claim - 1, Store.FreeRewardCount);
            // The closed video is used up, so the next attempt has to wait for another to load.
            menu.RunSeconds(ads.mainService.loadSeconds + 0.2f);
            Buy(menu, Free());
            menu.RunSeconds(ads.mainService.rewardedSeconds + 0.2f);
            menu.Click(ads.mainService.card.closeBtn.GameObject.Path);
            menu.Step(2);
            Assert.Equal(claim, Store.FreeRewardCount);
            // One chest event per paid claim: an event from the video closed early would make this
            // count too high.
            Assert.Equal(claim, chests.Count);
            menu.Click("Main/Canvas/FreeRewardPopup/OkButton");
        }

        // reopened after the day's last claim: none left, no countdown, and taps do nothing
        menu.Click(Page + "/CurrencyTab");
        menu.Click(Page + "/PackTab");
        Assert.Equal(ShopItemUI.NoneLeft, Free().countDownText.Text);
        // A countdown that was not created passes as well as one that has stopped.
        Assert.False(Free().cdReward?.IsRunning == true, "no countdown runs");
        // Longer than the longest wait set above, 4 seconds, so a countdown still going would have
        // ended and made the reward ready.
        menu.RunSeconds(10f);
        Buy(menu, Free());
        Assert.Equal(DataConfig.FreeRewardsPerDay, Store.FreeRewardCount);
        Assert.Equal(DataConfig.FreeRewardsPerDay, chests.Count);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// The save says one claim was made 100 seconds before the boot time, so the remaining wait
    /// must come from the stored time and not start afresh.
    /// </summary>
    [Fact]
    public void Reopening_the_store_during_a_wait_resumes_the_countdown_from_the_stored_claim_time()
    {
        using var menu = Open(0, 0, static store =>
        {
            store.FreeRewardCount = 1;
            store.FreeRewardTime = TimeStamp.Write(Saves.T0.AddSeconds(-100));
        });
        var free = Cells()[0];
        var wait = DataConfig.Ins!.secondToRewards[1];
        Assert.False(free.middle.ActiveSelf);
        // Allows one second less, as a little time passes while the store opens. With a wait of
        // 300 seconds the text would be 3:20 or 3:19.
        Assert.InRange(Seconds(free.countDownText.Text), wait - 101, wait - 100);

        menu.Click(Page + "/BackButton");
        // Moves the clock while the store is closed, so no running countdown can account for the
        // 50 seconds. In all 150 have passed, and a wait of 300 would now show 2:30 or 2:29.
        menu.Clock.Advance(TimeSpan.FromSeconds(50));
        menu.Click(Hub + "/Center/StoreButton");
        Assert.InRange(Seconds(Cells()[0].countDownText.Text), wait - 151, wait - 150);
        menu.AssertNoErrors();
    }

    /// <summary>"m:s" back to whole seconds.</summary>
    static int Seconds(string text)
    {
        // "3:20" becomes 3 * 60 + 20 = 200.
        var parts = text.Split(':');
        return int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
