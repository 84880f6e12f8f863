/*
 * Sets up a one-on-one duel in a single pass through Build: camera and backdrop, battle services,
 * hero, boss, then the caption. The camera comes first because the backdrop and the battle area
 * take their sizes from its view. The boss table is loaded before the boss's row is looked up and
 * its prefab instantiated, and the hero must exist before the boss can target it. Once Build
 * returns, the duel runs on the components it made, plus the random source it handed to the boss's
 * AI.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// Boss B2 from its template against the training arena's stand-in hero, with its own
/// decisions, bullets, spikes and ground strikes, opening with its volley. The boss is given a deep health pool so the
/// duel goes on; its numbers are the shipped table's.
/// </summary>
public static class BossB2Demo
{
    /// <summary>
    /// Distance from the centre to each wall's inner face: the walls are 1 wide and centred at 9.5
    /// either side.
    /// </summary>
    const float WallX = 9f;
    const float CameraY = 3.6f;
    /// <summary>
    /// Counts as half the view's height: with the camera at 3.6 the top edge is taken as 3.6 + 4.6
    /// = 8.2.
    /// </summary>
    const float CameraSize = 4.6f;
    const float DuelHealth = 1_000_000f;

    public static void Build(World world, DemoContext context)
    {
        var camObj = world.CreateObject("Camera");
        camObj.Transform.Position = new Vector3(0f, CameraY, -10f);
        var cam = camObj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = CameraSize;
        cam.Background = Color.Hex("#121826");
        // Needs the camera's position and size already set, since the sky and ground are cut to
        // its view.
        Backdrop(world, cam);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        // Holds half the view's width and the height of its top edge (8.2), not a full width and
        // height.
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + CameraSize);
        BattleObjects.Build(world, systems);
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        BossTemplates.Wire(world, registry); // the death blasts' row
        BossB2Template.Wire(world, registry);

        var hero = Hero(world);
        // First throws if the table has no row with this id, so a missing row stops the build
        // here.
        var row = registry.bossData.data.First(static r => r.bossID == BossB2Template.BossId);
        var boss = world.Instantiate(row.prefab!, new Vector3(3.5f, 0f, 0f)).GetComponent<Boss>()!;
        var infor = boss.Infor;
        // Maximum and current are set together, so the boss starts at full health.
        boss.status.maxHealth = boss.status.curHealth = DuelHealth;
        boss.status.damage = boss.status.maxDamage = infor.baseDmg;
        boss.status.moveSpeed = boss.status.maxMoveSpeed = infor.baseSpeed * 3f;
        boss.ai.ChangeTarget(hero.Transform);
        // the duel opens with the volley (its first three draws: two cooldowns and the pick), then B2 chooses
        var opening = 3;
        // The captured counter falls with each draw: 3, 2 and 1 give 0.5, and from the fourth draw
        // on the world's own random values are used. It counts draws, not decisions, so a change
        // in how many the AI takes before its pick would shift which choices are pinned.
        boss.ai.random = () => opening-- > 0 ? 0.5f : world.Random.Value;
        boss.Driver.PlayIdle();
        // The boss is instantiated directly rather than taken from a pool, so it is entered in the
        // registry's list by hand.
        registry.enemies.Add(boss);

        var caption = world.CreateObject("Caption").AddComponent<WorldText>();
        caption.Transform.Position = new Vector3(0f, CameraY + CameraSize - 0.45f, 0f);
        caption.Text = $"Boss B2, the {infor.bossName}: teleport slam, ground strike, volley, rising spikes";
        caption.Size = 0.34f;
        caption.Color = Color.Hex("#E2F4FF");
        caption.OutlineWidth = 0.1f;
        caption.SortingOrder = 100;
    }

    /// <summary>
    /// Built inactive and switched on once its animation, hit point and health are set, so it never
    /// becomes active half wired; the idle starts after that.
    /// </summary>
    static StandInHero Hero(World world)
    {
        var obj = world.CreateObject("Hero", active: false);
        obj.Tag = Game.Tags.PLAYER;
        obj.Layer = BattleLayers.PlayerBody;
        obj.Transform.Position = new Vector3(-3.5f, 0f, 0f);
        obj.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(world.Resources, "rigs/yi"), SortingOrder = 12 });
        obj.AddComponent(new Body { IsKinematic = true });
        // Raised by half its height, the box runs from 0 to 1.8 above the hero's origin, which
        // puts the feet at ground level.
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
        hero.status.maxHealth = hero.status.curHealth = 5000f;
        obj.SetActive(true);
        anim.PlayIdle();
        return hero;
    }

    /// <summary>A steel-blue dusk over a ruined works: far stacks, near rubble, a plated floor.</summary>
    static void Backdrop(World world, Camera2D cam)
    {
        var y = cam.Transform.Position.Y;
        Sprite(world, "Sky", new Vector2(0f, y), new Vector2(cam.ViewWidth, cam.ViewHeight), "#1E2A44", -100, "#4A5A78");
        var far = Sprite(world, "FarStacks", Vector2.Zero, Vector2.One, "#2A3550", -95);
        far.Shape = SpriteShape.Polygon;
        far.Points = [new(-10f, 0f), new(-10f, 3.4f), new(-8.6f, 3.4f), new(-8.6f, 6.2f), new(-7.9f, 6.2f), new(-7.9f, 3.6f),
            new(-3f, 4.4f), new(1.5f, 3.2f), new(5.4f, 3.2f), new(5.4f, 5.8f), new(6.1f, 5.8f), new(6.1f, 3.3f), new(10f, 3.8f), new(10f, 0f)];
        var near = Sprite(world, "NearRubble", Vector2.Zero, Vector2.One, "#1A2236", -90);
        near.Shape = SpriteShape.Polygon;
        near.Points = [new(-10f, 0f), new(-10f, 1.5f), new(-6f, 2.1f), new(-2.5f, 1.2f), new(1f, 1.8f), new(4.5f, 1.1f), new(8f, 2f), new(10f, 1.4f), new(10f, 0f)];
        var ground = Sprite(world, "Ground", Vector2.Zero, new Vector2(cam.ViewWidth, 2.5f), "#3A4250", -10, "#141820");
        // Hangs the sprite from its top edge, so its surface lies at y = 0, level with the floor
        // collider's top.
        ground.Pivot = new Vector2(0.5f, 1f);
        Sprite(world, "GroundLip", Vector2.Zero, new Vector2(cam.ViewWidth, 0.08f), "#6A7A8E", -9);
        // Centred at -0.5 and 1 high, so its top is at y = 0 and matches the area's groundY.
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

    /// <summary>
    /// Adds a collider and no renderer; what is seen of the ground is drawn separately by Backdrop.
    /// </summary>
    static void Solid(World world, string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
    }
}
