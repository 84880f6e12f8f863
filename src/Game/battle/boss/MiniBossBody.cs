using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What every mini-boss's template is made of. A mini-boss is its enemy kind, half as large again
/// and tinted: the kind's rig with its root scaled (so the drawing, the bone-bound hit boxes and
/// the anchors all grow together), the kind's driver variant and decisions, a <see cref="MiniBoss"/>
/// fighter whose kind is <see cref="EnemyKind.MiniBoss"/>, and a wider bar over the head.
/// </summary>
public static class MiniBossBody
{
    public const float Scale = 1.5f;
    /// <summary>The bar over the head, wider than a regular enemy's.</summary>
    public const float BarWidth = 0.9f;

    /// <summary>Editor values of one mini-boss that the table does not hold.</summary>
    /// <remarks>
    /// <paramref name="Skill"/> is the skill its template names before the first request picks one,
    /// <paramref name="SkillSlot"/> the rig's box of the skill hit.
    /// </remarks>
    public sealed record Look(string Rig, Color Tint, float MoveOnSkill, EffectType NormalFx, EffectType SkillFx, string Skill = "skill",
        string SkillSlot = EnemyBody.SkillBox);

    /// <summary>
    /// One melee mini-boss template, stored shown (it is made for its spawn, never pooled): the
    /// body, both hit boxes, the driver <paramref name="driver"/> adds, and decisions that see as far as the row says.
    /// </summary>
    public static GameObject Melee(TextResources? resources, EnemyInfor row, Look look, Func<FighterParts, EnemyPlayAnimation> driver)
    {
        var (enemy, rig, skeleton) = Body(resources, row, look);
        var t = enemy.GameObject;
        var normalBox = EnemyBody.HitBox(t, skeleton, rig, EnemyBody.NormalBox, "NormalBox", look.NormalFx);
        var skillBox = EnemyBody.HitBox(t, skeleton, rig, look.SkillSlot, "SkillBox", look.SkillFx);
        var anim = driver(new FighterParts(t, rig, skeleton) { NormalBox = normalBox, SkillBox = skillBox });
        EnemyBody.MeleeDecisions(enemy, anim, row, look.Skill).seePlayerRange = row.rangePlusSpeed;
        return t;
    }

    /// <summary>One shooting mini-boss template: the body without boxes, the driver, and ranged decisions that see as far as the row says.</summary>
    public static GameObject Shooter(TextResources? resources, EnemyInfor row, Look look, Func<FighterParts, EnemyPlayAnimation> driver)
    {
        var (enemy, rig, skeleton) = Body(resources, row, look);
        enemy.isMelee = false;
        var anim = driver(new FighterParts(enemy.GameObject, rig, skeleton));
        EnemyBody.Decisions<FarAttackAI>(enemy, anim, row, look.Skill).seePlayerRange = row.rangePlusSpeed;
        return enemy.GameObject;
    }

    static (MiniBoss Enemy, SkeletonData Rig, SkeletonAnimator Skeleton) Body(TextResources? resources, EnemyInfor row, Look look)
    {
        var rig = ScaledRig(resources, look.Rig, Scale);
        var frame = new EnemyBody.Frame(Scale, EnemyKind.MiniBoss, look.MoveOnSkill, EnemyBody.SortingOrder + 1, look.Tint,
            new Vector2(0.36f, 0.5f), 2.1f, new Vector2(BarWidth, 0.07f));
        var enemy = EnemyBody.FighterBody<MiniBoss>(row.name, rig, frame, out var skeleton);
        enemy.iceScaler = Scale;
        return (enemy, rig, skeleton);
    }
}
