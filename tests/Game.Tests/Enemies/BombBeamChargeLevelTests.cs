namespace Wavebreak.Game.Tests.Enemies;

/// <summary>A level resource that calls the kinds E10 to E12 and a mini-boss of theirs: it passes the check and its battle, each foe given time to fight, is won.</summary>
[Collection("Game")]
public sealed class BombBeamChargeLevelTests
{
    const string Resource = """
        {
          "levelIndex": 12,
          "isHasMiniBoss": true,
          "isHasBoss": false,
          "minInGame": 2,
          "maxInGame": 3,
          "enemies": [
            {"Id": "E10", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E11", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E12", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "MB12", "count": 1, "exp": 60, "levelEnemy": 2}
          ]
        }
        """;

    [Fact]
    public void The_level_passes_the_check_and_plays_to_a_win_with_every_kind_and_the_mini_boss_on_the_field()
    {
        var foes = KindsLevel.PlayToAWin(Resource, 12, seed: 5);
        Assert.Equal(7, foes.Count);
        Assert.Equal(["E10", "E11", "E12"], KindsLevel.Kinds(foes));
    }
}
