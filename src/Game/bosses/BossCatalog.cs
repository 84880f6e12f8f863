using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A boss with a kind built: its table ID, the template builder for its row, the rows its skill
/// objects and hit effects need in the enemy-object and effect pools, and its duel's look.
/// </summary>
public sealed record BossEntry(string Id, Func<TextResources?, BaseBossData, GameObject> Template,
    Func<TextResources?, List<EnemyObjPool>> ObjectRows, Func<List<EffectData>>? EffectRows, DuelLook Duel);

/// <summary>Every boss built, one line each; a boss row with no line keeps no template ("not available yet").</summary>
public static class BossCatalog
{
    public static readonly IReadOnlyList<BossEntry> All =
    [
        new(B1Template.BossId, B1Template.Build, B1Objects.Rows, null, B1Duel.Look),
        new(B2Template.BossId, B2Template.Build, B2Objects.Rows, B2Objects.EffectRows, B2Duel.Look),
        new(B3Template.BossId, B3Template.Build, B3Objects.Rows, null, B3Duel.Look),
        new(B4Template.BossId, B4Template.Build, B4Objects.Rows, B4Objects.EffectRows, B4Duel.Look),
        new(B5Template.BossId, B5Template.Build, B5Objects.Rows, B5Objects.EffectRows, B5Duel.Look),
    ];

    public static BossEntry? Find(string id) => All.FirstOrDefault(e => string.Equals(e.Id, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Gives each built boss's row of the registry's boss table its template (made when a battle
    /// first asks for it), and adds the shared boss rows and every boss's rows to the enemy-object
    /// and effect pools where missing.
    /// </summary>
    public static void Wire(World world, EnemyManager registry)
    {
        var resources = world.Resources;
        foreach (var row in registry.bossData.data)
            if (All.FirstOrDefault(e => e.Id == row.bossID) is { } entry)
            {
                var data = row.bossData; // the template keeps the record the table held at start
                row.BuildLater(() => entry.Template(resources, data));
            }
        // the shared rows are any battle's; a boss's own are marked with its ID
        if (world.FindFirst<EnemyObjPooler>(includeInactive: true) is { } pool)
        {
            foreach (var row in BossObjects.Rows())
                if (!pool.HasPrefab(row.type)) pool.data.Add(row);
            foreach (var boss in All)
                foreach (var row in boss.ObjectRows(resources))
                    if (!pool.HasPrefab(row.type)) { row.MarkKind(boss.Id); pool.data.Add(row); }
        }
        if (world.FindFirst<EffectPooler>(includeInactive: true) is { } effects)
            foreach (var boss in All)
                foreach (var row in boss.EffectRows?.Invoke() ?? [])
                    if (!effects.HasPrefab(row.type)) { row.MarkKind(boss.Id); effects.data.Add(row); }
    }
}
