/*
 * Builds the templates for the drone's pooled beams and blast, and pairs them in Rows with the
 * object types they are fetched by; the burst's builder is borrowed from B3Objects. A builder here
 * makes the body or bare template, adds its visuals, then hands its behaviour component to
 * ItemPoolController.AddTo. E15_PlayAnimation casts a fetched light beam's controller to
 * E15_LightBeam, so type and component must stay paired.
 */
using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The drone's pooled objects: the light beam, its burst, the blast a dead drone leaves, and the spare beam.</summary>
public static class E15Objects
{
    static readonly Color Light = Color.Hex("#8AF0FF");

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E15_LightBeam, LightBeam),
        Shots.Row(EnemyObjType.B3_Skill3Impact, B3Objects.Skill3Impact),
        Shots.Row(EnemyObjType.E15_Exp, Blast),
        Shots.Row(EnemyObjType.E15_Beam, Beam),
    ];

    static GameObject LightBeam()
    {
        var t = Shots.Body(EnemyObjType.E15_LightBeam, new Vector2(0.7f, 0.14f));
        // A wide additive glow lies under a thin white core, which above: 1 lifts over it.
        Shots.Shape(t, "Glow", SpriteShape.Ellipse, new Vector2(0.9f, 0.3f), Light.WithAlpha(0.45f), additive: true);
        Shots.Shape(t, "Core", SpriteShape.RoundedRect, new Vector2(0.7f, 0.08f), Color.White, above: 1);
        var beam = t.AddComponent(new E15_LightBeam { speed = 9f });
        ItemPoolController.AddTo(t, beam);
        return t;
    }

    static GameObject Beam()
    {
        var t = Shots.Body(EnemyObjType.E15_Beam, new Vector2(0.5f, 0.1f));
        Shots.Shape(t, "Core", SpriteShape.RoundedRect, new Vector2(0.5f, 0.08f), Light, above: 1);
        var beam = t.AddComponent(new E15_Beam { speed = 9f });
        ItemPoolController.AddTo(t, beam);
        return t;
    }

    static GameObject Blast()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.E15_Exp));
        var colour = Color.Hex("#FF9A3A");
        var sparks = Emitter(t, 30, colour, speed: (2f, 6f), life: (0.2f, 0.5f), size: (0.2f, 0.03f));
        sparks.Shape = ParticleShape.Spark;
        Flash(t, colour.WithAlpha(0.85f), new Vector2(1.6f, 1.6f), SpriteShape.Circle, 0.4f, 0.4f, 1.4f);
        Flash(t, Color.White.WithAlpha(0.9f), new Vector2(0.8f, 0.8f), SpriteShape.Circle, 0.25f, 0.5f, 1.2f);
        // The blast hides itself at expTime, so 0.6 s must outlast the longest spark life, 0.5 s,
        // or sparks vanish in mid-air.
        var blast = t.AddComponent(new E15_Exp { expAnim = "exp", expTime = 0.6f });
        ItemPoolController.AddTo(t, blast);
        return t;
    }
}
