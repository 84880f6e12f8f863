using System.Numerics;

namespace Wavebreak.Game;

/// <summary>Boss B2 in the duel scene, opening with its volley, over a ruined works at steel-blue dusk.</summary>
public static class B2Duel
{
    public static readonly DuelLook Look = new()
    {
        Caption = infor => $"Boss B2, the {infor.bossName}: teleport slam, ground strike, volley, rising spikes",
        BossX = 3.5f,
        HeroRig = "rigs/yi",
        Prepare = static (w, boss) =>
        {
            // the duel opens with the volley (its first three draws: two cooldowns and the pick), then B2 chooses
            var opening = 3;
            boss.ai.random = () => opening-- > 0 ? 0.5f : w.Random.Value;
        },
        Background = "#121826",
        CaptionColor = "#E2F4FF",
        Sky = ("#1E2A44", "#4A5A78"),
        Far = ("FarStacks", "#2A3550", [new(-10f, 0f), new(-10f, 3.4f), new(-8.6f, 3.4f), new(-8.6f, 6.2f), new(-7.9f, 6.2f), new(-7.9f, 3.6f),
            new(-3f, 4.4f), new(1.5f, 3.2f), new(5.4f, 3.2f), new(5.4f, 5.8f), new(6.1f, 5.8f), new(6.1f, 3.3f), new(10f, 3.8f), new(10f, 0f)]),
        Near = ("NearRubble", "#1A2236", [new(-10f, 0f), new(-10f, 1.5f), new(-6f, 2.1f), new(-2.5f, 1.2f), new(1f, 1.8f), new(4.5f, 1.1f), new(8f, 2f), new(10f, 1.4f), new(10f, 0f)]),
        Ground = ("#3A4250", "#141820", "#6A7A8E"),
    };
}
