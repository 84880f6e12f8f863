using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A pooled effect drawn by a rig: every showing plays <see cref="animationName"/> once from the
/// start, and its end hides the object, which returns it to its pool.
/// </summary>
public sealed class AnimatedFx : Component, IReadyAhead
{
    public SkeletonAnimator skeleton = null!;
    public string animationName = "";
    Action<TrackEntry>? _done;

    public void ReadyAhead() => _done = Done;

    protected override void OnShow()
    {
        var state = skeleton.State;
        state.ClearTracks();
        state.SetAnimation(0, animationName, false).Complete += _done ??= Done;
    }

    void Done(TrackEntry _) => GameObject.SetActive(false);
}
