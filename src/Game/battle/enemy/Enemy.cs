using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The fighter of every regular enemy, and the base of mini-bosses and bosses. It turns a
/// variant and a level row into battle numbers, carries out the damage contract for enemies
/// (ignore rules, death mark, hit effect, reduction, health, number, bar, then death or the
/// effect), keeps the small bar over its head and the marks heroes put on it, runs the two
/// spells that work over time, and at death pays its experience and announces itself.
/// Regular enemies are pooled, so <see cref="Config"/> resets everything a battle changes.
/// </summary>
public class Enemy : Entity
{
    /// <summary>Share of a hit a death mark collects.</summary>
    public const float ZedMarkShare = 0.5f;
    /// <summary>Share of full health one Ignite burn takes.</summary>
    public const float IgniteShare = 0.019f;
    /// <summary>Share of full damage Exhaust takes away.</summary>
    public const float ExhaustShare = 0.3f;
    public const float ExhaustTime = 5f;
    /// <summary>Unscaled seconds between a third stack and its burst.</summary>
    public const float ImprintBurstDelay = 0.3f;
    public const float FioraMarkChance = 0.2f;

    public bool isMelee;
    public EnemyKind kind = EnemyKind.Normal;
    public float attackCountDownMin = 0.5f;
    public float attackCountDownMax = 1.2f;
    public float minRangeNormalAttack = 0.8f;
    public float maxRangeNormalAttack = 1.1f;
    public float minRangeSkill = 2f;
    public float maxRangeSkill = 2f;
    public float skillTimeCountDown = 4f;
    public float rangePlusSpeed = 3.5f;
    public float speedPlus = 0.3f;
    public float percentSkill = 0.4f;
    public float speedInHit = 1f;
    public int imprint;
    public bool isHasImprint;
    protected bool isHasZedMark;
    protected float zedMarkDamage;
    /// <summary>The mark object attached last.</summary>
    protected GameObject? p1;
    public EnemyAI ai = null!;
    public GameObject col_obj = null!;
    public Transform downPos = null!;
    public Transform topPos = null!;
    public float scalerSize;
    /// <summary>The fill of the bar; its parent object is the whole bar.</summary>
    public SpriteRenderer healthBar = null!;
    public float xSize = 0.6f;
    public float ySize = 0.05f;
    public float iceScaler = 1f;
    protected Routine? igniteTween;
    protected GameObject? fxGO;
    protected int expInGame;
    public GameObject rays = null!;
    /// <summary>The fade-in of the latest reveal and its end, kept so the next reveal of this pooled enemy makes neither anew.</summary>
    internal Tween? revealFade;
    internal Action? revealDone;

    /// <summary>Experience this enemy gives at death.</summary>
    public int ExpInGame => expInGame;

    /// <summary>The enemy's own driver, typed.</summary>
    public EnemyPlayAnimation Driver => (EnemyPlayAnimation)anim;

    GameObject HealthBarObject => healthBar.GameObject.Parent ?? healthBar.GameObject;

    // the reveal's end and fade, made with the copy (a pooled enemy's while the battle loads) rather than at its first reveal
    protected override void OnCreate()
    {
        revealDone = CampaignController.RevealDone(this);
        revealFade = Tweens.Spare(TweenKind.Alpha);
    }

    // --- the damage contract ----------------------------------------------------------------

