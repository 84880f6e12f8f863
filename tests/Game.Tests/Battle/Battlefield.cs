using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// The booted main scene as a battle ground: levels started without the loading screen, events
/// recorded with their game and real times, the heroes of the first-run save (a support hero on
/// request), a test boss for boss fights, and quick kills. Seeded, so random draws repeat.
/// </summary>
public sealed class Battlefield : IDisposable
{
    readonly TempDir _dir = new();

    public GameHost Host { get; }
    public World World => Host.World;

    public Battlefield(int seed = 0, HeroType? support = null)
    {
        Host = GameHost.Boot(_dir.Path, seed);
        if (support is { } type) SetState(type, HeroEquipState.SupportHero);
        Host.Step(); // start hooks: the last listener group registers
    }

    public static CampaignController Campaign => CampaignController.ins!;
    public static PlayerManager Team => PlayerManager.ins!;
    public static BattleSession Session => BattleSession.ins!;
    public static OnPlayManager Hud => OnPlayManager.Ins!;
    public static List<Enemy> Live => EnemyManager.ins!.enemies;
    public static Player Hero => Team.curObj!.GetComponent<Player>()!;

    public void Step(int frames = 1) => Host.Step(frames);
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Game seconds since boot.</summary>
    public double GameTime => World.Time.Total;
    public double RealTime => World.Time.RealTotal;

