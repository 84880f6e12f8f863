/*
 * Repairs the saved hero list in place and describes each change in repairs. Check first settles
 * which records exist, then the fields of each one, then who is in play, and each step relies on
 * the one before. A returned text means the list cannot be used, null that it can. CheckGear is a
 * separate pass because it needs the owned gear as well; it reads serials and kinds as they stand,
 * so the gear list has to be settled before it runs.
 */
namespace Wavebreak.Game;

/// <summary>
/// The hero list: one record per hero type, exactly one main hero and at most one support hero,
/// levels and evolve steps the tables have entries for, and gear slots that point at owned gear.
/// </summary>
public static class HeroListCheck
{
    /// <param name="fresh">The record the first run makes for a type.</param>
    public static string? Check(List<PlayerHeroInfor> heroes, SaveRules rules, Func<HeroType, PlayerHeroInfor> fresh, List<string> repairs)
    {
        if (heroes.Count == 0) return "an empty hero list";
        // The order matters: Fields turns undefined equip states into NoneEquip, and KeepOneInPlay
        // would otherwise count such a state as a second hero in play.
        KeepOnePerType(heroes, fresh, repairs);
        for (var i = 0; i < heroes.Count; i++) heroes[i] = Fields(heroes[i], rules, repairs);
        KeepOneInPlay(heroes, repairs);
        return null;
    }

    /// <summary>Gear slots that name no owned item of their kind are emptied.</summary>
    public static void CheckGear(List<PlayerHeroInfor> heroes, List<PlayerItemInfor> items, List<string> repairs)
    {
        for (var i = 0; i < heroes.Count; i++)
        {
            var h = heroes[i];
            h.p_WeaponIndex = Slot(h, h.p_WeaponIndex, InvenItemType.Weapon, items, repairs);
            h.p_ArmroIndex = Slot(h, h.p_ArmroIndex, InvenItemType.Armor, items, repairs);
            h.p_RingIndex = Slot(h, h.p_RingIndex, InvenItemType.Ring, items, repairs);
            heroes[i] = h;
        }
    }

    /// <summary>
    /// Returns the serial to store: -1, which means an empty slot, passes untouched, and so does a
    /// serial owned under the same kind. A ring's serial in the weapon slot therefore empties that
    /// slot, though the item exists.
    /// </summary>
    static int Slot(PlayerHeroInfor hero, int serial, InvenItemType kind, List<PlayerItemInfor> items, List<string> repairs)
    {
        if (serial == -1 || items.Exists(i => i.p_index == serial && i.type == kind)) return serial;
        repairs.Add($"{hero.type}'s {kind.ToString().ToLowerInvariant()} slot named item {serial}, which is not an owned {kind.ToString().ToLowerInvariant()}; emptied");
        return -1;
    }

    /// <summary>
    /// Leaves one record for each hero type, the first in the list winning. Records of undefined
    /// type are only noted by position at first, since what happens to them depends on how many
    /// types turn out to be missing.
    /// </summary>
    static void KeepOnePerType(List<PlayerHeroInfor> heroes, Func<HeroType, PlayerHeroInfor> fresh, List<string> repairs)
    {
        var seen = new HashSet<HeroType>();
        var unknown = new List<int>();
        for (var i = 0; i < heroes.Count; i++)
        {
            if (!Enum.IsDefined(heroes[i].type)) unknown.Add(i);
            else if (!seen.Add(heroes[i].type))
            {
                repairs.Add($"a second record of {heroes[i].type} dropped");
                // Stepping i back makes the loop visit the record that slid into this place.
                // Positions already in unknown are all smaller than i, so the removal does not
                // shift them.
                heroes.RemoveAt(i--);
            }
        }
        var missing = Enum.GetValues<HeroType>().Where(t => !seen.Contains(t)).ToList();
        // Equal counts include 0 and 0, the sound list, where the loop does nothing. Otherwise
        // records pair up in list order with the missing types in enum order.
        if (unknown.Count == missing.Count)
        {
            // a damaged type with one type missing for each: the record is that hero's, keep its progress
            for (var u = 0; u < unknown.Count; u++)
            {
                repairs.Add($"hero record {unknown[u]} had type {(int)heroes[unknown[u]].type}, set to the missing {missing[u]}");
                heroes[unknown[u]] = heroes[unknown[u]] with { type = missing[u] };
            }
            return;
        }
        // Removing from the back keeps the remaining positions valid: with unknown records at 1
        // and 4, taking out 4 first leaves 1 where it was.
        for (var u = unknown.Count - 1; u >= 0; u--)
        {
            repairs.Add($"a hero record of unknown type {(int)heroes[unknown[u]].type} dropped");
            heroes.RemoveAt(unknown[u]);
        }
        foreach (var type in missing)
        {
            repairs.Add($"{type} was missing, added as the first run makes it");
            heroes.Add(fresh(type));
        }
    }

