namespace Wavebreak.Bench;

/// <summary>Headless frame costs. Prints one line per case: name, microseconds per frame. Plain arguments pick cases by name.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "wavebreak-bench-" + Environment.ProcessId);
        try
        {
            var names = args.Where(static a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
            var cases = BenchCases.All;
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
}
