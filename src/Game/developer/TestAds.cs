using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The advert test screen over the local stand-ins: a rewarded video and a full-screen advert, and what became of them.</summary>
public sealed class TestAds : Component
{
    public UiButton showRewardBtn = null!;
    public UiButton showFullBtn = null!;
    public UiText desTxt = null!;

    protected override void OnFirstFrame()
    {
        showRewardBtn.OnClick.AddListener(ShowReward);
        showFullBtn.OnClick.AddListener(ShowFull);
    }

    void ShowReward()
    {
        desTxt.Text = "Start Show RW";
        ManagerAds.Ins?.ShowRewardedVideo(watched => desTxt.Text = watched ? "Complete RW" : "Request RW Fail");
    }

    void ShowFull()
    {
        desTxt.Text = "Start Show Full";
        ManagerAds.Ins?.ShowInterstitial(() => desTxt.Text = "Close Full");
    }
}
