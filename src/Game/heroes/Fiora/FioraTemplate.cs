using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Fiora (the type Fio plays).</summary>
public static class FioraTemplate
{
    public const string RigName = "rigs/fiora";
    /// <summary>The rig's point on the blade where her waves leave (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";
    public const string NormalBox = "normal_box";
    public const string QBox = "q_box";
    public const string WBox = "w_box";
    public const string ParryGlint = "fiora-parry";

    /// <summary>
    /// The hero body with her own input, three hit boxes bound to the rig's box slots, the wave's
    /// point on the blade, the parry's glint (hidden) and the ghost trail of her dash.
    /// </summary>
    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Fiora", rig, out var skeleton);
        // the lunge covers 2 × this × its 0.2 s: about 2.4 units
        player.status.moveOnSkill = 6f;
        var t = player.GameObject;
        t.AddComponent(new Fiora_GetInput { timeToRunAnim = 0.12f });

        var point = Child(t, "ShootPoint");
        point.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        var glint = Child(t, "ParryFx", new Vector3(0.45f, 1.2f, 0f));
        glint.AddComponent(new SpriteRenderer { Icon = ParryGlint, Size = new Vector2(1.1f, 1.1f), Additive = true, SortingOrder = HeroBody.SortingOrder + 1 });
        glint.SetActive(false);
        var ghost = (SkeletonGhostTrail)Child(t, "Ghost").AddComponent(new SkeletonGhostTrail
        {
            Skeleton = skeleton, Interval = 0.03f, Lifetime = 0.22f, MaxGhosts = 8,
            Color = Color.Hex("#FF8FC8").WithAlpha(0.55f), SortingOrder = HeroBody.SortingOrder - 1,
        });

        player.anim = (Fiora_PlayAnimation)t.AddComponent(new Fiora_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2_1 = "skill_w", skill3_1 = "skill_e1", skill3_2 = "skill_e2",
            skill4_1 = "skill_r_start", skill4_2 = "skill_r_strike1", skill4_3 = "skill_r_strike2",
            skill4_4 = "skill_r_strike3", skill4_5 = "skill_r_strike4", skill4_6 = "skill_r_end",
            normalBox = Box(t, skeleton, rig, NormalBox, PlayerAttack.AttackType.A),
            skill1Box = Box(t, skeleton, rig, QBox, PlayerAttack.AttackType.Q),
            skill2Box = Box(t, skeleton, rig, WBox, PlayerAttack.AttackType.W),
            shootPoint = point.Transform,
            fxSkill2 = glint,
            ghost = ghost,
        });
        return t;
    }

    static Fiora_Attack Box(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, PlayerAttack.AttackType type)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, slot, slot);
        obj.Layer = BattleLayers.Default;
        return (Fiora_Attack)obj.AddComponent(new Fiora_Attack { type = type });
    }
}
