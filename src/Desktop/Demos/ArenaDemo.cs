using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The training arena: a floor between two walls, a stand-in hero who trades blows, and one enemy
/// of every built variant from the enemy pool, configured from the shipped table and deciding for
/// themselves. A fallen enemy goes back to its pool and comes out again a moment later.
/// </summary>
public static class ArenaDemo
{
    const float WallX = 6.6f;
    const float CameraY = 2.5f;
    const float RespawnDelay = 2.5f;

    public static readonly (EnemyType Type, float X)[] Line =
    [
        (EnemyType.E1_1, -2.4f), (EnemyType.E2_1, 2.6f), (EnemyType.E1_2, -4.6f), (EnemyType.E2_2, 4.4f), (EnemyType.E1_3, 5.9f),
    ];

    public static void Build(World world, DemoContext context)
    {
        var camObj = world.CreateObject("Camera");
        camObj.Transform.Position = new Vector3(0f, CameraY, -10f);
        var cam = camObj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = 3.6f;
        cam.Background = Color.Hex("#1B2233");
        Backdrop(world, cam);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + cam.OrthographicSize);
        BattleObjects.Build(world, systems);
        var pool = world.CreateObject(nameof(EnemyPooler), systems).AddComponent<EnemyPooler>();
        pool.OnStart();
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        EnemyTemplates.Wire(world, registry, pool);

        var hero = Hero(world);
        var spawner = systems.AddComponent<ArenaSpawner>();
        spawner.hero = hero.Transform;
        spawner.respawnDelay = RespawnDelay;
        spawner.line = [.. Line];

        // Ashe takes the stand-in's place (keys and on-screen controls play her)
        AsheInArena.Add(world, systems, spawner);

        var caption = world.CreateObject("Caption").AddComponent<WorldText>();
        caption.Transform.Position = new Vector3(0f, CameraY + 3.1f, 0f);
        caption.Text = "Training arena: swordsmen E1, E1.2, E1.3 and axe raiders E2, E2.2";
        caption.Size = 0.3f;
        caption.Color = Color.Hex("#E8ECF5");
        caption.OutlineWidth = 0.1f;
        caption.SortingOrder = 100;
    }

    static StandInHero Hero(World world)
    {
        var obj = world.CreateObject("Hero", active: false);
        obj.Tag = Game.Tags.PLAYER;
        obj.Layer = BattleLayers.PlayerBody;
        obj.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(world.Resources, "rigs/ashe"), SortingOrder = 12 });
        obj.AddComponent(new Body { IsKinematic = true });
        obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var hero = obj.AddComponent<StandInHero>();
        var anim = obj.AddComponent<EntityPlayAnimation>();
        anim.idleAnim = "idle";
        anim.getHitAnim = "hit";
        anim.stunAnim = "stun";
        anim.dieAnim = "die";
        hero.anim = anim;
        var point = world.CreateObject("HitPoint", obj);
        point.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        hero.hitPoint = point.Transform;
        hero.status.maxHealth = hero.status.curHealth = 2000f;
        obj.SetActive(true);
        anim.PlayIdle();
        return hero;
    }

    static void Backdrop(World world, Camera2D cam)
    {
        var y = cam.Transform.Position.Y;
        Sprite(world, "Sky", new Vector2(0f, y), new Vector2(cam.ViewWidth, cam.ViewHeight), "#30406A", -100, "#6B7FA8");
        var far = Sprite(world, "FarHills", new Vector2(0f, 0f), Vector2.One, "#3B4C74", -95);
        far.Shape = SpriteShape.Polygon;
        far.Points = [new(-9f, 0f), new(-9f, 2.4f), new(-5.5f, 3.6f), new(-2f, 2.6f), new(1.5f, 3.9f), new(5f, 2.5f), new(9f, 3.3f), new(9f, 0f)];
        var near = Sprite(world, "NearHills", new Vector2(0f, 0f), Vector2.One, "#2B3857", -90);
        near.Shape = SpriteShape.Polygon;
        near.Points = [new(-9f, 0f), new(-9f, 1.3f), new(-6f, 1.9f), new(-3.5f, 1.2f), new(0f, 1.7f), new(3f, 1.1f), new(6.5f, 1.8f), new(9f, 1.2f), new(9f, 0f)];

        var ground = Sprite(world, "Ground", new Vector2(0f, 0f), new Vector2(cam.ViewWidth, 2f), "#557A3E", -10, "#1F2B18");
        ground.Pivot = new Vector2(0.5f, 1f);
        Sprite(world, "GroundLip", new Vector2(0f, 0f), new Vector2(cam.ViewWidth, 0.08f), "#7FA65A", -9);
        Solid(world, "Floor", Game.Tags.GROUND, new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        foreach (var side in new[] { -1f, 1f })
        {
            Solid(world, side < 0 ? "WallLeft" : "WallRight", "Wall", new Vector2(side * (WallX + 0.3f), 3f), new Vector2(0.6f, 8f));
            var post = Sprite(world, "Post", new Vector2(side * (WallX + 0.3f), 1.3f), new Vector2(0.45f, 2.6f), "#6B4A2E", -8, "#3A281A");
            post.Shape = SpriteShape.RoundedRect;
            post.OutlineWidth = 0.05f;
            post.OutlineColor = Color.Hex("#1E140C");
        }
    }

    static SpriteRenderer Sprite(World world, string name, Vector2 at, Vector2 size, string color, int order, string? bottom = null)
    {
        var s = world.CreateObject(name).AddComponent<SpriteRenderer>();
        s.Transform.Position = new Vector3(at, 0f);
        s.Size = size;
        s.Color = Color.Hex(color);
        if (bottom != null) s.BottomColor = Color.Hex(bottom);
        s.SortingOrder = order;
        return s;
    }

    static void Solid(World world, string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
