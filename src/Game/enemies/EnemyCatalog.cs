using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A regular enemy kind: its variants and the template builder for a variant's table row.</summary>
public sealed record EnemyEntry(string Kind, IReadOnlyCollection<EnemyType> Types, Func<TextResources?, EnemyInfor, GameObject> Template);

/// <summary>A mini-boss: its table row's name and the template builder for that row.</summary>
public sealed record MiniBossEntry(string Id, Func<TextResources?, EnemyInfor, GameObject> Template);

/// <summary>
/// Every enemy kind and mini-boss built, one line each. The scene reads the tables through here:
/// a row with no line keeps no template (the level check refuses a level that calls it).
/// </summary>
public static class EnemyCatalog
{
    public static readonly IReadOnlyList<EnemyEntry> Kinds =
    [
        new("E1", E1Template.Types, E1Template.Build),
        new("E2", E2Template.Types, E2Template.Build),
    ];

    public static readonly IReadOnlyList<MiniBossEntry> MiniBosses =
    [
        new("MB1", MB1Template.Build),
        new("MB2", MB2Template.Build),
    ];

    public static EnemyEntry? Find(EnemyType type) => Kinds.FirstOrDefault(k => k.Types.Contains(type));

    /// <summary>The kind named <paramref name="kind"/> (case ignored), or none.</summary>
    public static EnemyEntry? FindKind(string kind) => Kinds.FirstOrDefault(k => string.Equals(k.Kind, kind, StringComparison.OrdinalIgnoreCase));

    public static MiniBossEntry? FindMiniBoss(string id) => MiniBosses.FirstOrDefault(m => m.Id == id);

    /// <summary>Reads the enemy table, builds a template per variant with a kind, and hands both to the registry and the pool.</summary>
    public static void Wire(World world, EnemyManager registry, EnemyPooler pool)
    {
        var data = TuningData.Load<EnemyData>(world.Resources, TuningData.Enemies);
        foreach (var row in data.infors)
            if (Find(row.type) is { } kind) row.prefab = kind.Template(world.Resources, row);
        registry.enemyData = data;
        pool.data = [.. data.infors.Where(static r => r.prefab != null).Select(static r => new EnemyPool { prefab = r.prefab, type = r.type })];
    }

    /// <summary>Reads the mini-boss table, builds a template per row with a line, and hands the table to the registry.</summary>
    public static void WireMiniBosses(World world, EnemyManager registry)
    {
        var data = TuningData.Load<EnemyData>(world.Resources, TuningData.MiniBosses);
        foreach (var row in data.infors)
            if (FindMiniBoss(row.name) is { } entry) row.prefab = entry.Template(world.Resources, row);
        registry.miniBossData = data;
    }
}
