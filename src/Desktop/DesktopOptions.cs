using System.Globalization;
using Wavebreak.Engine;

namespace Wavebreak.Desktop;

/// <summary>The command line: --frames N, --screenshot FILE, --data-dir DIR, --script FILE, --scene NAME, --size WxH.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "usage: Wavebreak.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--script FILE] [--scene NAME] [--size WxH]";

    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public required string DataDir { get; init; }
    public string? Script { get; init; }
    public string? Scene { get; init; }
    /// <summary>The window's starting size; the picture inside is always letterboxed to 16:9.</summary>
    public int Width { get; init; } = DesktopApp.DefaultWidth;
    public int Height { get; init; } = DesktopApp.DefaultHeight;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null, script = null, scene = null;
        int width = DesktopApp.DefaultWidth, height = DesktopApp.DefaultHeight;
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--frames":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new ArgumentException($"--frames needs a positive whole number, not '{text}'");
                    frames = n;
                    break;
                case "--screenshot": screenshot = Value(); break;
                case "--script": script = Value(); break;
                case "--scene": scene = Value(); break;
                case "--size":
                    var size = Value();
                    var wh = size.Split('x', 'X');
                    if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
                        || !int.TryParse(wh[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height) || width < 64 || height < 64)
                        throw new ArgumentException($"--size needs WIDTHxHEIGHT of at least 64x64, not '{size}'");
                    break;
                case "--data-dir": Value(); break; // read by DataFolder below
                default:
                    if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal)) break;
                    throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return new DesktopOptions
        {
            Frames = frames, Screenshot = screenshot, Script = script, Scene = scene, Width = width, Height = height,
            DataDir = DataFolder.Resolve(args, Environment.GetEnvironmentVariable),
        };
    }
}
