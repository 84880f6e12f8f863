/*
 * Plays adverts through ManagerAds with its main and backup services and checks which are shown
 * and how often the caller's action runs. Start boots a prepared game, sets which service can
 * deliver, and usually waits until the first loads have finished. The tests then show an advert,
 * advance frames or click the card, and count callbacks. Both services display on the same card,
 * so the assertions are alike whichever one delivers.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class ManagerAdsTests
{
    /// <summary>Started, with the services given time to load what they asked for.</summary>
    static (GameHost Host, ManagerAds Ads) Start(TempDir dir, bool mainFills = true, bool backupFills = true, bool settle = true)
    {
        var host = Saves.Start(dir);
        var ads = ManagerAds.Ins!;
        // Set after the start but before the first frame, when the start-up requests go out, so
        // even the first load fails.
        if (!mainFills) ads.mainService.failLoads = int.MaxValue;
        ads.backupService.hasAdverts = backupFills;
        // Tests that need a request still in flight, or count loads from the beginning, pass
        // settle: false and advance the time themselves.
        if (settle) host.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        return (host, ads);
    }

    static AdCard Card(ManagerAds ads) => ads.mainService.card;

    static void Close(GameHost host, ManagerAds ads)
    {
        host.Click(Card(ads).closeBtn.GameObject.Path);
        host.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the backup service stands in
    public void A_rewarded_video_closed_early_pays_nothing_and_one_watched_to_the_end_pays_once(bool mainFills)
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, mainFills);
        // Collects every outcome in order, so the final comparison catches a missing, repeated or
        // swapped callback alike.
        var outcomes = new List<bool>();

        Assert.True(ads.IsRewardVideoAvailable());
        ads.ShowRewardedVideo(outcomes.Add);
        Assert.True(Card(ads).IsRewarded);
        host.RunSeconds(1f);
        Close(host, ads);
        host.Step();
        Assert.Equal([false], outcomes);

        // A shown video is used up; the next one needs another full load before it is available.
        host.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        Assert.True(ads.IsRewardVideoAvailable());
        ads.ShowRewardedVideo(outcomes.Add);
        // Runs just past the video's length, so the reward is earned before the card is closed.
        host.RunSeconds(ads.mainService.rewardedSeconds + 0.2f);
        Assert.Equal("Reward earned", Card(ads).countdownTxt.Text);
        Close(host, ads);
        host.RunSeconds(0.5f);

        Assert.Equal([false, true], outcomes);
        Assert.False(Card(ads).IsShowing);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void With_no_video_anywhere_nothing_plays_and_the_action_never_runs()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, mainFills: false, backupFills: false);
        var runs = 0;
        Assert.False(ads.IsRewardVideoAvailable());
        ads.ShowRewardedVideo(_ => runs++);
        host.RunSeconds(1f);
        Assert.Equal(0, runs);
        Assert.False(Card(ads).IsShowing);
    }

    [Fact]
    public void A_rewarded_load_that_keeps_failing_is_asked_again_ten_times_then_left()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, mainFills: false, settle: false);
        // The first request and its retries take maxRetryCount + 1 load times; the two extra ones
        // would reveal a further request.
        host.RunSeconds((ads.maxRetryCount + 3) * ads.mainService.loadSeconds);
        Assert.Equal(1 + ads.maxRetryCount, ads.rewardBasedVideo!.LoadCount);
        Assert.Equal(ads.maxRetryCount, ads.currentRetryRewardedVideo);
    }

    [Fact]
    public void Without_a_full_screen_advert_the_action_runs_once_on_the_next_frame_and_only_the_last()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, mainFills: false, backupFills: false);
        var runs = new List<string>();
        Assert.False(ads.IsCanShowFull());

        // Only one action is held until the next frame, so a second call before that frame
        // replaces the first action instead of queueing behind it.
        ads.ShowInterstitial(() => runs.Add("first"));
        ads.ShowInterstitial(() => runs.Add("second"));
        // Even with nothing to show, the action does not run inside the call; callers cannot rely
        // on it having happened on return.
        Assert.Empty(runs);
        host.Step();
        Assert.Equal(["second"], runs);
        host.RunSeconds(1f);
        Assert.Equal(["second"], runs);
        Assert.False(Card(ads).IsShowing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)] // the backup service stands in
    public void A_full_screen_advert_closes_on_a_click_or_by_itself_then_the_action_runs_once(bool click, bool mainFills)
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, mainFills);
        var runs = 0;
        Assert.True(ads.IsCanShowFull());
        // With the scale at 0, the advert can close by itself only if its countdown ignores game
        // time.
        host.World.Time.Scale = 0f; // the pause button asks while the game stands still

        ads.ShowInterstitial(() => runs++);
        Assert.True(Card(ads).IsShowing);
        Assert.False(Card(ads).IsRewarded);
        host.RunSeconds(1f);
        Assert.Equal(0, runs);
        // Clicks the title rather than the close button: a full-screen advert accepts a click
        // elsewhere on the card.
        if (click) host.Click(Card(ads).titleTxt.GameObject.Path);
        else host.RunSeconds(ads.mainService.fullScreenSeconds);
        host.Step(2);

        Assert.False(Card(ads).IsShowing);
        Assert.Equal(1, runs);
        // Another second without a second run shows that the action is dropped once it has been
        // called.
        host.RunSeconds(1f);
        Assert.Equal(1, runs);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void A_banner_that_loads_during_a_battle_is_hidden_at_once_and_shown_again_in_the_menus()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, settle: false);
        var strip = ads.mainService.bannerStrip;
        var hud = OnPlayManager.Ins!.GameObject;
        // An active OnPlayManager object is what marks a battle; here it is switched on while the
        // banner is still loading.
        hud.SetActive(true);
        host.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        Assert.True(ads.bannerView!.IsLoaded);
        Assert.False(strip.ActiveSelf);

        // The battle has to be over before ShowBanner is called, and the banner already loaded
        // then appears at once, without a new load.
        hud.SetActive(false);
        ads.ShowBanner();
        Assert.True(strip.ActiveSelf);
        ads.HideBanner();
        Assert.False(strip.ActiveSelf);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void Hiding_a_banner_still_loading_forgets_it_so_the_next_show_asks_anew()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, settle: false);
        host.Step(); // the start-up request
        var loading = ads.bannerView!;

        // The strip is not up yet, so hiding has to drop the request itself; otherwise the
        // finished load could still bring the banner up in the wait below.
        ads.HideBanner();
        Assert.Null(ads.bannerView);
        Assert.True(loading.IsDestroyed);
        host.RunSeconds(1f);
        Assert.False(ads.mainService.bannerStrip.ActiveSelf);

        ads.ShowBanner();
        // A new view is created, and the strip appears only after that view's own load time.
        Assert.NotSame(loading, ads.bannerView);
        host.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        Assert.True(ads.mainService.bannerStrip.ActiveSelf);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void Store_pages_are_built_from_the_settings_file_and_handed_to_the_opener()
    {
        using var dir = new TempDir();
        var (host, ads) = Start(dir, settle: false);
        host.Step();
        var opened = new List<string>();

        ads.RateApp(); // no opener: only written down
        Assert.Contains("Open " + ads.appPageAddress + ads.applicationID, host.World.Log.Lines);
        ads.OpenURL = opened.Add;
        ads.RateApp();
        ads.MoreGame();
        ads.ShareApp();

        // Only the rating and developer pages reach the opener. The first RateApp call was merely
        // logged, and ShareApp opens nothing.
        Assert.Equal([ads.appPageAddress + ads.applicationID, ads.developerPageAddress + ads.ID_MORE], opened);
        Assert.All(opened, url => Assert.StartsWith("https://store.invalid/", url)); // placeholders only
        Assert.Equal("local-app", ads.mainService.AppId);
        Saves.AssertNoErrors(host);
    }
}
