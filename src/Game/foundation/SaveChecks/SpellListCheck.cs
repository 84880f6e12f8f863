/*
 * Rebuilds the saved spell list with one record for each spell type, noting the changes in
 * repairs. Records are first sorted by type into a dictionary, then read back in enum order, where
 * gaps are filled and fields mended. The result replaces the contents of the caller's list, so its
 * reference stays good. Only an empty list is refused, with a reason as the return value.
 */
namespace Wavebreak.Game;

/// <summary>The spell list: one record per spell, in spell order, at most one equipped.</summary>
public static class SpellListCheck
{
    public static string? Check(List<PlayerSpellInfor> spells, List<string> repairs)
    {
        if (spells.Count == 0) return "an empty spell list";
        // Remembered so that the end can tell whether this check has noted anything, as repairs
        // may already hold notes from elsewhere.
        var before = repairs.Count;
        var byType = new Dictionary<SpellType, PlayerSpellInfor>();
        var unknown = new List<PlayerSpellInfor>();
        foreach (var spell in spells)
        {
            if (!Enum.IsDefined(spell.spellType)) unknown.Add(spell);
            else if (!byType.TryAdd(spell.spellType, spell)) repairs.Add($"a second record of {spell.spellType} dropped");
        }
        var missing = Enum.GetValues<SpellType>().Where(t => !byType.ContainsKey(t)).ToList();
        if (unknown.Count == missing.Count)
        {
            // one damaged type for each missing one: the record is that spell's, keep its state
            for (var u = 0; u < unknown.Count; u++)
            {
                repairs.Add($"a spell record had spell {(int)unknown[u].spellType}, set to the missing {missing[u]}");
                byType[missing[u]] = unknown[u] with { spellType = missing[u] };
            }
        }
        else
        {
            foreach (var spell in unknown) repairs.Add($"a spell record of unknown spell {(int)spell.spellType} dropped");
        }

        var ordered = new List<PlayerSpellInfor>();
        var equipped = false;
        foreach (var type in Enum.GetValues<SpellType>())
        {
            if (!byType.TryGetValue(type, out var spell))
            {
                repairs.Add($"{type} was missing, added locked");
                spell = new PlayerSpellInfor { index = (int)type, spellType = type, state = SpellEquipState.Lock };
            }
            if (spell.index != (int)type)
            {
                repairs.Add($"{type} had index {spell.index}, set to {(int)type}");
                spell.index = (int)type;
            }
            if (!Enum.IsDefined(spell.state))
            {
                repairs.Add($"{type} had state {(int)spell.state}, set to {SpellEquipState.Lock}");
                spell.state = SpellEquipState.Lock;
            }
            // Enum order decides who stays equipped, not the saved order: if two are equipped, the
            // one with the lower type wins even when it was saved later. Undefined states are Lock
            // by now and cannot take the place.
            if (spell.state == SpellEquipState.Equip && equipped)
            {
                repairs.Add($"{type} was a second equipped spell, set to {SpellEquipState.Unlock}");
                spell.state = SpellEquipState.Unlock;
            }
            equipped |= spell.state == SpellEquipState.Equip;
            ordered.Add(spell);
        }
        // A changed order gets its own note only when no other repair was noted.
        if (repairs.Count == before && !ordered.SequenceEqual(spells)) repairs.Add("the spells put back in spell order");
        spells.Clear();
        spells.AddRange(ordered);
        return null;
    }
}