    public static void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, payload);

    /// <summary>Every post of <paramref name="id"/> from now on, with the game and real time it came at.</summary>
    public List<(double Game, double Real, object? Payload)> Record(EventID id)
    {
        var seen = new List<(double, double, object?)>();
        World.CreateObject("Recorder " + id).AddComponent<Foes.Marker>()
            .RegisterListener(id, p => seen.Add((World.Time.Total, World.Time.RealTotal, p)));
        return seen;
    }

    /// <summary>Puts a saved hero in the main or support slot.</summary>
    public static void SetState(HeroType type, HeroEquipState state)
    {
        var heroes = GameManager.Ins.PlayerHeroInfor;
        var i = heroes.FindIndex(h => h.type == type);
        var record = heroes[i];
        record.state = state;
        record.isUnlock = true;
        heroes[i] = record;
        GameManager.Ins.PlayerHeroInfor = heroes;
    }

    /// <summary>A level of the given range and rows, experience 5 and enemy level 1 each.</summary>
    public static CampaignLevelData Level(int min, int max, params (string Id, int Count)[] rows) => new()
    {
        minInGame = min,
        maxInGame = max,
        enemies = [.. rows.Select(static r => new EnemyInLevel { Id = r.Id, count = r.Count, exp = 5, levelEnemy = 1 })],
    };

    /// <summary>Prepares a level as the map does and starts its battle as the loading screen's end does.</summary>
    public void StartLevel(int level, CampaignLevelData? data = null)
    {
        Assert.True(data == null ? Campaign.OnCacheCampaign(level) : Campaign.OnCacheCampaign(level, data), Host.World.Log.Lines.LastOrDefault());
        Post(EventID.OnLoadNewCampaign, level);
        Step();
    }

    public void StartBoss(BossModeInfor record, bool left = true)
    {
        BossModeController.ins!.isLeft = left;
        Post(EventID.OnLoadNewBossMode, record);
        Step();
    }

    /// <summary>Both heroes of the battle take no harm (for long runs where only the flow is watched).</summary>
    public void ShieldHeroes()
    {
        foreach (var hero in new[] { Team.mainObj, Team.supObj })
            if (hero?.GetComponent<Player>() is { } p) p.status.isImmortal = true;
    }

    /// <summary>Kills the first live enemy that can be hit now; false when none can.</summary>
    public static bool KillOne()
    {
        var e = Live.FirstOrDefault(static e => e.GameObject.ActiveInHierarchy && !e.isDeath && !e.status.isImmortal);
        if (e == null) return false;
        e.TakenDamage(e.status.curHealth + 1f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        return true;
    }

    /// <summary>Kills whatever appears, a frame at a time, until <paramref name="done"/> or the time runs out.</summary>
    public void KillUntil(Func<bool> done, float seconds = 120f)
    {
        Assert.True(Host.RunUntil(done, seconds, () => KillOne()), "the battle did not get there in time");
    }

    /// <summary>The hero in play falls at once; its death reports 1.8 s of real time later.</summary>
    public static void Fell(Player hero) => hero.TakenDamage(hero.status.curHealth + hero.status.shieldHP + 1e6f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

    public void AssertNoErrors() => Assert.True(Host.Errors.IsEmpty, Host.Errors.ToString());

    public void Dispose() => _dir.Dispose();

    // --- a boss for the tests, until the boss kinds come -----------------------------------------

    public const string TestBossId = "B9";

    /// <summary>
    /// Registers a plain boss under <see cref="TestBossId"/>: the axe raider's rig and decisions on a
    /// <see cref="Boss"/> fighter, skill cooldowns authored as 10 to 20 s.
    /// </summary>
    public static BossInitInfor AddTestBoss(float baseHP = 1000f, float baseDmg = 50f)
    {
        var t = GameObject.CreateTemplate("TestBoss");
        t.Layer = BattleLayers.EnemyBody;
        t.AddComponent(new SkeletonAnimator { Data = Arena.Rig("rigs/e2"), SortingOrder = 10 });
        t.AddComponent(new Body { GravityScale = 2f });
        t.AddComponent(new BoxCollider { Size = new Vector2(1f, 2f), Offset = new Vector2(0f, 1f) });
        var boss = t.AddComponent<Boss>();
        boss.kind = EnemyKind.Boss;
        boss.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1f, 0f)).Transform;
        boss.downPos = Child(t, "DownPos", Vector3.Zero).Transform;
        boss.topPos = Child(t, "TopPos", new Vector3(0f, 2.5f, 0f)).Transform;
        boss.rays = Child(t, "rays", Vector3.Zero);
        var bar = Child(t, "Bar", new Vector3(0f, 2.3f, 0f));
        boss.healthBar = (SpriteRenderer)Child(bar, "Fill", Vector3.Zero).AddComponent(new SpriteRenderer());
        var hit = Child(t, "Hit", Vector3.Zero);
        hit.Tag = Tags.ENEMY;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1f, 2f), Offset = new Vector2(0f, 1f) });
        boss.col_obj = hit;
        var driver = t.AddComponent<EnemyPlayAnimation>();
        (driver.idleAnim, driver.walking, driver.move, driver.attack, driver.skill) = ("idle", "walk", "run", "attack", "skill");
        (driver.getHitAnim, driver.stunAnim, driver.dieAnim) = ("hit", "stun", "die");
        boss.anim = driver;
        boss.ai = t.AddComponent<MeleeAI>();
        var row = new BossInitInfor
        {
            bossID = TestBossId,
            prefab = t,
            bossData = new BaseBossData
            {
                infor = new BossInfor
                {
                    bossID = TestBossId, bossName = "Test Golem", baseHP = baseHP, baseDmg = baseDmg, baseSpeed = 1f,
                    minRangeNormalAttack = 1f, maxRangeNormalAttack = 2f, percentDmg = [1.5f, 2f], skillRange = [3f],
                    minCDSkill = 10f, maxCDSkill = 20f, minCDNormalAT = 2f, maxCDNormalAT = 3f, icon = "boss-b1",
                },
            },
        };
        boss.data = row.bossData;
        EnemyManager.ins!.bossData.data.Add(row);
        return row;
    }

    public static BossModeInfor Record(int level = 1, float health = 1f) => new()
    {
        bossID = TestBossId, bossLevel = level, healthPercent = health, coinDrop = 11, gemDrop = 2, expDrop = 3, shardDrop = 4, itemDrop = 5,
    };

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = GameObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
