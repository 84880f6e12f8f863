/*
 * Checks that game events advance the saved daily quests and that the quest screen follows.
 * Counting works on Store.P_Quest whether or not the screen was ever shown, while the rows exist
 * only after its first opening. At and Row find a quest and its row by the event it counts, and
 * Finish repeats that event up to the target. From there the tests claim prizes, follow find
 * buttons, or move the host's clock forward a day to force the reset.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>
/// The daily quests: the six events counted (normal campaign wins only), rows that turn to
/// "CLAIM" while shown, claims that pay every prize once, find buttons that open the quest's
/// screen, and the daily reset, also under a claim.
/// </summary>
[Collection("Game")]
public sealed class DailyQuestTests
{
    const string Page = Hub + "/DailyQuests";

    static DailyQuestController Quests => DailyQuestController.ins!;

    static MenuHost Open()
    {
        var menu = new MenuHost();
        menu.Click(Hub + "/Center/QuestButton");
        return menu;
    }

    /// <summary>
    /// The result is -1 when no quest counts the event, and the callers index with it directly, so
    /// each event used here needs a quest in the save.
    /// </summary>
    static int At(EventID counted) => Store.P_Quest.FindIndex(q => q.idCall == counted);

    /// <summary>
    /// Relies on the rows being in the same order as the saved quests, and on the screen having
    /// been opened, since the row list is empty before that.
    /// </summary>
    static QuestItemUI Row(EventID counted) => Quests.items[At(counted)];

    /// <summary>Counts <paramref name="id"/> until its quest is done.</summary>
    static void Finish(MenuHost menu, EventID id)
    {
        var quest = Store.P_Quest[At(id)];
        // Starts from the count already saved, so a quest at 1 of 3 gets two more events. Campaign
        // wins go through a real win and leave its panel open, so a test that needs the quest page
        // afterwards must go back to it.
        for (var i = quest.currentCount; i < quest.countToGet; i++)
            if (id == EventID.OnWinCampaignMode) menu.WinLevel(0, 3);
            else Post(id);
    }

    /// <summary>
    /// Pairs each counted event with its daily counter, which is kept apart from the quest's own
    /// count and goes on past the quest's target.
    /// </summary>
    static readonly (EventID Id, Func<GameManager, int> Counter)[] Events =
    [
        (EventID.OnUpgradeItem, static s => s.UpgradeCount), (EventID.OnForgeItem, static s => s.ForgeCount),
        (EventID.OnOpenFreeChest, static s => s.OpenChestCount), (EventID.OnUsingSpell, static s => s.UsingSpellCount),
        (EventID.OnWinCampaignMode, static s => s.WinCampaignCount), (EventID.OnLoseBoss, static s => s.LoseBossCount),
    ];

    [Fact]
    public void Each_event_counts_its_quest_and_its_counter_and_the_open_screen_turns_the_row_to_claim_at_once()
    {
        using var menu = Open();
        Assert.Equal(Store.P_Quest.Count, Quests.items.Count);
        Assert.All(Quests.items, static r => Assert.Equal((QuestItemUI.FindCaption, StoreIcons.FindFace), (r.claimText.Text, r.claimIm.Icon!)));
        foreach (var (id, counter) in Events)
        {
            var before = counter(Store);
            // Taken before Finish, as the target read from it is also the expected rise of the
            // counter.
            var quest = Store.P_Quest[At(id)];
            Finish(menu, id);
            menu.Step();
            Assert.Equal(before + quest.countToGet, counter(Store));
            var now = Store.P_Quest[At(id)];
            Assert.Equal((quest.countToGet, QuestState.CanClaim), (now.currentCount, now.state));
            Assert.Equal((QuestItemUI.ClaimCaption, MenuIcons.ClaimFace), (Row(id).claimText.Text, Row(id).claimIm.Icon!));
            Assert.True(Row(id).claimBtn.GameObject.ActiveSelf);

            // past the target only the daily counter moves
            if (id != EventID.OnWinCampaignMode) Post(id);
            // The quest's count stops at its target even though one more event was posted.
            Assert.Equal(quest.countToGet, Store.P_Quest[At(id)].currentCount);
        }
        // an elite win counts nothing at all
        var wins = Store.WinCampaignCount;
        // The quest is already full by now, so an elite win counted by mistake would not show.
        // Setting it back to 0 makes such a count visible.
        Store.P_Quest = CopyWithCount(EventID.OnWinCampaignMode, 0);
        menu.WinLevel(0, 3, HardMode.Elite);
        Assert.Equal((wins, 0), (Store.WinCampaignCount, Store.P_Quest[At(EventID.OnWinCampaignMode)].currentCount));
        menu.AssertNoErrors();
    }

    /// <summary>The saved quests with the quest of <paramref name="id"/> set back to a count and not done.</summary>
    static List<Quest> CopyWithCount(EventID id, int count)
    {
        // Edits the list and hands it back; the caller has to assign it to Store.P_Quest. The
        // quest is also written back into the list, so the change holds even if the indexer
        // returned a copy.
        var quests = Store.P_Quest;
        var q = quests[At(id)];
        q.currentCount = count;
        q.state = QuestState.CanNotClaim;
        quests[At(id)] = q;
        return quests;
    }

    [Fact]
    public void Counting_runs_before_the_screen_was_ever_shown_and_its_rows_show_it()
    {
        using var menu = new MenuHost();
        Finish(menu, EventID.OnForgeItem);
        // No rows exist yet, so the count can only have gone to the save. The first opening then
        // has to draw a finished and an unfinished quest correctly.
        Assert.Empty(Quests.items);
        menu.Click(Hub + "/Center/QuestButton");
        Assert.Equal(QuestItemUI.ClaimCaption, Row(EventID.OnForgeItem).claimText.Text);
        Assert.Equal(QuestItemUI.FindCaption, Row(EventID.OnUpgradeItem).claimText.Text);
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_claim_pays_every_prize_once_and_leaves_the_row_without_a_button_until_the_daily_reset()
    {
        using var menu = Open();
        var id = EventID.OnWinCampaignMode;
        var quest = Store.P_Quest[At(id)];
        // The amounts checked below depend on this quest having exactly two prizes, coins first
        // and shards second.
        Assert.Equal(2, quest.prizes.Count);
        Assert.True(Row(id).prize2.ActiveSelf && !Row(id).prize3.ActiveSelf);
        Assert.Equal(quest.prizes.Select(static p => Quests.icons[p.type]), new[] { Row(id).icon1.Icon, Row(id).icon2.Icon });
        Finish(menu, id);
        // home from the last win's panel, then back to the quests
        menu.RevealAll();
        menu.Click($"{Win}/Card/{(WinUI.hasCoin.ActiveSelf ? "HasCoin" : "NoHasCoin")}/HomeButton");
        menu.CloseAdvert();
        menu.Click(Hub + "/Center/QuestButton");
        // Balances are read only after leaving the win panel, because the level's own coins are
        // paid on the way home and would be mistaken for the prize.
        var coins = Store.PlayerCoin;
        var shards = Store.GetCountOtherItem(OtherItemType.RandomShard);

        // The row is held in a variable through the claim and the reset, which also shows that
        // reopening the page redraws this same row.
        var row = Row(id);
        menu.Tap(row.claimBtn.GameObject);
        Assert.Equal(coins + quest.prizes[0].count, Store.PlayerCoin);
        Assert.Equal(HeaderManager.CoinText(Store.PlayerCoin), HeaderManager.ins!.coinTxt.Text);
        Assert.Equal(shards + quest.prizes[1].count, Store.GetCountOtherItem(OtherItemType.RandomShard));
        Assert.Equal(QuestState.Claimed, Store.P_Quest[At(id)].state);
        Assert.False(row.claimBtn.GameObject.ActiveSelf);
        Assert.True(row.lightJumpFx.ActiveSelf);
        // Waits just past the effect's length, so the light must have gone out by itself.
        menu.Host.RunSeconds(QuestItemUI.FxSeconds + 0.1f);
        Assert.False(row.lightJumpFx.ActiveSelf);

        // the row's button is gone: the prizes came once; a claim by hand pays nothing more either
        row.Claim();
        Assert.Equal(coins + quest.prizes[0].count, Store.PlayerCoin);

        // the next day the quest is new again, and so is its row
        menu.Clock.Advance(TimeSpan.FromDays(1));
        // The new day is noticed when the page is opened again, hence the way out and back.
        menu.Click(Page + "/BackButton");
        menu.Click(Hub + "/Center/QuestButton");
        Assert.Equal((0, QuestState.CanNotClaim), (Store.P_Quest[At(id)].currentCount, Store.P_Quest[At(id)].state));
        Assert.True(row.claimBtn.GameObject.ActiveSelf);
        Assert.Equal(QuestItemUI.FindCaption, row.claimText.Text);
        menu.AssertNoErrors();
    }

    [Fact]
    public void A_claim_after_the_day_ended_pays_nothing_and_marks_nothing_but_redraws_the_rows()
    {
        using var menu = Open();
        var id = EventID.OnForgeItem;
        Finish(menu, id);
        var row = Row(id);
        Assert.Equal(QuestItemUI.ClaimCaption, row.claimText.Text);
        var gems = Store.PlayerGem;

        // The page stays open over the change of day, so the row still says claim when it is
        // tapped. The claim itself has to notice the new day before paying.
        menu.Clock.Advance(TimeSpan.FromDays(1));
        menu.Tap(row.claimBtn.GameObject);
        Assert.Equal(gems, Store.PlayerGem);
        Assert.All(Store.P_Quest, static q => Assert.Equal(QuestState.CanNotClaim, q.state));
        Assert.Equal(QuestItemUI.FindCaption, row.claimText.Text);
        Assert.False(row.lightJumpFx.ActiveSelf);
        menu.AssertNoErrors();
    }

    /// <summary>
    /// Each quest's event with the path that must be visible after its find button. The boss quest
    /// ends at a toast on this new save, not at a screen.
    /// </summary>
    public static TheoryData<EventID, string> Finds => new()
    {
        { EventID.OnUpgradeItem, Hub + "/GearScreen/UpgradePanel" },
        { EventID.OnForgeItem, Hub + "/GearScreen/ForgePanel" },
        { EventID.OnOpenFreeChest, Hub + "/Store" },
        { EventID.OnUsingSpell, Hub + "/Spells" },
        { EventID.OnWinCampaignMode, Map },
        { EventID.OnLoseBoss, Hub + "/Toast" },
    };

    [Theory]
    [MemberData(nameof(Finds))]
    public void A_find_button_opens_the_screen_of_its_quest(EventID counted, string screen)
    {
        using var menu = Open();
        // The event to listen for comes from the quest itself, and recording has to begin before
        // the tap.
        var moves = menu.Record(Store.P_Quest[At(counted)].moveCall);
        menu.Tap(Row(counted).claimBtn.GameObject);
        Assert.Single(moves);
        Assert.True(menu.Shown(screen), screen);
        Assert.False(menu.Shown(Page));
        // The store has several tabs, so being shown is not enough: the pack tab must be the
        // selected one.
        if (counted == EventID.OnOpenFreeChest) Assert.Equal(MenuIcons.TabSelected, StoreController.ins!.packIm!.Icon);
        menu.AssertNoErrors();
    }
}
