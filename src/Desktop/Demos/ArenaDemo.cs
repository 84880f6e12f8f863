using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The training arena: a floor between two walls, a hero of the catalog played with the keys or
/// the on-screen controls (<c>--hero KIND</c>, default Ashe), and one enemy of every variant of the
/// kinds asked for (<c>--foes E1,E2</c>, default every kind built) from the enemy pool, configured
/// from the shipped table and deciding for themselves. A fallen enemy goes back to its pool and
/// comes out again a moment later.
/// </summary>
public static class ArenaDemo
{
    public const string DefaultHero = "Ashe";
    const float WallX = 6.6f;
    const float CameraY = 2.5f;
    const float RespawnDelay = 2.5f;

    /// <summary>Where the foes stand, in turn; more foes than posts start over at the first.</summary>
    static readonly float[] Posts = [-2.4f, 2.6f, -4.6f, 4.4f, 5.9f, -5.9f, 1.2f, 3.5f, -3.5f];

    public static void Build(World world, DemoContext context)
    {
        var hero = DemoScenes.Hero(context.Options.Hero ?? DefaultHero)!;
        var foes = (context.Options.Foes ?? EnemyCatalog.Kinds.Select(static k => k.Kind)).Select(static f => EnemyCatalog.FindKind(f)!).ToList();

        var cam = DemoStage.Camera(world, CameraY, 3.6f, "#1B2233");
        Backdrop(world, cam);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + cam.OrthographicSize);
        BattleObjects.Build(world, systems);
        var pool = world.CreateObject(nameof(EnemyPooler), systems).AddComponent<EnemyPooler>();
        pool.OnStart();
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        EnemyCatalog.Wire(world, registry, pool);

        var standIn = DemoStage.StandIn(world, "rigs/ashe", 0f, 2000f);
        var spawner = systems.AddComponent<ArenaSpawner>();
        spawner.hero = standIn.Transform;
        spawner.respawnDelay = RespawnDelay;
        var line = Line(foes);
        spawner.line = [.. line.Select(static (type, i) => (type, Posts[i % Posts.Length]))];

        // the hero takes the stand-in's place (keys and on-screen controls play them)
        HeroInArena.Add(world, systems, spawner, hero);

        var names = line.Select(t => registry.enemyData.infors.First(r => r.type == t).name);
        DemoStage.Caption(world, $"Training arena: {hero.Kind} against {string.Join(", ", names)}", CameraY + 3.1f, 0.3f, "#E8ECF5");
    }

    /// <summary>The first variant of each kind, then the second of each, and so on, so both sides get every kind.</summary>
    static List<EnemyType> Line(List<EnemyEntry> foes)
    {
        var line = new List<EnemyType>();
        for (var i = 0; i < foes.Max(static f => f.Types.Count); i++)
            foreach (var kind in foes)
                if (i < kind.Types.Count) line.Add(kind.Types.ElementAt(i));
        return line;
    }

    static void Backdrop(World world, Camera2D cam)
    {
        DemoStage.Backdrop(world, cam, ("#30406A", "#6B7FA8"),
            ("FarHills", "#3B4C74", [new(-9f, 0f), new(-9f, 2.4f), new(-5.5f, 3.6f), new(-2f, 2.6f), new(1.5f, 3.9f), new(5f, 2.5f), new(9f, 3.3f), new(9f, 0f)]),
            ("NearHills", "#2B3857", [new(-9f, 0f), new(-9f, 1.3f), new(-6f, 1.9f), new(-3.5f, 1.2f), new(0f, 1.7f), new(3f, 1.1f), new(6.5f, 1.8f), new(9f, 1.2f), new(9f, 0f)]),
            ("#557A3E", "#1F2B18", "#7FA65A"), 2f);
        DemoStage.Floor(world, WallX, 0.6f, 8f);
        foreach (var side in new[] { -1f, 1f })
        {
            var post = DemoStage.Sprite(world, "Post", new Vector2(side * (WallX + 0.3f), 1.3f), new Vector2(0.45f, 2.6f), "#6B4A2E", -8, "#3A281A");
            post.Shape = SpriteShape.RoundedRect;
            post.OutlineWidth = 0.05f;
            post.OutlineColor = Color.Hex("#1E140C");
        }
    }
}
