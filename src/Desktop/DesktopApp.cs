using Raylib_cs;
using Wavebreak.Game;

namespace Wavebreak.Desktop;

/// <summary>The window: steps the game at 60 frames a second and draws it.</summary>
public sealed class DesktopApp(DesktopOptions options)
{
    public int Run()
    {
        var host = GameHost.Boot(options.DataDir);
        host.Errors.Echo = true;

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Wavebreak");
        Raylib.SetTargetFPS(60);
        var frame = 0;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                // fixed frame time keeps scripted runs repeatable whatever the machine's speed
                host.Step();
                frame++;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 28, 40, 255));
                Raylib.EndDrawing();
                if (options.Frames is { } max && frame >= max) break;
            }
            if (options.Screenshot != null) SaveScreenshot(options.Screenshot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return host.Errors.IsEmpty ? 0 : 1;
    }

    static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
