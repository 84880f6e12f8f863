/*
 * Tests the free daily reward: when a claim opens, how its wait behaves across a restart or a new
 * day, and what a roll grants. Established prepares a folder past its first run, and Player then
 * acts for the user through Claim, Wait and Restart. Two times are moved separately: Wait steps
 * the world, which runs the countdown, while Clock.Advance moves the clock that stamps claims and
 * decides the day. The later tests leave time aside and check the chance table, from a single pick
 * through bulk rolls to the reward shown on screen.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class FreeRewardTests
{
    sealed record Player(GameHost Host, ManualClock Clock)
    {
        /// <summary>
        /// Hub and Store look up the static instances at each use, so after Restart they lead to
        /// the objects of the new host.
        /// </summary>
        public DataConfig Hub => DataConfig.Ins!;
        public GameManager Store => GameManager.Ins;
        /// <summary>
        /// Open and Closed are not opposites. If the flag and the badge disagree, both are false,
        /// so whichever one a test asserts will fail.
        /// </summary>
        public bool Open => Hub.isCanGetReward && Hub.noti!.ActiveSelf;
        public bool Closed => !Hub.isCanGetReward && !Hub.noti!.ActiveSelf;

        /// <summary>What the store's free-reward cell does when the player claims.</summary>
        public void Claim()
        {
            // The old countdown is stopped before OnGetReward, because that call schedules the
            // next wait; stopping afterwards would cancel the new one.
            Hub.isCanGetReward = false;
            Hub.StopCountDown();
            Hub.noti.Hide();
            Hub.OnGetReward();
        }

        /// <summary>Game time in coarse steps (a frame's game time is capped at 1/3 s).</summary>
        public void Wait(float seconds)
        {
            // Steps of 0.25 stay under the cap, so no time is lost. Waiting 1.1 s takes four full
            // steps and one of about 0.1; the small tolerance keeps a rounding remainder from
            // adding another step.
            for (var left = seconds; left > 1e-4f; left -= 0.25f) Host.World.Step(MathF.Min(0.25f, left));
        }

        /// <summary>
        /// Moves the clock before booting, because the start works out the remaining wait from the
        /// stored claim time. Folder, seed and clock stay the same.
        /// </summary>
        public Player Restart(TimeSpan later)
        {
            Clock.Advance(later);
            return this with { Host = GameHost.Boot(Host.World.DataDir!, 7, Clock) };
        }
    }

    /// <summary>A player past the first run, at <see cref="Saves.T0"/>, under a fixed seed.</summary>
    static Player Established(TempDir dir)
    {
        var clock = new ManualClock(Saves.T0);
        // This boot makes the first run and the next one loads it, so tests begin with an ordinary
        // start.
        GameHost.Boot(dir.Path, 7, clock);
        return new Player(GameHost.Boot(dir.Path, 7, clock), clock);
    }

    [Fact]
    public void Four_rewards_a_day_each_after_its_wait_and_never_a_fifth()
    {
        using var dir = new TempDir();
        var p = Established(dir);
        Assert.True(p.Open);
        // Short waits in place of the configured ones. Entry n is the wait after claim n: after
        // the first claim, 2 s, the reward is still closed at 1.5 s and open at 2.25 s.
        p.Hub.secondToRewards = [0, 2, 4, 6];

        for (var n = 1; n <= 4; n++)
        {
            p.Claim();
            Assert.Equal(n, p.Store.FreeRewardCount);
            Assert.Equal(TimeStamp.Write(p.Clock.Now), p.Store.FreeRewardTime);
            Assert.True(p.Hub.pp!.GameObject.ActiveSelf);
            Assert.True(p.Closed);
            if (n == 4) break;
            p.Wait(p.Hub.secondToRewards[n] - 0.5f);
            Assert.True(p.Closed);
            p.Wait(0.75f);
            Assert.True(p.Open);
        }

        Assert.False(p.Hub.IsCallPending(nameof(DataConfig.OnCountDownToReward)));
        p.Wait(10);
        Assert.True(p.Closed);

        var before = Saves.Snapshot(dir);
        var coin = p.Store.PlayerCoin;
        var gem = p.Store.PlayerGem;
        // Calls the grant directly, past the closed cell. With four claims counted it must change
        // neither the count, the balances nor any file.
        p.Hub.OnGetReward();
        Assert.Equal(4, p.Store.FreeRewardCount);
        Assert.Equal((coin, gem), (p.Store.PlayerCoin, p.Store.PlayerGem));
        Assert.Equal(before, Saves.Snapshot(dir));
        Saves.AssertNoErrors(p.Host);
    }

    [Theory]
    [InlineData(299, 1f)]
    [InlineData(300, 0f)]
    [InlineData(-3600, 300f)] // clock set back: the full wait, not the wait plus the jump
    public void At_the_next_start_the_wait_runs_from_the_stored_claim(int secondsLater, float stillToWait)
    {
        using var dir = new TempDir();
        var p = Established(dir);
        // The theory's numbers rest on this wait: 299 s later 1 s is left, 300 s later none.
        Assert.Equal(300, p.Hub.secondToRewards[1]);
        p.Claim();

        p = p.Restart(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(1, p.Store.FreeRewardCount);
        if (stillToWait > 0)
        {
            Assert.True(p.Closed);
            p.Wait(stillToWait - 0.5f);
            Assert.True(p.Closed);
            p.Wait(0.75f);
        }
        Assert.True(p.Open);
        Saves.AssertNoErrors(p.Host);
    }

    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    public void A_new_day_found_while_playing_resets_the_count_and_time_and_leaves_the_claim_closed(int minutesLater, bool newDay)
    {
        using var dir = new TempDir();
        var p = Established(dir);
        // Claims four times without waiting, which uses up the day and leaves no countdown
        // pending.
        for (var n = 0; n < 4; n++) p.Claim();
        Assert.True(p.Closed);

        p.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        // Reading the quests is what makes the store notice a new day; the value itself is not
        // needed. 1439 minutes on it is still the same day, 1440 minutes on the next.
        _ = p.Store.P_Quest;

        Assert.Equal(newDay ? 0 : 4, p.Store.FreeRewardCount);
        Assert.Equal(newDay, p.Store.FreeRewardTime == TimeStamp.None);
        // the badge and the claim wait for the next start, claim or finished wait
        Assert.True(p.Closed);
        Assert.False(p.Hub.IsCallPending(nameof(DataConfig.OnCountDownToReward)));
        p.Wait(5);
        Assert.True(p.Closed);

        p = p.Restart(TimeSpan.FromSeconds(1));
        Assert.Equal(newDay, p.Open);
        Saves.AssertNoErrors(p.Host);
    }

    [Fact]
    public void A_wait_scheduled_before_a_new_day_stays_scheduled_and_opens_the_claim_when_it_ends()
    {
        using var dir = new TempDir();
        var p = Established(dir);
        p.Hub.secondToRewards = [0, 2, 4, 6];
        p.Claim();
        // Uses up one of the two seconds. The new day then clears count and stamp but leaves the
        // countdown alone, so the 1.25 s below carry it past its end.
        p.Wait(1);

        p.Clock.Advance(TimeSpan.FromDays(1));
        _ = p.Store.P_Quest;

        Assert.Equal((0, TimeStamp.None), (p.Store.FreeRewardCount, p.Store.FreeRewardTime));
        Assert.True(p.Closed);
        Assert.True(p.Hub.IsCallPending(nameof(DataConfig.OnCountDownToReward)));
        p.Wait(1.25f);
        Assert.True(p.Open);
        Saves.AssertNoErrors(p.Host);
    }

    /// <summary>
    /// The running sums are 0.40, 0.60, 0.80, 0.95 and 1.00, and a bucket is taken when its sum is
    /// greater than the value. So 0.39 gives bucket 0, while 0.40 is no longer below the first sum
    /// and gives bucket 1.
    /// </summary>
    [Theory]
    [InlineData(0.00f, 0)]
    [InlineData(0.39f, 0)]
    [InlineData(0.40f, 1)]
    [InlineData(0.79f, 2)]
    [InlineData(0.80f, 3)]
    [InlineData(0.999f, 4)]
    public void The_roll_takes_the_first_bucket_whose_running_sum_passes_the_value(float v, int bucket) =>
        Assert.Equal(bucket, DataConfig.PickByChance([0.40f, 0.20f, 0.20f, 0.15f, 0.05f], v));

    /// <summary>
    /// The sums end at 0.3, so 0.5 runs off the end and yields -1, a case that callers have to
    /// handle.
    /// </summary>
    [Fact]
    public void A_value_past_the_sum_of_the_chances_picks_nothing() =>
        Assert.Equal(-1, DataConfig.PickByChance([0.1f, 0.2f], 0.5f));

    [Fact]
    public void Under_a_fixed_seed_the_rolls_follow_the_chances_and_reach_both_ends_of_each_range()
    {
        using var dir = new TempDir();
        var hub = Established(dir).Hub;
        var table = hub.rewardropData;
        // In bucket order; the last pair says that gear comes one piece at a time.
        var ranges = new (int Min, int Max)[] { (table.minCoin, table.maxCoin), (table.minGem, table.maxGem), (table.minExp, table.maxExp), (table.minShard, table.maxShard), (1, 1) };
        var tiers = table.itemDrops.Select(static d => d.itemId).ToHashSet();
        var random = new RandomSource(1234);
        const int rolls = 20000;
        var counts = new int[5];
        var seen = Enumerable.Range(0, 5).Select(static _ => new HashSet<int>()).ToArray();
        for (var i = 0; i < rolls; i++)
        {
            var roll = hub.RollReward(random);
            counts[roll.Bucket]++;
            seen[roll.Bucket].Add(roll.Amount);
            // Tier and Kind are checked for gear rolls only.
            if (roll.Bucket != FreeRewardropData.GearBucket) continue;
            Assert.Contains(roll.Tier, tiers);
            Assert.InRange(roll.Kind, 0, 2);
        }

        for (var b = 0; b < 5; b++)
        {
            // Over 20000 rolls a share has a standard deviation of at most about 0.0035, so the
            // margin of 0.01 is nearly three of them. The fixed seed makes the outcome repeatable.
            Assert.InRange(counts[b] / (float)rolls, table.probality[b] - 0.01f, table.probality[b] + 0.01f);
            // Both ends must really have been rolled, so the upper limit is inclusive.
            Assert.Equal(ranges[b].Min, seen[b].Min());
            Assert.Equal(ranges[b].Max, seen[b].Max());
        }
    }

    public static TheoryData<int> Buckets => new(0, 1, 2, 3, 4, -1);

    [Theory, MemberData(nameof(Buckets))]
    public void Each_bucket_grants_its_reward_and_shows_it(int bucket)
    {
        using var dir = new TempDir();
        var p = Established(dir);
        var hub = p.Hub;
        var store = p.Store;
        var table = hub.rewardropData;
        // one sure bucket; -1 leaves every chance at 0, so the roll falls past their sum
        table.probality = [.. Enumerable.Range(0, 5).Select(b => b == bucket ? 1f : 0f)];
        // Read before the reward, because a new item takes the current serial as its p_index.
        var serial = store.MaxIndexItem;

        hub.Reward();

        var shown = float.Parse(hub.pp!.rewardValueTxt.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(hub.pp.GameObject.ActiveSelf);
        switch (bucket)
        {
            // A roll that picks no bucket is paid out in coins, so -1 shares the coin checks.
            case FreeRewardropData.CoinBucket:
            case -1:
                // The balance starts at 0 after the first run, so here it equals the amount
                // granted and shown.
                Assert.InRange(store.PlayerCoin, table.minCoin, table.maxCoin);
                Assert.Equal((hub.sprites[0], store.PlayerCoin), (hub.pp.rewardIcon.Icon, shown));
                Assert.Equal(HeaderManager.CoinText(store.PlayerCoin), HeaderManager.ins!.coinTxt.Text);
                break;
            case FreeRewardropData.GemBucket:
                Assert.InRange(store.PlayerGem, table.minGem, table.maxGem);
                Assert.Equal((hub.sprites[1], store.PlayerGem), (hub.pp.rewardIcon.Icon, shown));
                break;
            case FreeRewardropData.ExpBucket:
                Assert.InRange(store.GetCountOtherItem(OtherItemType.Exp), table.minExp, table.maxExp);
                Assert.Equal((hub.sprites[2], (float)store.GetCountOtherItem(OtherItemType.Exp)), (hub.pp.rewardIcon.Icon, shown));
                break;
            case FreeRewardropData.ShardBucket:
                Assert.InRange(store.GetCountOtherItem(OtherItemType.RandomShard), table.minShard, table.maxShard);
                Assert.Equal((hub.sprites[3], (float)store.GetCountOtherItem(OtherItemType.RandomShard)), (hub.pp.rewardIcon.Icon, shown));
                break;
            case FreeRewardropData.GearBucket:
                var item = Assert.Single(store.PlayerItemInfor);
                var template = hub.itemData.items[item.index];
                // An item's tier is its index modulo TierCount, so the drawn item can be checked
                // against the table without knowing its kind.
                Assert.Contains(item.index % InvenItemData.TierCount, table.itemDrops.Select(static d => d.itemId));
                Assert.Equal((template.id, template.type, 0, serial), (item.Id, item.type, item.levelUpCount, item.p_index));
                Assert.Equal((template.icon, 1f), (hub.pp.rewardIcon.Icon, shown));
                break;
        }
        Saves.AssertNoErrors(p.Host);
    }
}
