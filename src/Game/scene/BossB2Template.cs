using static Wavebreak.Game.EffectKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B2: its template on the registry's "B2" row, the
/// rows of the enemy-object pool its bullets, spike, warning and impacts come from, and the two
/// hit effects its blows leave on a hero. B2 glows cyan; its normal shots burn amber, so a
/// volley reads apart from a shot.
/// </summary>
public static class BossB2Template
{
    public const string BossId = "B2";
    public const string Rig = "rigs/b2";
    public const string RearRig = "rigs/b2_rear";
    public const string WarningRig = "rigs/b2_warning";
    /// <summary>B2's rig is 2.2 times a hero's size.</summary>
    public const float Size = 2.2f;
    public const int SortingOrder = 10;
    public const int ObjectSortingOrder = 16;
    /// <summary>Game seconds the self-hiding effects stay.</summary>
    public const float ImpactLife = 0.6f;
    public const float CollisionLife = 0.9f;
    public const float MuzzleLife = 0.15f;
    /// <summary>Names in B2's rigs that the template wires to.</summary>
    public const string ShootPointSlot = "shoot_point";
    public const string SlamBox = "box_slam";
    public const string GroundBox = "box_ground";
    public const string RearBox = "box_rear";
    public const string RearRise = "rise";
    public const string WarningFlash = "warn";

    static readonly Color Cyan = Color.Hex("#3FE0FF");
    static readonly Color Hot = Color.Hex("#E8FBFF");
    static readonly Color Amber = Color.Hex("#FFB347");
    static readonly Color Steel = Color.Hex("#8A94A6");
    static readonly Color Dust = Color.Hex("#9C948A");

    /// <summary>Puts the template on the "B2" row and adds B2's rows to the enemy-object and effect pools where missing.</summary>
    public static void Wire(World world, EnemyManager registry)
    {
        var resources = world.Resources;
        foreach (var row in registry.bossData.data)
            if (row.bossID == BossId) row.prefab = B2(resources, row.bossData);
        if (world.FindFirst<EnemyObjPooler>(includeInactive: true) is { } pool)
            foreach (var row in ObjectRows(resources))
                if (pool.GetPrefab(row.type) == null) pool.data.Add(row);
        if (world.FindFirst<EffectPooler>(includeInactive: true) is { } effects)
            foreach (var row in EffectRows())
                if (effects.GetPrefab(row.type) == null) effects.data.Add(row);
    }

