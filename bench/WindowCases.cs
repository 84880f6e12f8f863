namespace Wavebreak.Bench;

/// <summary>The cases that need an X server, added by --window: the desktop's own process first, then the bench's window.</summary>
public static class WindowCases
{
    public static readonly BenchCase[] All =
    [
        new("desktop", DesktopRuns.Run),
        new("window-frame", WindowBench.Run),
    ];
}
