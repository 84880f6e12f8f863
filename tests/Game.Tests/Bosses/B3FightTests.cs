/*
 * Plays B3 through whole battles on a seeded Battlefield, where level flow, the real hero and the
 * stored boss slot all take part. One test reaches the boss through a campaign level; the other
 * two start boss mode through StartB3, let the fight run, then hand the boss to BossFights to be
 * killed or to win.
 */
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>Boss B3 in the game's own battles: a campaign level that brings it in, and boss mode from a record naming it, won and lost.</summary>
[Collection("Game")]
public sealed class B3FightTests
{
    /// <summary>
    /// Puts B3's id into a fresh record and starts boss mode from it, then takes the boss from the
    /// controller. The asserts stop a test early if another driver was attached or the entrance is
    /// not playing on track 2.
    /// </summary>
    static Boss StartB3(Battlefield field)
    {
        var record = Record();
        record.bossID = B3Template.BossId;
        field.StartBoss(record, left: true);
        var boss = BossModeController.ins!.boss!;
        Assert.IsType<B3_PlayAnimation>(boss.anim);
        Assert.Equal("start", boss.anim.skeleAnim.State.GetCurrent(2)!.Animation.Name);
        return boss;
    }

    [Fact]
    public void A_level_with_the_boss_row_B3_plays_to_its_boss_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 3);
        BossFights.PlayLevelToItsBoss<B3_PlayAnimation>(field, 30, Level(3, 5, ("E1", 12), (B3Template.BossId, 1)));
    }

    [Fact]
    public void A_boss_mode_fight_against_B3_hurts_the_hero_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 4);
        var boss = StartB3(field);
        // Read before the fight runs, so that any loss in the next ten seconds shows against it.
        var full = Hero.status.curHealth;
        field.RunSeconds(10f);
        Assert.True(boss.Exists && !boss.isDeath, "the boss still fights");
        Assert.True(Hero.status.curHealth < full, "the boss's blows and skills reached the hero");
        BossFights.WinByKilling(field, boss);
    }

    [Fact]
    public void A_boss_mode_fight_against_B3_is_lost_when_the_hero_falls_and_the_slot_keeps_its_health()
    {
        using var field = new Battlefield(seed: 4);
        var boss = StartB3(field);
        field.RunSeconds(3f);
        BossFights.LoseWithWinPose(field, boss, "win");
        Assert.Equal(B3Template.BossId, GameManager.Ins.PlayerLeftBoss.bossID);
        Assert.Equal(0.75f, GameManager.Ins.PlayerLeftBoss.healthPercent, 2);
        field.RunSeconds(0.5f);
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }
}
