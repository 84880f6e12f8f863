using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B1 from its template in the arena, configured as the campaign does (level 1 of the
/// shipped table), aimed at the arena's recording hero and in the registry's live list. By
/// default the entrance has played and the decisions are switched off, so a test drives the
/// boss by hand; the ground line is the arena's floor.
/// </summary>
public sealed class BossArena : IDisposable
{
    /// <summary>Game seconds of the entrance animation.</summary>
    public const float EntranceTime = 2f;

    public Arena Arena { get; }
    public World World => Arena.World;
    public RecordingTarget Hero => Arena.Hero;
    public Boss Boss { get; }
    public B1_PlayAnimation Driver => (B1_PlayAnimation)Boss.anim;
    public B1_AI Ai => (B1_AI)Boss.ai;
    public static Resolution Area => Resolution.Ins!;

    public BossArena(int seed = 0, float heroX = -3f, float bossX = 3f, bool entrance = true, bool decisions = false)
    {
        Arena = new Arena(seed, heroX);
        Area.groundY = Arena.GroundTop;
        var row = EnemyManager.ins!.bossData.data.First(static r => r.bossID == "B1");
        Boss = World.Instantiate(row.prefab!, new Vector3(bossX, Arena.GroundTop, 0f)).GetComponent<Boss>()!;
        Boss.Config(new EnemyInLevel { Id = "B1", count = 1, exp = 10, levelEnemy = 1 });
        Boss.ai.ChangeTarget(Hero.Transform);
        Boss.Driver.PlayIdle();
        EnemyManager.ins.enemies.Add(Boss);
        Step();
        if (!entrance) return;
        while (Driver.isStart) Step();
        if (decisions) return;
        // the decisions start asleep (their set-up runs, their first step does nothing), then stop
        Boss.status.isUsingSkill = true;
        Step();
        Boss.ai.Enabled = false;
        Boss.status.isUsingSkill = false;
    }

    public void Step(int frames = 1) => Arena.Step(frames);
    public void RunSeconds(float seconds) => Arena.RunSeconds(seconds);

    /// <summary>Game seconds since boot (a boss's death slows the game for a beat, so its timings are read in game time).</summary>
    public double GameTime => World.Time.Total;

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(float seconds) => Arena.Host.RunGameSeconds(seconds);

    /// <summary>The animation on a track of the boss, or "" when it is empty.</summary>
    public string Playing(int track = 2) => Boss.anim.skeleAnim.State.GetCurrent(track)?.Animation.Name ?? "";

    /// <summary>Steps until the boss plays <paramref name="animation"/> on its main track (or the time runs out).</summary>
    public void RunUntilPlaying(string animation, float seconds = 10f)
    {
        Arena.Host.RunUntil(() => Playing() == animation, seconds);
        Assert.Equal(animation, Playing());
    }

    /// <summary>The shown pooled objects of a key.</summary>
    public static List<ItemPoolController> Shown(EnemyObjType type) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(type, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy).ToList() : [];

    /// <summary>Every pooled object of a key ever made.</summary>
    public static List<ItemPoolController> Made(EnemyObjType type) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(type, out var list) ? list : [];

    /// <summary>A sound of that kind is playing now.</summary>
    public static bool Heard(AudioType type)
    {
        var audio = AudioManager.instance!;
        var clip = audio.listClip.First(r => r.type == type).clip;
        return audio.listAudio.Any(s => s.IsPlaying && s.PlayedClip == clip);
    }

    /// <summary>A hit on the boss as a hero's box deals it.</summary>
    public void HitBoss(float damage) => Boss.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

    public void AssertNoErrors() => Arena.AssertNoErrors();

    public void Dispose() => Arena.Dispose();
}
