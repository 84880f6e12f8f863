/*
 * Checks that a file write either lands whole or leaves the old state alone. AtomicFile writes to
 * a temporary file and then renames it over the target, so the tests break the process at
 * different points: in the content callback, when the temporary is made, when the folder is
 * created and at the rename. After a failure they look at both the target and the folder listing,
 * because a leftover temporary would show up there. Each test works in its own TempFolder.
 */
using System.Text;

namespace Wavebreak.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WritesUtf8WithoutBom()
    {
        using var temp = new TempFolder();
        var path = temp.File("a.json");

        AtomicFile.WriteAllText(path, "{\"name\":\"Élan\"}");

        // Reads raw bytes because ReadAllText would swallow a byte order mark and hide it.
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"Élan\"}"), bytes);
        Assert.NotEqual(0xEF, bytes[0]);
    }

    [Fact]
    public void ReplacesTheOldFileAndLeavesNoTemporaryFile()
    {
        using var temp = new TempFolder();
        var path = temp.File("save.json");
        // Longer than the new text, so a write in place without truncation would leave a tail
        // behind.
        File.WriteAllText(path, "old contents that are longer than the new ones");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void CreatesTheFolderIfMissing()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "a", "b", "c.txt");

        AtomicFile.WriteAllText(path, "x");

        Assert.Equal("x", File.ReadAllText(path));
    }

    [Fact]
    public void InterruptedWriteLeavesTheOldFileByteIdenticalAndNoTemporaryFile()
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.json");
        var old = Encoding.UTF8.GetBytes("{\"volume\":0.5,\"level\":3}");
        File.WriteAllBytes(path, old);

        var error = Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("{\"volu"u8);
            // Pushes the partial bytes out before the failure, so that they could reach the disk
            // and harm the old file if it were written directly.
            stream.Flush();
            throw new InvalidOperationException("crash in the middle");
        }));

        // The callback's own exception reaches the caller with its type and message intact.
        Assert.Equal("crash in the middle", error.Message);
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void InterruptedFirstWriteLeavesNothing()
    {
        using var temp = new TempFolder();
        var path = temp.File("new.json");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("partial"u8);
            throw new IOException("disk full");
        }));

        // Lists folders as well as files: neither a partial target nor a temporary may remain.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    /// <summary>
    /// A failed write must not spoil the next one to the same path. A folder standing at the path
    /// blocks the rename, then makes way for a normal write.
    /// </summary>
    [Fact]
    public void RepeatedWritesOfOnePathEachReplaceTheFileAlsoAfterAFailedOne()
    {
        using var temp = new TempFolder();
        var path = temp.File("save.json");

        AtomicFile.WriteAllText(path, "one");
        AtomicFile.WriteAllText(path, "two");
        Assert.Equal("two", File.ReadAllText(path));

        File.Delete(path);
        Directory.CreateDirectory(path); // the next rename fails
        Assert.False(AtomicFile.TryWriteAllText(path, "lost", null));
        // Directory.Delete without the recursive flag throws on a folder with content, so this
        // also proves that the failed write put nothing inside.
        Directory.Delete(path);
        AtomicFile.WriteAllText(path, "three");

        Assert.Equal("three", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(temp.Path));
    }

    /// <summary>
    /// The first name lies in a folder that does not exist, which WriteTemporaryAt does not create;
    /// the second is already a folder.
    /// </summary>
    public static TheoryData<string, Type> UnwritableTemporaries => new()
    {
        { "missing/.x.tmp", typeof(DirectoryNotFoundException) },
        { "taken", typeof(IOException) },
    };

    /// <summary>A temporary that cannot be made fails as the managed write fails, whichever way it was tried first.</summary>
    [Theory, MemberData(nameof(UnwritableTemporaries))]
    public void ATemporaryThatCannotBeMadeFailsWithTheUsualError(string name, Type error)
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("taken"));

        // DirectoryNotFoundException derives from IOException, so ThrowsAny accepts both cases and
        // the next check pins the exact type.
        var thrown = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteTemporaryAt(temp.File(name), "x"u8));

        Assert.Equal(error, thrown.GetType());
        Assert.Empty(Directory.GetFileSystemEntries(temp.File("taken")));
    }

    [Fact]
    public void FailedRenameDeletesTheTemporaryFile()
    {
        using var temp = new TempFolder();
        var path = temp.File("taken");
        Directory.CreateDirectory(path); // a folder where the file should go: the rename fails

        // Any exception type will do here; what counts is that the cleanup ran and the blocking
        // folder is unchanged.
        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllText(path, "x"));

        Assert.Equal([path], Directory.GetFileSystemEntries(temp.Path));
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void TryWriteAllTextReturnsTrueOnSuccess()
    {
        using var temp = new TempFolder();
        var lines = new List<string>();

        Assert.True(AtomicFile.TryWriteAllText(temp.File("ok.txt"), "fine", lines.Add));

        Assert.Empty(lines);
        Assert.Equal("fine", File.ReadAllText(temp.File("ok.txt")));
    }

    [Fact]
    public void TryWriteAllTextLogsOneLineAndReturnsFalseOnFailure()
    {
        using var temp = new TempFolder();
        var blocker = temp.File("blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        // The parent is a file, so the write fails at creating the folder, before the rename is
        // reached.
        var path = Path.Combine(blocker, "inside.txt"); // its folder cannot be created
        var lines = new List<string>();

        Assert.False(AtomicFile.TryWriteAllText(path, "x", lines.Add));
        Assert.False(AtomicFile.TryWriteAllText(path, "x", null)); // no logger: still no throw

        // Two calls failed but one had a logger, so a single line is expected. It names the path
        // and holds no line break.
        var line = Assert.Single(lines);
        Assert.Contains(path, line);
        Assert.DoesNotContain('\n', line);
    }
}
