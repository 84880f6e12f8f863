using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The campaign map: four stages of ten levels in a normal and an elite version, paged one stage
/// at a time, with the stage's star counter and its chest. It always opens on stage 1, normal,
/// and the mode it leaves set is the one the started level runs in.
/// </summary>
public sealed class CampaignMapSelectedUI : Component
{
    public const int Stages = 4;
    public const int LevelsPerStage = 10;
    public const float FadedAlpha = 0.6f;
    /// <summary>The first chest of every stage, the one a locked stage shows.</summary>
    public const int FirstThreshold = 15;
    public const int AllStars = 30;
    // a fade "over one frame's duration"
    const float OneFrame = 1f / 60f;

    public static CampaignMapSelectedUI? ins;

    public UiButton btnBack = null!;
    public UiButton nextBtn = null!;
    public UiButton prevBtn = null!;
    public UiButton normalBtn = null!;
    public UiButton eliteBtn = null!;
    public UiButton rewardbtn = null!;
    public UiText stageText = null!;
    public UiText starRewardText = null!;
    public UiImage nextBtnIm = null!;
    public UiImage prevBtnIm = null!;
    public UiImage normalBtnIm = null!;
    public UiImage eliteBtnIm = null!;
    public GameObject selectedPanel = null!;
    /// <summary>[0] open level, [1] locked level, [2] open tenth level, [3] locked tenth level.</summary>
    public string?[] levelStateIm = new string?[4];
    /// <summary>The native size of each level face (pictures carry no size of their own here).</summary>
    public System.Numerics.Vector2[] levelStateSizes = [];
    /// <summary>[0] the chosen mode's face, [1] the other mode's.</summary>
    public string?[] seletedBtns = new string?[2];
    public int curStage;
    public List<CampaignLevelItem> items = [];
    public int curStar;
    public int maxStar;
    public ChestAnimator rewardAnim = null!;
    public bool isCanReward;
    public GameObject rewardPopup = null!;
    public GameObject toast = null!;
    /// <summary>The shown stage is not open in the shown mode (ours: the chest popup shows its first chest dimmed).</summary>
    public bool isLockedStage;
    /// <summary>The stage's backdrop and its four pictures, one per stage (ours).</summary>
    public UiImage? stageBackIm;
    public string?[] stageFaces = [];

    Tween? _panelShow;

    public bool IsElite => MenuBattleLink.Campaign.hardMode == HardMode.Elite;

    static GameManager Store => GameManager.Ins;

    int Passed => IsElite ? Store.MaxEliteLevelPass : Store.MaxCampaignLevelPass;

    protected override void OnCreate() => ins = this;

    protected override void OnFirstFrame()
    {
        btnBack.OnClick.AddListener(BackSelected);
        nextBtn.OnClick.AddListener(NextStage);
        prevBtn.OnClick.AddListener(PrevStage);
        normalBtn.OnClick.AddListener(ShowNormalMap);
        eliteBtn.OnClick.AddListener(ShowEliteMap);
        rewardbtn.OnClick.AddListener(ShowRewardPopup);
        this.RegisterListener(EventID.OnShowMainMenu, _ => BackSelected());
    }

    protected override void OnShow()
    {
        curStage = 0;
        stageText.Text = StageTitle(0);
        ShowNormalMap();
        Fade(prevBtnIm, FadedAlpha);
        Fade(nextBtnIm, 1f);
        ShowLevel(0);
    }

    public static string StageTitle(int stage) => "STAGE " + Num.Text(stage + 1);

    public void ShowLevel(int stage)
    {
        isCanReward = false;
        for (var i = 0; i < items.Count; i++) items[i].SetUp(stage * LevelsPerStage + i);
        if (stageBackIm != null && stage >= 0 && stage < stageFaces.Length) stageBackIm.Icon = stageFaces[stage];
        SetUpRewardText();
    }

    public void ShowNormalMap()
    {
        var campaign = MenuBattleLink.Campaign;
        if (campaign.hardMode == HardMode.Normal) return;
        campaign.hardMode = HardMode.Normal;
        RefreshPanel();
        normalBtnIm.Icon = seletedBtns[0];
        eliteBtnIm.Icon = seletedBtns[1];
    }

