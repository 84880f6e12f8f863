using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Game.MenuKit;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have wired for the menus: the hub's pages under its object (home page,
/// left and centre panels, the campaign map, the boss page, the gear, spell, quest and store pages,
/// placeholders for the screens still to come), the
/// header with the settings popup, the result panels on their own canvas and the reward-tile
/// template of the cell pool. Positions are canvas pixels (1920×1080, y down) of each centre.
/// </summary>
public static class MenuScene
{
    public const string BossLockedNotice = "Pass 10 campaign levels to unlock Boss Mode";
    /// <summary>Where the free-reward badge goes, under the canvas: the corner of the control that opens the free reward.</summary>
    public const string FreeRewardSlot = "Hub/Center/StoreButton/FreeReward";
    /// <summary>Over the empty band between the header and the cards, clear of every button.</summary>
    const float BossNoticeY = 178f;

    /// <summary>Builds the menus under the hub's object; the hub's own fields are set here.</summary>
    public static void Build(World world, GameObject root, UIController hub, UIItemPooller pool)
    {
        MenuIcons.Register(world);
        StoreIcons.Register(world);
        var obj = hub.GameObject;

        hub.homePageUI = Fill(obj, "HomePage");
        var backdrop = hub.homePageUI.AddComponent<UiImage>();
        backdrop.Icon = MenuIcons.HomeBackdrop;
        backdrop.RaycastTarget = false;

        hub.leftUI = BuildLeft(obj, hub);
        hub.centerUI = BuildCenter(obj, hub);
        hub.overviewUI = OverviewScene.Page(obj);
        hub.gearUI = GearScene.Page(obj);
        hub.spellUI = SpellScene.Page(obj);
        hub.dailyQuestUI = QuestScene.Page(obj);
        hub.dailyGiftUI = Placeholder(obj, "DailyGift", "DAILY GIFT", withLeft: false);
        hub.storeUI = StoreScene.Page(obj);
        hub.bossModeUI = BossScene.Build(obj);
        hub.campaignModeUI = MapScene.Build(obj);
        hub.headerUI = HeaderScene.Build(obj);

        hub.toaste = Toast(obj, "Toast", BossLockedNotice, BossNoticeY);
        HeaderScene.BuildSettings(obj, hub.headerUI.GetComponent<HeaderManager>()!);

        ResultScene.Build(world, root, pool);
    }

    /// <summary>The free-reward popup over the menus, with its own reward tile.</summary>
    public static FreeRewardPopup BuildFreeRewardPopup(GameObject canvas) => ResultScene.BuildFreeRewardPopup(canvas);

    // --- the left column: the hero screens -------------------------------------------------------

    static GameObject BuildLeft(GameObject hub, UIController ui)
    {
        var left = Fill(hub, "Left");
        ui.overViewBtn = Tile(left, "HeroButton", new Vector2(165, 285), MenuIcons.Hero, "HEROES", Blue);
        ui.gearBtn = Tile(left, "GearButton", new Vector2(165, 510), MenuIcons.Gear, "GEAR", Blue);
        ui.spellBtn = Tile(left, "SpellButton", new Vector2(165, 735), MenuIcons.Spells, "SPELLS", Purple);

        // the badge of newly won cards, shards and gear sits on the heroes button
        var badge = Node(ui.overViewBtn.GameObject, "Badge", TopRight, new Vector2(-14, 14), new Vector2(60, 60), active: false);
        var dot = badge.AddComponent<UiImage>();
        dot.Shape = ImageShape.Circle;
        dot.Color = Red;
        dot.OutlineWidth = 3f;
        dot.OutlineColor = PanelEdge;
        dot.RaycastTarget = false;
        ui.notiGO = badge;
        ui.notiText = Label(badge, "Count", Center, Vector2.Zero, new Vector2(60, 40), "0", 28f, bold: true);
        return left;
    }

    // --- the centre: the two battle modes and the shops ------------------------------------------

