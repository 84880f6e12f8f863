using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of boss B5's skill objects for the enemy-object pool (the wave, the hand, the
/// thunder ball and its zone, the raven, the blow's ground marks) and the two hit effects her
/// summons leave on a hero. Her magic is violet; the thunder burns lilac-white.
/// </summary>
public static class B5Objects
{
    public const string HandRig = "rigs/b5_hand";
    public const string RavenRig = "rigs/b5_raven";
    public const int ObjectSortingOrder = BossBody.ObjectSortingOrder;
    /// <summary>Game seconds the zone burns, and the ground marks stay.</summary>
    public const float ZoneLife = 2.5f;
    public const float MarkLife = 0.8f;
    /// <summary>The zone's width and height (its box), and the wave's.</summary>
    public static readonly Vector2 ZoneSize = new(2.4f, 1.6f);
    public static readonly Vector2 WaveSize = new(5.5f, 1.2f);
    /// <summary>The raven's flight line, degrees: its anchor's right axis points up and back along it.</summary>
    public const float RavenDive = 35f;

    internal static readonly Color Violet = Color.Hex("#B45CFF");
    internal static readonly Color Lilac = Color.Hex("#E6C8FF");
    static readonly Color Night = Color.Hex("#2A1540");
    static readonly Color Smoke = Color.Hex("#3A3448");

