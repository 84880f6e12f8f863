using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Yi's one hit box, retyped by his animation events: an <c>A</c> box deals the normal hit, an
/// <c>E</c> box his slash (damage × the third factor, its own critical roll, no status effect).
/// Both show his impact; the effect the base hands over is ignored.
/// </summary>
public sealed class Yi_Attack : PlayerAttack
{
    public override void Attack(Enemy enemy, EffectType effect)
    {
        switch (type)
        {
            case AttackType.E:
                damage = p.status.damage * p.infor.percentDamageSkill3;
                isCrit = GameHelper.IsCrit(p.status.crit);
                if (isCrit) damage *= p.status.critDamage + 1f;
                enemy.TakenDamage(damage, 1f, EffectType.Yi_Impact, isCrit, DamageState.None, 0f, 0f);
                break;
            case AttackType.A:
                base.Attack(enemy, EffectType.Yi_Impact);
                break;
        }
    }

    public void SetUp(AttackType type) => this.type = type;
}
