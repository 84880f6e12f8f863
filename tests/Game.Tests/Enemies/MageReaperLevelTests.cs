using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>A level resource that calls the mage E13, the reaper E14 and the reaper's mini-boss: it passes the check and its battle, each foe given time to fight, is won.</summary>
[Collection("Game")]
public sealed class MageReaperLevelTests
{
    const string Resource = """
        {
          "levelIndex": 13,
          "isHasMiniBoss": true,
          "isHasBoss": false,
          "minInGame": 2,
          "maxInGame": 3,
          "enemies": [
            {"Id": "E13", "count": 3, "exp": 10, "levelEnemy": 2},
            {"Id": "E14", "count": 3, "exp": 10, "levelEnemy": 2},
            {"Id": "MB14", "count": 1, "exp": 60, "levelEnemy": 2}
          ]
        }
        """;

    [Fact]
    public void The_level_passes_the_check_and_plays_to_a_win_with_both_kinds_and_the_mini_boss_on_the_field()
    {
        using var field = new Battlefield(seed: 5);
        var reapersAloft = false;
        var foes = KindsLevel.PlayToWin(field, 13, Resource, live => reapersAloft |= live.Any(static e =>
            e.anim is E14_PlayAnimation && e.GameObject.ActiveSelf && !e.isDeath && e.Transform.Position.Y > Resolution.Ins!.groundY + 1f));

        Assert.Equal(7, foes.Count);
        Assert.Equal(["E13", "E14"], foes.Where(static e => e.kind == EnemyKind.Normal).Select(static e => e.anim.GetType().Name[..3]).Distinct().Order());
        Assert.IsType<MB14_PlayAnimation>(Assert.Single(foes, static e => e is MiniBoss).anim);
        Assert.True(reapersAloft, "the reapers fly");
        field.AssertNoErrors();
    }
}
