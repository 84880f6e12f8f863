/*
 * Drives the overview page through a hosted menu and checks what it draws against what the store
 * holds. A test builds a save with Saved, opens the page with Open, then taps cells through View
 * and buttons through menu, and reads the result back with Stored, Item and Listed. View and
 * MenuHost.Store are static, so the class sits in the "Game" collection, whose tests xUnit does
 * not run in parallel with one another. Saved gear gets serials from 100 in list order, and -1 in
 * a hero's slot field means an empty slot. Frames must be stepped between an action and its check,
 * because the page changes as the world runs.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// The overview's hero panel from saved heroes and gear: both heroes, stars, level and bar, stats
/// from the evolve row and gear with their count-up, equip and unequip, the swap and the skin.
/// </summary>
[Collection("Game")]
public sealed class OverviewHeroTests
{
    /// <summary>
    /// Finds the hero's evolve row by type; First throws when the config has no such row, so a
    /// missing hero fails the test instead of comparing against defaults.
    /// </summary>
    static HeroEvolveInfor Row(HeroType type) => Config.evolveData.infors.First(r => r.type == type);

    /// <summary>
    /// Covers both forms of the panel in turn: a main hero at evolve level 2 with a support, then a
    /// main hero alone.
    /// </summary>
    [Fact]
    public void It_shows_the_main_and_support_heroes_or_add_and_the_stars()
    {
        using var menu = Saved(heroes: static h =>
        {
            // Evolve level 2 must light the first two of the five stars; the second menu below
            // keeps the saved default and expects none lit.
            Edit(h, HeroType.MasterYin, static r => r with { evolveLevel = 2 });
            Edit(h, HeroType.Ashen, static r => r with { state = HeroEquipState.SupportHero, isUnlock = true });
        });
        // Posted before the page opens, so the zero count and the hidden badge checked below are
        // the work of opening it and not merely the starting state.
        MenuHost.Post(EventID.OnPostNoti, 3);
        Open(menu);
        Assert.Equal(Stored(HeroType.MasterYin).heroName, menu.Text(Hero + "/MainName"));
        Assert.Equal(Stored(HeroType.Ashen).heroName, menu.Text(Hero + "/SupportName"));
        Assert.Equal("CHANGE", View.changeTxt!.Text);
        Assert.True(menu.Shown(Hero + "/SupportHero/Figure"));
        Assert.Equal([true, true, false, false, false], View.stars.Select(static s => s.ActiveSelf));
        Assert.NotNull(View.supCharacter!.Skeleton);
        Assert.Equal(0, UIController.ins!.notiCount);
        Assert.False(UIController.ins.notiGO.ActiveSelf);
        Assert.Equal("idle", View.mainCharacter!.State!.GetCurrent(0)!.Animation.Name);

        // The first menu stays alive until the method ends, as a using declaration does, so View
        // has to be read afresh after this Open to see the new page.
        using var alone = Saved();
        Open(alone);
        Assert.Equal("ADD", View.changeTxt!.Text);
        Assert.False(alone.Shown(Hero + "/SupportHero/Figure"));
        Assert.False(alone.Shown(Hero + "/SupportName"));
        // "ADD" is live and opens the roster for the support role
        Assert.Null(alone.World.Find(Change + "/ComingSoon"));
        alone.Click(Change);
        Assert.True(alone.Shown(Page + "/Roster"));
        // The role to fill is remembered on the view, so that a hero picked in the roster goes to
        // the support place and not to the main one.
        Assert.Equal(HeroEquipState.SupportHero, View.curChooseEquip);
        Assert.DoesNotContain(View.stars, static s => s.ActiveSelf);
        alone.AssertNoErrors();
    }

    /// <summary>
    /// The cap depends on the evolve level: level 10 fills the bar at evolve 0, and level 21 does
    /// at evolve 1, both whatever the experience held.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0f, 0.01f)]     // no experience: a least fill
    [InlineData(3, 0, 0.5f, 0.5f)]    // half the step
    [InlineData(10, 0, 0f, 1f)]       // at the cap: full
    [InlineData(21, 1, 0.2f, 1f)]     // above the cap: full
    public void The_experience_bar_fills_by_the_step_with_a_least_fill_and_is_full_at_the_cap(int level, int evolve, float share, float fill)
    {
        using var menu = Saved();
        var heroes = MenuHost.Store.PlayerHeroInfor;
        // The share is turned into whole experience points of that level's step, so 0.5 gives half
        // of Config.exps[level], cut down to an integer.
        Edit(heroes, HeroType.MasterYin, r => r with { level = level, evolveLevel = evolve, curExp = (int)(Config.exps[level] * share) });
        MenuHost.Store.PlayerHeroInfor = heroes;
        Open(menu);
        Assert.Equal("LVL " + level, View.levelTxt!.Text);
        // Two decimals absorb the points lost by that cut, yet still tell the least fill of 0.01
        // from an empty bar.
        Assert.Equal(fill, View.expSlider!.FillAmount, 2);
    }

    [Fact]
    public void Stats_come_from_the_evolve_row_and_the_gear_and_count_up_green_rising_red_falling_then_white()
    {
        // weapon row 3 at +2, ring row 35 at +3, armor row 20 in the bag
        using var menu = Saved([3, 35, 20], static h => Edit(h, HeroType.MasterYin, static r => r with { level = 4, evolveLevel = 1 }), static store =>
        {
            // The three saved items have serials 100, 101 and 102; the first two are upgraded here
            // and worn below, while the armor, 102, stays in the bag.
            var items = store.PlayerItemInfor;
            items[0] = items[0] with { levelUpCount = 2 };
            items[1] = items[1] with { levelUpCount = 3 };
            store.PlayerItemInfor = items;
            Wear(store, HeroType.MasterYin, 100);
            Wear(store, HeroType.MasterYin, 101);
        });
        Open(menu);
        var row = Row(HeroType.MasterYin);
        var gear = Config.itemData.items;
        // The index 1 is the evolve level and the factor 3 is level 4 minus 1, since the first
        // level adds nothing. Gear differs: its upgrade count starts at 0 and multiplies directly,
        // so +2 adds two steps.
        var hp = row.baseHP[1] + row.addHpUpLevel[1] * 3;
        var dmg = row.baseAttack[1] + row.addAttackUpLevel[1] * 3 + gear[3].baseAttack + gear[3].addAttackUpLevel * 2;
        var crit = gear[35].baseCrit + gear[35].addCritUpLevel * 3;
        var critDmg = gear[35].baseCritDamage + gear[35].addCritDamageUpLevel * 3;
        // The cast drops the fraction, as the panel shows whole health and damage; crit values are
        // fractions and are shown times 100 with one decimal.
        Assert.Equal(((int)hp).ToString(), View.hpInforTxt!.Text);
        Assert.Equal(((int)dmg).ToString(), View.dmgInforTxt!.Text);
        Assert.Equal(UIExtension.GetFloatWithOneBehind(crit * 100f) + "%", View.critInforTxt!.Text);
        Assert.Equal(UIExtension.GetFloatWithOneBehind(critDmg * 100f) + "%", View.critDmgInforTxt!.Text);
        Assert.Equal(Color.White, View.hpInforTxt.Color);

        // the armor goes on: health counts up in green over the count-up's time, then turns white
        menu.Click(Page + "/ArmorTab");
        menu.RunSeconds(0.6f);
        Listed()[0].ItemSelectOnEquipment();
        menu.Click(Equip, frames: 1);
        // Stops halfway through the count-up, where both the rising colour and a number between
        // the two ends can be seen.
        menu.RunSeconds(View.waitShowInforHero / 2f);
        Assert.Equal(OverviewController.Rising, View.hpInforTxt.Color);
        var midway = int.Parse(View.hpInforTxt.Text);
        var withArmor = hp + gear[20].baseHp;
        // Both bounds leave out the end values, so neither a text that has not moved nor one that
        // jumped straight to the total passes.
        Assert.InRange(midway, (int)hp + 1, (int)withArmor - 1);
        // Armor changes no damage, and a stat that does not change must not take on the count-up's
        // colour.
        Assert.Equal(Color.White, View.dmgInforTxt.Color);
        menu.RunSeconds(View.waitShowInforHero);
        Assert.Equal(Color.White, View.hpInforTxt.Color);
        Assert.Equal(((int)withArmor).ToString(), View.hpInforTxt.Text);

        // and off again: red while falling
        View.weaponUI!.ItemSelectOnEquipment();
        // Two frames are enough to start the count down but far too few to finish it, so the
        // falling colour is still up.
        menu.Click(Unequip, frames: 2);
        Assert.Equal(OverviewController.Falling, View.dmgInforTxt.Color);
        menu.RunSeconds(View.waitShowInforHero + 0.1f);
        Assert.Equal(Color.White, View.dmgInforTxt.Color);
        // With the weapon gone just the hero's own damage remains, 3 level steps above the evolve
        // base; the ring still worn adds crit and no damage.
        Assert.Equal(((int)(row.baseAttack[1] + row.addAttackUpLevel[1] * 3)).ToString(), View.dmgInforTxt.Text);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// Follows one slot through empty, filled, replaced and empty again, checking the store, the
    /// slot cell and the bag list after a change.
    /// </summary>
    [Fact]
    public void Equip_fills_an_empty_or_a_filled_slot_and_unequip_returns_the_item_to_the_bag()
    {
        using var menu = Saved([0, 1, 2]);
        Open(menu);
        Assert.False(menu.Shown(Page + "/Equipment/WeaponSlot"));

        // into the empty slot; the bag relists at once without it
        var first = Listed()[0].pInfor.p_index;
        Listed()[0].ItemSelectOnEquipment();
        // A single frame is run, so the save, the slot and the list must be up to date by then and
        // not after some animation.
        menu.Click(Equip, frames: 1);
        // Wearing is recorded twice: the hero holds the item's serial and the item holds
        // isEquipment. The two must agree, or the item would be worn and still offered in the bag,
        // so both are checked after a change.
        Assert.Equal(first, Stored(HeroType.MasterYin).p_WeaponIndex);
        Assert.True(Item(first).isEquipment);
        Assert.True(menu.Shown(Page + "/Equipment/WeaponSlot"));
        Assert.Equal(first, View.weaponUI!.pInfor.p_index);
        Assert.Equal(2, Listed().Count);
        Assert.DoesNotContain(first, Listed().Select(static c => c.pInfor.p_index));

        // into the filled slot: the old weapon is back in the bag
        var second = Listed()[0].pInfor.p_index;
        // The list was rebuilt without the first weapon, so its cell 0 is now a different item and
        // the tap picks a replacement.
        Listed()[0].ItemSelectOnEquipment();
        menu.Click(Equip, frames: 1);
        Assert.Equal(second, Stored(HeroType.MasterYin).p_WeaponIndex);
        Assert.False(Item(first).isEquipment);
        Assert.Contains(first, Listed().Select(static c => c.pInfor.p_index));

        // a slot cell's tap selects it, unequip takes it off
        View.weaponUI.ItemSelectOnEquipment();
        // A worn item can be taken off but not put on again, so the two buttons swap their
        // brightness compared with a bag cell.
        Assert.Equal(1f, Alpha(View.unequipBtnIm));
        Assert.Equal(OverviewController.Dimmed, Alpha(View.equipBtnIm));
        menu.RunSeconds(0.6f);
        menu.Click(Unequip, frames: 1);
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_WeaponIndex);
        Assert.False(Item(second).isEquipment);
        Assert.False(menu.Shown(Page + "/Equipment/WeaponSlot"));
        Assert.Equal(3, Listed().Count);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// The first tap selects and the second, coming shortly after, does what the matching button
    /// would: equip for a bag cell, unequip for a slot cell.
    /// </summary>
    [Fact]
    public void A_double_tap_equips_a_bag_cell_and_takes_off_a_slot_cell()
    {
        using var menu = Saved([0, 1, 16]);
        Open(menu);
        var cell = Listed()[0];
        // Read before the taps, because equipping rebuilds the list and the cell may then stand
        // for another item.
        var serial = cell.pInfor.p_index;
        cell.ItemSelectOnEquipment();
        menu.Step();
        cell.ItemSelectOnEquipment();
        menu.Step();
        Assert.Equal(serial, Stored(HeroType.MasterYin).p_WeaponIndex);

        // Keeps the pair of taps on the slot cell apart from the pair that has just equipped it.
        menu.RunSeconds(0.6f);
        View.weaponUI!.ItemSelectOnEquipment();
        menu.Step();
        View.weaponUI.ItemSelectOnEquipment();
        menu.Step();
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_WeaponIndex);
        // Both weapons are back in the bag; the third item is armor and does not appear on the
        // weapon tab.
        Assert.Equal(2, Listed().Count);

        // the same on another tab, through the pointer
        menu.Click(Page + "/ArmorTab");
        menu.RunSeconds(0.6f);
        // The centre is measured once and used for both taps, so they land on the same spot
        // although frames run between them.
        var at = Listed()[0].GetComponent<UiRect>()!.Rect.Center;
        for (var i = 0; i < 2; i++)
        {
            menu.Host.PointerDown(at.X, at.Y);
            menu.Host.PointerUp(at.X, at.Y);
            menu.Step(3);
        }
        // The armor was saved third, hence serial 102.
        Assert.Equal(102, Stored(HeroType.MasterYin).p_ArmroIndex);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Two_swaps_return_to_the_first_arrangement_and_the_names_follow_the_figures()
    {
        using var menu = Saved(heroes: static h => Edit(h, HeroType.Ashen, static r => r with { state = HeroEquipState.SupportHero, isUnlock = true }));
        Open(menu);
        var yin = Stored(HeroType.MasterYin).heroName;
        var ashe = Stored(HeroType.Ashen).heroName;
        var yinRig = View.mainCharacter!.skeletonData;
        var asheRig = View.supCharacter!.skeletonData;
        // A precondition for the Same checks below: if both heroes shared one rig, the swap could
        // not be seen in the figures.
        Assert.NotSame(yinRig, asheRig);

        // The two figure objects stay where they are and exchange their skeleton data, while the
        // store exchanges the two states; names, rigs and states must all move together.
        menu.Click(Change);
        Assert.Equal(HeroEquipState.MainHero, Stored(HeroType.Ashen).state);
        Assert.Equal(HeroEquipState.SupportHero, Stored(HeroType.MasterYin).state);
        Assert.Equal(ashe, menu.Text(Hero + "/MainName"));
        Assert.Equal(yin, menu.Text(Hero + "/SupportName"));
        Assert.Same(asheRig, View.mainCharacter.skeletonData);
        Assert.Same(yinRig, View.supCharacter.skeletonData);

        menu.Click(Change);
        Assert.Equal(HeroEquipState.MainHero, Stored(HeroType.MasterYin).state);
        Assert.Equal(yin, menu.Text(Hero + "/MainName"));
        Assert.Equal(ashe, menu.Text(Hero + "/SupportName"));
        Assert.Same(yinRig, View.mainCharacter.skeletonData);
        Assert.Same(asheRig, View.supCharacter.skeletonData);
        // A swap that wrote one hero and missed the other would leave two main heroes or none.
        Assert.Single(MenuHost.Store.PlayerHeroInfor, static h => h.state == HeroEquipState.MainHero);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// One saved ColorCharacter value dresses both figures, so main and support are checked against
    /// the same skin.
    /// </summary>
    [Theory]
    [InlineData(2, "yellow")]
    [InlineData(3, "pink")]
    [InlineData(7, "")]
    public void The_figures_wear_the_colour_skin(int colour, string skin)
    {
        using var menu = Saved(heroes: static h => Edit(h, HeroType.Ashen, static r => r with { state = HeroEquipState.SupportHero }),
            more: s => s.ColorCharacter = colour);
        Open(menu);
        Assert.Equal(skin, View.mainCharacter!.Skeleton!.Skin ?? "");
        Assert.Equal(skin, View.supCharacter!.Skeleton!.Skin ?? "");
    }

    // --- mended faults ------------------------------------------------------------------------

    [Fact]
    public void Equip_without_a_valid_selection_changes_nothing()
    {
        // no weapon in the bag: nothing selected, both buttons dimmed, no ghost serial 0 in the slot
        using var menu = Saved([16]);
        Open(menu);
        // An empty weapon page must report -1 here, because a default of 0 could be taken for the
        // serial of a real item.
        Assert.Equal(-1, View.GetSelectedId());
        Assert.Equal(OverviewController.Dimmed, Alpha(View.equipBtnIm));
        Assert.Equal(OverviewController.Dimmed, Alpha(View.unequipBtnIm));
        menu.Click(Equip);
        menu.Click(Unequip);
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_WeaponIndex);

        // the armor page's item, then back to the empty weapon page: nothing left to equip
        menu.Click(Page + "/ArmorTab");
        menu.RunSeconds(0.6f);
        // Opening the tab selects its first item without a tap, which is what makes the next step
        // worth testing: that selection must not survive the return to the empty weapon page.
        Assert.Equal(100, View.GetSelectedId());
        menu.Click(Page + "/WeaponTab");
        menu.Click(Equip);
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_ArmroIndex);
        Assert.False(Item(100).isEquipment);

        // a selection of another kind than the open tab's is not equipped either
        View.SetItemSelected(Item(100));
        menu.Click(Equip);
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_ArmroIndex);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Equip_saves_the_item_as_the_store_holds_it_not_the_cells_copy()
    {
        using var menu = Saved([0]);
        Open(menu);
        var cell = Listed()[0];
        cell.ItemSelectOnEquipment();
        // upgraded meanwhile (the gear screen writes the store)
        var items = MenuHost.Store.PlayerItemInfor;
        // The cell was filled before this write and still carries the old upgrade count. If
        // equipping saved the cell's record, the count would drop back from 4.
        items[0] = items[0] with { levelUpCount = 4 };
        MenuHost.Store.PlayerItemInfor = items;
        menu.Click(Equip);
        Assert.Equal(4, Item(100).levelUpCount);
        Assert.True(Item(100).isEquipment);
        // a vanished serial equips nothing
        View.SetItemSelected(new PlayerItemInfor { Id = "x", p_index = 555, type = InvenItemType.Weapon });
        // Unequip comes first on purpose: were it to clear the slot for the unknown serial 555,
        // the Equip after it could not restore 100 and the last check would fail.
        menu.Click(Unequip);
        menu.Click(Equip);
        Assert.Equal(100, Stored(HeroType.MasterYin).p_WeaponIndex);
        menu.AssertNoErrors();
    }

    [Theory]
    [InlineData("WeaponTab", TabType.Weapon)]
    [InlineData("OtherTab", TabType.Other)]
    public void Unequipping_a_slot_of_another_kind_opens_that_kinds_tab(string from, TabType before)
    {
        // The armor is worn from the start under serial 101, while the weapon, 100, stays in the
        // bag.
        using var menu = Saved([0, 16], more: static store => Wear(store, HeroType.MasterYin, 101));
        Open(menu);
        menu.Click(Page + "/" + from);
        menu.RunSeconds(0.6f);
        // Makes sure the page really left the armor tab, or the switch checked below would prove
        // nothing.
        Assert.Equal(before, View.tabType);
        View.armorUI!.ItemSelectOnEquipment();
        menu.Step();
        View.armorUI.ItemSelectOnEquipment();
        menu.Step();
        Assert.Equal(-1, Stored(HeroType.MasterYin).p_ArmroIndex);
        Assert.Equal(TabType.Armor, View.tabType);
        // When coming from the Other tab, the gear list and its buttons have to replace the other
        // items, so both sides are checked.
        Assert.True(View.isShowInvenItem);
        Assert.True(menu.Shown(Page + "/ItemButtons"));
        // The list must be filtered for the new tab: the weapon 100 is in the bag too but may not
        // appear among the armor.
        Assert.Equal([101], Listed().Select(static c => c.pInfor.p_index));
        Assert.Empty(Others());
        // with the armor tab's header animation
        menu.RunSeconds(1.1f);
        Assert.Equal("ARMOR", View.sliderTxt!.Text);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Actions_act_on_the_hero_as_saved_now_not_on_the_pages_copy()
    {
        using var menu = Saved([0], static h => Edit(h, HeroType.Ashen, static r => r with { state = HeroEquipState.SupportHero }),
            static s => s.UpdateOtherItemValue(OtherItemType.Exp, 3));
        Open(menu);
        // the roster swapped the two behind the page before it redrew
        var heroes = MenuHost.Store.PlayerHeroInfor;
        // Changes the states in the store alone, so the open page still believes that MasterYin is
        // the main hero.
        Edit(heroes, HeroType.MasterYin, static r => r with { state = HeroEquipState.SupportHero });
        Edit(heroes, HeroType.Ashen, static r => r with { state = HeroEquipState.MainHero });
        MenuHost.Store.PlayerHeroInfor = heroes;

        Listed()[0].ItemSelectOnEquipment();
        // Equipping writes the hero's record. Taking it from the page's copy would bring back the
        // MainHero state and leave the save with two main heroes.
        menu.Click(Equip);
        Assert.Equal(HeroEquipState.SupportHero, Stored(HeroType.MasterYin).state);
        menu.Click(Page + "/OtherTab");
        menu.RunSeconds(0.3f);
        // Using experience writes the same record by another path, so the state is checked a
        // second time.
        menu.Click(Use);
        Assert.Equal(HeroEquipState.SupportHero, Stored(HeroType.MasterYin).state);
        Assert.Single(MenuHost.Store.PlayerHeroInfor, static h => h.state == HeroEquipState.MainHero);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Change_after_the_support_was_removed_saves_no_empty_record()
    {
        using var menu = Saved(heroes: static h => Edit(h, HeroType.Ashen, static r => r with { state = HeroEquipState.SupportHero }));
        Open(menu);
        // "REMOVE SUPPORT" in the roster, the page not yet redrawn
        var heroes = MenuHost.Store.PlayerHeroInfor;
        Edit(heroes, HeroType.Ashen, static r => r with { state = HeroEquipState.NoneEquip });
        MenuHost.Store.PlayerHeroInfor = heroes;
        // ToList makes a separate list, so a record added or replaced in the store's list
        // afterwards shows up as a difference.
        var before = MenuHost.Store.PlayerHeroInfor.ToList();

        menu.Click(Change);
        Assert.Equal(before, MenuHost.Store.PlayerHeroInfor);
        // With no support left in the store, the button behaves as "ADD" does and asks for a
        // support hero, although its caption is still the old one.
        Assert.Equal(HeroEquipState.SupportHero, View.curChooseEquip);
        menu.AssertNoErrors();
    }
}
