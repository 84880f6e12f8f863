using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of boss B3's skill objects for the enemy-object pool: the glow at a beam's end,
/// the large crystal ball, the lobbed balls of both stages, and what they and the blows leave
/// where they strike. B3 glows violet and magenta, its crystal pale cyan.
/// </summary>
public static class B3Objects
{
    public const string BallRig = "rigs/b3_ball";
    public const string BallSpin = "spin";
    public const int ObjectSortingOrder = BossBody.ObjectSortingOrder;
    /// <summary>Game seconds the self-hiding effects stay.</summary>
    public const float ImpactLife = 0.6f;
    public const float ExplosionLife = 0.8f;
    /// <summary>Radii of the balls' triggers at scale 1 (the large ball's drawing is 0.5 across, its trigger a little inside it).</summary>
    public const float UltRadius = 0.2f;
    public const float LobRadius = 0.2f;
    public const float HalfRadius = 0.16f;

    internal static readonly Color Magenta = Color.Hex("#FF5AD2");
    internal static readonly Color Crystal = Color.Hex("#9BE8FF");
    internal static readonly Color Violet = Color.Hex("#8A5CFF");
    internal static readonly Color Hot = Color.Hex("#F2FBFF");

    /// <summary>The pool's rows, their templates made when a battle first asks for them.</summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Row(EnemyObjType.B3_BeamEnd, BeamEnd),
        Row(EnemyObjType.B3_Bullet, () => LargeBall(resources)),
        Row(EnemyObjType.B3_FirstBullet, () => LobBall(nameof(EnemyObjType.B3_FirstBullet), LobRadius, Violet)),
        Row(EnemyObjType.B3_SecondBullet, () => LobBall(nameof(EnemyObjType.B3_SecondBullet), HalfRadius, Magenta)),
        Row(EnemyObjType.B3_Explosion, Explosion),
        Row(EnemyObjType.B3_NormalImpact, () => Impact(nameof(EnemyObjType.B3_NormalImpact), Crystal, 14, 1.1f)),
        Row(EnemyObjType.B3_Skill3Impact, Skill3Impact),
    ];

    /// <summary>The large ball's impact; the drone's light beam leaves the same one.</summary>
    public static GameObject Skill3Impact() => Impact(nameof(EnemyObjType.B3_Skill3Impact), Magenta, 12, 0.8f);

    static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    /// <summary>Where a beam strikes: a bright knot throwing sparks, for as long as the beam holds it (it has no end of its own).</summary>
    static GameObject BeamEnd()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B3_BeamEnd));
        Glow(t, Magenta.WithAlpha(0.55f), 0.8f, ObjectSortingOrder + 2);
        Glow(t, Hot, 0.3f, ObjectSortingOrder + 3);
        var sparks = Emitter(t, 0, Magenta, speed: (1.5f, 4f), life: (0.1f, 0.3f), size: (0.14f, 0.02f), ObjectSortingOrder + 2);
        sparks.Rate = 40f;
        sparks.Loop = true;
        sparks.Shape = ParticleShape.Spark;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>The large ball: the spinning crystal sphere of its rig on a straight flight, its trigger a little inside the drawing.</summary>
    static GameObject LargeBall(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B3_Bullet));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, BallRig), SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = UltRadius });
        var trail = Trail(t, Magenta, 30f, 0.15f, (0.2f, 0.4f), ObjectSortingOrder - 1);
        trail.SpawnRadius = 0.15f;
        var ball = t.AddComponent(new B3_Bullet { b1 = BallSpin, skill4Speed = 8f, timeSpeedFirstBall = 1f, timeSpeedSecondBall = 4f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    /// <summary>A glowing crystal ball under gravity, with a short trail.</summary>
    static GameObject LobBall(string name, float radius, Color colour)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent(new Body { GravityScale = 1f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = radius });
        Glow(t, colour.WithAlpha(0.45f), radius * 3.2f, ObjectSortingOrder);
        Glow(t, colour, radius * 2f, ObjectSortingOrder + 1);
        Glow(t, Hot, radius * 0.9f, ObjectSortingOrder + 2);
        Trail(t, colour, 25f, radius, (0.15f, 0.3f), ObjectSortingOrder - 1);
        var ball = t.AddComponent(new B3_Skill3Bullet { speed1 = 9f, speed2 = 1.5f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    /// <summary>The large ball's burst, lying tilted back: a flat ring of crystal shards and a violet flash.</summary>
    static GameObject Explosion()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B3_Explosion));
        var shards = Emitter(t, 28, Crystal, speed: (3f, 7f), life: (0.2f, 0.5f), size: (0.2f, 0.03f));
        shards.Shape = ParticleShape.Spark;
        shards.AngleMin = 10f;
        shards.AngleMax = 170f;
        shards.Gravity = new Vector2(0f, -8f);
        var smoke = Emitter(t, 10, Violet.WithAlpha(0.6f), speed: (0.5f, 1.5f), life: (0.4f, 0.8f), size: (0.5f, 0.8f));
        smoke.Gravity = new Vector2(0f, 1f);
        Flash(t, Magenta.WithAlpha(0.85f), new Vector2(2.6f, 0.9f), SpriteShape.Ellipse, 0.4f, 0.5f, 1.4f);
        Flash(t, Hot, new Vector2(1.1f, 0.5f), SpriteShape.Ellipse, 0.25f, 0.5f, 1.2f);
        t.AddComponent<ExistFx>().timeExist = ExplosionLife;
        ItemPoolController.AddTo(t, shards);
        return t;
    }

    static GameObject Impact(string name, Color colour, int count, float size) =>
        UpwardImpact(name, colour, count, Hot, SpriteShape.Ellipse, new Vector2(size, size * 0.5f), new Vector2(size * 0.4f, size * 0.25f), 0.25f, ImpactLife);

    static void Glow(GameObject t, Color colour, float diameter, int order)
    {
        var art = Child(t, "Glow");
        art.AddComponent(new SpriteRenderer { Shape = SpriteShape.Circle, Size = new Vector2(diameter, diameter), Color = colour, Additive = true, SortingOrder = order });
    }
}
