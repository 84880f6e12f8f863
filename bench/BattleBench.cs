using System.Diagnostics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// Campaign levels played headless by a scripted bot through the host's inputs: it walks toward
/// the nearest enemy on the pad halves, turns to face it, and attacks, using each skill when it is
/// ready. One save carries the hero's experience from level to level. Per level it prints the
/// result, simulated seconds per wall second, frame-cost percentiles and the bytes allocated per
/// frame once the battle has settled (the first seconds of a level fill the pools).
/// </summary>
public static class BattleBench
{
    const float LevelLimit = 600f;
    const float ReachX = 1.4f;
    /// <summary>Canvas points of the two pad halves' centres (the controls' layout).</summary>
    static readonly System.Numerics.Vector2 PadLeft = new(195, 895), PadRight = new(465, 895);

    public static double Run(string dataDir, int firstLevel, int lastLevel)
    {
        var host = GameHost.Boot(dataDir, seed: 7);
        host.Step();
        var results = new List<string>();
        var listener = host.World.CreateObject("BenchListener").AddComponent<Probe>();
        listener.RegisterListener(EventID.OnWinCampaignMode, _ => listener.result = "won");
        listener.RegisterListener(EventID.OnLoseCampaignMode, _ => listener.result = "lost");
        double totalUs = 0;
        long totalFrames = 0;
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            listener.result = null;
            if (!CampaignController.ins!.OnCacheCampaign(level))
            {
                Console.WriteLine($"level {level,2}: not available");
                continue;
            }
            EventDispatcher.Instance.PostEvent(EventID.OnLoadNewCampaign, level);
            var bot = new Bot(host);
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
                if (frames >= 600)
                {
                    settledBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    settledFrames++;
                }
                times.Add((t1 - t0) * 1e6 / Stopwatch.Frequency);
                frames++;
            }
            sw.Stop();
            bot.Release();
            var simulated = host.World.Time.Total - gameStart;
            times.Sort();
            double P(double q) => times[Math.Min(times.Count - 1, (int)(q * times.Count))];
            var bytes = settledFrames > 0 ? (double)settledBytes / settledFrames : 0;
            var hero = PlayerManager.ins!.curShowHero;
            Console.WriteLine($"level {level,2}: {listener.result ?? "timeout",-7} {simulated,6:F1} s  {simulated / sw.Elapsed.TotalSeconds,7:F0}x real  " +
                $"p50 {P(0.5),7:F1} us  p95 {P(0.95),7:F1} us  p99 {P(0.99),7:F1} us  {bytes,8:F0} B/frame  hero level {hero.level}");
            totalUs += times.Sum();
            totalFrames += times.Count;
            results.Add(listener.result ?? "timeout");
            LeaveResult(host);
        }
        Console.WriteLine($"cleared {results.Count(static r => r == "won")} of {results.Count}");
        return totalFrames > 0 ? totalUs / totalFrames : 0;
    }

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

    public sealed class Probe : Component
    {
        public string? result;
    }

    /// <summary>The player's hands: a finger on one pad half at most, and taps on the buttons.</summary>
    sealed class Bot(GameHost host)
    {
        int _held; // -1 left, +1 right, 0 none
        int _frame;

        public void Act()
        {
            _frame++;
            var heroes = PlayerManager.ins!;
            if (heroes.curObj is not { ActiveInHierarchy: true } obj || obj.GetComponent<Player>() is not { isDeath: false } hero)
            {
                Move(0);
                return;
            }
            var x = obj.Transform.Position.X;
            Enemy? target = null;
            foreach (var e in EnemyManager.ins!.enemies)
            {
                if (!e.GameObject.ActiveInHierarchy || e.isDeath) continue;
                if (target == null || MathF.Abs(e.Transform.Position.X - x) < MathF.Abs(target.Transform.Position.X - x)) target = e;
            }
            if (target == null)
            {
                Move(0);
                return;
            }
            var dx = target.Transform.Position.X - x;
            var side = dx < 0f ? -1 : 1;
            var facing = hero.input.isFaceRight ? 1 : -1;
            if (MathF.Abs(dx) > ReachX || side != facing)
            {
                // a short press turns the hero round; holding walks it over
                Move(side);
                return;
            }
            Move(0);
            if (hero.status.isUsingSkill || _frame % 4 != 0) return;
            var cd = CountDownSkill.Ins!;
            if (cd.isCanUseSkill1) host.Press("Q");
            else if (cd.isCanUseSkill3) host.Press("E");
            else if (cd.isCanUseSkill2) host.Press("W");
            else if (cd.isCanUseSkill4) host.Press("R");
            else host.Press("A");
        }

        public void Release() => Move(0);

        void Move(int side)
        {
            if (side == _held) return;
            if (_held != 0) Up(_held);
            if (side != 0) host.PointerDown(Pad(side).X, Pad(side).Y);
            _held = side;
        }

        void Up(int side) => host.PointerUp(Pad(side).X, Pad(side).Y);

        static System.Numerics.Vector2 Pad(int side) => side < 0 ? PadLeft : PadRight;
    }
}
