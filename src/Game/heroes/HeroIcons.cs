using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The catalog's skill icons: each kind draws its own, and one warning names any a hero asks for that none drew.</summary>
public static class HeroIcons
{
    public const string MissingWarning = "warning: skill icons not drawn: ";

    public static void Register(World world) => Register(world, HeroCatalog.All);

    /// <summary>
    /// Every kind's skill icons into the icon library, then one warning on the world's log naming
    /// each skill icon a kind's base data asks for that no kind drew (its button would be blank).
    /// </summary>
    public static void Register(World world, IReadOnlyList<HeroEntry> entries)
    {
        foreach (var entry in entries) entry.Art?.RegisterIcons();
        Warn(world, entries.Select(e => TuningData.Load<BasePlayerData>(world.Resources, TuningData.BasePlayer(e.Type)).infor));
    }

    /// <summary>One warning on the world's log naming every skill icon of these heroes that no kind drew, or none.</summary>
    public static void Warn(World world, IEnumerable<PlayerInfor> heroes)
    {
        var missing = Missing(heroes);
        if (missing.Count > 0) world.Log.Write(MissingWarning + string.Join(", ", missing));
    }

    /// <summary>"Type icon" for each skill icon of these heroes that the icon library lacks.</summary>
    public static List<string> Missing(IEnumerable<PlayerInfor> heroes) =>
    [
        .. heroes.SelectMany(static h => h.skillIcons.Where(static i => !IconLibrary.TryGet(i, out _)).Select(i => $"{h.heroType} {i}")),
    ];
}
