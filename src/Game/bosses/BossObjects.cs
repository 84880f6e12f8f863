/*
 * Supplies the death blast that `BossFramePlayAnimation.Bursts` takes from the pool by type;
 * `BossCatalog.Wire` adds its row only where the pool has no prefab of that type.
 */
using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The enemy-object pool's rows that every boss shares.</summary>
public static class BossObjects
{
    /// <summary>
    /// Equals the top of the smoke's life range, 0.9, so change the two together.
    /// </summary>
    public const float BlastLife = 0.9f;

    /// <summary>
    /// A new list and row on each call, so a pool that keeps the row shares it with no other.
    /// </summary>
    public static List<EnemyObjPool> Rows() => [new() { template = LazyTemplate.Later(Blast), type = EnemyObjType.E7_TenLuaEXP }];

    /// <summary>A fiery blast with smoke: the bursts over a dying boss. It carries no damage.</summary>
    static GameObject Blast()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.E7_TenLuaEXP));
        var fire = Emitter(t, 26, Color.Hex("#FFB347"), speed: (2f, 5.5f), life: (0.2f, 0.55f), size: (0.3f, 0.04f));
        fire.Shape = ParticleShape.Spark;
        var smoke = Emitter(t, 10, Color.Hex("#4A4048C0"), speed: (0.5f, 1.5f), life: (0.5f, 0.9f), size: (0.45f, 0.7f));
        // Added to the scene, this dark grey would only brighten it; smoke has to cover.
        smoke.Additive = false;
        smoke.Gravity = new Vector2(0f, 1.2f);
        Flash(t, Color.Hex("#FFF1C2"), new Vector2(1.6f, 1.6f), SpriteShape.Circle, 0.3f, 0.4f, 1.4f);
        Flash(t, Color.Hex("#FF6A1ED0"), new Vector2(1.2f, 1.2f), SpriteShape.Circle, 0.45f, 0.6f, 1.6f);
        t.AddComponent<ExistFx>().timeExist = BlastLife;
        ItemPoolController.AddTo(t, fire);
        return t;
    }
}
