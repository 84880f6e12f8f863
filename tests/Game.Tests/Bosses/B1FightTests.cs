/*
 * Plays boss B1 through whole battles, once at the end of campaign level 10 and twice in boss mode
 * from the left slot. The tests start the battle through the field helper, record the game's
 * events, and let shielded heroes kill or an unshielded hero fall. Fixed seeds keep the course of
 * a fight the same from run to run.
 */
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>Boss B1 in the game's own battles: the last level of the first stage, and boss mode from the first-run left slot.</summary>
[Collection("Game")]
public sealed class B1FightTests
{
    /// <summary>
    /// Recognises B1 by the type of its animation driver, and gives null while no such boss is
    /// alive.
    /// </summary>
    static Boss? LiveB1 => Live.FirstOrDefault(static e => e is Boss { anim: B1_PlayAnimation }) as Boss;

    [Fact]
    public void Level_10_plays_to_its_boss_B1_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 2);
        var spawns = field.Record(EventID.OnEnemySpawn);
        var deaths = field.Record(EventID.OnEnemyDie);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(10);
        field.ShieldHeroes();

        Boss? boss = null;
        // The condition is asked again and again while enemies are killed; the assignment keeps
        // the first B1 found, so later checks speak of the same boss even after it is gone.
        field.KillUntil(() => (boss ??= LiveB1) != null, 240f);
        Assert.Contains(boss, spawns.Select(static s => s.Payload));
        Assert.Equal(10, Campaign.curLevel);
        // it fights: the entrance, then its decisions
        field.RunSeconds(2.5f);
        Assert.True(boss!.ai.Enabled);
        Assert.False(boss.status.isImmortal);

        field.KillUntil(() => wins.Count > 0, 240f);
        Assert.Contains(boss, deaths.Select(static d => d.Payload));
        // Winning also means that the boss object has left the world, not just that its death was
        // reported.
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    [Fact]
    public void A_boss_mode_fight_against_B1_from_the_first_run_left_slot_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 4);
        var record = GameManager.Ins.PlayerLeftBoss;
        // Guards the test's premise: with another boss in the slot, the rest would test the wrong
        // fight.
        Assert.Equal("B1", record.bossID);
        var boss = BossFights.Start<B1_PlayAnimation>(field, record, left: true);
        field.ShieldHeroes();
        field.RunSeconds(6f);
        Assert.True(boss.Exists && !boss.isDeath, "the boss still fights");

        BossFights.WinByKilling(field, boss);
    }

    [Fact]
    public void A_boss_mode_fight_against_B1_is_lost_when_the_hero_falls_and_the_boss_takes_its_win_pose()
    {
        using var field = new Battlefield(seed: 4);
        var record = GameManager.Ins.PlayerLeftBoss;
        var losses = field.Record(EventID.OnLoseBossMode);
        field.StartBoss(record, left: true);
        var boss = BossModeController.ins!.boss!;
        field.RunSeconds(3f);
        // A quarter of the maximum health goes first, so the record must show 0.75 after the loss;
        // an untouched boss would not show whether its health is stored.
        boss.TakenDamage(boss.status.maxHealth * 0.25f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Fell(Hero);
        BossFights.LostInWinPose(field, boss, losses, 6f, () => Assert.Equal(0.75f, GameManager.Ins.PlayerLeftBoss.healthPercent, 2));
    }
}
