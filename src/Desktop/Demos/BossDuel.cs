using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>What sets one boss duel apart: the boss, the stand-in hero's rig, the colours and skyline.</summary>
public sealed record DuelLook
{
    public required string BossId { get; init; }
    /// <summary>Registers the boss's template and its skill objects.</summary>
    public required Action<World, EnemyManager> Wire { get; init; }
    public required Func<BossInfor, string> Caption { get; init; }
    public float BossX { get; init; } = 3f;
    public string HeroRig { get; init; } = "rigs/ashe";
    public float? HeroReach { get; init; }
    /// <summary>Last touches on the boss before the duel starts (scripted opening draws, ranges).</summary>
    public Action<World, Boss>? Prepare { get; init; }
    public required string Background { get; init; }
    public required string CaptionColor { get; init; }
    public required (string Top, string Bottom) Sky { get; init; }
    public required (string Name, string Colour, Vector2[] Points) Far { get; init; }
    public required (string Name, string Colour, Vector2[] Points) Near { get; init; }
    public required (string Top, string Bottom, string Lip) Ground { get; init; }
}

/// <summary>
/// A boss from its template against the training arena's stand-in hero, with its own decisions,
/// skills and skill objects. The boss is given a deep health pool so the duel goes on; its numbers
/// are the shipped table's.
/// </summary>
public static class BossDuel
{
    const float WallX = 9f;
    const float CameraY = 3.6f;
    const float CameraSize = 4.6f;
    const float DuelHealth = 1_000_000f;

    public static void Build(World world, DuelLook look)
    {
        var camObj = world.CreateObject("Camera");
        camObj.Transform.Position = new Vector3(0f, CameraY, -10f);
        var cam = camObj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = CameraSize;
        cam.Background = Color.Hex(look.Background);
        Backdrop(world, cam, look);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        // skill objects that drop from above the view start over its top, as they do over the battle's
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + CameraSize);
        BattleObjects.Build(world, systems);
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        look.Wire(world, registry);

        var hero = Hero(world, look);
        var row = registry.bossData.data.First(r => r.bossID == look.BossId);
        var boss = world.Instantiate(row.prefab!, new Vector3(look.BossX, 0f, 0f)).GetComponent<Boss>()!;
        var infor = boss.Infor;
        boss.status.maxHealth = boss.status.curHealth = DuelHealth;
        boss.status.damage = boss.status.maxDamage = infor.baseDmg;
        boss.status.moveSpeed = boss.status.maxMoveSpeed = infor.baseSpeed * 3f;
        boss.ai.ChangeTarget(hero.Transform);
        look.Prepare?.Invoke(world, boss);
        boss.Driver.PlayIdle();
        registry.enemies.Add(boss);

        var caption = world.CreateObject("Caption").AddComponent<WorldText>();
        caption.Transform.Position = new Vector3(0f, CameraY + CameraSize - 0.45f, 0f);
        caption.Text = look.Caption(infor);
        caption.Size = 0.34f;
        caption.Color = Color.Hex(look.CaptionColor);
        caption.OutlineWidth = 0.1f;
        caption.SortingOrder = 100;
    }

    static StandInHero Hero(World world, DuelLook look)
    {
        var obj = world.CreateObject("Hero", active: false);
        obj.Tag = Game.Tags.PLAYER;
        obj.Layer = BattleLayers.PlayerBody;
        obj.Transform.Position = new Vector3(-3.5f, 0f, 0f);
        obj.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(world.Resources, look.HeroRig), SortingOrder = 12 });
        obj.AddComponent(new Body { IsKinematic = true });
        obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var hero = obj.AddComponent<StandInHero>();
        if (look.HeroReach is { } reach) hero.reach = reach;
        var anim = obj.AddComponent<EntityPlayAnimation>();
        anim.idleAnim = "idle";
        anim.getHitAnim = "hit";
        anim.stunAnim = "stun";
        anim.dieAnim = "die";
        hero.anim = anim;
        var point = world.CreateObject("HitPoint", obj);
        point.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        hero.hitPoint = point.Transform;
        hero.status.maxHealth = hero.status.curHealth = 5000f;
        obj.SetActive(true);
        anim.PlayIdle();
        return hero;
    }

    static void Backdrop(World world, Camera2D cam, DuelLook look)
    {
        var y = cam.Transform.Position.Y;
        Sprite(world, "Sky", new Vector2(0f, y), new Vector2(cam.ViewWidth, cam.ViewHeight), look.Sky.Top, -100, look.Sky.Bottom);
        var far = Sprite(world, look.Far.Name, Vector2.Zero, Vector2.One, look.Far.Colour, -95);
        far.Shape = SpriteShape.Polygon;
        far.Points = look.Far.Points;
        var near = Sprite(world, look.Near.Name, Vector2.Zero, Vector2.One, look.Near.Colour, -90);
        near.Shape = SpriteShape.Polygon;
        near.Points = look.Near.Points;
        var ground = Sprite(world, "Ground", Vector2.Zero, new Vector2(cam.ViewWidth, 2.5f), look.Ground.Top, -10, look.Ground.Bottom);
        ground.Pivot = new Vector2(0.5f, 1f);
        Sprite(world, "GroundLip", Vector2.Zero, new Vector2(cam.ViewWidth, 0.08f), look.Ground.Lip, -9);
        Solid(world, "Floor", Game.Tags.GROUND, new Vector2(0f, -0.5f), new Vector2(60f, 1f));
        foreach (var side in new[] { -1f, 1f })
            Solid(world, side < 0 ? "WallLeft" : "WallRight", "Wall", new Vector2(side * (WallX + 0.5f), 4f), new Vector2(1f, 10f));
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
