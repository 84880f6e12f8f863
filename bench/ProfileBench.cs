using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The campaign's difficulty curve. First a fresh game played level after level on one save, as a
/// player would, through stages 1 and 2; then every level of the campaign, normal and elite, each
/// from its stage's <see cref="HeroProfile"/> saved before boot. Per level: the result, the
/// simulated seconds, the heroes' health left, the foes left, and the speed and settled bytes.
/// </summary>
public static class ProfileBench
{
    const int FreshLast = 20;

    public static double? Run(string dataDir)
    {
        Console.WriteLine("curve  a fresh game, one save, level after level");
        var fresh = CampaignRun.Play(GameHost.Boot(Program.FreshDir(dataDir, "fresh"), DigestMode.Seed, new FixedClock()), 1, FreshLast,
            r => Print("fresh", r, HeroProfile.ByStage[0]));
        Console.WriteLine($"curve  fresh game cleared {Cleared(fresh, 1, 10)} of stage 1, {Cleared(fresh, 11, 20)} of stage 2");

        var profiles = HeroProfile.ByStage.ToDictionary(p => p, p =>
        {
            var dir = Program.FreshDir(dataDir, "profile-" + p.Stage);
            p.Save(dir);
            return dir;
        });
        foreach (var mode in new[] { HardMode.Normal, HardMode.Elite })
        {
            var runs = new List<LevelRun>();
            for (var level = 1; level <= CampaignWinUI.LastLevel; level++)
            {
                var profile = HeroProfile.Of(level);
                var dir = Program.FreshDir(dataDir, "level");
                CopyFolder(profiles[profile], dir);
                var host = GameHost.Boot(dir, DigestMode.Seed, new FixedClock());
                runs.AddRange(CampaignRun.Play(host, level, level, r => Print(mode.ToString().ToLowerInvariant(), r, profile),
                    static l => Console.WriteLine($"curve  level {l,2}: not available"), mode));
            }
            var line = string.Join(", ", Enumerable.Range(0, 4).Select(s => $"stage {s + 1} {Cleared(runs, 10 * s + 1, 10 * s + 10)}/10"));
            Console.WriteLine($"curve  {mode.ToString().ToLowerInvariant()} profiles cleared {line}; mean health left on wins {MeanHealth(runs):P0}");
        }
        return null;
    }

    static int Cleared(List<LevelRun> runs, int first, int last) => runs.Count(r => r.Level >= first && r.Level <= last && r.Result == "won");

    static double MeanHealth(List<LevelRun> runs)
    {
        var won = runs.Where(static r => r.Result == "won").ToList();
        return won.Count == 0 ? 0 : won.Average(static r => r.HealthLeft);
    }

    static void Print(string mode, LevelRun r, HeroProfile profile) =>
        Console.WriteLine($"curve  {mode,-6} level {r.Level,2}: {r.Result,-7} {r.SimulatedSeconds,6:F1} s  health {r.HealthLeft,4:P0}  foes left {r.FoesLeft,3}  " +
            $"hero level {r.HeroLevel,2} ({profile})  {r.Speed,6:F0}x real  {r.SettledBytesPerFrame,6:F0} B/frame");

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var sub in Directory.GetDirectories(from)) CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }
}
