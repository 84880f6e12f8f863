using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Keeps this object on a bone (or on a point attachment) of an animator: its world x and y,
/// and its world rotation unless told not to. Its own z is kept.
/// </summary>
public sealed class BoneFollower : SkeletonListener
{
    public string BoneName = "";
    public bool FollowRotation = true;

    /// <summary>When set, follow this point attachment of that slot instead of the bone.</summary>
    public string PointSlot = "";
    public string PointName = "";

    // What the names found last time, in which skeleton and skin: a follower syncs every frame,
    // and each sync looked its names up in the rig's tables, a point twice. Not copied: a copy
    // follows a skeleton of its own.
    [KeepOwn] Skeleton? _foundIn;
    [KeepOwn] SkinData? _foundSkin;
    [KeepOwn] string? _foundSlot, _foundName;
    [KeepOwn] Bone? _bone;
    [KeepOwn] PointShape? _point;

    protected override void Sync(SkeletonAnimator animator)
    {
        Vector3 p;
        float rotation;
        if (PointSlot.Length > 0)
        {
            var (bone, point) = FindPoint(animator);
            p = animator.PointWorldPosition(bone, point);
            rotation = FollowRotation ? animator.PointWorldRotation(bone, point) : 0f;
        }
        else
        {
            var bone = FindBone(animator);
            p = animator.BoneWorldPosition(bone);
            rotation = FollowRotation ? animator.BoneWorldRotation(bone) : 0f;
        }
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (FollowRotation) Transform.Rotation = rotation;
    }

    (Bone Bone, PointShape Point) FindPoint(SkeletonAnimator animator)
    {
        var skeleton = animator.Skeleton;
        if (_point == null || !ReferenceEquals(_foundIn, skeleton) || !ReferenceEquals(_foundSkin, skeleton.SkinData)
            || !ReferenceEquals(_foundSlot, PointSlot) || !ReferenceEquals(_foundName, PointName))
        {
            (_bone, _point) = animator.FindPoint(PointSlot, PointName); // throws for a missing one, finding nothing
            (_foundIn, _foundSkin, _foundSlot, _foundName) = (skeleton, skeleton.SkinData, PointSlot, PointName);
        }
        return (_bone!, _point);
    }

    Bone FindBone(SkeletonAnimator animator)
    {
        var skeleton = animator.Skeleton;
        if (_bone == null || _point != null || !ReferenceEquals(_foundIn, skeleton) || !ReferenceEquals(_foundName, BoneName))
        {
            _bone = animator.GetBone(BoneName);
            _point = null;
            (_foundIn, _foundSkin, _foundSlot, _foundName) = (skeleton, null, null, BoneName);
        }
        return _bone;
    }
}
