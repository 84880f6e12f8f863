using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B1, the Ember Knight: its template on the boss table's
/// "B1" row, and (in <see cref="B1Objects"/>) the enemy-object pool's rows its skills take their objects from.
/// </summary>
public static class B1Template
{
    public const string BossId = "B1";
    public const string RigName = "rigs/b1";
    /// <summary>B1's rig is 2.3 times a hero's size.</summary>
    public const float Size = 2.3f;

    /// <summary>
    /// A heavy dynamic body, the boss fighter on its data, the driver with the rig's animation
    /// names, the aim bone and the far arm that follows it, the ball's launch point on the far
    /// hand, five burst anchors on the body, and a blow box to each side that leaves a crack
    /// where it meets the ground. It walks to the hero on six decisions in ten.
    /// </summary>
    public static GameObject Build(TextResources? resources, BaseBossData data)
    {
        var p = BossBody.Build(BossId, Rig(resources, RigName), Size, data, isMelee: true,
            ["head", "torso", "hip", "upper_arm_near", "upper_arm_far"]);
        var t = p.Template;
        var driver = (B1_PlayAnimation)t.AddComponent(new B1_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack", skill = "skill",
            attack2 = "attack2", skill2_1 = "skill2_1", skill2_2 = "skill2_2", skill2_3 = "skill2_3",
            skill3_1 = "skill3_1", skill3_2 = "skill3_2", skill3_3 = "skill3_3",
            targetAnim = "aim", start = "start", win = "win", mix_fire = "mix_fire",
            moveLeft = "walk_left", moveRight = "walk_right",
            boneName = "aim_target", aimArm = "upper_arm_far",
            shootPoint = p.ShootPoint,
            timeBWSkill1 = 0.05f,
            timeMoveSkill3 = 1f,
            at1 = BlowBox(p, "box_front"),
            at2 = BlowBox(p, "box_back"),
            expPos = p.ExpPos,
        });
        p.Boss.anim = driver;
        p.Boss.ai = (B1_AI)t.AddComponent(new B1_AI { percentMoveToP = 0.6f });
        return t;
    }

    /// <summary>A big slash on the hero, a crack on the ground.</summary>
    static EnemyAttack BlowBox(BossBody.Parts p, string slot) => BossBody.GroundBlowBox(p, slot, EffectType.E_Slash3_Big, EnemyObjType.B1_NormalImpact);
}
