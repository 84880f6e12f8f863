using System.Buffers;
using System.Text;

namespace Wavebreak.Engine;

/// <summary>The moments of a commit a test can stop the process at.</summary>
public enum CommitPoint
{
    /// <summary>Just after the temporary file of entry k is on disk.</summary>
    Temporary,
    /// <summary>Every temporary is on disk; the commit list is about to be written (a commit of one file has none).</summary>
    List,
    /// <summary>The list is on disk; the k-th rename is about to run.</summary>
    Rename,
    /// <summary>Every rename ran; the list is about to be deleted (a commit of one file has none).</summary>
    Done,
}

/// <summary>
/// The writes of one data folder, gathered and committed together: while a frame (or a batch)
/// runs, every file written goes into a pending set (the last text of a file wins); the commit
/// writes each to its temporary file, then (for more than one file) the commit list, then renames
/// them all. A process
/// killed at any moment leaves all of a commit or none of it (<see cref="Recover"/> finishes a
/// listed commit at the next start). Outside frames and batches a write commits at once.
/// A commit that fails is reported once and stays pending; the next change commits it again.
/// </summary>
public sealed partial class SaveJournal
{
    readonly Action<string> _log;
    readonly Action<string> _error;
    readonly Func<bool> _inFrame;
    readonly List<string> _order = new();
    readonly Dictionary<string, ISaveContent> _pending = new(StringComparer.Ordinal);
    // reused by every commit, so a commit of the same files allocates no buffer or list anew
    readonly ArrayBufferWriter<byte> _bytes = new(4096);
    readonly List<CommitList.Entry> _entries = new();
    readonly List<string> _temporaries = new();
    readonly JournalPaths _paths;
    // temporaries of a commit whose renames failed half-way; a restart would finish them,
    // the next commit here supersedes them
    readonly List<string> _stale = new();
    int _batches;
    bool _failing;
    bool _changedSinceFailure;

    /// <param name="folder">The data folder; every name staged is a plain file name in it.</param>
    /// <param name="log">Where recovery notes go.</param>
    /// <param name="error">Where a failed commit is reported.</param>
    /// <param name="inFrame">True while a frame runs: its writes wait for the end of the frame.</param>
    public SaveJournal(string folder, Action<string> log, Action<string> error, Func<bool>? inFrame = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        _paths = new JournalPaths(Folder);
        _paths.Prepare(CommitList.FileName);
        _log = log;
        _error = error;
        _inFrame = inFrame ?? (static () => false);
    }

    public string Folder { get; }

    /// <summary>Called at each point of every commit (tests stop the process here).</summary>
    public Action<CommitPoint, int>? Hook { get; set; }

    public bool HasPending => _order.Count > 0;

    /// <summary>Names of the files waiting for the next commit, in the order first written.</summary>
    public IReadOnlyList<string> Pending => _order;

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Makes what a commit of <paramref name="name"/> writes through (a store reading its file at start), so its first commit makes nothing.</summary>
    public void Prepare(string name)
    {
        if (CommitList.IsPlainName(name)) _paths.Prepare(name);
    }

    public void Stage(string name, string text) => Stage(name, new TextContent(text));

    /// <summary>A file whose text is made when the commit runs (for a store that changes often within a frame).</summary>
    public void Stage(string name, Func<string> text) => Stage(name, new TextContent(text ?? throw new ArgumentNullException(nameof(text))));

    /// <summary>A file whose bytes are written when the commit runs; staging the same content again allocates nothing.</summary>
    public void Stage(string name, ISaveContent content)
    {
        if (!CommitList.IsPlainName(name)) throw new ArgumentException($"'{name}' is not a file name of the data folder", nameof(name));
        ArgumentNullException.ThrowIfNull(content);
        if (!_pending.ContainsKey(name)) _order.Add(name);
        _pending[name] = content;
        _changedSinceFailure = true;
        if (!_inFrame() && _batches == 0) Commit();
    }

