using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One pooled offer of the store: a priced pack, coins, a hero unlock or hero shards, or the free
/// reward with its ready look and its countdown. Cells are reused across tabs, so each set-up
/// rewires the button to exactly one purchase or claim.
/// </summary>
public sealed class ShopItemUI : Component
{
    public const int ShardsPerPack = 50;
    public const string NoneLeft = "None left today";
    static readonly int[] SilverGold = [10, 50];

    public UiImage icon = null!;
    public UiImage prizeIcon = null!;
    /// <summary>The look of a free reward that can be claimed now.</summary>
    public GameObject middle = null!;
    /// <summary>The price caption of priced offers.</summary>
    public GameObject getTxt = null!;
    public UiText countDownText = null!;
    public UiText title = null!;
    public UiText description = null!;
    public UiText costTxt = null!;
    public UiButton buyBtn = null!;
    public PackInfor packInfor = new();
    public Currencies currencyInfor = new();
    public HeroPack heroInfor = new();
    public Routine? cdReward;

    static GameManager Store => GameManager.Ins;
    static DataConfig Config => DataConfig.Ins!;
    static StoreController Shop => StoreController.ins!;

    protected override void OnHide() => StopCountDown();

    // --- set-up ---------------------------------------------------------------------------------

    public void SetUpPackItem(PackInfor row)
    {
        packInfor = row;
        if (!Begin(row.icon)) return;
        costTxt.Text = Num.Text(row.cost);
        title.Text = row.packName;
        description.Text = row.packDescription;
        if (row.prizeType == PrizeType.Gem)
        {
            Priced(Shop.gemSr);
            Wire(OnBuyNormalPack);
            return;
        }
        if (Config.isCanGetReward) Ready();
        else
        {
            middle.Hide();
            getTxt.Hide();
            countDownText.Show();
            CheckTime();
        }
        Wire(OnFreeReward);
    }

    public void SetUpCurrenciesItem(Currencies row)
    {
        currencyInfor = row;
        if (!Begin(row.icon)) return;
        title.Text = row.packName;
        description.Text = row.packDescription;
        if (row.prizeType == PrizeType.Gem)
        {
            Priced(Shop.gemSr);
            costTxt.Text = Num.Text(row.cost);
            Wire(OnBuyNormalCurrencies);
            return;
        }
        Ready();
        Wire(OnFreeReward);
    }

    public void SetUpHeroItem(HeroPack row) => SetUpHero(row, row.prizeType == PrizeType.Gem ? Shop.gemSr : Shop.coinSr, OnBuyHero);

    // always charged in gems, so always shown with the gem, whatever the row's prize says
    public void SetUpHeroShardItem(HeroPack row) => SetUpHero(row, Shop.gemSr, OnBuyShardHero);

    void SetUpHero(HeroPack row, string price, Action buy)
    {
        heroInfor = row;
        if (!Begin(row.icon)) return;
        Priced(price);
        title.Text = row.packName;
        description.Text = row.packDescription;
        costTxt.Text = Num.Text(row.cost);
        Wire(buy);
    }

    /// <summary>A row without a picture leaves its cell hidden.</summary>
    bool Begin(string picture)
    {
        StopCountDown();
        if (string.IsNullOrEmpty(picture))
        {
            this.Hide();
            return false;
        }
        icon.Icon = picture;
        return true;
    }

    void Wire(Action action)
    {
        buyBtn.OnClick.RemoveAllListeners();
        buyBtn.OnClick.AddListener(action);
    }

    void Priced(string price)
    {
        middle.Hide();
        countDownText.Hide();
        getTxt.Show();
        prizeIcon.Show();
        prizeIcon.Icon = price;
        prizeIcon.SetNativeSize();
    }

    void Ready()
    {
        middle.Show();
        getTxt.Hide();
        countDownText.Hide();
    }

    // --- purchases ------------------------------------------------------------------------------

    public void OnBuyNormalPack()
    {
        var row = packInfor;
        var store = Store;
        // an unknown pack kind is refused before anything is charged
        if (store.PlayerGem < row.cost || !IsGemPack(row.packType)) return;
        Charge(row.cost, gems: true);
        switch (row.packType)
        {
            case PackType.RandomGear1: GearTriple(2); break;
            case PackType.RandomGear2: GearTriple(5); break;
            case PackType.RandomGear3: GearTriple(8); break;
            case PackType.SilverExp: store.UpdateOtherItemValue(OtherItemType.Exp, SilverGold[0]); break;
            case PackType.GoldExp: store.UpdateOtherItemValue(OtherItemType.Exp, SilverGold[1]); break;
        }
    }

