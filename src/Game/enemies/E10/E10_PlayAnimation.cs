using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 10, the bomber: every throw is a spinning bomb worth twice its damage. The normal
/// attack tosses a small bomb nearly flat; the skill heaves a big one that bounces once and blows
/// at the second touch (<see cref="index"/> 0) or rolls along the ground (any other index). The
/// fuse overlay burns on the top track with the idle.
/// </summary>
public class E10_PlayAnimation : EnemyPlayAnimation
{
    public const float DamageFactor = 2f;

    public string mix_Fire = "";
    /// <summary>Skill variant: 0 the bouncing bomb, any other value the rolling one.</summary>
    public int index;
    public Transform shootPoint = null!;
    public bool isMB;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name != EventNames.ATK) return;
        var n = trackEntry.Animation.Name;
        if (n == attack) InstanceBigBoomYThrow(false, DamageFactor * enemyInfor.status.damage, false);
        else if (n == skill)
        {
            if (index != 0) InstanceBigBoom();
            else InstanceBigBoomYThrow(true, DamageFactor * enemyInfor.status.damage, true);
        }
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name == mix_Fire) return;
        base.OnStart(trackEntry);
    }

    public override void Silent(float time) => FreezeInPlace(time);

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Fire, true);
    }

    public override void ThrowAway(float time) => ThrowArc(time, 2.5f, kinematicAfter: true);

    public override void KeepAway(float time) => KeepAwayWithin(time, HopRanges.Small);

    public void InstanceBigBoomYThrow(bool isB, float d, bool isBoucy) => Bomb().OnThrowBoom(isB, d, isMB, isBoucy);

    public void InstanceBigBoom() => Bomb().OnInstance(true, DamageFactor * enemyInfor.status.damage, isMB);

    E10_Boom Bomb()
    {
        var bomb = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Boom, shootPoint.Position, shootPoint.Rotation);
        bomb.m_Transform.LocalScale = Transform.LocalScale;
        return (E10_Boom)bomb.controller!;
    }
}
