using System.Numerics;
using System.Text.Json.Nodes;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the mini-bosses: the mini-boss table read from its data
/// file and one template per row. A mini-boss is its enemy kind, half as large again and tinted:
/// the kind's rig with its root scaled (so the drawing, the bone-bound hit boxes and the anchors
/// all grow together), the kind's driver variant and decisions, a <see cref="MiniBoss"/> fighter
/// whose kind is <see cref="EnemyKind.MiniBoss"/>, and a wider bar over the head.
/// </summary>
public static class MiniBossTemplates
{
    public const string Table = "tuning/miniBosses";
    public const float Scale = 1.5f;
    /// <summary>The bar over the head, wider than a regular enemy's.</summary>
    public const float BarWidth = 0.9f;

    /// <summary>Editor values of one mini-boss that the table does not hold.</summary>
    public sealed record Look(string Rig, Color Tint, float MoveOnSkill, EffectType NormalFx, EffectType SkillFx, float LeapRise = 0f);

    public static readonly IReadOnlyDictionary<string, Look> Looks = new Dictionary<string, Look>
    {
        ["MB1"] = new("rigs/e1", Color.Hex("#FF9C8C"), 9f, EffectType.E_Slash3_Small, EffectType.E_Slash3_Big),
        ["MB2"] = new("rigs/e2", Color.Hex("#C9A2FF"), 7f, EffectType.E_Slash2, EffectType.E_Slash3_Big, 0.6f),
    };

    static readonly Dictionary<(string, float), SkeletonData> ScaledRigs = new();

    /// <summary>Reads the table, builds a template per row it has a look for, and hands the table to the registry.</summary>
    public static void Wire(World world, EnemyManager registry)
    {
        var data = TuningData.Load<EnemyData>(world.Resources, Table);
        foreach (var row in data.infors)
            if (Looks.TryGetValue(row.name, out var look)) row.prefab = Build(world.Resources, row, look);
        registry.miniBossData = data;
    }

    /// <summary>The rig of <paramref name="name"/> with its root bone scaled by <paramref name="scale"/>, parsed once.</summary>
    public static SkeletonData ScaledRig(TextResources? resources, string name, float scale)
    {
        lock (ScaledRigs)
        {
            if (ScaledRigs.TryGetValue((name, scale), out var data)) return data;
            var text = resources?.Load(name) ?? throw new InvalidDataException($"rig '{name}' is missing");
            var json = JsonNode.Parse(text)!;
            var root = json["bones"]![0]!;
            root["scaleX"] = (root["scaleX"]?.GetValue<float>() ?? 1f) * scale;
            root["scaleY"] = (root["scaleY"]?.GetValue<float>() ?? 1f) * scale;
            return ScaledRigs[(name, scale)] = SkeletonData.Parse(json.ToJsonString());
        }
    }

    /// <summary>One mini-boss template, stored shown (it is made for its spawn, never pooled).</summary>
    public static GameObject Build(TextResources? resources, EnemyInfor row, Look look)
    {
        const float s = Scale;
        var t = GameObject.CreateTemplate(row.name);
        t.Layer = BattleLayers.EnemyBody;
        var rig = ScaledRig(resources, look.Rig, s);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = EnemyTemplates.SortingOrder + 1, Color = look.Tint });
        t.AddComponent(new Body { GravityScale = 2f });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f) * s, Offset = new Vector2(0f, 0.85f * s) });

        var enemy = t.AddComponent<MiniBoss>();
        enemy.kind = EnemyKind.MiniBoss;
        enemy.isMelee = true;
        enemy.status.moveOnSkill = look.MoveOnSkill;
        enemy.xSize = BarWidth;
        enemy.ySize = 0.07f;
        enemy.iceScaler = s;
        enemy.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f * s, 0f)).Transform;
        enemy.downPos = Child(t, "DownPos", Vector3.Zero).Transform;
        enemy.topPos = Child(t, "TopPos", new Vector3(0f, 2.25f * s, 0f)).Transform;
        enemy.topPos.GameObject.SetActive(false);
        enemy.topPos.GameObject.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Triangle, Size = new Vector2(0.36f, 0.5f), Color = Color.Hex("#FF7A1ACC"),
            OutlineColor = Color.Hex("#FFD04A"), OutlineWidth = 0.03f, SortingOrder = EnemyTemplates.SortingOrder + 3,
        });
        enemy.rays = Child(t, "rays", new Vector3(0f, 0.9f * s, 0f));
        enemy.rays.SetActive(false);
        enemy.rays.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = new Vector2(1.1f, 2f) * s, Color = Color.Hex("#7A6A9A55"),
            OutlineColor = Color.Hex("#C9B8FF99"), OutlineWidth = 0.04f, SortingOrder = EnemyTemplates.SortingOrder - 1,
        });
        enemy.healthBar = BattleObjects.BuildHealthBar(t, new Vector3(0f, 2.1f * s, 0f), enemy.xSize, enemy.ySize);

        var hit = Child(t, "Hit", Vector3.Zero);
        hit.Tag = Tags.ENEMY;
        hit.Layer = BattleLayers.Default;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.75f) * s, Offset = new Vector2(0f, 0.88f * s) });
        enemy.col_obj = hit;

        var normalBox = HitBox(t, skeleton, rig, "normal_box", "NormalBox", look.NormalFx);
        var skillBox = HitBox(t, skeleton, rig, "skill_box", "SkillBox", look.SkillFx);
        EnemyPlayAnimation driver = row.name switch
        {
            "MB1" => (MB1_PlayAnimation)t.AddComponent(new MB1_PlayAnimation
            {
                normalBox = normalBox, skillBox = skillBox,
                skill2Box = HitBox(t, skeleton, rig, "skill_box", "SkillBox2", look.SkillFx),
                skill1 = "skill", skill2 = "skill", skill3 = "skill",
            }),
            "MB2" => (MB2_PlayAnimation)t.AddComponent(new MB2_PlayAnimation
            {
                index = 1, normalBox = normalBox, skillBox = skillBox, value = look.LeapRise, skill1 = "skill", skill2 = "skill",
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(row), row.name, "no mini-boss template for this row"),
        };
        driver.idleAnim = "idle";
        driver.walking = "walk";
        driver.move = "run";
        driver.attack = "attack";
        driver.skill = "skill";
        driver.getHitAnim = "hit";
        driver.stunAnim = "stun";
        driver.dieAnim = "die";
        enemy.anim = driver;

        var ai = t.AddComponent<MeleeAI>();
        ai.minTimeNormalCD = row.attackCountDownMin;
        ai.maxTimeNormalCD = row.attackCountDownMax;
        ai.timeSkillCD = row.skillTimeCountDown;
        ai.percentSkill = row.percentSkill;
        ai.seePlayerRange = row.rangePlusSpeed;
        enemy.ai = ai;
        return t;
    }

    /// <summary>A trigger box shaped like the rig's box attachment of <paramref name="slot"/>, on while the animation shows it.</summary>
    static EnemyAttack HitBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, string name, EffectType fx)
    {
        var obj = Child(t, name, Vector3.Zero);
        obj.Layer = BattleLayers.Default;
        var (offset, size) = EnemyTemplates.SlotBox(rig, slot);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = slot, Box = collider });
        var attack = obj.AddComponent<EnemyAttack>();
        attack.effectType = fx;
        attack.hitPoint = Child(obj, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = GameObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
