/*
 * Runs boss B4 inside seeded whole battles, once as the boss of a campaign level and twice in boss
 * mode. The campaign test hands the field a level record read from JSON, kills until the boss
 * appears, lets it fight, then kills on until the win event. The boss mode tests both enter
 * through StartB4 and leave the ending to the BossFights helpers. Event recorders are set up
 * before the battle starts, so that no event is missed.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>Boss B4 in the game's own battles: a campaign level that brings it in, and boss mode from a record naming it, won and lost.</summary>
[Collection("Game")]
public sealed class B4FightTests
{
    /// <summary>A last-stage level as its resource would hold it, ending on boss B4.</summary>
    const string Level35 = """
        {
          "levelIndex": 35, "isHasMiniBoss": false, "isHasBoss": true, "minInGame": 3, "maxInGame": 5,
          "enemies": [
            {"Id": "E1", "count": 8, "exp": 40, "levelEnemy": 30},
            {"Id": "B4", "count": 1, "exp": 400, "levelEnemy": 30}
          ]
        }
        """;

    /// <summary>
    /// Found by the type of its animation driver, not by an id; null while no such boss is among
    /// the live enemies.
    /// </summary>
    static Boss? LiveB4 => Live.FirstOrDefault(static e => e is Boss { anim: B4_PlayAnimation }) as Boss;

    [Fact]
    public void A_level_whose_resource_names_B4_plays_to_its_boss_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 3);
        var wins = field.Record(EventID.OnWinCampaignMode);
        var deaths = field.Record(EventID.OnEnemyDie);
        field.StartLevel(35, JsonRecords.FromJson<CampaignLevelData>(Level35));
        field.ShieldHeroes();

        Boss? boss = null;
        // The boss is kept in the local once found, so the checks after its death still speak of
        // the same instance.
        field.KillUntil(() => (boss ??= LiveB4) != null, 240f);
        // it fights: the entrance, then its decisions and its first burst
        field.RunSeconds(3f);
        Assert.True(boss!.ai.Enabled);
        Assert.False(boss.status.isImmortal);

        field.KillUntil(() => wins.Count > 0, 240f);
        Assert.Contains(boss, deaths.Select(static d => d.Payload));
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    static Boss StartB4(Battlefield field)
    {
        // Full health matters to the lost fight, which works out the share it expects in the slot
        // from 1.
        GameManager.Ins.PlayerLeftBoss = GameManager.Ins.PlayerLeftBoss with { bossID = "B4", bossLevel = 1, healthPercent = 1f };
        field.StartBoss(GameManager.Ins.PlayerLeftBoss, left: true);
        var boss = BossModeController.ins!.boss!;
        Assert.IsType<B4_PlayAnimation>(boss.anim);
        // No time has run yet, so the entrance must already play on track 2.
        Assert.Equal("start", boss.anim.skeleAnim.State.GetCurrent(2)!.Animation.Name);
        return boss;
    }

    [Fact]
    public void A_boss_mode_fight_against_B4_hurts_the_hero_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 4);
        var boss = StartB4(field);
        var full = Hero.status.curHealth;
        field.RunSeconds(8f);
        Assert.True(boss.Exists && !boss.isDeath, "the boss still fights");
        Assert.True(Hero.status.curHealth < full, "the boss's bullets reached the hero");

        BossFights.WinByKilling(field, boss);
    }

    [Fact]
    public void A_boss_mode_fight_against_B4_is_lost_when_its_attacks_bring_the_hero_down_and_the_slot_keeps_its_health()
    {
        using var field = new Battlefield(seed: 4);
        var losses = field.Record(EventID.OnLoseBossMode);
        var boss = StartB4(field);
        field.RunSeconds(3f);
        // One hit of 40% of the maximum on a full boss leaves 1 - 0.4 = 0.6, the share the slot
        // must hold after the loss.
        boss.TakenDamage(boss.status.maxHealth * 0.4f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        BossFights.LostInWinPose(field, boss, losses, 180f, () => Assert.Equal(0.6f, GameManager.Ins.PlayerLeftBoss.healthPercent, 2));
    }
}
