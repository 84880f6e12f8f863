using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>Level resources that call newer kinds and a mini-boss of theirs: each passes the check and its battle, each foe given time to fight, is won.</summary>
[Collection("Game")]
public sealed class KindsLevelTests
{
    /// <summary>The kinds a level calls (two of each) and its mini-boss.</summary>
    public static TheoryData<string[], string> Levels => new()
    {
        { ["E3", "E4", "E5", "E6"], "MB6" },
        { ["E7", "E8", "E9"], "MB8" },
    };

    static string Resource(string[] kinds, string miniBoss) => $$"""
        {
          "levelIndex": 11,
          "isHasMiniBoss": true,
          "isHasBoss": false,
          "minInGame": 2,
          "maxInGame": 3,
          "enemies": [
            {{string.Join(",\n", kinds.Select(static k => $$"""{"Id": "{{k}}", "count": 2, "exp": 10, "levelEnemy": 2}"""))}},
            {"Id": "{{miniBoss}}", "count": 1, "exp": 60, "levelEnemy": 2}
          ]
        }
        """;

    [Theory, MemberData(nameof(Levels))]
    public void The_level_passes_the_check_and_plays_to_a_win_with_every_kind_and_the_mini_boss_on_the_field(string[] kinds, string miniBoss)
    {
        using var field = new Battlefield(seed: 4);
        // the archer's armour would take nine tenths of the finishing blow
        var foes = KindsLevel.PlayToWin(field, 11, Resource(kinds, miniBoss), static live =>
        {
            foreach (var e in live) e.decreaseDamage = 0f;
        });
        Assert.Equal(2 * kinds.Length + 1, foes.Count);
        Assert.Equal(kinds, foes.Where(static e => e.kind == EnemyKind.Normal).Select(static e => e.anim.GetType().Name[..2]).Distinct().Order());
        Assert.Single(foes, static e => e is MiniBoss);
        field.AssertNoErrors();
    }
}
