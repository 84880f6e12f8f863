using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Drives an aim bone toward a world point after every pose (as boss B1 aims) and, on raw key A, plays the aim animation.</summary>
public sealed class BossTargetTest : Component
{
    public string boneName = "";
    public Bone? bone;
    public Vector3 targetPosition;
    public SkeletonAnimator skeletonAnimation = null!;
    public string anim = "";
    public string targetAnim = "";

    protected override void OnFirstFrame()
    {
        skeletonAnimation = GetComponent<SkeletonAnimator>()!;
        bone = skeletonAnimation.GetBone(boneName);
        skeletonAnimation.AfterLocalPose += Follow;
    }

    void Follow(SkeletonAnimator skeleton)
    {
        if (bone != null) skeleton.SetBoneWorldPosition(boneName, targetPosition);
    }

    protected override void OnFrame()
    {
        if (!World.Input.GetKeyDown(Key.A)) return;
        var state = skeletonAnimation.State;
        state.SetAnimation(1, targetAnim, false);
        state.ClearTracks();
        state.SetAnimation(0, anim, true);
    }
}
