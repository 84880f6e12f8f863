using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The switchboard of the main menu. The menu is this object with a fixed set of pages under it;
/// the hub only shows and hides them, per destination. It answers the navigation events other
/// screens post, hides the whole menu while a battle runs and brings the home page back when one
/// ends, keeps the badge that counts newly won items, and refuses the boss page with a notice
/// until ten normal campaign levels are passed.
/// </summary>
public sealed class UIController : Component
{
    public const int BossModeLevels = 10;
    public const int BadgeCap = 100;

    public static UIController? ins;

    public GameObject homePageUI = null!;
    public GameObject headerUI = null!;
    public GameObject leftUI = null!;
    public GameObject centerUI = null!;
    public GameObject overviewUI = null!;
    public GameObject gearUI = null!;
    public GameObject spellUI = null!;
    public GameObject dailyQuestUI = null!;
    public GameObject dailyGiftUI = null!;
    public GameObject storeUI = null!;
    public GameObject campaignModeUI = null!;
    public GameObject bossModeUI = null!;
    public UiButton overViewBtn = null!;
    public UiButton gearBtn = null!;
    public UiButton spellBtn = null!;
    public UiButton questbtn = null!;
    public UiButton storeBtn = null!;
    public UiButton campaignBtn = null!;
    public UiButton bossBtn = null!;
    public UiButton shardPackBtn = null!;
    public UiButton comboPackBtn = null!;
    public UiText notiText = null!;
    public int notiCount;
    public GameObject notiGO = null!;
    public GameObject toaste = null!;

    /// <summary>Called by the start-up sequence, third.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewCampaign);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewCampaign);
        this.RegisterListener(EventID.MoveToBossMode, _ => ShowBossMode());
        this.RegisterListener(EventID.MoveToUpgradeItem, _ => ShowUpgradeUI());
        this.RegisterListener(EventID.MoveToForgeItem, _ => ShowGearUI());
        this.RegisterListener(EventID.MoveToOpenFreeChest, _ => ShowIAPFreeOpen());
        this.RegisterListener(EventID.MoveToCampainMode, _ => ShowCampainMode());
        this.RegisterListener(EventID.MoveToSpells, _ => ShowSpellUI());
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainMenu);
        this.RegisterListener(EventID.OnPostNoti, OnPostNoti);

        questbtn.OnClick.AddListener(ShowDailyQuest);
        spellBtn.OnClick.AddListener(ShowSpellUI);
        storeBtn.OnClick.AddListener(ShowStore);
        overViewBtn.OnClick.AddListener(ShowOverviewUI);
        gearBtn.OnClick.AddListener(ShowGearUI);
        campaignBtn.OnClick.AddListener(ShowCampaign);
        bossBtn.OnClick.AddListener(ShowBossMode);
        shardPackBtn.OnClick.AddListener(ShowPackShardShop);
        comboPackBtn.OnClick.AddListener(ShowComboPackShop);
    }

    static GameManager Store => GameManager.ins ?? ExcutionOrder.ins!.manager;

    // --- event reactions -------------------------------------------------------------------

    /// <summary>The menu disappears while a battle runs; the payload is not read.</summary>
    public void OnLoadNewCampaign(object? payload) => this.Hide();

    public void OnShowMainMenu(object? payload)
    {
        AudioManager.instance?.PlayMusic(MusicType.HomeMusic);
        ShowHomePage();
    }

    /// <summary>Adds the boxed count to the badge: hidden at 0 or below, "99+" from 100.</summary>
    public void OnPostNoti(object? payload)
    {
        notiCount += payload is int n ? n : 0;
        if (notiCount >= BadgeCap)
        {
            notiGO.Show();
            notiText.Text = "99+";
        }
        else if (notiCount <= 0) notiGO.Hide();
        else
        {
            notiGO.Show();
            notiText.Text = Num.Text(notiCount);
        }
    }

    // --- pages -------------------------------------------------------------------------------

    public void HideAll()
    {
        homePageUI.Show();
        headerUI.Hide();
        leftUI.Hide();
        centerUI.Hide();
        overviewUI.Hide();
        gearUI.Hide();
        spellUI.Hide();
        dailyGiftUI.Hide();
        dailyQuestUI.Hide();
        storeUI.Hide();
        campaignModeUI.Hide();
        bossModeUI.Hide();
    }

    public void ShowHomePage()
    {
        HideAll();
        this.Show();
        homePageUI.Show();
        headerUI.Show();
        leftUI.Show();
        centerUI.Show();
    }

    public void ShowOverviewUI() => ShowPage(overviewUI, withLeft: true);

    public void ShowGearUI() => ShowPage(gearUI, withLeft: true);

    public void ShowSpellUI() => ShowPage(spellUI, withLeft: true);

    public void ShowStore() => ShowPage(storeUI, withLeft: false);

    public void ShowDailyQuest() => ShowPage(dailyQuestUI, withLeft: false);

    /// <summary>The hub's campaign button: the current pages stay, the map takes the centre's place.</summary>
    public void ShowCampaign()
    {
        centerUI.Hide();
        campaignModeUI.Show();
    }

    /// <summary>From elsewhere (a quest, a level that cannot be played): the home page first, then the map.</summary>
    public void ShowCampainMode()
    {
        ShowHomePage();
        centerUI.Hide();
        campaignModeUI.Show();
    }

    /// <summary>The boss page, once ten normal levels are passed; before that the home page with the notice.</summary>
    public void ShowBossMode()
    {
        ShowHomePage();
        if (Store.MaxCampaignLevelPass < BossModeLevels)
        {
            toaste.Show();
            return;
        }
        centerUI.Hide();
        bossModeUI.Show();
    }

    /// <summary>The gear screen on its gear-up page.</summary>
    public void ShowUpgradeUI()
    {
        ShowGearUI();
        GearUIController.ins?.ShowGearUpPage();
    }

    /// <summary>The store on its pack page, where the free reward is.</summary>
    public void ShowIAPFreeOpen()
    {
        ShowStore();
        StoreController.ins?.ShowPackShop();
    }

    public void ShowComboPackShop()
    {
        ShowStore();
        StoreController.ins?.ShowPackShop();
    }

    public void ShowPackShardShop()
    {
        ShowStore();
        StoreController.ins?.ShowShardsShop();
    }

    /// <summary>No code opens the daily gift.</summary>
    public void ShowDailyGift() => dailyGiftUI.Show();

    void ShowPage(GameObject page, bool withLeft)
    {
        HideAll();
        headerUI.Show();
        if (withLeft) leftUI.Show();
        page.Show();
    }
}
