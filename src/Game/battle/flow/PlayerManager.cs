using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The player's side of every battle. At each battle start it makes the main hero and, when one
/// is chosen, the hidden support hero, with stats from their evolve data, level and gear. It knows
/// which hero is in play, swaps the two on the HUD's request, lets the other take over when the
/// one in play falls, and decides the loss when none is left. Kill experience goes to the hero in
/// play and is saved on every gain. After a won level it rates the stars by the health left.
///
/// A swap is refused while the hero in play is dead or dying, or while a swap, a take-over or the
/// loss is pending. The 0.3 s hand-overs and the lose delay run on real time and belong to the
/// battle's timers, so none of them reaches the next battle or the menus.
/// </summary>
public sealed class PlayerManager : Component
{
    /// <summary>Real seconds between one hero leaving play and the other entering.</summary>
    public const float HandOverDelay = 0.3f;
    /// <summary>The experience bar of a hero past its level cap.</summary>
    public const float CappedBarShare = 0.02f;

    public static PlayerManager? ins;

    public List<PlayerPrefab> playerHeros = [];
    public GameObject? curObj;
    public GameObject? mainObj;
    public GameObject? supObj;
    public HeroEquipState curHeroInGame = HeroEquipState.MainHero;
    public PlayerHeroInfor mainHero;
    public PlayerHeroInfor supportHero;
    public PlayerHeroInfor curShowHero;
    public bool isHasSupport;
    public int heroCount;
    public int maxHeroInGame;
    /// <summary>Real seconds from the last hero's fall to the lose event.</summary>
    public float timeShowPopup = 3f;
    public float maxHealth;
    /// <summary>A swap or a take-over is between its two halves.</summary>
    public bool isHandOverPending;
    /// <summary>Heroes are set up for a battle; outside one no kill is credited (there is no hero to credit).</summary>
    public bool isInBattle;

