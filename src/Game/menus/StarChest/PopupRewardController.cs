using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The star-chest popup of the campaign map: the chest of the shown stage's next unclaimed
/// threshold as reward tiles, claimable once the stage's stars reach it. It is rebuilt on every
/// showing and after every claim, and keeps nothing in between.
/// </summary>
public sealed class PopupRewardController : Component
{
    public const string NormalTable = "tuning/stageRewardNormal";
    public const string EliteTable = "tuning/stageRewardElite";

    public UiButton closeBtn = null!;
    public UiButton claimBtn = null!;
    public GameObject content = null!;
    public UiImage claimIm = null!;
    /// <summary>The claim button's faces, open and closed, and its caption; null leaves them as they are.</summary>
    public string? claimFace, idleFace;
    public UiText? claimLabel;
    public bool isCanClaim;
    public StageRewardData normalData = new();
    public StageRewardData eliteData = new();
    public StageRewardData curData = new();
    public Action? onReward;
    public StageRewardInfor infor = new();
    /// <summary>[0] coin, [1] gem, [2] experience card, [3] shard.</summary>
    public string?[] sprites = new string?[4];
    /// <summary>Which chest this is ("STAGE 1 · 15 STARS"), ours.</summary>
    public UiText? titleTxt;
    /// <summary>Shown in place of the tiles when the table has no such chest (ours).</summary>
    public GameObject? emptyNote;

    static GameManager Store => GameManager.Ins;

    protected override void OnFirstFrame()
    {
        closeBtn.OnClick.AddListener(ClosePopup);
        claimBtn.OnClick.AddListener(Reward);
    }

    protected override void OnShow() => ShowReward();

    public void ClosePopup() => this.Hide();

    /// <summary>
    /// The chest of the map's stage and threshold; a locked stage shows its first chest, dimmed.
    /// A chest the table does not hold shows no tiles and cannot be claimed.
    /// </summary>
    public void ShowReward()
    {
        UIItemPooller.ins?.HideAllItem(UiItemType.DropItem);
        onReward = null;
        var map = CampaignMapSelectedUI.ins!;
        var s = map.curStage;
        var locked = map.isLockedStage;
        var t = locked ? CampaignMapSelectedUI.FirstThreshold : map.maxStar;
        var elite = map.IsElite;
        curData = elite ? eliteData : normalData;
        var row = curData.data.FirstOrDefault(r => r.stageID == s + 1 && r.starValue == t);
        if (titleTxt != null)
            titleTxt.Text = CampaignMapSelectedUI.StageTitle(s) + (elite ? " ELITE" : "") + "  ·  " + Num.Text(t) + " STARS";
        emptyNote?.SetActive(row == null);
        if (row == null)
        {
            infor = new StageRewardInfor();
            isCanClaim = false;
            SetClaimIm(false);
            return;
        }
        infor = row;
        isCanClaim = !locked && map.isCanReward;
        SetClaimIm(isCanClaim);

        var store = Store;
        AddTile(sprites[0], row.coinValue, () =>
        {
            store.PlayerCoin += row.coinValue;
            HeaderManager.ins?.UpdateCoin();
        });
        if (row.gemValue > 0)
            AddTile(sprites[1], row.gemValue, () =>
            {
                store.PlayerGem += row.gemValue;
                HeaderManager.ins?.UpdateGem();
            });
        if (row.expValue > 0) AddTile(sprites[2], row.expValue, () => store.UpdateOtherItemValue(OtherItemType.Exp, row.expValue));
        if (row.shardValue > 0) AddTile(sprites[3], row.shardValue, () => store.UpdateOtherItemValue(OtherItemType.RandomShard, row.shardValue));
        var gear = DataConfig.Ins?.itemData.items ?? [];
        if (row.itemID >= 0 && row.itemID < gear.Count)
        {
            var template = gear[row.itemID];
            AddTile(template.icon, 1, () => store.AddNewInvenItem(template));
        }

        // last, the claim mark of this threshold in the mode's chest states
        onReward += () =>
        {
            var claims = elite ? store.EliteClaimStates : store.NormalClaimStates;
            if (s >= claims.Count) return;
            var cur = claims[s];
            var at = cur.rewardState?.FindIndex(r => r.star == t) ?? -1;
            if (at < 0) return;
            cur.rewardState![at] = new RewardStar { star = t, state = RewardState.Claim };
            claims[s] = cur;
            if (elite) store.EliteClaimStates = claims;
            else store.NormalClaimStates = claims;
        };
    }

    /// <summary>Grants the shown chest once, moves the map's counter on and shows the next chest.</summary>
    public void Reward()
    {
        if (!isCanClaim) return;
        isCanClaim = false;
        if (onReward == null) return;
        AudioManager.instance?.PlayAudio(AudioType.Chest_Opening);
        onReward.Invoke();
        CampaignMapSelectedUI.ins?.SetUpRewardText();
        ShowReward();
    }

    /// <summary>
    /// White at opacity 1 when claimable, 0.5 otherwise; below the tier it also wears
    /// <see cref="idleFace"/> and a muted caption, so it reads as closed and not merely faded.
    /// </summary>
    public void SetClaimIm(bool claimable)
    {
        claimIm.Color = Color.White with { A = claimable ? 1f : 0.5f };
        if (claimFace != null && idleFace != null) claimIm.Icon = claimable ? claimFace : idleFace;
        if (claimLabel != null) claimLabel.Color = claimable ? Color.White : Color.Hex("#C4C8D2");
    }

    void AddTile(string? icon, float value, Action grant)
    {
        var cell = UIItemPooller.ins!.GetObject(UiItemType.DropItem, content.Transform);
        cell.obj.Transform.LocalScale = System.Numerics.Vector3.One;
        ((DropItemUI)cell.controller!).SetUP(icon, value);
        onReward += grant;
    }
}
