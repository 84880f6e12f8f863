/*
 * Opens the star-chest popup from the campaign map on saves with chosen star counts, and checks
 * the claim rules. The chest on show depends on the map's stage and mode and on which claims are
 * stored; a claim pays the player, marks the chest in that mode's list and brings up the stage's
 * next one. The tests compare the popup with its reward table, then read the store to see what was
 * paid. In the cases where a claim must fail, the button is still pressed, so the refusal itself
 * is tested and not just the dimmed look.
 */
using static Wavebreak.Game.Tests.Menus.MenuHost;

namespace Wavebreak.Game.Tests.Menus;

/// <summary>The star-chest popup: what a chest holds, claims at the thresholds, once, per mode.</summary>
[Collection("Game")]
public sealed class StarChestTests
{
    const string Popup = Map + "/ChestPopup";

    /// <summary>
    /// Both getters read the live objects, so they see the chest that replaces the claimed one
    /// without being fetched again.
    /// </summary>
    static CampaignMapSelectedUI MapUI => CampaignMapSelectedUI.ins!;
    static PopupRewardController Chest => MapUI.rewardPopup.GetComponent<PopupRewardController>()!;

    /// <summary>
    /// One number per passed level, in order, from the first: `OpenChest(3, 3, 3, 3)` is four
    /// levels and 12 stars.
    /// </summary>
    static MenuHost OpenChest(params int[] stars)
    {
        var menus = new MenuHost(store => Pass(store, stars));
        menus.Click($"{Hub}/Center/CampaignButton");
        menus.Click($"{Map}/ChestButton");
        Assert.True(menus.Shown(Popup));
        return menus;
    }

    /// <summary>
    /// `stage` counts from 0 here, whereas `stageID` in the table counts from 1: index 0 holds the
    /// claims of stage 1.
    /// </summary>
    static RewardState[] States(List<StageClaimInfor> claims, int stage) => [.. claims[stage].rewardState.Select(r => r.state)];

    [Fact]
    public void A_chest_is_claimed_once_at_its_threshold_and_the_popup_moves_on_to_the_next()
    {
        using var menus = OpenChest(3, 3, 3, 3, 3, 3, 3, 3, 3); // 27 stars
        // Both the 15-star and the 25-star chest are within reach of 27 stars, and the popup must
        // start with the lower one.
        var row = Chest.normalData.data.First(r => r.stageID == 1 && r.starValue == 15);
        Assert.Equal(row, Chest.infor);
        Assert.Equal(1f, Chest.claimIm.Alpha);
        var tiles = menus.Tiles();
        Assert.Equal(["coin", "gem", MenuIcons.ExpCard], tiles.Select(t => t.itemIcon.Icon)); // no shards, no gear in this chest
        Assert.Equal(DropItemUI.AmountText(row.coinValue), tiles[0].valueTxt.Text);

        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal((row.coinValue, row.gemValue, row.expValue), ((int)Store.PlayerCoin, (int)Store.PlayerGem, Store.GetCountOtherItem(OtherItemType.Exp)));
        // The three entries stand for the thresholds 15, 25 and 30 in that order, so one claim
        // sets the first alone.
        Assert.Equal([RewardState.Claim, RewardState.NoClaim, RewardState.NoClaim], States(Store.NormalClaimStates, 0));
        Assert.Equal(HeaderManager.CoinText(row.coinValue), HeaderManager.ins!.coinValueTxt.Text);

        // 27 stars: the 25-star chest is next and already claimable; the map's counter moved on
        Assert.Equal("27 / 25", MapUI.starRewardText.Text);
        Assert.Equal(25, Chest.infor.starValue);
        Assert.True(Chest.isCanClaim);
        var gear = DataConfig.Ins!.itemData.items[Chest.infor.itemID];
        // The gear tile comes last in the popup, as the new item does in the player's list, hence
        // `[^1]` in both.
        Assert.Equal(gear.icon, menus.Tiles()[^1].itemIcon.Icon);
        var owned = Store.PlayerItemInfor.Count;
        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal(owned + 1, Store.PlayerItemInfor.Count);
        Assert.Equal(gear.index, Store.PlayerItemInfor[^1].index);

        // the 30-star chest is out of reach: claiming does nothing
        Assert.Equal(("27 / 30", 30, false), (MapUI.starRewardText.Text, Chest.infor.starValue, Chest.isCanClaim));
        Assert.Equal(0.5f, Chest.claimIm.Alpha);
        var coins = Store.PlayerCoin;
        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal(coins, Store.PlayerCoin);
        Assert.Equal([RewardState.Claim, RewardState.Claim, RewardState.NoClaim], States(Store.NormalClaimStates, 0));
        // claims are per mode
        Assert.All(States(Store.EliteClaimStates, 0), s => Assert.Equal(RewardState.NoClaim, s));
        menus.AssertNoErrors();
    }

