/*
 * Builds the objects the laser mage's skills take from the pool. Rows pairs each pool type with
 * its builder, the two patches sharing one. A builder makes a body, lays the shapes on it, adds
 * the component that drives it and hands that component to ItemPoolController. The mage and its
 * orb cast a pooled object's controller to that component's class, so the two must agree.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The laser mage's pooled objects: the violet orb, its two ground patches (weakening in violet, burning in orange) and the rolling ball.</summary>
public static class E11Objects
{
    public const float OrbRadius = 0.16f;
    public static readonly Vector2 PatchSize = new(2f, 0.3f);
    public const float BallRadius = 0.35f;

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E11_Bullet, Orb),
        Shots.Row(EnemyObjType.GiamDamageGround, () => Patch(EnemyObjType.GiamDamageGround, true, Color.Hex("#9A6AFF"))),
        Shots.Row(EnemyObjType.ThieuDotGround, () => Patch(EnemyObjType.ThieuDotGround, false, Color.Hex("#FF7A2A"))),
        Shots.Row(EnemyObjType.E11_UltBall, Ball),
    ];

    static GameObject Orb()
    {
        var t = Shots.Body(EnemyObjType.E11_Bullet, new Vector2(OrbRadius, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(OrbRadius * 3.4f, OrbRadius * 3.4f), Color.Hex("#B38CFF").WithAlpha(0.4f), additive: true);
        // Twice the radius, 0.32 across, so the core is as wide as the orb's radius says; the glow
        // reaches past it.
        Shots.Shape(t, "Core", SpriteShape.Circle, new Vector2(OrbRadius * 2f, OrbRadius * 2f), Color.Hex("#E8DCFF"), above: 1);
        var orb = t.AddComponent(new E11_Bulelt { speed = 5f });
        ItemPoolController.AddTo(t, orb);
        return t;
    }

    static GameObject Patch(EnemyObjType type, bool weakening, Color colour)
    {
        var t = Shots.Body(type, PatchSize);
        // Lifts the box by half its height, so it spans 0 to 0.3 above the pivot and grows upwards
        // from the ground.
        t.GetComponent<BoxCollider>()!.Offset = new Vector2(0f, PatchSize.Y / 2f);
        Shots.Shape(t, "Pool", SpriteShape.Ellipse, new Vector2(PatchSize.X, 0.3f), colour.WithAlpha(0.55f), new Vector2(0f, 0.06f), additive: true);
        Shots.Shape(t, "Rim", SpriteShape.Ellipse, new Vector2(PatchSize.X * 0.7f, 0.16f), colour.WithAlpha(0.8f), new Vector2(0f, 0.06f), 1, additive: true);
        // The orb sets only the damage on a patch it takes, so the flag must match the pool type
        // here.
        var patch = t.AddComponent(new E11_MagicGround { isAbateDamage = weakening });
        ItemPoolController.AddTo(t, patch);
        return t;
    }

    static GameObject Ball()
    {
        var t = Shots.Body(EnemyObjType.E11_UltBall, new Vector2(BallRadius, 0f));
        var glow = Shots.Shape(t, "Ball", SpriteShape.Circle, new Vector2(BallRadius * 2f, BallRadius * 2f), Color.Hex("#C8A8FF"), additive: true);
        Shots.Shape(t, "Core", SpriteShape.Circle, new Vector2(BallRadius, BallRadius), Color.Hex("#FFFFFF").WithAlpha(0.8f), above: 1, additive: true);
        // The blink-out fades only the renderer given here; the white core keeps its alpha.
        var ball = t.AddComponent(new E11_UltSkill { anim = glow.GetComponent<SpriteRenderer>()!, moveSpeed = 3f, timeScaler = 2f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }
}
