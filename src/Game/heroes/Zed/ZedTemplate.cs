using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Zed (the type Zeld plays).</summary>
public static class ZedTemplate
{
    public const string RigName = "rigs/zed";
    /// <summary>The rig's point where his darts leave (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";
    /// <summary>The rig's boxes: the combo's reach and the E ring.</summary>
    public const string BladeBox = "blade_box";
    public const string SlashBox = "slash_box";

    /// <summary>The hero body, his input with a brief run-up, his driver with the dart point following the rig's, and his two boxes.</summary>
    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Zed", rig, out var skeleton);
        // Q's hop
        player.status.moveOnSkill = 3f;
        var t = player.GameObject;
        t.AddComponent(new Zed_GetInput { timeToRunAnim = 0.12f });

        var point = Child(t, "ShootPoint");
        point.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        player.anim = (Zed_PlayAnimation)t.AddComponent(new Zed_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2 = "skill_w", skill3 = "skill_e",
            skill4_1 = "skill_r_1", skill4_2 = "skill_r_2", skill4_4 = "skill_r_4",
            shootPoint = point.Transform,
            distanceOfShadow = 4f,
            // the two R shadows hang over the ends of his reach, so their darts cross it
            distanceOfShadowUlt = 2.5f,
            high = 1.5f,
            wExistTime = 4f,
        });
        Box(t, skeleton, rig, BladeBox, PlayerAttack.AttackType.A);
        Box(t, skeleton, rig, SlashBox, PlayerAttack.AttackType.E);
        return t;
    }

    /// <summary>A trigger shaped like the rig's box, on while the animation shows its slot.</summary>
    static void Box(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, PlayerAttack.AttackType type)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, slot, slot);
        obj.Layer = BattleLayers.Default;
        obj.AddComponent(new Zed_Attack { type = type });
    }
}
