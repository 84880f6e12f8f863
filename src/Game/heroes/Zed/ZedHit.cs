namespace Wavebreak.Game;

/// <summary>
/// How Zed's own hits land (his R strike, his darts, his shadow's slash): the hero's damage times
/// the skill's factor, rolled for a critical hit each time, with his impact and no status effect.
/// </summary>
public static class ZedHit
{
    public static void Deal(Enemy enemy, Player p, float factor)
    {
        var damage = p.status.damage * factor;
        var isCrit = GameHelper.IsCrit(p.status.crit);
        if (isCrit) damage *= p.status.critDamage + 1f;
        enemy.TakenDamage(damage, 1f, EffectType.Zed_Impact, isCrit, DamageState.None, 0f, 0f);
    }
}
