using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The burning rune that skill 1 of boss B1 puts on the ground: when its animation ends it
/// hides and drops a sword from above the view straight over it.
/// </summary>
public class B1_Warning : Component, IReadyAhead
{
    /// <summary>The sword starts this far above the top of the view, then this far again along its own up.</summary>
    public const float DropHeight = 1.5f;
    public const float DropLift = 1.2f;
    /// <summary>Real seconds the sword hangs before it falls.</summary>
    public const float DropDelay = 0.3f;
    public const float SwordSpacing = 2f;

    public SkeletonAnimator skeleAnim = null!;
    public BossLink? b;
    /// <summary>The warning's animation, played once.</summary>
    public string anim = "";

    protected override void OnCreate() => skeleAnim = GetComponent<SkeletonAnimator>()!;

    Action<TrackEntry>? _ended;

    public void ReadyAhead() => _ended = Ended;

    protected override void OnFirstFrame() => skeleAnim.State.Complete += _ended ??= Ended;

    void Ended(TrackEntry _) => OnInstanceSkill1();

    public void OnInstance(BossLink owner)
    {
        b = owner;
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(0, anim, false);
    }

    public void OnInstanceSkill1()
    {
        GameObject.SetActive(false);
        InstanceSword1(0, new Vector3(Transform.Position.X, Resolution.Ins!.camSize.Y + DropHeight, 0f));
    }

    public void InstanceSword1(int index, Vector3 basePos)
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_Sword, basePos - new Vector3(SwordSpacing * index, 0f, 0f), 0f);
        var up = entry.m_Transform.Up;
        entry.m_Transform.Position += new Vector3(up * DropLift, 0f);
        ((B1_Sword)entry.controller!).DropAfter(DropDelay, b);
    }
}