    /// <summary>
    /// Boss B2: a heavy dynamic body that never walks, the boss fighter on its data, the driver
    /// with the rig's animation names, the muzzle point with its flash, five burst anchors, the
    /// slam box ahead and the ground-strike box all round.
    /// </summary>
    public static GameObject B2(TextResources? resources, BaseBossData data)
    {
        const float s = Size;
        var t = GameObject.CreateTemplate(BossId);
        t.Layer = BattleLayers.EnemyBody;
        var rig = EnemyTemplates.Rig(resources, Rig);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { GravityScale = 2f, Mass = 4f });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.7f, 1.8f) * s, Offset = new Vector2(0f, 0.9f * s) });

        var boss = t.AddComponent<Boss>();
        boss.kind = EnemyKind.Boss;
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
        shoot.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPointSlot, PointName = ShootPointSlot });
        var anchors = new List<Transform>();
        foreach (var bone in new[] { "head", "torso", "hip", "upper_arm_near", "lower_arm_near" })
        {
            var anchor = Child(t, "Exp_" + bone, Vector3.Zero);
            anchor.AddComponent(new BoneFollower { Animator = skeleton, BoneName = bone, FollowRotation = false });
            anchors.Add(anchor.Transform);
        }

        var driver = (B2_PlayAnimation)t.AddComponent(new B2_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack",
            skill1_1 = "skill1_1", skill1_2 = "skill1_2", skill2 = "skill2", skill3 = "skill3", skill4 = "skill4",
            startAnim = "start", winAnim = "win",
            shootPoint = shoot.Transform,
            shootEffect = MuzzleFlash(shoot),
            timeWaiting = 0.25f,
            rangeSkill4 = 1.5f,
            at1 = BlowBox(t, skeleton, rig, SlamBox),
            at2 = BlowBox(t, skeleton, rig, GroundBox),
            expPos = anchors,
        });
        boss.anim = driver;
        boss.ai = t.AddComponent<B2_AI>();
        return t;
    }

    /// <summary>A trigger shaped like the rig's box of that name, on while the slot shows; the driver gives it its effect when it arms it.</summary>
    static EnemyAttack BlowBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot)
    {
        var obj = Child(t, slot, Vector3.Zero);
        var (offset, size) = EnemyTemplates.SlotBox(rig, slot);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = slot, Box = collider });
        var attack = obj.AddComponent<EnemyAttack>();
        attack.hitPoint = obj.Transform;
        return attack;
    }

    /// <summary>The flash at the muzzle, stored hidden: a bright star whichever way the cannon points, and sparks; it hides itself.</summary>
    static GameObject MuzzleFlash(GameObject shoot)
    {
        var fx = Child(shoot, "MuzzleFlash", Vector3.Zero);
        var sparks = Emitter(fx, 8, Hot, speed: (2f, 4f), life: (0.06f, 0.14f), size: (0.14f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        Flash(fx, Cyan, new Vector2(0.9f, 0.3f), SpriteShape.Ellipse, MuzzleLife, 0.5f, 1.3f);
        Flash(fx, Cyan, new Vector2(0.3f, 0.9f), SpriteShape.Ellipse, MuzzleLife, 0.5f, 1.3f);
        Flash(fx, Hot, new Vector2(0.45f, 0.45f), SpriteShape.Circle, MuzzleLife, 0.6f, 1.1f);
        fx.AddComponent<ExistFx>().timeExist = MuzzleLife;
        fx.SetActive(false);
        return fx;
    }

    // --- the skill objects and impacts ---------------------------------------------------------

    static List<EnemyObjPool> ObjectRows(TextResources? resources) =>
    [
        Row(EnemyObjType.B2_Bullet, Bullet(nameof(EnemyObjType.B2_Bullet), Cyan, 0.5f, 0.17f)),
        Row(EnemyObjType.B2_NormalBullet, Bullet(nameof(EnemyObjType.B2_NormalBullet), Amber, 0.42f, 0.14f)),
        Row(EnemyObjType.B2_Rear, Rear(resources)),
        Row(EnemyObjType.B2_Warning, Warning(resources)),
        Row(EnemyObjType.B2_Skill2Collision, GroundStrike()),
        Row(EnemyObjType.B2_BulletImpact, BulletImpact(nameof(EnemyObjType.B2_BulletImpact), Cyan, 16)),
        Row(EnemyObjType.B2_NormalImpact, BulletImpact(nameof(EnemyObjType.B2_NormalImpact), Amber, 10)),
    ];

    static EnemyObjPool Row(EnemyObjType type, GameObject template) => new() { prefab = template, type = type };

    static List<EffectData> EffectRows() =>
    [
        new() { type = EffectType.B2_Skill1Impact, prefab = HeroHit(nameof(EffectType.B2_Skill1Impact), Cyan, Hot) },
        new() { type = EffectType.B2_Skill4Impact, prefab = HeroHit(nameof(EffectType.B2_Skill4Impact), Steel, Cyan) },
    ];

    /// <summary>A glowing slug, hot at its head (it flies along its local −x) with a trail of sparks behind.</summary>
    static GameObject Bullet(string name, Color colour, float length, float width)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent(new Body { IsKinematic = true });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = width * 0.9f });
        var glow = Child(t, "Glow", Vector3.Zero);
        glow.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(length * 1.6f, width * 2.4f), Color = colour.WithAlpha(0.45f),
            Additive = true, SortingOrder = ObjectSortingOrder,
        });
        var body = Child(t, "Slug", Vector3.Zero);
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
        var rig = EnemyTemplates.Rig(resources, RearRig);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = ObjectSortingOrder });
        t.AddComponent(new Body { IsKinematic = true });
        var grit = Emitter(t, 16, Dust, speed: (2f, 4.5f), life: (0.3f, 0.6f), size: (0.16f, 0.06f));
        grit.AngleMin = 50f;
        grit.AngleMax = 130f;
        grit.Gravity = new Vector2(0f, -10f);
        grit.Shape = ParticleShape.Square;
        grit.Additive = false;
        var box = BlowBox(t, skeleton, rig, RearBox);
        var rear = t.AddComponent(new B2_Rear { s1 = RearRise, at = box });
        ItemPoolController.AddTo(t, rear);
        return t;
    }

    static GameObject Warning(TextResources? resources)
    {
        var t = GameObject.CreateTemplate(nameof(EnemyObjType.B2_Warning));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, WarningRig), SortingOrder = ObjectSortingOrder });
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

    static GameObject BulletImpact(string name, Color colour, int count)
    {
        var t = GameObject.CreateTemplate(name);
        var sparks = Emitter(t, count, colour, speed: (2f, 5f), life: (0.12f, 0.35f), size: (0.14f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        sparks.AngleMin = 20f;
        sparks.AngleMax = 160f;
        Flash(t, colour.WithAlpha(0.85f), new Vector2(0.7f, 0.7f), SpriteShape.Circle, 0.2f, 0.4f, 1.3f);
        Flash(t, Hot, new Vector2(0.3f, 0.3f), SpriteShape.Circle, 0.15f, 0.5f, 1.1f);
        t.AddComponent<ExistFx>().timeExist = ImpactLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }

    /// <summary>What a slam, a ground strike or a spike leaves on the hero it hits; the fighter hides it.</summary>
    static GameObject HeroHit(string name, Color colour, Color core)
    {
        var t = GameObject.CreateTemplate(name);
        var shards = Emitter(t, 16, colour, speed: (2.5f, 5.5f), life: (0.15f, 0.4f), size: (0.2f, 0.03f));
        shards.Shape = ParticleShape.Spark;
        Flash(t, core.WithAlpha(0.9f), new Vector2(1f, 1f), SpriteShape.Circle, 0.25f, 0.4f, 1.4f);
        var streak = Flash(t, colour, new Vector2(1.6f, 0.2f), SpriteShape.Ellipse, 0.25f, 0.5f, 1.2f);
        streak.Transform.LocalRotation = -20f;
        ItemPoolController.AddTo(t, shards);
        return t;
    }



}
