/*
 * Exercises SaveJournal, which collects file texts through Stage and writes them as one commit, on
 * real files in a temporary folder. A commit makes temporaries, then a list when there are several
 * files, then renames each temporary onto its target; Hook is called along the way, and the tests
 * throw from it to stop at an exact step. Building a second journal on the same folder and calling
 * Recover plays the part of the next start. After that the tests compare file contents, the folder
 * listing and the logged lines.
 */
namespace Wavebreak.Engine.Tests.Storage;

/// <summary>Commits of several files: all or none at every point a process can stop, and what a start finds.</summary>
public sealed class SaveJournalTests
{
    /// <summary>
    /// Stands for a process that dies. Unlike the IOException used further down, which Commit turns
    /// into a false result, it passes through the journal to the test, so no handling of a failed
    /// commit hides the state on disk.
    /// </summary>
    sealed class Stop : Exception;

    sealed class Folder : IDisposable
    {
        readonly TempFolder _temp = new();
        public readonly List<string> Log = [];
        public readonly List<string> Errors = [];
        public string Path => _temp.Path;
        public string File(string name) => _temp.File(name);
        public string Read(string name) => System.IO.File.ReadAllText(File(name));
        public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);
        /// <summary>
        /// Each call gives a new journal with nothing pending, but all share the folder and both
        /// message lists, so Log and Errors add up across restarts. Without inFrame, a Stage
        /// outside a batch commits at once.
        /// </summary>
        public SaveJournal Journal(Func<bool>? inFrame = null) => new(Path, Log.Add, Errors.Add, inFrame);
        /// <summary>
        /// Lists directories and dot files too, so a forgotten temporary or commit list shows up in
        /// the comparison.
        /// </summary>
        public string[] Names() => [.. Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order()!];
        public void Dispose() => _temp.Dispose();
    }

    /// <summary>Two files with old contents, then a batch that changes both and adds a third.</summary>
    static void ChangeThree(SaveJournal journal) => journal.Batch(() =>
    {
        journal.Stage("a", "new a");
        journal.Stage("b", "new b");
        journal.Stage("c", "new c");
        journal.Stage("a", "newer a"); // the last text of a file wins
    });

    /// <summary>
    /// The number is the index of the file within the step; three files give 0 to 2. The flag is
    /// the expected outcome and flips between List and Rename: a stop at List still ends with the
    /// old contents, while a stop at Rename 0, with no file renamed yet, must end with the new
    /// ones.
    /// </summary>
    public static TheoryData<CommitPoint, int, bool> StopPoints => new()
    {
        { CommitPoint.Temporary, 0, false },
        { CommitPoint.Temporary, 2, false },
        { CommitPoint.List, 0, false },
        { CommitPoint.Rename, 0, true },
        { CommitPoint.Rename, 1, true },
        { CommitPoint.Rename, 2, true },
        { CommitPoint.Done, 0, true },
    };

    [Theory, MemberData(nameof(StopPoints))]
    public void A_commit_stopped_anywhere_is_all_or_none_at_the_next_start(CommitPoint point, int k, bool all)
    {
        using var folder = new Folder();
        folder.Write("a", "old a");
        folder.Write("b", "old b");
        var journal = folder.Journal();
        // Throws at one step and one index only. The commit runs as the batch ends, so the
        // exception comes out of ChangeThree.
        journal.Hook = (p, i) => { if (p == point && i == k) throw new Stop(); };

        Assert.Throws<Stop>(() => ChangeThree(journal));

        folder.Journal().Recover();
        if (all) Assert.Equal(["newer a", "new b", "new c"], new[] { "a", "b", "c" }.Select(folder.Read));
        else
        {
            Assert.Equal(["old a", "old b"], new[] { "a", "b" }.Select(folder.Read));
            Assert.False(File.Exists(folder.File("c")));
        }
        // no list and no temporary is left
        Assert.Equal(all ? ["a", "b", "c"] : ["a", "b"], folder.Names());
        // Recover sums up what it did in one line, whether it finished the commit or dropped it.
        Assert.Single(folder.Log);
    }

    [Fact]
    public void A_commit_of_one_file_needs_no_list()
    {
        using var folder = new Folder();
        var journal = folder.Journal();
        var points = new List<(CommitPoint, int)>();
        journal.Hook = (p, k) => points.Add((p, k));

        journal.Stage("a", "1");

        // Neither List nor Done is reached. With one file, the single rename already makes the
        // change whole or absent.
        Assert.Equal([(CommitPoint.Temporary, 0), (CommitPoint.Rename, 0)], points);
        Assert.Equal("1", folder.Read("a"));
    }

    [Fact]
    public void Writes_wait_for_the_end_of_the_batch_or_frame_and_come_at_once_outside_them()
    {
        using var folder = new Folder();
        // The lambda captures this variable, so changing it later moves the same journal out of
        // the frame.
        var inFrame = true;
        var journal = folder.Journal(() => inFrame);
        journal.Stage("a", "1");
        Assert.False(File.Exists(folder.File("a")));
        Assert.True(journal.TryGetPending("a", out var seen));
        Assert.Equal("1", seen);
        // An explicit Commit writes even though the frame is still open.
        Assert.True(journal.Commit());
        Assert.Equal("1", folder.Read("a"));

        inFrame = false;
        journal.Stage("a", "2");
        Assert.Equal("2", folder.Read("a"));
        Assert.False(journal.HasPending);
        Assert.Equal(["a"], folder.Names());
    }

    [Fact]
    public void A_failed_commit_is_reported_once_kept_pending_and_merged_into_the_next()
    {
        using var folder = new Folder();
        folder.Write("a", "old a");
        // A directory in the place of b is what makes the commit fail, and deleting it later
        // clears the cause.
        Directory.CreateDirectory(folder.File("b"));
        var journal = folder.Journal(() => true);
        journal.Stage("a", "new a");
        journal.Stage("b", "new b");

        Assert.False(journal.Commit());
        Assert.False(journal.Commit()); // nothing new: not tried again, not reported again
        Assert.Equal("old a", folder.Read("a")); // refused before the first rename
        Assert.Single(folder.Errors);
        Assert.Contains("'b'", folder.Errors[0]);
        // The refused commit has removed its own temporaries; b here is still the directory.
        Assert.Equal(["a", "b"], folder.Names());

        Directory.Delete(folder.File("b"));
        // A newly staged file makes the journal try again, and the pending a and b go out together
        // with c.
        journal.Stage("c", "new c");
        Assert.True(journal.Commit());
        Assert.Equal(["new a", "new b", "new c"], new[] { "a", "b", "c" }.Select(folder.Read));
        Assert.Single(folder.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rename_failing_half_way_is_finished_by_the_next_start_or_superseded_by_the_next_commit(bool restart)
    {
        using var folder = new Folder();
        folder.Write("a", "old a");
        folder.Write("b", "old b");
        var journal = folder.Journal(() => true);
        // The hook runs before the rename it announces: failing at index 1 leaves a renamed and b
        // still old, as asserted below.
        journal.Hook = (p, k) => { if (p == CommitPoint.Rename && k == 1) throw new IOException("the disk went away"); };
        journal.Stage("a", "new a");
        journal.Stage("b", "new b");

        Assert.False(journal.Commit());
        Assert.Equal(["new a", "old b"], new[] { "a", "b" }.Select(folder.Read));
        Assert.Single(folder.Errors);

        journal.Hook = null;
        // Two ways out of the same half-done state: a new journal completes b from what is on
        // disk, or the old one still holds the texts and writes them again along with c.
        if (restart) folder.Journal().Recover();
        else
        {
            journal.Stage("c", "new c");
            Assert.True(journal.Commit());
            Assert.Equal("new c", folder.Read("c"));
        }
        Assert.Equal(["new a", "new b"], new[] { "a", "b" }.Select(folder.Read));
        Assert.Equal(restart ? ["a", "b"] : ["a", "b", "c"], folder.Names());
    }

    [Fact]
    public void Renames_failing_half_way_commit_after_commit_never_block_the_next_one()
    {
        using var folder = new Folder();
        var journal = folder.Journal(() => true);
        journal.Hook = (p, k) => { if (p == CommitPoint.Rename && k == 1) throw new IOException("the disk went away"); };
        // Each round fails at its second rename and leaves its remains for the next to deal with.
        // Rounds run from 0 to 3, so "a 3" is the text that must survive.
        for (var round = 0; round < 4; round++)
        {
            journal.Stage("a", $"a {round}");
            journal.Stage("b", $"b {round}");
            Assert.False(journal.Commit());
        }

        journal.Hook = null;
        journal.Stage("b", "last b");
        Assert.True(journal.Commit());
        Assert.Equal(["a 3", "last b"], new[] { "a", "b" }.Select(folder.Read));
        Assert.Equal(["a", "b"], folder.Names());
    }

    [Fact]
    public void A_start_drops_a_damaged_or_foreign_list_and_sweeps_every_temporary()
    {
        using var folder = new Folder();
        // A sibling of the test folder with a unique name, so its existence could only mean that a
        // list entry escaped through "../".
        var outside = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(folder.Path)!, "outside-" + Guid.NewGuid().ToString("N"));
        folder.Write("a", "old a");
        var temp = AtomicFile.TemporaryName("a");
        folder.Write(temp, "new a");
        var foreign = AtomicFile.TemporaryName("x");
        folder.Write(foreign, "would land outside");
        var lists = new[]
        {
            $"{{\"count\":1,\"files\":[{{\"temp\":\"{temp}\",\"target\":\"a\"}}", // cut short
            $"{{\"count\":2,\"files\":[{{\"temp\":\"{temp}\",\"target\":\"a\"}}]}}", // count disagrees
            $"{{\"count\":1,\"files\":[{{\"temp\":\"{foreign}\",\"target\":\"../{System.IO.Path.GetFileName(outside)}\"}}]}}",
            $"{{\"count\":1,\"files\":[{{\"temp\":\"{temp}\",\"target\":\"b\"}}]}}", // a temporary of another file
        };
        foreach (var list in lists)
        {
            // Recover sweeps the temporary in each round, so it has to be put back before the next
            // list is tried.
            folder.Write(temp, "new a");
            folder.Write(CommitList.FileName, list);
            folder.Log.Clear();

            folder.Journal().Recover();

            Assert.Equal("old a", folder.Read("a"));
            Assert.Equal(["a"], folder.Names());
            Assert.False(File.Exists(outside));
            Assert.Equal(2, folder.Log.Count); // dropped, swept
            folder.Write(foreign, "would land outside");
        }
    }

    [Fact]
    public void The_sweep_leaves_other_dot_files_alone()
    {
        using var folder = new Folder();
        folder.Write(".keep", "mine");
        // Has the leading dot and the ending but no unique part, so it must not be taken for one
        // of the journal's temporaries.
        folder.Write(".a.tmp", "not one of ours");
        folder.Write(AtomicFile.TemporaryName("prefs.json"), "{");

        folder.Journal().Recover();

        Assert.Equal([".a.tmp", ".keep"], folder.Names());
    }

    [Fact]
    public void Names_outside_the_folder_are_refused()
    {
        using var folder = new Folder();
        // This journal commits at once, so a name that got past the check would be written
        // straight away.
        var journal = folder.Journal();
        Assert.Throws<ArgumentException>(() => journal.Stage("../x", "no"));
        Assert.Throws<ArgumentException>(() => journal.Stage("sub/x", "no"));
    }

    [Fact]
    public void Temporary_names_read_back_to_their_file()
    {
        Assert.True(AtomicFile.IsTemporaryName(AtomicFile.TemporaryName("Player Hero"), out var target));
        Assert.Equal("Player Hero", target);
        // Both marks are required: this name lacks the unique part, and the next has one but lacks
        // the leading dot.
        Assert.False(AtomicFile.IsTemporaryName(".Player Hero.tmp", out _));
        Assert.False(AtomicFile.IsTemporaryName("Player Hero." + Guid.NewGuid().ToString("N") + ".tmp", out _));
    }
}
