using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>A level resource that calls a few kinds and a mini-boss of theirs, checked and fought to a win, each foe given time to fight.</summary>
public static class KindsLevel
{
    /// <summary>Checks <paramref name="resource"/>, plays it as level <paramref name="level"/> and returns every foe that came onto the field.</summary>
    public static List<Enemy> PlayToAWin(string resource, int level, int seed)
    {
        using var field = new Battlefield(seed);
        var data = JsonRecords.FromJson<CampaignLevelData>(resource);
        Assert.Empty(LevelCheck.ShapeProblems(data));
        Assert.All(data.enemies, r => Assert.Null(LevelCheck.Missing(r.Id, EnemyManager.ins!)));

        var spawns = field.Record(EventID.OnEnemySpawn);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(level, data);
        field.ShieldHeroes();
        // each foe gets a few seconds to fight before it falls
        for (var i = 0; i < 60 && wins.Count == 0; i++)
        {
            field.RunSeconds(2.5f);
            Battlefield.KillOne();
        }

        Assert.Single(wins);
        field.AssertNoErrors();
        var foes = spawns.Select(static s => (Enemy)s.Payload!).ToList();
        Assert.Single(foes, static e => e is MiniBoss);
        return foes;
    }

    /// <summary>The kinds of the regular foes, by their driver's name up to its underscore.</summary>
    public static IEnumerable<string> Kinds(IEnumerable<Enemy> foes) =>
        foes.Where(static e => e.kind == EnemyKind.Normal).Select(static e => e.anim.GetType().Name.Split('_')[0]).Distinct().Order();
}
