using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The main scene's start-up sequencer. Its creation hook runs before every other one in the scene
/// and starts the managers in a fixed order, so each finds the ones it relies on ready; since several
/// register listeners of the same events, this order is also the order in which those listeners run.
/// Each step leaves a line in the world's log ("Start-up: UIController"), a trace of the order.
/// </summary>
[CreateFirst]
public sealed class ExcutionOrder : Component
{
    public const string TracePrefix = "Start-up: ";

    public static ExcutionOrder? ins;

    // Set by the scene to its single instance of each manager; required.
    public GameManager manager = null!;
    public PlayerObjPooler pObjPooler = null!;
    public EnemyPooler ePooler = null!;
    public UIItemPooller uiPooler = null!;
    public CountDownSkill cdSkill = null!;
    public EnemyManager eManager = null!;
    public UIController uiController = null!;
    public DailyQuestController dailyController = null!;
    public GearUIController gearController = null!;
    public ForgeItemController forgeController = null!;
    public UpgradeItemController upgradeController = null!;
    public OverviewController overviewController = null!;
    /// <summary>Never read: the progress store starts the tuning hub itself, once the saves are in.</summary>
    public DataConfig? dataConfig;
    public BackGroundController bgController = null!;
    public OnPlayManager onplay = null!;
    public LoadingScreen loadingScreen = null!;

    protected override void OnCreate()
    {
        ins = this;
        Run(nameof(GameManager), manager.OnStart);
        Run(nameof(LoadingScreen), loadingScreen.OnStart);
        Run(nameof(UIController), uiController.OnStart);
        Run(nameof(DailyQuestController), dailyController.OnStart);
        Run(nameof(PlayerObjPooler), pObjPooler.OnStart);
        Run(nameof(EnemyPooler), ePooler.OnStart);
        Run(nameof(UIItemPooller), uiPooler.OnStart);
        Run(nameof(ForgeItemController), forgeController.OnStart);
        Run(nameof(UpgradeItemController), upgradeController.OnStart);
        Run(nameof(OverviewController), overviewController.OnStart);
        Run(nameof(GearUIController), gearController.OnStart);
        Run(nameof(BackGroundController), bgController.OnStart);
        Run(nameof(OnPlayManager), onplay.OnStart);
        Run(nameof(CountDownSkill), cdSkill.OnStart);
        Run(nameof(EnemyManager), () => EnemyManager.ins = eManager);
    }

    void Run(string manager, Action start)
    {
        World.Log.Write(TracePrefix + manager);
        start();
    }
}
