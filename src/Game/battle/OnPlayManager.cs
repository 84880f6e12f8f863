using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The battle HUD and the holder of the battle's <see cref="GameMode"/>. It shows the health and
/// experience bars of the hero in play, the two hero avatars, the boss bar, and the swap and
/// pause buttons; it hides the advert banner during a battle, offers an interstitial before every
/// second pause, and at a boss-mode loss saves the boss's remaining health into the fight's slot.
///
/// It registers during the start-up sequence, so its battle-start listener runs before every
/// manager that registers later: it opens the battle's session (the earlier battle's timers die
/// here, before anything of the new one schedules its own) and sets the mode before a boss is
/// configured. Fills and the swap fade run on game time and stop while paused.
/// </summary>
public sealed class OnPlayManager : Component
{
    public const float HealthFillTime = 0.5f;
    public const float ExpFillTime = 0.3f;
    public const float BossFillTime = 0.2f;
    /// <summary>Game seconds between two swaps; the swap picture fades back in over them.</summary>
    public const float SwapCooldown = 7f;
    /// <summary>A boss saved after a loss keeps at least this share of its health, so a slot never holds a beaten boss.</summary>
    public const float MinSavedBossHealth = 0.01f;
    public const float FallenAvatarAlpha = 0.35f;
    public const string SwapButton = "Swap";
    public const string PauseButton = "Pause";

    public static OnPlayManager? Ins;

    public GameMode mode;
    public GameObject? campaignModeUI;
    public GameObject? bossModeUI;
    public GameObject? defenseModeUI;
    public UiImage playerHealth = null!;
    public UiImage playerExp = null!;
    public GameObject bossHealthGO = null!;
    public UiImage bossAvartar = null!;
    public UiImage bossHealthImage = null!;
    public float bossHealthPercent;
    public UiImage mainAvt = null!;
    public UiImage supAvt = null!;
    public GameObject pausePanel = null!;
    public TouchButton pauseBtn = null!;
    public TouchButton swapBtn = null!;
    public UiImage swapIm = null!;
    public bool isHasSupHero;
    public bool isCanSwap = true;
    public GameObject levelUpFx = null!;
    /// <summary>The next pause tries an interstitial first; it alternates across battles.</summary>
    public bool isCanShow;

