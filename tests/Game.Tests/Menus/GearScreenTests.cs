/*
 * Checks the gear screen against saves made of chosen template rows and levels. Saved gives the
 * items serials from 100 up, and the tests use these to tell equal copies apart. Open, Listed and
 * Pick then drive the screen, with waits for cells that appear over time. Most forge tests follow
 * one path: picks narrow the list and fill three places, their refunds form a pool, and the pool
 * decides the level of the next row's item. Expected prices and stats are computed from the live
 * item table, so retuned data need not break them.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// The gear screen from saved gear: the list and its cells, forge picks and their pool, the
/// forge with its price and its guard while the effect plays, and the upgrade panel.
/// </summary>
[Collection("Game")]
public sealed class GearScreenTests
{
    const string Screen = MenuHost.Hub + "/GearScreen";
    const string Forge = Screen + "/ForgePanel";
    const string Upgrade = Screen + "/UpgradePanel";

    /// <summary>
    /// The table the running game uses, not a copy, so a test that edits a row has to put it back.
    /// </summary>
    static InvenItemData Table => DataConfig.Ins!.itemData;

    /// <summary>A save holding the given rows (template row, level), serials 100 on; the first hero wears serial 101 in its slot.</summary>
    static MenuHost Saved(float coins, params (int Row, int Level)[] owned) => new(store =>
    {
        var table = TuningData.Load<InvenItemData>(new TextResources(GameHost.ResourceRoot), TuningData.Items);
        // A serial is 100 plus the position in the argument list, so the third item is 102. The
        // index is the template row and is the same for equal copies.
        store.PlayerItemInfor = [.. owned.Select((o, i) => new PlayerItemInfor
        {
            Id = table.items[o.Row].id, type = table.items[o.Row].type, index = o.Row, levelUpCount = o.Level, p_index = 100 + i,
        })];
        var heroes = store.PlayerHeroInfor;
        var hero = heroes[0];
        // The worn slot follows the type of the second item; with fewer than two items it falls
        // back to the weapon slot.
        var worn = owned.Length > 1 ? table.items[owned[1].Row].type : InvenItemType.Weapon;
        if (worn == InvenItemType.Weapon) hero.p_WeaponIndex = 101;
        else if (worn == InvenItemType.Armor) hero.p_ArmroIndex = 101;
        else hero.p_RingIndex = 101;
        heroes[0] = hero;
        store.PlayerHeroInfor = heroes;
        store.PlayerCoin = coins;
    });

    static void Open(MenuHost menu)
    {
        menu.Click(MenuHost.Hub + "/Left/GearButton");
        // Cells appear one after another, so the list is complete only after a wait.
        menu.RunSeconds(1f);
    }

    /// <summary>
    /// Leaves out cells that are inactive or under a hidden parent, and keeps the controller's
    /// order, which the sorting tests rely on.
    /// </summary>
    static List<InventoryItemUI> Listed() => GearUIController.ins!.items.Where(static c => c.GameObject.ActiveInHierarchy).ToList();

    static ForgeItemController Forger => ForgeItemController.ins!;

    /// <summary>Taps the listed cell of a serial, and lets a relist that follows a first pick settle.</summary>
    static void Pick(MenuHost menu, int serial)
    {
        // Calls the cell's handler directly instead of tapping. First throws if the serial is not
        // listed, so a pick also proves that the item was on the page.
        Listed().First(c => c.pInfor.p_index == serial).ItemShowForge();
        menu.RunSeconds(0.4f);
    }

    [Fact]
    public void It_opens_on_the_weapon_forge_tab_listing_the_highest_star_kind_first_in_a_stable_order()
    {
        // rows 0 and 1 share star kind 1, row 5 has 2; an armor row stays off the weapon page
        using var menu = Saved(0f, (0, 0), (5, 0), (1, 3), (16, 0), (0, 0));
        Open(menu);
        Assert.True(menu.Shown(Forge));
        Assert.False(menu.Shown(Upgrade));
        Assert.Equal(0, Forger.curItemSelected);
        // Row 5 has the higher star kind and leads. Rows 0, 1 and 0 tie and stay in saved order,
        // which the serials 100, 102, 104 confirm. The armor, serial 103, is missing.
        Assert.Equal([5, 0, 1, 0], Listed().Select(static c => c.pInfor.index));
        Assert.Equal([101, 100, 102, 104], Listed().Select(static c => c.pInfor.p_index));

        var cell = Listed()[2];
        // Two star kinds share a frame through whole-number division: kind 1 / 2 gives frame 0.
        // This third cell is row 1 at level 3; the second cell is row 0 at level 0, which shows
        // neither a second star nor a level.
        Assert.Equal(Table.frameIcons[Table.items[1].starKind / 2], cell.frameIm.Icon);
        Assert.True(cell.star2.ActiveSelf, "an odd row shows the second star");
        Assert.False(Listed()[1].star2.ActiveSelf);
        Assert.Equal("+3", cell.levelTxt.Text);
        Assert.False(Listed()[1].levelTxt.GameObject.ActiveSelf);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Cells_pop_in_one_by_one_from_a_first_delay_of_three_hundredths()
    {
        using var menu = Saved(0f, (0, 0), (0, 0), (0, 0));
        // A single frame after the click, so that sampling starts before the cells are all there.
        menu.Click(MenuHost.Hub + "/Left/GearButton", frames: 1);
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            counts.Add(Listed().Count);
            menu.Step();
        }
        // The first cell may land in either of the first two samples. If sample 0 is empty, sample
        // 1 must hold exactly one cell.
        Assert.Equal(1, counts[0] > 0 ? 1 : counts[1]);
        Assert.True(counts.Last() == 3);
        Assert.True(counts.Distinct().Count() >= 2, "cells come one after another, not all at once");
    }

    [Fact]
    public void Picks_narrow_the_list_hold_at_most_three_and_keep_the_pool_the_sum_of_their_refunds()
    {
        // row 0: base and add from the table; levels 2, 0, 1, 0
        using var menu = Saved(0f, (0, 2), (0, 0), (0, 1), (1, 0), (0, 0));
        Open(menu);
        Pick(menu, 100);
        // After the first pick only copies of row 0 remain, so serial 103 from row 1 is no longer
        // offered.
        Assert.All(Listed(), static c => Assert.Equal(0, c.pInfor.index));
        foreach (var serial in new[] { 101, 102, 104 }) Pick(menu, serial);
        // Four picks were made, but the last one, 104, finds all three places taken: the count
        // stays at 3 and the third place keeps 102.
        Assert.Equal(3, Forger.curItemSelected);
        Assert.Equal(102, Forger.curItem3Index);

        // Eight tenths of the coins spent on the levels, rounded down in whole numbers. The
        // multiplication comes first: 8 × 350 / 10 = 280, whereas dividing first could lose coins.
        int Refund(int level) => 8 * ForgeItemController.GetCoinUpradeYet(new PlayerItemInfor { index = 0, levelUpCount = level }) / 10;
        Assert.Equal(Refund(2) + Refund(0) + Refund(1), Forger.coinReturn);

        // dropping the first moves the others up; adding it back leaves the pool as it was
        var pool = Forger.coinReturn;
        Forger.RemoveSelected(Forger.item1);
        // An empty place holds -1. Removing the first pick closes the gap, so the free place is
        // always the last.
        Assert.Equal((101, 102, -1), (Forger.curItem1Index, Forger.curItem2Index, Forger.curItem3Index));
        Assert.Equal(Refund(0) + Refund(1), Forger.coinReturn);
        Pick(menu, 100);
        // Item 100 now sits in the third place instead of the first. The pool is the same because
        // it is a sum and does not depend on order.
        Assert.Equal(pool, Forger.coinReturn);

        // another tab clears them
        menu.Click(Screen + "/ArmorTab");
        Assert.Equal((0, 0), (Forger.curItemSelected, Forger.coinReturn));
        menu.AssertNoErrors();
    }

    [Fact]
    public void The_preview_is_the_next_row_at_the_level_its_pool_buys_priced_by_that_row()
    {
        using var menu = Saved(0f, (2, 4), (2, 4), (2, 4));
        Open(menu);
        foreach (var serial in new[] { 100, 101, 102 }) Pick(menu, serial);
        var pool = Forger.coinReturn;
        // Levels are bought at the prices of row 3, the result, and not of row 2, which was put
        // in.
        var expected = ForgeItemController.GetNewPlayerItem(pool, new PlayerItemInfor { index = 3 }).levelUpCount;
        // Guards the comparison below: with a pool too small for one level, 0 would match a
        // preview that never computed its level.
        Assert.True(expected > 0);
        Assert.Equal(3, Forger.upgradeItem!.pInfor.index);
        Assert.Equal(expected, Forger.nextItemLevel);
        Assert.Equal(Table.items[3].upgradeStarCost, Forger.forgeCost);
        Assert.Equal(Table.items[3].itemName, Forger.ItemNameText!.Text);
        // True although the save holds 0 coins: the flag speaks for the picks, while the purse is
        // checked when forging is pressed.
        Assert.True(Forger.isCanForge);
    }

    [Fact]
    public void The_level_bought_steps_at_the_rows_prices_and_a_step_that_costs_nothing_ends_the_loop()
    {
        using var menu = Saved(0f);
        var row = Table.items[0];
        // Kept so that finally can restore the shared row even if an assertion throws; later tests
        // would otherwise read these made-up prices.
        var (baseCost, add) = (row.baseUpgradeCost, row.addCostUpLevel);
        try
        {
            (row.baseUpgradeCost, row.addCostUpLevel) = (100f, 50f);
            // Both this and the 350 below fit steps of 150, 200, 250 and 300. The pool of 840
            // covers three of them (600) but not the fourth (900), and reaching level 2 took 150 +
            // 200 = 350.
            Assert.Equal(3, ForgeItemController.GetNewPlayerItem(840, new PlayerItemInfor { index = 0 }).levelUpCount);
            Assert.Equal(0, ForgeItemController.GetNewPlayerItem(0, new PlayerItemInfor { index = 0 }).levelUpCount);
            Assert.Equal(350, ForgeItemController.GetCoinUpradeYet(new PlayerItemInfor { index = 0, levelUpCount = 2 }));
            (row.baseUpgradeCost, row.addCostUpLevel) = (0.5f, 0f);
            // At half a coin with no rise the pool of 100 yields one level. Without a stop at a
            // step that takes nothing from the pool, the loop would not end.
            Assert.Equal(1, ForgeItemController.GetNewPlayerItem(100, new PlayerItemInfor { index = 0 }).levelUpCount);
        }
        finally
        {
            (row.baseUpgradeCost, row.addCostUpLevel) = (baseCost, add);
        }
    }

    [Fact]
    public void The_top_tier_cannot_be_forged_and_a_press_then_clears_the_picks()
    {
        // A million coins rules out the price as the reason for the refusal.
        using var menu = Saved(1e6f, (15, 0), (15, 0), (15, 0));
        Open(menu);
        Pick(menu, 100);
        // A single pick is enough to show that row 15 has no next row: the price reads 0 and the
        // preview is hidden.
        Assert.Equal("0", Forger.forgeCostTxt!.Text);
        Assert.False(Forger.upgradeItem!.GameObject.ActiveSelf);
        Pick(menu, 101);
        Pick(menu, 102);
        Assert.False(Forger.isCanForge);
        menu.Click(Forge + "/ForgeButton");
        // The press empties the places but uses up nothing, so the save still has its three items.
        Assert.Equal(0, Forger.curItemSelected);
        Assert.Equal(3, MenuHost.Store.PlayerItemInfor.Count);
    }

    [Fact]
    public void A_forge_charges_replaces_the_picks_takes_them_off_the_hero_and_a_press_during_the_effect_does_nothing()
    {
        // A fourth copy, serial 103, is never picked and must survive the forge.
        using var menu = Saved(1e6f, (0, 0), (0, 0), (0, 0), (0, 0));
        var forged = menu.Record(EventID.OnForgeItem);
        Open(menu);
        foreach (var serial in new[] { 100, 101, 102 }) Pick(menu, serial);
        var price = Forger.forgeCost;
        // The frames are kept to one so that the second press falls within the effect started by
        // the first.
        menu.Click(Forge + "/ForgeButton", frames: 1);
        menu.Click(Forge + "/ForgeButton", frames: 1);

        var store = MenuHost.Store;
        // Everything is already settled in the save while the effect still plays. The price is
        // taken once, so the second press bought nothing.
        Assert.Equal(1e6f - price, store.PlayerCoin);
        Assert.Equal([0, 1], store.PlayerItemInfor.Select(static i => i.index).Order());
        Assert.Equal(103, store.PlayerItemInfor.First(static i => i.index == 0).p_index);
        // The hero wore serial 101, one of the three used up, so its slot has to be emptied to -1
        // and not point to a missing item.
        Assert.Equal(-1, store.PlayerHeroInfor[0].p_WeaponIndex);
        Assert.Single(forged);
        Assert.Equal(HeaderManager.CoinText(store.PlayerCoin), HeaderManager.ins!.coinValueTxt.Text);

        // Forging is released, and the list rebuilt, only after the burst and the delay that
        // follows it.
        menu.RunSeconds(ForgeBurst.Duration + ForgeItemController.CompleteDelay + 0.5f);
        Assert.True(Forger.isCanChange);
        Assert.Equal(0, Forger.curItemSelected);
        // the copy left and the forged item (its serial after the previews' ones), both weapons
        Assert.Equal(store.PlayerItemInfor.Select(static i => i.p_index), Listed().Select(static c => c.pInfor.p_index));
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_forge_short_of_coins_changes_nothing_and_keeps_the_picks()
    {
        using var menu = Saved(1f, (0, 0), (0, 0), (0, 0));
        Open(menu);
        foreach (var serial in new[] { 100, 101, 102 }) Pick(menu, serial);
        menu.Click(Forge + "/ForgeButton");
        Assert.Equal(3, MenuHost.Store.PlayerItemInfor.Count);
        // Unlike a press on the top tier, a press without enough coins keeps the three picks in
        // place.
        Assert.Equal((3, 1f), (Forger.curItemSelected, MenuHost.Store.PlayerCoin));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(32, 0)]
    public void The_upgrade_panel_shows_the_levels_stats_and_price_and_an_upgrade_raises_the_worn_item(int row, int level)
    {
        // Two equal items are saved because the hero wears the second, serial 101. Row 0 covers a
        // weapon and row 32 a ring, which show different stats.
        using var menu = Saved(1e6f, (row, level), (row, level));
        var upgraded = menu.Record(EventID.OnUpgradeItem);
        Open(menu);
        menu.Click(Screen + "/GearUpTab");
        menu.RunSeconds(0.5f);
        Assert.True(menu.Shown(Upgrade));
        var cell = Listed().First(static c => c.pInfor.p_index == 101);
        cell.ItemShowUpgrade();
        var up = UpgradeItemController.ins!;
        var t = Table.items[row];
        Assert.Equal(t.itemName, up.itemName!.Text);
        Assert.Equal(("Lvl. " + level, (level + 1).ToString()), (up.curLevelTxt!.Text, up.nextLevelTxt!.Text));
        // The price of the next step grows with the current level: base plus level times the rise,
        // so a level 0 item pays the base alone.
        Assert.Equal(t.baseUpgradeCost + t.addCostUpLevel * level, up.upgradeCost);
        if (t.type == InvenItemType.Ring)
        {
            // Critical chance is stored as a fraction and shown as a percentage, hence the factor
            // of 100.
            Assert.Equal(Num.Text((t.baseCrit + t.addCritUpLevel * level) * 100f) + " %", up.curValue1!.Text);
            Assert.True(up.image2!.ActiveSelf);
        }
        else Assert.Equal(Num.Text(t.baseAttack + t.addAttackUpLevel * level), up.curValue1!.Text);

        var coins = MenuHost.Store.PlayerCoin;
        menu.Click(Upgrade + "/UpgradeButton");
        var saved = MenuHost.Store.PlayerItemInfor.First(static i => i.p_index == 101);
        // The item is looked up by serial again, since the record in the save is what must have
        // changed.
        Assert.Equal(level + 1, saved.levelUpCount);
        Assert.Equal(coins - (t.baseUpgradeCost + t.addCostUpLevel * level), MenuHost.Store.PlayerCoin);
        Assert.Single(upgraded);
        // The cell and the panel both have to redraw from the same upgrade, without reopening the
        // screen.
        Assert.Equal("+" + (level + 1), cell.levelTxt.Text);
        Assert.Equal("Lvl. " + (level + 1), up.curLevelTxt.Text);
        var wearer = MenuHost.Store.PlayerHeroInfor[0];
        // An upgrade keeps the serial, so the hero goes on wearing the item; a forge would have
        // cleared the slot.
        Assert.Equal(101, t.type == InvenItemType.Ring ? wearer.p_RingIndex : wearer.p_WeaponIndex);
        menu.AssertNoErrors();
    }

    [Fact]
    public void The_quests_routes_open_the_forge_and_the_gear_up_page()
    {
        using var menu = Saved(0f, (0, 0));
        // Posted without opening the gear screen first, so the event alone has to bring up both
        // the screen and the right page.
        MenuHost.Post(EventID.MoveToUpgradeItem);
        menu.RunSeconds(0.5f);
        Assert.True(menu.Shown(Upgrade));
        MenuHost.Post(EventID.MoveToForgeItem);
        menu.RunSeconds(0.5f);
        Assert.True(menu.Shown(Forge));
        Assert.False(GearUIController.ins!.IsShowForgeItem() == false);
    }
}
