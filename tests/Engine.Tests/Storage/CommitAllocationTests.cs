using System.Buffers;
using System.Text;

namespace Wavebreak.Engine.Tests.Storage;

/// <summary>A battle saves on every kill: once a file has been committed, committing it again makes nothing.</summary>
[Collection("World")]
public sealed class CommitAllocationTests
{
    /// <summary>A counter written as text into the buffer it is given.</summary>
    sealed class Counter : ISaveContent
    {
        public int Value;

        public void WriteUtf8(IBufferWriter<byte> output)
        {
            var span = output.GetSpan(16);
            Value.TryFormat(span, out var n);
            output.Advance(n);
        }
    }

    /// <summary>
    /// Stages "a" every frame, sets two preferences every second frame and stages "b" every third:
    /// commits of one file, and of two or three with their list.
    /// </summary>
    sealed class Saver : Component
    {
        public readonly Counter A = new(), B = new();
        int _frame;

        protected override void OnFrame()
        {
            _frame++;
            A.Value = _frame;
            World.Saves!.Stage("a", A);
            if (_frame % 2 == 1)
            {
                World.Prefs!.SetInt("kills", _frame);
                World.Prefs.SetFloat("coin", _frame * 0.5f);
            }
            if (_frame % 3 != 0) return;
            B.Value = _frame;
            World.Saves.Stage("b", B);
        }
    }

    [Fact]
    public void Commits_of_files_already_seen_allocate_nothing_and_land_whole()
    {
        using var temp = new TempFolder();
        var world = new World(new WorldOptions { DataDir = temp.Path });
        world.CreateObject("saver").AddComponent<Saver>();

        for (var i = 0; i < 30; i++) world.Step(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 90; i++) world.Step(1f / 60f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Errors.IsEmpty, world.Errors.ToString());
        Assert.Equal("120", File.ReadAllText(temp.File("a"), Encoding.UTF8));
        Assert.Equal("120", File.ReadAllText(temp.File("b"), Encoding.UTF8));
        var prefs = new Preferences(temp.Path);
        Assert.Equal((119, 59.5f), (prefs.GetInt("kills"), prefs.GetFloat("coin")));
        Assert.Equal(["a", "b", Preferences.FileName], Directory.EnumerateFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
        // elsewhere than on Linux the file is written the managed way, with a handle object per file
        if (OperatingSystem.IsLinux()) Assert.Equal(0, bytes);
    }
}
