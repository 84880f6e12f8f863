using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The base of every fighter: its <see cref="Status"/>, the one damage entry point every hit goes
/// through, and the effect operations a hit's <see cref="DamageState"/> is dispatched to. The
/// bodily side of each effect (stun animation, arcs) belongs to the driver in <see cref="anim"/>.
/// </summary>
public abstract class Entity : Component
{
    /// <summary>How far a hit effect strays from the hit point on each axis.</summary>
    public const float HitVfxSpread = 0.2f;
    /// <summary>Unscaled seconds a hit effect stays.</summary>
    public const float HitVfxTime = 0.6f;
    /// <summary>Game seconds of the knock-back move.</summary>
    public const float KnockBackTime = 0.3f;

    public Status status = new();
#pragma warning disable CS0169 // declared with the fighter's data, never read
    float maxDamage;
    float speed;
#pragma warning restore CS0169
    public bool isThrownAway;
    public bool isKeepAway;
    public EntityPlayAnimation anim = null!;
    public CharacterType characterType;
#pragma warning disable CS0169
    Tween? t;
#pragma warning restore CS0169
    public bool isDeathInKeepAway;
    public bool isDeath;
    /// <summary>Where hit effects and damage numbers appear.</summary>
    public Transform hitPoint = null!;
    /// <summary>Share of every hit removed before it is applied (0 = none).</summary>
    public float decreaseDamage;
    public float startPosY;

    /// <summary>The running knock-back move, so a death can stop it.</summary>
    internal Tween? knockBackTween;

    // the timers of the shared effects and their ends, made with the fighter and kept from hit to
    // hit; an effect that overlaps one still running makes its own
    [KeepOwn] Tween _damageBack = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _speedBack = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _knockBack = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Action _restoreDamage, _restoreSpeed, _knockedBack;

    protected Entity()
    {
        _restoreDamage = RestoreDamage;
        _restoreSpeed = RestoreSpeed;
        _knockedBack = KnockedBack;
    }

    // --- the damage contract, in slot order ----------------------------------------------

    public abstract void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue);

    public abstract void Dead();

    /// <summary>Fills <see cref="status"/> and clears <see cref="isDeath"/>; the data's kind depends on the fighter.</summary>
    public abstract void Config(object data);

    /// <summary>Takes a share of the full damage off the current one (overlaps add up); the first expiry restores it all.</summary>
    public virtual void AbateDamage(float time, float value)
    {
        status.damage -= status.maxDamage * value;
        _damageBack = Tweens.Delay(time, _restoreDamage, realTime: true, reuse: _damageBack).SetOwner(GameObject);
    }

    void RestoreDamage() => status.damage = status.maxDamage;

    /// <summary>Slows from the full speed (the last slow wins); restored when its own time ends.</summary>
    public virtual void AbateSpeed(float time, float value)
    {
        status.moveSpeed = status.maxMoveSpeed - status.maxMoveSpeed * value;
        _speedBack = Tweens.Delay(time, _restoreSpeed, realTime: true, reuse: _speedBack).SetOwner(GameObject);
    }

    void RestoreSpeed() => status.moveSpeed = status.maxMoveSpeed;

    public virtual void AlphaState(float time) { }

    public virtual void Stun(float time) => anim.PlayStun(time, true);

    public virtual void KnockBack(float time, float direction)
    {
        var x = Transform.Position.X;
        anim.PlayStun(time, true);
        knockBackTween = _knockBack = Tweens.MoveX(Transform, x + direction, KnockBackTime, reuse: _knockBack).OnComplete(_knockedBack);
    }

    void KnockedBack()
    {
        status.isUsingSkill = false;
        anim.PlayIdle();
    }

    public virtual void ThrownAway(float time) => anim.ThrowAway(time);

    public virtual void KeepAway(float time) => anim.KeepAway(time);

    public virtual void IceStun(float time) { }

    // --- shared visuals ---------------------------------------------------------------------

    /// <summary>The hit effect near the hit point, mirrored by <paramref name="directionEffect"/>, gone after 0.6 s of real time.</summary>
    public void CreateHitVfx(EffectType type, float directionEffect)
    {
        if (type == EffectType.None) return;
        var random = World.Random;
        var rx = random.Range(-HitVfxSpread, HitVfxSpread);
        var ry = random.Range(-HitVfxSpread, HitVfxSpread);
        var fx = EffectPooler.ins!.GetObject(type, hitPoint.Position + new Vector3(rx, ry, 0f), 0f);
        fx.m_Transform.LocalScale = new Vector3(directionEffect, 1f, 1f);
        PendingHide.After(fx.obj, HitVfxTime);
    }

    /// <summary>The floating number a little above the hit point, in the heroes' own colour on a hero; nothing for a hit of exactly 0.</summary>
    public void CreateDamageTxt(float damage, bool isCrit)
    {
        if (damage == 0f) return;
        var random = World.Random;
        var u = random.Range(0.2f, 0.5f);
        var v = random.Range(-0.2f, 0.2f);
        var position = hitPoint.Position + new Vector3(0f, u, 0f) + new Vector3(v, 0f, 0f);
        var number = EffectPooler.ins!.GetObject(EffectType.DamageTxt, position, 0f);
        (number.controller as DamageText)!.SetUp(damage, isCrit, taken: this is Player);
    }

    /// <summary>Current over full health, unclamped.</summary>
    public float GetCurPercentHealth() => status.curHealth / status.maxHealth;

    /// <summary>Authoring command: remember the current height.</summary>
    public void SetStartPos() => startPosY = Transform.Position.Y;
}
