using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Zed's death mark over an enemy's head. While its animation plays the enemy collects half of
/// every hit it takes; when the animation ends the mark bursts for what was collected and goes.
/// A mark hidden with its enemy never bursts.
/// </summary>
public sealed class Zed_Mark : Component, IEnemyMark
{
    /// <summary>The mark's animation; its length is the mark's time.</summary>
    public string m = "";
    public Enemy e = null!;

    SkeletonAnimator anim = null!;

    protected override void OnCreate()
    {
        anim = GetComponent<SkeletonAnimator>()!;
        anim.State.Complete += OnDone;
    }

    public void OnInstance(Enemy owner)
    {
        e = owner;
        anim.State.SetAnimation(0, m, false);
    }

    void OnDone(TrackEntry entry)
    {
        if (entry.Animation.Name != m) return;
        anim.State.ClearTracks();
        e.DamageZedmark();
        GameObject.SetActive(false);
    }
}
