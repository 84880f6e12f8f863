/*
 * Draws one hero's cell and carries out its button: the unlock, or a move of the main and support
 * roles between heroes. SetUp reads the hero from the save and binds the action that fits, if
 * there is one; the action checks Owned, saves the changed heroes and ends in Done, which tells
 * the overview. While shown, the cell relies on the callback it handed to the overview for later
 * redraws.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One hero of the roster: a locked hero offers its unlock for gems, an unlocked one the role
/// action that fits its state and the role being chosen, with a badge of its filled gear slots.
/// </summary>
public sealed class HeroItemUI : Component
{
    public const float UnlockPrice = 350f;

    public HeroType type;
    public UiText heroNameTxt = null!;
    public UiRect heroNameRect = null!;
    public float anchorXPosTop = -120f;
    public float anchorXPosCenter = -130f;
    public UiText stateTxt = null!;
    public UiButton buyBtn = null!;
    public UiButton selectedBtn = null!;
    public UiText selectTxt = null!;
    public GameObject noti = null!;
    public UiText notiText = null!;

    Action? _setUp;

    static GameManager Store => GameManager.Ins;
    static OverviewController? Overview => OverviewController.ins;

    protected override void OnCreate() => heroNameRect = heroNameTxt.GetComponent<UiRect>()!;

    protected override void OnShow()
    {
        Overview?.AddActionHero(_setUp ??= SetUp);
        SetUp();
    }

    /// <summary>
    /// Looked up on each use instead of being kept, so the second save of a role change starts from
    /// the record as the first one left it.
    /// </summary>
    PlayerHeroInfor Hero => OverviewController.Fresh(type);

    /// <summary>
    /// The save holds this cell's hero: without its record an action would save the empty stand-in,
    /// whose type is the first hero's, over that hero.
    /// </summary>
    bool Owned => Store.PlayerHeroInfor.Exists(h => h.type == type);

    public void SetUp()
    {
        var h = Hero;
        heroNameTxt.Text = h.heroName ?? "";
        if (!h.isUnlock)
        {
            // SetUp runs again on later redraws, so the old listener goes first; otherwise one
            // press would run BuyHero several times.
            buyBtn.OnClick.RemoveAllListeners();
            buyBtn.Show();
            selectedBtn.Hide();
            noti.Hide();
            stateTxt.Show();
            stateTxt.Text = "Unlock " + h.heroName;
            heroNameRect.AnchoredPosition = new Vector2(0f, anchorXPosTop);
            buyBtn.OnClick.AddListener(BuyHero);
            return;
        }
        stateTxt.Hide();
        heroNameRect.AnchoredPosition = new Vector2(0f, anchorXPosCenter);
        selectedBtn.OnClick.RemoveAllListeners();
        buyBtn.Hide();
        // Without an overview the null also differs from SupportHero, so the cell falls back to
        // choosing a main hero.
        var main = Overview?.curChooseEquip != HeroEquipState.SupportHero;
        (string?, Action?) role = h.state switch
        {
            HeroEquipState.NoneEquip => main ? ("CHOOSE MAIN", ChooseMain) : ("CHOOSE SUPPORT", ChooseSupport),
            HeroEquipState.SupportHero => main ? ("CHOOSE MAIN", SwapSupportAndMain) : ("REMOVE SUPPORT", UnSelectedSupport),
            HeroEquipState.MainHero => main ? (null, null) : ("SWAP SUPPORT", SwapMainAndSupport),
            _ => throw new ArgumentOutOfRangeException(nameof(h.state), h.state, "no such hero state"),
        };
        var (caption, action) = role;
        // The main hero has nothing to do while a main is being chosen, so its button goes away.
        if (action == null) selectedBtn.Hide();
        else
        {
            selectedBtn.Show();
            selectTxt.Text = caption!;
            selectedBtn.OnClick.AddListener(action);
        }
        // An index of -1 is an empty slot, while 0 is a filled one: weapon 4, armour -1 and ring 0
        // give 1 + 0 + 1 and the badge reads "2/3".
        var n = (h.p_WeaponIndex != -1 ? 1 : 0) + (h.p_ArmroIndex != -1 ? 1 : 0) + (h.p_RingIndex != -1 ? 1 : 0);
        noti.SetActive(n > 0);
        if (n > 0) notiText.Text = Num.Text(n) + "/" + Num.Text(3);
    }

    static void Save(PlayerHeroInfor hero, HeroEquipState state) => Store.ChangeHeroInfor(hero with { state = state });

    static bool Holder(HeroEquipState state, out PlayerHeroInfor hero)
    {
        hero = OverviewController.FirstHero(h => h.state == state);
        // The state is compared again, so a returned hero that does not have the role counts as no
        // holder and is not saved.
        return hero.state == state;
    }

    static void Done() => Overview?.OnChangeSelectedHero();

    public void ChooseMain()
    {
        if (!Owned) return;
        // The old main steps down before this hero is saved, so the role is not held twice; a
        // search made afterwards could find this hero itself.
        if (Holder(HeroEquipState.MainHero, out var main)) Save(main, HeroEquipState.NoneEquip);
        Save(Hero, HeroEquipState.MainHero);
        Done();
    }

    public void ChooseSupport()
    {
        if (!Owned) return;
        if (Holder(HeroEquipState.SupportHero, out var support)) Save(support, HeroEquipState.NoneEquip);
        Save(Hero, HeroEquipState.SupportHero);
        Done();
    }

    public void UnSelectedSupport()
    {
        if (!Owned) return;
        Save(Hero, HeroEquipState.NoneEquip);
        Done();
    }

    public void SwapSupportAndMain()
    {
        if (!Owned) return;
        // With A as main and B as support, B's button saves A as support and then B as main. With
        // no main hero, B simply moves up.
        if (Holder(HeroEquipState.MainHero, out var main)) Save(main, HeroEquipState.SupportHero);
        Save(Hero, HeroEquipState.MainHero);
        Done();
    }

    public void SwapMainAndSupport()
    {
        if (!Owned) return;
        // With no support hero to take over, nothing is saved, so the main role is not left empty.
        if (Holder(HeroEquipState.SupportHero, out var support))
        {
            Save(support, HeroEquipState.MainHero);
            Save(Hero, HeroEquipState.SupportHero);
        }
        Done();
    }

    public void BuyHero()
    {
        // Both checks come before any change: 349 gems stop here, exactly 350 pass and leave 0.
        if (!Owned || Store.PlayerGem < UnlockPrice) return;
        AudioManager.instance?.PlayAudio(AudioType.Chest_Opening);
        Store.PlayerGem -= UnlockPrice;
        HeaderManager.ins?.UpdateGem();
        Store.ChangeHeroInfor(Hero with { isUnlock = true, state = HeroEquipState.NoneEquip });
        Done();
    }
}
