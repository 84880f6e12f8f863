namespace Wavebreak.Game;

/// <summary>
/// Zed's hit boxes. An <c>E</c> box deals the slash as the base computes it; an <c>A</c> box deals
/// the normal hit, 1.2 times as much on an enemy at or below 30 % of its health. Both show his
/// impact, whatever effect the base hands over; boxes of any other type deal nothing. Nothing arms
/// them: they hit with the state they hold.
/// </summary>
public sealed class Zed_Attack : PlayerAttack
{
    public const float LowHealth = 0.3f;
    public const float LowHealthBonus = 1.2f;

    public override void Attack(Enemy enemy, EffectType effect)
    {
        switch (type)
        {
            case AttackType.E:
                base.Attack(enemy, EffectType.Zed_Impact);
                break;
            case AttackType.A:
                if (enemy.status.curHealth / enemy.status.maxHealth <= LowHealth) damage *= LowHealthBonus;
                base.Attack(enemy, EffectType.Zed_Impact);
                break;
        }
    }
}
