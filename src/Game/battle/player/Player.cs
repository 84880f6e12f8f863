using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The fighter of every hero. It carries out the damage contract for heroes (a shield takes whole
/// hits first, and every change of health is announced to the HUD before the number shows), the
/// hero's death, healing, and the six spells the spell button casts. Its hit boxes and skill
/// objects read their damage from here.
/// </summary>
public class Player : Entity
{
    /// <summary>How far the death slide carries the hero back, and over how long (game time).</summary>
    public const float DeathSlide = 1.5f;
    public const float DeathSlideTime = 1f;
    /// <summary>Real seconds from the death to the hero's hiding and <see cref="EventID.OnHeroDead"/>.</summary>
    public const float DeathToHide = 1.8f;
    /// <summary>Real seconds the Flash, Cleanse and Smite effects stay.</summary>
    public const float SpellFxTime = 0.5f;
    public const float SmiteFactor = 2f;
    /// <summary>Seconds over which the view narrows for <see cref="DecreaseVision"/>.</summary>
    public const float VisionTime = 0.2f;

    public BasePlayerData baseData = null!;
    public PlayerInfor infor = new();
    /// <summary>While it and the using-a-skill gate are set, the input still passes left and right on.</summary>
    public bool isCanMoveOnSkill;
    public GetInput input = null!;
    public float flashDistance = 4f;
    public float restoreHp = 0.03f;

    /// <summary>The hero's own driver, typed.</summary>
    public PlayerPlayAnimation Driver => (PlayerPlayAnimation)anim;

    protected override void OnCreate()
    {
        anim = GetComponent<PlayerPlayAnimation>()!;
        input = GetComponent<GetInput>()!;
    }

    /// <summary>Stats from the hero's template data (the spawner has raised them by level, evolve and gear).</summary>
    public override void Config(object data)
    {
        var d = (BasePlayerData)data;
        isDeath = false;
        baseData = d;
        status.maxHealth = status.curHealth = d.infor.hp;
        status.damage = status.maxDamage = d.infor.damage;
        status.moveSpeed = status.maxMoveSpeed = d.infor.baseSpeed * 3f;
        status.crit = d.infor.crit;
        status.critDamage = d.infor.critDamage;
        infor = d.infor with { };
    }

    /// <summary>
    /// Ignored while dead or immortal (a throw does not protect). The reduction first; then the
    /// shield takes the whole hit if it can, else it breaks and the whole hit comes off health; the
    /// HUD hears of it; effect and number; then death or the status effect.
    /// </summary>
    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float value)
    {
        if (isDeath || status.isImmortal) return;
        damage -= decreaseDamage * damage;
        if (status.shieldHP >= damage) status.shieldHP -= damage;
        else
        {
            status.shieldHP = 0f;
            status.curHealth -= damage;
        }
        UpdateHealth();
        CreateHitVfx(type, directionEffect);
        CreateDamageTxt(damage, isCrit);
        if (status.curHealth <= 0f)
        {
            Dead();
            return;
        }
        switch (state)
        {
            case DamageState.None:
            case DamageState.IceStun:
                break;
            case DamageState.Stun: Stun(time); break;
            case DamageState.AbateDamage: AbateDamage(time, value); break;
            case DamageState.AbateSpeed: AbateSpeed(time, value); break;
            case DamageState.KnockBack: KnockBack(time, value); break;
            case DamageState.ThrownAway: ThrownAway(time); break;
            case DamageState.AlphaState: AlphaState(time); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>Slides back onto the ground line, plays the death at once, and 1.8 s of real time later hides and posts <see cref="EventID.OnHeroDead"/>.</summary>
    public override void Dead()
    {
        isDeath = true;
        var x = Transform.Position.X;
        var s = Transform.LocalScale.X;
        _deathSlide = Tweens.Move(Transform, new Vector3(x - DeathSlide * s, Resolution.Ins!.groundY, 0f), DeathSlideTime, reuse: _deathSlide);
        _deathHide = Tweens.Delay(DeathToHide, _hideFallen, realTime: true, reuse: _deathHide)
            .SetOwner(GameObject).SetGroup(BattleSession.ins?.Group);
        anim.PlayDie();
    }

    void HideFallen()
    {
        GameObject.SetActive(false);
        // the payload names the fallen hero: the one in play may have changed meanwhile
        this.PostEvent(EventID.OnHeroDead, this);
    }

    // the death's slide and wait, made with the hero so its fall allocates nothing
    [KeepOwn] Tween _deathSlide = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _deathHide = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hideFallen;

    public Player() => _hideFallen = HideFallen;

    public void UpdateHealth()
    {
        // listeners read the payload during the post, so one serves every update
        var health = _healthPayload ??= new HealthInfor();
        health.maxHealth = status.maxHealth;
        health.curHealth = status.curHealth;
        this.PostEvent(EventID.OnUpdatePlayerHealth, health);
    }

    HealthInfor? _healthPayload;

    public void AddHealth(float hp)
    {
        status.curHealth = Num.Clamp(status.curHealth + hp, 0f, status.maxHealth);
        UpdateHealth();
    }

    public override void Stun(float time) => anim.PlayStun(time, true);

    /// <summary>A hero in the middle of a skill is not knocked back.</summary>
    public override void KnockBack(float time, float direction)
    {
        if (status.isUsingSkill) return;
        base.KnockBack(time, direction);
    }

    /// <summary>The hit blink, during which lasting enemy areas pass the hero over.</summary>
    public override void AlphaState(float time) => anim.PlayGetHit(time);

    /// <summary>Narrows the camera view for a while (a boss skill).</summary>
    public void DecreaseVision(float time, float size) => Resolution.Ins!.DecreaseVision(VisionTime, time, size);

    // --- spells --------------------------------------------------------------------------------

    /// <summary>Blinks <see cref="flashDistance"/> forward; the place is not kept inside the play area.</summary>
    public void PlayFlash()
    {
        if (isDeath) return;
        var fx = EffectPooler.ins!.GetObject(EffectType.FlashFx, Transform.Position, 0f);
        PendingHide.After(fx.obj, SpellFxTime);
        Transform.X += Transform.LocalScale.X * flashDistance;
    }

    /// <summary>Heal: a share of full health back. The effect hides itself.</summary>
    public void PlayHealth()
    {
        if (isDeath) return;
        EffectPooler.ins!.GetObject(EffectType.HealthFx, Transform.Position, 0f);
        AddHealth(restoreHp * status.maxHealth);
    }

    /// <summary>
    /// Shows its effect; on a stunned hero it clears both stun flags and returns the pose to idle,
    /// which ends the stun animation at once.
    /// </summary>
    public void PlayCleanse()
    {
        if (isDeath) return;
        // flat effects have no x axis to turn about: it rises from the hit point as drawn
        var fx = EffectPooler.ins!.GetObject(EffectType.CleanseFx, hitPoint.Position, 0f);
        PendingHide.After(fx.obj, SpellFxTime);
        var driver = Driver;
        if (!driver.isStun && !status.isStun) return;
        driver.isStun = false;
        status.isStun = false;
        driver.ClearMainTrackAnimation();
        driver.ClearSlot();
        driver.PlayIdle();
    }

    /// <summary>
    /// Twice the hero's damage on every mini-boss and boss of the live list, walked by index while
    /// deaths take entries out (the one after a killed mini-boss is skipped; a killed boss clears
    /// the list and ends the walk).
    /// </summary>
    public void PlaySmite()
    {
        if (isDeath) return;
        var enemies = EnemyManager.ins!.enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e.kind is not (EnemyKind.MiniBoss or EnemyKind.Boss)) continue;
            var fx = EffectPooler.ins!.GetObject(EffectType.SmiteFx, e.downPos.Position, 0f);
            e.TakenDamage(SmiteFactor * status.damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            PendingHide.After(fx.obj, SpellFxTime);
        }
    }

    /// <summary>Burns every live enemy; walks a copy, so a burn that kills cannot make the walk skip one.</summary>
    public void PlayIgnite()
    {
        if (isDeath) return;
        foreach (var e in EnemyManager.ins!.enemies.ToArray()) e.AddIgnite();
    }

    /// <summary>Weakens every live enemy; walks a copy like Ignite.</summary>
    public void PlayExhaust()
    {
        if (isDeath) return;
        foreach (var e in EnemyManager.ins!.enemies.ToArray()) e.AddExhaust();
    }
}
