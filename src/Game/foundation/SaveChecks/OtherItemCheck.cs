namespace Wavebreak.Game;

/// <summary>The experience cards and shards: one record per kind of the table, counts not below 0.</summary>
public static class OtherItemCheck
{
    public static string? Check(List<PlayerOtherItemInfor> items, SaveRules rules, List<string> repairs)
    {
        var seen = new HashSet<OtherItemType>();
        var unknown = new List<int>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Enum.IsDefined(item.type))
            {
                unknown.Add(i);
                continue;
            }
            if (!seen.Add(item.type))
            {
                // every count reads and changes the first record of a kind: a second one is never seen
                repairs.Add($"a second record of {item.type} (count {item.count}) dropped");
                items.RemoveAt(i--);
            }
        }
        var missing = rules.OtherItems.Select(static r => r.type).Where(t => !seen.Contains(t)).Distinct().ToList();
        if (unknown.Count == missing.Count)
        {
            // one damaged kind for each missing one: the record is that kind's, keep its count
            for (var u = 0; u < unknown.Count; u++)
            {
                repairs.Add($"a record had kind {(int)items[unknown[u]].type}, set to the missing {missing[u]}");
                items[unknown[u]] = items[unknown[u]] with { type = missing[u] };
            }
            missing.Clear();
        }
        else
        {
            for (var u = unknown.Count - 1; u >= 0; u--)
            {
                repairs.Add($"a record of unknown kind {(int)items[unknown[u]].type} dropped");
                items.RemoveAt(unknown[u]);
            }
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].count >= 0) continue;
            repairs.Add($"{items[i].type} had count {items[i].count}, set to 0");
            items[i] = items[i] with { count = 0 };
        }
        foreach (var type in missing)
        {
            repairs.Add($"{type} was missing, added with count 0");
            items.Add(new PlayerOtherItemInfor { index = items.Count, count = 0, type = type });
        }
        return null;
    }
}
