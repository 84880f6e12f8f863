using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yasuo's hit boxes. Both damage actions a box can be created with (<c>A</c>, <c>Q</c>) use his
/// own critical rule; the box's current <see cref="PlayerAttack.type"/>, set by his driver, picks
/// what a contact does: Q damage that may add a stack, the plain hit, or the spin's hit that
/// throws enemies up while two stacks are held. Every hit shows his impact.
/// </summary>
public sealed class Yasuo_Attack : PlayerAttack
{
    /// <summary>Added to the hero's critical chance, and to the critical factor in place of 1.</summary>
    public const float CritChanceBonus = 0.3f;
    public const float CritFactorBonus = 1.3f;
    public const float ThrowTime = 1f;

    /// <summary>Non-zero: a box of type <c>A</c> deals Q damage.</summary>
    public int count;
    /// <summary>The spin throws what it hits.</summary>
    public bool isThrown;

    Yasuo_PlayAnimation Driver => (Yasuo_PlayAnimation)p.anim;

    public override void Q_Attack() => Roll(p.status.damage * p.infor.percentDamageSkill1);

    public override void NormalAttack() => Roll(p.status.damage);

    public override void Attack(Enemy enemy, EffectType effect)
    {
        switch (type)
        {
            case AttackType.A:
                if (count != 0) Q_Attack();
                base.Attack(enemy, EffectType.Yasuo_Impact);
                break;
            case AttackType.Q:
                Q_Attack();
                Driver.SetHitOnQ();
                base.Attack(enemy, EffectType.Yasuo_Impact);
                break;
            case AttackType.W:
            case AttackType.E:
                base.Attack(enemy, EffectType.Yasuo_Impact);
                break;
            case AttackType.None:
            case AttackType.R:
                Driver.SetHitOnQ();
                Q_Attack();
                if (isThrown) enemy.TakenDamage(damage, 1f, EffectType.Yasuo_Impact, isCrit, DamageState.ThrownAway, ThrowTime, 0f);
                else base.Attack(enemy, EffectType.Yasuo_Impact);
                break;
        }
    }

    public void SetUp(AttackType type, int count, bool isThrown)
    {
        this.type = type;
        this.count = count;
        this.isThrown = isThrown;
    }

    /// <summary>His roll: critical below crit + 0.3, and then × (critDamage + 1.3).</summary>
    void Roll(float d)
    {
        isCrit = World.Random.Value < p.status.crit + CritChanceBonus;
        damage = isCrit ? d * (p.status.critDamage + CritFactorBonus) : d;
    }

    /// <summary>The same rule for his skill objects, through the shared roll.</summary>
    public static float Critical(Status status, float d, out bool isCrit)
    {
        isCrit = GameHelper.IsCrit(status.crit + CritChanceBonus);
        return isCrit ? d * (status.critDamage + CritFactorBonus) : d;
    }
}
