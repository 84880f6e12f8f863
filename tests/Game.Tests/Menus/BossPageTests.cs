/*
 * Opens the boss page with two known records in the store and checks what the cards show, when
 * things move and what a click writes back. Open builds the menus with Damaged in the left slot
 * and Fresh in the right; Card fetches a side's card, and Texts and Expected give its words in the
 * same order for comparing. The timing tests step game time to just before and just after a
 * moment, so their waits add up and must be changed together. Host.Click with one Step is used
 * where the first frame after a click matters.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The boss page: frames and cards coming in, each card's record, the preview, the re-roll and the fight.</summary>
[Collection("Game")]
public sealed class BossPageTests
{
    const string LeftCard = BossPage + "/LeftFrame/Card";
    const string RightCard = BossPage + "/RightFrame/Card";

    /// <summary>
    /// The health of 0.375 shows whether text and bar round alike, and the exp drop of 0 must still
    /// appear, as "x0".
    /// </summary>
    static readonly BossModeInfor Damaged = new()
    {
        bossID = "B1", bossLevel = 3, healthPercent = 0.375f, coinDrop = 640, gemDrop = 7, expDrop = 0, shardDrop = 4, itemDrop = 2,
    };

    /// <summary>
    /// Every value differs from those of Damaged, so cards with swapped slots cannot pass.
    /// </summary>
    static readonly BossModeInfor Fresh = new()
    {
        bossID = "B2", bossLevel = 5, healthPercent = 1f, coinDrop = 900, gemDrop = 9, expDrop = 3, shardDrop = 5, itemDrop = 3,
    };

    /// <summary>Boss mode open, the slots holding <see cref="Damaged"/> on the left and <see cref="Fresh"/> on the right.</summary>
    static MenuHost Open(int seed = 0) => new(static store =>
    {
        // The length of the list follows BossModeLevels, so the mode stays open here if that
        // number changes.
        Pass(store, [.. Enumerable.Repeat(3, UIController.BossModeLevels)]);
        store.PlayerLeftBoss = Damaged;
        store.PlayerRightBoss = Fresh;
    }, seed);

    static ShowBossUI Card(MenuHost menus, bool left) => menus.Get<ShowBossUI>(left ? LeftCard : RightCard);

    /// <summary>What the card shows, in its own words.</summary>
    static string[] Texts(ShowBossUI c) =>
    [
        c.bossNameTxt.Text, c.bossLevelTxt.Text, c.healthBossTxt.Text, c.bossDescriptionTxt.Text,
        c.coinValueTxt.Text, c.gemValueTxt.Text, c.expValueTxt.Text, c.shardTxt.Text, c.itemDropValueTxt.Text,
    ];

    /// <summary>
    /// Name and description come from the boss table, the numbers from the record. The health text
    /// is passed in by the caller, so the rounding is stated by the test and not worked out again.
    /// </summary>
    static string[] Expected(BossModeInfor r, string health)
    {
        var boss = ShowBossUI.Row(r.bossID).bossData.infor;
        return [boss.bossName, "Lv. " + r.bossLevel, health, boss.bossDescription,
            "x" + r.coinDrop, "x" + r.gemDrop, "x" + r.expDrop, "x" + r.shardDrop, "x" + r.itemDrop];
    }

    /// <summary>
    /// Null means that nothing plays on the track, or that the animation has no state yet.
    /// </summary>
    static string? Track(ShowBossUI c, int track) => c.bossAnim.State?.GetCurrent(track)?.Animation.Name;

    [Fact]
    public void The_frames_and_cards_pop_in_one_after_the_other_and_show_each_slots_record()
    {
        using var menus = Open();
        menus.Host.Click($"{Hub}/Center/BossButton");
        // A single frame, to catch the start: the first frame is on, its card still has scale 0,
        // and the second frame is off.
        menus.Step();
        var page = menus.Get<BossSelectionManager>(BossPage);
        Assert.True(page.frame1.ActiveSelf);
        Assert.False(page.frame2.ActiveSelf);
        Assert.Equal(0f, Card(menus, true).Transform.LocalScale.X, 2);

        menus.RunSeconds(0.17f);
        Assert.InRange(Card(menus, true).Transform.LocalScale.X, 0.9f, 1.15f); // still growing to 1.15
        Assert.False(page.frame2.ActiveSelf);
        // Brings the time to about 0.23 s. The second frame was still off at 0.17 s, so it has to
        // come on between the two.
        menus.RunSeconds(0.06f);
        Assert.True(page.frame2.ActiveSelf);
        menus.RunSeconds(0.4f);
        Assert.Equal(1f, Card(menus, true).Transform.LocalScale.X, 3);
        Assert.Equal(1f, Card(menus, false).Transform.LocalScale.X, 3);

        // 37.5 percent is shown as 37%, cut down and not rounded up, while the bar below keeps the
        // exact 0.375.
        Assert.Equal(Expected(Damaged, "37%"), Texts(Card(menus, true)));
        Assert.Equal(0.375f, Card(menus, true).healthBarImage.FillAmount, 4);
        Assert.Equal(Expected(Fresh, "100%"), Texts(Card(menus, false)));
        Assert.Equal(1f, Card(menus, false).healthBarImage.FillAmount);
        // the frame's loop runs once its delay is over
        menus.RunSeconds(0.3f);
        foreach (var left in new[] { true, false })
            Assert.Equal("animation", Card(menus, left).frameAnim.State?.GetCurrent(0)?.Animation.Name);
        Assert.False(menus.Get<UiButton>($"{LeftCard}/RoleButton").Dimmed);

        // back: the frames shrink away and the home page returns
        menus.Click($"{BossPage}/BackButton");
        menus.RunSeconds(0.4f);
        Assert.False(menus.Shown(BossPage));
        Assert.True(menus.Shown($"{Hub}/Center"));
        menus.AssertNoErrors();
    }

    [Fact]
    public void The_preview_shows_its_skill_once_then_idles_and_shows_it_again_5_to_11_game_seconds_later()
    {
        // A fixed seed gives the same random wait on each run.
        using var menus = Open(seed: 3);
        menus.Click($"{Hub}/Center/BossButton");
        var left = Card(menus, true);
        var right = Card(menus, false);
        // B1 has an overlay loop under the skills, B2 none
        Assert.Equal(("idle", "mix_fire"), (Track(left, 0), Track(left, 1)));
        // The right card comes in after the left one, so its preview is looked at a little later.
        menus.RunSeconds(0.3f);
        Assert.Equal(("idle", null), (Track(right, 0), Track(right, 1)));

        var starts = new List<(double At, string Name)>();
        // Only track 0 is noted, because the overlay loop on track 1 would mix its own starts into
        // the list.
        left.bossAnim.State!.Start += e => { if (e.TrackIndex == 0) starts.Add((menus.World.Time.Total, e.Animation.Name)); };
        Assert.True(menus.Host.RunUntil(() => starts.Count(s => s.Name == "skill") == 2, 30f), "a second skill came");
        var skills = starts.Where(s => s.Name == "skill").ToList();
        // The pause is measured from the moment idle returns, not from the start of the skill, so
        // the length of the skill does not count.
        var idleAfter = starts.First(s => s.Name == "idle" && s.At > skills[0].At);
        // With idle back at 3.0 s the next skill may start from 7.98 to 14.02 s; the 0.02 allows
        // for starts falling on whole frames.
        Assert.InRange(skills[1].At - idleAfter.At, 5.0 - 0.02, 11.0 + 0.02);
        Assert.Equal("idle", starts[starts.IndexOf(idleAfter)].Name);
        Assert.Equal("mix_fire", Track(left, 1));
        menus.AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_page_stops_the_preview_and_a_return_starts_it_again_after_1_s()
    {
        using var menus = Open();
        menus.Click($"{Hub}/Center/BossButton");
        // away before the first skill came, and back before its second would have: the skill
        // that was pending comes a full second after the return, not at its old time
        menus.RunSeconds(0.3f);
        menus.Click($"{BossPage}/BackButton");
        menus.RunSeconds(0.4f);
        var left = Card(menus, true);
        Assert.False(left.GameObject.ActiveInHierarchy);
        // Left before the first second was over, so no skill has been shown yet.
        Assert.Equal("idle", Track(left, 0));

        menus.Host.Click($"{Hub}/Center/BossButton");
        menus.Step();
        menus.RunSeconds(0.5f);
        // About 1.2 s have passed since the first visit began, so a wait that had not been
        // restarted would already show the skill here.
        Assert.Equal("idle", Track(left, 0));
        menus.RunSeconds(0.4f);
        Assert.Equal("idle", Track(left, 0));
        // From 0.9 s after the return, still idle, to 1.1 s: the skill must start in between.
        menus.RunSeconds(0.2f);
        Assert.Equal("skill", Track(left, 0));

        // away in the middle of the skill: the preview stops with the page
        menus.Click($"{BossPage}/BackButton");
        menus.RunSeconds(0.5f);
        var name = Track(left, 0);
        // Longer than the longest pause of 11 s, so a preview still running would have had time
        // for another skill.
        menus.RunSeconds(15f);
        Assert.Equal(name, Track(left, 0));
        menus.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_re_roll_gives_the_other_boss_at_full_health_with_level_and_drops_kept_in_the_cards_own_slot(bool left)
    {
        using var menus = Open();
        menus.Click($"{Hub}/Center/BossButton");
        menus.RunSeconds(0.5f); // re-rolled before the first skill: the new boss shows its own
        var before = left ? Damaged : Fresh;
        var other = left ? Fresh : Damaged;
        menus.Click($"{(left ? LeftCard : RightCard)}/RoleButton");

        var saved = left ? Store.PlayerLeftBoss : Store.PlayerRightBoss;
        // another boss with a template, at full health, level and drops kept
        Assert.NotEqual(before.bossID, saved.bossID);
        Assert.Contains(saved.bossID, BossCatalog.All.Select(static e => e.Id));
        // Comparing with a changed copy covers all the other fields at once: on the left, level 3
        // and 640 coins stay while health goes from 0.375 to 1.
        Assert.Equal(before with { bossID = saved.bossID, healthPercent = 1f }, saved);
        // The slot on the other side must be untouched.
        Assert.Equal(other, left ? Store.PlayerRightBoss : Store.PlayerLeftBoss);
        var card = Card(menus, left);
        Assert.Equal(Expected(saved, "100%"), Texts(card));
        Assert.Equal(1f, card.healthBarImage.FillAmount);

        // The name is read from the new boss's row, since bosses need not call their show skill
        // the same.
        var skill = ShowBossUI.Row(saved.bossID).bossData.infor.skillShowName;
        // The re-roll came 0.5 s into the page, so the first wait would have ended by now. Idle at
        // 0.9 s and the skill at 1.1 s show that the second is counted anew from the re-roll.
        menus.RunSeconds(0.9f);
        Assert.Equal("idle", Track(card, 0));
        menus.RunSeconds(0.2f);
        Assert.Equal(skill, Track(card, 0));
        menus.AssertNoErrors();
    }

    [Fact]
    public void With_a_single_boss_the_re_roll_is_dimmed_and_does_nothing()
    {
        using var menus = Open();
        var table = EnemyManager.ins!.bossData;
        // Cut down before the page is opened, so the cards find a single boss from the start.
        table.data = [.. table.data.Where(static r => r.bossID == "B1")];
        menus.Click($"{Hub}/Center/BossButton");
        menus.RunSeconds(0.5f);
        var role = menus.Get<UiButton>($"{LeftCard}/RoleButton");
        Assert.True(role.Dimmed);
        // Called directly, past the dimmed button, to show that the method itself refuses as well.
        Card(menus, true).RoleBoss();
        Assert.Equal(Damaged, Store.PlayerLeftBoss);
        Assert.Equal("37%", Card(menus, true).healthBossTxt.Text);
        menus.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fight_goes_through_the_loading_screen_once_with_the_cards_side_and_record(bool left)
    {
        using var menus = Open();
        var loads = menus.Record(EventID.OnLoadNewBossMode);
        menus.Click($"{Hub}/Center/BossButton");
        menus.RunSeconds(0.5f);
        // Set to the wrong side first, so the right value below can only come from the fight
        // button.
        BossFight.isLeft = !left;
        menus.Host.Click($"{(left ? LeftCard : RightCard)}/FightButton");
        menus.Step();
        // a second press of a hurried finger starts nothing more
        Card(menus, left).FightBoss();
        Assert.Equal(left, BossFight.isLeft);
        Assert.True(LoadingScreen.ins!.GameObject.ActiveSelf);
        // The loading screen is up but the event has not been posted yet: the fight waits for the
        // screen.
        Assert.Empty(loads);
        Assert.True(menus.Host.RunUntil(() => loads.Count > 0, 5f), "the fight was posted");
        // Another second after the first post, so that a second one from the repeated press would
        // show up in the list.
        menus.RunSeconds(1f);
        Assert.Equal([left ? Damaged : Fresh], loads.Cast<BossModeInfor>());
        Assert.False(menus.Shown(Hub));
        // the loading screen copied the fight's boss's shots ahead, and none of the other's
        var (own, other) = left ? (EnemyObjType.B1_Sword, EnemyObjType.B2_BulletImpact) : (EnemyObjType.B2_BulletImpact, EnemyObjType.B1_Sword);
        Assert.True(EnemyObjPooler.ins!.CountOf(own) >= PoolAhead.Of(own), $"{own}: {EnemyObjPooler.ins.CountOf(own)}");
        Assert.Equal(0, EnemyObjPooler.ins.CountOf(other));
        // Once the fight has loaded, no boss may be left noted as coming.
        Assert.Null(BossFight.comingBossID);
    }
}
