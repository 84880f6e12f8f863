/*
 * Draws the archer's projectiles and their impact from coloured shapes and lists them as pool
 * rows. Each row pairs an object type with the method that builds its template. The arrow depends
 * on the impact row, since on striking ground or a hero it asks the pool for B4_NormalImpact.
 */
using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The armoured archer's pooled objects: its steel arrow, its rocket (nose toward −x, where it flies), and the arrow's impact.</summary>
public static class E7Objects
{
    static readonly Color Steel = Color.Hex("#D8DEE6");
    static readonly Color Shaft = Color.Hex("#5A3E26");
    static readonly Color Flame = Color.Hex("#FF8A2A");

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E7_Arrow, Arrow),
        Shots.Row(EnemyObjType.E7_TenLua, Rocket),
        Shots.Row(EnemyObjType.B4_NormalImpact, NormalImpact),
    ];

    /// <summary>The small pale burst where an arrow (or boss B4's bullet) strikes.</summary>
    internal static GameObject NormalImpact() => Shots.Burst(nameof(EnemyObjType.B4_NormalImpact), Color.Hex("#FFE2A0"), 10, 0.5f, 0.4f);

    /// <summary>
    /// The tip must point toward −x because E7_Arrow flies along its negative right axis; mirrored
    /// shapes would fly tail first. The shaft, 0.62 long and centred at 0.04, spans −0.27 to 0.35,
    /// so it just overlaps the head's base at −0.26.
    /// </summary>
    static GameObject Arrow()
    {
        var t = Shots.Body(EnemyObjType.E7_Arrow, new Vector2(0.6f, 0.1f));
        Shots.Shape(t, "Shaft", SpriteShape.Rect, new Vector2(0.62f, 0.05f), Shaft, new Vector2(0.04f, 0f));
        Shots.Polygon(t, "Head", Steel, 1, new(-0.26f, 0.07f), new(-0.42f, 0f), new(-0.26f, -0.07f));
        Shots.Polygon(t, "Fletch", Color.Hex("#C23B3B"), 1, new(0.22f, 0f), new(0.36f, 0.08f), new(0.38f, -0.08f));
        // The lifetime runs in real seconds: 7 units per second for 1 second gives a reach of
        // about 7 units at normal game speed.
        var arrow = t.AddComponent(new E7_Arrow { speed = 7f, timeExist = 1f });
        ItemPoolController.AddTo(t, arrow);
        return t;
    }

    static GameObject Rocket()
    {
        var t = Shots.Body(EnemyObjType.E7_TenLua, new Vector2(0.22f, 0f));
        // Sits behind the body: 0.5 wide around 0.42, it spans 0.17 to 0.67, while the nose tip is
        // at −0.42.
        Shots.Shape(t, "Flame", SpriteShape.Ellipse, new Vector2(0.5f, 0.2f), Flame.WithAlpha(0.8f), new Vector2(0.42f, 0f), additive: true);
        Shots.Shape(t, "Body", SpriteShape.RoundedRect, new Vector2(0.56f, 0.18f), Color.Hex("#5E6672"));
        Shots.Polygon(t, "Nose", Color.Hex("#C23B3B"), 1, new(-0.26f, 0.09f), new(-0.42f, 0f), new(-0.26f, -0.09f));
        Shots.Polygon(t, "Fin", Color.Hex("#3E4652"), 1, new(0.16f, 0.08f), new(0.3f, 0.18f), new(0.28f, 0.08f));
        var trail = Emitter(t, 0, Flame, speed: (0.3f, 0.8f), life: (0.2f, 0.4f), size: (0.16f, 0.04f));
        trail.Rate = 40f;
        trail.Duration = 0f;
        var rocket = t.AddComponent(new E7_TenLua { timeMove = 1.4f, speed = 8f });
        ItemPoolController.AddTo(t, rocket);
        return t;
    }
}
