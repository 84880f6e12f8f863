namespace Wavebreak.RigBuilder;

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

    /// <summary>Where the game ships its rigs.</summary>
    public static string RigFolder(string root) => Path.Combine(root, "src", "Game", "data", "rigs");
}
