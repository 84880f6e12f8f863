/*
 * Looks a key up in the enemy-object or effect pooler and copies the entries shown now into a new
 * list, which is empty when the key has no pool.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>The pooled objects of a key that are shown now.</summary>
public static class Pooled
{
    public static List<ItemPoolController> Active(EnemyObjType key) =>
        EnemyObjPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy).ToList() : [];

    public static List<ItemPoolController> Active(EffectType key) =>
        EffectPooler.ins!.compositePool.TryGetValue(key, out var list) ? list.Where(static e => e.obj.ActiveInHierarchy).ToList() : [];
}
