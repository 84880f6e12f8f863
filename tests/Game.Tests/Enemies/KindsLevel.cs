using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// A level resource that calls enemy kinds: it must pass the level check, and its battle, the
/// heroes shielded and each foe given a few seconds to fight before it falls, must be won.
/// </summary>
public static class KindsLevel
{
    /// <summary>Plays <paramref name="resource"/> to its win (<paramref name="eachRound"/> looks at the field before each kill) and hands back every foe that spawned.</summary>
    public static List<Enemy> PlayToWin(Battlefield field, int levelIndex, string resource, Action<IReadOnlyList<Enemy>>? eachRound = null)
    {
        var data = JsonRecords.FromJson<CampaignLevelData>(resource);
        Assert.Empty(LevelCheck.ShapeProblems(data));
        Assert.All(data.enemies, r => Assert.Null(LevelCheck.Missing(r.Id, EnemyManager.ins!)));

        var spawns = field.Record(EventID.OnEnemySpawn);
        var wins = field.Record(EventID.OnWinCampaignMode);
        field.StartLevel(levelIndex, data);
        field.ShieldHeroes();
        for (var i = 0; i < 60 && wins.Count == 0; i++)
        {
            field.RunSeconds(2.5f);
            eachRound?.Invoke([.. spawns.Select(static s => s.Payload).OfType<Enemy>()]);
            KillOne();
        }

        Assert.Single(wins);
        return [.. spawns.Select(static s => (Enemy)s.Payload!)];
    }

    /// <summary>The same on a fresh field of <paramref name="seed"/>, with no error and one mini-boss among the foes.</summary>
    public static List<Enemy> PlayToAWin(string resource, int level, int seed)
    {
        using var field = new Battlefield(seed);
        var foes = PlayToWin(field, level, resource);
        field.AssertNoErrors();
        Assert.Single(foes, static e => e is MiniBoss);
        return foes;
    }

    /// <summary>The kinds of the regular foes, by their driver's name up to its underscore.</summary>
    public static IEnumerable<string> Kinds(IEnumerable<Enemy> foes) =>
        foes.Where(static e => e.kind == EnemyKind.Normal).Select(static e => e.anim.GetType().Name.Split('_')[0]).Distinct().Order();
}
