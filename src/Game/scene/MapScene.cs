/*
 * Builds the inactive campaign map page and fills the CampaignMapSelectedUI on it with controls,
 * icons and level items. Build lays out the top row, the stage board, the paging buttons and the
 * star counter; Path draws the dotted trail and Level makes one button per entry of Slots, so both
 * follow the same table. ChestPopup adds the star-chest window with its own controller and loads
 * its two reward tables while the scene is being built. What is set here is only a starting look,
 * such as stage 1 with the normal tab selected.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// The campaign map page (in the centre's place, beside the left column): stage title, mode tabs,
/// the ten level buttons along a winding path over the stage's backdrop, stage paging, the star
/// counter with its chest, and the star-chest popup.
/// </summary>
public static class MapScene
{
    public const string StageLockedNotice = "Pass every level of this stage to open the next";
    public const string NextChestCaption = "NEXT CHEST";
    /// <summary>
    /// Horizontal centre of the board, title, star counter and chest. The paging buttons use fixed
    /// x values 720 to either side, 385 and 1825, and the mode tabs are fixed too, so a change here
    /// means moving those by hand.
    /// </summary>
    public const float CenterX = 1105f;

    /// <summary>Where the ten buttons sit on the panel (panel pixels from its centre), tenth last.</summary>
    static readonly Vector2[] Slots =
    [
        new(-520, 120), new(-400, -40), new(-240, 60), new(-100, -90), new(40, 20),
        new(170, -120), new(315, 35), new(420, -115), new(480, 80), new(320, 175),
    ];

    public static GameObject Build(GameObject hub)
    {
        var page = Fill(hub, "CampaignMap", active: false);
        var map = page.AddComponent<CampaignMapSelectedUI>();
        // Icons and sizes share an index: 0 open, 1 locked, 2 boss open, 3 boss locked. Keep both
        // arrays in this order; the sizes of 130 and 170 also match the faces that Level makes.
        map.levelStateIm = [MenuIcons.LevelOpen, MenuIcons.LevelLocked, MenuIcons.BossLevelOpen, MenuIcons.BossLevelLocked];
        map.levelStateSizes = [new(130, 130), new(130, 130), new(170, 170), new(170, 170)];
        // Index 0 is the selected face and index 1 the idle one, the same two icons the tabs start
        // with below.
        map.seletedBtns = [MenuIcons.ModeSelected, MenuIcons.ModeIdle];
        map.stageFaces = [.. MenuIcons.StageFaces];

        // the top row: back, stage title, normal and elite
        map.btnBack = Button(page, "BackButton", TopLeft, new Vector2(420, 190), new Vector2(180, 76), Blue, "BACK", 34f, MenuIcons.Back);
        var title = Panel(page, "StageTitle", TopLeft, new Vector2(CenterX, 190), new Vector2(420, 84), Night with { A = 0.9f }, 42f);
        title.RaycastTarget = false;
        map.stageText = Label(title.GameObject, "Label", Center, Vector2.Zero, new Vector2(400, 70), "STAGE 1", 50f, Gold, bold: true);
        (map.normalBtn, map.normalBtnIm) = ModeTab(page, "NormalButton", new Vector2(1480, 190), "NORMAL", MenuIcons.ModeSelected);
        (map.eliteBtn, map.eliteBtnIm) = ModeTab(page, "EliteButton", new Vector2(1690, 190), "ELITE", MenuIcons.ModeIdle);

        // the stage: backdrop, path and level buttons
        var board = Panel(page, "Board", TopLeft, new Vector2(CenterX, 575), new Vector2(1360, 630), Night, 36f);
        board.RaycastTarget = false;
        map.stageBackIm = Fill(board.GameObject, "Backdrop", UiPadding.All(8)).AddComponent<UiImage>();
        // Needs at least one stage face, since the first serves as the starting backdrop.
        map.stageBackIm.Icon = MenuIcons.StageFaces[0];
        map.stageBackIm.RaycastTarget = false;
        map.selectedPanel = Fill(board.GameObject, "Levels");
        // The pop effect sits on the panel that holds only the trail and the level buttons, so the
        // board and its backdrop stay out of it.
        var pop = map.selectedPanel.AddComponent<MenuMotion>();
        pop.popTime = 0.22f;
        pop.popFrom = 0.94f;
        // The trail has to be made before the levels so that the buttons cover it.
        Path(map.selectedPanel);
        // Items are added in slot order, so items[0] is level 1 and items[9] is level 10.
        for (var i = 0; i < Slots.Length; i++) map.items.Add(Level(map.selectedPanel, i));

        map.prevBtn = IconButton(page, "PrevButton", TopLeft, new Vector2(385, 575), 96f, MenuIcons.Prev);
        map.prevBtnIm = map.prevBtn.GetComponent<UiImage>()!;
        map.nextBtn = IconButton(page, "NextButton", TopLeft, new Vector2(1825, 575), 96f, MenuIcons.Next);
        map.nextBtnIm = map.nextBtn.GetComponent<UiImage>()!;

        // the star counter and its chest
        // the counter is the stars against the next chest's tier, and says so
        var counter = Panel(page, "StarCounter", TopLeft, new Vector2(CenterX - 80, 935), new Vector2(380, 100), Night with { A = 0.92f }, 42f);
        counter.RaycastTarget = false;
        Picture(counter.GameObject, "Star", Left, new Vector2(52, 0), new Vector2(68, 68), "star");
        Label(counter.GameObject, "Caption", Center, new Vector2(34, -26), new Vector2(260, 30), NextChestCaption, 24f, Muted, bold: true);
        // The text is a starting value, shown until a real count is written through
        // starRewardText.
        map.starRewardText = Label(counter.GameObject, "Value", Center, new Vector2(34, 12), new Vector2(260, 54), "0 / 15", 42f, bold: true);
        var chest = Node(page, "ChestButton", TopLeft, new Vector2(CenterX + 190, 930), new Vector2(130, 130));
        // Fully transparent, this image only gives the button a 130 by 130 hit area. The chest
        // that can be seen is a child picture, so its face can change without touching the button.
        var hit = chest.AddComponent<UiImage>();
        hit.Color = Color.White with { A = 0f };
        map.rewardbtn = chest.AddComponent<UiButton>();
        chest.AddComponent<ButtonVfx>();
        // Made before the chest picture so that it shines from behind; at 190 pixels it reaches
        // past the 120 pixel chest.
        var glow = Picture(chest, "Glow", Center, Vector2.Zero, new Vector2(190, 190), MenuIcons.Shine);
        var shine = glow.GameObject.AddComponent<MenuMotion>();
        shine.pulseRate = 0.8f;
        shine.fade = glow;
        map.rewardAnim = chest.AddComponent<ChestAnimator>();
        map.rewardAnim.chestIm = Picture(chest, "Chest", Center, Vector2.Zero, new Vector2(120, 120), MenuIcons.ChestClosed);
        map.rewardAnim.closedFace = MenuIcons.ChestClosed;
        map.rewardAnim.readyFace = MenuIcons.ChestReady;
        map.rewardAnim.openFace = MenuIcons.ChestOpen;
        map.rewardAnim.glow = glow.GameObject;

        // The toast and then the popup come last on the page, so they are drawn over the map.
        map.toast = MenuScene.Toast(page, "Toast", StageLockedNotice);
        map.rewardPopup = ChestPopup(page);
        return page;
    }

    /// <summary>
    /// Returns the button together with its image, because the map changes the image's icon to mark
    /// the chosen mode. The picture is created with hits on, since it is also the button's click
    /// area.
    /// </summary>
    static (UiButton, UiImage) ModeTab(GameObject page, string name, Vector2 at, string caption, string face)
    {
        var image = Picture(page, name, TopLeft, at, new Vector2(196, 78), face, hits: true);
        // Lets the face stretch to the full 196 by 78 whatever the icon's own proportions.
        image.PreserveAspect = false;
        var button = image.GameObject.AddComponent<UiButton>();
        image.GameObject.AddComponent<ButtonVfx>();
        Label(image.GameObject, "Label", Center, new Vector2(0, -3), new Vector2(180, 60), caption, 34f, bold: true);
        return (button, image);
    }

    /// <summary>Dots from each level to the next, under the buttons.</summary>
    static void Path(GameObject panel)
    {
        var path = Fill(panel, "Path");
        // Stops one short of the end because each pass joins a slot to the next: ten slots give
        // nine stretches.
        for (var i = 0; i + 1 < Slots.Length; i++)
        {
            var a = Slots[i];
            var b = Slots[i + 1];
            const int dots = 5;
            // Runs from 1 to 4, leaving out both ends, where the buttons sit. From slot 0 at
            // (-520, 120) to slot 1 at (-400, -40) the dots are at (-496, 88), (-472, 56), (-448,
            // 24) and (-424, -8).
            for (var d = 1; d < dots; d++)
            {
                // Without the cast to float the integer division would give 0 for each dot and
                // pile them all on the first slot.
                var p = Vector2.Lerp(a, b, d / (float)dots);
                var dot = Node(path, $"Dot{i}_{d}", Center, p, new Vector2(16, 16)).AddComponent<UiImage>();
                dot.Shape = ImageShape.Circle;
                dot.Color = Color.Hex("#FFF3C4") with { A = 0.85f };
                dot.OutlineWidth = 2f;
                dot.OutlineColor = PanelEdge with { A = 0.6f };
                dot.RaycastTarget = false;
            }
        }
    }

    /// <summary>
    /// Makes the item for a zero-based slot; the object name counts from 1. The last slot is the
    /// boss level, with a face of 170 instead of 130 and a larger number.
    /// </summary>
    static CampaignLevelItem Level(GameObject panel, int slot)
    {
        var tenth = slot == Slots.Length - 1;
        var side = tenth ? 170f : 130f;
        // The holder is larger than the face, by 40 across and 60 down, which makes room for the
        // marker ring and the stars.
        var holder = Node(panel, "Level" + (slot + 1), Center, Slots[slot], new Vector2(side + 40, side + 60));
        var item = holder.AddComponent<CampaignLevelItem>();

        // Made before the button so that it lies behind it and shows as a ring 20 pixels wide
        // around the face. The item receives it as xoay.
        var marker = Picture(holder, "Next", Center, Vector2.Zero, new Vector2(side + 40, side + 40), MenuIcons.Marker);
        var pulse = marker.GameObject.AddComponent<MenuMotion>();
        pulse.pulseRate = 1.2f;
        pulse.pulseSize = 0.1f;
        item.xoay = marker.GameObject;

        var button = Node(holder, "Button", Center, Vector2.Zero, new Vector2(side, side));
        var face = button.AddComponent<UiImage>();
        // Each level starts with the ordinary open icon, the boss level included; the right one
        // has to be chosen from the map's levelStateIm.
        face.Icon = MenuIcons.LevelOpen;
        face.PreserveAspect = true;
        item.lvBtn = button.AddComponent<UiButton>();
        button.AddComponent<ButtonVfx>();
        item.lvText = Label(button, "Number", Center, new Vector2(0, 4), new Vector2(side, side * 0.5f), "", tenth ? 62f : 52f, bold: true);

        var stars = Node(holder, "Stars", Bottom, new Vector2(0, -20), new Vector2(150, 56));
        item.star = stars;
        // Star 1 is the middle one, with star 2 on its left and star 3 on its right. Star 4 lies
        // almost exactly over star 1, only 4 pixels higher, so the two are not meant to be read
        // side by side.
        item.star1 = StarMark(stars, "Star1", new Vector2(0, -6));
        item.star2 = StarMark(stars, "Star2", new Vector2(-42, 0));
        item.star3 = StarMark(stars, "Star3", new Vector2(42, 0));
        item.star4 = StarMark(stars, "Star4", new Vector2(0, -10));
        return item;
    }

    static GameObject StarMark(GameObject parent, string name, Vector2 at) =>
        Picture(parent, name, Center, at, new Vector2(50, 50), "star").GameObject;

    // --- the star-chest popup ------------------------------------------------------------------

    static GameObject ChestPopup(GameObject page)
    {
        var popup = Child(page, "ChestPopup", active: false);
        Veil(popup);
        var chest = popup.AddComponent<PopupRewardController>();
        // Both tables are loaded while the page is built, and the page must already belong to a
        // world. Nothing is caught here, so a load that throws stops the build of the scene.
        chest.normalData = TuningData.Load<StageRewardData>(page.World!.Resources, PopupRewardController.NormalTable);
        chest.eliteData = TuningData.Load<StageRewardData>(page.World!.Resources, PopupRewardController.EliteTable);
        chest.sprites = [.. ResultScene.RewardIcons];

        var card = Panel(popup, "Card", Center, Vector2.Zero, new Vector2(1100, 640), PanelColor, 40f).GameObject;
        var glow = Picture(card, "Glow", Top, new Vector2(0, 30), new Vector2(260, 260), MenuIcons.Shine);
        glow.GameObject.AddComponent<MenuMotion>().pulseRate = 0.6f;
        // Centred 30 below the card's top edge, so a picture 170 high rises 55 pixels above the
        // card.
        Picture(card, "Chest", Top, new Vector2(0, 30), new Vector2(170, 170), MenuIcons.ChestReady);
        chest.titleTxt = Label(card, "Title", Top, new Vector2(0, 150), new Vector2(1000, 60), "", 44f, Gold, bold: true);
        chest.closeBtn = Button(card, "CloseButton", TopRight, new Vector2(-60, 60), new Vector2(84, 84), Red, icon: "close", radius: 42f);

        var content = Node(card, "Content", Center, new Vector2(0, 40), new Vector2(1000, 200));
        var row = content.AddComponent<HorizontalLayout>();
        row.Spacing = 24f;
        row.ChildAlignment = UiAlign.MiddleCenter;
        // The reward row and the note for an empty chest share one spot, so the controller gets
        // both as objects and has to show just one.
        chest.content = content;
        chest.emptyNote = Label(card, "Empty", Center, new Vector2(0, 40), new Vector2(900, 60), "Nothing in this chest yet", 38f, Muted).GameObject;

        var claim = Node(card, "ClaimButton", Bottom, new Vector2(0, -90), new Vector2(320, 100));
        // The image is kept along with the two face names because the button's look is changed by
        // swapping this icon between claimFace and idleFace.
        chest.claimIm = claim.AddComponent<UiImage>();
        chest.claimIm.Icon = MenuIcons.ClaimFace;
        (chest.claimFace, chest.idleFace) = (MenuIcons.ClaimFace, MenuIcons.ClaimFaceIdle);
        chest.claimBtn = claim.AddComponent<UiButton>();
        claim.AddComponent<ButtonVfx>();
        chest.claimLabel = Label(claim, "Label", Center, new Vector2(0, -4), new Vector2(300, 70), "CLAIM", 46f, bold: true);
        return popup;
    }
}
