using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The bomber's pooled objects: the spinning bomb with its fuse, and the blast that hurts a hero who walks into it.</summary>
public static class E10Objects
{
    public const float BombRadius = 0.16f;
    public const float BlastRadius = 1f;
    public const float BlastLife = 0.6f;

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E10_Boom, Bomb),
        Shots.Row(EnemyObjType.E10_Exp, Blast),
    ];

    static GameObject Bomb()
    {
        var t = Shots.Body(EnemyObjType.E10_Boom, new Vector2(BombRadius, 0f));
        t.GetComponent<Body>()!.IsKinematic = false;
        Shots.Shape(t, "Shell", SpriteShape.Circle, new Vector2(BombRadius * 2.2f, BombRadius * 2.2f), Color.Hex("#24262C"));
        Shots.Shape(t, "Shine", SpriteShape.Circle, new Vector2(BombRadius * 0.7f, BombRadius * 0.7f), Color.Hex("#7A808C"),
            new Vector2(-BombRadius * 0.35f, BombRadius * 0.35f), 1);
        Shots.Shape(t, "Fuse", SpriteShape.Rect, new Vector2(0.04f, 0.12f), Color.Hex("#D8C8A0"), new Vector2(0f, BombRadius + 0.04f), 1);
        Shots.Shape(t, "Spark", SpriteShape.Circle, new Vector2(0.1f, 0.1f), Color.Hex("#FFB347"), new Vector2(0f, BombRadius + 0.12f), 2, additive: true);
        // the roll's solid collider, on a layer that meets the ground and the walls only
        var bounce = Child(t, "Bounce");
        bounce.Layer = BattleLayers.BombBounce;
        var solid = (Collider)bounce.AddComponent(new CircleCollider { Radius = BombRadius, Enabled = false });
        var bomb = t.AddComponent(new E10_Boom { normalScaler = 1.6f, mbScaler = 1.3f, speed = 7f, timeExist = 1.2f, bounCollider = solid });
        ItemPoolController.AddTo(t, bomb);
        return t;
    }

    static GameObject Blast()
    {
        var t = Shots.Burst(nameof(EnemyObjType.E10_Exp), Color.Hex("#FF8A3C"), 24, 2f * BlastRadius, BlastLife);
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = BlastRadius });
        var blast = t.AddComponent<Enemy_Exp>();
        t.AddComponent<PoolUse>(); // the mech's rockets hide it by use: ready on every copy, not added in a fight
        t.GetComponent<ItemPoolController>()!.controller = blast;
        return t;
    }
}