    /// <summary>
    /// Brings each field of one record into range and returns the record, which the caller stores
    /// back in the list. MaxHeroLevel must be at least 1, or Math.Clamp throws on a bad level.
    /// </summary>
    static PlayerHeroInfor Fields(PlayerHeroInfor h, SaveRules rules, List<string> repairs)
    {
        if (h.level < 1 || h.level > rules.MaxHeroLevel)
        {
            var level = Math.Clamp(h.level, 1, rules.MaxHeroLevel);
            repairs.Add($"{h.type} was at level {h.level}, set to {level}");
            h.level = level;
        }
        if (h.curExp < 0)
        {
            repairs.Add($"{h.type} had {h.curExp} experience, set to 0");
            h.curExp = 0;
        }
        // A negative LastEvolve is raised to 0, as Math.Clamp throws when its upper bound is below
        // its lower one.
        var lastEvolve = Math.Max(0, rules.LastEvolve);
        if (h.evolveLevel < 0 || h.evolveLevel > lastEvolve)
        {
            var evolve = Math.Clamp(h.evolveLevel, 0, lastEvolve);
            repairs.Add($"{h.type} was at evolve step {h.evolveLevel}, set to {evolve}, the last the evolve tables have");
            h.evolveLevel = evolve;
        }
        if (h.shardCount < 0)
        {
            repairs.Add($"{h.type} had {h.shardCount} shards, set to 0");
            h.shardCount = 0;
        }
        if (!Enum.IsDefined(h.state))
        {
            repairs.Add($"{h.type} had equip state {(int)h.state}, set to {HeroEquipState.NoneEquip}");
            h.state = HeroEquipState.NoneEquip;
        }
        // Only values below -1 change here: -7 becomes -1 while 12 stays 12. Whether 12 names
        // owned gear is for CheckGear to decide.
        if (h.p_WeaponIndex < -1 || h.p_ArmroIndex < -1 || h.p_RingIndex < -1)
        {
            repairs.Add($"{h.type} had a gear slot below -1, emptied");
            h.p_WeaponIndex = Math.Max(-1, h.p_WeaponIndex);
            h.p_ArmroIndex = Math.Max(-1, h.p_ArmroIndex);
            h.p_RingIndex = Math.Max(-1, h.p_RingIndex);
        }
        return h;
    }

    /// <summary>
    /// The first main and the first support hero in list order keep their places. With states main,
    /// support, main, the third hero is set to NoneEquip.
    /// </summary>
    static void KeepOneInPlay(List<PlayerHeroInfor> heroes, List<string> repairs)
    {
        var main = -1;
        var support = -1;
        for (var i = 0; i < heroes.Count; i++)
        {
            var state = heroes[i].state;
            if (state == HeroEquipState.MainHero && main < 0) main = i;
            else if (state == HeroEquipState.SupportHero && support < 0) support = i;
            else if (state != HeroEquipState.NoneEquip)
            {
                repairs.Add($"{heroes[i].type} was a second {state}, set to {HeroEquipState.NoneEquip}");
                heroes[i] = heroes[i] with { state = HeroEquipState.NoneEquip };
            }
        }
        if (main >= 0) return;
        // the first unlocked hero that is not in support, else the first run's main hero
        var pick = heroes.FindIndex(h => h.isUnlock && h.state == HeroEquipState.NoneEquip);
        if (pick < 0) pick = heroes.FindIndex(h => h.type == HeroType.MasterYin && h.state == HeroEquipState.NoneEquip);
        if (pick < 0) pick = heroes.FindIndex(h => h.state == HeroEquipState.NoneEquip);
        // With no main hero and at most one support, every other hero is NoneEquip by now. This is
        // reached only when the support hero is the sole record, so pick is a valid index in a
        // non-empty list.
        if (pick < 0) pick = support;
        repairs.Add($"no main hero: {heroes[pick].type} made the main hero");
        // The later choices can land on a locked hero, so the new main hero is unlocked as well.
        heroes[pick] = heroes[pick] with { state = HeroEquipState.MainHero, isUnlock = true };
    }
}
