using Wavebreak.Game;
using Wavebreak.MenuTables;
using Wavebreak.TuningBuilder;

// Writes the menus' shipped tables under the game's data folder: the drop resources of levels 1
// to 40 from DropTables, and the normal and elite star-chest tables imported from their CSV sheets
// (tools/MenuTables/sheets). Run from inside the repository; "--check" writes nothing and fails
// when a committed file differs from what would be written.
var check = args.Contains("--check");
if (args.Any(a => a != "--check"))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/MenuTables [-- --check]");
    return 2;
}
var root = RepoRoot.Find(Directory.GetCurrentDirectory());
if (root == null)
{
    Console.Error.WriteLine($"no {RepoRoot.Marker} at or above {Directory.GetCurrentDirectory()}");
    return 1;
}
// the sheets' document folders are named from the repository's root
Directory.SetCurrentDirectory(root);
var data = RepoRoot.DataFolder(root);

var files = new List<(string Name, string Text)>();
for (var level = 1; level <= DropTables.Levels; level++)
    files.Add((CampaignWinUI.DropPrefix + level, TuningText.Write(DropTables.Level(level))));
foreach (var (name, sheet) in StageRewardSheets.All)
{
    var table = new StageRewardData { ID = StageRewardSheets.Document, sheetName = sheet };
    table.Retrieving();
    files.Add((name, TuningText.Write(table)));
}

var stale = 0;
foreach (var (name, text) in files)
{
    var path = TuningFiles.FileOf(data, name);
    var same = File.Exists(path) && File.ReadAllText(path) == text;
    if (same) continue;
    stale++;
    if (check)
    {
        Console.WriteLine($"stale     {name}");
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
    Console.WriteLine($"wrote     {name}");
}
Console.WriteLine($"{files.Count - stale} of {files.Count} tables up to date");
return check && stale > 0 ? 1 : 0;
