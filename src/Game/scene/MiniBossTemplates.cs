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
        var rig = ScaledRig(resources, look.Rig, Scale);
        var frame = new EnemyTemplates.Frame(Scale, EnemyKind.MiniBoss, look.MoveOnSkill, EnemyTemplates.SortingOrder + 1, look.Tint,
            new Vector2(0.36f, 0.5f), 2.1f, new Vector2(BarWidth, 0.07f));
        var enemy = EnemyTemplates.FighterBody<MiniBoss>(row.name, rig, frame, out var skeleton);
        enemy.iceScaler = Scale;
        var t = enemy.GameObject;

        var normalBox = EnemyTemplates.HitBox(t, skeleton, rig, "normal_box", "NormalBox", look.NormalFx);
        var skillBox = EnemyTemplates.HitBox(t, skeleton, rig, "skill_box", "SkillBox", look.SkillFx);
        EnemyPlayAnimation driver = row.name switch
        {
            "MB1" => (MB1_PlayAnimation)t.AddComponent(new MB1_PlayAnimation
            {
                normalBox = normalBox, skillBox = skillBox,
                skill2Box = EnemyTemplates.HitBox(t, skeleton, rig, "skill_box", "SkillBox2", look.SkillFx),
                skill1 = "skill", skill2 = "skill", skill3 = "skill",
            }),
            "MB2" => (MB2_PlayAnimation)t.AddComponent(new MB2_PlayAnimation
            {
                index = 1, normalBox = normalBox, skillBox = skillBox, value = look.LeapRise, skill1 = "skill", skill2 = "skill",
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(row), row.name, "no mini-boss template for this row"),
        };
        EnemyTemplates.MeleeDecisions(enemy, driver, row).seePlayerRange = row.rangePlusSpeed;
        return t;
    }
}
