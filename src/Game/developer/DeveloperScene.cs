/*
 * Builds the developer panel under the home page in one call and returns its testUI, with the
 * cheat buttons already wired to it. The same panel object carries TestAds, which hooks up its own
 * two buttons on its first frame, and LogController, which writes into the scrolling text made
 * last. Child positions are centres measured from the parent's top left corner.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// The developer panel in the band between the header and the cards of the home page (clear of
/// the advert banner at the foot), built only with the developer switch on:
/// the cheat buttons, the advert test screen and the log view. Positions are canvas pixels.
/// </summary>
public static class DeveloperScene
{
    public const string Name = "DevPanel";
    static readonly Vector2 ButtonSize = new(118, 50);

    public static testUI Build(GameObject homePage)
    {
        var panel = Node(homePage, Name, TopLeft, new Vector2(960, 172), new Vector2(1310, 84));
        Panel(panel, Night.WithAlpha(0.92f), 20f);
        var cheats = panel.AddComponent<testUI>();
        UiButton Cheat(string name, string caption, int at, Action onClick)
        {
            // Centres lie 124 apart and buttons are 118 wide, which leaves a gap of 6: slot 0
            // spans 7 to 125, slot 1 starts at 131, and slot 5 ends at 745, just before SHOW RW at
            // 751. A seventh slot would cover that button.
            var b = Button(panel, name, TopLeft, new Vector2(66 + 124 * at, 42), ButtonSize, Raised, caption, 17f);
            b.OnClick.AddListener(onClick);
            return b;
        }
        // These five buttons must all be stored, because HideAll switches each one off by its
        // field. HIDE needs no field, as it goes away with the panel.
        cheats.addCoin = Cheat("AddCoin", "ADD COIN", 0, cheats.AddCoin).GameObject;
        cheats.addItem = Cheat("AddItem", "ADD ITEM", 1, cheats.AddItem).GameObject;
        cheats.addOther = Cheat("AddOther", "ADD OTHER", 2, cheats.AddOtherItem).GameObject;
        cheats.clearCoin = Cheat("ClearCoin", "CLEAR COIN", 3, cheats.ClearCoin).GameObject;
        cheats.clearData = Cheat("ClearData", "CLEAR DATA", 4, cheats.ClearData).GameObject;
        Cheat("HideAll", "HIDE", 5, cheats.HideAll);

        var ads = panel.AddComponent<TestAds>();
        ads.showRewardBtn = Button(panel, "ShowReward", TopLeft, new Vector2(815, 42), new Vector2(128, 50), Purple, "SHOW RW", 17f);
        ads.showFullBtn = Button(panel, "ShowFull", TopLeft, new Vector2(950, 42), new Vector2(128, 50), Purple, "SHOW FULL", 17f);
        ads.desTxt = Label(panel, "AdStatus", TopLeft, new Vector2(1085, 42), new Vector2(130, 50), "", 17f, Gold);

        var view = Node(panel, "Log", TopLeft, new Vector2(1225, 42), new Vector2(150, 72));
        var hits = view.AddComponent<UiImage>();
        hits.Color = Color.Hex("#00000060");
        var scroll = view.AddComponent<ScrollView>();
        // The centre at y 200 is half the height of 400, so the content starts level with the top
        // of the view and overflows its 72 pixels downwards.
        var content = Node(view, "Content", TopLeft, new Vector2(75, 200), new Vector2(140, 400));
        var text = content.AddComponent<UiText>();
        text.FontSize = 14f;
        text.Alignment = UiAlign.UpperLeft;
        text.Color = Muted;
        text.RaycastTarget = false;
        scroll.Content = content.GetComponent<UiRect>();
        panel.AddComponent<LogController>().txt = text;
        return cheats;
    }
}
