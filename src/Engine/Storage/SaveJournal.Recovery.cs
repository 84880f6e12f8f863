namespace Wavebreak.Engine;

public sealed partial class SaveJournal
{
    /// <summary>
    /// At start, before anything reads the folder: a commit list that reads whole is finished (its
    /// temporaries renamed over their files), one that does not is dropped; then every temporary
    /// file left is removed, since no finished commit names it. One note per thing done.
    /// </summary>
    public void Recover()
    {
        if (!Directory.Exists(Folder)) return;
        FinishOrDropList();
        SweepTemporaries();
    }

    void FinishOrDropList()
    {
        var path = CommitList.PathIn(Folder);
        var kind = FileEntry.Of(path);
        if (kind == EntryKind.Absent) return;
        List<CommitList.Entry>? entries = null;
        if (kind == EntryKind.File)
        {
            try
            {
                entries = CommitList.Read(File.ReadAllText(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                entries = null;
            }
        }
        if (entries == null)
        {
            Remove(path, kind);
            _log($"Dropped an unfinished commit list: its files keep their earlier contents");
            return;
        }

        var done = 0;
        var failed = new List<string>();
        foreach (var entry in entries)
        {
            var temp = PathOf(entry.Temporary);
            // already renamed before the stop
            if (FileEntry.Of(temp) == EntryKind.Absent) continue;
            try
            {
                if (FileEntry.Of(PathOf(entry.Target)) == EntryKind.NotAFile) throw new IOException("not a file");
                File.Move(temp, PathOf(entry.Target), overwrite: true);
                done++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed.Add($"'{entry.Target}' ({e.Message})");
            }
        }
        AtomicFile.TryDelete(path);
        _log(failed.Count == 0
            ? $"Finished an interrupted save: {done} of {entries.Count} files were still to rename"
            : $"Finished an interrupted save: {done} of {entries.Count} files renamed, could not rename {string.Join(", ", failed)}");
    }

    void SweepTemporaries()
    {
        var removed = 0;
        foreach (var file in Directory.EnumerateFileSystemEntries(Folder))
        {
            var name = Path.GetFileName(file);
            if (!AtomicFile.IsTemporaryName(name, out _)) continue;
            if (FileEntry.Of(file) is not (EntryKind.File or EntryKind.Empty)) continue;
            AtomicFile.TryDelete(file);
            removed++;
        }
        if (removed > 0) _log($"Removed {removed} temporary file{(removed == 1 ? "" : "s")} left by an interrupted save");
    }

    static void Remove(string path, EntryKind kind)
    {
        if (kind == EntryKind.NotAFile)
        {
            // never delete a directory that is not ours: move it out of the way
            try
            {
                FileEntry.MoveAside(path, path + ".corrupt");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // the next commit fails and says so
            }
            return;
        }
        AtomicFile.TryDelete(path);
    }
}
