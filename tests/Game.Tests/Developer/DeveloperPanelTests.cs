/*
 * Drives the developer panel through the real menu: MenuHost builds the home page, clicks go to
 * buttons by their path, and results are read from the store, the preferences, the header and the
 * panel's own texts. The first test covers the switch by itself, and the second shows that a menu
 * started without it has no panel. The advert test also depends on simulated time, because an
 * advert has to load before it can be shown.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Menus;

namespace Wavebreak.Game.Tests.Developer;

/// <summary>
/// The developer panel on the home page: there only with the switch on; each cheat changes the
/// saved values it names and refreshes the header; the log view and the advert test screen.
/// </summary>
[Collection("Game")]
public sealed class DeveloperPanelTests
{
    const string Panel = MenuHost.Hub + "/HomePage/" + DeveloperScene.Name;
    const string Header = MenuHost.Hub + "/Header";

    /// <summary>
    /// The flag must match in full, so --devx does not count, and the variable counts only when it
    /// is exactly 1, so neither 0 nor yes turns the panel on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--dev" }, null, true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new[] { "--devx" }, "yes", false)]
    public void The_switch_is_the_flag_or_the_variable_set_to_1(string[] args, string? variable, bool on)
    {
        // The lookup answers only to DeveloperSwitch.Variable, so reading any other name yields
        // null and fails the row with 1.
        Assert.Equal(on, DeveloperSwitch.IsOn(args, name => name == DeveloperSwitch.Variable ? variable : null));
    }

    [Fact]
    public void With_the_switch_off_the_home_page_has_no_panel()
    {
        using var menu = new MenuHost();
        Assert.Null(menu.World.Find(Panel));
        // Inactive objects are searched too, so a panel that was built but merely hidden would
        // fail here.
        Assert.Null(menu.World.FindFirst<testUI>(includeInactive: true));
    }

    [Fact]
    public void The_currency_cheats_change_the_saved_balances_and_refresh_the_header()
    {
        using var menu = new MenuHost(developer: true);
        Assert.True(menu.Shown(Panel));
        // The balances are copied before the click, as the store's values change under the test.
        var (coin, gem) = (MenuHost.Store.PlayerCoin, MenuHost.Store.PlayerGem);
        menu.Click(Panel + "/AddCoin");
        Assert.Equal(coin + testUI.CoinGift, MenuHost.Store.PlayerCoin);
        Assert.Equal(gem + testUI.GemGift, MenuHost.Store.PlayerGem);
        var header = HeaderManager.ins!;
        Assert.Equal(HeaderManager.CoinText(MenuHost.Store.PlayerCoin), header.coinValueTxt.Text);
        Assert.Equal(Num.Text(MenuHost.Store.PlayerGem), header.gemValueTxt.Text);
        // The coin balance must reach the preferences as well as memory; a missing key would read
        // as -1 and fail.
        Assert.Equal(coin + testUI.CoinGift, Prefs(menu).GetFloat(GameManager.PlayerCoinPath, -1f));

        menu.Click(Panel + "/ClearCoin");
        Assert.Equal((0f, 0f), (MenuHost.Store.PlayerCoin, MenuHost.Store.PlayerGem));
        Assert.Equal(HeaderManager.CoinText(0f), header.coinValueTxt.Text);
        menu.AssertNoErrors();
    }

    static Preferences Prefs(MenuHost menu) => menu.World.Prefs!;

    [Fact]
    public void The_item_cheats_add_a_gear_item_of_the_rolled_index_and_five_of_every_other_item()
    {
        // The fixed seed makes the rolled gear index the same on each run.
        using var menu = new MenuHost(developer: true, seed: 9);
        var store = MenuHost.Store;
        var owned = store.PlayerItemInfor.Count;
        // ToList takes the counts now; a lazy query would read them after the clicks and compare
        // the store with itself.
        var others = DataConfig.Ins!.otherItemData.data.Select((_, i) => store.GetCountOtherItem((OtherItemType)i)).ToList();

        menu.Click(Panel + "/AddItem");
        Assert.Equal(owned + 1, store.PlayerItemInfor.Count);

        menu.Click(Panel + "/AddOther");
        for (var i = 0; i < others.Count; i++) Assert.Equal(others[i] + testUI.OtherItemGift, store.GetCountOtherItem((OtherItemType)i));

        menu.Click(Panel + "/ClearData");
        // back to the first run's progress, which is what a fresh start had
        for (var i = 0; i < others.Count; i++) Assert.Equal(others[i], store.GetCountOtherItem((OtherItemType)i));
        Assert.Equal(owned, store.PlayerItemInfor.Count);
        menu.AssertNoErrors();
    }

    [Fact]
    public void Hide_hides_the_panel_and_its_buttons()
    {
        using var menu = new MenuHost(developer: true);
        menu.Click(Panel + "/HideAll");
        Assert.False(menu.Find(Panel).ActiveSelf);
        // ActiveSelf ignores the parent, so this proves that the buttons are switched off
        // themselves and not just hidden along with the panel.
        Assert.All(new[] { "AddCoin", "AddItem", "AddOther", "ClearCoin", "ClearData" }, b => Assert.False(menu.Find(Panel + "/" + b).ActiveSelf));
    }

    [Fact]
    public void The_log_view_appends_a_line_feed_and_the_text_of_each_log_post()
    {
        using var menu = new MenuHost(developer: true);
        var log = menu.Get<UiText>(Panel + "/Log/Content");
        // Emptying the view first drops whatever was logged during start-up.
        log.Text = "";
        MenuHost.Post(EventID.OnLog, "x");
        MenuHost.Post(EventID.OnLog, "y");
        // The line feed goes before each text, so the view begins with an empty line.
        Assert.Equal("\nx\ny", log.Text);
    }

    [Fact]
    public void The_advert_screen_shows_what_became_of_a_watched_a_failed_and_a_closed_advert()
    {
        using var menu = new MenuHost(developer: true);
        var ads = ManagerAds.Ins!;
        // The extra 0.1 seconds puts the clock just past loading, so that an advert is ready for
        // the click.
        menu.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        var status = menu.Get<UiText>(Panel + "/AdStatus");

        menu.Click(Panel + "/ShowReward");
        Assert.Equal("Start Show RW", status.Text);
        // Running past rewardedSeconds before closing makes this a full watch, which earns the
        // reward.
        menu.RunSeconds(ads.mainService.rewardedSeconds + 0.2f);
        CloseCard(menu, ads);
        Assert.Equal("Complete RW", status.Text);

        menu.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        menu.Click(Panel + "/ShowReward");
        // Closing after half a second is too early for the reward, so the same button now ends in
        // a failure.
        menu.RunSeconds(0.5f);
        CloseCard(menu, ads);
        Assert.Equal("Request RW Fail", status.Text);

        menu.RunSeconds(ads.mainService.loadSeconds + 0.1f);
        menu.Click(Panel + "/ShowFull");
        Assert.Equal("Start Show Full", status.Text);
        // The full-screen advert carries no reward, so an early close is reported simply as a
        // close.
        menu.RunSeconds(0.5f);
        CloseCard(menu, ads);
        Assert.Equal("Close Full", status.Text);
    }

    static void CloseCard(MenuHost menu, ManagerAds ads)
    {
        // The card's path is taken from its live button, and the wait afterwards lets the close
        // reach the status text.
        menu.Click(ads.mainService.card.closeBtn.GameObject.Path);
        menu.RunSeconds(0.5f);
    }
}
