using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>An enemy's explosion area: every hero contact that begins takes the blast's damage.</summary>
public sealed class Enemy_Exp : Component
{
    public float damage;

    public void SetDamage(float d) => damage = d;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }
}
