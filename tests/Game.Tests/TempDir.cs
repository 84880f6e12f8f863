/*
 * Gives each instance its own GUID-named folder under the system temp path, so that tests do not
 * share files.
 */
namespace Wavebreak.Game.Tests;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wavebreak-test-" + Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        // An IOException, such as from a file still open, leaves the folder behind.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
