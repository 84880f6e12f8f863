using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>
/// Regular enemies in the arena, taken from the enemy pool and configured from the shipped table
/// as the level flow would, aimed at the arena's stand-in hero. The death slide ends on the arena's floor.
/// </summary>
public static class Foes
{
    public static EnemyInfor Row(EnemyType type) => EnemyManager.ins!.enemyData.infors.First(r => r.type == type);

    public static Enemy Spawn(Arena arena, EnemyType type, float x, int level = 1, int exp = 3, bool ai = true)
    {
        Resolution.Ins!.groundY = Arena.GroundTop;
        var entry = EnemyPooler.ins!.GetObject(type, new Vector3(x, Arena.GroundTop, 0f), 0f);
        var enemy = (Enemy)entry.controller!;
        enemy.Config(Temp(type, level, exp));
        enemy.ai.ChangeTarget(arena.Hero.Transform);
        enemy.ai.Enabled = ai;
        enemy.Driver.PlayIdle();
        arena.Step();
        return enemy;
    }

    /// <summary>A mini-boss of the shipped table, made from its template as the level flow calls one, aimed at the stand-in hero.</summary>
    public static Enemy SpawnMiniBoss(Arena arena, string id, float x, bool ai = true)
    {
        Resolution.Ins!.groundY = Arena.GroundTop;
        var data = EnemyManager.ins!.miniBossData.infors.First(r => r.name == id);
        var enemy = arena.World.Instantiate(data.prefab!, new Vector3(x, Arena.GroundTop, 0f)).GetComponent<Enemy>()!;
        enemy.Driver.PlayIdle();
        enemy.Config(new EnemyTemp { infor = data, level = new EnemyInLevel { Id = id, count = 1, exp = 3, levelEnemy = 1 } });
        enemy.ai.ChangeTarget(arena.Hero.Transform);
        enemy.ai.Enabled = ai;
        arena.Step();
        return enemy;
    }

    public static EnemyTemp Temp(EnemyType type, int level = 1, int exp = 3) =>
        new() { infor = Row(type), level = new EnemyInLevel { Id = type.ToString()[..2], count = 1, exp = exp, levelEnemy = level } };

    /// <summary>A hit as a hero's box deals it.</summary>
    public static void Hit(this Enemy enemy, float damage, DamageState state = DamageState.None, float time = 0f, float value = 0f,
        EffectType fx = EffectType.None, bool crit = false) =>
        enemy.TakenDamage(damage, 1f, fx, crit, state, time, value);

    /// <summary>The animation on the enemy's main track, or "" when it is empty.</summary>
    public static string Playing(this Enemy enemy) =>
        enemy.anim.skeleAnim.State.GetCurrent(enemy.anim.mainTrack)?.Animation.Name ?? "";

    /// <summary>Every event of <see cref="EventID.OnEnemyDie"/> from now on.</summary>
    public static List<object?> Record(Arena arena, EventID id)
    {
        var seen = new List<object?>();
        var listener = arena.World.CreateObject("Listener " + id).AddComponent<Marker>();
        listener.RegisterListener(id, seen.Add);
        return seen;
    }

    /// <summary>A bare component to own listeners.</summary>
    public sealed class Marker : Component;

    /// <summary>Values handed out in order, then <paramref name="rest"/>: a scripted random for the decisions.</summary>
    public static Func<float> Script(float rest, params float[] values)
    {
        var queue = new Queue<float>(values);
        return () => queue.Count > 0 ? queue.Dequeue() : rest;
    }

    /// <summary>Zed's death mark put on the enemy as his skill puts it; a pool without his mark's row gets a bare stand-in.</summary>
    public static void AddZedMark(Enemy enemy)
    {
        var pool = PlayerObjPooler.ins!;
        if (pool.GetPrefab(PlayerCompositeType.Zed_Mark) == null)
        {
            var mark = GameObject.CreateTemplate("ZedMark");
            ItemPoolController.AddTo(mark, null);
            pool.data.Add(new PlayerCompositeData { prefab = mark, type = PlayerCompositeType.Zed_Mark });
        }
        enemy.AddZedMark();
    }

    public static T Field<T>(object target, string name)
    {
        for (var t = target.GetType(); t != null; t = t.BaseType)
            if (t.GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly) is { } f)
                return (T)f.GetValue(target)!;
        throw new ArgumentException(name);
    }

    public static void SetField(object target, string name, object value)
    {
        for (var t = target.GetType(); t != null; t = t.BaseType)
            if (t.GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly) is { } f)
            {
                f.SetValue(target, value);
                return;
            }
        throw new ArgumentException(name);
    }
}
