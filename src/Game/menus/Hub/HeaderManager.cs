using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The bar at the top of the menu: the main hero's portrait, type name, level and experience, the
/// support hero's portrait, and the coin and gem balances. Screens that change a balance refresh
/// its label right after; the hero part is refreshed whenever the header is shown.
/// </summary>
public sealed class HeaderManager : Component
{
    public const float MillionsFrom = 10_000_000f;

    public static HeaderManager? ins;

    public UiButton avatarBtn = null!;
    public UiButton addCoinBtn = null!;
    public UiButton addGemBtn = null!;
    public UiButton settingBtn = null!;
    public UiImage mainHeroAvatar = null!;
    public UiImage supportHeroAvatar = null!;
    public UiText heroNameTxt = null!;
    public UiText heroLevelTxt = null!;
    public UiImage expBar = null!;
    public UiText coinValueTxt = null!;
    public UiText gemValueTxt = null!;
    public GameObject settingPopup = null!;

    /// <summary>The coin label.</summary>
    public UiText coinTxt => coinValueTxt;
    /// <summary>The gem label.</summary>
    public UiText gemTxt => gemValueTxt;

    protected override void OnCreate() => ins = this;

    protected override void OnFirstFrame()
    {
        avatarBtn.OnClick.AddListener(ShowOverview);
        addCoinBtn.OnClick.AddListener(ShowCurrencies);
        addGemBtn.OnClick.AddListener(ShowCurrencies);
        settingBtn.OnClick.AddListener(Setting);
    }

    protected override void OnShow() => ShowInfor();

    // Also reached while the start-up sequence runs, before the store is published.
    static GameManager Store => GameManager.ins ?? ExcutionOrder.ins!.manager;

    public void ShowInfor()
    {
        ShowPlayer();
        UpdateCoin();
        UpdateGem();
    }

    /// <summary>Portrait, type name, "LVL n" and experience of the main hero; the support portrait when there is one.</summary>
    public void ShowPlayer()
    {
        var heroes = Store.PlayerHeroInfor;
        var main = heroes.FirstOrDefault(h => h.state == HeroEquipState.MainHero);
        var support = heroes.FindIndex(h => h.state == HeroEquipState.SupportHero);
        var config = DataConfig.Ins;
        var row = EvolveRow(config, main.type);
        if (config != null) HeroPortraits.Register(World.Resources, config.evolveData, Store.ColorCharacter);

        mainHeroAvatar.Icon = row.icon;
        mainHeroAvatar.SetNativeSize();
        heroNameTxt.Text = row.type.ToString();
        heroLevelTxt.Text = "LVL " + Num.Text(main.level);
        expBar.FillAmount = ExpFill(main, config);

        if (support < 0)
        {
            supportHeroAvatar.Hide();
            return;
        }
        supportHeroAvatar.Show();
        supportHeroAvatar.Icon = EvolveRow(config, heroes[support].type).icon;
        supportHeroAvatar.SetNativeSize();
    }

    /// <summary>The share of the way to the next level; full at the level cap of the hero's evolve level.</summary>
    public static float ExpFill(PlayerHeroInfor hero, DataConfig? config)
    {
        var caps = config?.evolveData.maxLevel ?? [];
        var exps = config?.exps ?? [];
        var cap = hero.evolveLevel >= 0 && hero.evolveLevel < caps.Count ? caps[hero.evolveLevel] : 0;
        if (hero.level >= cap || hero.level < 0 || hero.level >= exps.Count || exps[hero.level] <= 0) return 1f;
        return (float)hero.curExp / exps[hero.level];
    }

    /// <summary>The coin total as a whole number, or whole millions followed by "M" from ten million up.</summary>
    public void UpdateCoin() => coinValueTxt.Text = CoinText(Store.PlayerCoin);

    /// <summary>The gem total as the float's default text.</summary>
    public void UpdateGem() => gemValueTxt.Text = Num.Text(Store.PlayerGem);

    public static string CoinText(float total) => total < MillionsFrom
        ? Num.Text(Num.Trunc(total))
        : ((long)total / 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "M";

    public void ShowOverview() => UIController.ins?.ShowOverviewUI();

    /// <summary>The store's currency page.</summary>
    public void ShowCurrencies()
    {
        UIController.ins?.ShowStore();
        StoreController.ins?.ShowCurrenciesShop();
    }

    public void Setting() => settingPopup.Show();

    static HeroEvolveInfor EvolveRow(DataConfig? config, HeroType type) =>
        config?.evolveData.infors.FirstOrDefault(r => r.type == type) ?? new HeroEvolveInfor();
}
