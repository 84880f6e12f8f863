/*
 * Follows the loading screen through its two uses: the timed fill before a battle and the bar tied
 * to a scene load. Battle tests use the game's own LoadingScreen.ins and step frames, changing
 * Time.Scale to tell which waits follow game time and which real time. The scene test works on an
 * inactive copy, whose mode and load are set before it is activated, and drives progress by hand
 * through FakeLoad.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class LoadingScreenTests
{
    /// <summary>
    /// Truncation keeps "100%" for a full bar: 0.999 is 99.9 percent and still reads "99%".
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.85f, "85%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_percentage_is_the_truncated_whole_number(float fraction, string text) =>
        Assert.Equal(text, LoadingScreen.PercentText(fraction));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_loading_fills_on_game_time_then_waits_on_real_time_and_hands_over(bool bossMode)
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var screen = LoadingScreen.ins!;
        Assert.False(screen.GameObject.ActiveSelf); // idle and hidden between battles
        var calls = 0;

        if (bossMode) screen.SetUpOnLoadBossMode(() => calls++);
        else screen.SetUpOnLoadCampaign(() => calls++);

        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.False(screen.versionAppTxt.GameObject.ActiveSelf);
        Assert.Contains(screen.screenIm.Icon, LoadingPictures.Names);
        Assert.Equal((0f, "0%"), (screen.loadImage.FillAmount, screen.valueTxt.Text));

        // the bar stands still while the game is paused
        host.Step(6);
        var held = screen.loadImage.FillAmount;
        host.World.Time.Scale = 0;
        host.Step(30);
        Assert.Equal(held, screen.loadImage.FillAmount);
        host.World.Time.Scale = 1;

        // Starts at the six frames already stepped; the 30 paused ones are left out because the
        // bar did not move in them.
        var frames = 6;
        int? at85 = null;
        var last = 0f;
        while (screen.loadImage.FillAmount < 1f && frames < 200)
        {
            host.Step();
            frames++;
            var fill = screen.loadImage.FillAmount;
            Assert.True(fill >= last, $"the bar went back from {last} to {fill}");
            Assert.Equal(LoadingScreen.PercentText(fill), screen.valueTxt.Text);
            if (at85 == null && fill >= 0.85f) at85 = frames;
            last = fill;
        }
        // The fill has two stages: 0.6 to 0.9 s up to 85 percent, then 0.5 to 0.8 s for the rest.
        // One frame (1/60 s) of slack covers the step in which a threshold is noticed.
        Assert.InRange(at85!.Value / 60f, 0.6f, 0.9f + 1 / 60f);
        Assert.InRange((frames - at85.Value) / 60f, 0.5f - 1 / 60f, 0.8f + 1 / 60f);
        Assert.Equal("100%", screen.valueTxt.Text);

        // the closing pause runs on real time, so a paused game still gets into the battle
        host.World.Time.Scale = 0;
        // 0.38 s and then 0.05 s more bracket a closing pause of about 0.4 s: still shown with no
        // callback before it, hidden with exactly one after it.
        host.RunSeconds(0.38f);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Equal(0, calls);
        host.RunSeconds(0.05f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(1, calls);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void Without_a_callback_the_screen_still_hides()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        LoadingScreen.ins!.SetUpOnLoadCampaign(null);
        // Covers the slowest run: 0.9 + 0.8 s of filling and about 0.4 s of closing pause make 2.1
        // s.
        host.RunSeconds(2.2f);
        Assert.False(LoadingScreen.ins.GameObject.ActiveSelf);
        Saves.AssertNoErrors(host);
    }

    sealed class FakeLoad : ISceneLoad
    {
        public bool IsDone { get; set; }
        public float Progress { get; set; }
    }

    [Fact]
    public void A_loading_scene_waits_unscaled_then_follows_the_load_and_its_bar_never_moves_back()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var copy = host.World.Instantiate(LoadingScreen.ins!.GameObject);
        var screen = copy.GetComponent<LoadingScreen>()!;
        var load = new FakeLoad();
        screen.isLoadingMainScene = true;
        screen.sceneLoad = load;
        // Cleared as a marker: the icon stays null during the opening wait and is filled in once
        // the wait ends.
        screen.screenIm.Icon = null;
        host.World.Time.Scale = 0;

        copy.SetActive(true);
        host.RunSeconds(0.38f);
        Assert.Null(screen.screenIm.Icon);
        host.RunSeconds(0.05f);
        Assert.Equal(LoadingPictures.Names[0], screen.screenIm.Icon);
        Assert.Equal("Version " + LoadingScreen.AppVersion, screen.versionAppTxt.Text);
        Assert.Equal((0f, "0%"), (screen.loadImage.FillAmount, screen.valueTxt.Text));

        (float fill, string text) After(float progress)
        {
            load.Progress = progress;
            host.Step();
            return (screen.loadImage.FillAmount, screen.valueTxt.Text);
        }

        // Progress is divided by 0.9, so 0.45 shows as 50 percent, 0.27 as 30 and 0.9 as full.
        Assert.Equal((0.5f, "50%"), After(0.45f));
        Assert.Equal((0.5f, "30%"), After(0.27f)); // the text follows, the bar holds
        Assert.Equal((1f, "100%"), After(0.9f));
        load.IsDone = true;
        // Gives the screen one frame to see that the load is done. Progress 0.1 would otherwise
        // turn the text into "11%" in the next check.
        host.Step();
        Assert.Equal((1f, "100%"), After(0.1f)); // done: nothing follows any more
        Saves.AssertNoErrors(host);
    }
}
