/*
 * Keeps one gear record on the panel and sells it level after level. ShowItem stores the record,
 * fills the texts from its item row and works out the price; UpgradeItem charges that stored
 * price, raises the level, saves the record and calls ShowItem again, so the next press already
 * uses the new price. `isSelectedNow` guards the purchase and is cleared by both OnPanelHidden and
 * RemoveItem. OnStart must run before the button responds or `ins` can be used.
 */
using System.Globalization;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The upgrade panel: one owned gear item raised a level for coins. It shows the name, the
/// current and next level, the stat values at both (a ring's as percentages) and the price
/// `baseUpgradeCost` + `addCostUpLevel` × level; there is no top level.
/// </summary>
public sealed class UpgradeItemController : Component
{
    public static UpgradeItemController? ins;

    public bool isSelectedNow;
    public UiButton? upgradeBtn;
    public UiText? upgradeCostTx;
    public GameObject? image1;
    public GameObject? image2;
    public UiText? itemName;
    public UiText? curLevelTxt;
    public UiText? nextLevelTxt;
    public UiText? curValue1;
    public UiText? nextValue1;
    public UiText? curValue2;
    public UiText? nextValue2;
    public UiImage? icon1;
    public UiImage? icon2;
    /// <summary>Stat pictures: health, attack, crit, crit damage.</summary>
    public List<string> sprites = [];
    public InventoryItemUI? upgradeItem;
    /// <summary>
    /// The shown record's `p_index`, or −1 while no item is on the panel.
    /// </summary>
    public int itemIndex = -1;
    public GameObject? upgradeFX;
    /// <summary>
    /// The record last given to ShowItem. It outlives RemoveItem and OnPanelHidden, so ask
    /// `isSelectedNow`, not this field, whether an item is selected.
    /// </summary>
    PlayerItemInfor _infor;
    public float upgradeCost;

    static GameManager Store => GameManager.Ins;

    /// <summary>Called by the start-up sequence, ninth.</summary>
    public void OnStart()
    {
        ins = this;
        upgradeBtn?.OnClick.AddListener(UpgradeItem);
    }

    /// <summary>Leaving the gear-up tab or the screen takes the item off.</summary>
    public void OnPanelHidden()
    {
        isSelectedNow = false;
        itemIndex = -1;
        upgradeItem?.GameObject.SetActive(false);
    }

    public void ShowItem(PlayerItemInfor record)
    {
        isSelectedNow = true;
        _infor = record;
        itemIndex = record.p_index;
        // `index` picks the row in the item table; `p_index`, kept above, is a separate number.
        var row = DataConfig.Ins!.itemData.items[record.index];
        float level = record.levelUpCount;
        Set(itemName, row.itemName);
        Set(curLevelTxt, "Lvl. " + record.levelUpCount);
        Set(nextLevelTxt, (record.levelUpCount + 1).ToString(CultureInfo.InvariantCulture));
        switch (record.type)
        {
            case InvenItemType.Weapon:
                OneStat(1, row.baseAttack, row.addAttackUpLevel, level);
                break;
            case InvenItemType.Armor:
                OneStat(0, row.baseHp, row.addHpUpLevel, level);
                break;
            case InvenItemType.Ring:
                // A ring has two stats, so it swaps the background picture and turns the second
                // icon on; OneStat reverses these three switches when a weapon or armor follows.
                image1?.SetActive(false);
                image2?.SetActive(true);
                icon2?.GameObject.SetActive(true);
                if (icon1 != null) icon1.Icon = sprites[2];
                if (icon2 != null) icon2.Icon = sprites[3];
                Set(curValue1, Percent(row.baseCrit + row.addCritUpLevel * level));
                Set(nextValue1, Percent(row.baseCrit + row.addCritUpLevel * (level + 1f)));
                Set(curValue2, Percent(row.baseCritDamage + row.addCritDamageUpLevel * level));
                Set(nextValue2, Percent(row.baseCritDamage + row.addCritDamageUpLevel * (level + 1f)));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(record), record.type, "no such gear kind");
        }
        // The price of the step from the current level to the next. With a base of 100 and 50 per
        // level, an item at level 3 costs 100 + 50 × 3 = 250.
        upgradeCost = row.baseUpgradeCost + row.addCostUpLevel * level;
        Set(upgradeCostTx, Num.Text(upgradeCost));
        if (upgradeItem != null)
        {
            upgradeItem.GameObject.SetActive(true);
            upgradeItem.SetUp(record);
        }
    }

    /// <summary>
    /// Fills the single-stat layout; `sprite` indexes `sprites`. For a value of 10 with 2 per level
    /// at level 3, it shows 16 now and 18 next.
    /// </summary>
    void OneStat(int sprite, float value, float add, float level)
    {
        image1?.SetActive(true);
        image2?.SetActive(false);
        icon2?.GameObject.SetActive(false);
        if (icon1 != null) icon1.Icon = sprites[sprite];
        Set(curValue1, Num.Text(value + add * level));
        Set(nextValue1, Num.Text(value + add * (level + 1f)));
    }

    /// <summary>
    /// Ring stats are stored as fractions: 0.25 is shown as 25.
    /// </summary>
    static string Percent(float share) => Num.Text(share * 100f) + " %";

    static void Set(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    public void RemoveItem()
    {
        isSelectedNow = false;
        upgradeItem?.GameObject.SetActive(false);
        Set(itemName, "");
        itemIndex = -1;
    }

    /// <summary>Nothing calls it.</summary>
    public void ChangeItem(PlayerItemInfor record) => ShowItem(record);

    public void UpgradeItem()
    {
        // Having exactly the price is enough to buy.
        if (!isSelectedNow || Store.PlayerCoin < upgradeCost) return;
        upgradeFX?.SetActive(true);
        AudioManager.instance?.PlayAudio(AudioType.upgrade_completed);
        // The charge comes before ShowItem, which overwrites `upgradeCost` with the price of the
        // following level.
        Store.PlayerCoin -= upgradeCost;
        HeaderManager.ins?.UpdateCoin();
        // The raised level has to be in the record before it is saved and shown again; otherwise
        // the store and the panel would keep the old one.
        _infor.levelUpCount++;
        Store.UpgradeItem(_infor);
        ShowItem(_infor);
        this.PostEvent(EventID.OnUpgradeItem);
        GearUIController.ins?.InvokeSelectedUpgrade();
    }
}
