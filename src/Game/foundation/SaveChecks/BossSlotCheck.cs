/*
 * Mends one saved boss-mode slot and returns the slot to keep, so the caller must use the return
 * value. A boss the rules don't list costs the whole slot, and fresh comes back as it was given.
 * Otherwise each bad field is reset alone, with a note in repairs.
 */
namespace Wavebreak.Game;

/// <summary>A boss-mode slot: a boss of the boss table, at level 1 or more, with health left in (0, 1].</summary>
public static class BossSlotCheck
{
    public static BossModeInfor Check(BossModeInfor slot, BossModeInfor fresh, SaveRules rules, List<string> repairs)
    {
        if (slot.bossID == null || !rules.BossIds.Contains(slot.bossID))
        {
            repairs.Add($"unknown boss \"{slot.bossID}\", the slot replaced by its first-run boss {fresh.bossID}");
            return fresh;
        }
        if (slot.bossLevel < 1)
        {
            repairs.Add($"boss level {slot.bossLevel}, set to 1");
            slot.bossLevel = 1;
        }
        // The negated range also catches NaN, which fails both comparisons. 0 lies outside it too,
        // so a slot with no health left goes back to full.
        if (!(slot.healthPercent > 0 && slot.healthPercent <= 1))
        {
            repairs.Add($"health left {slot.healthPercent}, set to full");
            slot.healthPercent = 1;
        }
        if (slot.coinDrop < 0 || slot.gemDrop < 0 || slot.expDrop < 0 || slot.shardDrop < 0 || slot.itemDrop < 0)
        {
            repairs.Add("a prize below 0, set to 0");
            slot.coinDrop = Math.Max(0, slot.coinDrop);
            slot.gemDrop = Math.Max(0, slot.gemDrop);
            slot.expDrop = Math.Max(0, slot.expDrop);
            slot.shardDrop = Math.Max(0, slot.shardDrop);
            slot.itemDrop = Math.Max(0, slot.itemDrop);
        }
        return slot;
    }
}
