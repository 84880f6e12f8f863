using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero kind Yi (the type Master Yin plays): his rig with
/// both animation sets, body, fighter, his input, his driver with every animation name, and his
/// one hit box bound to the rig's box slot.
/// </summary>
public static class YiTemplate
{
    public const string RigName = "rigs/yi";
    /// <summary>The rig's slot whose box attachment is the blade's reach.</summary>
    public const string SwordBox = "sword_box";

    /// <summary>
    /// Yi: the hero body, the base run-up, and the box typed <c>A</c> (the
    /// normal attacks' damage) until his events retype it.
    /// </summary>
    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Yi", rig, out var skeleton);
        var t = player.GameObject;
        t.AddComponent(new Yi_GetInput { timeToRunAnim = 0.12f });

        var driver = (Yi_PlayAnimation)t.AddComponent(new Yi_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2_1 = "skill_w_sit", skill2_2 = "skill_w_meditate", skill2_3 = "skill_w_rise",
            skill3 = "skill_e", skill4 = "skill_r",
            skill1Ult = "skill_q_ult", skill2_1Ult = "skill_w_sit_ult", skill2_2Ult = "skill_w_meditate_ult",
            skill2_3Ult = "skill_w_rise_ult", skill3Ult = "skill_e_ult",
            idleUlt = "idle_ult", moveUltName = "run_ult", hitUltName = "hit_ult",
            jump1Ult = "jump_up_ult", jump2Ult = "jump_air_ult", jump3Ult = "jump_land_ult",
            attack1Ult = "attack1_ult", attack2Ult = "attack2_ult", attack3Ult = "attack3_ult",
            mix_Ult = "mix_ult",
            box = HitBox(t, skeleton, rig),
        });
        player.anim = driver;
        return t;
    }

    /// <summary>A trigger shaped like the rig's box, on while the animation shows its slot.</summary>
    static Yi_Attack HitBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, SwordBox, SwordBox);
        obj.Layer = BattleLayers.Default;
        return (Yi_Attack)obj.AddComponent(new Yi_Attack { type = PlayerAttack.AttackType.A });
    }
}
