/*
 * Uses the SkeletonAnimator on its own object, which must be there, since OnFrame reads its state
 * unchecked. Track 0 takes A, M and N, track 1 takes D and N, so A and D can play together. Keys
 * pressed in the same frame all act, in code order.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Plays animations on a skeleton from raw keys (A, D, M, N), to check how tracks mix.</summary>
public sealed class testASD : Component
{
    public SkeletonAnimator anim = null!;
    public string a1 = "";
    public string a2 = "";
    public string a3 = "";

    protected override void OnCreate()
    {
        World.Log.Write("ASDAWDASD");
        anim = GetComponent<SkeletonAnimator>()!;
    }

    protected override void OnFirstFrame() => World.Log.Write("A");

    protected override void OnFrame()
    {
        var input = World.Input;
        var state = anim.State;
        if (input.GetKeyDown(Key.A))
        {
            state.ClearTrack(0);
            state.SetAnimation(0, a1, true);
        }
        if (input.GetKeyDown(Key.D))
        {
            state.ClearTrack(1);
            state.SetAnimation(1, a2, true);
        }
        // Track 0 is not cleared first, unlike for A, so the running animation is still there to
        // mix from.
        if (input.GetKeyDown(Key.M)) state.SetAnimation(0, a2, false);
        if (input.GetKeyDown(Key.N))
        {
            state.ClearTrack(0);
            // Removes what earlier animations left on parts that a1 and a3 do not pose themselves.
            anim.Skeleton.SetToSetupPose();
            state.SetAnimation(0, a1, true);
            state.SetAnimation(1, a3, true);
        }
    }
}
