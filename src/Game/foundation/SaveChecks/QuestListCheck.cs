/*
 * Repairs the saved quests in place, one at a time, noting each change in repairs. Progress is
 * mended before the state, because an undefined state is worked out from it. No fault rejects the
 * list, so the result is null in every case, also for an empty list.
 */
namespace Wavebreak.Game;

/// <summary>Today's quests: states, prize kinds and events the game knows, counts not below 0.</summary>
public static class QuestListCheck
{
    public static string? Check(List<Quest> quests, List<string> repairs)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            var q = quests[i];
            var name = $"quest {i} (\"{q.questName}\")";
            if (q.currentCount < 0)
            {
                repairs.Add($"{name} had progress {q.currentCount}, set to 0");
                q.currentCount = 0;
            }
            if (!Enum.IsDefined(q.state))
            {
                // With 5 to get, progress 5 gives CanClaim and 3 gives CanNotClaim. A negative
                // progress has already become 0 here.
                var state = q.currentCount >= q.countToGet ? QuestState.CanClaim : QuestState.CanNotClaim;
                repairs.Add($"{name} had state {(int)q.state}, set to {state} by its progress");
                q.state = state;
            }
            if (!Enum.IsDefined(q.idCall) || !Enum.IsDefined(q.moveCall))
            {
                repairs.Add($"{name} named an unknown event, set to {EventID.None}");
                if (!Enum.IsDefined(q.idCall)) q.idCall = EventID.None;
                if (!Enum.IsDefined(q.moveCall)) q.moveCall = EventID.None;
            }
            // Kept prizes go into a new list, since removing from q.prizes inside its own foreach
            // would throw.
            var prizes = new List<PrizeQuest>();
            foreach (var prize in q.prizes)
            {
                if (!Enum.IsDefined(prize.type)) repairs.Add($"{name} had a prize of unknown kind {(int)prize.type}; dropped");
                else if (prize.count < 0)
                {
                    repairs.Add($"{name} had a {prize.type} prize of {prize.count}, set to 0");
                    prizes.Add(prize with { count = 0 });
                }
                else prizes.Add(prize);
            }
            q.prizes = prizes;
            quests[i] = q;
        }
        return null;
    }
}
