using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Vayne (the type Valkyrie plays, in her own rig).</summary>
public static class VayneTemplate
{
    public const string RigName = "rigs/valkyrie";
    /// <summary>The rig's point at the crossbow's tip (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";

    /// <summary>The hero body, her input with a brief run-up, and her driver with the shoot point following the rig's.</summary>
    public static GameObject Build(TextResources? resources)
    {
        var player = HeroBody.Build("Vayne", Rig(resources, RigName), out var skeleton);
        var t = player.GameObject;
        t.AddComponent(new Vayne_Input { timeToRunAnim = 0.12f });

        var tip = Child(t, "ShootPoint");
        tip.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        player.anim = (VaynePlayAnimation)t.AddComponent(new VaynePlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2 = "skill_w", skill3 = "skill_e", skill4 = "skill_r",
            idle_Ult = "idle_ult", move_Ult = "run_ult", attack_ULT = "attack1_ult",
            skill1_1Ult = "skill_q_ult", skill1_2Ult = "skill_q_ult_shot", skill2_Ult = "skill_w_ult", skill3_Ult = "skill_e_ult",
            shootPoint = tip.Transform,
            // the empowered shot takes about a quarter of a second
            speedNormalAttack = 1.4f,
            // a third of R's cooldown
            timeInUlt = 8f,
            // the roll covers about 2.5 units
            speedInQ = 9f,
        });
        return t;
    }
}
