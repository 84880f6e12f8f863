using System.Diagnostics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The cost of a headless battle frame with exactly N enemies alive and fighting. A campaign
/// battle is started on a level made for the count (the field is topped up to N), the bot fights
/// it, and everyone's health is refilled before each frame so hits land as usual but nobody falls.
/// Once all N are in and a settling time has passed, the mean frame is taken.
/// </summary>
public static class CrowdBench
{
    static readonly int[] Counts = [5, 20, 50, 100];
    const int SettleFrames = 600;
    const int MeasuredFrames = 3000;
    const double GoalRatio = 2.5;
    /// <summary>High enough that no hit ends anyone between two refills.</summary>
    const float Toughness = 1e7f;

    public static double? Run(string dataDir)
    {
        // a short battle first, so the first count is not the one that pays for the JIT
        Measure(Program.FreshDir(dataDir, "crowd-warm-up"), Counts[1], SettleFrames);
        double? baseUs = null;
        foreach (var n in Counts)
        {
            var (us, alive) = Measure(Program.FreshDir(dataDir, "crowd-" + n), n, MeasuredFrames);
            baseUs ??= us;
            var ratio = us / baseUs.Value;
            var byCount = n / (double)Counts[0];
            Goal.Print($"crowd  {n,3} enemies", $"{us,8:F1} us/frame  {ratio,5:F2}x of {Counts[0]}{(alive != n ? $"  ({alive} alive)" : "")}",
                n == Counts[0] ? "the base" : $"≤ {GoalRatio}x, ≤ {byCount:F0}x by count", ratio <= GoalRatio && ratio <= byCount);
        }
        return null;
    }

    static (double Us, int Alive) Measure(string dir, int count, int measuredFrames)
    {
        var host = GameHost.Boot(dir, seed: 7, clock: new FixedClock());
        host.Step();
        var level = new CampaignLevelData
        {
            levelIndex = 1,
            minInGame = count,
            maxInGame = count,
            enemies =
            [
                new EnemyInLevel { Id = "E1", count = count, exp = 1, levelEnemy = 1 },
                new EnemyInLevel { Id = "E2", count = count, exp = 1, levelEnemy = 1 },
            ],
        };
        if (!CampaignController.ins!.OnCacheCampaign(1, level)) throw new InvalidOperationException("the crowd level was not accepted");
        EventDispatcher.Instance.PostEvent(EventID.OnLoadNewCampaign, 1);
        var bot = new BattleBot(host);
        // the wave comes in one enemy at a time, each fading in
        for (var i = 0; i < 120 * 60 && Alive() < count; i++) Frame(host, bot);
        for (var i = 0; i < SettleFrames; i++) Frame(host, bot);
        long ticks = 0;
        for (var i = 0; i < measuredFrames; i++) ticks += Frame(host, bot);
        bot.Release();
        return (ticks * 1e6 / Stopwatch.Frequency / measuredFrames, Alive());
    }

    /// <summary>Refills, acts, and steps one frame; returns the step's ticks.</summary>
    static long Frame(GameHost host, BattleBot bot)
    {
        foreach (var e in EnemyManager.ins!.enemies) Refill(e);
        if (PlayerManager.ins!.curObj?.GetComponent<Player>() is { } hero) Refill(hero);
        bot.Act();
        var t0 = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetTimestamp() - t0;
    }

    static void Refill(Entity e)
    {
        e.status.maxHealth = Toughness;
        e.status.curHealth = Toughness;
    }

    static int Alive()
    {
        var n = 0;
        foreach (var e in EnemyManager.ins!.enemies)
            if (e.GameObject.ActiveInHierarchy && !e.isDeath && !e.status.isImmortal) n++;
        return n;
    }
}
