using System.Diagnostics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// With WAVEBREAK_DRAW_TIMING set, the mean CPU time and managed allocation of the draw call,
/// printed at exit; the first second is left out (JIT, font bake).
/// </summary>
public sealed class DrawTimer
{
    const int Warmup = 60;

    readonly bool _on = Environment.GetEnvironmentVariable("WAVEBREAK_DRAW_TIMING") is { Length: > 0 };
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
        if (++_seen <= Warmup) return;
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
