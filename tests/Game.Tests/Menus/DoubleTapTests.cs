using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>A tap that changes the page does not also reach what the new page puts under the finger.</summary>
[Collection("Game")]
public sealed class DoubleTapTests
{
    /// <summary>Two quick taps on one spot, 100 ms apart, as a hurried finger makes them.</summary>
    static void DoubleTap(MenuHost menus, string path)
    {
        var at = menus.Get<UiRect>(path).Rect.Center;
        menus.Host.PointerDown(at.X, at.Y);
        menus.Host.PointerUp(at.X, at.Y);
        menus.Step(6);
        menus.Host.PointerDown(at.X, at.Y);
        menus.Host.PointerUp(at.X, at.Y);
        menus.Step(3);
    }

    [Fact]
    public void A_double_tap_on_the_campaign_card_opens_the_map_and_starts_no_level()
    {
        // level 2 open: its button lies under the card's centre
        using var menus = new MenuHost(static store => MenuHost.Pass(store, 3));
        DoubleTap(menus, $"{MenuHost.Hub}/Center/CampaignButton");

        Assert.True(menus.Shown(MenuHost.Map));
        Assert.Empty(menus.Prepared);
        // once settled, a tap acts again
        menus.RunSeconds(0.3f);
        menus.Click($"{MenuHost.Map}/Board/Levels/Level2/Button");
        Assert.Equal([2], menus.Prepared);
    }

    [Fact]
    public void A_double_tap_on_the_lose_panels_home_goes_home_and_opens_nothing_more()
    {
        using var menus = new MenuHost(static store => MenuHost.Pass(store, 3));
        menus.LoseLevel(2);
        DoubleTap(menus, $"{MenuHost.Lose}/Card/HomeButton");

        Assert.False(menus.Shown(MenuHost.Lose));
        Assert.False(menus.Shown(MenuHost.Map));
        Assert.Empty(menus.Prepared);
        menus.AssertNoErrors();
    }
}
