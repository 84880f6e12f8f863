/*
 * Covers small menu pieces: the header's coin and gem labels, the free reward popup and the slide
 * animation for UI elements. Apart from the pure CoinText check, each test starts a prepared game,
 * acts on its live canvas and steps frames until clicks or slides have taken effect.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class MenuHooksTests
{
    /// <summary>
    /// Fractions are cut, not rounded, on both sides of the switch: 1234.9 gives "1234" and
    /// 25,900,000 gives "25M".
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(1234.9f, "1234")]
    [InlineData(9_999_999f, "9999999")]
    [InlineData(10_000_000f, "10M")]
    [InlineData(25_900_000f, "25M")]
    public void The_header_coin_label_switches_to_whole_millions_at_ten_million(float coins, string text) =>
        Assert.Equal(text, HeaderManager.CoinText(coins));

    [Fact]
    public void The_header_labels_show_the_store_balances()
    {
        using var dir = new TempDir();
        Saves.Start(dir);
        GameManager.Ins.PlayerCoin = 12_345_678;
        GameManager.Ins.PlayerGem = 12.5f;

        // The labels are refreshed by explicit calls after the balances are set. Coins shorten to
        // "12M", while gems keep their fraction.
        HeaderManager.ins!.UpdateCoin();
        HeaderManager.ins.UpdateGem();

        Assert.Equal(("12M", "12.5"), (HeaderManager.ins.coinTxt.Text, HeaderManager.ins.gemTxt.Text));
    }

    [Fact]
    public void The_free_reward_popup_shows_its_reward_and_its_ok_button_hides_it()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var popup = host.World.Find("Main/Canvas/FreeRewardPopup")!;

        popup.Show();
        var component = popup.GetComponent<FreeRewardPopup>()!;
        component.SetUP("coin", 250);
        Assert.Equal(("coin", "250"), (component.rewardIcon.Icon, component.rewardValueTxt.Text));

        host.Click("Main/Canvas/FreeRewardPopup/OkButton");
        host.Step();
        Assert.False(popup.ActiveSelf);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void A_ui_slide_moves_the_anchored_position_then_runs_its_action()
    {
        using var dir = new TempDir();
        var host = Saves.Start(dir);
        var panel = host.World.CreateObject("Panel", host.World.Find("Main/Canvas"));
        var rect = panel.AddComponent<UiRect>();
        var image = panel.AddComponent<UiImage>();
        var done = 0;

        // The slide is started on the image but moves the UiRect of the same object, so that
        // component has to be there first.
        image.MoveShowAnimation(new Vector2(300, -40), 0.3f, () => done++);
        // Runs 0.05 s past the slide's length, so the end position is exact and the action has
        // run.
        host.RunSeconds(0.35f);
        Assert.Equal(new Vector2(300, -40), rect.AnchoredPosition);
        UIExtension.MoveRectransform(rect, Vector2.Zero, 0.2f);
        host.RunSeconds(0.25f);

        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        // The second slide was given no action, so the count also shows that the first one's is
        // not run again.
        Assert.Equal(1, done);
    }
}
