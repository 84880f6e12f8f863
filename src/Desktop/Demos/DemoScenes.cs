using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>The scenes <c>--scene NAME</c> shows instead of the game: each builds its own world.</summary>
public static class DemoScenes
{
    static readonly Dictionary<string, Action<World, DemoContext>> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["arena"] = ArenaDemo.Build,
        ["boss"] = BossDuel.Build,
        // the short form the README names
        ["b2"] = static (w, _) => BossDuel.Build(w, BossCatalog.Find("B2")!),
        ["rigs"] = RigsDemo.Build,
        ["heroes"] = RigsDemo.Heroes,
        ["ui"] = UiDemo.Build,
        ["world"] = WorldDemo.Build,
    };

    /// <summary>The test scenes, there only with the developer switch on.</summary>
    static readonly Dictionary<string, Action<World, DemoContext>> DeveloperScenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["paths"] = DeveloperDemos.Paths,
        ["bosstest"] = DeveloperDemos.BossTest,
        ["devparts"] = DeveloperDemos.DevParts,
    };

    public static IEnumerable<string> NamesFor(bool developer) => developer ? Scenes.Keys.Concat(DeveloperScenes.Keys) : Scenes.Keys;

    public static bool Exists(string name, bool developer = false) => Scenes.ContainsKey(name) || developer && DeveloperScenes.ContainsKey(name);

    /// <summary>What is wrong with the demo flags given, or nothing: each names a kind its catalog has.</summary>
    public static string? Check(DesktopOptions options)
    {
        if (options.Hero is { } hero && Hero(hero) == null)
            return $"unknown hero '{hero}' (known: {string.Join(", ", HeroCatalog.All.Select(static e => e.Kind).Distinct())}, or a type: {string.Join(", ", HeroCatalog.All.Select(static e => e.Type))})";
        foreach (var foe in options.Foes ?? [])
            if (EnemyCatalog.FindKind(foe) == null)
                return $"unknown enemy kind '{foe}' (known: {string.Join(", ", EnemyCatalog.Kinds.Select(static k => k.Kind))})";
        if (options.Boss is { } boss && BossCatalog.Find(boss) == null)
            return $"unknown boss '{boss}' (known: {string.Join(", ", BossCatalog.All.Select(static e => e.Id))})";
        return null;
    }

    /// <summary>The hero of <c>--hero</c>: the first type playing a kind of that name, or the type of that name (case ignored).</summary>
    public static HeroEntry? Hero(string name) =>
        HeroCatalog.FindKind(name) ?? HeroCatalog.All.FirstOrDefault(e => string.Equals(e.Type.ToString(), name, StringComparison.OrdinalIgnoreCase));

    public static World Build(string name, DemoContext context)
    {
        // no data folder: a demo never touches the player's preferences or saves
        var world = new World(new WorldOptions { ResourceRoot = GameHost.ResourceRoot });
        var scene = Scenes.TryGetValue(name, out var s) ? s : DeveloperScenes[name];
        world.Guard(world, w => scene(w, context));
        return world;
    }
}
