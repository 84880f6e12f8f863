using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>
/// The battle arena with one hero in it, made from the hero's template and data as the spawner
/// would, on the ground and idle, with the battle HUD shown and the cooldowns reset for the hero.
/// The critical chance is set for determinism: 0 never crits, 1.01 always does. Training enemies
/// record every hit. <see cref="HeroArena"/> makes one per hero of <see cref="HeroCatalog"/>.
/// </summary>
public sealed class HeroArena<TDriver> : IDisposable where TDriver : PlayerPlayAnimation
{
    readonly bool _pinnedFoes;

    public Arena Arena { get; }
    public GameHost Host => Arena.Host;
    public World World => Arena.World;
    public Player Hero { get; }
    public TDriver Driver => (TDriver)Hero.anim;
    public Status Status => Hero.status;

    /// <summary>Names of the animations started on the main track, in order.</summary>
    public List<string> MainStarts { get; } = [];

    /// <param name="pinnedFoes">Training enemies hang kinematic where they are put, with no solid box.</param>
    public HeroArena(HeroEntry entry, float crit = 0f, float x = -4f, int seed = 0, bool pinnedFoes = false)
    {
        _pinnedFoes = pinnedFoes;
        // the fixture's stand-in hero waits out of the way, hidden
        Arena = new Arena(seed, heroX: 8f);
        Arena.Hero.GameObject.SetActive(false);
        World.Find("Main/Battle/HUD")!.SetActive(true);
        var data = TuningData.Load<BasePlayerData>(TuningData.BasePlayer(entry.Type));
        data.infor.crit = crit;
        var obj = World.Instantiate(HeroCatalog.Template(entry, World.Resources), new Vector3(x, 0.02f, 0f));
        Hero = obj.GetComponent<Player>()!;
        Hero.Config(data);
        HeroArena.Post(EventID.OnLoadNewGame);
        HeroArena.Post(EventID.OnChangePlayer, obj);
        Driver.skeleAnim.State.Start += e => { if (e.TrackIndex == Driver.mainTrack) MainStarts.Add(e.Animation.Name); };
        Assert.True(RunUntil(() => Status.isGrounded && MainAnimation == "idle", 2f), entry.Kind + " never settled");
        MainStarts.Clear();
    }

    public string? MainAnimation => Track(Driver.mainTrack);

    public string? Track(int track) => Driver.skeleAnim.State.GetCurrent(track)?.Animation.Name;

    /// <summary>
    /// The entry now on any track whose animation is <paramref name="name"/> or a variant of it
    /// (a buff's set keeps the plain name as its start, as Yi's "_ult" names do), or none.
    /// </summary>
    public TrackEntry? Playing(string name) =>
        Enumerable.Range(0, Driver.topTrack + 1).Select(t => Driver.skeleAnim.State.GetCurrent(t))
            .FirstOrDefault(e => e != null && e.Animation.Name.StartsWith(name, StringComparison.Ordinal));

    public Vector3 Position => Hero.Transform.Position;

    public bool Paused
    {
        get => Arena.Paused;
        set => Arena.Paused = value;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Steps until the condition holds (true) or the time is up (false).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Taps a button and runs the frame in which it goes down.</summary>
    public void Press(string button)
    {
        Host.Press(button);
        Host.Step();
    }

    /// <summary>A training enemy standing at <paramref name="x"/>, announced to the registry.</summary>
    public TrainingEnemy SpawnEnemy(float x, EnemyKind kind = EnemyKind.Normal)
    {
        var obj = World.CreateObject("Training" + x, active: false);
        obj.Layer = BattleLayers.EnemyBody;
        obj.Transform.Position = new Vector3(x, 0.02f, 0f);
        if (_pinnedFoes)
            obj.AddComponent(new Body { IsKinematic = true });
        else
        {
            obj.AddComponent(new Body { GravityScale = 2f });
            obj.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        }
        var hit = World.CreateObject("Hit", obj);
        hit.Tag = Tags.ENEMY;
        hit.Layer = BattleLayers.EnemyHit;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var enemy = obj.AddComponent<TrainingEnemy>();
        enemy.kind = kind;
        enemy.hitPoint = World.CreateObject("HitPoint", obj).Transform;
        enemy.hitPoint.LocalPosition = new Vector3(0f, 1f, 0f);
        enemy.downPos = World.CreateObject("DownPos", obj).Transform;
        enemy.topPos = World.CreateObject("TopPos", obj).Transform;
        enemy.topPos.LocalPosition = new Vector3(0f, 1.9f, 0f);
        enemy.status.maxHealth = enemy.status.curHealth = 10_000f;
        obj.SetActive(true);
        HeroArena.Post(EventID.OnEnemySpawn, enemy);
        return enemy;
    }

    /// <summary>Hero skill objects of a key that are out of the pool now.</summary>
    public int Shown(PlayerCompositeType type) =>
        PlayerObjPooler.ins!.compositePool.TryGetValue(type, out var list) ? list.Count(static e => e.obj.ActiveInHierarchy) : 0;

    public void AssertNoErrors() => Arena.AssertNoErrors();

    public void Dispose() => Arena.Dispose();
}

/// <summary>An enemy that keeps every hit it is dealt and counts the spells that reach it, and does nothing else.</summary>
public sealed class TrainingEnemy : Enemy
{
    public readonly List<Hit> Hits = [];
    public int Ignites;
    public int Exhausts;
    /// <summary>Runs inside Ignite or Exhaust, e.g. to die in the middle of the spell's walk.</summary>
    public Action? OnSpell;
    /// <summary>Runs after each hit is kept, e.g. to leave the live list as a kill does.</summary>
    public Action? OnHit;

    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue)
    {
        Hits.Add(new Hit(damage, directionEffect, type, isCrit, state, time, directionOrValue));
        OnHit?.Invoke();
    }

    public override void AddIgnite()
    {
        Ignites++;
        OnSpell?.Invoke();
    }

    public override void AddExhaust()
    {
        Exhausts++;
        OnSpell?.Invoke();
    }
}
