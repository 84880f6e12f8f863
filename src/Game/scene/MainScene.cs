/*
 * Assembles the whole game scene under one inactive root: data and pools first, then the battle
 * objects, the menu canvas with its pages, and the loading screen. Build creates the shared
 * controllers itself and passes them to the other scene builders, which attach their parts to
 * them. At the end it gives the main ones to the ExcutionOrder component and switches the root on,
 * so references must be in place before that last step. Add, Box and Text are small factories for
 * objects with a component, a rect or a label.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired: the main scene's objects with their field values.
/// The scene is built inactive and switched on at the end, so every creation hook runs
/// in one batch with the start-up sequencer first.
/// </summary>
public static class MainScene
{
    public const string RootName = "Main";
    /// <summary>
    /// The menu canvas sets no sort order of its own, so this value is what lifts the loading
    /// screen over it.
    /// </summary>
    public const int LoadingSortOrder = 100;

    /// <summary>
    /// Returns the root already active. The developer flag only adds the developer scene to the
    /// home page; the rest is built the same way with or without it.
    /// </summary>
    public static GameObject Build(World world, bool developer = false)
    {
        // Registers the icons under the names that BuildLoadingScreen later gives to its picture.
        LoadingPictures.Register();
        var root = world.CreateObject(RootName, active: false);

        // Keep this the first object under the root, because the sequencer's creation hook has to
        // come ahead of the others when the root is switched on.
        var order = Add<ExcutionOrder>(world, root, "ExcutionOrder");
        var config = Add<DataConfig>(world, root, "DataConfig");
        TuningScene.Wire(world, config);
        var manager = Add<GameManager>(world, root, "GameManager");
        manager.d = config;

        var pools = world.CreateObject("Pools", root);
        var pObjPooler = Add<PlayerObjPooler>(world, pools, "PlayerObjPooler");
        var ePooler = Add<EnemyPooler>(world, pools, "EnemyPooler");
        // The same pool is passed to the menu, quest, store, gear and overview builders below, so
        // it has to exist before any page is built.
        var uiPooler = Add<UIItemPooller>(world, pools, "UIItemPooller");
        BattleObjects.Build(world, pools);

        var battle = world.CreateObject("Battle", root);
        var background = Add<BackGroundController>(world, battle, "BackGround");
        // hidden in the menus, shown by each battle start
        var hud = world.CreateObject("HUD", battle, active: false);
        var onplay = hud.AddComponent<OnPlayManager>();
        var cdSkill = hud.AddComponent<CountDownSkill>();
        var eManager = Add<EnemyManager>(world, battle, "EnemyManager");
        EnemyCatalog.Wire(world, eManager, ePooler);
        BattleHudScene.Build(world, root, hud, cdSkill, pObjPooler);

        var canvas = world.CreateObject("Canvas", root);
        canvas.AddComponent<Canvas>();
        var uiController = Add<UIController>(world, canvas, "Hub");
        MenuScene.Build(world, root, uiController, uiPooler);
        // Reads homePageUI from the controller, so it has to come after MenuScene.Build, which
        // receives that controller.
        if (developer) DeveloperScene.Build(uiController.homePageUI);
        var dailyController = Add<DailyQuestController>(world, canvas, "DailyQuest");
        QuestScene.Build(uiController, dailyController, uiPooler);
        StoreScene.Build(world, uiController, Add<StoreController>(world, canvas, "Store"), uiPooler);
        SpellScene.Build(uiController, Add<SpellController>(world, canvas, "Spells"), config);
        // The forge and upgrade controllers are made ahead of their pages because GearScene.Build
        // takes them together with the gear controller.
        var forgeController = Add<ForgeItemController>(world, canvas, "Forge");
        var upgradeController = Add<UpgradeItemController>(world, canvas, "Upgrade");
        var overviewController = Add<OverviewController>(world, canvas, "Overview");
        var gearController = Add<GearUIController>(world, canvas, "Gear");
        GearScene.Build(uiController, gearController, forgeController, upgradeController, uiPooler);
        OverviewScene.Build(world, uiController, overviewController, uiPooler);
        // The config was created near the top, but these two fields need the canvas, so they are
        // filled only now.
        config.pp = MenuScene.BuildFreeRewardPopup(canvas);
        config.noti = TuningScene.BuildBadge(world, canvas);

        var loadingScreen = BuildLoadingScreen(world, root);
        // The play area is built before the battle stage, which takes it as an argument.
        var area = PlayAreaScene.Build(world, root);
        AudioScene.Build(world, root);
        AdvertScene.Build(world, root);
        BattleStageScene.Build(world, battle, background, area);
        BattleFlowScene.Build(world, battle, eManager);
        BattleStatusScene.Build(world, root, hud, onplay, pObjPooler);

        // The sequencer is handed its references directly. A controller that has to take part in
        // the ordered start-up must be assigned here, before the root goes active.
        order.manager = manager;
        order.pObjPooler = pObjPooler;
        order.ePooler = ePooler;
        order.uiPooler = uiPooler;
        order.cdSkill = cdSkill;
        order.eManager = eManager;
        order.uiController = uiController;
        order.dailyController = dailyController;
        order.gearController = gearController;
        order.forgeController = forgeController;
        order.upgradeController = upgradeController;
        order.overviewController = overviewController;
        order.dataConfig = config;
        order.bgController = background;
        order.onplay = onplay;
        order.loadingScreen = loadingScreen;

        // Must stay last: creation hooks run from here on, and a field assigned after this line
        // would still be empty when they do.
        root.SetActive(true);
        return root;
    }

    /// <summary>Its own canvas above everything, hidden until a battle is entered.</summary>
    static LoadingScreen BuildLoadingScreen(World world, GameObject root)
    {
        var obj = world.CreateObject("LoadingScreen", root, active: false);
        obj.AddComponent<Canvas>().SortOrder = LoadingSortOrder;
        var screen = obj.AddComponent<LoadingScreen>();
        // The spread makes a new collection, so changing the screen's list leaves
        // LoadingPictures.Names as it is.
        screen.screenIms = [.. LoadingPictures.Names];

        screen.screenIm = Box(world, obj, "Picture").AddComponent<UiImage>();
        screen.screenIm.GetComponent<UiRect>()!.Stretch();
        screen.screenIm.Icon = LoadingPictures.Names[0];

        // Anchored to the middle of the bottom edge; y grows downward, so -120 lifts the bar above
        // it. The bar's top is at -138, and the 60 high percent text centred at -175 ends at -145,
        // just clear of it.
        var track = Box(world, obj, "Bar", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1200, 36));
        var trackImage = track.AddComponent<UiImage>();
        trackImage.Shape = ImageShape.RoundedRect;
        trackImage.Color = new Color(0.08f, 0.07f, 0.12f, 0.75f);
        var fill = Box(world, track, "Fill");
        fill.GetComponent<UiRect>()!.Stretch(UiPadding.All(5));
        screen.loadImage = fill.AddComponent<UiImage>();
        screen.loadImage.Shape = ImageShape.RoundedRect;
        screen.loadImage.Color = Color.Hex("#FFC93C");
        screen.loadImage.FillMethod = FillMethod.Horizontal;
        screen.loadImage.FillOrigin = FillOrigin.Left;
        // Starts empty, to match the "0%" text set below.
        screen.loadImage.FillAmount = 0f;

        screen.valueTxt = Text(world, obj, "Percent", new Vector2(0.5f, 1f), new Vector2(0, -175), 40f);
        screen.valueTxt.Text = "0%";
        screen.versionAppTxt = Text(world, obj, "Version", new Vector2(1f, 1f), new Vector2(-150, -40), 28f);
        screen.versionAppTxt.GameObject.SetActive(false);
        return screen;
    }

    static T Add<T>(World world, GameObject parent, string name) where T : Component, new() =>
        world.CreateObject(name, parent).AddComponent<T>();

    /// <summary>
    /// The centre anchor and the size of 100 are only starting values; the callers in this class
    /// replace them by stretching the rect.
    /// </summary>
    internal static GameObject Box(World world, GameObject parent, string name) => Box(world, parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(100));

    internal static GameObject Box(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        // The second argument is a central pivot, so a position always means the middle of the
        // box.
        obj.AddComponent<UiRect>().Place(anchor, new Vector2(0.5f), position, size);
        return obj;
    }

    /// <summary>
    /// The box is always 400 wide and one and a half times the font size high, so a size of 40
    /// gives a height of 60.
    /// </summary>
    internal static UiText Text(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var text = Box(world, parent, name, anchor, position, new Vector2(400, size * 1.5f)).AddComponent<UiText>();
        text.FontSize = size;
        return text;
    }
}
