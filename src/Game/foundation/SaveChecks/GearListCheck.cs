namespace Wavebreak.Game;

/// <summary>The owned gear: each item names a row of the gear table, of that row's kind and id, under a serial of its own.</summary>
public static class GearListCheck
{
    /// <param name="nextSerial">The serial counter; raised past every serial kept and every one given here.</param>
    public static string? Check(List<PlayerItemInfor> items, SaveRules rules, ref int nextSerial, List<string> repairs)
    {
        foreach (var item in items) nextSerial = Math.Max(nextSerial, item.p_index + 1);
        var serials = new HashSet<int>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (rules.GearRow(item.index) is not { } row)
            {
                repairs.Add($"item {item.p_index} named gear row {item.index}, which the gear table has not; dropped");
                items.RemoveAt(i--);
                continue;
            }
            if (item.type != row.type)
            {
                repairs.Add($"item {item.p_index} of row {row.index} had kind {(int)item.type}, set to its row's {row.type}");
                item.type = row.type;
            }
            if (item.Id != row.id)
            {
                repairs.Add($"item {item.p_index} of row {row.index} had id \"{item.Id}\", set to its row's \"{row.id}\"");
                item.Id = row.id;
            }
            if (item.levelUpCount < 0)
            {
                repairs.Add($"item {item.p_index} had upgrade level {item.levelUpCount}, set to 0");
                item.levelUpCount = 0;
            }
            if (item.p_index < 0 || !serials.Add(item.p_index))
            {
                repairs.Add($"an item had serial {item.p_index}, {(item.p_index < 0 ? "below 0" : "taken by another")}; given {nextSerial}");
                item.p_index = nextSerial++;
                serials.Add(item.p_index);
            }
            items[i] = item;
        }
        return null;
    }
}
