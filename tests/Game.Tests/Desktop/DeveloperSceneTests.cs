/*
 * Checks that the scenes named below are found only when developer is passed as true, and that
 * --dev sets the Developer option.
 */
using Wavebreak.Desktop;
using Wavebreak.Desktop.Demos;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>The test scenes and the panel exist only behind the developer switch.</summary>
public class DeveloperSceneTests
{
    [Theory]
    [InlineData("paths")]
    [InlineData("bosstest")]
    [InlineData("devparts")]
    public void A_test_scene_exists_only_with_the_switch_on(string scene)
    {
        // Left out, the argument has to act as false, so a caller must ask for a test scene
        // outright.
        Assert.False(DemoScenes.Exists(scene));
        Assert.DoesNotContain(scene, DemoScenes.NamesFor(developer: false));
        Assert.True(DemoScenes.Exists(scene, developer: true));
    }

    [Fact]
    public void The_flag_turns_the_switch_on()
    {
        Assert.True(DesktopOptions.Parse(["--dev", "--data-dir", Path.GetTempPath()]).Developer);
    }
}
