using System.Diagnostics;
using Wavebreak.Engine;
using Wavebreak.Game;

/// <summary>Watches the journal for the target commit and stops the process at the chosen point of it.</summary>
sealed class CrashRun(SaveJournal journal, string stop, string? copy)
{
    bool _armed;
    string? _file;
    bool _inTarget;
    bool _done;
    readonly List<string> _files = [];

    /// <summary>The next commit (that writes <paramref name="file"/>, when given) is the target.</summary>
    public void Arm(string? file)
    {
        _armed = true;
        _file = file;
        journal.Hook = OnPoint;
    }

    void OnPoint(CommitPoint point, int k)
    {
        if (_done) return;
        if (!_inTarget)
        {
            if (!_armed || point != CommitPoint.Temporary || k != 0) return;
            if (_file != null && !journal.Pending.Contains(_file)) return;
            _inTarget = true;
            _files.AddRange(journal.Pending);
            if (copy != null) CopyFolder("before");
        }
        var at = point switch
        {
            CommitPoint.Temporary => $"temp:{k}",
            CommitPoint.List => "list",
            CommitPoint.Rename => $"rename:{k}",
            _ => "done",
        };
        if (at == stop) Process.GetCurrentProcess().Kill();
        if (point != CommitPoint.Done) return;
        _done = true;
        if (copy != null) CopyFolder("after");
    }

    // Temporaries and the commit list aside, the folder is as it was before the commit (at its
    // first temporary) or as it is after it (once the renames ran).
    void CopyFolder(string name)
    {
        var into = Path.Combine(copy!, name);
        Directory.CreateDirectory(into);
        foreach (var file in Directory.GetFiles(journal.Folder))
        {
            var fileName = Path.GetFileName(file);
            if (AtomicFile.IsTemporaryName(fileName, out _) || fileName == CommitList.FileName) continue;
            File.Copy(file, Path.Combine(into, fileName));
        }
    }

    /// <summary>Steps (calling <paramref name="each"/> between frames) until <paramref name="done"/>; false after 30 s of frames.</summary>
    public bool StepUntil(GameHost host, Func<bool> done, Action<GameHost> each)
    {
        for (var i = 0; i < 1800 && !done(); i++)
        {
            each(host);
            host.Step();
        }
        return done();
    }

    public int Finish()
    {
        if (!_done)
        {
            Console.Error.WriteLine("the target commit never came");
            return 3;
        }
        Console.WriteLine(string.Join("|", _files));
        return 0;
    }
}
