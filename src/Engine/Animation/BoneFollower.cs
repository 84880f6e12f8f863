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

    protected override void Sync(SkeletonAnimator animator)
    {
        Vector3 p;
        float rotation;
        if (PointSlot.Length > 0)
        {
            p = animator.PointWorldPosition(PointSlot, PointName);
            rotation = FollowRotation ? animator.PointWorldRotation(PointSlot, PointName) : 0f;
        }
        else
        {
            p = animator.BoneWorldPosition(BoneName);
            rotation = FollowRotation ? animator.BoneWorldRotation(BoneName) : 0f;
        }
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (FollowRotation) Transform.Rotation = rotation;
    }
}
