using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero kind Yi (the type Master Yin plays): his rig with
/// both animation sets, body, fighter, his input, his driver with every animation name, and his
/// one hit box bound to the rig's box slot.
/// </summary>
public static class YiTemplate
{
    public const string Rig = "rigs/yi";
    /// <summary>The rig's slot whose box attachment is the blade's reach.</summary>
    public const string SwordBox = "sword_box";

    /// <summary>
    /// Yi: the hero body of Ashe's weight and jump, the base run-up, and the box typed <c>A</c> (the
    /// normal attacks' damage) until his events retype it.
    /// </summary>
    public static GameObject Yi(TextResources? resources)
    {
        var t = GameObject.CreateTemplate("Yi");
        t.Tag = Tags.PLAYER;
        t.Layer = BattleLayers.PlayerBody;
        var rig = EnemyTemplates.Rig(resources, Rig);
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = HeroTemplates.SortingOrder });
        t.AddComponent(new Body { GravityScale = PlayerPlayAnimation.HeroGravity });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f), Offset = new Vector2(0f, 0.85f) });

        var player = t.AddComponent<Player>();
        // about 2.5 units high under gravity 5
        player.status.jumpForce = 790f;
        player.status.jumpMoveSpeed = 0.32f;
        player.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f, 0f)).Transform;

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
        var obj = Child(t, SwordBox, Vector3.Zero);
        obj.Layer = BattleLayers.Default;
        var (offset, size) = EnemyTemplates.SlotBox(rig, SwordBox);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = SwordBox, Box = collider });
        return (Yi_Attack)obj.AddComponent(new Yi_Attack { type = PlayerAttack.AttackType.A });
    }

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = GameObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
