using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One boss card of the boss page, for the left or the right slot: the boss's name, level,
/// health left, description and drops, a live preview that shows a skill every few seconds, the
/// fight, and a free re-roll to another boss of the same level at full health.
/// </summary>
public sealed class ShowBossUI : Component
{
    public const float PopTime = 0.2f;
    public const float SettleTime = 0.1f;
    public const float PopSize = 1.15f;
    /// <summary>Real seconds from filling the card to the first skill of the preview.</summary>
    public const float FirstSkillDelay = 1f;
    /// <summary>Whole game seconds between two skills of the preview, both ends included.</summary>
    public const int MinSkillWait = 5, MaxSkillWait = 11;

    public bool isLeft = true;
    public UiText bossNameTxt = null!;
    public UiText bossLevelTxt = null!;
    public UiText healthBossTxt = null!;
    public UiText bossDescriptionTxt = null!;
    public UiImage healthBarImage = null!;
    public UiText coinValueTxt = null!;
    public UiText gemValueTxt = null!;
    public UiText expValueTxt = null!;
    public UiText shardTxt = null!;
    public UiText itemDropValueTxt = null!;
    public UiButton roleBtn = null!;
    public UiButton fightBtn = null!;
    public UiSkeletonView bossAnim = null!;
    public UiSkeletonView frameAnim = null!;
    public string frameAnimName = "animation";
    /// <summary>The frame's rig, read when the card first shows (the home page starts without it).</summary>
    public string frameRig = "";
    public float timeDelayStartFrameAnim = 0.3f;
    /// <summary>The card's reward slot markers; nothing reads them.</summary>
    public List<BossRewardItemUI> rewardItems = [];
    public BossModeInfor curInfor;

    Routine? _preview;
    Tween? _firstSkill, _frame, _pop;
    /// <summary>The fight was asked for in this showing: a second press starts nothing more.</summary>
    bool _fighting;

    static GameManager Store => GameManager.Ins;

    protected override void OnFirstFrame()
    {
        roleBtn.OnClick.AddListener(RoleBoss);
        fightBtn.OnClick.AddListener(FightBoss);
    }

    protected override void OnShow()
    {
        _fighting = false;
        if (frameAnim.skeletonData == null && PreviewRig(frameRig) is { } rig)
        {
            frameAnim.skeletonData = rig;
            frameAnim.Initialize();
        }
        var t = Transform;
        t.LocalScale = Vector3.Zero;
        _pop?.Kill();
        _pop = Tweens.Scale(t, PopSize, PopTime).SetRealTime().SetOwner(GameObject)
            .OnComplete(() => _pop = Tweens.Scale(t, 1f, SettleTime).SetRealTime().SetOwner(GameObject));
        _frame?.Kill();
        _frame = Tweens.Delay(timeDelayStartFrameAnim, PlayFrameAnim, realTime: true).SetOwner(GameObject);
    }

    protected override void OnHide()
    {
        StopPreview();
        _frame?.Kill();
        _pop?.Kill();
        _frame = _pop = null;
    }

    public void PlayFrameAnim()
    {
        if (frameAnim.State is not { } state) return;
        state.ClearTracks();
        state.SetAnimation(0, frameAnimName, true);
    }

    /// <summary>The boss table's row of <paramref name="id"/>, the empty record when there is none.</summary>
    public static BossInitInfor Row(string id) =>
        EnemyManager.ins?.bossData.data.FirstOrDefault(r => r.bossID == id) ?? new BossInitInfor();