    public void ShowEliteMap()
    {
        var campaign = MenuBattleLink.Campaign;
        if (campaign.hardMode == HardMode.Elite) return;
        campaign.hardMode = HardMode.Elite;
        RefreshPanel();
        normalBtnIm.Icon = seletedBtns[1];
        eliteBtnIm.Icon = seletedBtns[0];
    }

    public void PrevStage()
    {
        if (curStage <= 0) return;
        curStage--;
        stageText.Text = StageTitle(curStage);
        RefreshPanel();
        Fade(nextBtnIm, 1f);
        if (curStage == 0) Fade(prevBtnIm, FadedAlpha);
    }

    /// <summary>The next stage opens once every level of this one is passed in the current mode.</summary>
    public void NextStage()
    {
        if (curStage > Stages - 2 || curStage >= Passed / LevelsPerStage)
        {
            toast.Show();
            return;
        }
        curStage++;
        stageText.Text = StageTitle(curStage);
        RefreshPanel();
        Fade(prevBtnIm, 1f);
        if (curStage == Stages - 1) Fade(nextBtnIm, FadedAlpha);
    }

    /// <summary>The panel goes and comes back a frame later, which replays its appearance.</summary>
    void RefreshPanel()
    {
        selectedPanel.Hide();
        ShowLevel(curStage);
        _panelShow?.Kill();
        _panelShow = Tweens.Delay(OneFrame, selectedPanel.Show, realTime: true).SetOwner(GameObject);
    }

    public void ShowRewardPopup() => rewardPopup.Show();

    public void BackSelected()
    {
        this.Hide();
        UIController.ins?.ShowHomePage();
    }

    /// <summary>
    /// The stage's stars against its next unclaimed chest. A stage that is still locked reads
    /// "0 / 15" and keeps the last counts, its chest dimmed and still.
    /// </summary>
    public void SetUpRewardText()
    {
        isCanReward = false;
        var s = curStage;
        var store = Store;
        var elite = IsElite;
        var passed = Passed;
        var levels = elite ? store.EliteLevelInfors : store.CampaignLevelInfor;
        var claims = elite ? store.EliteClaimStates : store.NormalClaimStates;
        var first = s * LevelsPerStage;
        isLockedStage = passed < first;
        if (isLockedStage)
        {
            starRewardText.Text = Counter(0, FirstThreshold);
            ShowChest(canReward: false, done: false);
            return;
        }

        var end = Math.Clamp(passed, first, Math.Min(first + LevelsPerStage, levels.Count));
        var sum = 0;
        for (var i = first; i < end; i++) sum += levels[i].starCount;

        var states = s < claims.Count ? claims[s].rewardState ?? [] : [];
        foreach (var entry in states)
        {
            if (entry.state != RewardState.NoClaim) continue;
            curStar = sum;
            maxStar = entry.star;
            starRewardText.Text = Counter(curStar, maxStar);
            isCanReward = curStar >= maxStar;
            ShowChest(isCanReward, done: false);
            return;
        }
        isCanReward = false;
        curStar = maxStar = AllStars;
        starRewardText.Text = Counter(AllStars, AllStars);
        ShowChest(canReward: false, done: true);
    }

    public static string Counter(int stars, int threshold) => Num.Text(stars) + " / " + Num.Text(threshold);

    /// <summary>Hides every level button; no code calls it.</summary>
    public void HideLevel()
    {
        foreach (var item in items) item.Hide();
    }

    void ShowChest(bool canReward, bool done)
    {
        rewardAnim.SetBool(ChestAnimator.CanReward, canReward);
        rewardAnim.SetBool(ChestAnimator.Done, done);
        rewardAnim.SetBool(ChestAnimator.Locked, isLockedStage);
    }

    void Fade(UiImage image, float alpha) => Tweens.Alpha(image, alpha, OneFrame).SetRealTime().SetOwner(GameObject);
}
