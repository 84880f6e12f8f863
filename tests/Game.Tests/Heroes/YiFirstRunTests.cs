/*
 * Starts level 1 on a Battlefield and checks that the hero it puts in play is active and carries
 * Yi's driver and input components, then runs one second to see him alive and without errors.
 */
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Heroes;

[Collection("Game")]
public sealed class YiFirstRunTests
{
    [Fact]
    public void A_first_run_game_spawns_Master_Yin_as_Yi_in_the_first_level()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        var hero = Team.curObj!;
        Assert.True(hero.ActiveInHierarchy);
        Assert.NotNull(hero.GetComponent<Yi_PlayAnimation>());
        Assert.NotNull(hero.GetComponent<Yi_GetInput>());
        Assert.Null(Team.supObj); // the first run has no support hero
        field.RunSeconds(1f);
        Assert.False(Hero.isDeath);
        field.AssertNoErrors();
    }
}
