using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A pooled object drawn by a rig whose one animation names the operations of its
/// <see cref="AnimationCallBack"/> in its events: every showing plays it once from the start, each
/// event calls the operation of its name, and the end calls <see cref="AnimationCallBack.OnEndAnimtion"/>.
/// </summary>
public sealed class CallBackAnimation : Component
{
    public SkeletonAnimator skeleton = null!;
    public AnimationCallBack callBack = null!;
    public string animationName = "";
    // made with the copy, so its first showing in a fight allocates nothing
    [KeepOwn] readonly Action<TrackEntry, AnimationEvent> _event;
    [KeepOwn] readonly Action<TrackEntry> _end;

    public CallBackAnimation()
    {
        _event = OnEvent;
        _end = OnEnd;
    }

    protected override void OnShow()
    {
        var state = skeleton.State;
        state.ClearTracks();
        var entry = state.SetAnimation(0, animationName, false);
        entry.Event += _event;
        entry.Complete += _end;
    }

    void OnEvent(TrackEntry _, AnimationEvent e)
    {
        switch (e.Name)
        {
            case nameof(AnimationCallBack.StartAttack): callBack.StartAttack(); break;
            case nameof(AnimationCallBack.EndAttack): callBack.EndAttack(); break;
        }
    }

    void OnEnd(TrackEntry _) => callBack.OnEndAnimtion();
}
