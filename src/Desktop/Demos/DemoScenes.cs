using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>The scenes <c>--scene NAME</c> shows instead of the game: each builds its own world.</summary>
public static class DemoScenes
{
    static readonly Dictionary<string, Action<World, DemoContext>> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["arena"] = ArenaDemo.Build,
        ["boss"] = BossDemo.Build,
        ["b2"] = BossB2Demo.Build,
        ["rigs"] = RigsDemo.Build,
        ["ui"] = UiDemo.Build,
        ["world"] = WorldDemo.Build,
    };

    public static IEnumerable<string> Names => Scenes.Keys;

    public static bool Exists(string name) => Scenes.ContainsKey(name);

    public static World Build(string name, DemoContext context)
    {
        // no data folder: a demo never touches the player's preferences or saves
        var world = new World(new WorldOptions { ResourceRoot = GameHost.ResourceRoot });
        world.Guard(world, w => Scenes[name](w, context));
        return world;
    }
}
