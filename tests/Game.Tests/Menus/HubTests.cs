/*
 * Exercises the hub as a player meets it: a MenuHost is built, optionally with a callback that
 * edits the save first, then buttons are clicked by path or events are posted as other screens
 * would. Results are read from the visible objects and from the static HeaderManager and
 * UIController instances, which the host must have created before they are used. Several tests
 * reach the same page both by button and by event, because both ways have to obey the same rules.
 * The "Game" collection keeps these tests from running alongside others that share those statics.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The home page, the header, the badge, the boss gate and the menu around a battle.</summary>
[Collection("Game")]
public sealed class HubTests
{
    /// <summary>
    /// Paths are relative to the hub. A button belongs here once its screen can be opened: it must
    /// be clickable and carry no "ComingSoon" child. The campaign and boss buttons are checked
    /// apart from these.
    /// </summary>
    static readonly string[] LiveScreens =
    [
        "Left/HeroButton", "Left/GearButton", "Left/SpellButton", "Center/StoreButton",
        "Center/QuestButton", "Center/ShardPackButton", "Center/ComboPackButton",
    ];

    [Fact]
    public void A_fresh_game_opens_on_the_home_page_with_its_hero_and_balances_in_the_header()
    {
        using var menus = new MenuHost();
        // The page name is passed as the failure message, since a bare true or false would not
        // tell which page of the loop went wrong.
        foreach (var page in new[] { "HomePage", "Header", "Left", "Center" }) Assert.True(menus.Shown($"{Hub}/{page}"), page);
        foreach (var page in new[] { "CampaignMap", "BossMode", "Overview", "Store", "SettingsPopup", "Toast" }) Assert.False(menus.Shown($"{Hub}/{page}"), page);

        var header = HeaderManager.ins!;
        Assert.Equal(("MasterYin", "LVL 1", "0", "0"), (header.heroNameTxt.Text, header.heroLevelTxt.Text, header.coinValueTxt.Text, header.gemValueTxt.Text));
        Assert.Equal("hero-yi", header.mainHeroAvatar.Icon);
        Assert.Equal(0f, header.expBar.FillAmount);
        Assert.False(header.supportHeroAvatar.GameObject.ActiveSelf);
        Assert.Equal("Stage 1  ·  Level 1", menus.Text($"{Hub}/Center/CampaignButton/NextLevel"));

        // the two battle modes are open, and every screen of the hub
        Assert.True(menus.Get<UiButton>($"{Hub}/Center/CampaignButton").Interactable);
        Assert.True(menus.Get<UiButton>($"{Hub}/Center/BossButton").Interactable);
        foreach (var path in LiveScreens)
        {
            Assert.True(menus.Get<UiButton>($"{Hub}/{path}").Interactable, path);
            // Find must come back empty: a label that exists but is hidden would still fail.
            Assert.Null(menus.World.Find($"{Hub}/{path}/ComingSoon"));
        }
        foreach (var add in new[] { "Coin", "Gem" }) Assert.True(menus.Get<UiButton>($"{Hub}/Header/{add}/AddButton").Interactable, add);
        menus.AssertNoErrors();
    }

    [Fact]
    public void The_heroes_button_and_the_header_avatar_open_the_overview()
    {
        using var menus = new MenuHost();
        Assert.Null(menus.World.Find($"{Hub}/Left/HeroButton/ComingSoon"));
        menus.Click($"{Hub}/Left/HeroButton");
        Assert.True(menus.Shown($"{Hub}/Overview"));
        // The overview leaves the left column in place, and the label's colour there tells which
        // screen is open. It has to return to white on the way back.
        Assert.True(menus.Shown($"{Hub}/Left"));
        Assert.Equal(GearUIController.OnColour, menus.Get<UiText>($"{Hub}/Left/HeroButton/Label").Color);
        menus.Click($"{Hub}/Overview/BackButton");
        Assert.False(menus.Shown($"{Hub}/Overview"));
        Assert.Equal(Color.White, menus.Get<UiText>($"{Hub}/Left/HeroButton/Label").Color);
        menus.Click($"{Hub}/Header/Avatar");
        Assert.True(menus.Shown($"{Hub}/Overview"));
        menus.AssertNoErrors();
    }

    /// <summary>
    /// The first two rows sit on either side of the switch to millions. The third shows that the
    /// rest is dropped from the text: 12,345,678 reads "12M". A float holds all three values
    /// exactly, so the edge is not blurred by rounding.
    /// </summary>
    [Theory]
    [InlineData(9_999_999f, "9999999")]
    [InlineData(10_000_000f, "10M")]
    [InlineData(12_345_678f, "12M")]
    public void The_home_page_shows_coins_whole_below_ten_million_and_in_millions_from_there(float coins, string text)
    {
        using var menus = new MenuHost(store =>
        {
            store.PlayerCoin = coins;
            // Gems keep their fraction, unlike the shortened coins.
            store.PlayerGem = 12.5f;
        });
        Assert.Equal((text, "12.5"), (HeaderManager.ins!.coinValueTxt.Text, HeaderManager.ins.gemValueTxt.Text));
    }

    [Fact]
    public void The_header_shows_the_support_hero_and_a_full_bar_at_the_level_cap()
    {
        using var menus = new MenuHost(store =>
        {
            var heroes = store.PlayerHeroInfor;
            var yi = heroes.FindIndex(h => h.type == HeroType.MasterYin);
            // At the cap the bar is full whatever experience is left over, here 3. The edited
            // record replaces the old one in the list, which is then assigned back to the store so
            // that the change reaches the save.
            heroes[yi] = heroes[yi] with { level = DataConfig.Ins!.evolveData.maxLevel[0], curExp = 3 };
            var ashe = heroes.FindIndex(h => h.type == HeroType.Ashen);
            heroes[ashe] = heroes[ashe] with { state = HeroEquipState.SupportHero, isUnlock = true };
            store.PlayerHeroInfor = heroes;
        });
        var header = HeaderManager.ins!;
        Assert.True(header.supportHeroAvatar.GameObject.ActiveSelf);
        Assert.Equal("hero-ashe", header.supportHeroAvatar.Icon);
        Assert.Equal(1f, header.expBar.FillAmount);
    }

    /// <summary>
    /// Nine and ten levels are the two sides of the gate, each tried by button and by event so that
    /// neither way gets round it.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(10, true)]
    public void The_boss_page_opens_only_after_ten_normal_levels_else_the_home_page_shows_the_notice(int passed, bool byEvent)
    {
        // Each entry is one passed level with one star, so the number of entries is the number of
        // levels passed.
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(1, passed)]));
        Store.MaxEliteLevelPass = 20; // elite progress does not count
        // The map is opened first, so the event arrives while the centre is hidden. Whether the
        // gate opens or not, the map must be gone afterwards.
        menus.Click($"{Hub}/Center/CampaignButton");
        if (byEvent)
        {
            Post(EventID.MoveToBossMode);
            menus.Step();
        }
        else
        {
            // the map replaced the centre: back home first
            menus.Click($"{Map}/BackButton");
            menus.Click($"{Hub}/Center/BossButton");
        }

        var open = passed >= 10;
        Assert.Equal(open, menus.Shown($"{Hub}/BossMode"));
        Assert.Equal(!open, menus.Shown($"{Hub}/Center"));
        Assert.Equal(!open, menus.Shown($"{Hub}/Toast"));
        Assert.False(menus.Shown(Map));
        Assert.True(menus.Shown($"{Hub}/Left"));
        if (!open)
        {
            Assert.Equal(MenuScene.BossLockedNotice, menus.Text($"{Hub}/Toast/Label"));
            menus.RunSeconds(3f);
            Assert.False(menus.Shown($"{Hub}/Toast")); // the notice goes by itself
        }
        menus.AssertNoErrors();
    }

    /// <summary>
    /// Posts add up and may be negative: 3 and -3 make 0, which hides the badge. The last row shows
    /// that the sum itself is not capped, only its text: 150 - 60 is 90, where a cap at 99 would
    /// have left 39.
    /// </summary>
    public static TheoryData<int[], string?> Badges => new()
    {
        { [1], "1" },
        { [0], null },
        { [3, -3], null },
        { [99], "99" },
        { [99, 1], "99+" },
        { [99, 1, 30], "99+" },
        { [150, -60], "90" },
    };

    [Theory, MemberData(nameof(Badges))]
    public void The_badge_adds_up_the_posted_counts_and_shows_99_plus_from_100(int[] posts, string? text)
    {
        using var menus = new MenuHost();
        foreach (var n in posts) Post(EventID.OnPostNoti, n);
        var hub = UIController.ins!;
        // The stored count stays exact behind a "99+" text: 99, 1 and 30 make 130.
        Assert.Equal(posts.Sum(), hub.notiCount);
        Assert.Equal(text != null, hub.notiGO.ActiveSelf);
        if (text != null) Assert.Equal(text, hub.notiText.Text);
    }

    [Theory]
    [InlineData(EventID.OnLoadNewCampaign)]
    [InlineData(EventID.OnLoadNewBossMode)]
    public void A_battle_hides_the_whole_menu_and_its_end_brings_back_the_home_page_with_its_music(EventID start)
    {
        using var menus = new MenuHost();
        // Leaving for battle from the map makes the return meaningful: it must land on the home
        // page, not on the page that was open.
        menus.Click($"{Hub}/Center/CampaignButton");
        var backend = (SilentAudioBackend)menus.World.Audio.Backend;

        // The two events carry different payloads: a level number for the campaign, the store's
        // PlayerLeftBoss for the boss mode.
        Post(start, start == EventID.OnLoadNewCampaign ? 1 : Store.PlayerLeftBoss);
        Assert.False(menus.Shown(Hub));
        // Forgets the calls made so far, so that only music started by the return can satisfy the
        // last check.
        backend.ClearCalls();
        Post(EventID.OnShowMainMenu);

        Assert.True(menus.Shown($"{Hub}/HomePage") && menus.Shown($"{Hub}/Center") && menus.Shown($"{Hub}/Header"));
        Assert.False(menus.Shown(Map));
        // Single throws unless exactly one entry has the home music, so a doubled entry fails
        // here.
        var home = AudioManager.instance!.listMusic.Single(r => r.type == MusicType.HomeMusic).clip;
        Assert.Contains(backend.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == home);
    }

    [Fact]
    public void The_campaign_button_swaps_only_the_centre_while_a_quest_link_goes_home_first()
    {
        using var menus = new MenuHost();
        menus.Click($"{Hub}/Center/CampaignButton");
        Assert.True(menus.Shown(Map) && menus.Shown($"{Hub}/Left") && menus.Shown($"{Hub}/Header"));
        Assert.False(menus.Shown($"{Hub}/Center"));

        // Opens the quest page so that the event comes from there. The page must close and the
        // left column show again, where the campaign button alone would only have swapped the
        // centre.
        UIController.ins!.ShowDailyQuest();
        Post(EventID.MoveToCampainMode);
        Assert.True(menus.Shown(Map) && menus.Shown($"{Hub}/Left"));
        Assert.False(menus.Shown($"{Hub}/DailyQuests"));
    }
}
