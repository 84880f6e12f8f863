using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;
using Wavebreak.Game;
using Camera2D = Wavebreak.Engine.Camera2D;

namespace Wavebreak.Bench;

/// <summary>
/// The window's battle frame against raw raylib in one window, frame by frame in turn, uncapped:
/// a frame of the game (step, the desktop's renderer, swap), then the primitives that frame drew
/// (counted by <see cref="WorldCensus"/> and <see cref="UiCensus"/>) drawn again with raylib's own
/// calls (<see cref="RawReplay"/>) and swapped. Alternating frame by frame lets both share the
/// machine's noise.
/// </summary>
public static class WindowBench
{
    const int Enemies = 10;
    const int WarmUpPairs = 60;
    const int Pairs = 400;
    const double GoalRatio = 1.3;

    public static double? Run(string dataDir)
    {
        // as the desktop opens its window, less the vsync and the frame cap
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Wavebreak bench");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new FrameRenderer();
            Measure(Program.FreshDir(dataDir, "window"), renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return null;
    }

    static void Measure(string dir, FrameRenderer renderer)
    {
        var host = GameHost.Boot(dir, seed: 7, clock: new FixedClock());
        var battle = new CrowdBattle(host, Enemies);
        battle.BringAllIn();
        var hasBold = renderer.Text.Fonts.HasBold;
        var world = new WorldCensus(hasBold);
        var ui = new UiCensus(hasBold);
        var list = new DrawList();
        var raw = new RawReplay(renderer.Text.Fonts);
        long step = 0, draw = 0, replay = 0, fills = 0, outlines = 0, texts = 0, ribbons = 0;
        for (var i = 0; i < WarmUpPairs + Pairs; i++)
        {
            var vp = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            battle.BeforeFrame();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(host.World, vp);
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();

            Take(host.World, vp, world, ui, list);
            var t3 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            raw.Draw(list);
            Raylib.EndDrawing();
            var t4 = Stopwatch.GetTimestamp();
            if (i < WarmUpPairs) continue;
            step += t1 - t0;
            draw += t2 - t1;
            replay += t4 - t3;
            fills += list.Fills;
            outlines += list.Outlines;
            texts += list.Texts;
            ribbons += list.Ribbons;
        }
        battle.Release();
        double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency / Pairs;
        var frame = Us(step + draw);
        var rawUs = Us(replay);
        Console.WriteLine($"{$"window battle frame, {Enemies} foes",-30} {frame,6:F0} us  (step {Us(step):F0} + draw and swap {Us(draw):F0})");
        Console.WriteLine($"{"window raw raylib, same shapes",-30} {rawUs,6:F0} us  (per frame {fills / Pairs} fills, {outlines / Pairs} outlines, " +
            $"{ribbons / Pairs} line ribbons as outlines, {texts / Pairs} text lines)");
        Goal.Print("window frame / raw", $"{frame / rawUs:F2}x  (draw only {Us(draw) / rawUs:F2}x)", $"≤ {GoalRatio}x", frame / rawUs <= GoalRatio);
    }

    static readonly List<Vector2> Background = new(4);

    /// <summary>What the renderer drew for this frame: the viewport's background, the world, the UI.</summary>
    static void Take(World world, Viewport vp, WorldCensus worldCensus, UiCensus uiCensus, DrawList list)
    {
        list.Clear();
        var cam = Camera2D.MainOf(world);
        Background.Clear();
        ShapePath.Rect(Background, new Vector2(vp.X + vp.Width / 2, vp.Y + vp.Height / 2), new Vector2(vp.Width, vp.Height));
        list.Fill(Background, cam?.Background ?? FrameRenderer.DefaultBackground);
        if (cam != null) worldCensus.Take(world, cam, vp, list);
        uiCensus.Take(world, vp, list);
    }
}
