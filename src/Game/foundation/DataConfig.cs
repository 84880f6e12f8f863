using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The holder of the shared tuning tables for the whole run, and of the timed free rewards: up to
/// four a day, each claimable once its wait since the last claim has passed. The scene sets the
/// tables from the data files, the experience table with them, so a missing one stops the build.
/// Nothing writes a table at run time.
/// </summary>
public sealed class DataConfig : Component
{
    public const int DefaultExpCardValue = 350;
    public const int FreeRewardsPerDay = 4;

    public static DataConfig? Ins;

    public PlayerEvolveData evolveData = new();
    public InvenItemData itemData = new();
    public QuestData questData = new();
    public PathData pathData = new();
    public SpellData SpellData = new();
    public OtherItemData otherItemData = new();
    public List<int> exps = [];
    public int expCardValue = DefaultExpCardValue;
    public bool isCanGetReward;
    /// <summary>By the number of rewards claimed today: the wait in seconds from the last claim to the next reward.</summary>
    public List<int> secondToRewards = [];
    public GameObject? noti;
    public FreeRewardropData rewardropData = new();
    /// <summary>Reward pictures: 0 coin, 1 gem, 2 experience card, 3 shard.</summary>
    public string[] sprites = [];
    public FreeRewardPopup? pp;

    static GameManager Store => GameManager.Ins;

    /// <summary>Called by the progress store once the saved data is in memory.</summary>
    public void OnStart()
    {
        Ins = this;
        CheckIsCanReward();
    }

    // --- free rewards --------------------------------------------------------------------

    /// <summary>Claimable now, or hidden with the rest of the wait scheduled, or done for today.</summary>
    public void CheckIsCanReward()
    {
        var count = Store.FreeRewardCount;
        if (count >= FreeRewardsPerDay)
        {
            CloseReward();
            StopCountDown();
            return;
        }
        var claimTime = Store.FreeRewardTime;
        if (TimeStamp.TryRead(claimTime, out var claimed))
        {
            // a clock set back never stretches the wait beyond its full length
            var elapsed = Math.Max(0, (World.Time.Now - claimed).TotalSeconds);
            var wait = WaitAfter(count);
            if (elapsed < wait)
            {
                CloseReward();
                ScheduleCountDown((float)(wait - elapsed));
                return;
            }
        }
        else if (claimTime != TimeStamp.None && claimTime.Length > 0)
            World.Log.Write($"Unreadable free-reward time '{claimTime}', treated as {TimeStamp.None}");
        OnCountDownToReward();
    }

    /// <summary>The claim: grant one rolled reward, count it, stamp it and schedule the next.</summary>
    public void OnGetReward()
    {
        var store = Store;
        if (store.FreeRewardCount >= FreeRewardsPerDay)
        {
            World.Log.Write("Free reward refused: all of today's rewards are claimed");
            return;
        }
        Reward();
        CloseReward();
        var count = store.FreeRewardCount + 1;
        store.FreeRewardCount = count;
        store.FreeRewardTime = TimeStamp.Write(World.Time.Now);
        if (count < FreeRewardsPerDay) ScheduleCountDown(WaitAfter(count));
    }

    /// <summary>Rolls one reward, grants it and shows it in the popup.</summary>
    public void Reward()
    {
        var store = Store;
        var roll = RollReward(World.Random);
        string? picture = null;
        float amount = roll.Amount;
        switch (roll.Bucket)
        {
            case FreeRewardropData.CoinBucket:
                picture = Sprite(0);
                store.PlayerCoin += roll.Amount;
                HeaderManager.ins?.UpdateCoin();
                break;
            case FreeRewardropData.GemBucket:
                picture = Sprite(1);
                store.PlayerGem += roll.Amount;
                HeaderManager.ins?.UpdateGem();
                break;
            case FreeRewardropData.ExpBucket:
                picture = Sprite(2);
                store.UpdateOtherItemValue(OtherItemType.Exp, roll.Amount);
                break;
            case FreeRewardropData.ShardBucket:
                picture = Sprite(3);
                store.UpdateOtherItemValue(OtherItemType.RandomShard, roll.Amount);
                break;
            case FreeRewardropData.GearBucket:
                var template = itemData.items[InvenItemData.Row(roll.Tier, roll.Kind)];
                store.AddNewInvenItem(template);
                picture = template.icon;
                break;
            default:
                amount = 0;
                break;
        }
        pp.Show();
        pp?.SetUP(picture, amount);
    }

    /// <summary>
    /// The roll alone: a bucket by the table's chances (coin when the value falls beyond their sum),
    /// an amount from the bucket's range with both ends included, and for gear a tier by the tier
    /// chances (0 when none is chosen) and a kind drawn evenly.
    /// </summary>
    public FreeRewardRoll RollReward(RandomSource random)
    {
        var table = rewardropData;
        var bucket = PickByChance(table.probality, random.Value);
        if (bucket < 0) bucket = FreeRewardropData.CoinBucket;
        switch (bucket)
        {
            case FreeRewardropData.CoinBucket: return new(bucket, Between(random, table.minCoin, table.maxCoin), 0, 0);
            case FreeRewardropData.GemBucket: return new(bucket, Between(random, table.minGem, table.maxGem), 0, 0);
            case FreeRewardropData.ExpBucket: return new(bucket, Between(random, table.minExp, table.maxExp), 0, 0);
            case FreeRewardropData.ShardBucket: return new(bucket, Between(random, table.minShard, table.maxShard), 0, 0);
            case FreeRewardropData.GearBucket:
                var at = PickByChance(table.itemDrops.ConvertAll(static d => d.probality), random.Value);
                var tier = at < 0 ? 0 : table.itemDrops[at].itemId;
                return new(bucket, 1, tier, random.Range(0, 3));
            default: return new(bucket, 0, 0, 0);
        }
    }

    /// <summary>The first position at which <paramref name="v"/> is below the running sum of the chances; -1 past their sum.</summary>
    public static int PickByChance(IReadOnlyList<float> chances, float v)
    {
        var sum = 0f;
        for (var i = 0; i < chances.Count; i++)
        {
            sum += chances[i];
            if (v < sum) return i;
        }
        return -1;
    }

    /// <summary>Run by the delayed call of that name when the wait is over: the reward is claimable.</summary>
    public void OnCountDownToReward()
    {
        isCanGetReward = true;
        noti.Show();
    }

    public void StopCountDown() => CancelCall(nameof(OnCountDownToReward));

    void CloseReward()
    {
        isCanGetReward = false;
        noti.Hide();
    }

    void ScheduleCountDown(float seconds)
    {
        StopCountDown();
        CallLater(nameof(OnCountDownToReward), seconds);
    }

    // counts outside 0..3 arise only from edited preferences; they take the nearest wait
    float WaitAfter(int count) =>
        secondToRewards.Count == 0 ? 0f : secondToRewards[Math.Clamp(count, 0, secondToRewards.Count - 1)];

    string? Sprite(int i) => i < sprites.Length ? sprites[i] : null;

    static int Between(RandomSource random, int min, int max) => random.Range(min, max + 1);
}
