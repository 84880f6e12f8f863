/*
 * Checks how sheet text becomes rows of cells, how GetTable reads a sheet from a folder and
 * reports one it cannot read, and how the export address is put together.
 */
namespace Wavebreak.Game.Tests.Developer;

/// <summary>The sheet import: its plain parse, and a source that cannot be read.</summary>
[Collection("Game")]
public sealed class SheetImportTests
{
    /// <summary>text → rows, cells joined by "|".</summary>
    [Theory]
    [InlineData("a,b\r\nEnd,x\r\nc\r\n", new[] { "a|b" })]
    [InlineData("a,b\nc,d\n", new[] { "a|b", "c|d", "" })]
    [InlineData("a,\"b,c\"\nEnd", new[] { "a|\"b|c\"" })]
    [InlineData("End\na", new string[0])]
    [InlineData(" End,a\nx", new[] { " End|a", "x" })]
    public void Carriage_returns_go_lines_and_cells_split_plainly_and_a_first_cell_End_stops(string text, string[] rows)
    {
        // Quotes have no special meaning, so "b,c" becomes two cells with the quote marks kept.
        // The stop needs a first cell of exactly End, so a leading space lets reading go on, and a
        // final line feed without End leaves a row with one empty cell.
        Assert.Equal(rows, ReadExcelOnline.Parse(text).Select(static r => string.Join("|", r)));
    }

    [Fact]
    public void A_sheet_that_cannot_be_read_is_one_error_naming_it_and_no_callback()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var called = false;
        ReadExcelOnline.GetTable(Path.Combine(dir.Path, "nowhere"), "Stage", _ => called = true);
        // Failure is reported through the error log, not by an exception or an empty table, so a
        // caller must not count on its callback running.
        Assert.False(called);
        var error = Assert.Single(host.Errors.Entries);
        Assert.Contains(ReadExcelOnline.PathOf(Path.Combine(dir.Path, "nowhere"), "Stage"), error);

        // a file that is there reads
        File.WriteAllText(Path.Combine(dir.Path, "Stage.csv"), "h\n1,2\nEnd\n");
        List<List<string>>? rows = null;
        ReadExcelOnline.GetTable(dir.Path, "Stage", r => rows = r);
        // The header row counts as a row and End does not, which leaves h and 1,2.
        Assert.Equal(2, rows!.Count);
    }

    [Fact]
    public void The_export_address_is_built_from_the_document_and_the_sheet()
    {
        Assert.EndsWith("/spreadsheets/d/doc/gviz/tq?tqx=out:csv&sheet=Stage", ReadExcelOnline.LoadWebClient("doc", "Stage"));
    }
}
