/*
 * Plays two seeded boss-mode fights against the boss in the right-hand slot, one won and one lost.
 * Both start through StartRightSlot, which first checks that the slot holds B2, and leave the
 * fighting to the shared BossFights helpers.
 */
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>Boss B2 in the game's own battles: boss mode from the first-run right slot, won and lost.</summary>
[Collection("Game")]
public sealed class B2FightTests
{
    static Boss StartRightSlot(Battlefield field)
    {
        var record = GameManager.Ins.PlayerRightBoss;
        Assert.Equal("B2", record.bossID);
        return BossFights.Start<B2_PlayAnimation>(field, record, left: false);
    }

    [Fact]
    public void A_boss_mode_fight_against_B2_from_the_first_run_right_slot_hurts_the_hero_and_is_won_by_killing_it()
    {
        using var field = new Battlefield(seed: 4);
        BossFights.WonByKilling(field, StartRightSlot(field), 8f);
    }

    [Fact]
    public void A_boss_mode_fight_against_B2_is_lost_when_its_attacks_bring_the_hero_down_and_the_slot_keeps_its_health()
    {
        using var field = new Battlefield(seed: 4);
        var boss = StartRightSlot(field);
        BossFights.LostToItsAttacks(field, boss, 3f, 0.3f);
        // The expected 0.7 is 1 less the 0.3 passed to LostToItsAttacks, compared to two decimals.
        Assert.Equal(0.7f, GameManager.Ins.PlayerRightBoss.healthPercent, 2);
        BossFights.GoneAfterTheLoss(field, boss);
    }
}
