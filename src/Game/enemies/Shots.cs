using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the shooting kinds' pooled objects are drawn and made of: flat shapes for bolts, bullets
/// and shells, a kinematic trigger body, and the bursts that show where they land and hide themselves.
/// </summary>
public static class Shots
{
    public const int SortingOrder = EnemyBody.SortingOrder + 3;

    public static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    /// <summary>A projectile template named after its key: a kinematic body and a trigger of <paramref name="size"/> (a circle when its height is 0).</summary>
    public static GameObject Body(EnemyObjType type, Vector2 size)
    {
        var t = GameObject.CreateTemplate(type.ToString());
        t.AddComponent(new Body { IsKinematic = true });
        if (size.Y == 0f) t.AddComponent(new CircleCollider { IsTrigger = true, Radius = size.X });
        else t.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return t;
    }

    /// <summary>One flat shape of the art, drawn over the ones added before it.</summary>
    public static GameObject Shape(GameObject t, string name, SpriteShape shape, Vector2 size, Color colour, Vector2 at = default, int above = 0,
        bool additive = false, float rotation = 0f)
    {
        var art = Child(t, name, new Vector3(at, 0f));
        art.Transform.LocalRotation = rotation;
        art.AddComponent(new SpriteRenderer { Shape = shape, Size = size, Color = colour, Additive = additive, SortingOrder = SortingOrder + above });
        return art;
    }

    /// <summary>A flat polygon of the art, its points in the object's space.</summary>
    public static GameObject Polygon(GameObject t, string name, Color colour, int above, params Vector2[] points)
    {
        var art = Child(t, name);
        art.AddComponent(new SpriteRenderer { Shape = SpriteShape.Polygon, Points = points, Color = colour, SortingOrder = SortingOrder + above });
        return art;
    }

    /// <summary>A self-hiding burst for the enemy-object pool: sparks, a popping flash, gone after <paramref name="life"/> seconds.</summary>
    public static GameObject Burst(string name, Color colour, int sparks, float size, float life)
    {
        var t = GameObject.CreateTemplate(name);
        var emitter = Emitter(t, sparks, colour, speed: (1.5f * size, 4.5f * size), life: (0.15f, 0.4f), size: (0.16f * size, 0.02f));
        emitter.Shape = ParticleShape.Spark;
        Flash(t, colour.WithAlpha(0.8f), new Vector2(size, size), SpriteShape.Circle, life * 0.6f, 0.4f, 1.3f);
        Flash(t, Color.White.WithAlpha(0.9f), new Vector2(size, size) * 0.45f, SpriteShape.Circle, life * 0.4f, 0.5f, 1.1f);
        t.AddComponent<ExistFx>().timeExist = life;
        ItemPoolController.AddTo(t, emitter);
        return t;
    }
}
