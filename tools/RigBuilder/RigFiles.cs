using Wavebreak.RigBuilder.Output;

namespace Wavebreak.RigBuilder;

/// <summary>Builds every catalogued rig into its file text, and writes the ones that changed.</summary>
public static class RigFiles
{
    public static IReadOnlyList<(string FileName, string Text)> BuildAll() =>
        RigCatalog.All.Select(static e => (e.FileName, RigWriter.Write(e.Build()))).ToList();

    /// <summary>Writes each rig whose file is missing or different; returns how many were written.</summary>
    public static int WriteAll(string folder, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        var written = 0;
        foreach (var (file, text) in BuildAll())
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && File.ReadAllText(path) == text)
            {
                log.WriteLine($"unchanged {file}");
                continue;
            }
            File.WriteAllText(path, text);
            log.WriteLine($"wrote     {file}");
            written++;
        }
        return written;
    }
}
