/*
 * Puts one entry of a chosen kind into a temporary folder, then checks how FileEntry classifies it
 * and renames it out of the way. Kinds pairs a label with the expected EntryKind, Make turns the
 * label into a real entry, and the theory classifies the path, moves it and classifies both names
 * again. The labels tie these together, so a renamed one must change in Kinds, in the switch and
 * in the prefix and suffix checks of the theory.
 */
using System.Diagnostics;

namespace Wavebreak.Engine.Tests.Storage;

/// <summary>What a data folder may hold in a file's place, told apart without opening it, and moved out of the way.</summary>
public sealed class FileEntryTests
{
    /// <summary>
    /// Needs the mkfifo command on the machine. The exit code is asserted so that a failed call
    /// stops here, not later as a puzzling wrong kind.
    /// </summary>
    static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]))!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string, EntryKind> Kinds => new()
    {
        { "absent", EntryKind.Absent },
        { "file", EntryKind.File },
        { "empty", EntryKind.Empty },
        { "pipe", EntryKind.Empty },
        { "directory", EntryKind.NotAFile },
        { "link to a directory", EntryKind.NotAFile },
        { "link to nothing", EntryKind.NotAFile },
        { "link to a file", EntryKind.File },
    };

    /// <summary>
    /// "absent" matches no case, so the path is left uncreated.
    /// </summary>
    static void Make(TempFolder temp, string kind, string path)
    {
        switch (kind)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "empty": File.WriteAllText(path, ""); break;
            case "pipe": MakePipe(path); break;
            // Creating the child creates the path too, so the directory that gets moved is not an
            // empty one.
            case "directory": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case "link to a directory": Directory.CreateDirectory(temp.File("d")); File.CreateSymbolicLink(path, temp.File("d")); break;
            case "link to nothing": File.CreateSymbolicLink(path, temp.File("nowhere")); break;
            case "link to a file": File.WriteAllText(temp.File("f"), "{}"); File.CreateSymbolicLink(path, temp.File("f")); break;
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Each_kind_is_told_apart_and_anything_there_moves_aside(string kind, EntryKind expected)
    {
        using var temp = new TempFolder();
        var path = temp.File("Player Hero");
        Make(temp, kind, path);

        Assert.Equal(expected, FileEntry.Of(path));
        if (expected == EntryKind.Absent) return;

        var aside = FileEntry.MoveAside(path, path + ".corrupt");

        Assert.Equal(path + ".corrupt", aside);
        Assert.Equal(EntryKind.Absent, FileEntry.Of(path));
        Assert.Equal(expected, FileEntry.Of(aside));
        // a link moves as itself: what it points to stays where it is
        if (kind.StartsWith("link to a")) Assert.True(Path.Exists(temp.File(kind.EndsWith("file") ? "f" : "d")));
    }

    [Fact]
    public void A_directory_already_kept_aside_is_not_replaced()
    {
        using var temp = new TempFolder();
        var path = temp.File("Spell Path");
        // With the first name taken, the move must fall back to a numbered one.
        Directory.CreateDirectory(path + ".corrupt");
        File.WriteAllText(path, "x");

        Assert.Equal(path + ".corrupt.1", FileEntry.MoveAside(path, path + ".corrupt"));
        Assert.True(Directory.Exists(path + ".corrupt"));
    }
}
