/*
 * Checks the campaign map against saves of known progress. OpenMap builds a host, lets the test
 * edit the save and enters through the campaign button, so the map draws itself from that save.
 * Tests then page, switch mode or click a level, and read the static map instance, the Campaign
 * state and the chest animator's flags. Slots count from 0 within a stage of ten, while level
 * numbers count from 1 across stages. The last tests follow a level start in its order: prepare,
 * loading screen, then battle.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The campaign map: its opening state, level buttons, stage paging, modes, star counter and level starts.</summary>
[Collection("Game")]
public sealed class MapTests
{
    /// <summary>
    /// Read afresh at each use, so it follows the map of the host just built and not one from an
    /// earlier test. It is only valid after OpenMap.
    /// </summary>
    static CampaignMapSelectedUI MapUI => CampaignMapSelectedUI.ins!;

    /// <summary>
    /// The save callback goes in before the click, so the map's first drawing already shows the
    /// edited progress. The caller disposes the host.
    /// </summary>
    static MenuHost OpenMap(Action<GameManager>? save = null)
    {
        var menus = new MenuHost(save);
        menus.Click($"{Hub}/Center/CampaignButton");
        return menus;
    }

    [Fact]
    public void The_map_opens_on_stage_1_normal_with_level_1_to_play_and_the_rest_locked()
    {
        using var menus = OpenMap();
        Assert.Equal(("STAGE 1", "0 / 15"), (MapUI.stageText.Text, MapUI.starRewardText.Text));
        Assert.Equal(HardMode.Normal, Campaign.hardMode);
        Assert.Equal(MenuIcons.ModeSelected, MapUI.normalBtnIm.Icon);
        // An alpha of 0.6 marks the end of the row of stages, not a lock: next is at full strength
        // although stage 2 is still closed.
        Assert.Equal((0.6f, 1f), (MapUI.prevBtnIm.Alpha, MapUI.nextBtnIm.Alpha));

        var first = MapUI.items[0];
        // The xoay object marks the level to play next; stars wait until a level has been passed.
        Assert.True(first.isCanLoadLevel && first.xoay.ActiveSelf && !first.star.ActiveSelf);
        Assert.Equal(MenuIcons.LevelOpen, first.btnImage.Icon);
        Assert.All(MapUI.items.Skip(1), i => Assert.False(i.isCanLoadLevel));
        Assert.Equal(MenuIcons.LevelLocked, MapUI.items[1].btnImage.Icon);
        // The tenth slot of a stage has its own pair of icons, open and locked.
        Assert.Equal(MenuIcons.BossLevelLocked, MapUI.items[9].btnImage.Icon);
        Assert.Equal(Enumerable.Range(1, 10), MapUI.items.Select(i => i.lvIndex));
        menus.AssertNoErrors();
    }

    [Fact]
    public void Passed_levels_show_their_stars_the_tenth_none_and_the_next_level_its_marker()
    {
        // Eleven results, one for each level in order: levels 1 to 10 fill stage 1, and the last
        // belongs to level 11.
        using var menus = OpenMap(store => Pass(store, 1, 2, 3, 0, 3, 3, 3, 3, 3, 3, 2));
        bool[] Stars(int slot)
        {
            var i = MapUI.items[slot];
            return [i.star1.ActiveSelf, i.star2.ActiveSelf, i.star3.ActiveSelf, i.star4.ActiveSelf];
        }
        // One star uses star1 alone. Two use star2 and star3, and three add star4, so star1 is off
        // whenever more than one shows.
        Assert.Equal([true, false, false, false], Stars(0));
        Assert.Equal([false, true, true, false], Stars(1));
        Assert.Equal([false, true, true, true], Stars(2));
        Assert.Equal([false, true, true, true], Stars(3)); // any other count shows three
        // Level 10 was passed with three stars, yet its slot draws none.
        Assert.False(MapUI.items[9].star.ActiveSelf);
        Assert.Equal(MenuIcons.BossLevelOpen, MapUI.items[9].btnImage.Icon);
        Assert.All(MapUI.items, i => Assert.False(i.xoay.ActiveSelf));

        // stage 2: level 11 passed, level 12 next
        menus.Click($"{Map}/NextButton");
        Assert.Equal("STAGE 2", MapUI.stageText.Text);
        Assert.True(MapUI.items[1].xoay.ActiveSelf);
        // Slot 1 of the second stage: ten levels before it, plus 1 for the slot, plus 1 because
        // levels count from 1.
        Assert.Equal(12, MapUI.items[1].lvIndex);
        Assert.False(MapUI.items[2].isCanLoadLevel);
    }

    /// <summary>
    /// Each number is the stage expected after one more click on next, and -1 stands for the
    /// notice. With 19 passed, stage 2 opens on the first ten, but stage 3 needs 20. With 40
    /// passed, the click after stage 4 gives the notice too.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { 2, -1 })]
    [InlineData(40, new[] { 2, 3, 4, -1 })]
    [InlineData(5, new[] { -1 })]
    public void The_next_stage_opens_once_every_level_before_it_is_passed_else_the_notice_shows(int passed, int[] stages)
    {
        using var menus = OpenMap(store => Pass(store, [.. Enumerable.Repeat(3, passed)]));
        foreach (var stage in stages)
        {
            menus.Click($"{Map}/NextButton");
            if (stage < 0)
            {
                Assert.True(menus.Shown($"{Map}/Toast"));
                Assert.Equal(MapScene.StageLockedNotice, menus.Text($"{Map}/Toast/Label"));
            }
            else Assert.Equal(CampaignMapSelectedUI.StageTitle(stage - 1), MapUI.stageText.Text);
        }
        // The entry before the final -1 is the last stage reached; the length check guards the row
        // that has none. Only stage 4 dims the next button.
        Assert.Equal(stages.Length > 1 && stages[^2] == 4 ? 0.6f : 1f, MapUI.nextBtnIm.Alpha);
        menus.Click($"{Map}/PrevButton");
        // From stage 2 this returns to stage 1 and dims the button; from stage 4 it reaches stage
        // 3 and does not; on stage 1 it stays there.
        Assert.Equal(MapUI.curStage == 0 ? 0.6f : 1f, MapUI.prevBtnIm.Alpha);
    }

    /// <summary>
    /// The target is the first unclaimed chest: 15, then 25, then 30. Five levels at three stars
    /// make 15, enough for the first chest but short of the second. Once all are claimed the text
    /// stays at "30 / 30" with nothing to collect.
    /// </summary>
    public static TheoryData<int[], RewardState[], string, bool> Counters => new()
    {
        { [3, 3, 3, 3, 3], [RewardState.NoClaim, RewardState.NoClaim, RewardState.NoClaim], "15 / 15", true },
        { [3, 3, 3, 3, 2], [RewardState.NoClaim, RewardState.NoClaim, RewardState.NoClaim], "14 / 15", false },
        { [3, 3, 3, 3, 3], [RewardState.Claim, RewardState.NoClaim, RewardState.NoClaim], "15 / 25", false },
        { [3, 3, 3, 3, 3, 3, 3, 3, 3, 3], [RewardState.Claim, RewardState.Claim, RewardState.NoClaim], "30 / 30", true },
        { [3, 3, 3, 3, 3, 3, 3, 3, 3, 3], [RewardState.Claim, RewardState.Claim, RewardState.Claim], "30 / 30", false },
    };

    [Theory, MemberData(nameof(Counters))]
    public void The_star_counter_sums_the_stage_and_reads_against_its_next_unclaimed_chest(int[] stars, RewardState[] claims, string text, bool canReward)
    {
        using var menus = OpenMap(store =>
        {
            Pass(store, stars);
            var states = store.NormalClaimStates;
            var stage = states[0];
            // Pairs each chest of stage 1 with a claim by position, so a row needs an entry for
            // every chest. The stage goes back into the list and the list into the store for the
            // save to change.
            stage.rewardState = [.. stage.rewardState.Select((r, i) => r with { state = claims[i] })];
            states[0] = stage;
            store.NormalClaimStates = states;
        });
        Assert.Equal((text, canReward), (MapUI.starRewardText.Text, MapUI.isCanReward));
        Assert.Equal(canReward, MapUI.rewardAnim.GetBool(ChestAnimator.CanReward));
        Assert.Equal(claims.All(c => c == RewardState.Claim), MapUI.rewardAnim.GetBool(ChestAnimator.Done));
    }

    [Fact]
    public void Elite_on_a_stage_locked_in_elite_reads_0_of_15_with_every_level_locked_and_the_counts_kept()
    {
        using var menus = OpenMap(store => Pass(store, [.. Enumerable.Repeat(3, 12)]));
        menus.Click($"{Map}/NextButton");
        // Of the 12 passed levels only 11 and 12 lie on stage 2, and two times three stars is 6.
        Assert.Equal(("6 / 15", 6, 15), (MapUI.starRewardText.Text, MapUI.curStar, MapUI.maxStar));

        menus.Click($"{Map}/EliteButton");
        Assert.Equal(HardMode.Elite, Campaign.hardMode);
        Assert.Equal(MenuIcons.ModeSelected, MapUI.eliteBtnIm.Icon);
        Assert.Equal("0 / 15", MapUI.starRewardText.Text);
        // The text and the fields part here on purpose of the rule: a locked stage prints "0 / 15"
        // while curStar and maxStar keep the normal mode's 6 and 15. Code that needs the shown
        // value cannot take it from them.
        Assert.Equal((6, 15), (MapUI.curStar, MapUI.maxStar));
        Assert.True(MapUI.isLockedStage);
        Assert.All(MapUI.items, i => Assert.False(i.isCanLoadLevel));
        Assert.True(MapUI.rewardAnim.GetBool(ChestAnimator.Locked));

        // the map always opens on stage 1, normal
        menus.Click($"{Map}/BackButton");
        menus.Click($"{Hub}/Center/CampaignButton");
        Assert.Equal((HardMode.Normal, 0), (Campaign.hardMode, MapUI.curStage));
    }

    [Fact]
    public void An_open_level_prepares_itself_and_its_loading_screen_starts_the_battle_with_its_number()
    {
        using var menus = OpenMap(store => Pass(store, 3, 3));
        // Recording begins before any click, so a start that came too early would be seen.
        var starts = menus.Record(EventID.OnLoadNewCampaign);

        menus.Click($"{Map}/Board/Levels/Level5/Button"); // locked: nothing
        Assert.Empty(menus.Prepared);
        Assert.False(LoadingScreen.ins!.GameObject.ActiveSelf);

        menus.Click($"{Map}/Board/Levels/Level3/Button");
        Assert.Equal([3], menus.Prepared);
        Assert.Equal(3, Campaign.curLevel);
        Assert.True(LoadingScreen.ins.GameObject.ActiveSelf);
        // The level is prepared at the click, but the battle event waits for the loading screen to
        // end. The 2.2 seconds below outlast it.
        Assert.Empty(starts);

        menus.RunSeconds(2.2f);
        Assert.Equal([3], starts.Cast<int>());
        Assert.False(menus.Shown(Hub));
        Assert.False(LoadingScreen.ins.GameObject.ActiveSelf);
    }

    [Fact]
    public void Level_1_from_the_map_is_prepared_by_the_level_flow_and_its_battle_starts_after_the_loading_screen()
    {
        using var menus = OpenMap();
        // With the delegate cleared, the click has to go through the level flow's own preparation,
        // which fills firstTurnCache.
        Link.cacheCampaign = null;
        menus.Click($"{Map}/Board/Levels/Level1/Button");
        Assert.True(Campaign.isPrepared);
        Assert.NotEmpty(Campaign.firstTurnCache);

        menus.RunSeconds(2.2f);
        Assert.False(menus.Shown(Hub));
        Assert.True(OnPlayManager.Ins!.GameObject.ActiveInHierarchy);
        Assert.Equal((GameMode.CampaignMode, 1), (OnPlayManager.Ins.mode, Campaign.curLevel));
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_level_the_flow_cannot_prepare_starts_no_loading_screen()
    {
        using var menus = OpenMap();
        // A delegate that answers false stands for a failed preparation: the start stops there and
        // the player stays on the map.
        Link.cacheCampaign = _ => false;
        menus.Click($"{Map}/Board/Levels/Level1/Button");
        Assert.False(LoadingScreen.ins!.GameObject.ActiveSelf);
        Assert.True(menus.Shown(Map));
    }
}
