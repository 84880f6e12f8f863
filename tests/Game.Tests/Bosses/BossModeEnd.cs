using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Bosses;

/// <summary>How a boss-mode fight ends, whichever boss it is: won by killing the boss, or lost with the boss in its win pose.</summary>
public static class BossModeEnd
{
    /// <summary>The heroes shielded, the boss killed: the win comes 2 s after the death, and the death show ends a little later.</summary>
    public static void WonByKilling(Battlefield field, Boss boss, List<(double Game, double Real, object? Payload)> wins)
    {
        field.ShieldHeroes();
        field.KillUntil(() => wins.Count > 0, 30f);
        field.RunSeconds(2.5f);
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }

    /// <summary>Steps until the loss (at most <paramref name="seconds"/>): the boss took its win pose for good on the way, and it is gone soon after.</summary>
    public static void LostInWinPose(Battlefield field, Boss boss, List<(double Game, double Real, object? Payload)> losses, float seconds, Action? afterLoss = null)
    {
        var pose = false;
        for (var i = 0; i < 60 * seconds && losses.Count == 0; i++)
        {
            field.Step();
            pose |= boss.Exists && boss.anim.skeleAnim.State.GetCurrent(2)?.Animation.Name == "win" && !boss.ai.Enabled;
        }
        Assert.True(pose, "the boss took its win pose");
        Assert.Single(losses);
        afterLoss?.Invoke();
        field.RunSeconds(0.5f);
        Assert.False(boss.Exists);
        field.AssertNoErrors();
    }
}
