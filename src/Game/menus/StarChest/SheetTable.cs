using System.Text;

namespace Wavebreak.Game;

/// <summary>
/// The authoring-time sheet import: one sheet of a spreadsheet document, kept as a local CSV file
/// (document folder / sheet name + ".csv"), as rows of cell texts. Quoted cells may hold commas and
/// doubled quotes. Reading stops at a row whose first cell is "End". No network is involved.
/// </summary>
public static class SheetTable
{
    public const string Extension = ".csv";
    public const string EndMark = "End";

    public static string PathOf(string id, string sheet) => Path.Combine(id, sheet + Extension);

    public static void GetTable(string id, string sheet, Action<List<List<string>>> callback) =>
        callback(Read(File.ReadAllText(PathOf(id, sheet))));

    public static List<List<string>> Read(string text)
    {
        var rows = new List<List<string>>();
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.Length == 0) continue;
            var cells = Cells(line);
            if (cells.Count > 0 && cells[0].Trim() == EndMark) break;
            rows.Add(cells);
        }
        return rows;
    }

    static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted)
            {
                if (c != '"') cell.Append(c);
                else if (i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
                else quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        cells.Add(cell.ToString());
        return cells;
    }
}
