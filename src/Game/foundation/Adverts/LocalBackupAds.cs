using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The backup advert service, simulated: two placements, "video" (full-screen) and "rewardedVideo",
/// ready a moment after it starts and ready again after every showing, each reporting how it ended.
/// </summary>
public sealed class LocalBackupAds : Component
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    public bool isSupported = true;
    /// <summary>Whether its placements have adverts to show; switched off, nothing is ever ready.</summary>
    public bool hasAdverts = true;
    public AdCard card = null!;
    public float loadSeconds = 0.5f;
    public float fullScreenSeconds = 3f;
    public float rewardedSeconds = 5f;

    bool _ready;

    public bool IsSupported => isSupported;
    public string? GameId { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        Tweens.Delay(loadSeconds, () => _ready = true, realTime: true).SetOwner(GameObject);
    }

    public bool IsReady(string placement) => _ready && hasAdverts && placement is VideoPlacement or RewardedPlacement;

    public void Show(string placement, Action<ShowResult> onResult)
    {
        if (!IsReady(placement))
        {
            onResult(ShowResult.Failed);
            return;
        }
        if (placement == VideoPlacement)
        {
            card.ShowFullScreen("Advert", fullScreenSeconds, () => onResult(ShowResult.Finished));
            return;
        }
        var watched = false;
        card.ShowRewarded("Rewarded video", rewardedSeconds, () => watched = true,
            () => onResult(watched ? ShowResult.Finished : ShowResult.Skipped));
    }
}
