using Wavebreak.RigBuilder;

// Writes every rig of the catalogue as JSON. Default folder: src/Game/data/rigs of the
// repository this is run from; "--out DIR" writes elsewhere.
string? folder = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            folder = args[++i];
            break;
        case "-h" or "--help":
            Console.WriteLine("usage: dotnet run --project tools/RigBuilder [-- --out DIR]");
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
    folder = RepoRoot.RigFolder(root);
}

var written = RigFiles.WriteAll(folder, Console.Out);
Console.WriteLine($"{written} of {RigCatalog.All.Count} rigs written to {Path.GetFullPath(folder)}");
return 0;
