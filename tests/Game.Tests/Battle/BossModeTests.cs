/*
 * Plays boss fights against the test boss B9 and checks the numbers a fight starts with, how it is
 * won or lost, and what the boss ignores. A test boots a field, registers the boss, then posts a
 * slot's record through StartBoss; the boss must be registered first, since the record names it
 * only by id. The campaign test instead instantiates the prefab and calls Config itself, with no
 * fight running. Events are recorded before the blow that causes them, so timings come from the
 * posts themselves. The controllers are static singletons, and the shared collection keeps these
 * tests from running in parallel with others of that collection.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>Boss fights from a slot's record, and the boss fighter in both modes.</summary>
[Collection("Game")]
public sealed class BossModeTests
{
    const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Read from the controller at each use, so after a second StartBoss it gives the new fight's
    /// boss. A test that needs the old one must keep it in a local.
    /// </summary>
    static Boss TheBoss => BossModeController.ins!.boss!;

    /// <summary>boss level and saved share of health.</summary>
    public static TheoryData<int, float> Records => new() { { 1, 1f }, { 4, 0.4f } };

    [Theory, MemberData(nameof(Records))]
    public void A_fight_takes_its_numbers_from_the_boss_mode_table_and_the_record_and_shortens_cooldowns_on_its_own_copy(int level, float share)
    {
        using var field = new Battlefield();
        var authored = AddTestBoss();
        var table = EnemyManager.ins!.baseBossModeData;
        field.StartBoss(Record(level, share));
        var boss = TheBoss;
        Assert.Equal(GameMode.BossMode, Hud.mode);
        // The growth counts levels above the first: level 1 gets the plain base values, level 4
        // the base plus three times the increase.
        Assert.Equal(table.baseHP + table.plusHP * (level - 1), boss.status.maxHealth);
        Assert.Equal(share * boss.status.maxHealth, boss.status.curHealth, 2);
        Assert.Equal(table.baseDamage + table.plusDamage * (level - 1), boss.status.damage);
        // The authored 10 to 20 s become 3 to 6 s, three tenths, while the authored row below
        // keeps its values.
        Assert.Equal((3f, 6f), (boss.Infor.minCDSkill, boss.Infor.maxCDSkill));
        Assert.Equal((10f, 20f), (authored.bossData.infor.minCDSkill, authored.bossData.infor.maxCDSkill));
        // A copied info object could still share its array, and a write to it would then reach the
        // authored row.
        Assert.NotSame(authored.bossData.infor.percentDmg, boss.Infor.percentDmg);
        Assert.InRange(boss.Transform.Position.X, -3f, 2f);
        // Together with the range above, this leaves only whole positions from -3 to 2.
        Assert.Equal(MathF.Round(boss.Transform.Position.X), boss.Transform.Position.X);
        Assert.Contains(boss, Live);
        Assert.True(Hud.bossHealthGO.ActiveSelf);
        Assert.Equal(share, Hud.bossHealthImage.FillAmount, 3);

        // a second fight of the same boss starts from the authored numbers again
        field.StartBoss(Record(level, share));
        // Had the first fight shortened the authored row itself, this one would start from 3 to 6
        // s and end at 0.9 to 1.8 s.
        Assert.Equal((3f, 6f), (TheBoss.Infor.minCDSkill, TheBoss.Infor.maxCDSkill));
        field.AssertNoErrors();
    }

    [Fact]
    public void A_beaten_boss_resets_the_range_at_once_and_wins_2_01_real_seconds_later_even_while_paused()
    {
        using var field = new Battlefield();
        AddTestBoss();
        var resets = field.Record(EventID.OnResetValueCampaign);
        var wins = field.Record(EventID.OnWinBossMode);
        field.StartBoss(Record());
        var killed = field.RealTime;
        TheBoss.TakenDamage(1e6f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        // No frame has run since the hit, so the reset must be posted within the TakenDamage call.
        Assert.Single(resets);
        Hud.Pause();
        Assert.False(Hud.pausePanel.ActiveSelf); // decided: no pause over the coming result
        // Game time stands still from here, so only a wait counted in real time can bring the win.
        field.World.Time.Scale = 0f;
        field.RunSeconds(2.1f);
        var win = Assert.Single(wins);
        Assert.InRange(win.Real - killed, 2.01 - Frame, 2.01 + 2 * Frame);
        // The win puts the scale back to 1 from the 0 set above.
        Assert.Equal(1f, field.World.Time.Scale);
    }

    [Fact]
    public void A_lost_fight_saves_the_health_left_into_its_slot_and_a_restart_brings_the_boss_back_there()
    {
        using var field = new Battlefield();
        AddTestBoss();
        var order = new List<EventID>();
        // Both listeners append to one list, which shows the order of the two posts even if they
        // come in the same frame.
        foreach (var id in new[] { EventID.OnLoseBoss, EventID.OnLoseBossMode })
            field.World.CreateObject("Order").AddComponent<Foes.Marker>().RegisterListener(id, _ => order.Add(id));
        var record = Record(3, 0.9f);
        field.StartBoss(record, left: false);
        // The hit is a share of full health, not of what is left: 0.9 - 0.55 leaves the 0.35
        // expected below.
        TheBoss.TakenDamage(TheBoss.status.maxHealth * 0.55f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        var boss = TheBoss;
        Fell(Hero);
        // 1.8 s until the hero's death reports, then a little over 3 s until the loss is posted.
        field.RunSeconds(1.8f + 3.1f);
        Assert.Equal([EventID.OnLoseBoss, EventID.OnLoseBossMode], order);
        // The fight was started with left: false, so the result belongs in the right slot.
        var saved = GameManager.Ins.PlayerRightBoss;
        Assert.Equal(0.35f, saved.healthPercent, 3);
        // Compares the whole record, so level and drops must come through the save unchanged, with
        // only the health differing.
        Assert.Equal(record with { healthPercent = saved.healthPercent }, saved);
        field.RunSeconds(0.35f);
        Assert.False(boss.Exists);

        Assert.True(Hud.pausePanel.TryGetComponent<PauseManager>(out var pause));
        Hud.pausePanel.SetActive(true);
        pause.Restart();
        field.Step();
        // The restart must read the saved slot: the record first posted held 0.9.
        Assert.Equal(0.35f, TheBoss.GetCurPercentHealth(), 3);
        Assert.Equal(0.35f, Hud.bossHealthImage.FillAmount, 3);
        field.AssertNoErrors();
    }

    [Fact]
    public void A_boss_beaten_after_the_last_hero_fell_wins_nothing_and_is_saved_alive()
    {
        using var field = new Battlefield();
        AddTestBoss();
        var wins = field.Record(EventID.OnWinBossMode);
        field.StartBoss(Record(2, 1f));
        Fell(Hero);
        // Just past the 1.8 s after which the fall reports, so the loss is already under way when
        // the boss dies.
        field.RunSeconds(1.9f);
        TheBoss.TakenDamage(1e6f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        field.RunSeconds(3.5f);
        Assert.Empty(wins);
        // The boss has no health left, yet 0.01 is saved, so the slot still holds a boss that can
        // be fought.
        Assert.Equal(0.01f, GameManager.Ins.PlayerLeftBoss.healthPercent);
    }

    /// <summary>levels passed, boss entry's experience → experience the campaign boss gives.</summary>
    public static TheoryData<int, int, int> CampaignExp => new() { { 0, 9, 4 }, { 1, 9, 9 } };

    /// <summary>
    /// Level 1 is played in both cases. With no level passed, 9 experience halves to 4 in whole
    /// numbers; with level 1 passed, all 9 are given. Normal and Elite must give the same.
    /// </summary>
    [Theory, MemberData(nameof(CampaignExp))]
    public void A_campaign_boss_grows_by_the_enemy_table_and_gives_half_its_experience_on_a_level_not_yet_passed(int passed, int exp, int given)
    {
        using var field = new Battlefield();
        AddTestBoss(baseHP: 1000f);
        GameManager.Ins.MaxCampaignLevelPass = passed;
        EnemyManager.ins!.enemyData.addHP = 0.2f;
        foreach (var mode in new[] { HardMode.Normal, HardMode.Elite })
        {
            Campaign.hardMode = mode;
            Campaign.curLevel = 1;
            var boss = field.World.Instantiate(EnemyManager.ins.bossData.data.Last().prefab!).GetComponent<Boss>()!;
            boss.Config(new EnemyInLevel { Id = TestBossId, count = 1, exp = exp, levelEnemy = 3 });
            // Health grows by 0.2 of the base for each level above the first: 1000 * (1 + 0.2 * 2)
            // = 1400 at enemy level 3.
            Assert.Equal((1400f, given), (boss.status.maxHealth, boss.ExpInGame));
        }
    }

    [Fact]
    public void A_boss_shrugs_off_every_status_effect_and_an_immortal_one_every_hit()
    {
        using var field = new Battlefield();
        AddTestBoss();
        field.StartBoss(Record());
        var boss = TheBoss;
        // With its decisions off the boss does not walk by itself, so a change in position could
        // only come from the hits.
        boss.ai.Enabled = false;
        field.Step();
        var x = boss.Transform.Position.X;
        var full = boss.status.curHealth;
        var hits = 0;
        foreach (var state in new[] { DamageState.Stun, DamageState.KnockBack, DamageState.ThrownAway, DamageState.KeepThrown, DamageState.IceStun, DamageState.AbateSpeed, DamageState.AbateDamage })
        {
            boss.TakenDamage(10f, 1f, EffectType.None, false, state, 2f, 3f);
            hits++;
        }
        boss.AddIgnite();
        boss.AddExhaust();
        // Gives lasting effects time to show: burning would take more health than the seven hits
        // of 10, and a push would move the boss.
        field.RunSeconds(0.5f);
        Assert.Equal(full - 10f * hits, boss.status.curHealth);
        Assert.False(boss.Driver.isStun || boss.isThrownAway);
        Assert.Equal(boss.status.maxMoveSpeed, boss.status.moveSpeed);
        Assert.Equal(boss.status.maxDamage, boss.status.damage);
        Assert.Equal(x, boss.Transform.Position.X, 2);

        boss.status.isImmortal = true;
        boss.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.Equal(full - 10f * hits, boss.status.curHealth);
    }
}
