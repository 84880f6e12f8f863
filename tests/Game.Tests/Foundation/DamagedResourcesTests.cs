/*
 * Boots the game, or calls its loaders, on a copy of the resources with one file replaced, and
 * checks that the error names that file. The experience table and the rigs fail at the start,
 * whereas a drop table is found damaged only when a battle is won. Start-up failures arrive as
 * exceptions, the later one as an entry in the host's error list.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>A damaged copy of the shipped data: the start stops with an error naming the file, before any save is touched.</summary>
[Collection("Game")]
public sealed class DamagedResourcesTests
{
    /// <summary>
    /// Besides text that does not parse, the list holds tables that parse but cannot be used: a
    /// null list, an empty one, and one with a level that needs 0 experience.
    /// </summary>
    public static TheoryData<string?> DamagedExpTables => new(
        null, "", "{\"expForLevels\":[80,80,", "{\"expForLevels\":\"many\"}", "{\"expForLevels\":null}", "{\"expForLevels\":[]}", "{\"expForLevels\":[80,0,110]}");

    /// <summary>
    /// A save is written first and the folder is compared before and after, so the check of the
    /// table has to come before anything is written.
    /// </summary>
    [Theory, MemberData(nameof(DamagedExpTables))]
    public void A_missing_or_damaged_experience_table_stops_the_start_naming_it_and_leaves_the_saves_alone(string? content)
    {
        using var resources = new ResourceCopy("Exp/exp.json", content);
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        var before = Saves.Snapshot(dir);

        var e = Assert.Throws<InvalidDataException>(() => GameHost.Boot(dir.Path, clock: new ManualClock(Saves.T0), resourceRoot: resources.Path));

        Assert.Contains("'Exp/exp'", e.Message);
        Assert.Contains("exp.json", e.Message);
        Assert.Equal(before, Saves.Snapshot(dir));
    }

    /// <summary>
    /// The JSON itself is well formed; the fault is a bone whose parent "nobody" does not exist.
    /// The child process reports through exit code 1 and its output.
    /// </summary>
    [Fact]
    public async Task A_rig_that_does_not_read_stops_the_start_naming_its_resource()
    {
        // rigs are parsed once per process: only a fresh one reads the damaged copy
        using var resources = new ResourceCopy("rigs/e2.json", "{\"bones\":[{\"name\":\"root\"},{\"name\":\"hip\",\"parent\":\"nobody\"}]}");
        using var dir = new TempDir();

        var child = await ChildProcess.Run("boot", dir.Path, resources.Path);

        Assert.True(child.ExitCode == 1, child.Out + child.Err);
        Assert.StartsWith("InvalidDataException: rig 'rigs/e2'", child.Out);
        Assert.Contains("e2.json", child.Out);
    }

    /// <summary>
    /// Rig and ScaledRig are separate ways in and both must name the resource. Using the same name
    /// for both also shows that the first failure leaves no usable rig behind for the second.
    /// </summary>
    [Theory]
    [InlineData("{\"bones\":[")]
    [InlineData("{\"bones\":[{\"name\":\"root\"}],\"slots\":7}")]
    public void Each_way_to_a_rig_names_the_resource_that_does_not_read(string content)
    {
        using var resources = new ResourceCopy("rigs/e1.json", content);
        var shipped = new TextResources(resources.Path);
        // names no other test reads, so nothing parsed earlier stands in for them
        var name = "rigs/damaged-" + Guid.NewGuid().ToString("N");
        File.Copy(System.IO.Path.Combine(resources.Path, "rigs/e1.json"), System.IO.Path.Combine(resources.Path, name + ".json"));

        Assert.Contains($"rig '{name}'", Assert.Throws<InvalidDataException>(() => TemplateKit.Rig(shipped, name)).Message);
        Assert.Contains($"rig '{name}'", Assert.Throws<InvalidDataException>(() => TemplateKit.ScaledRig(shipped, name, 1.3f)).Message);
    }

    /// <summary>
    /// The boot succeeds with this damage, because the table of level 3 is needed only for that
    /// level's win. The test therefore sets the level and posts the win event itself instead of
    /// playing a battle.
    /// </summary>
    [Fact]
    public void A_damaged_drop_table_fails_at_the_win_panel_naming_its_file_and_level()
    {
        using var resources = new ResourceCopy("Drop/Level3.json", "{\"minCoinDrop\":");
        using var dir = new TempDir();
        PreparedSave.Write(dir);
        var host = GameHost.Boot(dir.Path, clock: new ManualClock(Saves.T0), resourceRoot: resources.Path);
        host.Step();
        MenuBattleLink.Current.percentHealthToStar = () => 3;
        CampaignController.ins!.curLevel = 3;
        EventDispatcher.Instance.PostEvent(EventID.OnWinCampaignMode);
        host.Step(2);
        // An advert card may be open after the win, so it is closed only if it is showing; the
        // steps on either side let the panels follow.
        if (host.World.Find("Main/Adverts/CardCanvas/AdCard/Panel/CloseButton") is { ActiveInHierarchy: true }) host.Click("Main/Adverts/CardCanvas/AdCard/Panel/CloseButton");
        host.Step(2);

        var error = Assert.Single(host.Errors.Entries);
        Assert.Contains("drop table 'Drop/Level3'", error);
        Assert.Contains("Level3.json", error);
        Assert.Contains("of level 3", error);
        host.Errors.Clear();
    }
}
