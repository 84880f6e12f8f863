using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero kind Yasuo (the type Hasagi plays): the hero body,
/// his input, his driver with every animation name, the shoot point, the ghost trail of his
/// skeleton and his three boxes.
/// </summary>
public static class YasuoTemplate
{
    public const string RigName = "rigs/yasuo";
    public const string NormalBox = "normal_box";
    public const string DashBox = "dash_box";
    public const string SpinBox = "spin_box";
    public const string ShootPoint = "shoot_point";

    static readonly Color TrailColour = Color.Hex("#9FE6FF99");

    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Yasuo", rig, out var skeleton);
        var t = player.GameObject;
        t.AddComponent(new Yasuo_GetInput { timeToRunAnim = 0.12f });

        var shoot = Child(t, "ShootPoint");
        shoot.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        var trail = (SkeletonGhostTrail)t.AddComponent(new SkeletonGhostTrail
        {
            Skeleton = skeleton, SortingOrder = HeroBody.SortingOrder - 1, Color = TrailColour, Interval = 0.025f, Lifetime = 0.22f,
        });
        player.anim = (Yasuo_PlayAnimation)t.AddComponent(new Yasuo_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1_1 = "skill_q", skill1_2 = "skill_q_tornado", skill1_mix_Loc = "skill_q_charged",
            skill2 = "skill_w", skill3_1 = "skill_e_dash", skill3_2 = "skill_eq", skill4 = "skill_r",
            shootPoint = shoot.Transform,
            trail = trail,
            // the normal box is retyped at every strike; the dash cuts at plain damage; the spin is armed as it starts
            normalBox = Box(t, skeleton, rig, NormalBox, PlayerAttack.AttackType.A),
            skill3_1Box = DashHitBox(t, rig),
            skill3_2Box = Box(t, skeleton, rig, SpinBox, PlayerAttack.AttackType.None),
        });
        return t;
    }

    /// <summary>A box on while the animation shows its slot.</summary>
    static Yasuo_Attack Box(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, PlayerAttack.AttackType type)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, slot, slot);
        obj.Layer = BattleLayers.Default;
        return (Yasuo_Attack)obj.AddComponent(new Yasuo_Attack { type = type });
    }

    /// <summary>The dash's box, shaped like the rig's and shown by the driver alone while the dash runs.</summary>
    static Yasuo_Attack DashHitBox(GameObject t, SkeletonData rig)
    {
        var obj = Child(t, DashBox);
        obj.Layer = BattleLayers.Default;
        var (offset, size) = SlotBox(rig, DashBox);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size });
        var box = (Yasuo_Attack)obj.AddComponent(new Yasuo_Attack { type = PlayerAttack.AttackType.A });
        obj.SetActive(false);
        return box;
    }
}
