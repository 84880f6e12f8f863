using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The saw robot's flame burst: every new touch of a hero burns it for the owner's damage at that moment; it ends with its own animation.</summary>
public class E16_BlastFlame : Component
{
    public Enemy? e;

    /// <summary>Nothing calls it: the robot sets the owner itself.</summary>
    public void OnInstance(Enemy b) => e = b;

    protected override void OnTriggerBegin(Collider other)
    {
        if (e == null || !other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        hero.TakenDamage(e.status.damage, 1f, EffectType.E16_FlameHit, false, DamageState.None, 0f, 0f);
    }
}
