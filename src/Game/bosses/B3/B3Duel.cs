using System.Numerics;

namespace Wavebreak.Game;

/// <summary>Boss B3 in the duel scene, opening with its beams, over a crystal cavern in violet night.</summary>
public static class B3Duel
{
    public static readonly DuelLook Look = new()
    {
        Caption = infor => $"Boss B3, the {infor.bossName}: sweeping beams, flame hover, splitting lob, stunning ball",
        BossX = 3.5f,
        HeroRig = "rigs/yi",
        Prepare = static (w, boss) =>
        {
            boss.minRangeNormalAttack = boss.Infor.minRangeNormalAttack;
            boss.maxRangeNormalAttack = boss.Infor.maxRangeNormalAttack;
            // the duel opens with the beams (its first three draws: two cooldowns and the pick), then B3 chooses
            var opening = 3;
            boss.ai.random = () => opening-- > 0 ? 0.1f : w.Random.Value;
        },
        Background = "#140E24",
        CaptionColor = "#F0E2FF",
        Sky = ("#1E1236", "#4A2E6E"),
        Far = ("FarCrystals", "#2E1E4A", [new(-10f, 0f), new(-10f, 3f), new(-8.8f, 5.6f), new(-7.6f, 3.2f), new(-4f, 4f), new(-2.6f, 6.4f), new(-1.4f, 3.6f),
            new(2f, 3.2f), new(3.4f, 5.8f), new(4.4f, 3.4f), new(7.5f, 4.2f), new(8.6f, 6f), new(9.4f, 3.8f), new(10f, 3.4f), new(10f, 0f)]),
        Near = ("NearShards", "#22163A", [new(-10f, 0f), new(-10f, 1.3f), new(-7.4f, 2.3f), new(-6.6f, 1.2f), new(-3f, 1.6f), new(0.5f, 1.1f), new(2.4f, 2.2f),
            new(3.2f, 1.2f), new(6.5f, 1.7f), new(10f, 1.2f), new(10f, 0f)]),
        Ground = ("#3A2C52", "#140E20", "#9BE8FF"),
    };
}
