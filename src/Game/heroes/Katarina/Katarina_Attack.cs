using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Katarina's dagger box: a box of type A or E deals the base hit with her impact; any other type, nothing.</summary>
public sealed class Katarina_Attack : PlayerAttack
{
    public override void Attack(Enemy e, EffectType t)
    {
        if (type is AttackType.A or AttackType.E) base.Attack(e, EffectType.Kata_Impact);
    }
}
