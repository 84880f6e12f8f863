using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// A boss from its template against the training arena's stand-in hero, with its own decisions,
/// skills and skill objects. The boss is given a deep health pool so the duel goes on; its numbers
/// are the shipped table's. <c>--boss ID</c> picks the boss (default B1), and its look comes with its kind.
/// </summary>
public static class BossDuel
{
    const float WallX = 9f;
    const float CameraY = 3.6f;
    const float CameraSize = 4.6f;
    const float DuelHealth = 1_000_000f;

    public const string DefaultBoss = "B1";

    public static void Build(World world, DemoContext context) => Build(world, BossCatalog.Find(context.Options.Boss ?? DefaultBoss)!);

    public static void Build(World world, BossEntry entry)
    {
        var look = entry.Duel;
        var cam = DemoStage.Camera(world, CameraY, CameraSize, look.Background);
        DemoStage.Backdrop(world, cam, look.Sky, look.Far, look.Near, look.Ground, 2.5f);
        DemoStage.Floor(world, WallX, 1f, 10f);

        var systems = world.CreateObject("Battle");
        var area = world.CreateObject(nameof(Resolution), systems).AddComponent<Resolution>();
        area.groundY = 0f;
        // skill objects that drop from above the view start over its top, as they do over the battle's
        area.camSize = new Vector2(cam.ViewWidth / 2f, CameraY + CameraSize);
        BattleObjects.Build(world, systems);
        var registry = world.CreateObject(nameof(EnemyManager), systems).AddComponent<EnemyManager>();
        registry.bossData = TuningData.Load<BossData>(world.Resources, TuningData.Bosses);
        BossCatalog.Wire(world, registry);

        var hero = DemoStage.StandIn(world, look.HeroRig, -3.5f, 5000f, look.HeroReach);
        var row = registry.bossData.data.First(r => r.bossID == entry.Id);
        var boss = world.Instantiate(row.prefab!, new Vector3(look.BossX, 0f, 0f)).GetComponent<Boss>()!;
        var infor = boss.Infor;
        boss.status.maxHealth = boss.status.curHealth = DuelHealth;
        boss.status.damage = boss.status.maxDamage = infor.baseDmg;
        boss.status.moveSpeed = boss.status.maxMoveSpeed = infor.baseSpeed * 3f;
        boss.ai.ChangeTarget(hero.Transform);
        look.Prepare?.Invoke(world, boss);
        boss.Driver.PlayIdle();
        registry.enemies.Add(boss);

        DemoStage.Caption(world, look.Caption(infor), CameraY + CameraSize - 0.45f, 0.34f, look.CaptionColor);
    }
}
