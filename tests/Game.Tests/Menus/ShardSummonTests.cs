/*
 * Exercises the two outcomes of the Other tab's use button, which depend on the selected type.
 * Random shards open a panel that draws a batch, reveals it on a timer and pays out when a button
 * is pressed; a hero's own shards open a summon window that spends 100 of them to unlock that
 * hero. `OnOtherTab` prepares the counts and opens the tab, `Use` picks a type and presses the
 * button, and `Cells` and `Count` read back the screen and the store. Panel checks depend on
 * simulated time, so they advance the clock in multiples of `PerCell`.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>Random shards opened in batches and revealed cell by cell, and the summon of a locked hero with its own shards.</summary>
[Collection("Game")]
public sealed class ShardSummonTests
{
    const string Panel = Page + "/RandomShards";
    const string Summon = Page + "/Summon";
    /// <summary>
    /// Time from the start of one cell to the start of the next: it grows, settles, then pauses.
    /// Derived from the game's constants so the waits follow any retuning.
    /// </summary>
    const float PerCell = TileAppear.GrowTime + TileAppear.SettleTime + ShardCommonItemUI.NextDelay;

    /// <summary>
    /// Unless `heroes` is given, Ashen is locked, which a summon needs.
    /// </summary>
    static MenuHost OnOtherTab(int random = 0, OtherItemType shard = OtherItemType.AsheShard, int shards = 0, Action<List<PlayerHeroInfor>>? heroes = null)
    {
        var menu = Saved(heroes: heroes ?? (static h => Edit(h, HeroType.Ashen, static r => r with { isUnlock = false })), more: s =>
        {
            // `UpdateOtherItemValue` adds to the count, so the difference is passed to reach an
            // exact number: with 3 in the save and 25 wanted, it adds 22.
            s.UpdateOtherItemValue(OtherItemType.RandomShard, random - s.GetCountOtherItem(OtherItemType.RandomShard));
            s.UpdateOtherItemValue(shard, shards - s.GetCountOtherItem(shard));
        });
        Open(menu);
        menu.Click(Page + "/OtherTab");
        menu.RunSeconds(0.5f);
        return menu;
    }

    static void Use(MenuHost menu, OtherItemType type)
    {
        // Sets the selection directly instead of pressing a list cell, so a type with a count of
        // zero can be tried too.
        View.otherSelectedType = type;
        menu.Click(OverviewFixture.Use);
    }

    /// <summary>
    /// The pool also keeps cells that are not in use, hence the filter on active objects and on the
    /// parent row. Before the pool has any shard cells the result is an empty list.
    /// </summary>
    static List<ShardCommonItemUI> Cells(string row) =>
        (UIItemPooller.ins!.compositePool.GetValueOrDefault(UiItemType.CommonShardItem) ?? [])
            .Where(e => e.obj.ActiveInHierarchy && e.obj.Parent!.Name == row).Select(static e => (ShardCommonItemUI)e.controller!).ToList();

    static int Count(OtherItemType type) => MenuHost.Store.GetCountOtherItem(type);

    /// <summary>
    /// Up to 20 shards open at once. Five fit in the centre row, 8 split into 4 and 4, and 20 into
    /// 10 and 10. With 25, a batch of 20 leaves 5 over, which is what brings up the pair of buttons
    /// instead of the single claim.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, false)]
    [InlineData(8, 0, 4, false)]
    [InlineData(20, 0, 10, false)]
    [InlineData(25, 0, 10, true)]
    public void A_batch_fills_its_rows_one_cell_after_another_then_shows_its_buttons(int random, int centre, int perRow, bool two)
    {
        using var menu = OnOtherTab(random);
        Use(menu, OtherItemType.RandomShard);
        var panel = CommonShardController.ins!;
        Assert.True(menu.Shown(Panel));
        Assert.Equal(Math.Min(random, 20), panel.shards.Count);
        // the first cell plays its appearance, the next waits for its end and the pause
        Assert.Equal(1, panel.curShow);
        // Stops 0.05 s before the second cell is due, then goes 0.05 s past it, so a cell that
        // comes early or late fails.
        menu.RunSeconds(PerCell - 0.05f);
        Assert.Equal(1, panel.curShow);
        menu.RunSeconds(0.1f);
        Assert.Equal(2, panel.curShow);
        Assert.False(menu.Shown(Panel + "/Window/ClaimButton") || menu.Shown(Panel + "/Window/TwoButtons"));
        // Long enough for the largest batch of 20; the smaller ones have finished by then.
        menu.RunSeconds(PerCell * 20);
        Assert.Equal((centre, perRow, perRow), (Cells("CenterRow").Count, Cells("TopRow").Count, Cells("BottomRow").Count));
        // A batch in the centre row is drawn at 1.2 times the size; the two-row layout keeps the
        // normal scale.
        var scale = centre > 0 ? 1.2f : 1f;
        Assert.All(Cells("CenterRow").Concat(Cells("TopRow")).Concat(Cells("BottomRow")), c =>
        {
            Assert.Equal(scale, c.Transform.LocalScale.X);
            Assert.True(c.iconIm.GameObject.ActiveSelf);
        });
        Assert.Equal((!two, two), (menu.Shown(Panel + "/Window/ClaimButton"), menu.Shown(Panel + "/Window/TwoButtons")));
        // nothing is granted before a button takes the batch
        Assert.Equal(random, Count(OtherItemType.RandomShard));
        menu.AssertNoErrors();
    }

    /// <summary>Presses a button that takes the batch: each drawn entry adds one shard of its type.</summary>
    static void Takes(MenuHost menu, CommonShardController panel, string button)
    {
        // A type can be drawn more than once, so entries are counted per type: three Ashe entries
        // must add 3. Both dictionaries are filled before the press, because continuing puts a new
        // batch in the panel.
        var drawn = panel.shards.GroupBy(static s => s).ToDictionary(static g => g.Key, static g => g.Count());
        var before = drawn.Keys.ToDictionary(static t => t, Count);
        menu.Click(button);
        Assert.All(drawn, kv => Assert.Equal(before[kv.Key] + kv.Value, Count(kv.Key)));
    }

    [Fact]
    public void Claim_grants_each_drawn_shard_and_continue_grants_then_opens_the_rest()
    {
        using var menu = OnOtherTab(25);
        Use(menu, OtherItemType.RandomShard);
        // Twenty cells plus one cell's time to spare, so the buttons are up before one is pressed.
        menu.RunSeconds(PerCell * 21);
        var panel = CommonShardController.ins!;
        Takes(menu, panel, Panel + "/Window/TwoButtons/ContinueButton");
        // Taking the batch pays for it: 25 less the 20 opened leaves 5, and those are already
        // being revealed in the same panel.
        Assert.Equal(5, Count(OtherItemType.RandomShard));
        Assert.True(menu.Shown(Panel));
        Assert.Equal(5, panel.shardCount);
        menu.RunSeconds(PerCell * 6);
        Assert.Equal(5, Cells("CenterRow").Count);
        // The first batch filled this row, so its cells must have been released when the second
        // one was laid out.
        Assert.Empty(Cells("TopRow"));

        Takes(menu, panel, Panel + "/Window/ClaimButton");
        Assert.Equal(0, Count(OtherItemType.RandomShard));
        Assert.False(menu.Shown(Panel));
        Assert.Empty(Cells("CenterRow"));
        // the Other tab redrawn: no random shard left to list
        Assert.DoesNotContain(Others(), static c => c.curInfor.type == OtherItemType.RandomShard && c.curInfor.count > 0);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Draws_cover_only_the_first_nine_hero_shard_types_and_no_random_shard_opens_nothing()
    {
        using var menu = OnOtherTab(0);
        Use(menu, OtherItemType.RandomShard);
        Assert.False(menu.Shown(Panel));
        var panel = menu.Get<CommonShardController>(Panel);
        // Starts from an empty list so that the checks see just these 600 draws. Were the nine
        // types equally likely, the chance of missing a given one would be (8/9)^600, about 2 in
        // 10^31, so requiring both ends of the range does not make the test flaky.
        panel.shards = [];
        panel.GetShard(600);
        Assert.All(panel.shards, static s => Assert.InRange(s, OtherItemType.AsheShard, OtherItemType.YiShard));
        Assert.Contains(OtherItemType.AsheShard, panel.shards);
        Assert.Contains(OtherItemType.YiShard, panel.shards);
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_hundred_shards_summon_a_locked_hero_without_a_role_and_nothing_for_fewer_or_an_unlocked_one()
    {
        // One short of the price; the single shard added below reaches exactly 100, which must
        // already be enough.
        using var menu = OnOtherTab(shards: 99);
        Use(menu, OtherItemType.AsheShard);
        Assert.False(menu.Shown(Summon));

        MenuHost.Store.UpdateOtherItemValue(OtherItemType.AsheShard, 1);
        Use(menu, OtherItemType.AsheShard);
        Assert.True(menu.Shown(Summon));
        // The window shows the first entry of the row's health and attack lists.
        var row = Config.evolveData.infors.First(static r => r.type == HeroType.Ashen);
        Assert.Equal(("Ashen", Num.Text(row.baseHP[0]), Num.Text(row.baseAttack[0])),
            (menu.Text(Summon + "/Window/Name"), menu.Text(Summon + "/Window/Health/Value"), menu.Text(Summon + "/Window/Attack/Value")));
        var panel = View.componentShard!;
        Assert.Equal("idle", panel.graphic!.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal((true, false), (menu.Shown(Summon + "/Window/SummonButton"), menu.Shown(Summon + "/Window/OkButton")));

        menu.Click(Summon + "/Window/SummonButton");
        // The whole price is taken: 100 - 100 = 0. The hero arrives unlocked but in neither the
        // main nor the support place.
        Assert.Equal(0, Count(OtherItemType.AsheShard));
        Assert.Equal((true, HeroEquipState.NoneEquip), (Stored(HeroType.Ashen).isUnlock, Stored(HeroType.Ashen).state));
        Assert.Equal((false, true), (menu.Shown(Summon + "/Window/SummonButton"), menu.Shown(Summon + "/Window/OkButton")));
        menu.Click(Summon + "/Window/OkButton");
        Assert.False(menu.Shown(Summon));

        // unlocked now: a hundred more open nothing
        MenuHost.Store.UpdateOtherItemValue(OtherItemType.AsheShard, 150);
        Use(menu, OtherItemType.AsheShard);
        Assert.False(menu.Shown(Summon));
        Assert.Equal(150, Count(OtherItemType.AsheShard));
        menu.AssertNoErrors();
    }

    /// <summary>
    /// A summon needs both the hero's evolve row and the player's record of that hero; each case
    /// takes one away while 150 shards cover the price.
    /// </summary>
    public static TheoryData<string> Missing => new() { "no evolve row", "no hero record" };

    [Theory]
    [MemberData(nameof(Missing))]
    public void Shards_of_a_type_without_its_row_or_record_summon_nobody_and_dim_the_button(string missing)
    {
        using var menu = OnOtherTab(shards: 150);
        if (missing == "no evolve row") Config.evolveData.infors.RemoveAll(static r => r.shardType == OtherItemType.AsheShard);
        else MenuHost.Store.PlayerHeroInfor = [.. MenuHost.Store.PlayerHeroInfor.Where(static h => h.type != HeroType.Ashen)];
        // Copied after the removal, so the comparison at the end shows changes made by the use and
        // not by the setup.
        List<PlayerHeroInfor> heroes = [.. MenuHost.Store.PlayerHeroInfor];
        View.otherSelectedType = OtherItemType.AsheShard;
        // The type is set without a press on a cell, so the button's state is refreshed by a
        // direct call before its alpha is read.
        View.CheckSetUpUseBtn();
        Assert.Equal(OverviewController.Dimmed, Alpha(View.useBtnIm));
        Use(menu, OtherItemType.AsheShard);
        Assert.False(menu.Shown(Summon));
        Assert.Equal(150, Count(OtherItemType.AsheShard));
        Assert.Equal(heroes, MenuHost.Store.PlayerHeroInfor);
        menu.AssertNoErrors();
    }
}
