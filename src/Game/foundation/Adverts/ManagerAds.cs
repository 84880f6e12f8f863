using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The one place the game talks to advertising: the bottom banner of the menus, a full-screen
/// advert before the result panels and on every second pause, rewarded videos for bonuses, and
/// the store pages. The main service supplies all three kinds; the backup service stands in only
/// when the main one has nothing loaded. Callers never see which played: a full-screen caller's
/// action runs once, a frame after the advert (or after the request when none could show); a
/// rewarded caller's action runs once with the outcome, only when a video was started. Actions
/// never run inside a service's callback, always in a later frame of this component's own.
/// </summary>
public sealed class ManagerAds : Component
{
    public const string SettingsResource = "Settings/Adverts";

    public static ManagerAds? Ins;

    // --- settings (placeholders from the settings file) ------------------------------------
    public BannerType bannerType = BannerType.SmartBanner;
    public string ID_BANNER = "";
    public string ID_FULL = "";
    public string ID_REWARD = "";
    public string backupGameID = "";
    public string ID_MORE = "";
    public string AppID = "";
    public string appPageAddress = "";
    public string developerPageAddress = "";
    public string applicationID = "";
    public bool isStartBanner = true;

    // --- state ---------------------------------------------------------------------------------
    public bool triggerCompleteMethod;
    public LocalBanner? bannerView;
    public LocalFullScreenAd? interstitial;
    public LocalRewardedVideo? rewardBasedVideo;
    public Action<bool>? OnCompleteMethod;
    public Action? OnInterstitialClosed;
    public bool bannerLoaded;
    public int maxRetryCount = 10;
    public int currentRetryRewardedVideo;

    // --- the two services and the system ----------------------------------------------------------
    public LocalAdNetwork mainService = null!;
    public LocalBackupAds backupService = null!;
    /// <summary>
    /// Where store addresses go. The game never starts a browser or a process itself: without an
    /// opener the address is only written to the log.
    /// </summary>
    public Action<string>? OpenURL;

    protected override void OnCreate()
    {
        if (Ins != null && Ins != this && Ins.Exists)
        {
            World.Destroy(GameObject);
            return;
        }
        Ins = this;
        LoadSettings();
    }

    protected override void OnFirstFrame()
    {
        mainService.card.Prepare();
        mainService.Initialize(AppID);
        rewardBasedVideo = mainService.RewardedVideo;
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        RequestRewardBasedVideo();
        if (isStartBanner) ShowBanner();
        RequestInterstitial();
        if (backupService.IsSupported) backupService.Initialize(backupGameID);
    }

    void LoadSettings()
    {
        var text = World.Resources?.Load(SettingsResource);
        if (text == null)
        {
            World.Log.Write($"{AudioManager.WarningPrefix}no advert settings ({SettingsResource}); the defaults stay");
            return;
        }
        var s = JsonRecords.FromJson<AdSettings>(text);
        (AppID, ID_BANNER, ID_FULL, ID_REWARD, backupGameID, ID_MORE) = (s.AppID, s.ID_BANNER, s.ID_FULL, s.ID_REWARD, s.backupGameID, s.ID_MORE);
        (appPageAddress, developerPageAddress, applicationID) = (s.appPageAddress, s.developerPageAddress, s.applicationID);
    }

    // --- requests ---------------------------------------------------------------------------------

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = mainService.CreateBanner(ID_BANNER, bannerType);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Load(new AdRequest());
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = mainService.CreateInterstitial(ID_FULL);
        // a failed load is not retried: the next request follows the next close
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.Load(new AdRequest());
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(new AdRequest(), ID_REWARD);

    // --- banner -------------------------------------------------------------------------------------

    public void ShowBanner()
    {
        bannerLoaded = false;
        if (bannerView != null)
        {
            bannerLoaded = true;
            bannerView.Show();
        }
        else RequestBanner();
    }

    /// <summary>
    /// Hides a loaded banner. One still loading would show itself once loaded, so it is destroyed
    /// instead and forgotten: the next <see cref="ShowBanner"/> asks for a new one.
    /// </summary>
    public void HideBanner()
    {
        if (bannerView == null) return;
        if (bannerLoaded)
        {
            bannerView.Hide();
            return;
        }
        bannerView.Destroy();
        bannerView = null;
    }

