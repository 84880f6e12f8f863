using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The templates of Zed's pooled objects: his shadow (a puppet on its own rig with its dart point
/// and its E box, no fighter and no "Player" tag), his dart (a kinematic trigger that spins) and
/// his death mark; and the sparks where a dart meets the ground.
/// </summary>
public static class ZedObjects
{
    public const string ShadowRig = "rigs/zed_shadow";
    public const string DartRig = "rigs/zed_dart";
    public const string MarkRig = "rigs/zed_mark";
    /// <summary>Drawn over the heroes, as their skill objects are; the shadow stands just behind him.</summary>
    public const int SortingOrder = 15;
    public const int ShadowSortingOrder = HeroBody.SortingOrder - 1;
    /// <summary>Game seconds the ground sparks stay.</summary>
    public const float HitGroundLife = 0.5f;

    /// <summary>The pool's rows, their templates made when a battle first asks for them; the skill icons are registered at once, for the menus.</summary>
    public static List<PlayerCompositeData> Rows(TextResources? resources)
    {
        ZedIcons.Register();
        return
        [
            Row(PlayerCompositeType.Zed_Shadow, () => Shadow(Rig(resources, ShadowRig))),
            Row(PlayerCompositeType.Zed_PhiTieu, () => Dart(Rig(resources, DartRig))),
            Row(PlayerCompositeType.Zed_Mark, () => Mark(Rig(resources, MarkRig))),
        ];
    }

    public static List<EffectData> EffectRows() => [new() { template = LazyTemplate.Later(HitGround), type = EffectType.Zed_HitGround }];

    static PlayerCompositeData Row(PlayerCompositeType type, Func<GameObject> build) => new() { template = LazyTemplate.Later(build), type = type };

    /// <summary>The double: its skeleton, a kinematic body for its box's contacts, the dart point and the box.</summary>
    static GameObject Shadow(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Zed_Shadow));
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = ShadowSortingOrder });
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        var point = Child(t, "ShootPoint");
        point.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = ZedTemplate.ShootPoint, PointName = ZedTemplate.ShootPoint });
        var shadow = t.AddComponent(new Zed_ShadowPlayAnimation
        {
            idleAnim = "idle", appear = "appear", quit = "quit",
            skill1 = "skill_q", skill3 = "skill_e", skill4_3 = "skill_r_3",
            shootPoint = point.Transform,
        });
        var (box, _) = SlotTrigger(t, skeleton, rig, ZedTemplate.SlashBox, ZedTemplate.SlashBox);
        box.AddComponent<Zed_ShadowAttack>();
        ItemPoolController.AddTo(t, shadow);
        return t;
    }

    /// <summary>A small spinning star on a kinematic trigger; about 10 units of flight.</summary>
    static GameObject Dart(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Zed_PhiTieu));
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.2f });
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var dart = t.AddComponent(new Zed_Darts { speed = 12f, timeToDisable = 0.85f, flyAnim = "spin" });
        ItemPoolController.AddTo(t, dart);
        return t;
    }

    static GameObject Mark(SkeletonData rig)
    {
        var t = GameObject.CreateTemplate(nameof(PlayerCompositeType.Zed_Mark));
        t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        var mark = t.AddComponent(new Zed_Mark { m = "mark" });
        ItemPoolController.AddTo(t, mark);
        return t;
    }

    /// <summary>Red sparks and dark dust where a dart strikes the ground.</summary>
    static GameObject HitGround()
    {
        var t = GameObject.CreateTemplate(nameof(EffectType.Zed_HitGround));
        var sparks = Emitter(t, 12, Color.Hex("#FF4A4A"), speed: (1.5f, 4f), life: (0.15f, 0.4f), size: (0.12f, 0.02f), sortingOrder: SortingOrder);
        sparks.AngleMin = 20f;
        sparks.AngleMax = 160f;
        sparks.Gravity = new Vector2(0f, -9f);
        var dust = Emitter(t, 6, Color.Hex("#3A2A48C0"), speed: (0.3f, 1f), life: (0.3f, 0.5f), size: (0.25f, 0.4f), sortingOrder: SortingOrder - 1);
        dust.Additive = false;
        t.AddComponent<ExistFx>().timeExist = HitGroundLife;
        ItemPoolController.AddTo(t, sparks);
        return t;
    }
}