    /// <summary>The pool's rows, their templates made when a battle first asks for them.</summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Row(EnemyObjType.B5_SongNangLuong, Wave),
        Row(EnemyObjType.B5_Hand, () => Hand(resources)),
        Row(EnemyObjType.B5_ThunderBall, ThunderBall),
        Row(EnemyObjType.B5_Thunder, Zone),
        Row(EnemyObjType.B5_Raven, () => Raven(resources)),
        Row(EnemyObjType.B5_NormalImpact, () => GroundMark(nameof(EnemyObjType.B5_NormalImpact), 1f)),
        Row(EnemyObjType.B5_NormalImpactLeft, () => GroundMark(nameof(EnemyObjType.B5_NormalImpactLeft), -1f)),
    ];

    static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    public static List<EffectData> EffectRows() =>
    [
        new() { type = EffectType.B5_Skill1Impact, template = LazyTemplate.Later(() => HeroHit(nameof(EffectType.B5_Skill1Impact), Violet, Lilac, true)) },
        new() { type = EffectType.B5_Smoke, template = LazyTemplate.Later(() => HeroHit(nameof(EffectType.B5_Smoke), Smoke, Violet, false)) },
    ];

    /// <summary>A wide falling band of night, bright along its lower edge, shedding sparks.</summary>
    static GameObject Wave()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B5_SongNangLuong));
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = WaveSize });
        Sprite(t, "Band", Vector2.Zero, new Vector2(WaveSize.X, WaveSize.Y * 1.6f), Night.WithAlpha(0.75f), false, 0);
        Sprite(t, "Glow", new Vector2(0f, -0.25f), new Vector2(WaveSize.X * 1.05f, WaveSize.Y * 0.8f), Violet.WithAlpha(0.7f), true, 1);
        Sprite(t, "Edge", new Vector2(0f, -0.4f), new Vector2(WaveSize.X * 0.9f, 0.18f), Lilac, true, 2);
        var sparks = Emitter(t, 0, Violet, speed: (0.3f, 1.2f), life: (0.2f, 0.45f), size: (0.16f, 0.02f), ObjectSortingOrder + 3);
        sparks.Rate = 60f;
        sparks.Duration = 0f;
        sparks.SpawnRadius = WaveSize.X * 0.45f;
        sparks.Shape = ParticleShape.Spark;
        var wave = t.AddComponent(new B5_SongNangLuong { timeExist = 1f, speed = 4f });
        ItemPoolController.AddTo(t, wave);
        return t;
    }

    /// <summary>The hand's rig points along +x; drawn mirrored, so the hand points along −x at x scale +1 as the boss sends it.</summary>
    static GameObject Hand(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B5_Hand));
        t.AddComponent(new Body { IsKinematic = true });
        var col = (Collider)t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.1f, 0.9f), Offset = new Vector2(-0.2f, 0f) });
        var art = Child(t, "Art");
        art.Transform.LocalScale = new Vector3(-1.3f, 1.3f, 1f);
        var skeleton = (SkeletonAnimator)art.AddComponent(new SkeletonAnimator { Data = Rig(resources, HandRig), SortingOrder = ObjectSortingOrder });
        var hand = t.AddComponent(new B5_Hand { skeleAnim = skeleton, col = col, speed = 12f, timeExist = 3.5f });
        ItemPoolController.AddTo(t, hand);
        return t;
    }

    /// <summary>A crackling orb of lilac light.</summary>
    static GameObject ThunderBall()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B5_ThunderBall));
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.35f });
        Sprite(t, "Halo", Vector2.Zero, new Vector2(1.3f, 1.3f), Violet.WithAlpha(0.45f), true, 0);
        Sprite(t, "Orb", Vector2.Zero, new Vector2(0.7f, 0.7f), Lilac, false, 1);
        Sprite(t, "Heart", new Vector2(0.06f, 0.06f), new Vector2(0.3f, 0.3f), Color.Hex("#FFFFFF"), true, 2);
        var crackle = Emitter(t, 0, Lilac, speed: (1.5f, 3.5f), life: (0.06f, 0.16f), size: (0.14f, 0.02f), ObjectSortingOrder + 3);
        crackle.Rate = 40f;
        crackle.Duration = 0f;
        crackle.SpawnRadius = 0.3f;
        crackle.Shape = ParticleShape.Spark;
        var ball = t.AddComponent(new B5_ThunderBall { speed = 10f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    /// <summary>The zone: a strike of light where the ball lands, then a burning patch with sparks rising; it ends itself.</summary>
    static GameObject Zone()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B5_Thunder));
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = ZoneSize, Offset = new Vector2(0f, ZoneSize.Y / 2f) });
        var patch = Sprite(t, "Patch", new Vector2(0f, 0.05f), new Vector2(ZoneSize.X * 1.1f, 0.5f), Violet.WithAlpha(0.55f), true, -2);
        patch.GetComponent<SpriteRenderer>()!.OutlineColor = Lilac;
        patch.GetComponent<SpriteRenderer>()!.OutlineWidth = 0.05f;
        Flash(t, Lilac, new Vector2(0.7f, 6f), SpriteShape.Ellipse, 0.35f, 1f, 1.3f).Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        Flash(t, Color.Hex("#FFFFFF"), new Vector2(2.4f, 0.8f), SpriteShape.Ellipse, 0.3f, 0.6f, 1.4f);
        var sparks = Emitter(t, 0, Lilac, speed: (1f, 3f), life: (0.2f, 0.5f), size: (0.16f, 0.02f));
        sparks.Rate = 30f;
        sparks.Duration = 0f;
        sparks.SpawnRadius = ZoneSize.X * 0.45f;
        sparks.AngleMin = 70f;
        sparks.AngleMax = 110f;
        sparks.Shape = ParticleShape.Spark;
        t.AddComponent<ExistFx>().timeExist = ZoneLife;
        var zone = t.AddComponent<B5_Thunder>();
        ItemPoolController.AddTo(t, zone);
        return t;
    }

    /// <summary>The raven with a violet wake; its anchor holds the dive's line.</summary>
    static GameObject Raven(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B5_Raven));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = Rig(resources, RavenRig), SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.35f });
        var line = Child(t, "DirecPoint");
        line.Transform.LocalRotation = RavenDive;
        var raven = t.AddComponent(new B5_Raven { skeleAnim = skeleton, appear = "appear", attack = "attack", direcPoint = line.Transform, speed = 9f });
        ItemPoolController.AddTo(t, raven);
        return t;
    }

    /// <summary>A violet scar raked into the ground, its chips thrown toward <paramref name="side"/> (+1 ahead of an unmirrored boss, −x).</summary>
    static GameObject GroundMark(string name, float side)
    {
        var t = GameObject.CreateTemplate(name);
        var chips = Emitter(t, 16, Color.Hex("#4A3A5A"), speed: (2f, 4.5f), life: (0.3f, 0.6f), size: (0.16f, 0.06f));
        chips.Shape = ParticleShape.Square;
        chips.AngleMin = side > 0f ? 100f : 30f;
        chips.AngleMax = side > 0f ? 150f : 80f;
        chips.Gravity = new Vector2(0f, -10f);
        chips.Additive = false;
        var sparks = Emitter(t, 12, Violet, speed: (1.5f, 4f), life: (0.2f, 0.4f), size: (0.14f, 0.02f));
        sparks.AngleMin = 40f;
        sparks.AngleMax = 140f;
        sparks.Shape = ParticleShape.Spark;
        var scar = Flash(t, Violet.WithAlpha(0.8f), new Vector2(2.2f, 0.25f), SpriteShape.Ellipse, 0.6f, 0.8f, 1.1f);
        scar.Transform.LocalRotation = side * 6f;
        t.AddComponent<ExistFx>().timeExist = MarkLife;
        ItemPoolController.AddTo(t, chips);
        return t;
    }

    /// <summary>What a wave or a raven leaves on the hero it hits; the fighter hides it.</summary>
    static GameObject HeroHit(string name, Color colour, Color core, bool additive)
    {
        var t = GameObject.CreateTemplate(name);
        var puff = Emitter(t, 18, colour, speed: (1.5f, 4f), life: (0.25f, 0.6f), size: (0.35f, 0.1f));
        puff.Additive = additive;
        Flash(t, core.WithAlpha(0.9f), new Vector2(1f, 1f), SpriteShape.Circle, 0.25f, 0.4f, 1.4f);
        ItemPoolController.AddTo(t, puff);
        // the hide a hit asks for comes with every copy, not added at a copy's first hit
        t.AddComponent<PendingHide>();
        return t;
    }

    static GameObject Sprite(GameObject t, string name, Vector2 at, Vector2 size, Color colour, bool additive, int order)
    {
        var art = Child(t, name, new Vector3(at, 0f));
        art.AddComponent(new SpriteRenderer { Shape = SpriteShape.Ellipse, Size = size, Color = colour, Additive = additive, SortingOrder = ObjectSortingOrder + order });
        return art;
    }
}
