using Wavebreak.TuningBuilder;

// Writes every tuning table as JSON under the game's data folder. Default folder: src/Game/data
// of the repository this is run from; "--out DIR" writes elsewhere; "--check" writes nothing and
// fails when a committed file differs from what the tables build.
string? folder = null;
var check = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            folder = args[++i];
            break;
        case "--check":
            check = true;
            break;
        case "-h" or "--help":
            Console.WriteLine("usage: dotnet run --project tools/TuningBuilder [-- --out DIR] [--check]");
            return 0;
        default:
            Console.Error.WriteLine($"unknown argument '{args[i]}' (try --help)");
            return 2;
    }
}

if (folder == null)
{
    var root = RepoRoot.Find(Directory.GetCurrentDirectory());
    if (root == null)
    {
        Console.Error.WriteLine($"no {RepoRoot.Marker} at or above {Directory.GetCurrentDirectory()}; run inside the repository or pass --out DIR");
        return 1;
    }
    folder = RepoRoot.DataFolder(root);
}

if (check)
{
    var stale = TuningFiles.Stale(folder);
    foreach (var name in stale) Console.WriteLine($"stale     {name}");
    return stale.Count == 0 ? 0 : 1;
}

var written = TuningFiles.WriteAll(folder, Console.Out);
Console.WriteLine($"{written} of {TuningCatalog.All.Count} tables written under {Path.GetFullPath(folder)}");
return 0;