    /// <summary>Fills the card with a slot record and starts its preview.</summary>
    public void SetUp(BossModeInfor infor)
    {
        // whatever the previous boss was still showing stops first, so its skill never reaches this rig
        StopPreview();
        curInfor = infor;
        var row = Row(infor.bossID);
        var boss = row.bossData.infor;
        bossNameTxt.Text = boss.bossName;
        bossLevelTxt.Text = "Lv. " + Num.Text(infor.bossLevel);
        healthBossTxt.Text = Num.Text((int)(infor.healthPercent * 100f)) + "%";
        healthBarImage.FillAmount = infor.healthPercent;
        bossDescriptionTxt.Text = boss.bossDescription;
        coinValueTxt.Text = "x" + Num.Text(infor.coinDrop);
        gemValueTxt.Text = "x" + Num.Text(infor.gemDrop);
        expValueTxt.Text = "x" + Num.Text(infor.expDrop);
        shardTxt.Text = "x" + Num.Text(infor.shardDrop);
        itemDropValueTxt.Text = "x" + Num.Text(infor.itemDrop);
        roleBtn.Interactable = Candidates(infor.bossID).Count > 0;

        var rect = bossAnim.GetComponent<UiRect>()!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, row.xPosition);
        bossAnim.State?.ClearTracks();
        bossAnim.skeletonData = PreviewRig(boss.skeleAsset);
        bossAnim.Initialize();
        if (bossAnim.State is not { } state) return;
        if (boss.mixAnim.Length > 0) state.SetAnimation(1, boss.mixAnim, true);
        state.SetAnimation(0, boss.idleName, true);
        var (skill, idle) = (boss.skillShowName, boss.idleName);
        _firstSkill = Tweens.Delay(FirstSkillDelay, () => ShowSkill(skill, idle), realTime: true).SetOwner(GameObject);
    }

    public void ShowSkill(string animName, string idleName)
    {
        StopRoutine(_preview);
        _preview = StartRoutine(Preview(animName, idleName));
    }

    /// <summary>The skill once, then idle, then a wait of 5 to 11 game seconds, over and over.</summary>
    IEnumerator Preview(string animName, string idleName)
    {
        while (bossAnim.State is { } state && bossAnim.Skeleton is { } skeleton)
        {
            skeleton.SetToSetupPose();
            state.ClearTrack(0);
            var skill = state.SetAnimation(0, animName, false);
            yield return Wait.Until(() => skill.IsComplete);
            skeleton.SetToSetupPose();
            state.ClearTrack(0);
            state.SetAnimation(0, idleName, true);
            yield return Wait.Seconds(World.Random.Range(MinSkillWait, MaxSkillWait + 1));
        }
    }

    /// <summary>Starts this card's fight through the loading screen, once per showing of the page.</summary>
    public void FightBoss()
    {
        if (_fighting) return;
        _fighting = true;
        var record = curInfor;
        if (BossModeController.ins is { } controller)
        {
            controller.isLeft = isLeft;
            controller.comingBossID = record.bossID;
        }
        LoadingScreen.ins?.SetUpOnLoadBossMode(() => this.PostEvent(EventID.OnLoadNewBossMode, record));
    }

    /// <summary>Another boss of the same level and drops at full health, saved to this card's slot; nothing without another boss.</summary>
    public void RoleBoss()
    {
        var candidates = Candidates(curInfor.bossID);
        if (candidates.Count == 0) return;
        var record = curInfor;
        record.bossID = candidates[World.Random.Range(0, candidates.Count)].bossID;
        record.healthPercent = 1f;
        if (isLeft) Store.PlayerLeftBoss = record;
        else Store.PlayerRightBoss = record;
        SetUp(record);
    }

    /// <summary>The rows a boss can be swapped for: every other boss that can be fought (its kind is built).</summary>
    public static List<BossInitInfor> Candidates(string bossID) =>
        EnemyManager.ins?.bossData.data.Where(r => r.bossID != bossID && r.HasPrefab).ToList() ?? [];

    void StopPreview()
    {
        StopRoutine(_preview);
        _preview = null;
        _firstSkill?.Kill();
        _firstSkill = null;
    }

    /// <summary>A rig by resource name, or nothing while it is not made (a boss still to come shows no figure).</summary>
    static SkeletonData? PreviewRig(string name)
    {
        var resources = World.Current?.Resources;
        if (name.Length == 0 || resources?.Exists(name) != true) return null;
        return TemplateKit.Rig(resources, name);
    }
}
