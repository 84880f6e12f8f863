using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The single holder of the enemy tables and the registry of the enemies alive in the current
/// battle. It groups the variants by their kind once at start, keeps the live list from the spawn
/// and death events, and tidies up when a battle ends: regular enemies hidden for their pool,
/// created mini-bosses and bosses destroyed, decision components stopped or retargeted.
/// </summary>
public sealed class EnemyManager : Component
{
    /// <summary>Real seconds from a lost boss fight to the boss's removal.</summary>
    public const float LoseBossDelay = 0.3f;

    public static EnemyManager? ins;

    /// <summary>The regular enemies: their variants and the growth per level every enemy uses.</summary>
    public EnemyData enemyData = new();
    public EnemyData miniBossData = new();
    public BossData bossData = new();
    public BaseBossModeData baseBossModeData = new();
    /// <summary>The live list, in the order the enemies were announced (with room for a crowded field, so no spawn grows it).</summary>
    public List<Enemy> enemies = new(LiveRoom);
    const int LiveRoom = 32;
    /// <summary>The variants of <see cref="enemyData"/> by kind ("E3" for E3.1 and E3.2).</summary>
    public Dictionary<string, List<EnemyInfor>> enemyTypeData = new();
#pragma warning disable CS0649 // kept with the registry's data, never read
    public int curStage;
#pragma warning restore CS0649

    protected override void OnCreate() => ins = this;

    protected override void OnFirstFrame()
    {
        this.RegisterListener(EventID.OnWinCampaignMode, OnWinCampaignMode);
        this.RegisterListener(EventID.OnEnemySpawn, OnEnemySpawn);
        this.RegisterListener(EventID.OnEnemyDie, OnEnemyDie);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainMenu);
        this.RegisterListener(EventID.OnLoseBossMode, OnLoseBossMode);
        this.RegisterListener(EventID.OnLoseCampaignMode, OnLoseCampaignMode);
        this.RegisterListener(EventID.OnDisableOnLose, OnDisableOnLose);
        this.RegisterListener(EventID.OnStopEnemy, OnStopEnemy);
        this.RegisterListener(EventID.OnSwapHero, OnSwapHero);
        this.RegisterListener(EventID.OnEnemyChangeTarget, OnEnemyChangeTarget);
        this.RegisterListener(EventID.OnHeroDead, OnHeroDead);
        Classify();
    }

    /// <summary>Groups the variants by the part of their name before the first ".", in table order.</summary>
    void Classify()
    {
        enemyTypeData = new Dictionary<string, List<EnemyInfor>>();
        foreach (var infor in enemyData.infors)
        {
            var dot = infor.name.IndexOf('.');
            var key = dot < 0 ? infor.name : infor.name[..dot];
            if (!enemyTypeData.TryGetValue(key, out var list)) enemyTypeData[key] = list = [];
            list.Add(infor);
        }
    }

    /// <summary>The objects of every live entry that still exists.</summary>
    public List<GameObject> GetAllEnemy()
    {
        var list = new List<GameObject>();
        foreach (var e in enemies)
            if (e.Exists) list.Add(e.GameObject);
        return list;
    }

    /// <summary>Leaving the battle from the pause panel: regular enemies hidden, every other entry destroyed.</summary>
    public void HideAllEnemy()
    {
        foreach (var e in enemies)
        {
            if (e.kind == EnemyKind.Normal) e.Hide();
            else World.Destroy(e.GameObject);
        }
        enemies.Clear();
    }

    // --- event reactions ------------------------------------------------------------------------

    void OnWinCampaignMode(object? payload)
    {
        foreach (var e in enemies)
            if (e.GameObject.ActiveSelf) e.Hide();
        enemies.Clear();
    }

    void OnEnemySpawn(object? payload)
    {
        if (payload is Enemy e) enemies.Add(e);
    }

    void OnEnemyDie(object? payload)
    {
        if (payload is Enemy e) enemies.Remove(e);
    }

    void OnShowMainMenu(object? payload)
    {
        foreach (var e in enemies)
        {
            if (!e.Exists) continue;
            if (e.kind == EnemyKind.Boss) World.Destroy(e.GameObject);
            else e.Hide();
        }
        enemies.Clear();
    }

    void OnLoseBossMode(object? payload) => Tweens.Delay(LoseBossDelay, () =>
    {
        if (enemies.Count > 0) World.Destroy(enemies[0].GameObject);
        enemies.Clear();
    }, realTime: true).SetOwner(GameObject);

    void OnLoseCampaignMode(object? payload)
    {
        foreach (var e in enemies)
        {
            if (e.kind != EnemyKind.Normal) World.Destroy(e.GameObject);
            else e.Hide();
        }
        enemies.Clear();
    }

    void OnDisableOnLose(object? payload)
    {
        foreach (var e in enemies)
        {
            if (e.kind == EnemyKind.Boss) e.Driver.PlayWinAnim();
            else
            {
                e.ai.Enabled = false;
                e.HideImprint();
            }
        }
    }

    void OnStopEnemy(object? payload)
    {
        foreach (var e in enemies) e.ai.Enabled = false;
    }

    void OnSwapHero(object? payload)
    {
        foreach (var e in enemies)
        {
            e.DisableImprint();
            // a fighter without decisions (the training arena's) has nothing to retarget
            if (e.ai == null) continue;
            if (PlayerManager.ins?.curObj is { Exists: true } hero) e.ai.ChangeTarget(hero.Transform);
            e.ai.Enabled = true;
        }
    }

    void OnEnemyChangeTarget(object? payload) { }

    void OnHeroDead(object? payload)
    {
        foreach (var e in enemies) e.ClearOnDead();
    }
}
