using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the hero kind Ashe (the type Ashen plays).</summary>
public static class AsheTemplate
{
    public const string RigName = "rigs/ashe";
    /// <summary>The rig's point where her arrows leave (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";

    /// <summary>The hero body, the base input with a brief run-up, and her driver with the bow point following the rig's shoot point.</summary>
    public static GameObject Build(TextResources? resources)
    {
        var player = HeroBody.Build("Ashe", Rig(resources, RigName), out var skeleton);
        var t = player.GameObject;
        t.AddComponent(new GetInput { timeToRunAnim = 0.12f });

        var bow = Child(t, "NormalPoint");
        bow.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        player.anim = (Ashe_PlayAnimation)t.AddComponent(new Ashe_PlayAnimation
        {
            idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
            jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
            attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
            skill1 = "skill_q", skill2 = "skill_w", skill3 = "skill_e", skill4 = "skill_r",
            normalPoint = bow.Transform,
            normalMissle = AsheObjects.NormalArrow,
            skillMissle1 = AsheObjects.ShardArrow,
            skillMissle2 = AsheObjects.FrostArrow,
            // the window closes a second before Q is ready again, so piercing stays a choice
            timeOnQ = 2.5f,
            // a leap of about 2 units before the hang, under gravity 5
            moveOnW = 14f,
        });
        return t;
    }
}
