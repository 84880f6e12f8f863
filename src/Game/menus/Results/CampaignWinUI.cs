using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The campaign win panel. Each showing is one cycle: it offers a random coin multiplier that a
/// rewarded video pays out, rolls the level's drops and reveals them tile by tile, rates the level
/// with one to three stars and saves it as passed; then one exit hides it, and hiding grants every
/// drop exactly once, however many tiles were revealed by then.
/// </summary>
public sealed class CampaignWinUI : RewardPanel
{
    public const string DropPrefix = "Drop/Level";
    /// <summary>Four stages of ten levels: there is no level after this one.</summary>
    public const int LastLevel = 40;
    /// <summary>Real seconds from the roll to the first tile.</summary>
    public const float FirstTileDelay = 0.5f;
    /// <summary>Up to this many tiles share the big row; beyond it gear moves to the two small rows.</summary>
    public const int BigRowTiles = WinTiles.BigRowTiles;

    public static CampaignWinUI? ins;

    public UiButton mainMenuBtn = null!;
    public UiButton fightAgainbtn = null!;
    public UiButton nextLevelBtn = null!;
    public UiButton hasCoinMainMenuBtn = null!;
    public UiButton hasCoinfightAgainbtn = null!;
    public UiButton hasCoinnextLevelBtn = null!;
    public UiButton coinReward = null!;
    public GameObject noHasCoin = null!;
    public GameObject hasCoin = null!;
    public UiText coinPlus = null!;
    public DropCampaignData dropData = new();
    public GameObject shunShine = null!;
    public List<GameObject> stars = [];
    /// <summary>Star pacing in game seconds.</summary>
    public float timeWaiting = 0.45f;
    public Routine? ct;
    public int coinMul = 1;
    /// <summary>The tile showing the coin drop, once revealed in this showing.</summary>
    public DropItemUI? cacheCoin;
    /// <summary>The offer was watched in this showing: the coin tile shows the multiplied amount.</summary>
    public bool isCoinRewarded;
    /// <summary>The level's title over the stars ("LEVEL 3"), ours.</summary>
    public UiText? levelTxt;

    Tween? _firstTile;

    static GameManager Store => GameManager.Ins;

    protected override void OnCreate()
    {
        ins = this;
        mainMenuBtn.OnClick.AddListener(ReturnMainMenu);
        hasCoinMainMenuBtn.OnClick.AddListener(ReturnMainMenu);
        fightAgainbtn.OnClick.AddListener(FightAgain);
        hasCoinfightAgainbtn.OnClick.AddListener(FightAgain);
        nextLevelBtn.OnClick.AddListener(NextLevel);
        hasCoinnextLevelBtn.OnClick.AddListener(NextLevel);
        coinReward.OnClick.AddListener(CoinReward);
    }

    protected override void OnShow()
    {
        AudioManager.instance?.PlayAudio(AudioType.Battle_Victory);
        AudioManager.instance?.StopMusic();
        ShowLevel();
        CheckHasCoin();
        Reward();
        UpdateCampaign();
    }

    protected override void OnHide()
    {
        _firstTile?.Kill();
        _firstTile = null;
        cacheCoin = null;
        foreach (var star in stars) star.Hide();
        shunShine.Hide();
        ClosePayout();
    }

    // --- the coin offer -----------------------------------------------------------------------

    /// <summary>The offer for a uniform value: 10 % none, 70 % double, 15 % triple, 5 % quadruple.</summary>
    public static (int Multiplier, string Caption) CoinOffer(float r) =>
        r < 0.1f ? (1, "") : r < 0.8f ? (2, "X2 COIN") : r < 0.95f ? (3, "X3 COIN") : (4, "X4 COIN");

    public void CheckHasCoin()
    {
        var (mul, caption) = CoinOffer(World.Random.Value);
        coinMul = mul;
        var offer = mul > 1;
        hasCoin.SetActive(offer);
        noHasCoin.SetActive(!offer);
        if (offer) coinPlus.Text = caption;
    }

