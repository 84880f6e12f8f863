using System.Globalization;
using Wavebreak.Engine;

namespace Wavebreak.Desktop;

/// <summary>The command line: --frames N, --screenshot FILE, --data-dir DIR, --script FILE, --scene NAME.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "usage: Wavebreak.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--script FILE] [--scene NAME]";

    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public required string DataDir { get; init; }
    public string? Script { get; init; }
    public string? Scene { get; init; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null, script = null, scene = null;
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
                case "--data-dir": Value(); break; // read by DataFolder below
                default:
                    if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal)) break;
                    throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return new DesktopOptions
        {
            Frames = frames, Screenshot = screenshot, Script = script, Scene = scene,
            DataDir = DataFolder.Resolve(args, Environment.GetEnvironmentVariable),
        };
    }
}
