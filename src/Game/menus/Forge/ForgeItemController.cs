/*
 * Turns taps on gear cells into up to three picks and, on the button press, into one stored item.
 * AddItemSelectedItem fills the slots in order, adds to coinReturn and refreshes the result
 * preview; RemoveSelected takes one pick back and closes the gap. ForgeItem pays, stores the
 * result, removes the picks and starts the effect, and OnCompleteForge unlocks the panel. OnStart
 * has to run first, because it publishes ins and wires the button.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The forge panel: three owned copies of one gear row become one item of the next tier. The
/// result's level is bought back from 80 % of what was spent upgrading the picks; the result
/// row's forge price is paid in coins. From the press until the effect ends nothing may change.
/// </summary>
public sealed class ForgeItemController : Component
{
    public const float CompleteDelay = 0.2f;
    public const int TopTier = InvenItemData.TierCount - 1;

    public static ForgeItemController? ins;

    public UiText? ItemNameText;
    public UiButton? forgeBtn;
    public UiText? forgeCostTxt;
    public GameObject? forgeFx;
    public InventoryItemUI? upgradeItem;
    public InventoryItemUI? selectedItem1;
    public InventoryItemUI? selectedItem2;
    public InventoryItemUI? selectedItem3;
    /// <summary>
    /// How many picks are held, 0 to 3, and so which slot the next one fills. Slots beyond this
    /// count may still hold an old record.
    /// </summary>
    public int curItemSelected;
    /// <summary>
    /// The p_index of the pick in this slot, or -1 when empty. p_index tells one owned copy from
    /// another, while index is the template row that copies share.
    /// </summary>
    public int curItem1Index = -1;
    public int curItem2Index = -1;
    public int curItem3Index = -1;
    /// <summary>Whether the picks may change (not while a forge plays).</summary>
    public bool isCanChange;
    public PlayerItemInfor item1;
    public PlayerItemInfor item2;
    public PlayerItemInfor item3;
    public int upgradeItemIndex;
    public bool isCanForge;
    public int coinReturn;
    public int nextItemLevel;
    public float forgeCost;

    static GameManager Store => GameManager.Ins;
    static InvenItemData Table => DataConfig.Ins!.itemData;

    /// <summary>Called by the start-up sequence, eighth.</summary>
    public void OnStart()
    {
        ins = this;
        isCanChange = true;
        forgeBtn?.OnClick.AddListener(ForgeItem);
    }

    /// <summary>
    /// The tiers of one kind of item are consecutive rows, so the remainder is the tier. Were
    /// TierCount 6, row 8 would be tier 2 and row 11 tier 5, the top.
    /// </summary>
    static int Tier(PlayerItemInfor record) => record.index % InvenItemData.TierCount;

    /// <summary>The coins spent upgrading an item: base × n + add × (n + 1) × n / 2, in floats, truncated.</summary>
    public static int GetCoinUpradeYet(PlayerItemInfor record)
    {
        // Step k costs base + add × k, and the formula sums steps 1 to n. With base 100, add 50
        // and n = 3: 150 + 200 + 250 = 300 + 300 = 600.
        var row = Table.items[record.index];
        float n = record.levelUpCount;
        return (int)(row.baseUpgradeCost * n + row.addCostUpLevel * (n + 1f) * n * 0.5f);
    }

    /// <summary>
    /// Multiplying first means the integer division cuts only the end value: 600 spent gives 480,
    /// and 7 gives 56 / 10 = 5.
    /// </summary>
    static int Refund(PlayerItemInfor record) => 8 * GetCoinUpradeYet(record) / 10;

    /// <summary>The record at the level the pool <paramref name="coin"/> buys, step by step at the row's prices.</summary>
    public static PlayerItemInfor GetNewPlayerItem(int coin, PlayerItemInfor record)
    {
        var row = Table.items[record.index];
        var a = 0;
        // With base 100 and add 50, a pool of 480 passes 100 < 480 and pays 150, passes 150 < 330
        // and pays 200, then stops at 200 < 130: level 2. An empty pool gives level 0.
        if (coin >= 1)
            while (row.baseUpgradeCost + row.addCostUpLevel * a < coin)
            {
                a++;
                var step = (int)(row.baseUpgradeCost + row.addCostUpLevel * a);
                coin -= step;
                // a step that costs nothing would never end the loop
                if (coin <= 0 || step <= 0) break;
            }
        record.levelUpCount = a;
        return record;
    }

    public void AddItemSelectedItem(PlayerItemInfor record)
    {
        if (!isCanChange) return;
        switch (curItemSelected)
        {
            case 0:
                curItemSelected = 1;
                item1 = record;
                curItem1Index = record.p_index;
                Pick(selectedItem1, record);
                coinReturn = Refund(record);
                // A top-tier pick is held, but index + 1 would leave its run of tiers, so there is
                // no result to preview and no cost.
                if (Tier(record) == TopTier)
                {
                    forgeCost = 0f;
                    if (forgeCostTxt != null) forgeCostTxt.Text = "0";
                    return;
                }
                // The first pick fixes the result row for the later picks too; they are copies of
                // the same row, because the tapped cell narrows the list to it.
                upgradeItemIndex = record.index + 1;
                Preview();
                var result = Table.items[upgradeItemIndex];
                if (ItemNameText != null) ItemNameText.Text = result.itemName;
                forgeCost = result.upgradeStarCost;
                if (forgeCostTxt != null) forgeCostTxt.Text = Num.Text(forgeCost);
                break;
            case 1:
                curItemSelected = 2;
                item2 = record;
                curItem2Index = record.p_index;
                Pick(selectedItem2, record);
                coinReturn += Refund(record);
                if (Tier(record) == TopTier) isCanForge = false;
                else Preview();
                break;
            case 2:
                curItemSelected = 3;
                item3 = record;
                curItem3Index = record.p_index;
                Pick(selectedItem3, record);
                coinReturn += Refund(record);
                if (Tier(record) == TopTier) isCanForge = false;
                else
                {
                    // Runs after the third refund is added, so nextItemLevel, which ForgeItem
                    // stores, covers all three picks.
                    Preview();
                    isCanForge = true;
                }
                break;
        }
    }

    static void Pick(InventoryItemUI? cell, PlayerItemInfor record)
    {
        if (cell == null) return;
        cell.GameObject.SetActive(true);
        cell.SetUp(record);
    }

    void Preview()
    {
        var fresh = GetNewPlayerItem(coinReturn, Store.SpawnNewInvenItem(Table.items[upgradeItemIndex]));
        nextItemLevel = fresh.levelUpCount;
        Pick(upgradeItem, fresh);
    }

    public void RemoveSelected(PlayerItemInfor record)
    {
        if (!isCanChange) return;
        isCanForge = false;
        var count = curItemSelected;
        curItemSelected = count - 1;
        var serial = record.p_index;
        // the held pick with that serial, else the last one held
        PlayerItemInfor dropped;
        // item2 is matched only while two or more picks are held, because the field keeps its old
        // record after a removal.
        if (serial == item1.p_index) dropped = item1;
        else if (count >= 2 && serial == item2.p_index) dropped = item2;
        else dropped = count == 3 ? item3 : count == 2 ? item2 : item1;
        coinReturn -= Refund(dropped);
        switch (count)
        {
            case 3:
                // Later picks move down so that no slot is left empty between them: of serials 7,
                // 9, 12, dropping 7 leaves 9, 12 and dropping 9 leaves 7, 12.
                if (serial == item1.p_index)
                {
                    item1 = item2;
                    item2 = item3;
                    Pick(selectedItem1, item1);
                    Pick(selectedItem2, item2);
                }
                else if (serial == item2.p_index)
                {
                    item2 = item3;
                    Pick(selectedItem2, item2);
                }
                selectedItem3?.GameObject.SetActive(false);
                // Set before the event is raised, because the cells compare their serials with
                // these to redraw their marks.
                curItem1Index = item1.p_index;
                curItem2Index = item2.p_index;
                curItem3Index = -1;
                GearUIController.ins?.OnSelectedForgeItem?.Invoke();
                break;
            case 2:
                if (serial == item1.p_index)
                {
                    item1 = item2;
                    Pick(selectedItem1, item1);
                    curItem1Index = item1.p_index;
                }
                selectedItem2?.GameObject.SetActive(false);
                curItem2Index = -1;
                GearUIController.ins?.OnSelectedForgeItem?.Invoke();
                break;
            case 1:
                curItem1Index = curItem2Index = -1;
                HideCells();
                // The first pick narrowed the list to one row, so the whole tab is listed again;
                // on a forge tab this also runs HideAll, which zeroes the count and the pool.
                GearUIController.ins?.RestoreShowItem();
                if (forgeCostTxt != null) forgeCostTxt.Text = "0";
                if (ItemNameText != null) ItemNameText.Text = "";
                forgeCost = 0f;
                break;
        }
    }

    /// <summary>The forge button. A press while a forge plays does nothing: the picks are already spent.</summary>
    public void ForgeItem()
    {
        if (!isCanChange) return;
        if (!isCanForge)
        {
            GearUIController.ins?.RestoreShowItem();
            if (forgeCostTxt != null) forgeCostTxt.Text = "0";
            return;
        }
        // Too few coins end the press here with the picks kept.
        if (curItemSelected != 3 || Store.PlayerCoin < forgeCost) return;
        // Locked before anything is spent: adding, removing and forging return at once while this
        // is false.
        isCanChange = false;
        AudioManager.instance?.PlayAudio(AudioType.upgrade_completed);
        Store.PlayerCoin -= forgeCost;
        HeaderManager.ins?.UpdateCoin();
        Store.AddNewInvenItemHasLevl(Table.items[upgradeItemIndex], nextItemLevel);
        foreach (var pick in new[] { item1, item2, item3 }) Store.RemoveInvenItem(pick);
        // The slot fields still hold the picks after the store has dropped them, and the serials
        // are read from there.
        TakeOffPicks();
        forgeFx?.SetActive(true);
        this.PostEvent(EventID.OnForgeItem);
    }

    /// <summary>A hero wearing a pick wears nothing in that slot any more.</summary>
    void TakeOffPicks()
    {
        var serials = new[] { item1.p_index, item2.p_index, item3.p_index };
        var heroes = Store.PlayerHeroInfor;
        for (var i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (serials.Contains(hero.p_ArmroIndex)) hero.p_ArmroIndex = -1;
            if (serials.Contains(hero.p_RingIndex)) hero.p_RingIndex = -1;
            if (serials.Contains(hero.p_WeaponIndex)) hero.p_WeaponIndex = -1;
            heroes[i] = hero;
        }
        Store.PlayerHeroInfor = heroes;
    }

    /// <summary>The forge effect is over: after 0.2 s of real time the gear view is restored and the picks may change.</summary>
    public void OnCompleteForge() =>
        Tweens.Delay(CompleteDelay, () =>
        {
            // On a forge tab this ends in HideAll and empties the slots; on the gear-up page it
            // only relists, so the lock is lifted separately below.
            GearUIController.ins?.RestoreShowItem();
            if (forgeCostTxt != null) forgeCostTxt.Text = "0";
            isCanChange = true;
        }, realTime: true).SetOwner(GameObject);

    /// <summary>
    /// Leaves isCanForge as it is, so that flag can outlast a finished forge; this is why ForgeItem
    /// checks the count as well.
    /// </summary>
    public void HideAll()
    {
        isCanChange = true;
        curItemSelected = 0;
        curItem1Index = curItem2Index = curItem3Index = -1;
        coinReturn = 0;
        nextItemLevel = 0;
        HideCells();
    }

    void HideCells()
    {
        foreach (var cell in new[] { upgradeItem, selectedItem1, selectedItem2, selectedItem3 }) cell?.GameObject.SetActive(false);
    }
}
