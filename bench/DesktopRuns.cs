using System.Diagnostics;

namespace Wavebreak.Bench;

/// <summary>
/// The desktop executable started as a child (with a fresh save folder and the bench hook on),
/// for what only a real process shows: the time from its start to its first drawn frame, the
/// home page, and its resident memory on the home page and in a battle.
/// </summary>
public static class DesktopRuns
{
    const int StartRuns = 3;
    const double GoalStartMs = 1000;
    const long GoalRss = 180L * 1024 * 1024;
    /// <summary>Three seconds on the home page.</summary>
    const int HomeFrames = 180;
    /// <summary>Fifteen seconds: campaign level 1 is entered at two and fought from six.</summary>
    const int BattleFrames = 900;

    public static double? Run(string dataDir)
    {
        var dll = DesktopDll();
        if (dll == null)
        {
            Console.WriteLine("desktop  not measured: no Release build of the desktop beside the bench");
            return null;
        }
        var homes = new List<(DesktopMark First, DesktopMark Last)>();
        for (var i = 0; i < StartRuns; i++)
            if (Session(dll, Program.FreshDir(dataDir, "desktop-home-" + i), HomeFrames, null) is { } home) homes.Add(home);
        if (homes.Count > 0)
        {
            var byStart = homes.OrderBy(static h => h.First.Ms).ToList();
            var median = byStart[byStart.Count / 2].First;
            Goal.Print("start  first drawn home page", $"{median.Ms:F0} ms  (bench saw {median.SeenMs:F0} ms; runs {string.Join(" ", homes.Select(static h => h.First.Ms.ToString("F0")))})",
                $"< {GoalStartMs:F0} ms", median.Ms < GoalStartMs);
            var rss = byStart[byStart.Count / 2].Last.Rss;
            Goal.Print("rss    home page", $"{Goal.Mib(rss)}  (after {HomeFrames / 60} s; {Goal.Mib(median.Rss)} at the first frame)", $"≤ {Goal.Mib(GoalRss)}", rss <= GoalRss);
        }
        var script = Path.Combine(Program.FreshDir(dataDir, "desktop-script"), "level1.script");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllText(script, BattleScript());
        if (Session(dll, Program.FreshDir(dataDir, "desktop-battle"), BattleFrames, script) is { } battle)
            Goal.Print("rss    battle", $"{Goal.Mib(battle.Last.Rss)}  (campaign level 1, fighting, {BattleFrames / 60} s into the session)", $"≤ {Goal.Mib(GoalRss)}", battle.Last.Rss <= GoalRss);
        return null;
    }

    static string? DesktopDll()
    {
        if (RepoRoot.Find() is not { } root) return null;
        var dll = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Wavebreak.Desktop.dll");
        return File.Exists(dll) ? dll : null;
    }

    /// <summary>From the home page into campaign level 1, then attacks and skills as the CI's smoke session does.</summary>
    static string BattleScript()
    {
        var lines = new List<string>
        {
            "1.0 click Main/Canvas/Hub/Center/CampaignButton",
            "2.0 click Main/Canvas/Hub/CampaignMap/Board/Levels/Level1/Button",
        };
        string[] skills = ["Q", "W", "E", "R"];
        for (var i = 0; 6 + i * 0.3 < BattleFrames / 60.0 - 0.5; i++)
        {
            var t = 6 + i * 0.3;
            lines.Add(FormattableString.Invariant($"{t:F2} press A"));
            if (i % 5 == 2) lines.Add(FormattableString.Invariant($"{t + 0.15:F2} press {skills[i / 5 % 4]}"));
        }
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>One session to its last frame; its first and last marks, or nothing when it failed.</summary>
    static (DesktopMark First, DesktopMark Last)? Session(string dll, string dir, int frames, string? script)
    {
        var info = new ProcessStartInfo("dotnet");
        foreach (var a in new[] { dll, "--data-dir", dir, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        if (script != null) { info.ArgumentList.Add("--script"); info.ArgumentList.Add(script); }
        info.Environment[Wavebreak.Desktop.BenchMarks.Variable] = "1";
        var marks = new List<DesktopMark>();
        var clock = Stopwatch.StartNew();
        var code = ChildProcess.Run(info, line =>
        {
            if (DesktopMark.Parse(line, clock.Elapsed.TotalMilliseconds) is { } m) lock (marks) marks.Add(m);
        }, TimeSpan.FromSeconds(frames / 60.0 + 60));
        var first = marks.Find(static m => m.Name == "first-frame");
        var last = marks.Find(static m => m.Name == "last-frame");
        if (code == 0 && first != null && last != null) return (first, last);
        Console.WriteLine($"desktop  session exited {code} with {marks.Count} marks");
        return null;
    }
}
