namespace Wavebreak.TuningBuilder;

/// <summary>Finds the repository from anywhere inside it, so the builder needs no paths on its command line.</summary>
public static class RepoRoot
{
    public const string Marker = "Wavebreak.sln";

    /// <summary>The nearest folder at or above <paramref name="start"/> holding the solution, or null.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, Marker))) return dir.FullName;
        return null;
    }

    /// <summary>The game's shipped resources; a table named "tuning/items" is tuning/items.json in it.</summary>
    public static string DataFolder(string root) => Path.Combine(root, "src", "Game", "data");
}