    void HandleAdLoaded()
    {
        bannerLoaded = true;
        // no banner over a battle
        if (OnPlayManager.Ins is { } hud && hud.Exists && hud.GameObject.ActiveInHierarchy) HideBanner();
    }

    void HandleAdFailedToLoad(string message) => bannerLoaded = false;

    // --- full-screen advert ---------------------------------------------------------------------------

    public bool IsCanShowFull() =>
        interstitial?.IsLoaded() == true || backupService.IsReady(LocalBackupAds.VideoPlacement);

    /// <summary>Shows a full-screen advert if one is ready; <paramref name="action"/> runs once either way, in a later frame.</summary>
    public void ShowInterstitial(Action action)
    {
        OnInterstitialClosed = action;
        if (interstitial?.IsLoaded() == true) interstitial.Show();
        else if (backupService.IsReady(LocalBackupAds.VideoPlacement)) backupService.Show(LocalBackupAds.VideoPlacement, HandleBackupFullResult);
        else StartRoutine(RunInterstitialAction());
    }

    void HandleInterstitialClosed()
    {
        RequestInterstitial();
        StartRoutine(RunInterstitialAction());
    }

    void HandleBackupFullResult(ShowResult result)
    {
        RequestInterstitial();
        StartRoutine(RunInterstitialAction());
    }

    IEnumerator RunInterstitialAction()
    {
        yield return Wait.Frame;
        if (OnInterstitialClosed is not { } action) yield break;
        OnInterstitialClosed = null;
        action();
    }

    // --- rewarded video ---------------------------------------------------------------------------------

    public bool IsRewardVideoAvailable() =>
        rewardBasedVideo?.IsLoaded() == true || backupService.IsReady(LocalBackupAds.RewardedPlacement);

    /// <summary>
    /// Plays a rewarded video if one is ready; <paramref name="action"/> then runs once, in a later
    /// frame, with true after a full watch and false after an early close or a skip. With no video
    /// ready nothing happens and the action never runs.
    /// </summary>
    public void ShowRewardedVideo(Action<bool> action)
    {
        triggerCompleteMethod = true;
        OnCompleteMethod = action;
        if (rewardBasedVideo?.IsLoaded() == true) rewardBasedVideo.Show();
        else if (IsRewardVideoAvailable()) backupService.Show(LocalBackupAds.RewardedPlacement, HandleBackupRewardResult);
    }

    void HandleRewardBasedVideoLoaded() => currentRetryRewardedVideo = 0;

    void HandleRewardBasedVideoFailedToLoad(string message)
    {
        if (currentRetryRewardedVideo >= maxRetryCount) return;
        currentRetryRewardedVideo++;
        RequestRewardBasedVideo();
    }

    // The service reports the reward before the close, so a full watch yields one true.
    void HandleRewardBasedVideoRewarded()
    {
        triggerCompleteMethod = false;
        RequestRewardBasedVideo();
        StartRoutine(RunRewardAction(true));
    }

    void HandleRewardBasedVideoClosed()
    {
        RequestRewardBasedVideo();
        if (triggerCompleteMethod) StartRoutine(RunRewardAction(false));
    }

    void HandleBackupRewardResult(ShowResult result)
    {
        RequestRewardBasedVideo();
        if (result == ShowResult.Failed) return;
        StartRoutine(RunRewardAction(result == ShowResult.Finished));
    }

    IEnumerator RunRewardAction(bool watched)
    {
        yield return Wait.Frame;
        if (OnCompleteMethod is not { } action) yield break;
        OnCompleteMethod = null;
        action(watched);
    }

    // --- store pages and sharing ---------------------------------------------------------------------

    public void RateApp() => Open(appPageAddress + applicationID);

    public void MoreGame() => Open(developerPageAddress + ID_MORE);

    /// <summary>The share sheet exists only on phones; on the desktop nothing happens.</summary>
    public void ShareApp() { }

    public void LogEvent(string name) { }

    void Open(string address)
    {
        if (OpenURL != null) OpenURL(address);
        else World.Log.Write("Open " + address);
    }
}
