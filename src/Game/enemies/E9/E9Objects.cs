/*
 * Supplies the pool rows for the cannon's shells and their impact bursts. E9_PlayAnimation
 * launches the shells, and E9_Bullet asks the pool for a burst when one hits. Both shells come
 * from Shell and differ in type and radius, since damage, knock-back and big or small are passed
 * at launch.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The cannon's shells, small and big, and the bursts they leave: the big shell's ring and the small one's puff.</summary>
public static class E9Objects
{
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E9_Bullet, () => Shell(EnemyObjType.E9_Bullet, 0.14f)),
        Shots.Row(EnemyObjType.E9_SkillBullet, () => Shell(EnemyObjType.E9_SkillBullet, 0.24f)),
        Shots.Row(EnemyObjType.E9_RingExp, () => Shots.Burst(nameof(EnemyObjType.E9_RingExp), Color.Hex("#FF7A2A"), 26, 1.6f, 0.6f)),
        Shots.Row(EnemyObjType.E9_NormalExp, () => Shots.Burst(nameof(EnemyObjType.E9_NormalExp), Color.Hex("#FFC46A"), 12, 0.7f, 0.4f)),
    ];

    /// <summary>
    /// The size has to come from the radius, because arming a shell resets its scale to 1, or 1.2
    /// for a mini-boss.
    /// </summary>
    static GameObject Shell(EnemyObjType type, float radius)
    {
        var t = Shots.Body(type, new Vector2(radius, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(radius * 3.2f, radius * 3.2f), Color.Hex("#FF8A3A").WithAlpha(0.35f), additive: true);
        Shots.Shape(t, "Shell", SpriteShape.Circle, new Vector2(radius * 2f, radius * 2f), Color.Hex("#2E3138"), above: 1);
        Shots.Shape(t, "Shine", SpriteShape.Circle, new Vector2(radius * 0.7f, radius * 0.7f), Color.Hex("#8A93A0"), new Vector2(-radius * 0.35f, radius * 0.35f), 2);
        // A straight shell reaches 10 × 0.4 = 4 units; a lobbed one ignores the lifetime.
        var shell = t.AddComponent(new E9_Bullet { speed = 10f, timeExist = 0.4f });
        ItemPoolController.AddTo(t, shell);
        return t;
    }
}
