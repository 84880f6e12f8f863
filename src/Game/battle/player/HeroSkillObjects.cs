using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// How heroes take their skill objects: from the hero-object pool, viewed as the object's own
/// behaviour. A launch operation on that behaviour then sets everything the object needs (pooled
/// objects keep their last scale, rotation and flags), and the object goes back by hiding itself.
/// </summary>
public static class HeroSkillObjects
{
    /// <summary>A free object of the key where it was left.</summary>
    public static T Take<T>(PlayerCompositeType type) where T : Component =>
        Behaviour<T>(PlayerObjPooler.ins!.GetObject(type));

    /// <summary>A free object of the key, placed and turned (degrees) before it shows.</summary>
    public static T Take<T>(PlayerCompositeType type, Vector3 position, float rotation) where T : Component =>
        Behaviour<T>(PlayerObjPooler.ins!.GetObject(type, position, rotation));

    /// <summary>Spent: back to the pool.</summary>
    public static void Spend(this Component skillObject) => skillObject.GameObject.SetActive(false);

    static T Behaviour<T>(ItemPoolController entry) where T : Component =>
        entry.controller.Cast<T>() ?? throw new InvalidOperationException($"the {entry.obj.Name} template's behaviour is not a {typeof(T).Name}");
}
