using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle's templates that the scene left for later: the registry's tables, the hero roster
/// and the four battle pools. The first battle's loading screen makes them one a frame, so no
/// fight stalls on one; whatever is still waiting when a battle asks for it is made then.
/// </summary>
public static class BattleTemplates
{
    /// <summary>One call per template still waiting, in the scene's order; each makes its template.</summary>
    public static List<Action> Pending(World world)
    {
        var builds = new List<Action>();
        var listed = new HashSet<LazyTemplate>(ReferenceEqualityComparer.Instance);
        void Add(LazyTemplate slot)
        {
            // a slot shared by two rows (a variant and its pool row) is listed once
            if (slot.IsPending && listed.Add(slot)) builds.Add(slot.Build);
        }
        void AddRows<TKey, TRow>(BattlePool<TKey, TRow>? pool) where TKey : struct, Enum where TRow : PoolRow<TKey>
        {
            if (pool != null)
                foreach (var row in pool.data) Add(row.template);
        }

        if (world.FindFirst<EnemyManager>(includeInactive: true) is { } registry)
        {
            foreach (var row in registry.enemyData.infors) Add(row.template);
            foreach (var row in registry.miniBossData.infors) Add(row.template);
            foreach (var row in registry.bossData.data)
                if (row.IsPending)
                {
                    var boss = row;
                    builds.Add(() => _ = boss.prefab);
                }
        }
        if (world.FindFirst<PlayerManager>(includeInactive: true) is { } heroes)
            foreach (var hero in heroes.playerHeros) Add(hero.template);
        AddRows(world.FindFirst<PlayerObjPooler>(includeInactive: true));
        AddRows(world.FindFirst<EnemyPooler>(includeInactive: true));
        AddRows(world.FindFirst<EffectPooler>(includeInactive: true));
        AddRows(world.FindFirst<EnemyObjPooler>(includeInactive: true));
        return builds;
    }

    /// <summary>Makes every template still waiting, at once.</summary>
    public static void BuildAll(World world)
    {
        foreach (var build in Pending(world)) build();
    }
}
