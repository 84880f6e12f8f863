using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the battle HUD's status side, on its own canvas under the
/// HUD object beside the controls: the hero panel (the avatar of the hero in play, the health bar
/// whose colour runs from green to red, the experience bar, the other hero's avatar and the swap
/// button whose picture fades back in over the 7 s between swaps), the boss bar with the boss's
/// avatar, the pause button, the level caption, the level-up banner; the pause panel with its
/// caption and three buttons; the level-up words the hero-object pool hands out; the notice; and
/// the avatar icons a hero or boss has no picture for yet.
/// </summary>
public static class BattleStatusScene
{
    public const string CanvasName = "Status";
    public const int CanvasOrder = 12;
    public const int PauseOrder = 40;
    public const int NoticeOrder = 90;
    public const string SwapIcon = "hud-swap";
    public const string PauseIcon = "hud-pause";
    /// <summary>The swap and pause buttons' side: their key captions come out at 14 px and more in a 1280×720 window.</summary>
    const float ButtonSide = 110f;

    static readonly Color Plate = Color.Hex("#101526C8");
    static readonly Color Rim = Color.Hex("#9FB4E0C0");
    static readonly Color Track = Color.Hex("#05070DD0");

    public static void Build(World world, GameObject root, GameObject hud, OnPlayManager onplay, PlayerObjPooler heroObjects)
    {
        RegisterIcons(world.Resources);
        var canvas = world.CreateObject(CanvasName, hud);
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder;

        // --- the hero panel, top left; the other hero and the swap button under it
        var panel = Node(world, canvas, "HeroPanel", new Vector2(20, 20), new Vector2(640, 144));
        Image(panel, Plate, ImageShape.RoundedRect, 28f, Rim);
        var frame = Node(world, panel, "MainAvatar", new Vector2(12, 10), new Vector2(124, 124));
        Image(frame, Color.Hex("#1C2540"), ImageShape.Circle, 0f, Color.Hex("#FFD46A"), 5f);
        onplay.mainAvt = Picture(world, frame, "Icon", 10f, 104f);
        onplay.playerHealth = Bar(world, panel, "Health", new Vector2(152, 30), new Vector2(468, 44), Color.Hex("#00FF00"));
        onplay.playerExp = Bar(world, panel, "Exp", new Vector2(152, 90), new Vector2(388, 20), Color.Hex("#5FD3FF"));
        Label(world, panel, "ExpLabel", new Vector2(546, 86), new Vector2(80, 28), "EXP", 22f, Color.Hex("#BFE9FF"));

        // the picture itself is the avatar object, so hiding it takes its ring along
        var support = Node(world, canvas, "SupportAvatar", new Vector2(34, 176), new Vector2(80, 80));
        onplay.supAvt = support.AddComponent<UiImage>();
        onplay.supAvt.PreserveAspect = true;
        var ring = Node(world, support, "Ring", Vector2.Zero, new Vector2(80, 80));
        Image(ring, Color.Hex("#00000000"), ImageShape.Circle, 0f, Rim, 3f).RaycastTarget = false;
        // the plate is the styled graphic of both buttons: the key's caption sits in its corner, at a
        // size that reads, clear of the picture (which inherits the pressed tint)
        var swap = Node(world, canvas, "Swap", new Vector2(126, 166), new Vector2(ButtonSide, ButtonSide));
        var swapPlate = Image(swap, Plate, ImageShape.Circle, 0f, Rim, 3f);
        onplay.swapIm = Picture(world, swap, "Icon", 24f, ButtonSide - 48f);
        onplay.swapIm.Icon = SwapIcon;
        onplay.swapBtn = (TouchButton)swap.AddComponent(new TouchButton { ButtonName = OnPlayManager.SwapButton, TargetGraphic = swapPlate });

        // --- pause, top right, and the level caption beside it
        var pause = Node(world, canvas, "Pause", new Vector2(1790, 20), new Vector2(ButtonSide, ButtonSide));
        var pausePlate = Image(pause, Plate, ImageShape.Circle, 0f, Rim, 3f);
        var pauseIcon = Picture(world, pause, "Icon", 24f, ButtonSide - 48f);
        pauseIcon.Icon = PauseIcon;
        onplay.pauseBtn = (TouchButton)pause.AddComponent(new TouchButton { ButtonName = OnPlayManager.PauseButton, TargetGraphic = pausePlate });
        var campaign = Node(world, canvas, "CampaignGroup", new Vector2(1390, 44), new Vector2(380, 60));
        Image(campaign, Plate, ImageShape.RoundedRect, 30f, Rim, 2f).RaycastTarget = false;
        var caption = Label(world, campaign, "Caption", Vector2.Zero, new Vector2(380, 60), "", 34f, Color.Hex("#F4F6FB"));
        campaign.AddComponent(new LevelCaption { text = caption });
        campaign.SetActive(false);
        onplay.campaignModeUI = campaign;
        var bossGroup = Node(world, canvas, "BossModeGroup", Vector2.Zero, Vector2.Zero);
        bossGroup.SetActive(false);
        onplay.bossModeUI = bossGroup;

        // --- the boss bar, top centre
        var boss = Node(world, canvas, "BossBar", new Vector2(610, 118), new Vector2(760, 110));
        var bossFrame = Node(world, boss, "Avatar", Vector2.Zero, new Vector2(110, 110));
        Image(bossFrame, Color.Hex("#2A1420"), ImageShape.Circle, 0f, Color.Hex("#FF6B5E"), 5f);
        onplay.bossAvartar = Picture(world, bossFrame, "Icon", 10f, 90f);
        onplay.bossHealthImage = Bar(world, boss, "Health", new Vector2(124, 34), new Vector2(636, 42), Color.Hex("#E8413C"));
        boss.SetActive(false);
        onplay.bossHealthGO = boss;

        // --- level-up banner under the hero panel, beside the swap button
        var levelUp = Node(world, canvas, "LevelUp", new Vector2(252, 183), new Vector2(340, 76));
        Image(levelUp, Color.Hex("#FFC93C40"), ImageShape.RoundedRect, 36f, Color.Hex("#FFE08A"), 3f);
        Label(world, levelUp, "Text", Vector2.Zero, new Vector2(340, 76), "LEVEL UP!", 44f, Color.Hex("#FFE08A")).Bold = true;
        levelUp.AddComponent<LevelUpBanner>();
        levelUp.SetActive(false);
        onplay.levelUpFx = levelUp;

        onplay.pausePanel = PausePanel(world, hud);
        heroObjects.data.Add(new PlayerCompositeData { type = PlayerCompositeType.LevelUpTxt, template = LazyTemplate.Later(LevelUpWords) });
        Notice(world, root);
    }

