using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Katarina (the type Kataria plays).</summary>
public static class KatarinaTemplate
{
    public const string RigName = "rigs/katarina";
    /// <summary>The rig's points (each slot and attachment share the name) and its dagger box.</summary>
    public const string ShootPoint = "shoot_point";
    public const string MisslePoint = "missle_point";
    public const string SpawnWKnife = "spawn_w_knife";
    public const string BladeBox = "blade_box";
    /// <summary>Q's dash speed: about 1.8 units over its 0.15 s.</summary>
    public const float DashSpeed = 12f;

    /// <summary>The hero body, her input, her driver with its three points, and the dagger box of type A.</summary>
    public static GameObject Build(TextResources? resources)
    {
        var rig = Rig(resources, RigName);
        var player = HeroBody.Build("Katarina", rig, out var skeleton);
        player.status.moveOnSkill = DashSpeed;
        var t = player.GameObject;
        t.AddComponent(new Kata_GetInput { timeToRunAnim = 0.1f });

        player.anim = (Katarina_PlayAnimation)t.AddComponent(new Katarina_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2 = "skill_w", skill3_1 = "skill_e_1", skill3_2 = "skill_e_2", skill3_3 = "skill_e_3",
            skill4 = "skill_r", passive = "passive",
            shootPoint = Point(t, skeleton, "ShootPoint", ShootPoint),
            missle_Point = Point(t, skeleton, "MisslePoint", MisslePoint),
            spawnWKinfe = Point(t, skeleton, "SpawnWKnife", SpawnWKnife),
        });

        var (box, _) = SlotTrigger(t, skeleton, rig, BladeBox, BladeBox);
        box.Layer = BattleLayers.Default;
        box.AddComponent(new Katarina_Attack { type = PlayerAttack.AttackType.A });
        return t;
    }

    static Transform Point(GameObject t, SkeletonAnimator skeleton, string name, string point)
    {
        var obj = Child(t, name);
        obj.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = point, PointName = point });
        return obj.Transform;
    }
}
