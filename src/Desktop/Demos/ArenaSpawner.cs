using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>Takes the arena's enemies from the pool as the level flow would, and brings each fallen one back at its post.</summary>
public sealed class ArenaSpawner : Component
{
    public Transform hero = null!;
    /// <summary>Game seconds from a death to the same variant's return.</summary>
    public float respawnDelay = 2.5f;

    /// <summary>The variants and their posts, brought out in the first frame (after the registry listens).</summary>
    public List<(EnemyType Type, float X)> line = [];

    readonly Dictionary<Enemy, (EnemyType Type, float X)> _posts = new();

    protected override void OnFirstFrame()
    {
        this.RegisterListener(EventID.OnEnemyDie, OnEnemyDie);
        foreach (var (type, x) in line) Spawn(type, x);
    }

    public void Spawn(EnemyType type, float x)
    {
        var row = EnemyManager.ins!.enemyData.infors.First(r => r.type == type);
        // at the row's height over the ground, as the level flow places it (the drone hovers)
        var at = new Vector3(x, (Resolution.Ins?.groundY ?? 0f) + row.startPosY, 0f);
        var enemy = (Enemy)EnemyPooler.ins!.GetObject(type, at, 0f).controller!;
        enemy.Config(new EnemyTemp { infor = row, level = new EnemyInLevel { Id = row.name, count = 1, exp = 3, levelEnemy = 1 } });
        enemy.ai.ChangeTarget(hero);
        enemy.Driver.PlayIdle();
        EffectPooler.ins!.GetObject(EffectType.E_SpawnFx, at, 0f);
        _posts[enemy] = (type, x);
        this.PostEvent(EventID.OnEnemySpawn, enemy);
    }

    void OnEnemyDie(object? payload)
    {
        if (payload is not Enemy dead || !_posts.TryGetValue(dead, out var post)) return;
        Tweens.Delay(respawnDelay, () => Spawn(post.Type, post.X)).SetOwner(GameObject);
    }
}