    public static bool IsGemPack(PackType type) => type is >= PackType.RandomGear1 and <= PackType.GoldExp;

    /// <summary>A weapon, an armor and a ring of one tier drawn from the three that start at <paramref name="first"/>.</summary>
    void GearTriple(int first)
    {
        var t = first + World.Random.Range(0, 3);
        var rows = Config.itemData.items;
        foreach (var row in new[] { t, t + InvenItemData.TierCount, t + 2 * InvenItemData.TierCount })
            Store.AddNewInvenItem(rows[row]);
    }

    public void OnBuyNormalCurrencies()
    {
        var row = currencyInfor;
        var store = Store;
        if (store.PlayerGem < row.cost) return;
        Sound();
        store.PlayerCoin += row.rewardValue;
        store.PlayerGem -= row.cost;
        HeaderManager.ins?.UpdateCoin();
        HeaderManager.ins?.UpdateGem();
    }

    public void OnBuyHero()
    {
        var row = heroInfor;
        var store = Store;
        var gems = row.prizeType != PrizeType.Coin;
        if ((gems ? store.PlayerGem : store.PlayerCoin) < row.cost) return;
        var at = store.PlayerHeroInfor.FindIndex(h => h.type == row.heroReward);
        // no record of that hero: nothing is sold, rather than an empty record written over another
        if (at < 0) return;
        var hero = store.PlayerHeroInfor[at];
        if (hero.isUnlock) return;
        Charge(row.cost, gems);
        hero.isUnlock = true;
        store.ChangeHeroInfor(hero);
    }

    public void OnBuyShardHero()
    {
        var row = heroInfor;
        var store = Store;
        if (store.PlayerGem < row.cost) return;
        var evolve = Config.evolveData.infors.FindIndex(r => r.type == row.heroReward);
        // without an evolve row there is no shard kind to give
        if (evolve < 0) return;
        Charge(row.cost, gems: true);
        store.UpdateOtherItemValue(Config.evolveData.infors[evolve].shardType, ShardsPerPack);
    }

    static void Charge(float cost, bool gems)
    {
        Sound();
        var store = Store;
        if (gems)
        {
            store.PlayerGem -= cost;
            HeaderManager.ins?.UpdateGem();
        }
        else
        {
            store.PlayerCoin -= cost;
            HeaderManager.ins?.UpdateCoin();
        }
    }

    static void Sound() => AudioManager.instance?.PlayAudio(AudioType.Chest_Opening);

    // --- the free reward ------------------------------------------------------------------------

    public void OnFreeReward()
    {
        if (!Config.isCanGetReward) return;
        if (Store.FreeRewardCount <= 0) OnCompleteReward(true);
        else ManagerAds.Ins?.ShowRewardedVideo(OnCompleteReward);
    }

    public void OnCompleteReward(bool success)
    {
        if (!success) return;
        var config = Config;
        config.isCanGetReward = false;
        config.StopCountDown();
        config.noti.Hide();
        config.OnGetReward();
        this.PostEvent(EventID.OnOpenFreeChest);
        if (Store.FreeRewardCount > DataConfig.FreeRewardsPerDay - 1) return;
        middle.Hide();
        getTxt.Hide();
        countDownText.Show();
        CheckTime();
    }

    /// <summary>The wait of today's claim count, less the time since the last claim; none left after the day's last claim.</summary>
    public void CheckTime()
    {
        StopCountDown();
        var count = Store.FreeRewardCount;
        var waits = Config.secondToRewards;
        if (count >= DataConfig.FreeRewardsPerDay || count >= waits.Count)
        {
            countDownText.Text = NoneLeft;
            return;
        }
        float wait = waits[Math.Max(count, 0)];
        // a missing or unreadable time runs the full wait
        if (TimeStamp.TryRead(Store.FreeRewardTime, out var claimed))
            wait -= (float)(World.Time.Now - claimed).TotalSeconds;
        cdReward = StartRoutine(Cd(wait), cdReward);
    }

    public IEnumerator Cd(float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            countDownText.Text = GameHelper.ConvertSecondToMin((int)left);
            yield return Wait.Frame;
            left -= World.Time.Delta;
        }
        var config = Config;
        config.isCanGetReward = true;
        config.StopCountDown();
        config.noti.Show();
        countDownText.Hide();
        middle.Show();
    }

    void StopCountDown() => StopRoutine(cdReward);
}
