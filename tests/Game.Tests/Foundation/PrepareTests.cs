/*
 * Checks the two things that can be done ahead of a boot. One test loads each table listed by
 * TuningData.BootTables and parses it as its paired record type; the other starts
 * GameHost.Prepare, boots a host without waiting for it, and then looks at the worlds, the hub and
 * the menu clips.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>The work a boot can have done ahead, off the game thread: it touches no world, and a boot beside it starts as usual.</summary>
[Collection("Game")]
public sealed class PrepareTests
{
    [Fact]
    public void Every_boot_table_is_shipped_once_and_reads_as_its_record()
    {
        var resources = new TextResources(GameHost.ResourceRoot);
        var tables = TuningData.BootTables().ToList();
        Assert.Equal(tables.Count, tables.Select(static t => t.Name).Distinct().Count());
        foreach (var (name, record) in tables)
        {
            var text = resources.Load(name);
            Assert.True(text != null, $"no table {name}");
            Assert.IsType(record, JsonRecords.FromJson(text, record));
        }
        Assert.Contains((TuningData.Items, typeof(InvenItemData)), tables);
        Assert.Contains((TuningData.BasePlayer(HeroType.Ashen), typeof(BasePlayerData)), tables);
    }

    [Fact]
    public async Task A_boot_beside_the_preparation_starts_as_one_without_it_and_the_preparation_makes_no_world()
    {
        using var dir = new TempDir();
        var before = World.Current;
        var prepared = GameHost.Prepare();
        var host = GameHost.Boot(dir.Path);
        host.Step(60);
        // The wait comes before the world checks, so a world made late by the preparation would
        // still show as World.Current. The limit turns a hang into a failure.
        await prepared.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.True(prepared.IsCompletedSuccessfully);
        Assert.NotSame(before, host.World);
        Assert.Same(host.World, World.Current);
        Assert.True(host.World.Find("Main/Canvas/Hub")!.ActiveInHierarchy);
        Assert.All(AudioManager.instance!.listClip.Where(static r => SoundBook.MenuEffects().Contains(r.type)), static r => Assert.True(r.clip!.IsRendered));
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }
}
