using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// A booted game with a small battle floor: ground (top at y = 0), a wall at each side and a
/// stand-in hero tagged "Player" that records every hit it takes. Dummies are fighters with the
/// base animation driver on a real rig, for status-effect tests. Seeded, so random draws repeat.
/// </summary>
public sealed class Arena : IDisposable
{
    public const float GroundTop = 0f;
    public const float WallX = 9f;
    public const string DummyRig = "rigs/e1";

    static readonly Dictionary<string, SkeletonData> Rigs = new();

    readonly TempDir _dir = new();

    public GameHost Host { get; }
    public World World => Host.World;
    public GameObject Ground { get; }
    public RecordingTarget Hero { get; }

    public Arena(int seed = 0, float heroX = 0f)
    {
        Host = GameHost.Boot(_dir.Path, seed);
        Ground = Solid("Ground", "Ground", new Vector2(0f, GroundTop - 0.5f), new Vector2(4 * WallX, 1f));
        Solid("WallLeft", "Wall", new Vector2(-WallX - 0.5f, 5f), new Vector2(1f, 12f));
        Solid("WallRight", "Wall", new Vector2(WallX + 0.5f, 5f), new Vector2(1f, 12f));
        Hero = SpawnDummy("Hero", new Vector3(heroX, GroundTop + 0.9f, 0f), Tags.PLAYER, kinematic: true);
        Step(); // start hooks: pools listen, drivers bind their callbacks
    }

    /// <summary>Pauses or resumes the game (time scale 0 or 1); real-time timers go on.</summary>
    public bool Paused
    {
        get => World.Time.Scale == 0f;
        set => World.Time.Scale = value ? 0f : 1f;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public static SkeletonData Rig(string name)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue(name, out var data))
            {
                var text = new TextResources(GameHost.ResourceRoot).Load(name) ?? throw new FileNotFoundException(name);
                Rigs[name] = data = SkeletonData.Parse(text);
            }
            return data;
        }
    }

    /// <summary>
    /// A fighter: skeleton of the dummy rig, a body (kinematic when asked, else dynamic), a solid
    /// 0.8 × 1.8 box on its side's layer, a hit point 1 unit up, and the base driver.
    /// </summary>
    public RecordingTarget SpawnDummy(string name, Vector3 position, string tag = "Enemy", bool kinematic = false) =>
        SpawnDummy<EntityPlayAnimation>(name, position, tag, kinematic);

    /// <summary>The same with a driver of the test's own type.</summary>
    public RecordingTarget SpawnDummy<TDriver>(string name, Vector3 position, string tag = "Enemy", bool kinematic = false)
        where TDriver : EntityPlayAnimation, new()
    {
        var obj = World.CreateObject(name, active: false);
        obj.Tag = tag;
        obj.Layer = tag == Tags.PLAYER ? BattleLayers.PlayerBody : BattleLayers.EnemyBody;
        obj.Transform.Position = position;
        obj.AddComponent(new SkeletonAnimator { Data = Rig(DummyRig) });
        obj.AddComponent(new Body { IsKinematic = kinematic });
        obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f) });
        var target = obj.AddComponent<RecordingTarget>();
        var anim = obj.AddComponent<TDriver>();
        anim.idleAnim = "idle";
        anim.stunAnim = "stun";
        anim.getHitAnim = "hit";
        anim.dieAnim = "die";
        target.anim = anim;
        var hitPoint = World.CreateObject("HitPoint", obj);
        hitPoint.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        target.hitPoint = hitPoint.Transform;
        target.status.maxHealth = target.status.curHealth = 100f;
        target.status.damage = target.status.maxDamage = 10f;
        target.status.moveSpeed = target.status.maxMoveSpeed = 3f;
        obj.SetActive(true);
        return target;
    }

    /// <summary>Fails with the log's text when anything was reported.</summary>
    public void AssertNoErrors() => Assert.True(Host.Errors.IsEmpty, Host.Errors.ToString());

    public void Dispose() => _dir.Dispose();

    GameObject Solid(string name, string tag, Vector2 centre, Vector2 size)
    {
        var obj = World.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
        return obj;
    }
}

/// <summary>One call of a fighter's damage entry point.</summary>
public readonly record struct Hit(float Damage, float DirectionEffect, EffectType Type, bool IsCrit, DamageState State, float Time, float Value);

/// <summary>A fighter that keeps every hit it is dealt and does nothing else with it.</summary>
public sealed class RecordingTarget : Entity
{
    public readonly List<Hit> Hits = [];
    public int DeadCount;
    public readonly List<object> Configs = [];

    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue) =>
        Hits.Add(new Hit(damage, directionEffect, type, isCrit, state, time, directionOrValue));

    public override void Dead() => DeadCount++;

    public override void Config(object data) => Configs.Add(data);
}
