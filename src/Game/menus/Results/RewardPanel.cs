using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the campaign and boss-mode win panels share: the tiles of one payout (currencies and
/// cards, then gear), the reveal position, the badge count and the pending grants, which run
/// when the panel closes, exactly once per showing.
/// </summary>
public abstract class RewardPanel : Component
{
    /// <summary>Currency and card tiles: coin first, then gem, experience, shard.</summary>
    public List<DropItem> items = [];
    /// <summary>Gear tiles, in the order first picked.</summary>
    public List<TempItem> invenItems = [];
    public int dropCount;
    /// <summary>Index of the next tile to reveal.</summary>
    public int curShow;
    /// <summary>New cards, shards and gear picks, for the menu badge.</summary>
    public int notiCountPost;
    /// <summary>The grants, one per drop and per gear pick.</summary>
    public Action? GetRewardAction;
    public GameObject BigReward = null!;
    public GameObject topSmallReward = null!;
    public GameObject bottomSmallReward = null!;
    /// <summary>[0] coin, [1] gem, [2] experience card, [3] shard.</summary>
    public string?[] icons = new string?[4];

    /// <summary>A fresh payout: no tiles (the pooled ones go back), no grants, nothing revealed.</summary>
    protected void ClearPayout()
    {
        UIItemPooller.ins?.HideAllItem(UiItemType.DropItem);
        curShow = 0;
        dropCount = 0;
        notiCountPost = 0;
        GetRewardAction = null;
        items = [];
        invenItems = [];
    }

    /// <summary>A card drop of <paramref name="n"/>: a tile and a grant, none for 0.</summary>
    protected void AddCards(int n, string? icon, OtherItemType type)
    {
        if (n <= 0) return;
        items.Add(new DropItem(icon, n));
        notiCountPost += n;
        GetRewardAction += WinTiles.Cards(type, n);
    }

    /// <summary>The payout is complete: the badge count goes out and the tiles are counted.</summary>
    protected void PostPayout()
    {
        this.PostEvent(EventID.OnPostNoti, notiCountPost);
        dropCount = items.Count + invenItems.Count;
    }

    /// <summary>A pooled cell for the next tile in its row, or nothing when every tile is out; <paramref name="k"/> is its index.</summary>
    protected DropItemUI? NextCell(bool currenciesBig, out int k)
    {
        k = curShow;
        if (k >= dropCount) return null;
        var parent = WinTiles.RowOf(k, dropCount, items.Count, currenciesBig, BigReward, topSmallReward, bottomSmallReward);
        if (WinTiles.Cell(parent) is not { } tile) return null;
        curShow = k + 1;
        return tile;
    }

    /// <summary>The panel closes: its sound stops, its tiles go back to the pool, and its grants run, once.</summary>
    protected void ClosePayout()
    {
        AudioManager.instance?.StopAudio(AudioType.Battle_Victory);
        UIItemPooller.ins?.HideAllItem(UiItemType.DropItem);
        var pending = GetRewardAction;
        GetRewardAction = null;
        pending?.Invoke();
    }
}
