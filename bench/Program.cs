namespace Wavebreak.Bench;

/// <summary>
/// Headless frame costs and the figures with their goals, one line each; <c>--window</c> adds the
/// window's figures (under an X server), <c>--digest</c> prints only the battles' course hashes.
/// Plain arguments pick cases by name.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 1 && args[0] == LevelSpeed.ChildFlag) return LevelSpeed.RunAsChild();
        var dataDir = Path.Combine(Path.GetTempPath(), "wavebreak-bench-" + Environment.ProcessId);
        try
        {
            if (args.Contains("--digest")) return DigestMode.Run(dataDir);
            var names = args.Where(static a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
            var cases = args.Contains("--window") ? [.. BenchCases.All, .. WindowCases.All] : BenchCases.All;
            foreach (var c in cases)
            {
                if (names.Length > 0 && !names.Contains(c.Name)) continue;
                if (c.Run(dataDir) is { } us) Console.WriteLine($"{c.Name,-28} {us,10:F2} us/frame");
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        return 0;
    }

    /// <summary>A fresh save folder under the run's own, for a run that must start from a first launch.</summary>
    public static string FreshDir(string dataDir, string name)
    {
        var dir = Path.Combine(dataDir, name);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        return dir;
    }
}
