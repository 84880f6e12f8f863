using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>An early form of contact damage: a fighter of the other side entering its trigger takes its owner's current damage.</summary>
public class Attacker : Component
{
    public Entity? character;

    protected override void OnTriggerBegin(Collider other)
    {
        if (character == null || other.GameObject.GetComponent<Entity>() is not { } target) return;
        if (target.characterType == character.characterType) return;
        MakeDamage(target, GetHitPosition());
    }

    public virtual void MakeDamage(Entity target, System.Numerics.Vector3 position)
    {
        CreateEffect();
        target.TakenDamage(character!.status.damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }

    public virtual void CreateEffect() { }

    public virtual System.Numerics.Vector3 GetHitPosition() => System.Numerics.Vector3.Zero;
}
