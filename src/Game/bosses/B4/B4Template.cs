using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B4, the Cannon Baron: its template on the boss
/// table's "B4" row; its skill objects are in <see cref="B4Objects"/>.
/// </summary>
public static class B4Template
{
    public const string BossId = "B4";
    public const string RigName = "rigs/b4";
    /// <summary>B4's rig is 2.4 times a hero's size.</summary>
    public const float Size = 2.4f;
    /// <summary>Names in B4's rig that the template wires to.</summary>
    public const string AimBone = "aim_target";
    public const string GunBone = "gun";
    public const string BigGunPoint = "big_gun_point";
    public const string SawPoint = "saw_point";

    /// <summary>
    /// A heavy dynamic body, the boss fighter on its data, the driver with the rig's animation
    /// names, the aim bone and the gatling that turns toward it, the muzzles of the bullets
    /// (position and rotation) and of the mines, the saw's point, and five burst anchors.
    /// It walks on four decisions in ten.
    /// </summary>
    public static GameObject Build(TextResources? resources, BaseBossData data)
    {
        var p = BossBody.Build(BossId, Rig(resources, RigName), Size, data, isMelee: false,
            ["head", "torso", "hip", "upper_arm_near", "mortar"]);
        var t = p.Template;
        var driver = (B4_PlayAnimation)t.AddComponent(new B4_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack",
            moveLeft = "walk_left", moveRight = "walk_right", mixSaw = "mix_saw",
            skill1 = "skill1", skill2 = "skill2", skill3 = "skill3", target = "target",
            statrtAnim = "start", winAnim = "win",
            boneName = AimBone, aimArm = GunBone,
            smallGunPoint = p.ShootPoint,
            bigGunPoint = Point(t, p.Skeleton, BigGunPoint),
            sawPoint = Point(t, p.Skeleton, SawPoint),
            timeOnskill4 = 2f,
            timeBWSkill2 = 0.3f,
            expPos = p.ExpPos,
        });
        p.Boss.anim = driver;
        p.Boss.ai = (B4_AI)t.AddComponent(new B4_AI { percentMoveToP = 0.4f });
        return t;
    }

    /// <summary>An anchor on a point of the rig, its position only.</summary>
    static Transform Point(GameObject t, SkeletonAnimator skeleton, string point)
    {
        var anchor = Child(t, point);
        anchor.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = point, PointName = point, FollowRotation = false });
        return anchor.Transform;
    }
}
