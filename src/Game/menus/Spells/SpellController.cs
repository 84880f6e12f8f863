/*
 * Runs choosing, buying and equipping of spells on one screen, with all ownership kept in the
 * store's spell list. Opening the screen or pressing a spell button leads to ShowDescription,
 * which sets curType, and the buy and use buttons then act on whatever curType holds. A purchase
 * or an equip edits the list, assigns it back to the store and calls SetUp, so the buttons redraw
 * from stored state. The spell buttons reach this screen through ins, so it must be created before
 * they are set up.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The spell screen: the six spells in a row, the selected one described with its price or its
/// use button. A spell is bought for coins or gems; the first one owned is equipped at once, and
/// exactly one owned spell is equipped from then on. It always opens with Ignite selected.
/// </summary>
public sealed class SpellController : Component
{
    public static readonly Color OnColour = Color.Hex("#4CAF6A");

    public static SpellController? ins;

    /// <summary>[0] frame of a locked spell, [1] of an owned one.</summary>
    public string[] frameIcons = [];
    /// <summary>[0] coin, [1] gem.</summary>
    public string[] prizeIcons = [];
    public SpellData spellData = new();
    public SpellItemUI[] items = [];
    public GameObject? descriptionGO;
    public UiButton? useBtn;
    public UiButton? buyBtn;
    public UiButton? backBtn;
    public SpellItemUI? descriptionSpell;
    public UiText? descriptionTxt;
    public UiText? spellNameDesTxt;
    public UiText? costTxt;
    public UiImage? prizeIconIm;
    public UiImage? spellIcon;
    public UiText? spellText;
    /// <summary>
    /// Each spell button adds its handler on its first SetUp and then compares its own type with
    /// curType to start or stop spinning.
    /// </summary>
    public Action? onChangeSpellDescription;
    public SpellType curType;
    /// <summary>The screen's page under the hub.</summary>
    public GameObject? screen;

    static GameManager Store => GameManager.Ins;

    protected override void OnCreate() => ins = this;

    protected override void OnFirstFrame()
    {
        backBtn?.OnClick.AddListener(BackHome);
        useBtn?.OnClick.AddListener(EquipSpell);
        buyBtn?.OnClick.AddListener(BuySpell);
    }

    /// <summary>The page shown: Ignite selected, every button set up.</summary>
    public void OnScreenShown()
    {
        descriptionGO.Hide();
        // On the first opening no button listens yet, so the change raised in here reaches none of
        // them; SetUp must follow, as it subscribes them and raises it again.
        ShowDescription(SpellType.Ignite);
        SetUp();
    }

    public void OnScreenHidden() => Tint(Color.White);

    void Tint(Color colour)
    {
        if (spellIcon != null) spellIcon.Color = colour;
        if (spellText != null) spellText.Color = colour;
    }

    public void SetUp()
    {
        Tint(OnColour);
        foreach (var item in items) item.SetUp();
        onChangeSpellDescription?.Invoke();
    }

    /// <summary>
    /// The enum's number is the index, so the rows must stand in enum order; a type beyond the list
    /// throws.
    /// </summary>
    public SpellInfor Row(SpellType type) => spellData.data[(int)type];

    public void ShowDescription(SpellType type)
    {
        // Set before the change is raised, because the listeners read curType to decide whether
        // they spin.
        curType = type;
        descriptionGO.Show();
        descriptionSpell?.ShowDescripItem(type);
        onChangeSpellDescription?.Invoke();
        var row = Row(type);
        if (spellNameDesTxt != null) spellNameDesTxt.Text = row.spellName;
        if (descriptionTxt != null) descriptionTxt.Text = row.engDescription;
        switch (Store.PlayerSpell[(int)type].state)
        {
            case SpellEquipState.Equip:
                buyBtn.Hide();
                useBtn.Hide();
                break;
            case SpellEquipState.Unlock:
                buyBtn.Hide();
                useBtn.Show();
                break;
            case SpellEquipState.Lock:
                buyBtn.Show();
                useBtn.Hide();
                if (costTxt != null) costTxt.Text = Num.Text(row.unlockCost);
                if (prizeIconIm != null)
                {
                    prizeIconIm.Icon = PrizeIcon(row.prizeType == PrizeType.Coin ? 0 : 1);
                    prizeIconIm.SetNativeSize();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), Store.PlayerSpell[(int)type].state, "no such spell state");
        }
    }

    /// <summary>
    /// A price equal to the balance passes: 100 coins against a cost of 100 leaves 0. One coin
    /// short returns with nothing changed.
    /// </summary>
    public void BuySpell()
    {
        var row = Row(curType);
        var store = Store;
        if (row.prizeType == PrizeType.Coin)
        {
            if (row.unlockCost > store.PlayerCoin) return;
            store.PlayerCoin -= row.unlockCost;
            HeaderManager.ins?.UpdateCoin();
        }
        else
        {
            if (row.unlockCost > store.PlayerGem) return;
            store.PlayerGem -= row.unlockCost;
            HeaderManager.ins?.UpdateGem();
        }
        OnBuyComplete();
    }

    public void OnBuyComplete()
    {
        var spells = Store.PlayerSpell;
        // Read before the loop, since equipping the bought spell would change the answer. With
        // none equipped the purchase becomes Equip; otherwise it becomes Unlock and the use button
        // appears.
        var anyEquipped = spells.Exists(static s => s.state == SpellEquipState.Equip);
        for (var i = 0; i < spells.Count; i++)
        {
            if (spells[i].spellType != curType) continue;
            var spell = spells[i];
            spell.state = anyEquipped ? SpellEquipState.Unlock : SpellEquipState.Equip;
            spells[i] = spell;
        }
        buyBtn.Hide();
        if (anyEquipped) useBtn.Show();
        else useBtn.Hide();
        Store.PlayerSpell = spells;
        SetUp();
    }

    /// <summary>
    /// Relies on the use button showing only for an owned, unequipped spell. One pass moves the
    /// mark: the chosen entry becomes Equip, the former one drops to Unlock, and locked entries
    /// stay as they are.
    /// </summary>
    public void EquipSpell()
    {
        var spells = Store.PlayerSpell;
        for (var i = 0; i < spells.Count; i++)
        {
            var spell = spells[i];
            if (spell.spellType == curType) spell.state = SpellEquipState.Equip;
            else if (spell.state == SpellEquipState.Equip) spell.state = SpellEquipState.Unlock;
            spells[i] = spell;
        }
        Store.PlayerSpell = spells;
        SetUp();
        buyBtn.Hide();
        useBtn.Hide();
    }

    public void BackHome()
    {
        screen.Hide();
        UIController.ins?.ShowHomePage();
    }

    /// <summary>
    /// A list too short for the index gives an empty name instead of throwing.
    /// </summary>
    public string FrameIcon(int i) => i < frameIcons.Length ? frameIcons[i] : "";

    string PrizeIcon(int i) => i < prizeIcons.Length ? prizeIcons[i] : "";
}
