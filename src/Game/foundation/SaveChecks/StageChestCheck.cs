/*
 * Brings a saved star-chest list to exactly StageCount records, each with the chests
 * GameManager.StageChestStars asks for. Extra records are cut from the end and missing ones added
 * there, then position alone decides each stage number and star count. Claim states are kept where
 * they are defined. Only an empty list is refused, with a reason as the return value.
 */
namespace Wavebreak.Game;

/// <summary>A star-chest list: the ten stages in order, each with its chests at 15, 25 and 30 stars.</summary>
public static class StageChestCheck
{
    public static string? Check(List<StageClaimInfor> stages, List<string> repairs)
    {
        if (stages.Count == 0) return "an empty stage list";
        if (stages.Count > GameManager.StageCount)
        {
            repairs.Add($"{stages.Count - GameManager.StageCount} stage records past stage {GameManager.StageCount} dropped");
            stages.RemoveRange(GameManager.StageCount, stages.Count - GameManager.StageCount);
        }
        // With 8 records and 10 stages, k runs over 9 and 10, and k - 1 is the index of the record
        // just added. Its chests are filled with null for repairs, so the one note above covers
        // them.
        for (var k = stages.Count + 1; k <= GameManager.StageCount; k++)
        {
            repairs.Add($"stage {k} was missing, added with its chests unclaimed");
            stages.Add(new StageClaimInfor { stageID = k, rewardState = [] });
            RepairChests(stages, k - 1, null);
        }
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].stageID != i + 1)
            {
                repairs.Add($"stage record {i} had stage {stages[i].stageID}, set to its place");
                stages[i] = stages[i] with { stageID = i + 1 };
            }
            RepairChests(stages, i, repairs);
        }
        return null;
    }

    /// <summary>
    /// Changes the list held by the stage record itself, so nothing has to be stored back in
    /// stages.
    /// </summary>
    static void RepairChests(List<StageClaimInfor> stages, int i, List<string>? repairs)
    {
        var chests = stages[i].rewardState;
        var stars = GameManager.StageChestStars;
        if (chests.Count != stars.Length)
        {
            repairs?.Add($"stage {i + 1} had {chests.Count} chests, set to {stars.Length}");
            if (chests.Count > stars.Length) chests.RemoveRange(stars.Length, chests.Count - stars.Length);
            while (chests.Count < stars.Length) chests.Add(new RewardStar { star = stars[chests.Count], state = RewardState.NoClaim });
        }
        for (var j = 0; j < stars.Length; j++)
        {
            var chest = chests[j];
            if (chest.star != stars[j])
            {
                repairs?.Add($"stage {i + 1}, chest {j + 1} wanted {chest.star} stars, set to {stars[j]}");
                chest.star = stars[j];
            }
            if (!Enum.IsDefined(chest.state))
            {
                repairs?.Add($"stage {i + 1}, chest {j + 1} had claim state {(int)chest.state}, set to {RewardState.NoClaim}");
                chest.state = RewardState.NoClaim;
            }
            chests[j] = chest;
        }
    }
}
