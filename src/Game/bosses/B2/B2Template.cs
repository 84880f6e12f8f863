using static Wavebreak.Game.EffectKit;
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for boss B2, the Gunmetal Marshal: its template on the boss
/// table's "B2" row; its skill objects are in <see cref="B2Objects"/>.
/// </summary>
public static class B2Template
{
    public const string BossId = "B2";
    public const string RigName = "rigs/b2";
    /// <summary>B2's rig is 2.2 times a hero's size.</summary>
    public const float Size = 2.2f;
    public const float MuzzleLife = 0.15f;
    /// <summary>Names in B2's rig that the template wires to.</summary>
    public const string SlamBox = "box_slam";
    public const string GroundBox = "box_ground";

    /// <summary>
    /// Boss B2: a heavy dynamic body that never walks, the boss fighter on its data, the driver
    /// with the rig's animation names, the muzzle point with its flash, five burst anchors, the
    /// slam box ahead and the ground-strike box all round.
    /// </summary>
    public static GameObject Build(TextResources? resources, BaseBossData data)
    {
        var p = BossBody.Build(BossId, Rig(resources, RigName), Size, data, isMelee: false,
            ["head", "torso", "hip", "upper_arm_near", "lower_arm_near"]);
        var (t, rig, skeleton) = (p.Template, p.Rig, p.Skeleton);
        var driver = (B2_PlayAnimation)t.AddComponent(new B2_PlayAnimation
        {
            idleAnim = "idle", dieAnim = "die", attack = "attack",
            skill1_1 = "skill1_1", skill1_2 = "skill1_2", skill2 = "skill2", skill3 = "skill3", skill4 = "skill4",
            startAnim = "start", winAnim = "win",
            shootPoint = p.ShootPoint,
            shootEffect = MuzzleFlash(p.ShootPoint.GameObject),
            timeWaiting = 0.25f,
            rangeSkill4 = 1.5f,
            at1 = BlowBox(t, skeleton, rig, SlamBox),
            at2 = BlowBox(t, skeleton, rig, GroundBox),
            expPos = p.ExpPos,
        });
        p.Boss.anim = driver;
        p.Boss.ai = t.AddComponent<B2_AI>();
        return t;
    }

    /// <summary>A blow box whose hit point is its own object; the driver gives it its effect when it arms it.</summary>
    internal static EnemyAttack BlowBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot)
    {
        var (attack, _) = BossBody.BlowBox(t, skeleton, rig, slot);
        attack.hitPoint = attack.Transform;
        return attack;
    }

    /// <summary>The flash at the muzzle, stored hidden: a bright star whichever way the cannon points, and sparks; it hides itself.</summary>
    static GameObject MuzzleFlash(GameObject shoot)
    {
        var fx = Child(shoot, "MuzzleFlash");
        var sparks = Emitter(fx, 8, B2Objects.Hot, speed: (2f, 4f), life: (0.06f, 0.14f), size: (0.14f, 0.02f));
        sparks.Shape = ParticleShape.Spark;
        Flash(fx, B2Objects.Cyan, new Vector2(0.9f, 0.3f), SpriteShape.Ellipse, MuzzleLife, 0.5f, 1.3f);
        Flash(fx, B2Objects.Cyan, new Vector2(0.3f, 0.9f), SpriteShape.Ellipse, MuzzleLife, 0.5f, 1.3f);
        Flash(fx, B2Objects.Hot, new Vector2(0.45f, 0.45f), SpriteShape.Circle, MuzzleLife, 0.6f, 1.1f);
        fx.AddComponent<ExistFx>().timeExist = MuzzleLife;
        fx.SetActive(false);
        return fx;
    }
}