    public void CoinReward() => ManagerAds.Ins?.ShowRewardedVideo(CompleteReward);

    /// <summary>
    /// A watched video pays the extra coins at once; the base drop still comes with the other
    /// grants, so the player ends with the drop times the multiplier.
    /// </summary>
    public void CompleteReward(bool watched)
    {
        if (!watched) return;
        var c = items.Count > 0 ? items[0].value : 0f;
        isCoinRewarded = true;
        if (cacheCoin != null && GameObject.ActiveInHierarchy) cacheCoin.ShowCoin(icons[0], c * coinMul);
        Store.PlayerCoin += c * (coinMul - 1);
        HeaderManager.ins?.UpdateCoin();
        hasCoin.Hide();
        noHasCoin.Show();
    }

    // --- the drops ----------------------------------------------------------------------------

    /// <summary>The drop table of a level, or nothing when the level has none; one that does not read names its file and level.</summary>
    public static DropCampaignData? ReadDrops(int level)
    {
        var name = DropPrefix + Num.Text(level);
        var resources = World.Current?.Resources;
        var text = resources?.Load(name);
        if (text == null) return null;
        try
        {
            return JsonRecords.FromJson<DropCampaignData>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"drop table '{name}' ({resources!.PathOf(name)}) of level {level} does not read: {e.Message}", e);
        }
    }

    public void Reward()
    {
        var level = MenuBattleLink.Campaign.curLevel;
        var data = ReadDrops(level);
        if (data == null) World.Log.Write($"No drop table {DropPrefix}{level}: the level drops nothing");
        Reward(data);
    }

    /// <summary>
    /// Rolls the drops of <paramref name="data"/> into tiles and pending grants and starts the
    /// reveal. Without a table there are no tiles and nothing to grant.
    /// </summary>
    public void Reward(DropCampaignData? data)
    {
        // a roll never reuses the tiles of an earlier one
        ClearPayout();
        _firstTile?.Kill();
        cacheCoin = null;
        isCoinRewarded = false;
        dropData = data ?? new DropCampaignData();
        if (data == null)
        {
            this.PostEvent(EventID.OnPostNoti, 0);
            return;
        }

        var random = World.Random;
        var coin = Between(random, data.minCoinDrop, data.maxCoinDrop);
        items.Add(new DropItem(icons[0], coin));
        GetRewardAction += WinTiles.Coin(coin);

        if (random.Value < data.probalityGemDrop / 100f)
        {
            var gem = Between(random, data.minGemDrop, data.maxGemDrop);
            items.Add(new DropItem(icons[1], gem)); // a gem roll of 0 still shows its tile
            GetRewardAction += WinTiles.Gem(gem);
        }

        RollCards(random, data.probalityExpDrop, data.minExpDrop, data.maxExpDrop, icons[2], OtherItemType.Exp);
        RollCards(random, data.probalityShardDrop, data.minShardDrop, data.maxShardDrop, icons[3], OtherItemType.RandomShard);

        foreach (var entry in data.itemDrops)
        {
            if (!(random.Value < entry.probalityItemDrop / 100f)) continue;
            var k = Between(random, entry.minItemDrop, entry.maxItemDrop);
            notiCountPost += k;
            // a second pick of a row counts on that row's tile, within this entry only
            var tiles = new Dictionary<int, TempItem>();
            for (var pick = 0; pick < k; pick++)
                if (!WinTiles.PickGear(random, entry.id - 1, tiles, invenItems, ref GetRewardAction, out var row))
                    World.Log.Write($"{DropPrefix}{dropData.level}: no gear row {row} for tier {entry.id}; the pick is skipped");
        }

        PostPayout();
        _firstTile = Tweens.Delay(FirstTileDelay, ShowDropItem, realTime: true).SetOwner(GameObject);
    }

    void RollCards(RandomSource random, float chance, int min, int max, string? icon, OtherItemType type)
    {
        if (!(random.Value < chance / 100f)) return;
        var n = Between(random, min, max);
        AddCards(n, icon, type); // no cards, no tile
    }

    /// <summary>Reveals the next tile; each tile asks for the one after it when its own reveal ends.</summary>
    public void ShowDropItem()
    {
        if (NextCell(currenciesBig: true, out var k) is not { } tile) return;
        if (k == 0 && items.Count > 0)
        {
            cacheCoin = tile;
            if (isCoinRewarded)
            {
                tile.SetUP(items[0] with { value = items[0].value * coinMul });
                return;
            }
        }
        WinTiles.Fill(tile, k, items, invenItems);
    }

    // --- stars and the level pass -----------------------------------------------------------------

    public void UpdateCampaign()
    {
        var s = MenuBattleLink.GetPercentHealthToStar();
        ct = StartRoutine(ShowStars(s));
        var campaign = MenuBattleLink.Campaign;
        var elite = campaign.hardMode == HardMode.Elite;
        var record = new CampaignLevelInfor { index = campaign.curLevel - 1, starCount = s, state = LevelState.Pass };
        // only the map's open levels can be won; one started past them (a developer start) is not saved
        var passed = elite ? Store.MaxEliteLevelPass : Store.MaxCampaignLevelPass;
        if (record.index < 0 || record.index > passed)
        {
            World.Log.Write($"Level {campaign.curLevel} was won past the open levels ({passed} passed); it is not saved");
            return;
        }
        if (elite) Store.UpdateEliteLevel(record);
        else Store.UpdateCampaignLevel(record);
    }

    IEnumerator ShowStars(int count)
    {
        yield return Wait.Seconds(timeWaiting / 3f);
        shunShine.Show();
        for (var i = 0; i < count && i < stars.Count; i++)
        {
            yield return Wait.Seconds(timeWaiting);
            stars[i].Show();
            stars[i].ScaleShowAnimtion(0f, UIExtension.PopSize, 1f, 0.18f, 0.1f);
        }
    }

    // --- the exits ------------------------------------------------------------------------------------

    public void NextLevel()
    {
        var campaign = MenuBattleLink.Campaign;
        if (campaign.curLevel >= LastLevel) return;
        this.Hide();
        StopRoutine(ct);
        var next = campaign.curLevel + 1;
        campaign.curLevel = next;
        if (!MenuBattleLink.OnCacheCampaign(next))
        {
            MenuBattleLink.BackToMap();
            return;
        }
        LoadingScreen.ins?.SetUpOnLoadCampaign(() => this.PostEvent(EventID.OnNextLevelCampaign));
    }

    public void FightAgain()
    {
        this.Hide();
        StopRoutine(ct);
        var level = MenuBattleLink.Campaign.curLevel;
        if (!MenuBattleLink.OnCacheCampaign(level))
        {
            MenuBattleLink.BackToMap();
            return;
        }
        LoadingScreen.ins?.SetUpOnLoadCampaign(() => this.PostEvent(EventID.OnLoadNewCampaign, level));
    }

    public void ReturnMainMenu()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        StopRoutine(ct);
        this.Hide();
    }

    /// <summary>The title, and the next-level exits dimmed after the last level (there is no level 41).</summary>
    void ShowLevel()
    {
        var campaign = MenuBattleLink.Campaign;
        if (levelTxt != null)
            levelTxt.Text = "LEVEL " + Num.Text(campaign.curLevel) + (campaign.hardMode == HardMode.Elite ? "  ELITE" : "");
        var hasNext = campaign.curLevel < LastLevel;
        nextLevelBtn.Interactable = hasNext;
        hasCoinnextLevelBtn.Interactable = hasNext;
    }

    static int Between(RandomSource random, int min, int max) => random.Range(min, max + 1);
}
