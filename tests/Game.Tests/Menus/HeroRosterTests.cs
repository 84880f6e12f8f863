/*
 * Drives the roster popup through simulated clicks and checks both what the cells draw and what
 * the save then holds. Mixed builds the save, and Opened goes on to open the overview, click the
 * main or support slot, which fixes the role being chosen, and wait for the popup to slide in.
 * Tests then click cells by path, read their button through Role and compare records through
 * Stored. Store, GameManager and View are reached through statics, so a test must open its own
 * host before touching them and dispose it at the end. The shared "Game" collection keeps xUnit
 * from running these tests in parallel with others of that collection.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Bosses;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The roster popup from saved heroes: each cell's look by state and role, the unlock, the role actions, the badge and the slide out.</summary>
[Collection("Game")]
public sealed class HeroRosterTests
{
    const string Roster = Page + "/Roster";
    /// <summary>
    /// The enum member's name is also the object's name in the scene, so Cell(HeroType.Fio) ends in
    /// "/Window/Fio". Renaming either side alone breaks the lookups.
    /// </summary>
    static string Cell(HeroType type) => Roster + "/Window/" + type;

    /// <summary>Master Yin main, Fio support, Ekoon free with a weapon and a ring, Ashen locked.</summary>
    static MenuHost Mixed(float gems = 0f) => Saved(rows: GearRows(), heroes: static h =>
    {
        // Only three heroes are edited; Master Yin keeps the role he has in the starting save,
        // which the tests expect to be main.
        Edit(h, HeroType.Ashen, static r => r with { isUnlock = false, state = HeroEquipState.NoneEquip });
        Edit(h, HeroType.Ekoon, static r => r with { isUnlock = true, state = HeroEquipState.NoneEquip });
        Edit(h, HeroType.Fio, static r => r with { isUnlock = true, state = HeroEquipState.SupportHero });
    }, more: s =>
    {
        // These two pieces are the 2 in the "2/3" badge checked below. No other hero gets gear
        // here, so Master Yin can stand for the hidden badge.
        Wear(s, HeroType.Ekoon, 100);
        Wear(s, HeroType.Ekoon, 101);
        s.PlayerGem = gems;
    });

    /// <summary>A weapon row and a ring row of the item table.</summary>
    static int[] GearRows()
    {
        // The rows are looked up in the real item table, so reordering it does not break the
        // tests. They are positions, not ids, and FindIndex gives -1 if a type is absent.
        var items = TuningData.Load<InvenItemData>(new TextResources(GameHost.ResourceRoot), TuningData.Items).items;
        return [items.FindIndex(static i => i.type == InvenItemType.Weapon), items.FindIndex(static i => i.type == InvenItemType.Ring)];
    }

    /// <summary>
    /// Any role but MainHero goes through the support slot. The 0.4 seconds let the slide in
    /// finish, so callers start from a popup at rest. The caller owns the returned host and
    /// disposes it.
    /// </summary>
    static MenuHost Opened(HeroEquipState role, float gems = 0f)
    {
        var menu = Mixed(gems);
        Open(menu);
        if (role == HeroEquipState.MainHero) menu.Click(Hero + "/MainHero");
        else menu.Click(Hero + "/SupportHero");
        menu.RunSeconds(0.4f);
        Assert.True(menu.Shown(Roster));
        return menu;
    }

    /// <summary>
    /// Null stands for a hidden button, so a label left on a hidden button cannot pass for an
    /// offered action.
    /// </summary>
    static string? Role(MenuHost menu, HeroType type) =>
        menu.Shown(Cell(type) + "/RoleButton") ? menu.Text(Cell(type) + "/RoleButton/Label") : null;

    /// <summary>
    /// The strings are in the order free hero, current support, current main. The last is null for
    /// MainHero because the hero who is already main has nothing to choose.
    /// </summary>
    [Theory]
    [InlineData(HeroEquipState.MainHero, "CHOOSE MAIN", "CHOOSE MAIN", null)]
    [InlineData(HeroEquipState.SupportHero, "CHOOSE SUPPORT", "REMOVE SUPPORT", "SWAP SUPPORT")]
    public void Each_cell_offers_the_action_of_its_state_and_the_role(HeroEquipState role, string free, string support, string? main)
    {
        using var menu = Opened(role);
        Assert.Equal((free, support, main), (Role(menu, HeroType.Ekoon), Role(menu, HeroType.Fio), Role(menu, HeroType.MasterYin)));
        // a locked hero: its unlock, whatever the role
        var ashen = Stored(HeroType.Ashen).heroName;
        Assert.Equal("Unlock " + ashen, menu.Text(Cell(HeroType.Ashen) + "/State"));
        Assert.Equal(ashen, menu.Text(Cell(HeroType.Ashen) + "/Name"));
        Assert.True(menu.Shown(Cell(HeroType.Ashen) + "/BuyButton"));
        Assert.Null(Role(menu, HeroType.Ashen));
        Assert.False(menu.Shown(Cell(HeroType.Ashen) + "/GearBadge"));
        // The name's height depends on the lock: -120 in a locked cell, -130 in an unlocked one.
        Assert.Equal(-120f, menu.Get<UiRect>(Cell(HeroType.Ashen) + "/Name").AnchoredPosition.Y);
        Assert.Equal(-130f, menu.Get<UiRect>(Cell(HeroType.Ekoon) + "/Name").AnchoredPosition.Y);
        Assert.False(menu.Shown(Cell(HeroType.Ekoon) + "/State"));
        Assert.False(menu.Shown(Cell(HeroType.Ekoon) + "/BuyButton"));
        // the gear badge: two of three slots filled, none on a hero without gear
        Assert.Equal("2/3", menu.Text(Cell(HeroType.Ekoon) + "/GearBadge/Count"));
        Assert.False(menu.Shown(Cell(HeroType.MasterYin) + "/GearBadge"));
        menu.AssertNoErrors();
    }

    /// <summary>
    /// 349.9 is only 0.1 short of the price, so a check that rounds the balance would wrongly sell
    /// the hero.
    /// </summary>
    [Fact]
    public void The_unlock_takes_350_gems_with_its_sound_and_does_nothing_short_of_them()
    {
        using var menu = Opened(HeroEquipState.MainHero, gems: 349.9f);
        var before = Stored(HeroType.Ashen);
        menu.Click(Cell(HeroType.Ashen) + "/BuyButton");
        Assert.Equal(before, Stored(HeroType.Ashen));
        Assert.Equal(349.9f, MenuHost.Store.PlayerGem);
        Assert.False(BossArena.Heard(AudioType.Chest_Opening));

        // The balance changes while the popup stays open, so the click has to read the store again
        // rather than rely on what was there when the cell was drawn.
        MenuHost.Store.PlayerGem = 350f;
        menu.Click(Cell(HeroType.Ashen) + "/BuyButton", frames: 1);
        Assert.True(BossArena.Heard(AudioType.Chest_Opening));
        Assert.Equal(0f, MenuHost.Store.PlayerGem);
        Assert.Equal("0", HeaderManager.ins!.gemValueTxt.Text);
        Assert.Equal((true, HeroEquipState.NoneEquip), (Stored(HeroType.Ashen).isUnlock, Stored(HeroType.Ashen).state));
        Assert.Equal("CHOOSE MAIN", Role(menu, HeroType.Ashen));
        Assert.False(menu.Shown(Cell(HeroType.Ashen) + "/BuyButton"));
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_cell_whose_hero_has_no_record_saves_nothing_over_another_hero()
    {
        // 1000 gems cover the price, so a refusal below can only come from the missing record and
        // not from a lack of gems.
        using var menu = Opened(HeroEquipState.MainHero, gems: 1000f);
        MenuHost.Store.PlayerHeroInfor = [.. MenuHost.Store.PlayerHeroInfor.Where(static h => h.type != HeroType.Viih)];
        // A separate list, so a write in place to the store's own list could not change the
        // expected value as well.
        List<PlayerHeroInfor> heroes = [.. MenuHost.Store.PlayerHeroInfor];
        var cell = menu.Get<HeroItemUI>(Cell(HeroType.Viih));
        cell.SetUp();
        menu.Click(Cell(HeroType.Viih) + "/BuyButton");
        // Both role actions are called directly, so they run whichever button the cell shows.
        cell.ChooseMain();
        cell.ChooseSupport();
        Assert.Equal(heroes, MenuHost.Store.PlayerHeroInfor);
        Assert.Equal(1000f, MenuHost.Store.PlayerGem);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so taking this snapshot also fails if a hero has two
    /// records.
    /// </summary>
    static Dictionary<HeroType, HeroEquipState> States() => GameManager.Ins.PlayerHeroInfor.ToDictionary(static h => h.type, static h => h.state);

    [Fact]
    public void Every_role_action_saves_the_right_records_and_redraws_each_cell_once()
    {
        using var menu = Opened(HeroEquipState.SupportHero);
        var redraws = 0;
        // The test joins the event the cells listen to, so its counter goes up once each time they
        // are told to redraw.
        View.OnChangeSeletedHero += () => redraws++;
        var listeners = View.OnChangeSeletedHero!.GetInvocationList().Length;
        // One listener for each hero's cell, plus the counter above. The same number is checked at
        // the end, so a redraw that subscribes a cell again would be caught.
        Assert.Equal(Enum.GetValues<HeroType>().Length + 1, listeners);

        // a new support: the old one is free again
        menu.Click(Cell(HeroType.Ekoon) + "/RoleButton");
        Assert.Equal((HeroEquipState.SupportHero, HeroEquipState.NoneEquip), (Stored(HeroType.Ekoon).state, Stored(HeroType.Fio).state));
        Assert.Equal("CHOOSE SUPPORT", Role(menu, HeroType.Fio));
        Assert.Equal("REMOVE SUPPORT", Role(menu, HeroType.Ekoon));

        // the main's cell swaps it with the support; the role stays the one being chosen
        menu.Click(Cell(HeroType.MasterYin) + "/RoleButton");
        Assert.Equal((HeroEquipState.MainHero, HeroEquipState.SupportHero), (Stored(HeroType.Ekoon).state, Stored(HeroType.MasterYin).state));
        Assert.Equal("SWAP SUPPORT", Role(menu, HeroType.Ekoon));

        // removed: nobody is support, and the main's swap then saves nothing
        menu.Click(Cell(HeroType.MasterYin) + "/RoleButton");
        Assert.DoesNotContain(HeroEquipState.SupportHero, States().Values);
        var saved = States();
        menu.Click(Cell(HeroType.Ekoon) + "/RoleButton");
        Assert.Equal(saved, States());
        // One for each of the four clicks: choose, swap, remove, and the swap that found no
        // support. Even a click that saves nothing redraws.
        Assert.Equal(4, redraws);
        Assert.Equal(listeners, View.OnChangeSeletedHero!.GetInvocationList().Length);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Choosing_the_main_frees_the_old_main_or_swaps_in_the_support()
    {
        using var menu = Opened(HeroEquipState.MainHero);
        // Fio is the support here, so taking the main role hands his old one to Master Yin. Ekoon,
        // next, is free and has no role to give back: Fio drops to none and Master Yin stays
        // support.
        menu.Click(Cell(HeroType.Fio) + "/RoleButton");
        Assert.Equal((HeroEquipState.MainHero, HeroEquipState.SupportHero), (Stored(HeroType.Fio).state, Stored(HeroType.MasterYin).state));
        menu.Click(Cell(HeroType.Ekoon) + "/RoleButton");
        Assert.Equal((HeroEquipState.MainHero, HeroEquipState.NoneEquip, HeroEquipState.SupportHero),
            (Stored(HeroType.Ekoon).state, Stored(HeroType.Fio).state, Stored(HeroType.MasterYin).state));
        Assert.Null(Role(menu, HeroType.Ekoon));
        menu.AssertNoErrors();
    }

    [Fact]
    public void Closing_slides_out_and_the_overview_redraws_half_way()
    {
        using var menu = Opened(HeroEquipState.SupportHero);
        menu.Click(Cell(HeroType.Fio) + "/RoleButton");
        // The support is already removed in the save, yet the overview still holds Fio, because it
        // is not redrawn until the popup closes.
        Assert.Equal(Stored(HeroType.Fio).heroName, View.supportHero.heroName);
        var rect = menu.Get<UiRect>(Roster);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchoredPosition);
        menu.Click(Roster + "/Window/CloseButton", frames: 1);
        menu.RunSeconds(0.1f);
        // The redraw must fall between these two checks: 0.1 seconds into the slide the old label
        // stands, and 0.1 seconds later it is "ADD".
        Assert.Equal("CHANGE", View.changeTxt!.Text);
        menu.RunSeconds(0.1f);
        // half-way: redrawn, and still sliding
        Assert.Equal("ADD", View.changeTxt!.Text);
        Assert.True(menu.Shown(Roster));
        // Strictly between rest at 0 and the far end, which proves the popup is in motion at the
        // redraw.
        Assert.InRange(rect.AnchoredPosition.Y, 1f, 999f);
        menu.RunSeconds(0.2f);
        Assert.False(menu.Shown(Roster));
        Assert.Equal(SelectedHeroController.Away, rect.AnchoredPosition);

        // opened again: it slides back in from where it was left
        menu.Click(Change, frames: 1);
        Assert.True(menu.Shown(Roster));
        menu.RunSeconds(0.4f);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchoredPosition);
        menu.AssertNoErrors();
    }
}
