using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The main advert service, simulated on this machine: banners, full-screen adverts and the one
/// rewarded video, each loading after a short real-time wait and firing the events a real
/// service fires, in the same order. The banner is a strip at the bottom of the screen; the
/// other two show on the <see cref="AdCard"/>.
/// </summary>
public sealed class LocalAdNetwork : Component
{
    public const float StandardBannerWidth = 728f;

    public GameObject bannerStrip = null!;
    public AdCard card = null!;
    public float loadSeconds = 0.5f;
    public float fullScreenSeconds = 3f;
    public float rewardedSeconds = 5f;
    /// <summary>How many of the next loads find no advert and fail (an empty slot); for tests and trials.</summary>
    public int failLoads;

    readonly List<LocalBanner> _banners = [];
    LocalRewardedVideo? _rewarded;

    public string? AppId { get; private set; }
    public bool IsInitialized => AppId != null;

    public void Initialize(string appId) => AppId = appId;

    public LocalBanner CreateBanner(string unitId, BannerType size)
    {
        var banner = new LocalBanner(this, unitId, size);
        _banners.Add(banner);
        return banner;
    }

    public LocalFullScreenAd CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>The service's single rewarded-video object.</summary>
    public LocalRewardedVideo RewardedVideo => _rewarded ??= new LocalRewardedVideo(this);

    internal void AfterLoad(Action done) => Tweens.Delay(loadSeconds, done, realTime: true).SetOwner(GameObject);

    internal bool FailsNextLoad()
    {
        if (failLoads <= 0) return false;
        failLoads--;
        return true;
    }

    /// <summary>The strip shows while a live banner is loaded and not hidden.</summary>
    internal void RefreshBanner()
    {
        _banners.RemoveAll(static b => b.IsDestroyed);
        var shown = _banners.LastOrDefault(static b => b.IsShowing);
        if (shown != null && bannerStrip.GetComponent<UiRect>() is { } rect)
            rect.Size = rect.Size with { X = shown.Size == BannerType.SmartBanner ? Canvas.Width : StandardBannerWidth };
        bannerStrip.SetActive(shown != null);
    }
}
