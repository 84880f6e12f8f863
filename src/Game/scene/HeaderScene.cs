/*
 * Builds the bar along the top of the menu hub and the hidden settings popup, and wires their
 * controls into two controllers. Build hangs a HeaderManager on the bar and fills its fields as
 * the controls are made, with Balance making one currency pill at a time. BuildSettings needs a
 * HeaderManager, such as the one Build adds, because it stores the popup in that manager's
 * settingPopup; it then fills a SettingController, taking the music and sound rows from SoundRow.
 * Positions are centres in pixels measured from the named anchor, with y growing downward.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>The header bar (hero, level, experience, coins, gems, settings) and the settings popup.</summary>
public static class HeaderScene
{
    /// <summary>
    /// Build puts the bar's centre at half this value, 60 below the top edge, so the bar covers 0
    /// to 120. The controls inside use fixed y values such as 60, so a new height means moving them
    /// as well.
    /// </summary>
    public const float Height = 120f;

    /// <summary>The look of a control whose screen does not exist yet: grey and see-through, plainly not live.</summary>
    static readonly Color Soon = new(0.55f, 0.55f, 0.6f, 0.55f);

    public static GameObject Build(GameObject hub)
    {
        var header = Node(hub, "Header", Top, new Vector2(0, Height / 2f), new Vector2(Canvas.Width, Height));
        var bar = Panel(header, Color.Hex("#1C2240") with { A = 0.96f }, 0f, 0f);
        // The backing takes no hits, so only the controls placed on it react to the pointer.
        bar.RaycastTarget = false;
        Node(header, "Edge", Bottom, Vector2.Zero, new Vector2(Canvas.Width, 4)).AddComponent<UiImage>().Color = Gold with { A = 0.7f };
        var manager = header.AddComponent<HeaderManager>();

        // the hero: portrait (which leads to the overview), name, level and experience
        var avatar = Node(header, "Avatar", TopLeft, new Vector2(78, 60), new Vector2(100, 100));
        var plate = avatar.AddComponent<UiImage>();
        plate.Shape = ImageShape.Circle;
        plate.Color = Raised;
        plate.OutlineWidth = 4f;
        plate.OutlineColor = Gold;
        manager.avatarBtn = avatar.AddComponent<UiButton>();
        // Created with no icon: the picture is a slot whose portrait is set later through the
        // manager. The 88 pixel picture leaves the plate's gold outline visible around it.
        manager.mainHeroAvatar = Picture(avatar, "Portrait", Center, Vector2.Zero, new Vector2(88, 88), null);
        // the support hero's portrait rides on the main one's corner; hidden without a support hero
        manager.supportHeroAvatar = Picture(header, "Support", TopLeft, new Vector2(150, 90), new Vector2(54, 54), null);
        manager.heroNameTxt = Label(header, "HeroName", TopLeft, new Vector2(360, 38), new Vector2(330, 46), "", 36f, bold: true, align: UiAlign.MiddleLeft);
        manager.heroLevelTxt = Label(header, "HeroLevel", TopLeft, new Vector2(250, 86), new Vector2(110, 34), "", 28f, Gold, bold: true, align: UiAlign.MiddleLeft);
        // Track and fill are sized together: 24 pixels less a padding of 4 on both sides leaves a
        // fill 16 high, whose radius of 8 gives it round ends just as 12 does for the track.
        // Change one of these numbers and the others must follow.
        var track = Panel(header, "ExpBar", TopLeft, new Vector2(450, 86), new Vector2(250, 24), Night, 12f);
        track.RaycastTarget = false;
        var fill = Fill(track.GameObject, "Fill", UiPadding.All(4)).AddComponent<UiImage>();
        fill.Shape = ImageShape.RoundedRect;
        fill.CornerRadius = 8f;
        fill.Color = Color.Hex("#5BD16B");
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        // The manager gets the fill and not the track, since the fill is the image with the
        // horizontal fill method that can show a share of the level.
        manager.expBar = fill;

        // the balances, each with the store's "+"
        (manager.coinValueTxt, manager.addCoinBtn) = Balance(header, "Coin", 1245f, "coin");
        (manager.gemValueTxt, manager.addGemBtn) = Balance(header, "Gem", 1580f, "gem");

        manager.settingBtn = IconButton(header, "SettingButton", TopLeft, new Vector2(1846, 60), 84f, MenuIcons.Settings);
        return header;
    }

    /// <summary>
    /// Makes one currency pill centred at x and returns the two parts the manager needs, the amount
    /// text and the "+" button. A pill is 300 wide, so the coin pill at 1245 covers 1095 to 1395
    /// and the gem pill at 1580 covers 1430 to 1730, which leaves 35 pixels between them.
    /// </summary>
    static (UiText Value, UiButton Add) Balance(GameObject header, string name, float x, string icon)
    {
        var pill = Panel(header, name, TopLeft, new Vector2(x, 60), new Vector2(300, 70), Night, 35f);
        pill.RaycastTarget = false;
        Picture(pill.GameObject, "Icon", Left, new Vector2(34, 0), new Vector2(66, 66), icon);
        var value = Label(pill.GameObject, "Value", Center, new Vector2(-6, 0), new Vector2(170, 52), "0", 36f, bold: true);
        var add = Button(pill.GameObject, "AddButton", Right, new Vector2(-32, 0), new Vector2(54, 54), Green, icon: "plus", radius: 27f);
        return (value, add);
    }

    // --- settings -----------------------------------------------------------------------------

    public static void BuildSettings(GameObject hub, HeaderManager header)
    {
        // The popup is created inactive, so it stays hidden until something switches on the object
        // stored in settingPopup.
        var popup = MenuKit.Child(hub, "SettingsPopup", active: false);
        // The veil is made before the card so that it lies beneath it; children made later are
        // drawn on top.
        Veil(popup);
        header.settingPopup = popup;
        var s = popup.AddComponent<SettingController>();
        s.musicOn = MenuIcons.MusicOn;
        s.musicOff = MenuIcons.MusicOff;
        s.soundOn = MenuIcons.SoundOn;
        s.soundOff = MenuIcons.SoundOff;

        var card = Panel(popup, "Card", Center, Vector2.Zero, new Vector2(1180, 780), PanelColor, 40f).GameObject;
        Label(card, "Title", Top, new Vector2(0, 64), new Vector2(600, 70), "SETTINGS", 58f, bold: true);
        s.closeBtn = Button(card, "CloseButton", TopRight, new Vector2(-60, 60), new Vector2(84, 84), Red, icon: "close", radius: 42f);

        (s.musicBtn, s.musicIm, s.musicSlider) = SoundRow(card, "Music", 190f);
        (s.soundBtn, s.soundIm, s.soundSlider) = SoundRow(card, "Sound", 310f);

        Label(card, "ColourTitle", TopLeft, new Vector2(250, 420), new Vector2(400, 50), "Hero colour", 38f, bold: true, align: UiAlign.MiddleLeft);
        (string Name, string Hex)[] colours = [("Black", "#2A2A33"), ("White", "#F0F0F5"), ("Yellow", "#F2C230"), ("Pink", "#F07AB8")];
        // The buttons share their index with the colours table, and the assignment after the loop
        // reads them by position: 0 black, 1 white, 2 yellow, 3 pink. Reordering the table without
        // that assignment would put the wrong colour behind a button.
        var buttons = new UiButton[4];
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at x 120, 250, 380 and 510, so swatches 100 wide stand 30 apart.
            var swatch = Node(card, colours[i].Name + "Button", TopLeft, new Vector2(120 + i * 130, 520), new Vector2(100, 100));
            var face = swatch.AddComponent<UiImage>();
            face.Shape = ImageShape.Circle;
            face.Color = Color.Hex(colours[i].Hex);
            face.OutlineWidth = 4f;
            face.OutlineColor = PanelEdge;
            buttons[i] = swatch.AddComponent<UiButton>();
            swatch.AddComponent<ButtonVfx>();
        }
        (s.blackBtn, s.whiteBtn, s.yellowBtn, s.pinkBtn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        // The selection ring starts as a child of the black swatch. At 124 pixels it shows 12
        // beyond the swatch on each side, and it takes no hits, so a click on it still reaches the
        // swatch below.
        var frame = Node(buttons[0].GameObject, "Selected", Center, Vector2.Zero, new Vector2(124, 124));
        var ring = frame.AddComponent<UiImage>();
        ring.Icon = MenuIcons.Marker;
        ring.RaycastTarget = false;
        s.selectedIm = frame.GetComponent<UiRect>()!;

        var stage = Panel(card, "Preview", TopLeft, new Vector2(960, 440), new Vector2(380, 540), Night, 30f);
        stage.RaycastTarget = false;
        var floor = Picture(stage.GameObject, "Floor", Bottom, new Vector2(0, -50), new Vector2(300, 40), null);
        floor.Shape = ImageShape.Circle;
        floor.Color = Raised;
        var view = Picture(stage.GameObject, "Hero", Center, new Vector2(0, -20), new Vector2(360, 440), null);
        // The skeleton view sits on the same object as the picture and is given that picture as
        // its image, which is why the picture is created without an icon.
        s.characterSkele = view.GameObject.AddComponent<UiSkeletonView>();
        s.characterSkele.image = view;

        // they lead nowhere on the desktop, so they are drawn dimmed
        s.rateBtn = Button(card, "RateButton", TopLeft, new Vector2(230, 690), new Vector2(260, 80), Blue, "Rate us", 32f);
        s.moreBtn = Button(card, "MoreButton", TopLeft, new Vector2(520, 690), new Vector2(260, 80), Blue, "More games", 32f);
        s.rateBtn.Interactable = false;
        s.moreBtn.Interactable = false;
    }

    /// <summary>
    /// Builds one row of the popup at height y: a toggle button, a caption and a slider. The name
    /// serves both as the caption and as the prefix of the object names, so "Music" gives
    /// MusicButton, MusicLabel and MusicSlider.
    /// </summary>
    static (UiButton Button, UiImage Face, UiSlider Slider) SoundRow(GameObject card, string name, float y)
    {
        // Both rows start with the music icon; the sound row shows its own only once the returned
        // face image is given one of the sound icons held by SettingController.
        var button = IconButton(card, name + "Button", TopLeft, new Vector2(130, y), 92f, MenuIcons.MusicOn);
        Label(card, name + "Label", TopLeft, new Vector2(290, y), new Vector2(180, 50), name, 38f, bold: true, align: UiAlign.MiddleLeft);
        var track = Node(card, name + "Slider", TopLeft, new Vector2(575, y), new Vector2(330, 34));
        var trackImage = Panel(track, Night, 17f, 3f);
        var slider = track.AddComponent<UiSlider>();
        // The track is the slider's hit area. Fill and knob have their raycasts turned off, so a
        // press on either of them lands on the track.
        slider.TargetGraphic = trackImage;
        var fill = Fill(track, "Fill", UiPadding.All(5)).AddComponent<UiImage>();
        fill.Shape = ImageShape.RoundedRect;
        fill.CornerRadius = 12f;
        fill.Color = Gold;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        slider.Fill = fill;
        var handle = Node(track, "Handle", Center, Vector2.Zero, new Vector2(54, 54));
        var knob = handle.AddComponent<UiImage>();
        knob.Shape = ImageShape.Circle;
        knob.Color = MenuKit.TextColor;
        knob.OutlineWidth = 4f;
        knob.OutlineColor = PanelEdge;
        knob.RaycastTarget = false;
        slider.Handle = handle.GetComponent<UiRect>();
        // The face is read back from the button's own object, so this relies on IconButton putting
        // a UiImage there; the "!" only silences the compiler and checks nothing.
        return (button, button.GetComponent<UiImage>()!, slider);
    }
}
