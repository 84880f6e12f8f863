/*
 * Drives reward tiles on a real menu host by advancing its clock and checking what is visible just
 * after each pause. One tile is filled directly through the shared popup; the others come from a
 * win panel, whose `curShow` counts the tiles shown so far. The waits are built from the tile's
 * own delay constants plus a small margin, so changing a delay moves the tests with it.
 */
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>A reward tile fills hidden, appears, reveals icon then amount, then asks for the next tile.</summary>
[Collection("Game")]
public sealed class RewardTileTests
{
    /// <summary>
    /// The rows pin three things: a fraction survives, zero still prints, and 1234567 gets neither
    /// group separators nor an exponent.
    /// </summary>
    [Theory]
    [InlineData(25f, "25")]
    [InlineData(1.5f, "1.5")]
    [InlineData(0f, "0")]
    [InlineData(1234567f, "1234567")]
    public void The_amount_is_the_short_default_text_of_the_float(float value, string text) =>
        Assert.Equal(text, DropItemUI.AmountText(value));

    [Fact]
    public void A_tile_reveals_its_icon_at_the_end_of_its_appearance_then_its_amount()
    {
        using var menus = new MenuHost();
        var popup = DataConfig.Ins!.pp!;
        popup.Show();
        popup.SetUP("gem", 12);
        var tile = popup.itemUI;
        Assert.Equal(("gem", "12"), (tile.itemIcon.Icon, tile.valueTxt.Text));
        Assert.False(tile.itemIcon.GameObject.ActiveSelf || tile.valueTxt.GameObject.ActiveSelf);

        // The margin of 0.02 s lands just past the end of the appearance, where the icon is up but
        // the amount still waits for `ValueDelay`.
        menus.RunSeconds(tile.appear!.Length + 0.02f);
        Assert.True(tile.itemIcon.GameObject.ActiveSelf);
        Assert.False(tile.valueTxt.GameObject.ActiveSelf);
        menus.RunSeconds(DropItemUI.ValueDelay + 0.02f);
        Assert.True(tile.valueTxt.GameObject.ActiveSelf);

        // a new amount in place stays visible
        tile.ShowCoin("coin", 300);
        Assert.Equal(("coin", "300"), (tile.itemIcon.Icon, tile.valueTxt.Text));
        Assert.True(tile.valueTxt.GameObject.ActiveSelf);

        // the pauses run on real time
        menus.World.Time.Scale = 0f;
        // With the time scale at 0, a pause counted in scaled time would never end and the amount
        // would stay hidden.
        popup.SetUP("coin", 7);
        menus.RunSeconds(tile.appear.Length + DropItemUI.ValueDelay + 0.05f);
        Assert.True(tile.valueTxt.GameObject.ActiveSelf);
        menus.World.Time.Scale = 1f;
    }

    /// <summary>
    /// The mode is switched after the coin tile is revealed but before its request falls due. The
    /// request therefore reads the mode late: the campaign panel moves from 1 to 2, while in
    /// defense mode it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(GameMode.CampaignMode, 2)]
    [InlineData(GameMode.DefenseMode, 1)]
    public void A_revealed_tile_asks_the_win_panel_of_the_current_mode_for_the_next(GameMode mode, int shownAfter)
    {
        using var menus = new MenuHost();
        menus.WinLevel(1, 3);
        // Equal bounds fix the drop at 10 coins and 1 gem, and the gem gives the panel a second
        // tile to show.
        WinUI.Reward(new DropCampaignData { minCoinDrop = 10, maxCoinDrop = 10, probalityGemDrop = 100, minGemDrop = 1, maxGemDrop = 1 });
        menus.RunSeconds(CampaignWinUI.FirstTileDelay + 0.35f); // the coin tile is in and revealed
        Assert.Equal(1, WinUI.curShow);
        OnPlayManager.Ins!.mode = mode;
        menus.RunSeconds(DropItemUI.NextTileDelay + 0.05f);
        Assert.Equal(shownAfter, WinUI.curShow);
    }

    [Fact]
    public void A_boss_mode_tile_asks_the_boss_mode_panel()
    {
        using var menus = new MenuHost(static store => Pass(store, [.. Enumerable.Repeat(3, 10)]));
        menus.WinBoss(isLeft: true);
        menus.RunSeconds(BossModeWinUI.FirstTileDelay + 0.35f); // the coin tile is in and revealed
        Assert.Equal(1, MenuHost.BossWinUI.curShow);
        menus.RunSeconds(DropItemUI.NextTileDelay + 0.05f);
        Assert.Equal(2, MenuHost.BossWinUI.curShow);
    }
}
