using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A hero's hit box: a trigger on a child of the hero that the driver switches on and off. Every
/// contact with a collider tagged "Enemy" that belongs to an enemy hits it: the damage of the
/// button named by <see cref="type"/> is worked out afresh (and a critical hit rolled) for each
/// contact; a box of type <c>None</c> deals what <see cref="SetDamage"/> armed last.
/// </summary>
public class PlayerAttack : Component
{
    /// <summary>Which button's damage the hit box deals.</summary>
    public enum AttackType
    {
        None = 0,
        A = 1,
        Q = 2,
        W = 3,
        E = 4,
        R = 5,
    }

    protected float damage;
    protected DamageState state = DamageState.None;
    protected float time;
    protected float direction;
    protected Player p = null!;
    Action? A_Attack;
    public AttackType type;
    protected bool isCrit;
    EffectType effectType = EffectType.None;

    protected override void OnCreate()
    {
        p = GetComponentInParent<Player>()!;
        A_Attack = type switch
        {
            AttackType.None => null,
            AttackType.A => NormalAttack,
            AttackType.Q => Q_Attack,
            AttackType.W => W_Attack,
            AttackType.E => E_Attack,
            AttackType.R => R_Attack,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    /// <summary>Arms a special hit; an effect of <c>None</c> keeps the previous one.</summary>
    public void SetDamage(float d, DamageState state, float time, float directionOrValue, EffectType eft)
    {
        damage = d;
        this.time = time;
        direction = directionOrValue;
        this.state = state;
        if (eft != EffectType.None) effectType = eft;
    }

    // --- damage computations, in slot order --------------------------------------------------------

    public virtual void Q_Attack() => Roll(p.status.damage * p.infor.percentDamageSkill1);

    public virtual void NormalAttack() => Roll(p.status.damage);

    public virtual void Attack(Enemy enemy, EffectType type) =>
        enemy.TakenDamage(damage, 1f, type, isCrit, state, time, direction);

    public void W_Attack() => Roll(p.status.damage * p.infor.percentDamageSkill2);

    public void E_Attack() => Roll(p.status.damage * p.infor.percentDamageSkill3);

    public void R_Attack() => Roll(p.status.damage * p.infor.percentDamageSkill4);

    public void CallVfx() { }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        A_Attack?.Invoke();
        Attack(enemy, effectType);
    }

    /// <summary>A hit is critical when a uniform draw is below the hero's chance; it then deals 1 + critDamage times as much.</summary>
    void Roll(float d)
    {
        isCrit = GameHelper.IsCrit(p.status.crit);
        damage = isCrit ? d * (1f + p.status.critDamage) : d;
    }
}
