using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A hero type with a kind built: its template builder, and the rows its skill objects need in the
/// hero-object pool, its ground and hit effects in the effect pool, and its skill icons and portrait.
/// </summary>
public sealed record HeroEntry(HeroType Type, string Kind, Func<TextResources?, GameObject> Template,
    Func<TextResources?, List<PlayerCompositeData>>? ObjectRows = null, Func<List<EffectData>>? EffectRows = null,
    HeroArt? Art = null);

/// <summary>Every hero type that can fight, one line each; the roster, the pools and the demos read it.</summary>
public static class HeroCatalog
{
    public static readonly IReadOnlyList<HeroEntry> All =
    [
        new(HeroType.MasterYin, "Yi", YiTemplate.Build, Art: YiIcons.Art),
        new(HeroType.Ashen, "Ashe", AsheTemplate.Build, AsheObjects.Rows, AsheObjects.EffectRows, AsheIcons.Art),
        new(HeroType.Valkyrie, "Vayne", VayneTemplate.Build, VayneObjects.Rows, Art: VayneIcons.Art),
        new(HeroType.Fio, "Fiora", FioraTemplate.Build, FioraObjects.Rows, FioraObjects.EffectRows, FioraIcons.Art),

        new(HeroType.Ekoon, "Ekko", EkkoTemplate.Build, EkkoObjects.Rows, EkkoObjects.EffectRows, EkkoIcons.Art),

        new(HeroType.Lena, "Leona", LeonaTemplate.Build, LeonaObjects.Rows, Art: LeonaIcons.Art),

        new(HeroType.Zeld, "Zed", ZedTemplate.Build, ZedObjects.Rows, ZedObjects.EffectRows, ZedIcons.Art),

        new(HeroType.Hasagi, "Yasuo", YasuoTemplate.Build, YasuoObjects.Rows, Art: YasuoIcons.Art),

        new(HeroType.Kataria, "Katarina", KatarinaTemplate.Build, KatarinaObjects.Rows, KatarinaObjects.EffectRows, KatarinaIcons.Art),

        new(HeroType.Lucy, "Lucian", LucianTemplate.Build, LucianObjects.Rows, Art: LucianIcons.Art),

        // three types borrow a kind in a rig of their own; the kind's pool rows come with its own line
        new(HeroType.KraJin, "Lucian", static r => LucianTemplate.Build(r, "rigs/krajin"), Art: KraJinIcons.Art),

        new(HeroType.Viih, "Ekko", static r => EkkoTemplate.Build(r, "rigs/viih"), Art: ViihIcons.Art),
    ];

    public static HeroEntry? Find(HeroType type) => All.FirstOrDefault(e => e.Type == type);

    /// <summary>The first entry playing <paramref name="kind"/> (case ignored), or none.</summary>
    public static HeroEntry? FindKind(string kind) => All.FirstOrDefault(e => string.Equals(e.Kind, kind, StringComparison.OrdinalIgnoreCase));

    /// <summary>A type's template carrying its base data, as the spawner raises a copy of it for each battle.</summary>
    public static GameObject Template(HeroEntry entry, TextResources? resources) => Template(entry, resources, null);

    /// <summary>The template carrying <paramref name="data"/>, or the type's base data when that is none.</summary>
    static GameObject Template(HeroEntry entry, TextResources? resources, BasePlayerData? data)
    {
        var template = entry.Template(resources);
        var player = template.GetComponent<Player>()!;
        player.baseData ??= data ?? TuningData.Load<BasePlayerData>(resources, TuningData.BasePlayer(entry.Type));
        return template;
    }

    /// <summary>
    /// Every type's base data in type order, and its template made when a battle first asks for it
    /// (the menus need only the data); the template carries that same data.
    /// </summary>
    public static List<PlayerPrefab> Roster(TextResources? resources) =>
    [
        .. All.OrderBy(static e => e.Type).Select(e =>
        {
            var data = TuningData.Load<BasePlayerData>(resources, TuningData.BasePlayer(e.Type));
            return new PlayerPrefab { heroType = e.Type, template = LazyTemplate.Later(() => Template(e, resources, data)), data = data };
        }),
    ];

    /// <summary>Every kind's skill-object rows in the hero-object pool, and its effects where the effect pool has no row of their own yet.</summary>
    public static void WirePools(World world, PlayerObjPooler heroObjects, IEnumerable<EffectData> sharedEffects)
    {
        // a hero's rows are marked with its kind, so a battle without it copies none of them ahead
        foreach (var entry in All)
            foreach (var row in entry.ObjectRows?.Invoke(world.Resources) ?? [])
            {
                row.MarkKind(entry.Kind);
                heroObjects.data.Add(row);
            }
        if (world.FindFirst<EffectPooler>(includeInactive: true) is not { } effects) return;
        foreach (var entry in All)
            foreach (var row in entry.EffectRows?.Invoke() ?? [])
                if (!effects.HasPrefab(row.type)) { row.MarkKind(entry.Kind); effects.data.Add(row); }
        foreach (var row in sharedEffects)
            if (!effects.HasPrefab(row.type)) effects.data.Add(row);
    }
}
