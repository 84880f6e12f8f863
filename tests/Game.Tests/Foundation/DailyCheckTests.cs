/*
 * Covers the daily reset: how its time stamp is written and read, when a new day begins, and what
 * is reset or handed out then. Saves.T0 is the common starting time, and tests move on from it
 * either by starting again on the same folder with a later time or by advancing a ManualClock
 * under a running game. Counters and quests are then read from GameManager.Ins, which has to be
 * fetched again after a restart.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class DailyCheckTests
{
    [Fact]
    public void Stamps_are_written_in_one_invariant_form_and_read_back()
    {
        var time = new DateTime(2026, 12, 26, 3, 0, 9);
        Assert.Equal("2026-12-26 03_00_09", TimeStamp.Write(time));
        Assert.True(TimeStamp.TryRead("2026-12-26 03_00_09", out var back));
        Assert.Equal(time, back);
    }

    /// <summary>
    /// The last case has the right layout but names month 13 and hour 99, so matching the pattern
    /// is not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("2026-13-45 99_00_00")]
    public void Empty_or_unreadable_stamps_read_as_none(string? stamp) => Assert.False(TimeStamp.TryRead(stamp, out _));

    [Fact]
    public void The_second_start_stamps_the_day_in_the_fixed_form()
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        Assert.Equal("2026-01-02 03_04_05", host.World.Prefs!.GetString(GameManager.LastTime));
        Assert.False(GameManager.Ins.CheckIsNewDay());
    }

    /// <summary>
    /// The limit is inclusive: 1439 minutes keep the counters, 1440 reset them. It counts elapsed
    /// time, not midnight, and a clock set back gives a negative span that resets nothing.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(3 * 24 * 60, true)]
    [InlineData(-5 * 24 * 60, false)] // clock set back
    public void A_new_day_begins_24_hours_after_the_last_reset(int minutesLater, bool newDay)
    {
        using var dir = new TempDir();
        Saves.Established(dir);
        GameManager.Ins.UpgradeCount = 3;
        GameManager.Ins.FreeRewardCount = 2;

        // Starting again on the same folder reads the counters back from the save, with the day
        // check made at the later time.
        var host = Saves.Start(dir, Saves.T0.AddMinutes(minutesLater));

        var store = GameManager.Ins;
        Assert.Equal(newDay ? 0 : 3, store.UpgradeCount);
        Assert.Equal(newDay ? 0 : 2, store.FreeRewardCount);
        Assert.Equal("None", store.FreeRewardTime);
        // The stamp moves to the present only on a reset. Otherwise it stays at T0, so frequent
        // starts cannot keep pushing the next day away.
        Assert.Equal(TimeStamp.Write(newDay ? Saves.T0.AddMinutes(minutesLater) : Saves.T0), store.LastTimePlay);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void An_unreadable_stamp_is_a_new_day_and_not_a_crash()
    {
        using var dir = new TempDir();
        var host = Saves.Established(dir);
        host.World.Prefs!.SetString(GameManager.LastTime, "26/12/2026 3:00 PM");
        GameManager.Ins.ForgeCount = 4;

        // This start passes no later time, and the stamp ends at T0 again. The reset of ForgeCount
        // thus comes from the unreadable stamp, not from elapsed time.
        host = Saves.Start(dir);

        Saves.AssertNoErrors(host);
        Assert.Equal(0, GameManager.Ins.ForgeCount);
        Assert.Equal("2026-01-02 03_04_05", GameManager.Ins.LastTimePlay);
        Assert.Contains(host.World.Log.Lines, l => l.Contains("Unreadable stamp"));
    }

    [Fact]
    public void A_new_day_found_while_playing_hands_out_fresh_quests_on_the_next_read()
    {
        using var dir = new TempDir();
        var clock = new ManualClock(Saves.T0);
        GameHost.Boot(dir.Path, clock: clock);
        GameHost.Boot(dir.Path, clock: clock);
        var store = GameManager.Ins;
        // Quests prepared here come from the old templates. Once these are replaced, the prepared
        // list is out of date, and the next day must be built from the new "Win" template.
        store.PrepareNextDay(); // made from the templates then replaced: not handed out
        DataConfig.Ins!.questData.quests = [new Quest { questName = "Win", countToGet = 3, prizes = [new PrizeQuest { type = QuestPrizeType.Coin, count = 100 }] }];
        store.P_Quest = [];
        store.WinCampaignCount = 2;

        // After 23 hours the read still gives the emptied list; one hour more reaches 24, and the
        // read itself triggers the reset.
        clock.Advance(TimeSpan.FromHours(23));
        Assert.Empty(store.P_Quest);
        clock.Advance(TimeSpan.FromHours(1));
        var quests = store.P_Quest;

        Assert.Equal(["Win"], quests.Select(q => q.questName));
        // The prizes must be a copy, or changes to a player's quest would reach the template and
        // every later day.
        Assert.NotSame(DataConfig.Ins.questData.quests[0].prizes, quests[0].prizes);
        Assert.Equal(0, store.WinCampaignCount);
        Assert.Contains("\"questName\":\"Win\"", Saves.Read(dir, GameManager.PlayerDaiQuest));
    }

    /// <summary>The quests a day begins with, looked at in a battle's win: made while the battle loaded.</summary>
    [Fact]
    public void A_day_beginning_after_a_battle_loaded_hands_out_the_quests_made_then()
    {
        // Returns the bytes allocated by the one read that crosses into the new day. An earlier
        // read gets the current day's quests out of the way, and preparation and clock change
        // happen before the count starts.
        long NewDayBytes(bool prepared)
        {
            using var dir = new TempDir();
            var clock = new ManualClock(Saves.T0);
            GameHost.Boot(dir.Path, clock: clock);
            var store = GameManager.Ins;
            _ = store.P_Quest;
            if (prepared) store.PrepareNextDay();
            clock.Advance(TimeSpan.FromHours(24));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var quests = store.P_Quest;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(DataConfig.Ins!.questData.quests.Select(q => q.questName), quests.Select(q => q.questName));
            Assert.All(quests, q => Assert.Equal(0, q.currentCount));
            return bytes;
        }

        // This run's result is thrown away: it takes one-time costs such as compiling methods,
        // which would otherwise inflate the first figure compared.
        NewDayBytes(prepared: false); // the first of each kind of work
        var made = NewDayBytes(prepared: false);
        var ready = NewDayBytes(prepared: true);
        Assert.True(ready < made, $"{ready} B with the quests made ahead, {made} B without");
    }
}
