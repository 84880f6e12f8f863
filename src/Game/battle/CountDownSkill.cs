using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The single owner of the four skill cooldowns and the spell cooldown of the hero in play, and of
/// their HUD: the skill buttons with their icons, a radial fill and the seconds over each, and the
/// spell button with its own. The input asks it whether a skill or the spell is ready and tells it
/// when one is used; when a skill's cooldown runs out it calls the hero driver's callback for it.
/// Every battle start, hero change and swap makes everything ready for the hero in play.
///
/// The countdown runs in the per-frame hook on game time: it stands still while the game is
/// paused and runs slower in slow motion. A cooldown is ready in the frame after the one in which
/// its remaining time reached 0.
/// </summary>
public sealed class CountDownSkill : Component
{
    /// <summary>Game seconds from a battle start to the first reset for the hero in play.</summary>
    public const float FirstShowDelay = 0.05f;
    public static readonly Color PressedGrey = new(145 / 255f, 145 / 255f, 145 / 255f, 1f);

    public bool isOnGame;
    public float cdSkill1;
    public float cdSkill2;
    public float cdSkill3;
    public float cdSkill4;
    public float cdSpell;
    public float cdSkill1Count;
    public float cdSkill2Count;
    public float cdSkill3Count;
    public float cdSkill4Count;
    public float cdSpellCount;
    public bool isCanUseSkill1;
    public bool isCanUseSkill2;
    public bool isCanUseSkill3;
    public bool isCanUseSkill4;
    public bool isCanUseSpell;
    public Player? p;
    /// <summary>The skill buttons Q, W, E, R.</summary>
    public List<TouchButton> atBtns = [];
    public TouchButton spellBtn = null!;
    /// <summary>The radial fill over each skill button, same order.</summary>
    public List<UiImage> fillIms = [];
    public List<UiImage> iconsImage = [];
    public UiImage fillSpellIm = null!;
    public List<UiText> cdTexts = [];
    /// <summary>Each skill button's key letter, shown in place of an icon the hero lacks.</summary>
    public List<UiText> keyLetters = [];
    public UiText cdSpellTxt = null!;
    public static CountDownSkill? Ins;
    public List<Action> onCanUseSkill1 = [];
    public List<Action> onCanUseSkill2 = [];
    public List<Action> onCanUseSkill3 = [];
    public List<Action> onCanUseSkill4 = [];
    public bool isHasSpell;
    public SpellType curType;
    public Dictionary<SpellType, Action> spellAction = new();
    List<Action>? _firing;

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        Ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, OnLoadGame);
        this.RegisterListener(EventID.OnLoadNewGame, OnLoadNewGame);
        this.RegisterListener(EventID.OnEndGame, OnEndGame);
        // a lost battle's cooldowns stop behind the defeat panel
        this.RegisterListener(EventID.OnDisableOnLose, OnEndGame);
        this.RegisterListener(EventID.OnChangePlayer, OnChangePlayer);
        this.RegisterListener(EventID.OnSwapHero, OnSwaphero);
    }

    protected override void OnFirstFrame()
    {
        spellAction = new Dictionary<SpellType, Action>
        {
            [SpellType.Flash] = FlashSpell,
            [SpellType.Ignite] = IgniteSpell,
            [SpellType.Exhaust] = ExhaustSpell,
            [SpellType.Cleanse] = CleanseSpell,
            [SpellType.Heal] = HealSpell,
            [SpellType.Smite] = SmiteSpell,
        };
    }

    // --- events ------------------------------------------------------------------------------------

    public void OnLoadGame(object? payload)
    {
        isOnGame = true;
        CallLater(nameof(OnFirstShowSkill), FirstShowDelay);
    }

    public void OnFirstShowSkill()
    {
        this.PostEvent(EventID.OnLog, "Show First Config");
        OnSwaphero(null);
    }

    /// <summary>The reset for the hero object the spawner hands over.</summary>
    public void OnChangePlayer(object? payload)
    {
        if (payload is GameObject hero) ResetFor(hero, swap: false);
    }

    /// <summary>The reset for the hero in play; the payload is ignored.</summary>
    public void OnSwaphero(object? payload)
    {
        // without a hero manager (a test or demo arena) the hero in play is the one last handed over
        var hero = PlayerManager.ins?.curObj;
        if (!GameObject.IsAlive(hero)) hero = p is { Exists: true } ? p.GameObject : null;
        if (hero != null) ResetFor(hero, swap: true);
    }

    public void OnLoadNewGame(object? payload) => isOnGame = true;

    public void OnEndGame(object? payload) => isOnGame = false;

    // --- the countdown -------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (!isOnGame) return;
        var dt = World.Time.Delta;
        Count(ref isCanUseSkill1, ref cdSkill1Count, cdSkill1, 0, onCanUseSkill1, dt);
        Count(ref isCanUseSkill4, ref cdSkill4Count, cdSkill4, 3, onCanUseSkill4, dt);
        Count(ref isCanUseSkill3, ref cdSkill3Count, cdSkill3, 2, onCanUseSkill3, dt);
        Count(ref isCanUseSkill2, ref cdSkill2Count, cdSkill2, 1, onCanUseSkill2, dt);
        // no spell equipped, none to make ready: a key must not cast the previous battle's
        if (isCanUseSpell || !isHasSpell) return;
        if (cdSpellCount > 0f)
        {
            cdSpellCount -= dt;
            ShowCountDown(cdSpellCount, cdSpell, fillSpellIm, cdSpellTxt);
        }
        else isCanUseSpell = true;
    }

    void Count(ref bool ready, ref float count, float length, int index, List<Action> callbacks, float dt)
    {
        if (ready) return;
        if (count > 0f)
        {
            count -= dt;
            ShowCountDown(count, length, fillIms[index], cdTexts[index]);
            return;
        }
        // a copy: a callback may add to the list
        var firing = _firing ??= new List<Action>();
        firing.Clear();
        firing.AddRange(callbacks);
        foreach (var callback in firing) callback();
        firing.Clear();
        ready = true;
    }

    public void SetUseSkill1() => Start(ref isCanUseSkill1, ref cdSkill1Count, cdSkill1, 0);
    public void SetUseSkill2() => Start(ref isCanUseSkill2, ref cdSkill2Count, cdSkill2, 1);
    public void SetUseSkill3() => Start(ref isCanUseSkill3, ref cdSkill3Count, cdSkill3, 2);
    public void SetUseSkill4() => Start(ref isCanUseSkill4, ref cdSkill4Count, cdSkill4, 3);

    void Start(ref bool ready, ref float count, float length, int index)
    {
        ready = false;
        count = length;
        ShowCountDown(length, length, fillIms[index], cdTexts[index]);
    }

    /// <summary>Takes a fraction <paramref name="t"/> of the full length off skill 1's running cooldown; the frame hook makes it ready.</summary>
    public void AbateTimeSkill1(float t)
    {
        World.Log.Write(Num.Text(t));
        cdSkill1Count -= cdSkill1 * t;
        ShowCountDown(cdSkill1Count, cdSkill1, fillIms[0], cdTexts[0]);
    }

    /// <summary>Takes <paramref name="t"/> seconds off skill 3's cooldown; used up, it is ready at once and its callbacks do not run.</summary>
    public void AbateTimeSkill3(float t)
    {
        World.Log.Write("Passive Haha");
        cdSkill3Count -= t;
        ShowCountDown(cdSkill3Count, cdSkill3, fillIms[2], cdTexts[2]);
        if (cdSkill3Count <= 0f) isCanUseSkill3 = true;
    }

    // --- the spell ----------------------------------------------------------------------------------

    public void PlaySpell()
    {
        this.PostEvent(EventID.OnUsingSpell);
        spellAction[curType]();
        isCanUseSpell = false;
        cdSpellCount = cdSpell;
        ShowCountDown(cdSpell, cdSpell, fillSpellIm, cdSpellTxt);
    }

    /// <summary>Offered, with no caller: <see cref="PlaySpell"/> does the same itself.</summary>
    public void SetUseSpell()
    {
        isCanUseSpell = false;
        cdSpellCount = cdSpell;
        ShowCountDown(cdSpell, cdSpell, fillSpellIm, cdSpellTxt);
    }

    public void FlashSpell() => p?.PlayFlash();
    public void IgniteSpell() => p?.PlayIgnite();
    public void ExhaustSpell() => p?.PlayExhaust();
    public void CleanseSpell() => p?.PlayCleanse();
    public void HealSpell() => p?.PlayHealth();
    public void SmiteSpell() => p?.PlaySmite();

    // --- the HUD ---------------------------------------------------------------------------------------

    /// <summary>The fill shows the remaining share and the seconds cut to one decimal; nothing left hides it.</summary>
    public void ShowCountDown(float curCd, float skillCd, UiImage im, UiText txt)
    {
        if (curCd <= 0f) im.Hide();
        else im.Show();
        im.FillAmount = curCd / skillCd;
        // under a tenth the cut text would read "0.0" for the last frames: the fill alone says it
        txt.Text = curCd < 0.1f ? "" : UIExtension.GetFloatWithOneBehind(curCd);
    }

    public void ChangeBtnSprite(List<string> sprites)
    {
        this.PostEvent(EventID.OnLog, "Change Im");
        for (var i = 0; i < atBtns.Count; i++)
        {
            var button = atBtns[i];
            // a missing icon would leave a blank button: its key letter stands in
            var icon = IconLibrary.TryGet(sprites[i], out _) ? sprites[i] : null;
            button.NormalIcon = button.PressedIcon = icon;
            button.NormalColor = Color.White;
            button.PressedColor = PressedGrey;
            iconsImage[i].Icon = icon;
            if (i < keyLetters.Count) keyLetters[i].GameObject.SetActive(icon == null);
        }
    }

    public void ShowDefaultFill()
    {
        foreach (var im in fillIms) im.Hide();
    }

    public void AddCallback(List<Action> skillAction, Action callBack) => skillAction.Add(callBack);

    /// <summary>
    /// Every skill and the spell ready for <paramref name="hero"/>, with its lengths, icons and
    /// callbacks; running cooldowns end without their callbacks.
    /// </summary>
    void ResetFor(GameObject hero, bool swap)
    {
        cdSkill1Count = cdSkill2Count = cdSkill3Count = cdSkill4Count = 0f;
        isCanUseSkill1 = isCanUseSkill2 = isCanUseSkill3 = isCanUseSkill4 = true;
        p = hero.GetComponent<Player>()!;
        cdSkill1 = p.infor.cdSkill1;
        cdSkill2 = p.infor.cdSkill2;
        cdSkill3 = p.infor.cdSkill3;
        cdSkill4 = p.infor.cdSkill4;
        if (!swap) ChangeBtnSprite(p.infor.skillIcons);
        onCanUseSkill1 = [];
        onCanUseSkill2 = [];
        onCanUseSkill3 = [];
        onCanUseSkill4 = [];
        ResetSpell();
        if (swap)
        {
            this.PostEvent(EventID.OnLog, hero.Name);
            ChangeBtnSprite(p.infor.skillIcons);
        }
        var driver = p.anim.Cast<PlayerPlayAnimation>()!;
        AddCallback(onCanUseSkill1, driver.CallBackSkill1);
        AddCallback(onCanUseSkill2, driver.CallBackSkill2);
        AddCallback(onCanUseSkill3, driver.CallBackSkill3);
        AddCallback(onCanUseSkill4, driver.CallBackSkill4);
        ShowDefaultFill();
    }

    /// <summary>
    /// The first equipped spell, ready in the next frame. With none (or no progress store) the
    /// button hides and the spell is not ready either, so no key can cast the previous battle's spell.
    /// </summary>
    void ResetSpell()
    {
        var spells = GameManager.ins?.PlayerSpell ?? [];
        var equipped = spells.FindIndex(static s => s.state == SpellEquipState.Equip);
        if (equipped < 0)
        {
            isHasSpell = false;
            isCanUseSpell = false;
            spellBtn.Hide();
            return;
        }
        isHasSpell = true;
        spellBtn.Show();
        curType = spells[equipped].spellType;
        var row = DataConfig.Ins!.SpellData.data[(int)curType];
        cdSpellCount = 0f;
        cdSpell = row.coolDownTime;
        spellBtn.NormalIcon = spellBtn.PressedIcon = row.icon;
        fillSpellIm.Hide();
    }
}