    // --- the pause panel -------------------------------------------------------------------------

    static GameObject PausePanel(World world, GameObject hud)
    {
        var obj = world.CreateObject("PausePanel", hud, active: false);
        obj.AddComponent<Canvas>().SortOrder = PauseOrder;
        obj.AddComponent<ModalPanel>();
        var dim = world.CreateObject("Dim", obj);
        dim.AddComponent<UiRect>().Stretch();
        dim.AddComponent<UiImage>().Color = Color.Hex("#05060CB0");
        var panel = Node(world, obj, "Panel", new Vector2(580, 230), new Vector2(760, 620));
        Image(panel, Color.Hex("#1B2036F4"), ImageShape.RoundedRect, 36f, Rim, 4f);
        Label(world, panel, "Title", new Vector2(0, 40), new Vector2(760, 80), "PAUSED", 64f, Color.Hex("#FFD46A")).Bold = true;
        var manager = obj.AddComponent<PauseManager>();
        manager.stageText = Label(world, panel, "Caption", new Vector2(0, 128), new Vector2(760, 60), "", 38f, Color.Hex("#E8ECF5"));
        manager.btnResume = Button(world, panel, "Resume", 225f, "Resume  (Esc)", Color.Hex("#4CAF6A"));
        // the key that paused resumes: the pause button is under the panel now, this one on it
        manager.btnResume.GameObject.AddComponent(new KeyPointerMirror { Key = Key.Escape });
        manager.btnRestart = Button(world, panel, "Restart", 345f, "Restart", Color.Hex("#D9962E"));
        manager.btnMainMenu = Button(world, panel, "MainMenu", 465f, "Main Menu", Color.Hex("#5B6B8C"));
        return obj;
    }

