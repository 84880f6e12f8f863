namespace Wavebreak.TuningBuilder;

/// <summary>Builds every catalogued table into its file text, and writes the ones that changed.</summary>
public static class TuningFiles
{
    public const string Extension = ".json";

    public static string FileOf(string folder, string name) => Path.Combine(folder, name.Replace('/', Path.DirectorySeparatorChar) + Extension);

    public static IReadOnlyList<(string Name, string Text)> BuildAll() =>
        TuningCatalog.All.Select(static e => (e.Name, TuningText.Write(e.Build()))).ToList();

    /// <summary>Writes each table whose file is missing or different; returns how many were written.</summary>
    public static int WriteAll(string folder, TextWriter log)
    {
        var written = 0;
        foreach (var (name, text) in BuildAll())
        {
            var path = FileOf(folder, name);
            if (File.Exists(path) && File.ReadAllText(path) == text)
            {
                log.WriteLine($"unchanged {name}");
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            log.WriteLine($"wrote     {name}");
            written++;
        }
        return written;
    }

    /// <summary>The names whose committed file is missing or differs from what the tables build.</summary>
    public static IReadOnlyList<string> Stale(string folder) =>
        BuildAll().Where(e => !File.Exists(FileOf(folder, e.Name)) || File.ReadAllText(FileOf(folder, e.Name)) != e.Text)
            .Select(static e => e.Name).ToList();
}
