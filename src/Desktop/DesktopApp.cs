using Raylib_cs;
using Wavebreak.Desktop.Demos;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop;

/// <summary>
/// The window: steps the world at a fixed 1/60 s per frame (so scripted runs repeat whatever
/// the machine's speed), feeds it the mouse and keys, and draws it letterboxed to 16:9.
/// </summary>
public sealed class DesktopApp(DesktopOptions options)
{
    public const string Title = "Wavebreak";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float FrameTime = GameHost.FrameTime;

    public int Run()
    {
        InputScript? script = null;
        if (options.Script != null)
        {
            try { script = InputScript.Load(options.Script); }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        if (options.Scene != null && !DemoScenes.Exists(options.Scene, options.Developer))
        {
            Console.Error.WriteLine($"unknown scene '{options.Scene}' (known: {string.Join(", ", DemoScenes.NamesFor(options.Developer))})");
            return 2;
        }
        if (DemoScenes.Check(options) is { } wrong)
        {
            Console.Error.WriteLine(wrong);
            return 2;
        }

        // while the window and its device start, the boot's work that needs no world runs alongside
        if (options.Scene == null) GameHost.Prepare();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow();
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's pause key, not "quit"

        World? world = null;
        IAudioBackend? audio = null;
        try
        {
            using var renderer = new FrameRenderer();
            audio = DesktopAudio.Create();
            world = options.Scene != null
                ? DemoScenes.Build(options.Scene, new DemoContext(options, audio is not SilentAudioBackend))
                : GameHost.Boot(options.DataDir, developer: options.Developer).World;
            // what went wrong while the scene was built, then everything else as it happens
            foreach (var e in world.Errors.Entries) Console.Error.WriteLine("[error] " + e);
            world.Errors.Echo = true;
            world.Audio.Backend = audio;
            Loop(world, renderer, script, audio);
        }
        finally
        {
            audio?.Dispose();
            Raylib.CloseWindow();
        }

        if (world.Errors.IsEmpty) return 0;
        Console.Error.WriteLine($"{world.Errors.Count} error(s) in the session (printed above as they happened)");
        return 1;
    }

    /// <summary>
    /// MSAA can only be asked for before a window opens, and the GL renderer is only known once
    /// one has: on auto, a hidden window without it looks first and is kept when the renderer is
    /// a software one (there 4× multisampling more than doubles the frame); otherwise it makes
    /// way for a window with it.
    /// </summary>
    void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Msaa != MsaaMode.Auto)
        {
            Raylib.SetConfigFlags(options.Msaa == MsaaMode.On ? flags | ConfigFlags.Msaa4xHint : flags);
            Raylib.InitWindow(options.Width, options.Height, Title);
            return;
        }
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!GlRenderer.IsSoftware(GlRenderer.Name()))
        {
            Raylib.CloseWindow();
            // raylib adds to the flags it has, so this keeps the others
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    void Loop(World world, FrameRenderer renderer, InputScript? script, IAudioBackend audio)
    {
        var input = new DesktopInput();
        var scripted = new ScriptRunner(world);
        var marks = new BenchMarks();
        var frame = 0;
        var timer = new DrawTimer();
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) renderer.Colliders.Visible = !renderer.Colliders.Visible;

            var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(world.Input, viewport);
            if (script != null)
                foreach (var step in script.Due(frame * (double)FrameTime))
                    scripted.Run(step);

            world.Step(FrameTime);
            audio.Update();
            frame++;

            var last = options.Frames is { } max && frame >= max;
            Raylib.BeginDrawing();
            timer.Begin();
            renderer.Draw(world, viewport);
            timer.End();
            // read the back buffer before the swap, while it still holds this frame
            if (last && options.Screenshot != null) SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
            renderer.AfterFrame();
            marks.AfterFrame(frame, last);
            if (last) break;
        }
        timer.Report();
    }

    static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
