/*
 * Runs the hero overview page on top of the records saved in the store. OnStart and OnFirstFrame
 * wire the buttons, and OnShowInEnable rebuilds the page from the store on each showing. Equip and
 * unequip read a fresh hero record, change it, save it with ChangeHeroInfor, assign selectedHero
 * and then redraw through ShowHeroEquipment and ShowHeroData. ShowHeroData works out the stats,
 * animates them and ends in CheckEvolve, so the figures and the evolve button are refreshed
 * together.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hero overview: the main hero with level, experience, stars and four stats, its three
/// equipment slots, the support hero's figure and the swap. The bag under its five tabs and the
/// experience cards and evolve live in the other parts of this class.
/// </summary>
public sealed partial class OverviewController : Component
{
    public const float Dimmed = 0.6f;
    /// <summary>A gear selection that names no item.</summary>
    public static readonly PlayerItemInfor NoItem = new() { Id = "", p_index = -1 };
    /// <summary>A stat's colour while it counts up, and while it counts down.</summary>
    public static readonly Color Rising = MenuKit.Green, Falling = MenuKit.Red;

    /// <summary>
    /// Null until OnStart has run; the roster popup uses it to have the page rebuilt.
    /// </summary>
    public static OverviewController? ins;

    public PlayerHeroInfor mainHero;
    public PlayerHeroInfor supportHero;
    /// <summary>
    /// The record the page draws and acts on. Code that saves a changed hero has to assign it here
    /// too, or the next redraw shows old values.
    /// </summary>
    public PlayerHeroInfor selectedHero;
    /// <summary>
    /// As found at the last showing; the swap checks the store again before relying on it.
    /// </summary>
    public bool isHasSupportHero;
    public UiText? mainHeroName;
    public UiText? supportHeroName;
    public UiText? changeTxt;
    public UiSkeletonView? mainCharacter;
    public UiSkeletonView? supCharacter;
    public List<GameObject> stars = [];
    public UiText? levelTxt;
    public UiImage? expSlider;
    public UiText? hpInforTxt;
    public UiText? dmgInforTxt;
    public UiText? critInforTxt;
    public UiText? critDmgInforTxt;
    /// <summary>
    /// This and the next three hold the value on which the stat's last count finished, and the next
    /// count starts from there. They change on completion, not while the number is running.
    /// </summary>
    public float lastHP;
    public float lastDmg;
    public float lastCrit;
    public float lastCritDmg;
    public float waitShowInforHero = 0.5f;
    public InventoryItemUI? weaponUI;
    public InventoryItemUI? armorUI;
    public InventoryItemUI? ringUI;
    public PlayerItemInfor itemSelected = NoItem;
    public UiButton? equipBtn;
    public UiButton? unEquipBtn;
    public UiImage? equipBtnIm;
    public UiImage? unequipBtnIm;
    public GameObject? itemBtnGO;
    public UiButton? changeBtn;
    public UiButton? mainHeroBtn;
    public UiButton? supportHeroBtn;
    public UiButton? backBtn;
    public GameObject? selectedHeroUI;
    /// <summary>
    /// The role the roster was last opened for, set before the popup is shown.
    /// </summary>
    public HeroEquipState curChooseEquip;
    public Action? OnChangeSeletedHero;
    public UiImage? overviewBtnIm;
    public UiText? overviewTxt;
    public GameObject? notiGO;
    public ShowSkillInforController? skillShowGO;
    public GameObject? commonShardPanel;
    public ComponetHeroController? componentShard;
    public bool isEquipAction;

    /// <summary>
    /// One running count per stat: 0 health, 1 damage, 2 crit chance, 3 crit damage. SetLast uses
    /// the same numbering, so the two must change together.
    /// </summary>
    readonly Tween?[] _counts = new Tween?[4];

    static GameManager Store => GameManager.Ins;
    static DataConfig Config => DataConfig.Ins!;

    /// <summary>Called by the start-up sequence, tenth.</summary>
    public void OnStart()
    {
        ins = this;
        this.RegisterListener(EventID.OnChangeItem, ChangeItem);
        weaponBtn?.OnClick.AddListener(ShowWeaponPage);
        armorBtn?.OnClick.AddListener(ShowArmorPage);
        ringBtn?.OnClick.AddListener(ShowRingPage);
        otherBtn?.OnClick.AddListener(ShowOtherPage);
        inforBtn?.OnClick.AddListener(ShowInforPage);
        items = [];
    }

    protected override void OnFirstFrame()
    {
        equipBtn?.OnClick.AddListener(Equip);
        unEquipBtn?.OnClick.AddListener(UnEquip);
        if (UIController.ins is { } hub) backBtn?.OnClick.AddListener(hub.ShowHomePage);
        mainHeroBtn?.OnClick.AddListener(OnChooseMainHero);
        supportHeroBtn?.OnClick.AddListener(OnChooseSupportHero);
        changeBtn?.OnClick.AddListener(OnChangeShowHero);
        useBtn?.OnClick.AddListener(UseOtherItem);
        MeasureTabs();
        PlayWeaponAnim();
    }

    /// <summary>The page hidden: the hub's button back to white, the bag's cells back to the pool.</summary>
    public void OnScreenHidden()
    {
        Tint(Color.White);
        // The fill is stopped before the cells are put away, so it cannot go on filling a hidden
        // page.
        StopRoutine(_fill);
        HideAllItem();
    }

    void Tint(Color colour)
    {
        if (overviewBtnIm != null) overviewBtnIm.Color = colour;
        if (overviewTxt != null) overviewTxt.Color = colour;
    }

    /// <summary>
    /// Also called by the roster popup while it slides out, so it has to bear being run again on a
    /// page that is already open.
    /// </summary>
    public void OnShowInEnable()
    {
        Tint(GearUIController.OnColour);
        if (UIController.ins is { } hub) hub.notiCount = 0;
        notiGO?.Hide();
        mainHero = FirstHero(h => h.state == HeroEquipState.MainHero);
        if (mainHeroName != null) mainHeroName.Text = mainHero.heroName ?? "";
        selectedHero = mainHero;
        supportHero = FirstHero(h => h.state == HeroEquipState.SupportHero);
        // FirstHero returns a blank record rather than null, so the state tells a real support
        // hero from none. This relies on a new record's state not being SupportHero.
        isHasSupportHero = supportHero.state == HeroEquipState.SupportHero;
        if (isHasSupportHero)
        {
            supportHeroName?.GameObject.Show();
            if (supportHeroName != null) supportHeroName.Text = supportHero.heroName ?? "";
            ShowSupCharacter(supportHero);
        }
        else
        {
            supportHeroName?.GameObject.Hide();
            supCharacter?.GameObject.Hide();
        }
        ShowChangeCaption();
        ShowFirstPage();
        ShowHeroEquipment(selectedHero);
        ShowHeroData(selectedHero);
    }

    /// <summary>"CHANGE" swaps; "ADD" opens the roster for the support role.</summary>
    void ShowChangeCaption()
    {
        if (changeTxt != null) changeTxt.Text = isHasSupportHero ? "CHANGE" : "ADD";
    }

    /// <summary>
    /// Returns the first match in store order, or a blank record with an empty name, so callers
    /// that must know whether a hero was found have to test a field of the result.
    /// </summary>
    internal static PlayerHeroInfor FirstHero(Predicate<PlayerHeroInfor> match)
    {
        foreach (var hero in Store.PlayerHeroInfor)
            if (match(hero)) return hero;
        return new PlayerHeroInfor { heroName = "" };
    }

    /// <summary>The store's record of the hero's type: an action acts on what is saved now, not on the page's copy.</summary>
    internal static PlayerHeroInfor Fresh(HeroType type) => FirstHero(h => h.type == type);

    /// <summary>
    /// A type without a row gets a new, empty one, so callers can read its lists and skeleton name
    /// without a null check.
    /// </summary>
    internal static HeroEvolveInfor EvolveRow(HeroType type) => Config.evolveData.infors.Find(r => r.type == type) ?? new HeroEvolveInfor();

    /// <summary>
    /// An index outside the list reads as 0, so a stage missing from a table adds nothing to a stat
    /// instead of throwing. For Cap, it makes the cap of an unknown stage 0.
    /// </summary>
    internal static float At(List<float> list, int i) => i >= 0 && i < list.Count ? list[i] : 0f;

    static int At(List<int> list, int i) => i >= 0 && i < list.Count ? list[i] : 0;

    /// <summary>The level cap of an evolve level.</summary>
    static int Cap(int evolve) => At(Config.evolveData.maxLevel, evolve);

    public void ShowHeroData(PlayerHeroInfor hero)
    {
        var e = hero.evolveLevel;
        var level = hero.level;
        var row = EvolveRow(hero.type);
        // The number of lit stars equals the evolve level: at 2 the first two are on.
        for (var i = 0; i < stars.Count; i++) stars[i].SetActive(i < e);
        // Growth counts from level 1, which has the bare base value. With base 100 and 10 per
        // level, level 5 gives 100 + 10 * 4 = 140.
        var hp = At(row.baseHP, e) + At(row.addHpUpLevel, e) * (level - 1);
        var dmg = At(row.baseAttack, e) + At(row.addAttackUpLevel, e) * (level - 1);
        // Heroes have no crit of their own; both figures come from the ring alone.
        float crit = 0f, critDmg = 0f;
        UpdateExpBar(hero);
        ShowFigure(mainCharacter, row);
        var table = Config.itemData.items;
        foreach (var serial in new[] { hero.p_WeaponIndex, hero.p_ArmroIndex, hero.p_RingIndex })
        {
            // -1 marks an empty slot, which has no record to look up.
            if (serial == -1) continue;
            var record = Owned(serial);
            var gear = table.Find(r => r.index == record.index) ?? new InvenItem();
            // Upgrades count from 0, unlike hero levels, so nothing is subtracted: a weapon with
            // base 20 and 3 per upgrade adds 20 + 3 * 4 = 32 after four upgrades.
            var n = record.levelUpCount;
            // The slot that holds the serial decides which stat grows: weapon to damage, armor to
            // health, ring to both crit figures.
            if (serial == hero.p_WeaponIndex) dmg += gear.baseAttack + gear.addAttackUpLevel * n;
            else if (serial == hero.p_ArmroIndex) hp += gear.baseHp + gear.addHpUpLevel * n;
            else
            {
                crit += gear.baseCrit + gear.addCritUpLevel * n;
                critDmg += gear.baseCritDamage + gear.addCritDamageUpLevel * n;
            }
        }
        CountUp(0, hpInforTxt, ref lastHP, hp, percent: false);
        CountUp(1, dmgInforTxt, ref lastDmg, dmg, percent: false);
        CountUp(2, critInforTxt, ref lastCrit, crit, percent: true);
        CountUp(3, critDmgInforTxt, ref lastCritDmg, critDmg, percent: true);
        // CheckEvolve works from selectedHero, not from the hero passed in, so a caller that
        // changes the hero's type or evolve level must assign selectedHero before calling this
        // method.
        CheckEvolve();
    }

    /// <summary>The first owned record of a serial, or an empty record.</summary>
    static PlayerItemInfor Owned(int serial)
    {
        foreach (var item in Store.PlayerItemInfor)
            if (item.p_index == serial) return item;
        return new PlayerItemInfor { Id = "" };
    }

    /// <summary>Counts the stat's text from its last shown value, green rising and red falling, then white.</summary>
    void CountUp(int which, UiText? text, ref float last, float value, bool percent)
    {
        if (value == last || text == null) return;
        // A lambda cannot capture a ref parameter, so the start is copied here and the finished
        // value is written back through SetLast by index.
        var from = last;
        var colour = value >= from ? Rising : Falling;
        // Without this, two counts would write to the same text when a stat changes again before
        // the first has ended.
        _counts[which]?.Kill();
        _counts[which] = Tweens.Number(from, value, waitShowInforHero, v =>
        {
            text.Color = colour;
            text.Text = StatText(v, percent);
        }).SetOwner(GameObject).OnComplete(() =>
        {
            text.Color = Color.White;
            text.Text = StatText(value, percent);
            SetLast(which, value);
        });
    }

    void SetLast(int which, float value)
    {
        switch (which)
        {
            case 0: lastHP = value; break;
            case 1: lastDmg = value; break;
            case 2: lastCrit = value; break;
            default: lastCritDmg = value; break;
        }
    }

    /// <summary>
    /// Percent stats are fractions, so 0.25 is shown as 25 with a percent sign. Other stats drop
    /// their decimals: 139.9 reads 139.
    /// </summary>
    static string StatText(float v, bool percent) =>
        percent ? UIExtension.GetFloatWithOneBehind(v * 100f) + "%" : Num.Text((int)v);

    /// <summary>A hero's rig idling in the player's colour skin.</summary>
    internal void ShowFigure(UiSkeletonView? view, HeroEvolveInfor row)
    {
        if (view == null) return;
        // A row without a skeleton name clears the rig, so the figure of the hero shown before
        // does not stay.
        view.skeletonData = row.skeleton.Length == 0 ? null : TemplateKit.Rig(World.Resources, row.skeleton);
        view.Initialize();
        // The animation is looked up first, so a rig without "idle" is left unanimated.
        if (view.Skeleton is { } skeleton && skeleton.Data.FindAnimation("idle") != null) view.State!.SetAnimation(0, "idle", true);
        ShowColorCharacter(view);
    }

    public void ShowColorCharacter(UiSkeletonView characterSkele)
    {
        if (characterSkele.Skeleton is not { } skeleton) return;
        skeleton.SetSkin(HeroSkin.Of(Store.ColorCharacter));
        // Resetting the pose after the skin change makes the slots take up the new skin's
        // attachments.
        skeleton.SetToSetupPose();
    }

    public void ShowSupCharacter(PlayerHeroInfor t)
    {
        supCharacter?.GameObject.Show();
        ShowFigure(supCharacter, EvolveRow(t.type));
    }

    public void ShowHeroEquipment(PlayerHeroInfor hero)
    {
        Slot(weaponUI, hero.p_WeaponIndex);
        Slot(armorUI, hero.p_ArmroIndex);
        Slot(ringUI, hero.p_RingIndex);
    }

    static void Slot(InventoryItemUI? cell, int serial)
    {
        if (cell == null) return;
        if (serial == -1)
        {
            cell.GameObject.Hide();
            return;
        }
        cell.GameObject.Show();
        cell.SetUpOnEquipment(Owned(serial));
    }

    // --- selection, equip and unequip ----------------------------------------------------------

    public void SetItemSelected(PlayerItemInfor infor)
    {
        // Exactly one of the two buttons is lit, depending on whether the item is worn. Only their
        // alpha changes, so Equip and UnEquip check the state again.
        itemSelected = infor;
        ChangeColor(unequipBtnIm, infor.isEquipment ? 1f : Dimmed);
        ChangeColor(equipBtnIm, infor.isEquipment ? Dimmed : 1f);
    }

    /// <summary>Nothing selected: neither button applies.</summary>
    void ClearSelection()
    {
        itemSelected = NoItem;
        ChangeColor(unequipBtnIm, Dimmed);
        ChangeColor(equipBtnIm, Dimmed);
    }

    /// <summary>
    /// Gives -1 while nothing is selected, the serial of NoItem.
    /// </summary>
    public int GetSelectedId() => itemSelected.p_index;

    public static void ChangeColor(UiImage? btnIm, float alpha)
    {
        if (btnIm != null) btnIm.Color = btnIm.Color with { A = alpha };
    }

    /// <summary>The owned record of the selected serial, read again; false when the store has none.</summary>
    bool SelectedRecord(out PlayerItemInfor record)
    {
        // Read again because the selected copy may be out of date: whether the item is worn, and
        // its kind, must come from the store.
        record = Owned(itemSelected.p_index);
        return itemSelected.p_index != -1 && record.p_index == itemSelected.p_index && record.Id != "";
    }

    public void Equip()
    {
        // The worn flag belongs to the item and not to a hero, so an item worn by another hero is
        // refused here as well.
        if (!SelectedRecord(out var item) || item.isEquipment) return;
        // only an item of the open gear tab's kind: the bag lists nothing else
        if (!isShowInvenItem || (int)item.type != (int)tabType) return;
        isEquipAction = true;
        var hero = Fresh(selectedHero.type);
        ChangeHeroEquipment(ref hero, item);
        ShowHeroEquipment(selectedHero);
        ShowHeroData(selectedHero);
        // The item's worn flag has just changed in the store, so the selection is re-read before
        // the bag is redrawn and the listeners are told.
        itemSelected = Owned(item.p_index);
        ShowInvenItem(item.type);
        OnChangeSelectedItem?.Invoke();
    }

    public void ChangeHeroEquipment(ref PlayerHeroInfor hero, PlayerItemInfor item)
    {
        var slot = SlotOf(hero, item.type);
        // The old item has to be released first. If its slot were just overwritten, it would stay
        // marked as worn with no hero holding it, and Equip would refuse it from then on.
        // Replacing serial 4 with 9 clears the flag of 4, empties the slot, then stores 9.
        if (slot != -1) UnEquipmentHeroItem(ref hero, Owned(slot));
        AddHeroEquipment(ref hero, item);
        Store.ChangeHeroInfor(hero);
        selectedHero = hero;
    }

    static int SlotOf(PlayerHeroInfor hero, InvenItemType type) => type switch
    {
        InvenItemType.Weapon => hero.p_WeaponIndex,
        InvenItemType.Armor => hero.p_ArmroIndex,
        InvenItemType.Ring => hero.p_RingIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such gear kind"),
    };

    /// <summary>
    /// Saves the item but only alters the hero record in the caller's hands; the caller has to save
    /// the hero, or the two disagree.
    /// </summary>
    public static void AddHeroEquipment(ref PlayerHeroInfor hero, PlayerItemInfor item)
    {
        if (item.p_index == -1) return;
        switch (item.type)
        {
            case InvenItemType.Weapon: hero.p_WeaponIndex = item.p_index; break;
            case InvenItemType.Armor: hero.p_ArmroIndex = item.p_index; break;
            case InvenItemType.Ring: hero.p_RingIndex = item.p_index; break;
            default: throw new ArgumentOutOfRangeException(nameof(item), item.type, "no such gear kind");
        }
        item.isEquipment = true;
        Store.ChangeInvenItem(item);
    }

    /// <summary>Takes the item out of the first of the hero's slots holding it; false when none does.</summary>
    public static bool UnEquipmentHeroItem(ref PlayerHeroInfor hero, PlayerItemInfor item)
    {
        // Empty slots hold -1 too, so without this test an empty selection would match one and be
        // reported as taken off.
        if (item.p_index == -1) return false;
        if (hero.p_WeaponIndex == item.p_index) hero.p_WeaponIndex = -1;
        else if (hero.p_ArmroIndex == item.p_index) hero.p_ArmroIndex = -1;
        else if (hero.p_RingIndex == item.p_index) hero.p_RingIndex = -1;
        else return false;
        // Reached only when a slot matched, so an item this hero does not wear keeps its flag.
        // Saving the hero is again left to the caller.
        item.isEquipment = false;
        Store.ChangeInvenItem(item);
        return true;
    }

    public void UnEquip()
    {
        if (!SelectedRecord(out var item) || !item.isEquipment) return;
        isEquipAction = true;
        var hero = Fresh(selectedHero.type);
        var took = UnEquipmentHeroItem(ref hero, item);
        selectedHero = hero;
        Store.ChangeHeroInfor(hero);
        skillShowGO?.Hide();
        // the item goes back to its own kind's page, opened as its tab opens it
        if (isShowInvenItem && (int)tabType == (int)item.type) ShowInvenItem(item.type);
        else OpenGearTab(item.type);
        ShowHeroEquipment(selectedHero);
        ShowHeroData(selectedHero);
        // False when the shown hero does not hold the item, for instance because another hero
        // wears it. The item's record is then unchanged, so the selection stays and no listener is
        // told.
        if (!took) return;
        itemSelected = Owned(item.p_index);
        OnChangeSelectedItem?.Invoke();
    }

    // --- the roster and the swap ---------------------------------------------------------------

    public void OnChooseMainHero() => OpenRoster(HeroEquipState.MainHero);

    public void OnChooseSupportHero() => OpenRoster(HeroEquipState.SupportHero);

    void OpenRoster(HeroEquipState role)
    {
        curChooseEquip = role;
        // Callbacks from an earlier opening are dropped, so AddActionHero has to be called after
        // the roster is opened, not before.
        OnChangeSeletedHero = null;
        selectedHeroUI?.Show();
    }

    /// <summary>
    /// Shows the popup while keeping the current role and callbacks, unlike OpenRoster.
    /// </summary>
    public void ShowSelectedPopup() => selectedHeroUI?.Show();

    public void OnChangeShowHero()
    {
        if (!isHasSupportHero)
        {
            OnChooseSupportHero();
            return;
        }
        // Read from the store because the field dates from the last showing or swap, and the
        // roster may have changed since.
        supportHero = FirstHero(h => h.state == HeroEquipState.SupportHero);
        // the support was removed meanwhile: there is nobody to swap with
        if (supportHero.state != HeroEquipState.SupportHero)
        {
            OnChooseSupportHero();
            return;
        }
        // Kept in a local because selectedHero is overwritten below while the old main hero's name
        // is still needed. Both records are saved with their roles exchanged, and each hero keeps
        // its own gear.
        var former = selectedHero;
        former.state = HeroEquipState.SupportHero;
        Store.ChangeHeroInfor(former);
        ShowSupCharacter(former);
        selectedHero = supportHero;
        selectedHero.state = HeroEquipState.MainHero;
        Store.ChangeHeroInfor(selectedHero);
        if (mainHeroName != null) mainHeroName.Text = selectedHero.heroName ?? "";
        if (supportHeroName != null) supportHeroName.Text = former.heroName ?? "";
        ShowHeroEquipment(selectedHero);
        ShowHeroData(selectedHero);
        // The skill panel shows the selected hero, so when its tab is open it must follow the
        // swap.
        if (tabType == TabType.Infor) SetUpSkills();
    }

    /// <summary>
    /// Callbacks add up until the roster is next opened; a null one is ignored.
    /// </summary>
    public void AddActionHero(Action? callback)
    {
        if (callback != null) OnChangeSeletedHero += callback;
    }

    public void OnChangeSelectedHero() => OnChangeSeletedHero?.Invoke();
}
