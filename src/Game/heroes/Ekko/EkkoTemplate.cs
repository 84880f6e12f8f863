using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero kind Ekko (the type Ekoon plays): the hero body,
/// his input with the afterimage's delay, his driver with every animation name, the body point,
/// his two boxes bound to the rig's box slots, and the afterimage template. A type that borrows
/// the kind passes its own rig.
/// </summary>
public static class EkkoTemplate
{
    public const string RigName = "rigs/ekko";
    public const string NormalBox = "normal_box";
    public const string Skill3Box = "skill3_box";
    /// <summary>The rig's body point (its slot and attachment share the name).</summary>
    public const string MiddleTarget = "middle_target";
    /// <summary>E's dash speed: about 3.8 units over the dash's move.</summary>
    public const float DashSpeed = 14f;
    public const float ShadowDelay = 1.5f;
    /// <summary>The afterimage draws faded, in his blade's colour, just behind him.</summary>
    public static readonly Color ShadowTint = Color.Hex("#8FFFEA80");

    public static GameObject Build(TextResources? resources) => Build(resources, RigName);

    public static GameObject Build(TextResources? resources, string rigName)
    {
        var rig = Rig(resources, rigName);
        var player = HeroBody.Build("Ekko", rig, out var skeleton);
        player.status.moveOnSkill = DashSpeed;
        var t = player.GameObject;
        t.AddComponent(new Ekko_GetInput { timeToRunAnim = 0.12f, timeDelay = ShadowDelay });

        var middle = Child(t, "MiddleTarget");
        middle.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = MiddleTarget, PointName = MiddleTarget });
        var driver = Driver(isShadow: false);
        driver.middleTarget = middle.Transform;
        driver.isHasUlt = true;
        driver.shadow = Shadow(rig);
        driver.normalBox = HitBox(t, skeleton, rig, NormalBox, PlayerAttack.AttackType.A);
        driver.skill3Box = HitBox(t, skeleton, rig, Skill3Box, PlayerAttack.AttackType.E);
        player.anim = (Ekko_PlayAnimation)t.AddComponent(driver);
        return t;
    }

    /// <summary>His driver with every animation name, for him and for his afterimage.</summary>
    static Ekko_PlayAnimation Driver(bool isShadow) => new()
    {
        idleAnim = "idle", moveName = "run", getHitAnim = "hit", stunAnim = "stun", dieAnimName = "die",
        jump1 = "jump_up", jump2 = "jump_air", jump3 = "jump_land",
        attack1 = "attack1", attack2 = "attack2", attack3 = "attack3",
        skill1 = "skill_q", skill2_1 = "skill_w",
        skill2_shield1 = "shield_on", skill2_shield2 = "shield_hold", skill2_shield3 = "shield_off",
        skill3_1 = "skill_e_dash", skill3_2 = "skill_e_blink", skill3_3 = "skill_e_strike",
        skill4_1 = "skill_r_rewind", skill4_2 = "skill_r_burst",
        isShadow = isShadow,
    };

    /// <summary>
    /// The afterimage: his rig faded, a fighter of its own and the driver that walks it. It carries
    /// no "Player" tag and no collider, so blades, zones, enemies and the ground never meet it.
    /// </summary>
    static GameObject Shadow(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate("EkkoShadow");
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = HeroBody.SortingOrder - 1, Color = ShadowTint });
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        var player = t.AddComponent<Player>();
        player.hitPoint = Child(t, "HitPoint").Transform;
        var driver = Driver(isShadow: true);
        player.anim = (Ekko_PlayAnimation)t.AddComponent(driver);
        t.AddComponent<ShadowEkko_Input>();
        return t;
    }

    /// <summary>A trigger shaped like the rig's box, on while the animation shows its slot.</summary>
    static Ekko_Attack HitBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, PlayerAttack.AttackType type)
    {
        var (obj, _) = SlotTrigger(t, skeleton, rig, slot, slot);
        obj.Layer = BattleLayers.Default;
        return (Ekko_Attack)obj.AddComponent(new Ekko_Attack { type = type });
    }
}
