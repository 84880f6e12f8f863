/*
 * Boots the game on a temporary folder and checks it from outside: that it runs with an empty
 * error log, that preferences outlive a world, and that seconds turn into frames.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class GameHostTests
{
    [Fact]
    public void Boot_then_ten_seconds_of_frames_leave_an_empty_error_log()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        // At 60 frames a second, 600 frames are the ten seconds of the name.
        host.Step(600);
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
        Assert.Equal(600, host.World.Time.Frame);
        Assert.NotNull(host.World.Find(MainScene.RootName));
    }

    [Fact]
    public void Preferences_survive_a_new_world_on_the_same_folder()
    {
        using var dir = new TempDir();
        var first = GameHost.Boot(dir.Path);
        first.World.Prefs!.SetInt("Coin Value", 250);
        first.World.Prefs.SetFloat("Music Value", 0.5f);
        first.World.Prefs.SetString("Last Time", "12-26-2026 03_00_00");

        // The two hosts share the folder but not the world, and the test makes no save call
        // between them, so the values must have reached storage through the setters.
        var second = GameHost.Boot(dir.Path);
        Assert.NotSame(first.World, second.World);
        Assert.Equal(250, second.World.Prefs!.GetInt("Coin Value"));
        Assert.Equal(0.5f, second.World.Prefs.GetFloat("Music Value"));
        Assert.Equal("12-26-2026 03_00_00", second.World.Prefs.GetString("Last Time"));
    }

    [Fact]
    public void RunSeconds_steps_whole_frames_of_a_sixtieth()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        host.RunSeconds(1.5f);
        // 1.5 s × 60 = 90 frames.
        Assert.Equal(90, host.World.Time.Frame);
    }
}
