using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A shot's hit particles, shown where it meets a hero and gone <see cref="Enemy_Missle.ImpactLife"/>
/// game seconds later. The shot keeps two copies, made while the battle loads, and shows one as a
/// new copy would show (its sparks seeded anew from the world's random); a hit while both still
/// show makes and destroys a copy of its own.
/// </summary>
sealed class HitSparks
{
    readonly Slot[] _slots = [new(), new()];

    /// <summary>Makes the kept copies hidden; nothing of them runs until one is shown.</summary>
    public void MakeAhead(World world, GameObject fx)
    {
        foreach (var slot in _slots)
            if (slot.copy == null) slot.Keep(world.InstantiateHidden(fx));
    }

    /// <summary>The particles at <paramref name="at"/>, placed and shown; the caller turns and scales them.</summary>
    public GameObject Show(World world, GameObject fx, Vector3 at)
    {
        foreach (var slot in _slots)
        {
            if (slot.copy is { } kept && GameObject.IsAlive(kept) && kept.ActiveSelf) continue;
            GameObject copy;
            if (slot.copy is { } hidden && GameObject.IsAlive(hidden))
            {
                copy = hidden;
                copy.Transform.Position = at;
                copy.Transform.Rotation = fx.Transform.Rotation;
                copy.Transform.LocalScale = fx.Transform.LocalScale;
                foreach (var emitter in slot.emitters) emitter.SeedAnew();
                copy.SetActive(true);
            }
            else slot.Keep(copy = world.Instantiate(fx, at));
            slot.end = Tweens.Delay(Enemy_Missle.ImpactLife, slot.hide, reuse: slot.end).SetOwner(copy);
            return copy;
        }
        var made = world.Instantiate(fx, at);
        Tweens.Delay(Enemy_Missle.ImpactLife, () => world.Destroy(made)).SetOwner(made);
        return made;
    }

    /// <summary>The kept copies go with the shot.</summary>
    public void Destroy(World world)
    {
        foreach (var slot in _slots)
            if (slot.copy is { } copy && GameObject.IsAlive(copy)) world.Destroy(copy);
    }

    sealed class Slot
    {
        public GameObject? copy;
        public ParticleEmitter[] emitters = [];
        public Tween end = Tweens.Spare(TweenKind.Delay);
        public readonly Action hide;

        public Slot() => hide = () => copy?.SetActive(false);

        public void Keep(GameObject made)
        {
            copy = made;
            emitters = [.. made.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
        }
    }
}
