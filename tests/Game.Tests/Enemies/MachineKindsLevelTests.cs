using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>A level resource that calls the drone, the saw robot and the mech and the robot's mini-boss: it passes the check and its battle, each foe given time to fight, is won.</summary>
[Collection("Game")]
public sealed class MachineKindsLevelTests
{
    const string Resource = """
        {
          "levelIndex": 12,
          "isHasMiniBoss": true,
          "isHasBoss": false,
          "minInGame": 2,
          "maxInGame": 3,
          "enemies": [
            {"Id": "E15", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E16", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "E17", "count": 2, "exp": 10, "levelEnemy": 2},
            {"Id": "MB16", "count": 1, "exp": 60, "levelEnemy": 2}
          ]
        }
        """;

    [Fact]
    public void The_level_passes_the_check_and_plays_to_a_win_with_every_kind_and_the_mini_boss_on_the_field()
    {
        using var field = new Battlefield(seed: 5);
        var hover = new List<float>();
        field.World.CreateObject("Heights").AddComponent<Foes.Marker>().RegisterListener(EventID.OnEnemySpawn, p =>
        {
            if (p is Enemy { anim: E15_PlayAnimation } drone) hover.Add(drone.Transform.Position.Y - Resolution.Ins!.groundY);
        });
        var foes = KindsLevel.PlayToWin(field, 12, Resource);
        Assert.Equal(7, foes.Count);
        Assert.Equal(["E15", "E16", "E17"], KindsLevel.Kinds(foes));
        Assert.Single(foes, static e => e is MiniBoss);
        // the drone hovers at its row's height
        Assert.Equal(2, hover.Count);
        Assert.All(hover, y => Assert.Equal(EnemyManager.ins!.enemyData.infors.First(static r => r.name == "E15").startPosY, y, 2));
        field.AssertNoErrors();
    }
}
