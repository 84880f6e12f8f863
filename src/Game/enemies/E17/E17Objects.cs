/*
 * Builds the mech's projectiles in code and lists them as pool rows, each pairing an object type
 * with its builder. A builder makes a body, layers drawn shapes on it, adds the behaviour
 * component with its tuning and hands both to ItemPoolController. Direction, damage and scale come
 * later, when E17_PlayAnimation takes a copy and calls its OnInstance.
 */
using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The mech's pooled objects: the growing bullet, the homing rocket (nose along +x, where it turns), the spare big ball, and a blast for its rockets.</summary>
public static class E17Objects
{
    static readonly Color Flame = Color.Hex("#FF8A2A");

    /// <summary>
    /// Type and builder must stay paired: E17_PlayAnimation casts the controller of what it takes
    /// to that type's component.
    /// </summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E17_Bullet, Bullet),
        Shots.Row(EnemyObjType.E17_Rocket, Rocket),
        Shots.Row(EnemyObjType.E17_Bi, Ball),
        // its rockets burst in the bomber's blast, which the bomber's row brings
    ];

    static GameObject Bullet()
    {
        var t = Shots.Body(EnemyObjType.E17_Bullet, new Vector2(0.12f, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(0.4f, 0.4f), Color.Hex("#FFE27A").WithAlpha(0.45f), additive: true);
        Shots.Shape(t, "Slug", SpriteShape.Circle, new Vector2(0.22f, 0.22f), Color.Hex("#FFB347"), above: 1);
        // The 1 s life equals the missile's GrowTime, so it reaches full size just as it expires.
        var bullet = t.AddComponent(new E17_Missle { speed = 12f, timeExist = 1f });
        ItemPoolController.AddTo(t, bullet);
        return t;
    }

    static GameObject Rocket()
    {
        var t = Shots.Body(EnemyObjType.E17_Rocket, new Vector2(0.18f, 0f));
        Shots.Shape(t, "Flame", SpriteShape.Ellipse, new Vector2(0.4f, 0.16f), Flame.WithAlpha(0.8f), new Vector2(-0.34f, 0f), additive: true);
        Shots.Shape(t, "Body", SpriteShape.RoundedRect, new Vector2(0.46f, 0.14f), Color.Hex("#6E7A5A"));
        // The tip lies on +x because the rocket's Atan2 rotations point that axis at its aim.
        Shots.Polygon(t, "Nose", Color.Hex("#FFD040"), 1, new(0.22f, 0.07f), new(0.36f, 0f), new(0.22f, -0.07f));
        var trail = Emitter(t, 0, Flame, speed: (0.3f, 0.8f), life: (0.2f, 0.4f), size: (0.14f, 0.03f));
        trail.Rate = 40f;
        trail.Duration = 0f;
        // The curve takes 1.2 s and the dive 0.5 s; speed matters only to OnInstanceStraight.
        var rocket = t.AddComponent(new E17_Rocket { duration = 1.2f, targetDuration = 0.5f, speed = 8f });
        ItemPoolController.AddTo(t, rocket);
        return t;
    }

    static GameObject Ball()
    {
        var t = Shots.Body(EnemyObjType.E17_Bi, new Vector2(0.2f, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(0.6f, 0.6f), Color.Hex("#8AF0FF").WithAlpha(0.4f), additive: true);
        Shots.Shape(t, "Ball", SpriteShape.Circle, new Vector2(0.36f, 0.36f), Color.Hex("#3AC8FF"), above: 1);
        // Only the sign of the scale steers it, so it covers 10 * 0.4 = 4 units at any size.
        var ball = t.AddComponent(new E17_Bi { speed = 10f, timeExist = 0.4f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }
}
