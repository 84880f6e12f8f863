using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the thrown weapons of the enemy kinds are made of: the rig drawing the weapon in flight,
/// a kinematic body with a trigger, the projectile behaviour, and the spray of sparks left on a hero.
/// </summary>
public static class ThrownBlades
{
    public const int SortingOrder = EnemyBody.SortingOrder + 3;

    public static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    /// <summary>A projectile template named after its key: <paramref name="rig"/> drawn, a trigger of <paramref name="size"/>, and <paramref name="missile"/>.</summary>
    public static GameObject Projectile(TextResources? resources, EnemyObjType type, string rig, Vector2 size, Enemy_Missle missile, Color spark)
    {
        var t = GameObject.CreateTemplate(type.ToString());
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, rig), SortingOrder = SortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        missile.fx = Sparks(type + "Impact", spark);
        t.AddComponent(missile);
        ItemPoolController.AddTo(t, missile);
        return t;
    }

    /// <summary>The hit particles: a short spray of sparks, copied into the battle at the hero and destroyed a second later.</summary>
    static GameObject Sparks(string name, Color colour)
    {
        var t = GameObject.CreateTemplate(name);
        Emitter(t, 14, colour, speed: (1.5f, 4f), life: (0.15f, 0.35f), size: (0.16f, 0.02f));
        Flash(Child(t, "Core"), Color.White, new Vector2(0.5f, 0.5f), SpriteShape.Ellipse, 0.18f, 0.6f, 1.3f);
        return t;
    }
}