    protected override void OnCreate()
    {
        ins = this;
        this.RegisterListener(EventID.OnLoadNewCampaign, LoadNewGame);
        this.RegisterListener(EventID.OnLoadNewBossMode, LoadNewGame);
        this.RegisterListener(EventID.OnHeroDead, OnHeroDead);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainMenu);
    }

    static BattleSession? Session => BattleSession.ins;

    // --- battle set-up -------------------------------------------------------------------------

    /// <summary>The heroes of a new battle (the payload is not read).</summary>
    public void LoadNewGame(object? payload)
    {
        foreach (var obj in new[] { curObj, mainObj, supObj })
            if (GameObject.IsAlive(obj)) World.Destroy(obj);
        curObj = mainObj = supObj = null;
        isHandOverPending = false;
        isInBattle = true;
        heroCount = 0;
        maxHealth = 0f;

        var saved = GameManager.Ins.PlayerHeroInfor;
        var main = saved.FindIndex(static h => h.state == HeroEquipState.MainHero);
        mainHero = curShowHero = main >= 0 ? saved[main] : default;
        curHeroInGame = HeroEquipState.MainHero;
        heroCount = 1;

        var support = saved.FindIndex(static h => h.state == HeroEquipState.SupportHero);
        isHasSupport = support >= 0;
        if (isHasSupport)
        {
            heroCount = 2;
            supportHero = saved[support];
        }

        curObj = mainObj = Spawn(mainHero.type);
        if (isHasSupport)
        {
            supObj = Spawn(supportHero.type);
            var p = supObj.GetComponent<Player>()!;
            p.Config(GetPlayerData(p.baseData, supportHero));
            maxHealth += p.status.maxHealth;
            supObj.SetActive(false);
        }
        var hero = mainObj.GetComponent<Player>()!;
        hero.Config(GetPlayerData(hero.baseData, mainHero));
        maxHealth += hero.status.maxHealth;

        RefreshExpBar();
        maxHeroInGame = heroCount;
        this.PostEvent(EventID.OnChangePlayer, curObj);
    }

    /// <summary>
    /// The hero's battle stats from its growth row, its level and its gear, written into
    /// <paramref name="data"/> (the hero kind's shared base data) and returned.
    /// </summary>
    public BasePlayerData GetPlayerData(BasePlayerData data, PlayerHeroInfor infor)
    {
        var config = DataConfig.Ins!;
        var e = infor.evolveLevel;
        var l = infor.level;
        var row = config.evolveData.infors.First(r => r.type == infor.type);
        var hp = row.baseHP[e] + row.addHpUpLevel[e] * (l - 1);
        var damage = row.baseAttack[e] + row.addAttackUpLevel[e] * (l - 1);
        var crit = 0f;
        var critDamage = 0f;
        if (Gear(infor.p_WeaponIndex) is { } weapon) damage += weapon.Item.baseAttack + weapon.Item.addAttackUpLevel * weapon.Level;
        if (Gear(infor.p_ArmroIndex) is { } armor) hp += armor.Item.baseHp + armor.Item.addHpUpLevel * armor.Level;
        if (Gear(infor.p_RingIndex) is { } ring)
        {
            crit = ring.Item.baseCrit + ring.Item.addCritUpLevel * ring.Level;
            critDamage = ring.Item.baseCritDamage + ring.Item.addCritDamageUpLevel * ring.Level;
        }
        data.infor.hp = hp;
        data.infor.damage = damage;
        data.infor.crit = crit;
        data.infor.critDamage = critDamage;
        return data;
    }

    /// <summary>The gear template and upgrade count of an owned item by its serial; nothing for −1.</summary>
    static (InvenItem Item, int Level)? Gear(int serial)
    {
        if (serial < 0) return null;
        var owned = GameManager.Ins.PlayerItemInfor.First(i => i.p_index == serial);
        var template = DataConfig.Ins!.itemData.items.First(i => i.index == owned.index);
        return (template, owned.levelUpCount);
    }

    /// <summary>The hero type's template made at its place over the ground line; the first template stands in for a type without one.</summary>
    GameObject Spawn(HeroType type)
    {
        var found = playerHeros.FindIndex(h => h.heroType == type);
        if (found < 0) World.Log.Write($"No template for hero {type}; the first one plays it");
        var template = playerHeros[Math.Max(found, 0)].prefab;
        var at = template.Transform.Position;
        var y = (Resolution.Ins?.groundY ?? 0f) + at.Y;
        var obj = World.Instantiate(template, new Vector3(at.X, y, at.Z));
        obj.Transform.Rotation = template.Transform.Rotation;
        return obj;
    }

    // --- swap and fall -------------------------------------------------------------------------

    /// <summary>Whether the HUD's swap may go ahead now.</summary>
    public bool CanSwap =>
        isHasSupport && heroCount == 2 && !isHandOverPending && Session?.IsDecided != true &&
        GameObject.IsAlive(curObj) && curObj!.GetComponent<Player>() is { isDeath: false };

    /// <summary>The hero in play leaves; the other enters 0.3 s of real time later where it stood.</summary>
    public void SwapHero()
    {
        if (!CanSwap) return;
        this.PostEvent(EventID.OnStopEnemy);
        WriteBack();
        var leaving = curObj!;
        if (curHeroInGame == HeroEquipState.SupportHero)
        {
            curHeroInGame = HeroEquipState.MainHero;
            curShowHero = mainHero;
            curObj = mainObj;
        }
        else
        {
            curHeroInGame = HeroEquipState.SupportHero;
            curShowHero = supportHero;
            curObj = supObj;
        }
        leaving.SetActive(false);
        var entering = curObj!;
        isHandOverPending = true;
        RealDelay(HandOverDelay, () => Enter(entering, leaving.Transform.Position, null));
    }

    /// <summary>
    /// A hero's death has run its course (the payload is the fallen <see cref="Player"/>). The last
    /// one standing loses the battle, unless the battle was won first; otherwise the other hero
    /// takes over where the fallen one lay.
    /// </summary>
    public void OnHeroDead(object? payload)
    {
        var fallen = payload is Player p ? p.GameObject : curObj;
        if (fallen == null || (fallen != mainObj && fallen != supObj)) return;
        heroCount--;
        if (heroCount <= 0)
        {
            if (Session?.Decide(BattleOutcome.Lose) == false) return;
            this.PostEvent(EventID.OnDisableOnLose);
            // the mode as it is at the fall; a battle is lost once, so one kept wait serves every loss
            _lostIn = OnPlayManager.Ins?.mode ?? GameMode.CampaignMode;
            _loss = RealDelay(timeShowPopup, _postLoss, _loss);
            return;
        }
        if (fallen != curObj)
        {
            // the hero out of play fell: the one in play simply stays
            World.Destroy(fallen);
            return;
        }
        this.PostEvent(EventID.OnStopEnemy);
        WriteBack();
        if (curHeroInGame == HeroEquipState.MainHero)
        {
            curHeroInGame = HeroEquipState.SupportHero;
            curShowHero = supportHero;
            curObj = supObj;
        }
        else
        {
            curHeroInGame = HeroEquipState.MainHero;
            curShowHero = mainHero;
            curObj = mainObj;
        }
        var survivor = curObj!;
        isHandOverPending = true;
        RealDelay(HandOverDelay, () => Enter(survivor, fallen.Transform.Position, fallen));
    }

    /// <summary>The second half of a swap or a take-over.</summary>
    void Enter(GameObject hero, Vector3 at, GameObject? fallen)
    {
        isHandOverPending = false;
        if (!GameObject.IsAlive(hero)) return;
        hero.Transform.Position = at;
        if (fallen != null) World.Destroy(fallen);
        hero.SetActive(true);
        hero.GetComponent<Player>()!.UpdateHealth();
        RefreshExpBar();
        this.PostEvent(EventID.OnSwapHero);
    }

    public void OnShowMainMenu(object? payload)
    {
        if (GameObject.IsAlive(curObj)) World.Destroy(curObj);
        isHandOverPending = false;
        isInBattle = false;
    }

    /// <summary>The working copy of the hero leaving play goes back to its slot.</summary>
    void WriteBack()
    {
        if (curHeroInGame == HeroEquipState.MainHero) mainHero = curShowHero;
        else supportHero = curShowHero;
    }

    // --- experience and stars -------------------------------------------------------------------

    /// <summary>
    /// Kill experience for the hero in play, saved at once. Levels rise while the experience
    /// reaches the next threshold, up to one past the cap (or the table's end), where the rest is
    /// kept. Nothing here may stop the death that pays it: a fault is logged and the death goes on.
    /// </summary>
    public void UpdateExpToHero(int exp)
    {
        // the guard written out: a lambda would capture the experience, one closure per kill
        try { AddExp(exp); }
        catch (Exception e) { World.Errors.Report(e, this); }
    }

    void AddExp(int exp)
    {
        if (!isInBattle) return;
        var exps = DataConfig.Ins!.exps;
        var cap = Cap(curShowHero);
        if (curShowHero.level > cap) return;
        curShowHero.curExp += exp;
        while (curShowHero.level <= cap && curShowHero.level < exps.Count && curShowHero.curExp >= exps[curShowHero.level])
        {
            curShowHero.curExp -= exps[curShowHero.level];
            curShowHero.level++;
            OnPlayManager.Ins?.ShowOnLevelUp();
            var at = GameObject.IsAlive(curObj) ? curObj!.Transform.Position : Vector3.Zero;
            PlayerObjPooler.ins?.GetObject(PlayerCompositeType.LevelUpTxt, at, 0f);
        }
        RefreshExpBar();
        GameManager.Ins.ChangeHeroInfor(curShowHero);
    }

    /// <summary>The experience bar of the hero in play: its progress to the next level, or a sliver past the cap.</summary>
    public void RefreshExpBar()
    {
        var exps = DataConfig.Ins?.exps ?? [];
        var level = curShowHero.level;
        if (Cap(curShowHero) >= level && level >= 0 && level < exps.Count)
            OnPlayManager.Ins?.UpdateExpbar(curShowHero.curExp, exps[level]);
        else OnPlayManager.Ins?.UpdateExpbar(CappedBarShare, 1f);
    }

    /// <summary>The level cap of the hero's evolve level (the last one listed past the list's end).</summary>
    static int Cap(PlayerHeroInfor hero)
    {
        var caps = DataConfig.Ins?.evolveData.maxLevel ?? [];
        if (caps.Count == 0) return int.MaxValue;
        return caps[Math.Clamp(hero.evolveLevel, 0, caps.Count - 1)];
    }

    /// <summary>1 to 3 stars by the share of the battle's starting health the heroes still have.</summary>
    public int GetPercentHealthToStar()
    {
        float left;
        if (maxHeroInGame == 1) left = Health(curObj);
        else left = Health(mainObj) + Health(supObj);
        var r = left / maxHealth;
        return r > 0.5f ? 3 : r > 0.1f ? 2 : 1;
    }

    static float Health(GameObject? hero) =>
        GameObject.IsAlive(hero) && hero!.GetComponent<Player>() is { } p ? p.status.curHealth : 0f;

    void PostLoss()
    {
        switch (_lostIn)
        {
            case GameMode.CampaignMode:
                this.PostEvent(EventID.OnLoseCampaignMode);
                break;
            case GameMode.BossMode:
                World.Log.Write("Lose boss");
                this.PostEvent(EventID.OnLoseBoss);
                this.PostEvent(EventID.OnLoseBossMode);
                break;
        }
    }

    GameMode _lostIn;
    Tween _loss = Tweens.Spare(TweenKind.Delay);
    readonly Action _postLoss;

    public PlayerManager() => _postLoss = PostLoss;

    Tween RealDelay(float seconds, Action action, Tween? reuse = null) =>
        Session?.RealDelay(seconds, action, reuse) ?? Tweens.Delay(seconds, action, realTime: true, reuse).SetOwner(GameObject);
}
