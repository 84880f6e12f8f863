/*
 * Tests spending experience cards and shards on Master Yin through the page's buttons. OnOtherTab
 * boots a save with a chosen level, experience, evolve level and item counts, and leaves the Other
 * tab open. A test may then replace cost values in the running game's Config before it clicks Use
 * or Evolve, and compares the stored hero, the item counts and what the page shows. Counters
 * attached to the effects tell how often each was shown.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.OverviewFixture;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>Experience cards with their level-up loop, and the evolve button with its captions, notice and cost.</summary>
[Collection("Game")]
public sealed class OverviewEvolveTests
{
    /// <summary>The overview on the Other tab, Master Yin as given, with <paramref name="cards"/> cards.</summary>
    static MenuHost OnOtherTab(int level, int exp, int evolve = 0, int cards = 3, int shards = 0)
    {
        var menu = Saved(heroes: h => Edit(h, HeroType.MasterYin, r => r with { level = level, curExp = exp, evolveLevel = evolve }),
            more: s =>
            {
                // The current count is subtracted because the update takes a difference; the save
                // then holds exactly the number asked for, whatever it began with.
                s.UpdateOtherItemValue(OtherItemType.Exp, cards - s.GetCountOtherItem(OtherItemType.Exp));
                s.UpdateOtherItemValue(OtherItemType.YiShard, shards - s.GetCountOtherItem(OtherItemType.YiShard));
            });
        Open(menu);
        menu.Click(Page + "/OtherTab");
        menu.RunSeconds(0.5f);
        return menu;
    }

    static ShowCounter Count(GameObject fx) => fx.GetComponent<ShowCounter>() ?? fx.AddComponent<ShowCounter>();

    [Fact]
    public void A_card_levels_the_hero_through_several_levels_with_one_effect_each()
    {
        using var menu = OnOtherTab(5, 90);
        Config.exps = [.. Enumerable.Range(0, 70).Select(static l => l switch { 5 => 100, 6 => 200, _ => 1000 })];
        Config.expCardValue = 350;
        var effects = Count(View.upLevelFX!);
        menu.Click(Use);
        var hero = Stored(HeroType.MasterYin);
        // 90 + 350 = 440; leaving level 5 costs 100 and level 6 costs 200, so 140 remain at level
        // 7, short of the 1000 needed next. One card pays for both levels.
        Assert.Equal((7, 140), (hero.level, hero.curExp));
        Assert.Equal(2, effects.count);
        Assert.Equal(2, MenuHost.Store.GetCountOtherItem(OtherItemType.Exp));
        Assert.Equal("LVL 7", View.levelTxt!.Text);
        Assert.Equal(0.14f, View.expSlider!.FillAmount, 3);
        // the Other tab redrawn at once with the new count
        Assert.Equal("x2", Others().First(static c => c.curInfor.type == OtherItemType.Exp).countTxt.Text);
        menu.RunSeconds(1f);
        var row = Config.evolveData.infors.First(static r => r.type == HeroType.MasterYin);
        // Level 1 has the base health, so level 7 adds six upgrades; the cast drops the fraction
        // before the text is made.
        Assert.Equal(((int)(row.baseHP[0] + row.addHpUpLevel[0] * 6)).ToString(), View.hpInforTxt!.Text);
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_hero_at_its_cap_takes_a_card_and_one_above_it_keeps_the_card()
    {
        var cap = 10;
        using var menu = OnOtherTab(cap, 0, cards: 2);
        Config.exps = [.. Enumerable.Repeat(300, 70)];
        Config.expCardValue = 350;
        menu.Click(Use);
        var hero = Stored(HeroType.MasterYin);
        // The cap does not stop a hero standing on it: 350 - 300 = 50 carries it to level 11, one
        // above the cap, and only there is a card refused.
        Assert.Equal((cap + 1, 50), (hero.level, hero.curExp));
        Assert.Equal(1, MenuHost.Store.GetCountOtherItem(OtherItemType.Exp));
        // Above the cap the bar is drawn full, not at 50 of 300.
        Assert.Equal(1f, View.expSlider!.FillAmount);

        menu.Click(Use);
        Assert.Equal(hero, Stored(HeroType.MasterYin));
        Assert.Equal(1, MenuHost.Store.GetCountOtherItem(OtherItemType.Exp));
        menu.AssertNoErrors();
    }

    [Fact]
    public void Evolve_reads_its_cost_is_dimmed_short_of_shards_and_asks_for_the_level_first()
    {
        using var menu = OnOtherTab(3, 0);
        var want = Config.evolveData.shardWantToEvolve[0];
        MenuHost.Store.UpdateOtherItemValue(OtherItemType.YiShard, want - 1);
        // The store was changed directly, so the hero is shown again to redraw the caption and the
        // dimming.
        View.ShowHeroData(View.selectedHero);
        Assert.Equal($"EVOLVE\n{want - 1}/{want}", View.evolveTxt!.Text);
        Assert.Equal(OverviewController.Dimmed, Alpha(View.evolveBtnIm));
        var before = Stored(HeroType.MasterYin);
        menu.Click(Evolve);
        Assert.Equal(before, Stored(HeroType.MasterYin));

        MenuHost.Store.UpdateOtherItemValue(OtherItemType.YiShard, 1);
        View.ShowHeroData(View.selectedHero);
        Assert.Equal("EVOLVE", View.evolveTxt.Text);
        Assert.Equal(1f, Alpha(View.evolveBtnIm));
        // The shards now suffice, but level 3 is below the level asked for, so the click raises
        // the notice and leaves the hero as it was.
        menu.Click(Evolve);
        Assert.Equal(before, Stored(HeroType.MasterYin));
        Assert.True(menu.Shown(Page + "/LevelNotice"));
        Assert.Equal(OverviewController.LevelNotice + Config.evolveData.levelWantToEvolve[0], menu.Text(Page + "/LevelNotice/Label"));
        // Still up after 1.8 seconds and gone 0.4 later, so the notice lasts about two seconds.
        menu.RunSeconds(1.8f);
        Assert.True(menu.Shown(Page + "/LevelNotice"));
        menu.RunSeconds(0.4f);
        Assert.False(menu.Shown(Page + "/LevelNotice"));
        menu.AssertNoErrors();
    }

    [Fact]
    public void Evolving_resets_level_and_experience_takes_the_shards_and_shows_the_next_cost()
    {
        using var menu = OnOtherTab(10, 40, shards: 500);
        var evolve = Config.evolveData;
        var effect = Count(View.upgradeFX!);
        menu.Click(Evolve);
        var hero = Stored(HeroType.MasterYin);
        Assert.Equal((1, 1, 0), (hero.evolveLevel, hero.level, hero.curExp));
        Assert.Equal(500 - evolve.shardWantToEvolve[0], MenuHost.Store.GetCountOtherItem(OtherItemType.YiShard));
        Assert.Equal(1, effect.count);
        Assert.Equal([true, false, false, false, false], View.stars.Select(static s => s.ActiveSelf));
        Assert.Equal("LVL 1", View.levelTxt!.Text);
        Assert.Equal(0.01f, View.expSlider!.FillAmount);
        // enough for the next one too, but the level comes first
        Assert.Equal("EVOLVE", View.evolveTxt!.Text);
        // Taking away the whole count brings out the caption with the cost, now read from index 1,
        // the hero's new evolve level.
        MenuHost.Store.UpdateOtherItemValue(OtherItemType.YiShard, -MenuHost.Store.GetCountOtherItem(OtherItemType.YiShard));
        View.ShowHeroData(View.selectedHero);
        Assert.Equal($"EVOLVE\n0/{evolve.shardWantToEvolve[1]}", View.evolveTxt.Text);
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_fully_evolved_hero_reads_max_and_the_button_does_nothing()
    {
        // The config may be null before the boot, and 5 is assumed then; once the game runs, the
        // check below confirms that the value is the last index of maxLevel.
        var last = DataConfig.Ins?.evolveData.maxLevel.Count - 1 ?? 5;
        using var menu = OnOtherTab(20, 0, evolve: last, shards: 1000);
        Assert.Equal(Config.evolveData.maxLevel.Count - 1, last);
        Assert.Equal("MAX", View.evolveTxt!.Text);
        Assert.Equal(OverviewController.Dimmed, Alpha(View.evolveBtnIm));
        Assert.Equal(5, View.stars.Count(static s => s.ActiveSelf));
        var before = Stored(HeroType.MasterYin);
        menu.Click(Evolve);
        Assert.Equal(before, Stored(HeroType.MasterYin));
        Assert.Equal(1000, MenuHost.Store.GetCountOtherItem(OtherItemType.YiShard));
        menu.AssertNoErrors();
    }
}
