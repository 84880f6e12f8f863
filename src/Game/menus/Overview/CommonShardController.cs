/*
 * Draws a batch from the player's random shards, reveals it and settles it against the save.
 * Showing the object makes the draw; ShowItem then places one cell per call and, once curShow
 * reaches shardCount, offers the buttons instead. This class changes the save only in Take, so
 * hiding the panel before that spends nothing and the next showing draws afresh.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The random-shard panel: each showing opens a batch of up to twenty random shards, each drawn as
/// one shard of a hero type and revealed cell after cell. Nothing is granted until a claim or the
/// continue button takes the batch.
/// </summary>
public sealed class CommonShardController : Component
{
    public const int MaxBatch = 20;
    public const int CenterRowBelow = 8;
    public const float CenterScale = 1.2f;
    /// <summary>The first hero shard type a draw can give.</summary>
    public const int FirstShard = (int)OtherItemType.AsheShard;

    public static CommonShardController? ins;

    public UiButton? claimBtn;
    public GameObject? twoBtnGO;
    public UiButton? claim2Btn;
    public UiButton? continueBtn;
    public UiRect? centerReward;
    public UiRect? topReward;
    public UiRect? botReward;
    public List<OtherItemType> shards = [];
    public int maxShardType = 9;
    public int shardCount;
    public int curShow;

    static GameManager Store => GameManager.Ins;

    protected override void OnCreate() => ins = this;

    protected override void OnFirstFrame()
    {
        claimBtn?.OnClick.AddListener(ClaimShard);
        claim2Btn?.OnClick.AddListener(ClaimShard);
        continueBtn?.OnClick.AddListener(Continue);
    }

    protected override void OnShow() => CommonShard();

    protected override void OnHide() => UIItemPooller.ins?.HideAllItem(UiItemType.CommonShardItem);

    public void CommonShard()
    {
        claimBtn?.Hide();
        twoBtnGO?.Hide();
        curShow = 0;
        shards = [];
        shardCount = Math.Min(Store.GetCountOtherItem(OtherItemType.RandomShard), MaxBatch);
        GetShard(shardCount);
        ShowItem();
    }

    public void GetShard(int count)
    {
        for (var i = 0; i < count; i++) shards.Add((OtherItemType)World.Random.Range(FirstShard, maxShardType + FirstShard));
    }

    public void ShowItem()
    {
        if (curShow >= shardCount)
        {
            // The batch is not yet paid for, so the stock still includes it: with 25 owned and 20
            // drawn, 25 > 20 offers to continue, while 20 or fewer leave just the claim button. An
            // empty batch comes straight here.
            var more = Store.GetCountOtherItem(OtherItemType.RandomShard) > shardCount;
            claimBtn?.GameObject.SetActive(!more);
            twoBtnGO?.SetActive(more);
            return;
        }
        var type = shards[curShow];
        var icon = DataConfig.Ins?.otherItemData.data.Find(r => r.type == type)?.icon;
        var centre = shardCount < CenterRowBelow;
        // Up to 7 shards share the enlarged centre row; from 8 on, integer division splits them,
        // so 9 shards put 4 on top and 5 below.
        var parent = centre ? centerReward : curShow < shardCount / 2 ? topReward : botReward;
        var entry = UIItemPooller.ins!.GetObject(UiItemType.CommonShardItem, parent!.Transform);
        entry.m_Transform.LocalScale = centre ? new Vector3(CenterScale, CenterScale, 1f) : Vector3.One;
        // Moves on before the cell is set up, so a ShowItem call made during that set-up would
        // take the next shard.
        curShow++;
        ((ShardCommonItemUI)entry.controller!).SetUpData(icon);
    }

    public void ClaimShard()
    {
        Take();
        GameObject.Hide();
        OverviewController.ins?.ShowOtherItem();
    }

    public void Continue()
    {
        Take();
        CommonShard();
    }

    /// <summary>
    /// Spends the batch and grants one of each drawn shard. The batch fields keep their values, so
    /// a caller must close the panel or draw again straight after.
    /// </summary>
    void Take()
    {
        UIItemPooller.ins?.HideAllItem(UiItemType.CommonShardItem);
        Store.UpdateOtherItemValue(OtherItemType.RandomShard, -shardCount);
        foreach (var type in shards) Store.UpdateOtherItemValue(type, 1);
    }
}