    /// <summary>The text a read of <paramref name="name"/> must see: what is waiting to be written, if anything.</summary>
    public bool TryGetPending(string name, out string text)
    {
        if (_pending.TryGetValue(name, out var content))
        {
            var bytes = new ArrayBufferWriter<byte>();
            content.WriteUtf8(bytes);
            text = Encoding.UTF8.GetString(bytes.WrittenSpan);
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>Runs <paramref name="action"/> with its writes gathered into one commit at its end.</summary>
    public void Batch(Action action)
    {
        _batches++;
        try
        {
            action();
        }
        finally
        {
            _batches--;
            if (_batches == 0 && !_inFrame()) Commit();
        }
    }

    /// <summary>
    /// Writes everything pending as one commit; false when it failed (reported once, kept pending).
    /// After a failure it is tried again only once something new is staged.
    /// </summary>
    public bool Commit()
    {
        if (_order.Count == 0) return true;
        if (_failing && !_changedSinceFailure) return false;
        var entries = _entries;
        var temporaries = _temporaries;
        entries.Clear();
        temporaries.Clear();
        var listed = false;
        var renamed = 0;
        try
        {
            if (!Directory.Exists(Folder)) Directory.CreateDirectory(Folder);
            for (var i = 0; i < _order.Count; i++)
            {
                var name = _order[i];
                _bytes.Clear();
                _pending[name].WriteUtf8(_bytes);
                var temp = _paths.FreeTemporary(name);
                AtomicFile.WriteTemporaryAt(temp.Path, _bytes.WrittenSpan);
                entries.Add(new CommitList.Entry(temp.Name, name));
                temporaries.Add(temp.Path);
                Hook?.Invoke(CommitPoint.Temporary, i);
            }
            // nothing can be renamed over a directory: fail before the first rename, not half-way
            // (a file there is the usual case and needs no closer look)
            foreach (var e in entries)
            {
                var target = _paths.TargetOf(e.Target);
                if (!File.Exists(target) && FileEntry.Of(target) == EntryKind.NotAFile) throw new IOException($"'{e.Target}' is not a file");
            }
            // one file needs no list: its rename alone is all or nothing
            var needsList = entries.Count > 1;
            if (needsList)
            {
                Hook?.Invoke(CommitPoint.List, 0);
                WriteList(entries);
                listed = true;
            }
            DropStale(listWritten: needsList);
            for (var k = 0; k < entries.Count; k++)
            {
                Hook?.Invoke(CommitPoint.Rename, k);
                File.Move(temporaries[k], _paths.TargetOf(entries[k].Target), overwrite: true);
                renamed++;
            }
            if (needsList)
            {
                Hook?.Invoke(CommitPoint.Done, 0);
                // a list left behind names no temporary any more: the next start just drops it
                AtomicFile.TryDelete(_paths.TargetOf(CommitList.FileName));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (listed)
            {
                // the list stays: a restart finishes the renames; a later commit here supersedes them
                for (var k = renamed; k < entries.Count; k++) _stale.Add(temporaries[k]);
            }
            else
            {
                foreach (var temp in temporaries) AtomicFile.TryDelete(temp);
            }
            if (!_failing) _error($"Save failed: could not write {string.Join(", ", _order.Select(n => $"'{n}'"))} in '{Folder}': {e.GetType().Name}: {e.Message}");
            _failing = true;
            _changedSinceFailure = false;
            return false;
        }
        _order.Clear();
        _pending.Clear();
        entries.Clear();
        temporaries.Clear();
        _failing = false;
        return true;
    }

    // the list itself goes in whole: written to a temporary, then renamed into place
    void WriteList(List<CommitList.Entry> entries)
    {
        _bytes.Clear();
        JsonRecords.WriteWith(_bytes, entries, static (writer, list) => CommitList.WriteUtf8(writer, list));
        var temp = _paths.FreeTemporary(CommitList.FileName);
        AtomicFile.WriteTemporaryAt(temp.Path, _bytes.WrittenSpan);
        try
        {
            File.Move(temp.Path, _paths.TargetOf(CommitList.FileName), overwrite: true);
        }
        catch
        {
            AtomicFile.TryDelete(temp.Path);
            throw;
        }
    }

    // the earlier commit's leftovers are superseded by this one (its files are all pending again)
    void DropStale(bool listWritten)
    {
        if (_stale.Count == 0) return;
        foreach (var temp in _stale) AtomicFile.TryDelete(temp);
        _stale.Clear();
        if (!listWritten) AtomicFile.TryDelete(CommitList.PathIn(Folder));
    }
}
