using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Leona's hit boxes and her mark: a Q box marks and stuns for 2 s, an A box consumes a mark for
/// ×1.2, and the box of her third step and E (type None) deals its own damage by
/// <see cref="count"/>: 1 marks (E's strike, at E's factor), 0 consumes (the third step, plain
/// damage). Every hit shows her impact; the effect the base hands over is ignored.
/// </summary>
public sealed class Leona_Attack : PlayerAttack
{
    public const float MarkFactor = 1.2f;
    public const float Skill1StunTime = 2f;

    /// <summary>The mode of a type None box: 1 an imprinting E hit, 0 a consuming one.</summary>
    public int count;

    public override void Attack(Enemy e, EffectType t)
    {
        switch (type)
        {
            case AttackType.Q:
                e.AddLeonaImprint();
                e.TakenDamage(damage, 1f, EffectType.Leona_Impact, isCrit, DamageState.Stun, Skill1StunTime, 0f);
                break;
            case AttackType.A:
                e.TakenDamage(Consume(e) * damage, 1f, EffectType.Leona_Impact, isCrit, state, time, direction);
                break;
            default:
                var status = p.status;
                isCrit = GameHelper.IsCrit(status.crit);
                var factor = isCrit ? status.critDamage + 1f : 1f;
                float d;
                if (count != 0)
                {
                    e.AddLeonaImprint();
                    d = factor * status.damage * p.infor.percentDamageSkill3;
                }
                else d = factor * Consume(e) * status.damage;
                e.TakenDamage(d, 1f, EffectType.Leona_Impact, isCrit, DamageState.None, 0f, 0f);
                break;
        }
    }

    /// <summary>Sets the mode of the box for the hits after an "attack" event.</summary>
    public void SetUp(AttackType type, int count)
    {
        this.type = type;
        this.count = count;
    }

    /// <summary>A marked enemy loses its mark and takes ×1.2; any other takes the plain hit.</summary>
    static float Consume(Enemy e)
    {
        if (!e.isHasImprint) return 1f;
        e.DeleteLeonaImprint();
        return MarkFactor;
    }
}
