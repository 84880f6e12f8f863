namespace Wavebreak.Engine;

/// <summary>What sits at a path in the data folder, as far as saving and loading care.</summary>
public enum EntryKind
{
    Absent,
    /// <summary>A regular file (or a link to one) with content.</summary>
    File,
    /// <summary>Zero bytes: an empty file, or a pipe, socket or device, which must never be opened.</summary>
    Empty,
    /// <summary>A directory, a link to one, or a link to nothing.</summary>
    NotAFile,
}

/// <summary>Looks at and moves the entries of a data folder without ever opening them.</summary>
public static class FileEntry
{
    public static EntryKind Of(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            // a link counts as what it finally points to
            var target = SafeResolve(info);
            if (target is FileInfo { Exists: true } file) return file.Length > 0 ? EntryKind.File : EntryKind.Empty;
            return EntryKind.NotAFile;
        }
        if (Directory.Exists(path)) return EntryKind.NotAFile;
        if (!info.Exists) return EntryKind.Absent;
        // Pipes and devices report no length; opening one could block the start for ever.
        return info.Length > 0 ? EntryKind.File : EntryKind.Empty;
    }

    /// <summary>
    /// Moves whatever is at <paramref name="from"/> (file, directory, link) to <paramref name="to"/>,
    /// replacing a file there; a directory already at <paramref name="to"/> is left alone and a
    /// numbered name beside it is used. Returns the path used.
    /// </summary>
    public static string MoveAside(string from, string to)
    {
        var dest = to;
        for (var n = 1; Directory.Exists(dest) && new FileInfo(dest).LinkTarget == null; n++) dest = $"{to}.{n}";
        if (Directory.Exists(from))
        {
            // a directory, or a link to one: the rename moves the link itself, never what it points to
            if (File.Exists(dest)) File.Delete(dest);
            Directory.Move(from, dest);
        }
        else File.Move(from, dest, overwrite: true);
        return dest;
    }

    static FileSystemInfo? SafeResolve(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException)
        {
            return null; // a loop of links
        }
    }
}
