using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The mage's thunder strike. Its own animation opens and closes the damage window (through
/// <see cref="AnimationCallBack"/>) and hides it at its end; while the window is open a hero in
/// it takes twice the owner's current damage, at most once per 0.5 s.
/// </summary>
public class E13_LightRay : Component
{
    public const float DamageFactor = 2f;
    public const float AlphaTime = 0.5f;

    public bool isCanAttack;
    public Enemy? e;
    public Entity? p;

    public void SetUp(Enemy owner) => e = owner;

    /// <summary>A strike shown again starts closed: its window opens with its animation.</summary>
    protected override void OnShow() => isCanAttack = false;

    protected override void OnTriggerStay(Collider other)
    {
        if (!isCanAttack || !other.CompareTag(Tags.PLAYER)) return;
        if (HeroTarget.Of(other) is not { } hero) return;
        p = hero;
        if (hero.status.isAlpha || e == null) return;
        hero.TakenDamage(DamageFactor * e.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, AlphaTime, 0f);
    }
}
