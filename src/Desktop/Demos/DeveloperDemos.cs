using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The test scenes behind the developer switch: the rockets' paths flown on A (as authored) and S
/// (mirrored); an aim-bone rig and a test laser on A; the developer components on a stand-in hero
/// and a dummy. They read raw keys, never the touch buttons.
/// </summary>
public static class DeveloperDemos
{
    /// <summary>
    /// Makes one marker per entry of the path table, so a path added to the data shows up without a
    /// change here.
    /// </summary>
    public static void Paths(World world, DemoContext context)
    {
        DemoStage.Camera(world, 2.5f, 5f, "#18203A");
        DemoStage.Caption(world, "Paths: A flies each path, S flies it mirrored", 6.6f, 0.36f, "#E8F1FF");
        var data = TuningData.Load<PathData>(world.Resources, TuningData.Paths);
        for (var i = 0; i < data.paths.Count; i++)
        {
            // Each marker starts further right and higher so they do not overlap: index 0 at (-6,
            // 0.5), index 3 at (0, 2.3).
            var marker = DemoStage.Sprite(world, $"Path{i}", new Vector2(-6f + 2f * i, 0.5f + 0.6f * i), new Vector2(0.5f, 0.2f), "#FFB347", 5);
            marker.Shape = SpriteShape.Triangle;
            var mover = marker.GameObject.AddComponent<TestMoveWithPath>();
            // The movers share one PathData and differ only in index.
            mover.data = data;
            mover.index = i;
        }
    }

    public static void BossTest(World world, DemoContext context)
    {
        DemoStage.Camera(world, 2.5f, 5f, "#1F1A2E");
        DemoStage.Caption(world, "Boss test: A plays the aim and fires the laser", 6.6f, 0.36f, "#E8F1FF");
        var boss = world.CreateObject("AimRig");
        boss.Transform.Position = new Vector3(2f, 0f, 0f);
        boss.AddComponent(new SkeletonAnimator { Data = TemplateKit.Rig(world.Resources, "rigs/b1"), SortingOrder = 10 });
        var aim = boss.AddComponent<BossTargetTest>();
        aim.boneName = "aim_target";
        aim.targetPosition = new Vector3(-4f, 1.5f, 0f);
        aim.anim = "idle";
        aim.targetAnim = "aim";

        var line = world.CreateObject("TestLaser");
        line.Transform.Position = new Vector3(-5f, 4f, 0f);
        var laser = line.AddComponent<LineRenderer>();
        // The line's points count from its own object at (-5, 4), not from the world's origin.
        laser.UseWorldSpace = false;
        laser.Width = 0.2f;
        laser.Color = Color.Hex("#FF4A6A");
        // Both ends start at the same point and the renderer is off, so no beam shows until
        // something sets and enables it.
        laser.SetPosition(0, Vector3.Zero);
        laser.SetPosition(1, Vector3.Zero);
        laser.Enabled = false;
        var test = line.AddComponent<TestLaser>();
        test.laser = laser;
        test.timeInit = 0.6f;
        test.timeShow = 1f;
    }

    public static void DevParts(World world, DemoContext context)
    {
        DemoStage.Camera(world, 2.5f, 5f, "#1A2630");
        DemoStage.Caption(world, "Developer parts: A, D, M, N mix the hero's tracks", 6.6f, 0.36f, "#E8F1FF");
        DemoStage.Floor(world, 9f, 1f, 12f);
        // StandIn returns the hero already active, so the components below join a live object.
        // This scene creates no EnemyManager, and StandInHero takes a missing one as having no
        // enemies to strike.
        var hero = DemoStage.StandIn(world, "rigs/yi", -3f, 100f);
        hero.GameObject.AddComponent<PlayerController>();
        hero.GameObject.AddComponent<PlayerController1>().speed = 3f;
        var mixer = hero.GameObject.AddComponent<testASD>();
        mixer.a1 = "run";
        mixer.a2 = "attack1";
        mixer.a3 = "skill_q";
        hero.GameObject.AddComponent<TestMoveBar>();

        var dummy = world.CreateObject("Dummy");
        dummy.Transform.Position = new Vector3(3f, 0f, 0f);
        dummy.AddComponent(new SkeletonAnimator { Data = TemplateKit.Rig(world.Resources, "rigs/e1"), SortingOrder = 10 });
        dummy.AddComponent(new Body { IsKinematic = true });
        // A trigger reports overlaps without blocking, so the hero can walk into the dummy.
        dummy.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.2f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var fighter = dummy.AddComponent<Dummy>();
        fighter.characterType = CharacterType.Enemy;
        fighter.status.damage = 5f;
        // The attacker holds the same fighter, so the damage set above is reached through that
        // reference.
        dummy.AddComponent<Attacker>().character = fighter;
    }

    /// <summary>A fighter that only owns the contact damage; hits on it are shown in the log.</summary>
    sealed class Dummy : Entity
    {
        /// <summary>
        /// Only logs the amount and leaves the health alone, so hits never wear the dummy down.
        /// </summary>
        public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
            DamageState state, float time, float directionOrValue) => World.Log.Write($"dummy takes {damage}");

        public override void Dead() { }

        public override void Config(object data) { }
    }
}
