using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The saw robot's flame burst: a gout of fire ahead of the vent that burns on every touch and ends with its flare.</summary>
public static class E16Objects
{
    public const float BurstLife = 0.7f;

    public static List<EnemyObjPool> Rows(TextResources? resources) => [Shots.Row(EnemyObjType.E16_BlastFlame, BlastFlame)];

    static GameObject BlastFlame()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.E16_BlastFlame));
        t.AddComponent(new Body { IsKinematic = true });
        // the gout reaches ahead of the robot, which faces −x at x scale +1
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.4f, 0.8f), Offset = new Vector2(-0.7f, 0f) });
        var colour = Color.Hex("#FF7A1A");
        var fire = Emitter(t, 24, colour, speed: (1f, 3f), life: (0.2f, 0.5f), size: (0.3f, 0.05f));
        fire.Shape = ParticleShape.Spark;
        var gout = Flash(t, colour.WithAlpha(0.8f), new Vector2(1.4f, 0.7f), SpriteShape.Ellipse, BurstLife * 0.8f, 0.6f, 1.2f);
        gout.Transform.LocalPosition = new Vector3(-0.7f, 0f, 0f);
        t.AddComponent<ExistFx>().timeExist = BurstLife;
        var burst = t.AddComponent<E16_BlastFlame>();
        ItemPoolController.AddTo(t, burst);
        return t;
    }
}
