namespace Wavebreak.Bench;

/// <summary>The repository's root: the first folder above the benchmark's own that holds the solution.</summary>
public static class RepoRoot
{
    public static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wavebreak.sln"))) return dir.FullName;
        return null;
    }
}
