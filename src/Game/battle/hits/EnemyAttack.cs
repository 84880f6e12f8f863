using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// An enemy's or boss's hit box: a trigger on a child of the fighter. <see cref="SetDamage"/>
/// arms it for exactly one hit on the next hero who enters it; a ground contact can leave an
/// impact from the enemy-object pool.
/// </summary>
public sealed class EnemyAttack : Component
{
    /// <summary>Real seconds during which the swing that struck the hero makes no ground impact.</summary>
    public const float GroundRearm = 0.03f;

    float damage;
    DamageState state;
    float time;
    float direction;
    public bool isHitGround;
    public bool isSwapType;
    public bool isSkill;
    public Transform hitPoint = null!;
    public EnemyObjType hitType;
    public EnemyObjType type2;
    bool isCanAT;
    public EffectType effectType = EffectType.None;
    float scalerDirection = 1f;
    public float scaler = 1f;

    /// <summary>Armed: the next hero contact hits.</summary>
    public bool IsArmed => isCanAT;

    // the ground's rearm and its call, made with the copy (also one of a pooled object, created only at its first showing) and kept from swing to swing
    [KeepOwn] Tween _rearm = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _rearmed;

    public EnemyAttack() => _rearmed = Rearm;

    void Rearm() => isHitGround = true;

    /// <summary>Arms the box for one hit. The first effect other than <c>None</c> it ever gets stays for good.</summary>
    public void SetDamage(float d, bool isS, DamageState state, float time, float directionOrValue, EffectType type, float scalerDirection)
    {
        isCanAT = true;
        damage = d;
        this.time = time;
        direction = directionOrValue;
        this.state = state;
        isSwapType = isS;
        if (effectType == EffectType.None) effectType = type;
        this.scalerDirection = scalerDirection;
    }

    public void CallVfx() { }

    protected override void OnTriggerBegin(Collider other)
    {
        if (isCanAT && other.CompareTag(Tags.PLAYER))
        {
            isCanAT = false;
            if (HeroTarget.Of(other) is { } hero)
            {
                hero.TakenDamage(damage, scalerDirection, effectType, false, state, time, direction);
                if (!isSkill && isHitGround)
                {
                    isHitGround = false;
                    _rearm = Tweens.Delay(GroundRearm, _rearmed, realTime: true, reuse: _rearm).SetOwner(GameObject);
                }
            }
        }
        if (isHitGround && other.CompareTag(Tags.GROUND))
        {
            var impact = EnemyObjPooler.ins!.GetObject(isSwapType ? type2 : hitType, hitPoint.Position, 0f);
            impact.m_Transform.LocalScale = new System.Numerics.Vector3(scaler);
        }
    }
}
