using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the regular enemies: the enemy table read from its data
/// file, one template per variant (rig, body, fighter, driver, decisions, hit boxes bound to the
/// rig's box slots, marks' anchors and the bar over the head), the registry's tables and the
/// enemy pool's rows.
/// </summary>
public static class EnemyTemplates
{
    public const string Table = "tuning/enemies";
    public const int SortingOrder = 10;

    /// <summary>Editor values of one variant's template that the table does not hold.</summary>
    public sealed record Look(string Rig, float Scale, int Index, float MoveOnSkill, EffectType NormalFx, EffectType SkillFx, float LeapRise = 0f);

    /// <summary>
    /// The variants. E1's three differ in rig and dash; variant 2 (the dash that keeps going) is
    /// on no template, since without ground friction nothing would stop it. E2's two are the
    /// ground dash and the leap.
    /// </summary>
    public static readonly IReadOnlyDictionary<EnemyType, Look> Looks = new Dictionary<EnemyType, Look>
    {
        [EnemyType.E1_1] = new("rigs/e1", 1f, 0, 8f, EffectType.E_Slash, EffectType.E_SlashSkill),
        [EnemyType.E1_2] = new("rigs/e1_2", 1.05f, 1, 8f, EffectType.E_Slash, EffectType.E_SlashSkill),
        [EnemyType.E1_3] = new("rigs/e1_3", 1.25f, 1, 8f, EffectType.E_Slash3_Small, EffectType.E_Slash3_Big),
        [EnemyType.E2_1] = new("rigs/e2", 1f, 0, 9f, EffectType.E_Slash2, EffectType.E_SlashSkill),
        [EnemyType.E2_2] = new("rigs/e2_2", 1.12f, 1, 6f, EffectType.E_Slash2, EffectType.E_Slash3_Big, 0.6f),
    };

    static readonly Dictionary<string, SkeletonData> Rigs = new();

    /// <summary>Reads the table, builds a template per variant, and hands both to the registry and the pool.</summary>
    public static void Wire(World world, EnemyManager registry, EnemyPooler pool)
    {
        var data = TuningData.Load<EnemyData>(world.Resources, Table);
        foreach (var row in data.infors)
            if (Looks.TryGetValue(row.type, out var look)) row.prefab = Build(world.Resources, row, look);
        registry.enemyData = data;
        pool.data = [.. data.infors.Where(static r => r.prefab != null).Select(static r => new EnemyPool { prefab = r.prefab, type = r.type })];
    }

    /// <summary>The rig by resource name, parsed once.</summary>
    public static SkeletonData Rig(TextResources? resources, string name)
    {
        lock (Rigs)
        {
            if (Rigs.TryGetValue(name, out var data)) return data;
            var text = resources?.Load(name) ?? throw new InvalidDataException($"rig '{name}' is missing");
            return Rigs[name] = SkeletonData.Parse(text);
        }
    }

    /// <summary>One variant's template: stored active, so a pool copy shows at once.</summary>
    public static GameObject Build(TextResources? resources, EnemyInfor row, Look look)
    {
        var rig = Rig(resources, look.Rig);
        var frame = new Frame(look.Scale, EnemyKind.Normal, look.MoveOnSkill, SortingOrder, Color.White, new Vector2(0.28f, 0.4f), 2.05f);
        var enemy = FighterBody<Enemy>(row.type.ToString(), rig, frame, out var skeleton);
        var t = enemy.GameObject;

        var normalBox = HitBox(t, skeleton, rig, SwordsmanSlots.NormalBox, SwordsmanSlots.NormalBox, look.NormalFx);
        var skillBox = HitBox(t, skeleton, rig, SwordsmanSlots.SkillBox, SwordsmanSlots.SkillBox, look.SkillFx);
        EnemyPlayAnimation driver = row.type switch
        {
            EnemyType.E1_1 or EnemyType.E1_2 or EnemyType.E1_3 =>
                t.AddComponent(new E1_PlayAnimation { index = look.Index, normalBox = normalBox, skillBox = skillBox }) as EnemyPlayAnimation,
            EnemyType.E2_1 or EnemyType.E2_2 =>
                t.AddComponent(new E2_PlayAnimation { index = look.Index, normalBox = normalBox, skillBox = skillBox, value = look.LeapRise }) as EnemyPlayAnimation,
            _ => throw new ArgumentOutOfRangeException(nameof(row), row.type, "no template for this variant"),
        } ?? throw new InvalidOperationException();
        MeleeDecisions(enemy, driver, row);

        ItemPoolController.AddTo(t, enemy);
        return t;
    }

    /// <summary>
    /// What sets one melee fighter's body apart; the rest is the same for regular enemies and
    /// mini-bosses. <paramref name="Bar"/>, when given, widens the bar over the head.
    /// </summary>
    internal sealed record Frame(float Scale, EnemyKind Kind, float MoveOnSkill, int SortingOrder, Color Tint,
        Vector2 MarkSize, float BarHeight, Vector2? Bar = null);

