using System.Numerics;

namespace Wavebreak.Game;

/// <summary>Boss B4 in the duel scene: burst fire, mines, chains, the saw and the spread, over a scrapyard at dusk.</summary>
public static class B4Duel
{
    public static readonly DuelLook Look = new()
    {
        Caption = infor => $"Boss B4, the {infor.bossName}: gun bursts, mines, chains, rolling saw, spread volley",
        BossX = 3.5f,
        HeroRig = "rigs/lucian",
        Background = "#1A1A14",
        CaptionColor = "#F4EBC8",
        Sky = ("#2E2A1E", "#8A6A34"),
        Far = ("FarScrap", "#3A3426", [new(-10f, 0f), new(-10f, 2.6f), new(-7.5f, 3.8f), new(-5.5f, 2.9f), new(-2.5f, 4.6f), new(0.5f, 3.1f), new(3.5f, 4.2f), new(6.5f, 2.8f), new(10f, 3.6f), new(10f, 0f)]),
        Near = ("NearWrecks", "#24211A", [new(-10f, 0f), new(-10f, 1.2f), new(-7f, 1.9f), new(-4f, 1.1f), new(-1f, 1.7f), new(2.5f, 1f), new(6f, 1.8f), new(10f, 1.2f), new(10f, 0f)]),
        Ground = ("#4A4330", "#1C1810", "#7A6A44"),
    };
}
