namespace Wavebreak.Engine;

/// <summary>
/// The paths one journal writes a file of its folder through, made once per name: the file's own
/// and two temporaries of the journal's own (unique to it, so two journals on one folder never
/// share one). A commit takes the first temporary that is not on disk: the other may still be
/// there from a commit whose renames failed half-way, which a restart would finish. So a commit of
/// the same files makes no path anew.
/// </summary>
sealed class JournalPaths(string folder)
{
    readonly Dictionary<string, Paths> _byName = new(StringComparer.Ordinal);
    readonly string _first = Guid.NewGuid().ToString("N");
    readonly string _second = Guid.NewGuid().ToString("N");

    /// <summary>A temporary's full path and its file name (the commit list holds the name).</summary>
    public readonly record struct Temporary(string Path, string Name);

    sealed record Paths(string Target, Temporary First, Temporary Second);

    public string TargetOf(string name) => Of(name).Target;

    /// <summary>A temporary of <paramref name="name"/> that is not on disk (a fresh unique one in the rare case both are).</summary>
    public Temporary FreeTemporary(string name)
    {
        var paths = Of(name);
        if (!File.Exists(paths.First.Path)) return paths.First;
        if (!File.Exists(paths.Second.Path)) return paths.Second;
        return Make(AtomicFile.TemporaryName(name));
    }

    /// <summary>Makes the paths of <paramref name="name"/> now, so its first commit makes none.</summary>
    public void Prepare(string name) => Of(name);

    Paths Of(string name)
    {
        if (!_byName.TryGetValue(name, out var paths))
            // ".<name>.<32 hex digits>.tmp", the form recovery knows
            _byName[name] = paths = new Paths(Path.Combine(folder, name), Make($".{name}.{_first}.tmp"), Make($".{name}.{_second}.tmp"));
        return paths;
    }

    Temporary Make(string fileName) => new(Path.Combine(folder, fileName), fileName);
}
