using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of boss B1's skill objects and impacts for the enemy-object pool: the ground
/// runes, the falling and the golden swords, the magic ball and its pull zone, and what they leave
/// where they strike.
/// </summary>
public static class B1Objects
{
    public const string WarningRig = "rigs/b1_warning";
    public const string SwordRig = "rigs/b1_sword";
    public const string BallRig = "rigs/b1_ball";
    public const int ObjectSortingOrder = BossBody.ObjectSortingOrder;
    /// <summary>Game seconds the self-hiding impacts stay.</summary>
    public const float ImpactLife = 0.8f;
    /// <summary>The golden sword is drawn half again as large as a falling one.</summary>
    public const float GoldenSize = 1.5f;

    /// <summary>The pool's rows, their templates made when a battle first asks for them.</summary>
    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Row(EnemyObjType.B1_Warning, () => Warning(resources)),
        Row(EnemyObjType.B1_Sword, () => Sword(resources)),
        Row(EnemyObjType.B1_YellowSword, () => YellowSword(resources)),
        Row(EnemyObjType.B1_MagicBall, () => MagicBall(resources)),
        Row(EnemyObjType.B1_WarningSkill2, () => EdgeWarning(resources)),
        Row(EnemyObjType.B1_CollisionGround, SwordLanding),
        Row(EnemyObjType.B1_Skill2Impact, GoldenHit),
        Row(EnemyObjType.B1_NormalImpact, GroundCrack),
        Row(EnemyObjType.B1_Skill3Impact, PullZone),
    ];

    static EnemyObjPool Row(EnemyObjType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    static GameObject Warning(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Warning));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, WarningRig), SortingOrder = ObjectSortingOrder });
        var warning = t.AddComponent(new B1_Warning { anim = "warn" });
        ItemPoolController.AddTo(t, warning);
        return t;
    }

    /// <summary>Falls at 16 a second; stuck a second, then fades for half a second.</summary>
    static GameObject Sword(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Sword));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, SwordRig), SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.3f, 1.7f), Offset = new Vector2(0f, 0.25f), Enabled = false });
        var sword = t.AddComponent(new B1_Sword { s2 = "fall", s3 = "fall_trail", s4 = "stuck", speed = 16f, timeExist = 1.5f });
        ItemPoolController.AddTo(t, sword);
        return t;
    }

    /// <summary>The golden sword lies along the ground, point first toward −x at x scale +1, trailing sparks.</summary>
    static GameObject YellowSword(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_YellowSword));
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(1.7f, 0.35f) * GoldenSize, Offset = new Vector2(0.25f * GoldenSize, 0f) });
        var art = Child(t, "Art");
        art.Transform.LocalRotation = -90f;
        art.Transform.LocalScale = new Vector3(GoldenSize, GoldenSize, 1f);
        art.AddComponent(new SkeletonAnimator { Data = Rig(resources, SwordRig), InitialSkin = "yellow", SortingOrder = ObjectSortingOrder });
        var sparks = Emitter(t, 0, Color.Hex("#FFE27A"), speed: (0.5f, 1.5f), life: (0.2f, 0.45f), size: (0.16f, 0.02f));
        sparks.Rate = 45f;
        sparks.Duration = 0f;
        sparks.SpawnRadius = 0.25f;
        sparks.Shape = ParticleShape.Spark;
        var sword = t.AddComponent(new B1_YellowSword { baseSpeed = 10f, addSpeed = 4f, timeExist = 3.2f });
        ItemPoolController.AddTo(t, sword);
        return t;
    }

    static GameObject MagicBall(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_MagicBall));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, BallRig), SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.3f });
        var embers = Emitter(t, 0, Color.Hex("#FF8A1E"), speed: (0.3f, 1f), life: (0.25f, 0.5f), size: (0.2f, 0.03f));
        embers.Rate = 30f;
        embers.Duration = 0f;
        embers.SpawnRadius = 0.2f;
        var ball = t.AddComponent(new B1_MagicBall { s1 = "fly", s2 = "burst", speed = 9f });
        ItemPoolController.AddTo(t, ball);
        return t;
    }

    /// <summary>The sign that flashes at the edge of the view on the golden sword's side; it hides when it is done.</summary>
    static GameObject EdgeWarning(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_WarningSkill2));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = Rig(resources, WarningRig), SortingOrder = ObjectSortingOrder });
        var fx = t.AddComponent(new AnimatedFx { skeleton = skeleton, animationName = "edge" });
        ItemPoolController.AddTo(t, fx);
        return t;
    }

    /// <summary>Dust and embers thrown up where a falling sword sticks.</summary>
    static GameObject SwordLanding()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_CollisionGround));
        var dust = Emitter(t, 18, Color.Hex("#9C8C7A"), speed: (1.5f, 3.5f), life: (0.3f, 0.7f), size: (0.3f, 0.1f));
        dust.AngleMin = 20f;
        dust.AngleMax = 160f;
        dust.Drag = 2f;
        dust.Additive = false;
        var embers = Emitter(t, 14, Color.Hex("#FF8A1E"), speed: (2f, 5f), life: (0.2f, 0.5f), size: (0.14f, 0.02f));
        embers.AngleMin = 40f;
        embers.AngleMax = 140f;
        embers.Gravity = new Vector2(0f, -8f);
        embers.Shape = ParticleShape.Spark;
        Flash(t, Color.Hex("#FFB347C0"), new Vector2(1.6f, 0.35f), SpriteShape.Ellipse, 0.35f, 0.5f, 1.3f);
        t.AddComponent<ExistFx>().timeExist = ImpactLife;
        ItemPoolController.AddTo(t, dust);
        return t;
    }

    /// <summary>A golden burst where the crossing sword strikes; mirrored along its flight.</summary>
    static GameObject GoldenHit()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Skill2Impact));
        var sparks = Emitter(t, 22, Color.Hex("#FFE27A"), speed: (3f, 6f), life: (0.15f, 0.4f), size: (0.18f, 0.02f));
        sparks.AngleMin = -40f;
        sparks.AngleMax = 40f;
        sparks.Shape = ParticleShape.Spark;
        var streak = Flash(t, Color.Hex("#FFF4B8"), new Vector2(2f, 0.25f), SpriteShape.Ellipse, 0.25f, 0.6f, 1.3f);
        streak.Transform.LocalRotation = 12f;
        t.AddComponent<ExistFx>().timeExist = ImpactLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>Rock chips and embers where the greatsword bites the ground.</summary>
    static GameObject GroundCrack()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_NormalImpact));
        var chips = Emitter(t, 20, Color.Hex("#6E5A48"), speed: (2f, 5f), life: (0.35f, 0.7f), size: (0.18f, 0.08f));
        chips.Shape = ParticleShape.Square;
        chips.AngleMin = 30f;
        chips.AngleMax = 150f;
        chips.Gravity = new Vector2(0f, -12f);
        chips.Additive = false;
        var embers = Emitter(t, 12, Color.Hex("#FF8A1E"), speed: (1.5f, 4f), life: (0.2f, 0.45f), size: (0.14f, 0.02f));
        embers.AngleMin = 50f;
        embers.AngleMax = 130f;
        embers.Shape = ParticleShape.Spark;
        Flash(t, Color.Hex("#2A1E18"), new Vector2(2.2f, 0.3f), SpriteShape.Ellipse, 0.7f, 0.8f, 1.1f);
        t.AddComponent<ExistFx>().timeExist = ImpactLife;
        ItemPoolController.AddTo(t, chips);
        return t;
    }

    /// <summary>
    /// The magic ball's zone on the ground: a ring as wide as the pull's reach at its full size
    /// (the ball scales it), with sparks drawn toward its middle. The ball hides it.
    /// </summary>
    static GameObject PullZone()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Skill3Impact));
        var ring = Child(t, "Ring", new Vector3(0f, 0.05f, 0f));
        ring.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(5f, 1.1f), Color = Color.Hex("#FF5A2A40"),
            OutlineColor = Color.Hex("#FF8A1ED0"), OutlineWidth = 0.08f, SortingOrder = BattleObjects.EffectSortingOrder - 2,
        });
        var core = Child(t, "Core", new Vector3(0f, 0.05f, 0f));
        core.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(2.2f, 0.5f), Color = Color.Hex("#FFC23A60"), Additive = true,
            SortingOrder = BattleObjects.EffectSortingOrder - 1,
        });
        var pull = Emitter(t, 0, Color.Hex("#FFB070"), speed: (0.4f, 1.2f), life: (0.4f, 0.8f), size: (0.14f, 0.03f));
        pull.Rate = 36f;
        pull.Duration = 0f;
        pull.SpawnRadius = 2.2f;
        pull.AngleMin = 80f;
        pull.AngleMax = 100f;
        pull.Space = SimulationSpace.Local;
        ItemPoolController.AddTo(t, pull);
        return t;
    }
}
