/*
 * Copies the whole resource folder to a temporary one, so a test can alter a file and leave the
 * shipped set untouched.
 */
namespace Wavebreak.Game.Tests;

/// <summary>A copy of the shipped resources with one file replaced (null removes it).</summary>
internal sealed class ResourceCopy : IDisposable
{
    readonly TempDir _dir = new();

    public ResourceCopy(string file, string? content)
    {
        foreach (var f in Directory.GetFiles(GameHost.ResourceRoot, "*", SearchOption.AllDirectories))
        {
            var to = System.IO.Path.Combine(_dir.Path, System.IO.Path.GetRelativePath(GameHost.ResourceRoot, f));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }
        // The change follows the copying, because File.Copy throws when its target already exists.
        var target = System.IO.Path.Combine(_dir.Path, file);
        if (content == null) File.Delete(target);
        else File.WriteAllText(target, content);
    }

    public string Path => _dir.Path;

    public void Dispose() => _dir.Dispose();
}
