using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero kind Lucian (the type Lucy plays): the hero body,
/// his input, the muzzle point following the rig's, his Q box bound to the rig's box slot, and his
/// driver with every animation name and the barrage's timing. A type that borrows the kind passes
/// its own rig, built from the same recipe.
/// </summary>
public static class LucianTemplate
{
    public const string RigName = "rigs/lucian";
    /// <summary>The rig's point at the near pistol's muzzle (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";
    /// <summary>The rig's slot whose box attachment is the reach of Q's beam.</summary>
    public const string Skill1Box = "skill1_box";

    public static GameObject Build(TextResources? resources) => Build(resources, RigName);

    /// <summary>The kind in the rig <paramref name="rigName"/>; the Q box deals Q's damage (with its own critical roll) and his impact.</summary>
    public static GameObject Build(TextResources? resources, string rigName)
    {
        var rig = Rig(resources, rigName);
        var player = HeroBody.Build("Lucian", rig, out var skeleton);
        // Q's lunge runs at this speed, E's dash 1.4 times it: about 1.2 and 2.7 units
        player.status.moveOnSkill = 8f;
        var t = player.GameObject;
        // a short run-up, so a pad held after a stun mid-R outruns R's backing off
        t.AddComponent(new Lucian_GetInput { timeToRunAnim = 0.06f });

        var muzzle = Child(t, "ShootPoint");
        muzzle.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        var (box, _) = SlotTrigger(t, skeleton, rig, Skill1Box, Skill1Box);
        box.Layer = BattleLayers.Default;
        var q = (PlayerAttack)box.AddComponent(new PlayerAttack { type = PlayerAttack.AttackType.Q });

        player.anim = (Lucian_PlayerPlayAnimation)t.AddComponent(new Lucian_PlayerPlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2 = "skill_w", skill3_1 = "skill_e_1", skill3_2 = "skill_e_2", skill3_3 = "skill_e_3",
            skill4_move = "skill_r", skill4_mix = "mix_r",
            shootPoint = muzzle.Transform,
            skill1Box = q,
            // 31 shots, one each 0.1 s, with R's bursts
            timeInUlt = 3f,
            betweenShootUlt = 0.1f,
        });
        return t;
    }
}
