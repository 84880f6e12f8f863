using System.Numerics;

namespace Wavebreak.Game;

/// <summary>Boss B5 in the duel scene, opening with her ravens, under a violet night over a dead forest.</summary>
public static class B5Duel
{
    public static readonly DuelLook Look = new()
    {
        Caption = infor => $"Boss B5, the {infor.bossName}: wave of night, shadow hand, thunder ball, ravens; a shield every few seconds",
        HeroReach = 4f,
        Prepare = static (w, boss) =>
        {
            boss.minRangeNormalAttack = boss.Infor.minRangeNormalAttack;
            boss.maxRangeNormalAttack = boss.Infor.maxRangeNormalAttack;
            // the duel opens with the ravens (its first three draws: two cooldowns and the pick), then B5 chooses
            var opening = 3;
            boss.ai.random = () => opening-- > 0 ? 0.9f : w.Random.Value;
        },
        Background = "#100A1A",
        CaptionColor = "#EEDCFF",
        Sky = ("#1A1030", "#4A2E66"),
        Far = ("FarHills", "#2A1C40", [new(-10f, 0f), new(-10f, 2.6f), new(-6.5f, 3.8f), new(-3f, 2.8f), new(0.5f, 4.2f), new(4f, 3f), new(7.5f, 4f), new(10f, 2.8f), new(10f, 0f)]),
        Near = ("NearTrees", "#1A1228", [new(-10f, 0f), new(-10f, 1.6f), new(-8.5f, 4.2f), new(-8f, 1.8f), new(-4f, 1.4f), new(-1.5f, 3.6f), new(-1f, 1.5f),
            new(3f, 1.3f), new(5.5f, 4.4f), new(6f, 1.6f), new(10f, 1.5f), new(10f, 0f)]),
        Ground = ("#2E2238", "#120C18", "#5A4670"),
    };
}
