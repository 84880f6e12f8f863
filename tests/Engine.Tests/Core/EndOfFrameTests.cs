/*
 * Compares the preferences a world holds in memory with what is on disk, from inside a frame, at
 * its end and between frames. OnDisk opens a fresh Preferences on the same folder, so it sees only
 * what was really written.
 */
namespace Wavebreak.Engine.Tests.Core;

/// <summary>The saves' commit runs last in a frame: a frame's writes land together, after its destroys.</summary>
[Collection("World")]
public sealed class EndOfFrameTests
{
    sealed class Writer : Component
    {
        public int Frames;

        protected override void OnFrame()
        {
            Frames++;
            World.Prefs!.SetInt("frame", Frames);
            Assert.Equal(Frames, World.Prefs.GetInt("frame")); // read back at once
            // In frame n the disk still holds n - 1; in the first frame nothing is stored yet and
            // the read gives 0.
            Assert.Equal(Frames - 1, OnDisk(World));
        }

        protected override void OnDestroyed() => World.Prefs!.SetInt("destroyed", 1);
    }

    static int OnDisk(World world) => new Preferences(world.DataDir!).GetInt("frame");

    [Fact]
    public void Writes_of_a_frame_reach_the_disk_at_its_end_and_writes_between_frames_at_once()
    {
        using var temp = new Storage.TempFolder();
        var world = new World(new WorldOptions { DataDir = temp.Path });
        var writer = world.CreateObject("w").AddComponent<Writer>();
        var order = new List<string>();
        // Registered once, the callback runs at the end of both frames. It reads the number of its
        // own frame, so the commit has to be done before it is called.
        world.AtEndOfFrame(() => order.Add("end " + OnDisk(world)));

        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Equal(2, OnDisk(world));
        Assert.Equal(["end 1", "end 2"], order);

        world.Destroy(writer.GameObject);
        world.Step(0.02f);
        Assert.Equal(1, new Preferences(temp.Path).GetInt("destroyed"));

        // No Step follows, so this write has to reach the disk during the call.
        world.Prefs!.SetInt("between", 5);
        Assert.Equal(5, new Preferences(temp.Path).GetInt("between"));
        Assert.False(world.InFrame);
    }
}
