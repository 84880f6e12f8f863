/*
 * Drives the pause panel inside a running Battlefield and checks its captions and what Restart and
 * MainMenu do. Each test starts a level or boss fight, opens the panel with Hud.Pause and then
 * reads the caption or clicks a button by its path. The button tests step the host after the click
 * before they look at the result.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The pause panel: its caption in both modes and its three buttons.</summary>
[Collection("Game")]
public sealed class PausePanelTests
{
    /// <summary>campaign level → caption.</summary>
    public static TheoryData<int, string> Captions => new()
    {
        { 1, "Stage 1 - Level 1" },
        { 9, "Stage 1 - Level 9" },
        { 10, "Stage 1 - Level 10" },
        { 11, "Stage 2 - Level 1" },
        { 40, "Stage 4 - Level 10" },
    };

    [Theory, MemberData(nameof(Captions))]
    public void The_campaign_caption_names_the_stage_and_the_levels_place_in_it(int level, string caption)
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        // The battle runs level 1 and only the number is replaced before the pause, so level 40
        // can be checked without playing it. The edge lies between 10, still stage 1, and 11, the
        // first level of stage 2.
        Campaign.curLevel = level;
        Hud.Pause();
        Assert.Equal(caption, Panel.stageText.Text);
    }

    [Fact]
    public void The_boss_caption_names_the_boss_and_its_level()
    {
        using var field = new Battlefield();
        AddTestBoss();
        field.StartBoss(Record(level: 3));
        Hud.Pause();
        Assert.Equal("Boss: Test Golem - Level: 3", Panel.stageText.Text);
    }

    [Fact]
    public void Restart_prepares_the_same_level_again_and_starts_it_after_the_loading_screen()
    {
        using var field = new Battlefield(seed: 4);
        field.StartLevel(2);
        field.RunSeconds(3f);
        // Recording begins after the first start, so the single event expected below can only be
        // the restart's.
        var starts = field.Record(EventID.OnLoadNewCampaign);
        // Copied, because the restart may change the live roster while the check below needs the
        // enemies of the fight that was left.
        var earlier = Session.roster.ToList();
        Hud.Pause();
        field.Host.Click("Main/Battle/HUD/PausePanel/Panel/Restart");
        field.Step();
        Assert.False(Hud.pausePanel.ActiveSelf);
        Assert.Equal(1f, field.World.Time.Scale);
        // Enemies are pooled, so the restart may pick some of them for its first turn; those are
        // left out and the rest must be hidden.
        Assert.All(earlier.Where(e => !Campaign.firstTurnCache.Contains(e)), static e => Assert.False(e.GameObject.ActiveSelf));
        // Still true right after the click, as the level is ready but waits for the loading
        // screen; it turns false once the level has started.
        Assert.True(Campaign.isPrepared);
        field.RunSeconds(3f);
        var start = Assert.Single(starts);
        Assert.Equal(2, start.Payload);
        Assert.False(Campaign.isPrepared);
        field.AssertNoErrors();
    }

    [Fact]
    public void Main_menu_leaves_the_battle()
    {
        using var field = new Battlefield();
        // Recorded from before the level starts, so a menu event posted by the start itself would
        // also break the single count.
        var menus = field.Record(EventID.OnShowMainMenu);
        field.StartLevel(1);
        Hud.Pause();
        field.Host.Click("Main/Battle/HUD/PausePanel/Panel/MainMenu");
        field.Step();
        Assert.Single(menus);
        Assert.False(Hud.GameObject.ActiveSelf);
        // Leaving must undo the pause's effect on time as well, or the menu would inherit it.
        Assert.Equal(1f, field.World.Time.Scale);
    }

    static PauseManager Panel => Hud.pausePanel.GetComponent<PauseManager>()!;
}
