namespace Wavebreak.Game.Tests.Enemies;

/// <summary>A level resource that calls the kinds E3 to E6 and a mini-boss of theirs: it passes the check and its battle, each foe given time to fight, is won.</summary>
[Collection("Game")]
public sealed class BladeKindsLevelTests
{
    const string Resource = """
        {
          "levelIndex": 11,
          "isHasMiniBoss": true,
          "isHasBoss": false,
          "minInGame": 2,
          "maxInGame": 3,
          "enemies": [
            {"Id": "E3", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E4", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E5", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E6", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "MB6", "count": 1, "exp": 60, "levelEnemy": 2}
          ]
        }
        """;

    [Fact]
    public void The_level_passes_the_check_and_plays_to_a_win_with_every_kind_and_the_mini_boss_on_the_field()
    {
        var foes = KindsLevel.PlayToAWin(Resource, 11, seed: 4);
        Assert.Equal(9, foes.Count);
        Assert.Equal(["E3", "E4", "E5", "E6"], KindsLevel.Kinds(foes));
    }
}
