using System.Globalization;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop;

/// <summary>The command line: --frames N, --screenshot FILE, --data-dir DIR, --script FILE, --scene NAME, --size WxH, --msaa on|off|auto, --dev, and the demo scenes' --hero, --foes, --boss.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "usage: Wavebreak.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--script FILE] [--scene NAME [--hero KIND] [--foes E1,E2] [--boss ID]] [--size WxH] [--msaa on|off|auto] [--dev]";

    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public required string DataDir { get; init; }
    public string? Script { get; init; }
    public string? Scene { get; init; }
    /// <summary>The arena's hero kind, its foes' kinds, the duel's boss; each checked against the catalogs by the scene list.</summary>
    public string? Hero { get; init; }
    public IReadOnlyList<string>? Foes { get; init; }
    public string? Boss { get; init; }
    /// <summary>The window's starting size; the picture inside is always letterboxed to 16:9.</summary>
    public int Width { get; init; } = DesktopApp.DefaultWidth;
    public int Height { get; init; } = DesktopApp.DefaultHeight;
    /// <summary>4× multisampling; auto keeps it unless the GL renderer is a software one.</summary>
    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;
    /// <summary>The developer switch: the panel on the home page and the test scenes.</summary>
    public bool Developer { get; init; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null, script = null, scene = null, hero = null, boss = null;
        List<string>? foes = null;
        int width = DesktopApp.DefaultWidth, height = DesktopApp.DefaultHeight;
        var msaa = MsaaMode.Auto;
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
                case "--hero": hero = Value(); break;
                case "--boss": boss = Value(); break;
                case "--foes":
                    foes = [.. Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
                    if (foes.Count == 0) throw new ArgumentException("--foes needs at least one enemy kind, e.g. E1,E2");
                    break;
                case "--size":
                    var size = Value();
                    var wh = size.Split('x', 'X');
                    if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
                        || !int.TryParse(wh[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height) || width < 64 || height < 64)
                        throw new ArgumentException($"--size needs WIDTHxHEIGHT of at least 64x64, not '{size}'");
                    break;
                case "--msaa":
                    var mode = Value();
                    msaa = mode switch
                    {
                        "on" => MsaaMode.On,
                        "off" => MsaaMode.Off,
                        "auto" => MsaaMode.Auto,
                        _ => throw new ArgumentException($"--msaa needs on, off or auto, not '{mode}'"),
                    };
                    break;
                case "--data-dir": Value(); break; // read by DataFolder below
                case DeveloperSwitch.Flag: break; // read by DeveloperSwitch below
                default:
                    if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal)) break;
                    throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return new DesktopOptions
        {
            Frames = frames, Screenshot = screenshot, Script = script, Scene = scene, Width = width, Height = height,
            Hero = hero, Foes = foes, Boss = boss, Msaa = msaa,
            Developer = DeveloperSwitch.IsOn(args, Environment.GetEnvironmentVariable),
            DataDir = DataFolder.Resolve(args, Environment.GetEnvironmentVariable),
        };
    }
}
