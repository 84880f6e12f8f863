using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the bosses: each built boss's template (rig, body,
/// fighter with its boss data, driver with its animation names and anchors, decisions, blow
/// boxes) on its row of the registry's boss table, and the rows of the enemy-object pool its
/// skills take their objects from.
/// </summary>
public static class BossTemplates
{
    public const string B1Rig = "rigs/b1";
    public const string B1WarningRig = "rigs/b1_warning";
    public const string B1SwordRig = "rigs/b1_sword";
    public const string B1BallRig = "rigs/b1_ball";
    /// <summary>B1's rig is 2.3 times a hero's size.</summary>
    public const float B1Size = 2.3f;
    public const int SortingOrder = 10;
    public const int ObjectSortingOrder = 16;
    /// <summary>Game seconds the self-hiding impacts stay.</summary>
    public const float ImpactLife = 0.8f;
    public const float BlastLife = 0.9f;
    /// <summary>The golden sword is drawn half again as large as a falling one.</summary>
    public const float GoldenSize = 1.5f;

    /// <summary>Puts the templates on the registry's boss rows and adds the boss objects' rows to the enemy-object pool.</summary>
    public static void Wire(World world, EnemyManager registry)
    {
        var resources = world.Resources;
        foreach (var row in registry.bossData.data)
            if (row.bossID == "B1") row.prefab = B1(resources, row.bossData);
        if (world.FindFirst<EnemyObjPooler>(includeInactive: true) is not { } pool) return;
        foreach (var row in ObjectRows(resources))
            if (pool.GetPrefab(row.type) == null) pool.data.Add(row);
    }

