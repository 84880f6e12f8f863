using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Boss B2 from its template in the arena, configured as the campaign does (level 1 of the
/// shipped table, damage set to a round number), aimed at the arena's recording hero and in the
/// registry's live list. The entrance has played; by default the decisions are switched off,
/// so a test drives the boss by hand; the ground line is the arena's floor.
/// </summary>
public sealed class B2Arena : IDisposable
{
    public const float Damage = 10f;

    public Arena Arena { get; }
    public World World => Arena.World;
    public RecordingTarget Hero => Arena.Hero;
    public Boss Boss { get; }
    public B2_PlayAnimation Driver => (B2_PlayAnimation)Boss.anim;
    public B2_AI Ai => (B2_AI)Boss.ai;

    public B2Arena(int seed = 0, float heroX = -3f, float bossX = 3f, bool decisions = false)
    {
        Arena = new Arena(seed, heroX);
        Resolution.Ins!.groundY = Arena.GroundTop;
        var row = EnemyManager.ins!.bossData.data.First(static r => r.bossID == "B2");
        Boss = World.Instantiate(row.prefab!, new Vector3(bossX, Arena.GroundTop, 0f)).GetComponent<Boss>()!;
        Boss.Config(new EnemyInLevel { Id = "B2", count = 1, exp = 10, levelEnemy = 1 });
        Boss.status.damage = Boss.status.maxDamage = Damage;
        Boss.ai.ChangeTarget(Hero.Transform);
        Boss.Driver.PlayIdle();
        EnemyManager.ins.enemies.Add(Boss);
        Step();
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

    /// <summary>The damage factor of a skill (0-based).</summary>
    public float Factor(int skill) => Boss.Infor.percentDmg[skill];

    /// <summary>The animation on the boss's main track, or "" when it is empty.</summary>
    public string Playing() => Boss.anim.skeleAnim.State.GetCurrent(Driver.mainTrack)?.Animation.Name ?? "";

    /// <summary>Steps until <paramref name="done"/> (or fails when the time runs out).</summary>
    public void RunUntil(Func<bool> done, float seconds = 10f, string what = "")
    {
        Assert.True(Arena.Host.RunUntil(done, seconds), $"not reached in {seconds} s: {what} (playing '{Playing()}')");
    }

    /// <summary>The boss's health set to a share of its maximum.</summary>
    public void Health(float share) => Boss.status.curHealth = share * Boss.status.maxHealth;

    public void AssertNoErrors() => Arena.AssertNoErrors();

    public void Dispose() => Arena.Dispose();
}