    Tween? swapFade;
    Tween? healthFill;
    Tween? expFill;
    Tween? bossFill;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        Ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewCampaign);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadNewBossMode);
        this.RegisterListener(EventID.OnUpdatePlayerHealth, OnUpdatePlayerHealth);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainPage);
        this.RegisterListener(EventID.OnLoseBossMode, OnLoseBossMode);
        this.RegisterListener(EventID.OnLoseCampaignMode, OnLoseCampaignMode);
        this.RegisterListener(EventID.OnWinCampaignMode, OnLoseCampaignMode);
        this.RegisterListener(EventID.OnSwapHero, OnSwapHero);
        this.RegisterListener(EventID.OnHeroDead, OnHeroDead);
        // a result panel comes up over a clear, running screen
        this.RegisterListener(EventID.OnWinBossMode, _ => OnResult());
    }

    /// <summary>The swap and pause buttons (touch names "Swap" and "Pause", keys Tab and Esc).</summary>
    protected override void OnFrame()
    {
        var touch = World.Input.Touch;
        if (touch.GetButtonDown(SwapButton)) SwapHero();
        if (touch.GetButtonDown(PauseButton)) Pause();
    }

    static BattleSession? Session => BattleSession.ins;

    // --- battle start ----------------------------------------------------------------------------

    public void OnLoadNewCampaign(object? payload)
    {
        StartBattle(GameMode.CampaignMode);
        campaignModeUI.Show();
    }

    public void OnLoadNewBossMode(object? payload)
    {
        StartBattle(GameMode.BossMode);
        bossHealthGO.Show();
        bossModeUI.Show();
    }

    void StartBattle(GameMode battleMode)
    {
        Session?.Begin();
        ManagerAds.Ins?.HideBanner();
        isCanSwap = true;
        // the fade of an earlier battle must not finish in this one
        swapFade?.Kill();
        swapFade = null;
        swapIm.Alpha = 1f;
        mode = battleMode;
        pausePanel.Hide();
        GameObject.Show();
        healthFill?.Kill();
        playerHealth.FillAmount = 1f;
        playerHealth.Color = new Color(0f, 1f, 0f, 1f);
        ReadyFills();
        OnShowPlayerAvatar();
    }

    /// <summary>The bars' slides and setters, made at the first battle's start rather than by its first hit, kill or boss.</summary>
    void ReadyFills()
    {
        healthFill ??= Tweens.Spare(TweenKind.Number);
        expFill ??= Tweens.Spare(TweenKind.Number);
        bossFill ??= Tweens.Spare(TweenKind.Number);
        _setHealthFill ??= FillSetter(playerHealth);
        _setExpFill ??= FillSetter(playerExp);
        _setBossFill ??= FillSetter(bossHealthImage);
    }

    /// <summary>The avatars of the saved main and support hero; without a support hero its avatar hides and no swap is offered.</summary>
    public void OnShowPlayerAvatar()
    {
        var saved = GameManager.Ins.PlayerHeroInfor;
        var main = saved.FindIndex(static h => h.state == HeroEquipState.MainHero);
        if (main >= 0) mainAvt.Icon = Icon(saved[main].type);
        var support = saved.FindIndex(static h => h.state == HeroEquipState.SupportHero);
        if (support >= 0)
        {
            isHasSupHero = true;
            isCanSwap = true;
            supAvt.Show();
            supAvt.Alpha = 1f;
            supAvt.Icon = Icon(saved[support].type);
        }
        else
        {
            isHasSupHero = false;
            isCanSwap = false;
            supAvt.Hide();
        }
        swapBtn.GameObject.SetActive(isHasSupHero);
    }

    /// <summary>After a swap or a take-over the big avatar is the hero now in play.</summary>
    public void OnSwapHero(object? payload)
    {
        var saved = GameManager.Ins.PlayerHeroInfor;
        var inPlay = PlayerManager.ins?.curHeroInGame ?? HeroEquipState.MainHero;
        var other = inPlay == HeroEquipState.MainHero ? HeroEquipState.SupportHero : HeroEquipState.MainHero;
        var now = saved.FindIndex(h => h.state == inPlay);
        if (now >= 0) mainAvt.Icon = Icon(saved[now].type);
        var rest = saved.FindIndex(h => h.state == other);
        if (rest >= 0)
        {
            supAvt.Show();
            supAvt.Icon = Icon(saved[rest].type);
        }
        else supAvt.Hide();
        // after a take-over the other hero has fallen: its avatar greys and no swap is offered
        var bothStand = PlayerManager.ins?.heroCount == 2;
        supAvt.Alpha = bothStand ? 1f : FallenAvatarAlpha;
        swapBtn.GameObject.SetActive(isHasSupHero && bothStand);
    }

    public void OnHeroDead(object? payload) { }

    /// <summary>The picture of a hero type: its growth row's icon.</summary>
    static string? Icon(HeroType type) => DataConfig.Ins?.evolveData.infors.Find(r => r.type == type)?.icon;

    // --- the buttons ------------------------------------------------------------------------------

    /// <summary>Swaps while a support hero takes part, both stand and the 7 s fade is over; then the fade starts again.</summary>
    public void SwapHero()
    {
        var heroes = PlayerManager.ins;
        if (!isHasSupHero || heroes == null || heroes.heroCount != 2 || !isCanSwap || !heroes.CanSwap) return;
        heroes.SwapHero();
        isCanSwap = false;
        swapFade?.Kill();
        swapIm.Alpha = 0f;
        swapFade = Tweens.Alpha(swapIm, 1f, SwapCooldown).SetGroup(Session?.Group).OnComplete(() =>
        {
            swapFade = null;
            isCanSwap = true;
        });
    }

    /// <summary>
    /// Stops the game and shows the pause panel; every second pause tries an interstitial first.
    /// Refused once the battle is decided: its result panel is on its way.
    /// </summary>
    public void Pause()
    {
        if (Session?.IsDecided == true || pausePanel.ActiveSelf) return;
        if (Session != null) Session.Pause();
        else World.Time.Scale = 0f;
        if (isCanShow)
        {
            isCanShow = false;
            var ads = ManagerAds.Ins;
            if (ads != null && ads.IsCanShowFull()) ads.ShowInterstitial(() => pausePanel.Show());
            else pausePanel.Show();
            return;
        }
        isCanShow = true;
        pausePanel.Show();
    }

    // --- bars -------------------------------------------------------------------------------------

    /// <summary>The fill moves to the health share; the colour goes at once from green through yellow to red.</summary>
    public void OnUpdatePlayerHealth(object? payload)
    {
        if (payload is not HealthInfor health) return;
        var f = health.curHealth / health.maxHealth;
        healthFill?.Kill();
        healthFill = MoveFill(playerHealth, f, HealthFillTime, healthFill, ref _setHealthFill);
        playerHealth.Color = HealthColor(f);
    }

    /// <summary>Green when full, yellow at half, red when empty.</summary>
    public static Color HealthColor(float f) => f > 0.5f
        ? new Color(2f * (1f - f), 1f, 0f, 1f)
        : new Color(1f, 2f * f, 0f, 1f);

    public void UpdateExpbar(float curExp, float maxExp)
    {
        expFill?.Kill();
        expFill = MoveFill(playerExp, curExp / maxExp, ExpFillTime, expFill, ref _setExpFill);
    }

    public void ShowOnLevelUp()
    {
        // shown again on each level, so two levels of one kill play it twice
        levelUpFx.SetActive(false);
        levelUpFx.SetActive(true);
    }

    public void ShowBossHealth(BaseBossData data)
    {
        bossHealthGO.Show();
        var p = mode == GameMode.BossMode && BossModeController.ins is { } boss ? boss.GetBossModeInfor().healthPercent : 1f;
        bossAvartar.Icon = data.infor.icon;
        bossHealthPercent = p;
        bossFill?.Kill();
        bossHealthImage.FillAmount = p;
    }

    public void UpdateBossHealth(float percent)
    {
        bossHealthPercent = percent;
        bossFill?.Kill();
        bossFill = MoveFill(bossHealthImage, percent, BossFillTime, bossFill, ref _setBossFill);
    }

    public void HideBossHealth() => bossHealthGO.Hide();

    public void ShowMovebar() { }

    public void HideMovebar() { }

    /// <summary>The bar's fill slides to <paramref name="to"/>; the ended tween of the bar and its setter, made once, serve again.</summary>
    Tween MoveFill(UiImage image, float to, float duration, Tween? previous, ref Action<float>? setter) =>
        Tweens.Number(image.FillAmount, Num.Clamp01(to), duration, setter ??= FillSetter(image), previous)
            .SetOwner(image.GameObject).SetGroup(Session?.Group);

    // a lambda here, not in MoveFill: capturing the image there would allocate its closure on every call
    static Action<float> FillSetter(UiImage image) => v => image.FillAmount = v;

    Action<float>? _setHealthFill, _setExpFill, _setBossFill;

    // --- results and leaving ----------------------------------------------------------------------

    /// <summary>A campaign loss or win: the boss bar goes.</summary>
    public void OnLoseCampaignMode(object? payload)
    {
        HideBossHealth();
        OnResult();
    }

    /// <summary>A boss-mode loss: the boss keeps the share of health it had left, at least 1 %, in the fight's slot.</summary>
    public void OnLoseBossMode(object? payload)
    {
        HideBossHealth();
        OnResult();
        if (BossModeController.ins is not { } boss) return;
        var record = boss.GetBossModeInfor();
        record.healthPercent = Num.Clamp(bossHealthPercent, MinSavedBossHealth, 1f);
        if (boss.isLeft) GameManager.Ins.PlayerLeftBoss = record;
        else GameManager.Ins.PlayerRightBoss = record;
    }

    public void OnShowMainPage(object? payload)
    {
        HideBossHealth();
        pausePanel.Hide();
        GameObject.Hide();
        ManagerAds.Ins?.ShowBanner();
    }

    /// <summary>A result panel is coming: no pause panel over it and time back at 1, so its screen and the loading screen run.</summary>
    void OnResult()
    {
        pausePanel.Hide();
        Session?.ClearTime();
    }
}
