using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The campaign's difficulty curve. First a fresh game played level after level on one save, as a
/// player would, through stages 1 and 2; then every level of the campaign, normal and elite, each
/// from its stage's <see cref="HeroProfile"/> saved before boot, and elite once more from the next
/// stage's (a player who finished the stage in normal first). One course per level flips on a
/// single roll, so everything is played under a few seeds: per level the wins out of the seeds,
/// the mean simulated seconds, health left on wins, foes left on losses, speed and settled bytes.
/// </summary>
public static class ProfileBench
{
    const int FreshLast = 20;
    static readonly int[] Seeds = [DigestMode.Seed, 8, 9];

    public static double? Run(string dataDir)
    {
        Console.WriteLine($"curve  a fresh game, one save, level after level (seeds {string.Join(", ", Seeds)})");
        var fresh = new List<LevelRun>();
        foreach (var seed in Seeds)
        {
            var runs = CampaignRun.Play(GameHost.Boot(Program.FreshDir(dataDir, "fresh"), seed, new FixedClock()), 1, FreshLast);
            Console.WriteLine($"curve  fresh game, seed {seed}: cleared {Cleared(runs, 1, 10)} of stage 1, {Cleared(runs, 11, 20)} of stage 2" +
                $"; lost {string.Join(" ", runs.Where(static r => r.Result != "won").Select(static r => r.Level))}");
            fresh.AddRange(runs);
        }
        for (var level = 1; level <= FreshLast; level++) Print("fresh", level, fresh, HeroProfile.ByStage[0]);

        var profiles = HeroProfile.ByStage.Append(HeroProfile.AfterCampaign).ToDictionary(p => p, p =>
        {
            var dir = Program.FreshDir(dataDir, "profile-" + p.Stage);
            p.Save(dir);
            return dir;
        });
        // elite twice: with the stage's own hero, and with the stronger one of a player who finished the stage in normal first
        (string Name, HardMode Mode, Func<int, HeroProfile> Profile)[] passes =
        [
            ("normal", HardMode.Normal, HeroProfile.Of),
            ("elite", HardMode.Elite, HeroProfile.Of),
            ("elite+", HardMode.Elite, HeroProfile.AfterNormalOf),
        ];
        foreach (var (name, mode, profileOf) in passes)
        {
            var runs = new List<LevelRun>();
            for (var level = 1; level <= CampaignWinUI.LastLevel; level++)
            {
                var profile = profileOf(level);
                foreach (var seed in Seeds)
                {
                    var dir = Program.FreshDir(dataDir, "level");
                    CopyFolder(profiles[profile], dir);
                    var host = GameHost.Boot(dir, seed, new FixedClock());
                    runs.AddRange(CampaignRun.Play(host, level, level, onMissing: static l => Console.WriteLine($"curve  level {l,2}: not available"), mode: mode));
                }
                Print(name, level, runs, profile);
            }
            var line = string.Join(", ", Enumerable.Range(0, 4).Select(s => $"stage {s + 1} {Cleared(runs, 10 * s + 1, 10 * s + 10)}/{10 * Seeds.Length}"));
            Console.WriteLine($"curve  {name} profiles won {line}; mean health left on wins {MeanHealth(runs):P0}");
        }
        return null;
    }

    static int Cleared(List<LevelRun> runs, int first, int last) => runs.Count(r => r.Level >= first && r.Level <= last && r.Result == "won");

    static double MeanHealth(IEnumerable<LevelRun> runs)
    {
        var won = runs.Where(static r => r.Result == "won").ToList();
        return won.Count == 0 ? 0 : won.Average(static r => r.HealthLeft);
    }

    static void Print(string mode, int level, List<LevelRun> all, HeroProfile profile)
    {
        var runs = all.Where(r => r.Level == level).ToList();
        if (runs.Count == 0) return;
        var lost = runs.Where(static r => r.Result != "won").ToList();
        var foes = lost.Count == 0 ? "" : $"  foes left {lost.Average(static r => r.FoesLeft),5:F1}";
        var timeouts = runs.Count(static r => r.Result == "timeout");
        Console.WriteLine($"curve  {mode,-6} level {level,2}: won {Cleared(runs, level, level)}/{runs.Count}{(timeouts > 0 ? $" ({timeouts} timeout)" : ""),-12}" +
            $" {runs.Average(static r => r.SimulatedSeconds),6:F1} s  health {MeanHealth(runs),4:P0}{foes,-17}" +
            $"  hero level {runs.Max(static r => r.HeroLevel),2} ({profile})  {runs.Average(static r => r.Speed),6:F0}x real" +
            $"  {runs.Average(static r => r.SettledBytesPerFrame),6:F0} B/frame");
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var sub in Directory.GetDirectories(from)) CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }
}
