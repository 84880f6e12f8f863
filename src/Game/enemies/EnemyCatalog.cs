using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A regular enemy kind: its variants, the template builder for a variant's table row, the rows its projectiles need in the enemy-object pool and those its effects need in the effect pool.</summary>
public sealed record EnemyEntry(string Kind, IReadOnlyCollection<EnemyType> Types, Func<TextResources?, EnemyInfor, GameObject> Template,
    Func<TextResources?, List<EnemyObjPool>>? ObjectRows = null, Func<List<EffectData>>? EffectRows = null);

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
        new("E3", E3Template.Types, E3Template.Build),
        new("E4", E4Template.Types, E4Template.Build),
        new("E5", E5Template.Types, E5Template.Build, E5Template.Rows),
        new("E6", E6Template.Types, E6Template.Build, E6Template.Rows),
        new("E7", E7Template.Types, E7Template.Build, E7Objects.Rows),
        new("E8", E8Template.Types, E8Template.Build, E8Objects.Rows),
        new("E9", E9Template.Types, E9Template.Build, E9Objects.Rows),
        new("E10", E10Template.Types, E10Template.Build, E10Objects.Rows),
        new("E11", E11Template.Types, E11Template.Build, E11Objects.Rows),
        new("E12", E12Template.Types, E12Template.Build),
        new("E13", E13Template.Types, E13Template.Build, E13Objects.Rows, E13Objects.EffectRows),
        new("E14", E14Template.Types, E14Template.Build, E14Objects.Rows),
        new("E15", E15Template.Types, E15Template.Build, E15Objects.Rows),
        new("E16", E16Template.Types, E16Template.Build, E16Objects.Rows),
        new("E17", E17Template.Types, E17Template.Build, E17Objects.Rows),
    ];

    public static readonly IReadOnlyList<MiniBossEntry> MiniBosses =
    [
        new("MB1", MB1Template.Build),
        new("MB2", MB2Template.Build),
        new("MB3", MB3Template.Build),
        new("MB4", MB4Template.Build),
        new("MB5", MB5Template.Build),
        new("MB6", MB6Template.Build),
        new("MB7", MB7Template.Build),
        new("MB8", MB8Template.Build),
        new("MB9", MB9Template.Build),
        new("MB10", MB10Template.Build),
        new("MB11", MB11Template.Build),
        new("MB12", MB12Template.Build),
        new("MB13", MB13Template.Build),
        new("MB14", MB14Template.Build),
        new("MB15", MB15Template.Build),
        new("MB16", MB16Template.Build),
        new("MB17", MB17Template.Build),
    ];

    public static EnemyEntry? Find(EnemyType type) => Kinds.FirstOrDefault(k => k.Types.Contains(type));

    /// <summary>The kind named <paramref name="kind"/> (case ignored), or none.</summary>
    public static EnemyEntry? FindKind(string kind) => Kinds.FirstOrDefault(k => string.Equals(k.Kind, kind, StringComparison.OrdinalIgnoreCase));

    public static MiniBossEntry? FindMiniBoss(string id) => MiniBosses.FirstOrDefault(m => m.Id == id);

    /// <summary>
    /// Reads the enemy table, gives each variant with a kind its template (made when a battle first
    /// asks for it), and hands both to the registry and the pool, whose rows share the variants'
    /// templates; the kinds' projectiles join the enemy-object pool and their effects the effect pool where these have no row for them.
    /// </summary>
    public static void Wire(World world, EnemyManager registry, EnemyPooler pool)
    {
        var resources = world.Resources;
        var data = TuningData.Load<EnemyData>(resources, TuningData.Enemies);
        foreach (var row in data.infors)
            if (Find(row.type) is { } kind) row.template = LazyTemplate.Later(() => kind.Template(resources, row));
        registry.enemyData = data;
        pool.data = [.. data.infors.Where(static r => r.HasPrefab).Select(static r => new EnemyPool { template = r.template, type = r.type })];
        // a kind's rows are marked with it, so a battle without the kind copies none of them ahead
        var effects = world.FindFirst<EffectPooler>(includeInactive: true);
        var objects = world.FindFirst<EnemyObjPooler>(includeInactive: true);
        foreach (var kind in Kinds)
        {
            if (effects != null && kind.EffectRows != null)
                foreach (var row in kind.EffectRows())
                    if (!effects.HasPrefab(row.type)) { row.MarkKind(kind.Kind); effects.data.Add(row); }
            if (objects != null && kind.ObjectRows != null)
                foreach (var row in kind.ObjectRows(resources))
                    if (!objects.HasPrefab(row.type)) { row.MarkKind(kind.Kind); objects.data.Add(row); }
        }
    }

    /// <summary>Reads the mini-boss table, gives each row with a line its template (made when first asked for), and hands the table to the registry.</summary>
    public static void WireMiniBosses(World world, EnemyManager registry)
    {
        var resources = world.Resources;
        var data = TuningData.Load<EnemyData>(resources, TuningData.MiniBosses);
        foreach (var row in data.infors)
            if (FindMiniBoss(row.name) is { } entry) row.template = LazyTemplate.Later(() => entry.Template(resources, row));
        registry.miniBossData = data;
    }
}