    /// <summary>
    /// A melee fighter's template up to its attacks: the drawn rig, the solid body, the fighter
    /// with its anchors, marks and bar, and the trigger the heroes hit.
    /// </summary>
    internal static T FighterBody<T>(string name, SkeletonData rig, Frame frame, out SkeletonAnimator skeleton) where T : Enemy, new()
    {
        var s = frame.Scale;
        var t = GameObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBody;
        skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = frame.SortingOrder, Color = frame.Tint });
        t.AddComponent(new Body { GravityScale = 2f });
        // the solid body meets only the ground and walls (its layer), never the hero
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f) * s, Offset = new Vector2(0f, 0.85f * s) });

        var enemy = t.AddComponent<T>();
        enemy.kind = frame.Kind;
        enemy.isMelee = true;
        enemy.status.moveOnSkill = frame.MoveOnSkill;
        if (frame.Bar is { } bar) (enemy.xSize, enemy.ySize) = (bar.X, bar.Y);
        enemy.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f * s, 0f)).Transform;
        enemy.downPos = Child(t, "DownPos", Vector3.Zero).Transform;
        enemy.topPos = Child(t, "TopPos", new Vector3(0f, 2.25f * s, 0f)).Transform;
        BurnMark(enemy.topPos.GameObject, frame.MarkSize, frame.SortingOrder + 2);
        enemy.rays = Rays(t, s);
        enemy.healthBar = BattleObjects.BuildHealthBar(t, new Vector3(0f, frame.BarHeight * s, 0f), enemy.xSize, enemy.ySize);

        var hit = Child(t, "Hit", Vector3.Zero);
        hit.Tag = Tags.ENEMY;
        hit.Layer = BattleLayers.Default;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.75f) * s, Offset = new Vector2(0f, 0.88f * s) });
        enemy.col_obj = hit;
        return enemy;
    }

    /// <summary>Names the driver's clips and adds the melee decisions, their cooldowns from the row.</summary>
    internal static MeleeAI MeleeDecisions(Enemy enemy, EnemyPlayAnimation driver, EnemyInfor row)
    {
        driver.idleAnim = "idle";
        driver.walking = "walk";
        driver.move = "run";
        driver.attack = "attack";
        driver.skill = "skill";
        driver.getHitAnim = "hit";
        driver.stunAnim = "stun";
        driver.dieAnim = "die";
        enemy.anim = driver;

        var ai = enemy.GameObject.AddComponent<MeleeAI>();
        // the decisions keep their own cooldowns, set here from the variant's row
        ai.minTimeNormalCD = row.attackCountDownMin;
        ai.maxTimeNormalCD = row.attackCountDownMax;
        ai.timeSkillCD = row.skillTimeCountDown;
        ai.percentSkill = row.percentSkill;
        enemy.ai = ai;
        return ai;
    }

    /// <summary>
    /// A trigger box with an <see cref="EnemyAttack"/>, object <paramref name="name"/>, shaped like
    /// the rig's box attachment of <paramref name="slot"/> and switched on while the animation shows it.
    /// </summary>
    internal static EnemyAttack HitBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, string name, EffectType fx)
    {
        var obj = Child(t, name, Vector3.Zero);
        obj.Layer = BattleLayers.Default;
        var (offset, size) = SlotBox(rig, slot);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = slot, Box = collider });
        var attack = obj.AddComponent<EnemyAttack>();
        attack.effectType = fx;
        attack.hitPoint = Child(obj, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    /// <summary>Centre and size, in the object's space, of a rig's box attachment in the setup pose.</summary>
    public static (Vector2 Offset, Vector2 Size) SlotBox(SkeletonData rig, string slot)
    {
        var skeleton = new Skeleton(rig);
        var s = skeleton.FindSlot(slot) ?? throw new InvalidDataException($"rig '{rig.Name}' has no slot '{slot}'");
        var box = skeleton.GetAttachment(s.Index, slot) as BoxShape
            ?? throw new InvalidDataException($"rig '{rig.Name}' has no box '{slot}'");
        var centre = s.Bone.LocalToSkeleton(new Vector2(box.X, box.Y));
        var m = s.Bone.WorldMatrix;
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return (centre, new Vector2(box.Width * sx, box.Height * sy));
    }

    /// <summary>The flame that Ignite shows over the head (its object starts hidden).</summary>
    static void BurnMark(GameObject top, Vector2 size, int sortingOrder)
    {
        top.SetActive(false);
        top.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Triangle, Size = size, Color = Color.Hex("#FF7A1ACC"),
            OutlineColor = Color.Hex("#FFD04A"), OutlineWidth = 0.03f, SortingOrder = sortingOrder,
        });
    }

    /// <summary>The grey rays of Exhaust round the body, hidden until it is cast.</summary>
    static GameObject Rays(GameObject t, float s)
    {
        var rays = Child(t, "rays", new Vector3(0f, 0.9f * s, 0f));
        rays.SetActive(false);
        rays.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(1.1f, 2f) * s, Color = Color.Hex("#7A6A9A55"),
            OutlineColor = Color.Hex("#C9B8FF99"), OutlineWidth = 0.04f, SortingOrder = SortingOrder - 1,
        });
        return rays;
    }

    internal static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = GameObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>The box slots both melee kinds' rigs carry.</summary>
    static class SwordsmanSlots
    {
        public const string NormalBox = "normal_box";
        public const string SkillBox = "skill_box";
    }
}
