/*
 * Checks that the central configuration object holds the same data as the shipped tuning files,
 * and that a bad file is reported by name. Pair fetches one table twice, from the running hub and
 * freshly from disk, and the test compares the two as JSON. The damage cases need no game: they
 * load one table from a temporary folder used as the resource root.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class ConfigHubTests
{
    static readonly TextResources Shipped = new(GameHost.ResourceRoot);

    public static TheoryData<string> HubTables => new(
        TuningData.HeroEvolve, TuningData.Items, TuningData.Quests, TuningData.Paths, TuningData.Spells,
        TuningData.OtherItems, TuningData.FreeReward, TuningData.Exp, TuningData.HubSettings);

    /// <summary>
    /// Most tables are held as the type they load as. The experience levels and the hub's own
    /// settings are spread over fields, so they are gathered into their record type first. A table
    /// added to HubTables needs an arm here, or it throws.
    /// </summary>
    static (object Held, object Shipped) Pair(DataConfig hub, string name) => name switch
    {
        TuningData.HeroEvolve => (hub.evolveData, TuningData.Load<PlayerEvolveData>(Shipped, name)),
        TuningData.Items => (hub.itemData, TuningData.Load<InvenItemData>(Shipped, name)),
        TuningData.Quests => (hub.questData, TuningData.Load<QuestData>(Shipped, name)),
        TuningData.Paths => (hub.pathData, TuningData.Load<PathData>(Shipped, name)),
        TuningData.Spells => (hub.SpellData, TuningData.Load<SpellData>(Shipped, name)),
        TuningData.OtherItems => (hub.otherItemData, TuningData.Load<OtherItemData>(Shipped, name)),
        TuningData.FreeReward => (hub.rewardropData, TuningData.Load<FreeRewardropData>(Shipped, name)),
        TuningData.Exp => (new ExpData { expForLevels = hub.exps }, TuningData.Load<ExpData>(Shipped, name)),
        TuningData.HubSettings => (new DataConfigSettings { expCardValue = hub.expCardValue, secondToRewards = hub.secondToRewards, sprites = [.. hub.sprites] },
            TuningData.Load<DataConfigSettings>(Shipped, name)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Comparing JSON text compares contents, since the two sides are separate objects. A field
    /// left out of the JSON would not be compared.
    /// </summary>
    [Theory, MemberData(nameof(HubTables))]
    public void After_start_the_hub_holds_each_shipped_table(string name)
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        var (held, shipped) = Pair(DataConfig.Ins!, name);
        Assert.Equal(JsonRecords.ToJson(shipped), JsonRecords.ToJson(held));
        Assert.Equal(DataConfig.DefaultExpCardValue, DataConfig.Ins!.expCardValue);
        Saves.AssertNoErrors(host);
    }

    /// <summary>
    /// Three kinds of damage: no file at all, text cut off in the middle, and valid JSON of the
    /// wrong shape. The last two must give the same message.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{\"maxLevel\":[10,", "does not read as PlayerEvolveData")]
    [InlineData("[1,2,3]", "does not read as PlayerEvolveData")]
    public void A_missing_or_damaged_table_stops_with_an_error_naming_its_file(string? content, string problem)
    {
        using var dir = new TempDir();
        if (content != null)
        {
            Directory.CreateDirectory(Path.Combine(dir.Path, "tuning"));
            File.WriteAllText(Path.Combine(dir.Path, "tuning", "heroEvolve.json"), content);
        }

        var e = Assert.Throws<InvalidDataException>(() => TuningData.Load<PlayerEvolveData>(new TextResources(dir.Path), TuningData.HeroEvolve));

        Assert.Contains("'tuning/heroEvolve'", e.Message);
        Assert.Contains("heroEvolve.json", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