    static GameObject BuildCenter(GameObject hub, UIController ui)
    {
        var center = Fill(hub, "Center");

        var campaign = Node(center, "CampaignButton", TopLeft, new Vector2(770, 578), new Vector2(780, 690));
        Panel(campaign, Color.Hex("#2F5BB8"), 36f, 4f);
        ui.campaignBtn = campaign.AddComponent<UiButton>();
        campaign.AddComponent<ButtonVfx>();
        var campaignArt = Panel(campaign, "Art", Top, new Vector2(0, 225), new Vector2(720, 390), Color.Hex("#24478F"), 26f);
        campaignArt.RaycastTarget = false;
        Picture(campaignArt.GameObject, "Scene", Center, Vector2.Zero, new Vector2(700, 370), MenuIcons.StageFaces[0]).PreserveAspect = false;
        Picture(campaignArt.GameObject, "Map", Center, new Vector2(0, 10), new Vector2(250, 250), MenuIcons.Campaign);
        Label(campaign, "Title", Top, new Vector2(0, 480), new Vector2(700, 70), "CAMPAIGN", 60f, bold: true);
        var card = campaign.AddComponent<HomeCampaignCard>();
        card.nextLevelTxt = Label(campaign, "NextLevel", Top, new Vector2(0, 542), new Vector2(700, 44), "", 34f, Gold);
        var play = Panel(campaign, "Play", Top, new Vector2(0, 624), new Vector2(300, 76), Green, 38f);
        play.RaycastTarget = false;
        Label(play.GameObject, "Label", Center, Vector2.Zero, new Vector2(280, 60), "PLAY", 44f, bold: true);

        var boss = Node(center, "BossButton", TopLeft, new Vector2(1375, 578), new Vector2(380, 690));
        Panel(boss, Color.Hex("#6B2030"), 36f, 4f);
        ui.bossBtn = boss.AddComponent<UiButton>();
        boss.AddComponent<ButtonVfx>();
        var bossArt = Panel(boss, "Art", Top, new Vector2(0, 225), new Vector2(330, 390), Color.Hex("#4A1622"), 26f);
        bossArt.RaycastTarget = false;
        Picture(bossArt.GameObject, "Skull", Center, Vector2.Zero, new Vector2(250, 250), MenuIcons.Boss);
        card.bossLock = Picture(bossArt.GameObject, "Lock", Center, new Vector2(105, 115), new Vector2(90, 90), "lock").GameObject;
        Label(boss, "Title", Top, new Vector2(0, 480), new Vector2(360, 70), "BOSS MODE", 46f, bold: true);
        card.bossNoteTxt = Label(boss, "Note", Top, new Vector2(0, 542), new Vector2(360, 44), "", 30f, Muted);

        ui.storeBtn = Tile(center, "StoreButton", new Vector2(1760, 258), MenuIcons.Store, "STORE", Orange, small: true);
        // the free-reward badge's place
        Node(ui.storeBtn.GameObject, "FreeReward", TopRight, new Vector2(-16, 16), new Vector2(40, 40));
        ui.questbtn = Tile(center, "QuestButton", new Vector2(1760, 433), MenuIcons.Quests, "QUESTS", Green, small: true);
        ui.shardPackBtn = Tile(center, "ShardPackButton", new Vector2(1760, 608), MenuIcons.Shards, "SHARDS", Purple, small: true);
        ui.comboPackBtn = Tile(center, "ComboPackButton", new Vector2(1760, 783), MenuIcons.Combo, "COMBO", Red, small: true);
        return center;
    }

    /// <summary>A hub button: icon and caption.</summary>
    static UiButton Tile(GameObject parent, string name, Vector2 at, string icon, string caption, Color color, bool small = false)
    {
        var size = small ? new Vector2(270, 150) : new Vector2(260, 200);
        var obj = Node(parent, name, TopLeft, at, size);
        Panel(obj, color, 26f, 4f);
        var button = obj.AddComponent<UiButton>();
        obj.AddComponent<ButtonVfx>();
        if (small)
        {
            Picture(obj, "Icon", Left, new Vector2(62, 0), new Vector2(84, 84), icon);
            Label(obj, "Label", Left, new Vector2(182, 0), new Vector2(160, 50), caption, 32f, bold: true);
        }
        else
        {
            Picture(obj, "Icon", Top, new Vector2(0, 62), new Vector2(96, 96), icon);
            Label(obj, "Label", Top, new Vector2(0, 136), new Vector2(240, 44), caption, 36f, bold: true);
        }
        return button;
    }

    /// <summary>A page whose screen comes later: a card that says so and leads home.</summary>
    static GameObject Placeholder(GameObject hub, string name, string title, bool withLeft)
    {
        var page = Fill(hub, name, active: false);
        var x = withLeft ? 1105f : 960f;
        var card = Panel(page, "Card", TopLeft, new Vector2(x, 560), new Vector2(900, 520), PanelColor, 36f);
        Label(card.GameObject, "Title", Top, new Vector2(0, 90), new Vector2(860, 80), title, 64f, bold: true);
        Label(card.GameObject, "Note", Center, new Vector2(0, -10), new Vector2(860, 60), "Coming soon", 44f, Gold);
        var back = Button(card.GameObject, "BackButton", Bottom, new Vector2(0, -90), new Vector2(300, 90), Blue, "HOME", 40f);
        back.GameObject.AddComponent<HomeButton>();
        return page;
    }

    /// <summary>A short notice across the screen at height <paramref name="y"/> (near the bottom by default) that hides itself.</summary>
    internal static GameObject Toast(GameObject parent, string name, string text, float y = 905f)
    {
        var toast = Node(parent, name, TopLeft, new Vector2(960, y), new Vector2(1000, 96), active: false);
        Panel(toast, Night with { A = 0.94f }, 48f, 3f).RaycastTarget = false;
        Label(toast, "Label", Center, Vector2.Zero, new Vector2(960, 60), text, 38f, Gold, bold: true);
        toast.AddComponent<Notice>();
        return toast;
    }
}
