using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the heroes: one template per hero kind with its field
/// values (rig and animation names, body, fighter, input, driver and its anchors).
/// </summary>
public static class HeroTemplates
{
    public const string AsheRig = "rigs/ashe";
    /// <summary>Heroes draw over enemies, under effects.</summary>
    public const int SortingOrder = 12;
    /// <summary>The rig's point where her arrows leave (its slot and attachment share the name).</summary>
    public const string ShootPoint = "shoot_point";

    /// <summary>
    /// Ashe: a light body under strong gravity (a short, snappy jump), the base input with a brief
    /// run-up, and her driver with the bow point following the rig's shoot point.
    /// </summary>
    public static GameObject Ashe(TextResources? resources)
    {
        var t = GameObject.CreateTemplate("Ashe");
        t.Tag = Tags.PLAYER;
        t.Layer = BattleLayers.PlayerBody;
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = EnemyTemplates.Rig(resources, AsheRig), SortingOrder = SortingOrder });
        t.AddComponent(new Body { GravityScale = PlayerPlayAnimation.HeroGravity });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.7f), Offset = new Vector2(0f, 0.85f) });

        var player = t.AddComponent<Player>();
        // the template carries its base data; the spawner raises a copy of it for each battle
        player.baseData = TuningData.Load<BasePlayerData>(resources, TuningData.BasePlayer(HeroType.Ashen));
        // about 2.5 units high and 5 a second sideways under gravity 5
        player.status.jumpForce = 790f;
        player.status.jumpMoveSpeed = 0.32f;
        player.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.05f, 0f)).Transform;

        t.AddComponent(new GetInput { timeToRunAnim = 0.12f });

        var bow = Child(t, "NormalPoint", Vector3.Zero);
        bow.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ShootPoint, PointName = ShootPoint });
        var driver = t.AddComponent(new Ashe_PlayAnimation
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
        player.anim = (Ashe_PlayAnimation)driver;
        return t;
    }

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = GameObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
