using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The fighter of every boss. It takes its numbers from its boss data rather than an enemy
/// variant, shows its health on the HUD's boss bar, and shrugs off every status effect, spell
/// effect and hit reaction: a hit only takes health, shows its effect and number, and may kill.
/// Its death ends the fight: in the campaign it pays its experience and counts as a dead enemy,
/// in boss mode it wins the fight (unless the fight was lost first).
/// </summary>
public class Boss : Enemy
{
    /// <summary>Real seconds from the death to its count (campaign) or to the win's countdown (boss mode).</summary>
    public const float DeathReportDelay = 0.01f;
    /// <summary>Further real seconds to the boss-mode win.</summary>
    public const float WinDelay = 2f;

    public BaseBossData data = new();

    public BossInfor Infor => data.infor;

    // the death's report and what it reports, made when the boss is (while its level loads)
    Tween? _report;
    Action? _reported, _postWin;
    GameMode? _deathMode;
    bool _deathWon;
    BattleSession? _deathSession;

    protected override void OnCreate()
    {
        base.OnCreate();
        _reported = ReportDeath;
        _postWin = PostWin;
        _report = Tweens.Spare(TweenKind.Delay);
    }

    // --- overrides, in slot order ------------------------------------------------------------

    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue)
    {
        if (status.isImmortal) return;
        base.TakenDamage(damage, directionEffect, type, isCrit, state, time, directionOrValue);
    }

    /// <summary>
    /// The death: the spell effects end, the campaign's range is restored, the boss's own death
    /// sequence plays (it destroys the object at its end), and a moment later the death is counted
    /// or the fight is won. Only the boss leaves the registry's live list: the enemies still on
    /// the field stay in it, so swaps, spells and the battle's end still reach them.
    /// </summary>
    public override void Dead()
    {
        if (isDeath) return;
        StopSpells();
        this.PostEvent(EventID.OnResetValueCampaign);
        isDeath = true;
        col_obj.Hide();
        anim.PlayDie();
        EnemyManager.ins?.enemies.Remove(this);
        var session = BattleSession.ins!;
        var mode = OnPlayManager.Ins?.mode;
        // a boss-mode win counts from the death; one that comes after the last hero fell is never posted
        _deathWon = mode == GameMode.BossMode && session.Decide(BattleOutcome.Win);
        _deathMode = mode;
        _deathSession = session;
        _report = session.RealDelay(DeathReportDelay, _reported ??= ReportDeath, _report);
    }

    void ReportDeath()
    {
        switch (_deathMode)
        {
            case GameMode.CampaignMode:
                PlayerManager.ins?.UpdateExpToHero(expInGame);
                this.PostEvent(EventID.OnEnemyDie, this);
                break;
            case GameMode.BossMode when _deathWon:
                _deathSession!.RealDelay(WinDelay, _postWin ??= PostWin);
                break;
        }
    }

    void PostWin() => this.PostEvent(EventID.OnWinBossMode);

    /// <summary>Campaign: the level's boss row (its experience and level) scales the boss data by the regular enemies' growth.</summary>
    public override void Config(object d)
    {
        var row = (EnemyInLevel)d;
        isDeath = false;
        p1.Hide();
        var passed = GameManager.Ins.MaxCampaignLevelPass;
        expInGame = CampaignController.ins!.curLevel > passed ? row.exp / 2 : row.exp;
        minRangeNormalAttack = Infor.minRangeNormalAttack;
        maxRangeNormalAttack = Infor.maxRangeNormalAttack;
        float l = row.levelEnemy - 1;
        var table = EnemyManager.ins!.enemyData;
        status.maxHealth = status.curHealth = Infor.baseHP * (table.addHP * l + 1f);
        status.damage = status.maxDamage = Infor.baseDmg * (table.addDamage * l + 1f);
        status.moveSpeed = status.maxMoveSpeed = Infor.baseSpeed * 3f;
        col_obj.Show();
        imprint = 0;
        StopSpells();
        OnPlayManager.Ins?.ShowBossHealth(data);
    }

    /// <summary>Boss mode: <paramref name="b"/> is this fight's copy of the boss data, already scaled by the boss level; the boss starts at the slot's saved share of health.</summary>
    public void ConfigBoss(BaseBossData b)
    {
        data = b;
        isDeath = false;
        p1.Hide();
        col_obj.Show();
        imprint = 0;
        minRangeNormalAttack = b.infor.minRangeNormalAttack;
        maxRangeNormalAttack = b.infor.maxRangeNormalAttack;
        var share = BossModeController.ins?.GetBossModeInfor().healthPercent ?? 1f;
        status.maxHealth = b.infor.baseHP;
        status.curHealth = share * b.infor.baseHP;
        status.damage = status.maxDamage = b.infor.baseDmg;
        status.moveSpeed = status.maxMoveSpeed = b.infor.baseSpeed * 3f;
        StopSpells();
        OnPlayManager.Ins?.ShowBossHealth(data);
    }

    public override void AbateDamage(float time, float value) { }
    public override void AbateSpeed(float time, float value) { }
    public override void Stun(float time) { }
    public override void KnockBack(float time, float direction) { }
    public override void ThrownAway(float time) { }
    public override void KeepAway(float time) { }
    public override void IceStun(float time) { }
    public override void GetHit() { }

    /// <summary>The HUD's boss bar in place of the bar over the head.</summary>
    public override void UpdateHealthbar() => OnPlayManager.Ins?.UpdateBossHealth(status.curHealth / status.maxHealth);

    public override void AddIgnite() { }
    public override void AddExhaust() { }

    /// <summary>A running spell routine stops and an effect attached under the boss is let go.</summary>
    void StopSpells()
    {
        igniteTween?.Stop();
        igniteTween = null;
        if (fxGO == null || !fxGO.ActiveSelf || fxGO.Parent != GameObject) return;
        fxGO.SetActive(false);
        fxGO.SetParent(null);
    }
}
