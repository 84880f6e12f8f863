using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The boss arena: boss B1 from its template against the training arena's stand-in hero, with
/// its own decisions, skills and skill objects. The boss is given a deep health pool so the
/// duel goes on; its numbers are the shipped table's.
/// </summary>
public static class BossDemo
{
    /// <summary>
    /// The walls' inner faces stand at this distance on both sides; Backdrop adds 0.5, half a
    /// wall's width, to get their centres.
    /// </summary>
    const float WallX = 9f;
    const float CameraY = 3.6f;
    const float CameraSize = 4.6f;
    const float DuelHealth = 1_000_000f;

    public static void Build(World world, DemoContext context)
    {
        var camObj = world.CreateObject("Camera");
        camObj.Transform.Position = new Vector3(0f, CameraY, -10f);
        var cam = camObj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = CameraSize;
        cam.Background = Color.Hex("#1B1622");
        // Reads the camera's height and view size, so it has to follow the lines that set them.
        Backdrop(world, cam);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        // the swords drop from above the top of this view, as they do over the battle's
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + CameraSize);
        BattleObjects.Build(world, systems);
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        // Must come before the row lookup below, which searches this table.
        registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        BossTemplates.Wire(world, registry);

        var hero = Hero(world);
        // Throws when no row carries this id; the prefab is then used without a null check, so the
        // row must have one by this point.
        var row = registry.bossData.data.First(r => r.bossID == "B1");
        var boss = world.Instantiate(row.prefab!, new Vector3(3f, 0f, 0f)).GetComponent<Boss>()!;
        var infor = boss.Infor;
        // The attack range is copied from the table row to the boss itself, while damage and speed
        // go to its status.
        boss.minRangeNormalAttack = infor.minRangeNormalAttack;
        boss.maxRangeNormalAttack = infor.maxRangeNormalAttack;
        boss.status.maxHealth = boss.status.curHealth = DuelHealth;
        boss.status.damage = boss.status.maxDamage = infor.baseDmg;
        // Three times the table's speed, for both the current and the maximum value: a base of 1.5
        // would give 4.5.
        boss.status.moveSpeed = boss.status.maxMoveSpeed = infor.baseSpeed * 3f;
        boss.ai.ChangeTarget(hero.Transform);
        boss.Driver.PlayIdle();
        // No spawner runs in this scene, so the boss is added to the registry's list here.
        registry.enemies.Add(boss);

        var caption = world.CreateObject("Caption").AddComponent<WorldText>();
        // Sits 0.45 below the top of the view, at 3.6 + 4.6 - 0.45 = 7.75.
        caption.Transform.Position = new Vector3(0f, CameraY + CameraSize - 0.45f, 0f);
        caption.Text = $"Boss B1, the {infor.bossName}: sword rain, crossing sword, magic ball";
        caption.Size = 0.34f;
        caption.Color = Color.Hex("#F2E6D8");
        caption.OutlineWidth = 0.1f;
        caption.SortingOrder = 100;
    }

    /// <summary>
    /// The object stays inactive while its parts are added and linked, and is activated when the
    /// animation, hit point and health are in place. Keep new setup above the SetActive call so the
    /// hero starts complete.
    /// </summary>
    static StandInHero Hero(World world)
    {
        var obj = world.CreateObject("Hero", active: false);
        obj.Tag = Game.Tags.PLAYER;
        obj.Layer = BattleLayers.PlayerBody;
        obj.Transform.Position = new Vector3(-3.5f, 0f, 0f);
        obj.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(world.Resources, "rigs/ashe"), SortingOrder = 12 });
        obj.AddComponent(new Body { IsKinematic = true });
        // The offset is half the height, so the box stands on the object's origin instead of being
        // centred on it.
        obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var hero = obj.AddComponent<StandInHero>();
        // The fighters start 6.5 apart (-3.5 to 3), so the boss begins beyond this reach.
        hero.reach = 4.5f;
        var anim = obj.AddComponent<EntityPlayAnimation>();
        anim.idleAnim = "idle";
        anim.getHitAnim = "hit";
        anim.stunAnim = "stun";
        anim.dieAnim = "die";
        hero.anim = anim;
        var point = world.CreateObject("HitPoint", obj);
        // Relative to the hero, so the point follows it, 1.1 above its feet.
        point.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        hero.hitPoint = point.Transform;
        hero.status.maxHealth = hero.status.curHealth = 5000f;
        obj.SetActive(true);
        anim.PlayIdle();
        return hero;
    }

    static void Backdrop(World world, Camera2D cam)
    {
        var y = cam.Transform.Position.Y;
        Sprite(world, "Sky", new Vector2(0f, y), new Vector2(cam.ViewWidth, cam.ViewHeight), "#3A2238", -100, "#8A4A3A");
        var far = Sprite(world, "FarPeaks", Vector2.Zero, Vector2.One, "#4A2E3E", -95);
        far.Shape = SpriteShape.Polygon;
        // The object sits at the origin with size one, so the outline is written in scene
        // coordinates; it starts and ends at y = 0 to close along the ground line.
        far.Points = [new(-10f, 0f), new(-10f, 3f), new(-7f, 5.2f), new(-4f, 3.4f), new(-1f, 6f), new(2.5f, 3.6f), new(6f, 5.4f), new(10f, 3.2f), new(10f, 0f)];
        var near = Sprite(world, "NearRocks", Vector2.Zero, Vector2.One, "#2E1E2A", -90);
        near.Shape = SpriteShape.Polygon;
        near.Points = [new(-10f, 0f), new(-10f, 1.4f), new(-6.5f, 2.2f), new(-3f, 1.3f), new(0.5f, 2f), new(4f, 1.2f), new(7.5f, 2.1f), new(10f, 1.3f), new(10f, 0f)];
        var ground = Sprite(world, "Ground", Vector2.Zero, new Vector2(cam.ViewWidth, 2.5f), "#5A3E32", -10, "#22160F");
        // Pivoting on the top edge makes the ground extend 2.5 downwards from y = 0.
        ground.Pivot = new Vector2(0.5f, 1f);
        Sprite(world, "GroundLip", Vector2.Zero, new Vector2(cam.ViewWidth, 0.08f), "#8A6A4A", -9);
        // The top face is at -0.5 + 0.5 = 0, the same height as groundY and the hero's feet; the
        // 60 width carries it well past both walls.
        Solid(world, "Floor", Game.Tags.GROUND, new Vector2(0f, -0.5f), new Vector2(60f, 1f));
        // The sign gives each wall its side and its name: -1 puts WallLeft at x = -9.5, 1 puts
        // WallRight at 9.5.
        foreach (var side in new[] { -1f, 1f })
            Solid(world, side < 0 ? "WallLeft" : "WallRight", "Wall", new Vector2(side * (WallX + 0.5f), 4f), new Vector2(1f, 10f));
    }

    static SpriteRenderer Sprite(World world, string name, Vector2 at, Vector2 size, string color, int order, string? bottom = null)
    {
        var s = world.CreateObject(name).AddComponent<SpriteRenderer>();
        s.Transform.Position = new Vector3(at, 0f);
        s.Size = size;
        s.Color = Color.Hex(color);
        // Without a bottom colour the renderer's own default is left as it is.
        if (bottom != null) s.BottomColor = Color.Hex(bottom);
        s.SortingOrder = order;
        return s;
    }

    /// <summary>
    /// The position is the box's centre, so a surface lies half the size away from it.
    /// </summary>
    static void Solid(World world, string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
