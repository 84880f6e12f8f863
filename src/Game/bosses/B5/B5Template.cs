using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B5, the Night Empress: her template on the boss
/// table's "B5" row; her skill objects are in <see cref="B5Objects"/>.
/// </summary>
public static class B5Template
{
    public const string BossId = "B5";
    public const string RigName = "rigs/b5";
    /// <summary>B5's rig is 2.5 times a hero's size.</summary>
    public const float Size = 2.5f;
    /// <summary>Names in B5's rig that the template wires to.</summary>
    public const string FrontBox = "box_front";
    public const string Skill1Point = "skill1_point";
    /// <summary>The shield's visual round her body, at full size.</summary>
    public static readonly Vector2 ShieldSize = new(2.6f, 5.2f);

    /// <summary>
    /// A heavy dynamic body, the boss fighter on its data, the driver with the rig's animation
    /// names, the thunder ball's point on the far hand and the wave's over her head, five burst
    /// anchors, the shield's visual (hidden) and the blow box ahead, which leaves a mark where it
    /// meets the ground (mirrored with her). She walks to the hero on six decisions in ten.
    /// </summary>
    public static GameObject Build(TextResources? resources, BaseBossData data)
    {
        var p = BossBody.Build(BossId, Rig(resources, RigName), Size, data, isMelee: true,
            ["head", "torso", "hip", "upper_arm_near", "upper_arm_far"]);
        var t = p.Template;
        var wave = Child(t, "Skill1Point");
        wave.AddComponent(new BoneFollower { Animator = p.Skeleton, PointSlot = Skill1Point, PointName = Skill1Point });
        var driver = (B5_PlayAnimation)t.AddComponent(new B5_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack",
            attackLeft = "attack", attackRight = "attack_right", moveLeft = "walk_left", moveRight = "walk_right",
            mix_Shield = "mix_shield", skill1 = "skill1", skill2 = "skill2",
            skill3_1 = "skill3_1", skill3_2 = "skill3_2", skill3_3 = "skill3_3",
            skill4_Left = "skill4_left", skill4_Right = "skill4_right",
            startAnim = "start", winAnim = "win",
            at1 = BlowBox(p),
            shield = Shield(t),
            shootPoint = p.ShootPoint,
            skill1Point = wave.Transform,
            timeBWRavenAT = 0.5f,
            expPos = p.ExpPos,
        });
        p.Boss.anim = driver;
        p.Boss.ai = (B5_AI)t.AddComponent(new B5_AI { percentMoveToP = 0.6f });
        return t;
    }

    /// <summary>A slash on the hero; a violet scar on the ground ahead, drawn the other way round when she is mirrored.</summary>
    static EnemyAttack BlowBox(BossBody.Parts p)
    {
        var (attack, offset) = BossBody.BlowBox(p.Template, p.Skeleton, p.Rig, FrontBox);
        attack.effectType = EffectType.E_Slash3_Big;
        attack.isHitGround = true;
        attack.hitType = EnemyObjType.B5_NormalImpact;
        attack.type2 = EnemyObjType.B5_NormalImpactLeft;
        attack.hitPoint = Child(attack.GameObject, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    /// <summary>A veil of violet light round her, stored hidden; the driver grows and shrinks it.</summary>
    static GameObject Shield(GameObject t)
    {
        var shield = Child(t, "Shield", new Vector3(0f, ShieldSize.Y / 2f - 0.2f, 0f));
        shield.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = ShieldSize, Color = Color.Hex("#B45CFF30"),
            OutlineColor = Color.Hex("#E6C8FFC0"), OutlineWidth = 0.08f, SortingOrder = BossBody.SortingOrder + 2,
        });
        var core = Child(shield, "Core");
        core.AddComponent(new SpriteRenderer
        {
            Shape = SpriteShape.Ellipse, Size = ShieldSize * 0.8f, Color = Color.Hex("#7A3CFF20"), Additive = true, SortingOrder = BossBody.SortingOrder + 1,
        });
        shield.SetActive(false);
        return shield;
    }
}
