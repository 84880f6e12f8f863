/*
 * Supplies the duel scene's settings for boss B1 as one shared, read-only look, whose caption and
 * preparation step are callbacks that work on the boss data or boss passed to them.
 */
using System.Numerics;

namespace Wavebreak.Game;

/// <summary>Boss B1 in the duel scene: sword rain, crossing sword, magic ball, under a dusky sky.</summary>
public static class B1Duel
{
    /// <summary>
    /// Both the Far and Near outlines start and end at y 0, at x −10 and 10, so each closes along a
    /// flat base.
    /// </summary>
    public static readonly DuelLook Look = new()
    {
        Caption = infor => $"Boss B1, the {infor.bossName}: sword rain, crossing sword, magic ball",
        HeroReach = 4.5f,
        Prepare = static (_, boss) =>
        {
            // Overwrites the boss's own attack range with the one in its data; the callback's
            // first argument is not needed.
            boss.minRangeNormalAttack = boss.Infor.minRangeNormalAttack;
            boss.maxRangeNormalAttack = boss.Infor.maxRangeNormalAttack;
        },
        Background = "#1B1622",
        CaptionColor = "#F2E6D8",
        Sky = ("#3A2238", "#8A4A3A"),
        Far = ("FarPeaks", "#4A2E3E", [new(-10f, 0f), new(-10f, 3f), new(-7f, 5.2f), new(-4f, 3.4f), new(-1f, 6f), new(2.5f, 3.6f), new(6f, 5.4f), new(10f, 3.2f), new(10f, 0f)]),
        Near = ("NearRocks", "#2E1E2A", [new(-10f, 0f), new(-10f, 1.4f), new(-6.5f, 2.2f), new(-3f, 1.3f), new(0.5f, 2f), new(4f, 1.2f), new(7.5f, 2.1f), new(10f, 1.3f), new(10f, 0f)]),
        Ground = ("#5A3E32", "#22160F", "#8A6A4A"),
    };
}
