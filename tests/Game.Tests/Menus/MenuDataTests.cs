/*
 * Checks the campaign's reward data in two ways: small inline inputs pin the parsing rules, and
 * the shipped resources are read back and held to their limits and growth. Sheet text goes through
 * ReadExcelOnline.Parse into rows of cells, which StageRewardData.CallBack turns into chest rows.
 * The shipped tables and drop records come from one resource reader shared by the tests. No scene
 * is booted here, so the tests need no order between them.
 */
using Wavebreak.Engine;
using Wavebreak.TuningBuilder;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The drop resources and the star-chest tables: their rules, and the chest tables as their sheets import.</summary>
public sealed class MenuDataTests
{
    static readonly TextResources Shipped = new(GameHost.ResourceRoot);
    static readonly string Root = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("tests must run inside the repository");

    public static TheoryData<string, string> Sheets => new()
    {
        { PopupRewardController.NormalTable, "normal" },
        { PopupRewardController.EliteTable, "elite" },
    };

    /// <summary>
    /// Rows run in blocks of sixteen, W from 0, A from 16 and R from 32, so R3 is 32 + 3 - 1 = 34.
    /// Quotes around a code are ignored, and a code without a known kind letter gives -1.
    /// </summary>
    [Theory]
    [InlineData("W1", 0)]
    [InlineData("W16", 15)]
    [InlineData("A1", 16)]
    [InlineData("A16", 31)]
    [InlineData("R3", 34)]
    [InlineData("\"W2\"", 1)]
    [InlineData("0", -1)]
    [InlineData("X5", -1)]
    public void An_item_code_names_a_tier_of_a_gear_kind_counted_from_1(string code, int row) =>
        Assert.Equal(row, StageRewardData.GetItemID(code));

    [Theory, MemberData(nameof(Sheets))]
    public void A_shipped_chest_table_is_its_sheet_imported_with_three_chests_per_stage(string table, string sheet)
    {
        var committed = TuningData.Load<StageRewardData>(Shipped, table);
        // The committed ID is joined to the repository root, so that Retrieving finds the sheet
        // whatever directory the tests run from.
        var fresh = new StageRewardData { ID = Path.Combine(Root, committed.ID), sheetName = committed.sheetName };
        Assert.Equal(sheet, committed.sheetName);
        fresh.Retrieving();
        Assert.True(Saves.Json(fresh.data) == Saves.Json(committed.data), $"{table} is stale: run `dotnet run --project tools/MenuTables`");

        Assert.Equal(CampaignMapSelectedUI.Stages * 3, committed.data.Count);
        // Each stage must list the three thresholds in order; with the total fixed above, that
        // leaves no room for a row of another stage.
        for (var stage = 1; stage <= CampaignMapSelectedUI.Stages; stage++)
            Assert.Equal(StageRewardData.Thresholds, committed.data.Where(r => r.stageID == stage).Select(r => r.starValue));
        // -1 stands for a chest without gear; otherwise the value is a row index below RowCount.
        Assert.All(committed.data, r => Assert.InRange(r.itemID, -1, InvenItemData.RowCount - 1));
        Assert.All(committed.data, r => Assert.True(r.coinValue > 0 && r.gemValue >= 0 && r.expValue >= 0 && r.shardValue >= 0));
    }

    [Fact]
    public void The_import_stops_at_a_cell_that_is_not_a_whole_number_and_keeps_the_rows_before_it()
    {
        // After the stage, each group of five cells is one chest: coins, gems, experience, shards
        // and item code. Stage 2 breaks at the word lots, the coins of its second chest, so its
        // first chest is kept and the valid stage 3 row is not reached.
        var text = "Stage,c,g,e,s,i,c,g,e,s,i,c,g,e,s,i\r\n" +
            "1,500,\"10\",2,0,0,800,15,3,1,\"W2\",1200,25,4,2,A2\r\n" +
            "2,900,15,3,1,0,lots,20,4,2,R3,2000,30,5,3,W4\r\n" +
            "3,1,1,1,1,0,1,1,1,1,0,1,1,1,1,0\r\n";
        var table = new StageRewardData();
        table.CallBack(ReadExcelOnline.Parse(text));
        Assert.Equal([(1, 15), (1, 25), (1, 30), (2, 15)], table.data.Select(r => (r.stageID, r.starValue)));
        // Quoted cells still read as values: "10" gives 10 and "W2" gives row 1, while A2 gives 16
        // + 2 - 1 = 17.
        Assert.Equal((10, 1, 17), (table.data[0].gemValue, table.data[1].itemID, table.data[2].itemID));
    }

