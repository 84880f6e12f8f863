/*
 * Builds the two bullets that E8_PlayAnimation takes from the enemy object pool. Rows ties each
 * type to a factory, and both factories call Bullet, which makes the body, draws the shapes and
 * adds an E8_Missle tuned for its variant. Damage, scale and velocity are set at each launch
 * instead.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The gunner's two bullets: the ordinary brass slug and the spinning heavy round.</summary>
public static class E8Objects
{
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E8_Normalbullet, () => Bullet(EnemyObjType.E8_Normalbullet, false)),
        Shots.Row(EnemyObjType.E8_UltBullet, () => Bullet(EnemyObjType.E8_UltBullet, true)),
    ];

    static GameObject Bullet(EnemyObjType type, bool heavy)
    {
        var t = Shots.Body(type, heavy ? new Vector2(0.22f, 0f) : new Vector2(0.34f, 0.14f));
        if (heavy)
        {
            Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(0.62f, 0.62f), Color.Hex("#FF6A3A").WithAlpha(0.45f), additive: true);
            Shots.Shape(t, "Round", SpriteShape.Circle, new Vector2(0.36f, 0.36f), Color.Hex("#3E4652"), above: 1);
            // two blades across the round show it spinning
            Shots.Shape(t, "Blade", SpriteShape.Rect, new Vector2(0.5f, 0.07f), Color.Hex("#FFB347"), above: 2);
            Shots.Shape(t, "Blade2", SpriteShape.Rect, new Vector2(0.5f, 0.07f), Color.Hex("#FFB347"), above: 2, rotation: 90f);
        }
        else
        {
            // At positive x scale the bullet flies toward −x, so the +0.12 offset leaves the
            // streak trailing.
            Shots.Shape(t, "Streak", SpriteShape.Ellipse, new Vector2(0.5f, 0.1f), Color.Hex("#FFE27A").WithAlpha(0.5f), new Vector2(0.12f, 0f), additive: true);
            Shots.Shape(t, "Slug", SpriteShape.Ellipse, new Vector2(0.24f, 0.1f), Color.Hex("#E8B04A"), above: 1);
        }
        // Speed times lifetime gives the reach: 11 × 1.3 = 14.3 units for the slug, 8 × 1.3 = 10.4
        // for the heavy round.
        var bullet = t.AddComponent(new E8_Missle { isUlt = heavy, speed = heavy ? 8f : 11f, rotateSpeed = heavy ? 720f : 0f, timeExist = 1.3f });
        ItemPoolController.AddTo(t, bullet);
        return t;
    }
}