    [Fact]
    public void A_chest_below_its_threshold_shows_its_contents_but_cannot_be_claimed()
    {
        // Four levels with 3 stars make 12, below the first threshold of 15.
        using var menus = OpenChest(3, 3, 3, 3);
        Assert.Equal(15, Chest.infor.starValue);
        Assert.False(Chest.isCanClaim);
        Assert.NotEmpty(menus.Tiles());
        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal(0f, Store.PlayerCoin);
        Assert.All(States(Store.NormalClaimStates, 0), s => Assert.Equal(RewardState.NoClaim, s));
    }

    [Fact]
    public void A_locked_stage_shows_its_first_chest_dimmed_whatever_the_last_counts_were()
    {
        // Eighteen levels fill the ten of stage 1 and eight of stage 2, so stage 2 shows 8 * 3 =
        // 24 stars. Claiming its 15-star chest moves the map on to 24 / 25, which leaves counts
        // behind that do not belong to the locked elite stage visited next.
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, 18)]));
        menus.Click($"{Hub}/Center/CampaignButton");
        menus.Click($"{Map}/NextButton");
        menus.Click($"{Map}/ChestButton");
        menus.Click($"{Popup}/Card/ClaimButton");
        menus.Click($"{Popup}/Card/CloseButton");
        Assert.Equal(("24 / 25", 25), (MapUI.starRewardText.Text, MapUI.maxStar));

        // stage 2 of the elite map is still locked: the counts stay, the chest is its 15-star one
        menus.Click($"{Map}/EliteButton");
        menus.Click($"{Map}/ChestButton");
        Assert.Equal("0 / 15", MapUI.starRewardText.Text);
        Assert.Equal((2, 15), (Chest.infor.stageID, Chest.infor.starValue));
        // The table must have switched along with the mode; the normal one also has a chest for
        // stage 2, so the stage and threshold alone would not tell them apart.
        Assert.Same(Chest.eliteData, Chest.curData);
        Assert.False(Chest.isCanClaim);
        Assert.Equal(0.5f, Chest.claimIm.Alpha);
        var coins = Store.PlayerCoin;
        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal(coins, Store.PlayerCoin);
        // Index 1 is stage 2, the stage on show.
        Assert.All(States(Store.EliteClaimStates, 1), s => Assert.Equal(RewardState.NoClaim, s));
    }

    [Fact]
    public void A_chest_the_table_does_not_hold_shows_no_tiles_and_cannot_be_claimed()
    {
        using var menus = new MenuHost(store => Pass(store, [.. Enumerable.Repeat(3, 5)]));
        menus.Click($"{Hub}/Center/CampaignButton");
        // Replaced before the popup opens, so the chest is looked up in a table without stage 1.
        // The save has 5 * 3 = 15 stars, enough for the first chest, so the missing row is what
        // blocks the claim.
        Chest.normalData = new StageRewardData { data = [.. Chest.normalData.data.Where(r => r.stageID != 1)] };
        menus.Click($"{Map}/ChestButton");

        Assert.Empty(menus.Tiles());
        // With no tiles to draw, the popup shows its placeholder, and it can still be closed as
        // usual.
        Assert.True(menus.Shown($"{Popup}/Card/Empty"));
        Assert.False(Chest.isCanClaim);
        menus.Click($"{Popup}/Card/ClaimButton");
        Assert.Equal((0f, 0), (Store.PlayerCoin, Store.PlayerItemInfor.Count));
        Assert.All(States(Store.NormalClaimStates, 0), s => Assert.Equal(RewardState.NoClaim, s));

        menus.Click($"{Popup}/Card/CloseButton");
        Assert.False(menus.Shown(Popup));
    }
}