    static UiButton Button(World world, GameObject panel, string name, float y, string text, Color colour)
    {
        var obj = Node(world, panel, name, new Vector2(170, y), new Vector2(420, 96));
        var image = Image(obj, colour, ImageShape.RoundedRect, 30f, Color.Hex("#FFFFFF50"), 3f);
        Label(world, obj, "Label", Vector2.Zero, new Vector2(420, 96), text, 42f, Color.White).Bold = true;
        return (UiButton)obj.AddComponent(new UiButton { TargetGraphic = image });
    }

    // --- the notice ------------------------------------------------------------------------------

    static void Notice(World world, GameObject root)
    {
        var obj = world.CreateObject("Notice", root);
        obj.AddComponent<Canvas>().SortOrder = NoticeOrder;
        var box = Node(world, obj, "Box", new Vector2(560, 470), new Vector2(800, 120));
        Image(box, Color.Hex("#1B2036F0"), ImageShape.RoundedRect, 30f, Color.Hex("#FFD46A"), 3f).RaycastTarget = false;
        var text = Label(world, box, "Text", Vector2.Zero, new Vector2(800, 120), "", 40f, Color.Hex("#F4F6FB"));
        obj.AddComponent(new Notice { text = text, isBattleNotice = true });
    }

    // --- level-up words over the hero ------------------------------------------------------------

