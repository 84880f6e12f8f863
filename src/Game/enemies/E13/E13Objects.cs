using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The mage's pooled objects: the thunder strike (its rig's animation opens and closes its damage
/// window and hides it), the magic ball, the spinning bullet and the thunder ball no variant
/// launches, and the smoke the ball leaves on the ground.
/// </summary>
public static class E13Objects
{
    public const string ThunderRig = "rigs/e13_thunder";
    public const string Strike = "strike";
    public const float SmokeLife = 4f;

    static readonly Color Arcane = Color.Hex("#7FD4FF");
    static readonly Color Violet = Color.Hex("#8A5AE6");

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E13_Thunder, () => Thunder(resources)),
        Shots.Row(EnemyObjType.E13_MagicBall, Ball),
        Shots.Row(EnemyObjType.E13_Nomarl, Bullet),
        Shots.Row(EnemyObjType.E13_ThunderBall, ThunderBall),
    ];

    public static List<EffectData> EffectRows() =>
    [
        new() { type = EffectType.SmokeGround, template = LazyTemplate.Later(Smoke) },
    ];

    /// <summary>The strike stands on its root (the ground line); its trigger covers the hero's height.</summary>
    static GameObject Thunder(TextResources? resources)
    {
        var t = Shots.Body(EnemyObjType.E13_Thunder, new Vector2(0.9f, 2.2f));
        t.GetComponent<BoxCollider>()!.Offset = new Vector2(0f, 1.1f);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = Rig(resources, ThunderRig), SortingOrder = Shots.SortingOrder });
        var ray = t.AddComponent<E13_LightRay>();
        var callBack = t.AddComponent<AnimationCallBack>();
        t.AddComponent(new CallBackAnimation { skeleton = skeleton, callBack = callBack, animationName = Strike });
        ItemPoolController.AddTo(t, ray);
        return t;
    }

    static GameObject Ball()
    {
        var t = Shots.Body(EnemyObjType.E13_MagicBall, new Vector2(0.3f, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Circle, new Vector2(0.9f, 0.9f), Violet.WithAlpha(0.4f), additive: true);
        Shots.Shape(t, "Core", SpriteShape.Circle, new Vector2(0.5f, 0.5f), Arcane, above: 1);
        Shots.Shape(t, "Heart", SpriteShape.Circle, new Vector2(0.22f, 0.22f), Color.White, new Vector2(-0.06f, 0.06f), 2);
        Trail(t, Violet, 30f, 0.3f, (0.2f, 0.4f), Shots.SortingOrder - 1);
        var ball = t.AddComponent(new E13_MagicBall { speed = 7f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    static GameObject Bullet()
    {
        var t = Shots.Body(EnemyObjType.E13_Nomarl, new Vector2(0.16f, 0f));
        Shots.Polygon(t, "Shard", Arcane, 0, new(0f, 0.2f), new(0.12f, 0f), new(0f, -0.2f), new(-0.12f, 0f));
        var bullet = t.AddComponent(new E13_NormalBullet { speed = 6f, timeExist = 2f });
        ItemPoolController.AddTo(t, bullet);
        return t;
    }

    static GameObject ThunderBall()
    {
        var t = Shots.Body(EnemyObjType.E13_ThunderBall, new Vector2(0.2f, 0f));
        Shots.Shape(t, "Orb", SpriteShape.Circle, new Vector2(0.4f, 0.4f), Arcane.WithAlpha(0.8f), additive: true);
        var ball = t.AddComponent<E13_ThunderBall>();
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    /// <summary>Grey dust rolling off the ground for as long as it slides, gone after <see cref="SmokeLife"/> seconds.</summary>
    static GameObject Smoke()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.SmokeGround));
        var dust = Emitter(t, 6, Color.Hex("#B8B0C8A0"), speed: (0.3f, 0.9f), life: (0.5f, 0.9f), size: (0.35f, 0.6f));
        dust.Rate = 14f;
        dust.Duration = 3.5f;
        dust.AngleMin = 30f;
        dust.AngleMax = 150f;
        dust.Additive = false;
        t.AddComponent<ExistFx>().timeExist = SmokeLife;
        ItemPoolController.AddTo(t, dust);
        return t;
    }
}
