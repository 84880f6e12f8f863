using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>Boss B2 in the game's own battles: boss mode from the first-run right slot, won and lost.</summary>
[Collection("Game")]
public sealed class B2FightTests
{
    static Boss StartRightSlot(Battlefield field)
    {
        var record = GameManager.Ins.PlayerRightBoss;
        Assert.Equal("B2", record.bossID);
        field.StartBoss(record, left: false);
        var boss = BossModeController.ins!.boss!;
        Assert.IsType<B2_PlayAnimation>(boss.anim);
        Assert.Equal("start", boss.anim.skeleAnim.State.GetCurrent(2)!.Animation.Name);
        return boss;
    }

    [Fact]
    public void A_boss_mode_fight_against_B2_from_the_first_run_right_slot_hurts_the_hero_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 4);
        var wins = field.Record(EventID.OnWinBossMode);
        var boss = StartRightSlot(field);
        var full = Hero.status.curHealth;
        field.RunSeconds(8f);
        Assert.True(boss.Exists && !boss.isDeath, "the boss still fights");
        Assert.True(Hero.status.curHealth < full, "the boss's shots and skills reached the hero");

        BossModeEnd.WonByKilling(field, boss, wins);
    }

    [Fact]
    public void A_boss_mode_fight_against_B2_is_lost_when_its_attacks_bring_the_hero_down_and_the_slot_keeps_its_health()
    {
        using var field = new Battlefield(seed: 4);
        var losses = field.Record(EventID.OnLoseBossMode);
        var boss = StartRightSlot(field);
        field.RunSeconds(3f);
        boss.TakenDamage(boss.status.maxHealth * 0.3f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        BossModeEnd.LostInWinPose(field, boss, losses, 120f, () => Assert.Equal(0.7f, GameManager.Ins.PlayerRightBoss.healthPercent, 2));
    }
}
