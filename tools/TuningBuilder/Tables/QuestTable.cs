/*
 * Builds the quest rows that the catalog turns into text. Build lists them, and the Quest helper
 * expands each into an object with its progress at zero. The counting event and the find event
 * share one type and sit side by side, so only argument order tells them apart.
 */
using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>The six daily quests, one per daily counter, each with the event that counts it and the page its find button opens.</summary>
public static class QuestTable
{
    /// <summary>
    /// Ids run 0 to 5 in list order, so a quest's id equals its position; a row inserted midway has
    /// to renumber those after it.
    /// </summary>
    public static QuestData Build() => new()
    {
        quests =
        [
            Quest(0, "Sharpen Up", "Upgrade gear 3 times.", 3, EventID.OnUpgradeItem, EventID.MoveToUpgradeItem, (QuestPrizeType.Coin, 2000)),
            Quest(1, "Forge Master", "Forge an item.", 1, EventID.OnForgeItem, EventID.MoveToForgeItem, (QuestPrizeType.Gem, 5)),
            Quest(2, "Lucky Find", "Open a free chest.", 1, EventID.OnOpenFreeChest, EventID.MoveToOpenFreeChest, (QuestPrizeType.Exp, 2)),
            Quest(3, "Spellbound", "Cast spells 5 times.", 5, EventID.OnUsingSpell, EventID.MoveToSpells, (QuestPrizeType.Coin, 1500)),
            Quest(4, "Campaigner", "Win 3 normal campaign levels.", 3, EventID.OnWinCampaignMode, EventID.MoveToCampainMode, (QuestPrizeType.Coin, 3000), (QuestPrizeType.Shard, 3)),
            Quest(5, "Boss Challenger", "Challenge a boss and fall.", 1, EventID.OnLoseBoss, EventID.MoveToBossMode, (QuestPrizeType.Gem, 10)),
        ],
    };

    /// <summary>
    /// Prizes are a params list, so Campaigner's two tuples become two entries, 3000 coins then 3
    /// shards, in the order written.
    /// </summary>
    static Quest Quest(int id, string name, string description, int count, EventID counted, EventID find, params (QuestPrizeType Type, int Count)[] prizes) => new()
    {
        questName = name,
        questDescription = description,
        id = id,
        countToGet = count,
        currentCount = 0,
        state = QuestState.CanNotClaim,
        prizes = prizes.Select(static p => new PrizeQuest { type = p.Type, count = p.Count }).ToList(),
        idCall = counted,
        moveCall = find,
    };
}