    static GameObject LevelUpWords()
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.LevelUpTxt));
        var text = t.AddComponent<WorldText>();
        text.Text = "LEVEL UP";
        text.Size = 0.5f;
        text.Bold = true;
        text.Color = Color.Hex("#FFE08A");
        text.OutlineColor = Color.Hex("#5A3A00E0");
        text.OutlineWidth = 0.16f;
        text.SortingOrder = BattleObjects.NumberSortingOrder + 1;
        var sparks = (ParticleEmitter)t.AddComponent(new ParticleEmitter
        {
            Burst = 26, StartColor = Color.Hex("#FFE08A"), EndColor = Color.Hex("#FFB34700"), SpeedMin = 1.5f, SpeedMax = 3.5f,
            LifetimeMin = 0.4f, LifetimeMax = 0.9f, StartSize = 0.16f, EndSize = 0.03f, Additive = true,
            AngleMin = 40f, AngleMax = 140f, SpawnRadius = 0.4f, Shape = ParticleShape.Spark, SortingOrder = BattleObjects.EffectSortingOrder,
        });
        t.AddComponent(new LevelUpText { text = text });
        t.AddComponent<ExistFx>().timeExist = 1.1f;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    // --- icons -----------------------------------------------------------------------------------

    /// <summary>The HUD's own icons, and a portrait for every hero and boss whose picture no screen has drawn yet.</summary>
    static void RegisterIcons(TextResources? resources)
    {
        var white = Color.Hex("#F4F6FB");
        IconLibrary.Register(PauseIcon, new IconDrawing().Box(-0.16f, 0f, 0.16f, 0.7f, white, 0.04f).Box(0.16f, 0f, 0.16f, 0.7f, white, 0.04f));
        IconLibrary.Register(SwapIcon, new IconDrawing()
            .Ring(0f, 0f, 0.72f, 0.13f, white)
            .Polygon(white, true, 0.22f, 0.42f, 0.5f, 0.2f, 0.2f, 0.06f)
            .Polygon(white, true, -0.22f, -0.42f, -0.5f, -0.2f, -0.2f, -0.06f));

        var roster = TuningData.Load<HeroRosterData>(resources, TuningData.HeroRoster);
        var evolve = DataConfig.Ins?.evolveData ?? TuningData.Load<PlayerEvolveData>(resources, TuningData.HeroEvolve);
        // the built kinds in the first-run colour; the header redraws them in the stored one
        HeroPortraits.Register(resources, evolve, 0);
        foreach (var row in evolve.infors)
        {
            if (string.IsNullOrEmpty(row.icon) || IconLibrary.TryGet(row.icon, out _)) continue;
            var colours = roster.heroes.Find(h => h.type == row.type)?.colors ?? [];
            IconLibrary.Register(row.icon, Portrait(Pick(colours, 0, "#5B8DEF"), Pick(colours, 1, "#E8F1FF"), Pick(colours, 2, "#9FD3FF")));
        }
        var bosses = TuningData.Load<BossData>(resources, TuningData.Bosses);
        string[] bossColours = ["#8C6D4A", "#B3202A", "#3F7F5A", "#5A4FCF", "#C8A13A"];
        for (var i = 0; i < bosses.data.Count; i++)
        {
            var icon = bosses.data[i].bossData.infor.icon;
            if (string.IsNullOrEmpty(icon) || IconLibrary.TryGet(icon, out _)) continue;
            IconLibrary.Register(icon, BossPortrait(Color.Hex(bossColours[i % bossColours.Length])));
        }
    }

    static Color Pick(List<string> colours, int i, string fallback) => Color.Hex(i < colours.Count ? colours[i] : fallback);

    /// <summary>A hero's head and shoulders in its colours: main for the garment, trim for the hair, accent behind.</summary>
    static IconDrawing Portrait(Color main, Color trim, Color accent) => new IconDrawing()
        .Ellipse(0f, 0f, 0.96f, 0.96f, accent.WithAlpha(0.55f))
        .Ellipse(0f, -0.42f, 0.78f, 0.5f, main, true)
        .Ellipse(0f, 0.06f, 0.46f, 0.52f, Color.Hex("#F2C9A0"), true)
        .Ellipse(0f, 0.24f, 0.5f, 0.26f, trim, true)
        .Ellipse(-0.09f, 0.04f, 0.06f, 0.08f, Color.Hex("#1B1622"))
        .Ellipse(0.09f, 0.04f, 0.06f, 0.08f, Color.Hex("#1B1622"));

    /// <summary>A horned, glowering head in the boss's colour.</summary>
    static IconDrawing BossPortrait(Color main) => new IconDrawing()
        .Ellipse(0f, 0f, 0.96f, 0.96f, Color.Hex("#2A1420"))
        .Polygon(Color.Hex("#E8DCC8"), true, -0.3f, 0.12f, -0.44f, 0.44f, -0.18f, 0.22f)
        .Polygon(Color.Hex("#E8DCC8"), true, 0.3f, 0.12f, 0.44f, 0.44f, 0.18f, 0.22f)
        .Ellipse(0f, -0.02f, 0.62f, 0.7f, main, true)
        .Polygon(Color.Hex("#FFD04A"), false, -0.22f, 0.06f, -0.06f, 0.0f, -0.2f, -0.04f)
        .Polygon(Color.Hex("#FFD04A"), false, 0.22f, 0.06f, 0.06f, 0.0f, 0.2f, -0.04f)
        .Box(0f, -0.2f, 0.26f, 0.06f, Color.Hex("#1B1622"), 0.02f);

    // --- small builders ----------------------------------------------------------------------------

    /// <summary>A track with a horizontal fill from the left, inset in it; returns the fill.</summary>
    static UiImage Bar(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size, Color fillColour)
    {
        var track = Node(world, parent, name, topLeft, size);
        Image(track, Track, ImageShape.RoundedRect, size.Y / 2f, Color.Hex("#FFFFFF40"), 2f);
        var fill = world.CreateObject("Fill", track);
        fill.AddComponent<UiRect>().Stretch(UiPadding.All(4));
        var image = fill.AddComponent<UiImage>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = size.Y / 2f - 4f;
        image.Color = fillColour;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.FillAmount = 1f;
        image.RaycastTarget = false;
        return image;
    }

    static UiImage Image(GameObject obj, Color colour, ImageShape shape, float radius, Color rim, float rimWidth = 3f)
    {
        var image = obj.AddComponent<UiImage>();
        image.Shape = shape;
        image.CornerRadius = radius;
        image.Color = colour;
        image.OutlineWidth = rimWidth;
        image.OutlineColor = rim;
        return image;
    }

    /// <summary>A square icon picture centred in its parent.</summary>
    static UiImage Picture(World world, GameObject parent, string name, float inset, float size)
    {
        var image = Node(world, parent, name, new Vector2(inset), new Vector2(size)).AddComponent<UiImage>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    static UiText Label(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size, string text, float fontSize, Color colour)
    {
        var label = Node(world, parent, name, topLeft, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.RaycastTarget = false;
        return label;
    }

    static GameObject Node(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<UiRect>().PlaceTopLeft(topLeft, size);
        return obj;
    }
}
