using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of boss B2's skill objects for the enemy-object pool (its bullets, spike,
/// warning and impacts) and the two hit effects its blows leave on a hero. B2 glows cyan; its
/// normal shots burn amber, so a volley reads apart from a shot.
/// </summary>
public static class B2Objects
{
    public const string RearRig = "rigs/b2_rear";
    public const string WarningRig = "rigs/b2_warning";
    public const int ObjectSortingOrder = BossBody.ObjectSortingOrder;
    /// <summary>Game seconds the self-hiding effects stay.</summary>
    public const float ImpactLife = 0.6f;
    public const float CollisionLife = 0.9f;
    /// <summary>Names in B2's object rigs that the templates wire to.</summary>
    public const string RearBox = "box_rear";
    public const string RearRise = "rise";
    public const string WarningFlash = "warn";

    internal static readonly Color Cyan = Color.Hex("#3FE0FF");
    internal static readonly Color Hot = Color.Hex("#E8FBFF");
    static readonly Color Amber = Color.Hex("#FFB347");
    static readonly Color Steel = Color.Hex("#8A94A6");
    static readonly Color Dust = Color.Hex("#9C948A");

    /// <summary>The pool's rows, their templates made when a battle first asks for them.</summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Row(EnemyObjType.B2_Bullet, () => Bullet(nameof(EnemyObjType.B2_Bullet), Cyan, 0.5f, 0.17f)),
        Row(EnemyObjType.B2_NormalBullet, () => Bullet(nameof(EnemyObjType.B2_NormalBullet), Amber, 0.42f, 0.14f)),
        Row(EnemyObjType.B2_Rear, () => Rear(resources)),
        Row(EnemyObjType.B2_Warning, () => Warning(resources)),
        Row(EnemyObjType.B2_Skill2Collision, GroundStrike),
        Row(EnemyObjType.B2_BulletImpact, () => BulletImpact(nameof(EnemyObjType.B2_BulletImpact), Cyan, 16)),
        Row(EnemyObjType.B2_NormalImpact, () => BulletImpact(nameof(EnemyObjType.B2_NormalImpact), Amber, 10)),
    ];

    static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    public static List<EffectData> EffectRows() =>
    [
        new() { type = EffectType.B2_Skill1Impact, template = LazyTemplate.Later(() => HeroHit(nameof(EffectType.B2_Skill1Impact), Cyan, Hot)) },
        new() { type = EffectType.B2_Skill4Impact, template = LazyTemplate.Later(() => HeroHit(nameof(EffectType.B2_Skill4Impact), Steel, Cyan)) },
    ];

    /// <summary>A glowing slug, hot at its head (it flies along its local −x) with a trail of sparks behind.</summary>
    static GameObject Bullet(string name, Color colour, float length, float width)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = width * 0.9f });
        var glow = Child(t, "Glow");
        glow.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(length * 1.6f, width * 2.4f), Color = colour.WithAlpha(0.45f),
            Additive = true, SortingOrder = ObjectSortingOrder,
        });
        var body = Child(t, "Slug");
        body.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(length, width), Color = colour, SortingOrder = ObjectSortingOrder + 1,
        });
        var head = Child(t, "Head", new Vector3(-length * 0.25f, 0f, 0f));
        head.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(length * 0.45f, width * 0.6f), Color = Hot, SortingOrder = ObjectSortingOrder + 2,
        });
        var trail = Emitter(t, 0, colour, speed: (0.2f, 0.6f), life: (0.15f, 0.3f), size: (width * 0.9f, 0.02f));
        trail.Rate = 50f;
        trail.Duration = 0f;
        trail.SpawnRadius = width * 0.3f;
        var bullet = t.AddComponent(new B2_Bullet { speed = 9f, skillSpeed = 12f, timeExist = 3f });
        ItemPoolController.AddTo(t, bullet);
        return t;
    }

    /// <summary>The spike with its box (shown while it stands) and a burst of grit as it breaks the ground.</summary>
    static GameObject Rear(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B2_Rear));
        var rig = Rig(resources, RearRig);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        var grit = Emitter(t, 16, Dust, speed: (2f, 4.5f), life: (0.3f, 0.6f), size: (0.16f, 0.06f));
        grit.AngleMin = 50f;
        grit.AngleMax = 130f;
        grit.Gravity = new Vector2(0f, -10f);
        grit.Shape = ParticleShape.Square;
        grit.Additive = false;
        var box = B2Template.BlowBox(t, skeleton, rig, RearBox);
        var rear = t.AddComponent(new B2_Rear { s1 = RearRise, at = box });
        ItemPoolController.AddTo(t, rear);
        return t;
    }

    static GameObject Warning(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B2_Warning));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = Rig(resources, WarningRig), SortingOrder = ObjectSortingOrder });
        var fx = t.AddComponent(new AnimatedFx { skeleton = skeleton, animationName = WarningFlash });
        ItemPoolController.AddTo(t, fx);
        return t;
    }

    /// <summary>Where the cannon meets the ground: a cyan shock ring, a column of light, dust and sparks thrown up.</summary>
    static GameObject GroundStrike()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B2_Skill2Collision));
        var dust = Emitter(t, 22, Dust, speed: (1.5f, 4f), life: (0.35f, 0.8f), size: (0.35f, 0.12f));
        dust.AngleMin = 10f;
        dust.AngleMax = 170f;
        dust.Drag = 2f;
        dust.Additive = false;
        var sparks = Emitter(t, 24, Cyan, speed: (3f, 7f), life: (0.2f, 0.5f), size: (0.16f, 0.02f));
        sparks.AngleMin = 30f;
        sparks.AngleMax = 150f;
        sparks.Gravity = new Vector2(0f, -9f);
        sparks.Shape = ParticleShape.Spark;
        Flash(t, Cyan.WithAlpha(0.8f), new Vector2(4.2f, 0.5f), SpriteShape.Ellipse, 0.45f, 0.4f, 1.2f);
        Flash(t, Hot.WithAlpha(0.7f), new Vector2(0.9f, 2.6f), SpriteShape.Ellipse, 0.3f, 0.6f, 1.1f).Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        t.AddComponent<ExistFx>().timeExist = CollisionLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    static GameObject BulletImpact(string name, Color colour, int count) =>
        UpwardImpact(name, colour, count, Hot, SpriteShape.Circle, new Vector2(0.7f, 0.7f), new Vector2(0.3f, 0.3f), 0.2f, ImpactLife);

    /// <summary>What a slam, a ground strike or a spike leaves on the hero it hits; the fighter hides it.</summary>
    internal static GameObject HeroHit(string name, Color colour, Color core)
    {
        var t = GameObject.CreateTemplate(name);
        var shards = Emitter(t, 16, colour, speed: (2.5f, 5.5f), life: (0.15f, 0.4f), size: (0.2f, 0.03f));
        shards.Shape = ParticleShape.Spark;
        Flash(t, core.WithAlpha(0.9f), new Vector2(1f, 1f), SpriteShape.Circle, 0.25f, 0.4f, 1.4f);
        var streak = Flash(t, colour, new Vector2(1.6f, 0.2f), SpriteShape.Ellipse, 0.25f, 0.5f, 1.2f);
        streak.Transform.LocalRotation = -20f;
        ItemPoolController.AddTo(t, shards);
        // the hide a hit asks for comes with every copy, not added at a copy's first hit
        t.AddComponent<PendingHide>();
        return t;
    }
}
