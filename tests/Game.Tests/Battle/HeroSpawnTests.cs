/*
 * Runs whole battles on a Battlefield and checks the hero side: swapping, taking over from a
 * fallen hero, crediting experience, rating stars and starting again from the menu. Each test
 * builds its own field and calls StartLevel before it reads Team or Hud, then moves time on with
 * Step and RunSeconds and compares the resulting state with the events that Record collected.
 * Heroes, saved progress and data tables are reached through statics such as GameManager.Ins and
 * DataConfig.Ins. xUnit does not run classes of one collection in parallel, so these battles do
 * not overlap with others in the "Game" collection.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The hero side of a battle: set-up, the swap, the take-over, experience and the star rating.</summary>
[Collection("Game")]
public sealed class HeroSpawnTests
{
    [Fact]
    public void A_swap_stops_the_enemies_and_brings_the_other_hero_in_where_the_first_stood_0_3_real_seconds_later()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        field.StartLevel(1);
        var main = Team.mainObj!;
        var support = Team.supObj!;
        Assert.Equal((2, main), (Team.heroCount, Team.curObj));
        Assert.False(support.ActiveSelf);
        // Recording starts after the level is up and before the press, so both lists hold only
        // what the swaps below post.
        var stops = field.Record(EventID.OnStopEnemy);
        var swaps = field.Record(EventID.OnSwapHero);
        // Moving the first hero to x = 3 gives the second a place to inherit that a default spawn
        // point would not match by chance.
        main.Transform.Position = new Vector3(3f, main.Transform.Position.Y, 0f);
        field.Step();

        field.Host.Press(OnPlayManager.SwapButton);
        field.Step();
        Assert.Single(stops);
        // The team already names the support hero as current at the press, while both objects stay
        // hidden until the hand-over ends. Code that reads curObj in this gap gets an inactive
        // object.
        Assert.Equal((HeroEquipState.SupportHero, support), (Team.curHeroInGame, Team.curObj));
        Assert.False(main.ActiveSelf);
        Assert.False(support.ActiveSelf);
        field.World.Time.Scale = 0f; // the hand-over runs on real time
        field.RunSeconds(0.31f);
        field.World.Time.Scale = 1f;
        var swap = Assert.Single(swaps);
        Assert.True(support.ActiveSelf);
        Assert.Equal(3f, support.Transform.Position.X, 2);
        Assert.Equal(DataConfig.Ins!.evolveData.infors.First(static r => r.type == HeroType.Ashen).icon, Hud.mainAvt.Icon);

        // the next swap waits out the 7 s fade of the swap picture
        field.Host.Press(OnPlayManager.SwapButton);
        // The stop event is posted at the start of a swap, so a count still at one shows that this
        // press was refused outright and not merely delayed.
        field.Step(2);
        Assert.Single(stops);
        field.RunSeconds(7.1f);
        Assert.True(Hud.isCanSwap);
        Hud.SwapHero();
        field.RunSeconds(0.35f);
        Assert.Equal(main, Team.curObj);
        Assert.True(main.ActiveSelf);
        field.AssertNoErrors();
    }

    [Fact]
    public void No_swap_starts_while_the_hero_in_play_is_dying_and_the_fallen_hero_is_the_one_that_posted()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        field.StartLevel(1);
        var main = Team.mainObj!;
        var support = Team.supObj!;
        // Both ways into a swap, through the Hud and directly through the Team, must refuse while
        // the hero is dying, or the dying hero would be swapped out in the middle of its death.
        Fell(main.GetComponent<Player>()!);
        field.Step();
        Hud.SwapHero();
        Team.SwapHero();
        Assert.Equal(main, Team.curObj);

        var swaps = field.Record(EventID.OnSwapHero);
        // The take-over has two stages: by 1.9 s the count has dropped to one and the support is
        // current, and within another 0.35 s OnSwapHero is posted once. The fallen hero is then
        // destroyed, not just hidden, which leaves nobody to swap with.
        field.RunSeconds(1.9f);
        Assert.Equal((1, support), (Team.heroCount, Team.curObj));
        field.RunSeconds(0.35f);
        Assert.Single(swaps);
        Assert.False(main.Exists);
        Assert.True(support.ActiveSelf);
        Assert.False(Team.CanSwap);

        // from now on kill experience goes to the hero that took over
        var before = GameManager.Ins.PlayerHeroInfor.First(static h => h.type == HeroType.Ashen).curExp;
        Team.UpdateExpToHero(7);
        Assert.Equal(before + 7, GameManager.Ins.PlayerHeroInfor.First(static h => h.type == HeroType.Ashen).curExp);
        field.AssertNoErrors();
    }

    [Fact]
    public void Experience_gained_before_a_swap_stays_with_its_hero_and_the_next_battle_starts_with_the_main_hero()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        field.StartLevel(1);
        field.ShieldHeroes();
        Team.UpdateExpToHero(30);
        Hud.SwapHero();
        // 7.5 s covers both the 0.3 s hand-over and the 7 s fade, so the next SwapHero is
        // accepted. The main hero then collects 20 on top of its earlier 30, giving the 50 checked
        // below.
        field.RunSeconds(7.5f);
        Hud.SwapHero();
        field.RunSeconds(0.35f);
        Team.UpdateExpToHero(20);
        Assert.Equal(50, GameManager.Ins.PlayerHeroInfor.First(static h => h.type == HeroType.MasterYin).curExp);
        field.RunSeconds(7.1f);
        // This last swap leaves the support hero in play on purpose, so that StartLevel has
        // something to reset.
        Hud.SwapHero();
        field.RunSeconds(0.35f);
        field.StartLevel(1);
        Assert.Equal((HeroEquipState.MainHero, Team.mainObj), (Team.curHeroInGame, Team.curObj));
        Assert.Equal(50, Team.curShowHero.curExp);
    }

    /// <summary>level, evolve level, experience, gain → level, experience and level-ups after (caps 10 at evolve 0; 80, 80, 110 … to leave levels 0, 1, 2 …).</summary>
    public static TheoryData<int, int, int, int, int, int, int> Gains => new()
    {
        { 1, 0, 0, 50, 1, 50, 0 },
        { 1, 0, 0, 195, 3, 5, 2 },
        { 10, 0, 0, 10000, 11, 9330, 1 },
        { 11, 0, 40, 50, 11, 40, 0 },
        { 60, 5, 0, 1000000, 61, 984230, 1 },
    };

    /// <summary>
    /// In the second row 195 pays 80 to leave level 1 and 110 to leave level 2, which ends at level
    /// 3 with 5 over. The third row starts on the cap of 10, may still rise once to 11, and keeps
    /// the remainder there.
    /// </summary>
    [Theory, MemberData(nameof(Gains))]
    public void Experience_levels_up_to_one_past_the_cap_and_keeps_the_rest(int level, int evolve, int exp, int gain, int levelAfter, int expAfter, int ups)
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        // Counts the level-up texts now showing, or zero when the pool has no list for them yet.
        // The test compares the growth of this count, so texts already up do not matter.
        static int Words() => PlayerObjPooler.ins!.compositePool.GetValueOrDefault(PlayerCompositeType.LevelUpTxt)?.Count(static e => e.obj.ActiveSelf) ?? 0;
        var words = Words();
        Team.curShowHero.level = level;
        Team.curShowHero.evolveLevel = evolve;
        Team.curShowHero.curExp = exp;
        Team.UpdateExpToHero(gain);
        Assert.Equal((levelAfter, expAfter), (Team.curShowHero.level, Team.curShowHero.curExp));
        Assert.Equal(words + ups, Words());
        var cap = 10 + 10 * evolve;
        // The test looks at the starting level, so only the row that begins at 11 leaves here.
        // Rows that rise past the cap during the gain go on to the checks of the saved hero and
        // the bar.
        if (level > cap) return; // past the cap nothing is credited, saved or shown
        Assert.Equal(Team.curShowHero, GameManager.Ins.PlayerHeroInfor.First(static h => h.type == HeroType.MasterYin));
        field.RunSeconds(0.4f);
        // The bar shows the share of the current level's cost: 50 of 80 gives 0.625 in the first
        // row. Past the cap it rests at 0.02.
        Assert.Equal(levelAfter > cap ? 0.02f : (float)expAfter / DataConfig.Ins!.exps[levelAfter], Hud.playerExp.FillAmount, 3);
        field.AssertNoErrors();
    }

    [Fact]
    public void A_table_that_ends_early_stops_the_levels_there_and_a_failing_credit_never_stops_a_death()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        // Five entries cover leaving levels 0 to 4. The hero pays 210 to leave level 4, finds no
        // entry for level 5 and stops there with the rest unspent.
        DataConfig.Ins!.exps = [.. DataConfig.Ins.exps.Take(5)];
        Team.curShowHero.level = 4;
        Team.UpdateExpToHero(100000);
        Assert.Equal((5, 100000 - 210), (Team.curShowHero.level, Team.curShowHero.curExp));
        field.AssertNoErrors();

        // With no table the experience credit for the kill fails. The death event must still
        // arrive, and the failure must show up in the host's errors.
        DataConfig.Ins.exps = null!;
        var deaths = field.Record(EventID.OnEnemyDie);
        field.RunSeconds(2.5f);
        Assert.True(KillOne());
        Assert.Single(deaths);
        Assert.False(field.Host.Errors.IsEmpty);
    }

    /// <summary>heroes at the start, health left of the main and the support hero (of 100 each) → stars.</summary>
    public static TheoryData<int, float, float, int> Stars => new()
    {
        { 2, 101f, 0f, 3 },
        { 2, 50f, 50f, 2 },
        { 2, 21f, 0f, 2 },
        { 2, 0f, 20f, 1 },
        { 1, 51f, 0f, 3 },
        { 1, 10f, 0f, 1 },
    };

    /// <summary>
    /// The rows sit on either side of the limits: 101 of 200 is above half and earns three stars,
    /// exactly half earns two, 21 of 200 is above a tenth and earns two, and exactly a tenth earns
    /// one.
    /// </summary>
    [Theory, MemberData(nameof(Stars))]
    public void Stars_rate_the_share_of_the_starting_health_left(int heroes, float main, float support, int stars)
    {
        using var field = new Battlefield(support: heroes == 2 ? HeroType.Ashen : (HeroType?)null);
        field.StartLevel(1);
        // Setting the starting total by hand makes the shares depend on the row alone and not on
        // the heroes' real health.
        Team.maxHealth = 100f * heroes;
        Team.mainObj!.GetComponent<Player>()!.status.curHealth = main;
        if (heroes == 2) Team.supObj!.GetComponent<Player>()!.status.curHealth = support;
        Assert.Equal(stars, Team.GetPercentHealthToStar());
    }

    [Fact]
    public void Leaving_for_the_menu_and_starting_again_leaves_no_hero_of_the_earlier_battle()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        field.StartLevel(1);
        // Inactive objects are included because the support hero waits hidden, and ToList fixes
        // the earlier heroes before the menu event removes them.
        var first = field.World.FindAll<Player>(includeInactive: true).ToList();
        Post(EventID.OnShowMainMenu);
        field.StartLevel(2);
        field.Step();
        var now = field.World.FindAll<Player>(includeInactive: true).ToList();
        Assert.Equal(2, now.Count);
        Assert.DoesNotContain(now, first.Contains);
    }
}
