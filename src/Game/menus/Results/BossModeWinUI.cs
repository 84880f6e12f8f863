using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The boss-mode win panel. Each showing is one cycle: it pays out the drops written in the
/// beaten boss's slot record, reveals them tile by tile and saves the next, stronger boss into
/// that slot at once; then its one exit hides it, and hiding grants every drop exactly once.
/// </summary>
public sealed class BossModeWinUI : RewardPanel
{
    /// <summary>Real seconds from the payout to the first tile.</summary>
    public const float FirstTileDelay = 0.5f;
    /// <summary>The gear levels with a table of their own; from the next level on the built-in one serves.</summary>
    public const int TableLevels = 11;
    /// <summary>The built-in gear table: tiers 0 to 8, a quarter each.</summary>
    public const int TopTiers = 9;
    public const float TopChance = 0.25f;

    public static BossModeWinUI? ins;

    public UiButton mainMenuBtn = null!;
    public BossModeInfor curBossInfor;
    public GameObject rayEffect = null!;
    /// <summary>The beaten boss and its level over the tiles, ours.</summary>
    public UiText? bossTxt;

    Tween? _firstTile;

    static GameManager Store => GameManager.Ins;

    protected override void OnCreate()
    {
        ins = this;
        mainMenuBtn.OnClick.AddListener(ReturnMainMenu);
    }

    protected override void OnShow()
    {
        AudioManager.instance?.PlayAudio(AudioType.Battle_Victory);
        curBossInfor = BossModeController.ins?.infor ?? default;
        if (bossTxt != null)
            bossTxt.Text = ShowBossUI.Row(curBossInfor.bossID).bossData.infor.bossName + "  ·  Lv. " + Num.Text(curBossInfor.bossLevel);
        Reward();
        UpdateBossMode();
    }

    protected override void OnHide()
    {
        _firstTile?.Kill();
        _firstTile = null;
        rayEffect.Hide();
        ClosePayout();
    }

    public void ReturnMainMenu()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        this.Hide();
    }

    // --- the payout -----------------------------------------------------------------------------

    /// <summary>The gear table of a boss level: its own up to level 11, the built-in one after.</summary>
    public static List<ProbalityBossModeItem> GearTable(BaseBossModeData table, int bossLevel)
    {
        if (bossLevel > TableLevels)
            return [.. Enumerable.Range(0, TopTiers).Select(static t => new ProbalityBossModeItem { id = t, probality = TopChance })];
        var i = bossLevel - 1;
        return i >= 0 && i < table.itemDrops.Count ? table.itemDrops[i].items : [];
    }

    public void Reward()
    {
        ClearPayout();
        _firstTile?.Kill();
        rayEffect.Hide();

        var record = curBossInfor;
        var random = World.Random;
        items.Add(new DropItem(icons[0], record.coinDrop));
        GetRewardAction += WinTiles.Coin(record.coinDrop);
        items.Add(new DropItem(icons[1], record.gemDrop)); // shown also when 0
        GetRewardAction += WinTiles.Gem(record.gemDrop);
        AddCards(record.expDrop, icons[2], OtherItemType.Exp);
        AddCards(record.shardDrop, icons[3], OtherItemType.RandomShard);

        notiCountPost += record.itemDrop;
        var table = GearTable(EnemyManager.ins?.baseBossModeData ?? new BaseBossModeData(), record.bossLevel);
        // the record of picked rows is shared by every turn
        var tiles = new Dictionary<int, TempItem>();
        for (var turn = 0; turn < record.itemDrop; turn++)
        {
            var v = random.Value;
            for (var i = 0; i < table.Count; i++)
                if (v < table[i].probality && !WinTiles.PickGear(random, i, tiles, invenItems, ref GetRewardAction, out var row))
                    World.Log.Write($"Boss-mode gear: no row {row} for tier {i}; the pick is skipped");
        }

        PostPayout();
        _firstTile = Tweens.Delay(FirstTileDelay, () =>
        {
            rayEffect.Show();
            ShowDropItem();
        }, realTime: true).SetOwner(GameObject);
    }

    /// <summary>Reveals the next tile; each tile asks for the one after it when its own reveal ends.</summary>
    public void ShowDropItem()
    {
        // from seven tiles the currencies and cards go to the top row too
        if (NextCell(currenciesBig: false, out var k) is { } tile) WinTiles.Fill(tile, k, items, invenItems);
    }

    // --- the next boss ----------------------------------------------------------------------------

    /// <summary>
    /// A whole number from ⌊level × plus + min⌋ up to ⌊level × plus + max⌋, the upper end
    /// excluded; the sums are 32-bit floats truncated toward zero.
    /// </summary>
    public int GetValue(int min, int max, float plus, int level) => GetValue(World.Random, min, max, plus, level);

    public static int GetValue(RandomSource random, int min, int max, float plus, int level)
    {
        var lo = (int)(level * plus + min);
        var hi = (int)(level * plus + max);
        return hi > lo ? random.Range(lo, hi) : lo;
    }

    /// <summary>The slot gets another boss one level up at full health with fresh drops, as the panel opens.</summary>
    public void UpdateBossMode()
    {
        var beaten = curBossInfor;
        var level = beaten.bossLevel;
        var candidates = ShowBossUI.Candidates(beaten.bossID);
        // with no other boss to fight the same one comes back stronger
        var id = candidates.Count > 0 ? candidates[World.Random.Range(0, candidates.Count)].bossID : beaten.bossID;
        var t = EnemyManager.ins?.baseBossModeData ?? new BaseBossModeData();
        var next = new BossModeInfor
        {
            bossID = id,
            bossLevel = level + 1,
            healthPercent = 1f,
            coinDrop = GetValue(t.minBaseCoin, t.maxBaseCoin, t.plusCoin, level),
            gemDrop = GetValue(t.minBaseGem, t.maxBaseGem, t.plusGem, level),
            expDrop = GetValue(t.minBaseExp, t.maxBaseExp, t.plusExp, level),
            shardDrop = GetValue(t.minBaseShard, t.maxBaseShard, t.plusShard, level),
            itemDrop = GetValue(t.minBaseDropItem, t.maxBaseDropItem, t.plusDropItem, level),
        };
        if (BossModeController.ins?.isLeft != false) Store.PlayerLeftBoss = next;
        else Store.PlayerRightBoss = next;
    }
}
