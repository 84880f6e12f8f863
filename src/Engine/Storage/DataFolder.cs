namespace Wavebreak.Engine;

/// <summary>
/// Where the game keeps what it writes (preferences, saves).
/// Precedence: <c>--data-dir DIR</c> / <c>--data-dir=DIR</c>, then <c>WAVEBREAK_DATA_DIR</c>,
/// then <c>$XDG_DATA_HOME/wavebreak</c>, then <c>~/.local/share/wavebreak</c>.
/// </summary>
public static class DataFolder
{
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentVariable = "WAVEBREAK_DATA_DIR";
    public const string AppFolderName = "wavebreak";

    /// <summary>
    /// Returns the data folder as a full path; does not create it.
    /// Empty values count as absent. When <c>--data-dir</c> is given several times the last one wins,
    /// as with most command lines. A relative <c>XDG_DATA_HOME</c> is ignored, as the XDG spec asks.
    /// </summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);

        var fromArgs = FromArgs(args);
        if (fromArgs != null) return Path.GetFullPath(fromArgs);

        var fromEnv = getEnv(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);

        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.GetFullPath(Path.Combine(xdg, AppFolderName));

        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With no home at all the path ends up under the current folder rather than failing to start.
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>Creates the folder (and its parents) if missing; returns its full path.</summary>
    public static string EnsureExists(string dir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dir);
        var full = Path.GetFullPath(dir);
        Directory.CreateDirectory(full);
        return full;
    }

    static string? FromArgs(IReadOnlyList<string> args)
    {
        string? found = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName)
            {
                // "--data-dir" with nothing after it is ignored rather than taking the next flag as a folder.
                if (i + 1 < args.Count && !string.IsNullOrEmpty(args[i + 1]))
                {
                    found = args[i + 1];
                    i++;
                }
            }
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var value = arg[(ArgumentName.Length + 1)..];
                if (value.Length > 0) found = value;
            }
        }
        return found;
    }
}
