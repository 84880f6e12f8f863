using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of boss B4's skill objects for the enemy-object pool (its mine, bullets, saw,
/// chain and the chain's ground warning, the blast and the volley's impact) and the hit effect
/// its saw leaves on a hero. Burst bullets burn amber, the volley's hot red, so they read apart.
/// The burst bullet's impact <see cref="EnemyObjType.B4_NormalImpact"/> is the archer's arrow impact.
/// </summary>
public static class B4Objects
{
    public const string BoomRig = "rigs/b4_boom";
    public const int ObjectSortingOrder = BossBody.ObjectSortingOrder;
    public const float BlastLife = 0.7f;
    public const float ImpactLife = 0.4f;
    /// <summary>The saw's radius, and the chain's length and width.</summary>
    public const float SawRadius = 0.6f;
    public const float ChainLength = 4.5f;
    public const float ChainWidth = 0.22f;

    static readonly Color Amber = Color.Hex("#FFB347");
    static readonly Color HotRed = Color.Hex("#FF5A3A");
    static readonly Color Steel = Color.Hex("#B8BEC8");
    static readonly Color Hazard = Color.Hex("#F2C230");
    static readonly Color Warn = Color.Hex("#FF3B2A");

    /// <summary>The pool's rows, their templates made when a battle first asks for them.</summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.B4_Boom, () => Boom(resources)),
        Shots.Row(EnemyObjType.B4_Bullet, () => Bullet(EnemyObjType.B4_Bullet, Amber, 0.36f, 0.1f)),
        Shots.Row(EnemyObjType.B4_Skill4Bullet, () => Bullet(EnemyObjType.B4_Skill4Bullet, HotRed, 0.46f, 0.13f)),
        Shots.Row(EnemyObjType.B4_Saw, Saw),
        Shots.Row(EnemyObjType.B4_Xich, Chain),
        Shots.Row(EnemyObjType.WarningVfx, Warning),
        Shots.Row(EnemyObjType.B4_Exp, () => Shots.Burst(nameof(EnemyObjType.B4_Exp), Amber, 30, 2f * B4_Boom.BlastRadius, BlastLife)),
        Shots.Row(EnemyObjType.B4_Skill4Impact, () => Shots.Burst(nameof(EnemyObjType.B4_Skill4Impact), HotRed, 12, 0.6f, ImpactLife)),
        // the archer's impact, for a battle without archers
        Shots.Row(EnemyObjType.B4_NormalImpact, E7Objects.NormalImpact),
    ];

    public static List<EffectData> EffectRows() =>
    [
        new() { type = EffectType.B4_SawImpact, template = LazyTemplate.Later(() => B2Objects.HeroHit(nameof(EffectType.B4_SawImpact), Steel, Amber)) },
    ];

    /// <summary>A dynamic round shell (gravity lobs it) with a trigger, its rig holding the warning blink.</summary>
    static GameObject Boom(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B4_Boom));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, BoomRig), SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { GravityScale = 1f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.2f });
        var boom = t.AddComponent(new B4_Boom { speed = 9f, rotateSpeed = 420f, rangeToExp = 1.2f });
        ItemPoolController.AddTo(t, boom);
        return t;
    }

    /// <summary>A slug pointing along +x, where it flies, with a hot head and a short trail.</summary>
    static GameObject Bullet(EnemyObjType type, Color colour, float length, float width)
    {
        var t = Shots.Body(type, new Vector2(width, 0f));
        Shots.Shape(t, "Glow", SpriteShape.Ellipse, new Vector2(length * 1.6f, width * 2.4f), colour.WithAlpha(0.45f), additive: true);
        Shots.Shape(t, "Slug", SpriteShape.Ellipse, new Vector2(length, width), colour, above: 1);
        Shots.Shape(t, "Head", SpriteShape.Ellipse, new Vector2(length * 0.4f, width * 0.6f), Color.Hex("#FFF4D6"), new Vector2(length * 0.25f, 0f), above: 2);
        var bullet = t.AddComponent(new B4_Bullet { speed = 14f, timeExist = 1f });
        ItemPoolController.AddTo(t, bullet);
        return t;
    }

    /// <summary>
    /// A toothed blade standing on the ground line (its origin), spinning; its collider starts off,
    /// so a saw only hurts once it rolls. Sparks fly up behind it while it rolls.
    /// </summary>
    static GameObject Saw()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B4_Saw));
        t.AddComponent(new Body { IsKinematic = true });
        var col = (Collider)t.AddComponent(new CircleCollider { IsTrigger = true, Radius = SawRadius, Offset = new Vector2(0f, SawRadius), Enabled = false });
        var blade = Child(t, "Blade", new Vector3(0f, SawRadius, 0f));
        var d = 2f * SawRadius;
        Shots.Shape(blade, "Teeth", SpriteShape.Rect, new Vector2(d, d) * 0.85f, Steel, above: 1);
        Shots.Shape(blade, "Teeth2", SpriteShape.Rect, new Vector2(d, d) * 0.85f, Steel, above: 1, rotation: 45f);
        Shots.Shape(blade, "Disc", SpriteShape.Circle, new Vector2(d, d) * 0.8f, Color.Hex("#8A909A"), above: 2);
        Shots.Shape(blade, "Hub", SpriteShape.Circle, new Vector2(d, d) * 0.3f, Hazard, above: 3);
        blade.AddComponent(new RotateObject { speed = 720f });
        var fx = Child(t, "Sparks");
        var sparks = Emitter(fx, 0, Amber, speed: (2f, 5f), life: (0.15f, 0.35f), size: (0.14f, 0.02f));
        sparks.Rate = 60f;
        sparks.Duration = 0f;
        sparks.AngleMin = 40f;
        sparks.AngleMax = 110f;
        sparks.Gravity = new Vector2(0f, -8f);
        sparks.Shape = ParticleShape.Spark;
        fx.SetActive(false);
        var saw = t.AddComponent(new B4_Saw { speed = 6f, col = col, fx = fx });
        ItemPoolController.AddTo(t, saw);
        return t;
    }

    /// <summary>A steel chain up from its tip (the origin), the collider at the tip, and the strike's flash, stored hidden.</summary>
    static GameObject Chain()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B4_Xich));
        t.AddComponent(new Body { IsKinematic = true });
        var col = (Collider)t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.5f, 0.8f), Offset = new Vector2(0f, 0.4f) });
        var art = Child(t, "Chain", new Vector3(0f, ChainLength / 2f, 0f));
        var sr = (SpriteRenderer)art.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.RoundedRect, Size = new Vector2(ChainWidth, ChainLength), Color = Steel,
            OutlineColor = Color.Hex("#3A3F48"), OutlineWidth = 0.06f, SortingOrder = ObjectSortingOrder,
        });
        var line = Child(t, "HitLine");
        var hit = Emitter(line, 14, Color.Hex("#FFF1C2"), speed: (1.5f, 4f), life: (0.15f, 0.4f), size: (0.3f, 0.04f));
        hit.Shape = ParticleShape.Square;
        line.SetActive(false);
        var chain = t.AddComponent(new B4_Xich { sr = sr, speed = 14f, timeExist = 1f, baseTimeExist = 1f, colObj = col, hitLine = hit });
        ItemPoolController.AddTo(t, chain);
        return t;
    }

    /// <summary>The mark where a chain will strike: a red ring on the ground under a faint column of light.</summary>
    static GameObject Warning()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.WarningVfx));
        Shots.Shape(t, "Column", SpriteShape.Rect, new Vector2(0.7f, 6f), Warn.WithAlpha(0.18f), new Vector2(0f, 3f), additive: true);
        Shots.Shape(t, "Ring", SpriteShape.Ellipse, new Vector2(1.4f, 0.35f), Warn.WithAlpha(0.55f), new Vector2(0f, 0.05f), above: 1);
        Shots.Shape(t, "Sign", SpriteShape.Triangle, new Vector2(0.5f, 0.45f), Hazard, new Vector2(0f, 0.7f), above: 2);
        var glow = Emitter(t, 0, Warn, speed: (0.3f, 0.9f), life: (0.3f, 0.6f), size: (0.16f, 0.03f));
        glow.Rate = 20f;
        glow.Duration = 0f;
        glow.AngleMin = 80f;
        glow.AngleMax = 100f;
        ItemPoolController.AddTo(t, null);
        return t;
    }
}
