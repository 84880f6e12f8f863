using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The loading screen. Before a battle entered from a menu it plays a short timed progress (the
/// bar on game time, the closing pause on real time), hides, and hands over to the callback that
/// starts the battle: the progress is shown, not measured, so callers prepare what must be ready
/// before they call. On a loading scene (<see cref="isLoadingMainScene"/>) it would instead follow
/// a real scene load; this game has a single scene, so that path runs only where a load is given.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float StartDelay = 0.4f;
    public const float EndPause = 0.4f;
    public const float FirstPart = 0.85f;
    /// <summary>Scene-load progress stops here until the new scene activates.</summary>
    public const float LoadProgressEnd = 0.9f;

    public static LoadingScreen? ins;

    public UiImage screenIm = null!;
    public UiImage loadImage = null!;
    public UiText valueTxt = null!;
    public UiText versionAppTxt = null!;
    public bool isLoadingMainScene;
    /// <summary>Pictures by icon name: entry 0 is the loading scene's, entries 0 to 2 the battle ones.</summary>
    public string?[] screenIms = [];
    /// <summary>The load a loading scene follows; none in the main scene.</summary>
    public ISceneLoad? sceneLoad;

    public static string AppVersion => typeof(LoadingScreen).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Whole percent, truncated: 0.999 reads "99%", 1 reads "100%".</summary>
    public static string PercentText(float fraction) => Num.Text(Num.Trunc(fraction * 100f)) + "%";

    protected override void OnCreate()
    {
        if (isLoadingMainScene)
            Tweens.Delay(StartDelay, () => SetUpOnLoadMainPageScreen(0), realTime: true).SetOwner(GameObject);
    }

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart() => ins = this;

    /// <summary>The loading scene's own screen: picture, empty bar, version, then it follows the load.</summary>
    public void SetUpOnLoadMainPageScreen(int index)
    {
        screenIm.Icon = screenIms[index];
        SetBar(0f);
        versionAppTxt.Text = "Version " + AppVersion;
        if (sceneLoad != null) StartRoutine(LoadAsynchronously(sceneLoad));
    }

    /// <summary>
    /// Once a frame until the load is done: the bar follows the progress but never moves back;
    /// the percentage follows the progress even where the bar is held higher.
    /// </summary>
    public IEnumerator LoadAsynchronously(ISceneLoad load)
    {
        while (!load.IsDone)
        {
            var p = Num.Clamp01(load.Progress / LoadProgressEnd);
            loadImage.FillAmount = MathF.Max(p, loadImage.FillAmount);
            valueTxt.Text = PercentText(p);
            yield return Wait.Frame;
        }
    }

    public void SetUpOnLoadCampaign(Action? callback) => PlayBattleLoading(callback);

    /// <summary>The same sequence as the campaign's, music included.</summary>
    public void SetUpOnLoadBossMode(Action? callback) => PlayBattleLoading(callback);

    void PlayBattleLoading(Action? callback)
    {
        // the battle music in boss mode too, and no banner over the battle
        AudioManager.instance?.PrepareBattleSounds();
        AudioManager.instance?.PlayMusic(MusicType.CampaignMusic);
        ManagerAds.Ins?.HideBanner();
        versionAppTxt.Hide();
        var random = World.Random;
        screenIm.Icon = screenIms[random.Range(0, 3)];
        SetBar(0f);
        this.Show();
        StartRoutine(PrepareBattle());
        Tweens.Number(0f, FirstPart, random.Range(0.6f, 0.9f), SetBar).SetOwner(GameObject).OnComplete(() =>
            Tweens.Number(FirstPart, 1f, random.Range(0.5f, 0.8f), SetBar).SetOwner(GameObject).OnComplete(() =>
                Tweens.Delay(EndPause, () =>
                {
                    this.Hide();
                    callback?.Invoke();
                }, realTime: true).SetOwner(GameObject)));
    }

    /// <summary>
    /// The templates the scene left for the first battle, then the pool copies the prepared level
    /// or the coming boss fight will need and the HUD's cooldown texts, spread over the frames from the frame after the screen shows so they are all made
    /// within <see cref="BuildFrames"/> frames (the shortest showing lasts longer), then the battle's
    /// sounds into the sound device (rendered meanwhile off the game thread). Hiding the screen stops
    /// this; the battle makes whatever is left when it starts or on demand.
    /// </summary>
    IEnumerator PrepareBattle()
    {
        var steps = BattleTemplates.Pending(World);
        if (CampaignController.ins is { } campaign) steps.AddRange(campaign.WarmSteps());
        if (BossModeController.ins is { } bosses) steps.AddRange(bosses.WarmSteps());
        steps.Add(static () => OneDecimalTexts.Warm(CooldownTextsUpTo));
        // every enemy copy listens for a change of hero from its first frame in the fight
        steps.Add(static () => EventDispatcher.Instance.Reserve(EventID.OnChangePlayer, HeroChangeListeners));
        // a win looks at the quests: the day's stamp is read, and a day may begin
        steps.Add(static () => TimeStamp.Warm());
        steps.Add(static () => GameManager.ins?.PrepareNextDay());
        var perFrame = Math.Max(1, (steps.Count + BuildFrames - 1) / BuildFrames);
        for (var i = 0; i < steps.Count; i++)
        {
            if (i % perFrame == 0) yield return Wait.Frame;
            steps[i]();
        }
        yield return Wait.Frame;
        AudioManager.instance?.PreloadAll();
    }

    /// <summary>Seconds the HUD's cooldown texts are made for while loading: past the longest spell's.</summary>
    const int CooldownTextsUpTo = 60;
    /// <summary>Room for the enemy copies of a long battle, each listening for a change of hero.</summary>
    const int HeroChangeListeners = 256;

    /// <summary>Frames the templates are spread over: under the shortest showing of the screen (about 70 frames).</summary>
    public const int BuildFrames = 45;

    void SetBar(float value)
    {
        loadImage.FillAmount = value;
        valueTxt.Text = PercentText(value);
    }
}
