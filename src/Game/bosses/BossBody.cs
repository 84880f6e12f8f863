using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What every boss's template is made of before its driver and decisions.</summary>
public static class BossBody
{
    public const int SortingOrder = 10;
    /// <summary>Skill objects draw over the fighters.</summary>
    public const int ObjectSortingOrder = 16;

    /// <summary>What a boss's driver is wired to: the object, its rig and skeleton, the fighter, the muzzle point and the burst anchors.</summary>
    public sealed record Parts(GameObject Template, SkeletonData Rig, SkeletonAnimator Skeleton, Boss Boss, Transform ShootPoint, List<Transform> ExpPos);

    /// <summary>
    /// A heavy dynamic body <paramref name="size"/> times a hero's, the boss fighter on its data with
    /// its anchors and the trigger the heroes hit, the launch point following the rig's
    /// "shoot_point", and one burst anchor following each of <paramref name="burstBones"/>.
    /// </summary>
    public static Parts Build(string id, SkeletonData rig, float size, BaseBossData data, bool isMelee, IEnumerable<string> burstBones)
    {
        var s = size;
        var t = GameObject.CreateTemplate(id);
        t.Layer = BattleLayers.EnemyBody;
        var skeleton = (SkeletonAnimator)t.AddComponent(new SkeletonAnimator { Data = rig, SortingOrder = SortingOrder });
        t.AddComponent(new Body { GravityScale = 2f, Mass = 4f });
        t.AddComponent(new BoxCollider { Size = new Vector2(0.7f, 1.8f) * s, Offset = new Vector2(0f, 0.9f * s) });

        var boss = t.AddComponent<Boss>();
        boss.kind = EnemyKind.Boss;
        boss.isMelee = isMelee;
        boss.data = data;
        boss.hitPoint = Child(t, "HitPoint", new Vector3(0f, 1.1f * s, 0f)).Transform;
        boss.downPos = Child(t, "DownPos").Transform;
        boss.topPos = Child(t, "TopPos", new Vector3(0f, 2.1f * s, 0f)).Transform;
        boss.rays = Child(t, "rays", new Vector3(0f, 0.9f * s, 0f));
        boss.rays.SetActive(false);
        var hit = Child(t, "Hit");
        hit.Tag = Tags.ENEMY;
        hit.Layer = BattleLayers.EnemyHit;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.85f, 1.85f) * s, Offset = new Vector2(0f, 0.92f * s) });
        boss.col_obj = hit;

        var shoot = Child(t, "ShootPoint");
        shoot.AddComponent(new BoneFollower { Animator = skeleton, PointSlot = "shoot_point", PointName = "shoot_point" });
        var anchors = new List<Transform>();
        foreach (var bone in burstBones)
        {
            var anchor = Child(t, "Exp_" + bone);
            anchor.AddComponent(new BoneFollower { Animator = skeleton, BoneName = bone, FollowRotation = false });
            anchors.Add(anchor.Transform);
        }
        return new Parts(t, rig, skeleton, boss, shoot.Transform, anchors);
    }

    /// <summary>
    /// A blow box that leaves <paramref name="effect"/> on the hero it hits and the pooled
    /// <paramref name="impact"/> where it meets the ground, under the box's middle.
    /// </summary>
    public static EnemyAttack GroundBlowBox(Parts p, string slot, EffectType effect, EnemyObjType impact)
    {
        var (attack, offset) = BlowBox(p.Template, p.Skeleton, p.Rig, slot);
        attack.effectType = effect;
        attack.isHitGround = true;
        attack.hitType = impact;
        attack.hitPoint = Child(attack.GameObject, "HitPoint", new Vector3(offset.X, 0f, 0f)).Transform;
        return attack;
    }

    /// <summary>A blow box named after its slot: an <see cref="EnemyAttack"/> on a trigger shaped like the rig's box, on while the slot shows.</summary>
    public static (EnemyAttack Attack, Vector2 Offset) BlowBox(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot)
    {
        var (obj, offset) = SlotTrigger(t, skeleton, rig, slot, slot);
        return (obj.AddComponent<EnemyAttack>(), offset);
    }
}
