using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// W's wall of wind: it rises, holds for <see cref="timeExist"/> game seconds and falls, then goes
/// back to its pool. While it stands, in any of the three, every enemy projectile that enters it
/// is hidden at once (so its own pool can reuse it).
/// </summary>
public sealed class Yasuo_WinWall : Component
{
    public SkeletonAnimator anim = null!;
    public string w1 = "";
    public string w2 = "";
    public string w3 = "";
    public float timeExist;

    protected override void OnCreate() => anim.State.Complete += OnComplete;

    public void OnInstance()
    {
        // a wall taken back early and out again must not fall on the old wall's time
        CancelCall(nameof(PlayQuit));
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, w1, false);
    }

    public void PlayQuit()
    {
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, w3, false);
    }

    void OnComplete(TrackEntry entry)
    {
        var n = entry.Animation.Name;
        if (n == w1)
        {
            anim.State.ClearTracks();
            anim.State.SetAnimation(0, w2, true);
            CallLater(nameof(PlayQuit), timeExist);
        }
        else if (n == w3) this.Spend();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.ENEMY_BULLET)) other.GameObject.Hide();
    }
}
