using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// A boss of <see cref="BossCatalog"/> from its template in the arena, configured as the campaign
/// does (level 1 of the shipped table), aimed at the arena's recording hero and in the registry's
/// live list. By default the entrance has played and the decisions are switched off, so a test
/// drives the boss by hand; the ground line is the arena's floor. <see cref="BossArena"/> makes
/// one per boss.
/// </summary>
public sealed class BossArena<TDriver, TAi> : IDisposable where TDriver : BossFramePlayAnimation where TAi : BossFrameAI
{
    public Arena Arena { get; }
    public World World => Arena.World;
    public RecordingTarget Hero => Arena.Hero;
    public Boss Boss { get; }
    public TDriver Driver => (TDriver)Boss.anim;
    public TAi Ai => (TAi)Boss.ai;

    /// <param name="id">The boss's row in the boss table, with a line in the catalog.</param>
    /// <param name="damage">When given, the boss's damage (current and maximum) instead of its level's.</param>
    public BossArena(string id, int seed = 0, float heroX = -3f, float bossX = 3f, bool entrance = true, bool decisions = false, float? damage = null)
    {
        Assert.True(BossCatalog.Find(id) != null, $"the boss catalog has no line for {id}");
        Arena = new Arena(seed, heroX);
        BossArena.Area.groundY = Arena.GroundTop;
        var row = EnemyManager.ins!.bossData.data.First(r => r.bossID == id);
        Boss = World.Instantiate(row.prefab!, new Vector3(bossX, Arena.GroundTop, 0f)).GetComponent<Boss>()!;
        Boss.Config(new EnemyInLevel { Id = id, count = 1, exp = 10, levelEnemy = 1 });
        if (damage is { } d) Boss.status.damage = Boss.status.maxDamage = d;
        Boss.ai.ChangeTarget(Hero.Transform);
        Boss.Driver.PlayIdle();
        EnemyManager.ins.enemies.Add(Boss);
        Step();
        if (!entrance) return;
        Assert.True(Arena.Host.RunUntil(() => !Driver.isStart, 2f * BossArena.EntranceTime), $"{id}'s entrance never ended");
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

    /// <summary>The damage factor of a skill (0-based).</summary>
    public float Factor(int skill) => Boss.Infor.percentDmg[skill];

    /// <summary>The animation on a track of the boss (its main track unless told), or "" when it is empty.</summary>
    public string Playing(int? track = null) => Boss.anim.skeleAnim.State.GetCurrent(track ?? Driver.mainTrack)?.Animation.Name ?? "";

    /// <summary>Steps until the boss plays <paramref name="animation"/> on its main track (or fails when the time runs out).</summary>
    public void RunUntilPlaying(string animation, float seconds = 10f)
    {
        Arena.Host.RunUntil(() => Playing() == animation, seconds);
        Assert.Equal(animation, Playing());
    }

    /// <summary>Steps until <paramref name="done"/> (or fails when the time runs out).</summary>
    public void RunUntil(Func<bool> done, float seconds = 10f, string what = "") =>
        Assert.True(Arena.Host.RunUntil(done, seconds), $"not reached in {seconds} s: {what} (playing '{Playing()}')");

    /// <summary>The boss's health set to a share of its maximum.</summary>
    public void Health(float share) => Boss.status.curHealth = share * Boss.status.maxHealth;

    /// <summary>A hit on the boss as a hero's box deals it.</summary>
    public void HitBoss(float damage) => Boss.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);

    /// <summary>Takes the boss out of the fight: killed (its shield or entrance aside), or in its win pose because the heroes lost; gives the pose's animation.</summary>
    public string OutOfFight(bool dies)
    {
        if (dies)
        {
            Boss.status.isImmortal = false;
            HitBoss(1e7f);
        }
        else Driver.PlayWinAnim();
        return Playing();
    }

    public void AssertNoErrors() => Arena.AssertNoErrors();

    public void Dispose() => Arena.Dispose();
}
