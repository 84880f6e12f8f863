using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Leona (the type Lena plays).</summary>
public static class LeonaTemplate
{
    public const string RigName = "rigs/leona";
    /// <summary>The rig's point where W's burst appears (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";
    public const string At12Box = "at12_box";
    public const string Skill1Box = "skill1_box";
    public const string Skill3Box = "skill3_box";
    /// <summary>Q's and E's dash speed: Q carries her about 1.8 on, E's dash about 3.</summary>
    public const float MoveOnSkill = 10f;

    /// <summary>
    /// The hero body, her input with a brief run-up, her driver with every animation name, the
    /// burst point following the rig's, and her three boxes: the combo's (type A), the bash's
    /// (type Q) and the one her events retype for the third step and E.
    /// </summary>
    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Leona", rig, out var skeleton);
        player.status.moveOnSkill = MoveOnSkill;
        var t = player.GameObject;
        t.AddComponent(new Leona_GetInput { timeToRunAnim = 0.12f });

        var point = Child(t, "ShootPoint");
        point.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint, FollowRotation = false });
        player.anim = (Leona_PlayAnimation)t.AddComponent(new Leona_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2_1 = "skill_w_open", skill2_2 = "skill_w_guard", skill2_3 = "skill_w_burst",
            skill3_1 = "skill_e_strike", skill3_2 = "skill_e_gather", skill3_3 = "skill_e_dash", skill3_4 = "skill_e_land",
            skill4 = "skill_r",
            at12Box = Box(t, skeleton, rig, At12Box, PlayerAttack.AttackType.A),
            skill1Box = Box(t, skeleton, rig, Skill1Box, PlayerAttack.AttackType.Q),
            skill3Box = Box(t, skeleton, rig, Skill3Box, PlayerAttack.AttackType.None),
            shootPoint = point.Transform,
        });
        return t;
    }

    /// <summary>A trigger shaped like the rig's box, on while the animation shows its slot.</summary>
    static Leona_Attack Box(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, PlayerAttack.AttackType type)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, slot, slot);
        obj.Layer = BattleLayers.Default;
        return (Leona_Attack)obj.AddComponent(new Leona_Attack { type = type });
    }
}
