using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Fiora's hit boxes. A marked enemy loses its mark to any box, which heals her 0.5 % and makes
/// the hit × 1.2; boxes of type A, Q and W then deal her damage (a Q hit earns the lunge its
/// refund), E also slows, and None or R deal nothing. Her impact always shows; the effect the
/// base hands over is ignored.
/// </summary>
public sealed class Fiora_Attack : PlayerAttack
{
    public const float ESlowTime = 1f;
    public const float ESlow = 0.5f;

    public override void Attack(Enemy enemy, EffectType t)
    {
        var st = p.status;
        isCrit = GameHelper.IsCrit(st.crit);
        var factor = isCrit ? st.critDamage + 1f : 1f;
        var imprint = 1f;
        if (enemy.isHasImprint)
        {
            enemy.DelFioraImprint();
            p.AddHealth(Fiora_PlayAnimation.ImprintHeal * st.maxHealth);
            imprint = Fiora_PlayAnimation.ImprintFactor;
        }
        (state, time, direction) = (DamageState.None, 0f, 0f);
        switch (type)
        {
            case AttackType.A or AttackType.W:
                break;
            case AttackType.Q:
                if (p.anim is Fiora_PlayAnimation fio) fio.isHitOnQ = true;
                break;
            case AttackType.E:
                (state, time, direction) = (DamageState.AbateSpeed, ESlowTime, ESlow);
                break;
            default:
                return;
        }
        damage = factor * st.damage * imprint;
        enemy.TakenDamage(damage, 1f, EffectType.Fiora_Impact, isCrit, state, time, direction);
    }
}
