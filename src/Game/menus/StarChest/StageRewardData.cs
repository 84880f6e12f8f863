using System.Globalization;

namespace Wavebreak.Game;

/// <summary>
/// The star chests of one campaign version (a data asset): three rows per stage, one per star
/// threshold. An authoring command fills it from a spreadsheet sheet kept as a local CSV file
/// (<see cref="ReadExcelOnline"/>); nothing reads the sheet at run time.
/// </summary>
[Serializable]
public sealed class StageRewardData
{
    public static readonly int[] Thresholds = [15, 25, 30];
    public const int CellsPerChest = 5;
    public const int SheetStages = 10;

    /// <summary>The sheet document: its folder, from where the import runs (authoring only).</summary>
    public string ID = "";
    /// <summary>The sheet's name: its file in the document folder, without ".csv" (authoring only).</summary>
    public string sheetName = "";
    /// <summary>The first data column of the sheet.</summary>
    public int colNum = 1;
    public List<StageRewardInfor> data = [];

    /// <summary>The authoring command: the table anew from its sheet.</summary>
    public void Retrieving()
    {
        data = [];
        ReadExcelOnline.GetTable(ID, sheetName, CallBack);
    }

    /// <summary>
    /// Row r (from 1; row 0 is the header) is stage r: for each threshold five cells from
    /// <see cref="colNum"/> on (coin, gem, experience cards, shards, item code). A cell that is not
    /// a whole number stops the import; the rows appended before it stay.
    /// </summary>
    public void CallBack(List<List<string>> rows)
    {
        // the sheet may hold fewer stages than the claim states; it ends where its rows end
        for (var r = 1; r <= SheetStages && r < rows.Count; r++)
        {
            var cells = rows[r];
            for (var g = 0; g < Thresholds.Length; g++)
            {
                var at = colNum + g * CellsPerChest;
                if (!TryWhole(cells, at, out var coin) || !TryWhole(cells, at + 1, out var gem)
                    || !TryWhole(cells, at + 2, out var exp) || !TryWhole(cells, at + 3, out var shard)
                    || !TryItem(cells, at + 4, out var item))
                    return;
                data.Add(new StageRewardInfor
                {
                    stageID = r,
                    starValue = Thresholds[g],
                    coinValue = coin,
                    gemValue = gem,
                    expValue = exp,
                    shardValue = shard,
                    itemID = item,
                });
            }
        }
    }

    /// <summary>
    /// The gear row of an item code: "0" none (−1); "W" n the weapon of tier n (row n − 1), "A" n the
    /// armor (n + 15), "R" n the ring (n + 31); any other letter none. Throws when the number does not read.
    /// </summary>
    public static int GetItemID(string code)
    {
        code = code.Replace("\"", "").Trim();
        if (code == "0" || code.Length == 0) return -1;
        var offset = char.ToUpperInvariant(code[0]) switch
        {
            'W' => -1,
            'A' => InvenItemData.TierCount - 1,
            'R' => 2 * InvenItemData.TierCount - 1,
            _ => (int?)null,
        };
        if (offset == null) return -1;
        return int.Parse(code[1..], NumberStyles.Integer, CultureInfo.InvariantCulture) + offset.Value;
    }

    static bool TryWhole(List<string> cells, int at, out int value)
    {
        value = 0;
        return at < cells.Count && int.TryParse(cells[at].Replace("\"", "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    static bool TryItem(List<string> cells, int at, out int row)
    {
        row = -1;
        if (at >= cells.Count) return false;
        try
        {
            row = GetItemID(cells[at]);
            return true;
        }
        catch (FormatException) { return false; }
        catch (OverflowException) { return false; }
    }
}

/// <summary>One chest: its stage (from 1), threshold and contents; <see cref="itemID"/> is a gear row or −1.</summary>
[Serializable]
public sealed class StageRewardInfor
{
    public int stageID;
    public int starValue;
    public int coinValue;
    public int gemValue;
    public int expValue;
    public int shardValue;
    public int itemID = -1;
}
