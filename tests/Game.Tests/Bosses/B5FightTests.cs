/*
 * Plays whole battles against B5 in a seeded battlefield and checks what the fight leaves behind.
 * One test kills its way through a campaign level until she spawns; two others enter boss mode
 * through a shared record and hand the win or the loss to common boss-fight helpers. The last test
 * switches her decisions off and places ravens on the hero by hand, to watch the camera. Each test
 * owns its battlefield and disposes it at the end, while the game's singletons are read through
 * static members, so a battlefield must exist before they are touched.
 */
using System.Numerics;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B5 in the game's own battles: a campaign level that ends on her, boss mode from a record
/// naming her, won and lost, and her ravens darkening a real hero's view.
/// </summary>
[Collection("Game")]
public sealed class B5FightTests
{
    /// <summary>
    /// Recognises her by the type of her animation driver, not by a name or id, and gives null
    /// while no such boss is alive.
    /// </summary>
    static Boss? LiveB5 => Live.FirstOrDefault(static e => e is Boss { anim: B5_PlayAnimation }) as Boss;

    static readonly BossModeInfor Record = new() { bossID = "B5", bossLevel = 1, healthPercent = 1f, coinDrop = 900, gemDrop = 4, expDrop = 2, shardDrop = 1, itemDrop = 3 };

    [Fact]
    public void A_level_whose_boss_row_is_B5_plays_to_her_and_is_won_by_killing_her()
    {
        using var field = new Battlefield(seed: 3);
        var spawns = field.Record(EventID.OnEnemySpawn);
        var deaths = field.Record(EventID.OnEnemyDie);
        var wins = field.Record(EventID.OnWinCampaignMode);
        var level = Level(2, 3, ("E1", 6), ("B5", 1));
        level.levelIndex = 40;
        field.StartLevel(40, level);
        field.ShieldHeroes();

        Boss? boss = null;
        // The reference is kept from the first sighting: once she is dead the live list no longer
        // yields her, yet the checks on the death event and on Exists still need this same object.
        field.KillUntil(() => (boss ??= LiveB5) != null, 240f);
        Assert.Contains(boss, spawns.Select(static s => s.Payload));
        Assert.Equal(40, Campaign.curLevel);
        // she fights: the entrance, then her decisions
        field.RunSeconds(3.5f);
        Assert.True(boss!.ai.Enabled);

        field.KillUntil(() => wins.Count > 0, 240f);
        Assert.Contains(boss, deaths.Select(static d => d.Payload));
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    static Boss Start(Battlefield field) => BossFights.Start<B5_PlayAnimation>(field, Record, left: true);

    [Fact]
    public void A_boss_mode_fight_against_B5_from_a_record_naming_her_hurts_the_hero_and_is_won_by_killing_her()
    {
        using var field = new Battlefield(seed: 4);
        BossFights.WonByKilling(field, Start(field), 10f);
    }

    [Fact]
    public void A_boss_mode_fight_against_B5_is_lost_when_her_attacks_bring_the_hero_down_and_the_slot_keeps_her_health()
    {
        using var field = new Battlefield(seed: 4);
        var boss = Start(field);
        BossFights.LostToItsAttacks(field, boss, 3.5f, 0.4f);
        // The record starts her at 1, so the 0.4 passed to the helper and the 0.6 expected in the
        // slot belong together: 1 - 0.4 = 0.6. Change them as a pair.
        Assert.Equal(0.6f, GameManager.Ins.PlayerLeftBoss.healthPercent, 2);
        BossFights.GoneAfterTheLoss(field, boss);
    }

    [Fact]
    public void Ravens_that_strike_a_hero_one_after_another_narrow_the_view_once()
    {
        using var field = new Battlefield(seed: 4);
        var boss = Start(field);
        field.RunSeconds(3.5f);
        // With her decisions off she starts no new moves, so the narrowing counted below comes
        // from the ravens placed here.
        boss.ai.Enabled = false;
        var area = Resolution.Ins!;
        var size = area.cam.OrthographicSize;
        var driver = (B5_PlayAnimation)boss.anim;
        var health = Hero.status.curHealth;
        var narrowings = 0;
        var was = area.isRevision;
        for (var k = 0; k < 3; k++)
        {
            var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Raven, Hero.Transform.Position + new Vector3(0f, 0.9f, 0f), 0f);
            ((B5_Raven)entry.controller!).Appear(driver.Link);
            for (var f = 0; f < 12; f++)
            {
                field.Step();
                // Counts only the change from false to true. Three ravens at 12 steps each strike
                // within about 0.6 s, so a view that stays narrowed throughout gives 1, and one
                // that reopened between hits would give more.
                if (area.isRevision && !was) narrowings++;
                was = area.isRevision;
            }
            Assert.False(entry.obj.ActiveSelf, "the raven goes with its hit");
        }
        Assert.Equal(1, narrowings);
        Assert.True(Hero.status.curHealth < health);
        Assert.True(area.cam.OrthographicSize < size, "the view is narrowed");
        // it widens again after its hold
        field.RunSeconds(3f);
        Assert.False(area.isRevision);
        Assert.Equal(size, area.cam.OrthographicSize, 3);
        field.AssertNoErrors();
    }
}