    [Fact]
    public void A_sheet_splits_at_every_comma_keeping_quotes_and_ends_at_its_end_row()
    {
        // The comma inside the quotes still splits, so the three fields become four cells, with
        // single and doubled quotes left as written. The End row is not returned, and the line
        // after it is dropped.
        var rows = ReadExcelOnline.Parse("a,\"b, c\",\"say \"\"hi\"\"\"\nEnd,x\nlost,row\n");
        var row = Assert.Single(rows);
        Assert.Equal(["a", "\"b", " c\"", "\"say \"\"hi\"\"\""], row);
    }

    public static TheoryData<int> DropLevels => new(Enumerable.Range(1, CampaignWinUI.LastLevel));

    [Theory, MemberData(nameof(DropLevels))]
    public void Every_drop_table_holds_ranges_that_do_not_cross_chances_in_percent_and_real_tiers(int level)
    {
        var text = Shipped.Load(CampaignWinUI.DropPrefix + level);
        Assert.NotNull(text);
        var d = JsonRecords.FromJson<DropCampaignData>(text!);
        Assert.Equal(level, d.level);
        Assert.True(d.minCoinDrop > 0 && d.minCoinDrop <= d.maxCoinDrop);
        Assert.True(d.minGemDrop <= d.maxGemDrop && d.minExpDrop <= d.maxExpDrop && d.minShardDrop <= d.maxShardDrop);
        foreach (var chance in new[] { d.probalityGemDrop, d.probalityExpDrop, d.probalityShardDrop })
            Assert.InRange(chance, 0f, 100f);
        Assert.NotEmpty(d.itemDrops);
        Assert.All(d.itemDrops, e =>
        {
            Assert.InRange(e.id, 1, InvenItemData.TierCount);
            Assert.InRange(e.probalityItemDrop, 0f, 100f);
            Assert.True(e.minItemDrop >= 0 && e.minItemDrop <= e.maxItemDrop);
        });
        // the key spellings are the format's
        Assert.Contains("\"probalityGemDrop\"", text);
    }

    [Fact]
    public void Drops_grow_by_stage_with_gear_three_tiers_up_a_stage_and_the_top_tiers_left_to_forging()
    {
        var drops = Enumerable.Range(1, CampaignWinUI.LastLevel)
            .Select(static l => JsonRecords.FromJson<DropCampaignData>(Shipped.Load(CampaignWinUI.DropPrefix + l)!)).ToList();
        // The list is in level order, so each chunk of ten is one stage: levels 1 to 10, then 11
        // to 20.
        var stages = drops.Chunk(10).ToList();
        for (var s = 1; s < stages.Count; s++)
        {
            Assert.True(stages[s].Average(static d => d.minCoinDrop) > stages[s - 1].Average(static d => d.minCoinDrop));
            Assert.True(stages[s].Average(static d => d.maxGemDrop + d.maxExpDrop + d.maxShardDrop)
                > stages[s - 1].Average(static d => d.maxGemDrop + d.maxExpDrop + d.maxShardDrop));
            Assert.Equal(3, stages[s][0].itemDrops.Min(static e => e.id) - stages[s - 1][0].itemDrops.Min(static e => e.id));
        }
        // With sixteen tiers the highest drop must stay below 15, which keeps tiers 15 and 16 out
        // of the drops.
        Assert.True(drops.Max(static d => d.itemDrops.Max(static e => e.id)) < InvenItemData.TierCount - 1);
    }

    [Fact]
    public void Every_chest_pays_more_than_its_stage_before_and_its_elite_twin_pays_more_again()
    {
        var normal = TuningData.Load<StageRewardData>(Shipped, PopupRewardController.NormalTable).data;
        var elite = TuningData.Load<StageRewardData>(Shipped, PopupRewardController.EliteTable).data;
        foreach (var table in new[] { normal, elite })
            foreach (var r in table.Where(static r => r.stageID > 1))
            {
                var before = table.Single(b => b.stageID == r.stageID - 1 && b.starValue == r.starValue);
                Assert.True(r.coinValue > before.coinValue && r.gemValue > before.gemValue, $"stage {r.stageID} at {r.starValue} stars");
                // gear tiers climb: the row's tier within its kind's block of sixteen
                if (r.itemID >= 0) Assert.True(r.itemID % InvenItemData.TierCount > before.itemID % InvenItemData.TierCount);
            }
        foreach (var r in normal)
        {
            var twin = elite.Single(e => e.stageID == r.stageID && e.starValue == r.starValue);
            Assert.True(twin.coinValue > r.coinValue && twin.gemValue > r.gemValue && twin.expValue > r.expValue, $"stage {r.stageID} at {r.starValue} stars");
            // The remainder is the tier within a kind, so W2 (row 1) and A2 (row 17) both give 1
            // and the kinds may differ. In C# -1 % 16 is -1, so a normal chest without gear is
            // matched by any twin.
            Assert.True(twin.itemID % InvenItemData.TierCount >= r.itemID % InvenItemData.TierCount);
        }
    }
}
