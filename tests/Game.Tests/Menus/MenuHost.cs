using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// The booted main scene driven through its menus: clicks on named objects, events posted and
/// recorded, adverts closed, and campaign wins and losses without a battle (the level flow and the
/// star rating answered by the link's hooks).
/// </summary>
internal sealed class MenuHost : IDisposable
{
    public const string Hub = "Main/Canvas/Hub";
    public const string Map = Hub + "/CampaignMap";
    public const string Win = "Main/Results/CampaignUI/WinPanel";
    public const string Lose = "Main/Results/CampaignUI/LosePanel";
    public const string BossPage = Hub + "/BossMode";
    public const string BossWin = "Main/Results/BossModeUI/WinPanel";
    public const string BossLose = "Main/Results/BossModeUI/LosePanel";
    const string AdvertClose = "Main/Adverts/CardCanvas/AdCard/Panel/CloseButton";

    readonly TempDir _dir = new();

    /// <summary>Levels the map prepared, in order.</summary>
    public readonly List<int> Prepared = [];

    /// <summary>
    /// Booted and one frame in; <paramref name="save"/> shapes the progress of an earlier run first,
    /// <paramref name="resourceRoot"/> replaces the shipped resources.
    /// </summary>
    public MenuHost(Action<GameManager>? save = null, int seed = 0, bool developer = false, string? resourceRoot = null)
    {
        if (save != null)
        {
            Saves.Start(_dir);
            save(GameManager.Ins);
        }
        Host = GameHost.Boot(_dir.Path, seed, Clock, resourceRoot: resourceRoot, developer: developer);
        Host.Step();
        Link.cacheCampaign = level =>
        {
            Prepared.Add(level);
            return true;
        };
    }

    public GameHost Host { get; }
    /// <summary>The wall clock the game reads, at <see cref="Saves.T0"/> until moved.</summary>
    public ManualClock Clock { get; } = new(Saves.T0);
    public World World => Host.World;
    public static GameManager Store => GameManager.Ins;
    public static MenuBattleLink Link => MenuBattleLink.Current;
    public static CampaignController Campaign => CampaignController.ins!;
    public static CampaignWinUI WinUI => CampaignWinUI.ins!;
    public static BossModeWinUI BossWinUI => BossModeWinUI.ins!;
    public static BossModeController BossFight => BossModeController.ins!;

    public GameObject Find(string path) => World.Find(path) ?? throw new ArgumentException($"no object at {path}");
    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new ArgumentException($"no {typeof(T).Name} at {path}");
    public bool Shown(string path) => Find(path).ActiveInHierarchy;
    public string Text(string path) => Get<UiText>(path).Text;

    /// <summary>Clicks, then lets a few frames pass so delayed shows and start hooks settle.</summary>
    public void Click(string path, int frames = 3)
    {
        Host.Click(path);
        Host.Step(frames);
    }

    /// <summary>Taps the middle of a shown object where it is drawn, as a click by path does; for pooled cells, which share a name.</summary>
    public void Tap(GameObject obj, int frames = 3)
    {
        while (World.Input.IsSettling) Step();
        var ui = new UiSnapshot();
        ui.Build(World);
        Assert.True(ui.TryGetNode(obj, out var node), $"{obj.Name} is drawn");
        World.Input.PointerTap(node.Rect.Center);
        Step(frames);
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public static void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, payload);

    /// <summary>Every post of <paramref name="id"/> from now on, with its payload.</summary>
    public List<object?> Record(EventID id)
    {
        var seen = new List<object?>();
        World.CreateObject("Recorder " + id).AddComponent<Recorder>().RegisterListener(id, seen.Add);
        return seen;
    }

    sealed class Recorder : Component;

    /// <summary>A full-screen advert that came up is closed at once.</summary>
    public void CloseAdvert()
    {
        if (World.Find(AdvertClose) is { ActiveInHierarchy: true }) Click(AdvertClose);
    }

    /// <summary>Level <paramref name="level"/> of <paramref name="mode"/> is won with <paramref name="stars"/> stars: the win panel is up.</summary>
    public void WinLevel(int level, int stars, HardMode mode = HardMode.Normal)
    {
        Campaign.curLevel = level;
        Campaign.hardMode = mode;
        Link.percentHealthToStar = () => stars;
        Post(EventID.OnWinCampaignMode);
        Step(2);
        CloseAdvert();
        Step(2);
        Assert.True(Shown(Win), "the win panel is up");
    }

    public void LoseLevel(int level)
    {
        Campaign.curLevel = level;
        Post(EventID.OnLoseCampaignMode);
        Step(2);
        CloseAdvert();
        Step(2);
        Assert.True(Shown(Lose), "the lose panel is up");
    }

    /// <summary>
    /// The boss of a slot is beaten (the fight started from that slot's record, as the card starts
    /// it): the win panel is up, a second after the event.
    /// </summary>
    public void WinBoss(bool isLeft)
    {
        StartBossFight(isLeft);
        Post(EventID.OnWinBossMode);
        RunSeconds(BossModeUIManager.WinDelay + 0.05f);
        CloseAdvert();
        Step(2);
        Assert.True(Shown(BossWin), "the boss-mode win panel is up");
    }

    /// <summary>The boss of a slot wins with <paramref name="healthLeft"/> of its health left: the battle saves it and the lose panel is up.</summary>
    public void LoseBoss(bool isLeft, float healthLeft)
    {
        StartBossFight(isLeft);
        OnPlayManager.Ins!.bossHealthPercent = healthLeft;
        Post(EventID.OnLoseBossMode);
        Step(2);
        CloseAdvert();
        Step(2);
        Assert.True(Shown(BossLose), "the boss-mode lose panel is up");
    }

    static void StartBossFight(bool isLeft)
    {
        OnPlayManager.Ins!.mode = GameMode.BossMode;
        BossFight.isLeft = isLeft;
        BossFight.infor = isLeft ? Store.PlayerLeftBoss : Store.PlayerRightBoss;
    }

    /// <summary>Runs until every tile of the shown win panel is revealed.</summary>
    public void RevealAll(float limit = 12f)
    {
        Assert.True(Host.RunUntil(() => WinUI.curShow >= WinUI.dropCount && Tiles().All(static t => t.valueTxt.GameObject.ActiveSelf), limit),
            $"only {WinUI.curShow} of {WinUI.dropCount} tiles came");
    }

    /// <summary>The reward tiles shown now, in the order they came.</summary>
    public List<DropItemUI> Tiles() =>
        (UIItemPooller.ins!.compositePool.GetValueOrDefault(UiItemType.DropItem) ?? [])
            .Where(static e => e.obj.ActiveInHierarchy).Select(static e => (DropItemUI)e.controller!).ToList();

    /// <summary>Records the normal levels 1..n as passed with the given stars, as won levels would.</summary>
    public static void Pass(GameManager store, params int[] stars)
    {
        for (var i = 0; i < stars.Length; i++)
            store.UpdateCampaignLevel(new CampaignLevelInfor { index = i, starCount = stars[i], state = LevelState.Pass });
    }

    public void AssertNoErrors() => Assert.True(Host.Errors.IsEmpty, Host.Errors.ToString());

    public void Dispose() => _dir.Dispose();
}
