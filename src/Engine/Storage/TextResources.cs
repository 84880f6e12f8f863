namespace Wavebreak.Engine;

/// <summary>
/// Shipped text resources by name: "Campaign/Level1" is <c>root/Campaign/Level1.json</c>,
/// where root is the folder holding the contents of <c>data/</c> beside the executable.
/// A name can never reach outside the root.
/// </summary>
public sealed class TextResources
{
    public const string Extension = ".json";

    readonly string _rootWithSeparator;

    public TextResources(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
    }

    /// <summary>Resources beside the executable: <c>AppContext.BaseDirectory/data</c>.</summary>
    public static TextResources BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "data"));

    public string Root { get; }

    /// <summary>The text of the resource, or null when it is missing or the name is not allowed.</summary>
    public string? Load(string name)
    {
        var path = PathOf(name);
        if (path == null || !File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null; // removed between the check and the read
        }
    }

    public bool Exists(string name)
    {
        var path = PathOf(name);
        return path != null && File.Exists(path);
    }

    /// <summary>
    /// Full path of a resource, or null for a name that is empty, rooted, contains "..",
    /// or otherwise resolves outside the root. '\' counts as a separator too, so names written on Windows work.
    /// </summary>
    public string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (name.Contains("..", StringComparison.Ordinal)) return null;
        if (name.Contains('\0')) return null;
        var relative = name.Replace('\\', '/');
        if (relative.StartsWith('/') || Path.IsPathRooted(relative) || relative.Contains(':')) return null;
        try
        {
            var full = Path.GetFullPath(Path.Combine(Root, relative + Extension));
            return full.StartsWith(_rootWithSeparator, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
