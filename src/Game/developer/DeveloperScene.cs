using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// The developer panel along the foot of the home page, built only with the developer switch on:
/// the cheat buttons, the advert test screen and the log view. Positions are canvas pixels.
/// </summary>
public static class DeveloperScene
{
    public const string Name = "DevPanel";
    static readonly Vector2 ButtonSize = new(150, 52);

    public static testUI Build(GameObject homePage)
    {
        var panel = Node(homePage, Name, TopLeft, new Vector2(880, 1002), new Vector2(1640, 146));
        Panel(panel, Night.WithAlpha(0.92f), 20f);
        var cheats = panel.AddComponent<testUI>();
        UiButton Cheat(string name, string caption, int at, Action onClick)
        {
            var b = Button(panel, name, TopLeft, new Vector2(95 + 160 * (at % 3), 40 + 64 * (at / 3)), ButtonSize, Raised, caption, 22f);
            b.OnClick.AddListener(onClick);
            return b;
        }
        cheats.addCoin = Cheat("AddCoin", "ADD COIN", 0, cheats.AddCoin).GameObject;
        cheats.addItem = Cheat("AddItem", "ADD ITEM", 1, cheats.AddItem).GameObject;
        cheats.addOther = Cheat("AddOther", "ADD OTHER", 2, cheats.AddOtherItem).GameObject;
        cheats.clearCoin = Cheat("ClearCoin", "CLEAR COIN", 3, cheats.ClearCoin).GameObject;
        cheats.clearData = Cheat("ClearData", "CLEAR DATA", 4, cheats.ClearData).GameObject;
        Cheat("HideAll", "HIDE", 5, cheats.HideAll);

        var ads = panel.AddComponent<TestAds>();
        ads.showRewardBtn = Button(panel, "ShowReward", TopLeft, new Vector2(610, 40), new Vector2(170, 52), Purple, "SHOW RW", 22f);
        ads.showFullBtn = Button(panel, "ShowFull", TopLeft, new Vector2(790, 40), new Vector2(170, 52), Purple, "SHOW FULL", 22f);
        ads.desTxt = Label(panel, "AdStatus", TopLeft, new Vector2(700, 104), new Vector2(350, 44), "", 24f, Gold);

        var view = Node(panel, "Log", TopLeft, new Vector2(1305, 73), new Vector2(640, 130));
        var hits = view.AddComponent<UiImage>();
        hits.Color = Color.Hex("#00000060");
        var scroll = view.AddComponent<ScrollView>();
        var content = Node(view, "Content", TopLeft, new Vector2(320, 200), new Vector2(620, 400));
        var text = content.AddComponent<UiText>();
        text.FontSize = 20f;
        text.Alignment = UiAlign.UpperLeft;
        text.Color = Muted;
        text.RaycastTarget = false;
        scroll.Content = content.GetComponent<UiRect>();
        panel.AddComponent<LogController>().txt = text;
        return cheats;
    }
}
