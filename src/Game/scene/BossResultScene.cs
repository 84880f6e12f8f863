/*
 * Builds boss mode's win and lose panels in code and wires them to the components that use them.
 * Build makes a holder under the given canvas, puts a BossModeUIManager on it and stores both
 * panels there. Each panel method returns its root after handing its widgets to its own UI
 * component, with ResultScene supplying the shared pieces.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>The boss-mode win and lose panels, beside the campaign ones on the results canvas.</summary>
public static class BossResultScene
{
    public static void Build(GameObject canvas)
    {
        // The canvas must already belong to a world, since the holder is created through that
        // world.
        var holder = canvas.World!.CreateObject("BossModeUI", canvas);
        var manager = holder.AddComponent<BossModeUIManager>();
        manager.winUI = WinPanel(holder);
        manager.loseUI = LosePanel(holder);
    }

    static GameObject WinPanel(GameObject holder)
    {
        var panel = Child(holder, "WinPanel", active: false);
        Veil(panel, 0.62f);
        var win = panel.AddComponent<BossModeWinUI>();
        win.icons = [.. ResultScene.RewardIcons];

        var card = Panel(panel, "Card", Center, Vector2.Zero, new Vector2(1240, 820), PanelColor, 44f).GameObject;
        var rays = Picture(card, "Rays", Top, new Vector2(0, 330), new Vector2(720, 420), MenuIcons.Shine);
        rays.GameObject.AddComponent<MenuMotion>().pulseRate = 0.4f;
        // The pulse is attached first, then the rays are hidden; activating rayEffect shows them.
        rays.GameObject.SetActive(false);
        win.rayEffect = rays.GameObject;
        ResultScene.VictoryRibbon(card);
        var plate = Panel(card, "BossPlate", Top, new Vector2(0, 118), new Vector2(560, 54), Night, 27f);
        plate.RaycastTarget = false;
        win.bossTxt = Label(plate.GameObject, "Boss", Center, Vector2.Zero, new Vector2(540, 46), "", 34f, Gold, bold: true);

        ResultScene.RewardsHeading(card, 200f);
        win.BigReward = ResultScene.Row(card, "BigReward", 330f, 1.0f);
        win.topSmallReward = ResultScene.Row(card, "TopSmallReward", 470f, 0.55f);
        win.bottomSmallReward = ResultScene.Row(card, "BottomSmallReward", 568f, 0.55f);
        // Offsets grow downward, so -90 from Bottom lies 90 above the card's lower edge, 730 down
        // its 820 height.
        win.mainMenuBtn = Button(card, "HomeButton", Bottom, new Vector2(0, -90), new Vector2(300, 92), Blue, "HOME", 38f, MenuIcons.Back);
        return panel;
    }

    static GameObject LosePanel(GameObject holder)
    {
        // ResultScene makes the panel and both buttons; only the component that receives them is
        // particular to boss mode.
        var (panel, home, again) = ResultScene.LosePanel(holder, "The boss keeps its wounds: strike again.");
        var lose = panel.AddComponent<BossModeLoseUI>();
        (lose.homeBtn, lose.fightAgainBtn) = (home, again);
        return panel;
    }
}
