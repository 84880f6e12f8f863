using System.Diagnostics;
using System.Globalization;

namespace Wavebreak.Desktop;

/// <summary>
/// For the benchmark only: with WAVEBREAK_BENCH_MARKS=1 it prints a line when the first frame has
/// been drawn and another after the last one of a --frames run, each with the milliseconds since
/// the process started and the resident memory. Nothing happens without the variable.
/// </summary>
public sealed class BenchMarks
{
    public const string Variable = "WAVEBREAK_BENCH_MARKS";
    readonly bool _on = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>After a frame has been drawn and shown; <paramref name="frame"/> counts from 1.</summary>
    public void AfterFrame(int frame, bool last)
    {
        if (!_on || (frame != 1 && !last)) return;
        var started = Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-mark {(frame == 1 ? "first-frame" : "last-frame")} frame={frame} ms={ms:F0} rss={Environment.WorkingSet}"));
    }
}
