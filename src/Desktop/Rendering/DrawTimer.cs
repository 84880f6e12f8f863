using System.Diagnostics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// With WAVEBREAK_DRAW_TIMING set, the mean CPU time and managed allocation of the draw call,
/// printed at exit. The first second is left out (JIT, font bake), or as many frames as the
/// variable says when it is a number (to time only the battle of a scripted run).
/// </summary>
public sealed class DrawTimer
{
    static readonly string? Setting = Environment.GetEnvironmentVariable("WAVEBREAK_DRAW_TIMING");

    readonly bool _on = Setting is { Length: > 0 };
    readonly int _warmup = int.TryParse(Setting, out var frames) && frames > 1 ? frames : 60;
    long _started, _allocStarted, _ticks, _bytes;
    int _frames, _seen;

    public void Begin()
    {
        if (!_on) return;
        _allocStarted = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        if (!_on) return;
        var ticks = Stopwatch.GetTimestamp() - _started;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocStarted;
        if (++_seen <= _warmup) return;
        _ticks += ticks;
        _bytes += bytes;
        _frames++;
    }

    public void Report()
    {
        if (!_on || _frames == 0) return;
        var ms = _ticks * 1000.0 / Stopwatch.Frequency / _frames;
        Console.Error.WriteLine($"draw: {ms:F3} ms/frame, {_bytes / _frames} B/frame allocated, over {_frames} frames");
    }
}
