/*
 * Takes campaign levels through preparation, battle and result. OnCacheCampaign checks a level and
 * builds its first wave hidden, OnLoadNewCampaign starts the battle, and each death then drives
 * top-ups, the calls of boss and mini-boss, and finally the win. KillUntil supplies the deaths one
 * frame at a time, while the tests read the counters on the campaign controller and the recorded
 * events. Mind the clocks: spawns, calls and the win are measured in game time, the loss in real
 * time. The last tests cover levels that are refused and copies made before the battle.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>A campaign level from its preparation to its result: reveal, top-ups, calls, the win's beat and wait, the loss, and levels that cannot be played.</summary>
[Collection("Game")]
public sealed class CampaignFlowTests
{
    const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_level_reveals_its_first_wave_tops_up_and_wins_once_five_game_seconds_after_the_last_death()
    {
        using var field = new Battlefield(seed: 3);
        Assert.True(Campaign.OnCacheCampaign(1, Level(2, 4, ("E1", 10))));
        // A copy, because the controller's own list may change once the wave is revealed.
        var cache = Campaign.firstTurnCache.ToList();
        Assert.InRange(cache.Count, 2, 4);
        Assert.All(cache, static e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Equal(cache, Session.roster);

        var spawns = field.Record(EventID.OnEnemySpawn);
        var wins = field.Record(EventID.OnWinCampaignMode);
        var start = field.GameTime;
        Post(EventID.OnLoadNewCampaign, 1);
        Hero.status.isImmortal = true;
        // The longest the reveal can take: one second, half a second for each enemy, and a little
        // slack. For four enemies that is 3.1 s.
        field.RunSeconds(1f + 0.5f * cache.Count + 0.1f);
        Assert.Equal(cache.Cast<object?>(), spawns.Take(cache.Count).Select(static s => s.Payload));
        Assert.InRange(spawns[0].Game - start, 1.1 - Frame, 1.5 + Frame);
        // Covers top-ups already spawned by now as well, not just the cached wave.
        for (var i = 1; i < spawns.Count; i++) Assert.InRange(spawns[i].Game - spawns[i - 1].Game, 0.1 - Frame, 0.5 + Frame);

        var most = 0;
        // The condition doubles as a probe: each time it is asked it notes how many enemies stand,
        // so the peak over the whole battle can be held against the range of 2 to 4.
        field.KillUntil(() =>
        {
            most = Math.Max(most, Live.Count(static e => e.GameObject.ActiveSelf && !e.isDeath));
            return Campaign.enemyDieCount >= 10;
        });
        Assert.InRange(most, 2, 4);
        Assert.Equal(10, Campaign.enemySpawnCount);
        var lastDeath = field.GameTime;
        field.Step(6);
        // Six frames are enough for the slow motion to have set in.
        Assert.True(field.World.Time.Scale < 1f, "the last death slows time");

        field.KillUntil(() => wins.Count > 0, 10f);
        // Measured in game time, so the slowed stretch makes the wait longer in real time.
        Assert.InRange(wins[0].Game - lastDeath, 5 - Frame, 5 + 2 * Frame);
        Assert.Equal(1f, field.World.Time.Scale);
        // Deaths posted after the decision must not start a second win; the run that follows is
        // longer than the five second wait.
        for (var i = 0; i < 3; i++) Post(EventID.OnEnemyDie);
        field.RunSeconds(6f);
        Assert.Single(wins);
        Assert.Equal(10, spawns.Count);
        field.AssertNoErrors();
    }

    [Fact]
    public void The_boss_comes_at_a_quarter_the_mini_boss_at_half_each_1_5_s_later_at_x_0_with_the_range_halved_while_it_lives()
    {
        using var field = new Battlefield(seed: 5);
        AddTestBoss();
        var spawns = field.Record(EventID.OnEnemySpawn);
        field.StartLevel(1, Level(3, 5, ("E1", 18), ("MB1", 1), (TestBossId, 1)));
        Hero.status.isImmortal = true;
        // 18 regular enemies, a mini-boss and a boss. A quarter is 5 deaths and half is 10, the
        // two marks used below.
        Assert.Equal(20, Campaign.maxEnemyInLevel);

        field.KillUntil(() => Campaign.enemyDieCount == 4);
        // One death short of the quarter, the boss is still waiting in its list.
        Assert.Single(Campaign.turnB);
        field.KillUntil(() => Campaign.enemyDieCount == 5);
        Assert.Empty(Campaign.turnB);
        var called = field.GameTime;
        // Nothing is killed during this run, so the death count stays at 5 and the 1.5 s wait is
        // not disturbed.
        field.RunSeconds(1.6f);
        var boss = Assert.Single(spawns, static s => s.Payload is Boss).Payload as Boss;
        Assert.InRange(spawns.First(s => s.Payload == boss).Game - called, 1.5 - Frame, 1.5 + Frame);
        Assert.Equal(0f, boss!.Transform.Position.X, 3);
        // Halved in whole numbers: 3 to 5 becomes 1 to 2.
        Assert.Equal((1, 2), (Campaign.minInGame, Campaign.maxInGame));

        var survivors = Live.Where(e => e != boss).ToList();
        boss.TakenDamage(boss.status.curHealth + 1f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        // The range comes back within the killing hit itself, while the death is counted only
        // during the next two frames. Code that reads both must not expect them to change
        // together.
        Assert.Equal((3, 5), (Campaign.minInGame, Campaign.maxInGame));
        Assert.Equal(5, Campaign.enemyDieCount);
        field.Step(2);
        Assert.Equal(6, Campaign.enemyDieCount);
        // The boss's death must not take the other enemies with it.
        Assert.All(survivors, e => Assert.Contains(e, Live));

        field.KillUntil(() => Campaign.enemyDieCount >= 10);
        field.RunSeconds(1.6f);
        var mini = Assert.Single(spawns, static s => s.Payload is MiniBoss).Payload as MiniBoss;
        Assert.Equal(EnemyKind.MiniBoss, mini!.kind);
        Assert.Equal(0f, mini.Transform.Position.X, 3);
        Assert.Equal((1, 2), (Campaign.minInGame, Campaign.maxInGame));
        Assert.Empty(Campaign.turnMB);
        field.AssertNoErrors();
    }

    [Fact]
    public void Each_death_before_the_mini_boss_comes_calls_it_anew_and_it_comes_once_in_a_level_played_again_too()
    {
        using var field = new Battlefield(seed: 3);
        var spawns = field.Record(EventID.OnEnemySpawn);
        // The second round starts the level again over the first, so a call or list left from
        // round one would show up as a missing or extra mini-boss.
        for (var round = 0; round < 2; round++)
        {
            var start = field.GameTime;
            field.StartLevel(1, Level(3, 4, ("E1", 8), ("MB1", 1)));
            Hero.status.isImmortal = true;
            field.KillUntil(() => Campaign.enemyDieCount == 4); // half of nine: the first call
            field.RunSeconds(1f);
            // One second into the 1.5 s wait, another death starts the wait over.
            Assert.True(KillOne());
            var called = field.GameTime;
            field.RunSeconds(1f);
            // Two seconds have passed since the first call, so it would have come by now had the
            // new death not replaced it. Filtering by the start time leaves out the earlier
            // round's mini-boss.
            Assert.DoesNotContain(spawns, s => s.Game > start && s.Payload is MiniBoss);
            field.RunSeconds(0.6f);
            var mini = Assert.Single(spawns, s => s.Game > start && s.Payload is MiniBoss);
            Assert.InRange(mini.Game - called, 1.5 - Frame, 1.5 + Frame);
        }
        field.AssertNoErrors();
    }

    [Fact]
    public void A_death_count_already_past_the_total_still_wins_and_only_once()
    {
        using var field = new Battlefield();
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(1, Level(1, 1, ("E1", 3)));
        // The total is 3. A win tested by equality with the total would miss a count of 7, and the
        // second post must not win again.
        Campaign.enemyDieCount = 7;
        Post(EventID.OnEnemyDie);
        Post(EventID.OnEnemyDie);
        field.RunSeconds(7f);
        Assert.Single(wins);
    }

    [Fact]
    public void The_last_heros_fall_stops_the_spawns_and_loses_three_real_seconds_later_even_when_paused()
    {
        using var field = new Battlefield();
        var disables = field.Record(EventID.OnDisableOnLose);
        var losses = field.Record(EventID.OnLoseCampaignMode);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(1);
        field.RunSeconds(2.5f);
        Fell(Hero);
        // The fall has not reported yet, so the pause still opens.
        field.RunSeconds(0.5f);
        Hud.Pause();
        Assert.True(Hud.pausePanel.ActiveSelf);
        Assert.Equal(0f, field.World.Time.Scale);
        // 0.5 + 1.4 s is just past the 1.8 s the fall takes to report. Most of it passes with game
        // time stopped, so that delay runs in real time.
        field.RunSeconds(1.4f);
        var fell = Assert.Single(disables);
        Assert.Null(Campaign.spawnNormalEnemyCoroutine);
        field.RunSeconds(3.1f);
        var lost = Assert.Single(losses);
        Assert.InRange(lost.Real - fell.Real, 3 - Frame, 3 + Frame);
        // The loss closes the pause panel and sets time going again, or the result would come over
        // a frozen game.
        Assert.False(Hud.pausePanel.ActiveSelf);
        Assert.Equal(1f, field.World.Time.Scale);

        // the level's remaining enemies dying now decide nothing
        while (KillOne()) field.Step();
        // Forces the count to the total, so that only the earlier loss can hold back the win.
        Campaign.enemyDieCount = Campaign.maxEnemyInLevel;
        Post(EventID.OnEnemyDie);
        field.RunSeconds(6f);
        Assert.Empty(wins);
        field.AssertNoErrors();
    }

    [Fact]
    public void A_level_won_first_is_never_lost_by_a_later_fall()
    {
        using var field = new Battlefield();
        var disables = field.Record(EventID.OnDisableOnLose);
        var losses = field.Record(EventID.OnLoseCampaignMode);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(1, Level(1, 1, ("E1", 1)));
        field.KillUntil(() => Campaign.enemyDieCount == 1);
        Fell(Hero);
        // Long enough for both the hero's fall at 1.8 s and the win at 5 s, so their order cannot
        // hide a late loss.
        field.RunSeconds(6f);
        Assert.Single(wins);
        // The fall does not even announce a loss: the first decision stands.
        Assert.Empty(disables);
        Assert.Empty(losses);
    }

    [Fact]
    public void Leaving_during_the_wait_for_the_win_posts_nothing_and_clears_the_field()
    {
        using var field = new Battlefield(seed: 2);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(1, Level(1, 2, ("E1", 4), ("MB1", 1)));
        Hero.status.isImmortal = true;
        // Half of the five enemies is 2 in whole numbers, so by the third death the mini-boss has
        // been called; the run below lets its wait end.
        field.KillUntil(() => Campaign.enemyDieCount >= 3);
        field.RunSeconds(1.6f);
        var mini = Live.OfType<MiniBoss>().Single();
        // Taken now, since leaving empties the roster and these enemies are checked afterwards.
        var regulars = Session.roster.Where(static e => e.kind == EnemyKind.Normal).ToList();
        field.KillUntil(() => Session.IsDecided);
        Assert.True(field.World.Time.Scale < 1f);

        Post(EventID.OnShowMainMenu);
        field.Step();
        Assert.Equal(1f, field.World.Time.Scale);
        // The mini-boss is destroyed, while the regular enemies below are only switched off.
        Assert.False(mini.Exists);
        Assert.All(regulars, static e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Empty(Session.roster);
        Assert.False(GameObject.IsAlive(PlayerManager.ins!.curObj));
        // Longer than the five second wait, so a win still pending would show.
        field.RunSeconds(7f);
        Assert.Empty(wins);
        field.AssertNoErrors();
    }

    /// <summary>A level that breaks a rule, and what the check names.</summary>
    public static TheoryData<string, CampaignLevelData> BrokenLevels => new()
    {
        { "below 1", Level(0, 2, ("E1", 4)) },
        { "below minInGame", Level(3, 2, ("E1", 4)) },
        { "above the 3 regular", Level(2, 4, ("E1", 3)) },
        { "count 1", Level(1, 2, ("E1", 4), ("MB1", 2)) },
        { "no enemy kind E99", Level(1, 2, ("E99", 4)) },
        { "no mini-boss MB99", Level(1, 2, ("E1", 4), ("MB99", 1)) },
        { "boss B8 has no template", Level(1, 2, ("E1", 4), ("B8", 1)) },
        { "more than 255", Level(1, 2, ("E1", 200), ("E2", 56)) },
    };

    /// <summary>
    /// Each row breaks one rule, with a part of the message expected for it. The last sits right at
    /// the limit: 200 + 56 = 256, one more than the 255 allowed.
    /// </summary>
    [Theory, MemberData(nameof(BrokenLevels))]
    public void A_level_that_breaks_a_rule_shows_the_notice_and_prepares_nothing(string problem, CampaignLevelData level)
    {
        using var field = new Battlefield();
        // a boss row with no kind built yet
        EnemyManager.ins!.bossData.data.Add(new BossInitInfor { bossID = "B8" });
        Assert.False(Campaign.OnCacheCampaign(3, level));
        // The exact reason goes to the log; the player sees the same general notice for each
        // broken rule.
        Assert.Contains(problem, field.World.Log.Lines.Last());
        Assert.True(Notice.ins!.GameObject.ActiveSelf);
        Assert.Equal("This level is not available yet", Notice.ins.text!.Text);
        Assert.False(Campaign.isPrepared);
        Assert.Empty(Session.roster);
        field.RunSeconds(Notice.ShowTime + 0.1f);
        Assert.False(Notice.ins.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_battle_start_with_no_level_prepared_goes_back_to_the_map()
    {
        using var field = new Battlefield();
        var menus = field.Record(EventID.OnShowMainMenu);
        var maps = field.Record(EventID.MoveToCampainMode);
        // No data is passed and level 77 cannot be prepared, so the start below finds nothing
        // ready and must send the player to the menu and the map.
        Assert.False(Campaign.OnCacheCampaign(77));
        Post(EventID.OnLoadNewCampaign, 77);
        field.Step(2);
        Assert.Single(menus);
        Assert.Single(maps);
        Assert.Empty(Live);
    }

    [Fact]
    public void A_prepared_level_copies_what_its_field_can_hold_ahead_and_its_spawns_take_those_copies()
    {
        using var field = new Battlefield(seed: 4);
        Assert.True(Campaign.OnCacheCampaign(1, Level(2, 3, ("E1", 12))));
        foreach (var step in Campaign.WarmSteps()) step();
        // Asking again after running the steps gives none, so the copying is complete and is not
        // repeated.
        Assert.Empty(Campaign.WarmSteps());
        var pool = EnemyPooler.ins!;
        var variants = EnemyManager.ins!.enemyTypeData["E1"];
        // each variant can be the whole field at once, with the dying ones beside it
        foreach (var variant in variants) Assert.True(pool.CountOf(variant.type) >= 5, $"{variant.type}: {pool.CountOf(variant.type)}");
        // The number of copies before the battle. If it is the same after twelve deaths, no enemy
        // had to be built during play.
        var made = variants.Sum(v => pool.CountOf(v.type));

        Post(EventID.OnLoadNewCampaign, 1);
        field.Step();
        Hero.status.isImmortal = true;
        field.KillUntil(() => Campaign.enemyDieCount >= 12);
        Assert.Equal(made, variants.Sum(v => pool.CountOf(v.type)));
        field.AssertNoErrors();
    }

    [Fact]
    public void A_prepared_level_copies_its_mini_boss_boss_and_their_shots_ahead_and_they_come_as_those_copies()
    {
        using var field = new Battlefield(seed: 4);
        // Copies waiting for use are inactive, so the search must include inactive objects;
        // regular enemies are left out.
        static List<Enemy> Held() => [.. World.Current!.FindAll<Enemy>(includeInactive: true).Where(static e => e.kind != EnemyKind.Normal && !e.GameObject.ActiveSelf)];
        Assert.True(Campaign.OnCacheCampaign(10, Level(2, 3, ("E1", 8), ("MB1", 1), ("B1", 1))));
        foreach (var step in Campaign.WarmSteps()) step();
        Assert.Empty(Campaign.WarmSteps());
        var held = Held();
        Assert.Equal([EnemyKind.MiniBoss, EnemyKind.Boss], held.Select(static e => e.kind).Order());
        // the boss's swords fall five at once; another boss's shots are not copied for this battle
        var objects = EnemyObjPooler.ins!;
        Assert.Equal(PoolAhead.Of(EnemyObjType.B1_Sword), objects.CountOf(EnemyObjType.B1_Sword));
        // Shots are prepared for the bosses of this level, not for each boss there is.
        Assert.Equal(0, objects.CountOf(EnemyObjType.B2_Bullet));
        Assert.All(objects.compositePool[EnemyObjType.B1_Sword], static e => Assert.False(e.obj.ActiveSelf));

        Post(EventID.OnLoadNewCampaign, 10);
        field.Step();
        Hero.status.isImmortal = true;
        static IEnumerable<Enemy> Called() => Session.roster.Where(static e => e.kind != EnemyKind.Normal);
        field.KillUntil(() => Called().Count() == 2);
        // Compared as sets of the same objects, so it does not matter which of the two came first.
        Assert.True(held.ToHashSet().SetEquals(Called()), "a mini-boss or boss was copied anew");
        Assert.Empty(Held());

        // a level without them keeps no copies of them
        Assert.True(Campaign.OnCacheCampaign(11, Level(2, 3, ("E1", 4), ("MB1", 1))));
        foreach (var step in Campaign.WarmSteps()) step();
        field.Step();
        Assert.Equal([EnemyKind.MiniBoss], Held().Select(static e => e.kind));
        field.AssertNoErrors();
    }
}