    /// <summary>
    /// Boss B1: a heavy dynamic body, the boss fighter on its data, the driver with the rig's
    /// animation names, the aim bone and the far arm that follows it, the ball's launch point on
    /// the far hand, five burst anchors on the body, and a blow box to each side that leaves a
    /// crack where it meets the ground. It walks to the hero on six decisions in ten.
    /// </summary>
    public static GameObject B1(TextResources? resources, BaseBossData data)
    {
        const float s = B1Size;
        var t = GameObject.CreateTemplate("B1");
        t.Layer = BattleLayers.EnemyBody;
        var rig = EnemyTemplates.Rig(resources, B1Rig);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { GravityScale = 2f, Mass = 4f });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.7f, 1.8f) * s, Offset = new Vector2(0f, 0.9f * s) });

        var boss = t.AddComponent<Boss>();
        boss.kind = EnemyKind.Boss;
        boss.isMelee = true;
        boss.data = data;
        boss.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.1f * s, 0f)).Transform;
        boss.downPos = Child(t, "DownPos", Vector3.Zero).Transform;
        boss.topPos = Child(t, "TopPos", new Vector3(0f, 2.1f * s, 0f)).Transform;
        boss.rays = Child(t, "rays", new Vector3(0f, 0.9f * s, 0f));
        boss.rays.SetActive(false);
        var hit = Child(t, "Hit", Vector3.Zero);
        hit.Tag = Tags.ENEMY;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.85f, 1.85f) * s, Offset = new Vector2(0f, 0.92f * s) });
        boss.col_obj = hit;

        var shoot = Child(t, "ShootPoint", Vector3.Zero);
        shoot.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = "shoot_point", PointName = "shoot_point" });
        var anchors = new List<Transform>();
        foreach (var bone in new[] { "head", "torso", "hip", "upper_arm_near", "upper_arm_far" })
        {
            var anchor = Child(t, "Exp_" + bone, Vector3.Zero);
            anchor.AddComponent(new BoneFollower { Animator = skeleton, BoneName = bone, FollowRotation = false });
            anchors.Add(anchor.Transform);
        }

        var driver = (B1_PlayAnimation)t.AddComponent(new B1_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack", skill = "skill",
            attack2 = "attack2", skill2_1 = "skill2_1", skill2_2 = "skill2_2", skill2_3 = "skill2_3",
            skill3_1 = "skill3_1", skill3_2 = "skill3_2", skill3_3 = "skill3_3",
            targetAnim = "aim", start = "start", win = "win", mix_fire = "mix_fire",
            moveLeft = "walk_left", moveRight = "walk_right",
            boneName = "aim_target", aimArm = "upper_arm_far",
            shootPoint = shoot.Transform,
            timeBWSkill1 = 0.05f,
            timeMoveSkill3 = 1f,
            at1 = BlowBox(t, skeleton, rig, "box_front"),
            at2 = BlowBox(t, skeleton, rig, "box_back"),
            expPos = anchors,
        });
        boss.anim = driver;
        boss.ai = (B1_AI)t.AddComponent(new B1_AI { percentMoveToP = 0.6f });
        return t;
    }

    /// <summary>A trigger shaped like the rig's box of that name, on while the slot shows; a big slash on the hero, a crack on the ground.</summary>
    static EnemyAttack BlowBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot)
    {
        var obj = Child(t, slot, Vector3.Zero);
        var (offset, size) = EnemyTemplates.SlotBox(rig, slot);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = slot, Box = collider });
        var attack = obj.AddComponent<EnemyAttack>();
        attack.effectType = EffectType.E_Slash3_Big;
        attack.isHitGround = true;
        attack.hitType = EnemyObjType.B1_NormalImpact;
        attack.hitPoint = Child(obj, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    // --- the skill objects and impacts ---------------------------------------------------------

    static List<EnemyObjPool> ObjectRows(TextResources? resources) =>
    [
        Row(EnemyObjType.B1_Warning, Warning(resources)),
        Row(EnemyObjType.B1_Sword, Sword(resources)),
        Row(EnemyObjType.B1_YellowSword, YellowSword(resources)),
        Row(EnemyObjType.B1_MagicBall, MagicBall(resources)),
        Row(EnemyObjType.B1_WarningSkill2, EdgeWarning(resources)),
        Row(EnemyObjType.B1_CollisionGround, SwordLanding()),
        Row(EnemyObjType.B1_Skill2Impact, GoldenHit()),
        Row(EnemyObjType.B1_NormalImpact, GroundCrack()),
        Row(EnemyObjType.B1_Skill3Impact, PullZone()),
        Row(EnemyObjType.E7_TenLuaEXP, Blast()),
    ];

    static EnemyObjPool Row(EnemyObjType type, GameObject template) => new() { prefab = template, type = type };

    static GameObject Warning(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Warning));
        t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, B1WarningRig), SortingOrder = ObjectSortingOrder });
        var warning = t.AddComponent(new B1_Warning { anim = "warn" });
        ItemPoolController.AddTo(t, warning);
        return t;
    }

    /// <summary>Falls at 16 a second; stuck a second, then fades for half a second.</summary>
    static GameObject Sword(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B1_Sword));
        t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, B1SwordRig), SortingOrder = ObjectSortingOrder });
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
        var art = Child(t, "Art", Vector3.Zero);
        art.Transform.LocalRotation = -90f;
        art.Transform.LocalScale = new Vector3(GoldenSize, GoldenSize, 1f);
        art.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, B1SwordRig), InitialSkin = "yellow", SortingOrder = ObjectSortingOrder });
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
        t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, B1BallRig), SortingOrder = ObjectSortingOrder });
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
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, B1WarningRig), SortingOrder = ObjectSortingOrder });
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

    /// <summary>A fiery blast with smoke: the bursts over a dying boss. It carries no damage.</summary>
    static GameObject Blast()
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.E7_TenLuaEXP));
        var fire = Emitter(t, 26, Color.Hex("#FFB347"), speed: (2f, 5.5f), life: (0.2f, 0.55f), size: (0.3f, 0.04f));
        fire.Shape = ParticleShape.Spark;
        var smoke = Emitter(t, 10, Color.Hex("#4A4048C0"), speed: (0.5f, 1.5f), life: (0.5f, 0.9f), size: (0.45f, 0.7f));
        smoke.Additive = false;
        smoke.Gravity = new Vector2(0f, 1.2f);
        Flash(t, Color.Hex("#FFF1C2"), new Vector2(1.6f, 1.6f), SpriteShape.Circle, 0.3f, 0.4f, 1.4f);
        Flash(t, Color.Hex("#FF6A1ED0"), new Vector2(1.2f, 1.2f), SpriteShape.Circle, 0.45f, 0.6f, 1.6f);
        t.AddComponent<ExistFx>().timeExist = BlastLife;
        ItemPoolController.AddTo(t, fire);
        return t;
    }



}
