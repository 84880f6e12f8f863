using static Wavebreak.Game.TemplateKit;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What a melee fighter's driver is given when its template is built: the object, its rig and
/// skeleton, the two boxes every melee kind has (none on a shooter), and the means to wire the kind's own boxes and points.
/// </summary>
public sealed record FighterParts(GameObject Template, SkeletonData Rig, SkeletonAnimator Skeleton)
{
    /// <summary>The melee kinds' two boxes; a shooter has none.</summary>
    public EnemyAttack NormalBox { get; init; } = null!;
    public EnemyAttack SkillBox { get; init; } = null!;

    /// <summary>Adds <paramref name="component"/> (the kind's driver) to the template.</summary>
    public T Add<T>(T component) where T : Component => (T)Template.AddComponent(component);

    /// <summary>A further hit box, shaped like the rig's box of <paramref name="slot"/>.</summary>
    public EnemyAttack Box(string slot, EffectType fx = EffectType.None) => EnemyBody.HitBox(Template, Skeleton, Rig, slot, slot, fx);

    /// <summary>A child that follows the rig's point <paramref name="slot"/> (where projectiles appear).</summary>
    public Transform Point(string slot)
    {
        var point = Child(Template, slot);
        point.AddComponent(new BoneFollower { Animator = Skeleton, PointSlot = slot, PointName = slot });
        return point.Transform;
    }
}
