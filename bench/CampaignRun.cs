using System.Diagnostics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// Campaign levels played headless by the <see cref="BattleBot"/> through the host's inputs. One
/// save carries the hero's experience from level to level. Per level: the result, simulated and
/// wall seconds, frame-cost percentiles, the bytes allocated per frame once the battle has
/// settled (the first seconds of a level fill the pools) and the course's digest.
/// </summary>
public static class CampaignRun
{
    const float LevelLimit = 600f;
    /// <summary>Frames from a level's start after which its battle counts as settled.</summary>
    public const int SettleFrames = 600;

    /// <summary>Plays the levels in order; a level that cannot be prepared is reported by <paramref name="onMissing"/>.</summary>
    public static List<LevelRun> Play(GameHost host, int firstLevel, int lastLevel, Action<LevelRun>? onLevel = null, Action<int>? onMissing = null,
        HardMode mode = HardMode.Normal)
    {
        host.Step();
        CampaignController.ins!.hardMode = mode;
        var runs = new List<LevelRun>();
        var listener = host.World.CreateObject("BenchListener").AddComponent<ResultProbe>();
        listener.RegisterListener(EventID.OnWinCampaignMode, _ => listener.result = "won");
        listener.RegisterListener(EventID.OnLoseCampaignMode, _ => listener.result = "lost");
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            listener.result = null;
            if (!CampaignController.ins!.OnCacheCampaign(level))
            {
                onMissing?.Invoke(level);
                continue;
            }
            Load(host, level);
            var run = PlayOne(host, level, listener);
            runs.Add(run);
            onLevel?.Invoke(run);
            LeaveResult(host);
        }
        return runs;
    }

    /// <summary>Starts the level the way its map button does: behind the loading screen, which makes the battle's templates.</summary>
    static void Load(GameHost host, int level)
    {
        var started = false;
        void Start()
        {
            started = true;
            EventDispatcher.Instance.PostEvent(EventID.OnLoadNewCampaign, level);
        }
        if (LoadingScreen.ins is not { } screen)
        {
            Start();
            return;
        }
        screen.SetUpOnLoadCampaign(Start);
        for (var i = 0; i < 600 && !started; i++) host.Step();
    }

    static LevelRun PlayOne(GameHost host, int level, ResultProbe listener)
    {
        var bot = new BattleBot(host);
        var digest = new CourseDigest();
        var times = new List<double>();
        long settledBytes = 0, settledFrames = 0;
        var sw = Stopwatch.StartNew();
        var frames = 0;
        var gameStart = host.World.Time.Total;
        while (listener.result == null && frames < LevelLimit * 60)
        {
            bot.Act();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var t1 = Stopwatch.GetTimestamp();
            if (frames >= SettleFrames)
            {
                settledBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                settledFrames++;
            }
            times.Add((t1 - t0) * 1e6 / Stopwatch.Frequency);
            frames++;
            digest.AfterFrame(frames);
        }
        sw.Stop();
        bot.Release();
        var result = listener.result ?? "timeout";
        digest.Finish(result, frames);
        var simulated = host.World.Time.Total - gameStart;
        var mean = times.Count > 0 ? times.Average() : 0;
        times.Sort();
        double P(double q) => times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, (int)(q * times.Count))];
        var bytes = settledFrames > 0 ? (double)settledBytes / settledFrames : 0;
        var heroes = PlayerManager.ins!;
        var health = heroes.maxHealth > 0 ? HealthOf(heroes.mainObj) + HealthOf(heroes.supObj) : 0;
        var campaign = CampaignController.ins!;
        return new LevelRun(level, result, simulated, sw.Elapsed.TotalSeconds, frames, P(0.5), P(0.95), P(0.99), bytes, heroes.curShowHero.level, digest.Hex, mean,
            health / heroes.maxHealth, campaign.maxEnemyInLevel - campaign.enemyDieCount);
    }

    static float HealthOf(GameObject? hero) =>
        GameObject.IsAlive(hero) && hero!.GetComponent<Player>() is { } p ? MathF.Max(0f, p.status.curHealth) : 0f;

    /// <summary>Back home from the result panel the way its home button does (an advert may come first); the next level starts from the menus.</summary>
    static void LeaveResult(GameHost host)
    {
        for (var i = 0; i < 600; i++)
        {
            if (host.World.FindFirst<CampaignWinUI>() is { } win) { win.ReturnMainMenu(); break; }
            if (host.World.FindFirst<CampaignLoseUI>() is { } lose) { lose.BackHome(); break; }
            host.Step();
        }
        host.Step(30);
    }
}