    /// <summary>Reset and stats from a boxed <see cref="EnemyTemp"/>: the variant row and the level row.</summary>
    public override void Config(object data)
    {
        var temp = (EnemyTemp)data;
        var infor = temp.infor;
        var level = temp.level;
        topPos.GameObject.Hide();
        rays.Hide();
        var elite = CampaignController.ins?.hardMode == HardMode.Elite;
        isDeath = false;
        p1.Hide();
        // Marks and throw flags of a previous life must not come back with a reused enemy.
        isHasImprint = false;
        isHasZedMark = false;
        zedMarkDamage = 0f;
        isThrownAway = false;
        isKeepAway = false;

        attackCountDownMin = infor.attackCountDownMin;
        attackCountDownMax = infor.attackCountDownMax;
        minRangeNormalAttack = infor.minRangeNormalAttack;
        maxRangeNormalAttack = infor.maxRangeNormalAttack;
        skillTimeCountDown = infor.skillTimeCountDown;
        rangePlusSpeed = infor.rangePlusSpeed;
        percentSkill = infor.percentSkill;
        minRangeSkill = infor.rangeSkill - 0.5f;
        maxRangeSkill = infor.rangeSkill + 0.5f;

        expInGame = (int)(level.exp * (elite ? 2.5f : 1f));
        float l = level.levelEnemy - 1;
        var m = elite ? 2f : 1f;
        var table = EnemyManager.ins!.enemyData;
        status.maxHealth = status.curHealth = m * (infor.hp * (table.addHP * l + 1f));
        status.damage = status.maxDamage = m * (infor.damage * (table.addDamage * l + 1f));
        status.moveSpeed = status.maxMoveSpeed = infor.speed * 3f;

        col_obj.Show();
        imprint = 0;
        HealthBarObject.Show();
        StopSpellRoutine();
        DetachFx();
        UpdateHealthbar();
    }

    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue)
    {
        if ((isThrownAway && !isKeepAway) || status.isImmortal || isDeath) return;
        if (state == DamageState.KeepThrown && isDeathInKeepAway)
        {
            KeepAway(time);
            return;
        }
        if (isHasZedMark) zedMarkDamage += ZedMarkShare * damage;
        CreateHitVfx(type, directionEffect);
        damage -= decreaseDamage * damage;
        status.curHealth -= damage;
        CreateDamageTxt(damage, isCrit);
        UpdateHealthbar();
        if (status.curHealth <= 0f)
        {
            if (isKeepAway) isDeathInKeepAway = true;
            else Dead();
            return;
        }
        switch (state)
        {
            case DamageState.None: GetHit(); break;
            case DamageState.Stun: Stun(time); break;
            case DamageState.AbateDamage: AbateDamage(time, directionOrValue); break;
            case DamageState.AbateSpeed: AbateSpeed(time, directionOrValue); GetHit(); break;
            case DamageState.KnockBack: KnockBack(time, directionOrValue); break;
            case DamageState.IceStun: IceStun(time); break;
            case DamageState.ThrownAway: ThrownAway(time); break;
            case DamageState.KeepThrown: KeepAway(time); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>Pays the experience, hides what hangs on the enemy, starts the death slide and announces the death; once only.</summary>
    public override void Dead()
    {
        if (isDeath) return;
        DetachFx();
        rays.Hide();
        topPos.GameObject.Hide();
        HealthBarObject.Hide();
        isDeath = true;
        PlayerManager.ins?.UpdateExpToHero(expInGame);
        col_obj.Hide();
        anim.PlayDie();
        if (kind == EnemyKind.MiniBoss) this.PostEvent(EventID.OnResetValueCampaign);
        this.PostEvent(EventID.OnEnemyDie, this);
    }

    /// <summary>The freeze: the driver stops the enemy; an ice block at its feet, turned away from its target.</summary>
    public override void IceStun(float time)
    {
        anim.Silent(time);
        var target = ai.GetTarget();
        var s = target != null && Transform.Position.X > target.Position.X ? 1f : -1f;
        var ice = EffectPooler.ins!.GetObject(EffectType.Ashe_FreezeIce, downPos.Position, 0f);
        ice.m_Transform.LocalScale = new Vector3(s, 1f, 1f) * iceScaler;
    }

    // --- added slots -------------------------------------------------------------------------

    public virtual void GetHit() => anim.PlayGetHit(0f);

    /// <summary>The fill's drawn width follows the health share (nothing at or below 0).</summary>
    public virtual void UpdateHealthbar()
    {
        var f = status.curHealth / status.maxHealth;
        if (!(f > 0f)) f = 0f;
        healthBar.Size = new Vector2(xSize * f, ySize);
    }

    /// <summary>Ignite: three burns of 1.9 % of full health, a second apart, with the burn mark over the head.</summary>
    public virtual void AddIgnite()
    {
        topPos.GameObject.Show();
        StopSpellRoutine();
        igniteTween = StartRoutine(Burn());
    }

    /// <summary>Exhaust: 30 % of full damage off for 5 s, with its rays shown.</summary>
    public virtual void AddExhaust()
    {
        rays.Show();
        StopSpellRoutine();
        igniteTween = StartRoutine(Exhaust());
    }

    IEnumerator Burn()
    {
        for (var i = 0; i < 3; i++)
        {
            if (i > 0) yield return Wait.Seconds(1f);
            NormalDamage(IgniteShare * status.maxHealth);
        }
        yield return Wait.Seconds(1f);
        topPos.GameObject.Hide();
    }

    IEnumerator Exhaust()
    {
        status.damage -= ExhaustShare * status.maxDamage;
        yield return Wait.Seconds(ExhaustTime);
        status.damage += ExhaustShare * status.maxDamage;
        rays.Hide();
    }

    /// <summary>Health loss with no reaction: no effect, no number; immortality and throws do not protect.</summary>
    protected void NormalDamage(float d)
    {
        status.curHealth -= d;
        UpdateHealthbar();
        if (status.curHealth > 0f || isDeath) return;
        if (isKeepAway) isDeathInKeepAway = true;
        else Dead();
    }

    // --- marks ---------------------------------------------------------------------------------

    /// <summary>
    /// The three-stack mark: each call adds a stack; the third bursts 0.3 s of real time later for
    /// <paramref name="damage"/>, ignoring throws, immortality and reduction, with no number.
    /// </summary>
    public void AddEkkoOrVayneImprint(float damage, PlayerCompositeType type)
    {
        switch (imprint)
        {
            case 0:
                var mark = PlayerObjPooler.ins!.GetObject(type);
                mark.obj.SetParent(GameObject);
                mark.m_Transform.Position = downPos.Position;
                mark.m_Transform.LocalScale = Vector3.One;
                SetImprintStage(mark.obj, 0);
                imprint = 1;
                p1 = mark.obj;
                break;
            case 1:
                SetImprintStage(p1, 1);
                imprint = 2;
                break;
            case 2:
                SetImprintStage(p1, 2);
                imprint = 3;
                Tweens.Delay(ImprintBurstDelay, () => ImprintBurst(damage), realTime: true).SetOwner(GameObject);
                break;
        }
    }

    void ImprintBurst(float damage)
    {
        EffectPooler.ins!.GetObject(EffectType.Ekko_PassiveEXP, hitPoint.Position, 0f);
        if (isDeath) return;
        p1.Hide();
        imprint = 0;
        status.curHealth -= damage;
        // the burst may kill during a juggle too; Dead() itself keeps it to one death
        if (status.curHealth <= 0f)
        {
            if (isKeepAway) isDeathInKeepAway = true;
            else Dead();
        }
    }

    /// <summary>Shows a stack on the mark object; the mark's own component does the drawing.</summary>
    static void SetImprintStage(GameObject? mark, int stage) => mark?.GetComponent<IEnemyMark>()?.SetUp(stage);

    public void CheckFioraImprint()
    {
        if (!isHasImprint && Value() < FioraMarkChance) AddFioraImprint();
    }

    public void AddFioraImprint()
    {
        isHasImprint = true;
        p1 = AttachMark(PlayerCompositeType.Fiora_DauAn);
    }

    public void DelFioraImprint()
    {
        if (p1 == null) return;
        p1.Hide();
        isHasImprint = false;
        if (!isDeath) CancelAllCalls();
    }

    public void AddLeonaImprint()
    {
        if (isHasImprint) return;
        isHasImprint = true;
        p1 = AttachMark(PlayerCompositeType.Leona_DauAn);
    }

    public void DeleteLeonaImprint()
    {
        isHasImprint = false;
        p1.Hide();
    }

    GameObject AttachMark(PlayerCompositeType type)
    {
        var mark = PlayerObjPooler.ins!.GetObject(type);
        mark.obj.SetParent(GameObject);
        mark.m_Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        mark.m_Transform.LocalScale = Vector3.One;
        return mark.obj;
    }

    /// <summary>Zed's death mark: from now on every accepted hit adds half its damage to it.</summary>
    public void AddZedMark()
    {
        zedMarkDamage = 0f;
        isHasZedMark = true;
        var mark = PlayerObjPooler.ins!.GetObject(PlayerCompositeType.Zed_Mark, topPos.Position, 0f);
        mark.obj.SetParent(GameObject);
        mark.obj.GetComponent<IEnemyMark>()?.OnInstance(this);
        p1 = mark.obj;
    }

    /// <summary>The death mark goes off (called by the mark when its animation ends).</summary>
    public void DamageZedmark()
    {
        AudioManager.instance?.PlayAudio(AudioType.zed_nodameskill4);
        isHasZedMark = false;
        TakenDamage(zedMarkDamage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        zedMarkDamage = 0f;
    }

    public void HideImprint()
    {
        if (imprint != 0 && p1 != null) p1.Hide();
    }

    public void DisableImprint()
    {
        p1.Hide();
        isHasImprint = false;
        imprint = 0;
    }

    public void ClearOnDead() => p1.Hide();

    /// <summary>Keeps the bar filling from the same side when the enemy turns round.</summary>
    public void FlipHealthBar()
    {
        var bar = healthBar.Transform;
        var own = Transform.LocalScale.X;
        if (own < 0f && bar.LocalScale.X > 0f)
        {
            bar.LocalScale = new Vector3(-1f, 1f, 1f);
            bar.LocalPosition += new Vector3(xSize, 0f, 0f);
        }
        else if (own > 0f && bar.LocalScale.X < 0f)
        {
            bar.LocalScale = Vector3.One;
            bar.LocalPosition -= new Vector3(xSize, 0f, 0f);
        }
    }

    // --- hooks and helpers ------------------------------------------------------------------

    protected override void OnHide()
    {
        if (igniteTween == null) return;
        igniteTween.Stop();
        fxGO.Hide();
    }

    void StopSpellRoutine()
    {
        igniteTween?.Stop();
        igniteTween = null;
    }

    /// <summary>An effect attached directly under the enemy is switched off and let go.</summary>
    void DetachFx()
    {
        if (fxGO == null || !fxGO.ActiveSelf || fxGO.Parent != GameObject) return;
        fxGO.SetActive(false);
        fxGO.SetParent(null);
    }

    float Value() => World.Random.Value;
}
