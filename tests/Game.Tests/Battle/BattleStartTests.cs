using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The start of a battle: its listeners run in three groups (start-up sequence, creation, start),
/// and an earlier battle's timers and enemies never reach the new one.
/// </summary>
[Collection("Game")]
public sealed class BattleStartTests
{
    /// <summary>event → the battle listeners that register during the start-up sequence and at creation, in the order they run, then those that register when they start.</summary>
    public static TheoryData<EventID, Type[], Type[]> Orders => new()
    {
        { EventID.OnLoadNewCampaign, [typeof(UIController), typeof(BackGroundController), typeof(OnPlayManager), typeof(CountDownSkill), typeof(PlayerManager)], [typeof(CampaignController), typeof(CameraFollow)] },
        { EventID.OnLoadNewBossMode, [typeof(UIController), typeof(BackGroundController), typeof(OnPlayManager), typeof(CountDownSkill), typeof(PlayerManager), typeof(BossModeController)], [typeof(CameraFollow)] },
    };

    [Theory, MemberData(nameof(Orders))]
    public void Battle_start_listeners_run_start_up_group_then_creation_group_then_start_group(EventID id, Type[] ordered, Type[] last)
    {
        using var field = new Battlefield();
        var owners = EventDispatcher.Instance.ListenersOf(id).Select(static l => l.Owner?.GetType()).OfType<Type>().Where(t => ordered.Contains(t) || last.Contains(t)).ToList();
        Assert.Equal(ordered, owners.Take(ordered.Length));
        // the components that register when they start do so in the first frame, in no fixed order among them
        Assert.Equal(last.ToHashSet(), owners.Skip(ordered.Length).OfType<Type>().ToHashSet());
    }

    [Fact]
    public void The_boss_bar_reads_the_saved_share_and_the_camera_takes_the_new_hero_because_of_that_order()
    {
        using var field = new Battlefield();
        AddTestBoss();
        field.StartBoss(Record(1, 0.6f));
        Assert.Equal(0.6f, Hud.bossHealthImage.FillAmount, 3);
        var camera = Camera2D.MainOf(field.World)!.GetComponent<CameraFollow>()!;
        Assert.Same(Team.curObj!.Transform, camera.target);
    }

    [Fact]
    public void Timers_and_enemies_of_an_ended_battle_never_reach_the_next()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        var takeOvers = field.Record(EventID.OnSwapHero);
        var losses = field.Record(EventID.OnLoseCampaignMode);
        field.StartLevel(1);
        field.RunSeconds(2.5f);
        var first = Session.roster.ToList();
        Fell(Hero);
        field.RunSeconds(1.85f); // the take-over is pending for 0.3 s
        Post(EventID.OnShowMainMenu);
        field.Step();
        Assert.All(first, static e => Assert.False(e.GameObject.ActiveSelf));
        field.StartLevel(1);
        field.RunSeconds(1f);
        Assert.Empty(takeOvers);
        Assert.Equal(2, Team.heroCount);

        Fell(Team.mainObj!.GetComponent<Player>()!);
        field.RunSeconds(2.2f);
        Fell(Hero);
        field.RunSeconds(1.9f); // both fell: the loss is 3 s away
        field.StartLevel(1);
        field.RunSeconds(3.5f);
        Assert.Empty(losses);
        field.AssertNoErrors();
    }
}
