using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The authoring-time sheet import. A sheet of the team's spreadsheet is kept as a local CSV file
/// (document folder / sheet name + ".csv"); its rows reach the caller as lists of cell texts.
/// Nothing is fetched: the export address is only built, for the authors to download by hand.
/// </summary>
public static class ReadExcelOnline
{
    public const string Extension = ".csv";
    public const string EndMark = "End";
    /// <summary>The export of one sheet as CSV, on the spreadsheet service's host.</summary>
    public const string ExportPath = "/spreadsheets/d/{0}/gviz/tq?tqx=out:csv&sheet={1}";
    /// <summary>No service host ships with the game; an author sets it where the address is needed.</summary>
    public static string ServiceHost = "";

    public static string PathOf(string id, string gridId) => Path.Combine(id, gridId + Extension);

    /// <summary>The sheet's rows to <paramref name="callBack"/>; a file that cannot be read is one error naming it, and no callback.</summary>
    public static void GetTable(string id, string gridId, Action<List<List<string>>> callBack)
    {
        var path = PathOf(id, gridId);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // an unreadable source must not be taken for an empty sheet and overwrite good data
            var message = $"sheet import: cannot read '{path}': {e.Message}";
            if (World.Current is { } world) world.Errors.Add(message);
            else throw new IOException(message, e);
            return;
        }
        callBack(Parse(text));
    }

    /// <summary>The service's address of one sheet's CSV export.</summary>
    public static string LoadWebClient(string id, string gridId) => ServiceHost + string.Format(ExportPath, id, gridId);

    /// <summary>
    /// The rows of a sheet's text: every "\r" dropped, lines at each line feed, cells at each comma
    /// (quotes are kept and split like any character); a line whose first cell is "End" stops it.
    /// Without one, a text ending in a line feed gives a last row of one empty cell.
    /// </summary>
    public static List<List<string>> Parse(string text)
    {
        var log = World.Current?.Log;
        text = text.Replace("\r", "");
        log?.Write(text);
        var rows = new List<List<string>>();
        foreach (var line in text.Split('\n'))
        {
            var cells = line.Split(',').ToList();
            if (cells[0] == EndMark)
            {
                log?.Write(EndMark);
                break;
            }
            rows.Add(cells);
        }
        return rows;
    }
}
